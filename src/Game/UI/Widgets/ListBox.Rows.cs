/*
 * Builds, scrolls and draws the open list. SetOpen creates a pool of rows just large enough for
 * the visible area, and DrawRows assigns them to the options now in view, lending the selected
 * option the separate highlighted row. While the list is open, OnUpdate moves yScroll by the speed
 * that the pointer code sets, redraws after a noticeable move, and closes the list when the event
 * system's selection is elsewhere.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

// The open list: just enough rows to fill it, refilled as it scrolls.
public sealed partial class ListBox
{
    private const int FallbackRowCount = 5;
    private const float MaxScrollSpeed = 750;
    private const float SpringStrength = 50;
    private const float SmallestStep = 0.5f;

    private readonly List<RectTransform> options = [];
    private bool isOpen;
    private float optionDistance;
    private float yScroll;
    /// <summary>
    /// The scroll at the last drawing, against which OnUpdate measures movement.
    /// </summary>
    private float oldYScroll;
    private float yScrollSpeed;
    private int scrollIndexOffset;

    private float OpenedHeight => scrollableArea.Rect.Height;

    /// <summary>
    /// Ten options 30 apart in a list 120 high can scroll by 300 - 120 = 180; a list that fits
    /// cannot scroll.
    /// </summary>
    private float MaxScroll => Math.Max(0, optionDistance * nrOfOptions - OpenedHeight);

    public void OpenListBox() => SetOpen(true);

    public void CloseListBox() => SetOpen(false);

    public void SetOpen(bool yn)
    {
        if (isOpen == yn)
            return;

        isOpen = yn;
        closedListBox.SetActive(!yn);
        openedListBox.SetActive(yn);
        // Rows exist only while the list is open, and are made afresh at each opening, when the
        // area's height may have changed.
        options.ForEach(row => row.SceneObject.Destroy());
        options.Clear();
        if (!yn)
            return;

        // Puts the option near the middle: option 6 with rows 30 apart and a height of 120 gives
        // 180 - 60 = 120. The request is then cleared, so later openings keep the user's scroll.
        if (mOptionToScrollTo is { } option)
            yScroll = Math.Clamp(optionDistance * option - OpenedHeight / 2, 0, MaxScroll);
        mOptionToScrollTo = null;

        // A height of 120 with rows 30 apart needs 4 rows, and one more because a list scrolled
        // partway shows parts of 5.
        var rowCount = optionDistance > 0 ? Scalar.CeilToInt(OpenedHeight / optionDistance) + 1 : FallbackRowCount;
        while (options.Count < rowCount)
            options.Add(optionTemplate.Instantiate(scrollableArea));
        DrawRows();
    }

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;

        Scroll(Time.Delta);
        if (Math.Abs(yScroll - oldYScroll) > SmallestStep)
            DrawRows();
        if (EventSystem.Current?.Selected != SceneObject)
            CloseListBox();
    }

    private void Scroll(float seconds)
    {
        yScrollSpeed = Math.Clamp(yScrollSpeed, -MaxScrollSpeed, MaxScrollSpeed);
        yScroll += yScrollSpeed * seconds;

        // Signed distance past an end: negative above the first row, positive below the last, and
        // 0 within the limits.
        var overshoot = yScroll - Math.Clamp(yScroll, 0, MaxScroll);
        if (overshoot != 0)
        {
            var distance = Math.Abs(overshoot);
            // Pulls back towards the edge. An overshoot of 10 over 0.02 seconds moves by the root
            // of 50 * 10 * 0.02, about 3.2. Close to the edge the root exceeds the distance, and
            // Math.Min stops it from overshooting the other way.
            yScroll -= Math.Sign(overshoot) * Math.Min(distance, MathF.Sqrt(SpringStrength * distance * seconds));
            var runningAway = !isDragging && Math.Sign(yScrollSpeed) == Math.Sign(overshoot);
            // Speed that carries the list further out is damped four times as strongly once the
            // drag is over.
            yScrollSpeed *= 1 - (runningAway ? 4 : 1) * seconds;
        }

        yScrollSpeed *= 1 - 0.5f * seconds;
        if (Math.Abs(yScrollSpeed) < SmallestStep)
            yScrollSpeed = 0;
    }

    private void DrawRows()
    {
        oldYScroll = yScroll;
        // The first option in view: a scroll of 75 with rows 30 apart gives 2. It is held at 0
        // while the list is pulled past its top.
        scrollIndexOffset = optionDistance > 0 ? (int)Math.Max(yScroll / optionDistance, 0) : 0;
        var selected = GetSelectedIndex();
        highlightedOption.SceneObject.SetActive(false);
        for (var i = 0; i < options.Count; i++)
        {
            var option = scrollIndexOffset + i;
            // The pooled row is hidden where the highlighted one takes its place, and also past
            // the last option. With nothing selected the index is -1, which matches no row.
            options[i].SceneObject.SetActive(option != selected && option < nrOfOptions);
            if (option == selected)
                highlightedOption.SceneObject.SetActive(true);

            var row = option == selected ? highlightedOption : options[i];
            var top = yScroll - optionDistance * option;
            var height = row.Rect.Height;
            row.AnchorMin = row.AnchorMax = row.Pivot = Vector2.UnitY;
            // Offsets run from the top left corner. At a scroll of 75, option 2 has its top at 75
            // - 60 = 15, partly above the area, and option 3 at -15.
            row.SetOffsets(new Vector2(0, top - height), new Vector2(scrollableArea.Rect.Width, top));
            ShowOption(row, optionStrings?.ElementAtOrDefault(option), optionSprites?.ElementAtOrDefault(option));
        }
    }
}
