/*
 * Builds decking in two colourings, plus the foam around its piles, as one catalogue entry for
 * each autotile. AutotileOutline decides which sides are open, and AtPiles puts a part at each of
 * them. Piles and foam both go through AtPiles, so they stay aligned.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>Decking on piles, one piece for each autotile. The builder turns the pieces half round.</summary>
internal static class BoardwalkTemplates
{
    private const string Folder = "HEX_1/IslandObjects/boardwalk/";
    /// <summary>
    /// With the builder's half turn in mind, the offset is negated: the open north side (0, 1) puts
    /// its pile at x 0.46, z -0.46, which the turn brings to the north-west corner.
    /// </summary>
    private const float PileLength = 2.4f, PileOffset = 0.46f;

    [TemplateFamily]
    private static void Register()
    {
        // Tile 5 joins nothing and gets four piles; tile 14 joins all its neighbours and gets
        // none.
        foreach (var tile in Enumerable.Range(0, AutotileOutline.Count))
        {
            TemplateCatalog.Add($"{Folder}boardwalk_piece_new_{tile}", () => Piece(tile, Palette.Pine, Palette.Bark).ToObject());
            TemplateCatalog.Add($"{Folder}ruin_boardwalk_piece_{tile}", () => Piece(tile, Palette.Driftwood, Palette.Slate).ToObject());
            TemplateCatalog.Add($"{Folder}boardwalk_piece_{tile}_water_edge", () =>
                AtPiles(tile, Foam()).ToObject(material: Materials.ShoreFoam));
        }
    }

    /// <summary>
    /// Raising the pile by 0.26 less its length keeps its top at 0.26, so a new PileLength moves
    /// only the foot.
    /// </summary>
    private static Model Piece(int tile, Color boards, Color timber) =>
        Model.Repeat(3, board => Shape.Box(0.99f, 0.08f, 0.305f).At(0, 0.02f, (board - 1) / 3f)
            .Paint(boards.Shaded(0.88f + 0.14f * Noise.Hash(board, tile))))
            .WithoutUnderside()
        + Shape.Box(0.94f, 0.14f, 0.94f).WithoutUnderside().Raised(-0.1f).Paint(timber.Shaded(0.8f))
        + AtPiles(tile, Shape.Cylinder(0.09f, PileLength, 6).WithoutUnderside().Raised(0.26f - PileLength).Paint(timber).PaintTop(boards));

    /// <summary>
    /// The second texture coordinate runs from 0 at the centre to 1 at the rim, 0.4 out.
    /// </summary>
    private static Model Foam() =>
        Shape.Lathe(8, (0.4f, 0.02f), (0, 0.025f)).WithoutUnderside().Textured(point => new(0, point.XZ.Length() / 0.4f));

    /// <summary>One pile stands at an end of every open side, out of the way of walkers.</summary>
    private static Model AtPiles(int tile, Model part) => Model.Join(AutotileOutline.Sides
        .Where(side => !AutotileOutline.Joins(tile, side.X, side.Y))
            .Select(side => part.At((side.Y - side.X) * PileOffset, 0, -(side.X + side.Y) * PileOffset)));
}
