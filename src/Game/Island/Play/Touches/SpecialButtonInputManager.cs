using System.Diagnostics.CodeAnalysis;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Touches;

/// <summary>Turns keys into device buttons, and gives the back button one meaning at a time.</summary>
public sealed class SpecialButtonInputManager : Component
{
    private bool _wasTyping;

    public static bool ScreenElementIsActive([NotNullWhen(true)] Component? element) =>
        element.Exists && element.SceneObject.ActiveInHierarchy;

    public static void ExitApp()
    {
        Debug.Log("Exiting application!");
        Application.Quit();
    }

    public static void ConfirmQuit(bool confirm)
    {
        if (confirm)
            ExitApp();
    }

    public static void ProcessButtonPressed(SpecialButton buttonType) => IslandTakes(buttonType);

    /// <summary>What the thing in use makes of it; otherwise the menu button, while it is there to be clicked or the menu is open.</summary>
    public static void MenuPressed()
    {
        if (IslandTakes(SpecialButton.MENU) || !MainMenuController.Instance.Exists)
            return;

        var menu = MainMenuController.Instance;
        if (menu.menuActive || (menu.ContextButtonActive && menu.IsContextButtonVisible))
            menu.ToggleMenuVisibility();
    }

    /// <summary>Answers as a click would: the default button of a popup or a celebration, else the line being said.</summary>
    public static void SelectPressed()
    {
        if (AcceptPopup())
            return;
        if (GameInitialisationManager.Instance.GameInitialising)
            AcceptDuringStartUp();
        else if (!CelebrationTakes(SpecialButton.SELECT) && !VoyageResultsTake())
            IslandTakes(SpecialButton.SELECT);
    }

    public static void BackButtonPressed()
    {
        if (ClosePage())
            return;
        if (GameInitialisationManager.Instance.GameInitialising)
            BackDuringStartUp();
        else if (!ClosePopup() && !AcceptDataSettings() && !ScreensController.Instance.ProcessCommandButton(SpecialButton.BACK)
            && !CloseMenuOrBar() && !SceneTakesBack())
            ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/quit_game_confirmation"), ConfirmQuit);
    }

    protected override void OnUpdate()
    {
        // The key that ends text entry belongs to the field, which has already let go by now.
        var typing = _wasTyping || InputField.Active.Exists;
        _wasTyping = InputField.Active.Exists;
        if (typing)
            return;

        if (Input.WasPressed(Key.Escape))
            BackButtonPressed();
        if (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter))
            SelectPressed();
        if (Input.WasPressed(Key.F2))
            ProcessButtonPressed(SpecialButton.MICROPHONE);
        if (Input.WasPressed(Key.Tab))
            MenuPressed();
    }

    private static void BackDuringStartUp()
    {
        if (ScreenElementIsActive(InitialConfirmationScreen.Instance))
            InitialConfirmationScreen.Instance.ConfirmPressed();
        else
            ExitApp();
    }

    /// <summary>A page lies over everything, even the questions of a first run.</summary>
    private static bool ClosePage()
    {
        if (!ScreenElementIsActive(WebViewScreen.Instance))
            return false;
        WebViewScreen.Instance.ClosePressed();
        return true;
    }

    private static bool ClosePopup()
    {
        if (ConfirmationPopup.Instance.IsOpen)
            ConfirmationPopup.Instance.RejectAction();
        else if (ErrorMessagePopup.Instance.IsOpen)
            ErrorMessagePopup.Instance.ConfirmAction();
        else
            return false;
        return true;
    }

    /// <summary>The data sheet sits over the settings screen; going back leaves its switches as they stand.</summary>
    private static bool AcceptDataSettings()
    {
        if (!ScreenElementIsActive(DataSettingsScreen.Instance))
            return false;
        DataSettingsScreen.Instance.AcceptPressed();
        return true;
    }

    /// <summary>The questions of a first run, whose default is to accept; the date of birth waits for a click.</summary>
    private static void AcceptDuringStartUp()
    {
        if (ScreenElementIsActive(DataSettingsScreen.Instance))
            DataSettingsScreen.Instance.AcceptPressed();
        else if (ScreenElementIsActive(InitialConfirmationScreen.Instance))
            InitialConfirmationScreen.Instance.ConfirmPressed();
    }

    private static bool AcceptPopup()
    {
        if (ConfirmationPopup.Instance.IsOpen)
            ConfirmationPopup.Instance.ConfirmAction();
        else if (ErrorMessagePopup.Instance.IsOpen)
            ErrorMessagePopup.Instance.ConfirmAction();
        else
            return false;
        return true;
    }

    /// <summary>The results of a voyage wait for a click, and take the key as one.</summary>
    private static bool VoyageResultsTake()
    {
        if (!ScreenElementIsActive(SailingConclusionScreen.Instance))
            return false;
        SailingConclusionScreen.Instance.Button_ScreenClicked();
        return true;
    }

    private static bool CelebrationTakes(SpecialButton button) =>
        ScreenElementIsActive(CongratulationsPopup.Instance) && CongratulationsPopup.Instance.ProcessCommandButton(button);

    private static bool CloseMenuOrBar()
    {
        if (MainMenuController.Instance.Exists && MainMenuController.Instance.menuActive)
            MainMenuController.Instance.ToggleMenuVisibility();
        else if (MiniMissionsBar.Instance is { IsBarVisible: true } missions)
            missions.ToggleVisibility();
        else if (MiniPhotoBar.Instance.Exists && MiniPhotoBar.Instance.IsBarVisible)
            MiniPhotoBar.Instance.ToggleVisibility();
        else
            return false;
        return true;
    }

    private static bool SceneTakesBack() =>
        (EditModeMenu.Instance.Exists && EditModeMenu.Instance.ProcessCommandButton(SpecialButton.BACK))
        || CelebrationTakes(SpecialButton.BACK)
        || IslandTakes(SpecialButton.BACK);

    private static bool IslandTakes(SpecialButton button) =>
        GridSceneInteractionController.Instance.Exists && GridSceneInteractionController.Instance.ProcessCommandButton(button);
}
