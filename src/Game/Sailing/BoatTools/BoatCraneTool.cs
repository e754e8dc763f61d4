/*
 * Poses a crane by turning its pole to one side and folding its arm to a wanted reach, and moves a
 * plunger that can carry one object. SetPositionIndex chooses side and reach, PlayGrabAnimation
 * dips the plunger, and AttachObject hangs a catch on it until one of the release methods drops
 * and destroys it. OnStarted records the rest pose that swings and grabs are measured from, so it
 * must run before them.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>A two-link arm that swings between lanes and fishes things out of the sea with a plunger.</summary>
public sealed class BoatCraneTool : Component
{
    private const float MaxReach = 4, ShadowLift = 0.2f;
    private const float GrabDepth = 8, PlungeSeconds = 0.1f, HaulSeconds = 0.25f;
    private const float ReleaseSeconds = 0.3f, ReleasedLifetime = 0.31f, SplashDelay = 0.25f;

    public required SceneObject CranePole, UpperArm, LowerArm, CranePlungerContainer, CranePlunger, CraneShadow;
    public float BarWidthPerSlot = 2;
    public float AnimationDuration = 0.5f;

    private Quaternion StartPoleOrientation;
    private Vector3 StartCranePlungerPosition;
    private SceneObject? mAttachedObject;

    public bool Animating { get; private set; }
    public bool GrabActive { get; private set; }

    /// <summary>
    /// The cap keeps the ratio in UpdateArmPositions from passing 1, where Acos gives NaN. The
    /// initial 1 goes straight to the backing field without running the setter, which is why
    /// OnStarted poses the arm itself.
    /// </summary>
    [Cloned(false)]
    public float CraneHorizontalDistance
    {
        get;
        set
        {
            field = MathF.Min(value, MaxReach);
            UpdateArmPositions();
        }
    } = 1;

    /// <summary>
    /// The sign picks the side and the size picks the reach. With BarWidthPerSlot at 2, index -2
    /// turns the pole -90 degrees and reaches 4; index 3 asks for 6 and is capped at 4.
    /// </summary>
    public void SetPositionIndex(int positionIndex, bool animate)
    {
        var pole = CranePole.Transform;
        var orientation = StartPoleOrientation * Quaternion.Euler(0, 90 * Math.Sign(positionIndex), 0);
        // The turn is a tween of the pole and the reach a tween of this component, so both must be
        // stopped or an old swing would pull against the new one.
        Tween.StopAll(pole);
        Tween.StopAll(this);
        Animating = animate;
        if (!animate)
        {
            pole.LocalRotation = orientation;
            return;
        }

        var reach = positionIndex == 0 ? 1 : BarWidthPerSlot * Math.Abs(positionIndex);
        pole.TweenLocalRotation(orientation, AnimationDuration).Eased(Ease.QuadInOut).OnComplete(() => Animating = false);
        Tween.To(this, () => CraneHorizontalDistance, value => CraneHorizontalDistance = value, reach, AnimationDuration).Eased(Ease.QuadInOut);
    }

    public void PlayGrabAnimation(Action<Vector3>? hitWater)
    {
        var plunger = CranePlunger.Transform;
        GrabActive = true;
        plunger.TweenLocalPosition(StartCranePlungerPosition + Vector3.Down * GrabDepth, PlungeSeconds).Eased(Ease.QuadIn)
            .OnComplete(() => hitWater?.Invoke(plunger.Position));
        // Delayed by the plunge time so the two tweens of the plunger follow each other;
        // GrabActive ends after 0.1 + 0.25 = 0.35 seconds.
        plunger.TweenLocalPosition(StartCranePlungerPosition, HaulSeconds).Eased(Ease.QuadIn).Delayed(PlungeSeconds).OnComplete(() => GrabActive = false);
    }

    public void AttachObject(SceneObject caught)
    {
        mAttachedObject = caught;
        caught.Transform.SetParent(CranePlunger.Transform);
        (caught.Transform.LocalPosition, caught.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void ReleaseObjectOverWater()
    {
        // The splash is due at 0.25 seconds, before the object is destroyed at 0.31, so its
        // transform is still there to follow.
        if (mAttachedObject.Exists)
            SailingActivityController.Instance.AddSplashForTransformAfterDelay(mAttachedObject.Transform, SplashDelay);
        Release(depth: 5, null);
    }

    public void ReleaseObjectIntoBasket(Action? droppedIntoBasket) => Release(depth: 2, droppedIntoBasket);

    protected override void OnStarted()
    {
        (StartPoleOrientation, StartCranePlungerPosition) = (CranePole.Transform.LocalRotation, CranePlunger.Transform.LocalPosition);
        UpdateArmPositions();
    }

    protected override void OnUpdate()
    {
        var surface = WavesController.Instance.SurfaceUnder(CranePlunger.Transform.Position);
        CraneShadow.Transform.Position = surface + Vector3.Up * ShadowLift;
        CraneShadow.Transform.Rotation = WavesController.Instance.GetWaveOrientationAtWorldPos(surface);
    }

    /// <summary>
    /// With nothing attached it returns early and landed is not called. The object outlives its 0.3
    /// second drop by a hundredth, leaving time for landed to run.
    /// </summary>
    private void Release(float depth, Action? landed)
    {
        if (!mAttachedObject.Exists)
            return;

        mAttachedObject.Transform.TweenLocalPosition(Vector3.Down * depth, ReleaseSeconds).Relative().Eased(Ease.QuadIn).OnComplete(landed);
        mAttachedObject.Destroy(ReleasedLifetime);
    }

    private void UpdateArmPositions()
    {
        // Treats the arm as two links of 2 units each. A reach of 2 gives an elbow of 60 degrees
        // and rotations of -30, -120 and 150. The three always add up to 0, which keeps the
        // plunger upright when each part hangs from the one before.
        var elbow = float.RadiansToDegrees(MathF.Acos(CraneHorizontalDistance / MaxReach));
        UpperArm.Transform.LocalRotation = Quaternion.Euler(elbow - 90, 0, 0);
        LowerArm.Transform.LocalRotation = Quaternion.Euler(-2 * elbow, 0, 0);
        CranePlungerContainer.Transform.LocalRotation = Quaternion.Euler(elbow + 90, 0, 0);
    }
}
