namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

/// <summary>The cells that an object covers.</summary>
public static class Footprint
{
    private static readonly IslandObjectData Berth = new() { additional_dimensions = [8, 0, 4, 4] };

    /// <summary>An offset from a cell, turned clockwise by a number of quarter turns.</summary>
    public static GridPoint Offset(GridPoint cell, int relx, int rely, int rotation) => rotation switch
    {
        1 => new GridPoint(cell.x + rely, cell.y - relx),
        2 => new GridPoint(cell.x - relx, cell.y - rely),
        3 => new GridPoint(cell.x - rely, cell.y + relx),
        _ => new GridPoint(cell.x + relx, cell.y + rely),
    };

    /// <summary>The origin, the rest of the object's rectangle, then its extra cells, which may repeat earlier ones.</summary>
    public static List<GridPoint> Of(IslandObjectData? objectData, GridPoint origin, int rotation)
    {
        List<GridPoint> cells = [origin];
        if (objectData?.additional_dimensions is [var left, var right, var front, var back, ..])
        {
            cells.AddRange(
                from rely in Enumerable.Range(-front, front + back + 1)
                from relx in Enumerable.Range(-left, left + right + 1)
                where relx != 0 || rely != 0
                select Offset(origin, relx, rely, rotation));
        }

        var extras = objectData?.additional_block_positions ?? [];
        for (var i = 0; i + 1 < extras.Length; i += 2)
            cells.Add(Offset(origin, extras[i], extras[i + 1], rotation));

        return cells;
    }

    /// <summary>The square of sea that a dock keeps clear for the boat.</summary>
    public static List<GridPoint> OfBerth(GridPoint dock, int rotation) => Of(Berth, Offset(dock, -1, 0, rotation), rotation);
}
