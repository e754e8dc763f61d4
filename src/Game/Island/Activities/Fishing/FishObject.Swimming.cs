namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

// Wandering the water along smooth random paths, which rather keep on than turn.
public sealed partial class FishObject
{
    public const int MIN_REQ_PATH_LENGTH = 5, MAX_REQ_PATH_LENGTH = 15;

    private const int SwimmableTerrain = 2;

    /// <summary>The cells of the longest path, the two nodes it starts with and the two that a short one is padded with.</summary>
    private const int MostPathNodes = MAX_REQ_PATH_LENGTH + 4;

    /// <summary>How far along a path the fish takes to turn from its old heading to the new, in units.</summary>
    private const float TurningDistance = 0.5f;

    // With room for the longest path from the start, so that a fish's first long wander grows nothing.
    private readonly List<Vector3> mPathNodes = new(MostPathNodes);
    private readonly List<GridPoint> mGridPath = new(MostPathNodes);
    private Func<GridPoint, GridPoint, bool>? mCanSwimTo;
    private GridPoint mLastValidGridPoint = new(-1, -1);
    private Spline? mPathSpline;
    private Quaternion mStartPathRotation = Quaternion.Identity;
    private float mPercAlongSplinePath, mSplineMoveRate, mDistanceAlongSplinePath;

    public static bool IsSwimmable(MapSource.MapTile tile) =>
        tile is { renderheight: 0, terrain: SwimmableTerrain } && (tile.item == 0 || tile.type == MapSource.FishType);

    /// <returns>The cells of the new path, kept by the fish until it draws the next.</returns>
    public List<GridPoint>? PlotNextSwimPath(bool startPath)
    {
        if (!mapSource.Exists)
            return null;

        var cell = CellOf(Transform.Position);
        (gridX, gridY) = (cell.x, cell.y);
        if (IsSwimmable(cell))
            mLastValidGridPoint = cell;
        if (mLastValidGridPoint.x < 0)
        {
            State = FishState.Stuck;
            return null;
        }

        var path = PlanPath(mLastValidGridPoint);
        FollowGridPath(path);
        return path;
    }

    /// <summary>The first heading is never up-left, as it has always been drawn.</summary>
    private List<GridPoint> PlanPath(GridPoint from)
    {
        var (heading, steps) = (Rng.Range(0, Headings.Count - 1), Rng.Range(MIN_REQ_PATH_LENGTH, MAX_REQ_PATH_LENGTH));
        Headings.Wander(from, heading, steps, mCanSwimTo ??= (_, next) => IsSwimmable(next), mGridPath);
        return mGridPath;
    }

    private void FollowGridPath(List<GridPoint> path)
    {
        mDistanceAlongSplinePath = 0;
        Tween.StopAll(this);
        RelativeSwimSpeedFactor = 1;
        mStartPathRotation = Transform.LocalRotation;
        mPathNodes.Clear();
        mPathNodes.Add(Transform.LocalPosition);
        mPathNodes.Add(Transform.LocalPosition);
        foreach (var cell in path)
            mPathNodes.Add(gridSceneManager.GridToWorldLocal(cell.x, cell.y) with { Y = Transform.LocalPosition.Y });
        if (mPathNodes.Count <= 2)
        {
            mPathNodes.Insert(0, mPathNodes[0]);
            mPathNodes.Add(mPathNodes[^1]);
        }

        // Made at once for the longest path a fish can draw, so that no later path has to grow it.
        mPathSpline ??= new Spline(new Vector3[MostPathNodes]);
        mPathSpline.Reshape(mPathNodes);
        mPercAlongSplinePath = 0;
        mSplineMoveRate = mPathSpline.Length > 0 ? SwimRate / mPathSpline.Length : 0;
    }

    private void StepSwimming()
    {
        if (mPathSpline is null)
            return;

        mPercAlongSplinePath += mSplineMoveRate * RelativeSwimSpeedFactor * Time.Delta;
        if (mPercAlongSplinePath >= 1 || mSplineMoveRate <= 0)
        {
            PlotNextSwimPath(startPath: true);
            return;
        }

        var before = Transform.LocalPosition;
        var point = mPathSpline.PointAt(mPercAlongSplinePath);
        Transform.LocalPosition = point;
        mDistanceAlongSplinePath += (point - before).Length();

        var heading = mPathSpline.PointAt(MathF.Min(mPercAlongSplinePath + 0.01f, 1)) - point;
        if (heading.LengthSquared() < 1e-10f)
            return;

        var facing = Quaternion.LookRotation(Horizontal(heading) == Vector3.Zero ? heading.Normalized : Horizontal(heading));
        Transform.LocalRotation = mDistanceAlongSplinePath < TurningDistance
            ? Quaternion.Slerp(mStartPathRotation, facing, Math.Clamp(2 * mDistanceAlongSplinePath, 0, 1))
            : facing;
    }

    private GridPoint CellOf(Vector3 world)
    {
        var cell = gridSceneManager.WorldToGrid(world, snapNearest: true);
        return new GridPoint((int)cell.X, (int)cell.Y);
    }

    private bool IsSwimmable(GridPoint cell) => mapSource.Exists && mapSource.Contains(cell.x, cell.y) && IsSwimmable(mapSource.GetTile(cell.x, cell.y));
}
