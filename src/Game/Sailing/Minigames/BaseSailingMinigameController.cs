/*
 * Runs a sailing minigame from its start to its clean-up, with virtual steps that kinds of game
 * override. The constructor sets up the touch controls for the interaction mode; StartActivity
 * readies camera, tool and speed; Update moves the clock, speed, shooting and camera on;
 * EndActivity hands the camera back, and Cleanup destroys the turn buttons. ActivityActive gates
 * the clock, speed and camera, so these stand still before the start and after the end. Speed
 * follows GetCurrentSpeedState, which a subclass can override to add boosting, while PunishSpeed
 * holds the boat at a given speed until a timer runs out.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>The game that is played while the boat sails its path. By itself it is a plain run down three lanes.</summary>
public partial class BaseSailingMinigameController
{
    public const string NEGATIVE_SOUND = "ErrorMessagePopup";

    private const float MIN_LANE_CHANGE_TIME = 0.2f, MAX_LANE_CHANGE_TIME = 1;
    private const float LaneChangeDistance = 3;
    private const float CameraTakeOverSeconds = 0.75f, CameraHandBackSeconds = 0.7f;

    /// <summary>
    /// Seconds of punishment left. PunishSpeed sets it, UpdateCurrentSpeed runs it down to zero,
    /// and GetCurrentSpeedState reports PUNISHING while it is above zero.
    /// </summary>
    private float mSpeedPunishmentTimeRemaining;

    /// <summary>
    /// This runs before the body of a subclass's constructor, so an override of
    /// ActiveInteractionMode must not rely on anything that body sets.
    /// </summary>
    public BaseSailingMinigameController() => SetupTouchControls();

    public enum InteractionMode
    {
        ChangeLane,
        FreeRotate,
        FreeRotateRelative,
        DragDrop,
        ButtonRotate,
        None,
        ManualOverride,
    }

    public enum SpeedState
    {
        STANDARD,
        BOOSTING,
        PUNISHING,
    }

    public SailingMiniGameDef SailingMiniGameDef { get; private set; }
    public SailingMinigameDifficultyData Difficulty { get; private set; } = new(null);
    public bool ActivityActive { get; private set; }
    public float TimeInGame { get; protected set; }
    public bool PartyAppearance { get; protected init; }

    /// <summary>How far ahead of the boat, so negative, objects are taken away.</summary>
    public float CullObjectDistance { get; protected set; } = -3;

    public bool UseCullObjectAnimation { get; protected set; }

    public virtual InteractionMode ActiveInteractionMode => InteractionMode.ChangeLane;
    public virtual int NumLanes => 3;
    public virtual bool AllowSkip => true;
    public virtual bool ShowConclusionScreen => true;
    public virtual bool IncrementTimeInGame => true;
    public virtual bool RenderCurrentLane => ActiveInteractionMode is InteractionMode.ChangeLane or InteractionMode.DragDrop;
    /// <summary>
    /// The modifier is added to the speed, with MinSpeed as the floor: at speed 10, a modifier of
    /// -3 and a minimum of 8 give 8, not 7.
    /// </summary>
    public virtual float DesiredSpeedForCorner => MathF.Max(Difficulty.MinSpeed, Route.CurrentSpeed + Difficulty.LaneChangeSpeedModifier);
    public virtual bool ChangingLanesPunishesSpeed => Difficulty.LaneChangePunishTime > 0;

    public float StartSpeed => Difficulty.StartSpeed;
    /// <summary>
    /// A faster boat changes lanes sooner: at speed 6 it takes 3 / 6 = 0.5 seconds. From speed 15
    /// up it stays at 0.2, and from 3 down at 1, which also covers a standstill, where the division
    /// gives infinity.
    /// </summary>
    public float ChangeLaneTime => Scalar.Clamp(LaneChangeDistance / Route.CurrentSpeed, MIN_LANE_CHANGE_TIME, MAX_LANE_CHANGE_TIME);

    protected static SailingActivityController Voyage => SailingActivityController.Instance;
    protected static BoatPathController Route => BoatPathController.Instance;
    protected static BoatMotionController Boat => BoatMotionController.Instance;
    protected static BasicCameraController CameraRig => BasicCameraController.Instance;

    protected MiniGameBoostManager.SailingBoostType ActiveBoost { get; private set; } = MiniGameBoostManager.SailingBoostType.Invalid;

    public virtual void SetBoost(MiniGameBoostManager.SailingBoostType boost) => ActiveBoost = boost;

    public virtual void StartSailingCountdown() { }

    public virtual void ResetCurrentBoatSteerAmount() { }

    public virtual void NearBoatObjectPassed(NearBoatObjectData data) { }

    public virtual void ProcessAttachToCrane(BaseNearBoatElement element, NearBoatObjectData data) { }

    public virtual void ProcessNearBoatElementCollisionWithBoat(BaseNearBoatElement? element, bool collisionsDamageBoat) { }

    public virtual void StartActivity()
    {
        ActivityActive = true;
        TimeSinceLastShot = Voyage.TimeBetweenProjectiles;
        // Comes before ShowCurrentTargets below, which reads the button angle that this resets,
        // and before the camera turns manual, so that its angles are already set.
        PrepareForInteractionMode();
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, transitionTime: CameraTakeOverSeconds);
        RefreshScore();
        TimeInGame = 0;
        SetStandardSpeed();
        mSailingTurnControls?.SceneObject.SetActive(true);
        mSailingTurnControls?.ShowCurrentTargets(DesiredButtonCameraYRotate);
    }

    /// <summary>Also runs before the start and after the end.</summary>
    public virtual void Update()
    {
        // UpdateCurrentSpeed makes its own test, which leaves out IncrementTimeInGame, so the
        // speed is still governed while a subclass holds the clock.
        var isCounting = !Route.SailingPaused && ActivityActive && IncrementTimeInGame;
        if (isCounting)
            TimeInGame += Time.Delta;
        UpdateCurrentSpeed();
        if (isCounting)
            UpdateShooting();
        UpdateMinigameScoreBox();
        if (ActivityActive)
            UpdateCamera();
    }

    public virtual void EndActivity()
    {
        // Update and the touch handlers test this flag, so clearing it stops the game while its
        // objects still stand; the turn buttons are only hidden here and are destroyed in Cleanup.
        ActivityActive = false;
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, transitionTime: CameraHandBackSeconds);
        ScoreBox.Hide();

        // The arrows turn nothing once the game is over, and would stand beside the results and under their prompt.
        if (mSailingTurnControls.Exists)
            mSailingTurnControls.SceneObject.SetActive(false);
    }

    public virtual void Cleanup()
    {
        if (mSailingTurnControls.Exists)
            mSailingTurnControls.SceneObject.Destroy();
        mSailingTurnControls = null;
        // The elastic value and the camera's own field of view are both put back, so that neither
        // carries this game's view on.
        mFOVElasticFloat.ResetToValue(StandardFov);
        CameraRig.ManualFieldOfView = StandardFov;
    }

    public void ChangeLane(int laneOffset)
    {
        // The punishment comes first because ChangeLaneTime, read below, depends on the route's
        // current speed.
        if (ChangingLanesPunishesSpeed)
            PunishSpeed(Difficulty.LaneChangePunishTime, DesiredSpeedForCorner);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.LightImpact);
        Boat.ChangeLanes(laneOffset, ChangeLaneTime);
    }

    public void PunishSpeed(float punishTime, float desiredSpeed)
    {
        SetInstantSpeed(desiredSpeed);
        // Replaces the time that was left and does not add to it: with 2 seconds left, a new
        // punishment of 0.5 leaves 0.5.
        mSpeedPunishmentTimeRemaining = punishTime;
    }

    public virtual SpeedState GetCurrentSpeedState() => mSpeedPunishmentTimeRemaining > 0 ? SpeedState.PUNISHING : SpeedState.STANDARD;

    /// <summary>The seconds that a faultless run takes.</summary>
    public virtual float GetPerfectTime()
    {
        var playable = Route.GetCurrentPathLength() - (DistanceOfJourneyFinishFromPathEnd + BoatPathController.DEFAULT_START_POSITION_ALONG_SPLINE);
        // The run-up is timed at half the starting speed, the average of speeding up evenly from
        // rest, and the remainder at the average of the start and end speeds. With 220 playable
        // units, a run-up of 20 and speeds of 10 and 30, that is 20 / 5 + 200 / 20 = 14 seconds.
        var (runUp, first) = (Difficulty.DistanceAtCourseStartForBeginningAcceleration, Difficulty.DefaultBoatForwardSpeedAtStart);
        return runUp / (first / 2) + (playable - runUp) / ((first + Difficulty.DefaultBoatForwardSpeedAtEnd) / 2);
    }

    protected virtual void SetDesiredSpeed(float desiredSpeed, float speedChangePerSecond) => Route.SetDesiredSpeed(desiredSpeed, speedChangePerSecond);

    protected virtual void SetInstantSpeed(float speed) => Route.SetInstantSpeed(speed);

    protected virtual void SetStandardSpeed()
    {
        var standard = Difficulty.ForwardBoatSpeed;
        SetDesiredSpeed(standard,
            Route.CurrentSpeed < standard ? Difficulty.AccelerationToStandardSpeedFromBelow : Difficulty.AccelerationToStandardSpeedFromAbove);
    }

    protected virtual void UpdateCurrentSpeed()
    {
        if (!ActivityActive || Route.SailingPaused)
            return;

        // PUNISHING has no branch, so the speed that PunishSpeed set is left alone until the timer
        // ends. The timer runs down after the state is read, so the normal speed returns one
        // update after it reaches zero. A pause returns above and so holds the timer too.
        var state = GetCurrentSpeedState();
        if (state == SpeedState.STANDARD)
            SetStandardSpeed();
        else if (state == SpeedState.BOOSTING)
            SetDesiredSpeed(Difficulty.BoostSpeed, Difficulty.AccelerationToBoostingSpeed);
        mSpeedPunishmentTimeRemaining = MathF.Max(0, mSpeedPunishmentTimeRemaining - Time.Delta);
    }

    private void PrepareForInteractionMode()
    {
        switch (ActiveInteractionMode)
        {
            case InteractionMode.ChangeLane:
                CullObjectDistance = -10;
                break;
            case InteractionMode.DragDrop:
                // Places the camera before StartActivity switches it to manual. CullObjectDistance
                // keeps the value it had.
                UpdateManualCamera();
                Boat.CustomModel?.DisplayTool(CustomBoatModel.ToolType.Crane);
                break;
            case InteractionMode.FreeRotate:
                // Turns the path's heading into a yaw measured from the Z axis: a heading along Z
                // gives 90 - 90 = 0, and one along X gives 90 - 0 = 90.
                var heading = DirectionAlongPath(0, 0.01f);
                ManTheCannon(90 - float.RadiansToDegrees(MathF.Atan2(heading.Z, heading.X)), cullDistance: -30);
                break;
            case InteractionMode.ButtonRotate:
                DesiredButtonCameraYRotate = 0;
                ManTheCannon(0, cullDistance: -60);
                break;
            default:
                ManTheCannon(0, cullDistance: -30);
                break;
        }
    }

    private void ManTheCannon(float yaw, float cullDistance)
    {
        (CameraYRotation, CameraRotateX) = (yaw, StartPitch);
        (CullObjectDistance, UseCullObjectAnimation) = (cullDistance, true);
        Boat.CustomModel?.DisplayTool(CustomBoatModel.ToolType.Cannon);
    }
}
