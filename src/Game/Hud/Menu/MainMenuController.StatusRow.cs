namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    private const float ContextButtonRoom = 65;
    private const float SecondRowY = -36;

    public required RectTransform TopRowContainer;
    public required StatusAreaController CoinsStatusController;
    public required StatusAreaController JewelsStatusController;
    public required StatusAreaController EggCurrencyStatusController;
    public required StatusAreaController CarnivalTokenStatusController;
    public required StatusAreaController TimeStatusController;
    public required ProgressBarStatusAreaController LevelStatusController;
    public required FuelStatusAreaController EnergyStatusController;
    public float StatusAreaMargin = 5;

    private readonly SortedDictionary<StatusArea, StatusAreaController> StatusAreas = [];

    /// <summary>The areas in the row's order, read without the sorted dictionary's walk, which makes a stack each time.</summary>
    private KeyValuePair<StatusArea, StatusAreaController>[] mStatusRow = [];

    /// <summary>The areas that hold a place in the row, which they keep until they have faded out.</summary>
    private readonly HashSet<StatusAreaController> VisibleStatusAreas = [];
    private float mStatusOffset;
    private Rect mArrangedRow;
    private Vector2 mArrangedRowScreen;

    // The row is measured whenever it changes and a marker asks after it, so its steps are made once.
    private Func<StatusArea, StatusAreaController, bool>? mShowsNow;
    private Action<StatusAreaController, Vector2>? mPlaceNow, mAddToCovered;
    private Rect? mCovered;

    /// <summary>In the order of the row.</summary>
    public enum StatusArea
    {
        Coins = 0,
        Jewels = 1,
        EggCurrency = 2,
        CarnivalToken = 3,
        TimeRemaining = 4,
        Inventory = 5,
        Level = 6,
        GeneralMessage = 7,
        Energy = 8,
    }

    /// <summary>A permanent area stays until it is hidden; any other hides itself after its count or its message.</summary>
    public void SetStatusVisibility(StatusArea area, bool visible, bool permanent = false, float transitionDelay = 0)
    {
        var widget = StatusAreas[area];
        widget.SetVisible(visible, permanent, instantly: false, transitionDelay);
        if (visible)
            VisibleStatusAreas.Add(widget);
        ArrangeStatusAreas();
    }

    public void StatusAreaHidden(StatusAreaController area)
    {
        VisibleStatusAreas.Remove(area);
        ArrangeStatusAreas();
    }

    public void ArrangeStatusAreas()
    {
        if (!m_Initialised)
            return;

        LayOut(
            ShowsNow,
            CoinsStatusController.Visible || JewelsStatusController.Visible,
            ContextButtonActive,
            mPlaceNow ??= (widget, place) => widget.RectTransform.AnchoredPosition = place);
        mArrangedRowScreen = default;
    }

    /// <summary>
    /// What the counters cover as they were last arranged, in screen pixels from the lower left; empty when none shows. It is
    /// measured again only when the row or the window changes, so it may be asked every frame.
    /// </summary>
    public Rect ArrangedStatusRowScreenRect
    {
        get
        {
            if (mArrangedRowScreen != Screen.Size)
                (mArrangedRow, mArrangedRowScreen) = (StatusRowScreenRect(), Screen.Size);
            return mArrangedRow;
        }
    }

    /// <summary>What the counters that show now cover, in screen pixels from the lower left; empty when none shows.</summary>
    public Rect StatusRowScreenRect() =>
        CoveredBy(ShowsNow, CoinsStatusController.Visible || JewelsStatusController.Visible, ContextButtonActive);

    private Func<StatusArea, StatusAreaController, bool> ShowsNow => mShowsNow ??= (_, widget) => VisibleStatusAreas.Contains(widget);

    /// <summary>What the menu button and the counters along the top cover, in screen pixels from the lower left, each on its own.</summary>
    public IEnumerable<Rect> TopInterfaceScreenRects()
    {
        if (ContextButtonActive && MainMenuButton.SceneObject.ActiveSelf)
            yield return CanvasGeometry.ScreenRect(MainMenuButton, includeChildren: false);
        foreach (var widget in VisibleStatusAreas)
            yield return CanvasGeometry.ScreenRect(widget.RectTransform, includeChildren: false);
    }

    /// <summary>
    /// What these counters will cover once they show beside the context button, laid out as the row lays them out, whether or not they
    /// show yet.
    /// </summary>
    public Rect StatusRowScreenRect(IReadOnlyCollection<StatusArea> areas) =>
        CoveredBy((area, _) => areas.Contains(area), areas.Contains(StatusArea.Coins) || areas.Contains(StatusArea.Jewels), true);

    private Rect CoveredBy(Func<StatusArea, StatusAreaController, bool> shows, bool currenciesShow, bool besideContextButton)
    {
        if (!m_Initialised)
            return default;

        mCovered = null;
        LayOut(shows, currenciesShow, besideContextButton, mAddToCovered ??= AddToCovered);
        var covered = mCovered ?? default;
        mCovered = null;
        return covered;
    }

    private void AddToCovered(StatusAreaController widget, Vector2 place) =>
        mCovered = ScreenRectAt(widget, place) is var rect && mCovered is { } others
            ? Rect.FromCorners(Vector2.Min(others.Min, rect.Min), Vector2.Max(others.Max, rect.Max))
            : rect;

    /// <summary>Upright, the coins and pearls take the first row and the rest the second.</summary>
    private void LayOut(
        Func<StatusArea, StatusAreaController, bool> shows, bool currenciesShow, bool besideContextButton, Action<StatusAreaController, Vector2> place)
    {
        var hasTwoRows = Screen.IsPortrait && currenciesShow;
        var start = besideContextButton ? 0 : -ContextButtonRoom;
        Span<float> rowEnds = [start, start];
        foreach (var (area, widget) in mStatusRow)
        {
            if (!shows(area, widget))
                continue;

            var row = hasTwoRows && area is not (StatusArea.Coins or StatusArea.Jewels) ? 1 : 0;
            place(widget, new Vector2(rowEnds[row], row * SecondRowY));
            rowEnds[row] += widget.Width + StatusAreaMargin;
        }
    }

    /// <summary>Where a counter would be on the screen with its anchor at that place.</summary>
    private static Rect ScreenRectAt(StatusAreaController widget, Vector2 anchoredPosition)
    {
        var rect = widget.RectTransform;
        var shift = ((anchoredPosition - rect.AnchoredPosition) * rect.Parent!.WorldScale.XY).WithZ(0);
        return CanvasGeometry.ScreenRect(rect, includeChildren: false, shift);
    }

    public void HideAllStatusAreas(bool storeState, bool instantly)
    {
        foreach (var widget in StatusAreas.Values)
        {
            if (storeState)
                widget.StoreState();
            widget.SetVisible(false, permanent: true, instantly);
        }

        if (instantly)
            VisibleStatusAreas.Clear();
    }

    public void KillAllStatusAnimations()
    {
        foreach (var widget in StatusAreas.Values)
            widget.KillAllAnimations();
    }

    public float GetStatusAreaWidth() => VisibleStatusAreas.Sum(widget => widget.Width);

    public void SetHorizontalOffset(float amount) => TopRowContainer.AnchoredPosition = new Vector2(amount, 0);

    public void AnimateHorizontalOffset(float amount) => Slide(TopRowContainer, new Vector2(amount, 0));

    public void SetStatusOffset(float offset) => mStatusOffset = offset;

    public float GetStatusOffset() => mStatusOffset;

    private void RegisterStatusAreas()
    {
        StatusAreas[StatusArea.Coins] = CoinsStatusController;
        StatusAreas[StatusArea.Jewels] = JewelsStatusController;
        StatusAreas[StatusArea.EggCurrency] = EggCurrencyStatusController;
        StatusAreas[StatusArea.CarnivalToken] = CarnivalTokenStatusController;
        StatusAreas[StatusArea.TimeRemaining] = TimeStatusController;
        StatusAreas[StatusArea.Inventory] = InventoryStatusController.Instance;
        StatusAreas[StatusArea.Level] = LevelStatusController;
        StatusAreas[StatusArea.GeneralMessage] = GeneralMessageStatusController.Instance;
        StatusAreas[StatusArea.Energy] = EnergyStatusController;
        mStatusRow = [.. StatusAreas];
        SetHorizontalOffset(0);
    }
}
