/*
 * Runs a player's visit to a crafting station. StartInteracting refuses on a social island,
 * collects when something is ready, and otherwise opens the recipe book. A chosen recipe has its
 * ingredients claimed from the bag; if some are missing, it waits in mPendingCraftingCombination
 * while the player is asked to pay for them. Both ways meet in ProcessRemoveItemsAndStartCrafting,
 * which takes the claimed items and starts the craft or queues it. One list of transactions is
 * passed along each path and handed to Saves at its end, so a new branch must hand it over too.
 */
using System.Collections;
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

// A visit to the station: collecting what is done, or choosing recipes in the book, which takes their ingredients from the bag.
public partial class CraftingObject
{
    public const string InventorySource = "Crafting";

    /// <summary>The player's bag, as an inventory collection.</summary>
    protected const int Inventory = 0;
    private const float EffectLifetime = 3;

    private const float FramingSeconds = 0.7f;
    private const float RefusalSeconds = 1.5f;
    private const string StartEffect = "Effects/MissionCompleteParticles";
    private static readonly Vector3 PortraitLookOffset = new(0, 0, -3);
    private static readonly Vector3 LandscapeLookOffset = new(-0.75f, 0, 0.15f);
    private static readonly Vector3 PickupBurstOffset = new(0, -0.8f, 0);

    /// <summary>Its surface; the camera and the plane that items drop onto are placed from it.</summary>
    public required SceneObject CauldronSurface;

    public CraftingCombination? ActiveCombination { get; set; }

    /// <summary>
    /// The bag items claimed for the next craft. ClaimIngredients refills it, and the items stay in
    /// the bag until ProcessRemoveItemsAndStartCrafting removes them.
    /// </summary>
    public List<InventoryItem> ItemsToRemove { get; } = [];

    /// <summary>
    /// In pearls; set when a recipe lacks ingredients and charged once the player agrees.
    /// </summary>
    public int PurchaseMissingItemsCost { get; private set; }

    /// <summary>
    /// The recipe that waits for the player's answer and payment; null when no purchase is open.
    /// </summary>
    private CraftingCombination? mPendingCraftingCombination;
    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;

    private static InventoryManager Bag => InventoryManager.Instance;

    private GridSceneBuilder Builder => gridSceneManager.mGridSceneBuilder;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        ShowMarker(false);
        // Comes before the branches, because collecting needs to know which mission the item may
        // complete.
        RememberMission();
        if (GameStateManager.Instance.IsSocialIsland)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_use_social_island"), Transform.Position + ProgressBarOffset);
            ShowMarker(true);
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        // Finished items come first: while any wait here, a visit collects and the book stays
        // shut.
        if (mCraftingObjectsReadyModification is not null)
        {
            Collect();
            return;
        }

