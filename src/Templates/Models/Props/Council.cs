namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The harbour council's things on the home island.</summary>
public static class Council
{
    /// <summary>
    /// The mandates board: a painted board under a little roof on two posts, with three sealed notices pinned to its face and a
    /// coin and a pearl carved on its header.
    /// </summary>
    public static Model MandatesBoard() => (Shape.Box(0.12f, 1.84f, 0.12f, bevel: 0.03f).At(0.78f, 0, 0).MirrorX().Paint(Palette.Bark)
        + Shape.Box(1.76f, 1.02f, 0.08f, bevel: 0.03f).Raised(0.52f).Paint(Palette.Walnut)
        + Shape.Box(1.6f, 0.86f, 0.1f).Raised(0.6f).Paint(Palette.Teal, Palette.Lagoon)
        + Shape.Box(1.2f, 0.2f, 0.12f, bevel: 0.04f).Raised(1.56f).Paint(Palette.Oak)
        + Shape.Cylinder(0.07f, 0.03f, 10).Pitch(-90).At(-0.2f, 1.66f, -0.07f).Paint(Palette.Gold)
        + Shape.Ball(0.065f, 8).At(0.2f, 1.66f, -0.08f).Paint(Palette.Cream)
        + Notice(-0.52f, 0.98f, 6, Palette.Coral) + Notice(0.02f, 1.04f, -4, Palette.Gold) + Notice(0.54f, 0.96f, 8, Palette.Lagoon)
        + HouseParts.Roof(1.96f, 0.2f, 0.36f, Palette.Coral, Palette.Oak).Raised(1.84f)).Grounded();

    /// <summary>A parchment card pinned to the board, a little crooked, with a wax seal at its foot.</summary>
    private static Model Notice(float x, float y, float tilt, Color seal) => (Shape.Box(0.38f, 0.5f, 0.02f).Paint(Palette.Parchment).Jitter(0.01f)
        + Shape.Box(0.26f, 0.025f, 0.01f).AtEach((0, 0.36f, -0.015f), (0, 0.29f, -0.015f), (0, 0.22f, -0.015f)).Paint(Palette.Oak)
        + Shape.Cylinder(0.05f, 0.02f, 8).Pitch(-90).At(0, 0.1f, -0.02f).Paint(seal)
        + Shape.Ball(0.03f, 6).At(0, 0.46f, -0.03f).Paint(Palette.Brass)).Roll(tilt).At(x, y - 0.25f, -0.07f);
}
