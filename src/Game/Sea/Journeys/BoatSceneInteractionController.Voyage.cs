using System.Collections;
using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Casting off, and arriving.
public sealed partial class BoatSceneInteractionController
{
    private const float CastOffSeconds = 0.5f, StartBannerSeconds = 1.5f;
    private const float LandingSeconds = 0.5f, LandingZoom = 0.2f;

    /// <summary>The swell while the boat waits at the start: the full swell would drop it behind the bar that explains the game.</summary>
    private const float StartLineSwell = 0.2f;

    /// <summary>
    /// While the bar that explains the game is up, the camera sits lower, so that the boat shows above the bar; the sailing camera
    /// glides back to its own height when the game starts.
    /// </summary>
    private static readonly Vector3 StartLineViewShift = new(0, -5, 0);

    private static MainMenuController Hud => MainMenuController.Instance;

    /// <summary>The fuel has been paid by now.</summary>
    public void GetReadyForSailing(SailingMiniGameDef miniGame)
    {
        if (JourneyTarget is not { } target)
            return;

        LoadSocialDataIfNeeded();
        ClearHudForVoyage();
        var start = Save.IslandId;
        AnalyticsManager.LogEventWithParameters("Journey", new()
        {
            ["Transport"] = "Sail",
            ["Start"] = MapDataManager.Instance.GetSeaObjectNameForAnalytics(start),
            ["End"] = MapDataManager.Instance.GetSeaObjectNameForAnalytics(target.IslandId),
        });
        // The island ahead, the voyage and where it set out from, in one packet: the server moves the boat only for a voyage set out.
        List<SaveTransaction> settingOut = [];
        GameStateManager.Instance.SetIslandLevelData(target, settingOut);
        Save.SetJourneyState(JourneyState.SailingToIsland, settingOut);
        Save.SetEventKey(GameStateManager.SailingStartIslandEventKey, start, settingOut);
        Save.AddSaveTransactions(settingOut);

        Route.SetBoosting(false);
        Route.ConfirmPath(start, target);
        Route.SetPositionOnPath(BoatPathController.DEFAULT_START_POSITION_ALONG_SPLINE);
        ClearItemZoom(resetCameraPositionToBoat: true, CloseUpSeconds);
        BoatSceneMenuController.HideJourneyDetails();
        Activity.PrepareSailingMiniGame(miniGame, start, target.IslandId);
        if (Activity.MinigameController is { } game)
            Route.InitialiseForMinigame(game);
        Route.MovementLocked = true;
        StartRoutine(DiveToBoat(miniGame));
    }

    public void StartSailingCountdown()
    {
        Activity.StartSailingCountdown();
        Hud.SetStatusVisibility(StatusArea.Jewels, false, true);
        MinigameScoreBox.Instance.Show();
        if (Activity.MinigameController is { } game)
            MinigameScoreBox.Instance.SetupForMiniGame(game);
    }

    public void StartSailing(MiniGameBoostManager.SailingBoostType boost)
    {
        Route.MovementLocked = false;
        Activity.StartSailingMiniGame(boost);
        Hud.SetButtonActive(true, 0);
        PreSailingScreen.Instance.Hide(StartBannerSeconds);
    }

    public void SkipJourney() => ArrivedAtDestination(farAwayIsland: false);

    /// <summary>The cannon goes, and so does the hold on the menu that the fight took.</summary>
    public void MonsterCombatComplete()
    {
        Route.SetJourneyIdle();
        Activity.JourneyComplete();
        ZoomOut();
        Hud.SetButtonActive(true, 0);
    }

    public void ReturnToLastVisitedIsland()
    {
        (ActiveInteractionState, zoomedInOnItem) = (InteractionState.FreePanning, false);
        JourneyTarget = Map.GetSeaObject(Save.IslandId)?.GetComponentInChildren<MapTargetButtonController>();
        JourneyTarget?.SetIslandDetailMarkersVisible(false);
        if (GetJourneyTargetType() == SeaObjectType.SeaObjectMonster)
        {
            Route.ActiveJourneyTarget = JourneyTarget;
        }
        else
        {
            GameStateManager.Instance.SetIslandLevelData(Save.IslandId);
            if (!Save.FriendIslandLoaded)
                LoadSocialDataIfNeeded();
        }

        ArrivedAtDestination(farAwayIsland: false);
    }

    public void ArrivedAtDestination(bool farAwayIsland)
    {
        EndVoyage();
        if (farAwayIsland || !JourneyTarget.Exists)
        {
            GameStateManager.Instance.SelectGameState(GameStateManager.GameState.IslandState, LandingSeconds);
            return;
        }

        if (!JourneyTarget.IsFriendsIsland)
            Save.SetJourneyState(JourneyState.OnIsland);
        switch (JourneyTarget.MapTargetType)
        {
            case SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland:
                MapDataManager.Instance.RecordSeaObjectVisited(JourneyTarget.IslandId);
                Map.UpdateVisitedStatus(JourneyTarget.IslandId, animate: true);
                GoAshore(JourneyTarget.Transform.Position.WithY(0));
                break;
            case SeaObjectType.SeaObjectShip:
                Save.StoredBoatOffset = CurrentBoatOffset;
                GoAshore(Vector3.Zero);
                break;
            case SeaObjectType.SeaObjectMonster:
                MeetMonster(JourneyTarget);
                break;
        }
    }

