/*
 * Chooses the cells that fog covers and leaves the mesh to the base class. IsValidTile serves both
 * as the filter for the cells drawn and, through Belongs, as the test of their neighbours, so the
 * sheet's rounded edges follow the same rule as its extent.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Overlays;

/// <summary>Fog over the open ground of a home island's zones whose theme asks for it.</summary>
public sealed class FogEffectBuilder : TiledSheetBuilder
{
    protected override string MaterialPath => "GridMaterials/FogMaterial";

    protected override float HeightOffset => 0.35f;

    public bool IsValidTile(int x, int y)
    {
        // Grass counts as open ground, so fog lies over it as over an empty cell.
        var isOccupied = GetItem(x, y) > 0 && GetType(x, y) != MapSource.GrassObjectTile;
        if (isOccupied || GetHeight(x, y) == 0 || IsWater(GetTerrain(x, y)))
            return false;

        var maps = MasterMapDataManager.Instance;
        // A forced theme and zone are passed on to the lookup in place of the plain query by cell.
        return mForceTheme
            ? maps.TileHasThemeEffect(ActiveMapSource.refuid, ThemesDataManager.ThemeEffect.FOG, x, y, mForcedTheme, mForcedMapZone)
            : maps.TileHasThemeEffect(ActiveMapSource.refuid, ThemesDataManager.ThemeEffect.FOG, x, y);
    }

    protected override bool Belongs(int x, int y) => IsValidTile(x, y);

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        if (GameStateManager.Instance.Exists && (GameStateManager.Instance.IsHomeIsland || GameStateManager.Instance.IsSocialIsland))
            DrawMesh([.. ActiveMapSource.Cells().Where(cell => IsValidTile(cell.x, cell.y))]);
    }

    /// <summary>
    /// Boardwalk counts as water here, as a stream does.
    /// </summary>
    private bool IsWater(int terrain) => (DecorationDataManager.FloorTileSetDataType)ActiveMapSource.GetTileFloorTileSetDataType(terrain)
        is DecorationDataManager.FloorTileSetDataType.Stream or DecorationDataManager.FloorTileSetDataType.Boardwalk;
}
