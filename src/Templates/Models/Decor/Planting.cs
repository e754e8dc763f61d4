/*
 * Builds planted containers and a bird feeder, each from its own method with no state held between
 * calls. A null look means DecorLook.Garden; the look colours the parts and is handed on to
 * DecorParts wherever a piece needs blooms or greenery. Containers are made first, and plants are
 * then placed by heights worked out from the soil. Each model is weathered once its parts are
 * joined and grounded as the last step.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Things that grow in pots, boxes and troughs.</summary>
public static class Planting
{
    /// <summary>A painted plank box of flowers with a trowel left in it.</summary>
    public static Model FlowerBox(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var box = Shape.Box(0.72f, 0.38f, 0.72f, bevel: 0.03f).Paint(l.Paint.Shaded(0.8f), l.Paint)
            + Shape.Box(0.78f, 0.06f, 0.78f, bevel: 0.02f).Raised(0.38f).Paint(l.Trim)
            + Shape.Box(0.08f, 0.36f, 0.08f).At(0.36f, 0, 0.36f).MirrorX().MirrorZ().Paint(l.Trim)
            + Shape.Box(0.66f, 0.02f, 0.66f).Raised(0.4f).Paint(Palette.Soil);
        // Each flower is 2.4 radians on from the last, close to the golden angle, so the ring
        // fills without a visible order. The first is at (0.22, 0) and the second at about (-0.16,
        // 0.15).
        var flowers = Model.Repeat(7, index => DecorParts.Bloom(l, index).Scale(1.1f).At(0.22f * MathF.Cos(index * 2.4f), 0.4f, 0.22f * MathF.Sin(index * 2.4f)));
        // Handle and blade meet at y = 0, so the roll tilts the trowel about that joint. With the
        // joint at 0.5, the blade's tip ends near 0.39.
        var trowel = (Shape.Box(0.03f, 0.16f, 0.03f).Paint(l.Timber) + Shape.Box(0.08f, 0.12f, 0.015f).Raised(-0.12f).Paint(l.Metal)).Roll(25).At(0.25f, 0.5f, -0.22f);
        var leaves = DecorParts.Greenery(l, 0.17f, 3).Scale(1.2f, 0.55f, 1).At(-0.14f, 0.44f, 0.12f) + DecorParts.Greenery(l, 0.16f, 4).Scale(1.2f, 0.5f, 1).At(0.16f, 0.43f, -0.1f);
        return l.Weathered(box + flowers + leaves + trowel).Grounded();
    }

    /// <summary>Two cells long: a stone trough of herbs and tumbling leaves.</summary>
    public static Model HerbTrough(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var trough = Shape.Box(1.7f, 0.42f, 0.55f, bevel: 0.05f).Paint(l.Stone.Shaded(0.8f), l.Stone).Mottle(0.08f)
            + Shape.Box(1.56f, 0.02f, 0.42f).Raised(0.42f).Paint(Palette.Soil)
            + Shape.Box(0.22f, 0.1f, 0.5f, bevel: 0.02f).At(0.7f, 0, 0).MirrorX().Paint(l.Stone.Shaded(0.7f));
        // index - 2 centres the five clumps, from x = -0.66 to 0.66. The remainders vary them:
        // sizes alternate between 0.15 and 0.18, and z runs -0.04, 0, 0.04, -0.04, 0.
        var herbs = Model.Repeat(5, index => DecorParts.Greenery(l, 0.15f + 0.03f * (index % 2), index).Scale(1, 1.3f, 1).At((index - 2) * 0.33f, 0.55f, 0.04f * (index % 3 - 1)))
            + DecorParts.Bloom(l, 1).Row(2, 0.7f).Raised(0.5f)
            + Shape.Leaf(0.3f, 0.12f, droop: 0.25f).Turn(180).At(0, 0.43f, -0.24f).Row(4, 0.4f).Paint(l.Leaf);
        // The token is joined before the half-cell shift, so its position is measured from the
        // middle of the trough like that of the herbs.
        return l.Weathered(trough + herbs + l.Token().At(0.8f, 0.4f, -0.28f)).At(0.5f, 0, 0).Grounded();
    }

    /// <summary>A clipped ball of box hedge on a stem, in a glazed pot.</summary>
    public static Model TopiaryPot(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var pot = Shape.Lathe(8, (0.2f, 0), (0.28f, 0.32f), (0.32f, 0.34f), (0.31f, 0.4f)).Paint(l.Paint.Shaded(0.7f), l.Paint)
            + Shape.Hoop(0.29f, 0.03f, 8).Raised(0.24f).Paint(l.Trim) + Shape.Disc(0.28f, 8).Raised(0.39f).Paint(Palette.Soil);
        // The stem reaches from 0.38, just under the soil, to 0.88. The lower ball begins at 0.73,
        // so the stem's end is hidden inside it.
        var stem = Shape.Cylinder(0.035f, 0.5f, 5).Raised(0.38f).Paint(l.Timber);
        // The lower ball tops out at 1.37 and the upper one starts at 1.3, an overlap of 0.07 that
        // joins them without a stem between. Keep some overlap when resizing either.
        var balls = Shape.Ball(0.32f, 8).Raised(1.05f) + Shape.Ball(0.18f, 6).Raised(1.48f);
        return l.Weathered(pot + stem + balls.Paint(l.Leaf.Shaded(0.8f), Color.Lerp(l.Leaf, Palette.Lime, 0.25f)).Mottle(0.05f) + l.Token().At(0, 1.22f, -0.25f)).Grounded();
    }

    /// <summary>A palm in a barrel tub, leaning a little.</summary>
    public static Model PottedPalm(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var tub = Shape.Lathe(10, (0.26f, 0), (0.3f, 0.22f), (0.27f, 0.44f)).Paint(l.Wood).Mottle(0.08f)
            + Shape.Hoop(0.29f, 0.035f, 10).AtHeights(0.08f, 0.36f).Paint(l.Metal) + Shape.Disc(0.26f, 10).Raised(0.43f).Paint(Palette.Soil);
        // Squaring t makes the trunk leave the tub upright and bend more as it climbs, from (0,
        // 0.4) to (0.18, 1.5). It starts below the soil at 0.43, so its open foot is not seen.
        var trunk = Shape.Tube(6, t => 0.06f - 0.02f * t, Shape.Path(5, t => new(0.18f * t * t, 0.4f + 1.1f * t, 0))).Paint(l.Timber, Palette.Driftwood);
        // The fronds are spread round the origin first and then moved to the trunk's tip at (0.18,
        // 1.5). Moved first, they would be spread round the tub's axis. Change the trunk's path
        // and this point must follow.
        var fronds = Shape.Leaf(0.75f, 0.22f, droop: 0.45f, segments: 4, notch: 0.3f).Pitch(-20).Around(6).Paint(l.Leaf.Shaded(0.85f), l.Leaf).At(0.18f, 1.5f, 0);
        return l.Weathered(tub + trunk + fronds + l.Token().At(0.18f, 1.42f, -0.1f)).Grounded();
    }

    /// <summary>A tipped wheelbarrow spilling flowers.</summary>
    public static Model WheelbarrowPlanter(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // A four-sided lathe gives a square tray. It is turned so that its sides lie along x and z
        // before z is stretched by 1.35, which makes an oblong; stretching first would skew the
        // corners.
        var tray = Shape.Lathe(4, (0.24f, 0), (0.4f, 0.28f)).Turn(45).Scale(1, 1, 1.35f).TwoSided().Paint(l.Paint).Raised(0.28f);
        var wheel = (Shape.Cylinder(0.17f, 0.06f, 10).Roll(90).At(-0.03f, 0.17f, -0.52f) + Shape.Hoop(0.17f, 0.04f, 10).Roll(90).At(0, 0.17f, -0.52f)).Paint(l.Metal);
        var handles = Shape.Beam((0.2f, 0.32f, -0.4f), (0.26f, 0.55f, 0.72f), 0.05f).MirrorX().Paint(l.Wood)
            + Shape.Beam((0.2f, 0, 0.3f), (0.2f, 0.33f, 0.25f), 0.05f).MirrorX().Paint(l.Wood);
        var soil = Shape.Blob(0.3f, 0.1f, detail: 0).Scale(1, 0.35f, 1.3f).Raised(0.52f).Paint(Palette.Soil);
        // The ring is wider in z (0.2) than in x (0.15) to match the stretched tray.
        var flowers = Model.Repeat(6, index => DecorParts.Bloom(l, index).At(0.15f * MathF.Cos(index * 2.2f), 0.55f, 0.2f * MathF.Sin(index * 2.2f)));
        // The pitch is applied to the joined model so that wheel, tray and flowers tip as one.
        // Grounded has to follow it, since tilting changes which point is lowest.
        return l.Weathered(tray + wheel + handles + soil + flowers + DecorParts.Greenery(l, 0.12f, 5).At(0.12f, 0.6f, -0.15f)).Pitch(-6).Grounded();
    }

    /// <summary>Half a barrel, bursting with flowers and trailing ivy.</summary>
    public static Model BarrelPlanter(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var barrel = Shape.Lathe(10, (0.34f, 0), (0.38f, 0.22f), (0.37f, 0.42f)).Paint(l.Wood.Shaded(0.85f), l.Wood).Mottle(0.1f)
            + Shape.Hoop(0.37f, 0.035f, 10).AtHeights(0.08f, 0.34f).Paint(l.Metal) + Shape.Disc(0.35f, 10).Raised(0.41f).Paint(Palette.Soil);
        // A step of 1.26 radians is about a fifth of a circle, which spaces five flowers evenly.
        // Another count needs another step, or the flowers will bunch or overlap.
        var flowers = Model.Repeat(5, index => DecorParts.Bloom(l, index).Scale(1.3f).At(0.24f * MathF.Cos(index * 1.26f), 0.41f, 0.24f * MathF.Sin(index * 1.26f)));
        // The leaf is moved to the rim at z = -0.34 before Around(4) copies it, giving a trail on
        // each quarter of the barrel.
        var ivy = Shape.Leaf(0.32f, 0.1f, droop: 0.3f).Turn(180).At(0, 0.42f, -0.34f).Around(4).Paint(l.Leaf);
        return l.Weathered(barrel + flowers + ivy + DecorParts.Greenery(l, 0.22f, 8).Scale(1.4f, 0.6f, 1.4f).Raised(0.45f)).Grounded();
    }

    /// <summary>A little roofed table on a post, with seed scattered on it and a bird come to eat.</summary>
    public static Model BirdFeeder(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var post = Shape.Box(0.09f, 1.2f, 0.09f, bevel: 0.015f).Paint(l.Timber, l.Wood) + Shape.Beam((0, 0.2f, 0), (0.25f, 0, 0), 0.05f).Around(3).Paint(l.Timber);
        // The table's top is at 1.25, where the four corner posts begin; at 0.35 tall they end at
        // 1.6, the base of the roof.
        var table = Shape.Box(0.55f, 0.05f, 0.45f, bevel: 0.015f).Raised(1.2f).Paint(l.Wood) + Shape.Box(0.03f, 0.35f, 0.03f).At(0.24f, 1.25f, 0.19f).MirrorX().MirrorZ().Paint(l.Wood);
        var roof = Shape.Extrude(0.62f, (-0.42f, 0), (0, 0.26f), (0.42f, 0)).Raised(1.6f).Paint(l.Paint.Shaded(0.85f), l.Paint)
            + Shape.Box(0.06f, 0.05f, 0.66f).Raised(1.84f).Paint(l.Trim);
        var seed = Shape.Ball(0.02f, 3).Scatter(9, 0.18f, 4).Raised(1.26f).Paint(Palette.Straw);
        // The bird is built round its own middle and moved as one. Its body reaches 0.072 below
        // that point, so a height of 1.33 rests it just above the table's 1.25.
        var bird = (Shape.Ball(0.08f, 6).Scale(1, 0.9f, 1.3f).Paint(l.Bloom) + Shape.Ball(0.055f, 5).At(0, 0.07f, -0.09f).Paint(l.Bloom)
            + Shape.Cone(0.02f, 0.05f, 3).Pitch(-90).At(0, 0.07f, -0.14f).Paint(Palette.Mango)).At(0.12f, 1.33f, 0);
        return l.Weathered(post + table + roof + seed + bird).Crooked(0.02f).Grounded();
    }
}
