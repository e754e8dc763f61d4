/*
 * Builds farm props: a bale, scarecrow, beehive, cart, pumpkins and planted beds. The three crop
 * beds each start from Bed and set their plants on it, and Pumpkin serves the pumpkin bed and the
 * cart's load as well as standing alone. Repeated parts such as legs, wheels and eyes are placed
 * once and mirrored.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

public static class Farmyard
{
    /// <summary>
    /// The bands are a little taller and deeper than the bale, 0.52 by 0.63 against 0.5 by 0.6, so
    /// they show on its surface.
    /// </summary>
    public static Model HayBale() => (Shape.Box(0.9f, 0.5f, 0.6f, bevel: 0.08f).Jitter(0.02f).Paint(Palette.Straw).Mottle()
        + Shape.Box(0.05f, 0.52f, 0.63f).Row(2, 0.42f).Paint(Palette.Clay)).Grounded();

    /// <summary>
    /// Body and hat profiles carry their own heights instead of being raised. The brim at 1.42 lies
    /// below the top of the head at 1.52, so the hat sits down over it.
    /// </summary>
    public static Model Scarecrow() => ((Shape.Box(0.07f, 1.2f, 0.07f) + Shape.Box(1.1f, 0.06f, 0.06f).Raised(0.98f)).Paint(Palette.Bark)
        + (Shape.Lathe(6, (0.27f, 0.52f), (0.17f, 1.1f)).Scale(1, 1, 0.7f) + Shape.Box(0.85f, 0.17f, 0.17f).Raised(0.92f)).Paint(Palette.Navy)
        + Shape.Box(0.13f, 0.13f, 0.04f).Roll(12).At(0.08f, 0.66f, -0.15f).Paint(Palette.Coral)
        + Shape.Cone(0.1f, 0.2f, 5).Roll(90).At(0.58f, 1, 0).MirrorX().Paint(Palette.Straw)
        + Shape.Ball(0.22f).Raised(1.3f).Paint(Palette.Rope) + Shape.Ball(0.03f, 4).At(0.08f, 1.31f, -0.2f).MirrorX().Paint(Palette.Ink)
        + Shape.Lathe(8, (0.4f, 1.42f), (0.19f, 1.49f), (0.1f, 1.72f)).Paint(Palette.Straw)).Roll(4).Grounded();

    /// <summary>
    /// Squaring the coil number rounds the hive off: radii are about 0.31, 0.29, 0.24 and 0.15. A
    /// step of 0.14 under a height of 0.15 makes the coils overlap.
    /// </summary>
    public static Model Beehive() => (Shape.Box(0.08f, 0.28f, 0.08f).At(0.22f, 0, 0.22f).MirrorX().MirrorZ().Paint(Palette.Bark)
        + Shape.Box(0.7f, 0.07f, 0.7f).Raised(0.28f).Paint(Palette.Oak)
        + Model.Repeat(4, coil => Shape.Cylinder(0.31f - coil * coil * 0.018f, 0.15f, 8, bevel: 0.04f).Raised(0.35f + coil * 0.14f)).Paint(Palette.Brass, Palette.Straw)
        + Shape.Arch(0.12f, 0.12f, 0.06f).At(0, 0.36f, -0.28f).Paint(Palette.Ink)).Grounded();

    /// <summary>
    /// A wheel is built lying flat, then pitched upright and mirrored to the other side. Its three
    /// bars cross the hub, so they read as six spokes.
    /// </summary>
    public static Model Cart() => (Shape.Box(0.95f, 0.3f, 0.65f, bevel: 0.02f).Taper(1.12f).Raised(0.3f).Paint(Palette.Oak)
        + Shape.Beam((0.4f, 0.36f, 0.24f), (0.85f, 0.2f, 0.24f), 0.06f).MirrorZ().Paint(Palette.Bark)
        + (Shape.Hoop(0.27f, 0.07f).Paint(Palette.Walnut) + Shape.Box(0.5f, 0.04f, 0.04f).Around(3).Paint(Palette.Pine)).Pitch(90).At(-0.1f, 0.3f, 0.42f).MirrorZ()
        + Pumpkin().Scale(0.8f).Row(2, 0.42f).Raised(0.55f)).Grounded();

    public static Model Pumpkin() => Shape.Ball(0.25f, 10).Scale(1, 0.75f, 1).Raised(0.17f).PaintWedges(10, Palette.Mango, Palette.Mango.Shaded(0.88f))
        + Shape.Cylinder(0.035f, 0.12f, 4).Roll(15).Raised(0.33f).Paint(Palette.Forest);

    /// <summary>
    /// Plants are lifted 0.1 onto a bed 0.11 high, so they sit slightly in the soil.
    /// </summary>
    public static Model PumpkinBed() => Bed() + (Pumpkin() + Shape.Leaf(0.45f, 0.3f, 0.1f, 2).Pitch(-20).Around(3).Paint(Palette.Leaf)).Raised(0.1f);

    public static Model CabbageBed() => Bed() + (Shape.Blob(0.13f, 0, detail: 0).Smooth().Raised(0.1f).Paint(Palette.Grass, Palette.Lime)
        + Shape.Leaf(0.24f, 0.22f, 0.05f, 2).Pitch(-30).Around(4).Paint(Palette.Leaf)).AtEach((-0.2f, 0.1f, 0.2f), (0.2f, 0.1f, -0.2f));

    /// <summary>
    /// Swaying applies to the stalks alone, so the soil stays still.
    /// </summary>
    public static Model WheatBed() => Bed() + Shape.Lathe(3, (0.012f, 0), (0.012f, 0.5f), (0.06f, 0.6f), (0, 0.85f)).WithoutUnderside()
        .Paint(Palette.Brass, Palette.Straw).Pitch(6).Scatter(9, 0.42f).Swaying(0.8f);

    private static Model Bed() => Shape.Box(0.96f, 0.11f, 0.96f).Taper(0.86f).WithoutUnderside().Paint(Palette.Soil);
}
