/*
 * Follows a sale at a trader's stand from supply to takings and checks that the server pays only
 * for one that it can match. Supplied records the sale and takes the piece out of the bag,
 * SkipPaid and Skipped end it early, and Collected removes the record and claims the coins. These
 * steps are tied together by one record id, Sale, and by the stand and slot, and their order
 * matters both across packets and within one. The refusals break one link of that chain at a time,
 * and the last test walks it unbroken.
 */
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A trader stand's takings come only from a sale that it recorded: the piece out of the bag at its price, on a stand of its kind in
/// a slot the stand has, for at least its selling time less the highest island badge, ended by the clock or by its skip paid, and
/// taken away once as its coins are paid.
/// </summary>
public class TraderStandTests
{
    /// <summary>An apple sells for 3 coins in 2 minutes; the grocer's stall on the home island, the timber stall beside it, and its first slot.</summary>
    private const int Apple = 501, AppleCoins = 3, AppleSeconds = 120, HomeIsland = 32, Stand = 495, TimberStall = 496, Sale = 9100, BagApple = 4100;

    /// <summary>
    /// Slots are told apart by modification type, counted up from the first: slot 2 is FirstSlot +
    /// 2.
    /// </summary>
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls, FirstSlot = (int)ModificationType.TraderSupplyStatus0;

    /// <summary>
    /// Read anew at each use, so a sale that is skipped ends at the moment of the skip and not at
    /// the time it was made.
    /// </summary>
    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// The piece and the record's id are fixed, so a later change or removal falls on the same
    /// sale. The defaults describe a proper sale of the apple, and a test overrides just what it
    /// wants wrong.
    /// </summary>
    private static SaveTransaction Record(SaveTransactionType change, int created, int ends, int price = AppleCoins, int island = HomeIsland, int stand = Stand, int slot = 0) => new()
    {
        TransactionType = change,
        IntArgs = [Sale, island, stand, FirstSlot + slot, created, ends, price, Apple],
        timestamp = Player.Now(),
    };

