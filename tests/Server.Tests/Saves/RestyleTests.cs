using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A zone's restyle by the architect runs for at least its theme's time from its own start, made no earlier than the packet can have
/// been, and ends before that only with the skip of the time it had left paid in pearls in the packet. A theme is bought at its
/// price with its materials out of the bag, and worn only once bought, by a zone once its restyle has run.
/// </summary>
public class RestyleTests
{
    /// <summary>The architect on the home island; the east meadow restyled haunted, which takes an hour; the record of its progress.</summary>
    private const int HomeIsland = 32, Architect = 13762, Meadow = 3, Haunted = 1, HauntedSeconds = 3600, Progress = 9600;

    private const int Restyling = 1, Complete = 2, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>The restyle's record as the game writes it: its seconds, how far it has come, the theme and the zone.</summary>
    private static SaveTransaction Record(SaveTransactionType change, int created, int ends, int seconds = HauntedSeconds, int progress = Restyling, int zone = Meadow) => new()
    {
        TransactionType = change,
        IntArgs = [Progress, HomeIsland, Architect, (int)ModificationType.ConstructionBuildingProgress, created, ends, seconds, progress, Haunted, zone],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Started(int created, int seconds = HauntedSeconds, int? ends = null, int zone = Meadow) =>
        Record(SaveTransactionType.AddModification, created, ends ?? created + seconds, seconds, zone: zone);

    /// <summary>The restyle finished now, as the game writes it once it has run or is skipped.</summary>
    private static SaveTransaction Finished(int now) => Record(SaveTransactionType.ModifyModification, now, now, progress: Complete);

    private static SaveTransaction Collected() => new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [Progress], timestamp = Player.Now() };

    private static SaveTransaction SkipPaid(int pearls) => Player.Currency(eCurrencyType.Pearls, -pearls);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a restyle shorter than its theme's time", "the restyle at 13762 on the player's island of 60 s, where its theme takes at least 3600 s" },
        { "a restyle that ends before its time has run", "the restyle at 13762 on the player's island that ends at " },
        { "a restyle of a zone that no theme restyles", "the restyle at 13762 on the player's island as 3600,1,1,99, which no theme offers" },
        { "a restyle made long before the packet", "the restyle at 13762 on the player's island made at " },
        { "a restyle finished early unpaid", "the restyle at 13762 on the player's island ended early unpaid, whose " },
        { "a restyle finished early for less than its skip", "the restyle at 13762 on the player's island ended early unpaid, whose " },
        { "a restyle's skip refunded", "the restyle at 13762 on the player's island ended early unpaid, whose " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARestyleShortenedRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 500);
        var now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        if (wrong.Contains("finished early") || wrong.Contains("skip"))
            Assert.Contains("Success", await player.Send(Started(now)));

