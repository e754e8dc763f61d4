using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// Litter on Brinewick's beach lies about only while a beach-cleaning job readies it, for the errand in the journal that has it for
/// its targets: each piece is picked up once, as a garbage bag marked with where it lay, on the island where the boat is, and the
/// packet takes its readiness away.
/// </summary>
public class JobFindTests
{
    private const int Brinewick = 6, GullRock = 2, Litter = 330, OtherLitter = 331, Nothing = 999, Errand = 900_000, Grain = 68;

    private static readonly int GarbageBag = GatherRules.JobFinds["litter"];

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>The record that a job readied the thing, under the id given, until a day on.</summary>
    private static SaveTransaction Readied(int id, int uid, int island = Brinewick) =>
        Make(SaveTransactionType.AddModification, id, island, uid, (int)ModificationType.ActivatedForSpecialQuest, Player.Now(), int.MaxValue);

    private static SaveTransaction Unready(int id) => Make(SaveTransactionType.RemoveModification, id);

    /// <summary>The beach-cleaning job in the journal, with the two pieces of litter for its targets.</summary>
    private static SaveTransaction Job() => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new DialogueData
        {
            id = Errand,
            DialogueRequirement = (int)DialogueRequirementType.ReqGarbageCollectionJob,
            Accepted = true,
            TargetObjects = [new() { IslandId = Brinewick, uid = Litter }, new() { IslandId = Brinewick, uid = OtherLitter }],
        },
    };

    private static SaveTransaction Picked(int uid, int type = 0, int island = Brinewick, int[]? marked = null) =>
        Player.Bagged(type == 0 ? GarbageBag : type, PieceSource.ForQuest(island, uid), 1, marked ?? [island, uid]);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a bag where no litter lies", "item 399 picked up at object 999 on island 6, where no level lays a thing that a job readies" },
        { "another item from litter", "item 68 picked up at object 330 on island 6, which gives item 399" },
        { "litter where the boat is not", "at object 330 on island 6, where the boat is at island 2" },
        { "litter marked as found elsewhere", "at object 330 on island 6, marked as found at 6,331" },
        { "litter that no job readied", "at object 331 on island 6, which no job has ready there" },
        { "litter picked up twice", "at object 330 on island 6, which no job has ready there" },
        { "litter left ready", "at object 330 on island 6, which the packet leaves ready" },
        { "litter readied with no errand for it", "object 331 on island 6 readied for a job that no errand in the journal has it for" },
        { "readied where no litter lies", "object 999 on island 6 readied for a job, where no level lays a thing that a job readies" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AFindThatNoJobReadiedRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, wrong == "litter where the boat is not" ? GullRock : Brinewick);
        Assert.Contains("Success", await player.Send(Readied(1, Litter), Job()));

        SaveTransaction[] packet = wrong switch
        {
            "a bag where no litter lies" => [Picked(Nothing)],
            "another item from litter" => [Picked(Litter, Grain), Unready(1)],
            "litter where the boat is not" => [Picked(Litter), Unready(1)],
            "litter marked as found elsewhere" => [Picked(Litter, marked: [Brinewick, OtherLitter]), Unready(1)],
            "litter that no job readied" => [Picked(OtherLitter)],
            "litter picked up twice" => [Picked(Litter), Picked(Litter), Unready(1)],
            "litter left ready" => [Picked(Litter)],
            "litter readied with no errand for it" => [Make(SaveTransactionType.RemoveDialogue, Errand), Readied(2, OtherLitter)],
            _ => [Readied(2, Nothing)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game sends them: the job's litter readied as it is taken on, then each piece picked up in a packet of its own.</summary>
    [Fact]
    public async Task TheJobsLitterIsPickedUpOnceAPiece()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, Brinewick);

        Assert.Contains("Success", await player.Send(Readied(1, Litter), Readied(2, OtherLitter), Job()));
        Assert.Contains("Success", await player.Send(Picked(Litter), Unready(1)));
        Assert.Contains("Success", await player.Send(Picked(OtherLitter), Unready(2)));
        Assert.Contains("which no job has ready there", await player.Send(Picked(Litter)));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal(2, bag.Count(item => item.item_type == GarbageBag));
    }
}
