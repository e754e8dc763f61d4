using Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The boat's fuel lies between nothing and the tank's most; each voyage set out on has spent its fuel, and the tank fills only by
/// a refuel paid in pearls, by the time passed since the regeneration stamp, by the floor kept before the airship, or by the fuel
/// of a guarded voyage handed back when the voyage is called off as the game starts again.
/// </summary>
public class FuelTests
{
    private const int Pearls = (int)eCurrencyType.Pearls, HomeIsland = 32, GullRock = 2;

    /// <summary>The server's clock as the test begins, by which the game stamps its changes.</summary>
    private static readonly int ServerNow = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Seconds that fill 1 fuel at the content's 0.1 each 120 s, 1.25 with every badge.</summary>
    private const int Rested = 1200;

    private static SaveTransaction Fuel(float fuel, int? at = null) =>
        new() { TransactionType = SaveTransactionType.SetFuelLevel, FloatArgs = [fuel], timestamp = at ?? Player.Now() };

    private static SaveTransaction Stamp(int at) => new() { TransactionType = SaveTransactionType.SetRegenerationTime, IntArgs = [at], timestamp = at };

    private static SaveTransaction Journey(JourneyState state) => Make(SaveTransactionType.SetActiveJourneyState, (int)state);

    private static SaveTransaction Ashore(int island) => Make(SaveTransactionType.SetActiveSeaObject, island);

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Refuelled(int pearls) => Player.Paid(Pearls, -pearls, CurrencyPurpose.ForRefuel());

    private static SaveTransaction Refunded(int pearls) => Player.Paid(Pearls, pearls, CurrencyPurpose.ForRefund());

    /// <summary>Sailing from home to Gull Rock on a game of patrols, as the game sets out: its fuel, the island ahead, the journey, where it began.</summary>
    private static SaveTransaction[] SetOutForGullRock(float fuelLeft) =>
        [Fuel(fuelLeft), Ashore(GullRock), Journey(JourneyState.SailingToIsland), Player.Key(FuelRules.StartIslandKey, HomeIsland)];

    /// <summary>A voyage called off as the game starts again: back where it set out, docked, and the voyage's fuel handed back.</summary>
    private static SaveTransaction[] CalledOff(float fuel) => [Ashore(HomeIsland), Journey(JourneyState.DockedByIsland), Fuel(fuel)];

