/*
 * Checks how the server judges a packet's transactions against the held save. The first test sends
 * one packet with a transaction the save cannot hold between valid ones, and expects that one
 * alone to be left out and named in the reply. The second sends the same list again under a new
 * packet id and expects the whole packet refused, with a later, different packet still taken. Both
 * read the held save and the account's last packet id afterwards, so the stored state is checked
 * as well as the reply.
 */
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

public class TransactionCheckTests
{
    private const int UnknownItemType = 987_654;

    private static SaveTransaction Make(SaveTransactionType type, int[] ints, string[]? texts = null) =>
        new() { TransactionType = type, IntArgs = ints, StringArgs = texts, timestamp = Player.Now() };

    public static TheoryData<string> Refused =>
        ["a spend below nothing", "coins past the largest balance", "an item the game has not", "an event currency below nothing",
         "experience below nothing", "a creature count below nothing"];

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ATransactionTheSaveCannotHoldIsLeftOutAndNamedAndTheRestOfThePacketIsTaken(string refusal)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        // Leaves room for exactly 5 more coins: the valid pickup below fills the balance to
        // int.MaxValue, so the next coin transaction overflows it.
        if (refusal == "coins past the largest balance")
            await server.Fund(player.UserId, int.MaxValue - 5 - (await server.HeldSave(player.UserId)).Currencies![0]);
        // Read after the funding, so that the amounts below are reckoned from the balance the
        // packet meets.
        var before = await server.HeldSave(player.UserId);
        var coins = before.Currencies![0];

        // Each case depends on the 5 coins picked up first. With 100 coins held, the spend is 106
        // against 105, which would leave -1.
        var refused = refusal switch
        {
            "a spend below nothing" => Player.Coins(-(coins + 6)),
            "coins past the largest balance" => Player.PickedUp(PrizeRules.MostCoinsInAPile)[^1],
            "an item the game has not" => Make(SaveTransactionType.AddInventoryItem, [0, before.MaxItemId + 1, UnknownItemType, 0]),
            "an event currency below nothing" => Make(SaveTransactionType.SetEventKey, [-3], [$"Flexible_Currency_{(int)eCurrencyType.Eggs}"]),
            "experience below nothing" => Make(SaveTransactionType.ModifyXp, [-(before.RegularXP + 1)]),
            _ => Make(SaveTransactionType.SetCreatureCollected, [4, -1]),
        };
        var picked = Player.PickedUp(5);
        // The key set after the refused transaction shows that the rest of the packet is still
        // worked through.
        var reply = JsonDocument.Parse(await player.Send([.. picked, refused, Make(SaveTransactionType.SetEventKey, [1], ["checked"])])).RootElement;

        Assert.Equal("Success", reply.GetProperty("message").GetString());
        var leftOut = Assert.Single(reply.GetProperty(PacketReplies.LeftOutField).EnumerateArray());
        // The entry opens with the transaction's zero-based place in the packet, which equals the
        // number of pickups before it.
        Assert.StartsWith($"{picked.Length}: {refused.TransactionType}", leftOut.GetString());
        var after = await server.HeldSave(player.UserId);
        Assert.Equal(coins + 5, after.Currencies![0]);
        Assert.Equal(1, after.EventKeyDictionary!["checked"]);
        Assert.Equal((before.RegularXP, before.MaxItemId), (after.RegularXP, after.MaxItemId));
        Assert.DoesNotContain("Flexible_Currency_2", after.EventKeyDictionary.Keys);
        Assert.DoesNotContain(after.CollectedCreatures ?? [], creature => creature.count < 0);
        // The packet counts as taken although one transaction was left out.
        Assert.Equal(1, (await server.Account(player.UserId)).LastPacketId);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task TheSameTransactionsUnderANewPacketIdAreRefusedWholeAndTheGameSendsOn(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer();
        var coins = (await server.HeldSave(player.UserId)).Currencies![0];

        // One list serves both packets, timestamps included, so only the packet id differs.
        List<SaveTransaction> reward = [.. Player.PickedUp(5), Make(SaveTransactionType.SetEventKey, [1], ["reward_taken"])];
        Assert.Contains("Success", await player.SendPacket(new() { TransactionPacketId = 1, SaveTransactions = reward }));
        var replayed = await player.SendPacket(new() { TransactionPacketId = 2, SaveTransactions = reward });
        Assert.StartsWith($"{{\"errors\":\"{PacketReplies.Refused} 2: it repeats the transactions of packet 1", replayed);
        Assert.Equal(coins + 5, (await server.HeldSave(player.UserId)).Currencies![0]);

        // A pickup of 6 is no repeat of packet 1, and 5 + 6 gives the 11 below.
        Assert.Contains("Success", await player.SendPacket(new() { TransactionPacketId = 3, SaveTransactions = [.. Player.PickedUp(6)] }));
        Assert.Equal(coins + 11, (await server.HeldSave(player.UserId)).Currencies![0]);
        Assert.Equal(3, (await server.Account(player.UserId)).LastPacketId);
    }
}
