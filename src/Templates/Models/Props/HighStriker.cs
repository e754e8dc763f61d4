namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>
/// The strength tester beside Wen's sparring booth: a striking pad on a plank, a tall striped scale with its puck, and a bell at the
/// top, with a mallet leant against it. One cell.
/// </summary>
public static class HighStriker
{
    private const int Bands = 6;
    private const float PoleHeight = 2.6f, BandHeight = PoleHeight / Bands;

    private static readonly Color[] Scale = [Palette.Lime, Palette.Teal, Palette.Gold, Palette.Mango, Palette.Coral, Palette.Berry];

    public static Model Tester()
    {
        var plank = Shape.Box(0.8f, 0.1f, 0.6f, bevel: 0.02f).Paint(Palette.Oak).Mottle(0.08f);
        var pad = Shape.Box(0.34f, 0.12f, 0.24f, bevel: 0.03f).At(0, 0.1f, -0.12f).Paint(Palette.Coral)
            + Shape.Box(0.06f, 0.16f, 0.06f).At(0.2f, 0.08f, -0.12f).MirrorX().Paint(Palette.Iron);
        var scale = Model.Repeat(Bands, band => Shape.Box(0.22f, BandHeight, 0.1f).Raised(0.1f + band * BandHeight).Paint(Scale[band])).At(0, 0, 0.15f);
        var rails = Shape.Cylinder(0.025f, PoleHeight, 5).AtEach((-0.13f, 0.1f, 0.15f), (0.13f, 0.1f, 0.15f)).Paint(Palette.Brass);
        var puck = Shape.Cylinder(0.1f, 0.08f, 8, bevel: 0.02f).Pitch(90).At(0, 0.35f, 0.06f).Paint(Palette.Cream);
        var bell = Shape.Dome(0.2f, 10).Pitch(180).Raised(PoleHeight + 0.42f).At(0, 0, 0.15f).Paint(Palette.Gold)
            + Shape.Ball(0.05f, 6).At(0, PoleHeight + 0.18f, 0.15f).Paint(Palette.Brass)
            + Shape.Box(0.5f, 0.06f, 0.14f).At(0, PoleHeight + 0.1f, 0.15f).Paint(Palette.Walnut);
        var stars = Shape.Star(0.07f, 0.02f).AtEach((0, 0.6f, 0), (0, 1.35f, 0), (0, 2.1f, 0)).At(0, 0, 0.09f).Paint(Palette.White);
        var mallet = MoleStall.Mallet().Scale(1.6f).Roll(70).Turn(-20).At(0.42f, 0.45f, -0.1f);
        return (plank + pad + scale + rails + puck + bell + stars + mallet).Crooked(0.015f).Grounded();
    }
}
