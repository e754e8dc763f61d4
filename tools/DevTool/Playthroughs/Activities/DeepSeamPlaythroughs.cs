using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities.MineAndFightPlaythroughs;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Combat.CombatObject;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>
/// Tuck's last hunts at Flintcrag, once the dummy, the dark gnome and the shadow beast are behind him: the three that keep the deep seam's
/// chambers, one after another, and then the fugitive who hides in its gallery, caught, brought back as crew for the day and handed in.
/// </summary>
internal static class DeepSeamPlaythroughs
{
    public const int DeepSeam = 360;
    private const int Tuck = 22, SeamExitX = 15, FugitiveUid = 364;

    /// <summary>The row of the gallery that joins the chambers' passages, out of each keeper's reach.</summary>
    private const int Gallery = 3;

    /// <summary>The dummy, the dark gnome and the shadow beast.</summary>
    private const int HuntsBehindHim = 3;

    internal static readonly (int Uid, int Monster, int Reward)[] Chambers = [(361, 5, 120), (362, 6, 150), (363, 7, 0)];

    private static List<DialogueData> Missions => DialogueManager.Instance.GetAllActiveMissions();

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    [Playthrough("deep-seam")]
    private static void TheDeepSeam(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            save.IslandId = Flintcrag;
            save.IslandModifications.Add(new()
            {
                id = save.MaxModificationId++,
                island_id = Flintcrag,
                uid = Tuck,
                time_expire = GridSceneInteractionObject.Never,
                data_array = [HuntsBehindHim],
                modification_type = (int)ModificationType.DialogueProgress,
            });
        });
        story.Launch(player =>
        {
            player.GoAshore();
            foreach (var (uid, monster, reward) in Chambers)
            {
                TakeTucksLesson(player);
                EnterTheCave(player, DeepSeam);
                player.Expect(!FugitiveStandsIn(), "nobody hides in the seam before the hunt");
                BeatTheKeeper(player, uid, monster);
                LeaveTheSeam(player);
                HandInToTuck(player, GameStateManager.Instance.AmountCoins + reward);
            }

            TakeTucksLesson(player);
            player.Expect(Missions.Single(mission => mission.CharName == "tuck").Requirement, DialogueRequirementType.ReqReturnFugitive);
            EnterTheCave(player, DeepSeam);
            CatchTheFugitive(player);
            LeaveTheSeam(player);
        });

        // Caught, the fugitive stays in the party across a restart until Tuck takes him off its hands.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Party.GetTemporaryCharacter() is not null, "the fugitive is still in the party");
            var caught = SaveDataManager.Instance.GetEventKey("fugitives_caught");
            GoUpTo(player, "tuck");
            player.TalkTo("tuck");
            player.ListenToTheEnd();
            player.WaitFor(() => Party.GetTemporaryCharacter() is null, words: "the fugitive is handed over");
            player.Expect(SaveDataManager.Instance.GetEventKey("fugitives_caught"), caught + 1);
            player.Expect(!Missions.Exists(mission => mission.CharName == "tuck"), "Tuck has nothing more to hunt");
            EnterTheCave(player, DeepSeam);
            player.Expect(!FugitiveStandsIn(), "the fugitive is gone for good");
        });
    }

    /// <summary>Up the chamber's passage until its keeper charges, then strikes and blocks until it is beaten, healing if it came to that.</summary>
    internal static void BeatTheKeeper(Player player, int uid, int monster)
    {
        var keeper = FightSteps.Fighter(uid);
        var defeats = SaveDataManager.Instance.GetEventKey($"defeat_enemy_{monster}");
        player.Expect(keeper.Monster?.id, monster);
        player.WalkTo(keeper.gridX, Gallery);
        player.TapCell(keeper.gridX, keeper.gridY - 3);
        player.WaitFor(() => keeper.ActiveCombatState is CombatState.StrikeWaitCountdown or CombatState.ShowingPopup, seconds: 60,
            words: "the keeper has charged");
        if (keeper.ActiveCombatState == CombatState.ShowingPopup)
            player.Tap("Yes");
        FightSteps.FightToTheEnd(player, keeper);
        player.WaitFor(() => keeper.ActiveCombatState == CombatState.Defeated, words: "the keeper is beaten");
        player.WaitUntilFree();
        player.Expect(SaveDataManager.Instance.GetEventKey($"defeat_enemy_{monster}"), defeats + 1);
    }

    /// <summary>A threat, tapped through once it has been read, a fight, and a sorry word before he falls in with the party.</summary>
    internal static void CatchTheFugitive(Player player)
    {
        var fugitive = SceneManager.FindComponents<FugitiveObject>().Single(hiding => hiding.mOriginalUID == FugitiveUid);
        player.WalkTowards(fugitive.gridX - 1, fugitive.gridY, stopShort: 1);
        player.Tap(fugitive);
        player.WaitFor(() => fugitive.ActiveCombatState == CombatState.PlayingIntroDialogue, words: "the fugitive speaks");
        player.WaitFor(() => !SpeechBubbleController.Instance.TextAnimating, words: "the threat is read");
        player.TapScreen(0.5f, 0.7f);
        FightSteps.WaitForFight(player, fugitive);
        FightSteps.FightToTheEnd(player, fugitive);
        player.WaitFor(() => fugitive.ActiveCombatState == CombatState.PlayingOutroDialogue, words: "the fugitive gives up");
        player.WaitFor(() => !SpeechBubbleController.Instance.TextAnimating, words: "the surrender is read");
        player.TapScreen(0.5f, 0.7f);
        player.WaitUntilFree();
        player.Expect(!fugitive.Exists, "the fugitive has left his hiding place");
        player.Expect(Party.GetTemporaryCharacter()?.GetComponentInChildren<CustomCharacter>() is not null, "the fugitive walks with the party");
        player.Expect(Missions.Single(mission => mission.CharName == "tuck").TargetObjects is [{ completed: true }]);
    }

    /// <summary>Back along the gallery to the foot of the way out, which the far chambers cannot see.</summary>
    internal static void LeaveTheSeam(Player player)
    {
        player.WalkTo(SeamExitX, 1);
        LeaveTheCave(player, SeamExitX);
    }

    private static bool FugitiveStandsIn() => SceneManager.FindComponents<FugitiveObject>().Any(fugitive => fugitive.mOriginalUID == FugitiveUid);
}
