using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A zone's restyle by the architect runs for at least its theme's time from its own start, made no earlier than the packet can have
/// been, and ends before that only with the skip of the time it had left paid in pearls in the packet.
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
