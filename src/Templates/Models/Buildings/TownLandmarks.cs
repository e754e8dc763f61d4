/*
 * Builds two finished landmark models by adding painted primitives and shared house parts into a
 * single Model. Each method shapes its pieces around their own origin, then moves them into place
 * with offsets worked out from a few local constants, so changing a height or width carries the
 * dependent parts along. Crooked and Grounded come last, on the whole sum, so that the pieces are
 * treated as one building. The methods keep no state and don't call each other.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>The buildings that a town of Coral Reach is known by from the sea. Each fills three cells by three and faces -z.</summary>
public static class TownLandmarks
{
    /// <summary>A plastered tower with a dial on each side, a belfry and a tiled spire.</summary>
    public static Model ClockTower()
    {
        const float Shaft = 1.7f, Body = 3.3f, Belfry = 1.1f;
        // The dial is laid out flat, with marks and hands at small rising y offsets so they lie
        // over the disc, and only then pitched upright as one piece.
        var dial = (Shape.Disc(0.5f, 14).Paint(Palette.Cream) + Shape.Hoop(0.52f, 0.07f, 14).Paint(Palette.Gold)
            + Shape.Box(0.05f, 0.02f, 0.1f).At(0, 0.01f, 0.4f).Around(12).Paint(Palette.Ink)
            + Shape.Box(0.05f, 0.03f, 0.34f).At(0, 0.02f, 0.16f).Paint(Palette.Ink)
            + Shape.Box(0.05f, 0.03f, 0.24f).Turn(110).At(0.1f, 0.02f, -0.04f).Paint(Palette.Ink)).Pitch(-90);
        // One post is mirrored in x and then in z to give all four corners. The slab on top is
        // 0.16 thick, a figure the spire's height below repeats.
        var belfry = Shape.Box(0.18f, Belfry, 0.18f, bevel: 0.03f).At(Shaft / 2 - 0.1f, 0, Shaft / 2 - 0.1f).MirrorX().MirrorZ().Paint(Palette.PaleStone)
            + Shape.Lathe(6, (0.2f, -0.35f), (0.28f, 0), (0.06f, 0.05f)).Raised(Belfry - 0.1f).Paint(Palette.Brass)
            + Shape.Box(Shaft + 0.2f, 0.16f, Shaft + 0.2f, bevel: 0.05f).Raised(Belfry).Paint(Palette.Stone);
        var spire = Shape.Cone(1.35f, 2.1f, 4).Turn(45).Paint(Palette.Terracotta, Palette.Coral)
            + Shape.Cylinder(0.04f, 0.7f, 4).Raised(2).Paint(Palette.Iron) + Shape.Ball(0.13f, 6).Raised(2.55f).Paint(Palette.Gold)
            + Shape.Extrude(0.04f, (0, 0), (0.5f, 0.12f), (0, 0.24f)).At(0.05f, 2.35f, 0).Paint(Palette.Gold);
        // Just outside the shaft wall, at -0.87, so that dials and windows don't share a plane
        // with it.
        const float Plinth = 0.5f, Front = -Shaft / 2 - 0.02f;
        // Step 0 is 0.25 high and step 1 is 0.5, level with the plinth's top, each 0.14 nearer the
        // door.
        var steps = Model.Repeat(2, step => Shape.Box(1.1f, Plinth / 2 * (step + 1), 0.22f, bevel: 0.03f).At(0, 0, -1.36f + step * 0.14f));
        // The dial is moved to the front before it is turned, so each turn about the origin
        // carries it to another wall. The stack adds up from the ground: belfry at 0.5 + 3.3 =
        // 3.8, spire at 3.8 + 1.1 + 0.16 = 5.06.
        return (Shape.Box(2.5f, Plinth, 2.5f, bevel: 0.1f).Paint(Palette.Stone, Palette.PaleStone).Mottle() + steps.Paint(Palette.PaleStone)
            + HouseParts.Walls(Shaft, Body, Shaft, Palette.Cream).Raised(Plinth)
            + Model.Repeat(4, side => dial.At(0, Plinth + 2.5f, Front).Turn(side * 90))
            + HouseParts.Window(Palette.Teal).Scale(0.8f).At(0, Plinth + 1.35f, Front).Turn(90).MirrorX()
            + belfry.Raised(Plinth + Body) + spire.Raised(Plinth + Body + Belfry + 0.16f)
            + HouseParts.Door(Palette.Teal).At(0, Plinth, Front - 0.03f)).Crooked(0.04f).Grounded();
    }

    /// <summary>A tarred timber shed on a stone footing, with a fat chimney and the day's herring hung under its eaves.</summary>
    public static Model Smokehouse()
    {
        const float Width = 2.6f, Depth = 2.3f, Eaves = 1.7f, Front = -Depth / 2;
        // Subtracting 4 centres the nine boards on x = 0. Each takes 96% of its 0.289 share,
        // leaving a dark gap of about 0.012.
        var boards = Model.Repeat(9, board => Shape.Box(Width / 9 * 0.96f, Eaves, 0.08f).At((board - 4) * Width / 9, 0, Front)
            .Paint(board % 2 == 0 ? Palette.Walnut : Palette.Bark)).Crooked(0.02f);
        var fish = Shape.Blob(0.07f, 0.1f, detail: 0).Scale(0.6f, 1.8f, 0.35f).Paint(Palette.Gold, Palette.Silver);
        // Nine fish at 0.24 apart run from -0.96 to 0.96, which keeps them between the posts at
        // 1.2 on either side.
        var herring = Shape.Box(2.3f, 0.04f, 0.04f).At(0, 1.45f, Front - 0.35f).Paint(Palette.Iron)
            + Model.Repeat(9, index => fish.At((index - 4) * 0.24f, 1.28f, Front - 0.35f))
            + Shape.Box(0.08f, 1.5f, 0.08f).At(1.2f, 0, Front - 0.35f).MirrorX().Paint(Palette.Bark);
        return (Shape.Box(Width + 0.2f, 0.3f, Depth + 0.2f, bevel: 0.06f).Paint(Palette.Stone).Mottle()
            + HouseParts.Walls(Width, Eaves, Depth, Palette.Driftwood) + boards
            + HouseParts.Roof(Width, 1.1f, Depth, Palette.Slate, Palette.Walnut).Raised(Eaves)
            + HouseParts.Chimney(2.1f).Scale(1.5f, 1, 1.5f).At(-0.7f, Eaves, 0.5f)
            + HouseParts.Door(Palette.Terracotta).At(0.55f, 0, Front - 0.06f)
            + HouseParts.Window(Palette.Terracotta).Scale(0.8f).At(-0.7f, 0.8f, Front - 0.06f)
            + herring + Cargo.Barrel().Scale(0.7f).At(-1.05f, 0, Front - 0.5f)).Crooked(0.04f).Grounded();
    }
}
