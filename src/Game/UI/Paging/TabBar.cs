/*
 * Builds tabs from what the delegate reports and gives each an equal share of the bar's width.
 * Reset creates them, so the delegate has to be set before it. A press comes back through the
 * callback handed to each tab, which selects the tab and then tells the delegate. A change of
 * selection or size lays out all the tabs again.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>Tabs that share the bar's width. The selected one stands at the bar's full height.</summary>
public sealed class TabBar : UIBehaviour
{
    public bool _ShowSingleTab;

    private readonly List<TabBarTab> mTabs = [];

    [Cloned(false)]
    public iTabBarDelegate? Delegate { get; set; }

    public int TabCount => mTabs.Count;

    public int SelectedTab { get; private set; } = -1;

    /// <summary>Makes the tabs afresh. A bar that this has hidden stays hidden until its owner shows it.</summary>
    public void Reset()
    {
        RemoveTabs();
        SelectedTab = -1;
        if (Delegate is not { } source)
            return;

        for (var i = 0; i < source.GetNumTabs(); i++)
        {
            var tab = Resources.Load<SceneObject>("UGUI/TabBar/TabBarTab").Instantiate(Transform).RequireComponent<TabBarTab>();
            tab.Setup(source.GetTabColour(i), i, TabBarButtonPressed, source.GetTabIconResPath(i), source.GetTabText(i));
            mTabs.Add(tab);
        }

        if (mTabs.Count > 0)
            SetSelectedTab(0);
        if (mTabs.Count == 1 && !_ShowSingleTab)
            SceneObject.SetActive(false);
    }

    /// <summary>The delegate is not told.</summary>
    public void SetSelectedTab(int tabIndex)
    {
        SelectedTab = tabIndex;
        LayoutTabs();
    }

    public SceneObject? GetTabSceneObject(int index) => mTabs.ElementAtOrDefault(index)?.SceneObject;

    public void RemoveTabs()
    {
        mTabs.ForEach(tab => tab.SceneObject.Destroy());
        mTabs.Clear();
    }

    public void TabBarButtonPressed(int tabIndex)
    {
        // A press on the tab already in front changes nothing, so it is not reported.
        if (tabIndex == SelectedTab)
            return;

        // Selected first, so that a delegate that reads SelectedTab sees the new index.
        SetSelectedTab(tabIndex);
        Delegate?.SelectedTabChanged(tabIndex);
    }

    protected override void OnSizeChanged() => LayoutTabs();

    private void LayoutTabs()
    {
        var size = RectTransform.Rect.Size;
        foreach (var tab in mTabs)
        {
            var width = size.X / mTabs.Count;
            // With the pivot at the bottom centre, the taller selected tab grows upwards from the
            // same base line as the others.
            tab.RectTransform.Pivot = new Vector2(0.5f, 0);
            tab.RectTransform.SetSize(Axis.Horizontal, width);
            // Half the bar's size is taken off to measure from its middle: three tabs in a bar of
            // 300 by 40 get x of -100, 0 and 100, and y of -20.
            tab.RectTransform.AnchoredPosition = new Vector2(width * (tab.TabIndex + 0.5f), 0) - size / 2;
            tab.SetSelected(tab.TabIndex == SelectedTab, size.Y);
        }
    }
}
