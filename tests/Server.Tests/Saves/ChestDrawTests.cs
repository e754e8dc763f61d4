using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// What a locked chest draws in place of a purse names the chest: one that a level lays, opened in the same packet, one prize an
/// opening, and a thing its draw holds, an everyday item of the rewards' drop set or a piece listed within the draw's bounds.
/// </summary>
public class ChestDrawTests
{
    /// <summary>The mason's locked chest in the quarry cave on Flintcrag, and the grocer's stall on the home island, which is none.</summary>
    private const int Flintcrag = 7, MasonsChest = 344, HomeIsland = 32, Stall = 495;

    private static SaveTransaction Opened(int island, int uid, int? expires = null) => new()
    {
        TransactionType = SaveTransactionType.AddModification,
        IntArgs = [Player.Now(), island, uid, (int)ModificationType.Activated, Player.Now(), expires ?? Player.Now() + 1],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Drawn(int[] piece, int island = Flintcrag, int uid = MasonsChest) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), piece[0], 0, .. piece[1..]],
        StringArgs = PieceSource.ForOpened(island, uid).ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>From the content: the item of the rewards' drop set that the chest draws, another of the set, a piece of furniture listed within the bounds and one above.</summary>
    private sealed record Draws(int[] Item, int[] OtherOfTheSet, int[] Furniture, int[] DearFurniture);

    private static Draws Read(ServerHost server)
    {
        var content = server.Services.GetRequiredService<ContentFiles>();
        var items = content.Definition<InventoryItemDefinitions>("InventoryItemDefinitions").item_definitions!;
        var set = content.Definition<ItemDropSets>("ItemDropSetData").item_drop_sets!.Where(drops => drops.item_set_id == PrizeRules.RewardDropSet)
            .SelectMany(drops => drops.world_variations!).Where(variation => variation.world_id == 0).SelectMany(variation => variation.items!).Select(item => item.id).ToHashSet();
        static bool Within(int cost) => cost is >= PrizeRules.ChestDrawLeast and <= PrizeRules.ChestDrawMost;
        var assets = content.Definition<IslandAssetList>("IslandAssets").island_asset_list!.Where(asset => asset.group is 2 or 3).ToList();
        // Where none of the set is listed within the bounds, the game draws its dearest (below them) or its cheapest (above).
        var drawn = items.Where(item => set.Contains(item.id)).OrderBy(item => item.cost).ToList();
        var item = drawn.Find(held => Within(held.cost)) ?? (drawn[^1].cost > PrizeRules.ChestDrawLeast ? drawn[0] : drawn[^1]);
        return new(
            [item.id],
            [items.First(other => set.Contains(other.id) && other.id != item.id).id],
            [56, assets.First(asset => Within(asset.cost)).id],
            [56, assets.First(asset => asset.cost > PrizeRules.ChestDrawMost).id]);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "another item of the set, not the one drawn", "drawn from locked chest 344 on island 7, which its draw does not hold" },
        { "a piece listed above the draw", "drawn from locked chest 344 on island 7, which its draw does not hold" },
        { "a draw from a chest left shut", "drawn from locked chest 344 on island 7, which the packet did not open, or which has paid already" },
        { "a purse and a draw from one opening", "drawn from locked chest 344 on island 7, which the packet did not open, or which has paid already" },
        { "two draws from one opening", "drawn from locked chest 344 on island 7, which the packet did not open, or which has paid already" },
        { "a draw from a stall", "from object 495 on island 32, which does not hold it" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ADrawFromAnythingElseRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var draws = Read(server);

        SaveTransaction[] packet = wrong switch
        {
            "another item of the set, not the one drawn" => [Opened(Flintcrag, MasonsChest), Drawn(draws.OtherOfTheSet)],
            "a piece listed above the draw" => [Opened(Flintcrag, MasonsChest), Drawn(draws.DearFurniture)],
            "a draw from a chest left shut" => [Drawn(draws.Item)],
            "a purse and a draw from one opening" =>
                [Opened(Flintcrag, MasonsChest), Player.Paid(0, PrizeRules.ChestLowCoins, CurrencyPurpose.ForChestPrize()), Drawn(draws.Item)],
            "two draws from one opening" => [Opened(Flintcrag, MasonsChest), Drawn(draws.Item), Drawn(draws.Furniture)],
            _ => [Opened(HomeIsland, Stall), Drawn(draws.Item, HomeIsland, Stall)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game opens the chest and draws: an everyday item, then at the next opening a piece of furniture (which the server refused before, naming nothing).</summary>
    [Fact]
    public async Task TheGamesOwnDrawsAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var draws = Read(server);

        Assert.Contains("Success", await player.Send(Opened(Flintcrag, MasonsChest), Drawn(draws.Item)));
        Assert.Contains("Success", await player.Send(Opened(Flintcrag, MasonsChest), Drawn(draws.Furniture)));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Contains(bag, item => item.item_type == draws.Item[0]);
        Assert.Contains(bag, item => item.item_type == 56 && item.item_data is [var asset, ..] && asset == draws.Furniture[1]);
    }
}
