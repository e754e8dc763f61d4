namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>Where things are kept and shown: a joiner's rack for finished work, and a chalked board of when new stock comes in.</summary>
public static class Storage
{
    /// <summary>
    /// A rack of three slatted shelves between two posts, with a few pieces on it already, a drawer under the lowest shelf and a plaque
    /// on the crest rail for the picture of what it takes.
    /// </summary>
    public static Model WorkRack()
    {
        var posts = Shape.Box(0.1f, 1.7f, 0.42f, bevel: 0.03f).At(0.5f, 0, 0).MirrorX().Paint(Palette.Walnut, Palette.Bark);
        var shelves = Shape.Box(1.04f, 0.06f, 0.44f, bevel: 0.015f).AtHeights(0.28f, 0.74f, 1.2f).Paint(Palette.Oak).Jitter(0.008f);
        var back = Shape.Box(0.92f, 1.5f, 0.04f).At(0, 0.1f, 0.2f).Paint(Palette.Pine, Palette.Oak);
        var crest = Shape.Box(1.16f, 0.2f, 0.12f, bevel: 0.04f).Raised(1.62f).Paint(Palette.Walnut)
            + Shape.Box(0.32f, 0.28f, 0.04f, bevel: 0.02f).At(0, 1.58f, -0.08f).Paint(Palette.Cream);
        var drawer = Shape.Box(0.86f, 0.2f, 0.04f, bevel: 0.02f).At(0, 0.04f, -0.2f).Paint(Palette.DeepTeal)
            + Shape.Ball(0.03f, 5).At(0, 0.14f, -0.23f).Paint(Palette.Brass);
        var pieces = Shape.Lathe(8, (0.05f, 0), (0.13f, 0.06f), (0.14f, 0.09f)).At(-0.26f, 0.34f, 0).Paint(Palette.Oak)
            + Shape.Box(0.2f, 0.16f, 0.2f, bevel: 0.02f).Turn(12).At(0.26f, 0.34f, 0).Paint(Palette.Pine)
            + Shape.Cylinder(0.025f, 0.34f, 5).Roll(70).At(0.1f, 0.84f, -0.04f).Paint(Palette.Walnut)
            + (Shape.Box(0.24f, 0.08f, 0.1f, bevel: 0.03f) + Shape.Cylinder(0.012f, 0.22f, 4).At(0, 0.06f, 0).Paint(Palette.Cream)).At(-0.28f, 1.26f, 0).Paint(Palette.Coral);
        return (posts + shelves + back + crest + drawer + pieces).Crooked(0.02f).Grounded();
    }

    /// <summary>A standing slate in a timber frame on splayed legs, with a stub of chalk on its ledge and a painted cart on its header.</summary>
    public static Model RestockBoard()
    {
        var legs = Shape.Box(0.07f, 1.3f, 0.07f, bevel: 0.02f).Pitch(-8).At(0.46f, 0, 0.06f).MirrorX().Paint(Palette.Bark)
            + Shape.Box(0.07f, 1.2f, 0.07f, bevel: 0.02f).Pitch(14).At(0.46f, 0, 0.18f).MirrorX().Paint(Palette.Bark);
        var frame = Shape.Box(1.02f, 0.72f, 0.08f, bevel: 0.03f).Raised(0.44f).Paint(Palette.Oak)
            + Shape.Box(0.9f, 0.6f, 0.1f).Raised(0.5f).Paint(Palette.Navy, Palette.Slate);
        var ledge = Shape.Box(0.9f, 0.04f, 0.12f).At(0, 0.44f, -0.05f).Paint(Palette.Walnut)
            + Shape.Cylinder(0.015f, 0.09f, 5).Roll(90).At(0.28f, 0.49f, -0.08f).Paint(Palette.Cream);
        var header = Shape.Box(0.7f, 0.2f, 0.06f, bevel: 0.03f).Raised(1.18f).Paint(Palette.Coral)
            + Shape.Box(0.16f, 0.08f, 0.02f).At(-0.02f, 1.26f, -0.04f).Paint(Palette.Gold)
            + Shape.Cylinder(0.035f, 0.02f, 8).Pitch(-90).AtEach((-0.08f, 1.22f, -0.05f), (0.05f, 1.22f, -0.05f)).Paint(Palette.Walnut);
        return (legs + frame + ledge + header).Crooked(0.015f).Grounded();
    }
}
