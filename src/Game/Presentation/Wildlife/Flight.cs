/*
 * Moves a body through the air in steps, asking an IFlyer for its speed, lean and climb. TakeOff
 * sets the state, the tracked object and a countdown; while that runs, Fly steers away from or
 * after the object. When it runs out, the perch becomes the target, and Step lands the bird once
 * it is close enough. Perch and heading are taken from the body at construction, so it must
 * already be in its place and facing the right way.
 */
using static Quillhaven.Kelpmoor.Game.Presentation.Wildlife.BirdState;

namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>Flees from a perch, or follows something, and then circles back to land on the same spot.</summary>
public sealed class Flight(Transform body, IFlyer flyer, float fleeSeconds, float fleeHeight)
{
    public const float StartSpeed = 2, FullSpeed = 10, GlideSpeed = 5;
    public const float MIN_LOCALX_FOR_TURN = 0.2f;

    /// <summary>Degrees of turn a frame, for each unit of speed.</summary>
    public const float ANGLE_FACTOR = 0.25f;

    /// <summary>A gap in height that counts as none.</summary>
    public const float LevelGap = 0.1f;

    private const float ForwardFactor = 0.5f, BankFactor = 15;
    private const float ApproachRadius = 4, LandingRadius = 0.5f;
    private const float FollowBehind = 5, FollowAbove = 3, FollowClimbRate = 3;
    /// <summary>
    /// Floats of this size lie 8 apart, so subtracting a frame's time leaves the countdown
    /// unchanged and it doesn't run out.
    /// </summary>
    private const float ForGood = 100_000_000;

    /// <summary>
    /// Holds yaw without the bank that body.Rotation gets, so that leaning doesn't feed back into
    /// the steering.
    /// </summary>
    private Quaternion _heading = body.Rotation;
    private SceneObject? _tracked;
    private Vector3 _target;
    private float _countdown;

    public BirdState State { get; private set; }
    public Vector3 Perch { get; } = body.Position;

    /// <summary>
    /// With a rate of 3, a gap of 2 gives 3, -2 gives -3 and 0.05 gives 0, which stops it bobbing
    /// about the wanted height.
    /// </summary>
    public static float SteadyClimb(float gap, float rate) => MathF.Abs(gap) > LevelGap ? MathF.CopySign(rate, gap) : 0;

    public bool IsStartledBy(Vector3 position) => Vector3.Distance(body.Position, position) < ApproachRadius;

    public void Begin(BirdState state, SceneObject? followed)
    {
        if (state == BIRD_STATE_FOLLOWING_OBJECT)
            TakeOff(state, followed, ForGood);
    }

    public void FleeObject(SceneObject threat) => TakeOff(BIRD_STATE_FLEEING, threat, fleeSeconds);

    public void FollowObject(SceneObject leader) => TakeOff(BIRD_STATE_FOLLOWING_OBJECT, leader, fleeSeconds);

    public void FleeCamera(float seconds) =>
        TakeOff(BIRD_STATE_FLEEING_CAMERA, BasicCameraController.Instance.MainCamera.SceneObject, seconds);

    public void FlyToNearestPerchPosition()
    {
        flyer.Glide();
        (State, _tracked, _target) = (BIRD_STATE_MOVING_TO_PERCH, null, Perch);
    }

    /// <summary>Stands it level, exactly on its perch.</summary>
    public void PinToPerch() => (body.Position, body.Rotation) = (Perch, _heading);

    public void Step(float elapsed)
    {
        if (State == BIRD_STATE_PERCHED)
            return;

        // The state is tested as well, or a bird just taking off would land again while still
        // within reach of its perch.
        if (State == BIRD_STATE_MOVING_TO_PERCH && Vector3.Distance(body.Position, Perch) < LandingRadius)
        {
            State = BIRD_STATE_PERCHED;
            flyer.Land();
            return;
        }

        Fly(elapsed);
        _countdown -= elapsed;
        // The countdown stays at or below zero, so this repeats each frame until landing, or until
        // a new TakeOff refills it.
        if (_countdown <= 0)
            FlyToNearestPerchPosition();
    }

    private void TakeOff(BirdState state, SceneObject? tracked, float seconds)
    {
        flyer.TakeOff();
        (State, _tracked, _countdown) = (state, tracked, seconds);
    }

    private void Fly(float elapsed)
    {
        var isFleeing = State is BIRD_STATE_FLEEING or BIRD_STATE_FLEEING_CAMERA;
        var isFollowing = State == BIRD_STATE_FOLLOWING_OBJECT;
        // If the tracked object is gone, the last target stands; on the way home that is the
        // perch.
        if (_tracked.Exists)
        {
            var tracked = _tracked.Transform;
            _target = tracked.Position + (isFollowing ? FollowAbove * Vector3.Up - FollowBehind * tracked.Forward : Vector3.Zero);
        }

        // The direction is put into the bird's own frame, and reversed to flee. At speed 10 the
        // turn is 2.5 degrees either way, or none when the goal lies ahead and nearly in line.
        var turn = TurnFor(Quaternion.Inverse(_heading) * (_target - body.Position).Normalized * (isFleeing ? -1 : 1));
        _heading = Quaternion.Normalize(_heading * Quaternion.Euler(0, turn, 0));
        body.Rotation = _heading * Quaternion.Euler(0, 0, -flyer.Lean(turn) * BankFactor);

        // A fleeing bird aims for fleeHeight above the threat, not above its perch.
        var gap = _target.Y + (isFleeing ? fleeHeight : 0) - body.Position.Y;
        var climb = isFollowing ? SteadyClimb(gap, FollowClimbRate) : flyer.Climb(gap);
        body.Position += _heading * new Vector3(0, climb, flyer.Speed * ForwardFactor) * elapsed;
    }

    /// <param name="wanted">The way to go, as the bird sees it.</param>
    private float TurnFor(Vector3 wanted) =>
        wanted.Z < 0 || MathF.Abs(wanted.X) > MIN_LOCALX_FOR_TURN ? flyer.Speed * ANGLE_FACTOR * (wanted.X > 0 ? 1 : -1) : 0;
}
