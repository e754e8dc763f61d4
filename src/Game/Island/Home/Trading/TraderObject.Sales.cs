/*
 * Each slot has one index, shared by its sale record in ActiveModifications and its box in
 * mActiveTraderSlotBoxList. BuildSlotBoxes makes the boxes for the trading screen; a dropped item
 * then goes through ProcessDragDropItem to AddTradeForSlot, and a pressed button either collects a
 * finished sale or asks to skip the wait. Each of these changes the record, redraws the box with
 * UpdateDataForSlot and saves its transactions as one list. Bringing an item can also complete a
 * mission, which ends the chat early.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Trading;

// Goods onto the stall, coins off it, and paying to sell at once.
public sealed partial class TraderObject
{
    private const float MissionCongratulationsDelay = 0.5f, MissionCompleteReturnSeconds = 3;

    /// <summary>
    /// Box i shows slot i. If the stand can still grow, one more box follows at index
    /// mNumSlotsAvailable and offers the upgrade.
    /// </summary>
    private readonly List<TraderSlotBox> mActiveTraderSlotBoxList = [];
    private TradingUIController? mTradingUIController;

    /// <summary>The slot whose wait the player was asked to skip, and the sale that was in it then.</summary>
    private int mSkipWaitIndex = -1;

    private ObjectModification? mSkipWaitRecord;

    /// <summary>The list that a skip's payment and the sale's new end go into, while its purchase is asked.</summary>
    private List<SaveTransaction>? mSkipTransactions;
    /// <summary>
    /// Set while the chat waits to end after a completed mission; InventoryScreenClosed reads it to
    /// leave out the farewell.
    /// </summary>
    private bool mEndingAfterMission;

    private bool CanUpgradeStand => mOwnedTraderStand.Exists && mOwnedTraderStand.UpgradeLevel < mOwnedTraderStand.GetNumUpgrades();

    /// <summary>Whether this trader takes the item: a tradeable thing of their trade that the player may part with.</summary>
    public bool TestObjectValid(InventoryItem item) =>
        InventoryManager.Instance.GetItemDefinitionForItem(item.item_type) is { trade: true } definition
        && !InventoryManager.TestItemForFlag(item, InventoryItemFlag.OwnedItem)
        && definition.tags?.Contains(mTradeItemTag) == true;

    /// <summary>
    /// With three slots on a stand that can still be upgraded, this makes four boxes: 0 to 2 show
    /// sales and 3 offers the upgrade. Boxes of an earlier showing are cleared first, or the
    /// indexes would no longer match the slots.
    /// </summary>
    public void BuildSlotBoxes(TradingUIController screen)
    {
        mTradingUIController = screen;
        ClearExistingTradingUISlots();
        var template = Resources.Load<SceneObject>("UGUI/TraderSlotBox");
        var boxes = mNumSlotsAvailable + (CanUpgradeStand ? 1 : 0);
        for (var i = 0; i < boxes; i++)
        {
            var box = template.Instantiate().RequireComponent<TraderSlotBox>();
            mActiveTraderSlotBoxList.Add(box);
            screen.AddSlot(box);
        }

        for (var slot = 0; slot < mNumSlotsAvailable; slot++)
            UpdateDataForSlot(slot);
        if (CanUpgradeStand)
            mActiveTraderSlotBoxList[mNumSlotsAvailable].SetupForUpgrade(this, mNumSlotsAvailable);
    }

    /// <summary>
    /// Returns false, changing nothing, if the slot has no box, is not empty, or the trader does
    /// not take the item.
    /// </summary>
    public bool ProcessDragDropItem(int slot, InventoryItem item)
    {
        if (BoxOf(slot) is not { ActiveTradeState: TraderSlotBox.TradeState.Empty } || !TestObjectValid(item))
            return false;

        AddTradeForSlot(slot, item);
        return true;
    }

    public void SlotButtonPressed(int slot)
    {
        // A slot without a box gives null here, which matches no case, so the press is ignored.
        switch (BoxOf(slot)?.ActiveTradeState)
        {
            case TraderSlotBox.TradeState.ReadyForCollection:
                ProcessSoldItemSale(slot);
                break;
            case TraderSlotBox.TradeState.ItemSelling:
                LaunchSkipWaitDialogue(slot);
                break;
        }
    }

    public void PurchaseUpgrade()
    {
        if (mOwnedTraderStand.Exists)
            mOwnedTraderStand.DisplayUpgradeConfirmation(UpgradeCompleted);
    }

    /// <summary>
    /// A slot with no record passes null to its box, and a slot with no box is skipped, so this can
    /// be called while the screen is closed.
    /// </summary>
    public void UpdateDataForSlot(int slot) => BoxOf(slot)?.SetupData(this, slot, ActiveModifications.ElementAtOrDefault(slot));

    public void ClearExistingTradingUISlots()
    {
        mTradingUIController?.ClearTraderSlotBoxes();
        // Emptied along with the screen, so that BoxOf finds nothing until BuildSlotBoxes runs
        // again.
        mActiveTraderSlotBoxList.Clear();
    }

    /// <summary>
    /// Worked out from the time left at the moment of the call, so the cost can differ between the
    /// question and the payment. An index outside the list, such as the initial -1, gives 0.
    /// </summary>
    public int GetCostToSkip() => ActiveModifications.ElementAtOrDefault(mSkipWaitIndex) is { } sale
        ? GameStateManager.Instance.CalculateCostForTimeSkip(sale.time_expire - GameStateManager.UTCTimeStamp)
        : 0;

    /// <summary>
    /// Remembers the record as well as the index, so that ConfirmSkipWait can tell whether the slot
    /// still holds the sale that was asked about.
    /// </summary>
    public void LaunchSkipWaitDialogue(int slot)
    {
        (mSkipWaitIndex, mSkipWaitRecord) = (slot, ActiveModifications.ElementAtOrDefault(slot));
        var message = TranslationsDataManager.GetKeyValue("ui/skip_trader_supply_wait").Replace("[AMOUNT]", $"{GetCostToSkip()}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(message, ConfirmSkipWait);
    }

    /// <summary>The sale may have ended while the question was open: then nothing is charged, and the slot shows its coins.</summary>
    public void ConfirmSkipWait(bool confirmed)
    {
        if (!confirmed || !IsStillSelling(mSkipWaitIndex, mSkipWaitRecord))
        {
            if (confirmed)
                UpdateDataForSlot(mSkipWaitIndex);
            return;
        }

        // The pearls and the sale's new end travel in one list, so that the server sees the skip paid for the sale it ends.
        var sale = mSkipWaitRecord!;
        // Must be set before the purchase is asked, because SkipCurrencyPurchaseConfirmed picks
        // the list up from this field.
        mSkipTransactions = [];
        CheckPurchaseAmount((int)eCurrencyType.Pearls, GetCostToSkip(), SkipCurrencyPurchaseConfirmed, mSkipTransactions,
            purpose: CurrencyPurpose.ForTraderSkip(sale.island_id, sale.uid, sale.modification_type));
    }

    public void SkipCurrencyPurchaseConfirmed(bool isPaid)
    {
        // Taken and cleared at once, so that a later purchase cannot add to a list already handed
        // over for saving.
        var transactions = mSkipTransactions ?? [];
        mSkipTransactions = null;
        var sale = isPaid ? ActiveModifications.ElementAtOrDefault(mSkipWaitIndex) : null;
        if (sale is not null)
        {
            // Logged before the skip, because GetCostToSkip reads the time left, which the skip
            // changes.
            AnalyticsManager.LogEventWithParameters("SpendHardCurrency", new() { ["Source"] = "SkipTraderSell", ["Amount"] = $"{GetCostToSkip()}" });
            IslandObjectModificationManager.Instance.SkipWaitModification(sale, transactions);
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        if (sale is null)
            return;

        UpdateDataForSlot(mSkipWaitIndex);
        CheckCreateTradeReadyMarker();
    }

    /// <summary>
    /// The new level can bring more slots, so the records are read again before the screen opens
    /// and asks for its boxes. A failed upgrade leaves all as it was.
    /// </summary>
    public void UpgradeCompleted(bool success)
    {
        if (!success)
            return;

        RefreshModifications();
        DisplayTradingScreen();
    }

    /// <summary>
    /// A sale due to end at 1000 still counts as selling at 999, but not at 1000. A different
    /// record in the same slot does not count either.
    /// </summary>
    private bool IsStillSelling(int slot, ObjectModification? asked) =>
        asked is not null && ActiveModifications.ElementAtOrDefault(slot) == asked && asked.time_expire > GameStateManager.UTCTimeStamp;

    /// <summary>
    /// Answers null for an index out of range and for a box that has been destroyed, so callers
    /// need only one test.
    /// </summary>
    private TraderSlotBox? BoxOf(int slot) => mActiveTraderSlotBoxList.ElementAtOrDefault(slot) is { Exists: true } box ? box : null;

    /// <summary>
    /// The slot must lie within ActiveModifications, as the assignment by index throws otherwise;
    /// ProcessDragDropItem checks for an empty box first.
    /// </summary>
    private void AddTradeForSlot(int slot, InventoryItem item)
    {
        var inventory = InventoryManager.Instance;
        var definition = inventory.GetItemDefinitionForItem(item.item_type);
        AnalyticsManager.LogEventWithParameters("SupplyTrader", new()
        {
            ["TradeType"] = $"{mTradeSkill}",
            ["ItemType"] = definition?.title_key ?? "",
            ["Item"] = TranslationsDataManager.GetAnalyticsKeyValue(definition?.title_key),
        });
        mItemAddedThisSession = true;

        List<SaveTransaction> transactions = [];
        // The price comes first, then the item type, then the item's own data. A price of 120 for
        // type 45 with data 3 is stored as 120, 45, 3, and ProcessSoldItemSale takes it apart in
        // that order.
        int[] data = [inventory.GetBaseTradePriceForItem(item), item.item_type, .. item.item_data ?? []];
        ActiveModifications[slot] = mOwnedTraderStand?.RecordModification(
            GetModificationForIndex(slot), inventory.GetTradeTimeForItem(item), data, transactions);
        UpdateDataForSlot(slot);
        BoxOf(slot)?.DisplayResultEffect();
        // The item leaves the bag in the same transaction list that records its sale, so the two
        // are saved together.
        inventory.RemoveItem(InventoryManager.CREW_INVENTORY_INDEX, item, "Trader", transactions);
        SaveDataManager.Instance.IncrementEventKey(TRADE_SUPPLY_EVENTKEY + (int)mTradeSkill, 1, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        CompleteSupplyMission();
    }

    /// <summary>At most one delivery of one mission counts for each item brought.</summary>
    private void CompleteSupplyMission()
    {
        var journal = DialogueManager.Instance;
        foreach (var mission in GetMissionsForTargetObject(out _, incompleteOnly: true))
        {
            // Skips missions of other kinds, and those with no unfinished target that is this very
            // trader.
            if (mission.Requirement != DialogueRequirementType.ReqSupplyTrader
                || mission.TargetObjects.Find(target => target.uid == mOriginalUID && !target.completed) is not { } target)
                continue;

            journal.SetDialogueTargetComplete(mission, target);
            journal.RefreshForUpdatedMission(mission, SceneObject, MissionCongratulationsDelay);
            if (mission.TargetObjects.All(each => each.completed))
                FinishAfterMission();
            return;
        }
    }

    /// <summary>The mission's reward is the end of the chat: there is no goodbye, and a tap in the meantime changes nothing.</summary>
    private void FinishAfterMission()
    {
        // Set before the screen changes, so that InventoryScreenClosed stays silent if the change
        // calls it.
        mEndingAfterMission = true;
        ActiveDialogueState = DialogueState.Idle;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(instant: false);
        StartRoutine(EndAfterMission());
    }

    private IEnumerator EndAfterMission()
    {
        yield return Wait.Seconds(MissionCompleteReturnSeconds);
        mEndingAfterMission = false;
        // Three seconds have passed, and the player may be dealing with something else by now;
        // only the trader's own interaction is ended.
        if (GridSceneInteractionController.Instance.ActiveInteractionObject == this)
            EndInteraction();
    }

    private void ProcessSoldItemSale(int slot)
    {
        // The record must hold at least a price. An empty slot, or a record whose data is missing
        // or empty, returns here with nothing paid or removed.
        if (ActiveModifications.ElementAtOrDefault(slot) is not { data_array: [var amount, .. var piece] } sale)
            return;

        mCurrencyCollectedThisSession = true;
        List<SaveTransaction> transactions = [];
        // The record is removed and the slot emptied before the coins are added, so a second press
        // finds no sale to pay out again.
        mOwnedTraderStand?.RemoveModification(sale.Type, transactions);
        ActiveModifications[slot] = null;
        UpdateDataForSlot(slot);
        AnalyticsManager.LogEventWithParameters("CollectSoftCurrency", new() { ["Source"] = "Trader", ["Amount"] = $"{amount}" });
        var source = BoxOf(slot)?.SceneObject;
        // The coins must be added inside this scope for them to carry the purpose. For stored data
        // 120, 45, 3 the amount is 120, the type 45 and the rest 3.
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForTraderSale(piece.FirstOrDefault(), piece.Skip(1))))
            GameStateManager.Instance.ModifyNumCoins(amount, playAnimation: true, source, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        // The coin over the trader stays while another slot still has a finished sale, and goes
        // with the last one.
        CheckCreateTradeReadyMarker();
    }
}
