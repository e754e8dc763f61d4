namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>Sits on a pool's parent object and runs its delayed returns, once a frame, when they fall due.</summary>
public sealed class QVResourcePoolBehaviour : Component
{
    /// <summary>The pool whose delayed returns this runs; set as the pool makes it.</summary>
    public IDelayedReturns? Pool;

    protected override void OnUpdate() => Pool?.ReturnDue(Time.PreciseElapsed);
}

/// <summary>A pool that takes instances back some seconds after it is asked to.</summary>
public interface IDelayedReturns
{
    void ReturnDue(double now);
}
