/*
 * Splits the map into square regions, stored row by row, and finds the one that holds a given map
 * cell. BuildAllRegions must run first, since it sets the map source and region counts that
 * lookups and updates rely on. It only adds surfaces, so DestroyAllRegions comes before building
 * again. When cells change, the update methods read them again and then rebuild the regions they
 * lie in.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>The ground of a subsection, cut into regions that cover the grid and a ring of one cell round it.</summary>
public sealed class GridModularMeshBuilder : Component
{
    private const int RegionSize = GridMeshRegionData.Size;

    // In the order of a cell's neighbours.
    private static readonly byte[] NeighbourBits =
    [
        MapSource.leftConnected, MapSource.topConnected, MapSource.rightConnected, MapSource.bottomConnected,
        MapSource.topLeftConnected, MapSource.topRightConnected, MapSource.bottomLeftConnected, MapSource.bottomRightConnected,
    ];

    /// <summary>
    /// Has to be set before BuildAllRegions, as does WallMaterial outdoors; in a room WallMaterial
    /// is replaced there.
    /// </summary>
    public Material? FloorMaterial;
    public Material? WallMaterial;

    public GridMeshRegionData[] FloorData { get; private set; } = [];
    public int numRegionsWide { get; private set; }
    public int numRegionsHigh { get; private set; }
    public MapSource ActiveMapSource { get; private set; } = new();

    public void BuildAllRegions(MapSource mapSource)
    {
        Transform.LocalPosition = Vector3.Zero;
        ActiveMapSource = mapSource;
        if (mapSource.ActiveGridType != MapSource.GridType.Island)
        {
            // A copy, because SetWallpaper changes its texture and the loaded material should keep
            // its own.
            WallMaterial = Resources.Load<Material>(GridMaterials.RoomWallPath(mapSource)).Copy();
            SetWallpaper(mapSource.wallpaper_id);
        }

        (numRegionsWide, numRegionsHigh) = (RegionsToCover(mapSource.activeWidth), RegionsToCover(mapSource.activeHeight));
        FloorData = new GridMeshRegionData[numRegionsWide * numRegionsHigh];
        for (var index = 0; index < FloorData.Length; index++)
        {
            var (ty, tx) = Math.DivRem(index, numRegionsWide);
            // The less one makes room for the ring: region 0 covers cells -1 to 18, and region 1
            // starts at 19.
            FloorData[index] = new GridMeshRegionData(mapSource, tx * RegionSize - 1, ty * RegionSize - 1);
            FloorData[index].Build(FloorMaterial, WallMaterial, Transform, tx, ty);
        }
    }

    public void DestroyAllRegions(bool immediate) => GridSceneBuilder.DestroyChildren(Transform, immediate);

    /// <summary>
    /// Radius 1 covers 3 by 3 cells. A cell stores its neighbours' heights, terrain and shadows, so
    /// a changed cell needs at least that much.
    /// </summary>
    public void UpdateFloorAt(int x, int y, int updateRadius) => UpdateFloorForPositions(
        from column in Enumerable.Range(x - updateRadius, updateRadius * 2 + 1)
        from row in Enumerable.Range(y - updateRadius, updateRadius * 2 + 1)
        select new GridPoint(column, row));

    public void UpdateFloorForPositions(IEnumerable<GridPoint> SquaresToAffect)
    {
        // A set, so that a region touched by many cells is rebuilt once, after they have all been
        // read.
        HashSet<GridMeshRegionData> changed = [];
        foreach (var (x, y) in SquaresToAffect)
        {
            if (GetRegionDataForGridPoint(x, y) is not { } region)
                continue;

            region.RefreshGeometryForTile(x - region.XOffset, y - region.YOffset);
            changed.Add(region);
        }

        foreach (var region in changed)
            region.Rebuild();
    }

    public GridMeshRegionData? GetRegionDataForGridPoint(int x, int y)
    {
        // Division rounds towards zero, so without this check x = -2 would give (-2 + 1) / 20 = 0
        // and land in region 0.
        if (x < -1 || y < -1 || x > ActiveMapSource.activeWidth + 1 || y > ActiveMapSource.activeHeight + 1)
            return null;

        var (tx, ty) = ((x + 1) / RegionSize, (y + 1) / RegionSize);
        // The check above lets through one cell past the ring. With a width of 18 there is one
        // region, and x = 19 gives tx = 1, which must not be taken for a region of the next row.
        return tx < numRegionsWide && ty < numRegionsHigh ? FloorData[tx + ty * numRegionsWide] : null;
    }

    public GridMeshTileData? GetTileData(int x, int y) =>
        GetRegionDataForGridPoint(x, y) is { } region ? region.GetGridMeshTileData(x - region.XOffset, y - region.YOffset) : null;

    /// <summary>A bit for each neighbour that stands higher than the cell.</summary>
    public int CalculateCliffProperties(int x, int y) =>
        GetTileData(x, y) is { } cell ? NeighbourBits.Where((_, neighbour) => cell.WallHeights[neighbour] > cell.TileHeight).Sum(bit => bit) : 0;

    /// <summary>
    /// An index without wallpaper data leaves the present texture in place.
    /// </summary>
    public void SetWallpaper(int index)
    {
        if (DecorationDataManager.Instance.GetWallpaperData(index) is { } wallpaper)
            WallMaterial?.MainTexture = KelpmoorResource.LoadWallpaper(wallpaper);
    }

    /// <summary>
    /// Adds the ring's two cells and rounds up: 18 cells need 39 / 20 = 1 region, 19 need 40 / 20 =
    /// 2.
    /// </summary>
    private static int RegionsToCover(int cells) => (cells + 2 + RegionSize - 1) / RegionSize;
}
