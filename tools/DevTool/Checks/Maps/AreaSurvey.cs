namespace Quillhaven.Kelpmoor.DevTool.Checks.Maps;

/// <summary>
/// Where the party can walk in one subsection once its gates are open and its bridges repaired, and where it can return from.
/// </summary>
internal sealed class AreaSurvey
{
    private const string BridgeHeightProperty = "height_offset";

    /// <summary>Characters are spoken to from this far away, on their own level.</summary>
    private const int TalkingDistance = 2;

    private readonly MapSource grid = new();
    private readonly HashSet<GridPoint> roundTrip;

    public AreaSurvey(MasterMapData level, SerializedMapData area, GridPoint arrival)
    {
        grid.LoadSerializedData(area);
        foreach (var cell in grid.Cells().Where(cell => grid.GetMap(cell.x, cell.y) > 0).ToList())
            Stand(cell, MapDataUtils.FindPropertyList(level, grid.GetTile(cell.x, cell.y).uid));

        Reachable = Flood(arrival, CanStep);
        roundTrip = Flood(arrival, (from, to) => Reachable.Contains(to) && CanStep(to, from));
    }

    public HashSet<GridPoint> Reachable { get; }

    /// <summary>Cells that the party can drop to but never leave.</summary>
    public IEnumerable<GridPoint> Traps => Reachable.Except(roundTrip);

    public IEnumerable<(GridPoint Cell, MapSource.MapTile Tile)> Objects =>
        grid.Cells().Select(cell => (cell, tile: grid.GetTile(cell.x, cell.y))).Where(placed => placed.tile.item_original > 0);

    /// <summary>Whether the party can stand where the object on a cell is used from, and get back.</summary>
    public bool CanUse(GridPoint origin)
    {
        var tile = grid.GetTile(origin.x, origin.y);
        if (tile.type_original is MapSource.DialogueObject or MapSource.HireCrewTile)
        {
            return Enumerable.Range(0, 4)
                .Select(side => Footprint.Offset(origin, 0, TalkingDistance, side))
                .Any(cell => roundTrip.Contains(cell) && grid.GetTile(cell.x, cell.y).height == tile.height);
        }

        return FootprintAt(origin).SelectMany(Around)
            .Any(cell => roundTrip.Contains(cell) && Math.Abs(grid.GetTile(cell.x, cell.y).walkheight - tile.walkheight) <= 1);
    }

    private static IEnumerable<GridPoint> Around(GridPoint cell) =>
        from dx in Enumerable.Range(-1, 3) from dy in Enumerable.Range(-1, 3) select new GridPoint(cell.x + dx, cell.y + dy);

    private static HashSet<GridPoint> Flood(GridPoint start, Func<GridPoint, GridPoint, bool> leadsTo)
    {
        HashSet<GridPoint> found = [start];
        var queue = new Queue<GridPoint>(found);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in Around(cell).Where(next => leadsTo(cell, next) && found.Add(next)))
                queue.Enqueue(next);
        }

        return found;
    }

    private bool CanStep(GridPoint from, GridPoint to) =>
        grid.IsWalkable(to.x, to.y, from.x, from.y, allowConnected: true, alwaysPassConnected: false);

    private List<GridPoint> FootprintAt(GridPoint origin)
    {
        var tile = grid.GetTile(origin.x, origin.y);
        return Footprint.Of(IslandObjectDataManager.GetDataForObject(tile.type_original), origin, tile.rotation);
    }

    /// <summary>Does to the grid what the object on a cell does in play.</summary>
    private void Stand(GridPoint origin, List<GridItemProperty>? properties)
    {
        var footprint = FootprintAt(origin);
        if (MapDataUtils.FindProperty(properties, LevelFlags.Opens) is null)
        {
            foreach (var cell in footprint.Where(cell => cell != origin))
                grid.SetActiveMapItem(cell.x, cell.y, MapSource.ItemExtensionType);
            return;
        }

        grid.SetActiveMapItem(origin.x, origin.y, 0);
        if (MapDataUtils.FindProperty(properties, BridgeHeightProperty)?.int_values is not [var lift, ..])
            return;

        var deck = grid.GetTile(origin.x, origin.y).walkheight + lift;
        foreach (var cell in footprint)
            grid.SetActiveWalkHeight(cell.x, cell.y, deck, walkable: true);
    }
}
