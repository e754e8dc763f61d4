/*
 * Builds trees and bushes whose size, noise seeds and heading are worked out from a variant
 * number. Parts are modelled round the origin, painted in their own colours, then joined and moved
 * into place. Broadleaf and Bush share Clump for their foliage, Palm calls Fronds twice for a
 * two-layer crown, and BerryBush adds fruit to a finished Bush.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>Trees and bushes. Each <c>variant</c> is a different individual of its kind.</summary>
public static class Trees
{
    public static Model Palm(int variant = 0, bool hasNuts = true)
    {
        const int Rings = 7;
        // Three heights (2.7, 3.1, 3.5) and two leans (0.45, 0.8) combine into six builds before
        // the pair repeats; variant 4 gives 3.1 and 0.45.
        float height = 2.7f + variant % 3 * 0.4f, lean = 0.45f + variant % 2 * 0.35f;
        // Squaring t makes the trunk leave the ground upright and bend more as it climbs. At t = 1
        // it reaches (lean, height, 0), where the crown is hung.
        Vector3 Spine(float t) => new(lean * t * t, height * t, 0);

        var trunk = Model.Repeat(Rings, ring =>
        {
            // The cast and the 1f keep these divisions in floating point; whole-number division
            // would put the lower end of each ring at t = 0.
            var (from, to) = (Spine((float)ring / Rings), Spine((ring + 1f) / Rings));
            var radius = 0.2f - ring * 0.013f;
            // Each ring is 1.08 times its share of the height, so neighbours overlap and the bend
            // opens no gaps. Ring 0 flares to 1.2 at its foot, the others narrow to 0.78.
            return Shape.Lathe(6, (radius * (ring == 0 ? 1.2f : 0.78f), 0), (radius, height / Rings * 1.08f)).WithoutUnderside()
                .Paint(Palette.Bark, Palette.Pine.Shaded(0.9f)).Turn(ring * 25).Towards(to - from).At(from);
        });
        var nuts = hasNuts ? Shape.Blob(0.14f, 0, detail: 0).Smooth().Paint(Palette.Walnut, Palette.Bark).Around(3, 0.2f) : Model.Empty;
        var crown = Fronds(6, 1.6f, rise: 16, Palette.Forest, Palette.Leaf) + Fronds(4, 1.25f, rise: 48, Palette.Leaf, Palette.Lime).Turn(25);
        // The crown joins the trunk before the turn, so it stays on the leaning tip whichever way
        // the palm faces.
        return (trunk + (crown + nuts.Raised(-0.12f)).Roll(-10).At(Spine(1))).Turn(variant * 130).Grounded().Swaying();
    }

    public static Model Broadleaf(int variant = 0) => Broadleaf(variant, Palette.Forest, Palette.Lime);

    public static Model Broadleaf(int variant, Color shade, Color sunlit)
    {
        var trunk = Shape.Lathe(6, (0.36f, 0), (0.22f, 0.22f), (0.17f, 0.8f), (0.2f, 1.6f)).Bend(8).Jitter(0.03f, variant)
            + Shape.Tube(5, t => 0.1f - t * 0.03f, new(0, 0.8f, 0), new(-0.35f, 1.1f, 0), new(-0.5f, 1.6f, 0));
        var crown = Clump(0.92f, variant).At(0.1f, 2.3f, 0)
            + Model.Repeat(3, side => Clump(0.66f, variant + side + 1).At(0, 1.75f + side * 0.1f, 0.62f).Turn(side * 120 + 30));
        return (trunk.Paint(Palette.Bark).Mottle() + crown.Paint(shade, sunlit).Mottle(0.035f)).Turn(variant * 70).Grounded().Swaying(0.5f);
    }

    /// <summary>
    /// Tiers shrink and overlap: tier 0 spans heights 0.55 to 1.70, while tier 1 already starts at
    /// 1.13.
    /// </summary>
    public static Model Fir(int variant = 0) => (Shape.Lathe(6, (0.22f, 0), (0.13f, 0.8f)).Paint(Palette.Bark)
        + Model.Repeat(4, tier => Shape.Lathe(7, (0.95f - tier * 0.19f, 0), (0.86f - tier * 0.19f, 0.14f), (0, 1.15f - tier * 0.08f))
            .Jitter(0.05f, variant + tier).Paint(Palette.Kelp, Palette.Leaf).Turn(tier * 25).Raised(0.55f + tier * 0.58f)))
        .Scale(1 + variant % 2 * 0.15f).Mottle(0.03f).Grounded().Swaying(0.4f);

    public static Model Bush(int variant = 0) =>
        (Clump(0.42f, variant).Raised(0.3f) + Shape.Blob(0.3f, 0.1f, variant, detail: 0).Raised(0.16f).Around(3, 0.28f).Turn(variant * 40))
        .CutBelow().Paint(Palette.Forest, Palette.Grass).Mottle(0.04f).Swaying(0.25f);

    /// <summary>
    /// Lifting each berry 0.42 before pitching it spreads them over a dome of that radius, and 137
    /// degrees, close to the golden angle, keeps them from lining up.
    /// </summary>
    public static Model BerryBush(Color berries, int variant = 0) => Bush(variant)
        + Model.Repeat(7, berry => Shape.Blob(0.07f, 0, detail: 0).Smooth().Raised(0.42f).Pitch(25 + berry * 7).Turn(berry * 137))
            .Raised(0.28f).Paint(berries).Swaying(0.2f);

    private static Model Clump(float radius, int seed) => Shape.Blob(radius, 0.14f, seed).Scale(1, 0.82f, 1);

    /// <summary>
    /// Painting comes before pitching because the colour reads the leaf's own coordinates: Z /
    /// length runs to the tip, and |X| brings the tip colour in sooner at the edges.
    /// </summary>
    private static Model Fronds(int count, float length, float rise, Color root, Color tip) => Model.Repeat(count, frond =>
        Shape.Leaf(length, 0.66f, droop: length * 0.62f, segments: 4, notch: 0.3f)
            .Paint(point => Color.Lerp(root, tip, point.Z / length + MathF.Abs(point.X)))
            .Pitch(-rise - 14 * Noise.Hash(frond)).Turn(360f * frond / count));
}
