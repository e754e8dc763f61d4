namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

/// <summary>The HUD: the row of counters, the context button and the menu that it opens. It lasts for the whole run.</summary>
public sealed partial class MainMenuController : SingletonUIBehaviour<MainMenuController>
{
    private const float SlideSeconds = 0.25f;

    public required RectTransform m_SafeArea;

    private bool m_Initialised;

    public enum GUISound
    {
        Select = 0,
        Cancel = 1,
        Back = 2,
        Error = 3,
        Reward = 4,
        Whoosh = 5,
        SmallDrag = 6,
        ButtonMouseDown = 7,
    }

    /// <summary>Whether the menu, a screen or a question covers the game, which then holds a voyage still.</summary>
    public bool UIActive => menuActive
        || (ScreensController.Instance.Exists && ScreensController.Instance.ActiveScreenType != ScreensController.ScreenType.GameScreen)
        || (ConfirmationPopup.Instance.Exists && ConfirmationPopup.Instance.IsOpen)
        || (ErrorMessagePopup.Instance.Exists && ErrorMessagePopup.Instance.IsOpen);

    public void PlayGUISound(GUISound sound)
    {
        if (SoundName(sound) is { } name && MusicManager.Instance.Exists)
            MusicManager.PlaySoundResource(name);
    }

    /// <summary>Makes every sound of the interface before it is first played, so that the first reward's jingle makes nothing.</summary>
    public static void ReadyGUISounds()
    {
        foreach (var sound in Enum.GetValues<GUISound>())
        {
            if (SoundName(sound) is { } name)
                MusicManager.ReadySoundResource(name);
        }
    }

    private static string? SoundName(GUISound sound) => sound switch
    {
        GUISound.Select => "GUI_Select",
        GUISound.Error => "helpbox",
        GUISound.Reward => "GenericReward1",
        GUISound.Whoosh => "add_resource",
        GUISound.SmallDrag => "AcornCollected",
        GUISound.ButtonMouseDown => "MouseDown",
        _ => null,
    };

    public void ToggleMissionsBar() => MiniMissionsBar.Instance.ToggleVisibility();

    public void ResetForRestart()
    {
        HideAllStatusAreas(storeState: false, instantly: true);
        KillAllStatusAnimations();
        if (menuActive)
            CloseMenuAtOnce();
    }

    protected override void OnStarted()
    {
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        StowMenu();
        StowContextButton();
        RegisterStatusAreas();
        m_Initialised = true;
    }

    protected override void OnSizeChanged()
    {
        if (!m_Initialised)
            return;

        LayoutButtons();
        ArrangeStatusAreas();
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
    }

    private static bool IsInState(GameStateManager.GameState state) =>
        GameStateManager.Instance.Exists && GameStateManager.Instance.ActiveGameState == state;

    private static Tween Slide(RectTransform rect, Vector2 position)
    {
        Tween.StopAll(rect);
        return rect.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>A bar that is playing a transition of its own ignores this.</summary>
    private static void ShowMiniBarButtons(bool shown, bool animate = true)
    {
        var state = shown ? BaseMiniBar.BarState.ButtonVisible : BaseMiniBar.BarState.Hidden;
        if (MiniMissionsBar.Instance.Exists)
            MiniMissionsBar.Instance.MoveToPosition(state, animate);
        if (MiniPhotoBar.Instance.Exists)
            MiniPhotoBar.Instance.MoveToPosition(state, animate);
    }
}
