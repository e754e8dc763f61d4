namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What the traders of Coral Reach set out. One cell each.</summary>
public static class Market
{
    /// <summary>Three woven baskets heaped with saffron, paprika and turmeric, and a brass scoop.</summary>
    public static Model SpiceBaskets()
    {
        Color[] spices = [Palette.Mango, Palette.Terracotta, Palette.Gold];
        (float X, float Z, float Size)[] spots = [(-0.2f, 0.12f, 1), (0.22f, 0.1f, 0.85f), (0.02f, -0.22f, 0.9f)];
        var baskets = Model.Repeat(spots.Length, index =>
        {
            var (x, z, size) = spots[index];
            var basket = Shape.Lathe(9, (0.16f, 0), (0.22f, 0.2f), (0.2f, 0.22f)).Paint(Palette.Straw, Palette.Brass).Mottle(0.12f)
                + Shape.Hoop(0.215f, 0.025f, 9).Raised(0.2f).Paint(Palette.Oak)
                + Shape.Dome(0.19f, 8).Scale(1, 0.55f, 1).Raised(0.2f).Paint(spices[index]).Jitter(0.01f);
            return basket.Scale(size).At(x, 0, z);
        });
        var scoop = Shape.Lathe(6, (0.04f, 0), (0.06f, 0.05f)).Paint(Palette.Brass) + Shape.Box(0.02f, 0.02f, 0.14f).At(0, 0.04f, 0.09f).Paint(Palette.Walnut);
        return (baskets + scoop.Turn(30).Pitch(-15).At(0.24f, 0.19f, 0.08f)).Grounded();
    }
}
