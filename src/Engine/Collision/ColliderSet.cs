using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>
/// The enabled colliders, with their boxes side by side in memory. Sweeping a few thousand of those takes microseconds, and
/// costs nothing to keep up but a new box for each collider that moved.
/// </summary>
internal static class ColliderSet
{
    private static readonly List<Collider> Colliders = [];
    private static readonly List<Extent> Extents = [];
    private static readonly HashSet<Collider> Stale = [];
    private static readonly List<Collider> Found = [];

    static ColliderSet() => GameLoop.Hook(FramePhase.FixedStep, Triggers.Step);

    public static List<Collider> Movers { get; } = [];

    public static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Extents.Add(default);
        Stale.Add(collider);
        if (collider.IsMover)
            Movers.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        var (slot, last) = (collider.Slot, Colliders.Count - 1);
        (Colliders[slot], Extents[slot]) = (Colliders[last], Extents[last]);
        Colliders[slot].Slot = slot;
        Colliders.RemoveAt(last);
        Extents.RemoveAt(last);
        collider.Slot = -1;
        Stale.Remove(collider);
        Movers.Remove(collider);
    }

    public static void MarkStale(Collider collider)
    {
        if (collider.Slot >= 0)
            Stale.Add(collider);
    }

    /// <summary>The colliders whose boxes a ray crosses. The list is good until the next query.</summary>
    public static List<Collider> Along(Ray ray, float maxDistance)
    {
        var extents = BeginQuery();
        var (origin, reciprocal) = (ray.Origin, Extent.Reciprocal(ray.Direction));
        for (var slot = 0; slot < extents.Length; slot++)
        {
            if (extents[slot].IsCrossedBy(origin, reciprocal, maxDistance))
                Found.Add(Colliders[slot]);
        }

        return Found;
    }

    /// <summary>The colliders whose boxes overlap a box. The list is good until the next query.</summary>
    public static List<Collider> Near(in Extent extent)
    {
        var extents = BeginQuery();
        for (var slot = 0; slot < extents.Length; slot++)
        {
            if (extents[slot].Overlaps(extent))
                Found.Add(Colliders[slot]);
        }

        return Found;
    }

    private static ReadOnlySpan<Extent> BeginQuery()
    {
        foreach (var collider in Stale)
            Extents[collider.Slot] = collider.Solid.Extent;
        Stale.Clear();
        Found.Clear();
        return CollectionsMarshal.AsSpan(Extents);
    }
}
