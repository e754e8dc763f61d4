namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>Pieces that join their neighbours on the grid.</summary>
public static class Masonry
{
    // For each piece of a joined object, the yaws at which an arm leaves its middle: 180 is south and 270 west.
    private static readonly int[][] Arms = [[], [180], [180, 270], [0, 180], [0, 180, 270], [0, 90, 180, 270]];

    public static int PieceCount => Arms.Length;

    /// <summary>Climbs two height steps towards -z. It has a kerb on each side that has no stairs beside it.</summary>
    public static Model Stairs(bool joinsWest = false, bool joinsEast = false)
    {
        var steps = Model.Repeat(4, step => Shape.Box(1, 0.2f * (step + 1), 0.27f, bevel: 0.025f).At(0, 0, 0.375f - step * 0.25f)).Paint(Palette.Stone, Palette.PaleStone).Mottle(0.04f);
        var kerb = Shape.Extrude(0.16f, (-0.54f, 0), (-0.54f, 0.3f), (0.36f, 0.95f), (0.52f, 0.95f), (0.52f, 0)).Turn(90).Paint(Palette.Slate, Palette.Stone);
        return (steps + (joinsWest ? Model.Empty : kerb.At(-0.46f, 0, 0)) + (joinsEast ? Model.Empty : kerb.At(0.46f, 0, 0))).WithoutUnderside();
    }

    public static Model SteppingStone() => Shape.Lathe(7, (0.46f, -0.6f), (0.45f, -0.08f), (0.36f, 0)).Jitter(0.03f).Paint(Palette.Slate, Palette.PaleStone).Mottle();

    public static Model StoneWall(int piece = 3) => Joined(piece,
        middle: Shape.Box(0.46f, 0.62f, 0.5f, bevel: 0.07f),
        arm: Shape.Box(0.4f, 0.3f, 0.36f, bevel: 0.05f).At(0, 0, 0.36f) + Shape.Box(0.36f, 0.26f, 0.32f, bevel: 0.05f).At(0, 0.29f, 0.36f))
        .Jitter(0.02f).Paint(Palette.Stone, Palette.PaleStone).Mottle().Grounded();

    public static Model Hedge(int piece = 3) => Joined(piece,
        middle: Shape.Box(0.7f, 0.85f, 0.7f, bevel: 0.16f),
        arm: Shape.Box(0.64f, 0.78f, 0.7f, bevel: 0.14f).At(0, 0, 0.32f)).Jitter(0.04f).Paint(Palette.Forest, Palette.Grass).Mottle(0.04f);

    /// <summary>A joined piece: its middle, and an arm towards each neighbour that the piece number says it meets.</summary>
    public static Model Joined(int piece, Model middle, Model arm) => (middle + Model.Join(Arms[piece].Select(yaw => arm.Turn(yaw)))).WithoutUnderside();
}
