/*
 * Assembles a market stall from a trade, which supplies colours and goods, and a size, which
 * decides how much is built. Stall is the way in: it starts with the counter and the display
 * beside it, then adds further groups of parts as the size passes each threshold. The helpers
 * build their parts around a local origin and share the constants for width and depth, so counter,
 * awning and shelf line up. A trade carries its goods as functions, and the counter and the back
 * shelf call them for each copy they set out.
 */
using Quillhaven.Kelpmoor.Templates.Models.Props;

namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>
/// The stalls of the home island's traders, two cells wide, one for each of four sizes. The trader stands behind the counter, on the
/// stall's right-hand cell; each size adds to the last: an awning, then a back shelf and a lantern, then bunting and a pennant.
/// </summary>
public static class TraderStalls
{
    /// <summary>
    /// Stall only compares against thresholds, so a size below 1 builds the same as 1 and a size
    /// above 4 the same as 4. Raising this number alone adds nothing to a stall.
    /// </summary>
    public const int Sizes = 4;

    /// <summary>
    /// Customers are towards negative z. The counter is centred at -0.3 and the back posts stand at
    /// 0.42, which leaves the trader's space between them.
    /// </summary>
    private const float Width = 1.9f, CounterHeight = 0.82f, CounterDepth = 0.34f, CounterZ = -0.3f, BackZ = 0.42f;

    /// <summary>What makes one trade's stall its own: the awning's stripes and the goods it sets out.</summary>
    public sealed record Trade(Color Stripe, Color Trim, Func<Model> Goods, Func<Model> Display);

    /// <summary>
    /// The last two arguments are methods, not models, so nothing is built until a stall asks for
    /// it. Goods should sit on y = 0 around the origin, since they are placed straight onto
    /// counters and shelves.
    /// </summary>
    public static readonly Trade Grocer = new(Palette.Mango, Palette.Terracotta, Produce, ProduceCrates);
    public static readonly Trade Woodwork = new(Palette.Forest, Palette.Oak, Planks, LogPile);
    public static readonly Trade Fishmonger = new(Palette.Teal, Palette.Navy, FishOnIce, FishBarrel);

    /// <param name="size">From 1, the smallest, to <see cref="Sizes"/>.</param>
    public static Model Stall(Trade trade, int size)
    {
        // Placed from the full Width, at x = -1.25, so the display stays put when the counter
        // widens at size 3.
        var stall = Counter(trade, size) + trade.Display().At(-Width / 2 - 0.3f, 0, CounterZ - 0.05f);
        if (size >= 2)
            stall += Awning(trade, size);
        if (size >= 3)
            stall += BackShelf(trade) + Lantern().At(Width / 2 - 0.1f, 1.75f, CounterZ - 0.25f);
        if (size >= 4)
            stall += Bunting(trade) + Pennant(trade).At(0, 2.45f, 0.05f) + Cargo.Barrel().Scale(0.7f).At(Width / 2 + 0.35f, 0, CounterZ - 0.05f);
        return stall.Crooked(0.015f).Grounded();
    }

    /// <summary>
    /// 1.52 for the two smaller sizes and 1.9 from size 3.
    /// </summary>
    private static float CounterWidth(int size) => size >= 3 ? Width : Width * 0.8f;

    /// <summary>
    /// Everything is laid out around z = 0 and shifted to CounterZ in one move at the end, so
    /// offsets in here are relative to the counter's own middle.
    /// </summary>
    private static Model Counter(Trade trade, int size)
    {
        var width = CounterWidth(size);
        var top = Shape.Box(width + 0.1f, 0.07f, CounterDepth + 0.08f, bevel: 0.02f).Raised(CounterHeight).Paint(Palette.Walnut);
        var front = Shape.Box(width, CounterHeight, 0.05f, bevel: 0.01f).At(0, 0, -CounterDepth / 2).Paint(Palette.Oak).Mottle(0.08f)
            + Shape.Box(0.06f, CounterHeight - 0.1f, 0.02f).Row(5, width / 5).At(0, 0.05f, -CounterDepth / 2 - 0.03f).Paint(Palette.Bark);
        var skirt = Shape.Box(width, 0.12f, 0.02f).At(0, CounterHeight - 0.16f, -CounterDepth / 2 - 0.04f).Paint(trade.Stripe);
        var legs = Shape.Box(0.08f, CounterHeight, 0.08f).AtEach((-width / 2 + 0.05f, 0, CounterDepth / 2 - 0.05f), (width / 2 - 0.05f, 0, CounterDepth / 2 - 0.05f))
            .Paint(Palette.Bark);
        // The second heap is turned half round so that the same goods don't look like a plain
        // copy.
        var goods = trade.Goods().At(-width / 4, CounterHeight + 0.04f, 0) + trade.Goods().Turn(180).At(width / 4, CounterHeight + 0.04f, 0.02f);
        return (top + front + skirt + legs + goods).At(0, 0, CounterZ);
    }

