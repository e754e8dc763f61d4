namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>Finds room for a party to stand in line.</summary>
public static class PartyPlacement
{
    private const int Up = 0, Down = 4;

    private static readonly GridPoint[] Steps =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    // The directions to try, by the direction of the step before. The rows are not rotations of one another.
    private static readonly int[][] Preferences =
    [
        [0, 1, 7, 6, 2, 5, 3, 4],
        [1, 0, 2, 7, 3, 4, 6, 5],
        [2, 1, 3, 0, 4, 5, 7, 6],
        [3, 2, 4, 5, 1, 0, 6, 7],
        [4, 5, 3, 2, 6, 1, 7, 0],
        [5, 4, 6, 3, 7, 2, 0, 1],
        [6, 5, 7, 4, 0, 1, 3, 2],
        [7, 0, 6, 5, 1, 4, 2, 3],
    ];

    /// <summary>The first cell of a level walk of so many steps, or the start itself if that walk gets stuck.</summary>
    public static GridPoint NextTo(GridPoint start, MapSource map, int steps, bool downwards)
    {
        var height = map.GetTile(start.x, start.y).height;
        var (current, first, direction) = (start, start, downwards ? Down : Up);
        for (var step = 0; step < steps; step++)
        {
            direction = Preferences[direction].FirstOrDefault(CanStep, -1);
            if (direction < 0)
            {
                Debug.Log("NO possibleValidDirections");
                return start;
            }

            current = Towards(direction);
            if (step == 0)
                first = current;
        }

        return first;

        GridPoint Towards(int way) => new(current.x + Steps[way].x, current.y + Steps[way].y);

        bool CanStep(int way) => Towards(way) is var next
            && map.IsWalkable(next.x, next.y, current.x, current.y, allowConnected: true, alwaysPassConnected: false)
            && map.GetTile(next.x, next.y).height == height;
    }
}
