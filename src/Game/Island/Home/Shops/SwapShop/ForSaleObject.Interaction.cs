/*
 * Answers a tap according to mActiveItemSaleMode, which the status code keeps up to date. Items
 * for sale lead to a yes or no question or to the purchase screen, an empty home slot opens the
 * bag, and a home slot with an offer or with coins waiting leads to taking the trade down. Modes
 * with nothing to do end through a short ReturnAfterDelay. The framing methods put the camera in
 * its manual state, and StopInteracting releases it again.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

// A tap on the stand, and the close-up that it leads to.
public sealed partial class ForSaleObject
{
    private const string SwapShopSource = "SwapShop";

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Cleared at the start of each interaction, so that a purchase made in an earlier one
        // doesn't count for this one.
        mPurchaseMade = false;
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        switch (mActiveItemSaleMode)
        {
            case ItemSaleMode.RegularItemForSale or ItemSaleMode.SocialItemForSale:
                LaunchForSaleDialogue();
                FrameDefault();
                break;
            case ItemSaleMode.HomeItemEmpty:
                FrameForGiving();
                LaunchNewTradeUI();
                break;
            case ItemSaleMode.HomeItemForSale:
                // Taking an unsold piece back needs a yes first, which arrives in
                // ConfirmRemoveTrade; collecting coins, below, asks nothing.
                FrameDefault();
                var question = TranslationsDataManager.GetKeyValue("ui/remove_trade")
                    .Replace("[ITEM]", InventoryManager.Instance.GetTitleForItem(InventoryItemId, [.. InventoryItemData]));
                ConfirmationPopup.Instance.Show(question, ConfirmRemoveTrade);
                break;
            case ItemSaleMode.HomeItemMoneyReady:
                ProcessCollectCurrency();
                break;
            case ItemSaleMode.TradeDataNotLoaded when !GlobalSettingsManager.USE_SERVER_PULL:
                // Without the game server there are no friends to trade with; say so rather than stand mute.
                ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/swap_stand_offline"), Transform.Position + Vector3.Up);
                StartRoutine(ReturnAfterDelay(ReturnSeconds));
                break;
            default:
                // Reached by the sold, empty social and not set up modes, and by trade data still
                // on its way when the server is in use.
                StartRoutine(ReturnAfterDelay(ReturnSeconds));
                break;
        }
    }

    public void LaunchForSaleDialogue()
    {
        // True for whatever mission CheckMission stored, of any kind and even if its target is
        // done. This is wider than HeldPurchaseMission, which also tests for both.
        var highlight = mSourceDialogueData is not null;
        if (mActiveSaleMode != SaleMode.SocialIslandSale)
        {
            OpenRegularSale(highlight);
            return;
        }

        FrameWith(lookLift: 1.4f, distance: 2.2f, depth: 3.2f);
        MainMenuController.Instance.SetButtonActive(false);
        ShowSpendingStatus();
        // Trade data carries the item type in front, as TradeConfirmed builds it, so the patterns
        // below skip one number. The asset id is at index 1 here but at index 0 in an
        // InventoryItem's own data.
        var data = mActiveTradeData?.item_data ?? [];
        switch (InventoryItemId)
        {
            case InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType
                when data is [_, var assetId, ..] && IslandObjectDataManager.GetIslandAssetData(assetId) is { } asset:
                OpenPurchaseScreen(menu => menu.SetupForShowPurchaseIslandAssetTradeDetails(asset, mSaleCost, BuyPressed, highlight));
                break;
            case InventoryManager.ClothingType
                when data is [_, var id, var category, ..] && CharacterAccessoriesManager.GetAccessoryDefinition(id, category) is { } accessory:
                OpenPurchaseScreen(menu => menu.SetupForShowPurchaseClothingTradeDetails(accessory, mSaleCost, BuyPressed, highlight));
                break;
        }
    }

    /// <summary>
    /// Closing counts as a refusal, and a no in AnswerRegularSale takes this same path.
    /// </summary>
    public void CloseButtonPressed() => ConfirmPurchase(false);

    /// <summary>
    /// Beside the close button, the question whether to buy the store's item, so that a purchase mission, which sends the player
    /// here for it, can be won.
    /// </summary>
    private void OpenRegularSale(bool highlight)
    {
        ScreensController.Instance.SetCloseButtonVisible(true);
        GameScreen.Instance.SetCloseScreenListener(CloseButtonPressed);
        ShowSpendingStatus();
        // The wording depends on the mission, but the item and price filled in are the stand's
        // own, which OnStarted or RefreshMissionTarget has by then set to the mission's item if
        // one is held.
        var question = TranslationsDataManager.GetKeyValue(highlight ? "ui/buy_for_mission_question" : "ui/buy_item_question")
            .Replace("[ITEM]", InventoryManager.Instance.GetTitleForItem(InventoryItemId, [.. InventoryItemData]))
            .Replace("[COST]", PriceText(mSaleCurrency, mSaleCost));
        ConfirmationPopup.Instance.Show(question, AnswerRegularSale);
    }

    /// <summary>"30 coins", or "2 pearls".</summary>
    public static string PriceText(int currency, int amount) =>
        TranslationsDataManager.GetKeyValue(currency == (int)eCurrencyType.Pearls ? "ui/reward_pearls" : "ui/reward_coins")
            .Replace("[AMOUNT]", $"{amount}");

    private void AnswerRegularSale(bool wanted)
    {
        if (wanted)
            BuyPressed();
        else
            CloseButtonPressed();
    }

    private static void ShowSpendingStatus()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, visible: true, permanent: false);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, visible: true, permanent: false);
    }

    /// <summary>
    /// The set-up runs as the pre-show action, so that the menu has its item, price and close
    /// listener before it appears. The screen type must be a PurchaseDecorationMenu, or the cast
    /// throws.
    /// </summary>
    private void OpenPurchaseScreen(Action<PurchaseDecorationMenu> setUp) =>
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PurchaseDecorationScreen, preShowAction: screen =>
        {
            var menu = (PurchaseDecorationMenu)screen;
            setUp(menu);
            menu.SetCloseScreenListener(CloseButtonPressed);
        });

    private void FrameDefault() => FrameWith(lookLift: 0.5f, distance: 3, depth: 5);

    /// <summary>Looks at the stand from the front and to the left, from further off the further out the camera is set.</summary>
    private void FrameWith(float lookLift, float distance, float depth)
    {
        var (p, zoom) = (Transform.Position, PlatformUtils.GetPlatformCameraZoomLevel());
        var lookAt = new Vector3(p.X, p.Y + lookLift, p.Z);
        // Zoom stretches the distance but not the lift of the look point. For a stand at (10, 0,
        // 20) the default framing looks at (10, 0.5, 20) from (7, 3.5, 15) at zoom 1, and from (4,
        // 6.5, 10) at zoom 2.
        var camera = new Vector3(p.X - distance * zoom, p.Y + lookLift + distance * zoom, p.Z - depth * zoom);
        SetFraming(camera, lookAt);
    }

    /// <summary>Leaves room beside the stand for the bag, below it when the screen stands upright.</summary>
    private void FrameForGiving()
    {
        var p = Transform.Position;
        // Shifting the look point moves the stand off centre. For a stand at (10, 0, 20) it is (9,
        // 1, 20) in landscape and (10, 1, 17) in portrait, with the camera 3.5 above and 5 in
        // front of it.
        var (dx, dz) = PlatformUtils.PortraitMode ? (0f, -3f) : (-1f, 0f);
        var lookAt = new Vector3(p.X + dx, p.Y + 1, p.Z + dz);
        SetFraming(lookAt + new Vector3(0, 3.5f, -5), lookAt);
    }

    /// <summary>
    /// The manual state holds until StopInteracting sets the momentum state, so an interaction that
    /// is not ended leaves the camera here.
    /// </summary>
    private static void SetFraming(Vector3 camera, Vector3 lookAt)
    {
        var controller = BasicCameraController.Instance;
        controller.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds, Ease.QuadInOut);
        controller.SetManualCameraPosition(camera, lookAt);
    }

    private static void ShowForSaleError(eForSaleObjectError error)
    {
        // The number of the enum value goes into the code the player sees, so renumbering
        // eForSaleObjectError changes the reported codes.
        var code = ConnectionErrorScreenController.GetErrorCode(ConnectionErrorScreenController.eErrorLocation.FOR_SALE_OBJECT, $"{(int)error}");
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
    }
}
