/*
 * Sells the stand's asset through PurchaseDecorationMenu. StartInteracting checks region, stock
 * and asset, then gives the menu two callbacks that both lead to ConfirmPurchase. A yes goes
 * through the bag check and CheckPurchaseAmount, which answers to CurrencySpendConfirmation; once
 * that is confirmed, PurchaseSequence runs as a routine. One transaction list travels from the
 * payment through the stock, bag and mission changes and is saved at the end of the sequence. The
 * code relies on ShowAsset having set the asset and the inventory type, and shares mInStock and
 * the mission fields with the rest of the class.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

// From the tap to the piece in the bag.
public sealed partial class ForSaleIslandDecoration
{
    /// <summary>Decorations are sold once the first sea region is open, except to a player whom a mission sends here.</summary>
    public const int FirstSellingRegion = 1;

    private const string PurchaseSource = "StorePurchase";
    private const float ShrinkSeconds = 0.25f, MissionCelebrationDelay = 1.5f;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Missions may have moved on since OnStarted, so they are read again at each tap. While
        // one is held, the region check below does not apply.
        CheckMission();
        if (mSourceDialogueData is null && !MapDataManager.Instance.IsActiveRegion(FirstSellingRegion))
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_buy_furniture_yet"), DecorationHolder.Transform.Position);
            StartRoutine(ReturnAfterDelay(0.1f));
            return;
        }

        if (!mInStock || ForSaleIslandAssetData is not { } asset)
        {
            StartRoutine(ReturnAfterDelay(0.1f));
            return;
        }

        FrameTheModel();
        MainMenuController.Instance.SetButtonActive(false, 0);
        ActiveInteractionType = interactionType;
        InteractionActive = true;
        // Adds the count from DecorationDataManager to the matching entries in the bag: 2 owned
        // there and 1 found in the bag give 3.
        mNumCurrentlyOwned = DecorationDataManager.Instance.GetNumOwnedIslandDecoration(asset)
            + InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryItemId, [.. InventoryItemData]).Count;
        var highlight = mSourceDialogueData is not null;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PurchaseDecorationScreen, preShowAction: screen =>
        {
            var menu = (PurchaseDecorationMenu)screen;
            menu.SetupForShowPurchaseDecorationDetails(asset, mPurchaseCost, mNumCurrentlyOwned, BuyButtonPressed, highlight);
            menu.SetCloseScreenListener(CloseButtonPressed);
        });
    }

    public void BuyButtonPressed() => ConfirmPurchase(true);

    public void CloseButtonPressed() => ConfirmPurchase(false);

    /// <summary>
    /// The result is true on each path, a refusal included, so it does not tell whether anything
    /// was bought.
    /// </summary>
    public bool ConfirmPurchase(bool saleConfirmed)
    {
        if (!saleConfirmed)
        {
            EndInteraction();
            HidePurchaseScreen();
            return true;
        }

        // Space is checked before the payment, so a full bag costs the player nothing.
        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            RefuseForFullBag();
            return true;
        }

        // The callback captures this same list, so whatever the payment records in it is saved
        // together with the piece.
        List<SaveTransaction> transactions = [];
        var asset = ForSaleIslandAssetData!;
        CheckPurchaseAmount(asset.currency, mPurchaseCost, paid => CurrencySpendConfirmation(paid, transactions), transactions, SceneObject,
            CurrencyPurpose.ForDecoration(asset.id));
        return true;
    }

    public void CurrencySpendConfirmation(bool confirmed, List<SaveTransaction> transactions)
    {
        if (!confirmed)
            return;

        if (PurchaseDecorationMenu.Instance.Exists)
            PurchaseDecorationMenu.Instance.SetBuyInProgress();
        StartRoutine(PurchaseSequence(transactions));
    }

    /// <summary>
    /// Called when the shrinking tween ends. Destroying the model any earlier would cut the
    /// animation off.
    /// </summary>
    public void FurnitureScaleCompleted()
    {
        if (DecorationAsset.Exists)
            DecorationAsset.Destroy();
        DecorationAsset = null;
    }

    private void FrameTheModel()
    {
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        var holder = DecorationHolder.Transform.Position;
        var zoom = PlatformUtils.GetPlatformCameraZoomLevel();
        // Aims a little above the holder, by 0.35 of the model's height. With zoom 1, height 1 and
        // the holder at (10, 0, 10), the camera goes to (7.8, 2.55, 6.8) and the second point is
        // (10, 0.35, 10).
        var height = holder.Y + 0.35f * mAssetBoundsHeight;
        camera.SetManualCameraPosition(
            new Vector3(holder.X - 2.2f * zoom, height + 2.2f * zoom, holder.Z - 3.2f * zoom), new Vector3(holder.X, height, holder.Z));
    }

    private void RefuseForFullBag()
    {
        if (GameScreen.Instance.Exists)
            GameScreen.Instance.ClearCloseScreenListener();
        EndInteraction();
        HidePurchaseScreen();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        DisplayFullInventoryWarning();
        if (EditModeMenu.Instance.Exists)
            EditModeMenu.Instance.Hide(instantly: false, permanently: true);
    }

    private static void HidePurchaseScreen()
    {
        // Another screen that is already in front is left alone.
        if (ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.PurchaseDecorationScreen)
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }

    private IEnumerator PurchaseSequence(List<SaveTransaction> transactions)
    {
        SpeechBubbleController.Instance.Hide();
        CreateSpecialPickupEffect(Transform.Position + new Vector3(0, 0.5f, 0));
        if (DecorationAsset.Exists)
            DecorationAsset.Transform.TweenLocalScale(0.0001f, ShrinkSeconds).Eased(Ease.QuadIn).OnComplete(FurnitureScaleCompleted);
        // Cleared before the first wait, so that from here SetInteractionProgressState keeps the
        // stand untappable and StartInteracting refuses it.
        mInStock = false;
        DisplayOutOfStockWarning(animate: true);
        PriceLabel?.SceneObject.SetActive(false);
        CurrencyMeshRenderer?.SceneObject.SetActive(false);
        // Only a stand filled by TakeFromStock has an entry. Fixed and mission stands skip this
        // and leave the shop's stock as it was.
        if (mRandomDecorationStockData is { } entry && mForSaleDecorationControlObject.Exists)
        {
            entry.stock--;
            mForSaleDecorationControlObject.StoreStockData(transactions);
        }

        SetTappable(false);
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
        var item = InventoryManager.Instance.AddInventoryItem(
            0, InventoryItemId, [.. InventoryItemData], 0, PurchaseSource, transactions, PieceSource.ForShop(ForSaleIslandAssetData!.id));
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        yield return Wait.Seconds(1);

        if (HeldPurchaseMission is { } mission && mDialogueTarget is { } target)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionCelebrationDelay, transactions);
            yield return Wait.Seconds(4);
        }

        (mSourceDialogueData, mDialogueTarget) = (null, null);
        // Reached 1 second after the pickup, or 5 seconds after it when a mission was completed.
        // Changes added to the list after this call would miss the save.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        EndInteraction();
    }
}
