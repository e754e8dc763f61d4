namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

/// <summary>The white, faceted shapes that models are made of. Unless it says otherwise, each stands on y = 0 around the y axis.</summary>
public static partial class Shape
{
    /// <summary>44 triangles with a bevel, 12 without; small parts need none.</summary>
    public static Model Box(float width, float height, float depth, float bevel = 0)
    {
        float x = width / 2, z = depth / 2;
        if (bevel <= 0)
            return Loft(Rectangle(0), Rectangle(height));

        bevel = MathF.Min(bevel, MathF.Min(height / 2, MathF.Min(x, z)) * 0.95f);
        return Loft(Inset(0), Chamfered(bevel), Chamfered(height - bevel), Inset(height));

        Vector3[] Rectangle(float y) => [new(x, y, z), new(x, y, -z), new(-x, y, -z), new(-x, y, z)];
        Vector3 PulledIn(Vector3 corner, float alongX, float alongZ) =>
            corner - new Vector3(MathF.Sign(corner.X) * alongX, 0, MathF.Sign(corner.Z) * alongZ);
        Vector3[] Inset(float y) => Doubled(y, corner => (PulledIn(corner, bevel, bevel), PulledIn(corner, bevel, bevel)));
        Vector3[] Chamfered(float y) => Doubled(y, corner => corner.X * corner.Z > 0
            ? (PulledIn(corner, bevel, 0), PulledIn(corner, 0, bevel))
            : (PulledIn(corner, 0, bevel), PulledIn(corner, bevel, 0)));
        Vector3[] Doubled(float y, Func<Vector3, (Vector3, Vector3)> split)
        {
            var (corners, ring) = (Rectangle(y), new Vector3[8]);
            for (var i = 0; i < corners.Length; i++)
                (ring[i * 2], ring[i * 2 + 1]) = split(corners[i]);
            return ring;
        }
    }

    /// <summary>A square timber between two points.</summary>
    public static Model Beam((float X, float Y, float Z) from, (float X, float Y, float Z) to, float thickness, float bevel = 0)
    {
        var span = ToVector(to) - ToVector(from);
        return Box(thickness, span.Length(), thickness, bevel).Pitch(90).Rotate(Quaternion.LookRotation(span)).At(ToVector(from));
    }

    /// <summary>A skin over rings of equally many points, from the bottom up, each clockwise from above; both ends are closed.</summary>
    public static Model Loft(params IEnumerable<Vector3[]> rings)
    {
        var all = rings.ToList();
        var sides = all[0].Length;
        return Sheet(sides, all.Count - 1, (int side, int ring) => all[ring][side % sides]).InsideOut()
            + new Model(Face.Fan(all[^1]))
            + new Model(Face.Fan(all[0])).InsideOut();
    }

    /// <summary>A one-sided surface through a grid of points, seen from the side where u runs right and v up, each from 0 to 1.</summary>
    public static Model Surface(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Sheet(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows));

    /// <summary>One convex face, clockwise from its front.</summary>
    public static Model Polygon(params (float X, float Y, float Z)[] outline) => new(Face.Fan(Points(outline)), true);

    /// <summary>An upright, one-sided rectangle that faces -z and shows a whole texture.</summary>
    public static Model Quad(float width, float height) => Surface(1, 1, (u, v) => new((u - 0.5f) * width, v * height, 0))
        .Textured(point => new(point.X / width + 0.5f, point.Y / height));

    /// <summary>
    /// A two-sided leaf that grows from the origin along +z, folded along its rib. Its tip hangs <paramref name="droop"/> below the root,
    /// and <paramref name="notch"/> cuts its edges into a frond.
    /// </summary>
    public static Model Leaf(float length, float width, float droop = 0, int segments = 4, float notch = 0)
    {
        return Model.Repeat(segments, segment => new Model(Face.Fan(
            Rib(segment), Rib(segment + 1), Edge(segment + 1, 1), Edge(segment, 1 - notch)))).MirrorX().TwoSided();

        Vector3 Rib(float step) => new(0, -droop * MathF.Pow(step / segments, 2), length * step / segments);
        Vector3 Edge(int step, float fullness)
        {
            var halfWidth = width / 2 * fullness * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * step / segments), 0), 0.6f);
            return Rib(step) + new Vector3(halfWidth, -halfWidth * 0.45f, 0);
        }
    }

    private static Model Sheet(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        var (faces, count) = (new Face[Math.Max(columns * rows * 2, 0)], 0);
        Span<Vector3> cell = stackalloc Vector3[4];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                cell[0] = pointAt(column, row);
                cell[1] = pointAt(column, row + 1);
                cell[2] = pointAt(column + 1, row + 1);
                cell[3] = pointAt(column + 1, row);
                Face.Fan(cell, faces, ref count);
            }
        }

        return new(Model.Trimmed(faces, count), true);
    }

    private static Vector3 ToVector((float X, float Y, float Z) point) => new(point.X, point.Y, point.Z);

    private static Vector3[] Points((float X, float Y, float Z)[] points)
    {
        var vectors = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
            vectors[i] = ToVector(points[i]);
        return vectors;
    }
}
