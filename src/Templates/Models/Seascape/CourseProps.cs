/*
 * Builds what the boat meets on a course: gates, a party arch, mines, target boards, signs, a
 * swimmer and a cannon. The flat pictures are stacks of Plate discs, whose layer number decides
 * what shows in front, and the targets add fins, claws or tentacles to a Bullseye. Pictures are
 * centred on their own origin, and Board lifts the one it is given to the top of a post. Pole,
 * Pennant, Eyes and the Party colours are shared among the props.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>What stands along a course, in map units: lanes are 1.2 apart. Each faces +z, towards the boat.</summary>
public static class CourseProps
{
    /// <summary>
    /// The height of a picture's centre, not its top: a Bullseye of radius 0.32 reaches from 0.30
    /// to 0.94.
    /// </summary>
    public const float BoardHeight = 0.62f;

    /// <summary>Two striped poles on floats, with pennants flying outwards and bunting between them.</summary>
    public static Model Gate()
    {
        static Model Side(Color colour) => (Pole(1.15f, colour) + Pennant(colour).Raised(0.9f)).At(0.5f, 0, 0);

        // A half turn, not a shift, puts the second pole at x -0.5 and makes its pennant fly
        // outwards too.
        return Side(Palette.Coral) + Side(Palette.Gold).Turn(180);
    }

    /// <summary>
    /// The flags follow the rope by a formula of their own. Flag 7 has across 0 and hangs at 1.65,
    /// which is the rope's 1.9 less its sag of 0.25; flags 0 and 14 have across 0.875 either way
    /// and hang at about 1.84. Change the sag and the formula in Flag together.
    /// </summary>
    public static Model PartyArch() => (Pole(1.15f, Palette.Teal).Scale(1.7f) + Balloons().Raised(1.85f)).AtEach((-2, 0, 0), (2, 0, 0))
        + Shape.Rope((-2, 1.9f, 0), (2, 1.9f, 0), sag: 0.25f, radius: 0.012f).Paint(Palette.Rope)
        + Model.Repeat(15, i => Flag((i - 7) / 8f, Party[i % Party.Length]));

    public static Model Mine(Color colour)
    {
        // The ball's radius is 0.26, so a spike of 0.33 from its centre shows only its last 0.07,
        // with the glowing knob on its tip.
        var spike = Shape.Cylinder(0.035f, 0.33f, 5).Paint(Palette.Iron) + Shape.Ball(0.05f, 5).Centred().Raised(0.35f).Paint(Palette.Coral).Glowing(0.5f);
        return (Shape.Ball(0.26f, 10).Centred().Paint(colour) + Shape.Hoop(0.26f, 0.04f).Centred().Paint(Palette.Silver)
            + spike + spike.Pitch(55).Around(5) + Eyes(0.09f).At(0, 0.1f, 0.22f)).Raised(0.14f);
    }

    /// <summary>A picture on a post, on a life ring.</summary>
    public static Model Board(Model picture) => Shape.Torus(0.17f, 0.06f, 8, 5).PaintWedges(4, Palette.Coral, Palette.White)
        + Shape.Box(0.05f, BoardHeight, 0.04f).At(0, 0, -0.05f).Paint(Palette.Oak) + picture.Raised(BoardHeight);

    /// <summary>
    /// Rings shrink from 0.29 to 0.074, alternating cream and the given colour, so the centre is
    /// coloured. Each takes a higher layer than the one around it, or the larger disc would hide
    /// it.
    /// </summary>
    public static Model Bullseye(Color colour) => Plate(0.32f, Palette.Walnut)
        + Model.Repeat(4, ring => Plate(0.29f - 0.072f * ring, ring % 2 == 0 ? Palette.Cream : colour, ring + 1));

    public static Model FishTarget() => Bullseye(Palette.Teal)
        + Shape.Extrude(0.03f, (0.25f, 0), (0.48f, 0.2f), (0.42f, 0), (0.48f, -0.2f)).Paint(Palette.Teal)
        + Shape.Extrude(0.03f, (-0.12f, 0.27f), (0.14f, 0.44f), (0.16f, 0.25f)).Paint(Palette.Teal) + Eyes(0.06f).At(-0.12f, 0.17f, 0.06f);

    public static Model CrabTarget()
    {
        var claw = Shape.Extrude(0.03f, (0.24f, 0.1f), (0.26f, 0.44f), (0.35f, 0.3f), (0.46f, 0.42f), (0.44f, 0.16f)).Paint(Palette.Terracotta);
        return Bullseye(Palette.Terracotta) + claw + claw.MirrorX() + Eyes(0.08f).At(0, 0.34f, 0.03f);
    }

    public static Model SquidTarget() => Bullseye(Palette.Plum)
        + Shape.Extrude(0.03f, (-0.28f, 0.16f), (0, 0.52f), (0.28f, 0.16f)).Paint(Palette.Plum) + Eyes(0.08f).At(0, 0.3f, 0.05f)
        + Shape.Cone(0.045f, 0.24f, 4).Roll(180).Row(4, 0.13f).Raised(-0.22f).Paint(Palette.Lavender);

    /// <summary>A cut-out of a waving islander, with no rings on it.</summary>
    public static Model Bystander(Color clothes, Color hat) =>
        Shape.Extrude(0.05f, (-0.2f, -0.4f), (-0.12f, -0.04f), (0.12f, -0.04f), (0.2f, -0.4f)).Paint(clothes)
        + Shape.Beam((0.1f, -0.14f, 0), (0.32f, 0.08f, 0), 0.07f).Paint(clothes) + Plate(0.055f, Palette.Sand, 1).At(0.33f, 0.1f, 0)
        + (Plate(0.21f, Palette.Sand, 1) + Eyes(0.075f).At(0, 0.01f, 0.04f) + Plate(0.035f, Palette.Berry, 3).Scale(1.6f, 0.7f, 1).Raised(-0.1f)).Raised(0.13f)
        + (Shape.Dome(0.18f).Scale(1, 0.9f, 0.4f) + Shape.Box(0.52f, 0.04f, 0.16f)).Raised(0.25f).Paint(hat);

    /// <summary>
    /// With +z ahead, +x is to starboard, so someone facing the sign sees +x on the left. The long
    /// stroke therefore ends at x -0.16 to rise to the viewer's right.
    /// </summary>
    public static Model Tick() => Plate(0.34f, Palette.White) + Plate(0.3f, Palette.Leaf, 1)
        + (Shape.Beam((0.16f, 0, 0.06f), (0.03f, -0.14f, 0.06f), 0.08f) + Shape.Beam((0.07f, -0.14f, 0.06f), (-0.16f, 0.14f, 0.06f), 0.08f)).Paint(Palette.White);

    public static Model Cross() => Plate(0.25f, Palette.White) + Plate(0.22f, Palette.Coral, 1)
        + Model.Repeat(2, i => Shape.Box(0.06f, 0.28f, 0.04f).Centred().Roll(45 + 90 * i).At(0, 0, 0.06f)).Paint(Palette.White);

    /// <summary>
    /// Each string starts at the origin, so rolling by -35, 0 and 35 degrees fans the balloons out
    /// from one knot.
    /// </summary>
    public static Model Balloons() => Model.Repeat(3, i =>
        (Shape.Cylinder(0.006f, 0.2f, 3).Paint(Palette.Rope) + Shape.Ball(0.15f).Centred().Scale(1, 1.2f, 1).Raised(0.34f).Paint(Party[i])).Roll(35 * (i - 1)));

    /// <summary>A plump swimmer, about half a unit long.</summary>
    public static Model Swimmer(Color colour) => ((Shape.Ball(0.18f).Centred().Scale(1, 0.95f, 1.6f).Paint(Palette.Cream, colour)
        + (Shape.Cone(0.07f, 0.16f, 4).At(0, 0.14f, -0.05f) + Shape.Cone(0.15f, 0.22f, 4).Scale(1, 1, 0.25f).Pitch(90).At(0, 0.04f, -0.44f)).Paint(colour))
        + Eyes(0.08f).At(0, 0.08f, 0.22f)).Raised(0.1f);

    /// <summary>
    /// The profile is turned upright, then pitched 80 degrees, which leaves the muzzle pointing
    /// along +z and 10 degrees above level. Raising it comes last, so the tilt pivots on the
    /// barrel's own origin.
    /// </summary>
    public static Model CannonBarrel() =>
        (Shape.Lathe(10, (0, -0.16f), (0.12f, -0.1f), (0.12f, 0.05f), (0.085f, 0.38f), (0.06f, 0.38f)).Paint(Palette.Iron)
            + Shape.Hoop(0.095f, 0.05f).Raised(0.33f).Paint(Palette.Brass)).Pitch(80).Raised(0.16f);

    public static Model CannonCarriage() => Shape.Box(0.24f, 0.12f, 0.32f, 0.02f).Paint(Palette.Oak)
        + Shape.Cylinder(0.1f, 0.04f).Centred().Roll(90).AtEach((-0.15f, 0.04f, 0), (0.15f, 0.04f, 0)).Paint(Palette.Walnut);

    /// <summary>
    /// Five bands of height / 5 start and end with white. The knob is centred on the top, so it
    /// reaches 0.05 above the given height.
    /// </summary>
    public static Model Pole(float height, Color colour) => Shape.Lathe(8, (0.07f, -0.08f), (0.12f, 0.03f), (0.04f, 0.13f)).Paint(colour)
        + Model.Repeat(5, band => Shape.Cylinder(0.03f, height / 5, 6).Raised(band * height / 5).Paint(band % 2 == 0 ? Palette.White : colour))
        + Shape.Ball(0.05f, 6).Centred().Raised(height).Paint(Palette.Gold).Glowing(0.6f);

    /// <summary>
    /// Balloons reads the first three entries directly, so keep at least three; PartyArch wraps
    /// round with the length.
    /// </summary>
    private static Color[] Party => [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Cream];

    private static Model Pennant(Color colour) => Shape.Extrude(0.015f, (0, 0), (0, 0.22f), (0.34f, 0.11f)).Paint(colour).Glowing(0.3f);

    /// <summary>
    /// Lowering the pennant by half its 0.22 edge centres it, so that after the roll it hangs
    /// evenly from its point on the rope.
    /// </summary>
    private static Model Flag(float across, Color colour) => Pennant(colour).Raised(-0.11f).Roll(-90).Scale(0.8f).At(2 * across, 1.65f + 0.25f * across * across, 0);

    /// <summary>
    /// Each layer adds 0.012 of thickness and moves the centre forward by half that, so every back
    /// stays at z -0.015 while the front comes to 0.015 + 0.012 * layer: 0.015 for layer 0, 0.063
    /// for layer 4. Discs on one centre thus never share a front face unless their layers match.
    /// </summary>
    private static Model Plate(float radius, Color colour, int layer = 0) =>
        Shape.Cylinder(radius, 0.03f + 0.012f * layer, 12).Centred().Pitch(90).At(0, 0, 0.006f * layer).Paint(colour).Glowing(0.25f);

    /// <summary>
    /// The distance is from the middle to each eye, so 0.09 sets them 0.18 apart.
    /// </summary>
    private static Model Eyes(float apart) =>
        (Plate(0.05f, Palette.White) + Plate(0.026f, Palette.Ink, 1)).AtEach((-apart, 0, 0), (apart, 0, 0));
}
