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

    /// <summary>
    /// The colliders below an anchor, whose boxes follow it as they are asked for rather than as it moves; room for a map's is made
    /// ahead, so that the first voyage allocates nothing for it.
    /// </summary>
    private static readonly List<Collider> Anchored = new(capacity: 256);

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
        if (collider.IsAnchored)
        {
            collider.IsAnchored = false;
            Anchored.Remove(collider);
        }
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
        // Moved here by as much as their anchor has moved since, as their transforms catch up with it, rather than marked stale or
        // worked out again: the set of those never grows to hold a whole map, and a map sliding under the boat costs a shift of each
        // box. One that has left its anchor was marked stale as it moved.
        var extents = CollectionsMarshal.AsSpan(Extents);
        foreach (var collider in Anchored)
        {
            if (collider.Transform.Anchor is not { } anchor || anchor.AnchorPosition is var at && at == collider.AnchorSeen)
                continue;

            var shift = at - collider.AnchorSeen;
            ref var extent = ref extents[collider.Slot];
            extent = new Extent(extent.Min + shift, extent.Max + shift);
            collider.AnchorSeen = at;
        }

        foreach (var collider in Stale)
        {
            Extents[collider.Slot] = collider.Solid.Extent;
            Follow(collider);
        }

        Stale.Clear();
        Found.Clear();
        return CollectionsMarshal.AsSpan(Extents);
    }

    /// <summary>Notes the anchor that a collider's new box follows, if any.</summary>
    private static void Follow(Collider collider)
    {
        var anchor = collider.Transform.Anchor;
        collider.AnchorSeen = anchor?.AnchorPosition ?? default;
        if ((anchor is not null) == collider.IsAnchored)
            return;
        collider.IsAnchored = anchor is not null;
        if (collider.IsAnchored)
            Anchored.Add(collider);
        else
            Anchored.Remove(collider);
    }
}
