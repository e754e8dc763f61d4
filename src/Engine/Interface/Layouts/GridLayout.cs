namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set; } = new(64);

    public Vector2 Spacing { get; set; }

    /// <summary>Zero takes as many columns as fit the width.</summary>
    public int Columns { get; set; }

    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));

    private int RowCount => (Items.Count + ColumnCount - 1) / ColumnCount;

    protected override LayoutSize Measure(Axis axis)
    {
        var size = Extent(axis, axis == Axis.Horizontal ? Math.Max(1, Columns) : RowCount) + Padding.Total(axis);
        return new LayoutSize(size, size, Flexible: axis == Axis.Horizontal && Columns == 0 ? 1 : 0);
    }

    protected override void Arrange(Axis axis)
    {
        var columns = ColumnCount;
        var start = StartOffset(axis, Extent(axis, axis == Axis.Horizontal ? columns : RowCount));
        var pitch = (CellSize + Spacing)[(int)axis];
        for (var i = 0; i < Items.Count; i++)
            Place(Items[i], axis, start + pitch * (axis == Axis.Horizontal ? i % columns : i / columns), CellSize[(int)axis]);
    }

    private float Extent(Axis axis, int cells) => MathF.Max(0, cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis]);
}
