using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A streak behind a moving object. It starts at the object and ends at its oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point rides with the object until it is far enough from the second to be left behind.
    private readonly List<Vector3> _points = [];
    private readonly List<float> _ages = [];

    /// <summary>Seconds for which a point lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinPointDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        _points.Clear();
        _ages.Clear();
    }

    protected override ReadOnlySpan<Vector3> WorldPoints() => CollectionsMarshal.AsSpan(_points);

    protected override void OnLateUpdate()
    {
        Age(Time.Delta);
        if (Emitting)
            Extend(Transform.Position);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    private void Age(float seconds)
    {
        foreach (ref var age in CollectionsMarshal.AsSpan(_ages))
            age += seconds;
        while (_ages.Count > 0 && _ages[^1] > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _ages.RemoveAt(_ages.Count - 1);
        }
    }

    private void Extend(Vector3 position)
    {
        if (_points.Count >= 2 && Vector3.Distance(_points[0], _points[1]) < MinPointDistance)
        {
            (_points[0], _ages[0]) = (position, 0);
            return;
        }

        _points.Insert(0, position);
        _ages.Insert(0, 0);
    }
}
