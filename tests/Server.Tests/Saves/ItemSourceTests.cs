/*
 * Sends packets of item changes to a freshly started server and checks which it takes. The theory
 * pairs a case's name with the text its refusal must hold: the name picks the packet, and the
 * shared refusal helper sends it and checks the text. The fact sends a paid boost and reads the
 * held save back to see both sides of the purchase. Small builders make the changes, so a case
 * differs from the accepted purchase only in its order, amount or arguments.
 */
namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// Every everyday item that reaches the bag names where it came from, one of the sources that the server holds to its rule; and a
/// sailing game's boost is bought only at the price that the settings ask, spent before it in the same packet.
/// </summary>
public class ItemSourceTests
{
    /// <summary>
    /// The refusal texts below spell these numbers out, as in "item 388" and "boost 1 of minigame 0
    /// at 2", so a change here must be made there too.
    /// </summary>
    private const int Grain = 68, Boost = 388, Sailing = 0, Shield = 1, ShieldCost = 2, Pearls = (int)eCurrencyType.Pearls;

    private static SaveTransaction Unnamed(int type) =>
        new() { TransactionType = SaveTransactionType.AddInventoryItem, IntArgs = [0, Player.Now(), type, 0], timestamp = Player.Now() };

    /// <summary>
    /// Takes the price as a positive count and negates it: Spent(2) is a change of -2 pearls.
    /// </summary>
    private static SaveTransaction Spent(int pearls) => Player.Currency(eCurrencyType.Pearls, -pearls);

    /// <summary>
    /// The source names the boost bought, the last argument the boost that the item carries; they
    /// differ only when a case passes boost 2 against a source of 1.
    /// </summary>
    private static SaveTransaction Shielded(int boost = Shield, int kind = Shield) => Player.Bagged(Boost, PieceSource.ForBoost(Sailing, kind), 0, boost);

    public static TheoryData<string, string> Refusals => new()
    {
        { "grain that names no source", "item 68 that does not say where it came from" },
        { "grain from a source the server does not know", "item 68 from wishing_well 1 2, which the server does not know" },
        { "a boost not paid for", "item 388 bought as boost 1 of minigame 0 at 2 in currency 1, which the packet did not pay" },
        { "a boost paid for after it", "item 388 bought as boost 1 of minigame 0 at 2 in currency 1, which the packet did not pay" },
        { "a boost for less than its price", "item 388 bought as boost 1 of minigame 0 at 2 in currency 1, which the packet did not pay" },
        { "another boost than the one bought", "item 388 bought as boost 1 of minigame 0, which is no such boost" },
        { "grain bought as a boost", "item 68 bought as boost 1 of minigame 0, which is no such boost" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemFromNowhereRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(pearls: 10);

        // A row added above needs an arm of its own here, or it falls to the last one and sends
        // grain under a boost's source.
        SaveTransaction[] packet = wrong switch
        {
            "grain that names no source" => [Unnamed(Grain)],
            "grain from a source the server does not know" => [Player.Bagged(Grain, new PieceSource("wishing_well", [1, 2]))],
            "a boost not paid for" => [Shielded()],
            "a boost paid for after it" => [Shielded(), Spent(ShieldCost)],
            "a boost for less than its price" => [Spent(ShieldCost - 1), Shielded()],
            "another boost than the one bought" => [Spent(ShieldCost), Shielded(boost: 2)],
            _ => [Spent(ShieldCost), Player.Bagged(Grain, PieceSource.ForBoost(Sailing, Shield))],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game buys one: the price spent, then the boost, in one packet.</summary>
    [Fact]
    public async Task ABoostBoughtAtItsPriceIsTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(pearls: 10);
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];

        Assert.Contains("Success", await player.Send(Spent(ShieldCost), Shielded()));

        var save = await server.HeldSave(player.UserId);
        // Exactly one item in collection 0 may match, and its data must be the single value 1.
        Assert.Single(save.InventoryData!.First(collection => collection.id == 0).items!, item => item.item_type == Boost && item.item_data is [Shield]);
        Assert.Equal(pearls - ShieldCost, save.Currencies![Pearls]);
    }
}
