/*
 * Builds barrels, crates, sacks and chests from primitive shapes. The chest comes in two pieces,
 * ChestBox and ChestLid, which Chest joins at ChestHinge; the lid is modelled with that hinge at
 * its origin, so it can be turned there first and moved into place afterwards.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What stands about on a quay.</summary>
public static class Cargo
{
    /// <summary>Where a chest's lid turns: the back edge of its box.</summary>
    public static Vector3 ChestHinge => new(0, 0.4f, 0.28f);

    /// <summary>
    /// The profile turns inwards at 0.8 and drops to 0.75, leaving a raised rim round a sunken lid.
    /// Ten wedges match the ten sides, so each stave has one shade.
    /// </summary>
    public static Model Barrel() => (
        Shape.Lathe(10, (0.27f, 0), (0.35f, 0.25f), (0.35f, 0.55f), (0.27f, 0.8f), (0.23f, 0.8f), (0.23f, 0.75f))
            .PaintWedges(10, Palette.Oak, Palette.Oak.Shaded(0.9f)).PaintTop(Palette.Pine)
        + Shape.Hoop(0.32f).Paint(Palette.Iron).AtHeights(0.17f, 0.63f)).WithoutUnderside().Grounded();

    public static Model Crate(float size = 0.7f)
    {
        // One side of the frame, later copied to all four. Sizes are for a crate about one unit
        // wide, and the final Scale brings it to the asked size.
        var side = Shape.Box(0.14f, 1, 0.14f).At(0.44f, 0, 0.44f)
            + Shape.Box(0.76f, 0.14f, 0.12f).At(0, 0, 0.44f).AtHeights(0, 0.85f)
            + Shape.Beam((-0.38f, 0.12f, 0.42f), (0.38f, 0.88f, 0.42f), 0.12f);
        // Three boards 0.28 wide at a spacing of 0.29 leave gaps of 0.01 and fill 0.86, the same
        // as their depth.
        var boards = Shape.Box(0.28f, 0.94f, 0.86f).Row(3, 0.29f).Paint(Palette.Oak);
        return (boards + side.Around(4).Paint(Palette.Pine)).WithoutUnderside().Mottle().Scale(size).Grounded();
    }

    public static Model Sack() => (
        Shape.Lathe(8, (0.2f, 0), (0.3f, 0.12f), (0.27f, 0.36f), (0.09f, 0.52f), (0.17f, 0.64f)).Jitter(0.025f).Smooth().Paint(Palette.Rope)
        + Shape.Torus(0.1f, 0.03f, 8, 4).Raised(0.52f).Paint(Palette.Bark)).Grounded();

    public static Model Chest() => ChestBox() + ChestLid().At(ChestHinge);

    public static Model ChestBox() => (Shape.Box(0.78f, 0.4f, 0.54f, bevel: 0.03f).Paint(Palette.Oak).PaintTop(Palette.Walnut, 0.9f)
        + (Shape.Box(0.1f, 0.395f, 0.58f).Row(2, 0.54f) + Shape.Box(0.82f, 0.07f, 0.59f)).Paint(Palette.Brass)).Grounded();

    /// <summary>With its hinge at the origin.</summary>
    public static Model ChestLid() => (Shape.Arch(0.56f, 0.29f, 0.8f).Turn(90).Paint(Palette.Oak).Mottle(0.09f)
        + Shape.Arch(0.6f, 0.315f, 0.1f).Turn(90).Row(2, 0.54f).Paint(Palette.Gold)
        + Shape.Box(0.16f, 0.2f, 0.06f, bevel: 0.025f).At(0, -0.11f, -0.3f).Paint(Palette.Gold)
        + Shape.Box(0.04f, 0.08f, 0.02f).At(0, -0.06f, -0.33f).Paint(Palette.Ink)).At(0, 0, -ChestHinge.Z);
}
