namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>
/// Fences that join the same fence in the next cell. A piece is a post with an arm towards each joined side; the pieces are numbered
/// as the grid numbers them: alone, end, corner, straight, junction, crossing.
/// </summary>
public static class GardenFences
{
    // For each piece, the yaws at which an arm leaves its post: 180 is south and 270 west.
    private static readonly int[][] Arms = [[], [180], [180, 270], [0, 180], [0, 180, 270], [0, 90, 180, 270]];

    public static int PieceCount => Arms.Length;

    /// <summary>White pickets with pointed tops between square posts capped with a ball.</summary>
    public static Model PicketFence(int piece = 3, DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var post = Shape.Box(0.13f, 0.78f, 0.13f, bevel: 0.02f).Paint(l.Trim.Shaded(0.85f), l.Trim) + Shape.Ball(0.075f, 5).Raised(0.83f).Paint(l.Paint);
        var picket = Shape.Extrude(0.03f, (-0.04f, 0), (-0.04f, 0.58f), (0, 0.66f), (0.04f, 0.58f), (0.04f, 0)).Turn(90);
        var arm = (Shape.Box(0.04f, 0.06f, 0.44f).At(0, 0, 0.28f).AtHeights(0.16f, 0.46f) + picket.At(0, 0, 0.2f) + picket.At(0, 0, 0.38f))
            .Paint(l.Trim.Shaded(0.8f), l.Trim);
        return l.Weathered(Joined(piece, post, arm) + (piece == 0 ? l.Token().At(0, 0.7f, -0.07f) : Model.Empty)).Crooked(0.015f).Grounded();
    }

    /// <summary>Stout driftwood bollards with a heavy rope looped between them.</summary>
    public static Model RopeFence(int piece = 3, DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var post = Shape.Lathe(6, (0.12f, 0), (0.11f, 0.62f), (0.08f, 0.7f)).Jitter(0.01f, seed: piece).Paint(l.Timber, Palette.Driftwood).Mottle(0.08f)
            + Shape.Hoop(0.115f, 0.03f, 6).Raised(0.52f).Paint(l.Metal);
        var arm = Shape.Rope((0, 0.52f, 0.1f), (0, 0.52f, 0.5f), 0.09f, radius: 0.035f).Paint(Palette.Rope)
            + (piece == 3 ? Shape.Torus(0.09f, 0.03f, 8, 4).Pitch(90).Turn(90).At(0, 0.25f, 0.38f).Paint(l.Bloom) : Model.Empty);
        return l.Weathered(Joined(piece, post, arm)).Grounded();
    }

    /// <summary>Hazel woven between stakes, tied to a split post.</summary>
    public static Model WattleFence(int piece = 3, DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var post = Shape.Lathe(5, (0.08f, 0), (0.07f, 0.8f), (0.03f, 0.86f)).Paint(l.Timber);
        var weave = Model.Repeat(5, row => Shape.Box(0.06f, 0.13f, 0.44f).At(row % 2 == 0 ? 0.012f : -0.012f, 0.08f + row * 0.13f, 0.28f)
            .Paint(row % 2 == 0 ? l.Wood : l.Wood.Shaded(0.8f)));
        var stakes = Shape.Cylinder(0.022f, 0.78f, 4).At(0, 0, 0.27f) + Shape.Cylinder(0.022f, 0.74f, 4).At(0, 0, 0.45f);
        return l.Weathered(Joined(piece, post, weave + stakes.Paint(l.Timber))).Crooked(0.02f, seed: piece).Grounded();
    }

    private static Model Joined(int piece, Model post, Model arm) =>
        (post + Model.Join(Arms[Math.Clamp(piece, 0, Arms.Length - 1)].Select(yaw => arm.Turn(yaw)))).WithoutUnderside();
}
