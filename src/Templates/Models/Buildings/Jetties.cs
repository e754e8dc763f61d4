/*
 * Builds a dock of any length from planks and two mirrored rows of piles, and offers the single
 * pile on its own.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

public static class Jetties
{
    /// <summary>A plank walk centred on the origin and running along z, with its deck at y = 0 and its piles below.</summary>
    public static Model Dock(float width, float length)
    {
        // Rounded down, then spread over the length: 3 gives 9 planks, 0.333 apart.
        var planks = (int)(length / 0.33f);
        var piles = (int)(length / 1.4f) + 1;
        var deck = Model.Repeat(planks, plank => Shape.Box(width, 0.1f, length / planks * 0.92f, bevel: 0.02f).WithoutUnderside()
            .Paint(Color.Lerp(Palette.Oak, Palette.Pine, 0.3f + 0.7f * Noise.Hash(plank))).Turn(4 * Noise.Hash(plank, 1) - 2)
            .At(0.1f * Noise.Hash(plank, 2) - 0.05f, -0.1f, (plank + 0.5f) * length / planks - length / 2));
        // Built along x, then turned to run along z. The end piles stand 0.2 in from the dock's
        // ends; a length of 3 has 3 piles, 1.3 apart. Max avoids dividing by zero when there is
        // one pile.
        var side = Pile().Row(piles, (length - 0.4f) / Math.Max(piles - 1, 1)) + Shape.Box(length, 0.14f, 0.12f).At(0, -0.24f, -0.14f).Paint(Palette.Walnut);
        return deck + side.Turn(90).At(width / 2, 0, 0).MirrorX();
    }

    public static Model Pile() => Shape.Lathe(7, (0.13f, -1.2f), (0.13f, -0.3f), (0.13f, 0.3f), (0.09f, 0.36f)).WithoutUnderside()
            .Paint(Palette.Kelp, Palette.Oak).PaintTop(Palette.Pine)
        + Shape.Torus(0.14f, 0.035f, 7, 3).AtHeights(0.12f, 0.18f).Paint(Palette.Rope);
}
