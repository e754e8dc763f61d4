namespace Quillhaven.Kelpmoor.Templates.Models.Indoors;

/// <summary>The works on a windmill's ground floor, where the sails' turning comes down to grind the grain.</summary>
public static class MillWorks
{
    /// <summary>Three cells by three round its origin: a pair of stones in their wooden tun on a raised stage, fed from a hopper, turned by the upright shaft.</summary>
    public static Model Millstones()
    {
        var stage = Shape.Box(2.3f, 0.28f, 2.3f, bevel: 0.05f).Crooked(0.02f).Paint(Palette.Oak).PaintTop(Palette.Pine).Mottle()
            + Shape.Box(0.16f, 0.3f, 0.16f).At(1.05f, 0, 1.05f).MirrorX().MirrorZ().Paint(Palette.Walnut);
        var stones = Shape.Cylinder(0.78f, 0.16f, 12, bevel: 0.03f).Paint(Palette.Stone, Palette.PaleStone)
            + Shape.Cylinder(0.74f, 0.14f, 12, bevel: 0.03f).Raised(0.17f).PaintWedges(12, Palette.PaleStone, Palette.Stone)
            + Shape.Disc(0.13f, 8).Raised(0.315f).Paint(Palette.Soil);
        var tun = Shape.Lathe(12, (0.86f, 0), (0.86f, 0.24f), (0.8f, 0.24f), (0.8f, 0.02f)).PaintWedges(12, Palette.Oak, Palette.Pine)
            + Shape.Hoop(0.87f, 0.04f, 12).Raised(0.12f).Paint(Palette.Iron);
        var hopper = Shape.Box(0.26f, 0.42f, 0.26f, bevel: 0.02f).Taper(2.4f).Paint(Palette.Oak, Palette.Pine).PaintTop(Palette.Straw)
            + Shape.Beam((-0.3f, -0.3f, -0.3f), (-0.3f, 0.3f, -0.3f), 0.06f).MirrorX().MirrorZ().Paint(Palette.Walnut);
        var shaft = Shape.Cylinder(0.11f, 2.2f, 8).Paint(Palette.Bark, Palette.Oak)
            + SpurWheel().Raised(1.85f);
        var spout = Shape.Beam((0.3f, 0.5f, -0.55f), (0.45f, 0.25f, -1.05f), 0.08f).Paint(Palette.Pine);
        return (stage + stones.Raised(0.28f) + tun.Raised(0.28f) + hopper.At(0.45f, 0.9f, 0.35f) + shaft.Raised(0.6f) + spout)
            .Grounded(0.8f);
    }

    /// <summary>A ladder leaning on the wall behind it, up to the floors where the sails' shaft turns.</summary>
    public static Model Ladder() => (Shape.Beam((-0.24f, 0, -0.15f), (-0.22f, 2.5f, 0.38f), 0.07f).MirrorX()
            + Model.Repeat(7, rung => Shape.Box(0.46f, 0.05f, 0.05f).At(0, 0.25f + rung * 0.32f, -0.12f + rung * 0.067f)))
        .Paint(Palette.Oak).Mottle().Grounded(0.5f);

    /// <summary>The great wheel whose cogs take the turning of the sails.</summary>
    private static Model SpurWheel() => Shape.Cylinder(0.62f, 0.12f, 12, bevel: 0.02f).Paint(Palette.Walnut, Palette.Oak)
        + Shape.Box(0.1f, 0.1f, 0.12f).At(0, 0.01f, 0.66f).Around(16).Paint(Palette.Bark)
        + Shape.Box(1.16f, 0.08f, 0.1f).Raised(0.125f).Turn(45).Around(2).Paint(Palette.Bark);
}
