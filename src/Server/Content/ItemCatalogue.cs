using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

namespace Quillhaven.Kelpmoor.Server.Content;

/// <summary>
/// What the server knows of the game's items, from the very definition files it serves: which kinds of item there are, and what
/// a traded piece costs its buyer. Read once, when first asked.
/// </summary>
public sealed class ItemCatalogue(ContentFiles content)
{
    private const int Coins = (int)eCurrencyType.Coins;
    private const int Pearls = (int)eCurrencyType.Pearls;
    private const string PearlRateSetting = "pearls_coins";

    private readonly Lazy<Definitions> mDefinitions = new(() => Definitions.Read(content));

    public bool IsItem(int itemType) => mDefinitions.Value.Items.ContainsKey(itemType);

    /// <summary>Whether the item may go on a swap stand: a kind that trades, and the player's own rather than a mission's.</summary>
    public bool IsTradeable(InventoryItem item) =>
        mDefinitions.Value.Items.GetValueOrDefault(item.item_type) is { trade: true } && (item.flags & (int)InventoryItemFlag.OwnedItem) == 0;

    /// <summary>
    /// What the buyer of a traded piece pays: its price in coins, or in pearls at the settings' rate when the shops sell that piece
    /// for pearls. Null for a piece the shops sell in a currency that has no balance in the save.
    /// </summary>
    /// <param name="item">The piece: its type, then its data.</param>
    public Price? TradePrice(IReadOnlyList<int> item, int coins)
    {
        var definitions = mDefinitions.Value;
        return SaleCurrency(definitions, item) switch
        {
            Coins => new Price(Coins, coins),
            Pearls => new Price(Pearls, ShopPrices.Converted(coins, definitions.PearlsForACoin)),
            _ => null,
        };
    }

    private static int SaleCurrency(Definitions definitions, IReadOnlyList<int> item) => item switch
    {
        [TradedTypes.Furniture or TradedTypes.OutdoorFurniture, var asset, ..] => definitions.AssetCurrencies.GetValueOrDefault(asset, Coins),
        [TradedTypes.Clothing, var id, var category, ..] => definitions.AccessoryCurrencies.GetValueOrDefault((category, id), Coins),
        _ => Coins,
    };

    /// <summary>The item types whose price depends on the piece, as the game numbers them.</summary>
    internal static class TradedTypes
    {
        public const int Furniture = 56;
        public const int Clothing = 242;
        public const int OutdoorFurniture = 281;
    }

    private sealed record Definitions(
        Dictionary<int, InventoryItemDefinition> Items,
        Dictionary<int, int> AssetCurrencies,
        Dictionary<(int Category, int Id), int> AccessoryCurrencies,
        float PearlsForACoin)
    {
        public static Definitions Read(ContentFiles content)
        {
            var items = content.Definition<InventoryItemDefinitions>("InventoryItemDefinitions").item_definitions ?? [];
            var assets = content.Definition<IslandAssetList>("IslandAssets").island_asset_list ?? [];
            var accessories = content.Definition<RaceAccessoryDefinition>("Accessories").accessory_assets ?? [];
            var settings = content.Definition<GlobalSettingsData>("GlobalSettings").parameters ?? [];

            var accessoryCurrencies = new Dictionary<(int, int), int>();
            foreach (var category in accessories)
            {
                foreach (var asset in category.assets ?? [])
                    accessoryCurrencies.TryAdd((category.category, asset.id), asset.currency);
            }

            return new Definitions(
                items.DistinctBy(item => item.id).ToDictionary(item => item.id),
                assets.DistinctBy(asset => asset.id).ToDictionary(asset => asset.id, asset => asset.currency),
                accessoryCurrencies,
                settings.GetValueOrDefault(PearlRateSetting));
        }
    }
}

/// <summary>An amount in one currency.</summary>
public readonly record struct Price(int Currency, int Amount)
{
    public static Price operator -(Price price) => price with { Amount = -price.Amount };
}
