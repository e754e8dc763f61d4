using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The tentacle attack: shooting the cups as they warn, or letting them fire.</summary>
internal static class TentaclePlaythroughs
{
    private static TentacleTerrorMinigameController Attack => (TentacleTerrorMinigameController)Minigame;

    [Playthrough("voyage-tentacles")]
    private static void ShootEveryCup(Story story) => Sail(story, CourseType.TentacleTerror, 0, BestChest, ShootEveryWarningCup);

    internal static void ShootEveryWarningCup(Player player)
    {
        var warned = false;
        while (!IsOver)
        {
            player.WaitFor(() => IsOver || (Minigame.ReadyToFire && Voyage.NumPlayerProjectiles == 0 && Warning() is not null), seconds: 40);
            if (IsOver || Warning() is not { } cup)
                continue;

            if (!warned)
            {
                warned = true;
                player.Expect(Attack.CurrentTentacles.Count, 2);
                player.Look("A cup warns");
            }

            var before = Minigame.CurrentScore;
            if (!ShootAt(player, cup))
                continue;

            player.Expect(Minigame.CurrentScore == before + 1, "a shot cup scores");
        }
    }

    /// <summary>
    /// Shoots at a warning cup until it is hit or fires, each time once its tentacle holds still enough to aim at, as a player
    /// would: a shot gone wide, or a tap that fires nothing, is tried again. A cup swung out of reach is left to fire.
    /// </summary>
    /// <returns>Whether the cup was hit.</returns>
    private static bool ShootAt(Player player, TentacleSucker cup)
    {
        const float shotSeconds = 0.4f;
        const float steadyUnitsPerFrame = 0.25f;
        const int mostTries = 3;
        for (var tries = 0; tries < mostTries && !cup.IsHit && !cup.HasFired; tries++)
        {
            var last = cup.GetAimPosition();
            player.WaitFor(() =>
            {
                var (now, was) = (cup.GetAimPosition(), last);
                last = now;
                return cup.IsHit || cup.HasFired || Vector3.Distance(now, was) < steadyUnitsPerFrame;
            }, words: "the cup holds still");
            if (cup.IsHit || cup.HasFired)
                break;

            var tappedAt = Minigame.TimeInGame;
            TapAt(player, cup.GetAimPosition());
            player.WaitFor(() => cup.IsHit || cup.HasFired || (Minigame.TimeInGame - tappedAt > shotSeconds && Voyage.NumPlayerProjectiles == 0));
        }

        return cup.IsHit;
    }

    /// <summary>One cup is shot and every other fires: the one that fires next takes the point back, and the ink comes.</summary>
    [Playthrough("voyage-tentacles-idle")]
    private static void LetThemFire(Story story) => Sail(story, CourseType.TentacleTerror, 0, chest: 0, player =>
    {
        player.WaitFor(() => Minigame.ReadyToFire && Warning() is not null, seconds: 30);
        var shot = Warning()!;
        TapAt(player, shot.GetAimPosition());
        player.WaitFor(() => shot.IsHit || shot.HasFired);
        player.Expect(Minigame.CurrentScore, 1f);

        player.WaitFor(() => Attack.CurrentTentacles.Any(tentacle => tentacle.Suckers.Any(cup => cup.IsWarning)), seconds: 30);
        var cup = Attack.CurrentTentacles.SelectMany(tentacle => tentacle.Suckers).First(cup => cup.IsWarning);
        var warnedAt = Minigame.TimeInGame;
        player.WaitFor(() => cup.HasFired);
        player.Expect(Minigame.TimeInGame - warnedAt is > 1.8f and < 2.7f, "a cup warns two or two and a half seconds before it fires");
        player.Expect(Minigame.CurrentScore, 0f);
        player.Wait(0.3f);
        player.Expect(Attack.InkSplats?.AvailableCount < 3, "the ink splashes");
        player.Look("Inked");
    });

    /// <summary>The warning cup in view with the most of its warning left, as a player shoots the one that has just lit up.</summary>
    private static TentacleSucker? Warning() => Attack.CurrentTentacles.SelectMany(tentacle => tentacle.Suckers)
        .Where(cup => cup.OkToHit && InView(cup.GetAimPosition())).MaxBy(cup => cup.TimeUntilShoot);
}
