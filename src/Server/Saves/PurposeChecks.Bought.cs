namespace Quillhaven.Kelpmoor.Server.Saves;

// Everyday items bought with pearls where a requirement lacks them: the packet spends the price of all of them at once, then
// they reach the bag, each at its item's price in pearls.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why an item bought where a requirement lacks it was not paid for: null when an earlier spend of pearls in the packet, which
    /// no refund has handed back, pays for it and for as many more of it as the spend covers, which the packet may then add too.
    /// </summary>
    private string? Bought(int type, Packet packet)
    {
        if (packet.BoughtItems.TryGetValue(type, out var left) && left > 0)
        {
            packet.BoughtItems[type] = left - 1;
            return null;
        }

        if (prices.PearlPrice(type) is not { } each)
            return $"item {type} bought, which the content does not price";
        if (each == 0)
            return null;

        var paid = packet.Spent.FindIndex(spent => spent.Currency == (int)eCurrencyType.Pearls && spent.Amount >= each && spent.Amount % each == 0);
        if (paid < 0)
            return $"item {type} bought at {each} in currency {(int)eCurrencyType.Pearls} each, which the packet did not pay";

        packet.BoughtItems[type] = packet.Spent[paid].Amount / each - 1;
        packet.Spent.RemoveAt(paid);
        return null;
    }
}
