namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>A full screen, as the <see cref="ScreensController"/> drives it.</summary>
public interface iAbstractScreen
{
    /// <summary>When false, the close button goes to <see cref="CloseButtonPressed"/> and the screen stays.</summary>
    bool CloseEnabled { get; set; }

    bool HidesMainCamera { get; set; }

    /// <summary>Keeps the controller's close button hidden.</summary>
    bool IgnoreCloseButton { get; set; }

    bool ShouldRespondToCloseButton { get; }

    bool IsActingOutsideScreenFlow { get; }

    bool IsTransitionActive { get; }

    ScreensController.ScreenType ScreenType { get; set; }

    /// <summary>Asked of a screen's template: makes the live screen if there is none, and hands it over once it is ready.</summary>
    void LoadInstance(Action<iAbstractScreen> loaded);

    void HideForRestart();

    void Hide(bool instant);

    void PreShow();

    void Show(bool instant);

    void NoLongerTopScreen();

    void HasBecomeTopScreenAfterPop();

    void AddPreShowAction(Action<iAbstractScreen>? action);

    void SetCloseScreenListener(Action? listener);

    void ClearCloseScreenListener();

    void CloseButtonPressed();

    void ClosedByUser();

    void ProcessTouchStart(Vector2 position, int fingerId);

    void ProcessTouchMove(Vector2 position, int fingerId);

    void ProcessTouchEnd(int fingerId);

    /// <summary>Returns whether the screen handled the button.</summary>
    bool ProcessCommandButton(SpecialButton button);
}
