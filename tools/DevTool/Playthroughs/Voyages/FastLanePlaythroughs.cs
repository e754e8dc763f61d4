/*
 * Races the boat at three difficulties by steering again and again to the lane that BestLane rates
 * highest, and checks that an idle boat falls behind. RideTheFastLanes looks afresh on each pass,
 * so an obstacle coming into range or a fast stretch ending changes the choice while the race
 * runs.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The race against two rivals, down the fast lanes and round the obstacles.</summary>
internal static class FastLanePlaythroughs
{
    private static FastLaneMinigameController Race => (FastLaneMinigameController)Minigame;

    [Playthrough("voyage-fast-lane")]
    private static void Win(Story story) => Win(story, 0);

    [Playthrough("voyage-fast-lane-medium")]
    private static void WinMedium(Story story) => Win(story, 1);

    [Playthrough("voyage-fast-lane-hard")]
    private static void WinHard(Story story) => Win(story, 2);

    /// <summary>Keeping to the middle lane, out of the current, the rivals win.</summary>
    [Playthrough("voyage-fast-lane-idle")]
    private static void Idle(Story story) => Sail(story, CourseType.FastLane, 0, chest: null, player =>
    {
        player.Expect(Race.Opponents.Count, 2);
        player.Wait(4);
        player.Look("The rivals pull away");
    });

    private static void Win(Story story, int difficulty) => Sail(story, CourseType.FastLane, difficulty, BestChest, RideTheFastLanes);

    internal static void RideTheFastLanes(Player player)
    {
        player.Expect(Race.Opponents.Count, 2);
        player.Expect(ScoreShows("1/3"), "level with the rivals at the start, the place shows first of three");
        while (!Race.HasFinishedCourse && !IsOver)
        {
            var lane = BestLane();
            // A change under way is left to finish before another is steered; the short wait lets
            // the game move on between looks.
            if (lane != Lane && !BoatMotionController.Instance.ChangingLane)
                SteerTo(player, lane);
            else
                player.Wait(0.1f);
        }
    }

    private static bool ScoreShows(string place) => MinigameScoreBox.Instance.Label.Value.Contains(place);

    /// <summary>The lane, from -1, that is fast for longest a little ahead, unless an obstacle lies in it.</summary>
    private static int BestLane()
    {
        // Looks two units ahead, rounded down to a whole section: at distance 9 with sections of
        // 4, 11 / 4 gives section 2.
        var section = (int)((Route.DistanceAlongPath + 2) / Minigame.PathMarkerSeparation);
        int Run(int lane)
        {
            // Ranks a blocked lane below an open one with no fast stretch, which scores 0.
            if (Blocked(lane))
                return -1;
            var length = 0;
            // Lanes run from -1 to 1 but the course counts them from 0, hence the + 1.
            while (Race.Course.IsFast(lane + 1, section + length))
                length++;
            return length;
        }

        // On a tie the lane nearest the boat wins, which avoids needless changes.
        return Enumerable.Range(-1, 3).OrderByDescending(Run).ThenBy(lane => Math.Abs(lane - Lane)).First();
    }

    /// <summary>
    /// With the boat at 10, obstacles between 9.5 and 14 block their lane; the half unit behind
    /// covers one still alongside.
    /// </summary>
    private static bool Blocked(int lane) => Race.Obstacles.Any(obstacle => (int)obstacle.LanePosition == lane
        && obstacle.DistanceAlongSpline - Route.DistanceAlongPath is > -0.5f and < 4);
}
