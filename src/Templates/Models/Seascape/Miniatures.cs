/*
 * Builds the small scene for each of ten islands, one method per island, as a sum of terraces,
 * buildings, plants and crags. On every island the terraces get smaller, taller and further
 * towards +z, so each level stays open on the harbour side. The second Terrace number is repeated
 * by hand as the y of what stands on that level, so the two must change together. Parts are as a
 * rule scaled and turned first and moved last, because a later turn or scale would also act on the
 * offset.
 */
using static Quillhaven.Kelpmoor.Templates.Models.Seascape.Land;

namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>What stands on each island's beach on the map. The harbour is towards -z.</summary>
public static class Miniatures
{
    /// <summary>
    /// Ground at 2 carries the house and two trees, 4.4 the third tree and 6.2 the cream pole. The
    /// four discs lie at 2.03, just clear of the ground so the surfaces don't flicker through each
    /// other, and run from z -3.8 to -5.5 towards the harbour. Their Paint colours nothing else,
    /// since a method call binds tighter than +.
    /// </summary>
    public static Model Home() =>
        Terrace(8.4f, 2, Palette.Grass, 1).At(0, 0, 1) + Terrace(4.6f, 4.4f, Palette.Lime, 4).At(2, 0, 4)
            + Terrace(2.2f, 6.2f, Palette.Grass, 2).At(3, 0, 5)
        + House(Palette.Coral).Scale(1.7f).Turn(-12).At(-2.8f, 2, -1.4f)
        + Shape.Disc(0.5f, 6).AtEach((-2.2f, 2.03f, -3.8f), (-1.2f, 2.03f, -4.7f), (0.1f, 2.03f, -5.1f), (1.4f, 2.03f, -5.5f))
            .Paint(Palette.Sand)
        + Tree(1).Scale(1.3f).At(-4.4f, 2, 4) + Tree(2, Palette.Blossom).Scale(1.2f).At(4.8f, 2, -1.6f) + Tree(3).At(-0.6f, 4.4f, 5)
        + Trees.Palm().Scale(1.5f).At(-7.6f, 0.5f, -4.6f) + Trees.Palm(1).Scale(1.3f).At(8, 0.5f, -4)
        + Crag(1.2f, 1).At(-10.5f, 0, 2) + Crag(0.8f, 2).At(10.6f, 0, 3)
        + Shape.Cylinder(0.1f, 3.6f, 5).At(3, 6.2f, 5).Paint(Palette.Cream);

    /// <summary>
    /// The lighthouse repeats the x and z of the third terrace, 5.4 and 4.6, and its height of 5.6,
    /// so moving that terrace means moving both. The navy house is stretched in y only, 1.6 against
    /// 1.2, which makes it the tall one. The rowing boat lies at 0.6, below the lowest ground at
    /// 1.7.
    /// </summary>
    public static Model GullRock() =>
        Terrace(8.6f, 1.7f, Palette.PaleStone, 2, Palette.Stone).At(0, 0, 0.6f)
            + Terrace(5.6f, 3.6f, Palette.Grass, 5, Palette.Stone).At(-0.6f, 0, 4)
        + Terrace(2.9f, 5.6f, Palette.Lime, 3, Palette.Stone).At(5.4f, 0, 4.6f) + Landmarks.Lighthouse().Scale(1.15f).At(5.4f, 5.6f, 4.6f)
        + House(Palette.Terracotta).Scale(1.25f).Turn(20).At(-5, 1.7f, -2.2f) + House(Palette.Teal).Scale(1.15f).At(-1.4f, 1.7f, -3.4f)
        + House(Palette.Mango).Scale(1.2f).Turn(-25).At(4.6f, 1.7f, -1.8f)
        + House(Palette.Navy).Scale(1.2f, 1.6f, 1.2f).Turn(8).At(-3, 3.6f, 3)
        + House(Palette.Coral).Scale(1.15f).Turn(-10).At(0.6f, 3.6f, 2) + Tree(4).Scale(1.2f).At(-0.8f, 3.6f, 6.6f)
        + Cargo.Crate().AtEach((1.4f, 1.7f, -4.6f), (2.2f, 1.7f, -4.2f)) + Quayside.RowingBoat().Scale(1.3f).Turn(60).At(-5, 0.6f, -7)
        + Crag(1.7f, 3).At(11, 0, 4) + Crag(1, 4).At(12.6f, 0, 1) + Crag(1.1f, 5).At(-10.6f, 0, 3);

