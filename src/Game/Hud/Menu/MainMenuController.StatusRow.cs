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

    /// <summary>The areas that hold a place in the row, which they keep until they have faded out.</summary>
    private readonly HashSet<StatusAreaController> VisibleStatusAreas = [];
    private float mStatusOffset;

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

        var hasTwoRows = Screen.IsPortrait && (CoinsStatusController.Visible || JewelsStatusController.Visible);
        var start = ContextButtonActive ? 0 : -ContextButtonRoom;
        Span<float> rowEnds = [start, start];
        foreach (var (area, widget) in StatusAreas)
        {
            if (!VisibleStatusAreas.Contains(widget))
                continue;

            var row = hasTwoRows && area is not (StatusArea.Coins or StatusArea.Jewels) ? 1 : 0;
            widget.RectTransform.AnchoredPosition = new Vector2(rowEnds[row], row * SecondRowY);
            rowEnds[row] += widget.Width + StatusAreaMargin;
        }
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
        SetHorizontalOffset(0);
    }
}
