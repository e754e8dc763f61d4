namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Ray casts against every enabled collider, triggers too, where they are at this moment.</summary>
public static class Physics
{
    /// <summary>Rays pass through objects on this layer unless their mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public static readonly LayerMask DefaultLayers = ~LayerMask.Of(IgnoreRaycastLayer);

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        hit = default;
        var found = false;
        foreach (var collider in ColliderSet.Along(ray, maxDistance))
        {
            if (IsIn(collider, layers) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }

    /// <summary>One hit for each collider on the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(ray, hits, maxDistance, layers);
        return hits;
    }

    /// <summary>Refills the caller's list, for casts made every frame.</summary>
    public static void RaycastAll(Ray ray, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        hits.Clear();
        foreach (var collider in ColliderSet.Along(ray, maxDistance))
        {
            if (IsIn(collider, layers) && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private static bool IsIn(Collider collider, LayerMask? layers) => (layers ?? DefaultLayers).Contains(collider.SceneObject.Layer);
}
