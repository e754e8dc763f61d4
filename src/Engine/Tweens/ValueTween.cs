namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Moves a value between where it is and a given one.</summary>
internal sealed class ValueTween<T>(
    object target, Func<T> get, Action<T> set, T given, float seconds, Func<T, T, float, T> mix, Func<T, T, T> add)
    : Tween(target, seconds)
    where T : struct
{
    private T _start;
    private T _end;

    private protected override void Begin()
    {
        var current = get();
        var other = IsRelative ? add(current, given) : given;
        (_start, _end) = IsFrom ? (other, current) : (current, other);
    }

    private protected override void Apply(float progress) => set(progress switch
    {
        0 => _start,
        1 => _end,
        _ => mix(_start, _end, progress),
    });
}
