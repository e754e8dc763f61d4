namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>Deals a seed its place in the story (<see cref="Beginnings"/>), its launches and the time away between them.</summary>
internal static class MonkeyStory
{
    private const int ShortestLaunchSeconds = 20, LongestLaunchSeconds = 420;

    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7), TimeSpan.FromDays(3)];

    public static Story Of(int seed, TimeSpan length)
    {
        var dice = new Random(seed);
        var story = new Story { Seed = seed };
        story.Begins += TimeSpan.FromHours(dice.Next(24));
        var beginning = Beginnings.Of(seed);
        beginning.Reach(story);
        var leadIn = beginning.LeadIn;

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
