/*
 * Builds the small ground pickups, one public method to a kind of item. Each joins a few painted
 * shapes round the origin, and private helpers such as Log, Nut, Apple, Egg and Board make the
 * pieces that are used more than once. Rocks, toadstools, flowers and rope coils are borrowed from
 * other model classes, so a change there shows here too. Order matters in the chains: colours that
 * depend on position or facing are applied before a piece is tilted, and glow before its still
 * neighbours are added.
 */
using Quillhaven.Kelpmoor.Templates.Models.Nature;

namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>
/// What lies on the ground to be picked up: a handful of each thing, no wider than a cell's middle and knee high to the crew,
/// standing on y = 0.
/// </summary>
public static class Forage
{
    /// <summary>
    /// The lower logs rest at y = 0.11, their own radius. The top one at 0.3 settles into the
    /// groove between them, lower than the 0.33 it would need directly above one.
    /// </summary>
    public static Model Logs() => (Log(0.62f).At(0, 0.11f, -0.11f) + Log(0.56f).Turn(8).At(0.02f, 0.11f, 0.12f) + Log(0.5f).Turn(-6).At(0, 0.3f, 0)).Grounded();

    /// <summary>
    /// The loose end has radius 0.038 and runs at height 0.04, so it just lies on the ground. Shade
    /// binds to this tube alone, not to the coil.
    /// </summary>
    public static Model Rope() => Quayside.RopeCoil().Scale(0.85f) + Shape.Tube(4, _ => 0.038f, Shape.Path(4, t => new(0.18f + 0.2f * t, 0.04f, -0.05f - 0.14f * t * t)))
        .Paint(Palette.Rope).Shade(0.92f);

    public static Model Stones() => Rocks.Boulder(2, 0.2f) + Rocks.Lump(0.1f, 5, detail: 0).At(0.24f, 0, 0.12f);

    /// <summary>
    /// The second nut is raised before it is scaled, so its lift shrinks with it, from 0.13 to
    /// 0.117.
    /// </summary>
    public static Model Coconuts() => Nut().Raised(0.15f).At(-0.1f, 0, 0.04f) + Nut().Turn(70).Raised(0.13f).Scale(0.9f).At(0.17f, 0, -0.08f)
        + Shape.Leaf(0.45f, 0.16f, droop: 0.2f, segments: 3, notch: 0.25f).Pitch(-8).Turn(120).Raised(0.02f).Paint(Palette.Forest, Palette.Leaf);

    /// <summary>
    /// The fingers fan out at -21, -7, 7 and 21 degrees, alternating between two heights so that
    /// neighbours do not merge. The shift of -0.15 brings the 0.42 long bunch back over the origin.
    /// </summary>
    public static Model Bananas() => (Model.Repeat(4, finger => Shape.Tube(5, t => 0.035f + 0.03f * MathF.Sin(t * MathF.PI),
                Shape.Path(4, t => new(0, 0.22f * t * t, 0.42f * t))).Turn(finger * 14 - 21).Raised(0.03f + finger % 2 * 0.03f)).Paint(Palette.Mango, Palette.Gold)
            + Shape.Cylinder(0.04f, 0.1f, 5).Pitch(-80).At(0, 0.06f, -0.05f).Paint(Palette.Walnut)).At(0, 0, -0.15f).Grounded(0.3f);

    public static Model Apples() => Apple().At(-0.1f, 0, 0.05f) + Apple().Turn(130).Scale(0.9f).At(0.14f, 0, -0.08f);

    /// <summary>
    /// Berries 0 to 5 form a ring, since 1.05 radians is about 60 degrees; 6 and 7 take 0.35 of the
    /// radius and more height to top the heap.
    /// </summary>
    public static Model Berries() => Shape.Leaf(0.3f, 0.22f, droop: -0.04f, segments: 3).Turn(40).Around(3).Raised(0.015f).Paint(Palette.Forest, Palette.Leaf)
        + Model.Repeat(8, berry => Shape.Blob(0.06f, 0, berry, detail: 0).Smooth().Raised(berry < 6 ? 0.065f : 0.15f)
            .At(0.11f * MathF.Cos(berry * 1.05f) * (berry < 6 ? 1 : 0.35f), 0, 0.11f * MathF.Sin(berry * 1.05f) * (berry < 6 ? 1 : 0.35f)))
            .Paint(Palette.Plum, Palette.Berry);

