namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

// An island's reputation is the sum of what stands finished on it, and of its themes.
public sealed partial class DecorationDataManager
{
    public int GetAssetDefaultReputation(IslandAssetData asset) => asset.reputation;

    /// <summary>
    /// The home island's reputation from the save's diff and the content alone: the shipped template, each added building's default
    /// interior, and the diff over them. Nothing that the session has built up counts, so the game server counts the same figure.
    /// </summary>
    public int CalculateReputationForMapDiff(MasterMapDiffData diff)
    {
        var view = HomeIslandReputation.WithInteriors(
            MapDataUtils.LoadHomeIslandTemplate(), diff, asset => GetBuildingTemplate(asset, (int)ThemesDataManager.eTheme.DEFAULT));
        return new HomeIslandReputation(asset => IslandObjectDataManager.GetIslandAssetData(asset)?.reputation, ThemesDataManager.Instance.GetThemesData())
            .Of(view, diff);
    }

    /// <summary>For an island saved whole. Themes add nothing here.</summary>
    public int CalculateReputationForMapData(MasterMapData map) => (map.map_data ?? []).Sum(subsection =>
    {
        var connections = MapLayers.Read(subsection, subsection.connection_data);
        return PlacedObjects(subsection)
            .Where(placed => connections.ElementAtOrDefault(placed.Cell) > 0)
            .Where(placed => FirstValue(MapDataUtils.GetProperty(map, placed.Object.uid, ConstructionStatusProperty)) == 0)
            .Sum(placed => placed.Object.AssetData.reputation);
    });
}
