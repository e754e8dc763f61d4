using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>Deals a seed its place in the story, its launches and the time away between them.</summary>
internal static class MonkeyStory
{
    private const int ShortestLaunchSeconds = 20, LongestLaunchSeconds = 420;

    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7), TimeSpan.FromDays(3)];

    /// <summary>
    /// Consecutive seeds take these in turn: how many chapters of the Lantern Supper are played first, and what the first
    /// launch at random does before it starts.
    /// </summary>
    private static readonly (int Chapters, Action<Player>? LeadIn)[] Beginnings =
    [
        (0, null), // a new player, with no save at all
        (1, null), // the boat is mended
        (2, null), // the provisions are packed
        (3, null), // the lookout is repaired, and still wrapped
        (3, FirstHourPlaythroughs.PutToSea), // halfway to Gull Rock
        (4, null), // on Gull Rock, asked to fetch a banana
        (5, null), // on Barley Steps, asked for grain and an egg
        (6, null), // on Mossgate, with Sorrel's cold to cure
        (7, null), // home, with the supper still to hold
        (8, null), // the island is named and the story told
    ];

    public static Story Of(int seed, TimeSpan length)
    {
        var dice = new Random(seed);
        var story = new Story { Seed = seed };
        story.Begins += TimeSpan.FromHours(dice.Next(24));
        var (chapters, leadIn) = Beginnings[(uint)seed % Beginnings.Length];
        foreach (var chapter in FirstHourPlaythroughs.Chapters.Take(chapters))
            chapter(story);

        for (var left = (int)length.TotalSeconds; left > 0;)
        {
            var (seconds, movesSeed, first) = (Math.Min(left, dice.Next(ShortestLaunchSeconds, LongestLaunchSeconds)), dice.Next(), leadIn);
            story.Launch(player =>
            {
                first?.Invoke(player);
                new Monkey(player, new Random(movesSeed)).Play(seconds);
            });
            story.StayAway(Absences[dice.Next(Absences.Length)]);
            (left, leadIn) = (left - seconds, null);
        }

        return story;
    }
}
