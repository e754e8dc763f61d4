namespace Quillhaven.Kelpmoor.Templates.Models.Boats;

/// <summary>What a boat can be fitted with, each built round its holder's origin. Figureheads lean out over the bow (+z).</summary>
public static class Fittings
{
    /// <summary>A leaping dolphin on a gilded bracket.</summary>
    public static Model DolphinFigurehead()
    {
        var body = Shape.Ball(0.1f, 8).Scale(0.7f, 0.8f, 2).Pitch(-25).Paint(Palette.Sky).PaintTop(Palette.Sea, 0.5f);
        var snout = Shape.Cone(0.04f, 0.12f, 6).Pitch(65).At(0, 0.12f, 0.2f).Paint(Palette.Sky);
        var eyes = Shape.Ball(0.015f, 4).At(0.045f, 0.09f, 0.14f).MirrorX().Paint(Palette.Ink);
        var fin = Shape.Extrude(0.02f, (0, 0), (0.08f, 0), (-0.03f, 0.1f)).Turn(90).At(0, 0.07f, 0.02f).Paint(Palette.Sea);
        var tail = Shape.Leaf(0.12f, 0.1f, segments: 3).Turn(180).Pitch(-30).At(0, -0.08f, -0.16f).Paint(Palette.Sea);
        return body + snout + eyes + fin + tail + Bracket();
    }

    /// <summary>A grinning octopus whose arms curl round the stem.</summary>
    public static Model OctopusFigurehead()
    {
        var head = Shape.Ball(0.11f, 8).Scale(1, 1.2f, 1).At(0, 0.08f, 0.02f).Paint(Palette.Coral).PaintTop(Palette.Berry, 0.4f);
        var eyes = Shape.Ball(0.028f, 5).At(0.05f, 0.1f, 0.11f).MirrorX().Paint(Palette.White)
            + Shape.Ball(0.014f, 4).At(0.05f, 0.1f, 0.135f).MirrorX().Paint(Palette.Ink);
        var arms = Shape.Tube(4, t => 0.03f * (1 - t * 0.7f), Shape.Path(5, t => new(0.05f + 0.1f * t, -0.02f - 0.12f * t, 0.05f - 0.12f * t * t)))
            .Around(6).Paint(Palette.Coral);
        return head + eyes + arms + Bracket();
    }

    /// <summary>A gilded sunburst with a smiling face.</summary>
    public static Model SunFigurehead()
    {
        var rays = Shape.Star(0.17f, 0.03f, points: 10, waist: 0.62f).Centred().At(0, 0.08f, 0.06f).Paint(Palette.Gold, Palette.Mango);
        var face = Shape.Cylinder(0.09f, 0.04f, 12).Centred().Pitch(90).At(0, 0.08f, 0.08f).Paint(Palette.Lamplight, Palette.Gold);
        var smile = Shape.Box(0.07f, 0.012f, 0.01f).At(0, 0.045f, 0.105f).Paint(Palette.Walnut)
            + Shape.Ball(0.012f, 4).At(0.03f, 0.1f, 0.105f).MirrorX().Paint(Palette.Walnut);
        return rays + face + smile + Bracket();
    }

    /// <summary>A rope ladder that hangs over the side in port, in place of the plank.</summary>
    public static Model RopeLadder() => (Shape.Rope((0, 0.02f, -0.14f), (0.8f, -0.3f, -0.14f), sag: 0.05f).MirrorZ().Paint(Palette.Rope)
        + Shape.Box(0.05f, 0.03f, 0.3f).Row(5, 0.16f).At(0.4f, -0.12f, 0).Paint(Palette.Oak)).At(0, 0.02f, 0);

    /// <summary>A painted plank with a handrail.</summary>
    public static Model RailedPlank() => (Shape.Box(0.8f, 0.04f, 0.32f, bevel: 0.01f).Paint(Palette.Teal, Palette.DeepTeal)
        + Shape.Box(0.04f, 0.25f, 0.04f).Row(3, 0.35f).At(0, 0, 0.14f).Paint(Palette.Cream)
        + Shape.Beam((-0.38f, 0.25f, 0.14f), (0.38f, 0.25f, 0.14f), 0.035f).Paint(Palette.Cream)).At(0.4f, 0, 0);

    /// <summary>A little wind vane that turns a dynamo on the stern rail.</summary>
    public static Model WindGenerator() => Shape.Cylinder(0.03f, 0.55f, 6).Paint(Palette.Iron)
        + Shape.Ball(0.06f, 6).Scale(1, 1, 1.8f).Raised(0.55f).Paint(Palette.Cream)
        + Shape.Leaf(0.2f, 0.06f, segments: 2).Around(3).Pitch(90).At(0, 0.55f, 0.1f).Paint(Palette.Coral, Palette.White)
        + Shape.Extrude(0.01f, (0, 0), (0.14f, 0.04f), (0.14f, 0.1f)).Turn(90).At(0, 0.52f, -0.1f).Paint(Palette.Teal);

    /// <summary>A brass boiler with a chimney, for the stern.</summary>
    public static Model SteamGenerator() => Shape.Cylinder(0.12f, 0.24f, 10, 0.02f).Paint(Palette.Brass, Palette.Gold)
        + Shape.Hoop(0.125f, 0.02f, 10).AtHeights(0.05f, 0.19f).Paint(Palette.Walnut)
        + Shape.Cylinder(0.035f, 0.22f, 6).At(0.04f, 0.24f, 0).Paint(Palette.Iron) + Shape.Ball(0.05f, 5).At(-0.06f, 0.24f, 0.03f).Paint(Palette.Coral);

    /// <summary>A round raft with a ring of floats, lashed to the cabin's side.</summary>
    public static Model LifeRaft() => Shape.Torus(0.22f, 0.07f, 12, 6).Paint(point => MathF.Atan2(point.Z, point.X) % 1.6f > 0.8f ? Palette.Coral : Palette.White)
        + Shape.Disc(0.2f, 12).Raised(0.01f).Paint(Palette.Mango);

    /// <summary>A log raft, roped together.</summary>
    public static Model LogRaft() => Shape.Cylinder(0.05f, 0.5f, 6).Roll(90).Centred().Row(5, 0.1f).Turn(90).Paint(Palette.Oak, Palette.Bark)
        + Shape.Hoop(0.26f, 0.015f, 8).Scale(1, 0.2f, 1).AtHeights(0.02f).Paint(Palette.Rope);

    /// <summary>A brass deck gun on a red carriage.</summary>
    public static Model DeckCannon() => Shape.Box(0.22f, 0.1f, 0.3f, bevel: 0.02f).Paint(Palette.Terracotta)
        + Shape.Cylinder(0.07f, 0.04f, 8).Roll(90).Centred().At(0.12f, 0.07f, 0.08f).MirrorX().MirrorZ().Paint(Palette.Walnut)
        + Shape.Lathe(8, (0.07f, 0), (0.06f, 0.3f), (0.075f, 0.32f)).Pitch(80).At(0, 0.14f, -0.1f).Paint(Palette.Brass, Palette.Gold);

    private static Model Bracket() =>
        Shape.Lathe(6, (0.07f, 0), (0.05f, 0.05f), (0.03f, 0.08f)).Raised(-0.16f).Paint(Palette.Walnut).PaintTop(Palette.Gold);
}
