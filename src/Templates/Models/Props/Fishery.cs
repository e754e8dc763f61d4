namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The gear of a fishing beach.</summary>
public static class Fishery
{
    /// <summary>A net hung to dry between two posts, floats and all. Three cells wide.</summary>
    public static Model NetRack()
    {
        const float Span = 2.5f, Height = 1.55f;
        var net = Shape.Surface(10, 4, (u, v) => new((u - 0.5f) * Span, Height - 0.1f - v * 1.1f, 0.12f * MathF.Sin(u * MathF.PI) * v))
            .TwoSided().Paint(Palette.DeepTeal, Palette.Teal).Mottle(0.2f);
        var floats = Shape.Ball(0.07f, 6).Paint(Palette.Coral).Row(7, Span / 7).Raised(Height - 0.12f)
            + Shape.Ball(0.06f, 6).Paint(Palette.Cream).Row(5, Span / 5).Raised(0.38f);
        return (Shape.Box(0.12f, Height + 0.15f, 0.12f, bevel: 0.02f).At(Span / 2 + 0.06f, 0, 0).MirrorX().Paint(Palette.Bark)
            + Shape.Cylinder(0.04f, Span + 0.4f, 5).Roll(90).At(Span / 2 + 0.2f, Height, 0).Paint(Palette.Driftwood)
            + net + floats + Quayside.RopeCoil().Scale(0.7f).At(-Span / 2 - 0.1f, 0, -0.3f)).Crooked(0.03f).Grounded();
    }

    /// <summary>Two creel cages, one on the other, with a tarred rope and a marker float.</summary>
    public static Model LobsterPots()
    {
        var cage = Shape.Box(0.5f, 0.06f, 0.36f, bevel: 0.02f).Paint(Palette.Oak)
            + Model.Repeat(4, rib => Shape.Arch(0.46f, 0.3f, 0.03f, 6).At(0, 0.05f, (rib - 1.5f) * 0.1f)).Paint(Palette.Walnut)
            + Shape.Cylinder(0.1f, 0.04f, 8).Pitch(90).At(0, 0.15f, -0.18f).Paint(Palette.Rope);
        return (cage.Turn(8) + cage.Turn(-20).Scale(0.9f).Raised(0.33f)
            + Shape.Lathe(7, (0.02f, 0), (0.09f, 0.08f), (0.07f, 0.22f), (0.02f, 0.26f)).Paint(Palette.Coral).At(0.34f, 0, -0.18f)
            + Quayside.RopeCoil().Scale(0.55f).At(-0.3f, 0, 0.24f)).Grounded();
    }
}
