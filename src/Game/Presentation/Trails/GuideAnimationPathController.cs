/*
 * Moves its object along whichever route was asked for last, with one mode field choosing the
 * branch in OnUpdate. Each Follow method sets that mode together with the data its branch needs.
 * World paths are left to the base class, while splines and circles are worked out here from frame
 * time.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Trails;

/// <summary>A dot that leads the eye along a path, round a spline or round a circle.</summary>
public sealed class GuideAnimationPathController : PathHilightManager
{
    /// <summary>In radians a second.</summary>
    public float mCircleAnimationSpeed = MathF.PI;

    /// <summary>
    /// Starts as WorldPath, the enum's zero value, so the base class does the moving until another
    /// route is given.
    /// </summary>
    private PathType mActivePathType;
    private Spline? mActiveSpline;
    private float mPositionAlongSpline, mSplineAnimationTime = 3;
    private Vector3 mCircleCenterPosition;
    private float mCircleRadius, mCircularAngle;

    public enum PathType
    {
        WorldPath,
        ScreenSpline,
        WorldCircular,
    }

    public override void FollowPath(List<Vector3> points)
    {
        mActivePathType = PathType.WorldPath;
        base.FollowPath(points);
    }

    public void FollowSpline(List<Vector3> points, float loopSeconds) =>
        FollowSpline(new Spline([.. points], useStraightLines: false), loopSeconds);

    /// <summary>
    /// Starts the new spline from its beginning. The duration is later a divisor, so it must be
    /// above zero.
    /// </summary>
    public void FollowSpline(Spline spline, float loopSeconds) =>
        (mActivePathType, mActiveSpline, mPositionAlongSpline, mSplineAnimationTime) = (PathType.ScreenSpline, spline, 0, loopSeconds);

    /// <summary>
    /// The angle is left as it was, so a change of centre or radius carries on round from the same
    /// bearing.
    /// </summary>
    public void FollowCircularPath(Vector3 centre, float radius) =>
        (mActivePathType, mCircleCenterPosition, mCircleRadius) = (PathType.WorldCircular, centre, radius);

    protected override void OnStarted() => DotParticleSystem.EmissionEnabled = true;

    protected override void OnUpdate()
    {
        switch (mActivePathType)
        {
            case PathType.ScreenSpline when mActiveSpline is not null:
                // Progress is a share of the whole: 0.03 seconds of a 3 second loop adds 0.01.
                // Past 1 it wraps to the beginning.
                mPositionAlongSpline = (mPositionAlongSpline + Time.Delta / mSplineAnimationTime) % 1;
                Transform.Position = mActiveSpline.PointAt(mPositionAlongSpline);
                break;
            case PathType.WorldCircular:
                // Angle 0 lies along positive X and a quarter turn along negative Z, with the
                // height staying at the centre's.
                mCircularAngle = (mCircularAngle + mCircleAnimationSpeed * Time.Delta) % MathF.Tau;
                Transform.Position =
                    mCircleCenterPosition + new Vector3(MathF.Cos(mCircularAngle), 0, -MathF.Sin(mCircularAngle)) * mCircleRadius;
                break;
            default:
                base.OnUpdate();
                break;
        }
    }
}
