/*
 * Builds a modal screen from an empty bar along the top and a page area below it. The page is
 * wrapped text in a scrolling column, under a title and a close button. The screen component gets
 * references to these parts, and its close handler is connected once it exists.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>A page over the whole window: a bar that keeps the top clear, and a parchment page that scrolls below it.</summary>
internal static class WebViewTemplate
{
    private const float PageWidth = 640;
    private const float TopBarHeight = 60;

    [Template("UGUI/WebViewScreen")]
    private static SceneObject WebView()
    {
        // This text is what the screen receives as m_WebViewObject, so the page's content is shown
        // as text.
        var text = Ui.Text(Style.Body).Wrapped().Aligned(TextAnchor.UpperLeft).Named("Page text");
        var page = Ui.Column(text.Wide()).Padded(new Padding(18, 22)).Named("Page");
        var panel = Ui.Panel(PageWidth,
            Ui.Title(Ui.Text(Style.Title).As(out var title)),
            Ui.CloseButton().Named("Close page").As(out var close),
            Ui.Scroll(page).Tall().As(out var scroll));
        // The area's top inset and the bar's height use one constant, so they meet without
        // overlapping. The panel's own inset of 8 puts its top 68 below the window's.
        var area = Ui.Box(panel.Stretch(new Padding(16, 12, 16, 8))).Stretch(new Padding(0, 0, 0, TopBarHeight)).Named("Page area");
        var bar = Ui.Box().Named("Top bar").AlongTop(TopBarHeight);

        var screen = new WebViewScreen
        {
            m_WebViewObject = text,
            PageTitle = title,
            PageScroll = scroll,
            m_TopBar = bar.RectTransform,
            PageArea = area.RectTransform,
        };
        close.OnClick(screen.ClosePressed);
        return Ui.Modal(bar, area).With(screen);
    }
}
