/*
 * Starts from a save moved to Barley Steps, goes ashore and through the hollow's doorway, then
 * fights the beetle to its defeat. The golem is only checked for its monster id, not fought. Beat
 * proves the win twice, by the monster's combat state and by the count kept in the save.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Combat.CombatObject;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>The gloom beetle and the stone golem in Barley Steps' beetle hollow, below the windmill.</summary>
internal static class MonsterPlaythroughs
{
    private const int BarleySteps = 3, BeetleHollow = 450, GloomBeetle = 451, StoneGolem = 452;

    [Playthrough("island-monsters")]
    private static void TheBeetleHollow(Story story)
    {
        story.StartFrom("CoralReachOpen", save => save.IslandId = BarleySteps);
        story.Launch(player =>
        {
            player.GoAshore();
            DoorwayPlaythroughs.Enter(player, BeetleHollow);
            player.Expect(FightSteps.Fighter(StoneGolem).Monster?.id, 2);
            Beat(player, FightSteps.Fighter(GloomBeetle), "defeat_enemy_0");
        });
    }

    /// <summary>Walks up until the monster charges, then strikes and blocks until it is beaten.</summary>
    private static void Beat(Player player, CombatObject monster, string defeatKey)
    {
        // Read before the fight, since the final check is relative: a count of 0 must become 1,
        // not merely be above zero.
        var defeats = SaveDataManager.Instance.GetEventKey(defeatKey);
        // Aims three rows short of the monster, so one at row 10 has row 7 tapped.
        player.TapCell(monster.gridX, monster.gridY - 3);
        player.WaitFor(() => monster.ActiveCombatState == CombatState.StrikeWaitCountdown, seconds: 60, words: "the monster has charged");
        FightSteps.FightToTheEnd(player, monster);
        player.WaitFor(() => monster.ActiveCombatState == CombatState.Defeated, words: "the monster is beaten");
        player.WaitUntilFree();
        player.Expect(SaveDataManager.Instance.GetEventKey(defeatKey), defeats + 1);
    }
}
