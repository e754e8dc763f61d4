namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    private const float ButtonTravel = 70;

    public required RectTransform MainMenuButton;
    public bool ContextButtonActive = true;
    public bool _AlwaysDisplayCurrencies = true;

    private Vector2 VisibleButtonPosition;
    private Vector2 HiddenButtonPosition;

    /// <summary>
    /// Whether the game last asked for the button, which the menu and the screens hide while they cover it: an activity that starts
    /// meanwhile, such as a cast begun as the bag opens, keeps it hidden once the game is in front again.
    /// </summary>
    private bool mGameScreenButtonVisible = true;

    public bool AlwaysDisplayCurrencies => _AlwaysDisplayCurrencies && GameStateManager.Instance.Exists && !GameStateManager.Instance.IsPlayingPrologue;

    public bool IsContextButtonVisible => MainMenuButton.AnchoredPosition.IsNear(VisibleButtonPosition);

    /// <summary>False while something else has the player's attention.</summary>
    public static bool AllowButtonAction()
    {
        if (Instance.Exists && !Instance.ContextButtonActive)
        {
            Debug.Log("Ignoring button as !ContextButtonActive");
            return false;
        }

        if (TransitionOverlayController.Instance.Exists && TransitionOverlayController.Instance.IsHidingScreen)
        {
            Debug.Log("Ignoring button as transitioning");
            return false;
        }

        return true;
    }

    /// <summary>Shows or hides the context button, and with it the mini bars and the counters that are always on view.</summary>
    public void SetButtonActive(bool active, float transitionDelay = 0)
    {
        mGameScreenButtonVisible = active;
        ShowButton(active, transitionDelay);
    }

    /// <summary>Hides the button under a screen, leaving what the game asked of it for when the game is in front again.</summary>
    public void HideButtonUnderScreen() => ShowButton(false, 0);

    public void RestoreStateOfGameScreenMenu()
    {
        if (mGameScreenButtonVisible)
            ShowButton(true, 0);
    }

    private void ShowButton(bool active, float transitionDelay)
    {
        Debug.Log($"Context menu set button active {active}");
        ContextButtonActive = active;
        if (active)
            MainMenuButton.SceneObject.SetActive(true);
        Slide(MainMenuButton, active ? VisibleButtonPosition : HiddenButtonPosition).Delayed(transitionDelay);
        ShowMiniBarButtons(active);
        ShowStandingAreas(active, transitionDelay);

        if (active)
            CheckHilightMenuButtonForTutorial();
        else
            ClearHilight(null);
        ArrangeStatusAreas();
    }

    private void ShowStandingAreas(bool shown, float delay)
    {
        void Set(StatusArea area, bool visible) => SetStatusVisibility(area, visible, permanent: true, delay);

        if (AlwaysDisplayCurrencies)
        {
            Set(StatusArea.Coins, shown);
            Set(StatusArea.Jewels, shown);
            if (!shown)
            {
                Set(StatusArea.EggCurrency, false);
                Set(StatusArea.CarnivalToken, false);
            }
        }

        var isAtSea = IsInState(GameStateManager.GameState.SailingState);
        var isUnderWay = isAtSea && BoatPathController.Instance.ActiveJourneyState != BoatPathController.JourneyState.Idle;
        Set(StatusArea.Energy, shown && isAtSea && !isUnderWay);
        if (isUnderWay)
        {
            Set(StatusArea.Coins, false);
            Set(StatusArea.Jewels, false);
        }
    }

    private void StowContextButton()
    {
        VisibleButtonPosition = MainMenuButton.AnchoredPosition;
        HiddenButtonPosition = VisibleButtonPosition + new Vector2(0, ButtonTravel + RootUGUICanvas.ScaledSafeAreaTopMargin);
        MainMenuButton.AnchoredPosition = HiddenButtonPosition;
        MainMenuButton.SceneObject.SetActive(false);
    }
}
