/*
 * Builds ground plants, toadstools, dead wood and beach finds from simple shapes, with fixed
 * proportions and no variant number. Toadstool is the shared piece: Toadstools scatters it and
 * Stump sets a small one beside itself. Parts that should move are put through Swaying before
 * still ones are added.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>What grows and lies between the trees and along the tide line.</summary>
public static class Undergrowth
{
    /// <summary>
    /// Alternate fronds pitch 45 and 65 degrees, giving an outer and an inner layer.
    /// </summary>
    public static Model Fern() => Model.Repeat(7, frond => Shape.Leaf(0.7f, 0.26f, droop: 0.35f, segments: 3, notch: 0.3f)
        .Pitch(-45 - frond % 2 * 20).Turn(frond * 137)).Paint(Palette.Forest, Palette.Grass).Swaying(0.4f);

    /// <summary>
    /// The grass tuft is added after Swaying, so the reeds' 0.7 does not apply to it.
    /// </summary>
    public static Model Reeds() => (Shape.Cone(0.03f, 0.95f, 3).WithoutUnderside().Paint(Palette.Forest, Palette.Lime)
        + Shape.Cylinder(0.04f, 0.2f, 4).Raised(0.62f).Paint(Palette.Bark)).Pitch(7).Scatter(5, 0.3f).Swaying(0.7f) + Flowers.GrassTuft().Scale(1.3f);

    public static Model Toadstools() => Toadstool(Palette.Coral).Scatter(3, 0.3f);

    /// <summary>
    /// The spots sit at 0.168 on a cap of radius 0.17 and get nearly the same squash (0.72 against
    /// 0.7) and the same lift. Change the cap and the spots together, or they sink or float.
    /// </summary>
    public static Model Toadstool(Color cap) => Shape.Lathe(5, (0.07f, 0), (0.045f, 0.2f)).WithoutUnderside().Paint(Palette.Cream)
        + Shape.Dome(0.17f, 7).Scale(1, 0.7f, 1).Raised(0.18f).Paint(cap)
        + Shape.Disc(0.03f, 5).Raised(0.168f).Pitch(48).Around(3).Scale(1, 0.72f, 1).Raised(0.18f).Paint(Palette.White);

    public static Model Stump() => (Shape.Lathe(8, (0.44f, 0), (0.3f, 0.14f), (0.28f, 0.4f)).Paint(Palette.Bark).PaintTop(Palette.Pine, 0.95f).Mottle()
        + Shape.Hoop(0.14f, 0.02f, 8).Raised(0.4f).Paint(Palette.Oak)).Grounded() + Toadstool(Palette.Mango).Scale(0.7f).At(0.32f, 0, -0.26f);

    /// <summary>
    /// The ends are picked out while the cylinder is upright and they face up and down; the moss is
    /// painted after the roll, so it lands on the side that lies uppermost.
    /// </summary>
    public static Model FallenLog() => (Shape.Cylinder(0.22f, 0.95f, 7).Paint(Palette.Bark).PaintFaces(face => MathF.Abs(face.Normal.Y) > 0.9f ? Palette.Pine : null)
        .Mottle().Roll(90).At(0.47f, 0.2f, 0).PaintTop(Palette.Grass, 0.9f) + Shape.Cylinder(0.07f, 0.25f, 5).Pitch(-40).At(0.1f, 0.3f, -0.1f).Paint(Palette.Bark)).Grounded();

    /// <summary>
    /// The side branch starts at (0, 0.1, 0.1), the middle point of the main tube's path, so the
    /// two stay joined.
    /// </summary>
    public static Model Driftwood() => (Shape.Tube(5, t => 0.1f - 0.05f * t, new(-0.5f, 0.08f, 0), new(0, 0.1f, 0.1f), new(0.5f, 0.2f, -0.05f))
        + Shape.Tube(4, t => 0.05f - 0.02f * t, new(0, 0.1f, 0.1f), new(0.25f, 0.3f, 0.3f))).Paint(Palette.Driftwood, Palette.Cream);

    public static Model Starfish() => Shape.Star(0.17f, 0.05f, waist: 0.42f).Pitch(90).At(-0.15f, 0.03f, 0.1f).Paint(Palette.Coral)
        + Shape.Dome(0.1f, 8).Faceted().Scale(1, 0.5f, 1.1f).PaintWedges(8, Palette.White, Palette.Blossom).At(0.25f, 0, -0.2f);

    public static Model Sunflowers() => (Sunflower().At(-0.22f, 0, 0.15f) + Sunflower().Scale(0.75f).Turn(25).At(0.22f, 0, -0.15f)).Swaying(0.6f);

    /// <summary>
    /// The flower head is assembled first and then tilted as one, just above the top of a stem 1
    /// high.
    /// </summary>
    private static Model Sunflower() => Shape.Cylinder(0.025f, 1, 4).Paint(Palette.Leaf)
        + Shape.Leaf(0.3f, 0.2f, 0.1f, 2).Pitch(-20).Around(2).Turn(70).Raised(0.5f).Paint(Palette.Leaf)
        + (Shape.Star(0.24f, 0.03f, 10, 0.62f).Paint(Palette.Gold) + Shape.Dome(0.12f, 6).Scale(1, 0.5f, 1).Pitch(-90).Paint(Palette.Walnut)).Pitch(20).At(0, 1.02f, -0.05f);
}
