/*
 * Turns stored sea positions into world vectors and sailing paths into splines, and builds the
 * small scenery along a route. CreateSpline takes the ends from the two islands on the sea map and
 * the middle from the path's points. BuildSmallSeaObjectsForPath uses the bounds of such a spline
 * to choose which small objects to build.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

public sealed partial class SeaPathManager
{
    /// <summary>How far outside a route's bounds its scenery is still built.</summary>
    private const float SceneryMargin = 20;

    public static Vector3 GetWorldPosForSeaObject(SeaObjectData? seaObject)
    {
        // The two stored numbers are x and z, and the height is 0: [5, 9] becomes (5, 0, 9).
        if (seaObject?.pos is [var x, var z])
            return new Vector3(x, 0, z);

        // Also reached when the object exists but its position is missing or does not have exactly
        // two numbers. The result is then the world's origin.
        Debug.Log("seaObject is null!");
        return Vector3.Zero;
    }

    public static Spline CreateSpline(SailingPath path)
    {
        var start = GetWorldPosForSeaObject(MapDataManager.Instance.GetSeaObjectData(path.start_island));
        var end = GetWorldPosForSeaObject(MapDataManager.Instance.GetSeaObjectData(path.end_island));
        // Each end is entered twice, so a path with two points gives six nodes and one without
        // points still gives four.
        return new Spline([start, start, .. (path.points ?? []).Select(StoredVec3ToVector3), end, end]);
    }

    /// <summary>The flat box around a spline's nodes.</summary>
    public static Bounds GetBoundsForSpline(Spline spline) => Bounds.Around([.. spline.Nodes.Select(node => node.WithY(0))]);

    public static Vector3 StoredVec3ToVector3(Vec3Data point) => new(point.x, point.y, point.z);

    public static Vec3Data Vector3ToStoredVec3(float x, float y, float z) => new() { x = x, y = y, z = z };

    /// <summary>Replaces the sea scene's small objects with those near a route.</summary>
    public static void BuildSmallSeaObjectsForPath(SailingPath path, Spline spline)
    {
        var smallObjects = MapDataManager.Instance.GetAllSmallSeaObjects();
        Debug.Log($"BuildAllSmallSeaObjects {smallObjects.Count}");
        // The old objects go first, or those of the previous route would remain beside the new
        // ones.
        SeaSceneBuilder.Instance.DestroyAllSmallSeaObjects();

        var bounds = GetBoundsForSpline(spline);
        // Bounds from 10 to 50 along x let in objects between -10 and 70. An object exactly on the
        // edge is left out.
        var (min, max) = (bounds.Min - new Vector3(SceneryMargin), bounds.Max + new Vector3(SceneryMargin));
        foreach (var small in smallObjects)
        {
            if (small.pos is [var x, var z] && x > min.X && x < max.X && z > min.Z && z < max.Z)
                SeaSceneBuilder.Instance.BuildSmallSeaObject(small);
        }
    }
}
