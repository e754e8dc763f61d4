/*
 * Builds two small widgets as templates, a page dot and a tab, each joined to the component that
 * holds its changeable parts. The caller that creates one supplies its state or its words.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The tabs and page dots that screens make as they need them.</summary>
internal static class PagingWidgets
{
    [Template("UGUI/PipDot")]
    private static SceneObject Pip()
    {
        // Both sprites are loaded once per dot and kept by PipDot; the image itself starts as the
        // off one.
        var (on, off) = (Resources.Load<Sprite>("UGUI/Paging/pip_on"), Resources.Load<Sprite>("UGUI/Paging/pip_off"));
        var dot = Ui.Image(off);
        return dot.With(new PipDot { Image = dot, OnPip = on, OffPip = off }).SceneObject;
    }

    [Template("UGUI/TabBar/TabBarTab")]
    private static SceneObject Tab()
    {
        var background = Ui.Image("UGUI/TabBar/TabImages/tab_blue").Size(120, 36).Holding(
            Ui.Row(Ui.Image(Icon.Star).As(out var icon), Ui.Text(Style.Number).As(out var label)).Spaced(4).Stretch(new Padding(8, 0, 8, 2)));
        var tab = new TabBarTab { Text = label, Icon = icon, BackgroundImage = background };
        // The click goes to the tab component, so that has to exist before the background is made
        // clickable.
        Ui.Clickable(background).OnClick(tab.TabButtonPressed);
        return background.With(tab).SceneObject;
    }
}
