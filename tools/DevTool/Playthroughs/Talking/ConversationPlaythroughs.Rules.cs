/*
 * Puts dialogue built on the spot into Wren's story list and plays how it is chosen, refused, paid
 * and expired. Most playthroughs start through WithWren, which prepares the save, launches and
 * lands before the callback runs. The callback then calls Retell with sets made by Sequence and
 * Step, and only after that talks to her, since the talk has to find the new sets. Coins are read
 * just before the step that should change them.
 */
using Quillhaven.Kelpmoor.Game.Dialogue.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

// Wren is given other stories here, to try the corners that her own does not reach.
internal static partial class ConversationPlaythroughs
{
    [Playthrough("talk-two-stories")]
    private static void EachStoryKeepsItsOwnPlace(Story story) => WithWren(story, player =>
    {
        // This set comes first in the list but is held back until the event key "later" is above
        // 0, so the first talk falls to the other set.
        var later = Sequence(Step(ReqNone, [], ResSoftCurrency, 1), Step(ReqNone, [], ResSoftCurrency, 10));
        later.Conditions.Add(new DialogueCondition
        {
            Condition = (int)ConditionType.CtEventKey,
            Comparison = (int)ConditionComparison.GreaterThan,
            ConditionStringData = "later",
            ConditionIntData = [0],
        });
        Retell(later, Sequence(Step(ReqNone, [], ResNone), Step(ReqFindItem, [Shell], ResSoftCurrency, 100)));
        var coins = Coins;
        Talk(player);

        // The first set becomes eligible while the second still waits for its shell. The hand-over
        // must finish the second, which pays 100 and nothing from the first.
        SaveDataManager.Instance.IncrementEventKey("later");
        InventoryManager.GiveItem(Shell, null, 0, showGoingToInventory: false);
        HandOver(player);
        player.ListenToTheEnd();
        player.Expect(Coins, coins + 100);

        Talk(player);
        // The total is 100 + 1 + 10: the first set starts at its own first step. Taking over the
        // other set's place would skip the 1.
        player.Expect(Coins, coins + 111);
    });

    [Playthrough("talk-refusals")]
    private static void NothingIsLostToARefusal(Story story) => WithWren(story, player =>
    {
        GameStateManager.Instance.ModifyNumCoins(5, playAnimation: false, null);
        // Read after the 5 coins are added, so the check below shows that the price was not kept
        // when the pet could not be rented.
        var coins = Coins;
        Retell(Sequence(Step(ReqSoftCurrency, [5], ResRentPet)));
        player.TalkTo("wren");
        player.Tap(Yes);
        player.WaitFor("nobody free");
        player.ListenToTheEnd();
        player.Expect(Coins, coins);

        Retell(Sequence(Step(ReqHaveItems, [Kelp, 1], ResGiveItem, Shell)));
        Talk(player);
        // Fills the bag with the same kelp that is asked for, so the request is met and only the
        // lack of room can hold the shell back.
        while (InventoryManager.Instance.IsSpaceInInventory(Bag))
            InventoryManager.GiveItem(Kelp, null, 0, showGoingToInventory: false);
        player.TalkTo("wren");
        player.ListenUntil(() => player.Sees("bag is full"));
        player.ListenToTheEnd();
        player.Expect(Carried(Shell), 0);

        // Frees one place for the shell. Some kelp has to stay behind, because the request is
        // still for 1.
        InventoryManager.Instance.RemoveFirstItemMatching(Bag, Kelp, null);
        Talk(player);
        player.Expect(Carried(Shell), 1);
    });

    [Playthrough("talk-walking-off")]
    private static void ACharacterWalksOffAndCanBeTalkedToThere(Story story) => WithWren(story, player =>
    {
        const int X = 20, Y = 12;
        Retell(Sequence(Step(ReqNone, [], ResMoveToPosition, 0, X, Y)), Sequence(Step(ReqNone, [], ResSoftCurrency, 3)));
        Talk(player);
        // Her collider coming on again is taken as the end of the walk; comparing her cell earlier
        // would catch her on the way.
        player.WaitFor(() => Resident("wren").GetComponent<Collider>() is { Enabled: true });
        player.Expect(Resident("wren").gridSceneManager.CellAt(Resident("wren").Transform.Position), new GridPoint(X, Y));

        var coins = Coins;
        Talk(player);
        player.Expect(Coins, coins + 3);
    });

    [Playthrough("talk-taxi")]
    private static void APassengerPaysOnArriving(Story story)
    {
        WithWren(story, player =>
        {
            Retell(Sequence(Step(ReqTransportNPC, [Mossgate], ResSoftCurrency, 40)));
            Talk(player);
            // The next launch has its own callback, so the sum is passed on through Remember
            // rather than a local variable.
            player.Remember("coins", Coins);
            SaveDataManager.Instance.SetIslandId(Mossgate);
        });
        // Launched directly, because WithWren would begin again from the starting save on Gull
        // Rock and lose the passenger.
        story.Launch(player =>
        {
            Land(player);
            player.WaitFor("Fair winds");
            player.ListenToTheEnd();
            player.Expect(Coins, player.Recall<int>("coins") + 40);
            player.Expect(!TaxiMissionControlObject.GetTaxiPassenger().Exists && Missions.Count == 0);
        });
    }

