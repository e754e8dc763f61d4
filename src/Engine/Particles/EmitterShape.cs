namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>Where particles are born and which way they set off, in the system's own space.</summary>
public readonly record struct EmitterShape
{
    private Form Kind { get; init; }

    private Vector3 Size { get; init; }

    private float Degrees { get; init; }

    private enum Form
    {
        Cone,
        Sphere,
        Hemisphere,
        Ring,
        Circle,
        Box,
    }

    /// <summary>From one point, straight up.</summary>
    public static EmitterShape Point => default;

    /// <summary>From a level disc, upwards, leaning out by up to the angle.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0) => new() { Size = new Vector3(radius), Degrees = degrees };

    /// <summary>From inside a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => new() { Kind = Form.Sphere, Size = new Vector3(radius) };

    public static EmitterShape Hemisphere(float radius) => new() { Kind = Form.Hemisphere, Size = new Vector3(radius) };

    /// <summary>From the rim of a level circle, outwards, rising at the angle.</summary>
    public static EmitterShape Ring(float radius, float degrees = 0) =>
        new() { Kind = Form.Ring, Size = new Vector3(radius), Degrees = degrees };

    /// <summary>From inside an upright circle, outwards in its plane: the shape for effects on the interface.</summary>
    public static EmitterShape Circle(float radius) => new() { Kind = Form.Circle, Size = new Vector3(radius) };

    /// <summary>From inside a box, straight up; a negative speed sends them down.</summary>
    public static EmitterShape Box(float width, float height, float depth) => new() { Kind = Form.Box, Size = new(width, height, depth) };

    internal (Vector3 Position, Vector3 Direction) Draw(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outwards = new Vector3(cos, 0, sin);
        float share = random.NextSingle(), other = random.NextSingle();
        return Kind switch
        {
            Form.Cone => (outwards * Size * MathF.Sqrt(share), Lean(outwards, Degrees * MathF.Sqrt(other))),
            Form.Sphere => Radial(Rise(outwards, 2 * other - 1), MathF.Cbrt(share)),
            Form.Hemisphere => Radial(Rise(outwards, other), MathF.Cbrt(share)),
            Form.Ring => (outwards * Size, Lean(outwards, 90 - Degrees)),
            Form.Circle => Radial(new Vector3(cos, sin, 0), MathF.Sqrt(share)),
            _ => ((new Vector3(share, other, random.NextSingle()) - new Vector3(0.5f)) * Size, Vector3.UnitY),
        };
    }

    private static Vector3 Lean(Vector3 outwards, float degrees) => Rise(outwards, MathF.Cos(float.DegreesToRadians(degrees)));

    private static Vector3 Rise(Vector3 outwards, float height) => outwards * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;

    private (Vector3 Position, Vector3 Direction) Radial(Vector3 direction, float share) => (direction * Size * share, direction);
}
