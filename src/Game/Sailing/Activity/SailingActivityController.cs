/*
 * Takes a journey's minigame through its stages and passes touches, scores and frame updates on to
 * the game's own controller. PrepareSailingMiniGame must come first, since it creates that
 * controller and builds the course; StartSailingMiniGame then sets it going. OnLateUpdate moves
 * the course past the boat until the route nears its end, when EndMinigame closes the game and
 * mPlayingConclusion stops further course updates. JourneyComplete clears everything away, after
 * which MinigameController is null and forwarded calls do nothing.
 */
using static Quillhaven.Kelpmoor.Game.Foundation.Device.PlatformUtils;

namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>Runs the minigame of one journey at a time, from building its course to showing its results.</summary>
public sealed partial class SailingActivityController : SingletonComponent<SailingActivityController>
{
    public const float LANE_WIDTH = 1.2f;
    public const string JourneysEventKey = "sailing_journeys";

    private const float SafeStartSeconds = 3, CalmingSeconds = 3, SwellRisingSeconds = 3;
    private const float VisibilityZoom = 0.9f;

    /// <summary>A knock on the boat shakes the camera for longer than the boat is spared the next one.</summary>
    private const int ShakesAtOnce = 2;

    /// <summary>Pieces sinking or shrinking away behind the boat at once, each by a tween of its transform.</summary>
    private const int PassingAtOnce = 8;

    /// <summary>More targets, shots and effects than a game has out at once, each put under the controller while it is out.</summary>
    private const int OutAtOnce = 64;

    /// <summary>
    /// A struct, so ActiveMinigameDef hands out a copy; changes meant to last must be made to this
    /// field.
    /// </summary>
    private SailingMiniGameDef mActiveMiniGameDef;
    private bool mPlayingConclusion;
    private int mStartIslandId = -1, mDestIslandId = -1;

    public BaseSailingMinigameController? MinigameController { get; private set; }

    /// <summary>What the journey's game places while it is played, cloned before it starts.</summary>
    public PreparedCopies Pieces { get; } = new();
    public bool IsVisible { get; private set; }

    public SailingMiniGameDef ActiveMinigameDef => mActiveMiniGameDef;
    /// <summary>
    /// Objects stay on the course while their distance ahead of the boat is at least this, so a
    /// negative value lets them fall that far behind first.
    /// </summary>
    public float CullObjectDistance => MinigameController?.CullObjectDistance ?? -1;
    public bool UseCullObjectAnimation => MinigameController is { UseCullObjectAnimation: true };
    public bool UsePartyDecorations => MinigameController is { PartyAppearance: true };
    public Vector3 NearBoatViewOffset => MinigameController?.NearBoatViewOffset ?? BaseSailingMinigameController.DefaultViewOffset;
    public Vector3 NearBoatViewPosition => MinigameController?.NearBoatViewPosition ?? BaseSailingMinigameController.DefaultViewPosition;

    private static BoatPathController Route => BoatPathController.Instance;
    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static WavesController Waves => WavesController.Instance;

    public static void AddScoreBox() => MinigameScoreBox.AddToUI();

    public static void RemoveScoreBox() => MinigameScoreBox.RemoveFromUI();

    /// <summary>
    /// The order matters: what the last journey left is cleared before BuildCourse adds new
    /// objects, and MinigameController is set before the steps that ask it for its course,
    /// projectiles and pieces.
    /// </summary>
    public void PrepareSailingMiniGame(SailingMiniGameDef def, int startIslandId, int destIslandId)
    {
        (mStartIslandId, mDestIslandId, mActiveMiniGameDef) = (startIslandId, destIslandId, def);
        AddScoreBox();
        mPlayingConclusion = false;
        DestroyAllObjects();
        DisableCollisionsFor(SafeStartSeconds);
        // A course type with no entry in MinigameControllers gets a default controller, so there
        // is a game from here until JourneyComplete.
        MinigameController = MinigameControllers.GetValueOrDefault(def.courseType)?.Invoke() ?? new();
        ClearPieces();
        MinigameController.BuildCourse(def);
        CleanupPools();
        CreatePools(MinigameController.GetProjectileTypes());
        MinigameController.PreparePieces();
        PrepareBriefEffects();
        Tween.Reserve<BasicCameraController, float>(ShakesAtOnce);
        Tween.Reserve<Transform, Vector3>(PassingAtOnce);
        // Added to the children already present once the course is built: with 10 of them, room is
        // asked for 74.
        Transform.KeepRoomForChildren(Transform.ChildCount + OutAtOnce);
        // Readies the completion that a sinking piece's tween hands the piece to.
        Tween.Reserve<BaseNearBoatElement, float>(0);
    }

    public void StartSailingCountdown() => MinigameController?.StartSailingCountdown();

    /// <summary>
    /// Does nothing unless a minigame has been prepared. The boost is stored and handed to the game
    /// before StartActivity, so the activity begins with its boost known.
    /// </summary>
    public void StartSailingMiniGame(MiniGameBoostManager.SailingBoostType sailingBoostType)
    {
        if (MinigameController is not { } game)
            return;

        SetupForBoost(sailingBoostType);
        mActiveMiniGameDef.boostType = sailingBoostType;
        SetupForBoost();
        game.SetBoost(sailingBoostType);
        game.StartActivity();
        Waves.AnimateWavesAmplitudeToValue(1, SwellRisingSeconds);
        Vibrate(VibrateType.HeavyImpact);
        if (game.AllowSkip && MapDataManager.Instance.AirshipUnlocked)
            ShowAirshipSkipButton();
    }

