/*
 * Gives scene builders one way to read map cells, whether they build the live map or preview a
 * theme. Both public entry points store the source builder and theme details, then call the
 * subclass's `DoBuildAssetsForScene`. During that call the subclass reads cells through the
 * getters, which prefer the themed map inside its bounds and the live map elsewhere, and adds
 * pieces with `Place`.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>Dresses a built subsection with one kind of thing, from the live map or from a theme that is being previewed.</summary>
public abstract class AbstractSceneBuilder : Component
{
    private GridSceneBuilder? _source;

    /// <summary>
    /// Throws until a build has been asked for, so the members that rely on the live map cannot be
    /// used earlier.
    /// </summary>
    protected GridSceneBuilder SourceSceneBuilder => _source ?? throw new InvalidOperationException($"{this} has not been asked to build.");
    protected MapSource ActiveMapSource => SourceSceneBuilder.currentMapSource;

    /// <summary>The map in the previewed theme; null when there is no preview.</summary>
    protected SerializedMapDataWrapper? mThemedMapWrapper { get; private set; }

    protected bool mForceTheme => mThemedMapWrapper is not null;
    protected int mForcedTheme { get; private set; }
    protected int mForcedMapZone { get; private set; }

    /// <summary>
    /// Passing null also clears the theme of an earlier preview, so a reused builder goes back to
    /// the live map.
    /// </summary>
    public void BuildAssetsForScene(GridSceneBuilder sourceSceneBuilder) => BuildAssetsForSceneWithTheme(sourceSceneBuilder, 0, 0, null);

    public void BuildAssetsForSceneWithTheme(GridSceneBuilder sourceSceneBuilder, int themeID, int mapZoneDataID, SerializedMapDataWrapper? themedMapWrapper)
    {
        (_source, mForcedTheme, mForcedMapZone, mThemedMapWrapper) = (sourceSceneBuilder, themeID, mapZoneDataID, themedMapWrapper);
        DoBuildAssetsForScene(sourceSceneBuilder);
    }

    /// <summary>Relative to the source builder.</summary>
    public Vector3 GridToWorld(GridPoint point) => SourceSceneBuilder.CellPosition(point.x, point.y, ActiveMapSource.GetTile(point.x, point.y).height);

    /// <summary>
    /// Inside the themed map the theme wins even over a delegate given by the caller; the delegate
    /// counts only for cells that the theme does not cover.
    /// </summary>
    public int GetItem(int x, int y, MapSource.MapTileSourceDelegate? tMapSourceDelegate = null) =>
        ThemedIndex(x, y) is { } index && mThemedMapWrapper is { } themed ? themed.GetItemData(index) : Tile(x, y, tMapSourceDelegate).item;

    public int GetHeight(int x, int y, MapSource.MapTileSourceDelegate? tMapSourceDelegate = null) =>
        ThemedIndex(x, y) is { } index && mThemedMapWrapper is { } themed ? themed.GetHeightData(index) : Tile(x, y, tMapSourceDelegate).height;

    /// <summary>
    /// For a themed cell the type is looked up from the item's asset data, and is -1 when the item
    /// has none.
    /// </summary>
    public int GetType(int x, int y, MapSource.MapTileSourceDelegate? tMapSourceDelegate = null) =>
        ThemedIndex(x, y) is null ? Tile(x, y, tMapSourceDelegate).type : IslandObjectDataManager.GetIslandAssetData(GetItem(x, y))?.type ?? -1;

    protected abstract void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder);

    protected int GetTerrain(int x, int y) =>
        ThemedIndex(x, y) is { } index && mThemedMapWrapper is { } themed ? themed.GetTerrainData(index) : ActiveMapSource.GetTile(x, y).terrain;

    /// <summary>A copy of a template under this builder, placed relative to the source builder.</summary>
    protected SceneObject Place(SceneObject template, Vector3 position, float yaw = 0)
    {
        // Position and yaw are set on the dormant copy, before it is spawned under this builder.
        var piece = template.CloneDormant();
        (piece.Transform.LocalPosition, piece.Transform.LocalRotation) = (position, Quaternion.Euler(0, yaw, 0));
        return piece.Spawn(Transform);
    }

    /// <summary>
    /// Null means that the theme has no say, either because there is no preview or because the cell
    /// lies outside it. In a themed map 10 wide and 8 high, (9, 7) has an index and (10, 7) does
    /// not.
    /// </summary>
    private int? ThemedIndex(int x, int y) =>
        mThemedMapWrapper is { } themed && x >= 0 && y >= 0 && x < themed.Width && y < themed.Height ? themed.GetIndexForPosition(x, y) : null;

    /// <summary>
    /// Without a delegate the cell comes from the live map.
    /// </summary>
    private MapSource.MapTile Tile(int x, int y, MapSource.MapTileSourceDelegate? source) => source?.Invoke(x, y) ?? ActiveMapSource.GetTile(x, y);
}
