namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>
/// A notice as a postcard: a cream card with an airmail edge, a painted view of the sea on its left, the message, sender and stamp on
/// its right, over a shade, in an overlay space of its own that a camera draws over the island.
/// </summary>
internal static class NoticePreviewTemplate
{
    private const float CardWidth = 3.6f, CardHeight = 2.4f, CardDepth = 2;
    private const float HalfWidth = CardWidth / 2, HalfHeight = CardHeight / 2;
    private const float PhotoWidth = 1.44f, PhotoHeight = 1.08f;

    /// <summary>Text meshes are set in their own units; this brings them to the overlay's.</summary>
    private const float TextScale = 0.03f;

    /// <summary>The camera's half-height, as the panel's own.</summary>
    private const float OverlayHalfHeight = 2;

    /// <summary>Above the island's camera and the pie menu's, below the interface's canvases.</summary>
    private const float CameraDepth = 6;

    /// <summary>In front of the faces of the card, so that what is printed on it is never hidden by it.</summary>
    private const float Print = -0.06f;

    [Template(NoticePreviewPanel.TEMPLATE_PATH)]
    private static SceneObject Panel()
    {
        var camera = OverlaySpace.Camera(OverlayHalfHeight, CameraDepth, farClip: 8);
        var shade = Shape.Box(40, 10, 0.01f).Centred().Paint(Palette.Ink.WithAlpha(0.45f)).ToObject("FadeBackground", Materials.Translucent.Copy())
            .Placed(0, 0, CardDepth + 2);
        var title = Lettering("Title", 30, Palette.Driftwood, wrap: false, width: 1.2f, at: new(0.18f, 0.78f, Print));
        var message = Lettering("Message", 26, Palette.Bark, wrap: true, width: 1.45f, at: new(0.18f, 0.44f, Print));
        var from = Lettering("From", 28, Palette.Walnut, wrap: false, width: 1.0f, at: new(0.18f, -0.62f, Print));
        var photo = Photo();
        var map = RoundButton("MapButton", Icon.Map, Palette.Teal).Placed(-0.5f, -0.92f, Print);
        var tile = new InventoryItemTile { tileWidth = 0.2f, tileHeight = 0.2f, RegularWinding = false };
        var item = Shape.Box(0.5f, 0.5f, 0.04f, bevel: 0.02f).Centred().Paint(Palette.Sand).ToObject("AttachedItem")
            .Add(new SceneObject("ItemTile").With(tile).Placed(0, 0, -0.03f)).Placed(1.45f, -0.72f, Print);
        var accept = RoundButton("AcceptButton", Icon.Tick, Palette.Grass).Placed(-0.9f, -0.92f, Print);
        var card = Card().Add(View(), photo, title.SceneObject, message.SceneObject, from.SceneObject, Stamp(), map, item, accept)
            .Placed(0, 0.1f, CardDepth);
        var panel = new NoticePreviewPanel
        {
            ParentMailObject = card,
            FadeBackground = shade,
            FromLabel = from,
            MessageLabel = message,
            TitleLabel = title,
            PostcardPhotoPlane = photo,
            MapButton = map,
            AcceptButton = accept,
            AttachedItemParent = item,
            AttachedItemTile = tile,
            PanelCamera = camera,
        };
        var root = new SceneObject("NoticePreviewPanel").Add(camera.SceneObject, shade, card).With(panel);
        root.SetLayerRecursively(Scenes.InterfaceRoot.ModelLayer);
        return root;
    }

    /// <summary>The card itself: cream, bevelled, edged with coral and teal airmail dashes and ruled down the middle.</summary>
    private static SceneObject Card()
    {
        var face = Shape.Box(CardWidth, CardHeight, 0.06f, bevel: 0.03f).Centred().Paint(Palette.Cream);
        var back = Shape.Box(CardWidth + 0.14f, CardHeight + 0.14f, 0.04f, bevel: 0.04f).Centred().At(0, 0, 0.03f)
            .Paint(Palette.Sand);
        var rule = Shape.Box(0.02f, CardHeight - 0.5f, 0.01f).Centred().At(0.06f, 0, -0.035f).Paint(Palette.Ochre);
        var lines = Shape.Box(0.9f, 0.015f, 0.01f).Centred().At(0.67f, 0, -0.035f).Paint(Palette.Ochre)
            .AtEach((0, -0.78f, 0), (0, -0.94f, 0));
        return (face + back + rule + lines + Airmail()).ToObject("Postcard");
    }

    /// <summary>Slanted dashes round the edge, coral and teal by turns.</summary>
    private static Model Airmail()
    {
        const int Along = 16, Down = 10;
        var dash = Shape.Box(0.16f, 0.05f, 0.01f).Centred().Roll(35);
        Model Dash(int index, float x, float y) => dash.Paint(index % 2 == 0 ? Palette.Coral : Palette.Teal).At(x, y, -0.035f);
        var inset = 0.08f;
        var edges = Enumerable.Range(0, Along).SelectMany(index =>
        {
            var x = -HalfWidth + inset + index * (CardWidth - 2 * inset) / (Along - 1);
            return new[] { Dash(index, x, HalfHeight - inset), Dash(index + 1, x, -HalfHeight + inset) };
        }).Concat(Enumerable.Range(1, Down - 2).SelectMany(index =>
        {
            var y = -HalfHeight + inset + index * (CardHeight - 2 * inset) / (Down - 1);
            return new[] { Dash(index, -HalfWidth + inset, y), Dash(index + 1, HalfWidth - inset, y) };
        }));
        return edges.Aggregate((all, next) => all + next);
    }

