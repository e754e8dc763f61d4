/*
 * Holds one inventory item, draws it with a pulsing light, and turns a sideways pull into a drag
 * that others carry out. SetItem stores the item and UpdateImage draws it, but not before
 * OnStarted. A pointer press arms the drag, OnDrag starts it past a threshold through the delegate
 * from Setup, and from then on moves and the drop go to the receiver.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>One slot of the recycle machine: it shows the item put in it, glowing, and lets it be dragged back out sideways.</summary>
public sealed class RecycleMachineSlot : UIBehaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float MIN_LIGHT_ALPHA = 0.5f, MAX_LIGHT_ALPHA = 0.9f, LIGHT_TWEEN_TIME = 1;
    public const float SCROLL_DISTANCE_TO_DRAG_OUT = 10;

    public required DynamicRawImage mItemImage;
    public required Image mItemLight;

    private bool mStarted;
    private Tween? mLightTween;
    private Vector2 mTouchDownPos;
    private TouchState mTouchState;
    private iDragDropReceiver? mDragDropReceiver;
    private Action<RecycleMachineSlot> mDragStartDelegate = _ => { };

    public enum TouchState
    {
        Idle = 0,
        TouchDown = 1,
        Dragging_BeforeThreshold = 2,
        Dragging_ForDragDrop = 3,
    }

    public InventoryItem? InventoryItem { get; private set; }

    public bool CanDrag { get; set; } = true;

    public TouchState ActiveTouchState => mTouchState;

    public Vector2 ItemImageSize => mItemImage.Exists ? mItemImage.RectTransform.Rect.Size : Vector2.Zero;

    public void Setup(Action<RecycleMachineSlot> dragStartDelegate, iDragDropReceiver dragDropReceiver) =>
        (mDragStartDelegate, mDragDropReceiver) = (dragStartDelegate, dragDropReceiver);

    public void SetItem(InventoryItem? item)
    {
        InventoryItem = item;
        // Before the start the item is only stored; OnStarted draws it.
        if (mStarted)
            UpdateImage();
        if (item is not null)
            RecycleMachineUIController.RecycleSound(RecycleMachineUIController.eRecycleSound.SLOT_FILL);
    }

    /// <summary>
    /// Affects the picture alone: the light stays as it is, and the next UpdateImage shows the
    /// picture of a filled slot again.
    /// </summary>
    public void ShowItemImage(bool shown) => mItemImage.SceneObject.SetActive(shown && InventoryItem is not null);

    public void UpdateImage()
    {
        // The glow runs forever, so an old one has to end before a new one starts on the same
        // light or the slot is emptied.
        StopGlow();
        var filled = InventoryItem is { } item;
        mItemImage.SceneObject.SetActive(filled);
        mItemLight.SceneObject.SetActive(filled);
        if (InventoryItem is not { } shown)
            return;

        DynamicAtlasManager.Instance.SetupDynamicRawImageForInventoryItem(mItemImage, shown);
        mItemLight.Color = mItemLight.Color.WithAlpha(MIN_LIGHT_ALPHA);
        mLightTween = Tween.To(mItemLight, () => mItemLight.Color.A, alpha => mItemLight.Color = mItemLight.Color.WithAlpha(alpha), MAX_LIGHT_ALPHA, LIGHT_TWEEN_TIME)
            .Eased(Ease.QuadInOut).Forever(LoopType.PingPong);
    }

    public bool PointerOverSlot(PointerEvent pointer) => RectTransform.ContainsScreenPoint(pointer.Position, pointer.PressCamera);

    public void OnPointerDown(PointerEvent pointer)
    {
        // A refused press leaves the state at Idle, so OnDrag ignores the moves that follow.
        if (!CanDrag)
            return;

        mTouchDownPos = UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer);
        mTouchState = TouchState.Dragging_BeforeThreshold;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // CanDrag is not asked again here, so a drag under way goes on to its drop even if CanDrag
        // is cleared meanwhile.
        if (mTouchState == TouchState.Dragging_ForDragDrop)
        {
            mDragDropReceiver?.DDOnDrag(pointer);
            return;
        }

        // Only the distance across counts, in the slot's own coordinates. A pull of 30 down and 10
        // across does not start a drag; one of 11 across does.
        var sideways = MathF.Abs(UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer).X - mTouchDownPos.X);
        if (mTouchState != TouchState.Dragging_BeforeThreshold || !CanDrag || InventoryItem is null || sideways <= SCROLL_DISTANCE_TO_DRAG_OUT)
            return;

        // Set before the delegate runs, so that it already finds the slot in the dragging state.
        mTouchState = TouchState.Dragging_ForDragDrop;
        mDragStartDelegate(this);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (mTouchState == TouchState.Dragging_ForDragDrop)
            mDragDropReceiver?.DDOnDrop(pointer);
        // Reset after the drop, so ActiveTouchState still reads as dragging while the receiver
        // handles it. A press that never passed the threshold ends here without a drop.
        mTouchState = TouchState.Idle;
    }

    protected override void OnStarted()
    {
        mStarted = true;
        UpdateImage();
    }

    protected override void OnDestroyed() => StopGlow();

    private void StopGlow()
    {
        mLightTween?.Stop();
        mLightTween = null;
    }
}
