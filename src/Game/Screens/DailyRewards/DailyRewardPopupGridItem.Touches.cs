/*
 * Tells a tap from a drag on a cell while passing drags on to the scroll view. A press starts in
 * Dragging_BeforeThreshold; moving too far turns it into Dragging_ForScroller, and a release
 * before that gives TouchUp_ClickOK, the only state in which OnPointerClick selects the day.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

// Drags scroll the card; a press that moves no more than a little up or down is still a tap.
public sealed partial class DailyRewardPopupGridItem
{
    private TouchState mTouchState;
    private Vector2 mTouchDownPos;

    public TouchState CurrentTouchState => mTouchState;

    public void OnPointerDown(PointerEvent pointer)
    {
        mTouchDownPos = PointInScrollView(pointer);
        mTouchState = TouchState.Dragging_BeforeThreshold;
        mPointerDownDelegate(this);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The cell takes the drag events itself, so the card scrolls only if they are handed on.
        if (mScrollRect.Exists)
            mScrollRect.OnBeginDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (mScrollRect.Exists)
            mScrollRect.OnEndDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (mScrollRect.Exists)
            mScrollRect.OnDrag(pointer);
        // A move of exactly 10 is still a tap. Once past it, moving back doesn't restore the tap.
        if (mTouchState == TouchState.Dragging_BeforeThreshold
            && MathF.Abs(PointInScrollView(pointer).Y - mTouchDownPos.Y) > SCROLL_DISTANCE_TO_CANCEL_CLICK)
            mTouchState = TouchState.Dragging_ForScroller;
    }

    public void OnPointerUp(PointerEvent pointer) =>
        mTouchState = mTouchState == TouchState.Dragging_BeforeThreshold ? TouchState.TouchUp_ClickOK : TouchState.Idle;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (mTouchState == TouchState.TouchUp_ClickOK)
            mItemSelectedDelegate(this);
    }

    /// <summary>
    /// Measured against the scroll view, which stays put, because the cell moves along with the
    /// finger as the card scrolls.
    /// </summary>
    private Vector2 PointInScrollView(PointerEvent pointer) =>
        mScrollViewRectTransform.Exists ? UGUIUtils.GetPointerPositionInTransform(mScrollViewRectTransform, pointer) : pointer.Position;
}
