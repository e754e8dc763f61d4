using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A passenger comes aboard for an errand taken on to carry them, from one whose lines give such errands, and a fugitive for an
/// errand taken on that hunts them where a level lays one; each as themselves, one at a time, and off the crew when the errand ends.
/// </summary>
public class PassengerAndFugitiveTests
{
    /// <summary>Tuck on Flintcrag, whose lines send the crew after Quint, who hides in the deep seam.</summary>
    private const int Flintcrag = 7, Tuck = 22, Quint = 364;

    /// <summary>Ottoline at the home island's market, whose lines give no errand to carry her, and Barley Steps, where a visitor may be met.</summary>
    private const int HomeIsland = 32, Ottoline = 498, BarleySteps = 3;

    private const int Errand = 1_000;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>An errand taken on, as the journal records it: what it asks, from whom, and at whom it points.</summary>
    private static SaveTransaction TakenOn(
        DialogueRequirementType asks, (int Island, int Uid) giver, List<string> opening, int coins, params (int Island, int Uid)[] targets) => new()
        {
            TransactionType = SaveTransactionType.AddDialogue,
            timestamp = Player.Now(),
            DialogueDataArg = new()
            {
                id = Errand,
                DialogueRequirement = (int)asks,
                // As the content's ask it: a hunt on Flintcrag, a passenger carried home.
                DialogueRequirementData = [asks == ReqReturnFugitive ? Flintcrag : HomeIsland],
                IntroText = opening,
                MissionClass = (int)MissionClassType.MissionSideQuest,
                Accepted = true,
                DialogueResult = (int)DialogueResultType.ResSoftCurrency,
                DialogueResultData = [coins],
                SourceObject = new DialogueTarget { IslandId = giver.Island, uid = giver.Uid },
                TargetObjects = [.. targets.Select(target => new DialogueTarget { IslandId = target.Island, uid = target.Uid })],
            },
        };

    private static SaveTransaction TucksHunt((int, int)? giver = null, int quarry = Quint) =>
        TakenOn(ReqReturnFugitive, giver ?? (Flintcrag, Tuck), ["flintcrag/tuck_fugitive_1", "flintcrag/tuck_fugitive_2"], 200, (Flintcrag, quarry));

    private static SaveTransaction Joins(CrewSource source, int island, int uid, params SkillType[] skills) => new()
    {
        TransactionType = SaveTransactionType.AddChar,
        StringArgs = source.ToArguments(),
        CharDataArg = new CharacterData
        {
            id = MemberId(uid),
            name = "newcomer",
            island = island,
            uid = uid,
            temporary = true,
            skills = [.. skills.Select(skill => new CharacterSkill { type = (int)skill })],
        },
        timestamp = Player.Now(),
    };

    private static int MemberId(int uid) => 40 + uid % 50;

    private static SaveTransaction Caught(int uid = Quint, int recordUid = Quint) => Joins(CrewSource.ForFugitive(Flintcrag, uid), Flintcrag, recordUid);

    /// <summary>The errand handed in: the one it brought taken off the crew, and its reward, if it pays coins.</summary>
    private static SaveTransaction[] HandedIn(int uid, int coins = 0) =>
        [Make(SaveTransactionType.RemoveChar, MemberId(uid)), .. coins > 0 ? [Player.Paid((int)eCurrencyType.Coins, coins, CurrencyPurpose.ForReward(Errand))] : Array.Empty<SaveTransaction>(),
            Make(SaveTransactionType.SetRewardGiven, Errand)];