    private static Model Awning(Trade trade, int size)
    {
        // Larger stalls lift the awning by 0.2; canvas, scallops and posts all follow this one
        // height.
        var height = size >= 3 ? 2.05f : 1.85f;
        const int Stripes = 7;
        var stripe = Shape.Box(Width / Stripes, 0.04f, 1.1f);
        // Offsets run from -3 to 3 stripe widths, so seven stripes exactly fill Width, and the
        // even indexes put the trade's colour on both outer edges. The canvas is pitched before it
        // is lifted, so it tilts about its own middle.
        var canvas = Model.Repeat(Stripes, index => stripe.Paint(index % 2 == 0 ? trade.Stripe : Palette.Cream)
            .At((index - (Stripes - 1) / 2f) * Width / Stripes, 0, 0)).Pitch(12).At(0, height, -0.05f);
        // One cone per stripe, half a stripe in radius, turned over so the points hang down.
        var scallops = Shape.Cone(Width / Stripes / 2, 0.14f, 5).Pitch(180).Row(Stripes, Width / Stripes).Paint(trade.Trim)
            .At(0, height - 0.15f, -0.6f);
        var posts = Shape.Cylinder(0.05f, height, 6).AtEach((-Width / 2, 0, BackZ), (Width / 2, 0, BackZ), (-Width / 2, 0, -0.55f), (Width / 2, 0, -0.55f))
            .Paint(Palette.Oak, Palette.Driftwood);
        return canvas + scallops + posts;
    }

    private static Model BackShelf(Trade trade)
    {
        var shelves = Shape.Box(Width - 0.2f, 0.05f, 0.24f).AtHeights(0.55f, 1.05f).Paint(Palette.Oak)
            + Shape.Box(0.06f, 1.2f, 0.24f).At(Width / 2 - 0.13f, 0, 0).MirrorX().Paint(Palette.Bark);
        // The shelves are 0.05 thick, so stock at 0.58 and 1.08 is sunk slightly into the boards
        // at 0.55 and 1.05 and shows no gap.
        var stock = trade.Goods().Scale(0.8f).At(-0.45f, 0.58f, 0) + trade.Goods().Scale(0.8f).At(0.45f, 1.08f, 0);
        return (shelves + stock).At(0, 0, BackZ + 0.05f);
    }

    private static Model Lantern() =>
        Shape.Lathe(6, (0.05f, 0), (0.09f, 0.04f), (0.08f, 0.18f), (0.03f, 0.24f)).Paint(Palette.Lamplight).Glowing(0.8f)
        + Shape.Hoop(0.09f, 0.02f, 6).Raised(0.04f).Paint(Palette.Iron) + Shape.Cylinder(0.012f, 0.18f, 4).Raised(0.22f).Paint(Palette.Iron);

    private static Model Bunting(Trade trade)
    {
        const int Flags = 8;
        var rope = Shape.Rope((-Width / 2, 2.25f, -0.62f), (Width / 2, 2.25f, -0.62f), sag: 0.18f, radius: 0.012f).Paint(Palette.Rope);
        var flags = Model.Repeat(Flags, index =>
        {
            // Centres the flags: index 0 lands at -3.5 * 1.9 / 8, about -0.83, and index 7 at the
            // same distance on the right.
            var x = (index - (Flags - 1) / 2f) * Width / Flags;
            // A parabola that is 0.18 at the middle and 0 at the rope's ends. For index 0 it gives
            // about 0.04, so that flag hangs from 2.20. Keep the 0.18 equal to the rope's sag, or
            // the flags will part from it.
            var sag = 0.18f * (1 - MathF.Pow(2 * x / Width, 2));
            return Shape.Extrude(0.01f, (-0.08f, 0), (0.08f, 0), (0, -0.16f)).Paint(index % 2 == 0 ? trade.Trim : Palette.Cream)
                .At(x, 2.24f - sag, -0.63f);
        });
        return rope + flags;
    }

