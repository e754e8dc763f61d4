using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What the shops ask and the stands and the Remaker pay, and what a packet hands back of what it spent.
public sealed partial class PurposeChecks
{
    /// <summary>A piece from a decoration shop: a building at the price of the copy that the home island's count of them has come to.</summary>
    private string? Decoration(GameSaveData save, SaveTransaction transaction, int asset, Price paid)
    {
        var listed = prices.DecorationPrices(asset);
        if (prices.IsBuilding(asset))
            listed = [.. listed.Skip(prices.BuildingsFinished(save, asset)).Take(1)];
        return Charge($"decoration {asset}", listed, paid, SaleOn(save, transaction));
    }

    private string? Prize(List<InventoryItem> recycled, Price paid)
    {
        var worth = recycled.Sum(item => prices.TradeValue([item.item_type, .. item.item_data ?? []]) ?? 0);
        var offered = prices.RemakerPrizes(worth);
        return offered.Contains(paid) ? null : $"a Remaker's prize of {Text(paid)} for {recycled.Count} pieces worth {worth}, where it offers {Either(offered)}";
    }

    private string? Takings(int[] piece, Price paid) => prices.TradeValue(piece) switch
    {
        null => $"takings of {Text(paid)} for a piece {string.Join(',', piece)}, which the content does not price",
        var value when paid != new Price((int)eCurrencyType.Coins, value.Value) =>
            $"takings of {Text(paid)} for a piece {string.Join(',', piece)}, which sells for {value} in currency {(int)eCurrencyType.Coins}",
        _ => null,
    };

    /// <summary>A price handed back: one that the packet spent before it and has not handed back yet.</summary>
    private static string? Refund(Price paid, Packet packet) =>
        packet.Spent.Remove(paid) ? null : $"a refund of {Text(paid)}, which the packet did not spend";

    private static string? Charge(string what, IReadOnlyList<Price> listed, Price paid, float? sale)
    {
        if (listed.Count == 0)
            return $"a price of {Text(paid)} for {what}, which the shops do not sell";

        var asked = sale is { } off ? [.. listed, .. listed.Select(price => price with { Amount = ShopPrices.Discounted(price.Amount, off) })] : listed;
        return asked.Contains(paid) ? null : $"a price of {Text(paid)} for {what}, which costs {Either(asked)}";
    }

    /// <summary>The shop sale's discount while the save has it running at the time of the change, else null.</summary>
    private float? SaleOn(GameSaveData save, SaveTransaction transaction) =>
        save.EventKeyDictionary?.GetValueOrDefault(ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate)) is > 0 and var ends
            && ends >= transaction.timestamp
                ? prices.ShopSale
                : null;
}
