/*
 * Supplies small plants, stones and shells as single models without components, built from the
 * Flowers and Rocks helpers or directly from shapes. Each plant is registered under both w1 and
 * w4, so a change to it shows in both sets.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>The small things that are scattered over grass and sand.</summary>
internal static class GroundCoverTemplates
{
    [Template("Plants/w1/small_plant_1"), Template("Plants/w4/small_plant_1")]
    private static SceneObject Tuft() => Flowers.GrassTuft().ToObject();

    /// <summary>
    /// Flower and tuft are scaled separately before they are joined, so their proportions can be
    /// changed independently.
    /// </summary>
    [Template("Plants/w1/small_plant_2"), Template("Plants/w4/small_plant_2")]
    private static SceneObject Buttercup() => (Flowers.Flower(Palette.Gold).Scale(0.8f) + Flowers.GrassTuft(1).Scale(0.7f)).ToObject();

    [Template("Plants/w1/small_plant_3"), Template("Plants/w4/small_plant_3")]
    private static SceneObject Tussock() => Flowers.GrassTuft(2).Scatter(2, 0.2f).ToObject();

    [Template("Rocks/rock_1")]
    private static SceneObject Pebbles() => Rocks.Pebbles().Scale(0.7f).ToObject();

    [Template("Rocks/rock_2")]
    private static SceneObject Cobble() => Rocks.Lump(0.13f, seed: 2, detail: 0).ToObject();

    /// <summary>
    /// The profile has zero radius at both ends, which closes the shell. Pitching it by 80 degrees
    /// lays it nearly flat, and the lift of 0.05, less than its widest radius of 0.075, leaves it
    /// slightly sunk.
    /// </summary>
    [Template("Rocks/rock_3")]
    private static SceneObject Whelk() => Shape.Lathe(5, (0, -0.1f), (0.075f, -0.03f), (0.05f, 0.05f), (0, 0.15f))
        .Paint(Palette.Blossom, Palette.White).Pitch(80).Raised(0.05f).ToObject();

    [Template("Rocks/rock_4")]
    private static SceneObject PalePebble() => Rocks.Lump(0.1f, seed: 4, detail: 0).Paint(Palette.WetSand, Palette.Cream).ToObject();

    [Template("Rocks/rock_5")]
    private static SceneObject Cockle() =>
        Shape.Cone(0.11f, 0.05f).WithoutUnderside().PaintWedges(8, Palette.White, Palette.Blossom).ToObject();
}
