using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Changing state: cover the screen, tear the old scene down, build the new one.
public sealed partial class GameStateManager
{
    private const string LoadingRegion = "Complete loading sequance";
    private const float FadeSeconds = 0.5f;

    private static readonly Vector3 ScrollMarginBelow = new(25, 0, 0);
    private static readonly Vector3 ScrollMarginAbove = new(25, 0, 100);

    private Action? mCleanupLoadedStateCompleteAction;
    private bool newStateWaiting;
    private bool transitionActive;

    /// <summary>The layout that the island in view was built with.</summary>
    private bool mIslandLaidOutForTheLowest;

    public GameState StatePostTransition;

    /// <summary>Ignored while another transition runs.</summary>
    public void SelectGameState(GameState newGameState, float transitionTime) =>
        RequestState(newGameState, transitionTime, TransitionOutComplete);

    public void ReloadIsland() => RequestState(GameState.IslandState, FadeSeconds, () =>
    {
        EnvironmentManager.Instance.Reset();
        TransitionOutComplete();
    });

    /// <summary>
    /// As the view of the world comes back, builds the island again behind the loading card if it was built under the layout of
    /// another quality than the one now chosen: its models and ground keep the layout they were built with. The boat at its dock is
    /// built again with it.
    /// </summary>
    public void RebuildIslandLaidOutOtherwise()
    {
        if (ActiveGameState != GameState.IslandState || LoadedGameState != GameState.IslandState || transitionActive
            || mIslandLaidOutForTheLowest == QualitySettings.LaysOutForTheLowest || !GridSceneInteractionController.Instance.Exists)
            return;

        if (BoatMotionController.Instance.Exists)
            BoatMotionController.Instance.RebuildBoatLaidOutOtherwise();
        GridSceneInteractionController.Instance.ReloadIsland();
    }

    /// <summary>What is made from here on takes the new layout; the island in view is built again once the world is seen again.</summary>
    private void LetGoOfTheLaidOut()
    {
        var level = LoadedGameState == GameState.IslandState ? MasterMapDataManager.Instance.masterMapData : null;
        IslandTemplateWarmer.LetGoOfTheLaidOut(level);
        CellCopies.Forget();
    }

    public void SetState(GameState newGameState)
    {
        ActiveGameState = newGameState;
        MainMenuController.Instance.SetButtonActive(false, 0);
        ObjectMarkersManager.Instance.RemoveAllMarkers();
        if (newGameState == GameState.IslandState)
            QVProfiler.StartRegion(LoadingRegion);
        else if (newGameState == GameState.SailingState)
            Save.SaveLocalGameState();

        SetupForActiveGameState(playIntroSequence: true);
        Save.SaveLocalGameState();
    }

    public void SetupForActiveGameState(bool playIntroSequence)
    {
        EnvironmentManager.Instance.ClearScene();
        InteractionHilightController.Instance.Reset();
        TransparentObjectManager.Instance.Reset();
        QVGameCenterImageLoader.Instance.SetImageLoadingPaused(false);
        if (ActiveGameState == GameState.InitialisationState)
            return;

        if (ActiveGameState == GameState.SailingState)
            BoatSceneInteractionController.Instance.SetMapState(BoatSceneInteractionController.MapState.SailingMode);

        mCleanupLoadedStateCompleteAction = ActiveGameState == GameState.IslandState ? SetUpIsland : () => SetUpSea(playIntroSequence);
        CleanupLoadedState(LoadedGameState, ActiveGameState, RunSetUpStep);
    }

    public void CleanupLoadedState(GameState loadedState, GameState nextState, Action completeAction)
    {
        if (loadedState == GameState.IslandState)
        {
            BoatSceneInteractionController.Instance.ResetBoatMotionController();
            if (nextState != GameState.IslandState)
                IslandTemplateWarmer.LetGoOf(MasterMapDataManager.Instance.masterMapData);
            MasterMapDataManager.Instance.DestroyLevel(completeAction);
            return;
        }

        if (loadedState == GameState.SailingState && nextState != GameState.SailingState)
            BoatSceneMenuController.Unload();
        completeAction();
    }

    /// <summary>Keeps the camera over the unlocked part of the sea map.</summary>
    public void UpdateScrollBounds(float scale)
    {
        var bounds = SeaSceneBuilder.Instance.GetScrollBounds(onlyActive: true);
        BasicCameraController.Instance.EnableScrollBounds(bounds.Min - ScrollMarginBelow, bounds.Max + ScrollMarginAbove);
    }