    /// <summary>
    /// Stalks lean 4, 9 or 14 degrees in turn and spread from a common foot, with the band round
    /// them at 0.2.
    /// </summary>
    public static Model Grain() => (Model.Repeat(11, stalk => Shape.Lathe(3, (0.014f, 0), (0.014f, 0.38f), (0.045f, 0.46f), (0, 0.62f)).WithoutUnderside()
                .Pitch(4 + stalk % 3 * 5).Turn(stalk * 137)).Paint(Palette.Brass, Palette.Straw)
            + Shape.Torus(0.065f, 0.022f, 8, 4).Raised(0.2f).Paint(Palette.Coral))
        .Crooked(0.03f);

    /// <summary>
    /// The eggs are tilted opposite ways and set inside a flattened ring whose radius, 0.2, leaves
    /// room for both.
    /// </summary>
    public static Model Eggs() => Shape.Torus(0.2f, 0.07f, 10, 4).Jitter(0.015f).Scale(1, 0.6f, 1).Raised(0.04f).Paint(Palette.Ochre, Palette.Straw)
        + Egg().Pitch(-12).At(-0.06f, 0.03f, 0.02f) + Egg().Pitch(18).Turn(60).Scale(0.9f).At(0.08f, 0.03f, -0.04f);

    /// <summary>An armful heaped up by the tide: wavy fronds draped over the tangle and out over the ground, their floats, and the holdfast.</summary>
    public static Model Kelp() => Shape.Blob(0.17f, 0.25f, 4, detail: 0).Scale(1.25f, 0.6f, 1.05f).CutBelow().Paint(Palette.Kelp, Palette.Forest)
        + Model.Repeat(5, frond => KelpFrond(0.42f - frond % 3 * 0.05f, 0.24f - frond % 2 * 0.04f, rise: 0.08f + frond % 2 * 0.03f, frond)
            .Turn(frond * 72 - 150))
        + KelpFloat(0.06f).Turn(-10).At(-0.03f, 0.17f, 0.2f) + KelpFloat(0.045f).Turn(60).At(0.22f, 0.12f, 0.12f)
        + (Rocks.Lump(0.06f, 2, detail: 0).Raised(0.05f) + Shape.Tube(3, t => 0.02f * (1 - t * 0.6f), Shape.Path(3, t => new(0.11f * t, 0.06f - 0.055f * t, -0.04f * t)))
                .Around(3, 0).Turn(100))
            .Paint(Palette.Soil, Palette.Bark).At(-0.16f, 0, 0.12f);

    /// <summary>
    /// Nine wedges on a nine-sided dome give each rib a single colour.
    /// </summary>
    public static Model Shell() => Shape.Dome(0.2f, 9).Faceted().Scale(1, 0.45f, 1.1f).PaintWedges(9, Palette.Cream, Palette.Blossom).Pitch(-14).Raised(0.03f)
        + Shape.Cone(0.08f, 0.2f, 6).Twist(200).Pitch(-75).At(0.2f, 0.07f, 0.12f).Paint(Palette.Sand, Palette.Coral);

    /// <summary>Brown caps, so that they stand apart from the red toadstools that only grow.</summary>
    public static Model Mushrooms() => Undergrowth.Toadstool(Palette.Oak).Scale(1.15f) + Undergrowth.Toadstool(Palette.Walnut).Scale(0.75f).Turn(60).At(0.2f, 0, 0.1f)
        + Undergrowth.Toadstool(Palette.Oak).Scale(0.5f).Roll(25).At(-0.17f, 0, 0.12f);

    /// <summary>
    /// The lower boards reach up to 0.11 and the crossing one starts at 0.12, so they do not cut
    /// into each other.
    /// </summary>
    public static Model Planks() => (Board(0.72f).At(0, 0.04f, -0.1f) + Board(0.72f).At(0, 0.04f, 0.1f) + Board(0.66f).Turn(78).At(0, 0.12f, 0)).Grounded(0.2f)
        + Shape.Cylinder(0.018f, 0.01f, 5).Paint(Palette.Iron).AtEach((0.22f, 0.165f, 0), (-0.22f, 0.165f, 0.04f));

