namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What a small farm works with: the bread oven, the bird table, the nest box, the crop beds and their sign.</summary>
public static class Homestead
{
    /// <summary>Where a receiver shows what it holds, above its middle.</summary>
    public static readonly Vector3 OvenShelf = new(0, 0.78f, -0.52f), BirdTableTray = new(0, 1.32f, 0), NestStraw = new(0, 0.55f, -0.1f);

    /// <summary>A clay dome on a stone plinth, with an arched mouth, a chimney and a peel leaning on it.</summary>
    public static Model BreadOven() => (Shape.Box(1.3f, 0.45f, 1.1f, bevel: 0.06f).Paint(Palette.Stone, Palette.PaleStone).Mottle(0.12f)
        + Shape.Dome(0.56f, 10).Scale(1, 0.9f, 0.95f).Raised(0.45f).Jitter(0.015f).Paint(Palette.Terracotta, Palette.Clay)
        + Shape.Arch(0.36f, 0.3f, 0.1f).At(0, 0.47f, -0.5f).Paint(Palette.Ink)
        + Shape.Box(0.5f, 0.05f, 0.16f).At(0, 0.45f, -0.6f).Paint(Palette.PaleStone)
        + Shape.Cylinder(0.09f, 0.34f, 6).At(0.16f, 0.86f, 0.18f).Paint(Palette.Clay).PaintTop(Palette.Ink)
        + (Shape.Box(0.06f, 0.9f, 0.04f).At(0, 0.45f, 0) + Shape.Box(0.24f, 0.28f, 0.03f).Raised(0.9f)).Pitch(-18).At(0.62f, 0, -0.36f).Paint(Palette.Oak)
        + Shape.Box(0.14f, 0.1f, 0.3f, bevel: 0.02f).Paint(Palette.Bark).Row(3, 0.16f).At(-0.52f, 0, -0.5f)).Grounded();

    /// <summary>A tray on a post under a little pitched roof, with crumbs and a perching gull's worth of room.</summary>
    public static Model BirdTable() => (Shape.Cylinder(0.05f, 1.15f, 6).Paint(Palette.Bark)
        + Shape.Box(0.36f, 0.05f, 0.06f).Raised(0.05f).Paint(Palette.Bark) + Shape.Box(0.06f, 0.05f, 0.36f).Raised(0.05f).Paint(Palette.Bark)
        + Shape.Box(0.62f, 0.06f, 0.62f, bevel: 0.01f).Raised(1.15f).Paint(Palette.Oak)
        + Shape.Box(0.62f, 0.05f, 0.03f).At(0, 1.2f, 0.3f).MirrorZ().Paint(Palette.Walnut)
        + Shape.Box(0.04f, 0.42f, 0.04f).At(0.27f, 1.2f, 0.27f).MirrorX().MirrorZ().Paint(Palette.Bark)
        + HouseParts.Roof(0.8f, 0.3f, 0.8f, Palette.Coral, Palette.Oak).Raised(1.6f)
        + Shape.Ball(0.025f, 4).Centred().Scatter(7, 0.22f).Raised(1.2f).Paint(Palette.Straw)).Grounded();

    /// <summary>A box on legs with a sloping lid, full of straw.</summary>
    public static Model NestBox() => (Shape.Box(0.06f, 0.3f, 0.06f).At(0.3f, 0, 0.22f).MirrorX().MirrorZ().Paint(Palette.Bark)
        + Shape.Box(0.8f, 0.34f, 0.6f, bevel: 0.03f).Raised(0.28f).Paint(Palette.Oak).Mottle(0.05f)
        + Shape.Box(0.7f, 0.06f, 0.5f).Raised(0.56f).Paint(Palette.Straw).Jitter(0.02f)
        + Shape.Box(0.86f, 0.05f, 0.3f).Pitch(-25).At(0, 0.72f, 0.24f).Paint(Palette.Terracotta)
        + Shape.Leaf(0.14f, 0.03f, 0).Pitch(-60).Around(6, 0.3f).Raised(0.58f).Paint(Palette.Straw)).Grounded();

