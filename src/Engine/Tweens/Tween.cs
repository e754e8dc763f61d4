namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>
/// A change of one value over time. It runs from the moment it is made, also on inactive objects, reads its start value when
/// its delay ends, and dies with its target. A routine can yield it to wait for its end.
/// </summary>
/// <example><c>transform.TweenLocalScale(Vector3.One, 0.5f).Eased(Ease.BackOut).Delayed(0.2f).OnComplete(Reveal);</c></example>
public abstract partial class Tween(object target, float duration) : IWaitable
{
    private const int Endless = -1;

    private Ease _ease;
    private LoopType _loop;
    private int _iterations = 1;
    private float _delay;
    private double _elapsed;
    private bool _realTime;
    private bool _begun;
    private Tween? _predecessor;
    private Action? _started;
    private Action? _updated;
    private Action? _completed;

    /// <summary>What the tween belongs to, for <see cref="StopAll"/>.</summary>
    public object Target { get; } = target;

    /// <summary>Seconds for one iteration.</summary>
    public float Duration { get; } = duration;

    /// <summary>True until it completes or is stopped, also while delayed or paused.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; set; }

    bool IWaitable.IsDone => !IsRunning;

    private protected bool IsFrom { get; private set; }

    private protected bool IsRelative { get; private set; }

    private double TotalDuration => _iterations == Endless ? double.PositiveInfinity : (double)Duration * _iterations;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Leaves the value where it is. No completion fires, and tweens chained after this one never start.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Jumps to the end and fires the completion.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        BeginOnce();
        Finish();
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value for an eased share of the change.</summary>
    private protected abstract void Apply(float progress);

    internal void Step(float gameSeconds, float realSeconds)
    {
        if (!Target.Exists || _predecessor is { IsRunning: false, IsComplete: false })
            Stop();
        if (!IsRunning || IsPaused || _predecessor is { IsRunning: true })
            return;

        _elapsed += _predecessor?.Overshoot ?? (_realTime ? realSeconds : gameSeconds);
        _predecessor = null;
        var time = _elapsed - _delay;
        if (time < 0)
            return;

        BeginOnce();
        if (time >= TotalDuration)
            Finish();
        else if (IsRunning)
            Show(ProgressAt(time));
    }

    /// <summary>Starts its clock with time that another tween left over.</summary>
    internal void CarryIn(double seconds) => _elapsed += seconds;

    /// <summary>What was left of the frame in which it ended; a chain carries that over, so it keeps time.</summary>
    private double Overshoot => Math.Max(0, _elapsed - _delay - TotalDuration);

    private float ProgressAt(double time)
    {
        var iterations = Duration > 0 ? time / Duration : 0;
        var share = (float)(iterations % 1);
        var backwards = _loop == LoopType.PingPong && (long)iterations % 2 == 1;
        return _ease.Apply(backwards ? 1 - share : share);
    }

    private void BeginOnce()
    {
        if (_begun)
            return;

        _begun = true;
        Begin();
        _started?.Invoke();
    }

    private void Show(float progress)
    {
        Apply(progress);
        _updated?.Invoke();
    }

    private void Finish()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        IsComplete = true;
        Show(_loop == LoopType.PingPong && _iterations % 2 == 0 ? 0 : 1);
        if (_completed is { } completed)
            TweenRunner.Complete(completed, Overshoot);
    }
}
