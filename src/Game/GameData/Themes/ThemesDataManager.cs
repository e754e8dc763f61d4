/*
 * Decodes the table of themes and indexes it by theme id, by building and by zone. Loading runs
 * decode first and InitialiseHelpers second, because the indexes are built from mThemesData.
 * Lookups by building or id then read the dictionaries and give null for what they lack. They do
 * not weigh a theme's conditions, which callers test separately through TestThemeConditions.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Themes;

/// <summary>The looks that the home island's buildings and zones can be given.</summary>
public sealed partial class ThemesDataManager : QVDataLoaderSingleton<ThemesDataManager>
{
    public const int RESTYLE_CONTROL_OBJECT_TYPE = HomeIslandReputation.RestyleControlAsset;
    public const int RESTYLE_OBJECT_TYPE = 1390;
    public const int RESTYLE_ARCHITECT_UID = 13762;
    public const int TIME_TO_APPLY_DEFAULT_ZONE_THEME = 0;
    public const int TIME_TO_APPLY_DEFAULT_BUILDING_THEME = 0;

    private const int HauntedAccessoryTag = 9;
    private const int YuletideAccessoryTag = 10;

    public required BinaryAsset BinaryData;

    /// <summary>
    /// Keyed by the asset that is restyled, with themes in data order, including those whose
    /// conditions are not met at present.
    /// </summary>
    private readonly Dictionary<int, List<ThemeBuildingWrapper>> mBuildingsToAvailableThemes = [];
    private readonly Dictionary<int, ThemeData> mThemeIDToThemeData = [];
    private ThemesData mThemesData = new();

    /// <summary>
    /// The values double as theme ids in the data: IsDefaultTheme compares an id with DEFAULT,
    /// which is 0.
    /// </summary>
    public enum eTheme
    {
        DEFAULT,
        HAUNTED,
        YULETIDE,
        BLOSSOM,
    }

    /// <summary>
    /// Bits of a theme's effects number, tested with a mask, so a new effect needs a power of two
    /// of its own.
    /// </summary>
    [Flags]
    public enum ThemeEffect
    {
        FOG = 1,
    }

    public static bool IsDefaultTheme(int themeID) => themeID == (int)eTheme.DEFAULT;

    public override void LoadData(Action success, Action<string> error)
    {
        base.LoadData(success, error);
        LoadData();
        // Completion is reported last, so that whatever it sets going finds the indexes filled.
        DataLoadComplete();
    }

    public override void LoadData()
    {
        base.LoadData();
        mThemesData = RecordFile.Decode<ThemesData>(BinaryData.Bytes);
        InitialiseHelpers();
    }

    public ThemesData GetThemesData() => mThemesData;

    public ThemeData? GetThemeDataForThemeID(int themeID) => mThemeIDToThemeData.GetValueOrDefault(themeID);

    public bool HasThemeForAssetID(int buildingAssetID) => mBuildingsToAvailableThemes.ContainsKey(buildingAssetID);

    public List<ThemeBuildingWrapper>? GetThemesForBuilding(int buildingAssetID) =>
        mBuildingsToAvailableThemes.GetValueOrDefault(buildingAssetID);

    /// <summary>
    /// An object that is missing, or whose asset id is -1, has no themes and gives null.
    /// </summary>
    public List<ThemeBuildingWrapper>? GetThemesForGridSceneInteractionObject(GridSceneInteractionObject? interactionObject) =>
        interactionObject.Exists && interactionObject.GetIslandAssetID() is not -1 and var assetId ? GetThemesForBuilding(assetId) : null;

    public ThemeBuildingWrapper? GetThemeDataForBuilding(int buildingAssetID, int themeID) =>
        GetThemesForBuilding(buildingAssetID)?.Find(theme => theme.Data.id == themeID);

    /// <summary>
    /// An unknown theme has no conditions to fail, so it passes; true does not prove that the theme
    /// exists.
    /// </summary>
    public bool TestThemeConditions(int themeID) => TestDialogueConditions(GetThemeDataForThemeID(themeID)?.conditions);

    /// <summary>
    /// Conditions must all hold, and a null or empty list counts as met.
    /// </summary>
    public bool TestDialogueConditions(IEnumerable<DialogueCondition>? conditions) =>
        conditions?.All(DialogueManager.TestDialogueCondition) ?? true;

    /// <summary>The theme of the first seasonal tag.</summary>
    public int GetThemeForAccessoryTags(IEnumerable<int>? tags) =>
        tags?.FirstOrDefault(tag => tag is HauntedAccessoryTag or YuletideAccessoryTag) switch
        {
            HauntedAccessoryTag => (int)eTheme.HAUNTED,
            YuletideAccessoryTag => (int)eTheme.YULETIDE,
            _ => (int)eTheme.DEFAULT,
        };

    private void InitialiseHelpers()
    {
        // Clearing first keeps a second load from adding each building's themes twice and from
        // holding on to themes of the old table.
        mThemeIDToThemeData.Clear();
        mBuildingsToAvailableThemes.Clear();
        foreach (var theme in mThemesData.Themes ?? [])
        {
            // The first theme with an id wins the lookup, though the buildings of a later
            // duplicate are still added below.
            mThemeIDToThemeData.TryAdd(theme.id, theme);
            foreach (var building in theme.buildings ?? [])
                mBuildingsToAvailableThemes.AddToList(building.asset_id_to_restyle, new ThemeBuildingWrapper(building, theme));
        }

        IndexZones();
        IndexZoneThemes();
    }

    /// <summary>One theme's restyle of a building.</summary>
    public sealed record ThemeBuildingWrapper(ThemeBuilding Building, ThemeData Data);

    /// <summary>One theme's restyle of a zone.</summary>
    public sealed record ThemeZoneWrapper(ThemeZoneData ThemeZone, ThemeData Data);
}