    /// <summary>A raised bed of dark soil edged with planks, its crop shown by the card over it.</summary>
    public static Model CropBed() => (Shape.Box(0.96f, 0.14f, 0.96f, bevel: 0.03f).Paint(Palette.Walnut)
        + Shape.Box(0.82f, 0.05f, 0.82f).Raised(0.12f).Paint(Palette.Soil).Jitter(0.015f)
        + Shape.Box(0.06f, 0.03f, 0.8f).Raised(0.16f).Row(3, 0.24f).Paint(Palette.Soil).Shade(0.8f)
        + Shape.Leaf(0.2f, 0.1f, 0.04f).Pitch(-40).Around(3).Scale(1.2f).Raised(0.16f).Paint(Palette.Leaf, Palette.Lime)
            .AtEach((-0.25f, 0, -0.2f), (0.25f, 0, 0.2f), (0.22f, 0, -0.22f), (-0.2f, 0, 0.24f))).Grounded();

    /// <summary>A board of three days on two posts, painted with the days' names and each day's pair of crops.</summary>
    public static Model CropSignBoard() => (Shape.Box(0.1f, 1.2f, 0.1f, bevel: 0.02f).At(0.92f, 0, 0).MirrorX().Paint(Palette.Bark)
        + Shape.Box(2, 0.9f, 0.08f, bevel: 0.03f).Raised(0.5f).Paint(Palette.Oak)
        + Shape.Box(1.86f, 0.76f, 0.1f).Raised(0.57f).Paint(Palette.Cream)
        + Shape.Box(0.03f, 0.72f, 0.12f).At(0.31f, 0.59f, 0).MirrorX().Paint(Palette.Walnut)
        + HouseParts.Roof(2.3f, 0.2f, 0.4f, Palette.Leaf, Palette.Oak).Raised(1.42f)).Grounded();

    /// <summary>A stone altar with a carved bowl on top and a sun on its face.</summary>
    public static Model Altar() => (Shape.Box(1, 0.2f, 0.8f, bevel: 0.05f).Paint(Palette.Stone).Mottle(0.1f)
        + Shape.Box(0.76f, 0.62f, 0.56f, bevel: 0.04f).Raised(0.2f).Paint(Palette.PaleStone, Palette.Stone).Mottle(0.08f)
        + Shape.Box(0.92f, 0.12f, 0.72f, bevel: 0.04f).Raised(0.82f).Paint(Palette.PaleStone)
        + Shape.Lathe(9, (0.24f, 0), (0.3f, 0.1f), (0.22f, 0.14f), (0.16f, 0.08f)).Raised(0.94f).Paint(Palette.Brass, Palette.Gold)
        + Shape.Star(0.15f, 0.03f, 8).At(0, 0.52f, -0.29f).Paint(Palette.Gold)
        + Shape.Leaf(0.3f, 0.12f, 0.05f).Pitch(-70).Around(5, 0.45f).Paint(Palette.Kelp, Palette.Leaf)).Grounded();

    /// <summary>An iron brazier on three legs, where rubbish is burnt, with a lid hung on its side.</summary>
    public static Model Brazier() => (Shape.Cylinder(0.03f, 0.45f, 4).Roll(12).At(0.26f, 0, 0).Around(3).Paint(Palette.Iron)
        + Shape.Lathe(10, (0.22f, 0.38f), (0.38f, 0.5f), (0.42f, 0.92f), (0.36f, 0.92f), (0.32f, 0.56f)).Paint(Palette.Iron, Palette.Slate)
        + Shape.Hoop(0.41f, 0.04f, 10).Raised(0.75f).Paint(Palette.Brass)
        + Shape.Box(0.05f, 0.04f, 0.24f).At(0, 0.92f, 0).Turn(30).Paint(Palette.Bark).Around(6, 0.22f)).Grounded();

    /// <summary>A crumpled sack of litter with a bottle poking out.</summary>
    public static Model Litter() => (Shape.Blob(0.16f, 0.25f, seed: 3, detail: 0).Scale(1, 0.7f, 1).Raised(0.1f).Paint(Palette.Slate, Palette.Stone)
        + Shape.Lathe(6, (0.04f, 0), (0.05f, 0.14f), (0.02f, 0.22f)).Roll(-60).At(0.08f, 0.1f, 0).Paint(Palette.Lime, Palette.Teal)
        + Shape.Box(0.12f, 0.01f, 0.09f).Turn(25).At(-0.14f, 0.02f, 0.1f).Paint(Palette.Cream)).Grounded();
}
