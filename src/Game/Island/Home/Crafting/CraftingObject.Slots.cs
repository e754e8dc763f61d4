/*
 * Draws a station's slots from its saved modifications, and sells slots and skips for pearls.
 * BuildSlotBoxes keeps the book's controller, and the boxes are then built and filled from the
 * running craft and the queue. Both purchases take the same path: a confirmation popup, then
 * CheckPurchaseAmount, then a callback that makes the change and submits one shared transaction
 * list. The popup and the payment both answer later, so each step checks again that its purchase
 * still applies. The slot count, progress bar and queue processing are shared with the rest of the
 * class.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

// The boxes that the recipe book shows for the station's slots, buying a further slot, and paying to skip the wait.
public partial class CraftingObject
{
    private const string PrimarySlotBoxTemplate = "UGUI/CraftingSlotBoxPrimary";
    private const string SlotBoxTemplate = "UGUI/CraftingSlotBox";

    private readonly List<CraftingSlotBox> mCraftingSlotBoxes = [];
    private CraftingUIController? mCraftingUIController;

    /// <summary>The craft that the open skip offer is about, so that an answer given after it ended charges nothing.</summary>
    private ObjectModification? mSkipOffered;

    public IReadOnlyList<CraftingSlotBox> SlotBoxes => mCraftingSlotBoxes;

    /// <param name="level">Slots bought so far.</param>
    public static int GetSlotUpgradeCost(int level) => SlotUpgradeCost[Math.Clamp(level, 0, SlotUpgradeCost.Count - 1)];

    /// <summary>
    /// Index of the box the next craft would fill: the running craft takes box 0 and queued ones
    /// follow. One running and two queued gives 3, and an idle station gives 0.
    /// </summary>
    private int NextFreeBox => NumQueuedItems + (IsCrafting ? 1 : 0);

    public void BuildSlotBoxes(CraftingUIController controller)
    {
        mCraftingUIController = controller;
        BuildCraftingSlots();
        RefreshCraftingSlots();
    }

    public void BuildCraftingSlots()
    {
        if (!mCraftingUIController.Exists)
            return;

        mCraftingUIController.ClearSlotBoxes();
        mCraftingSlotBoxes.Clear();
        // One box more than the slots owned, to offer the next purchase, until the maximum is
        // reached: 1 slot gives 2 boxes, 4 slots give 4.
        var count = Math.Min(mNumCraftingSlots + 1, mMaxCraftingSlots);
        for (var index = 0; index < count; index++)
        {
            var box = Resources.Load<CraftingSlotBox>(index == 0 ? PrimarySlotBoxTemplate : SlotBoxTemplate).Instantiate();
            mCraftingUIController.AddSlot(box);
            mCraftingSlotBoxes.Add(box);
        }
    }

    public void RefreshCraftingSlots()
    {
        var queue = mQueueModification?.data_array ?? [];
        for (var index = 0; index < mCraftingSlotBoxes.Count; index++)
        {
            var box = mCraftingSlotBoxes[index];
            if (!box.Exists)
                continue;

            // The upgrade case comes first, so a box beyond the owned slots is not drawn as empty.
            // The queue holds pairs of item and seconds and starts at box 1, so box 3 reads its
            // item from element 4.
            if (index >= mNumCraftingSlots && index < mMaxCraftingSlots)
                box.SetupReadyForUpgrade(this, index);
            else if (index == 0 && mCraftingModification is { } running)
                box.SetupActiveCraftData(this, 0, running);
            else if (index > 0 && NumQueuedItems >= index)
                box.SetupQueuedCraft(this, index, queue[2 * (index - 1)]);
            else
                box.SetupEmptyCraft(this, index);
        }
    }

    /// <summary>Only forgets them: the drop target destroys their objects.</summary>
    public void DestroyCraftingSlots() => mCraftingSlotBoxes.Clear();

    public void DisplayCraftingPreview(int itemType)
    {
        // The first test keeps the preview out of the box that offers an upgrade; the second
        // covers boxes that are not built.
        if (NextFreeBox < mNumCraftingSlots && NextFreeBox < mCraftingSlotBoxes.Count)
            mCraftingSlotBoxes[NextFreeBox].DisplayPreviewItem(itemType);
    }

    /// <summary>
    /// Clears the box that is next free now, so call it before the queue changes, or it reaches a
    /// different box from the one previewed.
    /// </summary>
    public void HideCraftingPreview() => DisplayCraftingPreview(NoItem);

    public void SlotButtonPressed(int slotIndex)
    {
        if (slotIndex == 0 && IsCrafting)
            LaunchSkipWaitDialogue();
    }

    public void PurchaseSlotUpgrade()
    {
        if (mNumCraftingSlots >= mMaxCraftingSlots)
            return;

        // The price level is the number of slots bought, one less than the slots owned, so a
        // station with 1 slot asks for the first price.
        var question = TranslationsDataManager.GetKeyValue("ui/craft_purchase_slot")
            .Replace("[COST]", GetSlotUpgradeCost(mNumCraftingSlots - 1).ToString(CultureInfo.InvariantCulture));
        ConfirmationPopup.Instance.Show(question, ConfirmPurchaseUpgradeSlot);
    }

    public void ConfirmPurchaseUpgradeSlot(bool confirmed)
    {
        // The limit is checked again because the slot count may have changed while the popup was
        // open.
        if (!confirmed || mNumCraftingSlots >= mMaxCraftingSlots)
            return;

        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount((int)eCurrencyType.Pearls, GetSlotUpgradeCost(mNumCraftingSlots - 1),
            paid => ConfirmPurchaseSlotPurchaseConfirmed(paid, transactions), transactions);
    }

    public void ConfirmPurchaseSlotPurchaseConfirmed(bool paid, List<SaveTransaction> transactions)
    {
        if (paid)
        {
            // Must be recorded before the increment: the saved value is the number of extra slots,
            // and OnStarted adds 1 to it. Buying the second slot saves 1, which loads as 2.
            RecordModification(ModificationType.AdditionalSlotsUnlocked, Never, [mNumCraftingSlots], transactions);
            mNumCraftingSlots++;
            // BuildCraftingSlots returns early without a controller, so clearing here keeps the
            // refresh from touching old boxes.
            DestroyCraftingSlots();
            BuildCraftingSlots();
            RefreshCraftingSlots();
        }

        Saves.AddSaveTransactions(transactions);
    }

    public void LaunchSkipWaitDialogue()
    {
        if (mCraftingModification is not { data_array: [var item, ..] } running)
            return;

        mSkipOffered = running;
        var title = TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(item)?.title_key);
        var price = SkipPrice(running);
        var question = TranslationsDataManager.GetKeyValue("ui/skip_craft_wait")
            .Replace("[ITEM]", title).Replace("[AMOUNT]", price.ToString(CultureInfo.InvariantCulture));
        ConfirmationPopup.Instance.Show(question, ConfirmSkipWait);
    }

    /// <summary>Skips only the craft that was asked about, and charges nothing when it has ended meanwhile.</summary>
    public void ConfirmSkipWait(bool confirmed)
    {
        // The offer is taken and cleared at once, so one offer can be answered only once.
        var asked = mSkipOffered;
        mSkipOffered = null;
        if (!confirmed)
            return;

        if (!StillRunning(asked))
        {
            RefreshCraftingSlots();
            return;
        }

        List<SaveTransaction> transactions = [];
        // Worked out afresh, since the time left has shrunk since the question was shown. The same
        // figure goes to the callback, so that a refund equals the charge.
        var price = SkipPrice(asked!);
        CheckPurchaseAmount((int)eCurrencyType.Pearls, price,
            paid => SkipCurrencyPurchaseConfirmed(paid, asked!, price, transactions), transactions);
    }

    /// <summary>A craft that ended while the currency shop was open is handed back its price.</summary>
    public void SkipCurrencyPurchaseConfirmed(bool paid, ObjectModification asked, int price, List<SaveTransaction> transactions)
    {
        if (paid && StillRunning(asked))
        {
            // Skipping comes first, so that ProcessQueuedItems can finish the craft and start the
            // next, with everything in the same transactions.
            IslandObjectModificationManager.Instance.SkipWaitModification(asked, transactions);
            ProcessQueuedItems(transactions);
        }
        else if (paid)
        {
            using (Saves.PayingFor(CurrencyPurpose.ForRefund()))
                Saves.IncrementCurrencyAmount((int)eCurrencyType.Pearls, price, playAnimation: false, null, transactions);
        }

        Saves.AddSaveTransactions(transactions);
        RefreshCraftingSlots();
    }

    /// <summary>
    /// Compares by reference, so a later craft of the same item does not pass for the one asked
    /// about.
    /// </summary>
    private bool StillRunning(ObjectModification? asked) => asked is not null && ReferenceEquals(asked, mCraftingModification)
        && asked.time_expire > GameStateManager.UTCTimeStamp;

    private static int SkipPrice(ObjectModification running) =>
        GameStateManager.Instance.CalculateCostForTimeSkip(running.time_expire - GameStateManager.UTCTimeStamp);
}
