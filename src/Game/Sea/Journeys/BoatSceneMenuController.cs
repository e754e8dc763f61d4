/*
 * Slides the island's title and the bottom bar in and out, and closes the offer of a journey.
 * OnStarted measures where the bars wait when hidden; showing a bar moves it to zero, and hiding
 * it moves it back and then switches it off. mBottomBarVisible guards the journey buttons: it
 * turns true at the end of the slide in and false at the start of the slide out. Cancelling runs
 * through JourneyCancelled, whether from the close button or from fuel declined with no journey
 * under way.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

/// <summary>The bar that slides in when an island is chosen: it offers the journey and its game, takes the fuel, and casts off.</summary>
public sealed partial class BoatSceneMenuController : SingletonUIBehaviour<BoatSceneMenuController>
{
    private const float SlideSeconds = 0.5f;

    public required RectTransform m_SafeArea;
    public required RectTransform IslandTitleBar;
    public required Text IslandTitleText;
    public required RectTransform BottomBar;

    /// <summary>
    /// Zero, which is the shown position, until OnStarted has measured the bars.
    /// </summary>
    private Vector2 mBottomBarHiddenPosition, mIslandTitleBarHiddenPosition;

    /// <summary>The buttons work only once the bar has come to rest.</summary>
    private bool mBottomBarVisible;

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static BoatPathController Route => BoatPathController.Instance;
    private static GameStateManager GameState => GameStateManager.Instance;
    private static MainMenuController Hud => MainMenuController.Instance;
    private static SaveDataManager Save => SaveDataManager.Instance;

    public static void HideNavigationMenu() => Hud.SetStatusVisibility(StatusArea.TimeRemaining, false, false);

    public static void HideJourneyDetails() => Hud.SetStatusVisibility(StatusArea.TimeRemaining, false, true);

    /// <summary>
    /// The sea is given the state read back from the route, so that the two agree even if the route
    /// does not take the change.
    /// </summary>
    public static void ToggleBoosting()
    {
        Route.SetBoosting(!Route.BoostingActive);
        Sea.SetBoosting(Route.BoostingActive);
    }

    public void ShowBottomBar() => SlideIn(BottomBar).OnComplete(() => mBottomBarVisible = true);

    public void HideBottomBar()
    {
        // Cleared before the slide, so that presses are ignored while the bar is still on its way
        // out.
        mBottomBarVisible = false;
        SlideOut(BottomBar, mBottomBarHiddenPosition);
    }

    public void ShowIslandTitle(string title)
    {
        IslandTitleText.Value = title;
        SlideIn(IslandTitleBar);
    }

    public void HideIslandTitle() => SlideOut(IslandTitleBar, mIslandTitleBarHiddenPosition);

    /// <summary>
    /// Leaves the path preview alone, so that a caller such as ButtonPressed_Sail can keep it on
    /// the map until the fuel is paid.
    /// </summary>
    public void HideDetails(bool showMainMenuButton)
    {
        Hud.SetStatusVisibility(StatusArea.Energy, false, true);
        if (showMainMenuButton)
            Hud.SetButtonActive(true, 0);
        HideIslandTitle();
        HideBottomBar();
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        ScreensController.Instance.SetCloseButtonVisible(false);
    }

    public void JourneyCancelled()
    {
        Sea.CancelNavigation();
        HideDetails(showMainMenuButton: true);
        RemovePathPreviewSpline();
    }

    public void LaunchSocialScreen() => OpenSocialScreen(SocialScreen.SocialScreenState.ListFriends);

    public void InviteFriendToIsland() => OpenSocialScreen(SocialScreen.SocialScreenState.InviteToIsland);

    public void RemoveForReset()
    {
        RemovePathPreviewSpline();
        Unload();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SailButtonTooltip.SetActive(false);
    }

    protected override void OnStarted()
    {
        // The safe area is fitted before the bars are measured, since their size may depend on it.
        OnSizeChanged();
        // A bar waits its own height plus the safe margin away: a title bar 80 high with a margin
        // of 20 at y = 100, and a bottom bar 120 high with a margin of 30 at y = -150.
        mIslandTitleBarHiddenPosition = new(0, IslandTitleBar.Rect.Height + RootUGUICanvas.ScaledSafeAreaTopMargin);
        mBottomBarHiddenPosition = new(0, -(BottomBar.Rect.Height + RootUGUICanvas.ScaledSafeAreaBottomMargin));
        (IslandTitleBar.AnchoredPosition, BottomBar.AnchoredPosition) = (mIslandTitleBarHiddenPosition, mBottomBarHiddenPosition);
        IslandTitleBar.SceneObject.SetActive(false);
        BottomBar.SceneObject.SetActive(false);
        Ready();
    }

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The preview is a child of the sea map and not of this menu, so it would not go with the
        // menu by itself.
        RemovePathPreviewSpline();
    }

    private static string Translate(string key) => TranslationsDataManager.GetKeyValue(key);

    private static void Refuse(string key) => ErrorMessagePopup.Instance.Show(Translate(key));

    private static Tween Slide(RectTransform bar, Vector2 position)
    {
        // An earlier slide of the same bar is stopped first, or the two would pull it toward
        // different places.
        Tween.StopAll(bar);
        return bar.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>
    /// The bar is switched on before it moves, or the slide would not be seen. The tween is
    /// returned so that ShowBottomBar can wait for its end.
    /// </summary>
    private static Tween SlideIn(RectTransform bar)
    {
        bar.SceneObject.SetActive(true);
        return Slide(bar, Vector2.Zero);
    }

    /// <summary>
    /// Switches the bar off on arrival and not before, so that the slide out is seen.
    /// </summary>
    private static void SlideOut(RectTransform bar, Vector2 position) =>
        Slide(bar, position).OnComplete(() => bar.SceneObject.SetActive(false));

    private void OfferCancelling()
    {
        // The listener is set before the button appears, so that a press finds JourneyCancelled in
        // place.
        GameScreen.Instance.SetCloseScreenListener(JourneyCancelled);
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    private void OpenSocialScreen(SocialScreen.SocialScreenState state)
    {
        HideIslandTitle();
        HideBottomBar();
        // The state is set ahead of the display, so that the screen opens in it.
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.SocialScreen, preShowAction: screen => (screen as SocialScreen)?.SetScreenState(state));
    }
}
