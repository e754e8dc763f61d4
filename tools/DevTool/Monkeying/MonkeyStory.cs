namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>Deals a seed its starting save, its launches and the time away between them.</summary>
internal static class MonkeyStory
{
    private const int GullRock = 2, BarleySteps = 3, Mossgate = 4;
    private const int ShortestLaunchSeconds = 20, LongestLaunchSeconds = 420;

    private static readonly string[] Unlocks = ["boat_enabled", "enable_construction", "enable_name_island", "enable_free_sail"];
    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7), TimeSpan.FromDays(3)];

    /// <summary>Consecutive seeds take these in turn. The first is a new player, with no save at all.</summary>
    private static readonly Action<Story>[] Beginnings =
    [
        _ => { },
        story => story.StartFrom("PrologueSkipped"),
        story => story.StartFrom("PrologueSkipped", save => Unlock(save, GullRock)),
        story => story.StartFrom("SaveDataProgress1", save => Unlock(save, MapDataManager.HomeIslandId)),
        story => story.StartFrom("SaveDataProgress1", save => Unlock(save, BarleySteps)),
        story => story.StartFrom("SaveDataProgress1", save => Unlock(save, Mossgate)),
    ];

    public static Story Of(int seed, TimeSpan length)
    {
        var dice = new Random(seed);
        var story = new Story { Seed = seed };
        story.Begins += TimeSpan.FromHours(dice.Next(24));
        Beginnings[(uint)seed % Beginnings.Length](story);

        for (var left = (int)length.TotalSeconds; left > 0;)
        {
            var (seconds, movesSeed) = (Math.Min(left, dice.Next(ShortestLaunchSeconds, LongestLaunchSeconds)), dice.Next());
            story.Launch(player => new Monkey(player, new Random(movesSeed)).Play(seconds));
            story.StayAway(Absences[dice.Next(Absences.Length)]);
            left -= seconds;
        }

        return story;
    }

    private static void Unlock(GameSaveData save, int island)
    {
        save.IslandId = island;
        foreach (var key in Unlocks)
            (save.EventKeyDictionary ??= [])[key] = 1;
    }
}
