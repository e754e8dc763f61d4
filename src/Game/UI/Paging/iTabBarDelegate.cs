namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>Gives a <see cref="TabBar"/> its tabs, and hears which the player picks.</summary>
public interface iTabBarDelegate
{
    int GetNumTabs();

    TabBarTab.TabColour GetTabColour(int tabIndex);

    /// <summary>Already translated.</summary>
    string GetTabText(int tabIndex);

    /// <summary>Empty for no icon.</summary>
    string GetTabIconResPath(int tabIndex);

    void SelectedTabChanged(int tabIndex);
}
