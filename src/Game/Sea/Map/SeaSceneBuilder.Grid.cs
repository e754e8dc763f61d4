/*
 * Converts between grid cells, map positions and regions, and answers questions about what lies
 * near a point. Regions come from MapDataManager and are placed by CentreOf without the map's
 * shift, while GetScrollBounds and IsOverOpenSea add MapShift to the tiles' local positions. A
 * caller must therefore know which space its point is in.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// The grid of regions. Rows are doubled: a tile's neighbours are at (±1, ±1) and (0, ±2).
public sealed partial class SeaSceneBuilder
{
    public const float XSeaUnitSize = 150;
    /// <summary>
    /// Half the distance between tiles in one column. A step of (1, 1) covers 150 by 86.6 and a
    /// step of (0, 2) covers 173.2, so all six neighbours are equally far away.
    /// </summary>
    public const float YSeaUnitSize = 86.6f;

    private const float TileHeight = -0.2f;

    public static Vector3 SeaGridToWorldPos(int x, int y) => new(XSeaUnitSize * x, TileHeight, YSeaUnitSize * y);

    /// <summary>
    /// The inverse of SeaGridToWorldPos, with the height dropped: (300, 0, 173.2) gives (2, 2).
    /// Snapping rounds each axis on its own.
    /// </summary>
    public static Vector2 WorldToGrid(Vector3 worldPos, bool snapNearest)
    {
        var grid = worldPos.XZ / new Vector2(XSeaUnitSize, YSeaUnitSize);
        return snapNearest ? Vector2.Round(grid) : grid;
    }

    public static bool IsInsideHexagon(Vector3 pos, Vector3 centre)
    {
        const float radius = XSeaUnitSize / 1.5f, halfRow = YSeaUnitSize / 2;
        // The shape is symmetrical about both axes, so folding the offset into one quarter lets a
        // single slanted side be tested. Height plays no part.
        var offset = Vector2.Abs((pos - centre).XZ);
        return offset.X <= radius && offset.Y <= 2 * halfRow && 2 * radius * halfRow - radius * offset.X - halfRow * offset.Y >= 0;
    }

    /// <summary>
    /// Takes a position in the map's own unshifted coordinates. The result is null before the map
    /// data exists or where no region's hexagon holds the point.
    /// </summary>
    public static SeaRegionData? GetSeaRegionForPosition(Vector3 pos)
    {
        if (!MapDataManager.Instance.Exists)
            return null;

        foreach (var region in MapDataManager.Instance.GetSeaRegions())
        {
            if (IsInsideHexagon(pos, CentreOf(region)))
                return region;
        }

        return null;
    }

    /// <summary>
    /// A region without a list of objects counts as having none. The result is null if no region
    /// holds the object.
    /// </summary>
    public static SeaRegionData? GetSeaRegionForObject(SeaObjectData seaObject) =>
        MapDataManager.Instance.GetSeaRegions().Find(region => region.sea_objects?.Contains(seaObject) == true);

    public static int FindNumberOfStepsForJouney(SeaRegionData fromRegion, SeaRegionData toRegion)
    {
        var (from, to) = (GridPositionOf(fromRegion), GridPositionOf(toRegion));
        return Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y) / 2;
    }

    /// <summary>
    /// Throws ArgumentException if either id has no region.
    /// </summary>
    public static int FindNumberOfStepsForJouney(int fromRegionId, int toRegionId) =>
        FindNumberOfStepsForJouney(RegionWithId(fromRegionId), RegionWithId(toRegionId));

    public static string? GetRegionNameForPosition(Vector3 pos) =>
        GetSeaRegionForPosition(pos) is { } region ? TranslationsDataManager.GetKeyValue(region.title) : null;

    /// <summary>Where the camera may look, around the boat.</summary>
    public Bounds GetScrollBounds(bool onlyActive)
    {
        var centres = default(Bounds);
        foreach (var tile in seaHexagons.Where(tile => tile.TileActive || !onlyActive))
            centres = centres.Including((tile.Transform.LocalPosition + MapShift).WithY(0));
        // Widens the box of centres by 75 at either side, 86.6 towards the south and 43.3 towards
        // the north.
        return Bounds.FromCorners(
            centres.Min - new Vector3(XSeaUnitSize / 2, 0, YSeaUnitSize), centres.Max
                + new Vector3(XSeaUnitSize / 2, 0, YSeaUnitSize / 2));
    }

    /// <summary>Whether a point on the level, in world space, lies over the unlocked sea rather than the cloud beyond it.</summary>
    public bool IsOverOpenSea(Vector3 point)
    {
        foreach (var tile in seaHexagons)
        {
            if (tile.TileActive && IsInsideHexagon(point, tile.Transform.LocalPosition + MapShift))
                return true;
        }

        return false;
    }

    /// <summary>A point in open waters, of which there must be some.</summary>
    public Vector3 GenerateRandomPositionOnTheMap()
    {
        var bounds = GetScrollBounds(onlyActive: true);
        // The bounds also take in locked tiles and gaps, so points are drawn until one falls
        // inside an unlocked tile. There is no other way out of the loop.
        while (true)
        {
            var point = new Vector3(Rng.Range(bounds.Min.X, bounds.Max.X), 0, Rng.Range(bounds.Min.Z, bounds.Max.Z));
            if (seaHexagons.Exists(tile => tile.TileActive && IsInsideHexagon(point, tile.Transform.LocalPosition)))
                return point;
        }
    }

    /// <summary>Both positions are in world space.</summary>
    public SeaObjectData? FindNearestSeaObject(Vector3 pos, out Vector3 objectPosition)
    {
        var nearest = MapDataManager.Instance.GetSeaRegions().SelectMany(region => region.sea_objects ?? [])
            .MinBy(seaObject => Vector3.DistanceSquared(WorldPositionOf(seaObject), pos.WithY(Waterline)));
        // With no objects the position is zero, which is also a real place, so callers must check
        // the returned object first.
        objectPosition = nearest is null ? Vector3.Zero : WorldPositionOf(nearest);
        return nearest;
    }

    /// <summary>
    /// Compares with the obstacles' local positions and leaves out height; null if there are none.
    /// </summary>
    public OceanObstacle? FindNearestSeaObstacle(Vector3 pos) =>
        mActiveOceanObstacles.MinBy(obstacle => Vector2.DistanceSquared(obstacle.Transform.LocalPosition.XZ, pos.XZ));

    /// <summary>
    /// Read afresh at each use, so a result worked out before the sea object moves no longer fits
    /// afterwards.
    /// </summary>
    private static Vector3 MapShift => BoatSceneInteractionController.Instance.SeaScaleObject.Transform.LocalPosition;

    private static SeaRegionData RegionWithId(int id) =>
        MapDataManager.Instance.GetSeaRegion(id) ?? throw new ArgumentException($"There is no sea region {id}.", nameof(id));

    /// <summary>
    /// Needs at least two numbers and ignores the rest. A missing or shorter array puts the region
    /// at (0, 0).
    /// </summary>
    private static (int X, int Y) GridPositionOf(SeaRegionData region) => region.grid_position is [var x, var y, ..] ? (x, y) : (0, 0);

    private static Vector3 CentreOf(SeaRegionData region)
    {
        var (x, y) = GridPositionOf(region);
        return SeaGridToWorldPos(x, y);
    }

    private static Vector3 OnMap(float[]? pos, float height) => pos is [var x, var z, ..] ? new(x, height, z) : new(0, height, 0);

    private Vector3 WorldPositionOf(SeaObjectData seaObject) => Transform.TransformPoint(OnMap(seaObject.pos, Waterline));
}
