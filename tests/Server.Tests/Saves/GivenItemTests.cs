using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// An everyday item that an islander's lines give names the mission or the step that gives it: the journal's mission, not rewarded
/// yet, whose written lines give that item (an errand the game drew, one of the rewards' drop set), or a step of written lines that
/// gives it; and no more of it than they give.
/// </summary>
public class GivenItemTests
{
    /// <summary>Clover's bees on Barley Steps, which give a honeycomb for berries; Quill's gift of a crusted lump on Mossgate.</summary>
    private const string Bees = "barley_steps/bees", LumpGift = "mossgate/quill_lump_gift";

    private const int BarleySteps = 3, Mossgate = 4, Mission = 9100;

    /// <summary>The bees' errand taken on, which asks for berries, as the content's does.</summary>
    private static SaveTransaction Journal(int id, string opening, DialogueResultType result, int[] data, int berries, MissionClassType kind = MissionClassType.MissionSideQuest) => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new()
        {
            id = id,
            IntroText = [opening],
            MissionClass = (int)kind,
            Accepted = true,
            DialogueResult = (int)result,
            DialogueResultData = [.. data],
            DialogueRequirement = (int)DialogueRequirementType.ReqFindItem,
            DialogueRequirementData = [berries],
        },
    };

    /// <summary>The berries in the bag, each handed over for one of the bees' errands.</summary>
    private const int FirstBerries = 4_600;

    private static SaveTransaction HandedOver(int id) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() };

    private static SaveTransaction Given(int type, CurrencyPurpose from) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), type, 0],
        StringArgs = PieceSource.ForGift(from).ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>From the content: the bees' honeycomb and the berries they ask for, Quill's lump with where his lines write it, an item of the rewards' drop set and one outside it.</summary>
    private sealed record Lines(int Honeycomb, int Berries, int Lump, int QuillUid, int QuillSet, int QuillStep, int Drawn, int NotDrawn);

    private static Lines Read(ServerHost server)
    {
        var content = server.Services.GetRequiredService<ContentFiles>();
        var levels = content.Levels();
        static (int Uid, int Set, int Step, DialogueData Written) Find(Dictionary<string, Game.Records.Save.Maps.MasterMapData> levels, string level, string opening) =>
            levels[level].dialogue_property_list!.SelectMany(list => list.DialogueSets!.SelectMany((set, index) => set.ManualDialogue.Select((written, step) => (list.uid, index, step, written))))
                .First(found => found.written.IntroText is [var first] && first == opening);
        var bees = Find(levels, "BarleySteps", Bees).Written;
        var lump = Find(levels, "Mossgate", LumpGift);
        var rewards = content.Definition<Game.Records.Content.Items.ItemDropSets>("ItemDropSetData").item_drop_sets!.Where(set => set.item_set_id == PrizeRules.RewardDropSet)
            .SelectMany(set => set.world_variations!).SelectMany(variation => variation.items!).Select(item => item.id).ToHashSet();
        return new(bees.DialogueResultData![0], bees.DialogueRequirementData![0], lump.Written.DialogueResultData![0], lump.Uid, lump.Set, lump.Step, rewards.First(),
            GatherRules.OreItems.First(ore => !rewards.Contains(ore)));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "another item as the bees' reward", $"as the reward of dialogue {Mission}, which does not give it" },
        { "the bees rewritten to give ore", $"as the reward of dialogue {Mission}, which no dialogue of the content that opens so gives" },
        { "a drawn errand's item outside the draw", $"as the reward of dialogue {Mission}, which no dialogue of the content that opens so gives" },
        { "the bees' honeycomb twice", $"as the reward of dialogue {Mission}, after the 1 it gives" },
        { "a reward the journal does not hold", $"as the reward of dialogue {Mission + 1}, which the journal does not hold" },
        { "a reward given already", $"as the reward of dialogue {Mission}, which has been rewarded already" },
        { "another item as Quill's gift", "which does not give it" },
        { "Quill's lump twice", "after the 1 it gives" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AGivenItemFromAnythingElseRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var lines = Read(server);
        var bees = CurrencyPurpose.ForReward(Mission);
        var quill = CurrencyPurpose.ForPassingGift(Mossgate, lines.QuillUid, lines.QuillSet, lines.QuillStep);
        var ore = GatherRules.OreItems[0];
        await server.Give(player.UserId, FirstBerries, [lines.Berries]);
        if (wrong != "the bees rewritten to give ore" && wrong != "a drawn errand's item outside the draw")
            Assert.Contains("Success", await player.Send(Journal(Mission, Bees, DialogueResultType.ResGiveItem, [lines.Honeycomb], lines.Berries)));
        if (wrong == "a reward given already")
            Assert.Contains("Success", await player.Send(new SaveTransaction { TransactionType = SaveTransactionType.SetRewardGiven, IntArgs = [Mission], timestamp = Player.Now() }));

        SaveTransaction[] packet = wrong switch
        {
            "another item as the bees' reward" => [Given(ore, bees)],
            "the bees rewritten to give ore" => [Journal(Mission, Bees, DialogueResultType.ResGiveItem, [ore], lines.Berries), Given(ore, bees)],
            "a drawn errand's item outside the draw" =>
                [Journal(Mission, Bees, DialogueResultType.ResGiveItem, [lines.NotDrawn], lines.Berries, MissionClassType.MissionProcedural), Given(lines.NotDrawn, bees)],
            "the bees' honeycomb twice" => [HandedOver(FirstBerries), Given(lines.Honeycomb, bees), Given(lines.Honeycomb, bees)],
            "a reward the journal does not hold" => [Given(lines.Honeycomb, CurrencyPurpose.ForReward(Mission + 1))],
            "a reward given already" => [Given(lines.Honeycomb, bees)],
            "another item as Quill's gift" => [Given(lines.Honeycomb, quill)],
            _ => [Given(lines.Lump, quill), Given(lines.Lump, quill)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game gives them: the bees' honeycomb as the mission's reward, Quill's lump as his passing gift, and a drawn errand's item.</summary>
    [Fact]
    public async Task TheGamesOwnGivenItemsAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var lines = Read(server);
        await server.Give(player.UserId, FirstBerries, [lines.Berries]);
        await server.Give(player.UserId, FirstBerries + 1, [lines.Berries]);

        Assert.Contains("Success", await player.Send(
            Journal(Mission, Bees, DialogueResultType.ResGiveItem, [lines.Honeycomb], lines.Berries), HandedOver(FirstBerries), Given(lines.Honeycomb, CurrencyPurpose.ForReward(Mission))));
        Assert.Contains("Success", await player.Send(Given(lines.Lump, CurrencyPurpose.ForPassingGift(Mossgate, lines.QuillUid, lines.QuillSet, lines.QuillStep))));
        Assert.Contains("Success", await player.Send(
            Journal(Mission + 1, Bees, DialogueResultType.ResGiveItem, [lines.Drawn], lines.Berries, MissionClassType.MissionProcedural), HandedOver(FirstBerries + 1),
            Given(lines.Drawn, CurrencyPurpose.ForReward(Mission + 1))));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.All(new[] { lines.Honeycomb, lines.Lump, lines.Drawn }, type => Assert.Contains(bag, item => item.item_type == type));
    }
}