    public static Model BarleySteps()
    {
        // One colour per step, looked up by the step's index, so this needs at least as many
        // entries as the Repeat below has rounds.
        Color[] crops = [Palette.Straw, Palette.Grass, Palette.Gold, Palette.Lime];
        // Steps 0 to 3 shrink from 9 to 3.15 and rise by 1.25 each, giving tops at 1.8, 3.05, 4.3
        // and 5.55. The windmill, crops, house and trees below use these heights as plain numbers
        // and don't follow a change here.
        var steps = Model.Repeat(4, step =>
            Terrace(9 - step * 1.95f, 1.8f + step * 1.25f, crops[step], 3 + step).At(0, 0, 0.6f + step * 1.1f));
        // Lathe points are radius and height: 0.36 wide at the foot, drawn in to 0.18 at 0.5, then
        // flaring to 0.3 at the top like a tied sheaf.
        var stook = Shape.Lathe(5, (0.36f, 0), (0.18f, 0.5f), (0.3f, 0.85f)).Paint(Palette.Brass, Palette.Straw);
        var cabbage = Shape.Blob(0.36f, detail: 0).Paint(Palette.Forest, Palette.Leaf);
        // Each crop row is moved out first and turned afterwards, so the turn swings it along an
        // arc instead of spinning it on the spot; the last At shifts the arc's centre close to
        // that of its step. The stooks cover -8 to 76 degrees on the first step, and the cabbages
        // -65 to 65 degrees on the second.
        return steps + Landmarks.Windmill().Scale(1.25f).At(0, 5.55f, 4.2f)
            + Model.Repeat(8, i => stook.At(0, 1.8f, -7.5f).Turn(-8 + i * 12).At(0, 0, 0.8f))
            + Model.Repeat(11, i => cabbage.At(0, 3.2f, -5.8f).Turn(-65 + i * 13).At(0, 0, 1.8f))
            + House(Palette.Berry).Scale(1.25f).Turn(-35).At(5.6f, 1.8f, -4.2f)
            + Tree(5).Scale(1.2f).At(-7.4f, 1.8f, 2) + Tree(6, Palette.Mango).At(7.6f, 1.8f, 1.6f) + Crag(1, 6).At(-10.4f, 0, -3);
    }

    /// <summary>
    /// The four boxes form a stair: all start at the lower ground, 2.2, and grow from 0.5 to 2
    /// high, so the last one ends at 4.2, level with the upper terrace. They are 0.6 deep but only
    /// 0.55 apart, and the overlap keeps gaps from showing.
    /// </summary>
    public static Model Mossgate() =>
        Terrace(8.8f, 2.2f, Palette.Leaf, 4, Palette.Slate).At(0, 0, 0.6f)
            + Terrace(5, 4.2f, Palette.Grass, 7, Palette.Slate).At(0.4f, 0, 3.6f)
        + Stonework.Archway().Scale(2).At(0.4f, 4.2f, 2.4f)
        + Model.Repeat(4, step => Shape.Box(2.8f, 0.5f + step * 0.5f, 0.6f).At(0.4f, 2.2f, -2.8f + step * 0.55f))
            .Paint(Palette.Stone, Palette.PaleStone)
        + Stonework.Column().Scale(1.5f).At(-3, 2.2f, -3.2f) + Stonework.BrokenColumn().Scale(1.7f).At(3.8f, 2.2f, -3.4f)
        + Stonework.Idol().Scale(1.6f).Turn(20).At(-6, 2.2f, -0.6f)
        + Fir().Scale(1.5f).AtEach((-5.4f, 2.2f, 4.6f), (6.6f, 2.2f, 2.4f), (-1.8f, 4.2f, 6.4f), (2.8f, 4.2f, 6.2f))
        + Crag(2, 7).At(-9.6f, 0.4f, 5) + Crag(1.4f, 8).At(10.4f, 0, -1) + Crag(0.9f, 9).At(-8.6f, 0, -7);

