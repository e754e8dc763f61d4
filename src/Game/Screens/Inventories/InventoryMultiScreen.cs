/*
 * Shows the bag with its capacity bar, and shares the window with a receiver when a set-up has
 * loaded one. Showing the screen refreshes the panel and the bar, and the panel calls back to
 * redraw the bar when its contents change. UpdateLayout divides the window by orientation and by
 * the mode that the set-up stored. Temporary slides move the whole screen and block the close
 * button meanwhile, while HideLeftSide moves only the bag. Once the hide transition is complete,
 * the receiver is gone and the screen is ready for another set-up.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>The player's bag, alone or beside something that takes items from it.</summary>
public sealed partial class InventoryMultiScreen : AbstractScreen<InventoryMultiScreen>
{
    public const string DEFAULT_INVENTORY_ITEM_TEMPLATE = "UGUI/InventoryUIItem";
    public const string DEFAULT_INVENTORY_DRAG_ITEM_TEMPLATE = "UGUI/Inventory_DraggingItem";

    public static readonly Vector2 DEFAULT_INVENTORY_GRID_CELL_SIZE = new(50);

    /// <summary>The bag's cells beside a trader's stall, which say what each item sells for and how long that takes.</summary>
    public const string TRADER_INVENTORY_ITEM_TEMPLATE = "UGUI/Trader_InventoryUIItem";

    /// <summary>Taller than the bag's usual cells, for the price and the time under the picture.</summary>
    public static readonly Vector2 TRADER_INVENTORY_GRID_CELL_SIZE = new(58, 78);

    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;
    private const float SackMargin = 5, TitleRoom = 45.4f;

    /// <summary>Alone in a wide window, the bag's sides are wide enough that the cells of a new bag fit its height uncut.</summary>
    private static readonly Vector2 WideEdging = new(64, 0), SharedEdging = new(38, 0), TallEdging = new(10, 38);

    public required RectTransform InventoryCapacityBar, SackRoot, SackContainer;
    public required Text InventoryCapacityText;
    public required SceneObject SackTitleBar, SackKnot, Background;
    public required BaseInventoryPanel InventoryPanel;
    public Transform? LeftSideRootTransform, RightSideRootTransform;

    /// <summary>
    /// While this is false, UpdateLayout stops after its base call, and the anchors of the bag and
    /// the receiver stay as they are.
    /// </summary>
    public bool DynamicLayoutEnabled { get; set; } = true;

    public override bool ShouldRespondToCloseButton => !mTransitionActive;

    public override void Show(bool instant)
    {
        base.Show(instant);
        RefreshInternal();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        // The tooltip controller may already be gone when the screen hides, so it is checked
        // before use.
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.RemoveToolTipActions();
    }

    public override void HasBecomeTopScreenAfterPop() => mRecycleMachineUI?.HasBecomeTopScreenAfterPop();

    public void RefreshInternal()
    {
        InventoryPanel.Refresh();
        UpdateCapacityVisuals();
    }

    public void UpdateCapacityVisuals()
    {
        var carried = InventoryManager.Instance.GetNumItemsInCollection(Bag, includeOwned: false);
        var capacity = InventoryManager.Instance.InventoryCapacity(Bag);
        // The cast keeps the division from being done in whole numbers. With 12 of 40 the bar is
        // scaled to 0.3; with 45 of 40 it stops at 1 while the text still reads 45/40. A capacity
        // of zero shows a full bar instead of dividing by zero. Owned items are not counted.
        InventoryCapacityBar.LocalScale = new Vector3(capacity > 0 ? Scalar.Clamp01((float)carried / capacity) : 1, 1, 1);
        InventoryCapacityText.Value = FormattableString.Invariant($"{carried}/{capacity}");
    }

    public void BringLeftSideToFront() => LeftSideRootTransform?.SetAsLastSibling();

    public void BringRightSideToFront() => RightSideRootTransform?.SetAsLastSibling();

    /// <summary>Slides off by the opposite edge from the one it closes by.</summary>
    public void HideTemporarily(float time, Action? completeAction)
    {
        TooltipController.Instance.Hide();
        SlideAside(-hiddenPosition, time, completeAction);
    }

    public void ShowFromTemporaryHide(float time, Action? completeAction) => SlideAside(visiblePosition, time, completeAction);

    public void HideLeftSide(float time, bool destroy)
    {
        // The four numbers are the minimum and maximum anchors. A tall window ends at (0, -0.5) to
        // (1, 0), just below the bottom edge, and a wide one at (-0.5, 0) to (0, 1), just past the
        // left edge. Both keep the half-window size the bag has beside a receiver.
        var offScreen = PlatformUtils.PortraitMode ? new Vector4(0, -0.5f, 1, 0) : new Vector4(-0.5f, 0, 0, 1);
        Tween.To(SackRoot, SackAnchors, MoveSack, offScreen, time).Eased(Ease.QuadInOut).OnComplete(() =>
        {
            SackRoot.SceneObject.SetActive(false);
            if (!destroy)
                return;

            SackRoot.SceneObject.Destroy();
            // Cleared with the object, so that BringLeftSideToFront does nothing afterwards
            // instead of reaching a destroyed transform.
            LeftSideRootTransform = null;
        });

        Vector4 SackAnchors() => new(SackRoot.AnchorMin, SackRoot.AnchorMax.X, SackRoot.AnchorMax.Y);

        void MoveSack(Vector4 anchors) => Occupy(SackRoot, new(anchors.X, anchors.Y), new(anchors.Z, anchors.W));
    }

    /// <summary>A receiver takes the right half of a wide window, and the upper half of a tall one.</summary>
    public override void UpdateLayout()
    {
        base.UpdateLayout();
        if (!DynamicLayoutEnabled)
            return;

        var (isPortrait, isShared) = (PlatformUtils.PortraitMode, m_LayoutMode != LayoutMode.RegularInventory);
        var isStacked = isShared && isPortrait;
        // Only a bag stacked under a receiver gives up the room at the top, because its title bar
        // and knot are both hidden. In a wide shared window the knot still shows, so the room
        // stays. The container loses 5 + 5 in width, and in height 45.4 + 5 = 50.4, or 10 when
        // stacked.
        var top = isStacked ? SackMargin : TitleRoom;
        InventoryPanel.SetGridMinSideEdging(isPortrait ? TallEdging : isShared ? SharedEdging : WideEdging);
        (SackContainer.SizeDelta, SackContainer.AnchoredPosition) = (new(-2 * SackMargin, -top - SackMargin), new(SackMargin, -top));
        SackTitleBar.SetActive(!isShared);
        SackKnot.SetActive(!isStacked);

        // Where the bag ends and the receiver begins. In a wide window (0.5, 0) gives the bag (0,
        // 0) to (0.5, 1) and the receiver (0.5, 0) to (1, 1).
        var half = isPortrait ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
        Occupy(SackRoot, Vector2.Zero, isShared ? Vector2.One - half : Vector2.One);
        if (mReceiverObject?.GetRectTransform() is { } receiver)
            Occupy(receiver, half, Vector2.One);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        Ready();
    }

    protected override void TransitionShowComplete()
    {
        base.TransitionShowComplete();
        mRecycleMachineUI?.ShowComplete();
    }

    protected override void TransitionHideComplete()
    {
        // The panel is reset while the receiver it drags to still exists; only then is the
        // receiver destroyed.
        InventoryPanel.ResetAll();
        mReceiverObject?.Destroy();
        (mReceiverObject, mRecycleMachineUI) = (null, null);
        base.TransitionHideComplete();
    }

    private static void Occupy(RectTransform side, Vector2 min, Vector2 max) =>
        (side.AnchorMin, side.AnchorMax, side.AnchoredPosition, side.SizeDelta) = (min, max, Vector2.Zero, Vector2.Zero);

    private void SlideAside(Vector3 position, float time, Action? completeAction)
    {
        mTransitionActive = true;
        Tween.To(this, () => ScreenPosition, value => ScreenPosition = value, position, time).Eased(Ease.QuadInOut).OnComplete(() =>
        {
            // Cleared before the callback, so code run by the callback finds the close button
            // answering again.
            mTransitionActive = false;
            completeAction?.Invoke();
        });
    }
}
