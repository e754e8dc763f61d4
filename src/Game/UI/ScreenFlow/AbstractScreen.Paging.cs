/*
 * Lets a drag scroll a screen sideways from page to page. ProcessTouchStart decides whether a drag
 * may begin, ProcessTouchMove adds the movement to ScrollAmount and picks the nearest page, and
 * ProcessTouchEnd glides to that page. Each write to ScrollAmount calls UpdateScrollElements,
 * where a derived screen can move its content. MeasureScrollPage has to run before any of this, as
 * it finds the camera and the page width.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public abstract partial class AbstractScreen<T>
{
    private const float SnapSeconds = 0.25f;

    /// <summary>The share of the screen's height beyond which a drag no longer counts as a press.</summary>
    private const float PressSlack = 0.05f;

    public bool ScrollingEnabled;
    public bool AllowDragOnControls;

    /// <summary>The number of pages.</summary>
    public int MaxScrollIndex;

    protected Camera? FoundUICamera;

    /// <summary>In the camera's world units. It is negative, so that dragging to the left leads to later pages.</summary>
    protected float ScrollPageWidth;
    protected int ActiveScrollIndex;
    protected bool DraggingActive;
    protected bool DisablePress;

    private Tween? PanTween;
    private Vector2 StartDragPosition;
    private Vector3 LastDragCamPosition;

    [Cloned(false)]
    public float ScrollAmount
    {
        get;
        set
        {
            field = value;
            UpdateScrollElements();
        }
    }

    public static Vector2 MousePosToScreenSpace(Vector2 devicePosition) => UIUtils.MousePosToScreenSpace(devicePosition);

    public virtual void ProcessTouchStart(Vector2 position, int fingerId)
    {
        if (!ScrollingEnabled)
            return;
        // Cleared before the checks below, so that a touch which starts no drag does not inherit
        // the last drag's verdict.
        DisablePress = false;
        if (!AllowScroll(position))
            return;
        if (RootUGUICanvas.PositionIsOverUI(position) && !AllowDragOnControls)
        {
            Debug.Log("over ezgui control");
            return;
        }

        DraggingActive = true;
        StartDragPosition = position;
        LastDragCamPosition = CameraPointAt(position);
    }

    public virtual void ProcessTouchMove(Vector2 position, int fingerId)
    {
        if (!ScrollingEnabled || !DraggingActive)
            return;
        var point = CameraPointAt(position);
        // Stays set until the next touch, so dragging back to the start does not make it a press
        // again. On a screen 1000 high the limit is 50.
        DisablePress |= Vector2.Distance(StartDragPosition, position) > PressSlack * Screen.Height;
        ScrollAmount += point.X - LastDragCamPosition.X;
        LastDragCamPosition = point;
        // With a page width of -4, a ScrollAmount of -9 gives 2.25 and so page 2. Dragging past
        // either end keeps the first or last page.
        ActiveScrollIndex = Math.Min(Math.Max((int)MathF.Round(ScrollAmount / ScrollPageWidth), 0), MaxScrollIndex - 1);
    }

    public virtual void ProcessTouchEnd(int fingerId)
    {
        if (!ScrollingEnabled)
            return;
        // ScrollToPosition does not stop an earlier tween, and two at once would both write
        // ScrollAmount.
        PanTween?.Stop();
        if (!DraggingActive)
            return;
        DraggingActive = false;
        ScrollToPosition(ActiveScrollIndex);
    }

    public void ScrollToPosition(int page)
    {
        Debug.Log($"Scrolling to {page}");
        ActiveScrollIndex = page;
        PanTween = Tween.To(this, () => ScrollAmount, value => ScrollAmount = value, ScrollPageWidth * page, SnapSeconds)
            .Eased(Ease.QuadOut)
            .OnComplete(PanToSelectedPanelComplete);
    }

    protected virtual bool AllowScroll(Vector2 position) => true;

    protected virtual void PanToSelectedPanelComplete() { }

    protected virtual void UpdateScrollElements() { }

    private void MeasureScrollPage()
    {
        FoundUICamera = UIUtils.GetUICamera();
        // The screen's left edge, doubled: with the camera centred on x = 0 and the edge at -2,
        // the width is -4.
        ScrollPageWidth = 2 * CameraPointAt(Vector2.Zero).X;
    }

    private Vector3 CameraPointAt(Vector2 position) => FoundUICamera.Exists ? FoundUICamera.ScreenPointToRay(position).Origin : default;
}
