namespace Quillhaven.Kelpmoor.Game.Island.Home;

// What building sites ask about the island as a whole. None of it needs editing to be under way.
public partial class EditModeManager
{
    public static void RefreshReputation(List<SaveTransaction>? transactions, bool updatePowerBadges)
    {
        var save = SaveDataManager.Instance;
        var reputation = GlobalSettingsManager.USE_HOME_ISLAND_DIFF
            ? DecorationDataManager.Instance.CalculateReputationForMapDiff(save.HomeIslandMapDiffWrapper.MasterMapDiffData)
            : DecorationDataManager.Instance.CalculateReputationForMapData(save.HomeIslandData ?? new());
        if (updatePowerBadges)
            PowerBadgeManager.Instance.RefreshHomeIslandPowerBadges();
        save.SetReputation(reputation, transactions);
        MasterMapDataManager.Instance.OnChangedReputation(reputation);
    }

    /// <summary>Restyling a whole zone keeps a timer of the same kind, but does not occupy the builders.</summary>
    public static bool IsAnyConstructionHappening(out int assetId)
    {
        var running = IslandObjectModificationManager.Instance.GetAllModificationsOfType(ModificationType.ConstructionBuildingProgress).Find(site =>
            site.uid != ThemesDataManager.RESTYLE_ARCHITECT_UID && site.time_expire - GameStateManager.UTCTimeStamp >= 1);
        assetId = running?.data_array is [var building, ..] ? building : -1;
        return running is not null;
    }

    public static int GetUpgradeLevelForUID(int uid) =>
        MapDataUtils.GetProperty(GridSceneInteractionObject.GetMasterMapData(), uid, GridSceneInteractionObject.UPGRADE_LEVEL_PROPERTY)
            ?.int_values?.FirstOrDefault() ?? 0;
}