        var skip = ShopPrices.TimeSkipCost(HauntedSeconds);
        SaveTransaction[] packet = wrong switch
        {
            "a restyle shorter than its theme's time" => [Started(now, seconds: 60)],
            "a restyle that ends before its time has run" => [Started(now, ends: now + 60)],
            "a restyle of a zone that no theme restyles" => [Started(now, zone: 99)],
            "a restyle made long before the packet" => [Started(now - 3 * HauntedSeconds)],
            "a restyle finished early unpaid" => [Finished(now)],
            "a restyle finished early for less than its skip" => [SkipPaid(1), Finished(now)],
            _ => [SkipPaid(skip), Player.Paid(Pearls, skip, CurrencyPurpose.ForRefund()), Finished(now)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>The record of the zones' themes; the captain's cottage, which the yuletide theme restyles for 25 pearls.</summary>
    private const int ThemeRecord = 603, Cottage = 2, Yuletide = 2, CottageYuletidePearls = 25;

    /// <summary>The haunted meadow's price in coins, and the three planks and two stones it asks for, by item id in the bag.</summary>
    private const int HauntedCoins = 400, Plank = 301, Stone = 509;

    private static readonly int[] Materials = [5301, 5302, 5303, 5311, 5312];

    private static SaveTransaction Property(int uid, string name, params int[] values) => new()
    {
        TransactionType = SaveTransactionType.SetPropertyDiff,
        IntArgs = [uid, (int)GridItemPropertyType.IntegerListProperty, .. values],
        StringArgs = [name],
        timestamp = Player.Now(),
    };

    private static SaveTransaction ZoneBought(int theme = Haunted) => Property(ThemeRecord, "MapZoneThemesPurchased", Meadow, theme);

    private static SaveTransaction ZoneWorn(int theme = Haunted) => Property(ThemeRecord, "MapZoneThemesApplied", Meadow, theme);

    private static SaveTransaction[] MaterialsOut(int count = 5) =>
        [.. Materials[..count].Select(id => new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() })];

    /// <summary>The haunted meadow bought as the game buys it: its coins, its materials out of the bag, then the purchase recorded.</summary>
    private static SaveTransaction[] Bought(int coins = HauntedCoins, int materials = 5) => [Player.Coins(-coins), .. MaterialsOut(materials), ZoneBought()];

    private static async Task<Player> Restyler(ServerHost server)
    {
        var player = await server.NewPlayer(1000, 500);
        foreach (var (id, index) in Materials.Select((id, index) => (id, index)))
            await server.Give(player.UserId, id, [index < 3 ? Plank : Stone]);
        return player;
    }

    public static TheoryData<string, string> Unbought => new()
    {
        { "a zone's theme bought unpaid", "the restyle of zone 3 by theme 1 bought, whose 400 in currency 0 the packet did not spend" },
        { "a zone's theme bought below its price", "the restyle of zone 3 by theme 1 bought, whose 400 in currency 0 the packet did not spend" },
        { "a zone's theme bought without its materials", "the restyle of zone 3 by theme 1 bought, with 0 of the 2 of item 509 that it asks for out of the bag" },
        { "a zone's theme that no theme offers", "the restyle of zone 3 by theme 9 bought, which no theme offers" },
        { "a zone wearing a theme not bought", "zone 3 wearing theme 1, which is not bought for it" },
        { "a zone wearing its theme before its restyle has run", "zone 3 wearing theme 1, whose restyle has not run" },
        { "a building's theme bought unpaid", "theme 2 bought for object 2 on the player's island, whose 25 in currency 1 the packet did not spend" },
        { "a building wearing a theme it does not own", "object 2 on the player's island wearing theme 2, which it does not own" },
    };

    [Theory]
    [MemberData(nameof(Unbought))]
    public async Task AThemeHadUnboughtRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await Restyler(server);
        var now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        if (wrong == "a zone wearing its theme before its restyle has run")
            Assert.Contains("Success", await player.Send([.. Bought(), Started(now)]));
        if (wrong == "a zone wearing a theme not bought")
            await server.Made(player.UserId, Started(now - HauntedSeconds));

        SaveTransaction[] packet = wrong switch
        {
            "a zone's theme bought unpaid" => [.. MaterialsOut(), ZoneBought()],
            "a zone's theme bought below its price" => Bought(coins: HauntedCoins - 1),
            "a zone's theme bought without its materials" => Bought(materials: 3),
            "a zone's theme that no theme offers" => [Player.Coins(-HauntedCoins), .. MaterialsOut(), ZoneBought(theme: 9)],
            "a zone wearing a theme not bought" => [ZoneWorn()],
            "a zone wearing its theme before its restyle has run" => [ZoneWorn()],
            "a building's theme bought unpaid" => [Property(Cottage, "themes_owned", Yuletide)],
            _ => [Property(Cottage, "theme_id", Yuletide)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AThemeBoughtAndItsRestyleRunIsWorn()
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await Restyler(server);
        var coins = (await server.HeldSave(player.UserId)).Currencies![0];

        Assert.Contains("Success", await player.Send([.. Bought(), Started(clock.Seconds)]));
        clock.Ahead += TimeSpan.FromSeconds(HauntedSeconds);
        Assert.Contains("Success", await player.Send(Finished(clock.Seconds), ZoneWorn(), Collected()));
        Assert.Contains("Success", await player.Send(Player.Currency(eCurrencyType.Pearls, -CottageYuletidePearls), Property(Cottage, "themes_owned", Yuletide),
            Property(Cottage, "theme_id", Yuletide)));

        // Back to the default look, which is had for nothing, and into the theme owned again.
        Assert.Contains("Success", await player.Send(ZoneWorn(theme: 0), Property(Cottage, "theme_id", 0), Property(Cottage, "theme_id", Yuletide)));
        var save = await server.HeldSave(player.UserId);
        Assert.Equal(coins - HauntedCoins, save.Currencies![0]);
        Assert.DoesNotContain(save.InventoryData!.Single(bag => bag.id == 0).items ?? [], item => Materials.Contains(item.id));
    }


    [Fact]
    public async Task ARestyleEndsOnceItsTimeHasRunOrWithItsSkipPaid()
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer(0, 500);
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];

        // Bought off at once, for the hour it has left.
        Assert.Contains("Success", await player.Send(Started(clock.Seconds)));
        Assert.Contains("Success", await player.Send(SkipPaid(ShopPrices.TimeSkipCost(HauntedSeconds)), Finished(clock.Seconds), Collected()));
        Assert.Equal(pearls - ShopPrices.TimeSkipCost(HauntedSeconds), (await server.HeldSave(player.UserId)).Currencies![Pearls]);

        // Left to run: finished for nothing once its hour is up, as the game finds it on coming back.
        Assert.Contains("Success", await player.Send(Started(clock.Seconds)));
        clock.Ahead += TimeSpan.FromSeconds(HauntedSeconds);
        Assert.Contains("Success", await player.Send(Finished(clock.Seconds), Collected()));
        Assert.DoesNotContain((await server.HeldSave(player.UserId)).IslandModifications, record => record.id == Progress);
    }
}
