namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>
/// A shot on a rope: it flies until it strikes something, sticks in, and is reeled back to where it was launched with its catch; one that
/// falls into the sea is reeled back empty.
/// </summary>
public sealed class HarpoonBehaviour : Component, ITriggerListener
{
    /// <summary>World units a second.</summary>
    public const float ReelSpeed = 200;

    /// <summary>World units a second, each second, while it flies.</summary>
    public float Gravity = 60;

    public required AudioSource HitSound;

    private const float Shortest = 0.00001f;

    private Quaternion returnRotation = Quaternion.Identity;
    private Vector3 AttachedObjectOffset;
    private bool mFlying;

    public enum HarpoonState
    {
        Firing,
        PullingBackWithoutObject,
        PullingBackWithObject,
    }

    public Vector3 PullbackTarget { get; private set; }
    public HarpoonState ActiveState { get; private set; } = HarpoonState.Firing;
    public SceneObject? AttachedObject { get; private set; }

    /// <summary>World units a second, while it flies.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsFiring => ActiveState == HarpoonState.Firing;

    /// <summary>Whoever fires it sets how fast it leaves; it comes back to where it was launched.</summary>
    public void Launch(Vector3 velocity)
    {
        (Velocity, mFlying, ActiveState, AttachedObject) = (velocity, true, HarpoonState.Firing, null);
        PullbackTarget = Transform.Position;
    }

    /// <summary>It fell short, into the sea.</summary>
    public void PullbackToOrigin()
    {
        StartReelingIn();
        ActiveState = HarpoonState.PullingBackWithoutObject;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsFiring)
            return;

        HitSound.Play();
        Transform.Position = other.Bounds.ClosestPoint(Transform.Position);
        StartReelingIn();
        other.Destroy();
        ActiveState = HarpoonState.PullingBackWithObject;
        AttachedObject = other.SceneObject;
        AttachedObjectOffset = AttachedObject.Transform.Position - Transform.Position;
    }

    protected override void OnStarted() => PullbackTarget = Transform.Position;

    protected override void OnUpdate()
    {
        if (IsFiring)
        {
            Fly();
            return;
        }

        Transform.Rotation = returnRotation;
        var home = PullbackTarget - Transform.Position;
        var step = Direction(home) * (ReelSpeed * Time.Delta);
        if (home.Length() < step.Length())
        {
            Arrive();
            return;
        }

        Transform.Position += step;
        if (AttachedObject.Exists)
            AttachedObject.Transform.Position = Transform.Position + AttachedObjectOffset;
    }

    private static Vector3 Direction(Vector3 offset) => offset.Length() < Shortest ? Vector3.Zero : offset.Normalized;

    /// <summary>Its own flight under gravity, until it strikes something or reaches the sea.</summary>
    private void Fly()
    {
        if (!mFlying)
            return;

        Velocity += Vector3.Down * (Gravity * Time.Delta);
        Transform.Position += Velocity * Time.Delta;
        if (Velocity.Length() > Shortest)
            Transform.Rotation = Quaternion.LookRotation(Velocity);
    }

    /// <summary>It stops flying, faces the way it came, and pays its rope back in.</summary>
    private void StartReelingIn()
    {
        var away = Direction(Transform.Position - PullbackTarget);
        returnRotation = away == Vector3.Zero ? Transform.Rotation : Quaternion.LookRotation(away);
        Transform.Rotation = returnRotation;
        mFlying = false;
        GetComponent<CreateRopeTrail>()?.SetMode(CreateRopeTrail.RopeRenderMode.DrawScaledRope);
    }

    private void Arrive()
    {
        if (ActiveState == HarpoonState.PullingBackWithObject)
            SailingActivityController.HarpoonedObjectReturned(AttachedObject);
        if (GetComponent<SeaProjectile>() is { } projectile)
            SailingActivityController.Instance.DestroyProjectile(projectile);
        (ActiveState, AttachedObject) = (HarpoonState.Firing, null);
    }
}
