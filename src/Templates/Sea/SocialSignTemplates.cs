namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The signpost by the home island on the map, whose board shows other captains one card at a time.</summary>
internal static class SocialSignTemplates
{
    private const float CardWidth = 170, CardHeight = 52, BoardScale = 0.08f, PostHeight = 5.5f;

    /// <summary>A captain's picture in a round frame, and their name.</summary>
    [Template(SocialIslandSign.SignItemTemplate)]
    private static SceneObject Card()
    {
        // A captain without a picture shows the figure behind it.
        var picture = Ui.Of(new RawImage { TakesHits = false }).Size(34);
        var portrait = Ui.Image(Art.Circle).Tinted(Palette.Sand).Size(40)
            .Holding(Ui.Image(Icon.Person, 26).At(TextAnchor.MiddleCenter), picture.At(TextAnchor.MiddleCenter));
        var name = Ui.Of(new QVText
        {
            FontSize = Style.Heading.Size,
            FontStyle = Style.Heading.Weight,
            Color = Style.Heading.Color,
            Alignment = TextAnchor.MiddleLeft,
            Wrap = false,
            BestFit = true,
        }).Size(CardWidth - 64, 28);
        var card = Ui.Row(portrait, name).Spaced(8).Padded(new Padding(8, 6)).Aligned(TextAnchor.MiddleLeft).On(Art.Card, 10)
            .Size(CardWidth, CardHeight).At(TextAnchor.MiddleLeft);
        card.SceneObject.AddComponent(new SocialSignItem { SocialText = name, SocialPicture = picture });
        return card.SceneObject;
    }

    /// <summary>In the island's own space, which faces the camera with its front to -z.</summary>
    public static SceneObject Sign(float x, float z)
    {
        var root = Ui.Box().Size(CardWidth, CardHeight).Clipped().At(TextAnchor.MiddleCenter);
        var canvas = Ui.Of(new Canvas { Mode = CanvasMode.World, TakesHits = false }).Size(CardWidth, CardHeight).Holding(root)
            .SceneObject.Placed(0, PostHeight, -0.6f).Turned(0, pitch: 30).Resized(BoardScale);
        canvas.Layer = 0;
        var post = (Shape.Cylinder(0.4f, PostHeight, 8, 0.08f).At(-5.8f, 0, 0).MirrorX().Paint(Palette.Walnut, Palette.Bark)
            + Shape.Ball(0.5f, 6).At(-5.8f, PostHeight + 0.15f, 0).MirrorX().Paint(Palette.Coral)
            + Shape.Box(14.6f, 5.1f, 0.4f, bevel: 0.16f).Centred().Pitch(30).At(0, PostHeight, 0).Paint(Palette.DeepTeal, Palette.Teal))
            .Grounded().ToObject("SocialSign");
        return post.Placed(x, 0, z).Add(canvas).With(new SocialIslandSign { mItemRoot = root.RectTransform });
    }
}
