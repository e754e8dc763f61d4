/*
 * Sends album packets to a test server and checks its reply and the save it holds afterwards. A
 * purchase is a negative pearl change followed by a write of the size step, which is kept as an
 * event key. Refused packets go through Refusal.RefusesWhole with the expected reason; accepted
 * ones are checked by reply, then by final step and balance.
 */
using Quillhaven.Kelpmoor.Game.Records.Save.Photos;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>The album grows only as bought: one size step at a time, up to its last, each at its price in pearls spent in the same packet.</summary>
public class AlbumTests
{
    /// <summary>The pearls of the settings' album steps, from the second; the sixth is the last.</summary>
    private static readonly int[] StepCosts = [2, 2, 3, 3, 5];

    /// <summary>
    /// The amount is signed: a purchase passes the negated price.
    /// </summary>
    private static SaveTransaction Pearl(int amount) => Player.Currency(eCurrencyType.Pearls, amount);

    private static SaveTransaction Step(int step) => Player.Key(PhotoAlbum.SizeStepKey, step);

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    /// <summary>
    /// In the third row the 2 pearls are used up by step 1, so step 2, also priced 2, is unpaid. In
    /// the last, 5 is the right price for step 5, but from step 0 only step 1 may be bought.
    /// </summary>
    public static TheoryData<string, SaveTransaction[], string> Unbought => new()
    {
        { "unpaid", [Step(1)], "the album's size set to step 1, whose 2 in currency" },
        { "below its price", [Pearl(-1), Step(1)], "the album's size set to step 1, whose 2 in currency" },
        { "one spend for two steps", [Pearl(-2), Step(1), Step(2)], "the album's size set to step 2, whose 2 in currency" },
        { "the last first", [Pearl(-5), Step(5)], "the album's size set from step 0 to 5, where a purchase buys the next of its 5" },
    };

    [Theory]
    [MemberData(nameof(Unbought))]
    public async Task SizesNotBoughtAtTheirPriceRefuseThePacketWhole(string why, SaveTransaction[] packet, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        await Refusal.RefusesWhole(server, player, packet, reason);
        // A save with no event keys and one without this key both count as not enlarged.
        Assert.False((await server.HeldSave(player.UserId)).EventKeyDictionary?.ContainsKey(PhotoAlbum.SizeStepKey) ?? false, why);
    }

    [Fact]
    public async Task SizesBoughtOneAtATimeAtTheirPricesAreTakenUpToTheLast()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 400);
        // Read from the save so that the final check measures the 15 pearls spent, whatever the
        // starting balance.
        var pearls = (await server.HeldSave(player.UserId)).Currencies![(int)eCurrencyType.Pearls];
        Taken(await player.Send([Pearl(-StepCosts[0]), Step(1)]));
        // Two steps may share a packet when each has its own spend: 2 for step 2, then 3 for step
        // 3.
        Taken(await player.Send([Pearl(-StepCosts[1]), Step(2), Pearl(-StepCosts[2]), Step(3)]));
        Taken(await player.Send([Pearl(-StepCosts[3]), Step(4)]));
        Taken(await player.Send([Pearl(-StepCosts[4]), Step(5)]));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(5, save.EventKeyDictionary?.GetValueOrDefault(PhotoAlbum.SizeStepKey));
        Assert.Equal(pearls - StepCosts.Sum(), save.Currencies![(int)eCurrencyType.Pearls]);
        // Step 6 is refused although 5 pearls are offered, because step 5 is the last.
        await Refusal.RefusesWhole(server, player, [Pearl(-5), Step(6)], "the album's size set from step 5 to 6, where a purchase buys the next of its 5");
    }
}
