namespace Quillhaven.Kelpmoor.Templates.Models.Puzzles;

/// <summary>
/// What the puzzles stand in: the lamp room's wiring cabinet, the stone switch box of a door, the carved tablet and its picture, and
/// the carnival's puzzle stall. Each leaves a flat face at <see cref="BoardFaceZ"/> for a board to hang on.
/// </summary>
public static class PuzzleProps
{
    /// <summary>How far in front of the origin each face stands, towards the camera.</summary>
    public const float BoardFaceZ = -0.2f;

    public static Vector3 CabinetBoard => new(0, 1.05f, BoardFaceZ - 0.01f);

    public static Vector3 TabletBoard => new(0, 0.92f, -0.17f);

    public static Vector3 StallBoard => new(0, 1.5f, -0.07f);

    /// <summary>An iron fuse cabinet on a post, its door swung open, with the cable that feeds it running into the ground.</summary>
    public static Model WiringCabinet(Color door) => (
        Shape.Box(0.14f, 0.7f, 0.14f, bevel: 0.03f).Paint(Palette.Bark).Mottle()
        + Shape.Box(0.92f, 0.92f, 0.36f, bevel: 0.05f).At(0, 0.6f, 0).Paint(Palette.Iron, Palette.Slate)
        + Shape.Box(1.02f, 0.1f, 0.46f, bevel: 0.03f).Raised(1.5f).Paint(door)
        + Shape.Box(0.06f, 0.86f, 0.5f, bevel: 0.02f).At(0.52f, 0.63f, -0.42f).Turn(-8).Paint(door)
        + Shape.Ball(0.035f, 5).AtEach((0.38f, 0.66f, -0.19f), (-0.38f, 0.66f, -0.19f), (0.38f, 1.44f, -0.19f), (-0.38f, 1.44f, -0.19f)).Paint(Palette.Brass)
        + Shape.Tube(0.05f, (-0.3f, 0.6f, 0.05f), (-0.32f, 0.35f, 0.1f), (-0.4f, 0.05f, 0.12f), (-0.62f, 0.01f, 0.1f)).Paint(Palette.Ink)
        + Shape.Cylinder(0.07f, 0.12f, 6).At(0, 1.6f, 0).Paint(Palette.Mango, Palette.Lamplight).Glowing(0.6f)).Grounded(0.3f);

    /// <summary>A squat pillar of dressed stone with the switch box set in its face.</summary>
    public static Model SwitchPillar() => (
        Shape.Box(1.04f, 0.3f, 0.62f, bevel: 0.06f).Paint(Palette.Stone, Palette.PaleStone).Mottle()
        + Shape.Box(0.9f, 1.22f, 0.44f, bevel: 0.06f).Raised(0.28f).Paint(Palette.Stone, Palette.PaleStone).Mottle(0.08f)
        + Shape.Box(1.0f, 0.12f, 0.54f, bevel: 0.04f).Raised(1.5f).Paint(Palette.PaleStone)
        + Shape.Box(0.84f, 0.84f, 0.06f).At(0, 0.63f, -0.2f).Paint(Palette.Iron)
        + Shape.Hoop(0.08f, 0.03f, 8).Pitch(90).AtEach((-0.3f, 1.6f, 0), (0.3f, 1.6f, 0)).Paint(Palette.Brass)
        + Shape.Tube(0.05f, (0.46f, 0.4f, 0.1f), (0.6f, 0.2f, 0.12f), (0.62f, 0.02f, 0.3f), (0.62f, 0.01f, 0.7f)).Paint(Palette.Ink)).Grounded(0.3f);

    /// <summary>A tablet of old stone on a plinth, tipped back a little, carved with a rim round its sliding tiles.</summary>
    public static Model PuzzleTablet() => Stonework.Weathered(
            Shape.Box(1.0f, 0.24f, 0.7f, bevel: 0.06f)
            + Shape.Box(0.86f, 1.3f, 0.3f, bevel: 0.07f).Pitch(-6).Raised(0.2f))
        + Shape.Box(0.74f, 0.74f, 0.04f).At(0, 0.55f, -0.15f).Pitch(-6).Paint(Palette.Slate)
        + Shape.Ball(0.09f, 6).AtEach((-0.34f, 1.48f, 0.08f), (0.34f, 1.48f, 0.08f)).Paint(Palette.Shallows).Glowing(0.5f);

    /// <summary>A stele with a wide face for the picture to match, a shell carved over it.</summary>
    public static Model PictureStele() => Stonework.Weathered(
            Shape.Box(1.1f, 0.2f, 0.5f, bevel: 0.05f)
            + Shape.Box(0.96f, 1.46f, 0.26f, bevel: 0.07f).Raised(0.18f)
            + Shape.Arch(0.96f, 0.34f, 0.26f).Raised(1.62f).At(0, 0, 0.13f))
        + Shape.Box(0.8f, 0.8f, 0.03f).At(0, 0.5f, -0.14f).Paint(Palette.Slate)
        + Shape.Star(0.12f, 0.05f, 7, 0.6f).At(0, 1.72f, -0.14f).Paint(Palette.Coral);

    /// <summary>A carnival booth: a counter under a striped awning on two poles, with an easel on the counter for the picture.</summary>
    public static Model PuzzleStall()
    {
        var awning = Model.Repeat(6, stripe => Shape.Box(0.3f, 0.06f, 0.8f).At(-0.75f + stripe * 0.3f, 0, 0)
            .Paint(stripe % 2 == 0 ? Palette.Berry : Palette.Cream)).Pitch(-14).Raised(2.35f).At(0, 0, -0.1f);
        var scallops = Shape.Cone(0.1f, 0.14f, 5).Pitch(180).Row(6, 0.3f).At(0, 2.2f, -0.52f).Paint(Palette.Gold);
        return (Shape.Box(1.8f, 0.82f, 0.7f, bevel: 0.05f).Paint(Palette.Oak, Palette.Pine).Mottle()
                + Shape.Box(1.9f, 0.08f, 0.8f, bevel: 0.03f).Raised(0.82f).Paint(Palette.Teal)
                + Shape.Box(1.5f, 0.4f, 0.03f).At(0, 0.25f, -0.36f).Paint(Palette.Gold)
                + Shape.Cylinder(0.05f, 2.4f, 6).AtEach((-0.85f, 0, -0.32f), (0.85f, 0, -0.32f), (-0.85f, 0, 0.3f), (0.85f, 0, 0.3f)).Paint(Palette.Cream)
                + Shape.Beam((-0.36f, 0.9f, 0.1f), (-0.1f, 2.1f, 0.02f), 0.05f).MirrorX().Paint(Palette.Walnut)
                + Shape.Box(0.9f, 0.9f, 0.05f).At(0, 1.05f, 0).Paint(Palette.Walnut)
                + awning + scallops
                + Shape.Ball(0.08f, 6).AtEach((-0.85f, 2.45f, -0.32f), (0.85f, 2.45f, -0.32f)).Paint(Palette.Gold)).Grounded(0.25f);
    }
}
