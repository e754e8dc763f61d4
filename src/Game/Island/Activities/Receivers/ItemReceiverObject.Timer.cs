/*
 * Handles a receiver's wait and its outcome. When the Spawning timer runs out, SpawningComplete
 * drops the product, boxes it or holds it up, and its result tells the caller whether the timer
 * record may be removed. A tap during the wait goes to OfferSkip, which sells the remaining time
 * or retries a finished timer; a tap on a held item goes to Collect. ActiveItemReceiverState,
 * ActiveSpawnItem and mSpawningModification carry the state between these steps and must agree
 * with the saved record.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

// The wait after a feed, what comes of it, and the player's ways to hurry it or take what it made.
public partial class ItemReceiverObject
{
    private const float ItemSeconds = 0.1f, MissionDoneSeconds = 4, MissionStepSeconds = 1;

    /// <summary>The bar over a receiver at work, counting down its wait.</summary>
    public const string ProgressBarTemplate = "UGUI/ProgressBar";

    /// <summary>Finishes the wait: drops the item, puts it in a box, or holds it up.</summary>
    /// <returns>Whether the timer is done with, so that its record may go.</returns>
    public bool SpawningComplete(List<SaveTransaction>? transactions)
    {
        DestroyProgressBar();
        switch (ActiveFeedResult)
        {
            case FeedResult.SpawnItem:
                return DropSpawnedItem(transactions);
            case FeedResult.DepositItem:
                return DepositSpawnedItem(transactions);
            // False keeps the Spawning record while the item is held up, so the product is still
            // known after a reload; CollectSequence removes the record when the player takes it.
            case FeedResult.GrowItem or FeedResult.IdentifyObject or FeedResult.StoreCollectibleItem:
                DisplayGrownItem();
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Needs ActiveSpawnItem and CurrentSpawningDuration to be set first. Any earlier bar is
    /// removed, so a receiver has one at most.
    /// </summary>
    protected void CreateProgressBar()
    {
        DestroyProgressBar();
        var bar = InterfaceSpares.Take(ProgressBarTemplate);
        RootUGUICanvas.Instance.AddDynamicChildObject(bar);
        bar.AddComponent(new DontRemoveBehaviour());
        activeProgressBarController = bar.GetComponent<ProgressBarController>();
        if (!activeProgressBarController.Exists)
            return;

        activeProgressBarController.SetSourceObject(SceneObject, ProgressBarOffset);
        activeProgressBarController.SetTargetItem(ActiveSpawnItem, KeepSpawnSecret);
        // Only a starting value: OnUpdate then works out the progress from the expiry time, so a
        // restored timer of 1800 seconds with 450 left moves to 0.75.
        activeProgressBarController.SetPercentageComplete(0, CurrentSpawningDuration);
    }

    protected void DestroyProgressBar()
    {
        if (activeProgressBarController.Exists)
            activeProgressBarController.HideAndDestroy();
        activeProgressBarController = null;
    }

    /// <summary>On a free cell beside the object, where it stays until picked up, and is saved as a drop.</summary>
    private bool DropSpawnedItem(List<SaveTransaction>? transactions)
    {
        // Candidate cells on two sides of the object: for a receiver at (10, 10) they are (9, 10),
        // (9, 9), (10, 9) and (11, 9).
        List<GridPoint> beside = [new(gridX - 1, gridY), new(gridX - 1, gridY - 1), new(gridX, gridY - 1), new(gridX + 1, gridY - 1)];
        // If there is no free walkable cell, no dropper or the drop fails, the state stays
        // Spawning and the record remains, so a later tap can try again through OfferSkip. The
        // start offset is measured from the target cell, which makes the item set off from the
        // receiver.
        if (!gridSceneManager.GetDropTarget(out var cell, beside, null, onlyWalkable: true)
            || GetComponent<DropItemBehaviour>() is not { Exists: true } dropper
            || !dropper.SpawnItemAt(cell, ActiveSpawnItem, [], 0, Transform.Position + SpawnStartDropOffset - gridSceneManager.GridToWorld(cell), SpawnStartYVel,
                transactions: transactions))
        {
            return false;
        }

        ActiveItemReceiverState = ItemReceiverState.Idle;
        return true;
    }

    /// <summary>Into the nearest box with room.</summary>
    private bool DepositSpawnedItem(List<SaveTransaction>? transactions)
    {
        // Squared distance is enough for ordering: from (5, 5), a box at (6, 7) scores 5 and comes
        // before one at (8, 5), which scores 9. Full or unstarted boxes are passed over for the
        // next nearest.
        var box = gridSceneManager.GetGridPositionsForObjectType(TargetDepositObjectItem, -1)
            .OrderBy(cell => (cell.x - gridX) * (cell.x - gridX) + (cell.y - gridY) * (cell.y - gridY))
            .Select(cell => gridSceneManager.GetObjectAtGrid(cell.x, cell.y)?.GetComponent<DepositItemObject>())
            .FirstOrDefault(deposit => deposit.Exists && deposit.SpaceToDepositObject);
        if (!box.Exists || !box.AddDepositObject(ActiveSpawnItem, transactions))
            return false;

        ActiveItemReceiverState = ItemReceiverState.Idle;
        return true;
    }

    private void DisplayGrownItem()
    {
        // The record outlives the wait, so completion may be reported again; a second call must
        // not restart the display.
        if (ActiveItemReceiverState == ItemReceiverState.HoldingGrownItem)
            return;

        ActiveItemReceiverState = ItemReceiverState.HoldingGrownItem;
        DestroyProgressBar();
        if (!AddedItemObject.Exists)
            return;

        ShowAddedItem((int)DynamicAtlasManager.eItemType.Item, ActiveSpawnItem);
        ReplaceHighlight("Effects/ItemReceiverSpawnEffect");
        SetSpawningParticles(false);
    }

    private void Collect(BaseCharacterMovementController? fromCharacter)
    {
        // Checked before the sequence starts, so a full bag leaves the product held up and its
        // record in place.
        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            DisplayFullInventoryWarning();
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        StartRoutine(CollectSequence(fromCharacter));
    }

    /// <summary>The item, the end of its timer and any mission it finishes are saved together, and the interaction ends once.</summary>
    private IEnumerator CollectSequence(BaseCharacterMovementController? fromCharacter)
    {
        // The item, the timer's removal, the mission and the skill gain all go into this list,
        // which is saved before the first wait. Stopping the routine during the display therefore
        // cannot undo or repeat the collection.
        List<SaveTransaction> transactions = [];
        InventoryItemId = ActiveSpawnItem;
        var item = InventoryManager.Instance.AddInventoryItem(0, ActiveSpawnItem, [.. InventoryItemData], flags: 0, "ItemReceiver", transactions,
            PieceSource.ForFinished(SavedIslandId, mOriginalUID));
        RemoveModification(ModificationType.Spawning, transactions);
        mSpawningModification = null;
        ActiveItemReceiverState = ItemReceiverState.Idle;
        SetSpawningParticles(false);
        ClearHighlight();
        HideAddedItem();
        var wait = RefusalSeconds;
        // Completes the kind of mission that ConfirmFeedSuccess leaves open, because it counts
        // only once the product is in the player's hands.
        if (mSourceDialogueData is { Requirement: DialogueRequirementType.ReqFeedObjectAndReturnItem } mission && mDialogueTarget is { completed: false } target)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            RequiredItem = InitialRequiredItem;
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionCongratulationsDelay, transactions);
            // The interaction is held for 4 seconds when this was the mission's last open target
            // and for 1 when others remain; without such a mission it is 0.3.
            wait = DialogueManager.CountIncompleteTargets(mission) == 0 ? MissionDoneSeconds : MissionStepSeconds;
        }

        // The checks run in order, so experience is given only for an identification collected by
        // an existing character with crew data. The popup appears only if the call returns true.
        if (ActiveFeedResult == FeedResult.IdentifyObject && fromCharacter is { Exists: true, charData: { } member }
            && GridScenePartyController.Instance.ModifyCrewCharacterSkillXP(member, SkillType.Digging, 1, SceneObject, transactions))
        {
            GridScenePartyController.Instance.DisplaySkillUpgradePopup(member, SkillType.Digging);
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        yield return Wait.Seconds(ItemSeconds);

        CreateSpecialPickupEffect(Transform.Position + CreateItemTileOffset);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        yield return Wait.Seconds(wait);

        EndInteraction();
    }

    /// <summary>
    /// Offers to finish the wait for pearls. A timer that has already run out, and only waits for a free cell to drop its item on,
    /// costs nothing: the drop is tried again.
    /// </summary>
    private void OfferSkip()
    {
        // With no timer there is nothing to sell, and the interaction must still be ended.
        if (mSpawningModification is not { } timer)
        {
            EndInteraction();
            return;
        }

        var remaining = timer.time_expire - GameStateManager.UTCTimeStamp;
        // An expiry of 0 is not taken as run out, which matches RestoreTimer.
        if (timer.time_expire != 0 && remaining <= 0)
        {
            RetryFinishedTimer(timer);
            return;
        }

        var key = ActiveFeedResult switch
        {
            FeedResult.IdentifyObject => "ui/skip_identify_wait",
            FeedResult.StoreCollectibleItem => "ui/skip_finish_process",
            _ => "ui/skip_eat_wait",
        };
        var cost = GameStateManager.Instance.CalculateCostForTimeSkip(remaining);
        var question = TranslationsDataManager.GetKeyValue(key)
            .Replace("[ITEM]", InventoryManager.Instance.GetTitleForItem(ActiveSpawnItem, null), StringComparison.Ordinal)
            .Replace("[AMOUNT]", $"{cost}", StringComparison.Ordinal);
        // The price is fixed when the question is shown and passed on, so the player pays the
        // amount they agreed to even if time goes by before they answer.
        ConfirmationPopup.Instance.Show(question, wanted => SkipConfirmed(wanted, timer, cost));
    }

    private void SkipConfirmed(bool wanted, ObjectModification timer, int cost)
    {
        if (!wanted)
        {
            EndInteraction();
            return;
        }

        List<SaveTransaction> transactions = [];
        // The purchase and the skip write to the same list, which is saved only in the callback,
        // so payment and shortened wait are stored together. A failed payment skips nothing but
        // still ends the interaction.
        CheckPurchaseAmount((int)eCurrencyType.Pearls, cost, paid =>
        {
            if (paid)
                IslandObjectModificationManager.Instance.SkipWaitModification(timer, transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            EndInteraction();
        }, transactions);
    }

    private void RetryFinishedTimer(ObjectModification timer)
    {
        List<SaveTransaction> transactions = [];
        // ModificationExpired runs the completion again and returns true only if the product was
        // placed, and only then may the record go. If a box receiver fails once more, its state
        // becomes SpawnedButNotDeposited, and the next tap shows the message about collecting
        // first.
        if (ModificationExpired(timer, transactions))
            RemoveModification(ModificationType.Spawning, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }
}
