namespace Quillhaven.Kelpmoor.Engine.Splines;

/// <summary>A path over a list of nodes. Straight lines and Catmull-Rom curves run at constant speed along their length.</summary>
public sealed class Spline
{
    private const int StepsPerCurvedSection = 16;

    /// <summary>The nodes, in the first <see cref="_nodeCount"/> places; a reshaped path keeps the larger storage.</summary>
    private Vector3[] _nodes;

    private int _nodeCount;

    /// <summary>
    /// The distance along the path at evenly spaced values of the curve's own parameter, in the first <see cref="_distanceCount"/>
    /// places.
    /// </summary>
    private float[] _distances = [];

    private int _distanceCount;

    /// <summary>Without straight lines, 2 nodes give a line, 3 a quadratic and 4 a cubic Bézier curve, and more a Catmull-Rom.</summary>
    public Spline(IEnumerable<Vector3> nodes, bool useStraightLines = false)
    {
        _nodes = [.. nodes];
        _nodeCount = _nodes.Length;
        Shape(useStraightLines);
    }

    /// <summary>
    /// Makes this the open path over new nodes, as a new spline would be, reusing its storage while it is large enough, for what
    /// plans one path after another.
    /// </summary>
    public void Reshape(IReadOnlyList<Vector3> nodes, bool useStraightLines = false)
    {
        if (_nodes.Length < nodes.Count)
            _nodes = new Vector3[nodes.Count];
        _nodeCount = nodes.Count;
        for (var i = 0; i < _nodeCount; i++)
            _nodes[i] = nodes[i];
        Shape(useStraightLines);
    }

    /// <summary>Makes room for paths of up to this many nodes, so that reshaping to one of them allocates nothing.</summary>
    public void Reserve(int nodes)
    {
        if (_nodes.Length < nodes)
            Array.Resize(ref _nodes, nodes);

        var steps = nodes * StepsPerCurvedSection + 1;
        if (_distances.Length < steps)
            Array.Resize(ref _distances, steps);
    }

    private void Shape(bool useStraightLines)
    {
        IsClosed = false;
        Type = _nodeCount switch
        {
            _ when useStraightLines => SplineType.StraightLine,
            2 => SplineType.StraightLine,
            3 => SplineType.QuadraticBezier,
            4 => SplineType.CubicBezier,
            _ => SplineType.CatmullRom,
        };
        Measure();
    }

    public SplineType Type { get; private set; }

    public IReadOnlyList<Vector3> Nodes => new ArraySegment<Vector3>(_nodes, 0, _nodeCount);

    public bool IsClosed { get; private set; }

    public float Length => _distances[_distanceCount - 1];

    private bool IsBezier => Type is SplineType.QuadraticBezier or SplineType.CubicBezier;

    /// <summary>The nodes that the path passes through. A closed path that was given its first node again lists it once.</summary>
    private ReadOnlySpan<Vector3> Stops
    {
        get
        {
            var nodes = NodeSpan;
            var stops = Type == SplineType.CatmullRom && nodes.Length > 1 ? nodes[1..^1] : nodes;
            return IsClosed && stops.Length > 1 && stops[0] == stops[^1] ? stops[..^1] : stops;
        }
    }

    private ReadOnlySpan<Vector3> NodeSpan => _nodes.AsSpan(0, _nodeCount);

    private int Sections => IsBezier ? 1 : Math.Max(1, IsClosed ? Stops.Length : Stops.Length - 1);

    /// <summary>Joins the end to the start.</summary>
    public Spline Close()
    {
        IsClosed = true;
        Measure();
        return this;
    }

    /// <summary>The point at a share of the path, which is clamped on an open path and wraps on a closed one.</summary>
    public Vector3 PointAt(float t)
    {
        t = IsClosed ? t - MathF.Floor(t) : Math.Clamp(t, 0, 1);
        return Evaluate(IsBezier ? t : ParameterAt(t * Length));
    }

    private float ParameterAt(float distance)
    {
        var index = Array.BinarySearch(_distances, 0, _distanceCount, distance);
        var steps = _distanceCount - 1f;
        if (index >= 0)
            return index / steps;

        var after = Math.Clamp(~index, 1, _distanceCount - 1);
        return (after - (_distances[after] - distance) / (_distances[after] - _distances[after - 1])) / steps;
    }

    private void Measure()
    {
        var steps = Sections * (Type == SplineType.StraightLine ? 1 : StepsPerCurvedSection);
        if (_distances.Length < steps + 1)
            _distances = new float[steps + 1];
        _distanceCount = steps + 1;
        _distances[0] = 0;
        for (var i = 1; i <= steps; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(Evaluate((i - 1f) / steps), Evaluate((float)i / steps));
    }

    private Vector3 Evaluate(float parameter)
    {
        if (_nodeCount < 2)
            return _nodeCount == 0 ? default : _nodes[0];
        if (IsBezier)
            return Bezier(parameter);

        var section = Math.Min((int)(parameter * Sections), Sections - 1);
        var t = parameter * Sections - section;
        return Type == SplineType.StraightLine
            ? Vector3.Lerp(Stop(section), Stop(section + 1), t)
            : CatmullRom(Stop(section - 1), Stop(section), Stop(section + 1), Stop(section + 2), t);
    }

    private Vector3 Stop(int index)
    {
        if (!IsClosed)
            return _nodes[Type == SplineType.CatmullRom ? index + 1 : index];

        var stops = Stops;
        return stops[(index + stops.Length) % stops.Length];
    }

    private Vector3 Bezier(float t)
    {
        Span<Vector3> points = stackalloc Vector3[_nodeCount];
        NodeSpan.CopyTo(points);
        if (IsClosed)
            points[^1] = points[0];

        for (var count = points.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                points[i] = Vector3.Lerp(points[i], points[i + 1], t);
        }

        return points[0];
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
