/*
 * Supplies the fences, trees, props and cottages that dress a themed zone, each built afresh from
 * its arguments with no shared state. The fences hand Masonry.Joined a middle post and one arm,
 * and leave it to assemble them for the given piece. The trees use their variant as a seed and to
 * change turn or size, so one variant number stands for one shape. The cottages only choose
 * colours for Houses.Cottage.
 */
using Quillhaven.Kelpmoor.Templates.Models.Buildings;
using Quillhaven.Kelpmoor.Templates.Models.Nature;

namespace Quillhaven.Kelpmoor.Templates.Models.Home;

/// <summary>What a zone of the home island wears in each theme: its fences, its trees and the odd prop.</summary>
public static class ThemeProps
{
    /// <summary>Black railings with spear tips and a lantern-green glint, joined like a wall.</summary>
    public static Model IronRailing(int piece) => Masonry.Joined(piece,
            middle: Shape.Box(0.16f, 0.9f, 0.16f, bevel: 0.03f) + Shape.Cone(0.1f, 0.18f, 4).Raised(0.9f),
            arm: Shape.Box(0.05f, 0.8f, 0.05f).At(0, 0, 0.3f) + Shape.Box(0.06f, 0.06f, 0.5f).At(0, 0.7f, 0.25f) + Shape.Box(0.06f, 0.06f, 0.5f).At(0, 0.2f, 0.25f)
                + Shape.Cone(0.05f, 0.12f, 4).At(0, 0.8f, 0.3f))
        .Paint(Palette.Ink, Palette.Slate).Jitter(0.015f).Grounded(0.2f);

    /// <summary>A rail fence with a cap of snow along its top.</summary>
    public static Model SnowPicket(int piece) => Masonry.Joined(piece,
            middle: Shape.Box(0.18f, 0.8f, 0.18f, bevel: 0.04f).Paint(Palette.Berry) + Shape.Ball(0.13f, 6).Scale(1, 0.6f, 1).Raised(0.82f).Paint(Palette.White),
            arm: Shape.Box(0.08f, 0.12f, 0.5f, bevel: 0.02f).At(0, 0, 0.25f).AtHeights(0.25f, 0.55f).Paint(Palette.Cream)
                + Shape.Box(0.12f, 0.05f, 0.5f, bevel: 0.02f).At(0, 0.66f, 0.25f).Paint(Palette.White))
        .Jitter(0.02f).Grounded(0.2f);

    /// <summary>A white picket fence with a rose here and there.</summary>
    public static Model WhitePicket(int piece) => Masonry.Joined(piece,
            middle: Shape.Box(0.16f, 0.8f, 0.16f, bevel: 0.03f).Paint(Palette.White) + Shape.Ball(0.09f, 6).Raised(0.84f).Paint(Palette.Blossom),
            arm: Shape.Box(0.1f, 0.62f, 0.05f).At(0, 0, 0.3f).Paint(Palette.White) + Shape.Box(0.06f, 0.07f, 0.5f).At(0, 0.3f, 0.25f).AtHeights(0, 0.22f).Paint(Palette.Cream))
        .Jitter(0.02f).Grounded(0.25f);

    /// <summary>A leafless, twisting tree.</summary>
    public static Model BareTree(int variant = 0)
    {
        var trunk = Shape.Lathe(6, (0.3f, 0), (0.18f, 0.3f), (0.12f, 1.2f), (0.06f, 2)).Bend(14).Twist(40).Jitter(0.04f, variant);
        // Boughs leave the trunk at heights 1, 1.25, 1.5 and 1.75, each 95 degrees on from the
        // last, so they don't form an even cross. Each thins from 0.07 to 0.02. The variant turns
        // them 20 degrees against the trunk, apart from the 60 degrees that the whole tree turns
        // below; variant 1 has its first bough at 80 in all.
        var boughs = Model.Repeat(4, bough => Shape.Tube(4, t => 0.07f - t * 0.05f, new(0, 0, 0), new(0.3f, 0.35f, 0), new(0.5f, 0.5f, 0.15f))
            .Turn(bough * 95 + variant * 20).Raised(1 + bough * 0.25f));
        return (trunk + boughs).Paint(Palette.Walnut, Palette.Bark).Mottle(0.06f).Turn(variant * 60).Grounded().Swaying(0.2f);
    }

    /// <summary>A carved pumpkin with a candle's glow inside, on a stalk of straw.</summary>
    public static Model PumpkinLantern() => (Shape.Blob(0.3f, 0.08f, seed: 5).Scale(1, 0.78f, 1).Smooth().Raised(0.24f).Paint(Palette.Terracotta, Palette.Mango)
        + Shape.Cylinder(0.04f, 0.12f, 5).Raised(0.46f).Paint(Palette.Leaf)
        + (Shape.Extrude(0.04f, (-0.08f, 0), (0.08f, 0), (0, 0.1f)).At(0.09f, 0.3f, -0.27f).MirrorX()
            + Shape.Box(0.22f, 0.05f, 0.04f).At(0, 0.16f, -0.27f)).Paint(Palette.Lamplight).Glowing()
        + Shape.Lathe(6, (0.22f, 0), (0.2f, 0.06f)).Paint(Palette.Straw)).Grounded(0.15f);

