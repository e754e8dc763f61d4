using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>A captain at Flintcrag learns to cut stone at the practice block, then works the quarry.</summary>
internal static class MineAndFightPlaythroughs
{
    private const int Flintcrag = 7;
    private const int PracticeBlock = 300;

    private static readonly int[] QuarryBlocks = [301, 302, 303];
    private const int LevelZeroOre = 1, MinBricks = 40, MaxBricks = 52, LevelZeroOreBricks = 5;
    private const int PracticeReward = 20, BlockReward = 45;

    private static List<DialogueData> Missions => DialogueManager.Instance.GetAllActiveMissions();

    [Playthrough("mine-and-fight")]
    private static void MineAndFight(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            player.GoAshore();
            var coins = GameStateManager.Instance.AmountCoins;
            TakeOttiliesLesson(player);
            Practise(player);
            HandInToOttilie(player, coins + PracticeReward);

            // She wants one block in particular, the one her marker stands over.
            TakeOttiliesLesson(player);
            var wanted = Missions.Single(mission => mission.CharName == "ottilie").TargetObjects[0].uid;
            CutABlock(player, wanted);
            HandInToOttilie(player, coins + PracticeReward + BlockReward);
            ShatterOnOre(player, QuarryBlocks.First(uid => uid != wanted));
            player.Remember("cut", wanted);
        });

        // What was mined stays mined.
        story.Launch(player =>
        {
            player.GoAshore();
            var (cut, shattered) = (player.Recall<int>("cut"), QuarryBlocks.First(uid => uid != player.Recall<int>("cut")));
            player.Expect(!MiningSteps.Block(cut).ResourceRemaining);
            player.Expect(!MiningSteps.Block(shattered).ResourceRemaining);
            player.Expect(QuarryBlocks.Count(uid => MiningSteps.Block(uid).ResourceRemaining), 1);
            player.Expect(MiningSteps.Block(PracticeBlock).ResourceRemaining);
        });
    }

    private static void TakeOttiliesLesson(Player player)
    {
        GoUpTo(player, "ottilie");
        player.TalkTo("ottilie");
        player.ListenToTheEnd();
        player.Expect(Missions.Exists(mission => mission is { CharName: "ottilie", Requirement: DialogueRequirementType.ReqMineObject }));
    }

    private static void HandInToOttilie(Player player, int coins)
    {
        player.Expect(Missions.Single(mission => mission.CharName == "ottilie").TargetObjects is [{ completed: true }]);
        GoUpTo(player, "ottilie");
        player.TalkTo("ottilie");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins == coins);
        player.ListenToTheEnd();
    }

    /// <summary>Walks to where an islander is now, since some of them patrol the island.</summary>
    private static void GoUpTo(Player player, string name)
    {
        var cell = Player.Ground.CellAt(TalkingSteps.Resident(name).Transform.Position);
        player.WalkTowards(cell.x, cell.y, stopShort: 3);
    }

    /// <summary>The practice block only warns of ore, and builds itself again when cleared, giving nothing.</summary>
    private static void Practise(Player player)
    {
        var block = MiningSteps.Block(PracticeBlock);
        var ore = MiningSteps.Carried(LevelZeroOre);
        MiningSteps.Begin(player, block);
        player.WaitFor("Drag to turn the block and look it over.");
        MiningSteps.TapOre(player, block);
        player.WaitFor(() => TooltipController.Instance.SceneObject.ActiveSelf
            && TooltipController.Instance.TooltipLabelText.Value.Contains("alone", StringComparison.Ordinal), words: "the warning about ore");
        player.Expect(block.ActiveBlockState, MiningBlock.BlockState.Mining);

        MiningSteps.ClearTheRock(player, block);
        player.WaitUntilFree();
        player.Expect(block.ActiveBlockState, MiningBlock.BlockState.Idle);
        player.Expect(block.ResourceRemaining);
        player.Expect(MiningSteps.Carried(LevelZeroOre), ore);
    }

    private static void CutABlock(Player player, int uid)
    {
        var block = MiningSteps.Block(uid);
        var (ore, cut) = (MiningSteps.Carried(LevelZeroOre), SaveDataManager.Instance.GetEventKey("mining_complete"));
        player.Expect(block.OreIndex, LevelZeroOre);
        player.Expect(block.TotalBricks is >= MinBricks and <= MaxBricks);
        player.Expect(block.NumOreBricks, LevelZeroOreBricks);

        MiningSteps.Begin(player, block);
        player.Expect(block.TimeRemaining, 0.6f * block.TotalBricks);
        MiningSteps.ClearTheRock(player, block);
        player.WaitUntilFree();
        player.Expect(MiningSteps.Carried(LevelZeroOre), ore + 1);
        player.Expect(SaveDataManager.Instance.GetEventKey("mining_complete"), cut + 1);
        player.Expect(!block.ResourceRemaining);
    }

    private static void ShatterOnOre(Player player, int uid)
    {
        var block = MiningSteps.Block(uid);
        var ore = MiningSteps.Carried(LevelZeroOre);
        MiningSteps.Begin(player, block);
        MiningSteps.TapOre(player, block);
        player.WaitUntilFree();
        player.Expect(MiningSteps.Carried(LevelZeroOre), ore);
        player.Expect(!block.ResourceRemaining);
    }
}
