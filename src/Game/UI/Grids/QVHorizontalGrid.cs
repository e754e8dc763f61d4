/*
 * Scales cells to the row's inner height, sets the row's width to their sum and places them from
 * left to right around x = 0. It does so only when the cell list, spacing or edging has changed.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Grids;

/// <summary>One row of cells, each scaled to the row's height. The row is as wide as they need.</summary>
public sealed class QVHorizontalGrid : OwnedGrid
{
    public Vector2 _GridSpacing = new(6);
    public Vector2 _GridSideEdging;

    private (Vector2 Spacing, Vector2 Edging) mBeingUsed;

    public override void UpdateGridIfNecessary()
    {
        if (!mGridItemsChanged && mBeingUsed == (_GridSpacing, _GridSideEdging))
            return;

        (mBeingUsed, mGridItemsChanged) = ((_GridSpacing, _GridSideEdging), false);
        var cells = Enumerable.Range(0, mGridItems.Count).Select(CellAt).OfType<RectTransform>().ToList();
        if (cells.Count > 0)
            Arrange(cells);
    }

    private void Arrange(List<RectTransform> cells)
    {
        var height = RectTransform.Rect.Height - 2 * _GridSideEdging.Y;
        // A cell of zero height has no ratio to scale by and keeps its size.
        foreach (var cell in cells.Where(cell => cell.SizeDelta.Y != 0))
            cell.SizeDelta *= height / cell.SizeDelta.Y;

        var width = 2 * _GridSideEdging.X + cells.Sum(cell => cell.SizeDelta.X) + _GridSpacing.X * (cells.Count - 1);
        RectTransform.SizeDelta = RectTransform.SizeDelta.WithX(width);

        // Two cells 50 wide, with edging 10 and spacing 6, make a width of 126; the cursor starts
        // at -53 and the centres fall at -28 and 28.
        var cursor = _GridSideEdging.X - width / 2;
        foreach (var cell in cells)
        {
            cell.AnchoredPosition = new Vector2(cursor + cell.SizeDelta.X / 2, 0);
            cursor += cell.SizeDelta.X + _GridSpacing.X;
        }
    }
}
