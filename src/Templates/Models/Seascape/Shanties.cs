namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The floating drums of the sea-shanty course, in map units; about a lane across.</summary>
public static class Shanties
{
    /// <summary>A squat drum on a life ring, its skin in the lane's colour, with a note standing on it that sways a little.</summary>
    public static Model Pad(Color colour, int lane)
    {
        var ring = Shape.Torus(0.4f, 0.07f, 14, 5).Raised(0.03f).PaintWedges(6, Palette.Cream, colour);
        var drum = Shape.Lathe(12, (0.3f, 0), (0.33f, 0.06f), (0.33f, 0.16f), (0.3f, 0.2f)).Paint(Palette.Oak)
            + Shape.Hoop(0.335f, 0.025f).AtEach((0, 0.05f, 0), (0, 0.17f, 0)).Paint(Palette.Brass)
            + Shape.Cylinder(0.29f, 0.02f, 12).Raised(0.2f).Paint(colour).Glowing(0.35f);
        var note = NoteHead(lane).Scale(0.5f).Turn(8 * lane).Raised(0.22f);
        return (ring + drum + note).Jitter(0.008f, lane);
    }

    /// <summary>One, two or three heads on their stems, for the low, middle and high note.</summary>
    private static Model NoteHead(int lane)
    {
        var heads = lane + 1;
        var spacing = 0.32f;
        var model = Model.Repeat(heads, i => (Shape.Ball(0.13f, 8).Centred().Scale(1.25f, 0.9f, 0.6f).Roll(-20).Raised(0.13f)
            + Shape.Box(0.04f, 0.55f, 0.04f).At(0.13f, 0.12f, 0)).At((i - (heads - 1) / 2f) * spacing, 0, 0)).Paint(Palette.Ink);
        return heads == 1
            ? model + Shape.Extrude(0.03f, (0.15f, 0.67f), (0.38f, 0.45f), (0.32f, 0.4f), (0.15f, 0.55f)).Paint(Palette.Ink)
            : model + Shape.Box(spacing * (heads - 1) + 0.04f, 0.07f, 0.04f).At(0.13f, 0.64f, 0).Paint(Palette.Ink);
    }
}
