namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The islands' noticeboards, where islanders and visiting captains pin up their notes.</summary>
public static class Noticeboards
{
    /// <summary>
    /// A cork board in a driftwood frame on two crooked posts, under a teal shingle roof with a lantern hook, its face crowded with
    /// pinned notes of every colour and a curling scrap of a map.
    /// </summary>
    public static Model Noticeboard() => (Shape.Box(0.14f, 1.9f, 0.14f, bevel: 0.04f).Roll(2).At(-0.82f, 0, 0).Paint(Palette.Bark)
        + Shape.Box(0.14f, 1.86f, 0.14f, bevel: 0.04f).Roll(-3).At(0.82f, 0, 0).Paint(Palette.Bark)
        + Shape.Box(1.84f, 1.12f, 0.1f, bevel: 0.04f).Raised(0.58f).Paint(Palette.Driftwood)
        + Shape.Box(1.64f, 0.94f, 0.1f).At(0, 0.67f, -0.02f).Paint(Palette.Ochre, Palette.Clay).Jitter(0.008f)
        + Shape.Box(1.9f, 0.08f, 0.3f, bevel: 0.02f).Raised(0.5f).Paint(Palette.Oak)
        + Note(-0.5f, 1.36f, 5, Palette.Parchment, Palette.Coral) + Note(-0.04f, 1.42f, -3, Palette.Cream, Palette.Lagoon)
        + Note(0.46f, 1.34f, 7, Palette.Sand, Palette.Mango) + Note(-0.28f, 0.98f, -6, Palette.Cream, Palette.Leaf)
        + Note(0.3f, 0.96f, 4, Palette.Parchment, Palette.Berry)
        + Shape.Box(0.3f, 0.22f, 0.02f).Roll(-12).At(0.68f, 0.78f, -0.09f).Paint(Palette.Straw).Jitter(0.012f)
        + Shape.Cylinder(0.02f, 0.3f, 6).Roll(90).At(1.12f, 1.76f, -0.16f).Paint(Palette.Iron)
        + Lantern().At(1.08f, 1.34f, -0.16f)
        + HouseParts.Roof(2.1f, 0.34f, 0.42f, Palette.Teal, Palette.Oak).Raised(1.86f)).Grounded();

    /// <summary>A note pinned at its top, a little crooked, with lines of writing and a coloured pin.</summary>
    private static Model Note(float x, float y, float tilt, Color paper, Color pin) => (Shape.Box(0.34f, 0.4f, 0.02f).Paint(paper).Jitter(0.01f)
        + Shape.Box(0.24f, 0.022f, 0.01f).AtEach((0, 0.3f, -0.015f), (0, 0.24f, -0.015f), (-0.03f, 0.18f, -0.015f), (0, 0.12f, -0.015f))
            .Paint(Palette.Ink)
        + Shape.Ball(0.035f, 6).At(0, 0.37f, -0.03f).Paint(pin)).Roll(tilt).At(x, y - 0.2f, -0.09f);

    /// <summary>A small ship's lantern hanging from the roof's hook.</summary>
    private static Model Lantern() => Shape.Box(0.14f, 0.2f, 0.14f, bevel: 0.02f).Paint(Palette.Lamplight)
        + Shape.Box(0.18f, 0.04f, 0.18f).AtEach((0, 0, 0), (0, 0.2f, 0)).Paint(Palette.Iron)
        + Shape.Cylinder(0.012f, 0.2f, 6).Raised(0.22f).Paint(Palette.Iron);
}
