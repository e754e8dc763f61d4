/*
 * Opens and closes the main menu, lays its buttons out in a grid and shrinks their board to fit
 * the window. StowMenu has to run first, since it fills the button list and records the two panel
 * positions that later slides use. After that SetMenuActive is the animated way in and out: it
 * flips menuActive, slides the panel and pops the buttons in turn. CloseMenuAtOnce reaches the
 * same folded state without animation.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    private const float FoldedScale = 0.1f;
    /// <summary>
    /// With eight buttons the last one starts 7 × 0.02 = 0.14 seconds after the first.
    /// </summary>
    private const float PopStaggerSeconds = 0.02f;
    private const float ButtonGridDrop = 32.5f;

    // In canvas units: the board's rim round the grid of buttons and its title's rise above it, the band at the top
    // that the counters take, and the gap kept to the other edges.
    private const float BoardRimSide = 24, BoardRimTop = 36, BoardRimBottom = 26, TitleRise = 18;
    private const float CountersClearance = 84, EdgeClearance = 8;

    private static readonly Vector2 ButtonPitch = new(120, 125);
    private static readonly Color DimmedPicture = new(0.5f, 0.5f, 0.5f, 0.25f);

    public required RectTransform BackgroundPanel;

    /// <summary>Takes the size of the grid of buttons, so that their board can follow it.</summary>
    public required RectTransform ButtonsContainer;

    /// <summary>Holds the board and its buttons, and is scaled down when they would not fit beneath the counters.</summary>
    public required RectTransform BoardHolder;
    public bool menuActive;

    private Vector2 BackgroundVisiblePosition;
    private Vector2 BackgroundHiddenPosition;

    public bool MenuActive => menuActive;

    public void ToggleMenuVisibility()
    {
        if (!AllowButtonAction())
            return;

        // Closing brings the context button back if the game still wants it; opening leaves it
        // alone.
        if (menuActive)
            RestoreStateOfGameScreenMenu();
        SetMenuActive(!menuActive);
    }

    public void BackgroundPressed()
    {
        SetMenuActive(false);
        RestoreStateOfGameScreenMenu();
    }

    public void SetMenuActive(bool active)
    {
        // Asking for the state the menu is already in must not restart its slide and pops.
        if (active == menuActive)
            return;

        menuActive = active;
        HideTooltip();
        if (active)
            OpenMenu();
        else
            CloseMenu();
        AnimateButtons(active, animate: true);
        ShowMiniBarButtons(!active);
    }

    public void LayoutButtons()
    {
        var columns = PlatformUtils.PortraitMode ? 2 : 4;
        // Whole-number division gives the rows: the eight buttons make 2 by 4 upright and 4 by 2
        // otherwise.
        var cells = new Vector2(columns, MenuButtons.Count / columns);
        // The middle of the top left button, with the grid centred and then lowered. With 4 by 2
        // it is (-180, 62.5 - 32.5) = (-180, 30), and the last button lands at (180, -95).
        var first = new Vector2(1 - cells.X, cells.Y - 1) * ButtonPitch / 2 - new Vector2(0, ButtonGridDrop);
        for (var i = 0; i < MenuButtons.Count; i++)
            MenuButtons[i].RectTransform.AnchoredPosition = first + new Vector2(i % columns, -(i / columns)) * ButtonPitch;

        ButtonsContainer.SizeDelta = cells * ButtonPitch;
        ButtonsContainer.AnchoredPosition = new Vector2(0, -ButtonGridDrop);
        FitBoard(cells * ButtonPitch);
    }

    /// <summary>A window nearly as wide as it is tall leaves too little room for the board, which then shrinks.</summary>
    private void FitBoard(Vector2 grid)
    {
        // Half the panel, because the reaches below are measured from its centre to each edge.
        var room = BackgroundPanel.Rect.Size / 2;
        // The drop takes from the reach above the centre and adds to the one below. For 4 by 2 the
        // top is 125 - 32.5 + 36 + 18 = 146.5 and the bottom 183.5.
        var top = grid.Y / 2 - ButtonGridDrop + BoardRimTop + TitleRise;
        var bottom = grid.Y / 2 + ButtonGridDrop + BoardRimBottom;
        var side = grid.X / 2 + BoardRimSide;
        // The tightest edge wins, and the board never grows past 1. With 4 by 2 in a panel 400
        // high, the top allows (200 - 84) / 146.5, about 0.79, and the bottom more than 1, so 0.79
        // stands unless the sides need less.
        var scale = MathF.Min(1, MathF.Min((room.Y - CountersClearance) / top, (room.Y - EdgeClearance) / bottom));
        scale = MathF.Min(scale, (room.X - EdgeClearance) / side);
        // The floor keeps the scale above zero when the room is smaller than the clearance, which
        // would otherwise turn the board inside out.
        BoardHolder.Transform.LocalScale = new Vector3(MathF.Max(scale, 0.1f));
    }

    public void AnimateButtons(bool show, bool animate)
    {
        for (var i = 0; i < MenuButtons.Count; i++)
            AnimateButton(MenuButtons[i], show, animate, i * PopStaggerSeconds);
        if (show)
            DimUnavailableButtons();
    }

    private static void AnimateButton(SceneObject button, bool show, bool animate, float delay)
    {
        // A fold still under way would otherwise finish later and switch off a button that has
        // just been shown.
        Tween.StopAll(button.Transform);
        var scale = show ? 1 : FoldedScale;
        if (!animate)
        {
            button.Transform.LocalScale = new Vector3(scale);
            button.SetActive(show);
            return;
        }

        var pop = button.Transform.TweenLocalScale(scale, SlideSeconds).Eased(show ? Ease.CircOut : Ease.QuadIn).Delayed(delay);
        // A button is switched on before it grows but off only after it has shrunk, so both
        // movements can be seen.
        if (show)
            button.SetActive(true);
        else
            pop.OnComplete(() => button.SetActive(false));
    }

    /// <summary>
    /// Changes colours only. Refusing the press is left to Select, which asks CanOpen again.
    /// </summary>
    private static void SetButtonAsEnabled(SceneObject button, bool enabled)
    {
        foreach (var image in button.GetComponentsInChildren<Image>())
            image.Color = enabled ? Color.White : DimmedPicture;
        foreach (var text in button.GetComponentsInChildren<Text>())
            text.Color = text.Color.WithAlpha(enabled ? 1 : 0.5f);
    }

    private static void HideTooltip()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }

    private void OpenMenu()
    {
        HilightMenuEntryForTutorial();
        LayoutButtons();
        if (IsInState(GameStateManager.GameState.IslandState))
            GridScenePartyController.Instance.CancelAllMovement();
        BackgroundPanel.SceneObject.SetActive(true);
        Slide(BackgroundPanel, BackgroundVisiblePosition);
        // Permanent, so that the two counters do not hide themselves while the menu is open.
        SetStatusVisibility(StatusArea.Coins, true, permanent: true);
        SetStatusVisibility(StatusArea.Jewels, true, permanent: true);
    }

    private void CloseMenu()
    {
        ClearHilight(null);
        CheckHilightMenuButtonForTutorial();
        // The panel stays active until the slide ends, or it would vanish at once.
        Slide(BackgroundPanel, BackgroundHiddenPosition).OnComplete(() => BackgroundPanel.SceneObject.SetActive(false));
    }

    private void CloseMenuAtOnce()
    {
        ClearHilight(null);
        HideTooltip();
        FoldMenu();
        ShowMiniBarButtons(true, animate: false);
    }

    private void StowMenu()
    {
        // This order is the grid's order, read from left to right and top to bottom.
        MenuButtons =
        [
            InventoryButton, CrewButton, CraftingButton, EditLayoutButton, AchievementsButton, SocialButton, OffersButton, SettingsButton,
        ];
        // Must be read before FoldMenu moves the panel to its hidden position.
        BackgroundVisiblePosition = BackgroundPanel.AnchoredPosition;
        BackgroundHiddenPosition = BackgroundVisiblePosition + new Vector2(0, Screen.Height);
        FoldMenu();
    }

    private void FoldMenu()
    {
        menuActive = false;
        // A slide still running would move the panel away from the position set next.
        Tween.StopAll(BackgroundPanel);
        BackgroundPanel.AnchoredPosition = BackgroundHiddenPosition;
        BackgroundPanel.SceneObject.SetActive(false);
        AnimateButtons(show: false, animate: false);
    }
}
