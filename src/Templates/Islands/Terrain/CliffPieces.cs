/*
 * Registers a slab for each mix of two terrains, the Piece values and the heights from 1 to
 * TallestPiece. Names come from the builder's own PathOf, so the two agree.
 */
using static Quillhaven.Kelpmoor.Game.Island.Build.Dressing.CliffsBuilder;

namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>Slabs of cliff that hang down from the edge of a step.</summary>
internal static class CliffPieces
{
    private const float HeightUnit = 0.4f;

    [TemplateFamily]
    private static void Register()
    {
        foreach (var (terrain, top) in new[] { (0, Palette.Grass), (2, Palette.Sand) })
        {
            foreach (var piece in Enum.GetValues<Piece>())
            {
                foreach (var height in Enumerable.Range(1, TallestPiece))
                    TemplateCatalog.Add(PathOf(1, terrain, piece, height), () => Slab(piece, height * HeightUnit).PaintTop(top).ToObject());
            }
        }
    }

    /// <summary>
    /// The slab is lowered by its full height, putting its top at zero: height 3 reaches down to
    /// -1.2. A corner is a triangle filling half the cell, and other pieces share one thin box.
    /// </summary>
    private static Model Slab(Piece piece, float height) =>
        (piece == Piece.Corner ? Shape.Slab(height, (-0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f)) : Shape.Box(1, height, 0.12f, bevel: 0.03f))
            .Raised(-height).Paint(Palette.Bark, Palette.WetSand).Mottle();
}
