namespace Quillhaven.Kelpmoor.Templates.Models.Indoors;

/// <summary>What is fixed to a cabin's wall, which runs along the +z edge of the cell.</summary>
public static class CabinFittings
{
    private const float Wall = 0.48f;

    /// <summary>With a dawn sky in it, and a locker to sit on below.</summary>
    public static Model Porthole() => (Shape.Hoop(0.31f, 0.08f, 14).Paint(Palette.Brass)
            + Shape.Ball(0.02f, 4).Raised(0.06f).Around(8, 0.31f).Paint(Palette.Walnut)).Pitch(-90).At(0, 2, Wall)
        + Shape.Disc(0.3f, 14).Pitch(-90).Paint(Palette.Lamplight, Palette.Sky).Glowing().At(0, 2, Wall - 0.01f)
        + (Shape.Box(0.96f, 0.36f, 0.45f, bevel: 0.03f).Paint(Palette.Walnut, Palette.Oak)
            + Shape.Box(0.88f, 0.1f, 0.42f, bevel: 0.04f).Raised(0.36f).Paint(Palette.Teal)).At(0, 0, Wall - 0.23f).Grounded();

    /// <summary>One of the hull's frames, curving in overhead, with a lantern on a bracket.</summary>
    public static Model Rib() => (Shape.Box(0.24f, 3.2f, 0.2f, bevel: 0.03f).At(0, 0, Wall - 0.1f)
            + Shape.Beam((0, 3.05f, Wall - 0.08f), (0, 4.2f, -0.6f), 0.22f, bevel: 0.03f)).Paint(Palette.Walnut, Palette.Bark)
        + Shape.Box(0.04f, 0.04f, 0.36f).At(0, 2.45f, 0.14f).Paint(Palette.Iron)
        + HouseParts.Lantern().At(0, 2.08f, 0);
}
