namespace NukoFarm.Desktop.Rendering;

/// <summary>Lays rectangles in rows across square pages, a row as tall as its tallest; a full page starts the next.</summary>
internal sealed class ShelfPacker(int side)
{
    private int _x, _y, _rowHeight;
    private bool _started;

    /// <summary>Where the next rectangle goes; false for one larger than a page.</summary>
    public bool TryPlace(int width, int height, out int x, out int y, out bool newPage)
    {
        x = y = 0;
        newPage = !_started;
        if (width > side || height > side) return false;
        _started = true;
        if (_x + width > side)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        if (_y + height > side)
        {
            _x = _y = _rowHeight = 0;
            newPage = true;
        }
        x = _x;
        y = _y;
        _x += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return true;
    }
}
