using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A building site's materials lie there only as the bag hands them over, up to what its building asks for; they go back into the
/// bag only out of the site's record as it is taken away; and the work starts only with all of them in.
/// </summary>
public class ConstructionTests
{
    /// <summary>The home island's ruined lookout, which asks for three logs and two stones; the record of what lies at it.</summary>
    private const int HomeIsland = 32, Lookout = 10, LookoutAsset = 2190, LookoutSeconds = 30, Log = 508, Stone = 509, Kelp = 506, AtSite = 9400;

    /// <summary>Mossgate's old gate, off the player's island, which asks for two stones; the record of its stage, beside it.</summary>
    private const int Mossgate = 4, OldGate = 117, OldGateAsset = 2192, OldGateSeconds = 20, GateStage = 9410;

    /// <summary>The logs, stones and a kelp in the bag, by item id.</summary>
    private static readonly int[] Logs = [4401, 4402, 4403, 4404], Stones = [4411, 4412];

    private const int BagKelp = 4421;

    /// <summary>What the items taken back into the bag are given as ids: three logs, then two stones.</summary>
    private static readonly int[] LogsBack = [4500, 4501, 4502], StonesBack = [4503, 4504];

    private static int TypeOf(int id) => Logs.Contains(id) || LogsBack.Contains(id) ? Log : Stones.Contains(id) || StonesBack.Contains(id) ? Stone : Kelp;

