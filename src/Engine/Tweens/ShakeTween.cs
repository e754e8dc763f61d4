/*
 * Writes a centre plus a fresh random offset on each Apply, the offset shrinking to nothing as
 * progress reaches 1. Records come from a pool through Rent and return to it in Release.
 */
namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>A dying jitter. If something else writes the value meanwhile, such as an earlier tween, the jitter rides on top.</summary>
internal sealed class ShakeTween<TState> : TweenRecord
{
    private TState _state = default!;
    private Func<TState, Vector3> _get = null!;
    private Action<TState, Vector3> _set = null!;
    private Vector3 _magnitude;
    private Vector3 _centre;
    private Vector3 _written;

    public static ShakeTween<TState> Rent(
        object target, TState state, Func<TState, Vector3> get, Action<TState, Vector3> set, Vector3 magnitude, float seconds)
    {
        var record = TweenPool<ShakeTween<TState>>.Rent();
        record.Open(target, seconds);
        (record._state, record._get, record._set, record._magnitude) = (state, get, set, magnitude);
        return record;
    }

    protected override void Begin() => _centre = _written = _get(_state);

    protected override void Apply(float progress)
    {
        var current = _get(_state);
        if (current != _written)
            _centre = current;

        var jitter = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // At progress 0.75 a magnitude of 2 allows up to 0.5 either way; at 1 the centre itself is
        // written.
        _set(_state, _centre + jitter * _magnitude * (1 - progress));
        // Read back, since a property may return a slightly different value than it was given,
        // which the next Apply would mistake for another writer's and take as the centre.
        _written = _get(_state);
    }

    protected override void Release()
    {
        (_state, _get, _set) = (default!, null!, null!);
        TweenPool<ShakeTween<TState>>.Return(this);
    }
}
