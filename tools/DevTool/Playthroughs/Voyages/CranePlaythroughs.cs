/*
 * Plays the crane voyages by catching one thing at a time until the game is over or nothing
 * catchable is left ahead. Each round of CatchEverything takes its target from NextCatch, swings
 * to that lane, taps when Below says the plunge will meet it, then swings to place 0 and taps
 * again to drop the catch.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The crane games: swinging out to what floats by, fishing it out, and dropping it in the basket.</summary>
internal static class CranePlaythroughs
{
    /// <summary>
    /// At a speed of 2, Below turns true once the thing is less than 0.15 + 2 × 0.12 = 0.39 ahead.
    /// </summary>
    private const float PlungerAhead = 0.15f, PlungeSeconds = 0.12f;

    private static BaseCraneMinigameController Crane => (BaseCraneMinigameController)Minigame;

    [Playthrough("voyage-sorting-fish")]
    private static void SortEveryFish(Story story) => Sail(story, CourseType.SortingFish, 0, BestChest, CatchEverything);

    [Playthrough("voyage-sea-rescue")]
    private static void RescueEveryone(Story story) => Sail(story, CourseType.SeaRescue, 0, BestChest, CatchEverything);

    [Playthrough("voyage-sea-rescue-idle")]
    private static void Idle(Story story) => Sail(story, CourseType.SeaRescue, 0, chest: 0, player => player.Expect(Minigame.MaxScore > 0));

    internal static void CatchEverything(Player player)
    {
        var looked = false;
        while (!IsOver && NextCatch() is { } next)
        {
            SwingTo(player, BaseCraneMinigameController.PlaceOfLane(next.LanePosition));
            player.WaitFor(() => IsOver || !Voyage.GetActiveSeaObjects().Contains(next) || Below(next));
            // The target may have left the sea during the wait, so a new one is picked rather than
            // plunging at nothing.
            if (IsOver || !Voyage.GetActiveSeaObjects().Contains(next))
                continue;

            player.TapScreen(0.5f, 0.6f);
            player.WaitFor(() => Crane.Crane is { GrabActive: false });
            // A plunge that brought up nothing skips the drop, which would otherwise wait for a
            // score that never rises.
            if (!Crane.HasCatch)
                continue;

            if (!looked)
            {
                looked = true;
                player.Look("A catch on the crane");
            }


            SwingTo(player, 0);
            var before = Minigame.CurrentScore;
            player.TapScreen(0.5f, 0.6f);
            player.WaitFor(() => Minigame.CurrentScore > before);
        }
    }

    /// <summary>
    /// Nearest first; anything within half a unit is passed over as too close to swing to, and null
    /// ends the caller's loop.
    /// </summary>
    private static NearBoatObjectData? NextCatch() => Voyage.GetActiveSeaObjects()
        .Where(data => data.nearBoatElement is { ProjectileHitResult: BaseNearBoatElement.ProjectileHitResultType.AttachToCrane, ChildAsset.Exists: true }
            && data.DistanceAlongSpline > Route.DistanceAlongPath + 0.5f)
        .MinBy(data => data.DistanceAlongSpline);

    /// <summary>Whether the thing will be level with the plunger once it has plunged: the plunger hangs a little ahead of the boat.</summary>
    private static bool Below(NearBoatObjectData data) => data.DistanceAlongSpline - Route.DistanceAlongPath < PlungerAhead + Route.CurrentSpeed * PlungeSeconds;

    /// <summary>
    /// The place is read again after each drag, so the swing goes on until the crane is there, and
    /// does nothing if it already is.
    /// </summary>
    private static void SwingTo(Player player, int place)
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        while (Crane.PositionIndex != place)
            player.Drag(middle, middle + new Vector2(Math.Sign(place - Crane.PositionIndex) * Screen.Width * 0.3f, 0), seconds: 0.1f);
    }
}