    /// <summary>
    /// The stem number indexes the colour array, so the array needs at least as many colours as
    /// there are stems. The bunch is tied while upright and then pitched over to lie down.
    /// </summary>
    public static Model Posy() => (Model.Repeat(3, stem => Flowers.Flower(new[] { Palette.Blossom, Palette.Coral, Palette.Lavender }[stem]).Scale(1.1f)
            .Roll(16).Turn(stem * 120))
        + Shape.Torus(0.04f, 0.02f, 7, 4).Raised(0.1f).Paint(Palette.Teal)).Pitch(-70).Raised(0.06f).At(0, 0, -0.12f);

    /// <summary>
    /// The teal tip starts at 0.34 of a 0.48 length, measured along the leaf before it is pitched.
    /// The upright quill turns by 68, which is 90 - 22, to match the leaf's slope; change both
    /// angles together.
    /// </summary>
    public static Model Feather() => Shape.Leaf(0.48f, 0.15f, droop: -0.05f, segments: 4, notch: 0.2f).Paint(point => point.Z > 0.34f ? Palette.Teal : Palette.White)
            .Pitch(-22).Raised(0.05f).At(0, 0, -0.2f)
        + Shape.Cylinder(0.01f, 0.5f, 3).Pitch(68).At(0, 0.03f, -0.22f).Paint(Palette.Cream)
        + Rocks.Lump(0.07f, 3, detail: 0).At(0.02f, 0, 0.16f);

    /// <summary>
    /// The profile swings between wide and narrow, 0.14, 0.1, 0.15, 0.1, to suggest rows of scales.
    /// Wedges are painted before the twist so that the colours spiral with it.
    /// </summary>
    public static Model PineCone() => Shape.Lathe(7, (0.05f, 0), (0.14f, 0.06f), (0.1f, 0.09f), (0.15f, 0.14f), (0.1f, 0.17f), (0.13f, 0.23f), (0.07f, 0.27f), (0.08f, 0.31f), (0, 0.38f))
            .PaintWedges(7, Palette.Walnut, Palette.Bark).Twist(40).Pitch(-70).Raised(0.13f).At(0, 0, -0.15f)
        + Shape.Leaf(0.18f, 0.05f, segments: 2).Turn(150).Raised(0.02f).Row(3, 0.06f).Paint(Palette.Pine, Palette.Forest).At(0.15f, 0, 0.1f);

    /// <summary>
    /// Cell 0 is the centre and 1 to 6 stand round it at 60 degree steps. A hexagon of radius 0.085
    /// is about 0.147 across its flats, so a spacing of 0.15 packs them closely; scale both numbers
    /// together.
    /// </summary>
    public static Model Honeycomb() => (Model.Repeat(7, cell => Shape.Cylinder(0.085f, 0.16f + cell % 3 * 0.03f, 6, bevel: 0.012f)
                .At(cell == 0 ? 0 : 0.15f * MathF.Cos(cell * MathF.Tau / 6), 0, cell == 0 ? 0 : 0.15f * MathF.Sin(cell * MathF.Tau / 6)))
            .Paint(Palette.Mango, Palette.Gold)
            .PaintFaces(face => face.Normal.Y > 0.9f ? Palette.Lamplight : null)
        + Shape.Ball(0.035f, 5).Scale(1, 1.4f, 1).At(0.08f, 0.02f, -0.22f).Paint(Palette.Gold)).Glowing(0.15f);

    /// <summary>
    /// The three nuggets are placed by hand to suit this boulder's seed and size, so changing
    /// either means moving them.
    /// </summary>
    public static Model Ore(Color metal, Color gleam) => Rocks.Boulder(4, 0.18f)
        + Shape.Ball(0.06f, 5).Faceted().Scale(1, 1.3f, 1).Paint(metal, gleam).Glowing(0.25f).AtEach((0.1f, 0.22f, -0.04f), (-0.09f, 0.19f, 0.08f), (0.2f, 0.08f, 0.1f));

