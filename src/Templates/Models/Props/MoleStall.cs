namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>
/// The whack-a-mole stall: a striped cabinet with five holes in its top, a painted back board hung with lights and bunting under a scalloped awning, and a
/// mallet on the counter. Three cells wide; the player stands in front of it, on the -z side. The moles are separate, so that they
/// can rise.
/// </summary>
public static class MoleStall
{
    public const float CounterTop = 0.86f, HoleRadius = 0.14f;

    /// <summary>Where each mole's hole is, on the counter, from the stall's middle.</summary>
    public static readonly Vector3[] Holes =
    [
        new(-0.62f, CounterTop, 0.17f), new(-0.31f, CounterTop, -0.17f), new(0, CounterTop, 0.17f), new(0.31f, CounterTop, -0.17f), new(0.62f, CounterTop, 0.17f),
    ];

    private const float Width = 2.5f, Depth = 0.9f, BackZ = 0.52f, BoardHeight = 1.2f, CanopyHeight = 2.3f;

    /// <summary>
    /// Cut into small faces, since the game's camera fills the screen with it, and drawn from what that camera sees first to what
    /// the counter and the canopy hide from it, so that the hidden parts are left unshaded: the holes, which lie on the counter
    /// top, go before it.
    /// </summary>
    public static Model Stall() => (Mallet().Turn(-25).At(1.0f, CounterTop + 0.06f, -0.34f) + Canopy() + Cabinet() + Board())
        .Crooked(0.015f).Grounded().Cut();

    /// <summary>A mole in a hat of its own, its foot at the origin; about 0.38 tall.</summary>
    /// <param name="look">0 to 3: bare, a hard hat, a sailor's cap, a bow.</param>
    public static Model Mole(int look)
    {
        var body = Shape.Lathe(8, (0.1f, 0), (0.13f, 0.12f), (0.12f, 0.24f), (0.07f, 0.33f), (0, 0.36f)).Jitter(0.008f).Smooth().Paint(Palette.Clay);
        var belly = Shape.Ball(0.08f, 6).Scale(1, 1.2f, 0.5f).At(0, 0.14f, -0.1f).Paint(Palette.Sand);
        var snout = Shape.Ball(0.055f, 6).Scale(1.1f, 0.8f, 1).At(0, 0.25f, -0.11f).Paint(Palette.Sand)
            + Shape.Ball(0.028f, 5).At(0, 0.27f, -0.16f).Paint(Palette.Blossom);
        var eyes = Shape.Ball(0.018f, 5).At(0.045f, 0.31f, -0.08f).MirrorX().Paint(Palette.Ink);
        var paws = Shape.Ball(0.04f, 5).Scale(1.3f, 0.6f, 1).At(0.09f, 0.22f, -0.08f).MirrorX().Paint(Palette.Blossom);
        return body + belly + snout + eyes + paws + Hat(look);
    }

    /// <summary>A fat wooden mallet with a striped head, lying on its side. Its middle is at the origin.</summary>
    public static Model Mallet()
    {
        var handle = Shape.Cylinder(0.025f, 0.5f, 6).Roll(90).At(0.25f, 0, 0).Paint(Palette.Oak);
        var head = Shape.Cylinder(0.085f, 0.24f, 8, bevel: 0.02f).Pitch(90).At(0.02f, 0, -0.12f).Paint(Palette.Coral)
            + Shape.Hoop(0.088f, 0.02f, 8).Pitch(90).At(0.02f, 0, 0).Paint(Palette.Cream) + Shape.Hoop(0.088f, 0.02f, 8).Pitch(90).At(0.02f, 0, 0.07f).Paint(Palette.Cream);
        return handle + head.At(-0.25f, 0.06f, 0);
    }

    private static Model Hat(int look) => (look % 4) switch
    {
        1 => Shape.Dome(0.1f, 8).Raised(0.3f).Paint(Palette.Gold) + Shape.Cylinder(0.12f, 0.015f, 8).Raised(0.3f).Paint(Palette.Mango),
        2 => Shape.Cylinder(0.07f, 0.06f, 8).Raised(0.32f).Paint(Palette.White) + Shape.Disc(0.09f, 8).Raised(0.38f).Paint(Palette.Navy),
        3 => Shape.Ball(0.035f, 5).Scale(1.4f, 0.8f, 0.7f).At(0.04f, 0.35f, 0).MirrorX().Paint(Palette.Berry),
        _ => Model.Empty,
    };

