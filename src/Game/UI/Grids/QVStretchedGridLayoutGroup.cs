/*
 * Measures and places the group's items in a grid, with cell widths stretched to the inner width.
 * Capacity turns the constraint into columns and rows, which Measure uses to report sizes and
 * Arrange to position items one axis at a time. ActualCellSize gives the stretched cell, whose
 * width depends on how many preferred cells fit.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Grids;

/// <summary>A grid whose cells are widened until they fill its width exactly.</summary>
public sealed class QVStretchedGridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Guards an exact fit against float rounding: a quotient just under 3 would otherwise be cut
    /// to 2 cells.
    /// </summary>
    private const float Tolerance = 0.001f;

    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Corner startCorner { get; set => Set(ref field, value); }

    public Axis startAxis { get; set => Set(ref field, value); } = Axis.Horizontal;

    public Vector2 cellSize { get; set => Set(ref field, value); } = new(100);

    public Vector2 spacing { get; set => Set(ref field, value); }

    public Constraint constraint { get; set => Set(ref field, value); }

    /// <summary>
    /// Kept at 1 or more because LinesOf divides by it.
    /// </summary>
    public int constraintCount { get; set => Set(ref field, Math.Max(1, value)); } = 2;

    /// <summary>Makes the cells as tall as they have become wide.</summary>
    public bool forceChildrenRectangular { get; set => Set(ref field, value); }

    private Vector2 ActualCellSize
    {
        get
        {
            // Adding one spacing pairs each cell with a gap. An inner width of 350 with cells of
            // 100 and spacing 10 fits 3, so each becomes 360 / 3 - 10 = 110.
            var width = (InnerSize(Axis.Horizontal) + spacing.X) / CellsThatFit(Axis.Horizontal) - spacing.X;
            return new Vector2(width, forceChildrenRectangular ? width : cellSize.Y);
        }
    }

    private (int Columns, int Rows) Capacity => constraint switch
    {
        Constraint.FixedColumnCount => (constraintCount, LinesOf(constraintCount)),
        Constraint.FixedRowCount => (LinesOf(constraintCount), constraintCount),
        _ => (CellsThatFit(Axis.Horizontal), CellsThatFit(Axis.Vertical)),
    };

    protected override LayoutSize Measure(Axis axis)
    {
        var isFlexible = constraint == Constraint.Flexible;
        var (columns, rows) = Capacity;
        if (axis == Axis.Vertical)
        {
            // A flexible grid derives its rows from the columns that fit: 7 items in 3 columns
            // need 3 rows.
            var height = Padding.Total(axis) + Extent(axis, ActualCellSize, isFlexible ? LinesOf(columns) : rows);
            return new LayoutSize(height, height);
        }

        // A flexible grid can shrink to one column but prefers a near square, so 10 items ask for
        // 4 columns.
        var (least, preferred) = isFlexible ? (1, (int)MathF.Ceiling(MathF.Sqrt(Items.Count))) : (columns, columns);
        return new LayoutSize(Padding.Total(axis) + Extent(axis, cellSize, least), Padding.Total(axis) + Extent(axis, cellSize, preferred));
    }

    protected override void Arrange(Axis axis)
    {
        if (Items.Count == 0)
            return;

        var (columns, rows) = Capacity;
        var (along, across) = startAxis == Axis.Horizontal ? (columns, rows) : (rows, columns);
        // Counts only the lines in use, so mirroring starts from the last occupied line and not
        // from the full capacity.
        var used = axis == startAxis ? Math.Min(along, Items.Count) : Math.Min(across, LinesOf(along));
        // The lower right corner mirrors both axes; the upper right mirrors only the horizontal
        // one and the lower left only the vertical one.
        var isMirrored = startCorner == Corner.LowerRight || startCorner == (axis == Axis.Horizontal ? Corner.UpperRight : Corner.LowerLeft);
        var (start, size) = (StartOffset(axis, Extent(axis, cellSize, used)), ActualCellSize[(int)axis]);
        for (var i = 0; i < Items.Count; i++)
        {
            var step = axis == startAxis ? i % along : i / along;
            Place(Items[i], axis, start + (size + spacing[(int)axis]) * (isMirrored ? used - 1 - step : step), size);
        }
    }

    private int LinesOf(int length) => (int)MathF.Ceiling((float)Items.Count / length);

    private float Extent(Axis axis, Vector2 cell, int count) => QVGridLayout.GetSizeRequired(count, cell[(int)axis], spacing[(int)axis]);

    private int CellsThatFit(Axis axis)
    {
        var pitch = (cellSize + spacing)[(int)axis];
        return pitch <= 0 ? int.MaxValue : Math.Max(1, (int)((InnerSize(axis) + spacing[(int)axis] + Tolerance) / pitch));
    }
}
