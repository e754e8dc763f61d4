using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The corner race: holding on round each corner, from its green marker to its red one.</summary>
internal static class RacingPlaythroughs
{
    private const float LetGoAhead = 0.05f;

    private static RacingMinigameController Race => (RacingMinigameController)Minigame;

    /// <summary>The way to Gull Rock bends gently, with no corner sharp enough to mark: speed-ups lie every ten units along it.</summary>
    [Playthrough("voyage-racing")]
    private static void HoldRoundEveryCorner(Story story) => Sail(story, CourseType.Racing, 0, BestChest, HoldRoundCorners);

    internal static void HoldRoundCorners(Player player)
    {
        player.Expect(Minigame.MaxScore, 4f * Race.Corners.Count);
        var speedUps = Voyage.GetActiveSeaObjects().Count(data => data.ObjectDefinition.ObjectType == SeaObjectDefinition.SeaObjectType.SpeedUp);
        player.Expect(speedUps >= (int)(Route.GetCurrentPathLength() / 10) - 2 * Race.Corners.Count, $"{speedUps} speed-ups");
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        for (var i = 0; i < Race.Corners.Count && !IsOver; i++)
        {
            var (start, end) = (Race.StartMarkers[i], Race.EndMarkers[i]);
            player.WaitFor(() => IsOver || Reached(start));
            var before = Minigame.CurrentScore;
            player.DragAndHold(middle, middle, 0.02f, () => IsOver || Reached(end));
            player.Expect(IsOver || Minigame.CurrentScore == before + 4, "a corner taken from marker to marker scores four");
        }
    }

    private static bool Reached(NearBoatObjectData marker) => Route.DistanceAlongPath + Route.CurrentSpeed * LetGoAhead >= marker.DistanceAlongSpline;
}
