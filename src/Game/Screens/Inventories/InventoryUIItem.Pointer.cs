/*
 * Follows one touch on a cell through mTouchState and decides whether it is a click, a scroll or a
 * drag to another place. Pointer down starts the state before the threshold, and the first long
 * enough movement settles it as a scroll or a drag out. Until a drag out begins, movement goes to
 * the scroll view; afterwards it goes to the drag-drop receiver. Pointer up leaves a state that
 * the click handler reads, so it has to come first.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// Tells a click, a scroll and a drag out of the panel apart.
public partial class InventoryUIItem
    : IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float SCROLL_DISTANCE_TO_CANCEL_CLICK = 10, SCROLL_DISTANCE_TO_DRAG_OUT = 10;

    private ScrollView? mScrollRect;
    private Vector2 mTouchDownPos;
    private TouchState mTouchState;
    private bool mCanDragDrop, mCanClick;
    private Action<InventoryUIItem>? mPointerDownDelegate, mItemSelectedDelegate, mDragStartDelegate;
    private iDragDropReceiver? mDragDropReceiver;

    public enum TouchState
    {
        Idle = 0,
        TouchDown = 1,
        Dragging_BeforeThreshold = 2,
        Dragging_ForScroller = 3,
        Dragging_ForDragDrop = 4,
        TouchUp_ClickOK = 5,
    }

    public bool PassTouchesToScrollRect => mScrollRect is not null && mTouchState != TouchState.Dragging_ForDragDrop;

    public void SetDragDropReceiver(iDragDropReceiver? receiver) => mDragDropReceiver = receiver;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        (mTouchDownPos, mTouchState) = (PositionOf(pointer), TouchState.Dragging_BeforeThreshold);
        mPointerDownDelegate?.Invoke(this);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) => mScrollRect?.OnBeginDrag(pointer);

    /// <summary>
    /// Passed on even after a drag out, because the scroll view was also told of the beginning and
    /// needs the matching end.
    /// </summary>
    public virtual void OnEndDrag(PointerEvent pointer) => mScrollRect?.OnEndDrag(pointer);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (PassTouchesToScrollRect)
            mScrollRect?.OnDrag(pointer);
        else if (mTouchState == TouchState.Dragging_ForDragDrop)
            mDragDropReceiver?.DDOnDrag(pointer);
        if (mTouchState != TouchState.Dragging_BeforeThreshold)
            return;

        var travel = Vector2.Abs(PositionOf(pointer) - mTouchDownPos);
        // Outwards is the direction in which the receiver lies: vertical in a tall window, where
        // it sits above the bag, and horizontal in a wide one.
        var (outwards, along) = PlatformUtils.PortraitMode ? (travel.Y, travel.X) : (travel.X, travel.Y);
        // Dragging out is tested first and wins when both distances are passed. In a wide window,
        // travel of (12, 15) drags a valid, draggable item out, but scrolls if the item cannot be
        // dragged. Travel of exactly 10 settles nothing, and the touch can still end as a click.
        if (ItemValid && mCanDragDrop && outwards > SCROLL_DISTANCE_TO_DRAG_OUT)
        {
            mTouchState = TouchState.Dragging_ForDragDrop;
            PlatformUtils.Vibrate(PlatformUtils.VibrateType.LightImpact);
            mDragStartDelegate?.Invoke(this);
        }
        else if (along > SCROLL_DISTANCE_TO_CANCEL_CLICK)
        {
            mTouchState = TouchState.Dragging_ForScroller;
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (mTouchState == TouchState.Dragging_ForDragDrop)
            mDragDropReceiver?.DDOnDrop(pointer);
        mTouchState = mCanClick && mTouchState == TouchState.Dragging_BeforeThreshold ? TouchState.TouchUp_ClickOK : TouchState.Idle;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (ItemValid && mTouchState == TouchState.TouchUp_ClickOK)
            mItemSelectedDelegate?.Invoke(this);
    }

    /// <summary>
    /// Measured in the scroll view's space when there is one, since the cell itself moves with the
    /// scrolled content and would distort the distance.
    /// </summary>
    private Vector2 PositionOf(PointerEvent pointer) =>
        UGUIUtils.GetPointerPositionInTransform(mScrollRect?.RectTransform ?? RectTransform, pointer);
}
