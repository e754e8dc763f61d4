namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Still water in the hollows of a cave floor.</summary>
public sealed partial class StreamsBuilder
{
    /// <summary>In steps above the cave's lowest ground, so that the foot of the rock around a pool stands in it.</summary>
    private const float PoolDepth = 0.5f;

    private bool HasPools => ActiveMapSource.ActiveGridType is MapSource.GridType.Cave or MapSource.GridType.WalledCave;

    /// <summary>The empty cells that no empty cell on the edge of the grid leads to, so the outline of the room stays open.</summary>
    private List<GridPoint> Pools()
    {
        if (!HasPools)
            return [];

        var outside = new HashSet<GridPoint>();
        var frontier = new Stack<GridPoint>(ActiveMapSource.Cells().Where(cell => IsHollow(cell) && IsOnEdge(cell)));
        while (frontier.TryPop(out var cell))
        {
            if (!outside.Add(cell))
                continue;
            foreach (var side in Sides)
            {
                var next = new GridPoint(cell.x + side.X, cell.y + side.Y);
                if (ActiveMapSource.Contains(next.x, next.y) && IsHollow(next) && !outside.Contains(next))
                    frontier.Push(next);
            }
        }

        return [.. ActiveMapSource.Cells().Where(cell => IsHollow(cell) && !outside.Contains(cell))];
    }

    private bool IsHollow(GridPoint cell) => ActiveMapSource.GetTile(cell.x, cell.y).height == 0;

    private bool IsOnEdge(GridPoint cell) =>
        cell.x == 0 || cell.y == 0 || cell.x == ActiveMapSource.width - 1 || cell.y == ActiveMapSource.height - 1;
}
