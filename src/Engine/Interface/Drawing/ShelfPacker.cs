namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>Hands out room on square texture pages, left to right in rows, starting a new page when one is full.</summary>
/// <param name="newPage">Makes a page of the given size a side.</param>
internal sealed class ShelfPacker<TPage>(int pageSize, int gap, Func<int, TPage> newPage) where TPage : Texture
{
    private TPage? _page;
    private int _x;
    private int _y;
    private int _shelfHeight;

    /// <summary>The page that room is handed out on now; null before the first.</summary>
    public TPage? Page => _page;

    public (TPage Page, int X, int Y) Reserve(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), pageSize);
        if (_x + width > pageSize)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight + gap, 0);
        if (_page is null || _y + height > pageSize)
            (_page, _x, _y, _shelfHeight) = (newPage(pageSize), 0, 0, 0);

        var place = (_page, _x, _y);
        _x += width + gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return place;
    }
}