    /// <summary>The card's printed front, a view of the sea with an island, a palm and the sun, on the left half.</summary>
    private static SceneObject View()
    {
        const float Width = 1.5f, Height = 1.6f;
        var sky = Shape.Box(Width, Height * 0.55f, 0.01f).Paint(Palette.Shallows, Palette.Cream);
        var sea = Shape.Box(Width, Height * 0.45f, 0.01f).At(0, -Height * 0.45f, 0).Paint(Palette.DeepTeal, Palette.Teal);
        var island = Shape.Cylinder(0.36f, 0.01f, 16).Pitch(-90).At(0.12f, -0.02f, -0.005f).Paint(Palette.Sand);
        var sun = Shape.Cylinder(0.16f, 0.01f, 14).Pitch(-90).At(-0.42f, 0.5f, -0.005f).Paint(Palette.Gold).Glowing(0.5f);
        var trunk = Shape.Box(0.04f, 0.42f, 0.01f).Centred().Roll(-12).At(0.16f, 0.3f, -0.01f).Paint(Palette.Bark);
        var frond = Shape.Box(0.3f, 0.06f, 0.01f, bevel: 0.004f).Centred().At(0.12f, 0, 0);
        var fronds = new[] { 20f, -25f, 150f, 200f }.Select(angle => frond.Roll(angle).At(0.21f, 0.5f, -0.012f).Paint(Palette.Leaf))
            .Aggregate((all, next) => all + next);
        var frame = Shape.Box(Width + 0.08f, Height + 0.08f, 0.01f).Centred().At(0, 0, 0.005f).Paint(Palette.Driftwood);
        var picture = sky + sea + island + sun + trunk + fronds + frame;
        return picture.ToObject("View", Materials.Unlit).Placed(-0.86f, 0.05f, -0.04f);
    }

    /// <summary>The plane that shows a notice's photograph over the view, with a white snapshot border.</summary>
    private static SceneObject Photo()
    {
        var plane = Shape.Quad(PhotoWidth, PhotoHeight).At(0, -PhotoHeight / 2, 0)
            .Textured(point => new(point.X / PhotoWidth + 0.5f, point.Y / PhotoHeight + 0.5f))
            .ToObject("PostcardPhotoPlane", Materials.Unlit.Copy());
        var border = Shape.Box(PhotoWidth + 0.1f, PhotoHeight + 0.1f, 0.01f).Centred().At(0, 0, 0.008f).Paint(Palette.Cream)
            .ToObject("Border");
        return plane.Add(border).Placed(-0.86f, 0.14f, Print - 0.01f);
    }

    /// <summary>A coral stamp with a star, at the top right where a stamp goes.</summary>
    private static SceneObject Stamp()
    {
        var paper = Shape.Box(0.42f, 0.5f, 0.01f, bevel: 0.005f).Centred().Paint(Palette.Cream);
        var ink = Shape.Box(0.34f, 0.42f, 0.01f).Centred().At(0, 0, -0.006f).Paint(Palette.Terracotta, Palette.Coral);
        var star = Shape.Star(0.11f, 0.01f).Centred().At(0, 0, -0.012f).Paint(Palette.Gold);
        return (paper + ink + star).Roll(6).ToObject("Stamp").Placed(1.42f, 0.78f, Print);
    }

    /// <summary>A chunky disc with its picture, like the pie menu's buttons but smaller.</summary>
    private static SceneObject RoundButton(string name, Icon icon, Color rim)
    {
        const float Radius = 0.17f, Face = 0.13f, IconSize = 0.2f;
        var disc = (Shape.Cylinder(Radius, 0.06f, 16, bevel: 0.02f).Paint(rim)
                + Shape.Cylinder(Face, 0.08f, 16, bevel: 0.015f).Paint(Palette.Cream))
            .Pitch(-90).ToObject(name);
        var picture = OverlaySpace.Picture(Art.Of(icon), IconSize, -0.09f);
        return disc.Add(picture);
    }

    /// <param name="width">In the overlay's units.</param>
    private static QVTextMesh Lettering(string name, int size, Color color, bool wrap, float width, Vector3 at) =>
        new SceneObject(name).Resized(TextScale).Placed(at)
            .With(new TextMesh { FontSize = size, FontStyle = FontStyle.Bold, Color = color, Anchor = TextAnchor.UpperLeft })
            .AddComponent(new QVTextMesh
            {
                wrapText = wrap,
                BestFit = !wrap,
                MinFontSize = size / 2,
                MaxFontSize = size,
                maxWidth = width / TextScale,
                defaultColor = "#" + TypewriterText.ColorToHex(color),
            });
}
