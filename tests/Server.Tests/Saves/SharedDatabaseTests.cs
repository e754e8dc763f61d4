/*
 * Sends each packet to two servers on one database at the same moment, to prove that whichever
 * comes second finds it already applied. The two clients share one session, so both requests act
 * on the same player.
 */
namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

public class SharedDatabaseTests
{
    private const int Packets = 25;

    // A device that loses its reply sends the packet again, maybe to the other copy: each packet still counts once.
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task TwoServersOnOneDatabaseApplyEveryPacketOnce(string backend)
    {
        var database = TestDatabase.For(backend);
        await using var first = new ServerHost(database);
        // The database belongs to the first server, which is disposed of last.
        await using var second = new ServerHost(database, ownsDatabase: false);
        var viaFirst = await first.NewPlayer();
        var viaSecond = second.NewClient();
        viaSecond.Session = viaFirst.Session;
        var coins = (await viaFirst.Save()).Currencies![0];

        for (var id = 1; id <= Packets; id++)
        {
            // The remainder keeps each pile between 1 and the most allowed, whatever the id.
            var packet = new SaveTransactionData { TransactionPacketId = id, SaveTransactions = [.. Player.PickedUp(1 + id % PrizeRules.MostCoinsInAPile)] };
            var replies = await Task.WhenAll(
                viaFirst.SendPacket(packet, userId: viaFirst.UserId), viaSecond.SendPacket(packet, userId: viaFirst.UserId));
            Assert.Single(replies, reply => reply.Contains("Success"));
            Assert.Single(replies, reply => reply.Contains("Expired transaction packet"));
        }

        var picked = Enumerable.Range(1, Packets).Sum(id => 1 + id % PrizeRules.MostCoinsInAPile);
        // A packet applied twice or lost would put this sum out.
        Assert.Equal(coins + picked, (await viaSecond.Save(viaFirst.UserId)).Currencies![0]);
        Assert.Equal(Packets, (await first.Account(viaFirst.UserId)).LastPacketId);
    }
}