    public static TheoryData<string, string> Refusals => new()
    {
        { "a fugitive whom no errand hunts", "a fugitive from object 364 on island 7, whom no errand taken on hunts" },
        { "a fugitive hunted for one whose lines hunt no one", "a fugitive from object 364 on island 7, whom no errand taken on hunts" },
        { "a fugitive where the level lays none", "a fugitive from object 22 on island 7, where the level lays no fugitive" },
        { "a fugitive as another's record", "a fugitive from object 364 on island 7, whose record is of object 7001 on island 7" },
        { "a fugitive caught twice", "a fugitive from object 364 on island 7, while another passenger or fugitive is with the crew" },
        { "a fugitive kept after the errand is rewarded", "the fugitive 364 on island 7 kept in the crew after the errand 1000 that brought them ends" },
        { "a fugitive kept after the errand is taken away", "the fugitive 364 on island 7 kept in the crew after the errand 1000 that brought them ends" },
        { "a fugitive with a skill the level does not give them", "a new crew member from fugitive 7 364 with skill Fishing, which they are not given" },
        { "a passenger whom no errand carries", "a passenger from object 498 on island 32, who has taken on no errand to carry them" },
        { "a passenger whose lines give no such errand", "a passenger from object 498 on island 32, whose lines give no errand to carry them" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AMemberForTheVisitWhomNoErrandBringsRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();

        SaveTransaction[] packet = wrong switch
        {
            "a fugitive whom no errand hunts" => [Caught()],
            "a fugitive hunted for one whose lines hunt no one" => [TucksHunt(giver: (HomeIsland, Ottoline)), Caught()],
            "a fugitive where the level lays none" => [TucksHunt(quarry: Tuck), Caught(Tuck, Tuck)],
            "a fugitive as another's record" => [TucksHunt(), Caught(recordUid: 7001)],
            "a fugitive caught twice" => [TucksHunt(), Caught(), Caught()],
            "a fugitive kept after the errand is rewarded" => [TucksHunt(), Caught(), Make(SaveTransactionType.SetRewardGiven, Errand)],
            "a fugitive kept after the errand is taken away" => [TucksHunt(), Caught(), Make(SaveTransactionType.RemoveDialogue, Errand)],
            "a fugitive with a skill the level does not give them" => [TucksHunt(), Joins(CrewSource.ForFugitive(Flintcrag, Quint), Flintcrag, Quint, SkillType.Fishing)],
            "a passenger whom no errand carries" => [Joins(CrewSource.ForPassenger(HomeIsland, Ottoline), HomeIsland, Ottoline)],
            _ => [TakenOn(ReqTransportNPC, (HomeIsland, Ottoline), ["home/ottoline_hello"], 40), Joins(CrewSource.ForPassenger(HomeIsland, Ottoline), HomeIsland, Ottoline)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AFugitiveCaughtForTucksHuntIsWithTheCrewUntilHandedIn()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var coins = (await server.HeldSave(player.UserId)).Currencies![0];

        Assert.Contains("Success", await player.Send(TucksHunt()));
        await server.Ashore(player.UserId, Flintcrag);
        // Caught as the fight is won, which marks the hunt's one target done, and so its giver's.
        Assert.Contains("Success", await player.Send(Caught(), Make(SaveTransactionType.SetDialogueTargetCompleted, Errand, 0), Make(SaveTransactionType.SetDialogueSourceCompleted, Errand)));
        Assert.Single((await server.HeldSave(player.UserId)).CrewData!, member => member.temporary);
        Assert.Contains("Success", await player.Send(HandedIn(Quint, 200)));
        await Refusal.RefusesWhole(server, player, [Caught()], "whom no errand taken on hunts");

        var after = await server.HeldSave(player.UserId);
        Assert.DoesNotContain(after.CrewData!, member => member.temporary);
        Assert.Equal(coins + 200, after.Currencies![0]);
    }

    /// <summary>
    /// No lines in the shipped content give an errand to carry anyone, so a visitor is given such lines: met on Barley Steps, they
    /// come aboard as the home island's record of them, once, and leave as the errand is handed in.
    /// </summary>
    [Fact]
    public async Task AVisitorWhoseLinesAskToBeCarriedComesAboardAsThemselvesUntilTheErrandEnds()
    {
        var visitor = 0;
        List<string> opening = ["w1/mission/deliver_passenger"];
        using var content = AlteredContent.With<IslandVisitorDataContainer>("IslandVisitors", visitors =>
        {
            var first = visitors.IslandVisitors![0];
            visitor = first.id;
            (first.DialogueSets ??= []).Add(new DialogueSet
            {
                ManualDialogue = [new DialogueData
                {
                    DialogueRequirement = (int)ReqTransportNPC, DialogueRequirementData = [HomeIsland], IntroText = opening,
                    DialogueResult = (int)DialogueResultType.ResSoftCurrency, DialogueResultData = [40],
                }],
            });
        });
        await using var server = ServerHost.Start(contentFolder: content.Folder);
        var player = await server.NewPlayer();
        var uid = CrewSource.VisitorUidOffset + visitor;
        var carried = Joins(CrewSource.ForPassenger(BarleySteps, uid), HomeIsland, uid);

        Assert.Contains("Success", await player.Send(TakenOn(ReqTransportNPC, (BarleySteps, uid), opening, 40)));
        await Refusal.RefusesWhole(server, player, [Joins(CrewSource.ForPassenger(BarleySteps, uid), BarleySteps, uid)],
            $"a passenger from object {uid} on island {BarleySteps}, whose record is of object {uid} on island {BarleySteps}");
        Assert.Contains("Success", await player.Send(carried));
        await Refusal.RefusesWhole(server, player, [carried], "while another passenger or fugitive is with the crew");
        await Refusal.RefusesWhole(server, player, [Make(SaveTransactionType.SetRewardGiven, Errand)], "kept in the crew after the errand 1000");
        Assert.Contains("Success", await player.Send(HandedIn(uid)));
        Assert.DoesNotContain((await server.HeldSave(player.UserId)).CrewData!, member => member.temporary);
    }
}
