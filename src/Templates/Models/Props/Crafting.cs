namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The crafting stations. Each stands in one cell, its working top facing -z.</summary>
public static class Crafting
{
    /// <summary>The height of the cauldron's liquid, and of the workbench's and the mill's working tops.</summary>
    public const float CauldronBrim = 0.62f, BenchTop = 0.62f, QuernTop = 0.5f;

    public const float LiquidRadius = 0.36f;

    /// <summary>A round iron pot on three legs over a log fire, with a ladle hooked on its rim.</summary>
    public static Model Cauldron()
    {
        var pot = Shape.Lathe(12, (0.2f, 0.16f), (0.4f, 0.3f), (0.45f, 0.45f), (0.42f, 0.6f), (0.46f, 0.66f), (0.4f, 0.68f), (0.38f, 0.6f))
            .Smooth().Paint(Palette.Night, Palette.Iron).Mottle(0.05f);
        var rim = Shape.Hoop(0.44f, 0.05f, 12).Raised(0.66f).Paint(Palette.Iron);
        var legs = Shape.Beam((0.28f, 0.25f, 0), (0.38f, 0, 0), 0.07f).Around(3).Paint(Palette.Night);
        var handles = Shape.Hoop(0.08f, 0.03f, 6).Roll(90).At(0.47f, 0.5f, 0).MirrorX().Paint(Palette.Iron);
        var logs = Shape.Cylinder(0.05f, 0.5f, 5).Pitch(90).Centred().Raised(0.05f).Around(3).Turn(30).Paint(Palette.Bark, Palette.Walnut);
        var embers = Shape.Blob(0.14f, detail: 0).Raised(0.04f).Paint(Palette.Mango).Glowing();
        var stones = Rocks.Lump(0.08f, 1, detail: 0).Around(7, 0.42f).Paint(Palette.Stone);
        var ladle = Shape.Beam((0.3f, 0.64f, -0.2f), (0.52f, 1.05f, -0.34f), 0.035f).Paint(Palette.Oak)
            + Shape.Dome(0.07f, 6).Pitch(180).At(0.28f, 0.62f, -0.19f).Paint(Palette.Walnut);
        return (pot + rim + legs + handles + logs + embers + stones + ladle).Crooked(0.02f).Grounded(0.15f);
    }

    /// <summary>The liquid, a disc with a swirl painted in, which turns.</summary>
    public static Model CauldronLiquid() => Shape.Disc(LiquidRadius, 14).Paint(Palette.White)
        + Shape.Torus(LiquidRadius * 0.55f, 0.025f, 12, 3).Scale(1, 0.2f, 1).Raised(0.005f).Paint(Palette.Haze)
        + Shape.Ball(0.05f, 5).At(0.18f, 0, 0.08f).Scale(1, 0.4f, 1).Paint(Palette.Haze);

