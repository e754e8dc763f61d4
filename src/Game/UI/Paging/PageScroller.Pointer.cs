/*
 * Turns presses, drags and releases into page changes. A press stops the strip and marks it held,
 * drags move DragPosition directly, and a release or a long enough drag hands over to
 * ScrollToPage. That call ends the held state, so the rest of the gesture is ignored.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

public sealed partial class PageScroller : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The part of a page beyond which a drag turns it without waiting for the release.</summary>
    private const float MIN_TO_SCROLL = 0.25f;

    private ScrollState mScrollState;
    private float mDragLastX;
    private Vector2 mDragLastScreenPosition;

    /// <summary>In pixels.</summary>
    private float mTotalDistanceDragged;

    private enum ScrollState
    {
        Idle,
        TouchDown,
        Dragging,
        MovingToPlace,
    }

    private bool IsHeld => mScrollState is ScrollState.TouchDown or ScrollState.Dragging;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (mChildren.Count < 2 || !RectTransform.ContainsScreenPoint(pointer.Position, pointer.PressCamera))
            return;

        (mTotalDistanceDragged, mDragLastX, mDragLastScreenPosition) = (0, LocalX(pointer), pointer.Position);
        // A second press during a hold only restarts the measuring from its own point, so the
        // strip does not jump.
        if (IsHeld)
            return;

        CancelAllMovement();
        mScrollState = ScrollState.TouchDown;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsHeld)
            return;

        mScrollState = ScrollState.Dragging;
        mTotalDistanceDragged += Vector2.Distance(pointer.Position, mDragLastScreenPosition);
        var moved = LocalX(pointer) - mDragLastX;
        (mDragLastX, mDragLastScreenPosition) = (mDragLastX + moved, pointer.Position);

        var isPastAnEnd = DragPosition < 0 || DragPosition > mChildren.Count - 1;
        // Past either end the strip follows at half speed. From rest at a spacing of 400, moving
        // 110 to the left adds 0.275, which exceeds MIN_TO_SCROLL and turns the page.
        DragPosition -= (isPastAnEnd ? moved / 2 : moved) / SpacingPerPage;
        if (MathF.Abs(DragPosition - SelectedPage) > MIN_TO_SCROLL)
            ScrollIncrement(MathF.Sign(DragPosition - SelectedPage));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsHeld || mChildren.Count == 0)
            return;

        var isTap = mTotalDistanceDragged < InputActionController.MAX_DISTANCE_FOR_PRESS;
        // A tap picks the page under it: at a width of 300 and a spacing of 100, a tap at 250 is
        // one page right of the middle. A drag adds 0 and settles on the nearest page.
        var pagesFromMiddle = isTap ? (LocalX(pointer) - RectTransform.Rect.Width / 2) / SpacingPerPage : 0;
        ScrollToPage(Math.Clamp((int)MathF.Floor(DragPosition + pagesFromMiddle + 0.5f), 0, mChildren.Count - 1), animated: true);
    }

    private float LocalX(PointerEvent pointer) => UGUIUtils.GetPointerPositionInTransform(RectTransform, pointer).X;
}
