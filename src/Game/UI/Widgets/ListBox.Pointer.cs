/*
 * Turns pointer events into scrolling, opening and choosing. A press stops any scrolling and
 * records its time and place; drags feed a speed that the list's update applies; a release that is
 * quick and close enough counts as a click. A click opens a closed box, or picks the row under it
 * and closes the list after a short delay. Positions are converted into the scrollable area's
 * space for anything that concerns rows.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

// Pressing, dragging and the wheel. The rows take no hits of their own, so every event comes to the box.
public sealed partial class ListBox
    : IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float CloseDelay = 0.3f;
    private const int RowsPerNotch = 2;

    private bool isDragging;
    private bool openedByLastClick;
    private Vector2 openingClickPosition;
    private float lastPointerEventTime;
    private float pointerDownTime;
    private Vector2 pointerDownPosition;

    /// <summary>A release is a click when it comes sooner and nearer than these two.</summary>
    public float minClickTime = 0.5f;

    public float minClickMovement = 5;

    public void OnPointerDown(PointerEvent pointer)
    {
        lastPointerEventTime = pointerDownTime = Time.UnscaledElapsed;
        pointerDownPosition = pointer.Position;
        // Pressing catches a list that is still gliding.
        yScrollSpeed = 0;
        PlaySound(MainMenuController.GUISound.ButtonMouseDown);
    }

    public void OnBeginDrag(PointerEvent pointer) => isDragging = true;

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnDrag(PointerEvent pointer)
    {
        var seconds = Time.UnscaledElapsed - lastPointerEventTime;
        lastPointerEventTime = Time.UnscaledElapsed;
        // Subtracting two converted points cancels the area's offset and leaves the drag's length
        // in list units, whatever the canvas scale.
        var movement = InList(pointerDownPosition + pointer.Delta).Y - InList(pointerDownPosition).Y;
        // Averaging with the earlier speed smooths uneven events: from rest, 10 units in 0.02
        // seconds is 500 a second, and gives 250. Two events in the same frame have no time
        // between them, and the check avoids dividing by zero.
        if (seconds > 0)
            yScrollSpeed = (yScrollSpeed + movement / seconds) / 2;
    }

    /// <summary>
    /// With rows 30 apart, a wheel delta of -1 moves the list on by 60. The wheel stays inside the
    /// limits, and it cancels any glide.
    /// </summary>
    public void OnScroll(PointerEvent pointer) =>
        (yScroll, yScrollSpeed) = (Math.Clamp(yScroll - pointer.ScrollDelta.Y * RowsPerNotch * optionDistance, 0, MaxScroll), 0);

    public void OnPointerUp(PointerEvent pointer)
    {
        var point = InList(pointer.Position);
        if (Time.UnscaledElapsed - pointerDownTime >= minClickTime
            || Vector2.Distance(point, InList(pointerDownPosition)) >= minClickMovement)
            return;

        // The open list lies over the box, so the second half of a double click would pick whatever row it opened under.
        var repeatsOpeningClick = openedByLastClick && pointer.ClickCount > 1
            && Vector2.Distance(pointer.Position, openingClickPosition) < (EventSystem.Current?.DragThreshold ?? 0);
        (openedByLastClick, openingClickPosition) = (!isOpen, pointer.Position);
        // The fields were updated just above, with the list already open, so a third quick click
        // is no longer ignored and can pick a row.
        if (repeatsOpeningClick)
            return;

        PlaySound(MainMenuController.GUISound.Select);
        if (!isOpen)
        {
            OpenListBox();
            return;
        }

        // Measures down from the area's top and adds what is scrolled off. With a top of 0, a
        // point at -50, a scroll of 45 and rows 30 apart, 95 / 30 gives row 3.
        var option = (int)MathF.Floor((scrollableArea.Rect.Max.Y - point.Y + yScroll) / optionDistance);
        if (option >= 0 && option < nrOfOptions)
            SetSelectedIndex(option, false);
        // The rows are drawn again because the selection changed without any scrolling, and the
        // delay leaves the new highlight in view before the list closes.
        DrawRows();
        Invoke(CloseListBox, CloseDelay);
    }

    private static void PlaySound(MainMenuController.GUISound sound)
    {
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.PlayGUISound(sound);
    }

    /// <summary>
    /// A point that cannot be converted becomes the zero vector.
    /// </summary>
    private Vector2 InList(Vector2 screenPoint) =>
        scrollableArea.TryScreenToLocal(screenPoint, GetComponentInParent<Canvas>()?.EventCamera, out var local) ? local : default;
}
