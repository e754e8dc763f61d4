namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>A path for an object that is often off screen, where a table of points stands in for the exact curve.</summary>
public sealed class QVFastSpline(List<Vector3> nodes, bool useStraightLines = false, SceneObject? sceneObjectWithRendererAttached = null)
{
    private const int NUMBER_OF_POINTS = 100;

    private readonly Spline _solver = new(nodes, useStraightLines);
    private Renderer? mSceneObjectRenderer = sceneObjectWithRendererAttached?.GetComponent<Renderer>();

    /// <summary>Kept from one path to the next, as a character walks many; it is read only once it is filled.</summary>
    private Vector3[] CachedSpinePostion = [];

    private bool mTableBuilt;

    public SplineType splineType => _solver.Type;

    public bool isClosed => _solver.IsClosed;

    /// <summary>Puts a new, open path in place of this one, as if it were new, with its table not yet built.</summary>
    public void Reshape(List<Vector3> newNodes, bool newUseStraightLines = false, SceneObject? newSceneObjectWithRendererAttached = null)
    {
        _solver.Reshape(newNodes, newUseStraightLines);
        mSceneObjectRenderer = newSceneObjectWithRendererAttached?.GetComponent<Renderer>();
        mTableBuilt = false;
    }

    /// <summary>Makes room for paths of up to this many nodes, and for the table, so that the paths that follow allocate nothing.</summary>
    public void Reserve(int nodes)
    {
        _solver.Reserve(nodes);
        if (CachedSpinePostion.Length != NUMBER_OF_POINTS)
            CachedSpinePostion = new Vector3[NUMBER_OF_POINTS];
    }

    /// <summary>Fills the table. Its last point is the one at 0.99.</summary>
    public void buildPath()
    {
        if (CachedSpinePostion.Length != NUMBER_OF_POINTS)
            CachedSpinePostion = new Vector3[NUMBER_OF_POINTS];
        for (var i = 0; i < NUMBER_OF_POINTS; i++)
            CachedSpinePostion[i] = _solver.PointAt((float)i / NUMBER_OF_POINTS);
        mTableBuilt = true;
    }

    /// <summary>Joins the end to the start. A table that was built before stays that of the open path.</summary>
    public void closePath()
    {
        if (!isClosed)
            _solver.Close();
    }

    public Vector3 getPointOnPath(float t)
    {
        if (isClosed && t is (< 0 or > 1))
            t -= MathF.Sign(t);
        if (mSceneObjectRenderer is { Exists: true, IsVisible: true } || !mTableBuilt)
            return _solver.PointAt(t);

        var position = Scalar.Clamp01(t) * NUMBER_OF_POINTS;
        var before = Math.Min((int)position, NUMBER_OF_POINTS - 1);
        var after = Math.Min(before + 1, NUMBER_OF_POINTS - 1);
        return Vector3.Lerp(CachedSpinePostion[before], CachedSpinePostion[after], Scalar.Clamp01(position - before));
    }
}
