/*
 * Runs the player's own slot from offer to payout. LaunchNewTradeUI opens the bag,
 * InventoryGiveRequested previews the chosen piece and asks for a price, and TradeConfirmed takes
 * the piece out of the bag and sends the trade. The server's answer then arrives in a success or
 * error callback, which sets the stand's state and ends the interaction. Taking a trade down works
 * the same way, and returns either the piece or the coins only when the server has agreed.
 * mGivenTradeItem carries the piece between the steps of an offer, and mActiveTradeData holds the
 * trade once it exists.
 */
using Quillhaven.Kelpmoor.Game.Social.Trades;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

// At home: putting a piece up for friends, taking it back unsold, and collecting the coins of a sale.
public sealed partial class ForSaleObject
{
    /// <summary>
    /// Marks a piece that comes back from a trade taken down; one handed back after a failed offer
    /// carries SwapShopSource.
    /// </summary>
    private const string ReturnSource = "SwapShopReturn";
    private const int MaxPriceMultiple = ShopPrices.SwapStandMostMultiple;
    private const float MarkerSeconds = 0.5f;
    private static readonly Vector3 MarkerLift = new(0, 0.78f, 0);

    public void LaunchNewTradeUI()
    {
        // The bag calls back into this stand: TestObjectValid judges pieces,
        // InventoryGiveRequested takes one, and InventoryScreenClosed clears up.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
            InventoryMultiScreen.Instance.SetupForSceneGive(
                this, TestObjectValid, InventoryGiveRequested, InventoryScreenClosed, makeBackgroundTransparent: true));
        PlaceTradeObjectMarker = Resources.Load<SceneObject>("UI/PlaceTradeObject").Instantiate(Transform.Position + MarkerLift, Quaternion.Identity);
        PlaceTradeObjectMarker.Transform.SetParent(Transform, keepWorldPlacement: true);
        PlaceTradeObjectMarker.Transform.LocalScale = Vector3.Zero;
        PlaceTradeObjectMarker.Transform.TweenLocalScale(Vector3.One, MarkerSeconds).Eased(Ease.QuadInOut);
        // Hides the empty-slot picture while the marker stands there. SetTexIndex shows it again
        // if the offer comes to nothing.
        ForSaleItemsRoot.SetActive(false);
    }

    /// <summary>Tradeable furniture, outdoor furniture and clothing of the player's own; never a building, nor what a mission lent.</summary>
    public bool TestObjectValid(InventoryItem item) => IsTradeable(item, ValidItems);

    public static bool IsTradeable(InventoryItem item, IReadOnlyCollection<int> validTypes)
    {
        // A type without a definition is refused as well as one not marked for trade, and so is a
        // piece on which the OwnedItem flag is found.
        if (InventoryManager.Instance.GetItemDefinitionForItem(item.item_type) is not { trade: true }
            || InventoryManager.TestItemForFlag(item, InventoryItemFlag.OwnedItem))
            return false;

        // Buildings share these item types with other pieces, so only the asset's group tells them
        // apart. A piece without data, or whose asset is unknown, passes this test and is judged
        // by its type alone.
        var mayBeBuilding = item.item_type is InventoryManager.OutdoorFurnitureType or InventoryManager.BuildingBlueprintType;
        if (mayBeBuilding && item.item_data is [var asset, ..]
            && IslandObjectDataManager.GetIslandAssetData(asset)?.group == (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding)
            return false;

        return validTypes.Contains(item.item_type);
    }

    public bool InventoryGiveRequested(int collectionID, InventoryItem item)
    {
        // A refusal comes before anything is stored or shown, so it leaves the stand as it was.
        if (!TestObjectValid(item))
            return false;

        (mGivenTradeItem, mGivenTradeItemInventoryCollectionID) = (item, collectionID);
        ForSaleItemDefinition = InventoryManager.Instance.GetItemDefinitionForItem(item.item_type);
        DisplaySaleItem(item, animate: true);
        DestroyMarker();
        mConfirmTradeDialogue = Resources.Load<ConfirmTradeDialogue>(ConfirmTradeDialogue.TemplatePath).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(mConfirmTradeDialogue.SceneObject);
        mConfirmTradeDialogue.Initialise(TradeConfirmed, TranslationsDataManager.GetKeyValue("ui/set_trade_price"),
            TranslationsDataManager.GetKeyValue("ui/confirm_trade"), InventoryManager.Instance.GetBaseTradePriceForItem(item), MaxPriceMultiple);
        return true;
    }

    public void TradeConfirmed(int amount)
    {
        // Without a remembered piece there is nothing to sell. CreateNewTradeError clears the
        // field, so a confirmation after a failure does nothing.
        if (mGivenTradeItem is not { } item)
            return;

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        LoadingModalController.Instance.Show();
        // Puts the type in front of the data: type 7 with data [57, 3] becomes [7, 57, 3]. Missing
        // data counts as empty and leaves just the type.
        int[] tradeData = [item.item_type, .. item.item_data ?? []];
        (InventoryItemId, InventoryItemData) = (item.item_type, [.. item.item_data ?? []]);
        InventoryManager.Instance.RemoveItem(mGivenTradeItemInventoryCollectionID, item, SwapShopSource);
        // The server takes a trade only for a piece whose removal from the bag it has applied.
        SaveDataManager.Instance.SendAllThen(() => TradeDataManager.Instance.AddNewTrade(
            mTradeUserId, TradeDataManager.StoreLocation, mSlotId, tradeData, amount, TradeStatus.ForSale, CreateNewTradeSuccess, CreateNewTradeError));
        DestroyPriceDialogue();
    }

    public void CreateNewTradeSuccess(TradeData trade)
    {
        // The trade and its price must be in place before SetItemStatus, which draws the price tag
        // at once. The cost is taken from the trade received, not from the amount typed.
        mActiveTradeData = trade;
        (mSaleCurrency, mSaleCost) = ((int)eCurrencyType.Coins, trade.cost);
        LoadingModalController.Instance.Hide();
        SetItemStatus(ItemSaleMode.HomeItemForSale);
        EndInteraction();
    }

    public void CreateNewTradeError(string error)
    {
        Debug.LogWarning("Swap stand trade not made: " + error);
        // The piece left the bag before the trade was sent, so a failure has to put it back, with
        // its old id passed on as the source.
        if (mGivenTradeItem is { } item)
            InventoryManager.Instance.AddInventoryItem(0, item.item_type, item.item_data, 0, SwapShopSource, from: PieceSource.ForReturned(item.id));
        mGivenTradeItem = null;
        DestroyShownModel();
        // Drawn directly because the mode is still HomeItemEmpty on this path, and SetItemStatus
        // ignores a mode that is already set.
        SetTexIndex(DynamicAtlasManager.eItemType.Special, EmptySlotIcon, 0);
        LoadingModalController.Instance.Hide();
        EndInteraction();
        ShowForSaleError(eForSaleObjectError.CREATING_TRADE);
    }

    /// <summary>
    /// Closing the bag before a price is confirmed undoes only the preview, the dialogue and the
    /// marker. Nothing has been taken from the bag by then, so nothing is given back.
    /// </summary>
    public void InventoryScreenClosed()
    {
        DestroyPriceDialogue();
        StartRoutine(ReturnAfterDelay(ReturnSeconds));
        SetTexIndex(DynamicAtlasManager.eItemType.Special, EmptySlotIcon, 0);
        DestroyShownModel();
        DestroyMarker();
    }

    public void ConfirmRemoveTrade(bool confirm)
    {
        if (!confirm)
        {
            EndInteraction();
            return;
        }

        // Space is checked before the server is asked, because RemoveIncompleteTradeSuccess adds
        // the piece to collection 0 without checking again, when the trade is already gone.
        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            DisplayFullInventoryWarning();
            EndInteraction();
            return;
        }

        LoadingModalController.Instance.Show();
        // The trade can't be null in HomeItemForSale as this class sets it: both ShowTrade and
        // CreateNewTradeSuccess have one stored by then.
        TradeDataManager.Instance.RemoveTrade(mTradeUserId, mActiveTradeData!.id, RemoveIncompleteTradeSuccess, RemoveIncompletedTradeError);
    }

    public void RemoveIncompleteTradeSuccess()
    {
        LoadingModalController.Instance.Hide();
        MainMenuController.Instance.SetButtonActive(true);
        // Undoes the packing done in TradeConfirmed: [7, 57, 3] gives type 7 and data [57, 3]. It
        // must run before the trade is cleared below.
        if (mActiveTradeData?.item_data is [var type, .. var data])
        {
            var item = InventoryManager.Instance.AddInventoryItem(0, type, data, 0, ReturnSource, from: PieceSource.ForTrade());
            MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        }

        mActiveTradeData = null;
        SetItemStatus(ItemSaleMode.HomeItemEmpty);
        EndInteraction();
    }

    public void RemoveIncompletedTradeError(string error) => ReportRemovalError(error, eForSaleObjectError.REMOVE_INCOMPLETE_TRADE);

    /// <summary>
    /// Asks for the sold trade to be removed first; the coins follow in
    /// RemoveCompletedTradeSuccess. UpdateStatus sets this mode only for a trade that it has found
    /// sold.
    /// </summary>
    public void ProcessCollectCurrency()
    {
        LoadingModalController.Instance.Show();
        TradeDataManager.Instance.RemoveTrade(mTradeUserId, mActiveTradeData!.id, RemoveCompletedTradeSuccess, RemoveCompletedTradeError);
    }

    public void RemoveCompletedTradeSuccess()
    {
        LoadingModalController.Instance.Hide();
        // Read before the trade is cleared, as both the log entry and the payout use it. A missing
        // trade pays 0.
        var cost = mActiveTradeData?.cost ?? 0;
        AnalyticsManager.LogEventWithParameters("CollectSoftCurrency", new() { ["Source"] = SwapShopSource, ["Amount"] = $"{cost}" });
        GameStateManager.Instance.ModifyNumCoins(cost, playAnimation: true, SceneObject);
        mActiveTradeData = null;
        SetItemStatus(ItemSaleMode.HomeItemEmpty);
        EndInteraction();
    }

    public void RemoveCompletedTradeError(string error) => ReportRemovalError(error, eForSaleObjectError.REMOVE_COMPLETE_TRADE);

    /// <summary>
    /// Leaves the mode and mActiveTradeData untouched, so the stand still shows the trade and
    /// another tap can try the removal again.
    /// </summary>
    private void ReportRemovalError(string error, eForSaleObjectError kind)
    {
        Debug.LogWarning("Swap stand trade not taken down: " + error);
        LoadingModalController.Instance.Hide();
        ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/trade_error"));
        EndInteraction();
        ShowForSaleError(kind);
    }

    /// <summary>
    /// Called both when a piece is chosen and when the bag closes, so the field is emptied to drop
    /// the destroyed marker.
    /// </summary>
    private void DestroyMarker()
    {
        if (PlaceTradeObjectMarker.Exists)
            PlaceTradeObjectMarker.Destroy();
        PlaceTradeObjectMarker = null;
    }
}
