/*
 * Assembles the farmhouse and the barn from HouseParts and plain shapes, with the front wall at z
 * = -Depth / 2. Pieces are placed on straight walls first, and Crooked and then Grounded run last
 * over the joined model, so fittings bend together with the walls that carry them. Side fittings
 * are made once for +x and mirrored.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>Each has its door in the middle of the front.</summary>
public static class FarmBuildings
{
    /// <summary>
    /// Farmhouse hangs its chimney from this point, so the two move together. It is fixed before
    /// Crooked and Grounded act on the model.
    /// </summary>
    public static Vector3 FarmhouseChimneyTop => new(-1.4f, 3.95f, 0.3f);

    /// <summary>Fills five cells by three, long and low under straw-coloured shingles.</summary>
    public static Model Farmhouse()
    {
        const float Width = 4.4f, Depth = 2.3f, Eaves = 1.9f, Front = -Depth / 2;
        var window = HouseParts.Window(Palette.Forest) + HouseParts.WindowBox(Palette.Coral);
        // Roof lays its ridge along z, so depth and width are swapped and the result turned to run
        // the ridge along x. The small second roof is left unturned and makes a cross gable over
        // the door.
        return (HouseParts.Walls(Width, Eaves, Depth, Palette.White)
            + HouseParts.Roof(Depth, 1.35f, Width, Palette.Straw, Palette.Cream).Turn(90).Raised(Eaves)
            + HouseParts.Roof(1.3f, 0.7f, 0.9f, Palette.Straw, Palette.Cream).At(0, Eaves, Front + 0.15f)
            + HouseParts.Chimney(1.4f).At(FarmhouseChimneyTop - Vector3.Up * 1.7f)
            + HouseParts.Door(Palette.Forest).At(0, 0, Front - 0.03f)
            + window.At(1.35f, 0.75f, Front).MirrorX()
            + (window.Raised(0.8f) + HouseParts.Porthole().Raised(Eaves + 0.5f)).Turn(-90).At(Width / 2, 0, 0).MirrorX())
            .Crooked(0.06f).Grounded();
    }

    /// <summary>Fills three cells by three.</summary>
    public static Model Barn()
    {
        const float Width = 2.8f, Depth = 2.5f, Eaves = 1.9f, Front = -Depth / 2;
        var boards = Shape.Box(Width / 8, Eaves, Depth).Row(8, Width / 8).Paint(Palette.Terracotta).Mottle(0.08f);
        // One leaf of the double door. Set at x = 0.38 and mirrored, it spans 0.02 to 0.74, which
        // leaves a 0.04 gap in the middle.
        var leaf = Shape.Box(0.72f, 1.5f, 0.08f).Paint(Palette.Terracotta.Shaded(0.75f))
            + (Shape.Beam((-0.32f, 0.05f, 0), (0.32f, 1.45f, 0), 0.11f).MirrorX() + Shape.Box(0.08f, 1.5f, 0.14f).Row(2, 0.68f)
                + Shape.Box(0.76f, 0.08f, 0.14f).AtHeights(0, 1.46f)).Paint(Palette.Cream);
        var loft = Shape.Arch(0.74f, 0.78f, 0.08f).Paint(Palette.Cream) + Shape.Arch(0.58f, 0.7f, 0.1f).Paint(Palette.Walnut)
            + Shape.Blob(0.26f, detail: 0).Scale(1.1f, 0.7f, 0.7f).At(0, 0.1f, -0.05f).Paint(Palette.Straw);

        return (boards + Shape.Box(0.16f, Eaves, 0.16f).At(Width / 2, 0, Depth / 2).MirrorX().MirrorZ().Paint(Palette.Cream)
            + HouseParts.Roof(Width, 1.4f, Depth, Palette.Driftwood, Palette.Terracotta).Raised(Eaves)
            + leaf.At(0.38f, 0, Front).MirrorX() + loft.At(0, Eaves, Front)
            + HouseParts.Window(Palette.Cream).Turn(-90).At(Width / 2, 0.8f, 0).MirrorX()).Crooked(0.05f).Grounded();
    }
}
