/*
 * Opening starts in SelectScreen, which readies the HUD, hides what has to go and starts the load,
 * and ends in ActiveGameScreenLoaded, which puts the screen on top and shows it. The load may
 * finish on a later frame, so the second half looks at the stack anew. Closing, hiding and
 * restarting take screens off through Pop, which also clears their close listeners. OnStarted
 * stows the close button and puts the game screen at the bottom.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>Keeps the stack of open screens, whose top is the one in front, and passes input to it.</summary>
public sealed partial class ScreensController : SingletonUIBehaviour<ScreensController>
{
    public required RectTransform m_SafeArea;

    /// <summary>From the bottom to the top.</summary>
    private readonly List<iAbstractScreen> mScreenStack = [];
    /// <summary>
    /// The type that was in front when SelectScreen last went ahead. Pops leave it unchanged.
    /// </summary>
    private ScreenType mPreviousScreenType = ScreenType.None;
    /// <summary>
    /// Size changes that come before OnStarted are ignored, as it fits the safe area itself.
    /// </summary>
    private bool m_Initialised;

    public iAbstractScreen? ActiveGameScreen => mScreenStack.Count > 0 ? mScreenStack[^1] : null;

    public ScreenType ActiveScreenType => ActiveGameScreen?.ScreenType ?? ScreenType.None;

    public bool IsTransitionHappening => ActiveGameScreen is { IsTransitionActive: true };

    public ScreenType GetPreviousScreenType() => mPreviousScreenType;

    /// <summary>Opens a screen: at once if it is loaded, else on a later frame. The action sets it up just before it is shown.</summary>
    public void SelectScreen(
        ScreenType type,
        bool ignoreCloseButton = false,
        bool instant = false,
        Action<iAbstractScreen>? preShowAction = null,
        bool pushOnStack = false)
    {
        // The screen in front is left as it is, and preShowAction does not run.
        if (ActiveScreenType == type)
            return;
        // None passes this test and later loads as null, so selecting it without pushing closes
        // the open screens and opens nothing.
        if (NamesAScreen(type) && !IsAvailable(type))
        {
            Debug.LogWarning($"There is no {type}");
            return;
        }

        PrepareHud(type);
        // Taken before the screens are hidden, since an empty stack would give None.
        mPreviousScreenType = ActiveScreenType;
        // The game screen clears the stack even when a push is asked for, because it belongs at
        // the bottom.
        if (!pushOnStack || type == ScreenType.GameScreen)
            HideEveryScreen(instant);
        LoadScreen(type, screen => ActiveGameScreenLoaded(screen, type, ignoreCloseButton, instant, preShowAction));
    }

    public void ActiveGameScreenLoaded(
        iAbstractScreen? screen, ScreenType type, bool ignoreCloseButton, bool instant, Action<iAbstractScreen>? preShowAction)
    {
        ActiveGameScreen?.NoLongerTopScreen();
        if (screen is not null)
        {
            // Set first, because SetupForLoadedScreen and ActiveScreenType both read it.
            screen.ScreenType = type;
            screen.AddPreShowAction(preShowAction);
            screen.IgnoreCloseButton = ignoreCloseButton;

            // Listed twice, a screen would be destroyed by its first pop while still on the stack.
            mScreenStack.Remove(screen);
            mScreenStack.Add(screen);
        }

        SetupForLoadedScreen(screen);
        // With a null screen, these calls reach whatever is still on top, if anything.
        ActiveGameScreen?.PreShow();
        ActiveGameScreen?.Show(instant);
    }

    /// <summary>
    /// The screen underneath was covered but not hidden, so it hears HasBecomeTopScreenAfterPop and
    /// does not go through PreShow and Show again.
    /// </summary>
    public void PopActiveGameScreen()
    {
        Pop()?.Hide(instant: false);
        SetupForLoadedScreen(ActiveGameScreen);
        ActiveGameScreen?.HasBecomeTopScreenAfterPop();
    }

    /// <summary>
    /// The game screen, if listed, is popped with the rest and then added back, which leaves it
    /// alone on the stack.
    /// </summary>
    public void ResetForRestart()
    {
        while (Pop() is { } screen)
            screen.HideForRestart();
        SetCloseButtonVisible(false);
        mScreenStack.Add(GameScreen.Instance);
        GameScreen.Instance.Show(instant: true);
    }

    /// <summary>Runs an action some seconds after the player has closed a screen.</summary>
    public void SetScreenCloseListener(iAbstractScreen screen, Action closeAction, float timeToWait) =>
        screen.SetCloseScreenListener(() => Invoke(closeAction, timeToWait));

    public void ProcessTouchStart(Vector2 position, int fingerId) => ActiveGameScreen?.ProcessTouchStart(position, fingerId);

    public void ProcessTouchMove(Vector2 position, int fingerId) => ActiveGameScreen?.ProcessTouchMove(position, fingerId);

    public void ProcessTouchEnd(int fingerId) => ActiveGameScreen?.ProcessTouchEnd(fingerId);

    protected override void OnStarted()
    {
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        StowCloseButton();
        m_Initialised = true;
        mScreenStack.Add(GameScreen.Instance);
    }

    protected override void OnSizeChanged()
    {
        if (m_Initialised)
            RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
    }

    private void PrepareHud(ScreenType next)
    {
        var hud = MainMenuController.Instance;
        if (!hud.Exists)
            return;
        hud.SetMenuActive(false);
        if (next == ScreenType.GameScreen)
            hud.RestoreStateOfGameScreenMenu();
        else
            hud.HideButtonUnderScreen();
    }

    /// <summary>
    /// Null means that the load gave nothing or that a pop emptied the stack. Screens uncovered by
    /// a pop are logged too: inventory, a shop pushed over it, then closing the shop logs
    /// inventory, shop, inventory.
    /// </summary>
    private void SetupForLoadedScreen(iAbstractScreen? screen)
    {
        if (screen is null || screen.ScreenType == ScreenType.GameScreen)
        {
            SetCloseButtonVisible(false);
            return;
        }

        AnalyticsManager.LogScreen(screen.ScreenType.ToString());
        SetCloseButtonVisible(!screen.IgnoreCloseButton);
    }

    /// <summary>
    /// Goes from top to bottom, and each screen is already off the stack when its Hide runs.
    /// </summary>
    private void HideEveryScreen(bool instant)
    {
        while (Pop() is { } screen)
            screen.Hide(instant);
    }

    /// <summary>
    /// The listener is cleared before the caller hides the screen, so hiding cannot set it off.
    /// Null marks an empty stack and ends the loops that call this.
    /// </summary>
    private iAbstractScreen? Pop()
    {
        if (ActiveGameScreen is not { } top)
            return null;
        mScreenStack.RemoveAt(mScreenStack.Count - 1);
        top.ClearCloseScreenListener();
        return top;
    }
}
