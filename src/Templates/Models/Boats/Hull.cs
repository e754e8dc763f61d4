namespace Quillhaven.Kelpmoor.Templates.Models.Boats;

/// <summary>The lines of a boat that floats at y = 0 with its bow towards +z.</summary>
public sealed record Hull(float Length, float Beam)
{
    public const float DeckHeight = 0.36f;

    private const int Stations = 10;

    // From the keel up: the share of the beam, the height, and how much of the sheer's rise each line takes.
    private static readonly (float Width, float Height, float Rise)[] Lines =
        [(0.5f, -0.2f, 0), (0.82f, 0.05f, 0.1f), (0.93f, 0.2f, 0.5f), (0.98f, 0.33f, 0.8f), (1, 0.46f, 1)];

    /// <summary>The three paints of a colour scheme, as the boat shader reads them from a vertex's u.</summary>
    public enum Paint
    {
        Planking = 1,
        Stripe,
        Trim,
    }

    public Vector3 Bow => Side(1, Lines.Length - 1);

    public static Model Painted(Model model, Paint paint) => model.Textured(_ => new((int)paint, 0));

    public Model Shell()
    {
        var strakes = Model.Repeat(Lines.Length - 1, strake => Painted(
            (Band(strake, Side) + Transom(strake)).Shade(0.82f + 0.06f * strake), strake == Lines.Length - 2 ? Paint.Stripe : Paint.Planking));
        var bulwark = Band(Lines.Length - 2, (t, line) => Side(t, line) * new Vector3(0.95f, 1, 0.99f)).InsideOut() + Transom(Lines.Length - 2).InsideOut();
        var rail = Shape.Tube(4, _ => 0.045f, Shape.Path(Stations, t => Side(t, Lines.Length - 1))).MirrorX()
            + Shape.Tube(4, _ => 0.045f, Side(0, Lines.Length - 1), Side(0, Lines.Length - 1) * new Vector3(-1, 1, 1));
        return strakes + bulwark.Paint(Palette.Oak) + Deck() + Painted(rail + Shape.Ball(0.085f, 6).At(Bow + Vector3.Up * 0.05f), Paint.Trim);
    }

    /// <summary>A flat skirt round the waterline, with v running from the hull out to open water.</summary>
    public Model Skirt() => Shape.Lathe(16, (1, 0), (0.01f, 0)).Where(face => face.Centre.XZ.Length() > 0.1f)
        .Textured(point => new(0, point.Length()))
        .Deform(point => point.Normalized * new Vector3(Beam * 0.43f, 0, Length * 0.46f) + point * 0.42f + Vector3.Up * 0.012f);

    /// <summary>A point on the starboard side, from the stern at 0 to the bow at 1.</summary>
    private Vector3 Side(float t, int line)
    {
        var (width, height, rise) = Lines[line];
        var fullness = t < 0.4f ? Scalar.SmoothStep(0.68f, 1, t / 0.4f) : MathF.Max(MathF.Cos((t - 0.4f) / 0.6f * MathF.PI / 2), 0);
        var sheer = 0.75f * (t - 0.4f) * (t - 0.4f);
        return new(Beam / 2 * width * MathF.Pow(fullness, 0.65f), height + sheer * rise, (t - 0.5f) * Length * (0.8f + 0.2f * rise));
    }

    private static Model Band(int strake, Func<float, int, Vector3> pointAt) =>
        Shape.Surface(Stations, 1, (t, v) => pointAt(t, strake + (int)v)).Smooth().MirrorX();

    private Model Transom(int strake) => Shape.Surface(1, 1, (u, v) => Side(0, strake + (int)v) * new Vector3(u * 2 - 1, 1, 1));

    private Model Deck() => Model.Repeat(6, plank => Shape
        .Surface(1, Stations, (u, t) => Side(t, Lines.Length - 2) * new Vector3((plank + u) / 3 - 1, 1, 1))
        .Paint(Palette.Pine.Shaded(plank % 2 == 0 ? 1 : 0.92f))).Deform(point => point.WithY(MathF.Max(DeckHeight, point.Y)));
}
