namespace Quillhaven.Kelpmoor.Game.Foundation.SceneObjects;

/// <summary>
/// The cells of a scene's grid that held an object when the grid was last read, row by row, so that a search near a few sight lines
/// reads those cells alone rather than every tile about them. Kept while no object is put on the grid or taken off it: a cell can
/// only come to hold an object through the grid, and what a kept cell holds, and whether that still exists, is read again at each
/// search. Reading the grid again allocates nothing while the map keeps its size.
/// </summary>
internal sealed class OccupiedCells
{
    private GridSceneBuilder? _builder;
    private MapSource? _map;
    private int _gridChanges = -1, _width, _height;

    /// <summary>Where each row's cells begin in <see cref="_columns"/>, and one more, where the last row's end.</summary>
    private int[] _rowStarts = [0];

    private int[] _columns = [];

    /// <summary>The columns of the cells of row <paramref name="y"/>, from left to right.</summary>
    public ReadOnlySpan<int> Row(int y) =>
        y < 0 || y >= _height ? default : _columns.AsSpan(_rowStarts[y].._rowStarts[y + 1]);

    /// <summary>Reads the grid again if an object has been put on it or taken off it since it was last read, or it is another.</summary>
    public void Refresh(GridSceneManager scene)
    {
        var (builder, map) = (scene.mGridSceneBuilder, scene.currentMapSource);
        if (builder == _builder && map == _map && builder.ObjectGridChanges == _gridChanges
            && (map.activeWidth, map.activeHeight) == (_width, _height))
            return;

        (_builder, _map, _gridChanges, _width, _height) = (builder, map, builder.ObjectGridChanges, map.activeWidth, map.activeHeight);
        if (_rowStarts.Length < _height + 1)
            _rowStarts = new int[_height + 1];
        if (_columns.Length < _width * _height)
            _columns = new int[_width * _height];

        var count = 0;
        for (var y = 0; y < _height; y++)
        {
            _rowStarts[y] = count;
            for (var x = 0; x < _width; x++)
            {
                if (scene.GetObjectAtGrid(x, y) is not null)
                    _columns[count++] = x;
            }
        }

        _rowStarts[_height] = count;
    }

    /// <summary>Lets go of the grid read last, as its island is torn down.</summary>
    public void Forget()
    {
        (_builder, _map, _gridChanges, _height) = (null, null, -1, 0);
        (_rowStarts, _columns) = ([0], []);
    }
}
