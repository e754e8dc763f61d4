using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>A captain at Flintcrag learns to cut stone at the practice block, then works the quarry.</summary>
internal static class MineAndFightPlaythroughs
{
    public const int Flintcrag = 7;
    public const int PracticeBlock = 300;
    private const int GlintRock = 310;

    public static readonly int[] QuarryBlocks = [301, 302, 303];
    private const int LevelZeroOre = 1, MinBricks = 40, MaxBricks = 52, LevelZeroOreBricks = 5;
    private const int PracticeReward = 20, BlockReward = 45, DummyReward = 15, GnomeReward = 60;
    private const int Dummy = 321, Cave = 320, CaveGnome = 330, CaveMonster = 331, CaveBeast = 336, DarkGnome = 1;

    /// <summary>The most that a relaunch can heal at once: a step of regeneration, with its seconds to spare.</summary>
    private const float RegenerationStepSeconds = 130;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static float CaptainHitPoints => Party.CaptainCharacterData?.hitpoints ?? 0;

    private static List<DialogueData> Missions => DialogueManager.Instance.GetAllActiveMissions();

    [Playthrough("mine-and-fight")]
    private static void MineAndFight(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            var (wanted, coins) = AskedForABlock(player);
            CutABlock(player, wanted);
            HandInToOttilie(player, coins + PracticeReward + BlockReward);
            ShatterOnOre(player, QuarryBlocks.First(uid => uid != wanted));
            player.Remember("cut", wanted);
            StrikeTheGlintingRock(player);

            TakeTucksLesson(player);
            PractiseOnTheDummy(player);
            HandInToTuck(player, coins + PracticeReward + BlockReward + DummyReward);
            TakeTucksLesson(player);
            FaceTheCaveGnome(player);
            LeaveTheCave(player);
            HandInToTuck(player, coins + PracticeReward + BlockReward + DummyReward + GnomeReward);
            EnterTheCave(player);
            LoseInTheCave(player);
        });

        // What the lost fight cost is kept, less what a rest has healed since; beaten again, the fighter must be healed to fight on.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(CaptainHitPoints < 1 + RegenerationManager.Instance.PlayerHitPointsRegenerationPerSecond * RegenerationStepSeconds);

            // However hard the last blow fell, a rest ashore brings the fighter back on their feet before the cave.
            player.WaitFor(() => CaptainHitPoints >= 1, seconds: RegenerationStepSeconds, words: "the fighter is on their feet");
            EnterTheCave(player);
            LoseInTheCave(player);
            RefuseTheHeal(player);
            HealAndFight(player);
            HuntTheBeast(player);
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

    /// <summary>
    /// Ashore at Flintcrag, the practice is done and paid for, and Ottilie wants one block in particular, the one her marker stands
    /// over: that block, and the coins carried before the practice.
    /// </summary>
    private static (int Wanted, int Coins) AskedForABlock(Player player)
    {
        player.GoAshore();
        var coins = GameStateManager.Instance.AmountCoins;
        TakeOttiliesLesson(player);
        Practise(player);
        HandInToOttilie(player, coins + PracticeReward);
        TakeOttiliesLesson(player);
        return (Missions.Single(mission => mission.CharName == "ottilie").TargetObjects[0].uid, coins);
    }

    public static void TakeOttiliesLesson(Player player)
    {
        GoUpTo(player, "ottilie");
        player.TalkTo("ottilie");
        player.ListenToTheEnd();
        player.Expect(Missions.Exists(mission => mission is { CharName: "ottilie", Requirement: DialogueRequirementType.ReqMineObject }));
    }

    public static void HandInToOttilie(Player player, int coins)
    {
        player.Expect(Missions.Single(mission => mission.CharName == "ottilie").TargetObjects is [{ completed: true }]);
        GoUpTo(player, "ottilie");
        player.TalkTo("ottilie");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins == coins);
        player.ListenToTheEnd();
    }

    public static void TakeTucksLesson(Player player)
    {
        GoUpTo(player, "tuck");
        player.TalkTo("tuck");
        player.ListenToTheEnd();
        player.Expect(Missions.Exists(mission => mission.CharName == "tuck"));
    }

    public static void HandInToTuck(Player player, int coins)
    {
        player.Expect(Missions.Single(mission => mission.CharName == "tuck").TargetObjects is [{ completed: true }]);
        GoUpTo(player, "tuck");
        player.TalkTo("tuck");
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins == coins);
        player.ListenToTheEnd();
    }

    /// <summary>The dummy counts no victories and costs no hit points, and gets up again.</summary>
    public static void PractiseOnTheDummy(Player player)
    {
        var dummy = FightSteps.Fighter(Dummy);
        var (hitPoints, defeats) = (CaptainHitPoints, SaveDataManager.Instance.GetEventKey("defeat_enemies"));

        // The view and its markers come back from a close-up before a player picks where to walk.
        player.Wait(1);
        player.WalkTowards(dummy.gridX, dummy.gridY - 1, stopShort: 1);
        player.Tap(dummy);
        FightSteps.WaitForFight(player, dummy);
        player.WaitFor("Swipe the way the arrow points! Quick is critical.");
        FightSteps.FightToTheEnd(player, dummy);
        player.WaitUntilFree();
        player.Expect(dummy.HitPoints, dummy.MaxHitPoints);
        player.Expect(CaptainHitPoints, hitPoints);
        player.Expect(SaveDataManager.Instance.GetEventKey("defeat_enemies"), defeats);
    }

    /// <summary>Outdoors, where there is no way out to flee by, a refused heal lets the party go at once.</summary>
    private static void RefuseTheHeal(Player player)
    {
        var dummy = FightSteps.Fighter(Dummy);
        player.WalkTowards(dummy.gridX, dummy.gridY - 1, stopShort: 1);
        player.Tap(dummy);
        player.WaitFor("Your fighter is stunned and can't fight. Heal them now for 4 pearls?");
        player.Tap("No");
        player.WaitUntilFree();
        player.WaitFor(() => MainMenuController.Instance.IsContextButtonVisible, words: "the menu is back");
        player.Expect(!FightSteps.IsFighting(dummy));
    }

    /// <summary>The gnome charges as the party comes in; two quick swipes beat it, and the one blow let through costs a heart.</summary>
    public static void FaceTheCaveGnome(Player player)
    {
        var defeats = SaveDataManager.Instance.GetEventKey("defeat_enemy_1");
        EnterTheCave(player);
        var gnome = FightSteps.Fighter(CaveGnome);
        player.TapCell(gnome.gridX - 1, gnome.gridY - 3);
        player.WaitFor(() => gnome.ActiveCombatState == CombatObject.CombatState.StrikeWaitCountdown, seconds: 60, words: "the gnome has charged");
        player.Expect(gnome.Monster?.id, DarkGnome);
        player.Expect(gnome.MaxHitPoints, 6);
        FightSteps.Exchange(player, gnome);
        FightSteps.Exchange(player, gnome, block: false);
        player.WaitFor(() => gnome.ActiveCombatState == CombatObject.CombatState.StrikeWaitCountdown, words: "the next strike");
        player.Expect(CaptainHitPoints, 4f);
        FightSteps.Exchange(player, gnome);
        player.WaitFor(() => gnome.ActiveCombatState == CombatObject.CombatState.Defeated, words: "the gnome is beaten");
        player.WaitUntilFree();
        player.Expect(SaveDataManager.Instance.GetEventKey("defeat_enemy_1"), defeats + 1);
        player.Expect(gnome.Destroyed);
    }

    /// <summary>Beaten in the cave, the stunned party flees out of it.</summary>
    private static void LoseInTheCave(Player player)
    {
        var monster = FightSteps.Fighter(CaveMonster);
        player.TapCell(monster.gridX - 1, monster.gridY - 3);
        player.WaitFor(() => FightSteps.IsFighting(monster), seconds: 60, words: "the monster has charged");
        player.WaitFor(() => CaptainHitPoints < 1, seconds: 300, words: "the monster has won");
        player.WaitFor(() => Player.Visit.ActiveGridSceneManager?.currentMapSource.refuid == 0, words: "the party has fled the cave");
        player.WaitUntilFree();
        player.WaitFor(() => MainMenuController.Instance.IsContextButtonVisible, words: "the menu is back");
    }

    private static void HealAndFight(Player player)
    {
        var dummy = FightSteps.Fighter(Dummy);
        var pearls = GameStateManager.Instance.AmountJewels;
        player.WalkTowards(dummy.gridX, dummy.gridY - 1, stopShort: 1);
        player.Tap(dummy);
        player.WaitFor("Your fighter is stunned and can't fight. Heal them now for 4 pearls?");
        player.Tap("Yes");
        FightSteps.WaitForFight(player, dummy);
        player.Expect(GameStateManager.Instance.AmountJewels, pearls - CombatObject.HEAL_COST);
        player.Expect(CaptainHitPoints >= 1);
        FightSteps.FightToTheEnd(player, dummy);
        player.WaitUntilFree();
    }

    /// <summary>The beast shows itself only once the hunter's job is taken, and one win does the job.</summary>
    internal static void HuntTheBeast(Player player)
    {
        if (!Missions.Exists(mission => mission is { CharName: "tuck", Requirement: DialogueRequirementType.ReqBeastHunterJob }))
            TakeTucksLesson(player);
        EnterTheCave(player);
        var beast = FightSteps.Fighter(CaveBeast);
        player.Expect(beast.SceneObject.ActiveSelf);
        player.Tap(beast);
        FightSteps.WaitForFight(player, beast);
        FightSteps.FightToTheEnd(player, beast);
        player.WaitUntilFree();
        player.Expect(beast.Destroyed);
        player.Expect(Missions.Single(mission => mission.Requirement == DialogueRequirementType.ReqBeastHunterJob).TargetObjects is [{ completed: true }]);
        LeaveTheCave(player);
    }

    /// <summary>Out by the cell of the way in, which lies along the bottom row of every cave.</summary>
    public static void LeaveTheCave(Player player, int exitX = 5)
    {
        player.TapCell(exitX, 0);
        player.WaitFor(() => Player.Visit.ActiveGridSceneManager?.currentMapSource.refuid == 0, words: "the party is out of the cave");
        player.WaitUntilFree();
    }

    /// <summary>From the beach in front of the way in, or by a tap on it from wherever the party is when the shore leaves no room.</summary>
    public static void EnterTheCave(Player player, int uid = Cave, bool fromTheBeach = true)
    {
        var cave = SceneManager.FindComponents<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == uid);
        if (fromTheBeach)
            player.WalkTowards(cave.gridX, cave.gridY - 2, stopShort: 1);
        player.Tap(cave);
        player.WaitFor(() => Player.Visit.ActiveGridSceneManager?.currentMapSource.refuid == uid, words: "the party is in the cave");
        player.WaitUntilFree();
    }

    /// <summary>
    /// Closed while the rock still shrinks from a strike, the visit ends there: the shrink's end leaves alone what the captain opens
    /// next, such as the coin shop, whose close button stays to close it by.
    /// </summary>
    [Playthrough("mine-closed-while-the-rock-shrinks")]
    private static void CloseWhileTheRockShrinks(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            player.GoAshore();
            var rock = MiningSteps.GlintRock(GlintRock);
            player.WalkTowards(rock.gridX, rock.gridY - 1, stopShort: 1);
            player.Tap(rock);
            player.WaitFor(() => rock.ActiveMineTarget is not null, words: "the rock glints");
            player.TapAt(BasicCameraController.Instance.MainCamera.WorldToScreenPoint(rock.ActiveMineTarget!.Transform.Position).XY, "the glint");
            player.Expect(rock.ActiveMiningState, MiningBlockLegacy.MiningState.HitActive);
            player.CloseScreen();
            player.Tap("Coins");
            player.WaitForScreen(ScreensController.ScreenType.RegularCurrencyPurchaseScreen);
            player.WaitFor(() => rock.ActiveMiningState == MiningBlockLegacy.MiningState.Idle, words: "the rock has shrunk");
            player.Wait(1);
            player.CloseScreen();
            player.WaitForScreen(ScreensController.ScreenType.GameScreen);
            player.WaitUntilFree();
        });
    }

    /// <summary>
    /// Closed while Ottilie's block crumbles, its ore already in the bag, the next launch finds her wish met: the block is used up
    /// until it grows back, so a wish still waiting on it could not be met until then.
    /// </summary>
    [Playthrough("mine-closed-while-the-block-crumbles")]
    private static void CloseWhileTheBlockCrumbles(Story story)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            var (wanted, coins) = AskedForABlock(player);
            player.Remember("coins", coins);
            var block = MiningSteps.Block(wanted);
            var ore = MiningSteps.Carried(LevelZeroOre);
            MiningSteps.Begin(player, block);
            MiningSteps.ClearTheRock(player, block);
            player.WaitFor(() => MiningSteps.Carried(LevelZeroOre) == ore + 1, words: "the ore is in the bag");
            player.Expect(block.ActiveBlockState, MiningBlock.BlockState.EndSequence);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(MiningSteps.Carried(LevelZeroOre), 1);
            HandInToOttilie(player, player.Recall<int>("coins") + PracticeReward + BlockReward);
        });
    }

    /// <summary>Every strike costs the rock a share, hit or miss; only a hit on the glint drops a find.</summary>
    private static void StrikeTheGlintingRock(Player player)
    {
        var rock = MiningSteps.GlintRock(GlintRock);
        var finds = SceneManager.FindComponents<PickupItemObjectBehaviour>().Count;
        MiningSteps.StrikeTheGlint(player, rock);
        player.Expect(rock.ResourceRemaining, rock.ResourceCapacity - 1);
        player.Expect(SceneManager.FindComponents<PickupItemObjectBehaviour>().Count, finds + 1);
        MiningSteps.StrikeTheGlint(player, rock, miss: true);
        player.Expect(rock.ResourceRemaining, rock.ResourceCapacity - 2);
        player.Expect(SceneManager.FindComponents<PickupItemObjectBehaviour>().Count, finds + 1);
    }

    /// <summary>
    /// Walks to where an islander is now, and after them again while they are out of sight: they may have wandered off meanwhile, or
    /// the view may still be coming back from a close-up, in which no way to them can be seen yet.
    /// </summary>
    public static void GoUpTo(Player player, string name)
    {
        for (var walk = 0; walk < MostWalksAfterAWanderer; walk++)
        {
            var cell = Player.Ground.CellAt(TalkingSteps.Resident(name).Transform.Position);
            player.WalkTowards(cell.x, cell.y, stopShort: 3);
            if (Player.IsInSight(TalkingSteps.Resident(name)))
                return;
            player.Wait(1);
        }
    }

    private const int MostWalksAfterAWanderer = 4;

    /// <summary>The practice block only warns of ore, and builds itself again when cleared, giving nothing.</summary>
    public static void Practise(Player player)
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

    public static void CutABlock(Player player, int uid)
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
