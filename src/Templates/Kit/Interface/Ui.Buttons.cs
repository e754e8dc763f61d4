namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    /// <summary>The height of the lip under a button's face, in the art's own units.</summary>
    private const float Lip = 5;

    /// <summary>The width of the two ends of the button art, which meet to make a round button.</summary>
    private const float ButtonEnds = 36;

    /// <summary>A fat button with a label. Without a translation key the game fills the label in.</summary>
    public static QVGeneralButton Button(ButtonStyle style, string? key = null) => Button(style, Text(style.Label, key));

    public static QVGeneralButton Button(ButtonStyle style, Icon icon, string key) =>
        Button(style, Image(icon, 26), Text(style.Label, key));

    /// <summary>A fat button with a row of anything on its face.</summary>
    public static QVGeneralButton Button(ButtonStyle style, params IEnumerable<SceneElement> content) =>
        Pressable(style, Row(content).Spaced(5).Stretch(new Padding(12, Lip + 1, 12, 1))).Size(136, 46);

    /// <summary>A fat button with its picture over its word, for a place that is narrow but tall.</summary>
    public static QVGeneralButton StackedButton(ButtonStyle style, SceneElement picture, Text word) =>
        Pressable(style, Column(picture, word.Height(20).Wide()).Spaced(0).Stretch(new Padding(8, Lip + 3, 8, 3))).Size(100, 72);

    public static QVGeneralButton RoundButton(ButtonStyle style, Icon icon, float size = 48) =>
        RoundButton(style, Image(icon), size).Named(icon.ToString());

    public static QVGeneralButton RoundButton(ButtonStyle style, Graphic picture, float size = 48)
    {
        var scale = size / ButtonEnds;
        var button = Pressable(style, picture.Size(size * 0.66f).At(TextAnchor.MiddleCenter, y: Lip * scale / 2));
        button.RequireComponent<Image>().BorderScale = scale;
        button.PressDepth *= scale;
        return button.Size(size, size + (Lip - 1) * scale);
    }

    /// <summary>Sits on the upper-right corner of the panel that it is given to.</summary>
    public static QVGeneralButton CloseButton() => RoundButton(Style.Cancel, Icon.Close, 42).At(TextAnchor.UpperRight, 8, 12);

    /// <summary>A button with a label and a price.</summary>
    public static KelpmoorCostButton CostButton(ButtonStyle style, string? key = null)
    {
        var button = Button(
            style,
            Text(style.Label, key).As(out var label),
            Row(Image(Icon.Coin, 24).As(out var icon), Text(style.Label).As(out var cost)).Spaced(3).As(out var price),
            Image(Icon.Gift, 26).Hidden().As(out var advert));
        return button.Width(160).SceneObject.AddComponent(new KelpmoorCostButton
        {
            Text = label,
            Cost = cost,
            CostIcon = icon,
            CostRoot = price.SceneObject,
            WatchVideoRoot = advert.SceneObject,
        });
    }

    /// <summary>Makes a button of anything: a card, a slot, a picture, or a bare box.</summary>
    public static QVGeneralButton Clickable(SceneElement element)
    {
        var host = element.Transform.SceneObject;
        var graphic = (host.GetComponent<Graphic>() ?? host.AddComponent<HitArea>()).Solid();
        return host.AddComponent(new QVGeneralButton { TargetGraphic = graphic });
    }

    private static QVGeneralButton Pressable(ButtonStyle style, SceneElement face)
    {
        var button = Clickable(Image(style.Raised).Named("Button").Holding(face.Named("Face")));
        face.Transform.SceneObject.AddComponent<CanvasGroup>();
        (button.PressedSprite, button.Face, button.PressDepth) = (style.Pressed, face.RectTransform, 3);
        button.Colors = ControlColors.Default with { Pressed = Color.White.Shaded(0.94f) };
        return button;
    }
}
