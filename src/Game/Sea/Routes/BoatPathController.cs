/*
 * Chooses a route, turns it into a spline and carries the boat along it by distance. ConfirmPath
 * builds and measures the route and sets the state to FollowingPath; OnUpdate then steps the
 * engine, and Advance adds its speed to DistanceAlongPath. Both path following and circling end in
 * IncrementSeaPosition, which moves the boat's offset and the map by opposite amounts.
 * ClearActiveJourney drops the route but leaves the state alone, so its callers set that
 * themselves.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>Carries the boat along a journey's route. The boat stays at the origin, so it is the map that moves, the other way.</summary>
public sealed partial class BoatPathController : SingletonComponent<BoatPathController>
{
    public const float DEFAULT_START_POSITION_ALONG_SPLINE = 1;

    private const float TargetMarkerHeight = 0.11f;
    /// <summary>
    /// LookAhead is a distance in map units, but DirectionStep is a share of the whole path, from 0
    /// to 1.
    /// </summary>
    private const float LookAhead = 0.1f, DirectionStep = 0.001f;
    private const float LastStretch = 10;
    private const float CameraDegreesPerSteer = 30;

    public required SceneObject SeaScaleObject;

    /// <summary>Never shown. Its parent holds the buoys.</summary>
    public required SceneObject TargetMarker;

    private Spline? mActiveSpline;
    private SailingPath? mActiveSailingPath;
    /// <summary>
    /// ConfirmPath measures this, and ShareOfPath divides by it, so distances along a route mean
    /// something only after that call.
    /// </summary>
    private float mActiveSplineLength;

    public enum JourneyState
    {
        Idle,
        FollowingPath,
        CirclingObject,
    }

    public JourneyState ActiveJourneyState { get; private set; }
    public MapTargetButtonController? ActiveJourneyTarget { get; set; }
    public float DistanceAlongPath { get; private set; }
    public bool MovementLocked { get; set; }
    public bool NearEndOfPath { get; private set; }
    public float FinishDistanceFromEndOfPath { get; set; }

    public bool SailingPaused => MainMenuController.Instance.UIActive || SailingActivityController.Instance.DialogueActive;

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static BoatMotionController Boat => BoatMotionController.Instance;

    public Spline? GetActiveSpline() => mActiveSpline;

    public SailingPath? GetActiveSailingPath() => mActiveSailingPath;

    public JourneyState GetJourneyState() => ActiveJourneyState;

    public float GetCurrentPathLength() => mActiveSplineLength;

    public float GetDistanceAlongPath() => DistanceAlongPath;

    /// <summary>-1 unless the journey ends at an island.</summary>
    public int GetActiveJouneyTargetID() =>
        ActiveJourneyTarget.Exists && MapDataManager.Instance.GetSeaObjectData(ActiveJourneyTarget.IslandId)?.object_type
            is not (SeaObjectType.SeaObjectMonster or SeaObjectType.SeaObjectShip) ? ActiveJourneyTarget.IslandId : -1;

    public void ConfirmPath(int previousIslandId, MapTargetButtonController JourneyTarget)
    {
        ActiveJourneyTarget = JourneyTarget;
        CreateAutomaticPath(previousIslandId, JourneyTarget);
        if (mActiveSailingPath is null || mActiveSpline is null)
            return;

        // The length has to be known before SetPositionOnPath below, which divides by it to find
        // the starting point.
        mActiveSplineLength = GeometryUtils.CalculateSplineLength(mActiveSpline);
        (ActiveJourneyState, NearEndOfPath) = (JourneyState.FollowingPath, false);
        Boat.StartFollowingPath();
        TargetMarker.Transform.Position = JourneyTarget.Transform.Position.WithY(TargetMarkerHeight);
        if (!BoostingActive)
            SeaPathManager.BuildSmallSeaObjectsForPath(mActiveSailingPath, mActiveSpline);
        SetPositionOnPath(0);
    }

    /// <summary>
    /// Leaves the state Idle when it finds a route, so the boat doesn't set off until ConfirmPath
    /// changes that. When it finds none, the route and the state stay as they were.
    /// </summary>
    public void CreateAutomaticPath(int previousIslandId, MapTargetButtonController JourneyTarget)
    {
        if (SeaPathManager.Instance.GetShortestPathForJourney(previousIslandId, JourneyTarget.IslandId) is not { } path)
        {
            Debug.Log("Cant find matching path");
            return;
        }

        (mActiveSailingPath, mActiveSpline, ActiveJourneyState) = (path, SeaPathManager.CreateSpline(path), JourneyState.Idle);
        Boat.FollowPath(path, mActiveSpline);
    }

    public void InitialiseForMinigame(BaseSailingMinigameController miniGameController)
    {
        DesiredSpeed = miniGameController.StartSpeed;
        CreatePathSeaMarkers(miniGameController);
    }

    public void SetPositionOnPath(float distance)
    {
        DistanceAlongPath = distance;
        UpdatePositionOnPath();
    }

    /// <summary>
    /// Stops 10 units short: 70 on a path of 80. On a path shorter than 10 the distance is
    /// negative, and the point clamps to the start.
    /// </summary>
    public void MoveToEndOfSpline() => SetPositionOnPath(mActiveSplineLength - LastStretch);

    public Vector3 GetPointAlongSpline(float distance) => PointAt(ShareOfPath(distance));

    /// <summary>
    /// The direction comes from two points a thousandth of the path either side, so on a path of
    /// 200 units they lie 0.2 before and 0.2 after.
    /// </summary>
    public Vector3 GetDirectionAlongSpline(float distance) =>
        (PointAt(ShareOfPath(distance) + DirectionStep) - PointAt(ShareOfPath(distance) - DirectionStep)).Normalized;

    public Vector3 GetCameraForwardDirection(bool includeSteering, float distanceForward)
    {
        if (ActiveJourneyState == JourneyState.CirclingObject)
            return TowardsCircleCentre;

        // Height is dropped so that the view stays level however the spline rises. Steering then
        // swings it about the vertical: a steer value of 0.5 turns it 15 degrees.
        var ahead = (GetPointAlongSpline(DistanceAlongPath + distanceForward) - GetPointAlongSpline(DistanceAlongPath)).WithY(0)
            .Normalized;
        return includeSteering ? Quaternion.AngleAxis(Boat.LeftRightSteerValue * CameraDegreesPerSteer, Vector3.Up) * ahead : ahead;
    }

    public void IncrementSeaPosition(Vector3 tDistanceMoved)
    {
        EnvironmentManager.Instance.IncrementWaterScroll(tDistanceMoved * SeaSceneBuilder.Instance.ActiveSeaMapScale);
        // The offset and the map's position have to change together, since SetSeaPosition works
        // out its next step from the offset. Going from X 2 to X 5 adds 3 to the offset and shifts
        // the map by -3.
        Sea.CurrentBoatOffset += tDistanceMoved;
        // The map slides under the boat every frame and never turns, so what was worked out of its placements slides with it.
        SeaScaleObject.Transform.ShiftTo(SeaScaleObject.Transform.LocalPosition - tDistanceMoved);
    }

    public void SetSeaPosition(Vector3 tBoatPosition) => IncrementSeaPosition(tBoatPosition - Sea.CurrentBoatOffset);

    public void SetJourneyIdle() => (ActiveJourneyState, NearEndOfPath) = (JourneyState.Idle, false);

    public void ClearActiveJourney()
    {
        (mActiveSpline, mActiveSailingPath) = (null, null);
        DestroyPathHighlight();
    }

    public void PrepareForAirship()
    {
        ActiveJourneyState = JourneyState.Idle;
        // Called once the state is Idle but while the route is still set; ClearActiveJourney then
        // drops it.
        SailingActivityController.Instance.JourneyComplete();
        ClearActiveJourney();
        DestroySeaMarkers();
    }

    public void Reset()
    {
        SetJourneyIdle();
        ClearActiveJourney();
        DestroySeaMarkers();
    }

    protected override void OnStarted() => TargetMarker.SetActive(false);

    protected override void OnUpdate()
    {
        FollowPath();
        // Kept outside FollowPath, whose early returns would otherwise leave buoys half grown
        // during a pause or while circling.
        StepMarkerScales();
    }

    private void FollowPath()
    {
        // Returning before the engine steps holds its speed through a pause, so the boat goes on
        // afterwards at the speed it had.
        if (!GameStateManager.Instance.Exists || !GameStateManager.Instance.IsGameStateManagerReady || SailingPaused)
            return;

        if (ActiveJourneyState == JourneyState.CirclingObject)
        {
            // Circling is driven by the angle's rate, so the engine is neither aimed nor stepped
            // here.
            UpdateCircling();
            return;
        }

        // When idle or locked the engine is aimed at 0 but still stepped below, so the speed given
        // to the boat can run down while its place on the path stays put.
        if (ActiveJourneyState == JourneyState.FollowingPath && !MovementLocked)
            Advance();
        else
            mBoatEngine.AimAt(0);
        if (SeaMarkersActive)
            UpdateSeaMarkers();
        mBoatEngine.Step(Time.Delta);
        if (Boat.Exists)
            Boat.SetVelocity(mBoatEngine.CurrentValue);
    }

    /// <summary>
    /// Distances past either end clamp to that end, which lets callers look ahead without checking:
    /// 210 on a path of 200 gives 1.
    /// </summary>
    private float ShareOfPath(float distance) => Scalar.Clamp01(distance / mActiveSplineLength);

    private Vector3 PointAt(float share) => mActiveSpline?.PointAt(share) ?? Vector3.Zero;

    private void Advance()
    {
        mBoatEngine.AimAt(SpeedToAimAt);
        // The floor of 0 keeps the boat from sliding back along the path.
        DistanceAlongPath += MathF.Max(0, Time.Delta * mBoatEngine.CurrentValue);
        // With a finish distance of 20 on a path of 200, this turns true just past 180, and the
        // steering is then reset every frame.
        NearEndOfPath = mActiveSplineLength - DistanceAlongPath < FinishDistanceFromEndOfPath;
        if (NearEndOfPath)
            SailingActivityController.Instance.ResetCurrentBoatSteerAmount();
        // At the end the boat keeps its last place and heading, because the look-ahead point would
        // clamp onto the boat's own place and leave no direction to face. The state stays
        // FollowingPath; ending the journey is left to other code.
        if (DistanceAlongPath >= mActiveSplineLength)
            DistanceAlongPath = mActiveSplineLength;
        else
            UpdatePositionOnPath();
    }

    private void UpdatePositionOnPath()
    {
        // The move comes first, as the heading below is measured from the new offset.
        SetSeaPosition(GetPointAlongSpline(DistanceAlongPath).WithY(0));
        Boat.TurnToFace(GetPointAlongSpline(DistanceAlongPath + LookAhead) - Sea.CurrentBoatOffset);
    }
}
