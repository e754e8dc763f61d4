/*
 * Grows grass and flowers from thin cones, leaves and petals: Flower sets a Blossom on a stem, and
 * Patch joins scattered copies of it to one GrassTuft.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>Small things that grow on open ground.</summary>
public static class Flowers
{
    /// <summary>
    /// Each blade turns 137 degrees on from the last, giving bearings 0, 137, 274, 51 and 188, so
    /// that they spread without lining up.
    /// </summary>
    public static Model GrassTuft(int variant = 0) => Model.Repeat(5, blade => Shape.Cone(0.045f, 0.22f + 0.16f * Noise.Hash(blade, variant), 3)
        .WithoutUnderside().Pitch(12 + blade * 4).At(0, 0, 0.05f).Turn(blade * 137)).Paint(Palette.Leaf, Palette.Lime).Swaying(0.5f);

    public static Model Flower(Color petals) => (Shape.Cone(0.02f, 0.34f, 3).WithoutUnderside().Paint(Palette.Leaf)
        + Shape.Leaf(0.18f, 0.1f, segments: 2).Pitch(-35).Paint(Palette.Leaf)
        + Blossom(petals).Pitch(-22).Raised(0.3f)).Swaying(0.5f);

    /// <summary>
    /// One variant drives both the scatter and the blades' heights.
    /// </summary>
    public static Model Patch(Color petals, int variant = 0) => Flower(petals).Scatter(3, 0.3f, variant) + GrassTuft(variant);

    /// <summary>A flower's head, lying flat at the origin.</summary>
    public static Model Blossom(Color petals) =>
        Shape.Polygon((0, 0, 0), (-0.05f, 0.02f, 0.085f), (0, 0.03f, 0.125f), (0.05f, 0.02f, 0.085f)).Around(5).Paint(petals)
        + Shape.Cone(0.04f, 0.04f, 5).WithoutUnderside().Paint(Palette.Gold);
}
