using System.Reflection;
using System.Runtime.CompilerServices;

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
    private static bool _isCompiled;

    public static ValueTween<TState, T> Rent(
        object target, TState state, Func<TState, T> get, Action<TState, T> set, T given, float seconds, Func<T, T, float, T> mix,
        Func<T, T, T> add)
    {
        var record = TweenPool<ValueTween<TState, T>>.Rent();
        record.Open(target, seconds);
        (record._state, record._get, record._set, record._mix, record._add, record._given) = (state, get, set, mix, add, given);
        return record;
    }

    /// <summary>
    /// Compiles this kind's steps now. Code ahead of time holds only the kinds that the engine itself runs, so a kind that only the game
    /// runs, such as a colour's fade, would otherwise be compiled as its first tween begins, ends and is handed back, in three frames
    /// of play. One kind over a class readies every class's, since they share their code.
    /// </summary>
    public static void Compile()
    {
        if (_isCompiled)
            return;

        _isCompiled = true;
        RuntimeTypeHandle[] kind = [typeof(TState).TypeHandle, typeof(T).TypeHandle];
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in typeof(ValueTween<TState, T>).GetMethods(Own))
            RuntimeHelpers.PrepareMethod(method.MethodHandle, kind);
        foreach (var constructor in typeof(ValueTween<TState, T>).GetConstructors(Own))
            RuntimeHelpers.PrepareMethod(constructor.MethodHandle, kind);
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
