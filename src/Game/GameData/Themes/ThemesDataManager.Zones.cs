/*
 * Answers which zone a tile of the home island lies in and which themes can restyle that zone.
 * IndexZones and IndexZoneThemes rebuild the four collections from mThemesData, and the lookups
 * only read them, so they find nothing until both have run. A tile leads to a zone id through its
 * index, and the id leads on to the zone's data or its themes.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Themes;

// The zones of the home island, and the themes that restyle each.
public sealed partial class ThemesDataManager
{
    public const int MAX_MAP_WIDTH = 200;

    private readonly Dictionary<int, List<ThemeZoneWrapper>> mZoneIDToThemeZoneData = [];
    private readonly Dictionary<int, MapZoneData> mZoneIDToMapZoneData = [];
    private readonly Dictionary<int, int> mTileIndexToMapZoneID = [];
    /// <summary>
    /// Zone ids in the order the themes first mention them, without repeats. An id stays here even
    /// if no zone data matches it, so the count can exceed the number of zones that GetMapZoneData
    /// can find.
    /// </summary>
    private readonly List<int> mZonesWithAvailableThemes = [];

    /// <summary>
    /// Packs a tile into one key, row by row: (3, 2) gives 3 + 2 * 200 = 403. Keys are distinct
    /// only while x stays within 0 to 199, since (200, 0) and (0, 1) both give 200.
    /// </summary>
    public int GetIndexForPosition(int x, int y) => x + y * MAX_MAP_WIDTH;

    public MapZoneData? GetMapZoneData(int mapZoneId) => mZoneIDToMapZoneData.GetValueOrDefault(mapZoneId);

    public MapZoneData? GetMapZoneDataForTile(int x, int y) =>
        mTileIndexToMapZoneID.TryGetValue(GetIndexForPosition(x, y), out var zoneId) ? GetMapZoneData(zoneId) : null;

    /// <summary>
    /// The tile has only to lie in some zone; whether the theme restyles that zone is not checked.
    /// </summary>
    public bool TileIndexHasEffect(int themeID, ThemeEffect themeEffect, int x, int y) =>
        GetMapZoneDataForTile(x, y) is not null && GetThemeDataForThemeID(themeID) is { } theme && (theme.effects & (int)themeEffect) != 0;

    public List<ThemeZoneWrapper>? GetThemeZoneDataForMapZone(int mapZoneId) => mZoneIDToThemeZoneData.GetValueOrDefault(mapZoneId);

    public ThemeZoneData? GetThemeZoneData(int mapZoneId, int themeId) =>
        GetThemeZoneDataForMapZone(mapZoneId)?.Find(theme => theme.Data.id == themeId)?.ThemeZone;

    public int GetNumThemesForMapZone(int mapZoneId) => GetThemeZoneDataForMapZone(mapZoneId)?.Count ?? 0;

    /// <summary>The zones that can be restyled now.</summary>
    public List<int> GetValidMapZoneIDs() =>
        mZonesWithAvailableThemes.FindAll(zoneId => GetMapZoneData(zoneId) is { } zone && TestDialogueConditions(zone.conditions));

    public int GetNumMapZoneDataObjectsWithThemes() => mZonesWithAvailableThemes.Count;

    /// <summary>The zone's place among those that have themes, or -1.</summary>
    public int GetMapZoneDataWithThemeIndexForMapZoneID(int mapZoneID) => mZonesWithAvailableThemes.IndexOf(mapZoneID);

    public MapZoneData? GetMapZoneDataWithThemeAtIndex(int mapZoneIndex) =>
        mapZoneIndex >= 0 && mapZoneIndex < mZonesWithAvailableThemes.Count
            ? GetMapZoneData(mZonesWithAvailableThemes[mapZoneIndex])
            : null;

    private static IEnumerable<(int X, int Y)> TilesOf(MapZoneData zone)
    {
        // Both bounds are inclusive, so a minimum equal to the maximum still covers one column or
        // row.
        for (var x = zone.grid_x_min; x <= zone.grid_x_max; x++)
        {
            for (var y = zone.grid_y_min; y <= zone.grid_y_max; y++)
                yield return (x, y);
        }

        // The extra tiles are a flat list of x and y by turns. A number left without a partner is
        // dropped: 5, 6, 7 yields only (5, 6).
        foreach (var pair in (zone.extra_zone_tiles ?? []).Chunk(2).Where(pair => pair.Length == 2))
            yield return (pair[0], pair[1]);
    }

    private void IndexZones()
    {
        mZoneIDToMapZoneData.Clear();
        mTileIndexToMapZoneID.Clear();
        foreach (var zone in mThemesData.Zones ?? [])
        {
            // The first zone with an id keeps it. A later zone with the same id still has its
            // tiles indexed below, and they lead to the first one's data.
            mZoneIDToMapZoneData.TryAdd(zone.id, zone);
            foreach (var (x, y) in TilesOf(zone))
            {
                // Where zones overlap, the tile stays with the zone listed first, so the order of
                // the data decides.
                if (!mTileIndexToMapZoneID.TryAdd(GetIndexForPosition(x, y), zone.id))
                    Debug.Log($"Tile ({x}, {y}) of zone {zone.id} already belongs to a zone");
            }
        }
    }

    private void IndexZoneThemes()
    {
        mZoneIDToThemeZoneData.Clear();
        mZonesWithAvailableThemes.Clear();
        foreach (var theme in mThemesData.Themes ?? [])
        {
            foreach (var restyle in theme.zones ?? [])
            {
                // This test must come before AddToList creates the entry, or the zone would never
                // be listed as having themes.
                if (!mZoneIDToThemeZoneData.ContainsKey(restyle.map_theme_zone_id))
                    mZonesWithAvailableThemes.Add(restyle.map_theme_zone_id);
                mZoneIDToThemeZoneData.AddToList(restyle.map_theme_zone_id, new ThemeZoneWrapper(restyle, theme));
            }
        }
    }
}
