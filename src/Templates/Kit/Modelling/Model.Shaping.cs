namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

// Changes of form. They move corners and add none, so a shape needs enough rings to bend with.
public sealed partial class Model
{
    public Model Deform(Func<Vector3, Vector3> move)
    {
        var (source, faces) = (Flat, new Face[Flat.Length]);
        for (var i = 0; i < faces.Length; i++)
        {
            var (a, b, c) = (source[i].A, source[i].B, source[i].C);
            faces[i] = source[i] with
            {
                A = a with { Position = move(a.Position) },
                B = b with { Position = move(b.Position) },
                C = c with { Position = move(c.Position) },
                Centre = move(source[i].Centre),
            };
        }

        return new(faces, true);
    }

    /// <summary>Curves an upright model towards +x, so that its top leans by <paramref name="degrees"/>.</summary>
    public Model Bend(float degrees)
    {
        if (degrees == 0)
            return this;

        var radius = Bounds.Max.Y / (degrees * Scalar.DegreesToRadians);
        return Deform(point =>
        {
            var (sine, cosine) = MathF.SinCos(point.Y / radius);
            return new(radius - (radius - point.X) * cosine, (radius - point.X) * sine, point.Z);
        });
    }

    /// <summary>Scales the width and depth, from unchanged at the bottom to <paramref name="topScale"/> at the top.</summary>
    public Model Taper(float topScale)
    {
        var bounds = Bounds;
        return Deform(point => (point * Scalar.Lerp(1, topScale, HeightWithin(bounds, point))).WithY(point.Y));
    }

    public Model Twist(float degrees)
    {
        var bounds = Bounds;
        return Deform(point => Quaternion.Euler(0, degrees * HeightWithin(bounds, point), 0) * point);
    }

    /// <summary>Nudges every corner by up to <paramref name="amount"/>, keeping the surface closed: the hand-made look.</summary>
    public Model Jitter(float amount, int seed = 0) => DeformShared(point => point + Wobble(point * 37, seed) * amount);

    /// <summary>Warps the whole model in gentle waves about a unit long, so that its parts stay together.</summary>
    public Model Crooked(float amount, int seed = 0) =>
        DeformShared(point => point + Wobble(point * 0.8f, seed) * amount * Scalar.Clamp01(point.Y * 2));

    /// <summary>Presses flat whatever lies below a height, and drops the faces that this hides.</summary>
    public Model CutBelow(float height = 0) =>
        Where(face => face.A.Position.Y > height || face.B.Position.Y > height || face.C.Position.Y > height)
            .Deform(point => point.WithY(MathF.Max(point.Y, height)));

    /// <summary>Like <see cref="Deform"/>, for a costly move: a corner that several faces share is moved once.</summary>
    private Model DeformShared(Func<Vector3, Vector3> move) => Deform(new MoveTable(Flat.Length * 4, move).Move);

    private static float HeightWithin(Bounds bounds, Vector3 point) => Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y);

    private static Vector3 Wobble(Vector3 point, int seed)
    {
        var start = point + new Vector3(seed * 7.31f);
        return new Vector3(Noise.Smooth(start), Noise.Smooth(start + new Vector3(19.1f)), Noise.Smooth(start + new Vector3(43.7f))) * 2
            - Vector3.One;
    }
}
