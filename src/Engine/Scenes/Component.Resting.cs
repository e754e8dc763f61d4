namespace Quillhaven.Kelpmoor.Engine.Scenes;

public abstract partial class Component
{
    private double _restsUntil = double.PositiveInfinity;

    /// <summary>True while the frame callbacks wait for <see cref="Rouse"/>.</summary>
    public bool IsResting { get; private set; }

    /// <summary>
    /// Stops the update, the late update and the fixed step until <see cref="Rouse"/> is called or the component is enabled again,
    /// for a component that has nothing to do until a change that it is certain to hear of. Routines, tweens and timed calls go on.
    /// </summary>
    protected void Rest() => (IsResting, _restsUntil) = (true, double.PositiveInfinity);

    /// <summary>Rests for this many seconds of game time, or until roused sooner.</summary>
    protected void RestFor(float seconds)
    {
        (IsResting, _restsUntil) = (true, Time.PreciseElapsed + seconds);
        ComponentScheduler.RouseAt(this, _restsUntil);
    }

    /// <summary>Gives the frame callbacks back, each from its next pass. Does nothing to a component that is not resting.</summary>
    public void Rouse()
    {
        if (!IsResting)
            return;

        (IsResting, _restsUntil) = (false, double.PositiveInfinity);
        if (_isStarted && IsActiveAndEnabled)
            ComponentScheduler.Enlist(this);
    }

    /// <summary>Whether a timed rest that was to end at <paramref name="due"/> is still the one the component is in.</summary>
    internal bool RestsUntil(double due) => IsResting && _restsUntil == due;

    /// <summary>Enabling a component again rouses it.</summary>
    private void EndRest() => (IsResting, _restsUntil) = (false, double.PositiveInfinity);
}
