using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>
/// Wick's cousin Tuck has work for a hunter under Flintcrag: the old workings by the quarry, where a seam is cut below ground, and
/// then the deep seam under the west cliff, chamber by chamber, and the fugitive who hides at its end.
/// </summary>
internal static partial class WholeGamePlaythroughs
{
    private const int CaveGnome = 330, DarkGnome = 1, CaveSeamBlock = 332, GnomePay = 60, BeastPay = 90, FugitivePay = 200;

    private static List<DialogueData> TucksHunts => DialogueManager.Instance.GetAllActiveMissions().FindAll(mission => mission.CharName == "tuck");

    /// <summary>
    /// Tuck's letter brings the captain back to Flintcrag, where Ottilie pays for the carnival voyage's game, and to the old
    /// workings: the dark gnome, a block of their seam cut, and the shadow beast.
    /// </summary>
    private static void DownTheOldWorkings(Player player)
    {
        player.GoAshore();
        SailOn(player, Flintcrag);
        HandIn(player, "ottilie");
        var coins = Coins;
        TalkToTuckUntilHeHunts(player);
        MineAndFightPlaythroughs.EnterTheCave(player);
        BeatTheCaveGnome(player);
        CutTheCaveSeam(player);
        MineAndFightPlaythroughs.LeaveTheCave(player);
        MineAndFightPlaythroughs.HandInToTuck(player, coins + GnomePay);
        MineAndFightPlaythroughs.HuntTheBeast(player);
        HandInTheBeastHunt(player);
    }

    /// <summary>A hunter's job pays by the day, from its card of days: the first day's pay is collected.</summary>
    private static void HandInTheBeastHunt(Player player)
    {
        var coins = Coins;
        MineAndFightPlaythroughs.GoUpTo(player, "tuck");
        player.TalkTo("tuck");
        player.CollectTheDaysPay();
        player.WaitFor(() => Coins > coins, words: "the pay is counted in");
        player.Expect(Coins, coins + BeastPay);
        player.ListenToTheEnd();
        player.WaitUntilFree();
    }

    /// <summary>The three keepers of the deep seam, each for a purse, and Quint caught in its gallery and handed over to Tuck.</summary>
    private static void IntoTheDeepSeam(Player player)
    {
        player.GoAshore();
        foreach (var (uid, monster, reward) in DeepSeamPlaythroughs.Chambers)
        {
            var coins = Coins;
            MineAndFightPlaythroughs.TakeTucksLesson(player);
            MineAndFightPlaythroughs.EnterTheCave(player, DeepSeamPlaythroughs.DeepSeam);
            DeepSeamPlaythroughs.BeatTheKeeper(player, uid, monster);
            DeepSeamPlaythroughs.LeaveTheSeam(player);
            MineAndFightPlaythroughs.HandInToTuck(player, coins + reward);
        }

        MineAndFightPlaythroughs.TakeTucksLesson(player);
        MineAndFightPlaythroughs.EnterTheCave(player, DeepSeamPlaythroughs.DeepSeam);
        DeepSeamPlaythroughs.CatchTheFugitive(player);
        DeepSeamPlaythroughs.LeaveTheSeam(player);

        var paid = Coins + FugitivePay;
        MineAndFightPlaythroughs.GoUpTo(player, "tuck");
        player.TalkTo("tuck");
        player.ListenUntil(() => Coins == paid);
        player.ListenToTheEnd();
        player.WaitUntilFree();
        player.Expect(GridScenePartyController.Instance.GetTemporaryCharacter() is null, "Quint is handed over");
        player.Expect(Asks("marigold", DialogueRequirementType.ReqSpeakToNPC), "Tuck sends the captain to Marigold");
    }

    /// <summary>A word with Tuck answers Wick's letter, and sets the hunt for the dark gnome if his dummy's lesson has not already.</summary>
    private static void TalkToTuckUntilHeHunts(Player player)
    {
        bool Hunting() => TucksHunts is [{ Requirement: DialogueRequirementType.ReqDefeatEnemy }];
        for (var talk = 0; talk < 2 && !Hunting(); talk++)
        {
            MineAndFightPlaythroughs.GoUpTo(player, "tuck");
            player.TalkTo("tuck");
            player.ListenToTheEnd();
            player.WaitUntilFree();
        }

        player.Expect(Hunting(), "Tuck hunts the dark gnome");
    }

    /// <summary>A few steps in, the gnome charges, and is fought until it is beaten; a stunned fighter is healed first.</summary>
    private static void BeatTheCaveGnome(Player player)
    {
        var gnome = FightSteps.Fighter(CaveGnome);
        var beaten = SaveDataManager.Instance.GetEventKey($"defeat_enemy_{DarkGnome}");
        player.TapCell(gnome.gridX - 1, gnome.gridY - 3);
        player.WaitFor(() => gnome.ActiveCombatState is CombatObject.CombatState.StrikeWaitCountdown or CombatObject.CombatState.ShowingPopup,
            seconds: 60, words: "the gnome has charged");
        if (gnome.ActiveCombatState == CombatObject.CombatState.ShowingPopup)
            player.Tap("Yes");
        FightSteps.FightToTheEnd(player, gnome);
        player.WaitFor(() => gnome.ActiveCombatState == CombatObject.CombatState.Defeated, words: "the gnome is beaten");
        player.WaitUntilFree();
        player.Expect(SaveDataManager.Instance.GetEventKey($"defeat_enemy_{DarkGnome}"), beaten + 1);
    }

    /// <summary>Below ground the workings hold seam blocks like the quarry's, cut the same way for their ore.</summary>
    private static void CutTheCaveSeam(Player player)
    {
        var block = MiningSteps.Block(CaveSeamBlock);
        var cut = SaveDataManager.Instance.GetEventKey("mining_complete");
        MiningSteps.Begin(player, block);
        MiningSteps.ClearTheRock(player, block);
        player.WaitUntilFree();
        player.Expect(!block.ResourceRemaining, "the seam block is cut");
        player.Expect(SaveDataManager.Instance.GetEventKey("mining_complete"), cut + 1);
    }
}
