using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A pile of coins comes from an object that the level of the island where the boat is lays and that drops coins, and from an end
/// of it no sooner after the last than its kind takes to come back, less the highest badge: Gull Rock's clay pots, 900 s less a quarter.
/// </summary>
public class DropTests
{
    private const int Coins = (int)eCurrencyType.Coins, GullRock = Player.GullRock, Pot = Player.Pot;

    /// <summary>On Gull Rock: a coconut palm that its level has give coconuts, a digging patch, and a uid that it lays nothing at.</summary>
    private const int Palm = 100, Patch = 113, Nothing = 999;

    private const int PotComesBack = 675;

    /// <summary>The server's clock as the test begins.</summary>
    private static readonly int ServerNow = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>An end that the tests set the time of, well before the server's clock.</summary>
    private static readonly int Ended = ServerNow - 10 * 86_400;

    private static SaveTransaction Pile(int uid, int coins = 1) => Player.Paid(Coins, coins, CurrencyPurpose.ForPickup(GullRock, uid));

    private static SaveTransaction Record(SaveTransactionType change, int id, int uid, ModificationType type, int created, int expires, params int[] data) =>
        new() { TransactionType = change, IntArgs = [id, GullRock, uid, (int)type, created, expires, .. data], timestamp = Player.Now() };

    public static TheoryData<string, string> Refusals => new()
    {
        { "a pile from an object no level lays", "1 in currency 0 picked up from object 999 on island 2, which no level lays as a thing that drops coins there" },
        { "a pile from a palm that gives its own fruit", "1 in currency 0 picked up from object 100 on island 2, which no level lays as a thing that drops coins there" },
        { "a pot thrown again before it came back", $"1 in currency 0 picked up from object 110 on island 2, which ended again before it came back: its last pile was at {Ended}, and it takes {PotComesBack} s" },
        { "a pot's record that has it back too soon", $"object 110 on island 2 ended at {Ended} and back at {Ended + 10}, where it takes at least {PotComesBack} s to come back" },
        { "a pot thrown after the server's clock", $"object 110 on island 2 ended at {ServerNow + 86_400}, after the server's clock" },
        { "a pile from an island the boat is not at", "1 in currency 0 picked up from object 110 on island 2, where the boat is at island 32" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task APileFromAnythingElseRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        if (wrong != "a pile from an island the boat is not at")
            Assert.Contains("Success", await player.Send(Player.AshoreOnGullRock()));
        if (wrong == "a pot thrown again before it came back")
            Assert.Contains("Success", await player.Send(Player.Broke(GullRock, Pot, Ended), Pile(Pot)));

        SaveTransaction[] packet = wrong switch
        {
            "a pile from an object no level lays" => [Player.Broke(GullRock, Nothing), Pile(Nothing)],
            "a pile from a palm that gives its own fruit" => [Player.Broke(GullRock, Palm), Pile(Palm)],
            "a pot thrown again before it came back" => [Player.Broke(GullRock, Pot, Ended + PotComesBack - 2), Pile(Pot)],
            "a pot's record that has it back too soon" => [Record(SaveTransactionType.AddModification, Player.Now(), Pot, ModificationType.Destroyed, Ended, Ended + 10), Pile(Pot)],
            "a pot thrown after the server's clock" => [Player.Broke(GullRock, Pot, ServerNow + 86_400), Pile(Pot)],
            _ => [Player.Broke(GullRock, Pot), Pile(Pot)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>A time that the content lacks would leave its droppers unbounded.</summary>
    [Fact]
    public void EveryDroppersTimeIsInTheContent()
    {
        using var server = ServerHost.Start();
        var settings = server.Services.GetRequiredService<ContentFiles>().Definition<GlobalSettingsData>("GlobalSettings").parameters ?? [];

        Assert.All(DropRules.Droppers.Values.Where(dropper => dropper.Coins), dropper => Assert.True(dropper.Regrowth is { } setting && settings.ContainsKey(setting), $"{dropper}"));
    }

    [Fact]
    public async Task TheGamesOwnPilesAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        Assert.Contains("Success", await player.Send(Player.AshoreOnGullRock()));
        var coins = (await server.HeldSave(player.UserId)).Currencies![0];

        // A patch first seen, then dug a moment later: two writes of one record, the second its end, with the patch's coins.
        var patch = Player.Now();
        Assert.Contains("Success", await player.Send(
            Record(SaveTransactionType.AddModification, patch, Patch, ModificationType.ResourceLevel, Ended, Ended + 1800, 0),
            Record(SaveTransactionType.ModifyModification, patch, Patch, ModificationType.ResourceLevel, Ended + 10, Ended + 1810, 1),
            Pile(Patch, 6)));

        // A pot thrown, and thrown again once it is back with the best badge, in the next packet.
        Assert.Contains("Success", await player.Send(Record(SaveTransactionType.AddModification, Player.Now(), Pot, ModificationType.Destroyed, Ended, Ended + PotComesBack), Pile(Pot)));
        Assert.Contains("Success", await player.Send(Player.Broke(GullRock, Pot, Ended + PotComesBack), Pile(Pot, 2)));
        Assert.Equal(coins + 6 + 1 + 2, (await server.HeldSave(player.UserId)).Currencies![0]);
    }
}
