using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The home island's reputation that the game stores is the figure that the server counts from the save: what stands finished,
/// with its building's theme, and the themes that the zones wear.
/// </summary>
public class ReputationTests
{
    private const int ClothingShop = 3313, ShopReputation = 15, Cottage = 2873, Placed = 300_001;
    private const int Haunted = 1, HauntedCottage = 10, Shore = 5, HauntedShore = 20, WaitingForMaterials = 2;

    /// <summary>The shipped home island's grounds: a cell that the level leaves empty, the captain's cottage and the zones' restyle control.</summary>
    private static readonly (int X, int Y, int Cottage, int Control) Home = ReadHome();

    private static (int, int, int, int) ReadHome()
    {
        var level = new ProtoSerializer().Deserialize<MasterMapData>(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "MasterIslandLevels", "HomeIsland.txt.bytes")));
        var outdoors = level.map_data!.Single(subsection => subsection.refuid == MapUids.Outdoors);
        var (items, uids, connections) = (MapCells.Read(outdoors, outdoors.item_data), MapCells.Read(outdoors, outdoors.uid_data),
            MapCells.Read(outdoors, outdoors.connection_data));
        var free = Enumerable.Range(0, items.Length).First(cell => connections[cell] > 0 && items[cell] == 0);
        return (free % outdoors.width, free / outdoors.width, uids[Array.IndexOf(items, Cottage)], uids[Array.IndexOf(items, HomeIslandReputation.RestyleControlAsset)]);
    }

    private static SaveTransaction Make(SaveTransactionType type, int[] ints, params string[] texts) =>
        new() { TransactionType = type, IntArgs = ints, StringArgs = [.. texts], timestamp = Player.Now() };

    /// <summary>The shop placed from its blueprint in the bag, as the game places it: the cell, then the blueprint out of the bag.</summary>
    private static SaveTransaction[] BuildShop() =>
        [Make(SaveTransactionType.SetGridItemDiff, [MapUids.Outdoors, Home.X, Home.Y, ClothingShop, 0, Placed, 0]), Make(SaveTransactionType.RemoveInventoryItem, [0, ShopBlueprint])];

    private const int Blueprint = 279, ShopBlueprint = 4_800;

    private static async Task<Player> Builder(ServerHost server)
    {
        var player = await server.NewPlayer();
        await server.Give(player.UserId, ShopBlueprint, [Blueprint, ClothingShop]);
        return player;
    }

    private static SaveTransaction Property(int uid, string name, params int[] values) =>
        Make(SaveTransactionType.SetPropertyDiff, [uid, (int)GridItemPropertyType.IntegerListProperty, .. values], name);

    private const string ThemesOwned = "themes_owned";

    /// <summary>The haunted look bought for the cottage and for the shore, whose restyle has run, as the game had them before the test began.</summary>
    private static SaveTransaction[] HadTheHauntedLooks()
    {
        const int Architect = 13762, HauntedSeconds = 3600, RestyleComplete = 2;
        var now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        return
        [
            Property(Home.Cottage, ThemesOwned, Haunted),
            Property(Home.Control, "MapZoneThemesPurchased", Shore, Haunted),
            Make(SaveTransactionType.AddModification, [9700, 32, Architect, (int)ModificationType.ConstructionBuildingProgress, now - HauntedSeconds, now, HauntedSeconds, RestyleComplete, Haunted, Shore]),
        ];
    }

    private static SaveTransaction Claim(int reputation) => Make(SaveTransactionType.SetReputation, [reputation]);

    public static TheoryData<string> Forged => ["a figure with nothing built", "a shop counted while it is being built", "a theme counted that the shop has not", "a zone's theme counted with none applied"];

    [Theory]
    [MemberData(nameof(Forged))]
    public async Task AFigureOtherThanTheIslandsRefusesThePacketWhole(string wrong)
    {
        await using var server = ServerHost.Start();
        var player = await Builder(server);
        var shipped = (await server.HeldSave(player.UserId)).Reputation;
        if (wrong == "a theme counted that the shop has not")
            await server.Made(player.UserId, BuildShop()[0], Property(Placed, ThemesOwned, Haunted));

        var (changes, claimed, counted) = wrong switch
        {
            "a figure with nothing built" => ((SaveTransaction[])[], shipped + 90, shipped),
            "a shop counted while it is being built" =>
                ([.. BuildShop(), Property(Placed, HomeIslandReputation.ConstructionStatusProperty, WaitingForMaterials)], shipped + ShopReputation, shipped),
            "a theme counted that the shop has not" =>
                ([Property(Placed, HomeIslandReputation.ThemeProperty, Haunted)], shipped + ShopReputation + HauntedCottage, shipped + ShopReputation),
            _ => ([Property(Home.Control, HomeIslandReputation.ZoneThemesProperty, Shore, 0)], shipped + HauntedShore, shipped),
        };
        await Refusal.RefusesWhole(server, player, [.. changes, Claim(claimed)], $"a reputation of {claimed}, where the home island counts {counted}");
    }

    [Fact]
    public async Task TheGamesOwnFiguresAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await Builder(server);
        var shipped = (await server.HeldSave(player.UserId)).Reputation;
        await server.Made(player.UserId, HadTheHauntedLooks());

        // A shop placed and finished, the cottage restyled, a zone restyled: each change with the figure that the game counts after it.
        Assert.Contains("Success", await player.Send([.. BuildShop(), Claim(shipped + ShopReputation)]));
        Assert.Contains("Success", await player.Send(Property(Home.Cottage, HomeIslandReputation.ThemeProperty, Haunted), Claim(shipped + ShopReputation + HauntedCottage)));
        Assert.Contains("Success", await player.Send(
            Property(Home.Control, HomeIslandReputation.ZoneThemesProperty, Shore, Haunted), Claim(shipped + ShopReputation + HauntedCottage + HauntedShore)));
        Assert.Equal(shipped + ShopReputation + HauntedCottage + HauntedShore, (await server.HeldSave(player.UserId)).Reputation);

        // The shop set back to wait for its materials, as one placed afresh is, is out of the count until it is done again.
        Assert.Contains("Success", await player.Send(
            Property(Placed, HomeIslandReputation.ConstructionStatusProperty, WaitingForMaterials), Claim(shipped + HauntedCottage + HauntedShore)));
    }
}
