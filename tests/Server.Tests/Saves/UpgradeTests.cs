using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using static Quillhaven.Kelpmoor.Server.Tests.Saves.TraderStandTests;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A trader stand grows one level at a time, each paid for in pearls at its price, in the packet that gives the level or in one
/// before it, and a house so for coins; no refund hands an upgrade's price back, and one payment gives one level.
/// </summary>
public class UpgradeTests
{
    /// <summary>The grocer's stall, the timber stall and the captain's cottage on the home island, and uids of nothing there.</summary>
    private const int Stand = 495, TimberStall = 496, Cottage = 2, NoStand = 7100, Nowhere = 999_999, Pearls = (int)eCurrencyType.Pearls;

    public static TheoryData<string, string> Refusals => new()
    {
        { "a level given unpaid", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose level grows only to the next one paid for" },
        { "a level given for pearls that name no upgrade", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "two levels for one payment", "upgrade level 3 given to object 495 on the player's island, a trader stand at level 2, whose" },
        { "a level skipped", "upgrade level 2 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "a level paid for at another stand", "upgrade level 1 given to object 495 on the player's island, a trader stand at level 0, whose" },
        { "a level lowered", "upgrade level 0 given to object 495 on the player's island, a trader stand at level 1, whose" },
        { "a level given where nothing stands", "upgrade level 3 given to object 999999 on the player's island, where nothing stands" },
        { "an upgrade below its price", "an upgrade of 10 in currency 1 of stand 495 to level 1, which costs 50 in currency 1" },
        { "an upgrade paid in coins", "an upgrade of 50 in currency 0 of stand 495 to level 1, which costs 50 in currency 1" },
        { "an upgrade two levels on", "an upgrade of 100 in currency 1 of stand 495 to level 2, where it has 0 of its 3 upgrades" },
        { "an upgrade past the last level", "an upgrade of 200 in currency 1 of stand 495 to level 4, where it has 3 of its 3 upgrades" },
        { "an upgrade of no trader's stand", "an upgrade of 50 in currency 1 of stand 7100 to level 1, which is no trader's stand on the player's island" },
        { "an upgrade's pearls refunded", "a refund of 50 in currency 1, which the packet did not spend" },
        { "a house enlarged unpaid", "upgrade level 1 given to object 2 on the player's island, a house at level 0, whose level grows only to the next one paid for" },
        { "a house enlarged for less than its price", "an enlargement of 50 in currency 0 of house 2 to level 1, which costs 100 in currency 0" },
        { "a stand enlarged as a house", "an enlargement of 100 in currency 0 of house 495 to level 1, which is no house on the player's island" },
        { "a house upgraded as a stand", "an upgrade of 50 in currency 1 of stand 2 to level 1, which is no trader's stand on the player's island" },
    };

    private static SaveTransaction HouseEnlarged(int level, int? coins = null, int house = Cottage) =>
        Player.Paid((int)eCurrencyType.Coins, -(coins ?? HouseUpgrades.Cost(level)), CurrencyPurpose.ForHouseUpgrade(house, level));

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ALevelThatWasNotBoughtRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(100, 500);
        if (wrong is "a level lowered" or "two levels for one payment")
            Assert.Contains("Success", await player.Send(UpgradePaid(1), Upgraded(1)));
        if (wrong == "an upgrade past the last level")
            await server.Made(player.UserId, Upgraded(TraderStands.MostLevel));

        SaveTransaction[] packet = wrong switch
        {
            "a level given unpaid" => [Upgraded(1)],
            "a level given for pearls that name no upgrade" => [Player.Currency(eCurrencyType.Pearls, -TraderStands.UpgradeCost(1)), Upgraded(1)],
            "two levels for one payment" => [UpgradePaid(2), Upgraded(2), Upgraded(3)],
            "a level skipped" => [UpgradePaid(1), Upgraded(2)],
            "a level paid for at another stand" => [UpgradePaid(1, stand: TimberStall), Upgraded(1)],
            "a level lowered" => [Upgraded(0)],
            "a level given where nothing stands" => [Upgraded(3, stand: Nowhere)],
            "an upgrade below its price" => [UpgradePaid(1, pearls: 10), Upgraded(1)],
            "an upgrade paid in coins" => [Player.Paid((int)eCurrencyType.Coins, -50, CurrencyPurpose.ForStandUpgrade(Stand, 1)), Upgraded(1)],
            "an upgrade two levels on" => [UpgradePaid(2), Upgraded(2)],
            "an upgrade past the last level" => [UpgradePaid(TraderStands.MostLevel + 1, pearls: 200), Upgraded(TraderStands.MostLevel + 1)],
            "an upgrade of no trader's stand" => [UpgradePaid(1, stand: NoStand)],
            "a house enlarged unpaid" => [Upgraded(1, stand: Cottage)],
            "a house enlarged for less than its price" => [HouseEnlarged(1, coins: 50), Upgraded(1, stand: Cottage)],
            "a stand enlarged as a house" => [HouseEnlarged(1, house: Stand), Upgraded(1)],
            "a house upgraded as a stand" => [UpgradePaid(1, stand: Cottage), Upgraded(1, stand: Cottage)],
            _ => [UpgradePaid(1), Player.Paid(Pearls, TraderStands.UpgradeCost(1), CurrencyPurpose.ForRefund()), Upgraded(1)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>The record of a level paid for is kept beside the save between packets, in either database.</summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task EachLevelIsGivenOnceItIsPaidForInThatPacketOrOneBefore(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer(500, 500);
        var (coins, pearls) = ((await server.HeldSave(player.UserId)).Currencies![0], (await server.HeldSave(player.UserId)).Currencies![Pearls]);

        // The game pays as the player says yes, and the stall grows a moment later, which may be in the next packet.
        Assert.Contains("Success", await player.Send(UpgradePaid(1)));
        Assert.Contains("Success", await player.Send(Upgraded(1)));
        Assert.Contains("Success", await player.Send(UpgradePaid(2), Upgraded(2), Upgraded(2)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal(pearls - TraderStands.UpgradeCost(1) - TraderStands.UpgradeCost(2), save.Currencies![Pearls]);
        var level = save.HomeIslandMapDiff!.properties!.Single(list => list.uid == Stand).properties!.Single(property => property.id == "upgrade_level");
        Assert.Equal([2], level.int_values);
        Assert.Contains("whose level grows only to the next one paid for", await player.Send(Upgraded(3)));

        // The timber stall's levels are its own; the cottage is enlarged for coins, as the game enlarges it.
        Assert.Contains("whose level grows only to the next one paid for", await player.Send(UpgradePaid(3), Upgraded(1, stand: TimberStall)));
        Assert.Contains("Success", await player.Send(HouseEnlarged(1), Upgraded(1, stand: Cottage)));
        Assert.Equal(coins - HouseUpgrades.Cost(1), (await server.HeldSave(player.UserId)).Currencies![0]);
    }
}
