/*
 * Plays the feeding voyage, checking when the first creatures are announced and appear before
 * feeding whichever Hungry picks until the game is over. A separate run checks that the turning
 * arrows stay hidden until the teaching cards are dismissed, and an idle one expects no chest. The
 * timing checks in FeedEveryCreature read the game's clock, so it has to be called before the
 * first group is announced.
 */
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>Feeding the creatures that come up round the boat.</summary>
internal static class FeedingTimePlaythroughs
{
    private static FeedingTimeMinigameController Feeding => (FeedingTimeMinigameController)Minigame;

    [Playthrough("voyage-feeding")]
    private static void Feed(Story story) => Sail(story, CourseType.FeedSeals, 0, BestChest, FeedEveryCreature);

    /// <summary>Turns to each creature that waits and feeds it until it is full, for the best chest.</summary>
    internal static void FeedEveryCreature(Player player)
    {
        player.WaitFor(() => Feeding.TargetGroupsAtAngles.Values.Any(entry => entry.ComingSoon));
        player.Expect(Minigame.TimeInGame is > 0.95f and < 1.1f, "the first creatures are marked two seconds before they come");
        // Half the scale time catches the marker in mid-pulse, while it is visibly larger.
        player.Wait(SailingTurnTargetMarker.COMING_SOON_SCALE_TIME / 2);
        player.Expect(ComeFromAhead() || Pulsing(), "the marker of the side that they come from pulses");
        player.Look("Creatures are coming");
        player.WaitFor(() => Feeding.CurrentTargets.Any());
        // Two seconds after the mark at about 1 s, so about 3 s on the game's clock.
        player.Expect(Minigame.TimeInGame is > 2.95f and < 3.1f, $"the first creatures come at {Minigame.TimeInGame:0.00} s");
        var shoal = Feeding.SelectedTargets[0].TargetGroups.Sum(group => group.Targets.Count);
        var alive = SceneManager.FindComponents<FeedCreatureSailingTargetObject>();
        // Equal counts alone could hide a stray creature standing in for a missing one, so each
        // one in the scene must also be a current target.
        player.Expect(Feeding.CurrentTargets.Count() == shoal && alive.Count == shoal && alive.All(Feeding.CurrentTargets.Contains),
            $"the first collection's {shoal} creatures all come up together, and no other is in the scene ({alive.Count} there)");
        while (!IsOver)
        {
            // Hungry is asked again after the wait, as the wait also ends when the game does, with
            // perhaps nothing left to feed.
            player.WaitFor(() => IsOver || (Minigame.ReadyToFire && Hungry() is not null));
            if (!IsOver && Hungry() is { } creature)
                Feed(player, creature);
        }
    }

    /// <summary>The arrows that turn the camera wait for the start, rather than sit over the cards that teach the game.</summary>
    [Playthrough("voyage-feeding-arrows")]
    private static void ArrowsAfterTheCards(Story story) => SeaPlaythroughs.AtSea(story, player =>
    {
        // Sets the game for this journey before the island is chosen, so that the voyage started
        // below is a feeding one.
        SailingObjectModificationManager.Instance.SaveJourneyMinigame(MapDataManager.HomeIslandId, GullRock, new(CourseType.FeedSeals, 0));
        SeaPlaythroughs.Choose(player, GullRock);
        player.Wait(1.5f);
        player.Tap("Set sail");
        player.WaitFor(() => Voyage.MinigameController is not null && BoatSceneInteractionController.Instance.percentageToggleFade == 0);
        // Gives the arrows time to appear wrongly; checked at once, their absence would prove
        // little.
        player.Wait(2.5f);
        player.Expect(!ArrowsShow, "no arrows over the cards");
        player.Tap("Go!");
        player.WaitFor(() => ArrowsShow);
    });

    /// <summary>
    /// Counts only controls whose parents are active too, so arrows under a hidden parent do not
    /// show.
    /// </summary>
    private static bool ArrowsShow => SceneManager.FindComponents<SailingTurnControls>().Any(arrows => arrows.SceneObject.ActiveInHierarchy);

    [Playthrough("voyage-feeding-idle")]
    private static void Idle(Story story) => Sail(story, CourseType.FeedSeals, 0, chest: 0, player => player.Expect(Minigame.MaxScore > 0));

    /// <summary>Creatures due straight ahead have no marker: they are in view already.</summary>
    private static bool ComeFromAhead() => Feeding.TargetGroupsAtAngles.Where(group => group.Value.ComingSoon)
        .All(group => group.Key == Minigame.DesiredButtonCameraYRotate);

    /// <summary>
    /// A marker counts once it is over 5% larger than full size; with no turn controls in the scene
    /// the answer is false.
    /// </summary>
    private static bool Pulsing() => SceneManager.FindComponent<SailingTurnControls>() is { } controls
        && new[] { controls.LeftTargetMarker, controls.RightTargetMarker, controls.BehindTargetMarker }.Any(marker => marker.Transform.LocalScale.X > 1.05f);

    /// <summary>
    /// Nearest to the scene's origin among those that can be hit now, or null when there are none.
    /// </summary>
    private static SailingTargetObject? Hungry() => Feeding.CurrentTargets.Where(creature => creature.OkToHit).MinBy(creature => creature.Transform.Position.Length());

    /// <summary>
    /// Passes the aim as a method, not a value, so it can be read afresh while the creature moves.
    /// </summary>
    private static void Feed(Player player, SailingTargetObject creature) => FaceAndTap(player, creature.GetAimPosition, () => creature.OkToHit);
}
