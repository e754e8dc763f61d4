/*
 * Builds the water surface of a map from its stream cells and cave pools, and adds banks and
 * waterfalls. DoBuildAssetsForScene scans the cells for drops and exits, tracing the flow upstream
 * from each exit, then places the banks, the surface and the waterfalls. The order matters:
 * WaterSheet reads the flow dictionary handed to the traces, and the merges at the end take only
 * what the two lists hold by then.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Turns stream cells into one sheet of running water, with banks and waterfalls.</summary>
public sealed partial class StreamsBuilder : AbstractSceneBuilder
{
    private const int StreamTerrain = 5;
    private const int LaterWorld = 3;

    /// <summary>
    /// Offsets from the cell's centre, in the order WaterSheet writes its vertices.
    /// QuadStrip.Triangles is given only a cell count, so the number and order here must fit the
    /// indices it makes.
    /// </summary>
    private static readonly Vector2[] Corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];
    private static readonly (int X, int Y)[] Sides = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    /// <summary>
    /// Runs parallel to WaterfallFlowDict: an exit and its flow share one index.
    /// </summary>
    private readonly List<GridPoint> StreamExitPoints = [];
    private readonly Dictionary<GridPoint, Vector3> WaterFlowDict = [];
    private readonly List<Dictionary<GridPoint, Vector3>> WaterfallFlowDict = [];
    private readonly List<SceneObject> mEdgeMeshes = [];

    /// <summary>
    /// The cave case stands first, so a cave in LaterWorld still gets cave water.
    /// </summary>
    private string MaterialPath => ActiveMapSource switch
    {
        { ActiveGridType: MapSource.GridType.Cave or MapSource.GridType.WalledCave } => "GridMaterials/CaveWater",
        { ActiveWorldId: LaterWorld } => "HEX_4/GridMaterials/StreamWaterW4",
        _ => "HEX_1/GridMaterials/StreamWaterW1",
    };

    public static Vector3 calculateForce(Vector3 from, Vector3 to) => MapDataPreprocessor.calculateForce(from, to);

    public void calculateWaterFlowVector(int x, int y, int exitIndex) =>
        WaterfallFlowDict[exitIndex] = MapDataPreprocessor.WalkUpstream(ActiveMapSource, new GridPoint(x, y), WaterFlowDict);

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        Transform.LocalPosition = sourceSceneBuilder.gridOffset;
        WaterfallsRoot = SceneObject.Create("WaterfallsRoot", Transform);

        foreach (var cell in ActiveMapSource.Cells())
        {
            FindWaterfall(cell, 1, 0);
            FindWaterfall(cell, 0, 1);
            if (IsExit(cell))
                TraceFrom(cell);
        }

        var cells = ActiveMapSource.Cells().Where(cell => ActiveMapSource.GetTile(cell.x, cell.y).terrain == StreamTerrain).ToList();
        AddBanks(cells);
        // Pools join the surface only; the banks were built from the stream cells alone.
        SceneObject.AddComponent(new MeshRenderer { Mesh = WaterSheet([.. cells, .. Pools()]), Material = Resources.Load<Material>(MaterialPath) });
        Waterfalls.ForEach(CreateWaterfall);
        QVStaticBatcher.CombineStaticObjects(mEdgeMeshes, Transform, deactivateSources: true);
        QVStaticBatcher.CombineStaticObjects(mWaterfallRipples, Transform, deactivateSources: true);
    }

    /// <summary>
    /// An exit need not be the stream's mouth: a stream cell beside a lower stream cell counts too,
    /// so a step within the stream starts a trace of its own.
    /// </summary>
    private bool IsExit(GridPoint cell) => ActiveMapSource.GetTile(cell.x, cell.y) is { IsStream: true } tile && Sides
        .Select(side => ActiveMapSource.GetTile(cell.x + side.X, cell.y + side.Y))
        .Any(neighbour => neighbour.renderheight < tile.renderheight && (neighbour.IsStream || neighbour.height == 0));

    private void TraceFrom(GridPoint exit)
    {
        StreamExitPoints.Add(exit);
        // Reserves the slot, since calculateWaterFlowVector assigns by index and would throw
        // without it.
        WaterfallFlowDict.Add([]);
        calculateWaterFlowVector(exit.x, exit.y, StreamExitPoints.Count - 1);
    }

    /// <summary>
    /// Half a unit below the cell's height: 3 gives 2.5 units. For a pool, at height 0, that would
    /// be -0.5, so it takes PoolDepth instead.
    /// </summary>
    private float WaterLevel(GridPoint cell) => HasPools && IsHollow(cell)
        ? ActiveMapSource.gridUnitHeight * PoolDepth
        : ActiveMapSource.gridUnitHeight * (ActiveMapSource.GetTile(cell.x, cell.y).height - 0.5f);

    private void AddBanks(List<GridPoint> cells)
    {
        if (cells.Count == 0 || SceneManager.FindComponent<WaterEdgeBuilder>() is not { } edges)
            return;

        // Without a floor builder BuildWaterEdgeMesh returns no strips, and WaterEdgeBuilder's own
        // build sets one only for an Island map.
        edges.SetFloorBuilder(SourceSceneBuilder.GetComponentInChildren<GridModularMeshBuilder>());
        foreach (var cell in cells)
            mEdgeMeshes.AddRange(
                edges.BuildWaterEdgeMesh(cell.x, cell.y, WaterLevel(cell), SceneObject, "stream", stream: true, addOffset: true));
    }

    private Mesh WaterSheet(List<GridPoint> cells)
    {
        List<Vector3> vertices = [];
        List<Vector2> uv = [], flows = [];
        foreach (var cell in cells)
        {
            var flow = WaterFlowDict.GetValueOrDefault(cell).XZ;
            // Turns the texture so that the flow points along negative V: flow (1, 0) needs -90
            // degrees, flow (0, -1) none. Grid coordinates are turned about one fixed centre, so
            // neighbours with the same flow direction agree along their common edge. A cell
            // without stored flow has a zero vector, for which Atan2 gives 0.
            var alongFlow = Matrix3x2.CreateRotation(-MathF.PI / 2 - MathF.Atan2(flow.Y, flow.X), new Vector2(0.5f));
            foreach (var point in Corners.Select(corner => corner + new Vector2(cell.x, cell.y)))
            {
                vertices.Add((new Vector3(point.X, 0, point.Y) * ActiveMapSource.gridUnitSize).WithY(WaterLevel(cell)));
                uv.Add(Vector2.Transform(point, alongFlow));
                flows.Add(flow);
            }
        }

        return new Mesh
        {
            Vertices = [.. vertices],
            Normals = [.. vertices.Select(_ => Vector3.Up)],
            Uv = [.. uv],
            Uv2 = [.. flows],
            Triangles = QuadStrip.Triangles(cells.Count),
        };
    }
}
