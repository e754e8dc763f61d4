/*
 * Builds indoor furniture, one model to a method, with colours taken from the look or from
 * DecorLook.Garden when it is null. Nothing here goes through Weathered, unlike the garden pieces.
 * The rugs are returned without Grounded and have their undersides removed; the other pieces end
 * with Grounded(0.2f). Pieces that stand near a wall are modelled around the origin and then
 * pushed towards +z. The two shelf units share the private Potted helper, which builds a plant at
 * full size and scales it last.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Furniture for the rooms of the home island. Each piece has its back to +z; a two-cell piece reaches to the cell at +x.</summary>
public static class HomeFurnishings
{
    /// <summary>A braided rag rug, round, in rings of the theme's colours.</summary>
    public static Model RoundRug(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        Color[] rings = [l.Cloth, l.Trim, l.Paint, l.Trim, l.Bloom];
        // Each ring is 0.09 smaller in radius and 0.002 higher than the one outside it: the first
        // spans 0.46 to 0.38, the fifth 0.10 to 0.02. A sixth colour would push the inner radii
        // below zero, so the steps must shrink if rings are added. The filter drops the faces that
        // look down at the floor.
        var rug = Model.Repeat(rings.Length, ring => Shape.Lathe(14, (0.46f - ring * 0.09f, 0), (0.44f - ring * 0.09f, 0.02f + ring * 0.002f), (0.38f - ring * 0.09f, 0.02f + ring * 0.002f))
            .Where(face => face.Normal.Y > -0.5f).Paint(rings[ring]));
        // Covers the hole of radius 0.02 left by the fifth ring. At 0.031 it clears that ring's
        // top, which is 0.02 + 4 * 0.002 = 0.028.
        return rug + Shape.Disc(0.05f, 8).Raised(0.031f).Paint(l.Cloth);
    }

    /// <summary>Two cells long: a woven runner with a border and fringed ends.</summary>
    public static Model RunnerRug(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The three boxes all stand on the floor, one inside the other, and each is 0.004 taller
        // than the wider one around it. That shows the outer two as borders and keeps the tops
        // from lying in one plane. The diamonds carry on the series at 0.032.
        var cloth = Shape.Box(1.7f, 0.02f, 0.8f).Paint(l.Cloth) + Shape.Box(1.56f, 0.024f, 0.62f).Paint(l.Trim) + Shape.Box(1.4f, 0.028f, 0.46f).Paint(l.Paint);
        var diamonds = Shape.Box(0.16f, 0.032f, 0.16f).Turn(45).Row(4, 0.34f).Paint(l.Bloom);
        // The cloth ends at 0.85 and each tassel covers 0.84 to 0.92, so they overlap by 0.01 and
        // leave no gap.
        var fringe = Shape.Box(0.08f, 0.01f, 0.025f).At(0.88f, 0, 0).Across(9, 0.085f).MirrorX().Paint(l.Trim);
        return (cloth + diamonds + fringe).Where(face => face.Normal.Y > -0.5f).At(0.5f, 0, 0);
    }

    /// <summary>Three shelves on brackets against the wall, with jars, books and a ship in a bottle.</summary>
    public static Model WallShelf(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // With a thickness of 0.05, the boards have their tops at 0.65, 1.1 and 1.55, the heights
        // used below for jars, books and bottle. The brackets are 0.14 tall and set at 0.47 and
        // 1.37, so each runs 0.01 into the board above it.
        var boards = Shape.Box(0.9f, 0.05f, 0.3f, bevel: 0.01f).AtHeights(0.6f, 1.05f, 1.5f) + Shape.Box(0.05f, 0.14f, 0.22f).At(0.36f, 0, 0).MirrorX().AtHeights(0.47f, 1.37f);
        var back = Shape.Box(0.06f, 1.6f, 0.05f).At(0.36f, 0, 0.14f).MirrorX();
        Color[] jars = [l.Bloom, l.Water, Palette.Gold];
        // The count of 3 matches the jars array, which is indexed by the same number; jar - 1
        // centres the row on x = 0.
        var jarRow = Model.Repeat(3, jar => (Shape.Lathe(5, (0.06f, 0), (0.08f, 0.12f), (0.05f, 0.17f)).Paint(jars[jar]).Glowing(0.15f)
            + Shape.Cylinder(0.055f, 0.03f, 5).Raised(0.17f).Paint(l.Timber)).At((jar - 1) * 0.22f, 0.65f, 0));
        // Books are 0.07 thick and placed 0.08 apart, their heights alternating between 0.22 and
        // 0.26. Only the last one leans, and it is rolled before being moved so that it tips about
        // its own foot.
        var books = Model.Repeat(5, book => Shape.Box(0.07f, 0.22f + 0.04f * (book % 2), 0.2f).Roll(book == 4 ? -18 : 0).At(-0.3f + book * 0.08f, 1.1f, 0)
            .Paint(book % 3 == 0 ? l.Paint : book % 3 == 1 ? l.Cloth : l.Trim));
        var bottle = (Shape.Lathe(6, (0.07f, 0), (0.08f, 0.05f), (0.08f, 0.2f), (0.03f, 0.26f)).Pitch(90).At(0, 0.08f, 0.12f).Paint(l.Water.WithAlpha(1)).Glowing(0.1f)
            + Shape.Extrude(0.01f, (-0.05f, 0), (0, 0.09f), (0.05f, 0)).At(0, 0.07f, 0).Paint(Palette.White)).At(0.15f, 1.55f, 0);
        return ((boards + back).Paint(l.Wood.Shaded(0.85f), l.Wood) + jarRow + books + bottle + Potted(l, 0.7f).At(-0.25f, 1.55f, 0)).At(0, 0, 0.3f).Grounded(0.2f);
    }

    /// <summary>A ladder of shelves, each crowded with pot plants.</summary>
    public static Model PlantShelf(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The front rails lean from z = -0.2 at the floor to 0.2 at 1.4, and the shelves follow
        // them: at height 0.85 the rail is at about 0.04 and the shelf at 0.03. Shelves also get
        // shallower going up, as the gap to the rear rails closes. Move a shelf in y and its z and
        // depth need adjusting.
        var frame = Shape.Beam((0.4f, 0, -0.2f), (0.4f, 1.4f, 0.2f), 0.06f).MirrorX() + Shape.Beam((0.4f, 0, 0.25f), (0.4f, 1.4f, 0.2f), 0.05f).MirrorX()
            + Shape.Box(0.85f, 0.04f, 0.26f).At(0, 0.4f, -0.1f) + Shape.Box(0.85f, 0.04f, 0.22f).At(0, 0.85f, 0.03f) + Shape.Box(0.85f, 0.04f, 0.16f).At(0, 1.28f, 0.16f);
        // Plant heights are the shelf heights plus their 0.04 thickness. Row repeats one finished
        // plant, so the plants on a shelf are alike.
        var plants = Potted(l, 1).Row(3, 0.26f).At(0, 0.44f, -0.1f) + Potted(l, 0.8f, trailing: true).Row(2, 0.36f).At(0, 0.89f, 0.03f) + Potted(l, 0.7f).At(0.1f, 1.32f, 0.16f);
        return (frame.Paint(l.Wood.Shaded(0.85f), l.Wood) + plants).At(0, 0, 0.2f).Grounded(0.2f);
    }

    /// <summary>A spindle-backed rocking chair with a knitted blanket over its arm.</summary>
    public static Model RockingChair(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // Squaring 2t - 1 makes a shallow curve that touches its lowest point at t = 0.5 and is
        // 0.05 higher at both tips.
        var rockers = Shape.Tube(4, _ => 0.03f, Shape.Path(6, t => new(0, 0.05f * (2 * t - 1) * (2 * t - 1), -0.4f + 0.85f * t))).At(0.24f, 0.01f, 0).MirrorX();
        var legs = Shape.Box(0.05f, 0.34f, 0.05f).At(0.24f, 0.03f, -0.2f).MirrorX() + Shape.Box(0.05f, 0.95f, 0.05f).Pitch(-8).At(0.24f, 0.03f, 0.22f).MirrorX();
        var seat = Shape.Box(0.54f, 0.06f, 0.46f, bevel: 0.02f).Raised(0.37f);
        // The spindles are set in a row first and pitched together, so they tilt as one panel. The
        // 8 degrees match the rear posts in legs; alter one and the back comes apart from its
        // frame.
        var spindles = Shape.Cylinder(0.015f, 0.5f, 4).Row(5, 0.09f).Pitch(-8).At(0, 0.42f, 0.25f) + Shape.Box(0.56f, 0.08f, 0.05f, bevel: 0.02f).Pitch(-8).At(0, 0.93f, 0.3f);
        var arms = Shape.Box(0.05f, 0.04f, 0.46f).At(0.26f, 0.58f, 0).MirrorX() + Shape.Box(0.035f, 0.2f, 0.035f).At(0.26f, 0.4f, -0.2f).MirrorX();
        var blanket = Shape.Box(0.08f, 0.4f, 0.38f).At(0.3f, 0.22f, 0).PaintFaces(face => (int)((face.Centre.Y + face.Centre.Z) * 10) % 2 == 0 ? l.Cloth : l.Trim);
        var cushion = Shape.Box(0.44f, 0.07f, 0.38f, bevel: 0.03f).Smooth().Raised(0.42f).Paint(l.Paint);
        return ((rockers + legs + seat + spindles + arms).Paint(l.Wood.Shaded(0.85f), l.Wood) + blanket + cushion).Grounded(0.2f);
    }

    /// <summary>A sailor's chest with rope handles and brass corners.</summary>
    public static Model SeaChest(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var chest = Shape.Box(0.8f, 0.42f, 0.48f, bevel: 0.03f).Paint(l.Paint.Shaded(0.75f), l.Paint)
            + Shape.Lathe(8, (0.24f, 0), (0.24f, 0.8f)).Where(face => face.Centre.Y >= -0.01f).Roll(90).Scale(1, 0.5f, 1).At(0.4f, 0.42f, 0).Paint(l.Paint);
        var bands = Shape.Box(0.06f, 0.56f, 0.5f).At(0.26f, 0, 0).MirrorX().Paint(l.Wood) + Shape.Box(0.08f, 0.08f, 0.03f).At(0, 0.34f, -0.25f).Paint(Palette.Gold);
        var corners = Shape.Box(0.07f, 0.07f, 0.07f).At(0.38f, 0, 0.22f).MirrorX().MirrorZ().Paint(l.Metal);
        var handles = Shape.Torus(0.07f, 0.02f, 6, 3).Roll(90).At(0.41f, 0.26f, 0).MirrorX().Paint(Palette.Rope);
        return (chest + bands + corners + handles).At(0, 0, 0.1f).Grounded(0.2f);
    }

    /// <summary>A tall lamp with a fringed, tipsy shade.</summary>
    public static Model FloorLamp(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var stand = Shape.Lathe(8, (0.2f, 0), (0.18f, 0.04f), (0.04f, 0.08f), (0.03f, 1.35f)).Paint(l.Metal.Shaded(0.8f), l.Metal);
        // The fringe hangs point down at radius 0.3 and height 1.31, on the shade's lower edge at
        // (0.3, 1.3), so the two have to be resized together.
        var shade = Shape.Lathe(8, (0.3f, 1.3f), (0.16f, 1.62f)).TwoSided().Paint(l.Cloth, Color.Lerp(l.Cloth, l.Glow, 0.5f)).Glowing(0.4f)
            + Shape.Cone(0.015f, 0.06f, 3).Pitch(180).At(0, 1.31f, 0.3f).Around(12).Paint(l.Trim);
        var bulb = Shape.Ball(0.07f, 5).Raised(1.38f).Paint(l.Glow).Glowing();
        // The roll turns about the floor and not the lamp's neck, so 4 degrees also carries the
        // shade about 0.09 sideways at its lower edge. The bulb is rolled with it to stay in the
        // middle of the shade, while the stand remains upright.
        return (stand + (shade + bulb).Roll(4)).Grounded(0.2f);
    }

    /// <summary>A big fern in a patterned pot on a stand.</summary>
    public static Model PottedFern(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var stand = Shape.Lathe(6, (0.2f, 0), (0.12f, 0.1f), (0.1f, 0.32f), (0.22f, 0.38f)).Paint(l.Wood);
        var pot = Shape.Lathe(8, (0.16f, 0.38f), (0.24f, 0.62f), (0.22f, 0.66f)).PaintWedges(8, l.Paint, l.Trim) + Shape.Disc(0.21f, 8).Raised(0.65f).Paint(Palette.Soil);
        // Nine fronds turned 40 degrees apart fill the circle exactly, and their pitch cycles
        // through -30, -40 and -50 to give layers. Each is pitched before it is turned, so it
        // tilts along its own length whichever way it points.
        var fern = Model.Repeat(9, frond => Shape.Leaf(0.62f, 0.2f, droop: 0.4f, segments: 3, notch: 0.3f).Pitch(-30 - frond % 3 * 10).Turn(frond * 40)).Paint(l.Leaf.Shaded(0.8f), l.Leaf).Raised(0.66f);
        return (stand + pot + fern).Grounded(0.2f);
    }

    /// <summary>A glass-fronted cabinet of curiosities: shells, a compass, a carved whale.</summary>
    public static Model CuriosityCabinet(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var cabinet = (Shape.Box(0.06f, 1.5f, 0.42f, bevel: 0.01f).At(0.39f, 0, 0).MirrorX() + Shape.Box(0.8f, 1.5f, 0.04f).At(0, 0, 0.19f)).Paint(l.Wood.Shaded(0.8f), l.Wood)
            + Shape.Box(0.9f, 0.08f, 0.5f, bevel: 0.02f).Raised(1.5f).Paint(l.Timber) + Shape.Box(0.86f, 0.14f, 0.46f).Paint(l.Timber);
        // The lining begins at 0.14, the top of the base, and its front lies at z = 0.15, ahead of
        // the back panel's 0.17, so it is the cloth colour that shows behind the shelves.
        var inside = Shape.Box(0.72f, 1.34f, 0.02f).At(0, 0.14f, 0.16f).Paint(l.Cloth.Shaded(0.6f));
        var shelves = Shape.Box(0.68f, 0.03f, 0.3f).At(0, 0, -0.05f).AtHeights(0.55f, 0.95f).Paint(l.Wood);
        var shell = Shape.Lathe(6, (0.07f, 0), (0.02f, 0.1f)).Paint(Palette.Blossom).At(-0.2f, 0.58f, -0.12f);
        // The needle is laid on the flat case first and both are pitched together, which keeps it
        // on the dial when the compass is propped up to face the front.
        var compass = (Shape.Cylinder(0.09f, 0.03f, 10).Paint(Palette.Gold) + Shape.Box(0.02f, 0.01f, 0.14f).Raised(0.03f).Paint(l.Bloom)).Pitch(-70).At(0.15f, 0.66f, -0.12f);
        var whale = (Shape.Ball(0.12f, 6).Scale(1.6f, 0.8f, 0.8f) + Shape.Extrude(0.02f, (0, 0), (0.1f, 0.08f), (0.1f, -0.08f)).Turn(90).Roll(90).At(0.2f, 0.02f, 0)).Paint(Palette.Cream).At(0, 1.05f, -0.1f);
        // The front is just two crossed bars, set 0.01 forward of the side panels, so the curios
        // stay in view between them.
        var mullions = Shape.Box(0.04f, 1.24f, 0.02f).At(0, 0.14f, -0.22f).Paint(l.Timber) + Shape.Box(0.7f, 0.04f, 0.02f).At(0, 0.75f, -0.22f).Paint(l.Timber);
        return (cabinet + inside + shelves + shell + compass + whale + mullions).At(0, 0, 0.25f).Grounded(0.2f);
    }

    /// <summary>Two cells long: a writing desk with a drawer, an inkwell, a chart and a lamp.</summary>
    public static Model WritingDesk(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var top = Shape.Box(1.7f, 0.07f, 0.65f, bevel: 0.02f).Raised(0.72f);
        var pedestals = Shape.Box(0.46f, 0.72f, 0.6f).At(0.6f, 0, 0).MirrorX();
        // One drawer front is copied to three heights. The knob keeps its own y of 0.09, half the
        // 0.18 front, so the same three heights land it in the middle of each drawer. The highest
        // front ends at 0.7, just under the desk top at 0.72.
        var drawers = Shape.Box(0.38f, 0.18f, 0.02f).At(0.6f, 0, -0.3f).MirrorX().AtHeights(0.1f, 0.32f, 0.52f) + Shape.Ball(0.025f, 4).At(0.6f, 0.09f, -0.32f).MirrorX().AtHeights(0.1f, 0.32f, 0.52f);
        // Things on the desk start from 0.79, the top's 0.72 plus 0.07. The mark on the chart is
        // 0.01 higher again, on the paper's surface.
        var chart = Shape.Box(0.6f, 0.01f, 0.42f).Turn(8).At(-0.1f, 0.79f, -0.02f).Paint(Palette.Parchment) + Shape.Box(0.3f, 0.012f, 0.02f).Turn(-20).At(-0.12f, 0.8f, 0).Paint(l.Bloom);
        var ink = Shape.Lathe(6, (0.05f, 0), (0.05f, 0.05f), (0.02f, 0.07f)).At(0.35f, 0.79f, 0.1f).Paint(Palette.Ink)
            + Shape.Leaf(0.22f, 0.04f).Pitch(-70).At(0.35f, 0.85f, 0.1f).Paint(Palette.White);
        // The lantern is added before the final shift, so it travels with the desk. The 0.15 in z
        // brings the back edge of the top to 0.475.
        return ((top + pedestals).Paint(l.Wood.Shaded(0.85f), l.Wood) + drawers.Paint(l.Timber) + chart + ink + DecorParts.Lantern(l, 0.8f).At(0.65f, 0.79f, 0.12f)).At(0.5f, 0, 0.15f).Grounded(0.2f);
    }

    /// <summary>A coat stand hung with the captain's spare hat, a scarf and a spyglass.</summary>
    public static Model HatStand(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // Around(4) puts hook tips 0.16 out along x and z at a height of 1.62. The hat and scarf
        // are placed by hand near the two on the x axis, so a different hook count or length means
        // moving them as well.
        var stand = Shape.Lathe(6, (0.05f, 0), (0.035f, 1.65f)).Paint(l.Wood) + Shape.Beam((0, 0.18f, 0), (0.26f, 0, 0), 0.05f).Around(3).Paint(l.Wood)
            + Shape.Beam((0, 1.5f, 0), (0.16f, 1.62f, 0), 0.03f).Around(4).Paint(l.Timber) + Shape.Ball(0.05f, 5).Raised(1.67f).Paint(Palette.Gold);
        // Brim, crown and band are joined flat at the origin, then tilted as one and hung on the
        // hook.
        var hat = (Shape.Cylinder(0.2f, 0.02f, 10).Paint(Palette.Navy) + Shape.Lathe(8, (0.12f, 0), (0.11f, 0.12f), (0, 0.14f)).Paint(Palette.Navy) + Shape.Hoop(0.12f, 0.02f, 8).Raised(0.03f).Paint(Palette.Gold))
            .Roll(-20).At(0.16f, 1.64f, 0);
        var scarf = Shape.Box(0.06f, 0.55f, 0.12f).At(-0.15f, 1.05f, 0).PaintFaces(face => (int)(face.Centre.Y * 10) % 2 == 0 ? l.Cloth : l.Trim);
        var spyglass = Shape.Cylinder(0.03f, 0.3f, 6).Pitch(20).At(0.02f, 1.2f, -0.12f).Paint(Palette.Gold, l.Metal);
        return (stand + hat + scarf + spyglass).Grounded(0.2f);
    }

    /// <summary>A round fish tank on a cupboard, with weed, a castle and two fish.</summary>
    public static Model FishTank(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var cupboard = Shape.Box(0.7f, 0.6f, 0.5f, bevel: 0.03f).Paint(l.Wood.Shaded(0.8f), l.Wood) + Shape.Box(0.3f, 0.45f, 0.02f).At(0.17f, 0.08f, -0.25f).MirrorX().Paint(l.Paint);
        // The filter removes whole faces by their centres, opening the top of the ball. The bowl
        // spans 0.6 to 1.1 or so, resting on the 0.6 tall cupboard.
        var bowl = Shape.Ball(0.3f, 10).Raised(0.9f).Where(face => face.Centre.Y < 1.1f).Paint(Color.Lerp(l.Water, Palette.Haze, 0.35f)).Glowing(0.12f)
            + Shape.Disc(0.27f, 10).Raised(1.08f).Paint(l.Water);
        var sand = Shape.Disc(0.24f, 10).Raised(0.66f).Paint(Palette.Sand);
        var weed = Shape.Leaf(0.55f, 0.07f).Pitch(-80).At(0.1f, 0.66f, 0.05f).Around(3).Paint(l.Leaf);
        var castle = Shape.Box(0.1f, 0.5f, 0.1f).At(-0.08f, 0.66f, 0.06f).Paint(l.Trim) + Shape.Cone(0.08f, 0.1f, 4).Turn(45).At(-0.08f, 1.16f, 0.06f).Paint(l.Bloom);
        // Both fish lie about 0.31 from the bowl's centre, on its front wall of radius 0.3. Set
        // further back, they would be behind that wall.
        var fish = (Shape.Ball(0.04f, 5).Scale(1.5f, 1, 0.6f) + Shape.Extrude(0.01f, (0, 0), (0.05f, 0.04f), (0.05f, -0.04f)).At(0.05f, 0, 0)).Paint(Palette.Mango).AtEach((0.08f, 0.95f, -0.3f), (-0.12f, 0.82f, -0.27f));
        return (cupboard + sand + weed + castle + fish + bowl).At(0, 0, 0.12f).Grounded(0.2f);
    }

    /// <summary>A fat stitched pouffe, a cat asleep on it.</summary>
    public static Model Pouffe(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var pouffe = Shape.Lathe(10, (0.3f, 0), (0.36f, 0.12f), (0.36f, 0.26f), (0.28f, 0.36f), (0, 0.38f)).Smooth().PaintWedges(10, l.Cloth, l.Trim)
            + Shape.Ball(0.04f, 4).Raised(0.38f).Paint(l.Paint);
        // The cat's body is 0.09 from middle to underside, so raising it by 0.42 sinks it 0.05
        // into the cushion's 0.38 top. The tail is a tube whose sine swings it out in z and back
        // beside the body.
        var cat = (Shape.Ball(0.15f, 6).Scale(1.3f, 0.6f, 1) + Shape.Ball(0.08f, 5).At(0.16f, 0.05f, -0.05f)
            + Shape.Cone(0.03f, 0.05f, 3).At(0.18f, 0.1f, -0.07f).Row(2, 0.06f)
            + Shape.Tube(4, _ => 0.02f, Shape.Path(4, t => new(-0.18f + 0.2f * t, 0, 0.12f * MathF.Sin(t * 3))))).Paint(Palette.Mango, Palette.Straw).Raised(0.42f);
        return (pouffe + cat).Grounded(0.2f);
    }

    /// <summary>A small pot plant for a shelf; trailing, its leaves hang over the edge.</summary>
    private static Model Potted(DecorLook look, float size, bool trailing = false) =>
        (Shape.Lathe(6, (0.06f, 0), (0.09f, 0.12f)).Paint(Palette.Terracotta) + DecorParts.Greenery(look, 0.09f, (int)(size * 10)).Raised(0.17f)
        + (trailing ? Shape.Leaf(0.2f, 0.06f, droop: 0.2f, segments: 2).Turn(180).At(0, 0.12f, -0.08f).Around(2).Paint(look.Leaf) : Shape.Lathe(5, (0.02f, 0), (0.06f, 0.025f), (0, 0.04f)).Raised(0.24f).Paint(look.Bloom))).Scale(size);
}