    /// <summary>A sturdy bench with a vice, a saw hung at its back, a plank on top and a pot of nails.</summary>
    public static Model Workbench()
    {
        var top = Shape.Box(0.92f, 0.1f, 0.6f, bevel: 0.02f).Raised(BenchTop - 0.1f).Paint(Palette.Oak).PaintTop(Palette.Straw).Mottle(0.05f);
        var legs = Shape.Box(0.09f, BenchTop - 0.1f, 0.09f).AtEach((-0.38f, 0, -0.22f), (0.38f, 0, -0.22f), (-0.38f, 0, 0.22f), (0.38f, 0, 0.22f))
            .Paint(Palette.Bark, Palette.Oak);
        var shelf = Shape.Box(0.8f, 0.05f, 0.46f).Raised(0.14f).Paint(Palette.Walnut);
        var back = Shape.Box(0.92f, 0.42f, 0.05f, bevel: 0.01f).At(0, BenchTop, 0.28f).Paint(Palette.Walnut, Palette.Oak);
        var saw = Shape.Extrude(0.01f, (-0.18f, 0), (0.18f, 0), (0.18f, 0.12f), (-0.1f, 0.08f)).At(-0.18f, BenchTop + 0.18f, 0.25f).Paint(Palette.Silver)
            + Shape.Box(0.1f, 0.1f, 0.03f, bevel: 0.01f).At(0.04f, BenchTop + 0.22f, 0.25f).Paint(Palette.Coral);
        var hammer = Shape.Box(0.03f, 0.2f, 0.03f).At(0.25f, BenchTop + 0.12f, 0.24f).Paint(Palette.Oak)
            + Shape.Box(0.1f, 0.04f, 0.04f).At(0.25f, BenchTop + 0.3f, 0.24f).Paint(Palette.Iron);
        var vice = Shape.Box(0.14f, 0.12f, 0.12f, bevel: 0.02f).At(0.38f, BenchTop, -0.26f).Paint(Palette.Teal)
            + Shape.Beam((0.38f, BenchTop + 0.06f, -0.34f), (0.38f, BenchTop + 0.06f, -0.44f), 0.02f).Paint(Palette.Iron);
        var plank = Shape.Box(0.5f, 0.04f, 0.14f, bevel: 0.01f).Turn(12).At(-0.08f, BenchTop, -0.05f).Paint(Palette.Pine);
        var shavings = Shape.Torus(0.035f, 0.01f, 6, 3).AtEach((0.1f, BenchTop + 0.01f, -0.18f), (0.17f, BenchTop + 0.01f, -0.12f)).Paint(Palette.Straw);
        var pot = Shape.Lathe(7, (0.05f, 0), (0.06f, 0.09f)).At(-0.34f, BenchTop, -0.15f).Paint(Palette.Terracotta);
        return (top + legs + shelf + back + saw + hammer + vice + plank + shavings + pot).Crooked(0.015f).Grounded(0.2f);
    }

    /// <summary>A hand mill: a wooden frame round a pair of millstones, with a handle on the top stone and a sack catching the flour.</summary>
    public static Model QuernFrame()
    {
        var base_ = Shape.Cylinder(0.38f, 0.32f, 12, bevel: 0.03f).Paint(Palette.Oak, Palette.Straw).Mottle(0.05f);
        var hoops = Shape.Hoop(0.385f, 0.025f, 12).AtHeights(0.06f, 0.26f).Paint(Palette.Iron);
        var lower = Shape.Cylinder(0.33f, 0.1f, 12, bevel: 0.02f).Raised(0.32f).Paint(Palette.Stone).Mottle(0.06f);
        var spout = Shape.Box(0.14f, 0.05f, 0.2f).At(0, 0.34f, -0.42f).Pitch(-15).Paint(Palette.Oak);
        var posts = Shape.Box(0.07f, 0.9f, 0.07f).At(0.44f, 0, 0).MirrorX().Paint(Palette.Bark, Palette.Oak);
        var beam = Shape.Beam((-0.48f, 0.88f, 0), (0.48f, 0.88f, 0), 0.07f).Paint(Palette.Bark);
        var sack = Shape.Lathe(8, (0.12f, 0), (0.16f, 0.1f), (0.13f, 0.24f), (0.06f, 0.28f)).Jitter(0.01f).Smooth().At(0.05f, 0, -0.5f).Paint(Palette.Straw)
            + Shape.Blob(0.07f, detail: 0).At(0.05f, 0.26f, -0.5f).Paint(Palette.White);
        return (base_ + hoops + lower + spout + posts + beam + sack).Crooked(0.02f).Grounded(0.15f);
    }

    /// <summary>The top stone that turns, with its handle.</summary>
    public static Model QuernStone() => Shape.Cylinder(0.31f, 0.09f, 12, bevel: 0.02f).Paint(Palette.PaleStone).Mottle(0.08f)
        + Shape.Cylinder(0.06f, 0.1f, 6).Raised(0.02f).Paint(Palette.Slate)
        + Shape.Cylinder(0.03f, 0.22f, 5).At(0.22f, 0.07f, 0).Paint(Palette.Oak) + Shape.Ball(0.045f, 5).At(0.22f, 0.3f, 0).Paint(Palette.Walnut);
}
