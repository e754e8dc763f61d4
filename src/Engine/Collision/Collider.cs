namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>A shape that rays hit and triggers notice. It follows its transform and pushes nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Marks what runs into things, such as a boat or a cannonball. Two colliders that are not movers never touch.</summary>
    public bool IsMover
    {
        get;
        set
        {
            field = value;
            ColliderSet.Movers.Remove(this);
            if (value && Slot >= 0)
                ColliderSet.Movers.Add(this);
        }
    }

    /// <summary>The box round it in world space.</summary>
    public Bounds Bounds => new(Solid.Center, 2 * Solid.WorldExtents);

    /// <summary>Whether its box in the <see cref="ColliderSet"/> follows an anchor, and where the anchor stood when the box was worked out.</summary>
    internal bool IsAnchored { get; set; }

    internal Vector3 AnchorSeen { get; set; }

    /// <summary>Its place in the <see cref="ColliderSet"/>, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal abstract Solid Solid { get; }

    /// <summary>Casts against this collider alone. A ray that starts inside a box, sphere or capsule misses it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var found = Intersect(ray, maxDistance, out var distance, out var normal) && distance <= maxDistance;
        hit = found ? new RaycastHit(this, distance, ray.GetPoint(distance), normal.Normalized) : default;
        return found;
    }

    protected override void OnEnabled()
    {
        ColliderSet.Add(this);
        Transform.AddPlacementListener(this);
    }

    protected override void OnDisabled()
    {
        Transform.RemovePlacementListener();
        ColliderSet.Remove(this);
    }

    private protected virtual bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Solid.Intersect(ray, out distance, out normal);

    /// <summary>For the setters of what shapes the collider.</summary>
    private protected T Reshaped<T>(T value)
    {
        MarkStale();
        return value;
    }

    internal override void OnWorldPlacementStale() => MarkStale();

    /// <summary>Only while enabled, when it holds a slot in the set.</summary>
    private void MarkStale() => ColliderSet.MarkStale(this);
}
