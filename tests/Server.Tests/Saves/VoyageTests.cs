using Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The boat is where the server saw it go: by a voyage set out on with its fuel spent, to a place in waters that the player has
/// opened, each with one of its map pieces; back to the voyage's start when it is called off, and only then with its fuel, if the
/// voyage was a guarded one that had yielded nothing; or by the airship once it is found.
/// </summary>
public class VoyageTests
{
    private const int HomeIsland = 32, GullRock = 2, Mossgate = 4, Brinewick = 6, TansyBar = 20, PacketBoat = 101, NoSuchIsland = 555;

    private static SaveTransaction Fuel(float fuel) => new() { TransactionType = SaveTransactionType.SetFuelLevel, FloatArgs = [fuel], timestamp = Player.Now() };

    private static SaveTransaction Journey(JourneyState state) => Make(SaveTransactionType.SetActiveJourneyState, (int)state);

    private static SaveTransaction Opens(int region) => Make(SaveTransactionType.UnlockSeaRegion, region);

    private static SaveTransaction Move(int island) => Make(SaveTransactionType.SetActiveSeaObject, island);

    /// <summary>The regeneration stamp at the server's clock, so that no time passed fills the tank in the test.</summary>
    private static SaveTransaction Stamp() =>
        new() { TransactionType = SaveTransactionType.SetRegenerationTime, IntArgs = [(int)DateTimeOffset.UtcNow.ToUnixTimeSeconds()], timestamp = Player.Now() };

    private static SaveTransaction StartKey(int island) => Player.Key(FuelRules.StartIslandKey, island);

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    /// <summary>A voyage as the game sets out on it: the fuel, then the island ahead, the journey and where it began in one list.</summary>
    private static SaveTransaction[] SetOut(int from, int to, float fuelLeft) =>
        [Fuel(fuelLeft), Move(to), Journey(JourneyState.SailingToIsland), StartKey(from)];

    /// <summary>A voyage called off as the game starts again: back at its start, docked there, and its fuel handed back, in one list.</summary>
    private static SaveTransaction[] CalledOff(int start) => [Move(start), Journey(JourneyState.DockedByIsland), Fuel(5)];

    public static TheoryData<string, string> Refusals => new()
    {
        { "ashore elsewhere with no voyage", "the boat moved from island 32 to island 2 with no voyage set out" },
        { "a place the sea map has not", "the boat moved to island 555, which is no place on the sea map that a boat makes for" },
        { "a ship that takes no one aboard", "the boat moved to island 101, which is no place on the sea map that a boat makes for" },
        { "waters not opened", "the boat moved to island 20, in sea region 11, which the player has not opened" },
        { "turned aside in the middle of a voyage", "the boat moved to island 4 in the middle of a voyage that set out from island 32" },
        { "the start rewritten to claim the fuel on arriving", "a voyage's start written as island 2, where it set out from island 32" },
        { "a start written with no voyage under way", "a voyage's start written as island 4, where no voyage is under way" },
        { "called off somewhere it did not set out from", "the boat moved to island 4 in the middle of a voyage that set out from island 32" },
        { "called off after its chest", "fuel handed back for a voyage called off from island 32 to island 2, which has had its sailing game's chest" },
        { "called off after its chest a packet before", "fuel handed back for a voyage called off from island 32 to island 2, which has had its sailing game's chest" },
        { "called off after its chest's item", "fuel handed back for a voyage called off from island 32 to island 2, which has had its sailing game's chest" },
        { "called off on a game with no patrols", "fuel handed back for a voyage called off from island 32 to island 2, which is on no game of patrols" },
        { "called off on patrols stored for another journey", "fuel handed back for a voyage called off from island 32 to island 2, which is on no game of patrols" },
        { "docked back a packet after turning back", "fuel handed back for a voyage called off with the boat back at its start before the packet" },
        { "waters opened with no map piece", "sea region 1 opened with none of its map pieces taken out of the bag" },
        { "waters opened with another region's piece", "sea region 1 opened with none of its map pieces taken out of the bag" },
        { "waters opened with a piece taken out a packet before", "sea region 1 opened with none of its map pieces taken out of the bag" },
        { "waters that the sea map has not", "sea region 999 opened, which the sea map has not" },
    };

    /// <summary>The refusals that follow a voyage set out from home for Gull Rock, a game of patrols stored for it where the row says so.</summary>
    private static readonly Dictionary<string, SaveTransaction[]> UnderWay = new()
    {
        ["turned aside in the middle of a voyage"] = [],
        ["the start rewritten to claim the fuel on arriving"] = [],
        ["called off somewhere it did not set out from"] = [],
        ["called off after its chest"] = [Player.GameOfPatrols(HomeIsland, GullRock)],
        ["called off after its chest a packet before"] = [Player.GameOfPatrols(HomeIsland, GullRock)],
        ["called off after its chest's item"] = [Player.GameOfPatrols(HomeIsland, GullRock)],
        ["called off on a game with no patrols"] = [],
        ["called off on patrols stored for another journey"] = [Player.GameOfPatrols(HomeIsland, Mossgate), Player.GameOfPatrols(GullRock, HomeIsland)],
        ["docked back a packet after turning back"] = [Player.GameOfPatrols(HomeIsland, GullRock), Move(HomeIsland)],
    };