    /// <summary>
    /// The paper tag is added after the key has been painted, rolled and turned, so it neither
    /// glows nor follows those turns; move it if the key's angle changes.
    /// </summary>
    public static Model Key() => (Shape.Torus(0.08f, 0.028f, 9, 4).Pitch(90).At(-0.16f, 0, 0)
            + Shape.Box(0.32f, 0.045f, 0.045f, bevel: 0.01f).At(0.04f, -0.022f, 0)
            + Shape.Box(0.05f, 0.04f, 0.1f).AtEach((0.16f, -0.02f, 0.06f), (0.08f, -0.02f, 0.05f)))
        .Paint(Palette.Brass, Palette.Gold).Glowing(0.3f).Roll(8).Turn(25).Raised(0.05f)
        + Shape.Leaf(0.14f, 0.08f, segments: 1).Turn(-60).At(-0.24f, 0.02f, 0).Paint(Palette.Parchment);

    /// <summary>A slumped lump fresh from the bank with its top cut flat by the wire that lies behind it, and a coil rolled from a pinch.</summary>
    public static Model Clay() => Shape.Lathe(9, (0.2f, 0), (0.25f, 0.07f), (0.23f, 0.15f), (0.17f, 0.2f), (0, 0.205f)).Jitter(0.025f, 3).Smooth()
            .Scale(1.15f, 1, 0.95f).Paint(Palette.Terracotta, Palette.Clay).PaintTop(WetClay, 0.8f).Turn(-15)
        + Shape.Tube(6, t => 0.036f - 0.012f * t, Shape.Path(14, t => new(0.085f * t * MathF.Cos(t * 11), 0.034f, 0.085f * t * MathF.Sin(t * 11))))
            .Paint(Palette.Clay, WetClay).At(0.27f, 0, -0.2f)
        + Shape.Tube(3, _ => 0.009f, Shape.Path(8, t => new(-0.34f + 0.1f * MathF.Sin(t * 5.5f) * t, 0.012f, -0.12f + 0.42f * t))).Paint(Palette.Silver)
        + Shape.Cylinder(0.024f, 0.11f, 6, bevel: 0.006f).Roll(90).Paint(Palette.Walnut, Palette.Oak).AtEach((-0.34f, 0.024f, -0.14f), (-0.32f, 0.024f, 0.31f));

    /// <summary>
    /// Each piece takes its colour by index, so the array must hold as many as are repeated. Steps
    /// of 2.1 radians, about 120 degrees, space them round an ellipse, and the pebbles are added
    /// after Glowing so they stay dull.
    /// </summary>
    public static Model SeaGlass() => Model.Repeat(3, piece => Shape.Ball(0.065f, 5).Faceted().Scale(1.3f, 0.6f, 1).Jitter(0.01f, piece).Turn(piece * 70).Raised(0.035f)
            .Paint(new[] { Palette.Shallows, Palette.Lime, Palette.Teal }[piece]).At(0.14f * MathF.Cos(piece * 2.1f), 0, 0.12f * MathF.Sin(piece * 2.1f)))
        .Glowing(0.35f) + Rocks.Pebbles(1).Scale(0.6f);

    /// <summary>
    /// The bottle is built upright, with the paper roll of radius 0.05 well inside the 0.12 glass,
    /// then tipped as one so the contents stay in place. A roll of 84 rather than 90 leaves it
    /// slightly off level.
    /// </summary>
    public static Model OldBottle() => (Shape.Lathe(8, (0.1f, 0), (0.12f, 0.05f), (0.12f, 0.26f), (0.05f, 0.34f), (0.04f, 0.42f)).Paint(Palette.DeepTeal, Palette.Teal)
            + Shape.Cylinder(0.04f, 0.06f, 6).Raised(0.42f).Paint(Palette.Oak)
            + Shape.Cylinder(0.05f, 0.16f, 5).Raised(0.08f).Paint(Palette.Parchment))
        .Roll(-84).At(-0.2f, 0.11f, 0).Turn(20) + Flowers.GrassTuft(2).Scale(0.6f).At(0.18f, 0, 0.14f);

    /// <summary>
    /// The ends get their colour while they still face up and down, before the roll lays the log
    /// along x. Moving it by half its length centres it, so callers can turn it about its middle.
    /// </summary>
    private static Model Log(float length) => Shape.Cylinder(0.11f, length, 7, bevel: 0.015f).Paint(Palette.Bark)
        .PaintFaces(face => MathF.Abs(face.Normal.Y) > 0.9f ? Palette.Pine : null).Mottle().Roll(90).At(length / 2, 0, 0);

