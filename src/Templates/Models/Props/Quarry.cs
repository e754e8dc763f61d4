namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What a stone-cutters' yard is full of.</summary>
public static class Quarry
{
    /// <summary>A pile of squared ochre blocks, one set crooked on the others. One cell.</summary>
    public static Model CutStone()
    {
        var block = Shape.Box(0.42f, 0.26f, 0.3f, bevel: 0.03f).Paint(Palette.Ochre, Palette.Sand).Mottle(0.1f);
        return (block.At(-0.12f, 0, 0.06f) + block.Turn(12).At(0.2f, 0, -0.08f) + block.Turn(-25).Scale(0.85f).At(0.02f, 0.26f, 0)
            + Shape.Box(0.16f, 0.1f, 0.12f, bevel: 0.02f).Turn(30).At(0.3f, 0, 0.22f).Paint(Palette.Clay)).Jitter(0.01f).Grounded();
    }

    /// <summary>A timber derrick with its winch and a block on the hook. Fills three cells by three; the jib leans over the front.</summary>
    public static Model Crane()
    {
        const float Mast = 3.6f;
        var timber = Palette.Oak;
        var mast = Shape.Box(0.36f, Mast, 0.36f, bevel: 0.05f).Paint(timber).Mottle(0.08f)
            + Shape.Box(0.44f, 0.14f, 0.44f, bevel: 0.03f).AtHeights(0.9f, 2.2f, Mast - 0.1f).Paint(Palette.Iron);
        var jib = Shape.Beam((0, 0.7f, 0), (0, 3.3f, -1.3f), 0.26f, bevel: 0.04f).Paint(timber);
        var legs = Shape.Beam((0, Mast - 0.2f, 0), (1.2f, 0, 1.1f), 0.17f).Paint(Palette.Walnut)
            + Shape.Beam((0, Mast - 0.2f, 0), (-1.2f, 0, 1.1f), 0.17f).Paint(Palette.Walnut);
        var ropes = Shape.Rope((0, Mast, 0), (0, 3.3f, -1.3f), 0.08f).Paint(Palette.Rope)
            + Shape.Rope((0, 3.3f, -1.3f), (0, 1.3f, -1.3f), 0).Paint(Palette.Rope);
        var load = Shape.Box(0.7f, 0.42f, 0.5f, bevel: 0.04f).Raised(0.86f).Paint(Palette.Ochre, Palette.Sand).Mottle(0.1f)
            + Shape.Hoop(0.12f, 0.03f, 6).Pitch(90).Raised(1.36f).Paint(Palette.Iron);
        var winch = Shape.Cylinder(0.22f, 0.7f, 8).Roll(90).At(0.35f, 0.45f, 0.45f).Paint(Palette.Walnut)
            + Shape.Hoop(0.36f, 0.04f, 10).Roll(90).At(0.72f, 0.45f, 0.45f).Paint(Palette.Bark)
            + Shape.Box(0.1f, 0.5f, 0.5f).At(0.72f, 0, 0.45f).Paint(timber);
        return (Shape.Box(1.1f, 0.2f, 1.1f, bevel: 0.05f).Paint(Palette.Stone).Mottle()
            + mast + jib + legs + ropes + load.At(0, 0, -1.3f) + winch).Crooked(0.03f).Grounded();
    }
}
