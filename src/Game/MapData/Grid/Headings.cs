namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

/// <summary>The eight directions of the grid, numbered clockwise from north, and walks that turn as little as they can.</summary>
public static class Headings
{
    public const int Count = 8;

    private static readonly (int X, int Y)[] Steps = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>The rows are not rotations of one another.</summary>
    private static readonly int[][] TurnPreferences =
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

    /// <summary>The running chance of taking each free direction in turn. What is left over goes to the first.</summary>
    private static readonly float[] PreferenceChances = [0.4f, 0.6f, 0.8f, 0.85f, 0.9f];

    /// <summary>Room for the dead ends of a long walk in a tight spot, so that a walk seldom has to make more.</summary>
    private const int BlockedRoom = 128;

    /// <summary>The turns tried and refused during a walk, kept between walks so that drawing one makes nothing.</summary>
    [ThreadStatic]
    private static HashSet<(GridPoint From, int Direction)>? Blocked;

    public static GridPoint Step(GridPoint from, int heading) => new(from.x + Steps[heading].X, from.y + Steps[heading].Y);

    /// <summary>North when the two are the same cell.</summary>
    public static int Between(GridPoint from, GridPoint to) =>
        Math.Max(Array.IndexOf(Steps, (Math.Sign(to.x - from.x), Math.Sign(to.y - from.y))), 0);

    /// <summary>The directions to try next, gentlest turn first.</summary>
    public static IReadOnlyList<int> After(int heading) => TurnPreferences[heading];

    /// <summary>A random walk, without its start. It falls short only when it is boxed in.</summary>
    public static List<GridPoint> Wander(GridPoint cell, int heading, int steps, Func<GridPoint, GridPoint, bool> canStep)
    {
        List<GridPoint> trail = [];
        Wander(cell, heading, steps, canStep, trail);
        return trail;
    }

    /// <summary>The same walk, into a list that the caller keeps, for walks drawn again and again.</summary>
    public static void Wander(GridPoint cell, int heading, int steps, Func<GridPoint, GridPoint, bool> canStep, List<GridPoint> trail)
    {
        trail.Clear();
        var blocked = Blocked ??= new(BlockedRoom);
        blocked.Clear();
        Span<int> free = stackalloc int[Count];
        while (trail.Count < steps)
        {
            var freeCount = 0;
            foreach (var turn in TurnPreferences[heading])
            {
                if (!blocked.Contains((cell, turn)))
                    free[freeCount++] = turn;
            }

            if (freeCount == 0)
                break;

            var direction = Draw(free[..freeCount]);
            var next = Step(cell, direction);
            if (canStep(cell, next))
            {
                trail.Add(next);
                (cell, heading) = (next, direction);
            }
            else
            {
                blocked.Add((cell, direction));
            }
        }

        blocked.Clear();
    }

    private static int Draw(ReadOnlySpan<int> directions)
    {
        var roll = Rng.Value;
        var index = 0;
        while (index < PreferenceChances.Length && roll >= PreferenceChances[index])
            index++;
        return directions[index < PreferenceChances.Length && index < directions.Length ? index : 0];
    }
}
