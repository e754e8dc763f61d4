/*
 * Counts down a build, repair or restyle and ends it. StartTimer records the
 * ConstructionBuildingProgress modification, sets the running status and puts up the progress bar;
 * OnUpdate then lowers mSecsRemainingForConstruction and calls CompleteConstruction once it drops
 * below zero. When the object starts, ResumeTimer rebuilds that count from the modification, or
 * ends a timer whose time has passed. Both endings go through StopTimer, which hands back the
 * theme a restyle chose so that the caller can apply it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

// The time that a build, a repair or a restyle takes. Only its end is saved, so it runs on while the game is closed.
public partial class ConstructionObject
{
    private float mSecsRemainingForConstruction, mConstructionTime;

    private bool IsTimed => ActiveConstructionStatus
        is ConstructionStatus.RuinedRepairActive or ConstructionStatus.ConstructionActive or ConstructionStatus.RestyleConstructionActive;

    /// <summary>
    /// Its data_array holds the item's id, the total seconds and, for a restyle, the new theme's
    /// id. StartTimer writes them in that order, and ResumeTimer and StopTimer pick them by
    /// position.
    /// </summary>
    private ObjectModification? Timer => GetModification(ModificationType.ConstructionBuildingProgress);

    /// <summary>
    /// The share is the fraction of time saved: 0.25 turns 600 seconds into 600 * 0.75 = 450. With
    /// no active mandate, or an empty tuning list, the share is 0 and the time is only rounded to
    /// whole seconds.
    /// </summary>
    public static int ModifyConstructionTimeIfMandateAvailable(float seconds)
    {
        const MandateDataManager.MandateType QuickBuilders = MandateDataManager.MandateType.QuickBuilders;
        var mandates = MandateDataManager.Instance;
        var saving = mandates.TestMandateActive("general", QuickBuilders) && mandates.GetTuningDataForMandate("general", QuickBuilders) is [var share, ..] ? share : 0;
        return Scalar.RoundToInt(seconds * (1 - saving));
    }

    public override void SetThemeID(int newThemeID, List<SaveTransaction>? transactions)
    {
        if (!IsThemable)
            return;

        if (!OwnTheme(newThemeID))
            SaveThemeOwnedProperty(newThemeID, transactions);
        var seconds = ThemesDataManager.IsDefaultTheme(newThemeID)
            ? ThemesDataManager.TIME_TO_APPLY_DEFAULT_BUILDING_THEME
            : GetThemeData(newThemeID)?.Building.restyle_time ?? 0;
        StartTimer(ConstructionStatus.RestyleConstructionActive, seconds, [newThemeID], transactions);
    }

    public void CompleteConstruction(List<SaveTransaction> transactions)
    {
        // Read before StopTimer, which overwrites the status with one that no longer tells a
        // repair from a build.
        var wasRepair = ActiveConstructionStatus == ConstructionStatus.RuinedRepairActive;
        var newTheme = StopTimer(transactions);
        HideSite();
        RefreshActiveAsset(animate: true);
        if (newTheme is { } theme)
            SaveThemeProperty(theme, transactions);
        if (wasRepair && RuinedAsset.Exists)
            RuinedAsset.SetActive(true);
        RemoveBuilders();
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    protected override void OnUpdate()
    {
        if (!IsTimed || GameStateManager.Instance.IsSocialIsland)
            return;

        mSecsRemainingForConstruction -= TimeCatchUpManager.Instance.getDeltaTime();
        if (mSecsRemainingForConstruction < 0)
        {
            CompleteConstruction([]);
            return;
        }

        if (mActiveConstructionBoard.Exists)
            mActiveConstructionBoard.UpdateConstructionProgress(mSecsRemainingForConstruction);
        if (mConstructionSpeedUpMarker.Exists)
            mConstructionSpeedUpMarker.UpdateConstructionProgress(mSecsRemainingForConstruction);
    }

    private void StartTimer(ConstructionStatus status, float fullSeconds, int[] furtherData, List<SaveTransaction>? transactions)
    {
        var seconds = ModifyConstructionTimeIfMandateAvailable(fullSeconds);
        RemoveModification(ModificationType.ConstructionMaterialsProgress, transactions);
        RecordModification(ModificationType.ConstructionBuildingProgress, seconds, [GridItemId, seconds, .. furtherData], transactions);
        mSecsRemainingForConstruction = mConstructionTime = seconds;
        SetConstructionStatusProperty(status, transactions);
        BasicCameraController.Instance.CameraCenterLookAtPosition = FootprintCentre;
        CreateProgressBarForConstruction();
        RefreshActiveAsset(animate: true);
    }

    private void ResumeTimer()
    {
        if (!IsTimed || Timer is not { data_array: [_, var total, ..] } timer)
            return;

        (mSecsRemainingForConstruction, mConstructionTime) = (timer.time_expire - GameStateManager.UTCTimeStamp, total);
        // A negative rest means that the end has passed. The site then goes straight to ready, and
        // OnStarted redraws it right afterwards.
        if (mSecsRemainingForConstruction >= 0)
            CreateProgressBarForConstruction();
        else if (StopTimer(transactions: null) is { } theme)
            SaveThemeProperty(theme, null);
    }

    /// <returns>The theme that a restyle was changing to.</returns>
    private int? StopTimer(List<SaveTransaction>? transactions)
    {
        // Read before the modification is removed, since that holds the chosen theme: [id, 60, 4]
        // gives theme 4.
        int? theme = IsRestyling && Timer?.data_array is [_, _, var chosen] ? chosen : null;
        SetConstructionStatusProperty(IsRestyling ? ConstructionStatus.RestyleConstructionReadyToUnwrap : ConstructionStatus.ReadyToUnwrap, transactions);
        RemoveModification(ModificationType.ConstructionBuildingProgress, transactions);
        return theme;
    }
}
