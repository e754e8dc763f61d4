namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// The save holds only what the player changed on the home island; what is played is the shipped template merged with that diff.
public sealed partial class SaveDataManager
{
    private MasterMapDataWrapper? mHomeIslandTemplate;
    private MasterMapDiffDataWrapper? mMasterMapDiffDataWrapper;
    private MasterMapData? mMergedHomeIsland;
    private MasterMapData? mMergedCachedGameData;

    public MasterMapData? HomeIslandData => GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? MergedHomeIsland : mGameData.HomeIsland;

    /// <summary>The island as last merged. It does not follow the diff setters until it is rebuilt.</summary>
    public MasterMapData? MergedHomeIsland => mMergedHomeIsland ??= CreateMergedHomeIsland();

    public MasterMapDataWrapper HomeIslandTemplate => mHomeIslandTemplate ??= LoadHomeIslandTemplateView();

    public MasterMapDiffDataWrapper HomeIslandMapDiffWrapper => mMasterMapDiffDataWrapper ??= new(HomeIslandMapDiff);

    /// <summary>The template under the island of the friend being visited.</summary>
    public MasterMapDataWrapper? CachedIslandTemplate { get; private set; }

    public MasterMapDiffDataWrapper? CachedIslandMapDiffWrapper { get; private set; }

    /// <summary>The home island of the friend being visited.</summary>
    public MasterMapData? SocialUserHomeIslandData
    {
        get
        {
            if (GetCachedSocialUserGameStateData() is not { } friend)
                return null;
            return GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? mMergedCachedGameData ??= MergeFriendIsland(friend) : friend.HomeIsland;
        }
    }

    private MasterMapDiffData HomeIslandMapDiff => mGameData.HomeIslandMapDiff ??= new();

    public void SetupMapDiff()
    {
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            return;

        mMasterMapDiffDataWrapper = new(HomeIslandMapDiff);
        GenerateHomeIslandTemplate();
        GenerateMergedHomeIsland();
        PowerBadgeManager.Instance.RefreshHomeIslandPowerBadges();
    }

    public void RebuildMergedHomeIsland()
    {
        mMergedHomeIsland = null;
        SetupMapDiff();
    }

    public void GenerateHomeIslandTemplate() => mHomeIslandTemplate = LoadHomeIslandTemplateView();

    public void GenerateMergedHomeIsland() => mMergedHomeIsland = CreateMergedHomeIsland();

    public MasterMapData? CreateMergedHomeIsland() => Merge(HomeIslandTemplate, HomeIslandMapDiff);

    /// <summary>The home island that a save holds, as it would play once loaded, for a look at a save that is not loaded.</summary>
    public static MasterMapData? HomeIslandOf(GameSaveData save) =>
        GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? Merge(LoadHomeIslandTemplateView(), save.HomeIslandMapDiff ?? new()) : save.HomeIsland;

    public void AddSubsectionTemplateToHomeIslandTemplate(SerializedMapData subsection) => HomeIslandTemplate.AddSubsection(subsection);

    public GridItemProperty? GetHomeIslandProperty(int uid, string propertyID)
    {
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            return MapDataUtils.GetGridItemPropertyFromDiffOrTemplate(HomeIslandTemplate, HomeIslandMapDiffWrapper, uid, propertyID);
        return HomeIslandData is { } island ? MapDataUtils.GetProperty(island, uid, propertyID) : null;
    }

    // These change only the diff in memory: the caller records the transaction and rebuilds what it shows.
    public void AddSubsectionDiff(int uid, int itemID) => HomeIslandMapDiffWrapper.AddSubsectionDiff(uid, itemID);

    public void SetTerrainDiff(int refuid, List<TerrainEditValue> terrainEdits) =>
        HomeIslandMapDiffWrapper.SetTerrainDiff(refuid, terrainEdits);

    public void SetWallpaperDiff(int refuid, int wallpaperID) => HomeIslandMapDiffWrapper.SetWallpaperDiff(refuid, wallpaperID);

    public void RemoveItemDiff(int subsectionRefuid, int x, int y)
    {
        HomeIslandMapDiffWrapper.RemoveItemDiff(subsectionRefuid, x, y);
        DebugEditModeScreen.Note(isAddDiff: false, subsectionRefuid, x, y, assetID: 0, variation: 0, newUID: 0);
    }

    public void AddItemDiff(int subsectionRefuid, int x, int y, int assetID, int variation, int newUID, int rotation)
    {
        HomeIslandMapDiffWrapper.AddItemDiff(subsectionRefuid, x, y, assetID, variation, newUID, rotation);
        DebugEditModeScreen.Note(isAddDiff: true, subsectionRefuid, x, y, assetID, variation, newUID);
    }

    public void SetPropertyDiff(GridItemProperty gridItemProperty, int uid) =>
        HomeIslandMapDiffWrapper.SetPropertyDiff(gridItemProperty, uid);

    private MasterMapData? MergeFriendIsland(GameSaveData friend)
    {
        var diff = friend.HomeIslandMapDiff ?? new();
        CachedIslandTemplate = LoadHomeIslandTemplateView();
        CachedIslandMapDiffWrapper = new(diff);
        return Merge(CachedIslandTemplate, diff);
    }

    private static MasterMapDataWrapper LoadHomeIslandTemplateView() => new(MapDataUtils.LoadHomeIslandTemplate());

    /// <summary>Merges, then adds the interiors of the player's buildings to the template, so that look-ups find them too.</summary>
    private static MasterMapData? Merge(MasterMapDataWrapper template, MasterMapDiffData diff)
    {
        var interiors = new List<SerializedMapData>();
        var merged = MapDataUtils.ApplyMapDiff(template, diff, interiors.Add);
        foreach (var interior in interiors)
            template.AddSubsection(interior);
        return merged;
    }
}
