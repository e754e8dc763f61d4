namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>Sits on a pool's parent object and runs its delayed returns, once a frame, when they fall due; it rests while there are none.</summary>
public sealed class QVResourcePoolBehaviour : Component
{
    /// <summary>The pool whose delayed returns this runs; set as the pool makes it.</summary>
    public IDelayedReturns? Pool;

    /// <summary>A delayed return is coming.</summary>
    public void Expect() => Rouse();

    protected override void OnUpdate()
    {
        if (Pool is null || !Pool.ReturnDue(Time.PreciseElapsed))
            Rest();
    }
}

/// <summary>A pool that takes instances back some seconds after it is asked to.</summary>
public interface IDelayedReturns
{
    /// <returns>Whether any are still to come.</returns>
    bool ReturnDue(double now);
}
