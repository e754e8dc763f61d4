using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>Feeding the creatures that come up round the boat.</summary>
internal static class FeedingTimePlaythroughs
{
    private static FeedingTimeMinigameController Feeding => (FeedingTimeMinigameController)Minigame;

    [Playthrough("voyage-feeding")]
    private static void Feed(Story story) => Sail(story, CourseType.FeedSeals, 0, BestChest, player =>
    {
        player.WaitFor(() => Feeding.TargetGroupsAtAngles.Values.Any(entry => entry.ComingSoon));
        player.Expect(Minigame.TimeInGame is > 0.95f and < 1.1f, "the first creatures are marked two seconds before they come");
        player.Look("Creatures are coming");
        while (!IsOver)
        {
            player.WaitFor(() => IsOver || (Minigame.ReadyToFire && Hungry() is not null));
            if (!IsOver && Hungry() is { } creature)
                Feed(player, creature);
        }
    });

    [Playthrough("voyage-feeding-idle")]
    private static void Idle(Story story) => Sail(story, CourseType.FeedSeals, 0, chest: 0, player => player.Expect(Minigame.MaxScore > 0));

    private static SailingTargetObject? Hungry() => Feeding.CurrentTargets.Where(creature => creature.OkToHit).MinBy(creature => creature.Transform.Position.Length());

    /// <summary>Turns the camera to face the creature, then throws it food.</summary>
    private static void Feed(Player player, SailingTargetObject creature)
    {
        var bearing = Bearing(creature.GetAimPosition());
        var turn = SailingTurnControls.CorrectAngleTo360(bearing - Minigame.DesiredButtonCameraYRotate + 45) / 90;
        if (turn != 0)
        {
            player.Tap(turn switch { 1 => "Look right", 2 => "Look behind", _ => "Look left" });
            player.Wait(0.5f);
        }

        if (creature.OkToHit && InView(creature.GetAimPosition()))
            TapAt(player, creature.GetAimPosition());
    }

    /// <summary>Degrees round the boat from its heading, clockwise.</summary>
    private static int Bearing(Vector3 point)
    {
        var heading = (Route.GetPointAlongSpline(Route.DistanceAlongPath + 1) - Route.GetPointAlongSpline(Route.DistanceAlongPath)).WithY(0);
        var angle = float.RadiansToDegrees(MathF.Atan2(point.X, point.Z) - MathF.Atan2(heading.X, heading.Z));
        return SailingTurnControls.CorrectAngleTo360((int)MathF.Round(angle));
    }
}
