/*
 * Leads a visit to an unfinished site from the first check to the finished building.
 * LaunchConstructionUIIfAllowed tests island, mission and event key, and LaunchConstructionUI then
 * picks the branch from the status, the level and other work in progress. A paid skip runs through
 * OfferSkip, ConfirmSkipConstruction and CurrencySpendConfirmation, which share the price in
 * mCostForCompletion. UnwrapSequence marks the building as built before Reveal plays the show.
 * LinkMission and CheckConstructionTarget fill the mission and its target as a pair, and the first
 * one found is kept.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

// What a tap on an unfinished site does: a refusal, the list of materials, the offer to hurry, or the unwrapping.
public partial class ConstructionObject
{
    private const float CameraSeconds = 0.7f, RefusalSeconds = 0.1f;

    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;
    /// <summary>
    /// Fixed when the offer is shown, so the charge, the analytics entry and a refund use the same
    /// figure although the timer runs on.
    /// </summary>
    private int mCostForCompletion;

    /// <summary>From 0 to 1, once round the building. Setting it places the camera.</summary>
    [Cloned(false)]
    public float SpinCamRotationAmount
    {
        get;
        set
        {
            field = value;
            var lookAt = FootprintCentre + Vector3.Up * 1.5f;
            // The angle starts at 30 degrees: 0.5 gives 210 and 1 gives 390, which is 30 again, so
            // the circle closes. The camera stays 7 above the point it looks at and 15 to the side
            // of it.
            BasicCameraController.Instance.SetManualCameraPosition(lookAt + Quaternion.Euler(0, value * 360 + 30, 0) * new Vector3(0, 7, -15), lookAt);
        }
    }

    public void CheckIfMissionTarget(bool animate)
    {
        LinkMission();
        if (mSourceDialogueData is not null && ActiveConstructionStatus == ConstructionStatus.Ruined)
            Board.ShowRequiredItems(Title, animate);
    }

    public void CheckConstructionTarget()
    {
        if (mSourceDialogueData is not null)
            return;

        // The last match wins. It needs a completed first target, an open second one and this
        // building's id as the first requirement value; with both targets still open the mission
        // is passed over.
        mSourceDialogueData = DialogueManager.Instance.GetAllActiveMissionsWithRequirements([DialogueRequirementType.ReqConstructBuilding]).FindLast(mission =>
            mission is { TargetObjects: [{ completed: true }, { completed: false }, ..], DialogueRequirementData: [var wanted, ..] } && wanted == GridItemId);
        mDialogueTarget = mSourceDialogueData?.TargetObjects?[1];
    }

    public void SpeedUpMarkerSkipPressed() => GridSceneInteractionController.Instance.EnableInteraction(InteractionType.Talk, this);

    protected void LaunchConstructionUIIfAllowed()
    {
        if (GameStateManager.Instance.IsSocialIsland)
        {
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        // A restyle was bought in edit mode, which asks for no key, so its tent always opens.
        var needsMission = !IsRestyling && OnlyAllowConstructionForMissionTarget;
        // Fills mDialogueTarget, which the test below reads; run later, a valid mission would be
        // refused.
        if (needsMission)
            CheckIfMissionTarget(animate: true);
        var lacksKey = !IsRestyling && SaveDataManager.Instance.GetEventKey("enable_construction") < 1;
        if ((needsMission && mDialogueTarget is null) || lacksKey)
            Refuse(TranslationsDataManager.GetKeyValue("ui/cant_repair_yet"));
        else
            LaunchConstructionUI();
    }

    /// <summary>
    /// A text that holds [COST] shows 0 unless a number is passed; other marks are named by the
    /// caller, as [LEVEL] is.
    /// </summary>
    private static string Text(string key, string building, string placeholder = "[COST]", int number = 0) => TranslationsDataManager.GetKeyValue(key)
        .Replace("[BUILDING_TITLE]", building, StringComparison.Ordinal)
        .Replace(placeholder, $"{number}", StringComparison.Ordinal);

    /// <summary>
    /// Callers place the manual camera first, so the blend has a position to move to.
    /// </summary>
    private static void TakeCamera(float seconds) =>
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, seconds);

    /// <summary>
    /// The first of the missions that name this building which building it settles. Another kind that names it, such as one to open
    /// it or to knock it down, keeps to its own rule.
    /// </summary>
    public static int FindBuildingMission(List<DialogueData> missions) => missions.FindIndex(mission =>
        (DialogueRequirementType)mission.DialogueRequirement is DialogueRequirementType.ReqRepairBuilding
            or DialogueRequirementType.ReqCompleteBuildingConstruction or DialogueRequirementType.ReqRepairSpecialBuilding);

    private void LinkMission()
    {
        if (mSourceDialogueData is not null)
            return;

        // Completed targets are included and the two lists run in step, so one index serves both.
        // UnwrapSequence therefore checks that a target is still open before settling it.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        var index = FindBuildingMission(missions);
        if (index >= 0)
            (mSourceDialogueData, mDialogueTarget) = (missions[index], targets[index]);
        CheckConstructionTarget();
    }

    private void Refuse(string warning)
    {
        ShowUIMessage(warning, InteractionPointOverride ? gridSceneManager.GridToWorld(GetInteractionPosition(InteractionType.Examine)) : Transform.Position);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }

    private void LaunchConstructionUI()
    {
        // Tested first, so a finished building under its tent is not held up by level or other
        // work. While the tent is still falling, a tap only returns.
        if (IsWrapped)
        {
            StartRoutine(mTentAnimating ? ReturnAfterDelay(RefusalSeconds) : UnwrapSequence());
            return;
        }

        // Levels are shown one higher than stored: an asset at 4 is refused to a player at 3 with
        // a text that says 5. Without an asset the comparison is false and nothing is refused.
        if (ActiveConstructionStatus == ConstructionStatus.Ruined && Asset?.level > SaveDataManager.Instance.ActiveXPLevel)
        {
            Refuse(Text("ui/repair_level_required", Title, "[LEVEL]", Asset.level + 1));
            return;
        }

        if (!mActiveConstructionBoard.Exists)
            Board.ShowRequiredItems(Title, animate: true);
        var lookAt = Board.Transform.Position + new Vector3(-1.5f, 1, 0);
        BasicCameraController.Instance.SetManualCameraPosition(lookAt + new Vector3(0, 3.5f, -5) * PlatformUtils.GetPlatformCameraZoomLevel(), lookAt);

        // A site with its own timer passes, since it goes on to the skip offer and starts no new
        // work.
        if (!IsTimed && EditModeManager.IsAnyConstructionHappening(out var other))
        {
            var building = TranslationsDataManager.GetKeyValue(IslandObjectDataManager.GetIslandAssetData(other)?.title);
            ErrorMessagePopup.Instance.Show(Text("ui/other_construction_active", building));
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        TakeCamera(CameraSeconds);
        if (IsTimed)
            OfferSkip();
        else
            LaunchPassCriteriaUI();
    }

    private void OfferSkip()
    {
        mCostForCompletion = GameStateManager.Instance.CalculateCostForTimeSkip(mSecsRemainingForConstruction);
        ConfirmationPopup.Instance.Show(Text("ui/complete_construction", Title, "[COST]", mCostForCompletion), ConfirmSkipConstruction);
    }

    private void ConfirmSkipConstruction(bool confirmed)
    {
        List<SaveTransaction> transactions = [];
        // The purchase check reports back through the lambda, so the interaction stays open until
        // CurrencySpendConfirmation ends it; declining the offer ends it here.
        if (confirmed)
            CheckPurchaseAmount((int)eCurrencyType.Pearls, mCostForCompletion, isPaid => CurrencySpendConfirmation(isPaid, transactions), transactions);
        else
            EndInteraction();
    }

    private void CurrencySpendConfirmation(bool confirmed, List<SaveTransaction> transactions)
    {
        if (confirmed && IsTimed)
        {
            AnalyticsManager.LogEventWithParameters(AnalyticsManager.SPEND_HARD_CURRENCY_EVENT, new()
            {
                ["Source"] = "SkipConstruction",
                ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(GetTitleKey()),
                ["AssetId"] = $"{GridItemId}",
                ["Amount"] = $"{mCostForCompletion}",
            });
            CompleteConstruction(transactions);
        }
        else if (confirmed)
        {
            // The builders finished while the player was making up their mind.
            using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForRefund()))
                GameStateManager.Instance.ModifyNumJewels(mCostForCompletion, playAnimation: false, null, transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
        }

        EndInteraction();
    }

    private IEnumerator UnwrapSequence()
    {
        // The mission is settled with the status, so that quitting during the show cannot leave it asking for a finished building.
        List<SaveTransaction> transactions = [];
        SetConstructionStatusProperty(ConstructionStatus.Built, transactions);
        LinkMission();
        if (mSourceDialogueData is not null && mDialogueTarget is { completed: false })
            DialogueManager.Instance.SetDialogueTargetComplete(mSourceDialogueData, mDialogueTarget, transactions);
        yield return Reveal();

        // Without a mission the pause is 2 s; with one it is 0.5 s and then 4 s or 1 s, depending
        // on what the refresh returns.
        yield return Wait.Seconds(mSourceDialogueData is null ? 2 : 0.5f);
        if (mSourceDialogueData is not null)
            yield return Wait.Seconds(DialogueManager.Instance.RefreshForUpdatedMission(mSourceDialogueData, SceneObject, 1.5f, transactions) ? 4 : 1);

        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveBuilding], [GridItemId], []);
        EndInteraction();
        GridSceneInteractionController.Instance.RefreshHireRequirementsForAllHireableNPCs();
        if (GameStateManager.Instance.IsHomeIsland)
            EditModeManager.RefreshReputation(transactions, updatePowerBadges: true);
        RefreshConstructionStatus();
        // Status, mission and reputation changes share one list and are handed over together.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    private IEnumerator Reveal()
    {
        var tent = (mConstructionTent ??= CreateCover("constructiontent")).Transform;
        MainMenuController.Instance.SetButtonActive(false, 0);
        SpinCamRotationAmount = 0;
        TakeCamera(1);
        Tween.Shake(tent, () => tent.LocalPosition, position => tent.LocalPosition = position, new(0.2f, 0, 0.2f), seconds: 1.5f);
        yield return Wait.Seconds(1.5f);

        // The status is already Built, so this swaps in the finished building while the tent still
        // hides it.
        RefreshActiveAsset(animate: false);
        MusicManager.PlaySoundResource("xp_increase");
        // Lasts 3 s while this method waits only 1 s more, so the camera goes on turning during
        // the pauses in UnwrapSequence.
        Tween.Progress(this, amount => SpinCamRotationAmount = amount, seconds: 3).Eased(Ease.QuadInOut);
        Resources.Load<SceneObject>("Effects/ConstructionCompleteConfetti").Instantiate(Transform.Position + Vector3.Up * 1.5f, Quaternion.Identity).Destroy(3);
        if (BuiltAsset.Exists)
        {
            // Starts from the recorded scale, because a restyled building may have been shrunk to
            // a thousandth under the tent.
            BuiltAsset.Transform.LocalScale = mBuiltAssetScaleBeforeConstructionTent * 0.1f;
            BuiltAsset.Transform.TweenLocalScale(mBuiltAssetScaleBeforeConstructionTent, 2).Eased(Ease.ElasticOut);
        }

        tent.TweenLocalPosition(tent.LocalPosition + Vector3.Up * 40, 1).Eased(Ease.QuadIn);
        yield return Wait.Seconds(1);
        tent.SceneObject.Destroy();
        // Cleared so that a later tent is made anew.
        mConstructionTent = null;
    }
}
