/*
 * Lists the home island's power badges as bars under a title, sorted by how many of each kind
 * there are. SetupForIslandBadges may be called before the screen has started: Redraw then only
 * marks the screen as dirty, and OnStarted draws it. The bars are made once, at the first real
 * redraw, and later redraws only change their counts, order and positions. The screen is also the
 * tab bar's delegate and supplies its single tab.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>The home island's power badges: a bar for each kind, the fullest first.</summary>
public sealed class HomeIslandInfoScreen : AbstractScreen<HomeIslandInfoScreen>, iTabBarDelegate
{
    public const string BarTemplate = "UGUI/PowerBadgeUIBar_IslandObject";

    private const float BarPitch = PowerBadgeUIBar.DESIRED_HEIGHT;

    public required TabBar _TabBar;
    public required RectTransform _ScrollContents, _BadgeTitleArea;

    /// <summary>
    /// Null until the first redraw after starting; Bars gives an empty list until then.
    /// </summary>
    private List<PowerBadgeUIBar>? mPowerBadgeBars;
    private bool mHasStarted, mIsDirty;

    public enum VisibleScreen
    {
        IslandBadges = 0,
    }

    public VisibleScreen ActiveScreen { get; private set; } = VisibleScreen.IslandBadges;

    public IReadOnlyList<PowerBadgeUIBar> Bars => mPowerBadgeBars ?? [];

    public void SetupForIslandBadges()
    {
        ActiveScreen = VisibleScreen.IslandBadges;
        _TabBar.Reset();
        Redraw();
    }

    public int GetNumTabs() => 1;

    public TabBarTab.TabColour GetTabColour(int tabIndex) => TabBarTab.TabColour.BROWN_2;

    public string GetTabText(int tabIndex) => TranslationsDataManager.GetKeyValue("ui/power_badge_island_info_title");

    public string GetTabIconResPath(int tabIndex) => "UGUI/TabBar/TabIcons/island_power_badge_icon";

    public void SelectedTabChanged(int tabIndex) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Set on creation, so that the tab bar can already ask for its tab when
        // SetupForIslandBadges resets it.
        _TabBar.Delegate = this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mHasStarted = true;
        if (mIsDirty)
            Redraw();
        Ready();
    }

    private void Redraw()
    {
        // Marked first, so that a call made too early is remembered for OnStarted.
        mIsDirty = true;
        if (!mHasStarted)
            return;

        mIsDirty = false;
        var bars = mPowerBadgeBars ??= CreateBars();
        var counts = PowerBadgeManager.Instance.GetBadgeCounts(PowerBadgeManager.PowerBadgeType.IslandObject);
        // A badge missing from the counts gets zero, so a bar never keeps an outdated number.
        bars.ForEach(bar => bar.SetCount(counts.GetValueOrDefault(bar.PowerBadge)));
        // Sorts the kept list itself, so Bars follows the same order. Bars with equal counts may
        // come out in either order.
        bars.Sort((a, b) => b.Count.CompareTo(a.Count));
        var title = _BadgeTitleArea.Rect.Height;
        // Centres the title and bars together as one block. With a title 40 high, a pitch of 50
        // and three bars, the block is 190 high and the bars sit at 30, -20 and -70.
        foreach (var (index, bar) in bars.Index())
            bar.RectTransform.AnchoredPosition = new Vector2(0, (title + BarPitch * bars.Count) / 2 - (title + BarPitch / 2) - BarPitch * index);
    }

    private List<PowerBadgeUIBar> CreateBars()
    {
        // Without the template the screen stays empty, and the empty list is kept, so later
        // redraws don't try again.
        if (!Resources.Contains(BarTemplate))
            return [];

        var template = Resources.Load<PowerBadgeUIBar>(BarTemplate);
        return [.. PowerBadgeManager.CreateCountDictionary(PowerBadgeManager.PowerBadgeType.IslandObject).Keys.Order().Select(tag =>
        {
            var bar = template.Instantiate();
            bar.Setup(PowerBadgeManager.PowerBadgeType.IslandObject, tag, 0, 0);
            bar.Transform.SetParent(_ScrollContents, keepWorldPlacement: false);
            return bar;
        })];
    }
}