    private static SaveTransaction OutOfTheBag(int item = BagApple) =>
        new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, item], timestamp = Player.Now() };

    /// <summary>The apple onto the stand, as the game records it: the sale, then the apple out of the bag.</summary>
    private static SaveTransaction[] Supplied(int created, int seconds = AppleSeconds, int price = AppleCoins, int island = HomeIsland, int stand = Stand, int slot = 0) =>
        [Record(SaveTransactionType.AddModification, created, created + seconds, price, island, stand, slot), OutOfTheBag()];

    /// <summary>The grocer's stall given an upgrade level, as the game records it: the first gives it a third slot.</summary>
    public static SaveTransaction Upgraded(int level = 1, int stand = Stand) => new()
    {
        TransactionType = SaveTransactionType.SetPropertyDiff,
        IntArgs = [stand, (int)GridItemPropertyType.IntegerValueProperty, level],
        StringArgs = ["upgrade_level"],
        timestamp = Player.Now(),
    };

    /// <summary>The pearls for a stall's upgrade to the level, at its price unless another is given.</summary>
    public static SaveTransaction UpgradePaid(int level, int? pearls = null, int stand = Stand) =>
        Player.Paid(Pearls, -(pearls ?? TraderStands.UpgradeCost(level)), CurrencyPurpose.ForStandUpgrade(stand, level));

    /// <summary>
    /// The purpose names the stand and the slot, so the payment counts for the sale there. The slot
    /// must be the one given to Skipped.
    /// </summary>
    private static SaveTransaction SkipPaid(int pearls, int slot = 0) => Player.Paid(Pearls, -pearls, CurrencyPurpose.ForTraderSkip(HomeIsland, Stand, FirstSlot + slot));

    private static SaveTransaction Refunded(int pearls) => Player.Paid(Pearls, pearls, CurrencyPurpose.ForRefund());

    /// <summary>
    /// The start stays as it was recorded and the end is brought forward to now. Nothing here pays
    /// for that, so it needs SkipPaid before it in the packet.
    /// </summary>
    private static SaveTransaction Skipped(int created, int slot = 0) => Record(SaveTransactionType.ModifyModification, created, ServerNow, slot: slot);

    /// <summary>The sale's coins collected, as the game sends them: the record taken away, then its price.</summary>
    private static SaveTransaction[] Collected(int coins = AppleCoins) =>
    [
        new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [Sale], timestamp = Player.Now() },
        Player.Paid(Coins, coins, CurrencyPurpose.ForTraderSale(Apple, [])),
    ];

    /// <summary>A sale may last longer than its piece takes: one of an hour ends well after the game clock's leeway.</summary>
    private const int Hour = 3600;

    /// <summary>
    /// The price of the whole hour, which is the most that a sale just made can have left.
    /// </summary>
    private static int SkipPrice => ShopPrices.TimeSkipCost(Hour);

    /// <summary>
    /// Reasons that end in "until" or "at" stop short of a time that differs with each run. The
    /// takings above the price are 4 because the test asks for one coin more than the apple's 3.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "takings with no sale", "takings of 3 in currency 0 for a piece 501, with no stand's record of its sale taken away in the packet" },
        { "takings of a sale still selling", "takings of 3 in currency 0 for a piece 501, whose sale at stand 495 on island 32 runs until " },
        { "takings above the sale's price", "takings of 4 in currency 0 for a piece 501, whose sale at stand 495 on island 32 was at 3 in currency 0" },
        { "takings twice for one sale", "takings of 3 in currency 0 for a piece 501, with no stand's record of its sale taken away in the packet" },
        { "takings for another piece", "takings of 3 in currency 0 for a piece 502, with no stand's record" },
        { "a sale whose piece stays in the bag", "a sale at stand 495 on island 32 in slot 0 of a piece 501, which the packet does not take out of the bag" },
        { "a sale of a mission's piece", "a sale at stand 495 on island 32 in slot 0 of a piece 501, which the packet does not take out of the bag" },
        { "a sale above the piece's price", "a sale at stand 495 on island 32 in slot 0 of a piece 501 at 30, which sells for 3 in currency 0" },
        { "a sale sooner than the piece sells", "a sale at stand 495 on island 32 in slot 0 of a piece 501 that ends at " },
        { "a sale made at the end of time, ending now", "a sale at stand 495 on island 32 in slot 0 of a piece 501 made at 2147483647, where " },
        { "a sale away from home", "a sale at stand 495 on island 3 in slot 0, where the player has no stands" },
        { "a sale on no trader's stand", "a sale at stand 7100 on island 32 in slot 0, which is no trader's stand" },
        { "a sale at a stall of another trade", "a sale at stand 496 on island 32 in slot 0 of a piece 501, which that stand's trader does not deal in" },
        { "a sale in a slot the stand has not", "a sale at stand 495 on island 32 in slot 2, where the stand has 2 slots" },
        { "a sale ended early unpaid", "the sale at stand 495 on island 32 in slot 0, which runs until " },
        { "a skip below its price", "a skip of 1 in currency 1 at stand 495 on island 32 in slot 0, whose " },
        { "a skip where nothing sells", "a skip of 1 in currency 1 at stand 495 on island 32 in slot 0, where nothing is selling" },
        { "a skip refunded before its sale ends", "the sale at stand 495 on island 32 in slot 0, which runs until " },
        { "a skip refunded once its sale has ended", "a refund of 4 in currency 1, which the packet did not spend" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task TakingsOrASaleTheStandDidNotMakeRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 100);
        // The flag is the only difference for the mission's piece: its packet is the same as a
        // proper supply, and is refused all the same.
        await server.Give(player.UserId, BagApple, [Apple], flags: wrong == "a sale of a mission's piece" ? (int)InventoryItemFlag.OwnedItem : 0);
        // Kept in a variable because the sale and its later skip must give the same start.
        var created = ServerNow;
        // These cases need a sale already running. It lasts an hour so that it is still far from
        // its end when the packet under test arrives.
        if (wrong is "takings of a sale still selling" or "a sale ended early unpaid" or "a skip below its price" or "takings above the sale's price" or "takings twice for one sale"
            or "a skip refunded before its sale ends" or "a skip refunded once its sale has ended")
            Assert.Contains("Success", await player.Send(Supplied(created, seconds: Hour)));
        // Here the sale is also ended properly, with its skip paid, so that the coins claimed are
        // the only thing left to refuse.
        if (wrong is "takings above the sale's price" or "takings twice for one sale")
            Assert.Contains("Success", await player.Send(SkipPaid(SkipPrice), Skipped(created)));

        // Some packets are alike and differ only in what was set up above: one pearl is a skip
        // below its price where a sale is running, and a skip of nothing where none is. The two
        // refunds differ by order: before Skipped, the refund leaves the early end unpaid; after
        // it, the pearls are already used up and there is no spend to give back. Slot 2 is refused
        // because a stand without an upgrade has slots 0 and 1.
        SaveTransaction[] packet = wrong switch
        {
            "takings with no sale" => [Player.Paid(Coins, AppleCoins, CurrencyPurpose.ForTraderSale(Apple, []))],
            "takings of a sale still selling" => Collected(),
            "takings above the sale's price" => Collected(AppleCoins + 1),
            "takings twice for one sale" => [.. Collected(), Player.Paid(Coins, AppleCoins, CurrencyPurpose.ForTraderSale(Apple, []))],
            "takings for another piece" => [.. Supplied(created, seconds: Hour), SkipPaid(SkipPrice), Skipped(created), Collected()[0],
                Player.Paid(Coins, AppleCoins, CurrencyPurpose.ForTraderSale(Apple + 1, []))],
            "a sale whose piece stays in the bag" => Supplied(created)[..1],
            "a sale of a mission's piece" => Supplied(created),
            "a sale above the piece's price" => Supplied(created, price: 30),
            "a sale sooner than the piece sells" => Supplied(created, seconds: 5),
            "a sale made at the end of time, ending now" => [Record(SaveTransactionType.AddModification, int.MaxValue, created), OutOfTheBag()],
            "a sale away from home" => Supplied(created, island: 3),
            "a sale on no trader's stand" => Supplied(created, stand: 7100),
            "a sale at a stall of another trade" => Supplied(created, stand: TimberStall),
            "a sale in a slot the stand has not" => Supplied(created, slot: 2),
            "a sale ended early unpaid" => [Skipped(created)],
            "a skip below its price" => [SkipPaid(1)],
            "a skip refunded before its sale ends" => [SkipPaid(SkipPrice), Refunded(SkipPrice), Skipped(created)],
            "a skip refunded once its sale has ended" => [SkipPaid(SkipPrice), Skipped(created), Refunded(SkipPrice)],
            _ => [SkipPaid(1)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task ASaleRecordedAsTheGameDoesPaysItsPriceOnceItsWaitIsBoughtOff()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 100);
        await server.Give(player.UserId, BagApple, [Apple]);
        // Both balances are noted before the first packet, so that the sum at the end covers the
        // upgrade, the skip and the takings together.
        var before = (await server.HeldSave(player.UserId)).Currencies!;
        var created = ServerNow;

        // The highest island badge takes a quarter off the apple's two minutes; an upgrade gives the stall a third slot.
        Assert.Contains("Success", await player.Send([UpgradePaid(1), Upgraded(), .. Supplied(created, seconds: AppleSeconds * 3 / 4, slot: 2)]));
        // The skip is priced for the 90 seconds that the sale was given, 120 * 3 / 4, and names
        // slot 2 in both the payment and the record.
        Assert.Contains("Success", await player.Send(SkipPaid(ShopPrices.TimeSkipCost(AppleSeconds * 3 / 4), slot: 2), Skipped(created, slot: 2)));
        // Needs no slot, since the record is taken away by its id.
        Assert.Contains("Success", await player.Send(Collected()));

        var after = await server.HeldSave(player.UserId);
        // Coins come first and pearls second in the save, so the range takes just those two. Coins
        // rise by the apple's price, and pearls fall by the upgrade and the skip.
        Assert.Equal([before[Coins] + AppleCoins, before[Pearls] - TraderStands.UpgradeCost(1) - ShopPrices.TimeSkipCost(AppleSeconds * 3 / 4)], after.Currencies![..2]);
        // The sale's record and the apple must both be gone, or the same piece could be sold or
        // paid for again.
        Assert.DoesNotContain(after.IslandModifications, record => record.id == Sale);
        Assert.DoesNotContain(after.InventoryData!.Single(bag => bag.id == 0).items ?? [], item => item.id == BagApple);
        // A second claim in a later packet finds no record being taken away, so the sale pays
        // once.
        Assert.Contains("with no stand's record", await player.Send(Player.Paid(Coins, AppleCoins, CurrencyPurpose.ForTraderSale(Apple, []))));
    }
}
