/*
 * Takes the price of the piece in question, puts the replaced piece in the wardrobe, dresses the
 * member, lowers the stock and saves. When the purse is short, Pay offers the shop of that
 * currency, and the question stays open behind it. OpenCurrencyShop and the two shop callbacks
 * share a pair of flags, and CurrencyScreenClosed tries the purchase once more only when both are
 * set. The piece, the slot and the question come from the pressing code, so
 * ConfirmPurchaseClothing needs a press before it.
 */
using System.Globalization;
using VisibleState = Quillhaven.Kelpmoor.Game.Screens.Crew.ClothingUIItem.VisibleState;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// Buying from a seller: the price, the purse that is short, and the piece worn at once.
public sealed partial class CrewScreen
{
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>
    /// The first tells that currency was bought, the second that the shop was opened for a purchase
    /// on this screen. Both start afresh with each visit to the shop.
    /// </summary>
    private bool mCurrencyWasBoughtFromCurrencyScreen, mBuyingCurrencyForPurchase;

    public static string GetEventForPurchase(int currency) => currency switch
    {
        1 => "SpendHardCurrency",
        2 => "SpendEggCurrency",
        3 => "SpendCarnivalTokenCurrency",
        _ => "SpendSoftCurrency",
    };

    /// <summary>
    /// A yes from the player passes true. The retry after the shop passes false, so a purse that is
    /// still short ends quietly instead of asking again.
    /// </summary>
    private void ConfirmPurchaseClothing(bool askIfCannotAfford)
    {
        if (mClickedClothingItem is not { Definition: { } definition } pressed || mSelected3DCharacterData is not { avatar_definition: { } look } member)
            return;

        // Collects the changes of the whole purchase, to be handed over together at the end.
        List<SaveTransaction> transactions = [];
        var price = GetModifiedAccessoryPrice(definition.cost);
        // The purpose covers the payment alone and ends when the block is left, by the early
        // return as well.
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForClothing(pressed.AccessoryCategory, pressed.AccessoryID)))
        {
            // Nothing has changed yet at this point. The question and the pressed piece stay as
            // they are, which lets the retry find them.
            if (!Pay(definition.currency, price, askIfCannotAfford, transactions))
                return;
        }

        LogPurchase(definition, pressed.AccessoryCategory, price);
        // Has to be read before SetAccessoryForSet writes over the slot. An empty slot holds -1
        // and sends nothing to the wardrobe.
        if (CharacterAccessoriesManager.GetAccessoryForSet(look, mClothingVariation) is { accessory: not Nothing } replaced)
            Wardrobe.RecordAccessoryPurchase(pressed.AccessoryCategory, replaced.accessory, transactions, PieceSource.ForTakenOff(member.id, mClothingVariation));
        RecordWearing(member, mClothingVariation, pressed.AccessoryID, transactions);
        CharacterAccessoriesManager.SetAccessoryForSet(look, mClothingVariation, pressed.AccessoryID);
        // Not a cancel: the piece tried on stays on the member, since it is now theirs.
        HidePurchaseConfirm(cancel: false);
        ModifyForSaleStock(pressed.AccessoryCategory, pressed.AccessoryID, -1, transactions);
        SaveDataManager.Instance.IncrementEventKey("buy_clothing_item", 1, transactions);
        // The criteria are checked after the look has changed, so that the new piece counts.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqPartyHasAccessoryTag], [], []);

        var save = SaveDataManager.Instance;
        // Both the crew and the wardrobe were changed above, so both are flagged before the local
        // save.
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.PurchasedClothing);
        save.SaveLocalGameState();
        save.AddSaveTransactions(transactions);
        CheckForBadgeLevelUp();
    }

    /// <returns>Whether the price was taken. When it could not be, the player may be offered the shop of that currency.</returns>
    private bool Pay(int currency, int price, bool askIfCannotAfford, List<SaveTransaction> transactions)
    {
        // Pearls and coins are kept by GameStateManager, other currencies by SaveDataManager under
        // their number. The payment below has to follow the same split.
        var purse = currency switch
        {
            Pearls => GameStateManager.Instance.AmountJewels,
            Coins => GameStateManager.Instance.AmountCoins,
            _ => SaveDataManager.Instance.GetCurrency(currency),
        };
        // An exact purse is enough: 50 against a price of 50 pays and leaves 0.
        if (purse < price)
        {
            if (askIfCannotAfford)
                OfferCurrency(currency);
            return false;
        }

        if (currency == Pearls)
            GameStateManager.Instance.ModifyNumJewels(-price, playAnimation: true, null, transactions);
        else if (currency == Coins)
            GameStateManager.Instance.ModifyNumCoins(-price, playAnimation: true, null, transactions);
        else
            SaveDataManager.Instance.IncrementCurrencyAmount(currency, -price, playAnimation: true, null, transactions);
        return true;
    }

    /// <summary>
    /// Called after the payment with the price really taken, sale included. Numbers are written in
    /// the invariant culture so the events read the same on all devices.
    /// </summary>
    private static void LogPurchase(AccessoryAssetDefinition definition, int category, int price)
    {
        var amount = price.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.LogEventWithParameters(GetEventForPurchase(definition.currency), new() { ["Source"] = "Clothing", ["Amount"] = amount });
        AnalyticsManager.LogEventWithParameters("PurchaseClothing", new()
        {
            ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(definition.title_key),
            ["Category"] = category.ToString(CultureInfo.InvariantCulture),
            ["AssetId"] = definition.id.ToString(CultureInfo.InvariantCulture),
            ["Cost"] = amount,
        });
    }

    /// <summary>
    /// The count is added, so a sale passes -1. A category missing from the stock skips the change,
    /// but the seller's data and the pressed cell are still refreshed.
    /// </summary>
    public void ModifyForSaleStock(int category, int accessoryId, int count, List<SaveTransaction> transactions)
    {
        if (mShopCategoryStock.TryGetValue(category, out var stock))
        {
            foreach (var entry in stock.Where(entry => entry.item == accessoryId))
                entry.stock += count;
        }

        mClothingSalesObject?.UpdateStockData(transactions);
        // The cell shares its stock entry with the list, so it already sees the new count: 1 less
        // 1 gives 0 and the cell turns sold out. A wardrobe cell has no entry and does not match.
        if (mClickedClothingItem is { ForSaleItemStock.stock: < 1 } soldOut)
            soldOut.State = VisibleState.SoldOut;
    }

    private void OfferCurrency(int currency)
    {
        // The cast in the first arm gives the tuple its delegate type, which the bare method names
        // in the other arms then take.
        var (key, answer) = currency switch
        {
            Pearls => ("ui/out_premium_currency", (ConfirmationPopup.ConfirmationResultDelegate)PurchasePremiumCurrencyResponse),
            Coins => ("ui/out_regular_currency", PurchaseRegularCurrencyResponse),
            _ => ("ui/out_flexible_currency_" + currency.ToString(CultureInfo.InvariantCulture), PurchaseFlexibleCurrencyResponse),
        };
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue(key), answer, iapPurchase: true);
        // The members are hidden behind the popup. A no brings them back in OpenCurrencyShop, a
        // yes when the shop closes.
        HideCharacters();
    }

    public void PurchasePremiumCurrencyResponse(bool confirm) => OpenCurrencyShop(confirm, eCurrencyType.Pearls);

    public void PurchaseRegularCurrencyResponse(bool confirm) => OpenCurrencyShop(confirm, eCurrencyType.Coins);

    /// <summary>
    /// The answer carries only yes or no, so the currency is read again from the pressed piece,
    /// with coins when there is none.
    /// </summary>
    public void PurchaseFlexibleCurrencyResponse(bool confirm) =>
        OpenCurrencyShop(confirm, (eCurrencyType)(mClickedClothingItem?.Definition?.currency ?? Coins));

    public void CurrencyPurchasedFromCurrencyScreen() => mCurrencyWasBoughtFromCurrencyScreen = true;

    public void CurrencyScreenClosed()
    {
        ShowCharacters();
        // Closing the shop without buying, or buying there for another reason, starts no retry.
        if (mBuyingCurrencyForPurchase && mCurrencyWasBoughtFromCurrencyScreen)
        {
            if (IsShopMode)
                ConfirmPurchaseClothing(askIfCannotAfford: false);
            else if (IsHiring)
                DoHireCrewMember(askIfCannotAfford: false);
        }

        (mBuyingCurrencyForPurchase, mCurrencyWasBoughtFromCurrencyScreen) = (false, false);
    }

    private void OpenCurrencyShop(bool confirm, eCurrencyType currency)
    {
        if (!confirm)
        {
            mBuyingCurrencyForPurchase = false;
            ShowCharacters();
            return;
        }

        (mCurrencyWasBoughtFromCurrencyScreen, mBuyingCurrencyForPurchase) = (false, true);
        // The flags are set before the shop opens, because both callbacks depend on them.
        ScreensController.Instance.PurchaseCurrency(currency, CurrencyPurchasedFromCurrencyScreen, CurrencyScreenClosed);
    }
}