        OpenForCrafting();
    }

    /// <summary>Frames the station and opens the recipe book beside it.</summary>
    protected virtual void OpenForCrafting()
    {
        // The book is set up before it is shown. Its close listener is what ends the visit, so
        // without it the interaction would stay active.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CraftingRecipeScreen, preShowAction: screen =>
        {
            var book = (CraftingRecipeScreen)screen;
            book.SetScreenMode(CraftingRecipeScreen.CraftingScreenMode.Crafting);
            book.SetActiveCraftingObject(this);
            book.SetCloseScreenListener(CraftingScreenClosed);
        });
        FrameForCrafting();
    }

    protected void FrameForCrafting()
    {
        // Stays off while the station is framed; leaving the book, starting a craft or collecting
        // an item turns it on again.
        Builder.RockingDisabled = true;
        // The position is set before the camera switches to its manual state, so that it glides to
        // this station.
        RefreshManualCameraPosition();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FramingSeconds);
    }

    public void RefreshManualCameraPosition()
    {
        var lookAt = CauldronSurface.Transform.Position + (PlatformUtils.PortraitMode ? PortraitLookOffset : LandscapeLookOffset);
        BasicCameraController.Instance.SetManualCameraPosition(lookAt + CamFocusOffset, lookAt);
    }

    /// <summary>A tap never ends a visit: the book's close does.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character) =>
        ActiveInteractionProgressState = state;

    public void ProcessStartCraftingRecipe(CraftingCombination combination)
    {
        // Tested before anything is claimed, so a full station leaves the active recipe and the
        // claimed items as they were.
        if (AllSlotsTaken())
            return;

        ActiveCombination = combination;
        var missing = ClaimIngredients(combination.inputs ?? []);
        if (missing.Count == 0)
        {
            ProcessRemoveItemsAndStartCrafting(combination, []);
            return;
        }

        mPendingCraftingCombination = combination;
        // Each missing unit is charged, so two of an item that costs 10 add 20. An item without a
        // definition adds nothing. The sum is in coins until the next line converts it.
        var coins = missing.Sum(type => Bag.GetItemDefinitionForItem(type)?.cost ?? 0);
        PurchaseMissingItemsCost = GameStateManager.Instance.ConvertRegularToPremiumCurrency(coins);
        var question = TranslationsDataManager.GetKeyValue("ui/craft_missing_items")
            .Replace("[COST]", PurchaseMissingItemsCost.ToString(CultureInfo.InvariantCulture));
        ConfirmationPopup.Instance.Show(question, confirmed => ConfirmPurchaseMissingItems(confirmed, []));
    }

    public bool ProcessDragDropCraftingRecipe(CraftingCombination combination)
    {
        ProcessStartCraftingRecipe(combination);
        return true;
    }

    /// <summary>Says so, when a craft runs and every slot behind it is taken.</summary>
    protected bool AllSlotsTaken()
    {
        // The slots include the running craft: with 3 slots, one runs and two may queue, so the
        // station is full at 3 - 1 = 2 queued.
        if (!IsCrafting || NumQueuedItems < mNumCraftingSlots - 1)
            return false;

        var key = mNumCraftingSlots >= mMaxCraftingSlots ? "ui/crafting_slots_full_no_more" : "ui/crafting_slots_full";
        ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(key));
        return true;
    }

    /// <returns>The item types that the bag lacks, one for each unit.</returns>
    protected List<int> ClaimIngredients(IEnumerable<int> inputs)
    {
        // A copy of the bag's list, so claiming can strike items off it while the bag stays
        // untouched. No list counts as an empty bag.
        List<InventoryItem> stock = [.. Bag.GetAllItemsForCollection(Inventory) ?? []];
        ItemsToRemove.Clear();
        List<int> missing = [];
        foreach (var type in inputs)
        {
            // Each claimed unit leaves the copy, so one item cannot serve twice. Inputs 5, 5, 7
            // against a bag with one 5 and one 7 claim both items and report a single 5 as
            // missing.
            var found = stock.FindIndex(item => item.item_type == type);
            if (found < 0)
            {
                missing.Add(type);
                continue;
            }

            ItemsToRemove.Add(stock[found]);
            stock.RemoveAt(found);
        }

        return missing;
    }

    public void ConfirmPurchaseMissingItems(bool confirmed, List<SaveTransaction> transactions)
    {
        if (!confirmed || mPendingCraftingCombination is null)
        {
            mPendingCraftingCombination = ActiveCombination = null;
            HideCraftingPreview();
            // The transactions handed in are saved even after a refusal, as they may hold changes
            // made before the question.
            Saves.AddSaveTransactions(transactions);
            return;
        }

        CheckPurchaseAmount((int)eCurrencyType.Pearls, PurchaseMissingItemsCost,
            paid => PurchaseMissingCurrencyPurchaseConfirmed(paid, transactions), transactions);
    }

    public void PurchaseMissingCurrencyPurchaseConfirmed(bool paid, List<SaveTransaction> transactions)
    {
        // Moved to a local and cleared first, so that a repeated callback finds no pending recipe
        // and starts no second craft.
        var pending = mPendingCraftingCombination;
        mPendingCraftingCombination = null;
        if (paid && pending is not null)
        {
            ProcessRemoveItemsAndStartCrafting(pending, transactions);
            return;
        }

        ActiveCombination = null;
        Saves.AddSaveTransactions(transactions);
    }

    /// <summary>Takes the claimed ingredients, then starts the craft, or queues it behind the one that runs.</summary>
    public void ProcessRemoveItemsAndStartCrafting(CraftingCombination combination, List<SaveTransaction> transactions)
    {
        if (AddedItemsContainer.Exists)
            CreateSpecialPickupEffect(AddedItemsContainer.Transform.Position + PickupBurstOffset);
        // Only what the bag held is removed. Ingredients just paid for never enter the bag, so
        // they are not in this list.
        foreach (var item in ItemsToRemove)
            Bag.RemoveItem(Inventory, item, InventorySource, transactions);
        ItemsToRemove.Clear();
        if (CraftingRecipeScreen.Instance.Exists)
            CraftingRecipeScreen.Instance.RefreshAvailableItems();

        if (!IsCrafting)
        {
            // Set again because the started sequence reads the recipe from here, not from a
            // parameter. That sequence also saves the transactions, so this branch returns without
            // doing so.
            ActiveCombination = combination;
            CraftingActivated(transactions);
            AddSuccessEffectAtSlot(0);
            return;
        }

        // The queue is a flat row of output and duration pairs: a queued [12, 300] followed by
        // output 15 at 60 seconds becomes [12, 300, 15, 60]. The whole row is recorded anew.
        int[] queue = [.. mQueueModification?.data_array ?? [], combination.output, CraftDuration(combination)];
        RecordModification(ModificationType.CraftingQueue, Never, queue, transactions);
        RefreshCraftingSlots();
        // Slot 0 belongs to the running craft, so the last queued one sits at the index equal to
        // the queue's length.
        AddSuccessEffectAtSlot(NumQueuedItems);
        Saves.AddSaveTransactions(transactions);
    }

    public void AddSuccessEffectAtSlot(int index)
    {
        // The boxes exist only while the slots are on show, so a missing one just means no effect.
        if (index < 0 || index >= mCraftingSlotBoxes.Count || !mCraftingSlotBoxes[index].Exists)
            return;

        mCraftingSlotBoxes[index].DisplayResultEffect();
    }

    /// <summary>Starts the craft of <see cref="ActiveCombination"/>.</summary>
    public virtual void CraftingActivated(List<SaveTransaction> transactions) => StartRoutine(CraftingSuccessfulSequence(transactions));

    private IEnumerator CraftingSuccessfulSequence(List<SaveTransaction> transactions)
    {
        Resources.Load<SceneObject>(StartEffect).Instantiate(Transform.Position + ProgressBarOffset, Quaternion.Identity).Destroy(EffectLifetime);
        yield return Wait.Seconds(0.01f);

        RemoveAddedObjects();
        // Read after a short wait, during which the recipe may have been cleared; then no craft is
        // recorded.
        if (ActiveCombination is { } combination)
        {
            var duration = CraftDuration(combination);
            // The duration is given twice: as the modification's running time and, beside the
            // output, in its data.
            RecordModification(ModificationType.Crafting, duration, [combination.output, duration], transactions);
            ProcessQueuedItems(transactions);
        }

        Builder.RockingDisabled = false;
        SetWorking(true);
        yield return Wait.Seconds(0.5f);

        RefreshCraftingSlots();
        Saves.AddSaveTransactions(transactions);
    }

    private void Collect()
    {
        if (Bag.IsSpaceInInventory(Inventory))
        {
            StartRoutine(CollectItemSequence());
            return;
        }

        // The finished item stays in its modification, so it can be collected on a later visit
        // once there is room.
        DisplayFullInventoryWarning();
        StartRoutine(ReturnAfterDelay(0.01f));
    }

    private IEnumerator CollectItemSequence()
    {
        List<SaveTransaction> transactions = [];
        if (mCraftingObjectsReadyModification?.data_array is not [var item, .. var rest])
        {
            EndVisit();
            yield break;
        }

        // Settled before the first wait: the remembered mission must ask for a crafted item, name
        // this one and still have its target open.
        var completesMission = mSourceDialogueData is { } mission && mDialogueTarget is { completed: false }
            && mission.Requirement == ReqCraftItem && mission.Arg(1) == item;
        yield return Wait.Seconds(0.01f);

        if (CraftingCompleteEffectObject.Exists)
            CraftingCompleteEffectObject.Destroy();
        CraftingCompleteEffectObject = null;
        var added = Bag.AddInventoryItem(Inventory, item, [.. InventoryItemData], 0, InventorySource, transactions, PieceSource.ForFinished(SavedIslandId, mOriginalUID));
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, added, 1);
        CreateSpecialPickupEffect(Transform.Position + ProgressBarOffset);
        yield return Wait.Seconds(1);

        Builder.RockingDisabled = false;
        RestoreDefaultState();
        // One visit collects one item: [7, 7, 9] hands over a 7 and leaves [7, 9], for which the
        // ready display plays again. Only the last item clears the modification and stops the
        // work.
        if (rest.Length == 0)
        {
            RemoveModification(ModificationType.CraftingObjectsReady, transactions);
            SetWorking(false);
        }
        else
        {
            RecordModification(ModificationType.CraftingObjectsReady, Never, rest, transactions);
            PlayItemReadySequence();
        }

        if (completesMission)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mSourceDialogueData!, mDialogueTarget!, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mSourceDialogueData!, SceneObject, 0.1f, transactions);
            yield return Wait.Seconds(2);
        }

        EndVisit();
        // Handed over last, so that the new item, the shortened ready list and the mission's
        // progress go in together.
        Saves.AddSaveTransactions(transactions);
    }

    /// <summary>Called after an item is collected.</summary>
    public virtual void RestoreDefaultState() { }

    public void CraftingScreenClosed() => LeaveCraftingMode();

    public virtual void LeaveCraftingMode()
    {
        // The slot boxes go with the visit; ending it also brings back the marker that
        // StartInteracting hid.
        DestroyCraftingSlots();
        EndVisit();
        Builder.RockingDisabled = false;
    }

    protected void EndVisit()
    {
        EndInteraction();
        ShowMarker(true);
    }

    private void RememberMission()
    {
        // Completed missions are included, which is why collecting tests the target's completed
        // flag itself. Only the first mission and first target are kept.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        if (missions.Count == 0)
            return;

        mSourceDialogueData = missions[0];
        mDialogueTarget = targets.FirstOrDefault();
    }
}
