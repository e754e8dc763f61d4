namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// An everyday item put back under its own id comes only as the very item that the packet took out of a bag, as a move between bags
/// does, once; and one from a trade only as a trade of the player's gives it.
/// </summary>
public class MovedItemTests
{
    private const int Grain = 68, Held = 900_200;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Into(int bag, int id, int type, PieceSource from) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [bag, id, type, 0],
        StringArgs = from.ToArguments(),
        timestamp = Player.Now(),
    };

    public static TheoryData<string, string> Refusals => new()
    {
        { "grain put back that the packet did not take out", "item 68 put back as item 900200, which neither the packet took out nor a stand lately" },
        { "grain put back twice", "item 68 put back as item 900200, which neither the packet took out nor a stand lately" },
        { "another item put back under grain's id", "item 510 put back as item 900200, which neither the packet took out nor a stand lately" },
        { "grain from a trade that no trade gives", "item 68 from a trade, which no trade of the player's gives" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemPutBackThatWasNotTakenOutRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Give(player.UserId, Held, [Grain]);

        SaveTransaction[] packet = wrong switch
        {
            "grain put back that the packet did not take out" => [Into(0, Held, Grain, PieceSource.ForReturned(Held))],
            "grain put back twice" => [Make(SaveTransactionType.RemoveInventoryItem, 0, Held), Into(0, Held, Grain, PieceSource.ForReturned(Held)), Into(0, Held, Grain, PieceSource.ForReturned(Held))],
            "another item put back under grain's id" => [Make(SaveTransactionType.RemoveInventoryItem, 0, Held), Into(0, Held, 510, PieceSource.ForReturned(Held))],
            _ => [Into(0, Player.Now(), Grain, PieceSource.ForTrade())],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game puts an item back: out of the bag and into it again under its own id, in one packet, as from a stand that would not take it.</summary>
    [Fact]
    public async Task AnItemTakenOutIsPutBack()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Give(player.UserId, Held, [Grain]);

        var reply = await player.Send(Make(SaveTransactionType.RemoveInventoryItem, 0, Held), Into(0, Held, Grain, PieceSource.ForReturned(Held)));
        Assert.True(reply.Contains("Success", StringComparison.Ordinal), reply);

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Single(bag, item => item.id == Held && item.item_type == Grain);
    }
}
