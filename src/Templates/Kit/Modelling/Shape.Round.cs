namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public static partial class Shape
{
    /// <summary>Spins a profile, listed from the bottom up, around the y axis. A flat side faces the front.</summary>
    public static Model Lathe(int sides, params (float Radius, float Height)[] profile)
    {
        var rings = new Vector3[profile.Length][];
        for (var i = 0; i < profile.Length; i++)
            rings[i] = Ring(sides, profile[i].Radius, profile[i].Height);
        return Loft(rings);
    }

    public static Model Cylinder(float radius, float height, int sides = 8, float bevel = 0) => bevel > 0
        ? Lathe(sides, (radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height))
        : Lathe(sides, (radius, 0), (radius, height));

    public static Model Cone(float radius, float height, int sides = 8) => Lathe(sides, (radius, 0), (0, height));

    /// <summary>A flat circle that faces up.</summary>
    public static Model Disc(float radius, int sides = 12) => new(Face.Fan(Ring(sides, radius, 0)));

    /// <summary>Smooth, and centred on the origin.</summary>
    public static Model Ball(float radius, int sides = 8) => Arc(radius, sides, fromDegrees: -90, rings: Math.Max(sides * 2 / 3, 3));

    /// <summary>The smooth upper half of a ball.</summary>
    public static Model Dome(float radius, int sides = 8) => Arc(radius, sides, fromDegrees: 0, rings: Math.Max(sides / 3, 2));

    /// <summary>A level band of square section, centred on the origin.</summary>
    public static Model Hoop(float radius, float thickness = 0.05f, int sides = 10) => Torus(radius, thickness * 0.7f, sides, 4).Faceted();

    /// <summary>A smooth, level ring, centred on the origin.</summary>
    public static Model Torus(float radius, float tubeRadius, int sides = 12, int tubeSides = 6)
    {
        var section = Ring(tubeSides, tubeRadius, 0);
        var (sines, cosines) = (new float[sides], new float[sides]);
        for (var side = 0; side < sides; side++)
            (sines[side], cosines[side]) = (Scalar.SinDegrees(SideDegrees(side, sides)), Scalar.CosDegrees(SideDegrees(side, sides)));

        return Sheet(sides, tubeSides, (side, step) =>
        {
            var (across, height) = (radius + section[step % tubeSides].X, section[step % tubeSides].Z);
            return new Vector3(sines[side % sides] * across, height, cosines[side % sides] * across);
        }).Smooth();
    }

    /// <summary>A lumpy ball centred on the origin: 20 triangles at detail 0, 80 at 1, 320 at 2.</summary>
    public static Model Blob(float radius, float lumpiness = 0.15f, int seed = 0, int detail = 1)
    {
        const float RingRadius = 0.894f, RingHeight = 0.447f;
        var upper = Ring(5, RingRadius, RingHeight);
        var lower = Array.ConvertAll(Ring(5, RingRadius, -RingHeight), point => Quaternion.Euler(0, 36, 0) * point);
        var triangles = Enumerable.Range(0, 5).SelectMany(side => new Vector3[][]
        {
            [Vector3.Up, upper[side], upper[(side + 1) % 5]],
            [upper[side], lower[side], upper[(side + 1) % 5]],
            [upper[(side + 1) % 5], lower[side], lower[(side + 1) % 5]],
            [Vector3.Down, lower[(side + 1) % 5], lower[side]],
        });
        for (var level = 0; level < detail; level++)
            triangles = triangles.SelectMany(Quarter);

        return new Model(triangles.SelectMany(Face.Fan))
            .Deform(point => point * radius * (1 + lumpiness * (Noise.Smooth(point * 1.9f + new Vector3(seed * 3.7f + 9)) * 2 - 1)));
    }

    public static Model Tube(float radius, params (float X, float Y, float Z)[] path) => Tube(6, _ => radius, Points(path));

    /// <summary>A smooth pipe through the points of a path; <paramref name="radiusAt"/> is asked from 0 at its start to 1 at its end.</summary>
    public static Model Tube(int sides, Func<float, float> radiusAt, params Vector3[] path)
    {
        var (frame, rings) = (Quaternion.Identity, new Vector3[path.Length][]);
        for (var index = 0; index < path.Length; index++)
        {
            var direction = path[Math.Min(index + 1, path.Length - 1)] - path[Math.Max(index - 1, 0)];
            frame = Quaternion.FromTo(frame * Vector3.Up, direction) * frame;
            var ring = rings[index] = Ring(sides, radiusAt(index / (path.Length - 1f)), 0);
            for (var side = 0; side < ring.Length; side++)
                ring[side] = path[index] + frame * ring[side];
        }

        return Loft(rings).Smooth();
    }

    /// <summary>The points of a curve from 0 to 1, as a path for a tube.</summary>
    public static Vector3[] Path(int segments, Func<float, Vector3> pointAt)
    {
        var points = new Vector3[segments + 1];
        for (var step = 0; step <= segments; step++)
            points[step] = pointAt((float)step / segments);
        return points;
    }

    /// <summary>A rope that hangs between two points.</summary>
    public static Model Rope((float X, float Y, float Z) from, (float X, float Y, float Z) to, float sag, float radius = 0.02f) =>
        Tube(4, _ => radius, Path(sag == 0 ? 1 : 5, t => Vector3.Lerp(ToVector(from), ToVector(to), t) + Vector3.Down * sag * 4 * t * (1 - t)));

    /// <summary>A level circle of points, clockwise from above.</summary>
    public static Vector3[] Ring(int sides, float radius, float height)
    {
        var ring = new Vector3[sides];
        for (var side = 0; side < sides; side++)
        {
            var angle = SideDegrees(side, sides);
            ring[side] = new Vector3(Scalar.SinDegrees(angle) * radius, height, Scalar.CosDegrees(angle) * radius);
        }

        return ring;
    }

    /// <summary>The middle of a side of a ring, clockwise from +z.</summary>
    private static float SideDegrees(int side, int sides) => 360 * (side + 0.5f) / sides;

    private static Model Arc(float radius, int sides, float fromDegrees, int rings)
    {
        var profile = new (float Radius, float Height)[rings + 1];
        for (var ring = 0; ring <= rings; ring++)
        {
            var angle = Scalar.Lerp(fromDegrees, 90, (float)ring / rings);
            profile[ring] = (MathF.Round(Scalar.CosDegrees(angle), 5) * radius, Scalar.SinDegrees(angle) * radius);
        }

        return Lathe(sides, profile).Smooth();
    }

    private static Vector3[][] Quarter(Vector3[] triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var (ab, bc, ca) = ((a + b).Normalized, (b + c).Normalized, (c + a).Normalized);
        return [[a, ab, ca], [ab, b, bc], [ca, bc, c], [ab, bc, ca]];
    }
}
