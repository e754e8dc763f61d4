namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A strip through a run of points that turns to face the camera. Its texture's u runs along it.</summary>
public abstract class RibbonRenderer : DynamicRenderer
{
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>World units to one repeat of the texture; 0 stretches it once over the whole length.</summary>
    public float TextureLength { get; set; }

    /// <summary>Faces up, like a wake on water, wherever the camera is.</summary>
    public bool LiesFlat { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var line = WorldPoints() is { IsEmpty: false } points ? Bounds.Around(points) : Bounds.Around([Transform.Position]);
            return line with { Size = line.Size + new Vector3(MathF.Max(StartWidth, EndWidth)) };
        }
    }

    /// <summary>
    /// Makes nothing: its strip follows from its points, which its box has read already, and it reads no picture or text that could be
    /// missing. The frames drawn whole still make it.
    /// </summary>
    public override void DrawUnseen(GeometryList scratch, Camera camera)
    {
    }

    public override void Draw(GeometryList geometry, Camera camera)
    {
        var points = WorldPoints();
        var length = Length(points);
        if (length <= 0 || Material is not { } material)
            return;

        geometry.Begin(material);
        var eye = camera.Transform.Position;
        var travelled = 0f;
        var (left, right) = Edge(points, 0, eye, travelled, length);
        for (var i = 1; i < points.Length; i++)
        {
            travelled += Vector3.Distance(points[i - 1], points[i]);
            var (nextLeft, nextRight) = Edge(points, i, eye, travelled, length);
            geometry.AddQuad(left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <summary>The points from start to end; valid until the next call.</summary>
    protected abstract ReadOnlySpan<Vector3> WorldPoints();

    private static float Length(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    private (Vertex Left, Vertex Right) Edge(ReadOnlySpan<Vector3> points, int index, Vector3 eye, float travelled, float length)
    {
        var point = points[index];
        var along = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var fraction = travelled / length;
        var side = Vector3.Cross(LiesFlat ? Vector3.UnitY : eye - point, along).Normalized * float.Lerp(StartWidth, EndWidth, fraction) / 2;
        var color = Color.Lerp(StartColor, EndColor, fraction);
        var u = TextureLength > 0 ? travelled / TextureLength : fraction;
        return (new Vertex(point - side, color, new Vector2(u, 1)), new Vertex(point + side, color, new Vector2(u, 0)));
    }
}
