namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>
/// A change of one value over time. It runs from the moment it is made, also on inactive objects, reads its start value when
/// its delay ends, and dies with its target. A routine can yield it to wait for its end.
/// </summary>
/// <remarks>
/// This is a handle to a pooled record. Once the tween has ended and its record has gone back to the pool, the handle is spent:
/// it reads as not running and its methods do nothing, so a handle kept in a field can never touch a later tween.
/// </remarks>
/// <example><c>transform.TweenLocalScale(Vector3.One, 0.5f).Eased(Ease.BackOut).Delayed(0.2f).OnComplete(Reveal);</c></example>
public readonly partial struct Tween : IWaitable
{
    private readonly TweenRecord? _record;
    private readonly int _generation;

    internal Tween(TweenRecord record) => (_record, _generation) = (record, record.Generation);

    /// <summary>What the tween belongs to, for <see cref="StopAll"/>; null once the handle is spent.</summary>
    public object? Target => Live?.Target;

    /// <summary>Seconds for one iteration.</summary>
    public float Duration => Live?.Duration ?? 0;

    /// <summary>True until it completes or is stopped, also while delayed or paused.</summary>
    public bool IsRunning => Live?.IsRunning ?? false;

    public bool IsPaused => Live?.IsPaused ?? false;

    bool IWaitable.IsDone => !IsRunning;

    /// <summary>The record while it still belongs to this tween.</summary>
    private TweenRecord? Live => _record is { } record && record.Generation == _generation ? record : null;

    public void Pause() => Live?.IsPaused = true;

    public void Resume() => Live?.IsPaused = false;

    /// <summary>Leaves the value where it is. No completion fires, and tweens chained after this one never start.</summary>
    public void Stop() => Live?.Stop();

    /// <summary>Jumps to the end and fires the completion.</summary>
    public void Complete() => Live?.Complete();
}
