/*
 * Presents the slots of a warehouse arm as tabs over a single inventory panel, with an extra tab
 * at the end while another slot can be bought. Choosing a slot's tab points the panel at that
 * slot's collection. Choosing the extra tab asks for confirmation, and the answer either buys the
 * slot and shows it or returns to the previous tab. Setup supplies the arm first; the tab methods
 * count from its slots.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>The warehouse's side of the inventory screen: a tab for each slot, and one that sells the next.</summary>
public sealed class WarehouseReceiverUIController : UIBehaviour, iTabBarDelegate
{
    private const InventoryManager.StorageType Storage = InventoryManager.StorageType.Warehouse;

    public required BaseInventoryPanel InventoryPanel;
    public required TabBar TabBar;

    private WarehouseArm? mWarehouseArm;
    private int mSelectedTabIndex, mPrevSelectedTabIndex;

    public bool CanExpand => Slots < GlobalSettingsManager.Instance.GetNumberOfInventoryCollectionSizes(Storage);

    private int Slots => mWarehouseArm?.GetNumWarehouseSlots() ?? 0;

    /// <summary>
    /// Slots count from zero, so the number of slots owned is also the index of the next one. With
    /// three slots, the entry at index 3 gives the price.
    /// </summary>
    private int NextSlotCost => GlobalSettingsManager.Instance.GetInventorySizeData(Storage, Slots)?.cost ?? 0;

    public void Setup(WarehouseArm arm, BaseInventoryPanel sack, Action bringToFront)
    {
        (mWarehouseArm, mSelectedTabIndex, mPrevSelectedTabIndex) = (arm, 0, 0);
        InventoryPanel.Setup(arm.GetInventoryCollectionIndexForWarehouseSlot(0), sack, testObjectValidListener: null);
        InventoryPanel.BringToFrontDelegate = bringToFront;
        TabBar.Delegate = this;
        TabBar.Reset();
    }

    /// <summary>
    /// With three slots out of five sizes there are four tabs, and index 3 is the one that sells.
    /// With all five slots owned there are five tabs and none sells.
    /// </summary>
    public bool IsExpandTab(int tabIndex) => CanExpand && tabIndex == Slots;

    public int GetNumTabs() => mWarehouseArm is null ? 0 : Slots + (CanExpand ? 1 : 0);

    public TabBarTab.TabColour GetTabColour(int tabIndex) => tabIndex switch
    {
        0 => TabBarTab.TabColour.GREEN,
        1 => TabBarTab.TabColour.DARK_PINK,
        2 => TabBarTab.TabColour.RED,
        4 => TabBarTab.TabColour.BROWN_1,
        _ => TabBarTab.TabColour.BLUE,
    };

    /// <summary>
    /// Slots are numbered from one for the player, so tab 0 reads as 1.
    /// </summary>
    public string GetTabText(int tabIndex) => IsExpandTab(tabIndex) ? "" : Translate("ui/warehouse_slot", "[SLOT]", tabIndex + 1);

    public string GetTabIconResPath(int tabIndex) =>
        IsExpandTab(tabIndex) ? "UGUI/TabBar/TabIcons/warehouse_expand_icon" : "UGUI/TabBar/TabIcons/warehouse_box_icon";

    public void SelectedTabChanged(int tabIndex)
    {
        (mPrevSelectedTabIndex, mSelectedTabIndex) = (mSelectedTabIndex, tabIndex);
        InventoryPanel.HideTooltip();
        if (IsExpandTab(tabIndex))
            ExpandWarehouse();
        else
            ShowSelectedSlot();
    }

    public void ExpandWarehouse()
    {
        if (CanExpand)
            ConfirmationPopup.Instance.Show(Translate("ui/warehouse_upgrade_question", "[COST]", NextSlotCost), ExpandWarehouseConfirmed);
    }

    public void ExpandWarehouseConfirmed(bool confirmed)
    {
        if (confirmed && GameStateManager.Instance.AmountJewels >= NextSlotCost)
        {
            // The price is taken before the slot is created, because NextSlotCost follows the
            // number of slots and would then give the price of the one after.
            GameStateManager.Instance.ModifyNumJewels(-NextSlotCost, playAnimation: true, source: null);
            mWarehouseArm?.CreateNewWarehouseSlot();
            TabBar.Reset();
            // The selected index needs no change. With three slots the selling tab was index 3,
            // and after the purchase index 3 is the new fourth slot.
            ShowSelectedSlot();
            return;
        }

        // Reached on a refusal or when there are too few jewels. The panel still shows the
        // previous slot, so only the tab selection goes back; a player who agreed but could not
        // pay is then offered more currency.
        mSelectedTabIndex = mPrevSelectedTabIndex;
        TabBar.SetSelectedTab(mSelectedTabIndex);
        if (confirmed)
        {
            ConfirmationPopup.Instance.Show(
                TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), BuyPremiumCurrencyConfirmed, iapPurchase: true);
        }
    }

    private static void BuyPremiumCurrencyConfirmed(bool confirmed)
    {
        if (confirmed)
            ScreensController.Instance.PurchasePremiumCurrency(null);
    }

    private static string Translate(string key, string placeholder, int value) =>
        TranslationsDataManager.GetKeyValue(key).Replace(placeholder, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void ShowSelectedSlot()
    {
        TabBar.SetSelectedTab(mSelectedTabIndex);
        // Without an arm the panel is given NoCollection instead of a slot's index.
        InventoryPanel.ChangeInventoryIndex(
            mWarehouseArm?.GetInventoryCollectionIndexForWarehouseSlot(mSelectedTabIndex) ?? BaseInventoryPanel.NoCollection);
        InventoryPanel.ScrollToTop();
    }
}