    /// <summary>
    /// Three levels at 1.4, 2.2 and 4: the teal house and the palm use the lowest, the stalls and
    /// fountain the middle, and the clock tower with the other houses the top.
    /// </summary>
    public static Model SaffronQuay() =>
        Terrace(8.8f, 1.4f, Palette.PaleStone, 10, Palette.Stone).At(0, 0, 0.4f)
            + Terrace(7, 2.2f, Palette.Sand, 11, Palette.Ochre).At(0, 0, 1.6f) + Terrace(4.8f, 4, Palette.Grass, 12, Palette.Ochre).At(0.4f, 0, 4.6f)
        + TownLandmarks.ClockTower().Scale(1.3f).At(0.4f, 4, 5.4f)
        + Village.MarketStall().Scale(0.8f).Turn(-8).At(-3.4f, 2.2f, -1.6f) + Village.MarketStall(1).Scale(0.8f).Turn(10).At(3, 2.2f, -2)
        + Village.Fountain().Scale(0.6f).At(-0.2f, 2.2f, 0.2f)
        + House(Palette.Terracotta).Scale(1.2f).Turn(15).At(-4.2f, 4, 4.4f) + House(Palette.Mango).Scale(1.1f).Turn(-20).At(4.6f, 4, 3.8f)
        + House(Palette.Teal).Scale(1.15f).Turn(30).At(-6.4f, 1.4f, -3.8f)
        + Trees.Palm().Scale(1.4f).At(7.6f, 1.4f, -3.4f) + Tree(13, Palette.Blossom).Scale(1.1f).At(-2.4f, 4, 7.6f)
        + Crag(1.3f, 10).At(10.6f, 0, 2.6f) + Crag(0.9f, 11).At(-10.8f, 0, 1);

    /// <summary>
    /// One rowing boat rests on the sand at 1.2, while the other lies at 0.2 and further out, below
    /// the jetty's 0.4. Only the first has to follow a change to the lowest terrace.
    /// </summary>
    public static Model Brinewick() =>
        Terrace(9, 1.2f, Palette.Sand, 14, Palette.Ochre).At(0, 0, 0.2f) + Terrace(6.6f, 2.6f, Palette.Lime, 15, Palette.Ochre).At(0, 0, 3.4f)
            + Terrace(3.6f, 3.8f, Palette.Grass, 16, Palette.Ochre).At(-0.6f, 0, 5.6f)
        + Jetty(5).At(-6.2f, 0.4f, -6)
        + TownLandmarks.Smokehouse().Scale(1.35f).Turn(-10).At(3.2f, 2.6f, 3) + Fishery.NetRack().Scale(1.2f).At(-2.6f, 1.2f, -4.2f)
        + House(Palette.Teal).Scale(1.1f).Turn(20).At(-4.6f, 2.6f, 2.4f) + House(Palette.Gold).Scale(1.05f).Turn(-30).At(6.6f, 2.6f, 0.6f)
        + House(Palette.Coral).Scale(1.1f).At(-0.8f, 3.8f, 5.4f)
        + Quayside.RowingBoat().Scale(1.3f).Turn(80).At(1.4f, 1.2f, -5.6f) + Quayside.RowingBoat().Scale(1.2f).Turn(-60).At(-8.8f, 0.2f, -9.4f)
        + Fir().Scale(1.2f).AtEach((-3.6f, 3.8f, 7), (2.6f, 3.8f, 7.4f)) + Trees.Palm(1).Scale(1.3f).At(8.2f, 1.2f, -2.8f)
        + Crag(1.1f, 14).At(-10.4f, 0, 3.2f) + Crag(0.8f, 15).At(10.2f, 0, 4.6f);

    /// <summary>
    /// The cut stones are spread over three of the four levels, so each AtEach entry carries its
    /// own ground height: 2.2, 1, 4.4 and 4.4. Changing one terrace affects only the entries with
    /// its number.
    /// </summary>
    public static Model Flintcrag() =>
        Terrace(8.8f, 1, Palette.Sand, 18, Palette.Ochre).At(0, 0, 0.2f) + Terrace(7.4f, 2.2f, Palette.Ochre, 19, Palette.Clay).At(0, 0, 2)
            + Terrace(5.8f, 4.4f, Palette.Ochre, 20, Palette.Clay).At(0.4f, 0, 3.8f) + Terrace(3.6f, 6.6f, Palette.Grass, 21, Palette.Clay).At(-0.4f, 0, 5.6f)
        + Quarry.Crane().Scale(1.5f).Turn(20).At(4.6f, 2.2f, -1.4f)
        + Quarry.CutStone().Scale(2).AtEach((-3.6f, 2.2f, -2.6f), (-1.6f, 1, -5.6f), (2.2f, 4.4f, 1.6f), (-5, 4.4f, 2.4f))
        + House(Palette.Slate).Scale(1.1f).Turn(-15).At(-4.2f, 4.4f, 4.4f)
        + Fir().Scale(1.25f).AtEach((-2.4f, 6.6f, 6.2f), (1.2f, 6.6f, 7), (-0.6f, 6.6f, 4.4f))
        + Tree(22, Palette.Mango).Scale(1.1f).At(5.8f, 4.4f, 4.6f)
        + Crag(1.6f, 18).At(10.4f, 0, 1.6f) + Crag(1.2f, 19).At(-10.2f, 0, 3) + Crag(0.9f, 20).At(8.6f, 0, -6.4f);

