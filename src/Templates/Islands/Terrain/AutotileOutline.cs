namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>Which neighbours each autotile joins when it is not turned.</summary>
internal static class AutotileOutline
{
    public const int Count = 15;

    /// <summary>North, east, south and west.</summary>
    public static readonly (int X, int Y)[] Sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>The joined neighbours, as keys of a number pad: 8 is north, 9 north-east.</summary>
    private static readonly string[] Joined =
        ["8", "86", "864", "62413", "869", "", "8624", "82", "862413", "8624713", "8649", "8647", "86247", "862473"];

    public static bool Joins(int tile, int dx, int dy) => tile >= Joined.Length || Joined[tile].Contains((char)('5' + dx + 3 * dy));

    /// <summary>How far a point, measured from the cell's centre, lies from the nearest neighbour that is not joined.</summary>
    public static float Inset(int tile, Vector2 point)
    {
        int dx = point.X < 0 ? -1 : 1, dy = point.Y < 0 ? -1 : 1;
        var gap = new Vector2(0.5f) - Vector2.Abs(point);
        var toSide = MathF.Min(Joins(tile, dx, 0) ? 1 : gap.X, Joins(tile, 0, dy) ? 1 : gap.Y);
        return MathF.Min(toSide, Joins(tile, dx, dy) ? 1 : gap.Length());
    }
}