    /// <summary>A fir heavy with snow on each tier.</summary>
    public static Model SnowyFir(int variant = 0) => Trees.Fir(variant)
        + Model.Repeat(4, tier => Shape.Lathe(7, (0.7f - tier * 0.16f, 0), (0, 0.3f - tier * 0.03f)).Jitter(0.03f, variant + tier)
            .Paint(Palette.White).Raised(1.3f + tier * 0.58f)).Scale(1 + variant % 2 * 0.15f);

    /// <summary>
    /// The balls overlap so that no gap shows: the lowest reaches 0.64 and the next begins at 0.53,
    /// which reaches 1.03 where the head begins at 0.95. The scarf at 0.98 hides that upper joint,
    /// and the hat's brim at 1.27 cuts into the head, whose top is 1.31. Move a ball and its face,
    /// buttons or hat must move with it.
    /// </summary>
    public static Model Snowman() => (Shape.Ball(0.34f, 8).Raised(0.3f) + Shape.Ball(0.25f, 8).Raised(0.78f) + Shape.Ball(0.18f, 8).Raised(1.13f)).Smooth().Paint(Palette.Foam, Palette.White)
        + Shape.Cone(0.04f, 0.18f, 5).Pitch(-90).At(0, 1.14f, -0.17f).Paint(Palette.Mango)
        + Shape.Ball(0.03f, 4).AtEach((-0.07f, 1.2f, -0.15f), (0.07f, 1.2f, -0.15f), (0, 0.85f, -0.24f), (0, 0.7f, -0.25f)).Paint(Palette.Ink)
        + Shape.Torus(0.17f, 0.05f, 10, 4).Raised(0.98f).Paint(Palette.Berry)
        + (Shape.Cylinder(0.16f, 0.03f, 8).Raised(1.27f) + Shape.Cylinder(0.11f, 0.18f, 8).Raised(1.28f)).Paint(Palette.Ink)
        + Shape.Beam((0.22f, 0.8f, 0), (0.5f, 0.98f, 0), 0.03f).MirrorX().Paint(Palette.Bark);

    public static Model GiftPile()
    {
        Color[] wraps = [Palette.Berry, Palette.Teal, Palette.Gold];
        // Gifts shrink with their number. Gift 0 stands on the ground, gift 1 beside it, and gift
        // 2 on top of gift 0, at the same x and z and at 0.26, which is gift 0's height. The
        // ribbon is 0.02 wider and 0.01 taller than its box, or the paper would hide it. Turning
        // before At spins each gift in place.
        return Model.Repeat(3, gift => (Shape.Box(0.32f - gift * 0.06f, 0.26f - gift * 0.04f, 0.32f - gift * 0.06f, bevel: 0.02f).Paint(wraps[gift])
                + Shape.Box(0.34f - gift * 0.06f, 0.27f - gift * 0.04f, 0.06f).Paint(Palette.Cream)
                + Shape.Torus(0.05f, 0.02f, 6, 3).Pitch(90).Raised(0.27f - gift * 0.04f).Paint(Palette.Cream))
            .Turn(gift * 35).At(gift == 1 ? 0.22f : -0.1f, gift == 2 ? 0.26f : 0, gift == 1 ? 0.15f : -0.05f)).Grounded(0.1f);
    }

    /// <summary>A raised bed of tulips in three colours.</summary>
    public static Model TulipBed()
    {
        Color[] petals = [Palette.Coral, Palette.Blossom, Palette.Gold];
        var bed = Shape.Box(0.86f, 0.22f, 0.6f, bevel: 0.04f).Paint(Palette.Oak).Mottle() + Shape.Box(0.78f, 0.04f, 0.52f).Raised(0.2f).Paint(Palette.Soil);
        // A grid of three by three: i % 3 gives the column and the colour, so each column has one
        // colour, and the whole division i / 3 gives the row. Tulip 5 is in column 2 and row 1, at
        // x 0.28 and z 0, in gold. Stems start at 0.22, a little under the soil's top at 0.24.
        var tulips = Model.Repeat(9, i => (Shape.Cylinder(0.015f, 0.26f, 4).Paint(Palette.Leaf)
                + Shape.Lathe(5, (0.02f, 0), (0.06f, 0.05f), (0.05f, 0.12f)).Raised(0.24f).Paint(petals[i % 3]))
            .At(-0.28f + i % 3 * 0.28f, 0.22f, -0.17f + i / 3 * 0.17f));
        return (bed + tulips).Crooked(0.02f, seed: 2).Grounded(0.15f);
    }

    /// <summary>
    /// Theme 1 is also darkened by Shade. A number other than 1 or 2, including 0 and negatives,
    /// gets the blossom and lime cottage and doesn't fail.
    /// </summary>
    public static Model ThemedCottage(int theme) => theme switch
    {
        1 => Houses.Cottage(Palette.Plum, Palette.Lavender).Shade(0.85f),
        2 => Houses.Cottage(Palette.White, Palette.Berry),
        _ => Houses.Cottage(Palette.Blossom, Palette.Lime),
    };
}
