/*
 * Builds models of shore things from simple solids that are painted, placed and joined with +. A
 * call in a chain acts on all that its brackets have gathered so far, so moving a bracket changes
 * which parts are tilted or painted. No state is kept between calls, and the anchor borrows the
 * rope coil's builder.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>Things of the sea, left on land.</summary>
public static class Quayside
{
    /// <summary>Three cells long, along x.</summary>
    public static Model RowingBoat()
    {
        // The profile climbs the outside, crosses the rim at 0.44 and drops to an inner floor at
        // 0.12. Painting comes before the deform, so the 0.3 paint line is measured on the round,
        // unstretched shape. The deform then lifts both ends (0.44 becomes 0.59 at x = 1) and
        // narrows the hull towards +x, where the z factor is 0.35 against 0.65 at the other end.
        var hull = Shape.Lathe(12, (0.55f, 0), (0.88f, 0.16f), (0.97f, 0.3f), (1, 0.44f), (0.86f, 0.44f), (0.6f, 0.12f))
            .PaintFaces(face => face.Centre.Y < 0.3f && face.Normal.Y < 0 ? Palette.Teal : face.Normal.Y < 0.1f ? Palette.Cream : Palette.Oak)
            .Deform(point => new(point.X * 1.15f, point.Y * (1 + 0.35f * point.X * point.X), point.Z * 0.5f * (1 - 0.3f * point.X)));
        var oar = Shape.Beam((-0.7f, 0.42f, 0), (0.5f, 0.52f, -0.5f), 0.05f) + Shape.Box(0.36f, 0.03f, 0.15f).Turn(22).At(0.6f, 0.52f, -0.54f);
        return (hull + (Shape.Box(0.2f, 0.05f, 0.76f).Row(2, 0.75f).At(-0.1f, 0.32f, 0) + oar).Paint(Palette.Pine)).Pitch(-8).Grounded();
    }

    /// <summary>
    /// One arm is curved outwards from x = 0 and mirrored, so the halves meet at the shank. The
    /// coil joins after the roll and pitch and so lies flat while the anchor leans.
    /// </summary>
    public static Model Anchor() => (Shape.Box(0.1f, 1, 0.1f).Raised(0.1f) + Shape.Box(0.55f, 0.09f, 0.12f).Raised(0.85f)
        + Shape.Torus(0.11f, 0.035f, 8, 4).Pitch(90).Raised(1.2f)
        + (Shape.Tube(5, _ => 0.06f, Shape.Path(4, t => new(0.42f * MathF.Sin(t * 1.3f), 0.55f - 0.48f * MathF.Cos(t * 1.3f), 0)))
            + Shape.Cone(0.13f, 0.24f, 4).Roll(-15).At(0.39f, 0.38f, 0)).MirrorX()).Paint(Palette.Iron, Palette.Slate).Roll(12).Pitch(10).Grounded()
        + RopeCoil().At(0.15f, 0, -0.2f);

    public static Model RopeCoil() => Model.Repeat(3, turn => Shape.Torus(0.22f - turn * 0.02f, 0.045f, 9, 4).Raised(0.04f + turn * 0.07f)).Paint(Palette.Rope).Grounded();

    public static Model FishRack()
    {
        // The tail's wide end is at 0.32, so a fish raised by 0.74 reaches 1.06 and hangs tail up
        // just under the bar at 1.08.
        var fish = (Shape.Ball(0.09f, 5).Scale(1, 2.3f, 0.5f).Paint(Palette.Sky, Palette.Navy) + Shape.Extrude(0.02f, (0, 0.16f), (0.1f, 0.32f), (-0.1f, 0.32f)).Paint(Palette.Navy));
        return ((Shape.Beam((0.45f, 0, 0.25f), (0.45f, 1.25f, -0.05f), 0.06f).MirrorX().MirrorZ() + Shape.Beam((-0.55f, 1.08f, 0), (0.55f, 1.08f, 0), 0.05f)).Paint(Palette.Driftwood)
            + fish.Raised(0.74f).Row(3, 0.25f)).Grounded();
    }

    /// <summary>A painted tin bin with its lid knocked askew by what is in it.</summary>
    public static Model TrashBin()
    {
        // The ink disc sits 0.005 above the rim, closing the open tin with a dark surface that
        // hides the foot of the tail.
        var tin = Shape.Lathe(9, (0.24f, 0), (0.27f, 0.05f), (0.3f, 0.62f)).Paint(Palette.Teal.Shaded(0.75f), Palette.Teal)
            + Shape.Disc(0.27f, 9).Raised(0.625f).Paint(Palette.Ink)
            + Shape.Hoop(0.29f, 0.035f, 9).AtHeights(0.14f, 0.46f).Paint(Palette.Cream)
            + Shape.Torus(0.07f, 0.025f, 6, 4).Roll(90).At(0.29f, 0.5f, 0).MirrorX().Paint(Palette.Iron);
        var lid = (Shape.Lathe(9, (0.33f, 0), (0.3f, 0.05f), (0.08f, 0.1f)).TwoSided().Paint(Palette.Teal)
            + Shape.Torus(0.06f, 0.02f, 6, 4).Raised(0.13f).Paint(Palette.Iron)).Roll(-26).At(0, 0.76f, 0);
        var tail = (Shape.Box(0.05f, 0.14f, 0.03f) + Shape.Extrude(0.03f, (0, 0), (0.13f, 0.14f), (0.01f, 0.08f)).Raised(0.12f).MirrorX())
            .Paint(Palette.Sky, Palette.Navy).Roll(-30).At(0.17f, 0.58f, -0.06f);
        var bone = (Shape.Box(0.26f, 0.025f, 0.025f) + Shape.Box(0.02f, 0.1f, 0.02f).Row(4, 0.06f).Raised(-0.05f)).Paint(Palette.Cream)
            .Turn(-25).Roll(-35).At(0.12f, 0.66f, 0.1f);
        return (tin + lid + tail + bone).Crooked(0.03f).Grounded();
    }

    /// <summary>
    /// The roll covers only pole and canopy, leaving the striped towel flat. Its stripes are spaced
    /// by their own width, 0.19, so they touch without overlapping.
    /// </summary>
    public static Model Parasol() => (Shape.Cylinder(0.03f, 1.75f, 5).Paint(Palette.Cream)
        + Shape.Lathe(10, (0.95f, 1.42f), (0.55f, 1.68f), (0, 1.8f)).Turn(18).PaintWedges(10, Palette.Coral, Palette.White)).Roll(9)
        + Model.Repeat(5, stripe => Shape.Box(0.5f, 0.02f, 0.19f).At(0.2f, 0, stripe * 0.19f - 0.45f).Paint(stripe % 2 == 0 ? Palette.Teal : Palette.White));

    /// <summary>A weathered timber pile, a gull's height: iron bands, a rope hitched round it, and a worn top at 1.4.</summary>
    public static Model MooringPile() => (Shape.Lathe(7, (0.19f, 0), (0.17f, 0.6f), (0.16f, 1.32f), (0.13f, 1.4f), (0, 1.41f)).Jitter(0.015f, seed: 4)
            .Paint(Palette.Walnut, Palette.Driftwood).Mottle(0.08f, seed: 2)
        + Shape.Hoop(0.175f, 0.025f, 7).AtHeights(0.35f, 1.15f).Paint(Palette.Iron)
        + Shape.Torus(0.2f, 0.04f, 9, 4).Pitch(8).Raised(0.82f).Paint(Palette.Rope)
        + Shape.Rope((0.18f, 0.82f, 0.05f), (0.4f, 0.1f, 0.2f), 0.12f).Paint(Palette.Rope)).Crooked(0.03f, seed: 9).Grounded();

    public static Model LifebuoyPost() => (Shape.Box(0.13f, 1.2f, 0.13f, bevel: 0.02f).Paint(Palette.Bark)
        + Shape.Torus(0.24f, 0.085f, 8, 5).Turn(22.5f).PaintWedges(8, Palette.Coral, Palette.White).Pitch(90).At(0, 0.78f, -0.14f)).Grounded();
}
