namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    private const float ScrollbarWidth = 8;

    /// <summary>A hollow that scrolls a column of rows.</summary>
    public static ScrollView ScrollList(params IEnumerable<SceneElement> rows) =>
        Scroll(Column(rows).Spaced(6).Padded(new Padding(0, 6)).Aligned(TextAnchor.UpperCenter));

    /// <summary>A hollow that scrolls as many columns of cells as fit, enlarged to fill it.</summary>
    public static ScrollView ScrollGrid(Vector2 cell, params IEnumerable<SceneElement> cells)
    {
        var grid = Grid(cell, columns: 0, cells);
        (grid.Padding, grid.FillWidth) = (new Padding(2, 7), true);
        return Scroll(grid);
    }

    /// <summary>
    /// A hollow that scrolls any content, and takes the room that its row or column has to spare.
    /// The content hangs from the top, or from the left; if it is a bare box, the game gives it its length.
    /// </summary>
    public static ScrollView Scroll(SceneElement content, Axis direction = Axis.Vertical)
    {
        var isVertical = direction == Axis.Vertical;
        content.At(TextAnchor.UpperLeft).Span(isVertical ? Axis.Horizontal : Axis.Vertical);
        var viewport = Box(content).Named("Viewport").Clipped().Stretch(isVertical ? new Padding(10, 3, 16, 3) : new Padding(4, 16, 4, 8));
        var bar = Scrollbar(direction);
        var view = new ScrollView { Content = content.RectTransform, Vertical = isVertical, Horizontal = !isVertical, Scrollbar = bar };
        return Image(Art.Well).Named("ScrollView").Solid().Grow().Holding(viewport, bar).SceneObject.AddComponent(view);
    }

    private static Scrollbar Scrollbar(Axis direction)
    {
        var handle = Block(Palette.Oak, ScrollbarWidth / 2).Stretch();
        var track = Block(Palette.Oak.WithAlpha(0.25f), ScrollbarWidth / 2).Named("Scrollbar").Solid().Holding(handle);
        track = direction == Axis.Vertical ? track.AlongRight(ScrollbarWidth, 5) : track.AlongBottom(ScrollbarWidth, 5);
        var bar = new Scrollbar { Direction = direction, Handle = handle.RectTransform, TargetGraphic = handle };
        return track.Span(direction, Gap, Gap).SceneObject.AddComponent(bar);
    }
}
