/*
 * Builds the asset paths of levels and theme diffs and decodes the records found there. Every load
 * goes through Load, which gives null for a missing asset; LoadLevel turns that null into an
 * exception, while the themed loads pass it on for the caller to handle. FindSubsection looks up a
 * part of a loaded map, and SanityCheckClone writes two maps out as text.
 */
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

/// <summary>Operations on map records: loading, properties, uids, diffs and the putting together of the home island.</summary>
public static partial class MapDataUtils
{
    public const string MAP_BINARY_FOLDER = "MasterIslandLevels";
    public const string HomeIslandLevel = "HomeIsland";
    public const string PrologueLevel = "BoatIntro";

    public static string LevelPath(string level) => $"{MAP_BINARY_FOLDER}/{level}.txt";

    public static string ThemedLevelName(int themeId) => $"{HomeIslandLevel}_theme{themeId}";

    /// <summary>
    /// Theme 2 gives "MasterIslandLevels/themes/HomeIslandDiff_Theme2", with no extension, unlike
    /// LevelPath.
    /// </summary>
    public static string ThemeDiffPath(int themeId) => $"{MAP_BINARY_FOLDER}/themes/HomeIslandDiff_Theme{themeId}";

    /// <summary>A level that the game cannot do without.</summary>
    public static MasterMapData LoadLevel(string level) =>
        Load<MasterMapData>(LevelPath(level)) ?? throw new InvalidOperationException($"The level {LevelPath(level)} is missing.");

    public static MasterMapData LoadHomeIslandTemplate() => LoadLevel(HomeIslandLevel);

    /// <summary>
    /// Null when the theme has no level of its own, whereas LoadHomeIslandTemplate throws.
    /// </summary>
    public static MasterMapData? LoadHomeIslandThemedTemplate(int themeId) => Load<MasterMapData>(LevelPath(ThemedLevelName(themeId)));

    /// <summary>
    /// Null has two meanings: a default theme, for which nothing is looked up, or a theme without a
    /// diff asset.
    /// </summary>
    public static MasterMapDiffData? LoadHomeIslandThemeDiff(int themeId) =>
        ThemesDataManager.IsDefaultTheme(themeId) ? null : Load<MasterMapDiffData>(ThemeDiffPath(themeId));

    public static SerializedMapData? FindSubsection(MasterMapData? map, int subsectionRefuid) =>
        map?.map_data?.Find(subsection => subsection.refuid == subsectionRefuid);

    /// <summary>A debugging aid: writes a map and its copy to the data folder, to be compared.</summary>
    public static void SanityCheckClone(MasterMapData map, MasterMapData clonedMap)
    {
        // The serializer skips public fields unless IncludeFields is set, and a difference in one
        // would then not show.
        var options = new JsonSerializerOptions { IncludeFields = true, WriteIndented = true };
        File.WriteAllText(Path.Combine(Application.DataFolder, "originalMapData.txt"), JsonSerializer.Serialize(map, options));
        File.WriteAllText(Path.Combine(Application.DataFolder, "clonedMapData.txt"), JsonSerializer.Serialize(clonedMap, options));
    }

    private static T? Load<T>(string path) where T : class =>
        Resources.Find<BinaryAsset>(path) is { } asset ? RecordFile.Decode<T>(asset.Bytes) : null;
}
