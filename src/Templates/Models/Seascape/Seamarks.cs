/*
 * Builds buoys, a gull's body and a chart raft from simple shapes around a waterline at 0. The
 * three buoys start from Float, whose hull reaches from -0.5 to 0.26, and stack their tops on it.
 * ChartRaft has its own hull and layers its parts upwards from the deck.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>Things that float, about one unit tall, with the waterline at 0.</summary>
public static class Seamarks
{
    /// <summary>
    /// The white and coloured bands meet at the same ring, radius 0.22 at height 0.5; change it in
    /// both or a gap opens.
    /// </summary>
    public static Model Buoy(Color colour) => Float(colour)
        + Shape.Lathe(8, (0.3f, 0.2f), (0.22f, 0.5f)).Paint(Palette.White) + Shape.Lathe(8, (0.22f, 0.5f), (0.12f, 0.85f)).Paint(colour)
        + Shape.Ball(0.15f, 6).Raised(0.98f).Paint(Palette.Gold).Glowing(0.5f);

    /// <summary>
    /// The lamp starts at 0.85, inside the post's top, and ends at 1.19, where the roof begins.
    /// Patrols.WatchBuoy fits a hoop round it at height 1.
    /// </summary>
    public static Model LanternBuoy(Color colour) => Float(colour) + Shape.Cylinder(0.05f, 0.9f, 5).Paint(Palette.Walnut)
        + Shape.Cylinder(0.2f, 0.34f, 6).Raised(0.85f).Paint(Palette.Lamplight).Glowing()
        + Shape.Cone(0.3f, 0.22f, 6).Raised(1.19f).Paint(colour);

    /// <summary>
    /// The strings start at the origin, so Roll fans the balloons out from one foot.
    /// </summary>
    public static Model BalloonBuoy() =>
        Float(Palette.White) + Balloon(Palette.Coral).Roll(16) + Balloon(Palette.Gold).Roll(-16) + Balloon(Palette.Teal).Scale(1.25f);

    public static Model GullBody() =>
        Shape.Ball(0.18f, 6).Scale(1, 1, 2.4f).Paint(Palette.White) + Shape.Ball(0.13f, 5).At(0, 0.08f, 0.42f).Paint(Palette.White)
        + Shape.Cone(0.06f, 0.2f, 4).Pitch(90).At(0, 0.07f, 0.52f).Paint(Palette.Mango);

    /// <summary>A map piece on a round raft: a curled chart with a dotted route to a cross, about two units across.</summary>
    public static Model ChartRaft()
    {
        var raft = Shape.Lathe(10, (0.85f, -0.3f), (1, -0.1f), (1, 0.05f), (0.9f, 0.12f)).Paint(Palette.Oak).PaintTop(Palette.Pine)
            + Shape.Torus(0.96f, 0.06f, 14, 4).Raised(0.12f).Paint(Palette.Rope)
            + Shape.Box(0.04f, 0.02f, 1.6f).Row(5, 0.36f).Raised(0.13f).Paint(Palette.Walnut);
        // The fourth power keeps the middle flat and curls the ends: it adds 0.12 at u = 0 or 1
        // but only 0.0075 at u = 0.25.
        var chart = Shape.Surface(6, 4, (u, v) => new((u - 0.5f) * 1.5f, 0.2f + 0.12f * MathF.Pow(2 * u - 1, 4) + 0.03f * MathF.Sin(v * 7), (v - 0.5f) * 1.1f))
            .Paint(point => Palette.Parchment.Shaded(0.92f + 0.08f * MathF.Cos(point.X * 3))).TwoSided();
        // The heights are set by hand to follow the chart's curl and don't track changes to its
        // formula.
        var route = Shape.Box(0.09f, 0.02f, 0.05f).AtEach((-0.55f, 0.24f, -0.3f), (-0.38f, 0.23f, -0.15f), (-0.2f, 0.22f, -0.12f), (-0.02f, 0.22f, 0),
            (0.15f, 0.22f, 0.12f)).Paint(Palette.Coral);
        // Both bars turn about their shared centre before the pair is moved.
        var cross = (Shape.Box(0.26f, 0.025f, 0.06f).Turn(45) + Shape.Box(0.26f, 0.025f, 0.06f).Turn(-45)).At(0.38f, 0.24f, 0.22f).Paint(Palette.Berry);
        var seal = Shape.Cylinder(0.1f, 0.04f, 8).At(-0.5f, 0.22f, 0.3f).Paint(Palette.Gold).Glowing(0.3f);
        return raft + chart + route + cross + seal;
    }

    private static Model Float(Color colour) => Shape.Lathe(8, (0.3f, -0.5f), (0.5f, -0.05f), (0.5f, 0.14f), (0.36f, 0.26f)).Paint(colour);

    private static Model Balloon(Color colour) =>
        Shape.Cylinder(0.015f, 1, 3).Paint(Palette.Rope) + Shape.Ball(0.26f, 7).Scale(1, 1.2f, 1).Raised(1.25f).Paint(colour);
}