    private static Model Cabinet()
    {
        const int Stripes = 10;
        var stripe = Shape.Box(Width / Stripes, CounterTop - 0.06f, 0.05f);
        var front = Model.Repeat(Stripes, index => stripe.Paint(index % 2 == 0 ? Palette.Coral : Palette.Cream)
            .At((index - (Stripes - 1) / 2f) * Width / Stripes, 0, -Depth / 2));
        var sides = Shape.Box(0.05f, CounterTop - 0.06f, Depth).At(Width / 2 - 0.02f, 0, 0).MirrorX().Paint(Palette.Teal);
        var back = Shape.Box(Width, CounterTop - 0.06f, 0.05f).At(0, 0, Depth / 2).Paint(Palette.Teal);
        var top = Shape.Box(Width + 0.12f, 0.08f, Depth + 0.12f, bevel: 0.025f).Raised(CounterTop - 0.08f).Paint(Palette.Walnut);
        var trim = Shape.Box(Width + 0.14f, 0.05f, 0.04f).At(0, CounterTop - 0.18f, -Depth / 2 - 0.05f).Paint(Palette.Gold);
        var stars = Shape.Star(0.09f, 0.02f).Row(4, 0.6f).At(0, 0.4f, -Depth / 2 - 0.04f).Paint(Palette.Gold);
        var holes = Model.Repeat(Holes.Length, index => (Shape.Disc(HoleRadius, 10).Raised(0.005f).Paint(Palette.Ink)
            + Shape.Torus(HoleRadius + 0.01f, 0.025f, 10, 4).Paint(Palette.Bark)).At(Holes[index].X, CounterTop, Holes[index].Z));
        return holes + top + trim + stars + front + sides + back;
    }

    private static Model Board()
    {
        var panel = Shape.Box(Width - 0.2f, BoardHeight, 0.06f, bevel: 0.02f).At(0, CounterTop, BackZ).Paint(Palette.Mango);
        var frame = Shape.Box(Width - 0.1f, 0.07f, 0.08f).AtHeights(CounterTop, CounterTop + BoardHeight).At(0, 0, BackZ).Paint(Palette.Walnut);
        var face = (Shape.Ball(0.28f, 8).Scale(1, 1, 0.25f).Paint(Palette.Clay) + Shape.Ball(0.1f, 6).Scale(1, 0.8f, 0.4f).At(0, -0.06f, -0.06f).Paint(Palette.Sand)
            + Shape.Ball(0.04f, 5).At(0.1f, 0.08f, -0.06f).MirrorX().Paint(Palette.Ink)).At(0, CounterTop + 0.62f, BackZ - 0.05f);
        var stars = Shape.Star(0.1f, 0.02f).AtEach((-0.8f, 0, 0), (0.8f, 0, 0)).At(0, CounterTop + 0.62f, BackZ - 0.04f).Paint(Palette.Cream);
        return panel + frame + face + stars;
    }

    /// <summary>
    /// Kept to the back of the stall: the camera looks down over the player's shoulder at the holes, and a canopy over the counter
    /// would stand in its way.
    /// </summary>
    private static Model Canopy()
    {
        const int Stripes = 8, Bulbs = 9, Flags = 10;
        var posts = Shape.Cylinder(0.05f, CanopyHeight, 6).AtEach((-Width / 2, 0, BackZ), (Width / 2, 0, BackZ)).Paint(Palette.Cream, Palette.Coral);
        var stripe = Shape.Box(Width / Stripes, 0.04f, 0.5f);
        var roof = Model.Repeat(Stripes, index => stripe.Paint(index % 2 == 0 ? Palette.Teal : Palette.Cream)
            .At((index - (Stripes - 1) / 2f) * Width / Stripes, 0, 0)).Pitch(-18).At(0, CanopyHeight, BackZ + 0.05f);
        var scallops = Shape.Cone(Width / Stripes / 2, 0.14f, 5).Pitch(180).Row(Stripes, Width / Stripes).Paint(Palette.Gold)
            .At(0, CanopyHeight - 0.16f, BackZ - 0.2f);
        var bulbs = Shape.Ball(0.045f, 5).Row(Bulbs, (Width - 0.3f) / (Bulbs - 1)).At(0, CounterTop + BoardHeight + 0.07f, BackZ - 0.06f)
            .Paint(Palette.Lamplight).Glowing(0.9f);
        var rope = Shape.Rope((-Width / 2, CanopyHeight - 0.3f, BackZ - 0.22f), (Width / 2, CanopyHeight - 0.3f, BackZ - 0.22f), sag: 0.14f, radius: 0.012f)
            .Paint(Palette.Rope);
        var flags = Model.Repeat(Flags, index =>
        {
            var x = (index - (Flags - 1) / 2f) * Width / Flags;
            var sag = 0.14f * (1 - MathF.Pow(2 * x / Width, 2));
            return Shape.Extrude(0.01f, (-0.07f, 0), (0.07f, 0), (0, -0.14f)).Paint(index % 3 == 0 ? Palette.Coral : index % 3 == 1 ? Palette.Cream : Palette.Teal)
                .At(x, CanopyHeight - 0.31f - sag, BackZ - 0.23f);
        });
        var finials = Shape.Ball(0.07f, 6).AtEach((-Width / 2, 0, BackZ), (Width / 2, 0, BackZ)).Raised(CanopyHeight + 0.1f).Paint(Palette.Gold);
        return posts + roof + scallops + bulbs + rope + flags + finials;
    }
}
