/*
 * Supplies the models for a site that is unbuilt, under work or in ruins, along with a bridge and
 * a gate that can each be whole or broken. Scaffold and Tent take the site's width and depth and
 * fit themselves to it, while the others have fixed sizes. Most symmetrical pieces are made once
 * and mirrored, so an edit to one corner or side reaches its twins. The broken variants reuse
 * measurements of the whole ones, such as the bridge's posts and the gate's hinge.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>Buildings before they are buildings: tumbled down, scaffolded or wrapped up.</summary>
public static class Worksites
{
    /// <summary>
    /// Shared by the poles and their pennants; a pennant is 0.26 tall and placed that far below the
    /// top, so the two end level.
    /// </summary>
    private const float PoleHeight = 2.7f;

    public static Model Peg() => Shape.Box(0.09f, 0.32f, 0.09f, bevel: 0.02f).Paint(Palette.Bark, Palette.Oak);

    public static Model Scaffold(float width, float depth)
    {
        var (x, z) = (width / 2, depth / 2);
        var poles = Shape.Cylinder(0.06f, PoleHeight, 6).At(x, 0, z).MirrorX().MirrorZ()
            + Shape.Beam((-x, 0.2f, z), (x, 2.2f, z), 0.06f).MirrorZ() + Shape.Beam((x, 0.2f, -z), (x, 2.2f, z), 0.06f).MirrorX();
        // Side boards lie 0.06 higher than the front and back ones, exactly one board's thickness,
        // so they rest across them at the corners instead of overlapping in the same space.
        var boards = (Shape.Box(width + 0.3f, 0.06f, 0.36f).At(0, 0, z).MirrorZ() + Shape.Box(0.36f, 0.06f, depth + 0.3f).At(x, 0.06f, 0).MirrorX()).AtHeights(1.15f, 2.25f);
        var pennant = Shape.Extrude(0.02f, (0, 0), (0.45f, 0.13f), (0, 0.26f)).At(x, PoleHeight - 0.26f, z).MirrorX().MirrorZ().Paint(Palette.Coral);
        return (poles.Paint(Palette.Bark) + boards.Paint(Palette.Oak).Mottle() + pennant).Crooked(0.04f).Grounded();
    }

    /// <summary>A striped cloth over the whole site, tied with a bow.</summary>
    public static Model Tent(float width, float depth)
    {
        const int Panels = 16;
        // The profile has a radius of about 1, so that the scaling below can stretch it to the
        // site: a width of 3 gives a half-width of 2.04. Heights are not scaled.
        var cloth = Shape.Lathe(Panels, (1, 0), (0.96f, 1.2f), (0.98f, 2.3f), (0.5f, 3.05f), (0.06f, 3.7f)).PaintWedges(Panels, Palette.Cream, Palette.Coral)
            + Shape.Lathe(Panels, (1, 2.05f), (1.02f, 2.3f), (0.96f, 2.36f)).Paint(Palette.Gold);
        // Added after the cloth is scaled, so that the bow keeps its shape on a long, narrow site.
        var bow = (Shape.Torus(0.26f, 0.07f).Pitch(90).Roll(20).At(0.3f, 3.9f, 0).MirrorX() + Shape.Ball(0.15f).Raised(3.62f)).Paint(Palette.Gold);
        return (cloth.Scale(width * 0.68f, 1, depth * 0.68f) + bow).Grounded();
    }

    /// <summary>What is left of a cottage.</summary>
    public static Model RuinedCottage()
    {
        // Each outline's uneven upper points are the broken top of a wall. The front piece starts
        // at x = 0.5 and is mirrored, which leaves a doorway one unit wide.
        var walls = Shape.Extrude(0.22f, (-1.4f, 0), (1.4f, 0), (1.4f, 1.1f), (0.8f, 1.5f), (0.5f, 2.3f), (-0.2f, 2.6f), (-1.4f, 1.8f)).At(0, 0, 1.1f)
            + Shape.Extrude(0.22f, (-1.2f, 0), (1.2f, 0), (1.2f, 1.7f), (0.3f, 1.3f), (-0.3f, 0.7f), (-1.2f, 0.9f)).Turn(-90).At(1.3f, 0, 0).MirrorX()
            + Shape.Extrude(0.22f, (0.5f, 0), (1.4f, 0), (1.4f, 0.9f), (0.5f, 0.5f)).At(0, 0, -1.1f).MirrorX();
        var timbers = Shape.Beam((-1.3f, 1.7f, 1), (0.4f, 0.1f, -0.4f), 0.14f) + Shape.Beam((1.3f, 1.3f, 0.3f), (-0.2f, 2.5f, 1), 0.12f)
            + Shape.Box(0.13f, 1.5f, 0.13f).At(0.47f, 0, -1.15f).MirrorX() + Shape.Beam((-0.6f, 1.5f, -1.15f), (0.6f, 1.4f, -1.15f), 0.13f);
        // Grass is painted after the stone, which would otherwise cover it, and before the timbers
        // join, so they stay bare.
        return (walls.Paint(Palette.Stone, Palette.Cream).PaintTop(Palette.Grass).Mottle() + timbers.Paint(Palette.Bark)
            + HouseParts.Chimney(2.1f).At(0.8f, 0, 0.7f) + Rocks.Lump(0.24f, 3, detail: 0).Scatter(7, 1)
            + Undergrowth.Fern().AtEach((-0.8f, 0, 0.4f), (1.1f, 0, -1.35f))).Crooked(0.07f).Grounded();
    }

    /// <summary>Five cells long and three wide, around its middle. A broken one has lost its middle planks.</summary>
    public static Model Bridge(bool isBroken = false)
    {
        const int Planks = 13;
        // Integer division makes the middle plank 6, so planks run from -2.28 to 2.28 with gaps of
        // 0.03. Breaking removes planks 3 to 9 and leaves three at each end. The remainder turns
        // neighbours by -1, 0 or 1 degree.
        var deck = Model.Repeat(Planks, plank => isBroken && plank is > 2 and < 10
            ? Model.Empty
            : Shape.Box(0.35f, 0.1f, 2.7f, bevel: 0.02f).Turn(plank % 3 - 1).At((plank - Planks / 2) * 0.38f, -0.04f, 0)).Paint(Palette.Oak).Mottle(0.1f);
        // Two posts mirrored twice make eight. They start at y = -0.6, below the deck.
        var posts = Shape.Cylinder(0.1f, 1.4f, 6, bevel: 0.03f).Raised(-0.6f).AtEach((2.3f, 0, 1.3f), (0.9f, 0, 1.3f)).MirrorX().MirrorZ();
        var rails = isBroken
            ? Shape.Beam((2.3f, 0.62f, 1.3f), (0.6f, -0.1f, 1.1f), 0.09f).MirrorX().MirrorZ() + Shape.Box(0.35f, 0.1f, 2).Roll(25).Turn(24).At(0.4f, -0.1f, 0)
            : Shape.Box(4.8f, 0.09f, 0.09f, bevel: 0.02f).At(0, 0, 1.3f).AtHeights(0.3f, 0.62f).MirrorZ();
        // Returned without Grounded, so y = 0 stays near the deck's surface and the posts reach
        // below it.
        return deck + (posts + rails).Paint(Palette.Bark, Palette.Oak);
    }

    /// <summary>An old garden gate, one cell wide and facing -z like a house. Mended, it stands open; broken, it is choked with fallen stone.</summary>
    public static Model OldGate(bool isBroken = false)
    {
        // Each leaf is turned about its own origin and then moved here, so it swings on its hinge.
        // The right leaf is mirrored first and therefore turns the opposite way.
        const float Hinge = 0.46f;
        var leaf = Mechanisms.GateLeaf(Palette.Forest);
        if (!isBroken)
            return Mechanisms.GatePosts() + leaf.Turn(-100).At(-Hinge, 0, 0) + leaf.Scale(-1, 1, 1).Turn(100).At(Hinge, 0, 0)
                + Undergrowth.Fern().Scale(0.6f).At(0.72f, 0, -0.3f);

        // The right-hand post in two pieces: the 0.62 stump and the 0.5 toppled part together come
        // close to the 1.15 of the one still standing.
        var stump = Shape.Box(0.24f, 0.62f, 0.28f, bevel: 0.04f).Jitter(0.03f).Paint(Palette.Stone, Palette.PaleStone).Mottle().At(0.58f, 0, 0);
        var toppled = Shape.Box(0.24f, 0.5f, 0.28f, bevel: 0.04f).Paint(Palette.Stone, Palette.PaleStone).Mottle().Roll(-78).Turn(25).At(0.95f, 0.14f, -0.35f);
        var standing = Shape.Box(0.24f, 1.15f, 0.28f, bevel: 0.04f).Paint(Palette.Stone, Palette.PaleStone).Mottle().Roll(6).At(-0.58f, 0, 0);
        return (standing + stump + toppled
            + leaf.Pitch(-84).Turn(12).At(-0.45f, 0.06f, -0.1f)
            + leaf.Scale(-1, 1, 1).Roll(-18).Turn(35).At(Hinge, 0.1f, 0)
            + Stonework.Rubble().At(0.05f, 0, 0.15f) + Finds.Brambles().Scale(0.7f).At(-0.1f, 0, 0.1f)).Crooked(0.05f).Grounded();
    }
}
