namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

/// <summary>The live cell grid of one subsection: the outdoor island, an interior, a deck or a cave. Up is y + 1.</summary>
public sealed partial class MapSource
{
    public enum GridType
    {
        Island = 0,
        Building = 1,
        Ship = 2,
        Cave = 3,
        WalledCave = 4,
    }

    /// <summary>Stands in for a grid, so that the edit mode can feed preview cells to the scene builders.</summary>
    public delegate MapTile MapTileSourceDelegate(int x, int y);

    public int activeWidth = 1;
    public int activeHeight = 1;
    public int version;
    public float gridUnitSize = 1f;
    public float gridUnitHeight = 0.4f;
    public int ActiveWorldId;

    /// <summary>The uid of the object that leads into this subsection; 0 outdoors.</summary>
    public int refuid;

    public int wallpaper_id;
    public int wall_height;
    public int music_id;
    public GridType ActiveGridType;

    private static readonly MapTile Outside = new(BlockedItem, 0, 0, 0, 0, 0, 0, null);

    /// <summary>The cells, indexed [y, x].</summary>
    public MapTile[,] Map = new MapTile[1, 1];

    public int width
    {
        get => activeWidth;
        set => activeWidth = value;
    }

    public int height
    {
        get => activeHeight;
        set => activeHeight = value;
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>Every cell in scan order: row by row from y = 0, each row from x = 0.</summary>
    public IEnumerable<GridPoint> Cells()
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                yield return new GridPoint(x, y);
        }
    }

    /// <summary>Resizes the grid, keeping the cells that lie inside both sizes.</summary>
    public void SetSize(int tWidth, int tHeight)
    {
        if (tWidth == width && tHeight == height)
            return;

        var resized = new MapTile[tHeight, tWidth];
        foreach (var cell in Cells().Where(cell => cell.x < tWidth && cell.y < tHeight))
            resized[cell.y, cell.x] = Map[cell.y, cell.x];

        Map = resized;
        width = tWidth;
        height = tHeight;
    }

    /// <summary>Takes its size and its active items from an array indexed [row, column].</summary>
    public void SetItemData(int[,] items)
    {
        SetSize(items.GetLength(1), items.GetLength(0));
        foreach (var cell in Cells())
            Map[cell.y, cell.x].item = items[cell.y, cell.x];
    }

    /// <summary>A copy of the cell; outside the grid, blocked sea.</summary>
    public MapTile GetTile(int x, int y) => TileAt(x, y);

    /// <summary>The cell itself, read where it lies; outside the grid, blocked sea.</summary>
    /// <remarks>The walking tests read several cells a step, and a tile is too large to copy for each.</remarks>
    public ref readonly MapTile TileAt(int x, int y)
    {
        if (!Contains(x, y))
            return ref Outside;

        return ref Map[y, x];
    }

    public int GetMap(int x, int y) => Contains(x, y) ? Map[y, x].item : BlockedItem;

    public byte GetMapRotation(int x, int y) => Contains(x, y) ? Map[y, x].rotation : (byte)0;

    public FloorTileSetData? GetFloorTileSet(int terrain) => ActiveGridType == GridType.Island
        ? DecorationDataManager.Instance.GetOutdoorFloorTileSetData(ActiveWorldId, terrain)
        : DecorationDataManager.Instance.GetIndoorFloorTileSetData(ActiveWorldId, terrain);

    public int GetTileFloorTileSetDataType(int terrain) => GetFloorTileSet(terrain)?.floorTileSetDataType ?? NoFloorTileSet;

    /// <summary>Where a cell's ground is in its scene, on whose origin the grid is centred.</summary>
    public Vector3 GridToWorld(GridPoint cell) => new(
        gridUnitSize * (cell.x - width / 2f),
        gridUnitHeight * GetTile(cell.x, cell.y).height,
        gridUnitSize * (cell.y - height / 2f));

    public static List<Waypoint> WaypointsFromIntList(List<int> values) =>
        [.. values.Chunk(3).Where(triple => triple.Length == 3).Select(triple => new Waypoint(triple[0], triple[1], triple[2]))];

    public static List<int> IntListFromWaypoints(List<Waypoint> waypoints) =>
        [.. waypoints.SelectMany(waypoint => new[] { waypoint.x, waypoint.y, waypoint.refuid })];
}