    /// <summary>
    /// Swaying applies to the cloth alone, because the call binds before the plus; the pole is left
    /// out of it.
    /// </summary>
    private static Model Pennant(Trade trade) =>
        Shape.Cylinder(0.025f, 0.5f, 5).Paint(Palette.Brass)
        + Shape.Extrude(0.01f, (0, 0), (0.34f, -0.08f), (0, -0.16f)).At(0.02f, 0.48f, 0).Paint(trade.Stripe).Swaying(0.6f);

    private static Model Produce()
    {
        var tray = Shape.Box(0.44f, 0.08f, 0.28f, bevel: 0.01f).Paint(Palette.Straw);
        var apples = Shape.Ball(0.06f, 6).Paint(Palette.Coral).Scatter(5, 0.12f, seed: 3).Raised(0.1f);
        var coconuts = Shape.Ball(0.075f, 6).Paint(Palette.Walnut).Mottle(0.2f).Scatter(2, 0.06f, seed: 7).At(0.12f, 0.12f, 0.04f);
        var greens = Shape.Leaf(0.16f, 0.08f, droop: 0.3f).Paint(Palette.Leaf).Around(4).At(-0.12f, 0.1f, -0.02f);
        return tray + apples + coconuts + greens;
    }

    private static Model ProduceCrates() =>
        Cargo.Crate(0.42f) + Shape.Ball(0.07f, 6).Paint(Palette.Lime).Scatter(4, 0.1f, seed: 5).Raised(0.42f)
        + Cargo.Crate(0.36f).Turn(14).At(0.05f, 0, -0.42f);

    /// <summary>
    /// Planks 0.04 thick are stacked every 0.045, which leaves a thin line between them. The second
    /// stack is moved before it is turned, so it swings slightly about the origin.
    /// </summary>
    private static Model Planks() =>
        Shape.Box(0.5f, 0.04f, 0.12f, bevel: 0.01f).Paint(Palette.Driftwood).AtHeights(0, 0.045f, 0.09f).Turn(6)
        + Shape.Box(0.5f, 0.04f, 0.12f, bevel: 0.01f).Paint(Palette.Oak).AtHeights(0, 0.045f).At(0, 0, 0.14f).Turn(-4)
        + Shape.Cylinder(0.03f, 0.14f, 5).Paint(Palette.Walnut).At(0.18f, 0.13f, 0.02f);

    /// <summary>
    /// The logs are rolled to lie along x before their faces are painted, so a normal mostly along
    /// x marks a sawn end. Spacing follows the radius of 0.11: two logs touch at 0.22 apart, and
    /// the third rests in the groove about 0.19 higher.
    /// </summary>
    private static Model LogPile() =>
        Shape.Cylinder(0.11f, 0.6f, 7).Roll(90).Paint(Palette.Bark).PaintFaces(face => MathF.Abs(face.Normal.X) > 0.8f ? Palette.Straw : null)
            .AtEach((0, 0.11f, 0), (0, 0.11f, 0.22f), (0, 0.3f, 0.11f));

    private static Model FishOnIce()
    {
        var tray = Shape.Box(0.46f, 0.06f, 0.3f, bevel: 0.01f).Paint(Palette.Silver) + Shape.Box(0.42f, 0.03f, 0.26f).Raised(0.05f).Paint(Palette.Foam);
        var fish = (Shape.Ball(0.05f, 6).Scale(2.4f, 0.6f, 0.9f) + Shape.Cone(0.05f, 0.08f, 4).Roll(90).At(0.15f, 0, 0))
            .Paint(Palette.Lagoon, Palette.Silver);
        return tray + fish.AtEach((0, 0.09f, -0.06f), (0.02f, 0.1f, 0.06f)).Turn(8) + Shape.Leaf(0.1f, 0.05f).Paint(Palette.Lime).At(-0.16f, 0.09f, 0.08f);
    }

    /// <summary>
    /// The draped sheet runs from y = 0.1 to 0.45 and bulges 0.05 towards the customer at its
    /// middle, where the sine peaks. It has no thickness, hence TwoSided.
    /// </summary>
    private static Model FishBarrel() =>
        Cargo.Barrel().Scale(0.6f) + Shape.Cone(0.05f, 0.16f, 4).Pitch(-70).Paint(Palette.Lagoon).AtEach((0.05f, 0.5f, 0), (-0.06f, 0.5f, 0.05f))
        + Shape.Surface(4, 3, (u, v) => new((u - 0.5f) * 0.5f, 0.1f + v * 0.35f, -0.25f - 0.05f * MathF.Sin(u * MathF.PI))).TwoSided()
            .Paint(Palette.DeepTeal).At(0, 0, 0.02f);
}
