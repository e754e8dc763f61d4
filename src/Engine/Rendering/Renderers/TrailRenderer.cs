using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A streak behind a moving object. It starts at the object and ends at its oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point rides with the object until it is far enough from the second to be left behind.
    private readonly List<Vector3> points = [];
    private readonly List<float> ages = [];

    /// <summary>Seconds for which a point lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinPointDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        points.Clear();
        ages.Clear();
    }

    protected override ReadOnlySpan<Vector3> WorldPoints() => CollectionsMarshal.AsSpan(points);

    protected override void OnLateUpdate()
    {
        Age(Time.DeltaTime);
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
        foreach (ref var age in CollectionsMarshal.AsSpan(ages))
            age += seconds;
        while (ages.Count > 0 && ages[^1] > Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            ages.RemoveAt(ages.Count - 1);
        }
    }

    private void Extend(Vector3 position)
    {
        if (points.Count >= 2 && Vector3.Distance(points[0], points[1]) < MinPointDistance)
        {
            (points[0], ages[0]) = (position, 0);
            return;
        }

        points.Insert(0, position);
        ages.Insert(0, 0);
    }
}
