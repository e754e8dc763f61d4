using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The idol on its plate on Mossgate, and the lucky kettle on its stand on Brinewick: an artifact comes off a plate that holds it,
/// as that very piece, on the island where the boat is, with the plate recorded empty; and goes on a plate only out of the bag.
/// </summary>
public class PlateTests
{
    /// <summary>Mossgate's plate by the path, which starts with the idol, and the one at the reliquary's door, which starts empty.</summary>
    private const int Mossgate = 4, IdolPlate = 282, DoorPlate = 281, Idol = PlateRules.DefaultPiece;

    /// <summary>Brinewick's kettle stand by the kitchen door, which starts with the lucky kettle.</summary>
    private const int Brinewick = 6, KettleStand = 419, Kettle = 3789, Artifact = 361, Grain = 68;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>The plate's record that it holds its piece, or not, under the id given.</summary>
    private static SaveTransaction Holding(int id, int uid, bool holds, int island = Mossgate) =>
        Make(SaveTransactionType.AddModification, id, island, uid, (int)ModificationType.ResourceLevel, Player.Now(), 0, holds ? 1 : 0);

    private static SaveTransaction Lifted(int uid, int piece = Idol, int type = Artifact, int island = Mossgate) =>
        Player.Bagged(type, PieceSource.ForArtifact(island, uid), 0, piece);

    public static TheoryData<string, string> Refusals => new()
    {
        { "an idol off a plate no level lays", "item 361 60 lifted off plate 999 on island 4, where no level lays a plate" },
        { "another piece than the plate takes", "item 361 3789 lifted off plate 282 on island 4, which takes artifact 60" },
        { "grain off a plate", "item 68 60 lifted off plate 282 on island 4, which takes artifact 60" },
        { "an idol off an empty plate", "item 361 60 lifted off plate 281 on island 4, which holds none" },
        { "an idol lifted twice", "item 361 60 lifted off plate 282 on island 4, which holds none" },
        { "an idol lifted with the plate left holding it", "item 361 60 lifted off plate 282 on island 4, which the packet leaves holding it" },
        { "an idol off a plate where the boat is not", "item 361 60 lifted off plate 282 on island 4, where the boat is at island 6" },
        { "an idol set on a plate out of nowhere", "artifact 60 set on plate 281 on island 4 with none of it taken out of the bag" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnArtifactThatNoPlateHeldRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, wrong.Contains("where the boat is not", StringComparison.Ordinal) ? Brinewick : Mossgate);

        SaveTransaction[] packet = wrong switch
        {
            "an idol off a plate no level lays" => [Lifted(999)],
            "another piece than the plate takes" => [Holding(1, IdolPlate, holds: false), Lifted(IdolPlate, Kettle)],
            "grain off a plate" => [Holding(1, IdolPlate, holds: false), Lifted(IdolPlate, type: Grain)],
            "an idol off an empty plate" => [Holding(1, DoorPlate, holds: false), Lifted(DoorPlate)],
            "an idol lifted twice" => [Holding(1, IdolPlate, holds: false), Lifted(IdolPlate), Lifted(IdolPlate)],
            "an idol lifted with the plate left holding it" => [Lifted(IdolPlate)],
            "an idol off a plate where the boat is not" => [Holding(1, IdolPlate, holds: false), Lifted(IdolPlate)],
            _ => [Holding(1, DoorPlate, holds: true)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game sends them: the idol lifted off its plate, then set on the one at the door; the kettle lifted off its stand.</summary>
    [Fact]
    public async Task TheIdolMovesFromPlateToPlateAndTheKettleComesOff()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Ashore(player.UserId, Mossgate);

        Assert.Contains("Success", await player.Send(Holding(1, IdolPlate, holds: false), Lifted(IdolPlate)));
        var idol = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!.Single(item => item.item_type == Artifact);
        Assert.Contains("Success", await player.Send(Make(SaveTransactionType.RemoveInventoryItem, 0, idol.id), Holding(2, DoorPlate, holds: true)));

        await server.Ashore(player.UserId, Brinewick);
        Assert.Contains("Success", await player.Send(Holding(3, KettleStand, holds: false, island: Brinewick), Lifted(KettleStand, Kettle, island: Brinewick)));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal([Kettle], bag.Where(item => item.item_type == Artifact).Select(item => item.item_data![0]));
    }
}
