using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

/// <summary>
/// What the server knows of the game's items, from the very definition files it serves (by way of <see cref="PriceBook"/>, which
/// reads them): which kinds of item there are, and what a traded piece costs its buyer.
/// </summary>
public sealed class ItemCatalogue(PriceBook prices)
{
    private const int Coins = (int)eCurrencyType.Coins;
    private const int Pearls = (int)eCurrencyType.Pearls;

    public bool IsItem(int itemType) => prices.Item(itemType) is not null;

    /// <summary>
    /// Whether the item may go on a swap stand: a kind that trades, and the player's own rather than a mission's; never a building,
    /// whose copies the shops count out, as the game puts none on a stand.
    /// </summary>
    public bool IsTradeable(InventoryItem item) =>
        prices.Item(item.item_type) is { trade: true } && (item.flags & (int)InventoryItemFlag.OwnedItem) == 0 && !IsBuilding(item);

    private bool IsBuilding(InventoryItem item) =>
        item is { item_type: PriceBook.TradedTypes.OutdoorFurniture or PriceBook.TradedTypes.Blueprint, item_data: [var asset, ..] } && prices.IsBuilding(asset);

    /// <summary>
    /// Whether the coins are a price that a swap stand asks for the piece: its base trade price (nothing for a piece the content
    /// does not price) once, or a whole number of times up to the most, as the game's price dialogue steps it.
    /// </summary>
    /// <param name="item">The piece: its type, then its data.</param>
    public bool IsAskingPrice(IReadOnlyList<int> item, int coins) => prices.TradeValue(item) is { } step and > 0
        ? coins % step == 0 && coins / step is >= 1 and <= ShopPrices.SwapStandMostMultiple
        : coins == 0;

    /// <summary>
    /// What the buyer of a traded piece pays: its price in coins, or in pearls at the settings' rate when the shops sell that piece
    /// for pearls. Null for a piece the shops sell in a currency that has no balance in the save.
    /// </summary>
    /// <param name="item">The piece: its type, then its data.</param>
    public Price? TradePrice(IReadOnlyList<int> item, int coins) => SaleCurrency(item) switch
    {
        Coins => new Price(Coins, coins),
        Pearls => new Price(Pearls, ShopPrices.Converted(coins, prices.PearlsForACoin)),
        _ => null,
    };

    /// <summary>The currency that the shops sell furniture and clothing in; any other piece trades for coins.</summary>
    private int SaleCurrency(IReadOnlyList<int> item) => item switch
    {
        [PriceBook.TradedTypes.Furniture or PriceBook.TradedTypes.OutdoorFurniture, _, ..] or [PriceBook.TradedTypes.Clothing, _, _, ..] =>
            prices.ListedPrice(item)?.Currency ?? Coins,
        _ => Coins,
    };
}

/// <summary>An amount in one currency.</summary>
public readonly record struct Price(int Currency, int Amount)
{
    public static Price operator -(Price price) => price with { Amount = -price.Amount };
}
