namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    private const string TitleName = "Title";

    /// <summary>Room round a panel for the ribbon and the close button that overhang it.</summary>
    private static readonly Padding ScreenMargin = new(12, 24);

    /// <summary>How far in from each edge of a panel its wooden frame reaches; what it holds lies inside.</summary>
    public static readonly Padding PanelFrame = new(26, 33, 26, 28);

    /// <summary>How deep the wood of a panel's frame itself is: a row that needs all the room inside may come this close to the edge.</summary>
    public static readonly Padding PanelWood = new(13, 17, 13, 13);

    /// <summary>Dims the whole screen, and keeps the pointer from everything behind.</summary>
    public static SceneObject Modal(params IEnumerable<SceneElement> children) =>
        Sheet(children).Named("Modal").With(new Image { Color = Palette.Night.WithAlpha(0.55f) });

    /// <summary>A framed column as tall as its content. It shrinks to fit the screen; its title and close button go on top.</summary>
    public static StackLayout Panel(float width, params IEnumerable<SceneElement> children)
    {
        var panel = Column(children).Named("Panel").With(new LayoutElement { MinWidth = 0, PreferredWidth = width });
        panel.RequireComponent<ContentFitter>().ParentMargin = ScreenMargin;
        var title = panel.Transform.Find(TitleName);
        title?.SetAsLastSibling();
        panel.Transform.Find(nameof(Icon.Close))?.SetAsLastSibling();
        return panel.On(Art.Panel, title is null ? PanelFrame : PanelFrame with { Top = 42 });
    }

    /// <summary>A panel of a given height, for content that grows to fill it.</summary>
    public static StackLayout Panel(float width, float height, params IEnumerable<SceneElement> children)
    {
        var panel = Panel(width, children);
        var wishes = panel.RequireComponent<LayoutElement>();
        (wishes.MinHeight, wishes.PreferredHeight) = (0, height);
        return panel;
    }

    /// <summary>How far in from each side of its panel a title's ribbon stops, tails and all.</summary>
    private const float TitleInset = 36;

    /// <summary>The height of a title's ribbon with one line on it, and how far it overhangs the top of its panel.</summary>
    private const float RibbonHeight = 50, RibbonOverhang = 17;

    /// <summary>
    /// A ribbon across the top edge of the panel that it is given to. A panel too narrow for its title may let the ribbon reach
    /// nearer its sides than others do. A title too long for the ribbon's widest takes a second line, and the ribbon grows upward
    /// by as much, clear of what the panel holds.
    /// </summary>
    public static StackLayout Title(string key, float inset = TitleInset) => Title(Text(Style.Title, key), inset);

    public static StackLayout Title(Text text, float inset = TitleInset)
    {
        var ribbon = Row(text.Wrapped()).On(Art.Ribbon, new Padding(42, 11, 42, 1)).Named(TitleName)
            .At(TextAnchor.UpperCenter.Fraction, TextAnchor.LowerCenter.Fraction, y: RibbonOverhang - RibbonHeight);
        var wishes = ribbon.RequireComponent<LayoutElement>();
        (wishes.MinWidth, wishes.MinHeight) = (180, RibbonHeight);
        ribbon.RequireComponent<ContentFitter>().ParentMargin = new Padding(inset, 0);
        return ribbon;
    }

    /// <summary>A row on a raised slip of paper, as wide as its list.</summary>
    public static StackLayout Card(params IEnumerable<SceneElement> children) =>
        Row(children).On(Art.Card, new Padding(10, 10, 10, 7)).Aligned(TextAnchor.MiddleLeft).Named("Card").Wide();

    /// <summary>A column in a hollow of the parchment.</summary>
    public static StackLayout Well(params IEnumerable<SceneElement> children) => Column(children).On(Art.Well, 12).Named("Well").Wide();

    /// <summary>A speech bubble round a column, with its tail at the bottom.</summary>
    public static StackLayout Bubble(params IEnumerable<SceneElement> children) =>
        Column([.. children, Image(Art.BubbleTail).Named("Tail").At(TextAnchor.LowerCenter, y: -11.5f)])
            .On(Art.Bubble, new Padding(16, 14, 16, 10))
            .Named("Bubble");

    /// <summary>A square place for an item, with its count in the corner. An empty one is a hollow.</summary>
    public static Image Slot(Graphic? picture = null, Text? count = null)
    {
        if (picture is null)
            return Block(Palette.Oak.WithAlpha(0.22f), radius: 12).Named("Slot").Size(64).Solid();

        var slot = Image(Art.Card).Named("Slot").Size(64).Solid().Holding(picture.Stretch(new Padding(8, 10, 8, 6)));
        return count is null ? slot : slot.Holding(count.At(TextAnchor.LowerRight, -6, 4));
    }

    /// <summary>A number in a groove, with its icon over the left end.</summary>
    public static Image Counter(Image icon, Text amount) => Image(Art.Track).Named("Counter").Size(104, 28).Holding(
        amount.Stretch(new Padding(28, 0, 10, 0)),
        icon.Size(38).At(TextAnchor.MiddleLeft, -12));

    /// <summary>A small mark on the upper-right corner of its parent.</summary>
    public static Image Badge(Text text) =>
        Image(Style.Cancel.Raised).Named("Badge").Size(24, 26).At(TextAnchor.UpperRight, 6, 6)
            .Holding(text.Stretch(new Padding(3, 4, 3, 1)));
}
