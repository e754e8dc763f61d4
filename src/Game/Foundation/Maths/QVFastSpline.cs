namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>A path for an object that is often off screen, where a table of points stands in for the exact curve.</summary>
public sealed class QVFastSpline(List<Vector3> nodes, bool useStraightLines = false, SceneObject? sceneObjectWithRendererAttached = null)
{
    private const int NUMBER_OF_POINTS = 100;

    private readonly Spline _solver = new(nodes, useStraightLines);
    private readonly Renderer? mSceneObjectRenderer = sceneObjectWithRendererAttached?.GetComponent<Renderer>();
    private Vector3[] CachedSpinePostion = [];

    public SplineType splineType => _solver.Type;

    public bool isClosed => _solver.IsClosed;

    /// <summary>Fills the table. Its last point is the one at 0.99.</summary>
    public void buildPath() =>
        CachedSpinePostion = [.. Enumerable.Range(0, NUMBER_OF_POINTS).Select(i => _solver.PointAt((float)i / NUMBER_OF_POINTS))];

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
        if (mSceneObjectRenderer is { Exists: true, IsVisible: true } || CachedSpinePostion.Length == 0)
            return _solver.PointAt(t);

        var position = Scalar.Clamp01(t) * NUMBER_OF_POINTS;
        var before = Math.Min((int)position, NUMBER_OF_POINTS - 1);
        var after = Math.Min(before + 1, NUMBER_OF_POINTS - 1);
        return Vector3.Lerp(CachedSpinePostion[before], CachedSpinePostion[after], Scalar.Clamp01(position - before));
    }
}
