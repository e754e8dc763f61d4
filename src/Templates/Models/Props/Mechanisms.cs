namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>Levers and what they work. Each moving part is modelled about its own hinge.</summary>
public static class Mechanisms
{
    public static Model LeverBase() => (Shape.Box(0.7f, 0.2f, 0.56f, bevel: 0.05f).Paint(Palette.Stone, Palette.PaleStone).Mottle()
        + Shape.Arch(0.46f, 0.3f, 0.07f).At(0, 0.18f, 0.1f).MirrorZ().Paint(Palette.Iron, Palette.Slate)).Grounded(0.2f)
        + Shape.Cylinder(0.06f, 0.34f, 6).Centred().Pitch(90).Raised(0.32f).Paint(Palette.Brass);

    public static Model LeverHandle() => Shape.Cylinder(0.045f, 0.62f, 6).Paint(Palette.Bark, Palette.Pine)
        + Shape.Hoop(0.05f, sides: 6).Raised(0.54f).Paint(Palette.Brass) + Shape.Ball(0.12f).Centred().Raised(0.68f).Paint(Palette.Coral);

    public static Model GatePosts() => (Shape.Box(0.24f, 1.15f, 0.28f, bevel: 0.04f).Paint(Palette.Stone, Palette.PaleStone).Mottle()
        + Shape.Box(0.32f, 0.1f, 0.36f, bevel: 0.03f).Raised(1.13f).Paint(Palette.PaleStone)
        + Shape.Ball(0.1f, 6).Centred().Raised(1.31f).Paint(Palette.Brass)).At(0.58f, 0, 0).MirrorX().Grounded();

    /// <summary>Half of a gate, reaching along +x.</summary>
    public static Model GateLeaf(Color color) =>
        Model.Repeat(3, plank => Shape.Arch(0.135f, 0.78f + plank * 0.09f, 0.05f, 3).At(0.08f + plank * 0.15f, 0.08f, 0))
            .Paint(color).Mottle()
        + Shape.Box(0.44f, 0.07f, 0.08f).At(0.23f, 0, 0).AtHeights(0.24f, 0.64f).Paint(Palette.Iron);

    /// <summary>A stone frame round a sunken well, in which the plate sits.</summary>
    public static Model PlateFrame() => Stonework.Weathered(
            Shape.Box(0.9f, 0.1f, 0.18f, bevel: 0.04f).At(0, 0, 0.36f).MirrorZ() + Shape.Box(0.18f, 0.1f, 0.54f, bevel: 0.04f).At(0.36f, 0, 0).MirrorX())
        + Shape.Box(0.56f, 0.02f, 0.56f).Raised(0.01f).Paint(Palette.Ink);

    /// <summary>The plate itself, carved with a ring that glows, standing 0.12 proud of its frame; a piece stands on its top.</summary>
    public static Model PlateTop() => Shape.Box(0.54f, 0.52f, 0.54f, bevel: 0.05f).Raised(-0.4f).Paint(Palette.Stone, Palette.PaleStone).Mottle()
        + Shape.Hoop(0.19f, 0.035f, 10).Raised(0.12f).Paint(Palette.Shallows).Glowing();

    public static Model Bollard() =>
        Shape.Lathe(8, (0.44f, 0), (0.38f, 0.2f), (0.36f, 0.6f), (0.36f, 0.72f), (0.42f, 0.8f), (0.36f, 0.94f), (0, 1))
            .Paint(Palette.Stone, Palette.PaleStone).PaintFaces(face => face.Centre.Y is > 0.6f and < 0.72f ? Palette.Teal : null).Mottle();
}