    public static TheoryData<string, string> Refusals => new()
    {
        { "fuel above the tank's most", "13 fuel, where the tank holds at most 12" },
        { "fuel below nothing", "-1 fuel, where the tank holds at most 12" },
        { "fuel set to no number", "NaN fuel, where the tank holds at most 12" },
        { "fuel filled beyond what the time gives", "fuel raised from 5 to 12 with no refuel paid, where 1200 s fill at most 1.25" },
        { "the same time filling the tank twice", "fuel raised from 6 to 7 with no refuel paid, where 0 s fill at most 0" },
        { "time filled with the stamp left behind", $"fuel filled by {ServerNow} with the regeneration stamp left before it" },
        { "a refuel below its price", "a refuel for 1 in currency 1, which costs 5 in currency 1" },
        { "one refuel filling the tank twice", "fuel raised from 5 to 12 with no refuel paid, where 0 s fill at most 0" },
        { "a voyage set out on with no fuel spent", "a voyage set out on with no fuel spent for it" },
        { "two voyages on one voyage's fuel", "a voyage set out on with no fuel spent for it" },
        { "more fuel handed back than the voyage cost", "fuel raised from 4 to 6 with no refuel paid, where 0 s fill at most 0" },
        { "fuel handed back on reaching the island", "fuel raised from 4 to 5 with no refuel paid, where 0 s fill at most 0" },
        { "the floor kept after the airship", "fuel raised from 0 to 1 with no refuel paid, where 0 s fill at most 0" },
        { "a refuel's pearls refunded once the tank is full", "a refund of 5 in currency 1, which the packet did not spend" },
        { "a refuel's pearls refunded before the tank fills", "fuel raised from 5 to 12 with no refuel paid, where 0 s fill at most 0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task FuelBeyondWhatTheGameGivesRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 50);

        // Down to 5 and the time counted up to a while ago; the voyage that the fuel was spent on is under way and over.
        Assert.Contains("Success", await player.Send(
            Fuel(5), Stamp(ServerNow - Rested), Journey(JourneyState.SailingToIsland), Journey(JourneyState.OnIsland)));

        SaveTransaction[] packet = wrong switch
        {
            "fuel above the tank's most" => [Fuel(13)],
            "fuel below nothing" => [Fuel(-1)],
            "fuel set to no number" => [Fuel(float.NaN)],
            "fuel filled beyond what the time gives" => [Fuel(12, ServerNow), Stamp(ServerNow)],
            "the same time filling the tank twice" => [Fuel(6, ServerNow), Fuel(7, ServerNow), Stamp(ServerNow)],
            "time filled with the stamp left behind" => [Fuel(6, ServerNow)],
            "a refuel below its price" => [Refuelled(1), Fuel(12)],
            "one refuel filling the tank twice" => [Refuelled(5), Fuel(12), Fuel(5), Fuel(12)],
            "a voyage set out on with no fuel spent" => [Journey(JourneyState.SailingToIsland)],
            "two voyages on one voyage's fuel" =>
                [Fuel(4), Journey(JourneyState.SailingToIsland), Journey(JourneyState.OnIsland), Journey(JourneyState.SailingToIsland)],
            "more fuel handed back than the voyage cost" => [.. SetOutForGullRock(4), .. CalledOff(6)],
            "fuel handed back on reaching the island" => [.. SetOutForGullRock(4), Journey(JourneyState.DockedByIsland), Fuel(5)],
            "a refuel's pearls refunded once the tank is full" => [Refuelled(5), Fuel(12), Refunded(5)],
            "a refuel's pearls refunded before the tank fills" => [Refuelled(5), Refunded(5), Fuel(12)],
            _ => [.. await player.OpensWithAMapPiece(server, FuelRules.AirshipRegion), Fuel(0), Fuel(1)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task TheGamesOwnFuelIsTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 50);
        Assert.Contains("Success", await player.Send(Fuel(5), Stamp(ServerNow - Rested), Journey(JourneyState.SailingToIsland), Journey(JourneyState.OnIsland)));

        // A regeneration step: the fuel that the time gave, then the stamp it counted up to.
        Assert.Contains("Success", await player.Send(Fuel(6, ServerNow), Stamp(ServerNow)));
        Assert.Equal(6, (await server.HeldSave(player.UserId)).Fuel);

        // Short of fuel at the helm: the refuel's pearls, the full tank and the voyage's fuel in one list; the voyage comes in the next packet.
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];
        Assert.Contains("Success", await player.Send(Player.GameOfPatrols(HomeIsland, GullRock), Refuelled(5), Fuel(12), Fuel(11)));
        Assert.Contains("Success", await player.Send(Ashore(GullRock), Journey(JourneyState.SailingToIsland), Player.Key(FuelRules.StartIslandKey, HomeIsland)));
        var save = await server.HeldSave(player.UserId);
        Assert.Equal((11f, pearls - 5), (save.Fuel, save.Currencies![Pearls]));

        // A guarded voyage called off at a restart hands its fuel back.
        Assert.Contains("Success", await player.Send(CalledOff(12)));
        save = await server.HeldSave(player.UserId);
        Assert.Equal((12f, HomeIsland, (int)JourneyState.DockedByIsland), (save.Fuel, save.IslandId, save.ActiveJourneyState));

        // Before the airship the tank stays at its floor, and a voyage from it costs nothing more.
        Assert.Contains("Success", await player.Send([Fuel(0.5f), Fuel(1), Fuel(1), Journey(JourneyState.SailingToIsland)]));
        Assert.Equal(1, (await server.HeldSave(player.UserId)).Fuel);
    }
}
