/*
 * Runs the build of a whole scene and holds what its steps share: the current map, the grid of
 * created objects, the offset that centres the grid and the list of extra builders. SetMapSource
 * supplies the map, and BuildScene then makes the cell objects, the ground and the extra builders
 * in a fixed order before it merges the static pieces. DestroyScene removes the children and
 * forgets what referred to them, so that another build can follow. Between builds, the update
 * rocks the scene if it is a ship's deck.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>Turns one subsection's map into a scene: an island, a room, a deck or a cave. It is all built within one call.</summary>
public sealed partial class GridSceneBuilder : Component
{
    private const int DeckIslandId = -1;
    private const float DeckRollDegrees = 5;

    private readonly List<AbstractSceneBuilder> SceneBuilders = [];
    /// <summary>
    /// Indexed [y, x], and sized to the map by SetMapSource.
    /// </summary>
    private SceneObject?[,] CreatedObjectGrid = new SceneObject?[0, 0];
    private float animationTime;

    public MapSource currentMapSource { get; private set; } = new();

    /// <summary>Where cell (0, 0) lies: the grid is centred on the builder.</summary>
    public Vector3 gridOffset { get; private set; }

    public Material? WaterEdgeMaterial { get; private set; }

    /// <summary>Like <see cref="RockingDisabled"/>, lets a deck settle back to level.</summary>
    public bool EditActive { get; set; }

    public bool RockingDisabled { get; set; }

    private GridSceneManager gridSceneManager => field ??= RequireComponent<GridSceneManager>();

    private bool IsOutdoors => currentMapSource.ActiveGridType == MapSource.GridType.Island;

    public static void DestroyChildren(Transform parent, bool immediate)
    {
        // Walks over a copy, since detaching or destroying a child changes the collection itself.
        foreach (var child in parent.Children.ToArray())
        {
            if (immediate)
            {
                child.SceneObject.DestroyImmediate();
                continue;
            }

            // It lasts until the frame ends, and a build before then must not take it for one of its own.
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
    }

    public void SetMapSource(MapSource mapSource)
    {
        currentMapSource = mapSource;
        CreatedObjectGrid = new SceneObject?[mapSource.activeHeight, mapSource.activeWidth];
        // Objects of the former grid are dropped from it but not destroyed. The count rises so
        // that anything kept from that grid is looked up again.
        ObjectGridChanges++;
    }

    /// <param name="editorMode">Builds the map as it was drawn, whatever has been saved about it.</param>
    public void BuildScene(bool editorMode)
    {
        QVProfiler.StartRegion("BuildSceneLegacy");
        var map = currentMapSource;
        // Setting the same map again gives an empty grid that fits its present size.
        SetMapSource(map);
        // A map of 40 by 20 cells, each 2 wide, gets (-40, 0, -20). This must be set before the
        // cells are created, because CellPosition reads it.
        gridOffset = new Vector3(map.activeWidth, 0, map.activeHeight) * -0.5f * map.gridUnitSize;
        WaterEdgeMaterial = Resources.Find<Material>(GridMaterials.WaterEdgePath(map));

        CreateCellObjects(editorMode);
        if (IsOutdoors)
            CreateBuildSystem(typeof(FencesBuilder), offscreen: false);
        BuildFloor(Resources.Load<Material>(GridMaterials.FloorPath(map)), Resources.Load<Material>(GridMaterials.CliffPath(map)), offscreen: false);
        if (IsOutdoors)
            AddWaterPlane(offscreen: false);
        foreach (var builder in SceneBuildersToCreate(editorMode))
            CreateBuildSystem(builder, offscreen: false);
        // Editor mode shows the map as drawn, so left items are put back only in play. They come
        // after the cells, since they overwrite what the map says of theirs.
        if (!editorMode)
            CreateAddedObjects();
        // Comes after the steps that create cell objects, so that the joined pieces they listed
        // are all merged at once.
        RebuildStaticBatches();

        Debug.Log($"here in scene build {map.ActiveGridType}");
        if (IsOutdoors)
            StartIsland();
        QVProfiler.EndRegion("BuildSceneLegacy");
    }

    public void DestroyScene(bool immediate)
    {
        DestroyChildren(Transform, immediate);
        // Keeps the map but starts an empty grid, so that the destroyed objects are no longer
        // found in it.
        SetMapSource(currentMapSource);
        SceneBuilders.Clear();
        StaticObjectList.Clear();
        // Emptying the list is enough here, without undoing the batches, because the pieces they
        // were made from go with the children.
        mStaticBatches.Clear();
        (FloorBuilder, _ceilingBuilder) = (null, null);
    }

    /// <summary>Relative to the builder.</summary>
    public Vector3 CellPosition(int x, int y, float height) =>
        gridOffset + new Vector3(x * currentMapSource.gridUnitSize, height * currentMapSource.gridUnitHeight, y * currentMapSource.gridUnitSize);

    public Material? GetWaterEdgeMaterial() => WaterEdgeMaterial;

    public void CreateBuildSystem(Type systemType, bool offscreen)
    {
        QVProfiler.StartRegion("Creating system " + systemType.Name);
        var builder = (AbstractSceneBuilder)SceneObject.Create(systemType.Name, Transform).AddComponent(systemType);
        // The builder is active while it builds and is hidden only afterwards. It joins the list
        // after its build, so GetSceneBuilder does not find it before then.
        builder.BuildAssetsForScene(this);
        SceneBuilders.Add(builder);
        builder.SceneObject.SetActive(!offscreen);
        QVProfiler.EndRegion("Creating system " + systemType.Name);
    }

    /// <summary>
    /// The type must match exactly, so a base class finds nothing. The result is null when no such
    /// builder has been made.
    /// </summary>
    public AbstractSceneBuilder? GetSceneBuilder(Type systemType) => SceneBuilders.Find(builder => builder.GetType() == systemType);

    public void RemoveSceneBuilder(Type tBuilderType)
    {
        if (GetSceneBuilder(tBuilderType) is not { } builder)
            return;

        SceneBuilders.Remove(builder);
        // Destroyed at once, so that a rebuild does not leave the old builder's objects beside the
        // new ones until the frame ends.
        builder.SceneObject.DestroyImmediate();
    }

    /// <summary>
    /// Also makes the builder when there was none to remove.
    /// </summary>
    public void RebuildSceneBuilder(Type tBuilderType)
    {
        RemoveSceneBuilder(tBuilderType);
        CreateBuildSystem(tBuilderType, offscreen: false);
    }

    public void AddWaterPlane(bool offscreen) =>
        Resources.Load<SceneObject>(GridMaterials.WaterPlanePath(currentMapSource)).Instantiate(Vector3.Zero, Quaternion.Identity, Transform).SetActive(!offscreen);

    protected override void OnUpdate()
    {
        if (currentMapSource.ActiveGridType != MapSource.GridType.Ship)
            return;

        // The time wraps after a full period of the sine, so the roll does not jump. While the
        // deck is held, a tenth is taken off each frame: 3 becomes 2.7, then 2.43. The roll
        // follows the sine of that value, so it may grow for a moment before it dies away.
        animationTime = EditActive || RockingDisabled ? animationTime * 0.9f : Scalar.Repeat(animationTime + Time.Delta, MathF.Tau);
        Transform.LocalRotation = Quaternion.AngleAxis(MathF.Sin(animationTime) * DeckRollDegrees, Vector3.Forward);
    }

    /// <summary>
    /// The arms are tried in order, so the last two are reached only by islands and tell editor
    /// mode from play. FencesBuilder is not listed because BuildScene runs it earlier, before the
    /// floor.
    /// </summary>
    private List<Type> SceneBuildersToCreate(bool editorMode) => currentMapSource.ActiveGridType switch
    {
        MapSource.GridType.Ship => [],
        MapSource.GridType.Building => [typeof(StreamsBuilder), typeof(BoatWallsBuilder)],
        not MapSource.GridType.Island => [typeof(StreamsBuilder)],
        _ when editorMode => [typeof(StreamsBuilder), typeof(BoardwalkBuilder), typeof(ConstructionSlotSceneBuilder), typeof(FlagsBuilder)],
        _ =>
        [
            typeof(PlantsBuilder), typeof(RocksBuilder), typeof(WaterEdgeBuilder), typeof(FogEffectBuilder),
            typeof(StreamsBuilder), typeof(BoardwalkBuilder), typeof(FlagsBuilder),
        ],
    };

    private void StartIsland()
    {
        gridSceneManager.SetupIsland();
        // Without a game state the island is still set up, but no intro is played.
        if (!GameStateManager.Instance.Exists)
            return;

        Debug.Log("PlayIslandIntro");
        GameStateManager.Instance.PlayIslandIntro();
    }
}
