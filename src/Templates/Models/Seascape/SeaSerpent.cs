namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>
/// The reef serpent of the sea map, in map units with the waterline at 0 and its face towards +z: humps of a teal body arching out
/// of the sea behind a raised head with a coral crest, big eyes and a grin of blunt teeth.
/// </summary>
public static class SeaSerpent
{
    public const float HeadHeight = 3.6f;

    private static readonly Color Belly = Color.Lerp(Palette.Teal, Palette.Lime, 0.45f);

    public static Model Body() => Neck() + Head().At(0, HeadHeight, 0.5f) + Hump(-2.2f, 1.3f, 0) + Hump(-4.1f, 1, 1) + Tail();

    /// <summary>A fin and two humps above the water in a ring of ripples, where the serpent lies hidden.</summary>
    public static Model Lurking() => (
        Shape.Extrude(0.12f, (-0.9f, 0), (0.5f, 1.6f), (0.9f, 0)).Paint(Palette.DeepTeal, Palette.Teal).PaintTop(Palette.Coral, 0.4f)
        + Hump(0.55f).At(-1.5f, 0, 0.1f) + Hump(0.4f).At(-2.6f, 0, 0.3f)
        + Shape.Torus(1.6f, 0.1f, 14, 3).Raised(0.02f).Paint(Palette.Foam) + Shape.Torus(2.6f, 0.07f, 16, 3).Raised(0.02f).Paint(Palette.Foam)).Scale(1.6f);

    private static Model Hump(float size) => Shape.Ball(size, 8).Scale(1.6f, 1, 0.8f).CutBelow().Paint(Palette.DeepTeal, Palette.Teal)
        + Shape.Extrude(0.06f, (-0.25f, 0), (0, 0.4f), (0.25f, 0)).Raised(size * 0.85f).Paint(Palette.Coral);

    private static Model Neck() => Shape.Tube(8, t => 0.85f - 0.3f * t, Shape.Path(8, t => new(0, -0.6f + (HeadHeight + 0.3f) * t, 0.5f * MathF.Sin(t * 2.4f))))
        .Paint(Palette.DeepTeal, Palette.Teal).PaintFaces(face => face.Normal.Z > 0.6f ? Belly : null);

    private static Model Head()
    {
        var skull = Shape.Ball(0.95f, 10).Scale(1, 0.85f, 1.25f).Paint(Palette.Teal).PaintTop(Palette.DeepTeal, 0.75f);
        var snout = Shape.Ball(0.65f, 8).Scale(1.05f, 0.6f, 1.1f).At(0, -0.3f, 0.95f).Paint(Palette.Teal)
            + Shape.Ball(0.09f, 4).At(0.25f, -0.12f, 1.6f).MirrorX().Paint(Palette.Ink);
        var jaw = Shape.Ball(0.6f, 8).Scale(1, 0.38f, 1.1f).At(0, -0.72f, 0.8f).Paint(Belly);
        var teeth = Shape.Cone(0.09f, 0.2f, 4).Pitch(180).Row(5, 0.2f).At(0, -0.5f, 1.42f).Paint(Palette.Cream);
        var eyes = (Shape.Ball(0.32f, 8).Paint(Palette.White) + Shape.Ball(0.17f, 6).At(0.03f, 0.04f, 0.22f).Paint(Palette.Ink)
            + Shape.Ball(0.05f, 4).At(0.07f, 0.12f, 0.33f).Paint(Palette.White).Glowing(0.6f)).At(0.55f, 0.35f, 0.55f).MirrorX();
        var brows = Shape.Box(0.42f, 0.1f, 0.14f, bevel: 0.03f).Roll(-18).At(0.55f, 0.72f, 0.62f).Paint(Palette.DeepTeal).MirrorX();
        return skull + snout + jaw + teeth + eyes + brows + Crest(1.1f, 0.9f).At(0, 0.55f, -0.3f) + Frills();
    }

    private static Model Frills() =>
        Shape.Leaf(0.9f, 0.45f, droop: 0.1f).Paint(Palette.Coral, Palette.Blossom).Turn(-120).Pitch(-20).At(0.85f, 0.05f, -0.2f).MirrorX();

    /// <summary>A row of coral spines along the back, tallest in the middle.</summary>
    private static Model Crest(float length, float height) => Model.Repeat(4, i =>
    {
        var along = i / 3f;
        var tall = height * (0.55f + 0.45f * MathF.Sin(along * MathF.PI));
        return Shape.Extrude(0.08f, (-0.22f, 0), (0, tall), (0.22f, 0)).Turn(90).At(0, 0, -along * length).Paint(Palette.Coral, Palette.Mango);
    });

    private static Model Hump(float z, float size, int seed) =>
        Shape.Tube(8, t => size * (0.42f + 0.18f * MathF.Sin(t * MathF.PI)), Shape.Path(8, t => new(0.25f * MathF.Sin(seed + t * 3), size * 1.5f * MathF.Sin(t * MathF.PI) - 0.5f, z + size * (t - 0.5f) * 1.8f)))
            .Paint(Palette.DeepTeal, Palette.Teal).Jitter(0.03f, seed)
        + Crest(size * 1.2f, size * 0.6f).At(0, size * 1.5f + size * 0.35f - 0.5f, z + size * 0.5f);

    private static Model Tail() =>
        Shape.Tube(6, t => 0.4f * (1 - t) + 0.05f, Shape.Path(6, t => new(0.4f * t, 1.4f * MathF.Sin(t * 2.6f) - 0.4f, -5.6f - 1.2f * t))).Paint(Palette.DeepTeal, Palette.Teal)
        + Shape.Leaf(0.9f, 0.6f).Paint(Palette.Coral, Palette.Mango).Pitch(-60).At(0.4f, 0.9f, -6.8f);
}
