namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>
/// How a good player plays each sailing game, from its start to the end of the course, by pointer alone: for any story that sails a
/// journey and wants its game played well, whichever the journey drew.
/// </summary>
internal static class VoyageGameSteps
{
    private static readonly Dictionary<CourseType, Action<Player>> Steps = new()
    {
        [CourseType.FeedSeals] = FeedingTimePlaythroughs.FeedEveryCreature,
        [CourseType.FishInBubble] = BubblePlaythroughs.PopEveryBubble,
        [CourseType.TentacleTerror] = TentaclePlaythroughs.ShootEveryWarningCup,
        [CourseType.SeaShanties] = ShantyPlaythroughs.PlayEveryPad,
        [CourseType.Racing] = RacingPlaythroughs.HoldRoundCorners,
        [CourseType.FastLane] = FastLanePlaythroughs.RideTheFastLanes,
        [CourseType.SortingFish] = CranePlaythroughs.CatchEverything,
        [CourseType.SeaRescue] = CranePlaythroughs.CatchEverything,
        [CourseType.AvoidSecurity] = SmugglingPlaythroughs.SlipPastTheWatch,
    };

    public static bool Knows(CourseType course) => Steps.ContainsKey(course);

    /// <summary>Plays the running journey's game well, if it is one of these; else lets the journey sail on.</summary>
    public static void PlayWell(Player player)
    {
        if (Steps.GetValueOrDefault(VoyageGames.Voyage.ActiveMinigameDef.courseType) is { } play)
            play(player);
    }
}
