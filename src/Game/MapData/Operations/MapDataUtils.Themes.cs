/*
 * Reads and writes the themes of the home island's zones, and completes restyles that have run
 * their time. The pairs come from the diff's properties for the restyle control objects, whose
 * uids the template supplies, and lie flat in one integer list: zone, theme, zone, theme.
 * ApplyAnyCompletedTasks goes through the restyle objects, passes each finished theme to
 * SetThemeIDForMapZoneID, and queues the resulting transactions. Writing goes through
 * SaveZoneThemes to the save manager.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

// Which theme each zone of the home island wears is a property of its restyle control object: (zone, theme) pairs.
public static partial class MapDataUtils
{
    public const string ZoneThemesProperty = HomeIslandReputation.ZoneThemesProperty;

    /// <summary>
    /// Turns the pairs round into a list of zones for each theme. With no default theme among them,
    /// the pairs (3, 1), (4, 1), (5, 2) give 1: [3, 4] and 2: [5]. Distinct keeps a repeated pair
    /// from listing its zone twice.
    /// </summary>
    public static Dictionary<int, List<int>> GetThemesAppliedToMapZones(MasterMapDataWrapper template, MasterMapDiffData? diff) =>
        ThemedZones(template, diff).Distinct()
            .GroupBy(pair => pair.Theme, pair => pair.Zone)
            .ToDictionary(zones => zones.Key, zones => zones.ToList());

    /// <summary>
    /// The first pair of a zone wins. Without DistinctBy a zone named twice would make ToDictionary
    /// throw.
    /// </summary>
    public static Dictionary<int, int> GetMapzoneIdToThemeId(MasterMapDataWrapper template, MasterMapDiffData? diff) =>
        ThemedZones(template, diff).DistinctBy(pair => pair.Zone).ToDictionary();

    /// <summary>Saves a zone's new theme. The transactions go to the given list, or without one straight to the save.</summary>
    public static void SetThemeIDForMapZoneID(
        MasterMapDataWrapper template, MasterMapDiffData diff, int themeID, int mapZoneID, List<SaveTransaction>? transactions)
    {
        foreach (var uid in OutdoorUids(template, ThemesDataManager.RESTYLE_CONTROL_OBJECT_TYPE))
        {
            // Only a control object that already has properties in the diff is written to.
            if (GetGridItemPropertyListForUID(diff, uid)?.properties is not { } properties)
                continue;

            // Default themes are kept here, unlike in ThemedZones, because the whole list is
            // written back and a pair left out would be lost.
            var themes = ZoneThemePairs(properties).DistinctBy(pair => pair.Zone).ToDictionary();
            // Replaces the zone's theme or adds the zone. Stored as [3, 1, 4, 1], setting zone 4
            // to theme 2 saves the pairs (3, 1) and (4, 2).
            themes[mapZoneID] = themeID;
            SaveZoneThemes(uid, [.. themes.SelectMany(pair => new[] { pair.Key, pair.Value })], transactions);
        }
    }

    /// <summary>Finishes the restyles whose time ran out while the player was away.</summary>
    public static void ApplyAnyCompletedTasks(
        MasterMapDataWrapper template, int islandId, MasterMapDiffData diff, out bool themeConstructionCompleted)
    {
        const ModificationType restyling = ModificationType.ConstructionBuildingProgress;
        var modifications = IslandObjectModificationManager.Instance;
        themeConstructionCompleted = false;
        foreach (var uid in OutdoorUids(template, ThemesDataManager.RESTYLE_OBJECT_TYPE))
        {
            var restyle = modifications.GetModification(islandId, uid, restyling);
            // A modification counts only if its data has exactly four numbers. The first is
            // ignored; the others are progress, theme and zone.
            if (restyle?.data_array is not [_, var progress, var themeId, var zoneId] || !IsRestyleFinished(progress, restyle.time_expire))
                continue;

            // A fresh list for each restyle, so that its theme change and the removal of its
            // modification are handed to the save together.
            var transactions = new List<SaveTransaction>();
            SetThemeIDForMapZoneID(template, diff, themeId, zoneId, transactions);
            // On a social island the theme is applied but the modification stays.
            if (!GameStateManager.Instance.IsSocialIsland)
                modifications.RemoveModification(islandId, uid, restyling, transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            themeConstructionCompleted = true;
        }
    }

    /// <summary>
    /// A running restyle is finished from the very second of its expiry: expiry 500 at time 500
    /// counts, expiry 501 does not. One already marked complete needs no time check, and any other
    /// progress value is not finished.
    /// </summary>
    private static bool IsRestyleFinished(int progress, int expiry) => (HomeIslandRestyleObject.RestyleProgress)progress switch
    {
        HomeIslandRestyleObject.RestyleProgress.Restyling => expiry <= GameStateManager.UTCTimeStamp,
        HomeIslandRestyleObject.RestyleProgress.RestyleComplete => true,
        _ => false,
    };

    private static void SaveZoneThemes(int uid, List<int> pairs, List<SaveTransaction>? transactions)
    {
        const int type = (int)GridItemPropertyType.IntegerListProperty;
        var save = SaveDataManager.Instance;
        // Without this setting no pairs are stored and no transaction is made; the island is only
        // marked as changed and the local state saved.
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
        {
            save.SetPropertyDiff(new GridItemProperty { id = ZoneThemesProperty, prop_type = type, int_values = pairs }, uid);
            // The numbers of the transaction are the object's uid, the property type and then the
            // pairs, so the pairs begin at the third number.
            save.AddSaveTransaction(
                SaveDataManager.CreateSaveTransaction(
                    SaveTransactionType.SetPropertyDiff, [uid, type, .. pairs], null, [ZoneThemesProperty]),
                transactions);
        }

        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.HomeIsland);
        save.SaveLocalGameState();
    }

    private static HashSet<int> OutdoorUids(MasterMapDataWrapper template, int itemID) =>
        template.GetSubsectionUIDsForItemOfType(MapUids.Outdoors, itemID) ?? [];

    /// <summary>
    /// Zones wearing a default theme are left out, so a zone missing from the public lookups either
    /// has a default theme or has no pair.
    /// </summary>
    private static IEnumerable<(int Zone, int Theme)> ThemedZones(MasterMapDataWrapper template, MasterMapDiffData? diff) =>
        OutdoorUids(template, ThemesDataManager.RESTYLE_CONTROL_OBJECT_TYPE)
            .SelectMany(uid => ZoneThemePairs(GetGridItemPropertyListForUID(diff, uid)?.properties))
            .Where(pair => !ThemesDataManager.IsDefaultTheme(pair.Theme));

    /// <summary>
    /// Chunk leaves a last chunk of one when the count is odd, and the length check drops it: [3,
    /// 1, 4] gives only (3, 1). A missing property gives no pairs.
    /// </summary>
    private static IEnumerable<(int Zone, int Theme)> ZoneThemePairs(List<GridItemProperty>? properties) =>
        (FindProperty(properties, ZoneThemesProperty)?.int_values ?? [])
            .Chunk(2)
            .Where(pair => pair.Length == 2)
            .Select(pair => (pair[0], pair[1]));
}