    [Playthrough("talk-errand")]
    private static void AnErrandIsWavedAboutOfferedAndExpires(Story story) => WithWren(story, player =>
    {
        // The reward is left to be worked out: once the errand is accepted, its result must be
        // something other than ResAutoCalcResult.
        var errand = Step(ReqFindItem, [Shell], ResAutoCalcResult);
        Retell(new DialogueSet { ManualDialogue = [errand] });
        player.TalkTo("wren");
        player.Tap(No);
        player.ListenToTheEnd();
        player.Expect(Missions.Count, 0);

        // Sends the captain off to another cell; having been turned down, Wren must then wave to
        // offer the errand again.
        player.TapCell(22, 12);
        var brain = Resident("wren").GetComponent<BehaviourBrain>();
        player.WaitFor(() => brain is { ActiveBehaviourType: BehaviourBrain.BehaviourType.WavingAtPlayer });
        player.TalkTo("wren");
        player.Tap(Yes);
        player.ListenToTheEnd();
        player.Expect(Missions is [{ IsProcedural: true, Result: not ResAutoCalcResult }]);

        player.SkipTime(TimeSpan.FromHours(13));
        DialogueManager.Instance.RemoveExpiredDialogue();
        // The errand has left the missions, yet Wren holds one that is not accepted, so she has
        // something to offer again.
        player.Expect(Missions.Count == 0 && Resident("wren").ActiveDialogueData is { Accepted: false });

        // The island clears what ran out in those hours at its next once-a-second look, and those changes go with the rest.
        player.WaitFor(() => IslandObjectModificationManager.Instance.GetAllModifications().TrueForAll(StillRunning));
    });

    [Playthrough("talk-crowded")]
    private static void TheCaptainTalksFromCloserInOrIsToldThereIsNoWay(Story story) => WithWren(story, player =>
    {
        var wren = Resident("wren");
        var map = wren.gridSceneManager.currentMapSource;
        // Turns offsets from Wren into map cells: with her at (10, 8), an offset of (2, 0) gives
        // (12, 8).
        GridPoint[] TakenAround(GridPoint[] places) => [.. places.Select(place => new GridPoint(wren.gridX + place.x, wren.gridY + place.y))];

        foreach (var (x, y) in TakenAround(TalkingPlaces.Usual))
            map.SetWalkable(x, y, false);
        Talk(player);
        var stood = Player.LeaderCell;
        // The larger of the two axis distances counts, so a cell 2 across and 1 down is at
        // distance 2 and passes, while Wren's own cell, at 0, does not.
        player.Expect(Math.Max(Math.Abs(stood.x - wren.gridX), Math.Abs(stood.y - wren.gridY)) is 1 or 2);

        // The captain leaves before the closer places are shut; standing in one already would
        // leave no way to look for.
        player.WalkTo(wren.gridX - 4, wren.gridY - 1);
        foreach (var (x, y) in TakenAround(TalkingPlaces.Closer))
            map.SetWalkable(x, y, false);
        // A plain tap, since TalkTo would wait for a line of text that must not come here.
        player.Tap(wren);
        player.WaitFor(() => SceneManager.Find("CantNavigateMarker").Exists);
        player.Wait(2);
        player.Expect(!IsTalking && wren.ActiveInteractionProgressState == GridSceneInteractionObject.InteractionProgressState.Idle);
    });

    private static void WithWren(Story story, Action<Player> play)
    {
        StartOnGullRock(story);
        story.Launch(player =>
        {
            Land(player);
            play(player);
        });
    }

    /// <summary>
    /// A change may stay if it has no expiry (0), if its time is still ahead, or if its type is not
    /// removed on expiring. Only one that is both overdue and removable keeps the wait going.
    /// </summary>
    private static bool StillRunning(ObjectModification modification) =>
        modification.time_expire == 0 || modification.time_expire > GameStateManager.UTCTimeStamp
        || !IslandObjectModificationManager.RemoveModificationTypeWhenExpired(modification.Type, out _);

    private static void Talk(Player player)
    {
        player.TalkTo("wren");
        player.ListenToTheEnd();
    }

    private static void Retell(params DialogueSet[] stories)
    {
        var sets =
            MapDataUtils.GetDialoguePropertyList(GridSceneInteractionObject.GetMasterMapData(), Resident("wren").mOriginalUID, false) ?? [];
        // Leaves only the last set and puts the new ones before it. With three sets, two go and
        // one new makes two; a second call removes that one and keeps the same last set. The list
        // is edited in place and must not be empty, or the count of -1 makes RemoveRange throw.
        sets.RemoveRange(0, sets.Count - 1);
        sets.InsertRange(0, stories);
    }

    private static DialogueSet Sequence(params DialogueData[] steps) =>
        new() { SetType = DialogueSet.DialogueSetType.ConsumableSequence, ManualDialogue = [.. steps] };

    private static DialogueData Step(
        DialogueRequirementType requirement, List<int> asked, DialogueResultType result, params List<int> given)
    {
        // One line serves as introduction, reminder and thanks, so steps differ only in what they
        // ask and give.
        List<string> line = ["w1/conversation/greeting_1"];
        var step = new DialogueData { IntroText = line, RepeatIntroText = line, SuccessText = line };
        step.SetRequirement(requirement, asked);
        step.SetResult(result, given);
        return step;
    }
}
