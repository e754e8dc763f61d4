/*
 * Lays out owned cells in rows, read from left to right and top to bottom, and sizes itself to
 * hold them. Each frame UpdateGridIfNecessary compares the current settings, parent size included,
 * with those last used, and calls UpdateGrid on a difference or a changed cell list. GrowDown and
 * GrowAcross then share one path: Fit finds the count, cell size and pitch, SizeCells applies the
 * size, and PlaceCells sets the positions.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Grids;

/// <summary>Cells in as many columns (or rows) as fit the parent. The grid grows the other way, for a scroll view to move.</summary>
public sealed class QVGridLayout : OwnedGrid
{
    /// <summary>A sideways grid's width until its rows are known, and for good when not one row fits.</summary>
    private const float WidthBeforeLayout = 1000;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// Settings of the last layout, compared by value, so a property setter needs no change flag of
    /// its own.
    /// </summary>
    private Settings mBeingUsed;

    public enum eArrangementType
    {
        /// <summary>Spare room widens the spacing.</summary>
        FIXED_GRID_SIZE = 0,

        /// <summary>Spare room enlarges the cells.</summary>
        FIXED_GRID_SPACING = 1,
    }

    public enum eExpandDirection
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Vector2 GridSize { get; set; } = new(50);

    public Vector2 GridMinSpacing { get; set; } = new(6);

    /// <summary>
    /// A vertical grid takes both X and Y off the parent's width; a horizontal one applies X to the
    /// width and Y to the height.
    /// </summary>
    public Vector2 GridMinSideEdging { get; set; }

    public eArrangementType ArrangementType { get; set; }

    public eExpandDirection ExpandDirection { get; set; }

    private Vector2 ParentSize => Transform.Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;

    private Settings Current => new(GridSize, GridMinSpacing, GridMinSideEdging, ArrangementType, ExpandDirection, ParentSize);

    /// <summary>
    /// There is one gap fewer than there are cells: 3 cells of 50 with a spacing of 6 need 162.
    /// QVStretchedGridLayoutGroup uses it too.
    /// </summary>
    public static float GetSizeRequired(int numGridItems, float itemSize, float spacingSize) =>
        numGridItems < 1 ? 0 : numGridItems * itemSize + (numGridItems - 1) * spacingSize;

    public override void UpdateGridIfNecessary()
    {
        if (mGridItemsChanged || mBeingUsed != Current)
            UpdateGrid();
    }

    public void UpdateGrid()
    {
        if (ExpandDirection == eExpandDirection.Vertical)
            GrowDown();
        else
            GrowAcross();
        (mBeingUsed, mGridItemsChanged) = (Current, false);
    }

    /// <summary>The nearest cell, whether or not the pointer is on it; -1 when there are none.</summary>
    public int GetGridItemIndexForPointerPosition(PointerEvent pointer)
    {
        var (nearest, least) = (-1, float.MaxValue);
        for (var i = 0; i < mGridItems.Count; i++)
        {
            if (CellAt(i) is not { } cell)
                continue;

            // Taken from the cell's centre. Squared lengths order the same way as lengths, and on
            // a tie the lower index stays.
            var distance = (UGUIUtils.GetPointerPositionInTransform(cell, pointer) - cell.Rect.Size / 2).LengthSquared();
            if (distance < least)
                (nearest, least) = (i, distance);
        }

        return nearest;
    }

    private void GrowDown()
    {
        var (columns, cell, pitch) = Fit(Axis.Horizontal, ParentSize.X - GridMinSideEdging.X - GridMinSideEdging.Y);
        SizeCells(cell);
        // With no column the cells are resized, but neither they nor the grid are moved; going on
        // would divide by zero.
        if (columns == 0)
            return;

        var height = GridMinSpacing.Y + CeilingOfCountOver(columns) * pitch.Y;
        (RectTransform.AnchorMin, RectTransform.AnchorMax, RectTransform.SizeDelta) = (Vector2.UnitY, Vector2.One, new Vector2(0, height));
        PlaceCells(new Vector2((GridMinSideEdging.X - ParentSize.X) / 2, height / 2 - GridMinSpacing.Y), columns, cell, pitch);
    }

    private void GrowAcross()
    {
        (RectTransform.AnchorMin, RectTransform.AnchorMax, RectTransform.SizeDelta) = (Vector2.Zero, Vector2.UnitY, new Vector2(WidthBeforeLayout, 0));
        var (rows, cell, pitch) = Fit(Axis.Vertical, ParentSize.Y - GridMinSideEdging.Y);
        SizeCells(cell);
        if (rows == 0)
            return;

        // A short list fills the first row across the view before it starts a second.
        var columns = Math.Max(CeilingOfCountOver(rows), (int)((ParentSize.X - GridMinSideEdging.X) / pitch.X));
        var width = GridMinSideEdging.X + GridMinSpacing.X + columns * pitch.X;
        RectTransform.SizeDelta = new Vector2(width, 0);
        // Cells are anchored to the grid's middle, so the corner is given relative to its centre,
        // with y upwards.
        PlaceCells(new Vector2(GridMinSideEdging.X - width, ParentSize.Y - GridMinSideEdging.Y) / 2, columns, cell, pitch);
    }

    /// <summary>
    /// Rounds up in whole numbers: 7 cells over 3 lines give 3, and none give 0. Callers rule out
    /// zero lines first.
    /// </summary>
    private int CeilingOfCountOver(int lines) => (mGridItems.Count + lines - 1) / lines;

    /// <summary>How many cells fit along an axis, their size, and the step from one to the next.</summary>
    private (int Count, Vector2 Cell, Vector2 Pitch) Fit(Axis axis, float room)
    {
        var (size, spacing) = (GridSize[(int)axis], GridMinSpacing[(int)axis]);
        // A cell size of zero makes the quotient infinite or NaN, which counts as no fit, as does
        // negative room.
        var count = float.IsFinite(room / size) ? Math.Max(0, (int)(room / size)) : 0;
        // The first guess ignores the gaps. For room 300, size 50 and spacing 6 it is 6, which
        // needs 330, so the count drops to 5, which needs 274.
        while (count > 0 && GetSizeRequired(count, size, spacing) > room)
            count--;

        var cell = GridSize;
        // In that example the cell grows to (300 - 24) / 5 = 55.2. Both its sides are scaled,
        // which keeps its proportions. With a fixed size, the spacing widens instead to (300 -
        // 250) / 4 = 12.5.
        if (count > 0 && ArrangementType == eArrangementType.FIXED_GRID_SPACING)
            cell *= (room - (count - 1) * spacing) / count / size;
        else if (count > 1)
            spacing = (room - count * size) / (count - 1);
        return (count, cell, cell + GridMinSpacing.WithElement((int)axis, spacing));
    }

    private void SizeCells(Vector2 size)
    {
        for (var i = 0; i < mGridItems.Count; i++)
        {
            if (CellAt(i) is { } cell)
                (cell.AnchorMin, cell.AnchorMax, cell.Pivot, cell.SizeDelta) = (Middle, Middle, Middle, size);
        }
    }

    private void PlaceCells(Vector2 upperLeft, int columns, Vector2 size, Vector2 pitch)
    {
        var rightAndDown = new Vector2(1, -1);
        // With 3 columns, index 7 lands in column 1, row 2. A missing cell is skipped, but its
        // slot stays empty.
        for (var i = 0; i < mGridItems.Count; i++)
            CellAt(i)?.AnchoredPosition = upperLeft + (size / 2 + new Vector2(i % columns, i / columns) * pitch) * rightAndDown;
    }

    private readonly record struct Settings(
        Vector2 Size, Vector2 Spacing, Vector2 Edging, eArrangementType Arrangement, eExpandDirection Direction, Vector2 Room);
}
