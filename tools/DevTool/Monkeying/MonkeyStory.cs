namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>Deals a seed its place in the story (<see cref="Beginnings"/>), its launches and the time away between them.</summary>
internal static class MonkeyStory
{
    private const int ShortestLaunchSeconds = 20, LongestLaunchSeconds = 420;

    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7), TimeSpan.FromDays(3)];

    public static Story Of(int seed, TimeSpan length)
    {
        // The story up to the beginning is played as its playthrough plays it, at its hours and with its seeds, which its steps rely on.
        var dice = new Random(seed);
        var story = new Story();
        var beginning = Beginnings.Of(seed);
        beginning.Reach(story);
        story.StayAway(TimeSpan.FromHours(dice.Next(24)));
        var leadIn = beginning.LeadIn;

        for (var left = (int)length.TotalSeconds; left > 0;)
        {
            var (seconds, movesSeed, first) = (Math.Min(left, dice.Next(ShortestLaunchSeconds, LongestLaunchSeconds)), dice.Next(), leadIn);
            story.Launch(player =>
            {
                first?.Invoke(player);
                new Monkey(player, new Random(movesSeed)).Play(seconds);
            }, seed + story.Launches.Count);
            story.StayAway(Absences[dice.Next(Absences.Length)]);
            (left, leadIn) = (left - seconds, null);
        }

        return story;
    }
}
