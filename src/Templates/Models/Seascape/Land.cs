namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The pieces of an island seen from the sea. They are tiny on the map, so each is a handful of faces.</summary>
public static class Land
{
    private const int Sides = 18;

    /// <summary>A beach 0.7 high, which goes on down far enough for no trough to show its foot.</summary>
    public static Model Beach(float radius, int seed) =>
        Wobbled(Shape.Lathe(Sides, (radius * 1.12f, -3), (radius, 0), (radius * 0.9f, 0.55f), (0, 0.7f)), seed)
            .Paint(point => point.Y > 0.1f ? Palette.Sand : Palette.WetSand).Mottle(0.03f, seed);

    /// <summary>A cliff with turf hanging over its lip.</summary>
    public static Model Terrace(float radius, float height, Color turf, int seed, Color? cliff = null)
    {
        var rock = cliff ?? Palette.Ochre;
        var face = Shape.Lathe(Sides, (radius * 1.04f, 0), (radius * 0.95f, height - 0.4f))
            .Paint(Color.Lerp(rock, Palette.Soil, 0.35f), rock).Mottle(0.09f, seed);
        var top = Shape.Lathe(Sides, (radius, height - 0.5f), (radius, height - 0.18f), (radius * 0.93f, height)).Paint(turf)
            .Mottle(0.03f, seed);
        return Wobbled(face + top, seed);
    }

    /// <summary>A ring for the shore's foam, which fits the beach of the same radius and seed.</summary>
    public static Model Surf(float radius, int seed)
    {
        var (inner, outer) = (radius * 0.95f, radius * 1.5f);
        var ring = Shape.Surface(Sides, 1, (u, v) => Quaternion.Euler(0, 360 * u, 0) * Vector3.Forward * Scalar.Lerp(inner, outer, v));
        return Wobbled(ring.TwoSided().Textured(point => new(0, (point.Length() - inner) / (outer - inner))), seed).Raised(0.05f);
    }

    public static Model House(Color roof) =>
        Shape.Box(2, 1.4f, 1.7f).Paint(Palette.Parchment, Palette.White)
        + Shape.Extrude(2.5f, (-1.2f, 0), (-1.2f, 0.14f), (0, 1.15f), (1.2f, 0.14f), (1.2f, 0)).Turn(90).Raised(1.3f).Paint(roof).Mottle()
        + Shape.Box(0.36f, 1.1f, 0.36f).At(0.6f, 1.7f, 0.3f).Paint(Palette.Stone)
        + Shape.Box(0.46f, 0.9f, 0.1f).At(0, 0, -0.86f).Paint(Palette.Walnut)
        + Shape.Box(0.38f, 0.42f, 0.08f).AtEach((-0.62f, 0.55f, -0.86f), (0.62f, 0.55f, -0.86f)).Paint(Palette.Lamplight).Glowing();

    public static Model Tree(int seed, Color? crown = null) =>
        Shape.Cylinder(0.2f, 1.2f, 5).Paint(Palette.Bark)
        + (Shape.Blob(1.05f, seed: seed, detail: 0).Raised(1.8f) + Shape.Blob(0.7f, seed: seed + 1, detail: 0).At(0.6f, 1.35f, -0.4f))
            .Paint(crown is null ? Palette.Forest : Palette.Coral, crown ?? Palette.Grass);

    public static Model Fir() =>
        Shape.Cylinder(0.18f, 0.7f, 4).Paint(Palette.Bark)
        + (Shape.Cone(1, 1.7f, 6).Raised(0.5f) + Shape.Cone(0.72f, 1.6f, 6).Raised(1.5f)).Paint(Palette.Kelp, Palette.Leaf);

    public static Model Crag(float radius, int seed) =>
        Shape.Blob(radius, 0.22f, seed, detail: 0).Scale(1, 1.3f, 1).Paint(Palette.Slate, Palette.PaleStone).Mottle(0.08f, seed);

    /// <summary>Runs towards -z.</summary>
    public static Model Jetty(float length) =>
        Model.Repeat((int)(length * 2), plank => Shape.Box(1.5f, 0.14f, 0.44f).At(0, 0.75f, -plank * 0.5f)).Paint(Palette.Pine)
            .Mottle(0.1f)
        + Shape.Cylinder(0.16f, 4.2f, 5).AtEach((0.75f, -3, 0.6f - length), (0.75f, -3, -length / 2)).Paint(Palette.Bark)
        + Shape.Cylinder(0.16f, 4.2f, 5).AtEach((-0.75f, -3, 0.6f - length), (-0.75f, -3, -length / 2)).Paint(Palette.Bark);

    /// <summary>A puff's height against its width.</summary>
    public const float PuffFlattening = 0.62f;

    /// <summary>
    /// How near its middle a puff's surface can come, as a share of its radius: its lumps take up to 6 % off, and its faces, flat between
    /// its corners, about as much again.
    /// </summary>
    public const float PuffInnerRadius = 0.88f;

    /// <summary>Pale underneath, since it takes no glow of its own and darkens with the night as the sea does.</summary>
    /// <param name="detail">How many times its faces are split; a puff seen from far off needs none.</param>
    public static Model Puff(float radius, int seed, int detail = 1) =>
        Shape.Blob(radius, 0.06f, seed, detail).Scale(1, PuffFlattening, 1).Smooth().Paint(Color.Lerp(Color.Lerp(Palette.Sky, Palette.Haze, 0.4f), Color.White, 0.4f), Color.White);

    private static Model Wobbled(Model round, int seed) => round.Deform(point =>
    {
        var angle = MathF.Atan2(point.Z, point.X);
        var stretch = 1 + 0.08f * MathF.Sin(3 * angle + seed) + 0.05f * MathF.Sin(5 * angle + 2 * seed);
        return new(point.X * stretch, point.Y, point.Z * stretch);
    });
}
