/*
 * Asks for width by the set column count, or one column when that is zero, as the final width is
 * not yet known; rows and height follow from the arranged width, so the width pass must come
 * first.
 */
namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(64);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>Zero takes as many columns as fit the width.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>Enlarges the cells, keeping their shape, until the columns fill the width.</summary>
    public bool FillWidth { get; set => Set(ref field, value); }

    /// <summary>
    /// Scales both sides alike: an inner width of 232, spacing 8 and three columns turn 64 by 64
    /// cells into 72 by 72.
    /// </summary>
    private Vector2 Cell =>
        FillWidth ? CellSize * ((InnerSize(Axis.Horizontal) + Spacing.X) / ColumnCount - Spacing.X) / CellSize.X : CellSize;

    /// <summary>
    /// The last column needs no gap after it, hence the added spacing; the tolerance keeps rounding
    /// from losing a column that just fits.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));

    private int RowCount => (Items.Count + ColumnCount - 1) / ColumnCount;

    protected override LayoutSize Measure(Axis axis)
    {
        var cells = axis == Axis.Horizontal ? Extent(axis, CellSize, Math.Max(1, Columns)) : Extent(axis, Cell, RowCount);
        var size = cells + Padding.Total(axis);
        return new LayoutSize(size, size, Flexible: axis == Axis.Horizontal && Columns == 0 ? 1 : 0);
    }

    protected override void Arrange(Axis axis)
    {
        var (columns, cell) = (ColumnCount, Cell);
        var start = StartOffset(axis, Extent(axis, cell, axis == Axis.Horizontal ? columns : RowCount));
        var pitch = (cell + Spacing)[(int)axis];
        for (var i = 0; i < Items.Count; i++)
            Place(Items[i], axis, start + pitch * (axis == Axis.Horizontal ? i % columns : i / columns), cell[(int)axis]);
    }

    /// <summary>
    /// Without the floor, zero cells would give minus one spacing.
    /// </summary>
    private float Extent(Axis axis, Vector2 cell, int count) => MathF.Max(0, count * (cell + Spacing)[(int)axis] - Spacing[(int)axis]);
}
