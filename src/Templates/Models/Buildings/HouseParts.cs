/*
 * Supplies walls, roofs, doors, windows and smaller fittings as separate models that the building
 * classes place and join. Sizes and colours come in as arguments and nothing is stored. Because
 * fittings face -z, a front wall takes them as they are and a side wall at +x needs Turn(-90),
 * usually followed by MirrorX for the opposite side. Roof holds the real geometry; the others
 * stack simple shapes.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>The pieces that buildings share. Wall fittings are built on the plane z = 0 and face -z.</summary>
public static class HouseParts
{
    /// <summary>Plaster between timbers, on a stone footing.</summary>
    public static Model Walls(float width, float height, float depth, Color plaster) =>
        Shape.Box(width + 0.16f, 0.28f, depth + 0.16f, bevel: 0.06f).Paint(Palette.Stone).Mottle()
        + Shape.Box(width, height, depth).Paint(plaster.Shaded(0.92f), plaster)
        + (Shape.Box(0.2f, height, 0.2f, bevel: 0.03f).At(width / 2 - 0.04f, 0, depth / 2 - 0.04f).MirrorX().MirrorZ()
            + Shape.Box(width + 0.08f, 0.14f, depth + 0.08f).Raised(height - 0.14f)).Paint(Palette.Bark);

    /// <summary>A roof of overlapping tiles with its gables, standing on y = 0; the ridge runs along z.</summary>
    public static Model Roof(float width, float rise, float depth, Color tiles, Color gable)
    {
        // How far the tiles pass the gables at both ends and run on down the slope beyond the
        // eaves.
        const float Overhang = 0.3f;
        var slope = MathF.Atan2(rise, width / 2) * Scalar.RadiansToDegrees;
        // Run is the sloping length from ridge to tile edge. For a width of 2.8 and a rise of 1.35
        // it is 1.945 + 0.3 = 2.245.
        float run = new Vector2(width / 2, rise).Length() + Overhang, length = depth + Overhang * 2;
        // Rounded down, then divided back into run and length below, so whole tiles fill the slope
        // exactly. A run of 2.245 and a length of 3 give 5 courses of 6 columns.
        int courses = (int)(run / 0.42f), columns = (int)(length / 0.48f);

        // Laid flat from the ridge at x = 0 outwards. With 6 columns, tile 8 is course 1, column
        // 2. Tiles are 1.2 courses long and tilted up at the outer edge, so each laps over the
        // next course down; the hash varies shade and tilt by tile number.
        var covering = Model.Repeat(courses * columns, tile => Shape.Box(run / courses * 1.2f, 0.09f, length / columns * 0.96f).WithoutUnderside()
            .Paint(tiles.Shaded(0.9f + 0.2f * Noise.Hash(tile))).Roll(8 + 3 * Noise.Hash(tile, 1))
            .At((tile / columns + 0.5f) * run / courses, 0.08f, (tile % columns + 0.5f) * length / columns - length / 2));
        var boards = Shape.Box(run, 0.13f, length + 0.04f).At(run / 2, -0.06f, 0).Paint(Palette.Walnut);
        // Roll turns about the origin, so the slope must be rolled while its ridge edge is still
        // there, then raised and mirrored. The gable is only depth long, which leaves the overhang
        // clear of it.
        return (covering + boards).Roll(-slope).Raised(rise).MirrorX()
            + Shape.Box(0.26f, 0.2f, length + 0.14f, bevel: 0.06f).Raised(rise + 0.02f).Paint(tiles.Shaded(0.78f))
            + Shape.Extrude(depth, (-width / 2, 0), (0, rise), (width / 2, 0)).Paint(gable);
    }

    /// <summary>
    /// Frame, leaf and grooves are 0.14, 0.18 and 0.19 deep, so each later layer shows in front of
    /// the one before.
    /// </summary>
    public static Model Door(Color color) => Shape.Arch(0.98f, 1.52f, 0.14f).Paint(Palette.Bark)
        + Shape.Arch(0.76f, 1.4f, 0.18f).Paint(color.Shaded(0.85f), color)
        + Shape.Box(0.02f, 1.3f, 0.19f).Row(2, 0.25f).Paint(color.Shaded(0.7f))
        + Shape.Ball(0.055f, 6).At(0.25f, 0.68f, -0.12f).Paint(Palette.Gold)
        + Shape.Box(1.1f, 0.12f, 0.5f, bevel: 0.04f).At(0, 0, -0.14f).Paint(Palette.PaleStone);

    /// <summary>Its sill is at y = 0.</summary>
    public static Model Window(Color shutters) => Shape.Box(0.56f, 0.62f, 0.1f).Paint(Palette.Bark)
        + Shape.Quad(0.44f, 0.5f).At(0, 0.06f, -0.055f).Paint(Palette.Mango, Palette.Lamplight).Glowing()
        + (Shape.Box(0.04f, 0.56f, 0.13f) + Shape.Box(0.5f, 0.04f, 0.13f).Raised(0.3f)).Paint(Palette.Cream)
        + Shape.Box(0.17f, 0.56f, 0.08f).At(0.36f, 0.03f, -0.02f).MirrorX().Paint(shutters);

    /// <summary>Centred on the origin.</summary>
    public static Model Porthole(float radius = 0.24f) =>
        (Shape.Hoop(radius, 0.08f).Paint(Palette.Bark) + Shape.Disc(radius, 10).Raised(0.02f).Paint(Palette.Lamplight).Glowing()).Pitch(-90);

    /// <summary>Hangs below y = 0.</summary>
    public static Model WindowBox(Color petals) => (Shape.Box(0.66f, 0.16f, 0.2f).Paint(Palette.Oak)
        + Shape.Blob(0.12f, detail: 0).Raised(0.17f).Row(3, 0.2f).Paint(Palette.Leaf)
        + Flowers.Blossom(petals).Scale(0.8f).Pitch(-45).At(0, 0.27f, -0.07f).Row(3, 0.2f)).At(0, -0.18f, -0.12f);

    /// <summary>
    /// The pot ends at height + 0.32. The farmhouse and the inn place a 1.4 chimney 1.7 below their
    /// chimney-top points, so changing these offsets means changing those too.
    /// </summary>
    public static Model Chimney(float height) => (Shape.Box(0.5f, height, 0.5f, bevel: 0.05f).Taper(0.85f).Paint(Palette.Stone, Palette.PaleStone)
        + Shape.Box(0.56f, 0.14f, 0.56f, bevel: 0.04f).Raised(height - 0.04f).Paint(Palette.Stone)
        + Shape.Cylinder(0.13f, 0.22f).Raised(height + 0.1f).Paint(Palette.Clay).PaintTop(Palette.Ink)).Mottle();

    /// <summary>Stands on y = 0.</summary>
    public static Model Lantern() => Shape.Lathe(4, (0.1f, 0.03f), (0.14f, 0.24f)).Paint(Palette.Mango, Palette.Lamplight).Glowing()
        + (Shape.Cone(0.2f, 0.13f, 4).Raised(0.24f) + Shape.Cylinder(0.12f, 0.04f, 4)).Paint(Palette.Iron);
}
