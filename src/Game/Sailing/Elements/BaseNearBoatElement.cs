/*
 * Reveals an element as the boat nears, moves it by its pattern and gets it out of the way again.
 * SetPathProperties gives it its data and place, OnStarted notes its full size and hides it if it
 * has to wait, and SetPathDistanceFromBoat then reveals or lowers it by the distance it is given.
 * OnUpdate runs the pattern in ActiveMovementPattern. Two states are kept apart: IsVisible follows
 * the whole object being switched on or off, while HidingFromBoat marks a model lowered by
 * HIDE_POSITION, with the collider off.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>How an object on the course appears, moves and hides. Positions are in map units.</summary>
public partial class BaseNearBoatElement : Component
{
    private const float HideSeconds = 0.5f, SplashDelay = 0.3f, AppearScale = 0.01f;

    /// <summary>Quicker than hiding from the boat, since what has been passed is nearing the camera.</summary>
    private const float SinkSeconds = 0.3f;
    /// <summary>
    /// In side vectors a second, so a balloon takes 4 seconds to drift by one.
    /// </summary>
    private const float BalloonDriftSpeed = 0.25f;
    private const float BalloonHeight = 1.5f, DropAcceleration = 20, DepartSinkSpeed = 5;

    protected const float BobHeight = 0.25f;

    /// <summary>How far across the path a swinging element moves, in lanes, for each map unit that the boat sails.</summary>
    public const float SwingPerBoatSpeed = 0.25f * 1.3f;

    /// <summary>
    /// An offset added to where the model is, not a place to go to; its negative brings the model
    /// back up.
    /// </summary>
    private static readonly Vector3 HIDE_POSITION = new(0, -3, 0);

    public bool HideUntilNear = true;
    public float DistanceUntilReveal = 60;
    public bool HideNearBoat;
    public float DistanceUntilHide = 3;
    public MovementPattern ActiveMovementPattern;
    public float MovementDirection = 1;

    /// <summary>The model that hides, spins and turns.</summary>
    public SceneObject? ChildAsset;

    private SailingFreeze mFreeze;
    private SimpleSeaMonsterController? mSimpleSeaMonsterController;
    private Vector3 InitialScale, mPathCenter;
    /// <summary>
    /// Map units a second; a negative speed runs back towards the start of the path.
    /// </summary>
    private float mMoveAlongPathSpeed = -2;
    private float mYVelocity;
    private bool mIsWaitingToAppear;

    public enum MovementPattern
    {
        None,
        MoveLeftRight,
        FloatBalloon,
        MoveAlongPath,
        DroppingIntoSea,
        RotateToFaceBoat,
        PlayingDepartAnimation,
    }

    public NearBoatObjectData? ObjectData { get; private set; }
    public bool IsVisible { get; protected set; } = true;
    /// <summary>
    /// A share of SideVector, not a figure out of 100: 0 is the middle of the path, and 1 and -1
    /// are the edges between which a swinging element turns.
    /// </summary>
    public float LeftRightPercentage { get; set; }
    public float ProgressAlongPath { get; protected set; }

    /// <summary>To the right of the path, unless the creator gives it another meaning.</summary>
    public Vector3 SideVector { get; set; }

    public virtual float DepartingPathSpeed => 0;

    protected static SailingActivityController Voyage => SailingActivityController.Instance;
    protected static BoatPathController Route => BoatPathController.Instance;

    protected bool HidingFromBoat { get; set; }
    protected float SinBobOffset { get; private set; }
    protected float HeightOffWater { get; set; }

    public virtual void SetPathProperties(NearBoatObjectData data, float distance, Vector3 pathCenter, Vector3 sideVector, float sideAmount) =>
        (ObjectData, ProgressAlongPath, mPathCenter, SideVector, LeftRightPercentage) = (data, distance, pathCenter, sideVector, sideAmount);

    public void SetMovementDirection(float direction) => MovementDirection = direction;

    public void SetPathMoveSpeed(float speed) => (ActiveMovementPattern, mMoveAlongPathSpeed) = (MovementPattern.MoveAlongPath, speed);

    public virtual void SetPathDistanceFromBoat(float distance)
    {
        // The waiting flag stays set, so an element hidden later through SetVisible comes back
        // while it is within reach. For one already shown, SetVisible returns at once.
        if (mIsWaitingToAppear && distance < DistanceUntilReveal)
            SetVisible(true);
        if (StartsHidingAt(distance))
            MoveChild(HIDE_POSITION);
        TellMonster(distance);
    }

    public virtual void SetVisible(bool visible)
    {
        // Without this, a repeated call would start the growing again from the smallest size.
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        SceneObject.SetActive(visible);
        if (!visible)
            return;

        // Hiding is immediate, but appearing grows from a hundredth to the size noted in
        // OnStarted, over half a second.
        Transform.LocalScale = new(AppearScale);
        Transform.TweenLocalScale(InitialScale, HideSeconds).Eased(Ease.QuadInOut);
    }

    public void HideObject(bool turnOff, bool instant)
    {
        // The lowering is relative, so a second call would put the model down twice as far.
        if (HidingFromBoat)
            return;

        SetSolid(false);
        HidingFromBoat = true;
        if (!instant)
        {
            PlayHideAnimation(turnOff);
            return;
        }

        ChildAsset?.Transform.LocalPosition += HIDE_POSITION;
        if (turnOff)
            TurnOff();
    }

    /// <summary>Goes down into the sea at once, out of the way of the camera behind the boat that has passed it, and stays there.</summary>
    public void SinkOncePassed()
    {
        if (HidingFromBoat || !ChildAsset.Exists)
            return;

        SetSolid(false);
        HidingFromBoat = true;
        // A tween still running on the model would pull against the relative one started next.
        Tween.StopAll(ChildAsset.Transform);
        ChildAsset.Transform.TweenLocalPosition(HIDE_POSITION, SinkSeconds).Relative().Eased(Ease.QuadIn).OnComplete(this, static element => element.TurnOff());
    }

    public virtual void ShowObject(bool instant)
    {
        if (!HidingFromBoat)
            return;

        SetSolid(true);
        HidingFromBoat = false;
        // Hiding may have switched the whole object off, so it has to be on again before its model
        // can be seen to rise.
        SceneObject.SetActive(true);
        if (instant)
        {
            // Takes back exactly what hiding added: 3 units down, 3 units up.
            ChildAsset?.Transform.LocalPosition -= HIDE_POSITION;
            return;
        }

        MoveChild(-HIDE_POSITION);
        ShowSplashAfterDelay(SplashDelay);
    }

    public void ShowSplashAfterDelay(float seconds) => Voyage.AddSplashForTransformAfterDelay(Transform, seconds);

    protected override void OnStarted()
    {
        mSimpleSeaMonsterController = GetComponent<SimpleSeaMonsterController>();
        // Has to be read before SetVisible can shrink the element, since this is the size it grows
        // back to.
        InitialScale = Transform.LocalScale;
        mIsWaitingToAppear = HideUntilNear;
        if (HideUntilNear)
            SetVisible(false);
    }

    protected override void OnUpdate()
    {
        // A frozen element skips its whole pattern for this frame.
        if (mFreeze.Apply(this))
            return;

        switch (ActiveMovementPattern)
        {
            case MovementPattern.MoveLeftRight:
                SwingAcrossPath();
                break;
            case MovementPattern.FloatBalloon:
                Update_FloatBalloon();
                break;
            case MovementPattern.MoveAlongPath:
                MoveAlongPath();
                break;
            case MovementPattern.DroppingIntoSea:
                Drop();
                break;
            case MovementPattern.RotateToFaceBoat:
                // Looks towards the world's origin, with the height left out so that the model
                // stays upright.
                ChildAsset?.Transform.Rotation = Quaternion.LookRotation(-Transform.Position.WithY(0));
                break;
            case MovementPattern.PlayingDepartAnimation:
                Update_PlayingDepartAnimation();
                break;
        }
    }

    protected virtual void Update_FloatBalloon()
    {
        LeftRightPercentage += BalloonDriftSpeed * Time.Delta;
        SinBobOffset += Time.Delta;
        // Bobs between 1.25 and 1.75 units above the path's middle, a quarter to each side of
        // BalloonHeight.
        HeightOffWater = BalloonHeight + BobHeight * MathF.Sin(SinBobOffset);
        Transform.LocalPosition = mPathCenter + SideVector * LeftRightPercentage + Vector3.Up * HeightOffWater;
    }

    protected virtual void Update_PlayingDepartAnimation() => Climb(-DepartSinkSpeed);

    protected virtual void PlayHideAnimation(bool turnOff)
    {
        // Switching off waits for the tween to end, so that the model is seen going down. Without
        // a model there is no tween, and the element stays on.
        var hiding = MoveChild(HIDE_POSITION);
        if (turnOff)
            hiding?.OnComplete(this, static element => element.TurnOff());
        ShowSplashAfterDelay(SplashDelay);
    }

    /// <summary>True once, when the boat has come near enough for the element to get out of its way.</summary>
    protected bool StartsHidingAt(float distance)
    {
        // The limit itself is still far enough: with DistanceUntilHide at 3, an element at 3 stays
        // and one at 2.9 hides.
        if (!HideNearBoat || HidingFromBoat || !ChildAsset.Exists || distance >= DistanceUntilHide)
            return false;

        SetSolid(false);
        // The assignment is also the answer, and setting the flag is what makes the next call
        // return false.
        return HidingFromBoat = true;
    }

    protected void TellMonster(float distance) => mSimpleSeaMonsterController?.SetPathDistanceFromBoat(distance);

    protected void SetSolid(bool isSolid) => GetComponent<Collider>()?.Enabled = isSolid;

    protected void Remove() => Voyage.DestroySeaObject(ObjectData);

    private void TurnOff() => SceneObject.SetActive(false);

    /// <summary>
    /// Null when there is no model. The offset is relative, so callers guard against moving it
    /// twice.
    /// </summary>
    private Tween? MoveChild(Vector3 offset) => ChildAsset?.Transform.TweenLocalPosition(offset, HideSeconds).Relative().Eased(Ease.QuadInOut);

    /// <summary>
    /// Adds to HeightOffWater and writes the sum as the height, so a negative speed sinks the
    /// element.
    /// </summary>
    private void Climb(float speed) => Transform.LocalPosition = Transform.LocalPosition.WithY(HeightOffWater += speed * Time.Delta);

    private void SwingAcrossPath()
    {
        // Tied to the boat's speed, so the swing stops when the boat does. At 10 map units a
        // second it covers 10 * 0.325 = 3.25 lanes a second.
        var step = Route.CurrentSpeed * SwingPerBoatSpeed * Time.Delta;
        LeftRightPercentage += step * MovementDirection;
        // Multiplying by the direction tests the edge ahead on either side: heading left at -1.03
        // gives 1.03 and turns.
        if (LeftRightPercentage * MovementDirection >= 1)
        {
            MovementDirection = -MovementDirection;
            // One step undoes the overshoot and the other moves inward. With a step of 0.05, 0.98
            // becomes 1.03 and then 0.93.
            LeftRightPercentage += 2 * step * MovementDirection;
        }

        Transform.LocalPosition = mPathCenter + SideVector * LeftRightPercentage;
    }

    private void MoveAlongPath()
    {
        // Stops at 0, the start of the path, where the element then leaves.
        ProgressAlongPath = MathF.Max(0, ProgressAlongPath + mMoveAlongPathSpeed * Time.Delta);
        var frame = PathFrame.At(ProgressAlongPath);
        Transform.LocalPosition = frame.Beside(LeftRightPercentage);
        ObjectData?.StartOrientation = frame.FacingBack;
        if (ProgressAlongPath > 0)
            return;

        // Hiding switches the object off at the end of the model's tween, so an element without a
        // model is switched off directly. Later frames may come here again while the model sinks;
        // HideObject ignores them.
        if (ChildAsset.Exists)
            HideObject(turnOff: true, instant: false);
        else
            TurnOff();
    }

    private void Drop()
    {
        // Asked each frame, because the waves move the surface while the cargo falls.
        var surface = WavesController.Instance.SurfaceUnder(Transform.Position);
        if (Transform.Position.Y > surface.Y)
        {
            // The fall speeds up by 20 units a second each second, so after half a second it drops
            // at 10.
            Climb(mYVelocity -= DropAcceleration * Time.Delta);
            return;
        }

        // Scored before the element is removed, at the place where it met the water.
        Score(HitsRequired);
        Transform.Position = surface;
        Voyage.AddSplashAt(surface);
        Voyage.AddSplashAt(surface);
        Remove();
        TurnOff();
    }
}
