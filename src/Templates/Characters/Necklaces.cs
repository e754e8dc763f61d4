/*
 * Builds the models worn round the neck, looked up by item name. Each entry in the table is a
 * function, so a model is made when the entry is called and not when the table is. Cord, Collar
 * and Beads shape the band, and entries other than the pearls add an ornament at its front.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>What hangs at the throat, for people and for pets, round the point at the top of the chest.</summary>
internal static class Necklaces
{
    /// <summary>
    /// Both the band's radius and the distance forward at which ornaments hang, so changing it
    /// keeps them touching.
    /// </summary>
    private const float Round = 0.2f;

    public static Dictionary<string, Func<Model>> All { get; } = new()
    {
        ["shell_necklace"] = () => Cord(Palette.Rope) + Shape.Cone(0.06f, 0.07f, 6).Pitch(180).At(0, -0.04f, Round).Paint(Palette.Blossom, Palette.Cream),
        ["pearl_necklace"] = () => Beads(Palette.White, Palette.Cream, 11),
        ["bell_collar"] = () => Collar(Palette.Berry) + Shape.Dome(0.05f, 6).Pitch(180).At(0, -0.02f, Round + 0.02f).Paint(Palette.Gold, Palette.Brass)
            + Shape.Ball(0.018f, 4).At(0, -0.07f, Round + 0.02f).Paint(Palette.Walnut),
        ["neckerchief"] = () => Collar(Palette.Teal) + Shape.Extrude(0.02f, (-0.09f, 0), (0.09f, 0), (0, -0.13f)).At(0, 0.01f, Round).Paint(Palette.Teal),
        ["gold_medal"] = () => Cord(Palette.Coral) + Shape.Cylinder(0.05f, 0.015f, 10).Pitch(90).At(0, -0.06f, Round).Paint(Palette.Gold)
            + Shape.Star(0.03f, 0.01f).At(0, -0.06f, Round + 0.012f).Paint(Palette.Mango),
        ["anchor_pendant"] = () => Cord(Palette.Ink) + (Shape.Box(0.016f, 0.09f, 0.012f) + Shape.Box(0.06f, 0.014f, 0.012f).Raised(0.07f)
            + Shape.Torus(0.035f, 0.008f, 8, 3).Pitch(90).Scale(1, 0.6f, 1)).At(0, -0.12f, Round + 0.01f).Paint(Palette.Silver, Palette.Iron),
    };

    private static Model Cord(Color colour) => Shape.Torus(Round, 0.012f, 12, 3).Scale(1, 1, 0.9f).Pitch(20).Paint(colour);

    private static Model Collar(Color colour) => Shape.Torus(Round, 0.03f, 12, 4).Scale(1, 1, 0.9f).Pitch(12).Paint(colour, colour.Shaded(0.8f));

    /// <summary>
    /// Spreads beads over the front half only, from -90 to 90 degrees. With 11 beads the step is 18
    /// degrees and index 5 faces straight ahead. Count must be at least 2, since count - 1 is the
    /// divisor.
    /// </summary>
    private static Model Beads(Color bead, Color shine, int count) =>
        Model.Repeat(count, index => Shape.Ball(0.025f, 5).At(0, 0, Round).Turn(-90 + 180f * index / (count - 1)).Pitch(20))
            .Paint(bead).PaintTop(shine);
}
