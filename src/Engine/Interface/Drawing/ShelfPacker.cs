namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>Hands out room on square texture pages, left to right in rows, starting a new page when one is full.</summary>
internal sealed class ShelfPacker(int pageSize, int gap)
{
    private Texture? _page;
    private int _x;
    private int _y;
    private int _shelfHeight;

    public (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), pageSize);
        if (_x + width > pageSize)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight + gap, 0);
        if (_page is null || _y + height > pageSize)
            (_page, _x, _y, _shelfHeight) = (new Texture(pageSize, pageSize), 0, 0, 0);

        var place = (_page, _x, _y);
        _x += width + gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return place;
    }
}
