namespace Quillhaven.Kelpmoor.Templates.Models.Ruins;

/// <summary>
/// The sealed gallery's stonework: a heavy double door in a carved frame, an iron-bound chest with its padlock, and a carved block
/// that looks as if it could be shoved. The door faces -z and its way through runs along +z, one cell wide.
/// </summary>
public static class Catacombs
{
    public const float LeafWidth = 0.5f, LeafHeight = 1.7f;

    /// <summary>The frame either side of the doorway and over it, filling the two cells beside the passage.</summary>
    public static Model DoorFrame()
    {
        var jamb = Model.Repeat(3, course => Shape.Box(0.9f, 0.62f, 0.8f, bevel: 0.06f).Turn(course * 4 - 4).Raised(course * 0.62f)).At(0.98f, 0, 0.1f);
        var lintel = Shape.Box(2.9f, 0.42f, 0.9f, bevel: 0.07f).Raised(1.84f) + Shape.Box(1.2f, 0.3f, 0.2f, bevel: 0.04f).At(0, 2.2f, -0.3f);
        var carving = Shape.Star(0.17f, 0.05f, 6, waist: 0.55f).At(0, 2.01f, -0.47f).Paint(Palette.Shallows).Glowing(0.8f);
        return Stonework.Weathered(jamb.MirrorX() + lintel) + carving;
    }

    /// <summary>One leaf of the door, its hinge side at the origin, reaching towards +x.</summary>
    public static Model DoorLeaf()
    {
        var slab = Shape.Box(LeafWidth, LeafHeight, 0.16f, bevel: 0.03f).At(LeafWidth / 2, 0, 0);
        var studs = Shape.Dome(0.035f, 5).Pitch(-90).AtEach((0.12f, 0.35f, -0.08f), (0.38f, 0.35f, -0.08f), (0.12f, 1.35f, -0.08f), (0.38f, 1.35f, -0.08f));
        var band = Shape.Box(LeafWidth - 0.04f, 0.08f, 0.02f).AtHeights(0.35f, 1.35f).At(LeafWidth / 2, 0, -0.08f);
        var ring = Shape.Hoop(0.07f, 0.02f, 8).Pitch(-90).At(LeafWidth - 0.1f, 0.85f, -0.1f);
        return Stonework.Weathered(slab) + (studs + band + ring).Paint(Palette.Iron);
    }

    /// <summary>An iron-bound chest, shut with a padlock; the lid is apart, hinged at <see cref="Cargo.ChestHinge"/>.</summary>
    public static Model LockedChestBox() => Cargo.ChestBox()
        + Shape.Box(0.82f, 0.05f, 0.59f).Raised(0.18f).Paint(Palette.Iron)
        + Shape.Box(0.05f, 0.4f, 0.6f).Row(2, 0.3f).Paint(Palette.Iron)
        + (Shape.Box(0.14f, 0.13f, 0.06f, bevel: 0.02f).At(0, 0.2f, -0.3f) + Shape.Hoop(0.045f, 0.015f, 8).At(0, 0.35f, -0.3f)).Paint(Palette.Brass)
        + Shape.Box(0.02f, 0.04f, 0.02f).At(0, 0.25f, -0.335f).Paint(Palette.Ink);

    /// <summary>A carved cube a cell across, worn at the corners, with a hand-shaped hollow on each face.</summary>
    public static Model Block()
    {
        var cube = Shape.Box(0.9f, 0.86f, 0.9f, bevel: 0.1f).Turn(3);
        var hollows = Shape.Box(0.22f, 0.28f, 0.03f, bevel: 0.02f).At(0, 0.36f, -0.46f).Around(4).Paint(Palette.Slate);
        var rune = Shape.Star(0.12f, 0.02f, 4, waist: 0.4f).Pitch(-90).Raised(0.87f).Paint(Palette.Shallows).Glowing(0.6f);
        return Stonework.Weathered(cube) + hollows + rune;
    }
}
