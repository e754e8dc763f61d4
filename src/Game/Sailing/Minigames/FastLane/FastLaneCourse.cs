namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// Lays out a race course in sections of one buoy's spacing: which stretches of the three lanes are fast, and where obstacles lie.
/// Lane 0 is the left lane.
/// </summary>
public sealed class FastLaneCourse(int sections, int numLanes = 3)
{
    /// <summary>Sections before the first fast lane, and after the last.</summary>
    public const int IgnoredAtStart = 2, IgnoredAtEnd = 5;

    public const int NoObstacle = -1;

    public enum ObstacleLocation
    {
        BeforeFastLane,
        DuringFastLane,
        AfterFastLane,
        NUM_LOCATIONS,
    }

    public int Sections => sections;

    /// <summary>For each lane, for each section.</summary>
    public bool[][] FastLanes { get; } = [.. Enumerable.Range(0, numLanes).Select(_ => new bool[Math.Max(sections, 0)])];

    /// <summary>For each lane, an obstacle's sea object id at each section from 0 to <see cref="Sections"/>, or <see cref="NoObstacle"/>.</summary>
    public int[][] Obstacles { get; } = [.. Enumerable.Range(0, numLanes).Select(_ => Enumerable.Repeat(NoObstacle, Math.Max(sections, 0) + 1).ToArray())];

    /// <summary>Twice a random count of buoys, so always a whole even number of sections.</summary>
    public static int GetLengthInMarkerSeparations(float minLength, float maxLength) =>
        (int)MathF.Round(2 * Rng.Range(minLength, maxLength), MidpointRounding.ToEven);

    public bool IsFast(int lane, int section) => section >= 0 && section < sections && FastLanes[lane][section];

    /// <summary>
    /// At every section a count of lanes to be fast is drawn, and new fast lanes start until that many are; so some lane is always fast, and a
    /// new run in a lane whose run has just ended joins it.
    /// </summary>
    public void LayFastLanes(float chanceTwoLanes, float minLength, float maxLength)
    {
        for (var section = IgnoredAtStart; section <= sections - IgnoredAtEnd - 1; section++)
        {
            var free = Enumerable.Range(0, numLanes).Where(lane => !FastLanes[lane][section]).ToList();
            var wanted = Math.Min(Rng.Value < chanceTwoLanes ? 2 : 1, numLanes) - (numLanes - free.Count);
            for (var n = 0; n < wanted; n++)
            {
                var length = Math.Min(GetLengthInMarkerSeparations(minLength, maxLength), sections - IgnoredAtEnd - section);
                var lane = free[Rng.Range(0, free.Count)];
                free.Remove(lane);
                for (var i = section; i < section + length; i++)
                    FastLanes[lane][i] = true;
            }
        }
    }

    /// <summary>Every fast run of a lane but its first may have an obstacle before it, in it or after it.</summary>
    public void PlaceObstacles(float chanceOfObstacle, IReadOnlyList<int> validObstacles)
    {
        for (var lane = 0; lane < numLanes; lane++)
        {
            HashSet<int> used = [];
            var first = true;
            for (var from = IgnoredAtStart; GetNextSection(lane, from, out var start, out var end); from = end + 1)
            {
                if (first)
                {
                    first = false;
                    continue;
                }

                if (Rng.Value >= chanceOfObstacle)
                    continue;

                var at = GetObstacleMarkerIndex(start, end);
                if (at >= 0 && at <= sections && used.Add(at))
                    Obstacles[lane][at] = validObstacles[Rng.Range(0, validObstacles.Count)];
            }
        }

        ThinObstacles();
    }

    /// <summary>A run of fast sections from <paramref name="startIndex"/> on: its first, and the last before a slow one.</summary>
    public bool GetNextSection(int lane, int startIndex, out int sectionStart, out int sectionEnd)
    {
        var fast = FastLanes[lane];
        sectionStart = Array.IndexOf(fast, true, Math.Min(Math.Max(startIndex, 0), fast.Length));
        var slow = sectionStart < 0 ? -1 : Array.IndexOf(fast, false, sectionStart);
        sectionEnd = slow - 1;
        return sectionStart >= 0 && slow >= 0;
    }

    /// <summary>A random place for an obstacle: the section before the run, one in it, or the one after it.</summary>
    public static int GetObstacleMarkerIndex(int sectionStart, int sectionEnd) => (ObstacleLocation)Rng.Range(0, (int)ObstacleLocation.NUM_LOCATIONS) switch
    {
        ObstacleLocation.BeforeFastLane => sectionStart - 1,
        ObstacleLocation.DuringFastLane => sectionEnd > sectionStart ? Rng.Range(sectionStart, sectionEnd) : sectionStart,
        _ => sectionEnd + 1,
    };

    /// <summary>No section is blocked in every lane, and one blocked in two is followed by a clear one.</summary>
    private void ThinObstacles()
    {
        for (var section = 0; section <= sections; section++)
        {
            var blocked = Enumerable.Range(0, numLanes).Where(lane => Obstacles[lane][section] != NoObstacle).ToList();
            if (blocked.Count == numLanes)
                Obstacles[Rng.Pick(blocked)][section] = NoObstacle;
            if (blocked.Count < 2 || section >= sections)
                continue;

            foreach (var lane in Obstacles)
                lane[section + 1] = NoObstacle;
        }
    }
}
