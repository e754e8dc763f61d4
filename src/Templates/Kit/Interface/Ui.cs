namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>Builds the parts of a screen. Each builder returns the component that the game's code will want to hold.</summary>
public static partial class Ui
{
    public const int Layer = 22;

    /// <summary>The canvas units on the screen's short side.</summary>
    public const float ShortSide = 480;

    /// <summary>The usual space between neighbours.</summary>
    public const float Gap = 10;

    /// <summary>A bare rectangle that leaves its children where their anchors put them.</summary>
    public static SceneObject Box(params IEnumerable<SceneElement> children) => Node("Box").Add(children);

    /// <summary>A new rectangle that carries a component, such as one of the game's own widgets.</summary>
    public static T Of<T>(T component) where T : Component => Node(typeof(T).Name).AddComponent(component);

    /// <summary>Covers its parent, pivoted at the lower left as the root of a screen and a safe area must be.</summary>
    public static SceneObject Sheet(params IEnumerable<SceneElement> children) =>
        Node("Sheet").Stretch().Pivoted(TextAnchor.LowerLeft).Add(children);

    public static StackLayout Row(params IEnumerable<SceneElement> children) => Stack(Axis.Horizontal, children).Named("Row");

    public static StackLayout Column(params IEnumerable<SceneElement> children) => Stack(Axis.Vertical, children).Named("Column");

    /// <summary>Equal cells in a number of columns, or with 0 in as many as fit.</summary>
    public static GridLayout Grid(Vector2 cell, int columns, params IEnumerable<SceneElement> children) =>
        Fitted(new GridLayout { CellSize = cell, Columns = columns, Spacing = new Vector2(8), ChildAlignment = TextAnchor.UpperCenter })
            .Holding(children);

    /// <summary>Takes up the spare width of a row.</summary>
    public static SceneObject Spacer() => Node("Spacer").Size(0).Wide();

    /// <summary>One line, centred, that shrinks rather than overflows. Without a translation key the game fills it in.</summary>
    public static Text Text(TextStyle style, string? key = null)
    {
        var text = Fitted(new Text
        {
            FontSize = style.Size,
            FontStyle = style.Weight,
            Color = style.Color,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            BestFit = true,
        });
        if (style.Edge is { } edge)
            text.With(new Outline { Color = edge, Width = style.Size * 0.115f, Offset = new Vector2(0, -style.Size * 0.04f) });
        return key is null ? text : text.With(new TranslatedText { TranslationKey = key });
    }

    /// <summary>A sprite at its natural size. A nine-sliced one stretches; any other keeps its shape.</summary>
    public static Image Image(Sprite sprite) =>
        Of(new Image { Sprite = sprite, TakesHits = false, PreserveAspect = sprite.Border == default }).Size(sprite.Size.X, sprite.Size.Y);

    public static Image Image(string path) => Image(Resources.Load<Sprite>(path));

    public static Image Image(Icon icon, float size = 32) => Image(Art.Of(icon)).Size(size);

    /// <summary>A plain colour, with rounded corners if given a radius.</summary>
    public static Image Block(Color color, float radius = 0)
    {
        const float DrawnRadius = 16;
        var sprite = radius > 0 ? Art.Rounded : null;
        return Of(new Image { Color = color, TakesHits = false, Sprite = sprite, BorderScale = radius / DrawnRadius });
    }

    public static Image Divider() => Block(Palette.WetSand.WithAlpha(0.7f), radius: 1).Height(2).Wide();

    private static SceneObject Node(string name) => new(name, new RectTransform()) { Layer = Layer };

    private static T Fitted<T>(T content) where T : Component => Of(content).With(new ContentFitter { FitWidth = true, FitHeight = true });

    private static StackLayout Stack(Axis direction, IEnumerable<SceneElement> children) =>
        Fitted(new StackLayout { Direction = direction, Spacing = Gap, ChildAlignment = TextAnchor.MiddleCenter }).Holding(children);
}
