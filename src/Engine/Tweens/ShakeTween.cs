namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>A dying jitter. If something else writes the value meanwhile, such as an earlier tween, the jitter rides on top.</summary>
internal sealed class ShakeTween(object target, Func<Vector3> get, Action<Vector3> set, Vector3 magnitude, float seconds)
    : Tween(target, seconds)
{
    private Vector3 _centre;
    private Vector3 _written;

    private protected override void Begin() => _centre = _written = get();

    private protected override void Apply(float progress)
    {
        var current = get();
        if (current != _written)
            _centre = current;

        var jitter = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        set(_centre + jitter * magnitude * (1 - progress));
        _written = get();
    }
}
