namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>
/// The state of one tween while it runs. Records are pooled by kind: the runner hands one back once it has ended and no tween
/// chained after it still waits to learn how it ended, and its generation moves on so that old handles let go of it.
/// </summary>
internal abstract class TweenRecord
{
    public const int Endless = -1;

    private double _elapsed;
    private bool _begun;
    private TweenRecord? _predecessor;

    /// <summary>Tweens chained after this one that have not yet seen it end.</summary>
    private int _waiting;

    public int Generation { get; private set; }

    public object? Target { get; private set; }

    public float Duration { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; set; }

    public Ease Ease { get; set; }

    public float Delay { get; set; }

    public bool RealTime { get; set; }

    public bool IsFrom { get; set; }

    public bool IsRelative { get; set; }

    public Action? Started { get; set; }

    public Action? Updated { get; set; }

    public Action? Completed { get; set; }

    /// <summary>A completion that is handed a state, with what calls it; see <see cref="CompleteWith"/>.</summary>
    private (Delegate Action, object State, Action<Delegate, object> Call)? _completedWith;

    /// <summary>Whether the runner may hand it back.</summary>
    public bool IsSpent => !IsRunning && _waiting == 0;

    private LoopType Loop { get; set; }

    private int Iterations { get; set; } = 1;

    private double TotalDuration => Iterations == Endless ? double.PositiveInfinity : (double)Duration * Iterations;

    /// <summary>What was left of the frame in which it ended; a chain carries that over, so it keeps time.</summary>
    private double Overshoot => Math.Max(0, _elapsed - Delay - TotalDuration);

    public void Repeat(int iterations, LoopType loop) => (Iterations, Loop) = (iterations, loop);

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> on completion: a static lambda so needs no closure.</summary>
    public void CompleteWith<TState>(TState state, Action<TState> action)
        where TState : class
    {
        if (_completedWith is not null)
            throw new InvalidOperationException("A tween takes one completion with a state; give the others without one.");
        _completedWith = (action, state, StateCall<TState>.Call);
    }

    /// <summary>Waits for another to complete; with none, it runs at once.</summary>
    public void Follow(TweenRecord? predecessor)
    {
        Unfollow();
        if (predecessor is null)
            return;

        _predecessor = predecessor;
        predecessor._waiting++;
    }

    public void Stop() => IsRunning = false;

    public void Complete()
    {
        if (!IsRunning)
            return;

        BeginOnce();
        Finish();
    }

    /// <summary>Starts its clock with time that another tween left over.</summary>
    public void CarryIn(double seconds) => _elapsed += seconds;

    public void Step(float gameSeconds, float realSeconds)
    {
        if (!Target.Exists || _predecessor is { IsRunning: false, IsComplete: false })
            Stop();
        if (!IsRunning || IsPaused || _predecessor is { IsRunning: true })
            return;

        _elapsed += _predecessor?.Overshoot ?? (RealTime ? realSeconds : gameSeconds);
        Unfollow();
        var time = _elapsed - Delay;
        if (time < 0)
            return;

        BeginOnce();
        if (time >= TotalDuration)
            Finish();
        else if (IsRunning)
            Show(ProgressAt(time));
    }

    /// <summary>Readies a record taken from the pool.</summary>
    protected void Open(object target, float duration)
    {
        (Target, Duration, IsRunning, IsComplete, IsPaused) = (target, duration, true, false, false);
        (Ease, Delay, RealTime, IsFrom, IsRelative, Loop, Iterations) = (Ease.Linear, 0, false, false, false, LoopType.Restart, 1);
        (_elapsed, _begun) = (0, false);
    }

    /// <summary>Lets go of everything the tween held, so that the pool keeps nothing alive, and puts the record back.</summary>
    public void Recycle()
    {
        Unfollow();
        Generation++;
        (Target, Started, Updated, Completed, _completedWith) = (null, null, null, null, null);
        Release();
    }

    /// <summary>Clears the kind's own references and returns the record to its kind's pool.</summary>
    protected abstract void Release();

    /// <summary>Reads the start value.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value for an eased share of the change.</summary>
    protected abstract void Apply(float progress);

    private void Unfollow()
    {
        if (_predecessor is null)
            return;

        _predecessor._waiting--;
        _predecessor = null;
    }

    private float ProgressAt(double time)
    {
        var iterations = Duration > 0 ? time / Duration : 0;
        var share = (float)(iterations % 1);
        var backwards = Loop == LoopType.PingPong && (long)iterations % 2 == 1;
        return Ease.Apply(backwards ? 1 - share : share);
    }

    private void BeginOnce()
    {
        if (_begun)
            return;

        _begun = true;
        Begin();
        Started?.Invoke();
    }

    private void Show(float progress)
    {
        Apply(progress);
        Updated?.Invoke();
    }

    private void Finish()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        IsComplete = true;
        Show(Loop == LoopType.PingPong && Iterations % 2 == 0 ? 0 : 1);
        if (Completed is { } completed)
            TweenRunner.Complete(completed, Overshoot);
        if (_completedWith is var (action, state, call))
            TweenRunner.Complete(action, state, call, Overshoot);
    }

    /// <summary>Makes, ahead of a game's first completion handed a state of this type, what calls it.</summary>
    internal static void ReadyCompletionsWith<TState>() => _ = StateCall<TState>.Call;

    /// <summary>Calls a completion of one state type; made once for each type.</summary>
    private static class StateCall<TState>
    {
        public static readonly Action<Delegate, object> Call = static (action, state) => ((Action<TState>)action)((TState)state);
    }
}