    /// <summary>Safe at any time, also with nothing prepared.</summary>
    public void JourneyComplete()
    {
        // Loops over a copy, so an impact that takes its projectile out of the list can't break
        // the enumeration. Impacts come before CleanupPools, while the pools are still there.
        foreach (var projectile in PlayerProjectileList.ToArray())
            projectile.ProcessImpact();
        CleanupPools();
        ClearPieces();
        DestroyAirshipSkipButton();
        RemoveScoreBox();
        DestroyAllObjects();
        if (BoatMotionController.Instance.Exists && BoatMotionController.Instance.CustomModel is { Exists: true } boat)
            boat.RemoveTool();
        // The game cleans up while MinigameController still points to it. Once that is null,
        // OnLateUpdate returns at its first check.
        MinigameController?.Cleanup();
        MinigameController = null;
        DestroyHitProgress();
        DialogueActive = mDisplayingEndOfMissionDialogue = false;
        mFightingMonster = null;
    }

    public void Reset() => JourneyComplete();

    /// <summary>
    /// The first match takes the touch: failure dialogue, then results screen, then monster fight,
    /// then the game. Only the start of a touch is diverted like this; TouchUpdated and TouchEnded
    /// go to the game whichever of these is showing.
    /// </summary>
    public void TouchStarted(Vector2 startPosition)
    {
        if (mDisplayingEndOfMissionDialogue)
            AdvanceFailedMissionDialogue();
        else if (SailingConclusionScreen.Instance.Exists)
            SailingConclusionScreen.Instance.Button_ScreenClicked();
        else if (mFightingMonster.Exists)
            FireAtMonster();
        else
            MinigameController?.TouchStarted(startPosition);
    }

    public bool TouchUpdated(Vector2 current, Vector2 previous, Vector2 initial) => MinigameController?.TouchUpdated(current, previous, initial) ?? false;

    public void TouchEnded(Vector2 endPosition, Vector2 startPosition, bool isTap) => MinigameController?.TouchEnded(endPosition, startPosition, isTap);

    public void ResetCurrentBoatSteerAmount() => MinigameController?.ResetCurrentBoatSteerAmount();

    public void IncrementMinigameScore(int amount, Vector3 position) => MinigameController?.IncrementScore(amount, position);

    /// <summary>
    /// Below 0.9 counts as visible and above it as not. At exactly 0.9 the last answer stands, so
    /// resting on the threshold changes nothing.
    /// </summary>
    public void SetPercentageZoomedIn(float animationPercentage)
    {
        if (animationPercentage != VisibilityZoom)
            IsVisible = animationPercentage < VisibilityZoom;
    }

    protected override void OnStarted() => BuildSeaObjectTable();

    protected override void OnUpdate()
    {
        MinigameController?.Update();
        SplashWhenDue();
    }

    protected override void OnLateUpdate()
    {
        // While the route is paused or idle, nothing below runs: collision protection doesn't
        // count down, objects aren't culled and the game can't end.
        if (MinigameController is not { } game || Route.SailingPaused || Route.ActiveJourneyState == BoatPathController.JourneyState.Idle)
            return;

        // Comes before the conclusion check so that spent projectiles go on sinking while the
        // results are shown.
        SinkSpentProjectiles();
        if (mPlayingConclusion)
            return;

        CountDownToCollisions();
        // Reached once per game, because EndMinigame sets mPlayingConclusion and the check above
        // then returns first.
        if (Route.NearEndOfPath)
        {
            EndMinigame(game);
            return;
        }

        UpdateSeaObjects(Route.DistanceAlongPath);
        PositionHitProgress();
    }

    /// <summary>
    /// Objects other than those marked CullOncePassed stay where they are, since UpdateSeaObjects
    /// no longer runs after this; DestroyAllObjects removes them later.
    /// </summary>
    private void EndMinigame(BaseSailingMinigameController game)
    {
        SetCourseTypeComplete(mActiveMiniGameDef.courseType);
        Vibrate(VibrateType.MediumImpact);
        Waves.AnimateWavesAmplitudeToValue(0, CalmingSeconds);
        Route.SlowDownArrivedDestination();
        CullFinishGate();
        game.EndActivity();
        if (mAirshipSkipButton.Exists)
            mAirshipSkipButton.SetVisible(false, animate: true);
        // The results are shown from the callback because the screen's Instance is needed and
        // loading has to finish first.
        if (game.ShowConclusionScreen)
            SailingConclusionScreen.Load(() => SailingConclusionScreen.Instance.ShowResults(game));

        SaveDataManager.Instance.IncrementEventKey(JourneysEventKey);
        mPlayingConclusion = true;
        MainMenuController.Instance.SetButtonActive(false);
        BoatMotionController.Instance.SetLane(0, affectSteering: true);
        CleanupBoosts();
        ForgetStoredMinigame();
        // Without a results screen there is nothing to wait for, so arrival is reported at once.
        // With one, this method leaves the arrival unreported.
        if (!game.ShowConclusionScreen)
            Sea.ArrivedAtDestination(farAwayIsland: false);
    }

    /// <summary>
    /// Relies on the island ids from the latest PrepareSailingMiniGame, so it has to run before
    /// another journey is prepared.
    /// </summary>
    private void ForgetStoredMinigame() => SailingObjectModificationManager.Instance.CancelJourneyMinigame(mStartIslandId, mDestIslandId);
}
