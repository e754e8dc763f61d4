using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    private const float LongestGapToPath = 0.5f, PanicSpeedUp = 1.5f, ArrivalDistance = 0.1f;
    private const float EaseInDistance = 2, SlowestFollow = 0.1f;

    /// <summary>The cells of a long walk across an island: what plans and follows a walk has room for as many from the start.</summary>
    public const int CellsOfALongWalk = 64;

    /// <summary>The start that a curve may be given before the cells, and the ends that it repeats.</summary>
    private const int NodesBesidesTheCells = 4;

    private QVFastSpline? PathSpline;

    /// <summary>The spline's nodes as a walk is planned, kept from one walk to the next.</summary>
    private readonly List<Vector3> mSplineNodes = [];
    private float PercAlongSplinePath, SplineMoveRate, SplineLength, RelativeMoveRate, mDistanceAlongSplinePath, mPathDelay;
    private Quaternion StartPathRotation;
    private BehaviourBrain.GenericEventCallback? PathCompleteEventCallback;

    /// <summary>
    /// The paths of the character's walks, kept from one walk to the next: two, so that the next is filled in the one that the walk
    /// under way is not following, which a walk that comes to nothing, as one of no cells, leaves as it was.
    /// </summary>
    private readonly PathData[] mKeptPaths = [new(), new()];

    public PathData? ActivePath { get; private set; }

    /// <summary>The character's own path, emptied, to fill and follow; it replaces the walk before the one under way.</summary>
    public PathData NewPath() => (ActivePath == mKeptPaths[0] ? mKeptPaths[1] : mKeptPaths[0]).Clear();

    /// <summary>One less than the index of the last point whose cell was claimed.</summary>
    public int PathCurrentPointIndex { get; private set; }

    public PathData? GetActivePath() => ActivePath;

    /// <summary>
    /// Gives the kept paths and the curve room for a long walk, so that the first long walk in play grows neither; and, while it is
    /// not walking, plans a curve once where it stands, which readies the code that the first walk in play would otherwise compile.
    /// </summary>
    private void MakeRoomForWalks()
    {
        foreach (var kept in mKeptPaths)
            kept.pathPoints.EnsureCapacity(CellsOfALongWalk + 1);
        plottedRoute.EnsureCapacity(CellsOfALongWalk);
        mSplineNodes.EnsureCapacity(CellsOfALongWalk + NodesBesidesTheCells);
        PathSpline ??= new QVFastSpline(mSplineNodes);
        PathSpline.Reserve(CellsOfALongWalk + NodesBesidesTheCells);
        if (ActivePath is not null)
            return;

        var planned = NewPath();
        planned.pathPoints.Add(Root.LocalPosition + Vector3.UnitX);
        planned.pathPoints.Add(Root.LocalPosition + 2 * Vector3.UnitX);
        BuildSpline(planned.pathPoints);
        planned.Clear();
    }

    public void ClearActiveTrail() => ActivePath = null;

    public void FollowPathWithDelay(PathData path, bool orientToPath, float delay)
    {
        mPathDelay = delay;
        FollowPath(path, orientToPath, callback: null, waitForPartyToClearPath: true);
    }

    /// <summary>The callback hears once whether the end was reached, and never before this returns.</summary>
    public void FollowPath(PathData path, bool orientToPath, BehaviourBrain.GenericEventCallback? callback, bool waitForPartyToClearPath)
    {
        if (path.pathPoints.Count == 0)
        {
            Debug.Log("tiny path!");
            if (callback is not null)
                StartRoutine(FailNextFrame(callback));
            return;
        }

        (PathCompleteEventCallback, WaitForPartyToClearPath) = (callback, waitForPartyToClearPath);
        BuildSpline(path.pathPoints);
        (OrientToPath, ActivePath, PathCurrentPointIndex) = (orientToPath, path, 0);
        movementState = GridMovementState.FollowingPath;
        if (!ProcessMoveToNewSquare(path.pathPoints))
            StartWaiting();
        else if (mPathDelay <= 0)
            StartMovement();
    }

    public void PausePath()
    {
        Debug.Log("PausePath");
        movementState = GridMovementState.PausedOnPath;
        SetDistanceRemaining(0);
    }

    public void ResumePath() => movementState = GridMovementState.FollowingPath;

    public void PathCompleted(bool success)
    {
        var callback = PathCompleteEventCallback;
        (mDisablePathTimeOut, ActivePath) = (false, null);
        StopMovement();
        GridScenePartyController.Instance.CharacterCompletedPath(Root.SceneObject, FootStepsEnabled);
        callback?.Invoke(success);
    }

    public virtual void SetDistanceRemaining(float distance) { }

    private static IEnumerator FailNextFrame(BehaviourBrain.GenericEventCallback callback)
    {
        yield return null;
        callback(false);
    }

    private void BuildSpline(List<Vector3> points)
    {
        (StartPathRotation, mDistanceAlongSplinePath) = (Root.LocalRotation, 0);
        if ((points[0] - Root.LocalPosition).XZ.Length() > LongestGapToPath)
            points.Insert(0, Root.LocalPosition);

        // The curve passes through all but its first and last nodes, and is a spline only from five nodes up.
        var nodes = mSplineNodes;
        nodes.Clear();
        nodes.Add(points[0]);
        nodes.Add(points[0]);
        SplineLength = 0;
        for (var i = 1; i < points.Count; i++)
        {
            var stride = (points[i] - points[i - 1]).XZ.Length();
            SplineLength += stride;
            if (stride > 0)
                nodes.Add(points[i]);
        }

        if (nodes.Count <= 3)
            nodes.Insert(0, points[0]);
        nodes.Add(points[^1]);

        if (PathSpline is null)
            PathSpline = new QVFastSpline(nodes, useStraightLines: false, VisibleBody());
        else
            PathSpline.Reshape(nodes, newUseStraightLines: false, VisibleBody());
        PathSpline.buildPath();
        (PercAlongSplinePath, SplineMoveRate) = (0, MoveRate / SplineLength);
    }

    private SceneObject? VisibleBody()
    {
        var character = GetComponent<CustomCharacter>();
        if (character.Exists && character.Body.Exists)
            return character.Body;

        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<Renderer>().Exists)
                return child.SceneObject;
        }

        return null;
    }

    private void StepFollowingSplinePath()
    {
        if (mPathDelay > 0)
        {
            mPathDelay -= Time.Delta;
            if (mPathDelay <= 0)
                StartMovement();
            return;
        }

        PercAlongSplinePath += SplineMoveRate * Time.Delta * (mPanicked ? PanicSpeedUp : 1);
        if (PercAlongSplinePath >= 1 || SplineLength == 0 || PathSpline is null || ActivePath is not { pathPoints: var points })
        {
            PathCompleted(success: true);
            return;
        }

        var gap = (PathSpline.getPointOnPath(PercAlongSplinePath) - Root.LocalPosition).WithY(0);
        if (gap == Vector3.Zero || !KeepCellsClaimed(points))
            return;

        EaseEnds();
        if (points.Count > 2)
            Advance(gap * RelativeMoveRate);
        else if ((points[^1] - Root.LocalPosition).WithY(0) is var rest && rest.Length() > ArrivalDistance)
            Advance(rest.Normalized * MathF.Min(rest.Length(), MoveRate * Time.Delta));
    }

    private void EaseEnds()
    {
        var done = SplineLength * PercAlongSplinePath;
        var remaining = SplineLength - done;
        if (SplineLength <= EaseInDistance)
            RelativeMoveRate = 1;
        else if (remaining < 1)
            RelativeMoveRate = Scalar.Lerp(SlowestFollow, 1, remaining);
        else if (done < EaseInDistance)
            RelativeMoveRate = Scalar.Lerp(SlowestFollow, 1, done / EaseInDistance);
        SetDistanceRemaining(remaining);
    }

    private void Advance(Vector3 step)
    {
        var turningDistance = MoveRate < 2 ? 0.5f : 1;
        if (step.Normalized != Vector3.Zero)
        {
            var turned = MathF.Min(mDistanceAlongSplinePath / turningDistance, 1);
            Root.LocalRotation = Quaternion.Slerp(StartPathRotation, Quaternion.LookRotation(step.Normalized), turned);
        }

        TargetAimDirection = Root.Forward;
        mDistanceAlongSplinePath += step.Length();
        Root.LocalPosition += step;
        CountFootsteps(step.Length());
    }
}