    /// <summary>
    /// The second eye sits 0.04 across, 0.03 up and 0.005 further in, to follow the curve of the
    /// shell.
    /// </summary>
    private static Model Nut() => Shape.Blob(0.15f, 0.1f, detail: 0).Smooth().Scale(1, 0.9f, 1.05f).Paint(Palette.Walnut, Palette.Oak)
        + Shape.Disc(0.02f, 5).Pitch(-90).At(0, 0.05f, -0.15f).AtEach((0, 0, 0), (0.04f, 0.03f, 0.005f)).Paint(Palette.Bark);

    /// <summary>
    /// The lift of 0.11 nearly equals the squashed half-height, 0.12 × 0.9 = 0.108, so the apple
    /// stands on the ground.
    /// </summary>
    private static Model Apple() => Shape.Blob(0.12f, 0, detail: 0).Smooth().Scale(1, 0.9f, 1).Raised(0.11f).Paint(Palette.Berry, Palette.Coral)
        + Shape.Cylinder(0.012f, 0.07f, 3).Roll(12).Raised(0.2f).Paint(Palette.Walnut)
        + Shape.Leaf(0.1f, 0.06f, segments: 1).Pitch(-30).Raised(0.25f).Paint(Palette.Leaf);

    private static Model Egg() => Shape.Ball(0.095f, 9).Scale(1, 1.3f, 1).Taper(0.75f).Raised(0.11f).Paint(Palette.Parchment, Palette.White);

    private static Color KelpGold => Color.Lerp(Palette.Kelp, Palette.Ochre, 0.55f);

    /// <summary>
    /// Shared by the lump's cut top and the coil, so the two look like the same clay.
    /// </summary>
    private static Color WetClay => Color.Lerp(Palette.Clay, Palette.Ochre, 0.45f);

    /// <summary>
    /// A wavy ribbon that leaves its holdfast along +z, <paramref name="rise"/> above the ground, and arches down to lie there,
    /// ruffled at its edges and paler at its tip.
    /// </summary>
    private static Model KelpFrond(float length, float width, float rise, int seed) => Shape.Surface(2, 7, (across, along) =>
        {
            // The width opens quickly with the square root, then narrows over the last 15%. For a
            // width of 0.24, half is 0.048 at the root, about 0.114 at 0.85 and 0.048 again at the
            // tip, where the last factor falls to 0.4.
            var half = width / 2 * (0.4f + 0.6f * MathF.Sqrt(along)) * (along > 0.85f ? 1 - (along - 0.85f) * 4 : 1);
            // Maps across from 0..1 to -1..1, so 0 is the midline and the signs are the two edges.
            var side = across * 2 - 1;
            // The sine falls from 1 to about 0.16 along the frond. With a rise of 0.08 the height
            // goes from 0.16 at the root to about 0.03 at the tip, and the fixed 0.02 helps keep
            // the ribbon off the ground.
            var height = rise * MathF.Sin(MathF.PI / 2 * (1 + along * 0.9f)) + 0.06f * (1 - along) + 0.02f;
            // The ruffle is zero on the midline and at most 0.022 at the edges; the seed shifts
            // its phase so that fronds differ.
            var ruffle = 0.022f * MathF.Sin(along * 24 + seed * 2) * MathF.Abs(side);
            // The sideways wave moves both edges equally, so it bends the ribbon without changing
            // its width.
            return new(side * half + 0.045f * MathF.Sin(along * 10 + seed), height + ruffle, along * length);
        })
        .TwoSided().Paint(point => Color.Lerp(Palette.Forest, Palette.Leaf, Scalar.Clamp01(point.Z / length * 1.2f))).Mottle(0.05f, seed);

    private static Model KelpFloat(float radius) => Shape.Ball(radius, 6).Scale(1, 0.8f, 1.3f).Smooth().Paint(KelpGold, Color.Lerp(KelpGold, Palette.Straw, 0.5f));

    /// <summary>
    /// Crooked comes before PaintTop, so the top is chosen from the board's already uneven faces.
    /// </summary>
    private static Model Board(float length) => Shape.Box(length, 0.07f, 0.17f, bevel: 0.015f).Crooked(0.01f).Paint(Palette.Oak).PaintTop(Palette.Pine).Mottle();
}
