/*
 * Checks how the server takes whole packets: each applies once and in order of its id, and a
 * refused one leaves the account as it was. The refusal tests read the account before and after,
 * and compare both the save and LastPacketId, so a refusal must not use up the packet's id either.
 */
namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

public class PacketTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task PacketsApplyInOrderAndOnceEach(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer();
        var coins = (await player.Save()).Currencies![0];

        Assert.Contains("Success", await player.Send([.. Player.PickedUp(5), Player.Coins(-3)]));
        // Built once and sent twice, so that the repeat has the same id and contents as the packet
        // already applied.
        var second = new SaveTransactionData { TransactionPacketId = 2, SaveTransactions = [.. Player.PickedUp(6)] };
        Assert.Contains("Success", await player.SendPacket(second));
        Assert.Equal("{\"errors\":\"Expired transaction packet\"}", await player.SendPacket(second));
        // An id below the last applied is refused like a repeated one, and its 1000 coins must not
        // show in the sum below.
        Assert.Contains("Expired transaction packet", await player.SendPacket(new SaveTransactionData { TransactionPacketId = 1, SaveTransactions = [Player.Coins(1000)] }));

        // 5 - 3 from the first packet and 6 from the second make 8, with the repeat adding
        // nothing.
        Assert.Equal(coins + 8, (await player.Save()).Currencies![0]);
        Assert.Equal(2, (await server.Account(player.UserId)).LastPacketId);
    }

    public static TheoryData<string> Refusals => ["no session", "someone else's session", "forged signature", "development key", "malformed packet", "not a form"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedPacketChangesNothing(string refusal)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var stranger = await server.NewPlayer();
        var before = await server.Account(player.UserId);

        // Every signed-in case but the last two sends this same well-formed packet, so what is
        // wrong lies in the session or the signature.
        var packet = new SaveTransactionData { TransactionPacketId = 1, SaveTransactions = [Player.Coins(50)] };
        var bytes = new ProtoSerializer().ToBytes(packet);
        var path = $"send-transaction-list/{player.UserId}/";
        // The malformed bytes are signed as they stand, so that their signature does not give the
        // reason to refuse them.
        var reply = refusal switch
        {
            "no session" => await Refusal.WithoutSession(player, () => player.SendPacket(packet)),
            "someone else's session" => await stranger.SendPacket(packet, userId: player.UserId),
            "forged signature" => await player.SendPacket(packet, signature: new byte[20]),
            "development key" => await player.SendPacket(packet, signature: Player.Sign(bytes, "0123456789abcdef0123456789")),
            "malformed packet" => await player.Upload(path, [0xFF, 0xFF, 0xFF], Player.Sign([0xFF, 0xFF, 0xFF])),
            _ => await player.Post(path, new() { ["transactions"] = "coins" }),
        };

        // All the cases get the same reply, so it does not tell the sender which check failed.
        Assert.Equal(Refusal.Refused, reply);
        var after = await server.Account(player.UserId);
        Assert.Equal(before.Save, after.Save);
        Assert.Equal(0, after.LastPacketId);
    }

    [Fact]
    public async Task APacketWithATransactionThatCannotApplyIsRefusedWhole()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var before = await server.Account(player.UserId);

        // The pickup before it could apply alone, so an unchanged save shows that the earlier
        // transactions are dropped with the failing one.
        var unknownCollection = new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [999, 1] };
        var reply = await player.Send([.. Player.PickedUp(5), unknownCollection]);

        Assert.Contains("no inventory collection 999", reply);
        Assert.DoesNotContain("message", reply);
        var after = await server.Account(player.UserId);
        Assert.Equal(before.Save, after.Save);
        Assert.Equal(0, after.LastPacketId);
    }
}
