namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>What the islands' post is left in.</summary>
public static class Post
{
    private const float BoxFloor = 0.92f, BoxWidth = 0.34f, BoxDepth = 0.5f, Front = -BoxDepth / 2;

    /// <summary>Over the box's vaulted lid, where a delivered item's card shows.</summary>
    public static Vector3 CardPlace => new(0, 1.6f, 0);

    /// <summary>A painted box with a vaulted lid on a braced post, its slot to the front and its flag raised on the right.</summary>
    public static Model Letterbox()
    {
        var post = (Shape.Box(0.13f, BoxFloor, 0.13f, bevel: 0.02f) + Shape.Beam((0, 0.5f, 0.04f), (0, BoxFloor, 0.2f), 0.055f)).Paint(Palette.Bark, Palette.Oak)
            + Shape.Box(0.3f, 0.08f, 0.3f, bevel: 0.03f).Paint(Palette.Stone);
        var box = Shape.Box(BoxWidth, 0.2f, BoxDepth, bevel: 0.02f).Raised(BoxFloor).Paint(Palette.Teal, Palette.DeepTeal)
            + Shape.Cylinder(BoxWidth / 2, BoxDepth, sides: 10).At(0, -BoxDepth / 2, 0).Pitch(90).At(0, BoxFloor + 0.2f, 0).Paint(Palette.Teal)
            + Shape.Box(BoxWidth + 0.04f, 0.04f, BoxDepth + 0.04f, bevel: 0.01f).Raised(BoxFloor - 0.02f).Paint(Palette.Oak);
        var face = Shape.Box(0.2f, 0.035f, 0.02f).At(0, BoxFloor + 0.24f, Front - 0.01f).Paint(Palette.Ink)
            + Shape.Hoop(0.06f, 0.025f, 8).Pitch(90).At(0, BoxFloor + 0.1f, Front - 0.012f).Paint(Palette.Brass);
        var flag = (Shape.Box(0.03f, 0.34f, 0.03f).At(BoxWidth / 2 + 0.03f, BoxFloor + 0.05f, 0.12f)
            + Shape.Box(0.02f, 0.12f, 0.16f, bevel: 0.005f).At(BoxWidth / 2 + 0.035f, BoxFloor + 0.27f, 0.05f)).Paint(Palette.Coral);
        return (post + box + face + flag).Crooked(0.03f).Grounded();
    }
}
