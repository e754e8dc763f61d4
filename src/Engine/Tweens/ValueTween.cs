namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>
/// Moves a value between where it is and a given one. The value is reached through accessors that take a state, such as the
/// target itself, so that they need capture nothing.
/// </summary>
internal sealed class ValueTween<TState, T> : TweenRecord
    where T : struct
{
    private TState _state = default!;
    private Func<TState, T> _get = null!;
    private Action<TState, T> _set = null!;
    private Func<T, T, float, T> _mix = null!;
    private Func<T, T, T> _add = null!;
    private T _given;
    private T _start;
    private T _end;

    public static ValueTween<TState, T> Rent(
        object target, TState state, Func<TState, T> get, Action<TState, T> set, T given, float seconds, Func<T, T, float, T> mix,
        Func<T, T, T> add)
    {
        var record = TweenPool<ValueTween<TState, T>>.Rent();
        record.Open(target, seconds);
        (record._state, record._get, record._set, record._mix, record._add, record._given) = (state, get, set, mix, add, given);
        return record;
    }

    protected override void Begin()
    {
        var current = _get(_state);
        var other = IsRelative ? _add(current, _given) : _given;
        (_start, _end) = IsFrom ? (other, current) : (current, other);
    }

    protected override void Apply(float progress) => _set(_state, progress switch
    {
        0 => _start,
        1 => _end,
        _ => _mix(_start, _end, progress),
    });

    protected override void Release()
    {
        (_state, _get, _set, _mix, _add) = (default!, null!, null!, null!, null!);
        TweenPool<ValueTween<TState, T>>.Return(this);
    }
}
