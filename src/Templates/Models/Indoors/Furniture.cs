/*
 * Builds household furniture as models from simple solids, each sized, moved and painted, then
 * joined with +. Paint colours what its brackets enclose, so parts of one colour are joined first
 * and the rest are added outside. Calls take effect in order, so a turn before At acts in place
 * and one after it swings the part about the origin. Finished pieces end with Grounded, after any
 * shift towards the back; Teapot and ClockHand leave it out.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Indoors;

/// <summary>Each piece has its back to +z.</summary>
public static class Furniture
{
    /// <summary>Two cells long: the origin's and the one behind it.</summary>
    public static Model Bed() => ((Shape.Box(0.95f, 0.2f, 1.85f).Raised(0.12f) + Shape.Arch(0.95f, 0.95f, 0.09f).At(0, 0, 0.92f)
            + Shape.Box(0.95f, 0.52f, 0.09f, bevel: 0.03f).At(0, 0, -0.92f)).Paint(Palette.Oak)
        + Shape.Box(0.86f, 0.14f, 1.75f, bevel: 0.04f).Raised(0.3f).Paint(Palette.Cream)
        + Model.Repeat(4, band => Shape.Box(0.98f, 0.24f, 0.3f, bevel: 0.04f).At(0, 0.25f, band * 0.28f - 0.7f).Paint(band == 3 ? Palette.White : band % 2 == 0 ? Palette.Teal : Palette.Shallows))
        + Shape.Box(0.6f, 0.15f, 0.34f, bevel: 0.07f).Smooth().At(0, 0.42f, 0.62f).Paint(Palette.White)).At(0, 0, 0.5f).Grounded();

    /// <summary>
    /// The cream disc lies at 0.625, just above the tabletop's 0.62, so that the two surfaces don't
    /// fight for the same depth.
    /// </summary>
    public static Model Table() => (Shape.Lathe(10, (0.28f, 0), (0.08f, 0.1f), (0.08f, 0.5f), (0.5f, 0.54f), (0.5f, 0.62f)).Paint(Palette.Bark, Palette.Oak)
        + Shape.Disc(0.36f, 10).Raised(0.625f).Paint(Palette.Cream) + Teapot().At(-0.08f, 0.62f, 0.05f)
        + Shape.Cylinder(0.055f, 0.08f, 6).At(0.2f, 0.62f, -0.16f).Paint(Palette.White).PaintTop(Palette.Clay)).Grounded();

    /// <summary>
    /// The rear posts are 0.85 tall against 0.3 in front, so one box serves as back leg and as
    /// upright for the rails.
    /// </summary>
    public static Model Chair() => (Shape.Box(0.5f, 0.07f, 0.5f, bevel: 0.02f).Raised(0.3f).Paint(Palette.Pine)
        + (Shape.Box(0.07f, 0.3f, 0.07f).At(0.19f, 0, -0.19f).MirrorX() + Shape.Box(0.07f, 0.85f, 0.07f).At(0.19f, 0, 0.21f).MirrorX()
            + Shape.Box(0.4f, 0.1f, 0.04f).At(0, 0, 0.21f).AtHeights(0.52f, 0.7f)).Paint(Palette.Oak)).Grounded();

    public static Model Armchair() => (Shape.Box(0.8f, 0.3f, 0.75f, bevel: 0.06f).Raised(0.06f).Paint(Palette.Terracotta)
        + Shape.Box(0.8f, 0.85f, 0.22f, bevel: 0.1f).Pitch(8).At(0, 0.2f, 0.28f).Paint(Palette.Terracotta, Palette.Coral)
        + Shape.Box(0.19f, 0.42f, 0.72f, bevel: 0.08f).At(0.38f, 0.16f, 0).MirrorX().Paint(Palette.Coral)
        + Shape.Box(0.56f, 0.1f, 0.56f, bevel: 0.04f).At(0, 0.34f, -0.08f).Paint(Palette.Cream)
        + Shape.Box(0.1f, 0.08f, 0.1f).At(0.3f, 0, 0.28f).MirrorX().MirrorZ().Paint(Palette.Walnut)).Grounded();

    public static Model Bookcase()
    {
        // The books step through these 3 at a time. As 3 and 7 share no factor, seven books in a
        // row show all seven colours; a length divisible by 3 would leave some out.
        Color[] covers = [Palette.Coral, Palette.Teal, Palette.Gold, Palette.Navy, Palette.Cream, Palette.Plum, Palette.Leaf];
        // Five books to a shelf, with whole-number division picking the shelf. Book 7 stands at x
        // = 2 * 0.14 - 0.3 = -0.02 and y = 0.12 + 1 * 0.48 = 0.6, with cover 21 % 7 = 0, coral.
        // Books 4 and 11 lean.
        var books = Model.Repeat(15, book => Shape.Box(0.12f, 0.24f + 0.12f * Noise.Hash(book), 0.24f).WithoutUnderside().Roll(book % 7 == 4 ? -12 : 0)
            .At(book % 5 * 0.14f - 0.3f, 0.12f + book / 5 * 0.48f, -0.02f).Paint(covers[book * 3 % covers.Length]));
        // Boards 0.07 thick at 0.05, 0.53 and 1.01 have their tops at 0.12, 0.6 and 1.08, where
        // the rows of books begin, so move both together.
        return (books + Shape.Box(0.9f, 1.55f, 0.05f).At(0, 0, 0.17f).Paint(Palette.Walnut)
            + (Shape.Box(0.07f, 1.55f, 0.4f).Row(2, 0.88f) + Shape.Box(0.98f, 0.07f, 0.43f).AtHeights(0.05f, 0.53f, 1.01f, 1.52f)).Paint(Palette.Oak)).At(0, 0, 0.25f).Grounded();
    }

    /// <summary>
    /// Drawer and knob are joined before AtHeights, so both copies get a knob. The top ends at
    /// 0.82, where lantern and planter stand.
    /// </summary>
    public static Model Dresser() => (Shape.Box(0.9f, 0.75f, 0.5f, bevel: 0.03f).Paint(Palette.DeepTeal) + Shape.Box(0.98f, 0.07f, 0.56f).Raised(0.75f).Paint(Palette.Pine)
        + (Shape.Box(0.74f, 0.24f, 0.04f).Paint(Palette.Teal) + Shape.Ball(0.035f, 4).At(0, 0.12f, -0.04f).Paint(Palette.Gold)).At(0, 0, -0.25f).AtHeights(0.12f, 0.43f)
        + HouseParts.Lantern().At(-0.22f, 0.82f, 0) + Village.Planter().Scale(0.35f).At(0.24f, 0.82f, 0)).At(0, 0, 0.2f).Grounded();

    public static Model Stove() => (Shape.Lathe(8, (0.36f, 0), (0.28f, 0.12f), (0.4f, 0.42f), (0.32f, 0.78f), (0.4f, 0.82f), (0.4f, 0.88f)).Paint(Palette.Iron, Palette.Slate)
        + Shape.Cylinder(0.1f, 1.5f, 6).At(0, 0.85f, 0.22f).Paint(Palette.Iron)
        + Shape.Arch(0.3f, 0.3f, 0.1f).At(0, 0.28f, -0.34f).Paint(Palette.Coral, Palette.Lamplight).Glowing() + Teapot().At(0.05f, 0.88f, -0.12f)).Grounded();

    public static Model Counter() => (Shape.Box(0.32f, 0.66f, 0.66f).Row(3, 0.335f).Paint(Palette.Oak).Mottle()
        + Shape.Box(1, 0.09f, 0.8f).Raised(0.66f).Paint(Palette.Pine)).Grounded();

    /// <summary>
    /// Faces are coloured before Raised, so a change of height leaves the pattern of land and sea
    /// as it is.
    /// </summary>
    public static Model Globe() => (Shape.Lathe(6, (0.24f, 0), (0.05f, 0.1f), (0.05f, 0.55f)).Paint(Palette.Walnut)
        + Shape.Blob(0.28f, 0).Smooth().PaintFaces(face => Noise.Smooth(face.Centre * 7) > 0.55f ? Palette.Lime : Palette.Lagoon).Raised(0.85f)
        + Shape.Hoop(0.32f, 0.035f, 12).Pitch(90).Raised(0.85f).Paint(Palette.Brass)).Grounded();

    /// <summary>The middle of the clock's dial, which faces -z.</summary>
    public static Vector3 ClockDial => new(0, 1.56f, -0.215f);

    /// <summary>A longcase clock, without its hands.</summary>
    public static Model Clock()
    {
        // Built lying flat, with one mark copied twelve times about the upright axis, then pitched
        // to face -z. Pitching before Around would send the marks round the wrong axis.
        var dial = (Shape.Disc(0.19f, 12).Paint(Palette.Cream) + Shape.Hoop(0.2f, 0.035f, 12).Paint(Palette.Brass)
            + Shape.Box(0.025f, 0.015f, 0.05f).At(0, 0.005f, 0.15f).Around(12).Paint(Palette.Ink)).Pitch(-90).At(ClockDial);
        // The hood runs from 1.3 to 1.82, which puts its middle at ClockDial's 1.56, and its front
        // at -0.21 leaves the dial 0.005 clear.
        return (Shape.Box(0.54f, 0.3f, 0.4f, bevel: 0.04f).Paint(Palette.Walnut)
            + Shape.Box(0.42f, 1.02f, 0.32f).Raised(0.28f).Paint(Palette.Oak).Mottle()
            + Shape.Box(0.22f, 0.64f, 0.02f).At(0, 0.45f, -0.165f).Paint(Palette.Walnut.Shaded(0.5f))
            + Shape.Box(0.015f, 0.44f, 0.015f).At(0, 0.6f, -0.17f).Paint(Palette.Brass)
            + Shape.Cylinder(0.07f, 0.02f, 8).Pitch(-90).At(0, 0.56f, -0.17f).Paint(Palette.Gold)
            + Shape.Box(0.56f, 0.52f, 0.42f, bevel: 0.04f).Raised(1.3f).Paint(Palette.Walnut)
            + Shape.Extrude(0.44f, (-0.3f, 0), (0, 0.16f), (0.3f, 0)).At(0, 1.82f, 0.22f).Paint(Palette.Walnut)
            + Shape.Ball(0.05f, 5).Raised(2.0f).Paint(Palette.Gold) + dial).At(0, 0, 0.2f).Grounded();
    }

    /// <summary>A hand pointing up from the dial's middle, with its face towards +z.</summary>
    public static Model ClockHand(float length, float width) =>
        (Shape.Box(width, length, 0.012f).At(0, -0.03f, 0) + Shape.Cylinder(0.022f, 0.012f, 6).Pitch(90)).Paint(Palette.Ink);

    /// <summary>
    /// The lid joins after the coral paint and so keeps its cream. Table and Stove set the pot on
    /// their tops.
    /// </summary>
    public static Model Teapot() => (Shape.Ball(0.12f, 7).Scale(1, 0.85f, 1).Raised(0.1f) + Shape.Cone(0.04f, 0.17f, 4).Roll(-50).At(0.08f, 0.08f, 0)
        + Shape.Torus(0.06f, 0.017f, 6, 3).Pitch(90).At(-0.13f, 0.11f, 0)).Paint(Palette.Coral) + Shape.Ball(0.03f, 4).Raised(0.22f).Paint(Palette.Cream);
}
