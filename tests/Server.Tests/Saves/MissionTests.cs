/*
 * Sends packets of save transactions to a test server and checks which dialogue rewards and done
 * marks it accepts. TakenOn finds a dialogue in the server's content by its opening lines and
 * builds the transaction that puts a copy of it in the journal, and the small helpers build what
 * follows it. One theory sends packets that must each be refused for a stated reason, and the two
 * success tests play dialogues through and compare the coins at the end with those at the start.
 * Order matters throughout: a dialogue is taken on before it is marked or paid, and the player is
 * put ashore on a target's island before that target is marked.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A dialogue in the journal pays only once what it asks is done as the save shows it, and its targets and its giver are marked done
/// only where the save shows them done.
/// </summary>
public class MissionTests
{
    /// <summary>
    /// Kept as ints because they serve both as the currency argument of a payment and as the index
    /// into the save's Currencies.
    /// </summary>
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls;
    /// <summary>
    /// The expected reasons below spell some of these out as digits, such as dialogue 900000 and
    /// islands 7 and 32, so a changed value must be changed there too. Tests that need several
    /// dialogues or items at once count up from Errand and RopeInTheBag.
    /// </summary>
    private const int HomeIsland = 32, Brinewick = 6, Flintcrag = 7, Quint = 364, Tuck = 22, Sign = 90, Stove = 1_000_500, Errand = 900_000, RopeInTheBag = 4_600;

    /// <summary>
    /// Each array is the whole opening of one dialogue and is the key by which TakenOn finds it, so
    /// the entries must match the content's intro text.
    /// </summary>
    private static readonly string[] MarensNets = ["brinewick/maren_nets_1", "brinewick/maren_nets_2"], MarensSorting = ["brinewick/maren_sorting_1", "brinewick/maren_sorting_2"],
        Coconuts = ["story/bag"], Naming = ["story/name_1", "story/name_2"], WicksSoup = ["crafting_errands/wick_soup"],
        TucksHunt = ["flintcrag/tuck_fugitive_1", "flintcrag/tuck_fugitive_2"], LarksLookout = ["photos/lark_lookout"],
        PerrinsShift = ["brinewick/perrin_shift_1", "brinewick/perrin_shift_1b"];

    /// <summary>
    /// The meaning of the ints depends on the type: RemoveInventoryItem takes the bag and then the
    /// item's id, SetDialogueTargetCompleted the dialogue's id and then the target's index.
    /// </summary>
    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>The content's dialogue that opens so, as the game takes it on: the same ask and reward, with the targets given.</summary>
    private static SaveTransaction TakenOn(ServerHost server, string[] opening, (int Island, int Uid)[]? targets = null, Action<DialogueData>? change = null)
    {
        // Takes the first dialogue that opens so, and throws if the content has none. Its lists
        // are copied below with ToList, so a test that changes its copy leaves the content's own
        // lists as they were.
        var written = server.Services.GetRequiredService<PriceBook>().DialoguesOpeningAs(new DialogueData { IntroText = [.. opening] })![0];
        var copy = new DialogueData
        {
            id = Errand,
            IntroText = [.. opening],
            MissionClass = (int)MissionClassType.MissionSideQuest,
            Accepted = true,
            DialogueRequirement = written.DialogueRequirement,
            DialogueRequirementData = written.DialogueRequirementData?.ToList(),
            DialogueRequirementStringData = written.DialogueRequirementStringData?.ToList(),
            DialogueResult = written.DialogueResult,
            DialogueResultData = written.DialogueResultData?.ToList(),
            SourceObject = new DialogueTarget { IslandId = HomeIsland, uid = 1 },
            TargetObjects = [.. (targets ?? []).Select(target => new DialogueTarget { IslandId = target.Island, uid = target.Uid })],
        };
        // Runs after all the fields are filled, so a test can override any of them, such as the id
        // when Errand is already in use.
        change?.Invoke(copy);
        return new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = copy, timestamp = Player.Now() };
    }

    /// <summary>The rope put back in the bag under its own id, as a piece taken out and not used is.</summary>
    private static SaveTransaction PutBack() => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, RopeInTheBag, 510, 0],
        StringArgs = PieceSource.ForReturned(RopeInTheBag).ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>
    /// Pays for dialogue Errand only; a test that gives its copy another id builds the payment
    /// itself with that id.
    /// </summary>
    private static SaveTransaction Reward(int currency, int amount) => Player.Paid(currency, amount, CurrencyPurpose.ForReward(Errand));

    /// <summary>
    /// The index counts into the copy's TargetObjects, so 0 is the first target that was passed to
    /// TakenOn.
    /// </summary>
    private static SaveTransaction TargetDone(int index = 0) => Make(SaveTransactionType.SetDialogueTargetCompleted, Errand, index);

    private static SaveTransaction GiverDone() => Make(SaveTransactionType.SetDialogueSourceCompleted, Errand);

    private static SaveTransaction Named(string title) => new() { TransactionType = SaveTransactionType.SetHomeIslandName, StringArgs = [title], timestamp = Player.Now() };

    /// <summary>
    /// The fugitive on island 7, where the content's ReqReturnFugitive has it; the same uid on the
    /// home island is what two of the refusals turn on.
    /// </summary>
    private static (int Island, int Uid)[] Quarry => [(Flintcrag, Quint)];

    /// <summary>
    /// The first string picks the packet in the test's switch and the second is the reason
    /// expected. A name that matches no arm falls to the last one, which builds the packet for
    /// Wick's soup.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "Maren paid with no rope handed over", "for which the packet hands over nothing that its ReqFindItem asks" },
        { "Maren's rope handed over and put back", $"put back as item {RopeInTheBag}, which neither the packet took out nor a stand lately" },
        { "Maren's rope handed over and put back later", $"put back as item {RopeInTheBag}, which neither the packet took out nor a stand lately" },
        { "Maren's errand copied to ask nothing", "whose ReqNone asks otherwise than any dialogue of the content that opens so" },
        { "Maren's sorting paid before its course is sailed", "whose test of ReqIncrementEventKeyValue the save does not pass" },
        { "the coconuts' pearls with no coconuts in the bag", "whose test of ReqHaveItems the save does not pass" },
        { "Tuck paid with the fugitive at large", "whose ReqReturnFugitive the save does not show done" },
        { "Tuck's giver marked done with the fugitive at large", "the giver of dialogue 900000 marked done, whose target 0 is not done" },
        { "Maren's giver marked done, where she has no targets", "the giver of dialogue 900000 marked done, which has no targets to be done" },
        { "Tuck's fugitive marked caught away from Flintcrag", "target 0 of dialogue 900000 marked done, on island 7, where the boat is at island 32" },
        { "Tuck's hunt copied with its fugitive caught", "a copy of dialogue 900000 with target 0 done, which the journal's did not have done" },
        { "Tuck's hunt copied with its giver done", "a copy of dialogue 900000 with its giver done, whose target 0 is not done" },
        { "Tuck's hunt taken on for a fugitive at home", "a copy of dialogue 900000 with a target on island 32, where its ReqReturnFugitive is on island 7" },
        { "Tuck's hunt moved home once taken on", "a copy of dialogue 900000 that moves the targets it was taken on for" },
        { "Maren's sorting taken on counting from before the course", "a copy of dialogue 900000 that counts its ReqIncrementEventKeyValue from 0, where the save holds 1" },
        { "the island's naming done with no name", "target 0 of dialogue 900000 marked done, where the player's island has no name" },
        { "Wick's soup marked made with none taken from the stove", "where the packet took no item" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task WhatADialogueAsksIsHeldToTheSaveAndTheSaveRefusesTheRestWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        // Puts the boat at island 32, which the reason for the fugitive marked away from Flintcrag
        // names.
        await server.Ashore(player.UserId, HomeIsland);
        // Puts an item of type 510 in the bag under a known id, so that a packet can hand it over
        // and PutBack can name it again.
        await server.Give(player.UserId, RopeInTheBag, [510]);

        // Here the rope is handed over and paid for in an earlier packet that succeeds, so the
        // packet under test holds the put-back alone.
        if (wrong == "Maren's rope handed over and put back later")
            Assert.Contains("Success", await player.Send(TakenOn(server, MarensNets), Make(SaveTransactionType.RemoveInventoryItem, 0, RopeInTheBag), Reward(Coins, 45)));

        // Each packet is right but for one thing. For the hunt moved home, the first copy is valid
        // and the second, under the same id, moves its target from island 7 to 32. For the
        // sorting, the key is set to 1 before a copy is taken on that still counts from 0.
        SaveTransaction[] packet = wrong switch
        {
            "Maren paid with no rope handed over" => [TakenOn(server, MarensNets), Reward(Coins, 45)],
            "Maren's rope handed over and put back" => [TakenOn(server, MarensNets), Make(SaveTransactionType.RemoveInventoryItem, 0, RopeInTheBag), Reward(Coins, 45), PutBack()],
            "Maren's rope handed over and put back later" => [PutBack()],
            "Maren's errand copied to ask nothing" => [TakenOn(server, MarensNets, change: copy => copy.DialogueRequirement = 0), Reward(Coins, 45)],
            "Maren's sorting paid before its course is sailed" => [TakenOn(server, MarensSorting), Reward(Coins, 45)],
            "the coconuts' pearls with no coconuts in the bag" => [TakenOn(server, Coconuts), Reward(Pearls, 2)],
            "Tuck paid with the fugitive at large" => [TakenOn(server, TucksHunt, Quarry), Reward(Coins, 200)],
            "Tuck's giver marked done with the fugitive at large" => [TakenOn(server, TucksHunt, Quarry), GiverDone()],
            "Maren's giver marked done, where she has no targets" => [TakenOn(server, MarensNets), GiverDone()],
            "Tuck's fugitive marked caught away from Flintcrag" => [TakenOn(server, TucksHunt, Quarry), TargetDone()],
            "Tuck's hunt copied with its fugitive caught" => [TakenOn(server, TucksHunt, Quarry, copy => copy.TargetObjects[0].completed = true)],
            "Tuck's hunt copied with its giver done" => [TakenOn(server, TucksHunt, Quarry, copy => copy.SourceObject!.completed = true)],
            "Tuck's hunt taken on for a fugitive at home" => [TakenOn(server, TucksHunt, [(HomeIsland, Quint)])],
            "Tuck's hunt moved home once taken on" => [TakenOn(server, TucksHunt, Quarry), TakenOn(server, TucksHunt, [(HomeIsland, Quint)])],
            "Maren's sorting taken on counting from before the course" => [Player.Key("SailingCourse_9_Complete", 1), TakenOn(server, MarensSorting)],
            "the island's naming done with no name" => [TakenOn(server, Naming, [(HomeIsland, Sign)]), TargetDone()],
            _ => [TakenOn(server, WicksSoup, [(HomeIsland, Stove)]), TargetDone()],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// What the server can't see is the game's: what a photograph shows, and how well a minigame went. Lark pays for her photo of the
    /// lookout as the game finds it shows the lookout, and Perrin's shift is done as the restaurant's game is won, on Brinewick.
    /// </summary>
    [Fact]
    public async Task APhotosSubjectAndAMinigamesScoreAreTheGamesAndAreTakenAsItSendsThem()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var coins = (await server.HeldSave(player.UserId)).Currencies![Coins];

        // Nothing in the packet tells of a photograph, yet the reward is paid, since the server
        // leaves the photo's subject to the game.
        Assert.Contains("Success", await player.Send(TakenOn(server, LarksLookout), Reward(Coins, 40), Make(SaveTransactionType.SetRewardGiven, Errand)));
        // The shift's target is on Brinewick, and a target is refused when the boat is at another
        // island.
        await server.Ashore(player.UserId, Brinewick);
        // Takes the next id because the photo's dialogue was never removed from the journal. The
        // target is marked before the giver, whose mark is refused while a target is not done.
        Assert.Contains("Success", await player.Send(TakenOn(server, PerrinsShift, [(Brinewick, 1)], copy => copy.id = Errand + 1),
            Make(SaveTransactionType.SetDialogueTargetCompleted, Errand + 1, 0), Make(SaveTransactionType.SetDialogueSourceCompleted, Errand + 1),
            Player.Paid(Coins, 60, CurrencyPurpose.ForReward(Errand + 1))));

        Assert.Equal(coins + 40 + 60, (await server.HeldSave(player.UserId)).Currencies![Coins]);
    }

    /// <summary>
    /// As the game does them: Maren's rope handed over as she pays, her sorting paid once its course is sailed, the coconuts' pearls
    /// with two in the bag, the island named and then its naming done, and Tuck's fugitive caught on Flintcrag before he pays.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task WhatADialogueAsksDoneAsTheGameDoesItIsPaid(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, HomeIsland);
        await server.Give(player.UserId, RopeInTheBag, [510]);
        var coins = (await server.HeldSave(player.UserId)).Currencies![Coins];
        // The item type is read from the content's own requirement, so the test follows the
        // content if the item asked for changes.
        var coconut = server.Services.GetRequiredService<PriceBook>().DialoguesOpeningAs(new DialogueData { IntroText = [.. Coconuts] })![0].DialogueRequirementData![0];

        // The rope leaves the bag in the same packet as the payment, because a reward for
        // ReqFindItem is refused where the packet hands nothing over.
        Assert.Contains("Success", await player.Send(TakenOn(server, MarensNets), Make(SaveTransactionType.RemoveInventoryItem, 0, RopeInTheBag), Reward(Coins, 45),
            Make(SaveTransactionType.SetRewardGiven, Errand), Make(SaveTransactionType.RemoveDialogue, Errand)));
        // Taken on while the course's key is still unset, so its count from 0 agrees with the
        // save; the key goes to 1 only in the next packet, and the payment follows that.
        Assert.Contains("Success", await player.Send(TakenOn(server, MarensSorting, change: copy => copy.id = Errand + 1)));
        Assert.Contains("Success", await player.Send(Player.Key("SailingCourse_9_Complete", 1)));
        Assert.Contains("Success", await player.Send(Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Errand + 1))));

        // Two items need two ids, here 4601 and 4602. They stay in the bag when the pearls are
        // paid, as this dialogue asks only that they be held.
        await server.Give(player.UserId, RopeInTheBag + 1, [coconut]);
        await server.Give(player.UserId, RopeInTheBag + 2, [coconut]);
        Assert.Contains("Success", await player.Send(TakenOn(server, Coconuts, change: copy => copy.id = Errand + 2),
            Player.Paid(Pearls, 2, CurrencyPurpose.ForReward(Errand + 2))));

        Assert.Contains("Success", await player.Send(TakenOn(server, Naming, [(HomeIsland, Sign)], copy => copy.id = Errand + 3)));
        // The name comes first in the packet, since the naming's target is refused while the
        // island has none.
        Assert.Contains("Success", await player.Send(Named("Gull's Rest"), Make(SaveTransactionType.SetDialogueTargetCompleted, Errand + 3, 0),
            Make(SaveTransactionType.SetDialogueSourceCompleted, Errand + 3), Player.Paid(Coins, 100, CurrencyPurpose.ForReward(Errand + 3))));

        // The hunt is taken on from the home island; only marking its target needs the boat at
        // Flintcrag, so the move ashore comes after.
        Assert.Contains("Success", await player.Send(TakenOn(server, TucksHunt, Quarry, copy => (copy.id, copy.SourceObject) = (Errand + 4, new() { IslandId = Flintcrag, uid = Tuck }))));
        await server.Ashore(player.UserId, Flintcrag);
        Assert.Contains("Success", await player.Send(Make(SaveTransactionType.SetDialogueTargetCompleted, Errand + 4, 0), Make(SaveTransactionType.SetDialogueSourceCompleted, Errand + 4)));
        // Paid in a packet of its own, so the fugitive's capture has to be read from the save as
        // the packet before left it.
        Assert.Contains("Success", await player.Send(Player.Paid(Coins, 200, CurrencyPurpose.ForReward(Errand + 4))));

        // The four coin rewards make 390 in all; the coconuts paid pearls, which are not counted
        // here.
        Assert.Equal(coins + 45 + 45 + 100 + 200, (await server.HeldSave(player.UserId)).Currencies![Coins]);
    }
}