    public void LoadSocialDataIfNeeded()
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL || JourneyTarget is not { MapTargetType: SeaObjectType.SeaObjectSocialIsland } target)
            return;

        TradeDataManager.Instance.PreloadAllTradesForUser(target.IsFriendsIsland
            ? MapDataManager.Instance.GetSocialIslandOccupyUser(target.IslandId)
            : SocialDataManager.Instance.GetCurrentUserData().user_id);
    }

    private static void ClearHudForVoyage()
    {
        foreach (var area in (ReadOnlySpan<StatusArea>)[StatusArea.Energy, StatusArea.Jewels, StatusArea.Coins])
            Hud.SetStatusVisibility(area, false, true);
        MiniMissionsBar.Instance.MoveToPosition(BaseMiniBar.BarState.Hidden, true);
        MiniPhotoBar.Instance.MoveToPosition(BaseMiniBar.BarState.Hidden, true);
    }

    private static void EndVoyage()
    {
        RemoveEmphasis();
        MusicManager.Instance.FadeOut(LandingSeconds);
        Waves.animating = false;
        BoatSceneMenuController.HideJourneyDetails();
        ConfirmationPopup.Instance.Hide();
        ErrorMessagePopup.Instance.Hide();
        Route.DestroySeaMarkers();
        Activity.JourneyComplete();
    }

    /// <param name="lookAt">What the view closes in on: an island, so that its board stays inside the closing porthole.</param>
    private static void GoAshore(Vector3 lookAt)
    {
        Hud.HideAllStatusAreas(storeState: false, instantly: true);
        GameStateManager.Instance.SelectGameState(GameStateManager.GameState.IslandState, LandingSeconds);
        CameraRig.AnimateToPosition(lookAt, LandingSeconds);
        CameraRig.TransitionToZoom(LandingZoom, LandingSeconds);
    }

    /// <summary>
    /// A monster sunk on an earlier visit rises again, for the mission that sent the player if there is one; a button with no monster
    /// under it leaves nothing to fight.
    /// </summary>
    private void MeetMonster(MapTargetButtonController monster)
    {
        Save.SetJourneyState(JourneyState.DockedByIsland);
        if (SailingConclusionScreen.Instance.Exists)
            SailingConclusionScreen.Unload();
        if (monster.IslandRoot.GetComponentInChildren<SeaMonsterBase>() is not { } beast)
        {
            MonsterCombatComplete();
            return;
        }

        // An airship sets the boat down above the water, over the monster itself.
        ResetBoatMotionController();
        var byAirship = ActiveInteractionState == InteractionState.PlayingAirshipSequence;
        if (byAirship)
            SetDownBeside(monster);
        // A finished sailing game has already calmed the sea; one cut short by the airship has not, and its swell, metres deep,
        // would carry the boat out of the picture.
        Waves.animating = true;
        Waves.AnimateWavesAmplitudeToValue(0, MonsterCalmingSeconds);
        Route.BeginPathAroundObject(monster);
        var (mission, target) = MissionToSink(monster.IslandId);
        beast.SetMissionData(mission, target);
        beast.Activate();
        Activity.BeginMonsterFight(beast);
        if (!IsInBoatView)
            ZoomIn();
        // The airship dives the view in close, as it would to go ashore; a fight wants the usual view over the boat.
        if (byAirship)
            AnimateZoomToLevel(MinZoom, DiveSeconds);
    }

    private const float MonsterCalmingSeconds = 1;

    /// <summary>A sea path ends this far short of what it leads to.</summary>
    private const float MonsterSetDownDistance = 5;

    /// <summary>Where a sea path would have left the boat: far enough off the monster to sail round it, and free to fight.</summary>
    private void SetDownBeside(MapTargetButtonController monster)
    {
        CurrentBoatOffset = monster.IslandRoot.Transform.LocalPosition.WithY(0) - Vector3.Forward * MonsterSetDownDistance;
        SeaScaleObject.Transform.LocalPosition = -CurrentBoatOffset;
        ActiveInteractionState = InteractionState.FreePanning;
    }

    /// <summary>The held mission to sink this monster, which its defeat completes; with none the fight only ends the journey.</summary>
    private static (DialogueData? Mission, DialogueTarget? Target) MissionToSink(int seaObjectId)
    {
        List<DialogueRequirementType> sinking = [DialogueRequirementType.ReqDestroySeaObject];
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissionsWithRequirements(sinking))
        {
            if (mission.TargetObjects.Find(target => !target.completed && target.IslandId == seaObjectId) is { } target)
                return (mission, target);
        }

        return (null, null);
    }

    private IEnumerator DiveToBoat(SailingMiniGameDef miniGame)
    {
        yield return Wait.Seconds(CastOffSeconds);
        Waves.WavesAmplitude = StartLineSwell;
        ZoomIn(DiveSeconds, StartLineViewShift);
        yield return Wait.Seconds(DiveSeconds);
        PreSailingScreen.Instance.ShowForSailing(miniGame);
    }
}
