namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>
/// The parts across a strip of lanes that its light picks out above the faint floor that it adds everywhere: a line along each lane's
/// edge, and the boat's lane, counted in lanes from the strip's left edge.
/// </summary>
public static class LitLaneParts
{
    /// <summary>In lanes: how far an edge's line reaches either side of it, where the lanes' shader lets it fade to nothing.</summary>
    public const float LineReach = 0.03f;

    /// <summary>The most parts that a strip of so many lanes can have: a line at each edge and the boat's lane.</summary>
    public static int Most(int lanes) => lanes + 2;

    /// <summary>
    /// Writes the start and the end of each part, in order across and cut to the strip, into <paramref name="parts"/>, which holds at
    /// least <see cref="Most"/> of them; where two meet they become one. The boat's lane runs from <paramref name="boatsLane"/> one
    /// lane across, and shows only where it lies on the strip.
    /// </summary>
    /// <returns>How many parts there are.</returns>
    public static int Mark(int lanes, float boatsLane, Span<float> parts)
    {
        var (count, laneMarked) = (0, false);
        for (var line = 0; line <= lanes; line++)
        {
            if (!laneMarked && boatsLane <= line - LineReach)
                (count, laneMarked) = (Add(parts, count, boatsLane, boatsLane + 1, lanes), true);
            count = Add(parts, count, line - LineReach, line + LineReach, lanes);
        }

        return laneMarked ? count : Add(parts, count, boatsLane, boatsLane + 1, lanes);
    }

    /// <summary>Adds a part that starts no earlier than the last, cut to the strip, or joins it to the last where the two meet.</summary>
    private static int Add(Span<float> parts, int count, float start, float end, int lanes)
    {
        (start, end) = (MathF.Max(start, 0), MathF.Min(end, lanes));
        if (end <= start)
            return count;
        if (count > 0 && start <= parts[2 * count - 1])
        {
            parts[2 * count - 1] = MathF.Max(parts[2 * count - 1], end);
            return count;
        }

        (parts[2 * count], parts[2 * count + 1]) = (start, end);
        return count + 1;
    }
}
