/*
 * Runs a ship through two alternating phases, circling an island and sailing a straight line to
 * the next. OnStarted puts it on a circle; each frame OnUpdate first settles the throttle through
 * GiveWay, then calls CircleAround or MoveTowards. CircleAround ends its phase once the planned
 * rotation is used up, and MoveTowards ends its own by calling BeginCircle at the arrival point,
 * which plans the following leg. Positions are in the map's local space, with height left to the
 * waves.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>Sails a ship from island to island on the map, once round each. It moves the ship's parent, in the map's own space.</summary>
public sealed partial class RandomMovementController : Component
{
    private const float DISTANCE_FOR_PAUSE_PATH = 75;
    private const float turnSpeed = 25;
    private const float TurnShare = 0.0025f;
    private const float ThrottlePerFrame = 0.01f;
    private const float PatienceSeconds = 2;

    /// <summary>The cosine of the angle within which another ship counts as ahead.</summary>
    private const float Ahead = 0.5f;

    /// <summary>The lower number has right of way.</summary>
    public int Priority;

    public float speed = 2;
    public float InitialSpeed = 2;
    public Vector3 InitialScale = Vector3.One;
    public float extraRadius = 10;
    public bool mCheckCollisionsWithBoats = true;

    private float currentAngle;
    private float angleDir;
    private OceanObstacle? mActiveObstacle;
    private Vector3 mActiveObstaclePos;
    private float mRotationRemainingUntilExit;
    /// <summary>
    /// Throttle from 0 to 1, scaling both headway and turning.
    /// </summary>
    private float _damping = 1;
    /// <summary>
    /// Seconds spent at a standstill; any throttle above zero clears it.
    /// </summary>
    private float mTimePassedSinceCollision;

    public bool IsPaused { get; private set; }
    public bool IsCircling { get; private set; } = true;

    private static SeaSceneBuilder Sea => SeaSceneBuilder.Instance;
    private Transform Holder => Transform.Parent ?? Transform;
    private float CircleRadius => extraRadius + (mActiveObstacle.Exists ? mActiveObstacle.radius : 0);

    /// <summary>
    /// Converts from world to map space, so ships and islands compare correctly however the map is
    /// moved or scaled.
    /// </summary>
    public static Vector3 GetPositionForObstacle(OceanObstacle obstacle) =>
        Sea.Transform.InverseTransformPoint(obstacle.Transform.Position);

    public static List<int> removeDuplicates(List<int> list) => [.. list.Distinct()];

    public void PauseMovement(bool paused) => IsPaused = paused;

    /// <summary>
    /// Leaves the course alone, despite the name: it restores full throttle and restarts the wait.
    /// </summary>
    public void ChangeDirection() => (mTimePassedSinceCollision, _damping) = (0, 1);

    /// <summary>Scales the ship and its speed alike.</summary>
    public void Shrink(float share) => (Holder.LocalScale, speed) = (InitialScale * share, InitialSpeed * share);

    public void UpdateActiveObstaclePosition()
    {
        if (mActiveObstacle.Exists)
            mActiveObstaclePos = GetPositionForObstacle(mActiveObstacle);
    }

    public void TurnToFace(Vector3 point)
    {
        // At 60 frames a second and full throttle, about 6 percent of the remaining angle is
        // turned each frame, so 90 degrees off gives a turn of some 5.4.
        var degrees = BoatMotionController.AngleAroundAxis(Holder.Forward, (point - Holder.LocalPosition).WithY(0).Normalized, Vector3.Up);

        // Eases round rather than snapping; the share is that of a turn measured in radians.
        Holder.Rotate(Vector3.Up * float.RadiansToDegrees(degrees * Scalar.Clamp01(_damping * Time.Delta * turnSpeed) * TurnShare));
    }

    protected override void OnStarted()
    {
        var obstacles = Sea.GetObstacles().Count;
        // With no islands mActiveObstacle stays null, and OnUpdate then returns early.
        if (obstacles == 0)
            return;

        BeginCircle(obstacles > 1 ? Rng.Range(0, obstacles - 1) : 0, Rng.Range(0, MathF.Tau), Rng.Value > 0.5f ? -1 : 1);
        Sea.AddNPCBoatTarget(mActiveObstacleIndex);
    }

    protected override void OnUpdate()
    {
        if (IsPaused || !mActiveObstacle.Exists)
            return;

        // Must come before the throttle is changed, because GiveWay may reset it through
        // ChangeDirection.
        var isBlocked = mCheckCollisionsWithBoats && GiveWay();
        // From full throttle a blocked ship takes about 100 frames to stop, and as many to pick up
        // again.
        _damping = Scalar.Clamp01(_damping + (isBlocked ? -ThrottlePerFrame : ThrottlePerFrame));
        mTimePassedSinceCollision = _damping == 0 ? mTimePassedSinceCollision + Time.Delta : 0;
        if (IsCircling)
            CircleAround();
        else
            MoveTowards();
    }

    /// <summary>Whether another ship is in the way. One with right of way that has waited long enough pushes on.</summary>
    private bool GiveWay()
    {
        var (ships, isBlocked) = (Sea.GetNPCBoats(), false);
        for (var i = 0; i < ships.Count; i++)
        {
            var other = ships[i];
            if (other == this || !other.Exists)
                continue;

            var offset = other.Holder.LocalPosition - Holder.LocalPosition;
            // Only ships nearer than 75 and less than 60 degrees off the bow count.
            if (offset.Length() >= DISTANCE_FOR_PAUSE_PATH || Vector3.Dot(offset.Normalized, Holder.Forward) <= Ahead)
                continue;

            isBlocked = true;
            // The wait counts standstill time alone. The ship that pushes on still reports being
            // blocked, so its throttle begins to fall again from 1 at once.
            if ((Priority < other.Priority || (IsCircling && !other.IsCircling)) && mTimePassedSinceCollision > PatienceSeconds)
                ChangeDirection();
        }

        return isBlocked;
    }

    private void BeginCircle(int obstacleIndex, float angle, float direction)
    {
        (mActiveObstacleIndex, mActiveObstacle) = (obstacleIndex, Sea.GetObstacles()[obstacleIndex]);
        (currentAngle, angleDir, IsCircling) = (angle, direction, true);
        // The centre must be known before the ship is placed, and planning comes last because it
        // reads the centre, angle and sense set above.
        UpdateActiveObstaclePosition();
        UpdateCirclePosition();
        PlanOrGoRoundAgain();
    }

    private void CircleAround()
    {
        // Distance over radius gives radians: at speed 2, radius 13 and a sixtieth of a second,
        // about 0.0026, signed by the sense of circling.
        var step = _damping * angleDir * Time.Delta * speed / CircleRadius;
        mRotationRemainingUntilExit -= step;
        // The remainder carries the sign of angleDir, so the product falls below zero once the
        // exit is passed. The ship does not move on that frame.
        if (mRotationRemainingUntilExit * angleDir >= 0)
        {
            currentAngle += step;
            UpdateCirclePosition();
        }
        else if (mNextObstacleIndex == NoObstacle)
        {
            PlanOrGoRoundAgain();
        }
        else
        {
            IsCircling = false;
        }
    }

    private void UpdateCirclePosition()
    {
        var (sine, cosine) = MathF.SinCos(currentAngle);
        var point = (mActiveObstaclePos.XZ + new Vector2(cosine, sine) * CircleRadius).OnGround(0);
        // Turns before moving: once at the point, there would be no offset left to face along.
        TurnToFace(point);
        FloatAt(point);
    }

    private void MoveTowards()
    {
        var position = Holder.LocalPosition.WithY(0);
        // Height is dropped, so riding the waves cannot spoil the match. The exact test can
        // succeed because MoveTowards lands on its target instead of overshooting.
        if (position == mNextObstacleArrivalPos)
        {
            BeginCircle(mNextObstacleIndex, mTargetArrivalAngle, mTargetArrivalAngleDir);
            RememberVisit();
            return;
        }

        FloatAt(Vector3.MoveTowards(position, mNextObstacleArrivalPos, _damping * Time.Delta * speed));
        TurnToFace(mNextObstacleArrivalPos);
    }

    private void FloatAt(Vector3 point)
    {
        Holder.LocalPosition = point;
        if (WavesController.AreRunning)
            WavesController.Instance.Float(Holder);
    }
}
