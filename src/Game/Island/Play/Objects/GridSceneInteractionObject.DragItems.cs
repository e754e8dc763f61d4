using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// Asking for an item, which the player drags onto the object or buys for pearls.
public partial class GridSceneInteractionObject
{
    private const float DragFramingSeconds = 0.5f, BoughtItemDelay = 2, DragSeeThroughAlpha = 0.1f;

    /// <summary>The tile that the player drags onto the object.</summary>
    public const string DragItemTemplate = "UGUI/DragItemController";

    private static readonly Vector3 DragCameraOffset = new(-2.5f, 2.5f, -5);

    protected DragItemController? mActiveDragItemController { get; private set; }

    private Action? mDragItemSuccessValidDelegate;

    protected bool mShowedDragItemUI { get; set; }
    protected bool mDisplayingDragIcons { get; private set; }
    protected int mGivenItemType { get; private set; }

    /// <summary>In pearls.</summary>
    protected int mCostToBuyMissingItem { get; private set; }

    /// <summary>A routine that frames the object and shows the tile to drag.</summary>
    public IEnumerator DisplayDragItemUI(Action DragItemSuccessValid, int requiredItem, bool requiresOwnedItem, List<SaveTransaction>? transactions = null)
    {
        (mDisplayingDragIcons, mShowedDragItemUI, mDragItemSuccessValidDelegate) = (true, true, DragItemSuccessValid);
        SetTappable(true);
        var offset = Transform.Rotation * CamFocusPosition;
        FrameForDrag(Transform.Position + offset);
        yield return Wait.Seconds(0.25f);

        // The player may have closed the interaction during the wait.
        if (!mDisplayingDragIcons)
            yield break;

        var tile = InterfaceSpares.Take(DragItemTemplate);
        RootUGUICanvas.Instance.AddDynamicChildObject(tile);
        mActiveDragItemController = tile.GetComponentInChildren<DragItemController>();
        var hasItem = InventoryManager.Instance.GetNumItemsOfType(0, requiredItem) > 0;
        mActiveDragItemController?.SetData(this, offset, requiredItem, hasItem, requiresOwnedItem, dropped => DragItemSuccess(dropped, requiresOwnedItem, transactions));
    }

    public void DragItemSuccess(int itemType, bool requiresOwnedItem, List<SaveTransaction>? transactions)
    {
        HideDragItemControllers();
        mGivenItemType = itemType;
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        if (InventoryManager.Instance.FindAllInventoryItemsOfTypeInCollection(0, itemType, requiresOwnedItem) is not [var item, ..])
        {
            OfferMissingItem(itemType, transactions);
            return;
        }

        InventoryManager.Instance.RemoveItem(0, item, Asset?.title is { } title ? TranslationsDataManager.GetKeyValue(title) : "", transactions);
        mDragItemSuccessValidDelegate?.Invoke();
    }

    public virtual void ConfirmPurchaseMissingDragItem(bool confirm, List<SaveTransaction>? transactions)
    {
        if (confirm)
            CheckPurchaseAmount((int)eCurrencyType.Pearls, mCostToBuyMissingItem, BuyMissingDragItemConfirmed, transactions);
        else
            EndInteraction();
    }

    public virtual void BuyMissingDragItemConfirmed(bool confirm)
    {
        if (confirm)
            StartRoutine(ConfirmDragSuccessAfterDelay(BoughtItemDelay));
        else
            EndInteraction();
    }

    public IEnumerator ConfirmDragSuccessAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        mDragItemSuccessValidDelegate?.Invoke();
    }

    public void HideDragItemControllers()
    {
        if (ScreensController.Instance.Exists)
            ScreensController.Instance.SetCloseButtonVisible(false);
        if (mActiveDragItemController.Exists)
            mActiveDragItemController.HideAndDestroy();
        (mDisplayingDragIcons, mActiveDragItemController) = (false, null);
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }

    /// <summary>
    /// Frames the object from in front and to the left, as the player's view sees it, turned with the view if they have turned it.
    /// Fades what would stand between the close camera and the object, until the conversation that asked ends or frames another shot.
    /// </summary>
    private void FrameForDrag(Vector3 lookAt)
    {
        var camera = BasicCameraController.Instance;
        var twist = Quaternion.CreateFromAxisAngle(
            Vector3.Up, camera.cameraMultitouchRotation - GridSceneInteractionController.DefaultCameraRotationForScreenRatio);
        var animated = camera.GetCameraState() == BasicCameraController.CameraState.STATE_MANUAL_POSITION;
        var reach = animated ? PlatformUtils.GetPlatformCameraZoomLevel() : 1;
        var eye = lookAt + twist * ChooseDragCameraOffset(twist, lookAt, reach) * reach;
        if (animated)
        {
            camera.AnimateManualCameraPositionTo(eye, lookAt, DragFramingSeconds);
        }
        else
        {
            camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, DragFramingSeconds);
            camera.SetManualCameraPosition(eye, lookAt);
        }

        if (GetGridSceneManager() is { Exists: true } scene)
            TransparentObjectManager.Instance.MakeObjectsTransparentInShotOnly(scene, eye, lookAt, DragSeeThroughAlpha, DragFramingSeconds, [SceneObject]);
    }

    /// <param name="twist">How far the player has turned the view, which turns the offset returned.</param>
    /// <param name="lookAt">The point the shot looks at.</param>
    /// <param name="reach">How far out the shot stands: its camera is at lookAt + twist × offset × reach.</param>
    protected virtual Vector3 ChooseDragCameraOffset(Quaternion twist, Vector3 lookAt, float reach) => DragCameraOffset;

    private void OfferMissingItem(int itemType, List<SaveTransaction>? transactions)
    {
        mShowedDragItemUI = false;
        var definition = InventoryManager.Instance.GetItemDefinitionForItem(itemType);
        if (definition?.currency == (int)eCurrencyType.Pearls)
            Debug.LogError("Shouldnt have premium currency option here");

        mCostToBuyMissingItem = GameStateManager.Instance.ConvertRegularToPremiumCurrency(definition?.cost ?? 0);
        var question = TranslationsDataManager.GetKeyValue("ui/missing_item_give")
            .Replace("[ITEM_TITLE]", InventoryManager.Instance.GetTitleForItem(itemType, null), StringComparison.Ordinal)
            .Replace("[PRICE]", $"{mCostToBuyMissingItem}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(question, isWanted => ConfirmPurchaseMissingDragItem(isWanted, transactions));
    }
}
