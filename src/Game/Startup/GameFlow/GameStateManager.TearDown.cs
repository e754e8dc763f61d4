/*
 * Takes the running game down to the title screen for a soft reset. ResetGameState runs the
 * clean-up steps in a fixed order, asks for the level to be destroyed, and finishes in that call's
 * callback, where the title screen comes up and the caller's action runs. The steps go through
 * RunToTheEnd, so a failure in one is shown and logged while the later ones still run. If the
 * scenes are not loaded, the steps are skipped and the caller's action runs at once.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Taking the running game apart, back to the title screen.
public sealed partial class GameStateManager
{
    public void ResetGameState(Action? completeAction)
    {
        Debug.Log("GameStateManager ResetGame");
        // Cleared before the early return, so IsGameStateManagerReady turns false on both paths.
        _stateLoaded = false;
        if (!AreScenesLoaded)
        {
            completeAction?.Invoke();
            return;
        }

        // A set-up still waiting for the old level to go would otherwise build its scene in the
        // middle of the reset; RunSetUpStep does nothing when it finds null.
        mCleanupLoadedStateCompleteAction = null;
        // ResetGameData goes first: it stops the routines and replaces the save manager, so the
        // steps after it no longer run beside the old game.
        RunToTheEnd(
            ResetGameData, CancelSailingIntro, ResetScreens, ResetIsland, ResetOverlays, ResetPopups, ResetSea, ClearInterface, ResetSky);
        MasterMapDataManager.Instance.DestroyLevel(() =>
        {
            // A transition cut off by the reset would leave transitionActive set, and RequestState
            // would then ignore every later request. Clearing newStateWaiting makes a late
            // TransitionOutComplete return without starting a state.
            newStateWaiting = transitionActive = false;
            RunToTheEnd(ReturnToTitle);
            // Runs even if ReturnToTitle threw, so a caller that must not go on after a failure
            // has to check for the error screen itself, as ResetAndRestartGame does.
            completeAction?.Invoke();
        });
    }

    /// <summary>A step that throws ends the reset on the error screen, but does not keep the others from running.</summary>
    private static void RunToTheEnd(params ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                // Shown before it is logged, because HandleException listens to the log and
                // ignores exceptions while the error screen is up; the other way round, the entry
                // could start another reset. If several steps throw, the screen keeps the code of
                // the first.
                ShowResetFailure(exception);
                Log.Exception(exception);
            }
        }
    }

    private static void ResetScreens()
    {
        if (NotificationPopupQueue.Instance.Exists)
            NotificationPopupQueue.Instance.ResetForRestart();
        if (MiniMissionsBar.Instance.Exists)
            MiniMissionsBar.Instance.ResetForRestart();

        AgeSelectionScreen.Unload();
        if (DailyRewardPopup.Instance.Exists)
        {
            DailyRewardPopup.Instance.ResetForRestart();
            DailyRewardPopup.Unload();
        }

        ScreensController.Instance.ResetForRestart();
    }

    private static void ResetIsland()
    {
        GridScenePartyController.Instance.ExitScene();
        EnvironmentManager.Instance.SetInsideBuilding(false, false);
        GridSceneInteractionController.Instance.ResetForRestart();
        IslandObjectModificationManager.Instance.CancelModificationTracking();
        InteractionHilightController.Instance.HideAllHilights(true);
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(true);
        InteractionHilightController.Instance.Reset();
        TransparentObjectManager.Instance.Reset();
    }

    private static void ResetOverlays()
    {
        if (SceneManager.FindComponent<RequestReviewScreen>() is { } review)
            review.Hide();
        if (TransitionOverlayController.Instance.Exists)
            TransitionOverlayController.Instance.ResetForRestart();

        BasicCameraController.Instance.ResetForRestart();
        MainMenuController.Instance.ResetForRestart();
    }

    private static void ResetPopups()
    {
        ConfirmationPopup.Instance.Hide();
        ErrorMessagePopup.Instance.Hide();
        WatchAdForRewardPopup.Instance.Hide();
        if (CongratulationsPopup.Instance.Exists)
            CongratulationsPopup.Instance.RemoveImmediately();

        LoadingModalController.Instance.Hide();
        // Tweens are stopped before the bubble is hidden, so that none goes on changing it
        // afterwards.
        Tween.StopAll(SpeechBubbleController.Instance);
        SpeechBubbleController.Instance.ForceHide();
    }

    private static void ResetSea()
    {
        BoatSceneInteractionController.Instance.ResetForRestart();
        ObjectMarkersManager.Instance.ResetForRestart();
        WavesController.Instance.animating = false;
        BoatPathController.Instance.Reset();
        SailingActivityController.Instance.Reset();
    }

    private static void ClearInterface()
    {
        // Loops over a copy, because detaching a child changes the collection being read.
        foreach (var child in RootUGUICanvas.Instance.DynamicUIParent.Transform.Children.ToArray())
        {
            // Detached first, so the parent is empty when the loop ends, whenever the destruction
            // itself takes effect.
            child.SetParent(null);
            child.SceneObject.Destroy();
        }

        MainMenuController.Instance.SetButtonActive(false, 0);
        TooltipController.Instance.Hide();
    }

    private static void ResetSky()
    {
        var environment = EnvironmentManager.Instance;
        environment.RefreshRealTime();
        environment.SetWeatherType(EnvironmentManager.WeatherType.Clear, WeatherManager.DailyWeather.Sunny);
        environment.ClearScene();
        environment.Reset();
    }

    private static void ReturnToTitle()
    {
        TitleLoadingScreenController.Instance.Show();
        GridSceneInteractionController.Instance.Active = false;
        SeaSceneBuilder.Instance.Reset(false);
        TransitionOverlayController.Instance.ShowAll();
    }
}
