namespace Quillhaven.Kelpmoor.Engine.Tweens;

public readonly partial struct Tween
{
    /// <summary>A tween is linear unless given an ease.</summary>
    public Tween Eased(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    /// <summary>Runs from the given value to the current one.</summary>
    public Tween From()
    {
        Live?.IsFrom = true;
        return this;
    }

    /// <summary>Takes the given value as an offset from the current one.</summary>
    public Tween Relative()
    {
        Live?.IsRelative = true;
        return this;
    }

    public Tween Repeat(int iterations, LoopType loop = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(iterations);
        Live?.Repeat(iterations, loop);
        return this;
    }

    public Tween Forever(LoopType loop = LoopType.Restart)
    {
        Live?.Repeat(TweenRecord.Endless, loop);
        return this;
    }

    /// <summary>Ignores the time scale, so it plays while the game's time stands still.</summary>
    public Tween InRealTime()
    {
        Live?.RealTime = true;
        return this;
    }

    /// <summary>Holds the next tween until this one completes, and returns it, so that a chain reads in order.</summary>
    public Tween Then(Tween next)
    {
        next.Live?.Follow(Live);
        return next;
    }

    /// <summary>Called once, when the delay ends.</summary>
    public Tween OnStart(Action action)
    {
        Live?.Started += action;
        return this;
    }

    /// <summary>Called after each write of the value.</summary>
    public Tween OnUpdate(Action action)
    {
        Live?.Updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        Live?.Completed += action;
        return this;
    }

    /// <summary>
    /// Hands the state to the action on completion, after any completion without one, so that a static lambda
    /// (<c>OnComplete(this, static me => me.Arrived())</c>) can stand in for a method group, which would allocate a delegate.
    /// </summary>
    public Tween OnComplete<TState>(TState state, Action<TState> action)
        where TState : class
    {
        Live?.CompleteWith(state, action);
        return this;
    }
}