    public void VisitSocialIslandViaAirship(SocialUserData user)
    {
        Save.LoadSocialUserGameStateFromServer(
            user.user_id, MasterMapDataManager.Instance.SocialUserGameStateLoaded, SocialUserGameStateLoadError);
        TradeDataManager.Instance.PreloadAllTradesForUser(user.user_id);
        if (ActiveGameState == GameState.IslandState)
        {
            GridScenePartyController.Instance.ExitScene();
            ActiveGameState = GameState.SailingState;
            SetupForActiveGameState(playIntroSequence: false);
        }

        BasicCameraController.Instance.CameraCenterLookAtPosition = Vector3.Zero;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, false, false, null, false);
        MainMenuController.Instance.SetButtonActive(false, 0);
        BoatSceneInteractionController.Instance.PlayJourneyToFarIsland(user);
    }

    private static void SocialUserGameStateLoadError(string error, string userMessage)
    {
        NetworkConsole.LogError("Error loading social game state " + error);
        var code = ConnectionErrorScreenController.GetErrorCode(
            ConnectionErrorScreenController.eErrorLocation.GAME_STATE_MANAGER, $"{error} - {userMessage}");
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
    }

    private void RequestState(GameState newGameState, float transitionTime, Action covered)
    {
        if (transitionActive)
            return;

        StatePostTransition = newGameState;
        newStateWaiting = transitionActive = true;
        TransitionOverlayController.Instance.TransitionOut(covered, transitionTime);
    }

    private void TransitionOutComplete()
    {
        if (!newStateWaiting)
            return;

        newStateWaiting = transitionActive = false;
        StartRoutine(PlayNextStateSequence());
    }

    private IEnumerator PlayNextStateSequence()
    {
        if (SailingConclusionScreen.Instance.Exists)
            SailingConclusionScreen.Instance.Hide(true);
        yield return Wait.Seconds(0.05f);

        if (StatePostTransition == GameState.IslandState)
            yield return ShowLoadingCard();
        SetState(StatePostTransition);
    }

    private IEnumerator ShowLoadingCard()
    {
        TransitionOverlayController.Instance.ShowAll();
        QVProfiler.Record("Showing loading screen");
        LoadingScreen.Instance.Show(ActiveIslandData, FadeSeconds);
        var readying = StartRoutine(IslandTemplateWarmer.ReadyForTheBuild(LevelBehindTheCard(), FadeSeconds));
        var holding = StartRoutine(HoldViewsUnderTheCard());
        yield return Wait.Seconds(FadeSeconds);

        // A frame that ran long can end the fade before the warmer's last frames came round, and what it has left would fall in
        // the build's frame: it finishes in frames of its own instead.
        if (!readying.IsDone)
            yield return readying;
        holding.Stop();
    }

    private static IEnumerator HoldViews(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Graphics.HoldViewsThisFrame();
            yield return null;
        }
    }

    /// <summary>The scene behind the card is about to go and nobody can see it, so its frames go on readying the next one instead.</summary>
    private static IEnumerator HoldViewsUnderTheCard()
    {
        while (true)
        {
            Graphics.HoldViewsThisFrame();
            yield return null;
        }
    }

    /// <summary>The level that the loading card leads to, where it can be read before it is built: a friend's comes from the server.</summary>
    private MasterMapData? LevelBehindTheCard()
    {
        if (IsPlayingPrologue || IsSocialIsland)
            return null;
        if (IsHomeIsland)
            return Save.HomeIslandData;
        return ActiveIslandData is { } island ? IslandTemplateWarmer.ShippedLevel(island) : null;
    }

    private void RunSetUpStep()
    {
        Debug.Log($"The old scene is gone, setting up {ActiveGameState}");
        var setUp = mCleanupLoadedStateCompleteAction;
        mCleanupLoadedStateCompleteAction = null;
        setUp?.Invoke();
    }

    /// <summary>The built scene starts the intro itself, through <see cref="PlayIslandIntro"/>.</summary>
    private void SetUpIsland()
    {
        BoatSceneInteractionController.Instance.SetMapState(BoatSceneInteractionController.MapState.Idle);
        var modifications = IslandObjectModificationManager.Instance;
        modifications.SetupActiveModificationsForIsland(Save.IslandId);
        mIslandLaidOutForTheLowest = QualitySettings.LaysOutForTheLowest;
        MasterMapDataManager.Instance.BuildLevel(InBackground: false);
        CellCopies.Forget();

        // What the island made starts in the next frame, and it is first drawn in the one after, still under the card, rather than
        // all falling in this long one.
        if (LoadingScreen.Instance.Exists && LoadingScreen.Instance.IsLoadingScreenActive)
        {
            GameLoop.PutOffStartsThisFrame();
            StartRoutine(HoldViews(frames: 2));
        }

        if (Graphics.ViewsCovered)
        {
            StartRoutine(IslandTemplateWarmer.ReadyAnimatedUnderCover());
            StartRoutine(IslandTemplateWarmer.ReadyPlayUnderCover());
            StartRoutine(IslandTemplateWarmer.ReadyRoutesUnderCover());
            StartRoutine(IslandTemplateWarmer.ReadySightLinesUnderCover());
        }

        modifications.ActivateModificationTracking();
        modifications.VerifyModifications();

        GridSceneInteractionController.Instance.SetupIslandCamera(false);
        var camera = BasicCameraController.Instance;
        camera.RegularFieldOfView = camera.ManualFieldOfView = BasicCameraController.DEFAULT_FIELD_OF_VIEW;
        camera.SetAutoShadowDistance(true);

        if (IsHomeIsland && GlobalSettingsManager.USE_SERVER_PULL)
        {
            Debug.Log("LOADING TRADES");
            TradeDataManager.Instance.PreloadAllTradesForUser(SocialDataManager.Instance.GetCurrentUserData().user_id);
        }

        LoadedGameState = ActiveGameState;
        NotifyListeners();
    }

    private void SetUpSea(bool playIntroSequence)
    {
        BoatSceneMenuController.Load();
        SeaSceneBuilder.Instance.SetCollidersActive(true);
        SeaSceneBuilder.Instance.DestroyAllSmallSeaObjects();
        EnvironmentManager.Instance.SetInsideBuilding(false, false);
        GridSceneInteractionController.Instance.Active = false;
        // The island's camera set the engine's shadow distance in every frame, which overrides each light's own: left as it was,
        // shadows at sea reached only as far as they did round the captain on the island.
        BasicCameraController.Instance.SetAutoShadowDistance(false);
        QualitySettings.ShadowDistance = BasicCameraController.SAILING_MODE_SHADOW_DISTANCE;
        UpdateScrollBounds(1);

        if (playIntroSequence)
            mSailingIntro = StartRoutine(PlayLevelIntroSequence());
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.MoveFarOffScreen();

        NotifyListeners();
        ShowInterstitial();
        LoadedGameState = ActiveGameState;
    }
}