    private static SaveTransaction OutOfTheBag(int id) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() };

    /// <summary>The site's record holding the items with the ids given, as the game encodes them.</summary>
    private static SaveTransaction Lying(SaveTransactionType change, int[] ids, int site = Lookout, int island = HomeIsland) => new()
    {
        TransactionType = change,
        IntArgs = [AtSite, island, site, (int)ModificationType.ConstructionCachedMaterials, 1_000, 0, .. ids.SelectMany(id => new[] { 3, id, TypeOf(id), 0 })],
        timestamp = Player.Now(),
    };

    /// <summary>Items handed over as the game hands them: out of the bag, then the site's record with all that lies there.</summary>
    private static SaveTransaction[] HandedOver(int[] ids, int[]? lying = null, int site = Lookout, int island = HomeIsland) =>
        [.. ids.Select(OutOfTheBag), Lying(lying is null ? SaveTransactionType.AddModification : SaveTransactionType.ModifyModification, [.. lying ?? [], .. ids], site, island)];

    private static SaveTransaction TakenBack(int newId, int type) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, newId, type, 0],
        StringArgs = PieceSource.ForSite(HomeIsland, Lookout).ToArguments(),
        timestamp = Player.Now(),
    };

    private static SaveTransaction Removed() => new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [AtSite], timestamp = Player.Now() };

    /// <summary>
    /// The work started as the game starts it: what the bag still had out of it, the site's record taken away, then the timer, begun
    /// now for the lookout's time unless another is given, and ending as that time has run unless another end is given.
    /// </summary>
    private static SaveTransaction[] Started(int[] fromTheBag, bool lyingThere = true, int seconds = LookoutSeconds, int? begun = null, int? ends = null) =>
    [
        .. fromTheBag.Select(OutOfTheBag),
        .. lyingThere ? [Removed()] : Array.Empty<SaveTransaction>(),
        Work(HomeIsland, Lookout, seconds, begun, ends, [LookoutAsset, seconds]),
    ];

    /// <summary>A site's timer as the game records it: begun now unless given, ending as its seconds have run unless given, with its data.</summary>
    private static SaveTransaction Work(int island, int site, int seconds, int? begun, int? ends, int[] data, SaveTransactionType change = SaveTransactionType.AddModification) => new()
    {
        TransactionType = change,
        IntArgs = [AtSite + 1, island, site, (int)ModificationType.ConstructionBuildingProgress, begun ?? ServerNow, ends ?? (begun ?? ServerNow) + seconds, .. data],
        timestamp = Player.Now(),
    };

    /// <summary>The old gate's work started on its two stones, handed over before.</summary>
    private static SaveTransaction[] GateWorkStarted(int seconds = OldGateSeconds) => [Removed(), Work(Mossgate, OldGate, seconds, null, null, [OldGateAsset, seconds])];

    /// <summary>How far the old gate has come, as the game records it off the player's island: a record beside it.</summary>
    private static SaveTransaction GateAt(int status, SaveTransactionType change = SaveTransactionType.AddModification) => new()
    {
        TransactionType = change,
        IntArgs = [GateStage, Mossgate, OldGate, (int)ModificationType.ResourceLevel, ServerNow, 0, status],
        timestamp = Player.Now(),
    };

    /// <summary>How far the lookout has come, as the game records it: 1 ruined, 3 its repair under way, 5 ready to unwrap, 0 standing.</summary>
    private static SaveTransaction Stage(int status) => new()
    {
        TransactionType = SaveTransactionType.SetPropertyDiff,
        IntArgs = [Lookout, (int)GridItemPropertyType.IntegerValueProperty, status],
        StringArgs = ["construction_status"],
        timestamp = Player.Now(),
    };

    private const int Hour = 3600;

    /// <summary>A blue cottage, which the shops sell to be built on the player's island, as the game places one from the bag, by its uid.</summary>
    private const int BlueCottage = 2203, NewCottage = 1_000_200, BagCottage = 4430;

    /// <summary>The cottage placed from the bag as the game places it: its stage as a site unless left out, the cell, then the piece out of the bag.</summary>
    private static SaveTransaction[] CottagePlaced(int? status = 2) =>
    [
        .. status is { } stage ? [new SaveTransaction
        {
            TransactionType = SaveTransactionType.SetPropertyDiff,
            IntArgs = [NewCottage, (int)GridItemPropertyType.IntegerValueProperty, stage],
            StringArgs = ["construction_status"],
            timestamp = Player.Now(),
        }] : Array.Empty<SaveTransaction>(),
        new() { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 2, 2, BlueCottage, 0, NewCottage, 0], timestamp = Player.Now() },
        OutOfTheBag(BagCottage),
    ];

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    private static async Task<Player> Stocked(ServerHost server)
    {
        var player = await server.NewPlayer();
        foreach (var id in Logs.Concat(Stones).Append(BagKelp))
            await server.Give(player.UserId, id, [TypeOf(id)]);
        return player;
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "materials from nowhere", "the materials at site 10 on island 32, which gain item 508 that the packet did not take out of the bag" },
        { "more than the site asks for", "the materials at site 10 on island 32, which hold 4 of item 508, where the site asks for 3" },
        { "what the site does not ask for", "the materials at site 10 on island 32, which hold 1 of item 506, where the site asks for 0" },
        { "materials at no building site", "the materials at site 7100 on island 32, which hold 1 of item 508, where the site asks for 0" },
        { "a list that is no list of items", "the materials at site 10 on island 32 as 99,4401, which is no list of items" },
        { "materials taken from the site into nothing", "the materials at site 10 on island 32, which leave out item 508 that lay there" },
        { "materials taken back that never lay there", "item 508 taken back from site 10 on island 32, where none lies" },
        { "more taken back than lay there", "item 508 taken back from site 10 on island 32, where none lies" },
        { "materials taken back and left lying", "item 508 taken back from site 10 on island 32, which the packet leaves lying there" },
        { "work started with nothing in", "the work at site 10 on island 32 started with 0 of the 3 of item 508 that it asks for" },
        { "work started a stone short", "the work at site 10 on island 32 started with 1 of the 2 of item 509 that it asks for" },
        { "a ruin standing with no work done", "building 10 on the player's island at stage 0, where it stands at stage 1 with no work under way" },
        { "a repair under way with no timer", "building 10 on the player's island at stage 3, where it stands at stage 1 with no work under way" },
        { "a ruin ready to unwrap with no work done", "building 10 on the player's island at stage 5, where it stands at stage 1 with no work under way" },
        { "ready to unwrap before the work ends, unpaid", "building 10 on the player's island ready to unwrap before its work ends, unpaid, whose " },
        { "the work taken away while it runs", "the work at building 10 on the player's island taken away while it runs until " },
        { "work shorter than its building's", "the work at site 10 on island 32 of 1 s, where its building takes at least " },
        { "work begun long ago", "the work at site 10 on island 32 made at " },
        { "work that ends before its time", "the work at site 10 on island 32 that ends at " },
        { "work made to end sooner", "the work at site 10 on island 32 made to end at " },
        { "work off the player's island where no level lays a building", "the work at site 999 on island 4, where no level lays a building that can be built" },
        { "work off the player's island where the boat is not", "the work at site 117 on island 4, where the boat is at island 32" },
        { "a restyle off the player's island", "a restyle at site 117 on island 4, off the player's island" },
        { "a gate off the player's island mended with no work done", "building 117 on island 4 at stage 0, where it stands as its level lays it with no work under way" },
        { "a gate off the player's island ready to unwrap with no work done", "building 117 on island 4 at stage 5, where it stands as its level lays it with no work under way" },
        { "a gate's stage written where the boat is not", "building 117 on island 4 at stage 0, where the boat is at island 32" },
        { "a cottage placed with no stage as a site", "building 1000200 placed on the player's island as asset 2203, whose stage as a site the packet does not record" },
        { "a cottage placed standing", "building 1000200 on the player's island at stage 0, where it stands at stage 2 with no work under way" },
        { "a cottage's stage written standing before it is placed", "building 1000200 on the player's island at stage 0, where it stands at stage 2 with no work under way" },
        { "a cottage built on work begun before it was placed", "the work at site 1000200 on island 32, where nothing stands" },
        { "a cottage placed where work ran before it", "asset 2203 placed as object 1000200 in cell 2,2 of subsection 0 afresh, where the save keeps what another object left" },
        { "work at a cottage past the last copy", "the work at site 1000200 on island 32, a building of which no copy is left to build by the shops' terms" },
        { "work at a house the shops have no terms for", "the work at site 2 on island 32, a building of which no copy is left to build by the shops' terms" },
    };

    /// <summary>The captain's cottage, which stands on the shipped island and which no shop sells.</summary>
    private const int CaptainsCottage = 2, CaptainsCottageAsset = 2873;

    /// <summary>The new cottage's stage, as the game records it.</summary>
    private static SaveTransaction CottageAt(int status) => CottagePlaced(status)[0];

    /// <summary>Work of no time at the new cottage's uid, and the cottage then taken through its stages to standing on it.</summary>
    private static SaveTransaction FreeWork() => Work(HomeIsland, NewCottage, 0, null, null, [BlueCottage, 0]);

    private static SaveTransaction[] BuiltOnThatWork() => [.. CottagePlaced(), CottageAt(4), CottageAt(5), CottageAt(0)];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task MaterialsTheBagDidNotHandOverRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await Stocked(server);
        await server.Give(player.UserId, BagCottage, [281, BlueCottage]);
        if (wrong is "materials taken from the site into nothing" or "more taken back than lay there" or "materials taken back and left lying" or "work started a stone short")
            Taken(await player.Send(HandedOver(Logs[..2])));
        if (wrong == "work made to end sooner")
            Taken(await player.Send([.. Started([.. Logs[..3], .. Stones], lyingThere: false, seconds: Hour)]));
        if (wrong.Contains("off the player's island", StringComparison.Ordinal) && !wrong.Contains("boat", StringComparison.Ordinal))
            await server.Ashore(player.UserId, Mossgate);
        if (wrong.Contains("gate", StringComparison.Ordinal) || wrong.Contains("restyle", StringComparison.Ordinal))
            await server.Made(player.UserId, Lying(SaveTransactionType.AddModification, Stones, OldGate, Mossgate));
        if (wrong == "a cottage placed where work ran before it")
            await server.Made(player.UserId, FreeWork());

        // A second blue cottage, standing, where the shops' terms describe one: the one placed then is past the last copy.
        if (wrong == "work at a cottage past the last copy")
        {
            await server.Made(player.UserId, new SaveTransaction { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 4, 4, BlueCottage, 0, NewCottage + 1, 0], timestamp = Player.Now() });
            Taken(await player.Send(CottagePlaced()));
        }

        SaveTransaction[] packet = wrong switch
        {
            "materials from nowhere" => [Lying(SaveTransactionType.AddModification, Logs[..2])],
            "more than the site asks for" => HandedOver(Logs),
            "what the site does not ask for" => HandedOver([BagKelp]),
            "materials at no building site" => [OutOfTheBag(Logs[0]), Lying(SaveTransactionType.AddModification, Logs[..1], site: 7100)],
            "a list that is no list of items" => [OutOfTheBag(Logs[0]), new()
            {
                TransactionType = SaveTransactionType.AddModification,
                IntArgs = [AtSite, HomeIsland, Lookout, (int)ModificationType.ConstructionCachedMaterials, 1_000, 0, 99, Logs[0]],
                timestamp = Player.Now(),
            }],
            "materials taken from the site into nothing" => [Lying(SaveTransactionType.ModifyModification, Logs[..1])],
            "materials taken back that never lay there" => [TakenBack(4500, Log)],
            "more taken back than lay there" => [TakenBack(4500, Log), TakenBack(4501, Log), TakenBack(4502, Log), Removed()],
            "materials taken back and left lying" => [TakenBack(4500, Log)],
            "work started with nothing in" => Started([], lyingThere: false),
            "a ruin standing with no work done" => [Stage(0)],
            "a repair under way with no timer" => [Stage(3)],
            "a ruin ready to unwrap with no work done" => [Stage(5)],
            "ready to unwrap before the work ends, unpaid" => [.. Started([.. Logs[..3], .. Stones], lyingThere: false, seconds: Hour), Stage(3), Stage(5)],
            "the work taken away while it runs" =>
                [.. Started([.. Logs[..3], .. Stones], lyingThere: false, seconds: Hour), Stage(3), new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [AtSite + 1], timestamp = Player.Now() }],
            "work shorter than its building's" => Started([.. Logs[..3], .. Stones], lyingThere: false, seconds: 1),
            "work begun long ago" => Started([.. Logs[..3], .. Stones], lyingThere: false, begun: ServerNow - 10 * Hour),
            "work that ends before its time" => Started([.. Logs[..3], .. Stones], lyingThere: false, ends: ServerNow + 1),
            "work made to end sooner" => [Work(HomeIsland, Lookout, Hour, null, ServerNow, [LookoutAsset, Hour], SaveTransactionType.ModifyModification)],
            "work off the player's island where no level lays a building" => [Work(Mossgate, 999, OldGateSeconds, null, null, [OldGateAsset, OldGateSeconds])],
            "work off the player's island where the boat is not" => GateWorkStarted(),
            "a restyle off the player's island" => [Removed(), Work(Mossgate, OldGate, OldGateSeconds, null, null, [OldGateSeconds, 1, 1, 0])],
            "a gate off the player's island mended with no work done" or "a gate's stage written where the boat is not" => [GateAt(0)],
            "a gate off the player's island ready to unwrap with no work done" => [GateAt(5)],
            "a cottage placed with no stage as a site" => CottagePlaced(status: null),
            "a cottage placed standing" => [.. CottagePlaced(status: null), .. CottagePlaced(status: 0)[..1]],
            "a cottage's stage written standing before it is placed" => CottagePlaced(status: 0),
            "a cottage built on work begun before it was placed" => [FreeWork(), .. BuiltOnThatWork()],
            "a cottage placed where work ran before it" => BuiltOnThatWork(),
            "work at a cottage past the last copy" => [FreeWork(), CottageAt(4)],
            "work at a house the shops have no terms for" => [Work(HomeIsland, CaptainsCottage, 0, null, null, [CaptainsCottageAsset, 0])],
            _ => [.. HandedOver([Logs[2], Stones[0]], lying: Logs[..2]), .. Started([])],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task MaterialsHandedOverAsTheGameDoesStartTheWork()
    {
        await using var server = ServerHost.Start();
        var player = await Stocked(server);

        // Two logs, then a third and the stones; all taken back into the bag; three logs again, and the work started with the
        // stones still missing out of the bag.
        Taken(await player.Send(HandedOver(Logs[..2])));
        Taken(await player.Send(HandedOver([Logs[2], .. Stones], lying: Logs[..2])));
        Taken(await player.Send([.. LogsBack.Concat(StonesBack).Select(id => TakenBack(id, TypeOf(id))), Removed()]));
        Taken(await player.Send(HandedOver(LogsBack)));
        Taken(await player.Send([.. Started(StonesBack), Stage(3)]));

        // A cottage placed from the bag goes up as a site that waits for its materials.
        await server.Give(player.UserId, BagCottage, [281, BlueCottage]);
        Taken(await player.Send(CottagePlaced()));
        Taken(await player.Send(Stage(5), Stage(0)));

        var save = await server.HeldSave(player.UserId);
        var bag = save.InventoryData!.Single(collection => collection.id == 0).items!;
        Assert.Equal([Logs[3], BagKelp], bag.Where(item => item.item_type is Log or Stone or Kelp).Select(item => item.id).Order());
        Assert.DoesNotContain(save.IslandModifications, record => record.id == AtSite);
        Assert.Contains(save.IslandModifications, record => record.id == AtSite + 1);
    }

    [Fact]
    public async Task AnHoursRepairSkippedForItsPriceIsReadyAtOnce()
    {
        await using var server = ServerHost.Start();
        var player = await Stocked(server);
        await server.Fund(player.UserId, 0, 100);

        Taken(await player.Send([.. Started([.. Logs[..3], .. Stones], lyingThere: false, seconds: Hour), Stage(3)]));
        Taken(await player.Send(Player.Currency(eCurrencyType.Pearls, -ShopPrices.TimeSkipCost(Hour)), Stage(5),
            new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [AtSite + 1], timestamp = Player.Now() }, Stage(0)));
    }

    /// <summary>
    /// Off the player's island a building's stage is a record beside it: Mossgate's old gate mended as the game mends it, with its two
    /// stones handed over, its work begun for its time, ready to unwrap once that has run, and standing once unwrapped.
    /// </summary>
    [Fact]
    public async Task AGateOffThePlayersIslandIsMendedByItsWork()
    {
        await using var server = ServerHost.Start();
        var player = await Stocked(server);
        await server.Ashore(player.UserId, Mossgate);

        Taken(await player.Send(HandedOver(Stones, site: OldGate, island: Mossgate)));
        Taken(await player.Send([.. GateWorkStarted(), GateAt(3)]));
        Taken(await player.Send(GateAt(5, SaveTransactionType.ModifyModification), new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [AtSite + 1], timestamp = Player.Now() },
            GateAt(0, SaveTransactionType.ModifyModification)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal([0], Assert.Single(save.IslandModifications, record => record.island_id == Mossgate && record.uid == OldGate).data_array ?? []);
    }
}
