/*
 * Builds rocks from Lump, a squashed noisy blob that the other methods resize, scatter or repaint;
 * Boulder joins three of them and MossyBoulder recolours a Boulder.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

public static class Rocks
{
    /// <summary>
    /// Lump seeds run on from the variant, so variant 0 uses 0, 1 and 2 and variant 1 shares two of
    /// those.
    /// </summary>
    public static Model Boulder(int variant = 0, float radius = 0.5f) =>
        Lump(radius, variant, detail: 1)
        + Lump(radius * 0.45f, variant + 1, detail: 0).At(radius * 0.85f, 0, -radius * 0.45f).Turn(variant * 50)
        + Lump(radius * 0.25f, variant + 2, detail: 0).At(-radius * 0.8f, 0, -radius * 0.7f).Turn(variant * 50);

    public static Model MossyBoulder(int variant = 0, float radius = 0.5f) => Boulder(variant, radius).PaintTop(Palette.Grass, 0.85f);

    public static Model Pebbles(int variant = 0) => Lump(0.12f, variant, detail: 0).Scatter(3, 0.28f, variant);

    public static Model Lump(float radius, int seed, int detail) => Shape.Blob(radius, 0.3f, seed, detail).Scale(1, 0.85f, 0.88f)
        .Raised(radius * 0.35f).CutBelow().Paint(Color.Lerp(Palette.Slate, Palette.Stone, 0.5f), Palette.PaleStone).Mottle(0.05f);
}
