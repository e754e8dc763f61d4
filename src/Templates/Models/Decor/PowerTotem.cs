namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>
/// The carved pole that shows the home island's power badges: a base, and a head for each badge that stacks on it. Each head faces -z,
/// stands on its own origin and is <see cref="HeadHeight"/> tall, with two sockets where its level's gems light up.
/// </summary>
public static class PowerTotem
{
    /// <summary>Where the first head sits.</summary>
    public const float BaseHeight = 0.75f;

    public const float HeadHeight = 0.55f;

    public const int KindCount = 6;

    /// <summary>The sockets of the level gems, on the head's cheeks, first the left.</summary>
    public static IReadOnlyList<Vector3> GemSockets { get; } = [new(-0.2f, 0.15f, -0.28f), new(0.2f, 0.15f, -0.28f)];

    private static readonly Color[] Faces = [Palette.Sky, Palette.Mango, Palette.Oak, Palette.Plum, Palette.Gold, Palette.Silver];

    /// <summary>A stumpy post on a ring of stones, carved with waves.</summary>
    public static Model Base()
    {
        var stones = Rocks.Lump(0.16f, 3, detail: 0).Around(7, 0.42f).Paint(Palette.Stone, Palette.PaleStone);
        var post = Shape.Lathe(8, (0.36f, 0), (0.32f, 0.1f), (0.3f, 0.7f), (0.33f, 0.75f)).Paint(Palette.Bark, Palette.Oak).Mottle(0.08f);
        var waves = Shape.Torus(0.31f, 0.03f, 8, 3).AtHeights(0.28f, 0.48f).Paint(Palette.Teal);
        return (stones + post + waves + Flowers.GrassTuft().At(0.3f, 0, -0.3f) + Flowers.GrassTuft(2).At(-0.35f, 0, 0.2f)).Crooked(0.02f).Grounded();
    }

    /// <summary>The head of a badge: 1 fish, 2 food, 3 wood, 4 monster, 5 antique, 6 metal.</summary>
    public static Model Head(int kind = 1)
    {
        var index = Math.Clamp(kind, 1, KindCount) - 1;
        var block = Shape.Box(0.56f, HeadHeight - 0.03f, 0.52f, bevel: 0.06f).Paint(Faces[index].Shaded(0.75f), Faces[index]).Mottle(0.05f, kind);
        var eyes = (Shape.Ball(0.07f, 5).Scale(1, 1, 0.4f).Paint(Palette.Cream) + Shape.Ball(0.035f, 4).At(0, 0, -0.02f).Paint(Palette.Ink)).At(0.13f, 0.3f, -0.26f).MirrorX();
        var mouth = Shape.Box(0.26f, 0.06f, 0.03f).At(0, 0.1f, -0.26f).Paint(Palette.Ink) + Shape.Box(0.05f, 0.05f, 0.03f).At(0.06f, 0.085f, -0.27f).Row(2, 0.1f).Paint(Palette.Cream);
        var socket = Shape.Hoop(0.055f, 0.025f, 6).Pitch(90).Paint(Palette.Brass) + Shape.Disc(0.045f, 6).Pitch(-90).At(0, 0, 0.01f).Paint(Palette.Ink);
        var sockets = socket.At(GemSockets[0]) + socket.At(GemSockets[1]);
        return (block + eyes + mouth + sockets + Crest(index)).Crooked(0.015f, kind);
    }

    /// <summary>A level gem, lit; it sits in one of the head's sockets.</summary>
    public static Model Gem() => Shape.Ball(0.05f, 5).Scale(1, 1, 0.6f).At(0, 0, -0.02f).Paint(Palette.Shallows, Palette.Foam).Glowing();

    /// <summary>What each kind wears to tell it from the others.</summary>
    private static Model Crest(int index) => index switch
    {
        0 => Shape.Extrude(0.04f, (0, 0), (0.2f, 0.12f), (0.22f, -0.1f)).Turn(90).At(0.29f, 0.26f, 0).MirrorX().Paint(Palette.Teal),
        1 => Shape.Leaf(0.24f, 0.12f, droop: 0.05f).Turn(90).Roll(20).At(0.27f, 0.36f, 0).MirrorX().Paint(Palette.Leaf)
            + Shape.Ball(0.06f, 5).At(0.3f, 0.2f, -0.1f).MirrorX().Paint(Palette.Coral),
        2 => Shape.Cone(0.08f, 0.16f, 4).Roll(-70).At(0.28f, 0.38f, 0).MirrorX().Paint(Palette.Bark)
            + Shape.Extrude(0.03f, (0, 0), (0.07f, -0.09f), (-0.07f, -0.09f)).At(0, 0.22f, -0.27f).Paint(Palette.Mango),
        3 => Shape.Tube(4, t => 0.05f - 0.04f * t, Shape.Path(4, t => new(0.28f + 0.1f * t, 0.38f + 0.14f * t, -0.04f * t))).MirrorX().Paint(Palette.Cream)
            + Shape.Cone(0.03f, 0.06f, 3).Pitch(180).At(0.08f, 0.1f, -0.27f).MirrorX().Paint(Palette.White),
        4 => Shape.Box(0.58f, 0.07f, 0.54f, bevel: 0.02f).Raised(0.42f).Paint(Palette.Brass, Palette.Gold)
            + Shape.Ball(0.04f, 4).At(0, 0.455f, -0.28f).Paint(Palette.Berry) + Shape.Torus(0.04f, 0.012f, 6, 3).At(0.3f, 0.18f, 0).Roll(90).MirrorX().Paint(Palette.Gold),
        _ => Shape.Box(0.6f, 0.08f, 0.56f, bevel: 0.02f).Raised(0.4f).Paint(Palette.Iron, Palette.Silver)
            + Shape.Ball(0.02f, 3).At(0, 0.44f, -0.285f).Row(5, 0.11f).Paint(Palette.Slate)
            + Shape.Cylinder(0.05f, 0.08f, 6).Roll(90).At(0.3f, 0.26f, 0).MirrorX().Paint(Palette.Slate),
    };
}
