/*
 * Builds street furniture by joining painted solids, with y up and, where a piece has a front,
 * that front towards -z. Larger pieces reuse smaller builders: the well hangs a bucket, the
 * signpost takes two arrows, and roofs, a lantern and plants come from other classes. Parts are
 * shaped and turned about their own origin first and put in place afterwards, so swapping those
 * steps would swing them out of position.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>Street furniture.</summary>
public static class Village
{
    /// <summary>
    /// The water disc's radius, 0.35, is a little over the inner wall's 0.34, so no gap shows at
    /// its edge. The bucket is 0.2 tall and raised to 0.66, which puts its rim at 0.86, just over
    /// the rope's end at 0.85.
    /// </summary>
    public static Model Well() => (Shape.Lathe(9, (0.5f, 0), (0.48f, 0.45f), (0.34f, 0.45f), (0.34f, 0.3f)).Paint(Palette.Stone, Palette.PaleStone).Mottle(0.1f)
        + Shape.Disc(0.35f, 9).Raised(0.32f).Paint(Palette.Sea)
        + (Shape.Box(0.09f, 1.05f, 0.09f).At(0.41f, 0.4f, 0).MirrorX() + Shape.Beam((-0.52f, 1.08f, 0), (0.58f, 1.08f, 0), 0.07f)).Paint(Palette.Bark)
        + Shape.Rope((0, 1.08f, 0), (0, 0.85f, 0), 0).Paint(Palette.Rope) + Bucket().Raised(0.66f)
        + HouseParts.Roof(1.3f, 0.6f, 1.5f, Palette.Teal, Palette.Oak).Scale(0.55f).Turn(90).Raised(1.42f)).Grounded();

    public static Model Bucket() => Shape.Lathe(7, (0.09f, 0), (0.13f, 0.2f)).Paint(Palette.Oak).PaintTop(Palette.Walnut)
        + Shape.Hoop(0.115f, 0.025f, 7).Raised(0.12f).Paint(Palette.Iron);

    /// <summary>Where the lamp post's lantern hangs.</summary>
    public static Vector3 LampPostLantern => new(0.4f, 1.38f, 0);

    /// <summary>
    /// The lantern takes its place from the public point, but the arm has its own numbers: it runs
    /// at 1.8 out to x = 0.5, past the lantern's 0.4. Move the point and the arm must be changed to
    /// match.
    /// </summary>
    public static Model LampPost() => (Shape.Box(0.26f, 0.2f, 0.26f, bevel: 0.04f).Paint(Palette.Stone)
        + (Shape.Box(0.11f, 1.95f, 0.11f) + Shape.Beam((-0.12f, 1.8f, 0), (0.5f, 1.8f, 0), 0.08f) + Shape.Beam((0, 1.5f, 0), (0.28f, 1.8f, 0), 0.05f)).Paint(Palette.Bark)
        + HouseParts.Lantern().At(LampPostLantern)).Crooked(0.04f).Grounded();

    /// <summary>A little house on a pole: round doorways in a painted front, a ledge under them at 1.56 and a ridge at 2.3.</summary>
    public static Model Dovecote()
    {
        // Half the house's 0.5 depth, negated; change the two together or the doors and ledge will
        // leave the wall.
        const float Front = -0.25f;
        var pole = Shape.Box(0.14f, 1.45f, 0.14f, bevel: 0.02f).Paint(Palette.Bark, Palette.Oak)
            + Shape.Beam((0, 1.1f, 0), (0.22f, 1.4f, 0), 0.06f).MirrorX().Paint(Palette.Bark);
        var house = Shape.Box(0.66f, 0.5f, 0.5f, bevel: 0.03f).Raised(1.42f).Paint(Palette.Cream, Palette.Parchment);
        var doors = Shape.Cylinder(0.075f, 0.04f, 8).Pitch(90).Row(2, 0.3f).At(0, 1.72f, Front - 0.005f).Paint(Palette.Ink)
            + Shape.Hoop(0.085f, 0.035f, 8).Pitch(90).Row(2, 0.3f).At(0, 1.72f, Front - 0.01f).Paint(Palette.Teal);
        var ledge = Shape.Box(0.8f, 0.045f, 0.18f, bevel: 0.01f).At(0, 1.53f, Front - 0.07f).Paint(Palette.Oak);
        // The house starts at 1.42 and is 0.5 tall, so the roof sits at 1.92. Scaling comes before
        // raising, or that height would shrink too.
        var roof = HouseParts.Roof(1.2f, 0.62f, 1, Palette.Coral, Palette.Cream).Scale(0.6f).Raised(1.92f);
        return (pole + house + doors + ledge + roof).Crooked(0.03f, seed: 7).Grounded();
    }

    public static Model Bench() => (Shape.Box(1, 0.07f, 0.42f, bevel: 0.02f).Raised(0.3f).Paint(Palette.Pine)
        + Shape.Box(1, 0.13f, 0.05f).At(0, 0, 0.17f).AtHeights(0.46f, 0.64f).Paint(Palette.Pine)
        + (Shape.Box(0.08f, 0.3f, 0.08f).At(0.38f, 0, -0.14f) + Shape.Box(0.08f, 0.8f, 0.08f).At(0.38f, 0, 0.22f)).MirrorX().Paint(Palette.DeepTeal)).Grounded();

    /// <summary>
    /// The second arrow is mirrored in x to point the other way.
    /// </summary>
    public static Model Signpost() => (Shape.Box(0.12f, 1.4f, 0.12f, bevel: 0.02f).Paint(Palette.Bark)
        + Arrow(Palette.Coral).Roll(5).At(0.08f, 1.08f, -0.08f) + Arrow(Palette.Teal).Scale(-1, 1, 1).Roll(4).At(-0.08f, 0.76f, -0.08f)).Grounded() + Flowers.GrassTuft();

    /// <summary>
    /// Three cells wide; cut into small faces, since its counter and posts are longer than a metre or so and the camera comes close
    /// to it, as at the carnival's sideshows.
    /// </summary>
    public static Model MarketStall(int variant = 0)
    {
        // Parity picks the awning's colour, while the variant itself shifts the produce along its
        // list: variant 1 gives teal with gold, lime and mango, and variant 4 looks like 0 again.
        // It must not be negative, since the remainder would then index before the start of the
        // array.
        var stripe = variant % 2 == 0 ? Palette.Coral : Palette.Teal;
        Color[] produce = [Palette.Berry, Palette.Gold, Palette.Lime, Palette.Mango];
        var awning = Model.Repeat(7, index => (Shape.Box(0.36f, 0.05f, 1.25f).Pitch(-16) + Shape.Arch(0.36f, 0.22f, 0.04f, 4).Roll(180).At(0, -0.13f, -0.61f))
            .Paint(index % 2 == 0 ? stripe : Palette.Cream).At((index - 3) * 0.36f, 1.8f, 0));
        var trays = Model.Repeat(3, tray => (Shape.Box(0.6f, 0.1f, 0.5f).Paint(Palette.Bark)
            + Shape.Blob(0.1f, 0, detail: 0).Smooth().Raised(0.14f).Scatter(5, 0.2f, tray).Paint(produce[(tray + variant) % produce.Length])).At((tray - 1) * 0.7f, 0.68f, -0.1f));
        return (awning + trays + Shape.Box(0.37f, 0.62f, 0.7f).Row(6, 0.38f).Paint(Palette.Oak).Mottle() + Shape.Box(2.4f, 0.08f, 0.85f).Raised(0.6f).Paint(Palette.Pine)
            + Shape.Box(0.09f, 1.72f, 0.09f).At(1.15f, 0, 0.38f).MirrorX().MirrorZ().Paint(Palette.Bark)).Crooked(0.03f).Grounded().Cut();
    }

    /// <summary>Three cells across.</summary>
    public static Model Fountain() => (Shape.Lathe(10, (1.35f, 0), (1.35f, 0.36f), (1.28f, 0.42f), (1.1f, 0.42f), (1.1f, 0.2f)).Paint(Palette.Stone, Palette.PaleStone).Mottle()
        + Shape.Lathe(8, (0.32f, 0.2f), (0.16f, 0.55f), (0.18f, 0.85f), (0.6f, 1.08f), (0.6f, 1.15f)).Paint(Palette.PaleStone)
        + (Shape.Disc(1.12f, 10).Raised(0.3f) + Shape.Disc(0.5f, 8).Raised(1.16f)).Paint(Palette.Shallows)
        + Shape.Tube(4, _ => 0.035f, Shape.Path(4, t => new(0, 1.12f - 0.85f * t * t, 0.56f + 0.3f * t))).Around(4).Paint(Palette.Foam)
        + Shape.Star(0.3f, 0.14f).Raised(1.42f).Paint(Palette.Brass, Palette.Gold)).Grounded();

    public static Model Planter() => (Shape.Lathe(8, (0.22f, 0), (0.32f, 0.34f), (0.36f, 0.34f), (0.36f, 0.42f)).Paint(Palette.Terracotta).PaintTop(Palette.Soil)
        + (Undergrowth.Fern().Scale(0.6f) + Flowers.Flower(Palette.Blossom).Scale(1.2f).Scatter(3, 0.2f)).Raised(0.42f)).Grounded();

    /// <summary>
    /// Each log leans inwards from 0.27 out and ends about 0.04 past the centre, so the four copies
    /// cross above the embers. The offset must precede the copying round, which turns about the
    /// origin.
    /// </summary>
    public static Model Campfire() => Rocks.Lump(0.13f, 1, detail: 0).Around(8, 0.36f) + Shape.Disc(0.32f, 8).Raised(0.02f).Paint(Palette.Ink)
        + Shape.Cylinder(0.055f, 0.42f, 5).Pitch(-48).At(0, 0.02f, 0.27f).Around(4).Paint(Palette.Bark, Palette.Ink)
        + Shape.Blob(0.12f, detail: 0).Raised(0.08f).Paint(Palette.Mango).Glowing();

    /// <summary>Three cells wide.</summary>
    public static Model WashingLine()
    {
        Color[] colors = [Palette.White, Palette.Coral, Palette.Sky, Palette.Gold];
        // The half turn puts each cloth's top edge at y = 0 with the rest below, so the sway is
        // nothing at the rope and grows downwards, to 1.125 at -0.45 and 1.625 at -0.65. That is
        // why it is set before the cloth is moved. The middle two hang at 1.33 and the outer two
        // at 1.39 to follow the rope's sag. The count must not exceed the colours.
        var laundry = Model.Repeat(4, index => Shape.Box(0.4f, 0.45f + index % 2 * 0.2f, 0.02f).Roll(180).Paint(colors[index])
            .Swaying(point => -point.Y * 2.5f).At((index - 1.5f) * 0.52f, index is 1 or 2 ? 1.33f : 1.39f, 0));
        return Shape.Cylinder(0.055f, 1.6f, 5).At(1.25f, 0, 0).MirrorX().Paint(Palette.Bark).Grounded()
            + Shape.Rope((-1.25f, 1.5f, 0), (1.25f, 1.5f, 0), sag: 0.18f).Paint(Palette.Rope) + laundry;
    }

    /// <summary>
    /// The tip points to +x, and the cream strip is deeper than the board, 0.06 against 0.05, so
    /// that it stands out from the face.
    /// </summary>
    private static Model Arrow(Color color) => Shape.Extrude(0.05f, (-0.35f, 0), (-0.35f, 0.22f), (0.28f, 0.22f), (0.44f, 0.11f), (0.28f, 0)).Paint(color)
        + Shape.Box(0.4f, 0.035f, 0.06f).Raised(0.09f).Paint(Palette.Cream);
}
