/*
 * Chooses resource paths by matching the map's active grid type and world id, with the narrow
 * cases ahead of the catch-alls. The methods only return strings; loading is the caller's work, as
 * GridModularMeshBuilder does with RoomWallPath. The prologue flag is read on each call, so the
 * same map can give a different path once that flag changes.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>Which resources the ground of each kind of grid, in each world, is drawn with.</summary>
internal static class GridMaterials
{
    /// <summary>
    /// World ids count from zero, so id 3 goes with the names that end in W4.
    /// </summary>
    public const int ViruWorld = 3;

    private const int ThirdWorld = 2;

    /// <summary>
    /// Only the last arm asks about the prologue, so a ViruWorld building gets its W4 floor even
    /// then.
    /// </summary>
    public static string FloorPath(MapSource map) => (map.ActiveGridType, map.ActiveWorldId) switch
    {
        (MapSource.GridType.Island, ViruWorld) => "HEX_4/GridMaterials/TileFloorMaterialW4",
        (MapSource.GridType.Island, ThirdWorld) => "HEX_7/GridMaterials/TileFloorMaterialW3",
        (MapSource.GridType.Island, _) => "HEX_1/GridMaterials/TileFloorMaterial",
        (MapSource.GridType.Cave, _) => "HEX_1/GridMaterials/TileCaveFloorMaterial",
        (MapSource.GridType.WalledCave, ViruWorld) => "HEX_4/GridMaterials/TileWalledCaveFloorMaterialW4",
        (MapSource.GridType.WalledCave, _) => "HEX_1/GridMaterials/TileWalledCaveFloorMaterial",
        (_, ViruWorld) => "HEX_4/GridMaterials/TileBuildingFloorMaterialW4",
        _ => GameStateManager.IsInPrologue ? "HEX_1/GridMaterials/TileBuildingFloorMaterialPrologue" : "HEX_1/GridMaterials/TileBuildingFloorMaterial",
    };

    /// <summary>
    /// ThirdWorld has a floor of its own but shares the default cliff.
    /// </summary>
    public static string CliffPath(MapSource map) => (map.ActiveGridType, map.ActiveWorldId) switch
    {
        (MapSource.GridType.Island, ViruWorld) => "HEX_4/GridMaterials/TileCliffMaterialW4",
        (MapSource.GridType.Island, _) => "HEX_1/GridMaterials/TileCliffMaterial",
        _ => FloorPath(map),
    };

    /// <summary>
    /// The prologue arm comes first, so it wins over caves too.
    /// </summary>
    public static string RoomWallPath(MapSource map) => map.ActiveGridType switch
    {
        _ when GameStateManager.IsInPrologue => "GridMaterials/WallPrologueMaterial",
        MapSource.GridType.Cave or MapSource.GridType.WalledCave => "GridMaterials/WallCaveMaterial",
        _ => "GridMaterials/WallBoardsMaterial",
    };

    /// <summary>
    /// Id 2 gives water_edge_w3.
    /// </summary>
    public static string WaterEdgePath(MapSource map) => $"WaterEdges/Materials/water_edge_w{map.ActiveWorldId + 1}";

    public static string WaterPlanePath(MapSource map) => map.ActiveWorldId == ViruWorld ? "WaterPlanes/WaterPlaneW4" : "WaterPlanes/WaterPlaneW1";
}
