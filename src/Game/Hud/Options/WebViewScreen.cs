namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>
/// A page over the game, under a bar with a close button. A desktop has no browser to embed, so this shows the pages that the game
/// ships, addressed <c>page:NAME</c> and written as the texts <c>pages/NAME_title</c> and <c>pages/NAME</c>, as a scrolling page of
/// text. Any other address goes to the player's own browser.
/// </summary>
public sealed class WebViewScreen : SingletonUIBehaviour<WebViewScreen>
{
    public const string PageScheme = "page:";

    /// <summary>The bar's height below the safe area's top margin, in canvas units.</summary>
    private const float TopBarHeight = 60;

    /// <summary>The page itself, in place of the embedded web view of a phone.</summary>
    public required Text m_WebViewObject;
    public required Text PageTitle;
    public required ScrollView PageScroll;
    public required RectTransform m_TopBar;
    public required RectTransform PageArea;
    public float m_TopBarDefaultheight = TopBarHeight;

    private bool m_WebViewInitialised;
    private bool mCloseButtonWasShown;
    private Action<string>? m_JavascriptCallback;

    public static bool IsPage(string? address) =>
        address is not null && address.Length > PageScheme.Length && address.StartsWith(PageScheme, StringComparison.Ordinal);

    /// <summary>Shows a shipped page here, and hands any other address to the link opener. Returns whether anything opened.</summary>
    public static bool Open(string? address, Action<string>? javascriptCallback = null)
    {
        if (!IsPage(address))
            return QVNativeCode.LaunchURL(address);

        Load(() => Instance.DisplayUrl(address!, javascriptCallback), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);
        return true;
    }

    public void DisplayUrl(string url, Action<string>? javascriptCallback)
    {
        m_JavascriptCallback = javascriptCallback;
        SceneObject.SetActive(true);
        SceneObject.Transform.SetAsLastSibling();
        InitialiseWebView();
        LoadPage(url[PageScheme.Length..]);
        UpdateLayout();
        mCloseButtonWasShown = ScreensController.Instance.Exists && ScreensController.Instance.CloseButton.ActiveSelf;
        if (mCloseButtonWasShown)
            ScreensController.Instance.SetCloseButtonVisible(false);
    }

    /// <summary>A page's script speaks to its opener through this; the shipped pages have none, but a page may be given one.</summary>
    public void ReceiveMessage(string message) => m_JavascriptCallback?.Invoke(message);

    public void ClosePressed()
    {
        if (mCloseButtonWasShown && ScreensController.Instance.Exists)
            ScreensController.Instance.SetCloseButtonVisible(true);
        Hide();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateLayout()
    {
        var height = RootUGUICanvas.ScaledSafeAreaTopMargin + m_TopBarDefaultheight;
        m_TopBar.SizeDelta = m_TopBar.SizeDelta.WithY(height);
        PageArea.OffsetMax = PageArea.OffsetMax.WithY(-height);
    }

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnStarted() => Ready();

    private void InitialiseWebView()
    {
        if (m_WebViewInitialised)
            return;

        m_WebViewInitialised = true;
        Debug.Log("The page view is ready");
    }

    private void LoadPage(string name)
    {
        PageTitle.Value = TranslationsDataManager.GetKeyValue($"pages/{name}_title");
        m_WebViewObject.Value = TranslationsDataManager.GetKeyValue($"pages/{name}");
        PageScroll.ScrollTo(Axis.Vertical, 1);
        Debug.Log($"Showing the page {name}");
    }
}
