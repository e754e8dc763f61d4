using System.Collections;
using Quillhaven.Kelpmoor.Game.Social.Trades;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

// Buying a friend's piece, or the store's item of the day.
public sealed partial class ForSaleObject
{
    private const string ClothingBoughtEventKey = "buy_clothing_item";
    private const float MissionCelebrationDelay = 1.5f, MissionCelebrationSeconds = 4;
    private static readonly Vector3 PickupLift = new(0, 0.5f, 0);

    public void BuyPressed()
    {
        if (!mPurchaseMade)
            ConfirmPurchase(true);
    }

    public bool ConfirmPurchase(bool saleConfirmed)
    {
        if (GameScreen.Instance.Exists)
            GameScreen.Instance.ClearCloseScreenListener();
        ScreensController.Instance.SetCloseButtonVisible(false);
        if (!saleConfirmed)
        {
            EndInteraction();
            HidePurchaseScreen();
            return true;
        }

        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            EndInteraction();
            HidePurchaseScreen();
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
            DisplayFullInventoryWarning();
            if (EditModeMenu.Instance.Exists)
                EditModeMenu.Instance.Hide(instantly: false, permanently: true);
            return true;
        }

        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount(mSaleCurrency, mSaleCost, paid => CurrencySpendConfirmation(paid, transactions), transactions, SceneObject);
        return true;
    }

    public void CurrencySpendConfirmation(bool confirmed, List<SaveTransaction> transactions)
    {
        if (!confirmed)
        {
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            // The buy took the close-up's close button away; a friend's trade keeps its own screen, with its own close, open.
            if (mActiveItemSaleMode != ItemSaleMode.SocialItemForSale)
            {
                EndInteraction();
                HidePurchaseScreen();
            }

            return;
        }

        var spending = mSaleCurrency == (int)eCurrencyType.Coins ? "SpendSoftCurrency" : "SpendHardCurrency";
        AnalyticsManager.LogEventWithParameters(spending, new() { ["Source"] = SwapShopSource, ["Amount"] = $"{mSaleCost}" });
        CreateSpecialPickupEffect(Transform.Position + PickupLift);
        if (mActiveItemSaleMode != ItemSaleMode.SocialItemForSale)
        {
            SetItemStatus(ItemSaleMode.RegularItemSold);
            StartRoutine(PurchaseSequence(transactions));
            return;
        }

        LoadingModalController.Instance.Show();
        SaveDataManager.Instance.SendAllThen(() => BuyTrade(transactions));
    }

    /// <summary>
    /// The server takes the price from the balance it holds, so it is asked only once it has every packet sent until now. The charge
    /// stays in this buy's transactions all the same, as the game's own record of it: the server knows it for the move it made itself.
    /// </summary>
    private void BuyTrade(List<SaveTransaction> transactions) =>
        TradeDataManager.Instance.ModifyTradeStatus(mTradeUserId, BuyerId, mActiveTradeData!.id,
            TradeStatus.Sold, () => PurchaseTradeSuccess(transactions), reason => PurchaseTradeError(reason, transactions));

    private static long BuyerId => SocialDataManager.Instance.GetCurrentUserData().user_id;

    public void PurchaseTradeSuccess(List<SaveTransaction> transactions)
    {
        mPurchaseMade = true;
        LoadingModalController.Instance.Hide();
        SetItemStatus(ItemSaleMode.SocialItemSold);
        StartRoutine(PurchaseSequence(transactions));
    }

    /// <summary>
    /// A buy whose answer was lost may have gone through, with the price already taken by the server: the trade's state on the server
    /// says which. Only a buy known not to have happened gives the price back.
    /// </summary>
    public void PurchaseTradeError(TradeDataManager.eTradeErrorReason reason, List<SaveTransaction> transactions)
    {
        if (reason == TradeDataManager.eTradeErrorReason.INVALID_TRADE)
        {
            RefundPurchase(transactions, refused: true);
            return;
        }

        var trade = mActiveTradeData!;
        TradeDataManager.Instance.FindWhetherSold(mTradeUserId, trade.location, trade.id, BuyerId,
            sold => PurchaseOutcomeKnown(sold, transactions));
    }

    private void PurchaseOutcomeKnown(bool? soldToBuyer, List<SaveTransaction> transactions)
    {
        switch (soldToBuyer)
        {
            case true:
                PurchaseTradeSuccess(transactions);
                break;
            case false:
                RefundPurchase(transactions, refused: false);
                break;
            default:
                // Whether the buy went through is not known: the charge is reported as made, which the server takes as read if it made
                // it, and nothing is given back.
                mPurchaseMade = true;
                LoadingModalController.Instance.Hide();
                SaveDataManager.Instance.AddSaveTransactions(transactions);
                ShowForSaleError(eForSaleObjectError.PURCHASING_TRADE);
                break;
        }
    }

    /// <summary>The price goes back in the same batch as the charge, so the two reach the server together.</summary>
    private void RefundPurchase(List<SaveTransaction> transactions, bool refused)
    {
        mPurchaseMade = true;
        LoadingModalController.Instance.Hide();
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForRefund()))
        {
            if (mSaleCurrency == (int)eCurrencyType.Coins)
                GameStateManager.Instance.ModifyNumCoins(mSaleCost, playAnimation: true, SceneObject, transactions);
            else
                GameStateManager.Instance.ModifyNumJewels(mSaleCost, playAnimation: true, SceneObject, transactions);
        }
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        if (refused)
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/error_purchasing_trade"));
        else
            ShowForSaleError(eForSaleObjectError.PURCHASING_TRADE);
    }

    private IEnumerator PurchaseSequence(List<SaveTransaction> transactions)
    {
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
        var mission = HeldPurchaseMission;
        // The store's item is the stand's own to sell; a friend's piece is the trade's, which the server holds.
        var from = mActiveSaleMode == SaleMode.RegularSale ? PieceSource.ForStall(SavedIslandId, mOriginalUID) : PieceSource.ForTrade();
        var item = InventoryManager.Instance.AddInventoryItem(
            0, InventoryItemId, [.. InventoryItemData], ItemFlagsFor(mission), SwapShopSource, transactions, from);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        yield return Wait.Seconds(1);

        if (mission is not null && mDialogueTarget is { } target)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionCelebrationDelay, transactions);
            yield return Wait.Seconds(MissionCelebrationSeconds);
        }

        (mSourceDialogueData, mDialogueTarget) = (null, null);
        if (InventoryItemId == InventoryManager.ClothingType)
        {
            SaveDataManager.Instance.IncrementEventKey(ClothingBoughtEventKey, 1, transactions);
            DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqPartyHasAccessoryTag], [], []);
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        EndInteraction();
        if (EditModeMenu.Instance.Exists)
            EditModeMenu.Instance.Hide(instantly: false, permanently: true);
    }

    /// <summary>What a purchase mission sent the player for is the mission's own, as the one who asked for it takes only that.</summary>
    public static int ItemFlagsFor(DialogueData? purchaseMission) => purchaseMission is null ? 0 : (int)InventoryItemFlag.OwnedItem;

    private static void HidePurchaseScreen()
    {
        if (ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.PurchaseDecorationScreen)
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }
}
