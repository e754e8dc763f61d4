namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

// An island's reputation is the sum of what stands finished on it, and of its themes.
public sealed partial class DecorationDataManager
{
    private const string ThemeProperty = "theme_id";

    public int GetAssetDefaultReputation(IslandAssetData asset) => asset.reputation;

    public int CalculateReputationForMapDiff(MasterMapDataWrapper template, MasterMapDiffDataWrapper diff)
    {
        var zoneThemes =
            from theme in MapDataUtils.GetThemesAppliedToMapZones(template, diff.MasterMapDiffData)
            from zone in theme.Value
            select ThemesDataManager.Instance.GetThemeZoneData(zone, theme.Key)?.reputation ?? 0;
        var objects = FinishedObjects(template, diff)
            .Select(placed => CalculateReputationForAsset(placed.AssetData, placed.uid, template, diff));
        return zoneThemes.Sum() + objects.Sum();
    }

    public int CalculateReputationForAsset(IslandAssetData asset, int uid, MasterMapDataWrapper template, MasterMapDiffDataWrapper diff)
    {
        var theme = FirstValue(MapDataUtils.GetGridItemPropertyFromDiffOrTemplate(template, diff, uid, ThemeProperty));
        if (ThemesDataManager.IsDefaultTheme(theme))
            return asset.reputation;
        return asset.reputation + (ThemesDataManager.Instance.GetThemeDataForBuilding(asset.id, theme)?.Building.reputation ?? 0);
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