    private static SaveTransaction Chest() => Player.Paid((int)eCurrencyType.Coins, 10, CurrencyPurpose.ForSailingPrize(0));

    /// <summary>The item in the last chest, ore of the first kind, which the rewards' drop set holds.</summary>
    private static SaveTransaction ChestItem() => Player.Bagged(GatherRules.OreItems[0], PieceSource.ForGift(CurrencyPurpose.ForSailingPrize(PrizeRules.SailingCoinChests)));

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ABoatMovedAnyOtherWayRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 50);
        Assert.Contains("Success", await player.Send(Stamp()));
        if (UnderWay.TryGetValue(wrong, out var before))
        {
            var (stored, after) = wrong == "docked back a packet after turning back" ? (before[..1], before[1..]) : (before, []);
            Assert.Contains("Success", await player.Send([.. stored, .. SetOut(HomeIsland, GullRock, 4), .. after]));
        }

        if (wrong == "called off after its chest a packet before")
            Assert.Contains("Success", await player.Send(Chest()));
        if (wrong == "waters opened with a piece taken out a packet before")
            Assert.Contains("Success", await player.Send((await player.OpensWithAMapPiece(server, FuelRules.AirshipRegion))[..1]));

        SaveTransaction[] packet = wrong switch
        {
            "ashore elsewhere with no voyage" => [Move(GullRock)],
            "a place the sea map has not" => [.. SetOut(HomeIsland, NoSuchIsland, 4)],
            "a ship that takes no one aboard" => [.. SetOut(HomeIsland, PacketBoat, 4)],
            "waters not opened" => [.. SetOut(HomeIsland, TansyBar, 4)],
            "turned aside in the middle of a voyage" => [Move(Mossgate)],
            "the start rewritten to claim the fuel on arriving" => [StartKey(GullRock), Journey(JourneyState.DockedByIsland), Fuel(5)],
            "a start written with no voyage under way" => [StartKey(Mossgate)],
            "called off after its chest" => [Chest(), .. CalledOff(HomeIsland)],
            "called off after its chest's item" => [ChestItem(), .. CalledOff(HomeIsland)],
            "called off after its chest a packet before" or "called off on a game with no patrols" or "called off on patrols stored for another journey" => CalledOff(HomeIsland),
            "docked back a packet after turning back" => [Journey(JourneyState.DockedByIsland), Fuel(5)],
            "waters opened with another region's piece" => [(await player.OpensWithAMapPiece(server, 11))[0], Opens(FuelRules.AirshipRegion)],
            "waters opened with no map piece" or "waters opened with a piece taken out a packet before" => [Opens(FuelRules.AirshipRegion)],
            "waters that the sea map has not" => [Opens(999)],
            _ => [Move(Mossgate), Journey(JourneyState.DockedByIsland), Fuel(5)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task TheGamesOwnVoyagesAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(0, 50);
        async Task<(int Island, int Journey, float Fuel)> Held()
        {
            var save = await server.HeldSave(player.UserId);
            return (save.IslandId, save.ActiveJourneyState, save.Fuel);
        }

        // Out to Gull Rock and ashore there; the fuel may go in the packet before the set-out.
        Assert.Contains("Success", await player.Send(Stamp(), Fuel(4)));
        Assert.Contains("Success", await player.Send(Move(GullRock), Journey(JourneyState.SailingToIsland), StartKey(HomeIsland)));
        Assert.Contains("Success", await player.Send(Journey(JourneyState.OnIsland)));
        Assert.Equal((GullRock, (int)JourneyState.OnIsland, 4f), await Held());

        // On to Mossgate on a game of patrols, called off as the game starts again: back at Gull Rock, where it set out from, with its fuel.
        Assert.Contains("Success", await player.Send([Player.GameOfPatrols(GullRock, Mossgate), .. SetOut(GullRock, Mossgate, 3)]));
        Assert.Contains("Success", await player.Send(Move(GullRock), Journey(JourneyState.DockedByIsland), Fuel(4)));
        Assert.Equal((GullRock, (int)JourneyState.DockedByIsland, 4f), await Held());

        // That voyage is over: a second call-off hands nothing back.
        Assert.Contains("with no refuel paid", await player.Send(Journey(JourneyState.DockedByIsland), Fuel(5)));

        // With the airship found the boat goes anywhere in open waters, free; under sail still along the routes, from Brinewick on.
        Assert.Contains("Success", await player.Send([.. await player.OpensWithAMapPiece(server, FuelRules.AirshipRegion), Move(Brinewick), Journey(JourneyState.OnIsland)]));
        Assert.Equal((Brinewick, (int)JourneyState.OnIsland, 4f), await Held());
        Assert.Contains("Success", await player.Send([.. await player.OpensWithAMapPiece(server, 11), .. SetOut(Brinewick, TansyBar, 3)]));
        Assert.Equal((TansyBar, (int)JourneyState.SailingToIsland, 3f), await Held());
    }
}
