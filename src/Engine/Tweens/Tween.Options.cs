namespace Quillhaven.Kelpmoor.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>A tween is linear unless given an ease.</summary>
    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Runs from the given value to the current one.</summary>
    public Tween From()
    {
        IsFrom = true;
        return this;
    }

    /// <summary>Takes the given value as an offset from the current one.</summary>
    public Tween Relative()
    {
        IsRelative = true;
        return this;
    }

    public Tween Repeat(int iterations, LoopType loop = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(iterations);
        (_iterations, _loop) = (iterations, loop);
        return this;
    }

    public Tween Forever(LoopType loop = LoopType.Restart)
    {
        (_iterations, _loop) = (Endless, loop);
        return this;
    }

    /// <summary>Ignores the time scale, so it plays while the game's time stands still.</summary>
    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    /// <summary>Holds the next tween until this one completes, and returns it, so that a chain reads in order.</summary>
    public Tween Then(Tween next)
    {
        next._predecessor = this;
        return next;
    }

    /// <summary>Called once, when the delay ends.</summary>
    public Tween OnStart(Action action)
    {
        _started += action;
        return this;
    }

    /// <summary>Called after each write of the value.</summary>
    public Tween OnUpdate(Action action)
    {
        _updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _completed += action;
        return this;
    }
}
