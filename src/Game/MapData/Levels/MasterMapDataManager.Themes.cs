namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

public sealed partial class MasterMapDataManager
{
    private Dictionary<int, int>? mMapZoneIdToThemeId;

    public void SetupThemeZones(Dictionary<int, int>? mapZoneIdToThemeId) => mMapZoneIdToThemeId = mapZoneIdToThemeId;

    /// <summary>Whether a cell of the player's or a friend's home island lies in a zone whose theme has the effect.</summary>
    public bool TileHasThemeEffect(int refuid, ThemesDataManager.ThemeEffect themeEffect, int x, int y) =>
        (IsHomeIsland || GameStateManager.Instance.IsSocialIsland)
        && ZoneAt(refuid, x, y) is { } zone
        && HasEffect(ThemeOf(zone), themeEffect);

    /// <summary>The same on the home island, as if one zone wore another theme.</summary>
    public bool TileHasThemeEffect(int refuid, ThemesDataManager.ThemeEffect themeEffect, int x, int y, int forceThemeID, int mapZoneID) =>
        IsHomeIsland && ZoneAt(refuid, x, y) is { } zone && HasEffect(zone.id == mapZoneID ? forceThemeID : ThemeOf(zone), themeEffect);

    private static bool HasEffect(int themeId, ThemesDataManager.ThemeEffect effect) =>
        !ThemesDataManager.IsDefaultTheme(themeId)
        && ThemesDataManager.Instance.GetThemeDataForThemeID(themeId) is { } theme
        && (theme.effects & (int)effect) != 0;

    private MapZoneData? ZoneAt(int refuid, int x, int y) =>
        refuid == MapUids.Outdoors && mMapZoneIdToThemeId is not null ? ThemesDataManager.Instance.GetMapZoneDataForTile(x, y) : null;

    private int ThemeOf(MapZoneData zone) => mMapZoneIdToThemeId?.GetValueOrDefault(zone.id) ?? 0;
}
