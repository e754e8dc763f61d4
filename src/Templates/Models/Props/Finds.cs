/*
 * Builds things to gather, such as coins, eggs and a pot, and the places they come from, such as
 * mounds, brambles and a dead tree. Fruits are made as clusters spread round the origin by turning
 * each copy, with no plant of their own. Several models choose colours by testing face positions,
 * so their paint depends on their measurements.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What the party gathers, and gathers from.</summary>
public static class Finds
{
    /// <summary>
    /// The face tests follow the profile: centres between 0.3 and 0.38 high form the cream band,
    /// and those above 0.5 within radius 0.14 are the inside of the neck. Changing the profile
    /// means changing these limits.
    /// </summary>
    public static Model ClayPot() => Shape.Lathe(9, (0.17f, 0), (0.3f, 0.16f), (0.33f, 0.3f), (0.31f, 0.38f), (0.17f, 0.56f), (0.23f, 0.66f), (0.14f, 0.66f), (0.12f, 0.55f))
        .Paint(Palette.Terracotta, Palette.Ochre)
        .PaintFaces(face => face.Centre.Y is > 0.3f and < 0.38f ? Palette.Cream : face.Centre.XZ.Length() < 0.14f && face.Centre.Y > 0.5f ? Palette.Walnut : null)
        .Grounded();

    /// <summary>Loose earth, marked with a cross of sticks.</summary>
    public static Model Mound() => Shape.Blob(0.44f, 0.15f).Scale(1, 0.45f, 1).CutBelow().Paint(Palette.Soil, Palette.Clay).Mottle()
        + Shape.Box(0.5f, 0.05f, 0.08f).Around(4).Turn(45).Raised(0.18f).Paint(Palette.Coral) + Rocks.Pebbles().Scale(1.3f, 0.8f, 1.3f);

    public static Model Hole() => Shape.Disc(0.3f, 9).Raised(0.02f).Paint(Palette.Walnut)
        + Shape.Torus(0.34f, 0.1f, 9, 4).Scale(1, 0.7f, 1).Jitter(0.03f).Faceted().CutBelow().Paint(Palette.Soil, Palette.Clay).Mottle();

    public static Model Coin() => (Shape.Cylinder(0.2f, 0.06f, 10, bevel: 0.015f).Paint(Palette.Brass, Palette.Gold)
        + Shape.Star(0.11f, 0.075f).Pitch(90).Raised(0.03f).Paint(Palette.Lamplight)).Glowing(0.5f);

    /// <summary>
    /// One coin leans and count - 1 are heaped, three to a layer. With the default 5, index 3
    /// starts the second layer at x = -0.17 and y = 0.06, one coin's thickness up.
    /// </summary>
    public static Model Coins(int count = 5) => Model.Repeat(count - 1, index => Coin().At(index % 3 * 0.17f - 0.17f, index / 3 * 0.06f + index % 3 * 0.02f, 0.1f + index % 2 * 0.1f))
        + Coin().Pitch(-65).At(0, 0.2f, -0.12f);

    /// <summary>
    /// Bands are 1/11 high, about 0.09: a face centred at 0.2 gives 2 and Blossom, one at 0.3 gives
    /// 3 and Shallows. The egg is raised first because the bands are read from its final height.
    /// </summary>
    public static Model PaintedEgg() => Shape.Ball(0.2f, 10).Scale(1, 1.3f, 1).Taper(0.75f).Raised(0.26f)
        .PaintFaces(face => (int)(face.Centre.Y * 11) % 2 == 0 ? Palette.Blossom : Palette.Shallows);

    /// <summary>
    /// Higher apples sit closer in, from 1.18 out at height -0.3 to 0.88 out at 0.46, following a
    /// rounded crown centred near the origin.
    /// </summary>
    public static Model Apples() => Model.Repeat(9, apple => Shape.Blob(0.14f, 0, detail: 0).Smooth()
        .At(0, apple % 3 * 0.38f - 0.3f, 1.18f - apple % 3 * 0.15f).Turn(apple * 41)).Paint(Palette.Berry, Palette.Coral);

    public static Model Coconuts() => Shape.Blob(0.22f, 0, detail: 0).Smooth().Paint(Palette.Oak, Palette.Ochre).Around(5, 0.34f);

    /// <summary>
    /// The sine swells each fruit from 0.03 at the ends to 0.08 in the middle, and the path hangs
    /// down from the origin.
    /// </summary>
    public static Model Bananas() => Shape.Tube(4, t => 0.03f + 0.05f * MathF.Sin(t * MathF.PI), Shape.Path(3, t => new(0, -0.45f * t, 0.22f + 0.25f * t * t)))
        .Around(7).Paint(Palette.Gold);

    public static Model Berries() => Model.Repeat(9, berry => Shape.Blob(0.085f, 0, detail: 0).Smooth().Raised(0.45f).Pitch(20 + berry * 7).Turn(berry * 137))
        .Paint(Palette.Plum, Palette.Berry);

    /// <summary>
    /// Each cane peaks at 0.85 about 60% of the way along and ends near 0.44, so its tip arches
    /// over without touching the ground.
    /// </summary>
    public static Model Brambles() => Model.Repeat(6, cane => Shape.Tube(4, t => 0.06f - 0.04f * t,
            Shape.Path(4, t => new(0, 0.85f * MathF.Sin(t * 2.6f), 0.75f * t - 0.25f))).Turn(cane * 60 + 15 * Noise.Hash(cane))).Paint(Palette.Walnut, Palette.Plum)
        + Shape.Leaf(0.26f, 0.18f, segments: 2).Raised(0.7f).Scatter(6, 0.35f).Paint(Palette.Forest);

    public static Model DeadTree() => (Shape.Lathe(6, (0.36f, 0), (0.2f, 0.3f), (0.15f, 1.2f), (0.03f, 2.1f)).Bend(14)
        + Model.Repeat(3, limb => Shape.Tube(4, t => 0.08f - 0.06f * t, new(0, 0, 0), new(0.4f, 0.2f, 0), new(0.6f, 0.7f, 0)).Turn(limb * 130).Raised(0.8f + limb * 0.25f)))
        .Paint(Palette.Bark, Palette.Driftwood).Mottle().Grounded();
}