    /// <summary>
    /// The tents, booth and stalls share the upper ground at 2, and the palms and parasol ring them
    /// on the sand at 1.
    /// </summary>
    public static Model BuntingCay() =>
        Terrace(9.2f, 1, Palette.Sand, 24, Palette.Ochre).At(0, 0, 0.6f) + Terrace(6.4f, 2, Palette.Grass, 25, Palette.Ochre).At(0, 0, 3)
        + Fairground.BigTop().Scale(1.5f).At(-0.6f, 2, 3.6f) + Fairground.TicketBooth().Scale(1.4f).At(-4.6f, 2, 0.4f)
        + Village.MarketStall().Scale(0.8f).Turn(-20).At(4.2f, 2, 1) + Village.MarketStall(1).Scale(0.8f).Turn(15).At(4.8f, 2, 4.6f)
        + Trees.Palm().Scale(1.4f).AtEach((-7.8f, 1, -2.4f), (7.6f, 1, -3.6f), (-5.8f, 1, 6.6f)) + Trees.Palm(1).Scale(1.3f).At(6.4f, 1, 7)
        + Quayside.Parasol().Scale(1.6f).At(2.4f, 1, -6.4f) + Crag(0.9f, 24).At(-10.4f, 0, 2.6f);

    /// <summary>
    /// The flattest island, with ground at 0.8 and 1.7. A change to 0.8 also touches the boat, the
    /// palm, both pieces of driftwood and the last two reed clumps.
    /// </summary>
    public static Model TansyBar() =>
        Terrace(9.4f, 0.8f, Palette.Sand, 28, Palette.Ochre).At(0, 0, 0.8f) + Terrace(5.4f, 1.7f, Palette.Straw, 29, Palette.Ochre).At(-0.4f, 0, 3.6f)
        + Quayside.RowingBoat().Scale(1.4f).Turn(120).At(-4.6f, 0.8f, -3.6f)
        + Undergrowth.Reeds().Scale(2).AtEach((-2.6f, 1.7f, 2.2f), (2.8f, 1.7f, 4.6f), (0.4f, 1.7f, 6.2f), (-5.2f, 0.8f, 5.4f), (6.4f, 0.8f, 1.4f))
        + Undergrowth.Driftwood().Scale(2).AtEach((3.6f, 0.8f, -4.2f), (-7, 0.8f, 0.6f)) + Trees.Palm(1).Scale(1.3f).At(7.2f, 0.8f, -2.6f)
        + House(Palette.Straw).Scale(0.95f).Turn(25).At(1.2f, 1.7f, 2) + Crag(0.8f, 28).At(-10, 0, 2);

    /// <summary>
    /// The Paint after Repeat covers the three stone steps as one model, and the idol and first
    /// crystals stand at 4.4, the top terrace's height.
    /// </summary>
    public static Model SunstoneIsle() =>
        Terrace(8.6f, 1, Palette.Sand, 32, Palette.Ochre).At(0, 0, 0.4f) + Terrace(6.6f, 2.2f, Palette.Leaf, 33, Palette.Stone).At(0, 0, 2.4f)
            + Terrace(4.4f, 4.4f, Palette.Grass, 34, Palette.Stone).At(0.2f, 0, 4.8f)
        + Stonework.Idol().Scale(2).At(0.2f, 4.4f, 5.2f) + Stonework.Column().Scale(1.5f).AtEach((-3, 2.2f, 0.4f), (3.4f, 2.2f, 0.2f))
        + Stonework.BrokenColumn().Scale(1.6f).At(-5, 2.2f, 3.4f)
        + Caves.Crystals(1).Scale(2.4f).AtEach((2.8f, 4.4f, 4), (-2.2f, 4.4f, 6)) + Caves.Crystals().Scale(2).At(5.4f, 2.2f, 3.6f)
        + Model.Repeat(3, step => Shape.Box(2.2f, 1.2f + step * 0.5f, 0.6f).At(0.2f, 1, -1.6f + step * 0.55f)).Paint(Palette.Stone, Palette.PaleStone)
        + Fir().Scale(1.1f).At(4.8f, 4.4f, 6.6f) + Crag(1.3f, 32).At(-9.8f, 0, 1.6f) + Crag(1, 33).At(9.6f, 0, 3.6f);
}
