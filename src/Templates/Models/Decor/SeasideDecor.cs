/*
 * Builds garden models of the seaside by joining painted primitives with +, sized and placed by
 * hand in one shared set of coordinates. The methods that take a look fall back to
 * DecorLook.Garden on null, colour their parts from it and from Palette, and pass the joined model
 * through its Weathered before Grounded. The flotsam crate and its lid take no look. They belong
 * together: the lid is modelled with its hinge at the origin, so it must be placed at FlotsamHinge
 * to meet the crate.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Keepsakes of the sea and the wind, for a garden on the shore.</summary>
public static class SeasideDecor
{
    /// <summary>Three willow pots stacked on a crate, a float tied to the top one.</summary>
    public static Model LobsterPotStack(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The hoop's path peaks at y 0.34, the arch's own height, and ends at x ±0.26, just
        // outside its half-width of 0.25. Resize the arch and the path must follow, or the hoops
        // sink in or float off.
        var pot = Shape.Arch(0.5f, 0.34f, 0.36f, 5).Paint(l.Wood.Shaded(0.8f), l.Wood).Mottle(0.12f)
            + Shape.Tube(3, _ => 0.02f, Shape.Path(4, t => new(-0.26f + 0.52f * t, 0.34f * MathF.Sin(t * MathF.PI), 0))).Across(3, 0.15f).Paint(l.Timber)
            + Shape.Disc(0.08f, 6).Pitch(-90).At(0, 0.14f, -0.185f).Paint(Palette.Ink) + Shape.Box(0.54f, 0.04f, 0.4f).Paint(l.Timber);
        // The top pot lies across the other two at 0.36, just above their height of 0.34.
        var stack = pot.Turn(90).At(-0.2f, 0, 0) + pot.Turn(85).At(0.22f, 0, 0.02f) + pot.Turn(8).At(0, 0.36f, 0);
        var floatBall = Shape.Ball(0.09f, 6).At(0.3f, 0.55f, -0.25f).Paint(l.Bloom) + Shape.Rope((0.2f, 0.7f, -0.1f), (0.3f, 0.62f, -0.25f), 0.03f).Paint(Palette.Rope);
        return l.Weathered(stack + floatBall).Crooked(0.02f).Grounded();
    }

    /// <summary>A ship's bell hung in a little gallows, with its pull rope.</summary>
    public static Model ShipBellPost(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var frame = Shape.Box(0.1f, 1.45f, 0.1f, bevel: 0.015f).At(0.32f, 0, 0).MirrorX() + Shape.Box(0.85f, 0.1f, 0.14f, bevel: 0.02f).Raised(1.45f)
            + Shape.Beam((0.32f, 0, 0), (0.45f, 0, -0.25f), 0.06f).MirrorX();
        // The last profile point has radius 0, which closes the crown. The mouth's radius of 0.2
        // clears the posts, whose inner faces are at x ±0.27.
        var bell = Shape.Lathe(8, (0.2f, 0), (0.17f, 0.05f), (0.13f, 0.22f), (0.08f, 0.3f), (0, 0.31f)).Smooth()
            .Paint(l.Metal.Shaded(0.8f), Color.Lerp(l.Metal, Palette.Gold, 0.6f)).Raised(1.08f);
        var clapper = Shape.Ball(0.04f, 4).Raised(1.04f).Paint(l.Metal) + Shape.Rope((0, 1.04f, 0), (0.1f, 0.62f, -0.05f), 0.02f).Paint(Palette.Rope);
        // The star is centred on the board, 0.55 + 0.18 / 2 = 0.64, and stands in front of its
        // face at z -0.075.
        var sign = Shape.Box(0.5f, 0.18f, 0.03f).At(0, 0.55f, -0.06f).Paint(l.Paint).PaintFaces(face => face.Normal.Z < -0.5f ? l.Paint : null)
            + Shape.Star(0.05f, 0.02f).At(0, 0.64f, -0.085f).Paint(l.Trim);
        return l.Weathered(frame.Paint(l.Timber, l.Wood) + bell + clapper + sign + l.Token().At(0.32f, 1.32f, -0.06f)).Crooked(0.02f).Grounded();
    }

    /// <summary>A lighthouse of striped boards as tall as the captain, its lamp lit.</summary>
    public static Model LittleLighthouse(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var rock = Rocks.Lump(0.34f, 2, detail: 0).Scale(1, 0.45f, 1).Paint(Palette.Slate, l.Stone);
        // The stripe comes from the height of a face's centre in bands of 0.2: at 0.5 the product
        // 2.5 is cut to 2, even, so trim; at 0.7 it is 3, so paint. A face takes one colour whole,
        // so no stripe is finer than the lathe's faces.
        var tower = Shape.Lathe(8, (0.24f, 0.1f), (0.16f, 1.1f)).PaintFaces(face => (int)(face.Centre.Y * 5) % 2 == 0 ? l.Trim : l.Paint);
        var gallery = Shape.Cylinder(0.23f, 0.05f, 8).Raised(1.1f).Paint(l.Metal) + Shape.Hoop(0.22f, 0.02f, 8).Raised(1.2f).Paint(l.Metal);
        // Heights add up from the gallery: its floor ends at 1.15, the lamp at 1.35 and the roof
        // at 1.53, inside the ball. Changing one moves those above it. Glowing applies to the
        // lamp's cylinder alone.
        var lamp = Shape.Cylinder(0.12f, 0.2f, 6).Raised(1.15f).Paint(l.Glow).Glowing()
            + Shape.Cone(0.17f, 0.18f, 8).Raised(1.35f).Paint(l.Paint) + Shape.Ball(0.04f, 4).Raised(1.55f).Paint(l.Metal);
        var door = Shape.Arch(0.12f, 0.2f, 0.03f).At(0, 0.14f, -0.21f).Paint(l.Timber);
        return l.Weathered(rock + tower + gallery + lamp + door).Crooked(0.015f).Grounded();
    }

    /// <summary>A driftwood post hung with shell and pipe chimes that turn in the wind.</summary>
    public static Model WindChimePost(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var post = Shape.Lathe(5, (0.07f, 0), (0.05f, 1.6f)).Paint(l.Timber, Palette.Driftwood) + Shape.Beam((0, 1.5f, 0), (0.42f, 1.58f, 0), 0.045f).Paint(Palette.Driftwood);
        var ring = Shape.Hoop(0.13f, 0.02f, 8).At(0.36f, 1.36f, 0).Paint(l.Metal) + Shape.Rope((0.36f, 1.58f, 0), (0.36f, 1.37f, 0), 0).Paint(Palette.Rope);
        // Length and offset both vary with index % 3, so the pipes' tops stay level at -0.02 while
        // their ends hang at -0.32, -0.28 or -0.24. A step of 1.26 radians is about a fifth of a
        // turn. Swaying must come before At, because its weight is the depth below the hanging
        // point: 0 at the top, 0.48 at -0.32.
        var chimes = Model.Repeat(5, index => (Shape.Cylinder(0.018f, 0.3f - 0.04f * (index % 3), 5).Raised(-0.32f + 0.04f * (index % 3)).Paint(index % 2 == 0 ? l.Metal : l.Trim)
            + Shape.Rope((0, 0, 0), (0, -0.04f, 0), 0, 0.006f).Paint(Palette.Rope)).At(0.12f * MathF.Cos(index * 1.26f), 0, 0.12f * MathF.Sin(index * 1.26f)))
            .Swaying(point => -point.Y * 1.5f).At(0.36f, 1.35f, 0);
        var shell = Shape.Lathe(5, (0.04f, 0), (0.01f, 0.07f)).Pitch(180).At(0.36f, 0.95f, 0).Paint(Palette.Blossom);
        return l.Weathered(post + ring + chimes + shell + Flowers.GrassTuft()).Grounded();
    }

    /// <summary>A weathervane of a leaping fish over the four winds, on a tall pole.</summary>
    public static Model WeatherVane(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var pole = Shape.Lathe(5, (0.1f, 0), (0.06f, 0.15f), (0.035f, 1.9f)).Paint(l.Timber, l.Metal);
        // One arrowhead is set at the end of the +x arm, and Around(4) repeats it for the other
        // three.
        var winds = Shape.Box(0.6f, 0.025f, 0.025f).Raised(1.7f) + Shape.Box(0.025f, 0.025f, 0.6f).Raised(1.7f)
            + Shape.Cone(0.04f, 0.08f, 4).Roll(-90).At(0.3f, 1.71f, 0).Around(4);
        // The tail shares the point (-0.3, 0) with the body. Rolling before raising tilts the fish
        // about its own middle; the other way round it would swing off the pole.
        var fish = (Shape.Extrude(0.03f, (-0.3f, 0), (-0.1f, 0.09f), (0.15f, 0.06f), (0.3f, 0), (0.15f, -0.06f), (-0.1f, -0.09f))
            + Shape.Extrude(0.03f, (-0.3f, 0), (-0.42f, 0.1f), (-0.4f, -0.1f))).Roll(12).Raised(2.02f);
        var arrow = Shape.Box(0.02f, 0.02f, 0.02f).Raised(1.9f);
        return l.Weathered(pole + (winds + arrow).Paint(l.Metal) + fish.Paint(Color.Lerp(l.Metal, Palette.Gold, 0.5f), l.Paint)).Grounded();
    }

    /// <summary>Two cells long: two poles with a line of bunting flags swung between them.</summary>
    public static Model BuntingPoles(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var poles = Shape.Lathe(5, (0.07f, 0), (0.045f, 1.9f)).At(-0.9f, 0, 0).MirrorX().Paint(l.Timber, l.Wood)
            + Shape.Cone(0.06f, 0.12f, 4).At(-0.9f, 1.9f, 0).MirrorX().Paint(l.Paint);
        var line = Shape.Rope((-0.9f, 1.8f, 0), (0.9f, 1.8f, 0), 0.3f, radius: 0.012f).Paint(l.Trim);
        // One colour for each of the seven flags below; a shorter array would be indexed out of
        // range.
        Color[] flags = [l.Bloom, l.Trim, l.Paint, Palette.Gold, l.Bloom, l.Trim, l.Paint];
        var bunting = Model.Repeat(7, index =>
        {
            var x = (index - 3) * 0.24f;
            // A parabola that is 0 at the poles, as 0.81 is the half-span 0.9 squared, and 0.3 in
            // the middle, as given to the rope. The first flag, at x -0.72, drops 0.108 and hangs
            // from 1.692. Change the rope's span or sag and this has to change too.
            var sag = 0.3f * (1 - x * x / 0.81f);
            return Shape.Extrude(0.01f, (-0.08f, 0), (0.08f, 0), (0, -0.16f)).Paint(flags[index]).TwoSided().Swaying(0.3f).At(x, 1.8f - sag, 0);
        });
        // The shift puts the poles at x -0.4 and 1.4, so the origin falls in the middle of the
        // first of the two cells.
        return l.Weathered(poles + line + bunting).At(0.5f, 0, 0).Grounded();
    }

    /// <summary>Where the washed-up crate's lid is hinged.</summary>
    public static Vector3 FlotsamHinge => new(0, 0.46f, 0.27f);

    /// <summary>A crate that the sea brought in, crusted with barnacles and hung with weed, tilted in the sand.</summary>
    public static Model FlotsamCrate()
    {
        var box = Shape.Box(0.8f, 0.46f, 0.56f, bevel: 0.03f).Paint(Palette.Driftwood.Shaded(0.8f), Palette.Driftwood).Mottle(0.1f)
            + Shape.Box(0.84f, 0.06f, 0.6f).AtHeights(0.06f, 0.34f).Paint(Palette.Walnut)
            + Shape.Box(0.82f, 0.02f, 0.52f).Raised(0.45f).Paint(Palette.Ink);
        var barnacles = Shape.Lathe(5, (0.035f, 0), (0.015f, 0.03f)).Pitch(-90).At(0, 0, -0.285f).Scatter(7, 0.22f, 3).Raised(0.18f).Paint(Palette.PaleStone)
            + Shape.Lathe(5, (0.03f, 0), (0.012f, 0.025f)).Roll(90).At(0.405f, 0.1f, 0).Scatter(4, 0.15f, 5).Paint(Palette.PaleStone);
        var weed = Shape.Leaf(0.36f, 0.07f, droop: 0.3f).Turn(180).At(0.25f, 0.44f, -0.26f).Row(2, 0.3f).Paint(Palette.Kelp)
            + Shape.Rope((-0.42f, 0.3f, -0.2f), (-0.7f, 0.02f, -0.45f), 0.05f, radius: 0.03f).Paint(Palette.Rope);
        // The starfish is added after the roll, so it lies flat while the crate tilts. The lid
        // rolls by the same 4 degrees, and the two angles must stay equal for it to fit.
        return (box + barnacles + weed).Roll(4).Grounded() + Undergrowth.Starfish().At(0.5f, 0, -0.3f);
    }

    /// <summary>The crate's lid, with its hinge at the origin.</summary>
    public static Model FlotsamLid() => (Shape.Box(0.84f, 0.07f, 0.58f, bevel: 0.02f).Paint(Palette.Driftwood).Mottle(0.1f)
        + Shape.Box(0.86f, 0.075f, 0.08f).Across(2, 0.36f).Paint(Palette.Walnut)
        + Shape.Torus(0.05f, 0.015f, 6, 3).Pitch(90).At(0, 0.02f, -0.3f).Paint(Palette.Iron)).Roll(4).At(0, 0, -FlotsamHinge.Z);
}
