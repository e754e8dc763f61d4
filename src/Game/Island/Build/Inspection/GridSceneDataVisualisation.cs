/*
 * Lays a square over each cell whose connection is 1 when Setup runs, then compares the map with
 * the home island's saved changes and template. Setup stores the map source and the squares by
 * cell; Refresh reuses both, so it can run again after an edit but returns at once before Setup.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Inspection;

/// <summary>A developer's overlay: what each connected cell holds, and what it held before the player changed it.</summary>
public sealed class GridSceneDataVisualisation : Component
{
    public required GridSceneDataSquareVisualisation m_TileResource;

    private readonly Dictionary<GridPoint, GridSceneDataSquareVisualisation> m_Tiles = [];
    private MapSource? m_MapSource;

    public void Setup(MapSource mapSource)
    {
        m_MapSource = mapSource;
        foreach (var cell in mapSource.Cells().Where(cell => mapSource.GetTile(cell.x, cell.y).connection == 1))
        {
            var square = m_Tiles[cell] = m_TileResource.Instantiate(m_TileResource.Transform.Parent);
            // Higher cells go further along negative z: with a gridUnitHeight of 0.5, a height of
            // 2 gives -1.01.
            square.Transform.LocalPosition = new(cell.x, cell.y, -0.01f - mapSource.gridUnitHeight * mapSource.GetTile(cell.x, cell.y).height);
            square.Transform.LocalRotation = Quaternion.Identity;
            square.SetPosition(cell.x, cell.y);
        }

        m_TileResource.SceneObject.SetActive(false);
        Refresh();
    }

    public void Refresh()
    {
        if (m_MapSource is null)
            return;

        var changes = SaveDataManager.Instance.HomeIslandMapDiffWrapper.GetSubsectionDiff(m_MapSource.refuid);
        var template = SaveDataManager.Instance.HomeIslandTemplate.GetSubsection(m_MapSource.refuid);
        foreach (var (cell, square) in m_Tiles)
        {
            var tile = m_MapSource.GetTile(cell.x, cell.y);
            var isChanged = changes?.GetMapTileDiff(cell.x, cell.y) is not null;
            square.SetValue(tile.item, tile.uid);
            // The old values are looked up only for a changed cell that has an index in the
            // template.
            if (isChanged && template?.GetIndexForPosition(cell.x, cell.y) is { } index)
                square.SetOriginalData(template.GetItemData(index), template.GetUID(index));
            square.SetDiffTile(isChanged, tile.item);
            // A changed cell stays visible even when its connection is no longer 1.
            square.SceneObject.SetActive(isChanged || tile.connection == 1);
        }
    }
}
