/*
 * Assembles one fixed model of a painter's shelter from posts, roof, bench, pots, easel and
 * swatches, then sets the whole slightly askew and grounds it. The pots and the swatches draw on
 * the same list of paints, so its length and order matter to both.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Home;

/// <summary>The theme workshop: a painter's lean-to with an easel, pots of every colour and swatches on a line.</summary>
public static class Atelier
{
    public static Model ThemeWorkshop()
    {
        // The pots use the whole list, but the swatches read entries 1 to 4, so fewer than five
        // colours would fail there.
        Color[] paints = [Palette.Coral, Palette.Teal, Palette.Gold, Palette.Plum, Palette.Lime];
        var posts = Shape.Box(0.1f, 1.7f, 0.1f, bevel: 0.02f).At(0.55f, 0, 0.3f).MirrorX().Paint(Palette.Bark)
            + Shape.Box(0.1f, 1.3f, 0.1f, bevel: 0.02f).At(0.55f, 0, -0.35f).MirrorX().Paint(Palette.Bark);
        var roof = Shape.Box(1.4f, 0.07f, 0.95f, bevel: 0.02f).Pitch(-14).At(0, 1.55f, -0.03f).Paint(Palette.Terracotta).Mottle(0.06f);
        var bench = Shape.Box(1.1f, 0.07f, 0.35f, bevel: 0.02f).At(0, 0.5f, 0.15f).Paint(Palette.Oak)
            + Shape.Box(0.07f, 0.5f, 0.07f).At(0.48f, 0, 0.15f).MirrorX().Paint(Palette.Bark);
        // Five pots run from x -0.4 to 0.4, centred on the bench; a sixth would need a new start
        // or step. At 0.54 they sink 0.03 into the bench top, which ends at 0.57.
        var pots = Model.Repeat(paints.Length, i => (Shape.Lathe(7, (0.07f, 0), (0.08f, 0.13f)).Paint(Palette.Silver) + Shape.Disc(0.07f, 7).Raised(0.13f).Paint(paints[i]))
            .At(-0.4f + i * 0.2f, 0.54f, 0.15f));
        var easel = (Shape.Beam((-0.2f, 0, -0.45f), (0, 1.2f, -0.3f), 0.04f) + Shape.Beam((0.2f, 0, -0.45f), (0, 1.2f, -0.3f), 0.04f)
            + Shape.Beam((0, 0, -0.05f), (0, 1.15f, -0.3f), 0.04f)).Paint(Palette.Pine)
            + Shape.Box(0.5f, 0.4f, 0.03f).Pitch(-8).At(0, 0.72f, -0.36f).Paint(Palette.Cream)
            + Shape.Box(0.38f, 0.1f, 0.01f).Pitch(-8).At(0, 0.82f, -0.38f).Paint(Palette.Lagoon)
            + Shape.Box(0.38f, 0.08f, 0.01f).Pitch(-8).At(0, 0.66f, -0.39f).Paint(Palette.Grass);
        var swatches = Shape.Rope((-0.55f, 1.3f, -0.35f), (0.55f, 1.3f, -0.35f), 0.08f).Paint(Palette.Rope)
            + Model.Repeat(4, i => Shape.Box(0.12f, 0.14f, 0.01f).At(-0.33f + i * 0.22f, 1.16f, -0.35f).Paint(paints[i + 1]));
        return (posts + roof + bench + pots + easel + swatches).Crooked(0.03f, seed: 4).Grounded();
    }
}
