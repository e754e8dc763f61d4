/*
 * Places shore strips in regions of cells, so that a change to the map rebuilds only the regions
 * near it. On Island maps DoBuildAssetsForScene sizes the region array and fills it through
 * BuildRegion, which RecreateEdgeAt calls again for the regions a change touches.
 * BuildWaterEdgeMesh asks ShoreSurvey for a cell's strips and places them with addWaterEdgeMesh.
 * StreamsBuilder uses it directly for its banks, once it has called SetFloorBuilder.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Lines an island's shore with strips of foam, merged region by region.</summary>
public sealed class WaterEdgeBuilder : AbstractSceneBuilder
{
    private const int RegionWidth = 20, RegionHeight = 20;
    /// <summary>
    /// Keeps the strip out of the water's own plane, where two faces at one height would flicker.
    /// </summary>
    private const float HeightAboveWater = 0.01f;

    private SceneObject?[] regions = [];
    private int numRegionsWide;
    private int numRegionsHigh;
    private GridModularMeshBuilder? mFloorMeshBuilder;

    private Material CaveStreamMaterial => field ??= Resources.Load<Material>("WaterEdges/Materials/stream_edge_cave");

    public void SetFloorBuilder(GridModularMeshBuilder? floorBuilder) => mFloorMeshBuilder = floorBuilder;

    public void BuildRegion(int regionx, int regiony, bool immediate)
    {
        // Only the combined index is checked, so regionx must be below numRegionsWide: one column
        // too far in row 0 would name the first region of row 1.
        var index = regionx + regiony * numRegionsWide;
        if (index < 0 || index >= regions.Length || !mFloorMeshBuilder.Exists)
            return;

        DestroyRegion(index, immediate);
        var region = regions[index] = SceneObject.Create($"WaterEdgeRegion_{index}", Transform);
        List<SceneObject> pieces = [];
        foreach (var y in Span(regiony, RegionHeight, ActiveMapSource.activeHeight))
        {
            foreach (var x in Span(regionx, RegionWidth, ActiveMapSource.activeWidth))
            {
                // Cells of the outer ring for which there is no tile data fail this pattern and
                // get no strips.
                if (mFloorMeshBuilder.GetTileData(x, y) is { TileHeight: 0 })
                    pieces.AddRange(BuildWaterEdgeMesh(x, y, 0, region, "water", stream: false, addOffset: false));
            }
        }

        QVStaticBatcher.CombineStaticObjects(pieces, region.Transform, deactivateSources: true);
    }

    public void DestroyRegion(int regionIndex, bool immediate)
    {
        // The index must lie within the array. A slot that was never filled is left alone by the
        // check below.
        var region = regions[regionIndex];
        if (!region.Exists)
            return;

        if (immediate)
            region.DestroyImmediate();
        else
            region.Destroy();
    }

    public void RecreateEdgeAt(int x, int y, int updateRadius)
    {
        int left = Math.Max(x - updateRadius, 0), right = Math.Min(x + updateRadius, ActiveMapSource.activeWidth + 1);
        int bottom = Math.Max(y - updateRadius, 0), top = Math.Min(y + updateRadius, ActiveMapSource.activeHeight + 1);
        // The column is clamped because BuildRegion would take an excess one for the next row; an
        // excess row gives an index past the array and is dropped there. Example: x = 19 with
        // radius 2 spans 17 to 21 and rebuilds columns 0 and 1.
        for (var regionx = left / RegionWidth; regionx <= Math.Min(right / RegionWidth, numRegionsWide - 1); regionx++)
        {
            for (var regiony = bottom / RegionHeight; regiony <= top / RegionHeight; regiony++)
                BuildRegion(regionx, regiony, immediate: false);
        }
    }

    /// <summary>Places the strips of one cell. With <paramref name="addOffset"/> the parent already stands at cell (0, 0).</summary>
    public List<SceneObject> BuildWaterEdgeMesh(
        int x, int y, float waterHeight, SceneObject parent, string prefix, bool stream, bool addOffset)
    {
        if (!mFloorMeshBuilder.Exists)
            return [];

        var survey = new ShoreSurvey(mFloorMeshBuilder, x, y, prefix);
        // Either entry can be null, and OfType drops those, so a cell yields no, one or two
        // strips. Merging them is up to the caller.
        ShorePiece?[] pieces = [stream ? survey.FarBank() : null, survey.MainPiece()];
        return [.. pieces.OfType<ShorePiece>().Select(piece =>
            addWaterEdgeMesh(x, y, waterHeight, piece.Angle, piece.Name, parent, addOffset))];
    }

    public SceneObject addWaterEdgeMesh(int x, int y, float waterHeight, float angle, string name, SceneObject parent, bool addOffset)
    {
        var map = mFloorMeshBuilder?.ActiveMapSource ?? ActiveMapSource;
        var ground = addOffset ? new Vector3(x, 0, y) * map.gridUnitSize : GridToWorld(new GridPoint(x, y));
        var piece = parent.Transform.Place($"WaterEdges/{name}", ground.WithY(waterHeight + HeightAboveWater), angle);
        var isCave = map.ActiveGridType is MapSource.GridType.Cave or MapSource.GridType.WalledCave;
        // The grid type decides, not the prefix. If the material is null, the template keeps its
        // own.
        var material = isCave ? CaveStreamMaterial : SourceSceneBuilder.GetWaterEdgeMaterial();
        if (material is not null && piece.GetComponent<Renderer>() is { } renderer)
            renderer.Material = material;
        return piece;
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        if (sourceSceneBuilder.currentMapSource is not { ActiveGridType: MapSource.GridType.Island })
            return;

        // Must come before the array is replaced, as the old regions can no longer be reached
        // after that.
        for (var index = 0; index < regions.Length; index++)
            DestroyRegion(index, immediate: false);

        // The extra region leaves room for the ring: a width of 40 gives three columns, the last
        // holding only x = 40.
        numRegionsWide = ActiveMapSource.activeWidth / RegionWidth + 1;
        numRegionsHigh = ActiveMapSource.activeHeight / RegionHeight + 1;
        regions = new SceneObject?[numRegionsWide * numRegionsHigh];
        mFloorMeshBuilder = sourceSceneBuilder.GetComponentInChildren<GridModularMeshBuilder>();
        for (var index = 0; index < regions.Length; index++)
            BuildRegion(index % numRegionsWide, index / numRegionsWide, immediate: false);
    }

    /// <summary>A region's cells along one axis; the first and the last region take in the ring round the grid.</summary>
    private static IEnumerable<int> Span(int region, int regionSize, int gridSize)
    {
        // With a grid size of 45, region 0 covers -1 to 19, region 1 covers 20 to 39 and region 2
        // covers 40 to 45.
        var first = region == 0 ? -1 : region * regionSize;
        return Enumerable.Range(first, Math.Min((region + 1) * regionSize, gridSize + 1) - first);
    }
}
