/*
 * Builds the stone ruins: columns, an archway, an idol, a temple front with its door, and rubble.
 * Each builder joins bare shapes and passes them through Weathered, which gives them one stone
 * finish, then adds ivy, glowing carvings and other coloured parts outside that call so that they
 * keep their own paint. Column is reused whole in Sanctum, and the small private helpers supply
 * its pieces.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Ruins;

/// <summary>What the old builders left behind.</summary>
public static class Stonework
{
    /// <summary>
    /// The z of the temple's wall face, shared by Sanctum and SanctumDoor so that the slab stays in
    /// front of the opening when the face moves.
    /// </summary>
    private const float SanctumFront = -0.75f;

    public static Model Column() => Weathered(Plinth() + Drums(4) + Shape.Box(0.74f, 0.2f, 0.74f, bevel: 0.05f).Raised(2.2f)) + Ivy(1.7f);

    public static Model BrokenColumn() => Weathered(Plinth() + Drums(2) + Shape.Cylinder(0.24f, 0.35f).Roll(80).At(0.5f, 0.2f, -0.35f)) + Ivy(0.8f);

    /// <summary>Three cells wide, with a way through the middle one.</summary>
    public static Model Archway() => Weathered(
        Model.Repeat(3, course => Shape.Box(0.62f, 0.54f, 0.62f, bevel: 0.06f).Turn(course * 5).At(1, course * 0.54f, 0)).MirrorX()
        + Model.Repeat(7, stone => Shape.Box(0.42f, 0.52f, 0.58f, bevel: 0.05f).Taper(1.35f).Raised(0.74f).Roll((stone - 3) * 25.7f)).Raised(1.6f)) + Ivy(1.9f).At(-1, 0, 0);

    /// <summary>A great, sleepy stone head.</summary>
    public static Model Idol() => Weathered(Shape.Box(0.9f, 1.55f, 0.8f, bevel: 0.16f).Taper(0.85f) + Shape.Box(0.8f, 0.14f, 0.2f, bevel: 0.04f).At(0, 1.1f, -0.36f)
            + Shape.Box(0.26f, 0.48f, 0.24f).Taper(0.55f).At(0, 0.62f, -0.42f) + Shape.Box(0.12f, 0.5f, 0.22f, bevel: 0.04f).At(0.44f, 0.6f, 0).MirrorX())
        + Shape.Box(0.17f, 0.06f, 0.06f).At(0.21f, 0.94f, -0.36f).MirrorX().Paint(Palette.Shallows).Glowing()
        + Shape.Box(0.36f, 0.05f, 0.06f).At(0, 0.42f, -0.38f).Paint(Palette.Slate);

    /// <summary>A temple front let into the hill. It fills five cells by three, with its opening in the middle.</summary>
    public static Model Sanctum()
    {
        // Lintel is the height of four wall courses of 0.6 and also the top of a Column, 2.2 +
        // 0.2, so the pediment rests on both.
        const float Front = SanctumFront, Lintel = 2.4f;
        // Odd courses are spaced 0.96, the width of a block, so their blocks touch; even ones
        // leave gaps of 0.04, which keeps the joints from lining up.
        var wall = Model.Repeat(4, course => Shape.Box(0.96f, 0.6f, 0.6f, bevel: 0.05f)
            .Row(4, 1 - course % 2 * 0.04f).Raised(course * 0.6f));
        var pediment = Shape.Box(4.3f, 0.3f, 1.3f, bevel: 0.06f)
            + Shape.Extrude(1.1f, (-2.05f, 0.3f), (0, 1.25f), (0.9f, 0.85f), (1.05f, 0.5f), (1.6f, 0.3f));
        var hill = Rocks.Lump(1.7f, 4, detail: 1).Scale(1.45f, 1.25f, 0.6f).At(0, 0, 0.7f).PaintTop(Palette.Grass, 0.6f);
        // Vines 0 to 4 hang at x 0.9 to 2.02 and vines 5 to 8 at -1.04 to -2.0, leaving the middle
        // clear for the star.
        var vines = Model.Repeat(9, vine => Shape.Blob(0.26f, 0.3f, vine, detail: 0).Scale(1.2f, 0.8f + vine % 3 * 0.45f, 0.7f)
            .Paint(Palette.Forest, Palette.Leaf)
            .At(vine < 5 ? 0.9f + vine * 0.28f : -0.4f - (vine - 3) * 0.32f, Lintel + 0.2f, Front - 0.65f));

        // The dark arch is 0.26 deep against 0.2 for its stone surround on the same centre, so it
        // shows 0.03 in front of it.
        return hill + vines
            + Weathered(wall.At(0, 0, Front + 0.3f) + pediment.At(0, Lintel, Front) + Shape.Arch(1.6f, 2.1f, 0.2f).At(0, 0, Front))
            + Shape.Arch(1.15f, 1.85f, 0.26f).At(0, 0, Front).Paint(Palette.DeepTeal.Shaded(0.5f), Palette.Night.Shaded(0.3f))
            + Column().At(1.6f, 0, Front - 0.35f).MirrorX()
            + Shape.Star(0.3f, 0.08f, 6).At(0, Lintel + 0.68f, Front - 0.57f).Paint(Palette.Shallows).Glowing();
    }

    /// <summary>The slab that seals the sanctum's opening, standing just in front of it.</summary>
    public static Model SanctumDoor() => Weathered(Shape.Arch(1.12f, 1.82f, 0.16f).At(0, 0, SanctumFront - 0.16f))
        + Shape.Star(0.2f, 0.04f, 6, waist: 0.6f).At(0, 1.05f, SanctumFront - 0.25f).Paint(Palette.Shallows).Glowing()
        + Shape.Hoop(0.3f, 0.04f, 12).Pitch(-90).At(0, 1.05f, SanctumFront - 0.25f).Paint(Palette.Shallows.Shaded(0.7f));

    public static Model Rubble() => Weathered(Shape.Box(0.42f, 0.3f, 0.32f, bevel: 0.05f).Pitch(10).Scatter(3, 0.35f)) + Flowers.GrassTuft();

    /// <summary>
    /// Paint covers the whole model, so the mossy PaintTop has to follow it, and anything with a
    /// colour of its own must be joined after this call.
    /// </summary>
    public static Model Weathered(Model stone) =>
        stone.WithoutUnderside().Jitter(0.02f).Paint(Palette.Stone, Palette.PaleStone).Mottle().PaintTop(Color.Lerp(Palette.Grass, Palette.PaleStone, 0.3f), 0.92f).Grounded();

    private static Model Plinth() => Shape.Box(0.8f, 0.22f, 0.8f, bevel: 0.05f);

    /// <summary>
    /// Drums start at 0.2, sunk 0.02 into the plinth, and four of them end at 2.2, where Column
    /// sets its capital.
    /// </summary>
    private static Model Drums(int count) => Model.Repeat(count, drum => Shape.Cylinder(0.28f, 0.5f, 8, bevel: 0.03f).Turn(drum * 12).Raised(0.2f + drum * 0.5f));

    /// <summary>
    /// A height of 1.7 gives (int)11.9 = 11 leaves, a seventh of a unit apart. Turning after the
    /// move swings each leaf round the shaft at radius 0.3, just outside the drums' 0.28, within
    /// 130 to 269 degrees.
    /// </summary>
    private static Model Ivy(float height) => Model.Repeat((int)(height * 7), leaf => Shape.Leaf(0.24f, 0.2f, segments: 2).Pitch(50)
        .At(0, 0.3f + leaf / 7f, 0.3f).Turn(130 + leaf * 37 % 140).Paint(leaf % 2 == 0 ? Palette.Leaf : Palette.Forest));
}
