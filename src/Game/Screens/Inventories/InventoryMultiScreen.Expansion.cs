/*
 * Sells the next bag size for jewels. ExpandInventory asks the player, and a yes leads to
 * TryToExpandInventory, which either buys the size or offers the currency shop. If something was
 * bought there, the expansion is tried once more when the shop closes. The next size and its cost
 * are worked out from the collection at each step, so nothing about the offer is stored between
 * the popups.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// Buying a bigger bag.
public sealed partial class InventoryMultiScreen
{
    private const InventoryManager.StorageType Storage = InventoryManager.StorageType.Inventory;

    private bool mCurrencyWasBoughtForInventoryExpansion;

    /// <summary>
    /// With four sizes the indexes run from 0 to 3, so at index 3 the next is 4 and NextSizeCost
    /// gives null. A missing collection counts as index 0.
    /// </summary>
    private static int NextSize => (InventoryManager.Instance.GetCrewInventoryCollection()?.size_index ?? 0) + 1;

    /// <summary>Null when the bag is as big as it gets.</summary>
    private static int? NextSizeCost => NextSize < GlobalSettingsManager.Instance.GetNumberOfInventoryCollectionSizes(Storage)
        ? GlobalSettingsManager.Instance.GetInventorySizeData(Storage, NextSize)?.cost
        : null;

    public void ExpandInventory()
    {
        InventoryPanel.HideTooltip();
        if (NextSizeCost is not { } cost)
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("inventory/no_upgrade_available"));
            return;
        }

        var capacity = GlobalSettingsManager.Instance.GetInventoryStorageCapacity(Storage, NextSize);
        var question = TranslationsDataManager.GetKeyValue("inventory/upgrade_question_new")
            .Replace("[CAPACITY]", Digits(capacity), StringComparison.Ordinal)
            .Replace("[COST]", Digits(cost), StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(question, ExpandInventoryConfirmed);
    }

    public void TryToExpandInventory(bool askIfCannotAfford)
    {
        // Checked again, since this also runs after popups and the shop, when the state may have
        // changed.
        if (NextSizeCost is not { } cost)
            return;

        // An exact balance is enough.
        if (GameStateManager.Instance.AmountJewels >= cost)
        {
            // NextSize is read before the purchase raises size_index, after which it would name
            // the size beyond.
            BuySize(NextSize, cost);
            RefreshInternal();
        }
        else if (askIfCannotAfford)
        {
            ConfirmationPopup.Instance.Show(
                TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), BuyPremiumCurrencyConfirmed, iapPurchase: true);
        }
    }

    /// <summary>
    /// The invariant culture keeps numbers the same in texts and analytics, whatever the device's
    /// language.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static void BuySize(int size, int cost)
    {
        AnalyticsManager.LogEventWithParameters(
            AnalyticsManager.SPEND_HARD_CURRENCY_EVENT, new() { ["Source"] = "ExpandInventory", ["Amount"] = Digits(cost) });
        AnalyticsManager.LogEventWithParameters("ExpandInventory", new() { ["Level"] = Digits(size) });

        // Collects the payment and the new size, so both are handed over in one call.
        List<SaveTransaction> transactions = [];
        GameStateManager.Instance.ModifyNumJewels(-cost, playAnimation: true, source: null, transactions);
        InventoryManager.Instance.GetCrewInventoryCollection()?.size_index = size;
        transactions.Add(SaveDataManager.CreateSaveTransaction(SaveTransactionType.ModifyInventoryCollection, [Bag, size]));

        var save = SaveDataManager.Instance;
        // The flag is set and the local state saved after both values have changed, so the save
        // holds the payment together with the bigger bag.
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.Inventory);
        save.SaveLocalGameState();
        save.AddSaveTransactions(transactions);
    }

    private void ExpandInventoryConfirmed(bool confirmed)
    {
        if (confirmed)
            TryToExpandInventory(askIfCannotAfford: true);
    }

    private void BuyPremiumCurrencyConfirmed(bool confirmed)
    {
        if (!confirmed)
            return;

        // Cleared before the shop opens, so a purchase from an earlier visit does not count for
        // this one.
        mCurrencyWasBoughtForInventoryExpansion = false;
        ScreensController.Instance.PurchaseCurrency(eCurrencyType.Pearls, PremiumCurrencyPurchaseConfirmed, PremiumCurrencyScreenClosed);
    }

    private void PremiumCurrencyPurchaseConfirmed() => mCurrencyWasBoughtForInventoryExpansion = true;

    private void PremiumCurrencyScreenClosed()
    {
        // Passing false ends the chain: a player who still has too few jewels is not sent to the
        // shop again.
        if (mCurrencyWasBoughtForInventoryExpansion)
            TryToExpandInventory(askIfCannotAfford: false);
    }
}
