/*
 * Runs a feed from the player's tap to the saved result. StartInteracting looks up the missions
 * aimed at this object and then acts on ActiveItemReceiverState: collect, offer a skip, or offer
 * feeding. OfferFeeding opens the drag display, whose success callback, ConfirmFeedSuccess,
 * completes the mission target and starts FeedSuccessSequence. That sequence starts the timer,
 * destroys the object or opens the way, depending on ActiveFeedResult. One transaction list, made
 * when feeding is offered, is passed along the whole path and saved at its end.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

// Being fed: which item the object wants, the drag that gives it, and what the feed sets going.
public partial class ItemReceiverObject
{
    /// <summary>
    /// Shown from the Special atlas while a GrowItem feed is under way, in place of the item fed;
    /// ReadyForFeeding loads the same picture ahead of time.
    /// </summary>
    private const int SecretImage = 35;
    private const float CameraReturnSeconds = 0.7f, MissionCongratulationsDelay = 1.5f, FeedEffectSeconds = 2;

    /// <summary>The burst over a receiver that has been fed.</summary>
    public const string FedEffect = "Effects/MissionCompleteParticles";

    /// <summary>
    /// Only Dig and Talk lead to feeding; the base handles the rest. Each path from here on has to
    /// end the interaction itself, since InteractionActive is set without calling the base.
    /// </summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType is not (InteractionType.Dig or InteractionType.Talk))
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (GameStateManager.Instance.IsSocialIsland)
        {
            Refuse("ui/cant_use_social_island");
            return;
        }

        // Applies only when a character movement controller sits among this object's children, as
        // with an animal; other receivers skip it.
        if (fromCharacter.Exists && GetComponentInChildren<BaseCharacterMovementController>() is { Exists: true } animal)
            animal.TurnToFace(fromCharacter.Transform.LocalPosition);

        var isDestroyMission = FindSourceMission();
        // On the home island a receiver stays out of use until the airship is unlocked, unless a
        // mission asks for this object to be destroyed.
        if (GameStateManager.Instance.IsHomeIsland && !isDestroyMission && !MapDataManager.Instance.AirshipUnlocked)
        {
            Refuse("ui/cant_remove_object_yet");
            return;
        }

        // Cleared on each tap, because an earlier delivery mission may have left it set. An open
        // delivery mission replaces the wanted item with its own fourth argument;
        // ConfirmFeedSuccess puts InitialRequiredItem back once the target is complete.
        mRequiresOwnedItem = false;
        if (mSourceDialogueData is { } mission && mDialogueTarget is { completed: false } && mission.Requirement == DialogueRequirementType.ReqDeliverItem)
            (RequiredItem, mRequiresOwnedItem) = (mission.Arg(3), true);

        switch (ActiveItemReceiverState)
        {
            case ItemReceiverState.SpawnedButNotDeposited:
                // Reached when the wait is over but no box could take the item. The interaction is
                // not ended here but by the popup's callback.
                ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/collect_before_feed"), () => StartRoutine(ReturnAfterDelay(0.3f)));
                break;
            case ItemReceiverState.HoldingGrownItem:
                Collect(fromCharacter);
                break;
            case ItemReceiverState.Spawning:
                OfferSkip();
                break;
            // Covers Idle and Activated.
            default:
                OfferFeeding();
                break;
        }
    }

    /// <summary>
    /// Serves as the close listener while the drag icons are up. Routines are stopped first so that
    /// the drag display cannot carry on behind a cancelled interaction; if no icons are showing,
    /// the interaction is left as it is.
    /// </summary>
    public void DropItemInteractionCancelled()
    {
        StopAllRoutines();
        if (ScreensController.Instance.Exists)
            ScreensController.Instance.SetCloseButtonVisible(false);
        if (!mDisplayingDragIcons)
            return;

        HideDragItemControllers();
        EndInteraction();
    }

    /// <returns>Whether a mission asks for the object to be removed.</returns>
    private bool FindSourceMission()
    {
        (mSourceDialogueData, mDialogueTarget) = (null, null);
        var isDestroyMission = false;
        // Finished missions are included, so users of mDialogueTarget must check its completed
        // flag themselves. The last delivery or feeding mission in the list wins: with feed A,
        // destroy B, deliver C, the source becomes C and the method returns true.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        for (var i = 0; i < missions.Count; i++)
        {
            switch (missions[i].Requirement)
            {
                case DialogueRequirementType.ReqDeliverItem or DialogueRequirementType.ReqFeedObject or DialogueRequirementType.ReqFeedObjectAndReturnItem:
                    (mSourceDialogueData, mDialogueTarget) = (missions[i], i < targets.Count ? targets[i] : null);
                    break;
                case DialogueRequirementType.ReqDestroyObject:
                    isDestroyMission = true;
                    break;
            }
        }

        return isDestroyMission;
    }

    private void OfferFeeding()
    {
        // A mission without a matching target still counts as wanting a feed; only a completed
        // target rules it out. A receiver whose result is None can therefore be fed only for a
        // mission.
        var missionWantsFeeding = mSourceDialogueData is not null && mDialogueTarget is not { completed: true };
        if (ActiveFeedResult == FeedResult.None && !missionWantsFeeding)
        {
            Refuse("ui/nothing_to_deliver");
            return;
        }

        MainMenuController.Instance.SetButtonActive(false, 0);
        // The callback captures this list and the drag display receives it too, so what both add
        // is saved in one batch.
        List<SaveTransaction> transactions = [];
        StartRoutine(DisplayDragItemUI(() => ConfirmFeedSuccess(transactions), GetRequiredItemId(), mRequiresOwnedItem, transactions));
        ScreensController.Instance.SetCloseButtonVisible(true);
        GameScreen.Instance.SetCloseScreenListener(DropItemInteractionCancelled);
    }

    private void ConfirmFeedSuccess(List<SaveTransaction> transactions)
    {
        // The cancel route is closed before the sequence starts, since
        // DropItemInteractionCancelled would stop every routine, this one included, after the item
        // has been given.
        ScreensController.Instance.SetCloseButtonVisible(false);
        GameScreen.Instance.ClearCloseScreenListener();
        GameScreen.Instance.Show(instant: false);
        // ReqFeedObjectAndReturnItem is left out on purpose: its target is completed in
        // CollectSequence, when the player takes the product.
        if (mSourceDialogueData is { } mission && mDialogueTarget is { completed: false } target
            && mission.Requirement is DialogueRequirementType.ReqDeliverItem or DialogueRequirementType.ReqFeedObject)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            RequiredItem = InitialRequiredItem;
        }

        var fed = InventoryManager.Instance.GetItemDefinitionForItem(mGivenItemType);
        ShowPowerBadgeActiveIfNecessary();
        // ShowItemReceiveSuccess runs at once and returns how long the sequence waits before
        // acting on the feed; the base version returns 0.
        StartRoutine(FeedSuccessSequence(fed, ShowItemReceiveSuccess(), transactions));
    }

    private IEnumerator FeedSuccessSequence(InventoryItemDefinition? fed, float wait, List<SaveTransaction> transactions)
    {
        ShowWhatWasFed(fed);
        CreateEffect(FedEffect, Transform.Position);
        yield return Wait.Seconds(wait);

        var missionDelay = 0f;
        switch (ActiveFeedResult)
        {
            // These five results share one timer and differ only in what SpawningComplete does
            // when it ends.
            case FeedResult.SpawnItem or FeedResult.DepositItem or FeedResult.GrowItem or FeedResult.IdentifyObject or FeedResult.StoreCollectibleItem:
                // The definition can be null for an unknown item, in which case the raw type that
                // was dragged in is used.
                RegisterSpawnItem(fed?.id ?? mGivenItemType, transactions);
                break;
            case FeedResult.DestroyObject:
                yield return DestroySequence(transactions);
                missionDelay = 1;
                break;
            case FeedResult.AllowPassage:
                // The record lasts AllowPassageDuration seconds; while it exists, OnStarted opens
                // the way again without the delay.
                RecordModification(ModificationType.Activated, AllowPassageDuration);
                StartRoutine(PlayAllowPassageSequence(instant: false));
                break;
        }

        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, CameraReturnSeconds);
        yield return Wait.Seconds(1);

        if (mSourceDialogueData is { } mission)
        {
            yield return Wait.Seconds(missionDelay);
            // Comes before the save so that whatever the mission refresh adds to the list is
            // stored with the feed.
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionCongratulationsDelay, transactions);
            yield return Wait.Seconds(1);
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        EndInteraction();
    }

    /// <summary>
    /// A collectible feed shows only particles and a growing one shows the secret picture, so
    /// neither reveals the item on its tile. The other results show the item that was fed.
    /// </summary>
    private void ShowWhatWasFed(InventoryItemDefinition? fed)
    {
        if (ActiveFeedResult == FeedResult.StoreCollectibleItem)
            SetSpawningParticles(true);
        else if (ActiveFeedResult == FeedResult.GrowItem)
            ShowAddedItem((int)DynamicAtlasManager.eItemType.Special, SecretImage);
        else if (fed is not null)
            ShowAddedItem((int)DynamicAtlasManager.eItemType.Item, fed.id);

        if (ActiveFeedResult == FeedResult.IdentifyObject)
            ReplaceHighlight("Effects/ItemReceiverAnalyseEffect");
    }

    /// <summary>What the feed will make, and the timer that makes it, which the save keeps.</summary>
    private void RegisterSpawnItem(int fedItem, List<SaveTransaction> transactions)
    {
        // The ordinary product, kept unless a special rule or an identification replaces it below.
        ActiveSpawnItem = SpawnOutputItem;
        CurrentSpawningDuration = GetSpawningDelay();
        // The three lists are read side by side and the shortest sets the limit. Each matching
        // entry makes its own draw and a later success overwrites an earlier one: with inputs [65,
        // 65], outputs [75, 145] and both draws successful, the product is 145.
        for (var i = 0; i < SpecialSpawnInputs.Count && i < SpecialSpawnOutputs.Count && i < SpecialSpawnProbability.Count; i++)
        {
            if (SpecialSpawnInputs[i] == fedItem && Rng.Value <= SpecialSpawnProbability[i])
                ActiveSpawnItem = SpecialSpawnOutputs[i];
        }

        // Identification ignores the special rules: an antique wanted by a mission comes first,
        // otherwise the drop set decides.
        if (ActiveFeedResult == FeedResult.IdentifyObject)
            ActiveSpawnItem = FindWantedAntique() ?? ItemDropDefinitionManager.Instance.GetRandomDropItem(SpawnItemWorld, SpawnItemSet);

        var seconds = (int)CurrentSpawningDuration;
        // RestoreTimer reads the first two values back as product and duration, so their order
        // must not change.
        mSpawningModification = RecordModification(
            ModificationType.Spawning, seconds, [ActiveSpawnItem, seconds, ActiveFeedResult == FeedResult.IdentifyObject ? 1 : 0], transactions);
        ActiveItemReceiverState = ItemReceiverState.Spawning;
        // Called last because the bar takes its item and duration from the fields set above.
        CreateProgressBar();
    }

    /// <summary>An antique that an open mission asks for, so that identifying turns up what the player is looking for.</summary>
    private static int? FindWantedAntique()
    {
        var missions = DialogueManager.Instance.GetAllActiveMissions();
        // Missions for a single item are searched first, and the first one naming an antique wins
        // without looking at what the player already holds.
        foreach (var mission in missions)
        {
            if (mission.Requirement == DialogueRequirementType.ReqFindItem && ItemIsAntique(mission.Arg(0)))
                return mission.Arg(0);
        }

        foreach (var mission in missions.Where(mission => mission.Requirement == DialogueRequirementType.ReqFindMultipleItems))
        {
            var wants = mission.DialogueRequirementData ?? [];
            // The data is a flat run of item and count pairs: [65, 2, 74, 1] means two of 65 and
            // one of 74. The i + 1 bound skips a last item that has no count, and an antique is
            // passed over once the player holds enough of it.
            for (var i = 0; i + 1 < wants.Count; i += 2)
            {
                if (ItemIsAntique(wants[i]) && InventoryManager.Instance.FindAllInventoryItemsOfType(wants[i]).Count < wants[i + 1])
                    return wants[i];
            }
        }

        return null;
    }

    private IEnumerator DestroySequence(List<SaveTransaction> transactions)
    {
        // On the home island the object's source entry is deleted as well, found by its original
        // cell rather than its present one.
        if (GameStateManager.Instance.IsHomeIsland)
            EditModeManager.Instance.DeleteSourceObjectAt(originalGridX, originalGridY, transactions);
        yield return Wait.Seconds(1);

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        CreateEffect("Effects/RockPillarExplode", Transform.Position + Vector3.Up * 2, seconds: 3);
        BasicCameraController.Instance.ShakeCamera(0.2f, 2);
        ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: true, createExplosion: true, transactions);
    }

    private IEnumerator PlayAllowPassageSequence(bool instant)
    {
        if (!instant)
            yield return Wait.Seconds(0.2f);

        PlayClips(from: 0.01f, speed: 1);
        // Makes the receiver's own cell walkable, whether the clip follows a feed or a restored
        // record.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
    }

    private static void CreateEffect(string template, Vector3 position, float seconds = FeedEffectSeconds) =>
        BurstStock.Play(template, position, seconds);
}
