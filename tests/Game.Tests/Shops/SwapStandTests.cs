using Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.Shops;

public sealed class SwapStandTests : IDisposable
{
    private const int Lamp = 3126, Bench = 3050, Hut = 100, Apple = 1, Untradeable = 2;
    private const int Furniture = InventoryManager.FurnitureType, Outdoor = InventoryManager.OutdoorFurnitureType;

    private readonly LoaderHost _host = new();

    public SwapStandTests()
    {
        var items = new InventoryItemDefinitions
        {
            item_definitions =
            [
                new() { id = Furniture, trade = true },
                new() { id = Outdoor, trade = true },
                new() { id = InventoryManager.BuildingBlueprintType, trade = true },
                new() { id = Apple, trade = true },
                new() { id = Untradeable },
            ],
        };
        var assets = new IslandAssetList
        {
            island_asset_list =
            [
                new() { id = Lamp, currency = (int)eCurrencyType.Pearls },
                new() { id = Bench },
                new() { id = Hut, group = (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding },
            ],
        };
        _host.Loaded(new InventoryManager { InventoryDefinitionBinaryData = FileOf(items) });
        _host.Loaded(new IslandObjectDataManager { IslandAssetsBinaryFile = FileOf(assets), WorldObjectVariationBinaryFile = new("Empty", []) });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Furniture, Lamp, 0, true)]
    [InlineData(Outdoor, Bench, 0, true)]
    [InlineData(Furniture, Lamp, (int)InventoryItemFlag.OwnedItem, false)]
    [InlineData(Outdoor, Hut, 0, false)]
    [InlineData(InventoryManager.BuildingBlueprintType, Hut, 0, false)]
    [InlineData(Apple, 0, 0, false)]
    [InlineData(Untradeable, 0, 0, false)]
    public void OnlyThePlayersOwnTradeablePiecesGoOnTheStandNeverABuilding(int type, int data, int flags, bool accepted)
    {
        var item = new InventoryItem { item_type = type, item_data = [data], flags = flags };
        int[] valid = [Furniture, Outdoor, InventoryManager.ClothingType, InventoryManager.BuildingBlueprintType];

        Assert.Equal(accepted, ForSaleObject.IsTradeable(item, valid));
    }

    [Theory]
    [InlineData(new[] { Furniture, Lamp }, eCurrencyType.Pearls)]
    [InlineData(new[] { Outdoor, Bench }, eCurrencyType.Coins)]
    [InlineData(new[] { Furniture, 9999 }, eCurrencyType.Coins)]
    [InlineData(new[] { Apple }, eCurrencyType.Coins)]
    [InlineData(new int[0], eCurrencyType.Coins)]
    public void AFriendsPiecesSellInTheCurrencyThatTheShopsSellThemIn(int[] tradeData, eCurrencyType expected) =>
        Assert.Equal((int)expected, TradeCurrency.Of(tradeData));

    [Theory]
    [InlineData(2, 1, 0.5f, 0.5f)]
    [InlineData(0.5f, 4, 0.5f, 0.25f)]
    [InlineData(0.2f, 0.5f, 0.1f, 2)]
    public void AModelShrinksOrGrowsToTheRoomOnTheStand(float width, float height, float depth, float expected) =>
        Assert.Equal(expected, ForSaleObject.FitScale(new(width, height, depth), maxHeight: 1, maxWidthAndDepth: 1), 4);
}
