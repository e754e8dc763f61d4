using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A mandate is in force only as bought at the council board: the key that holds its end is set a length's seconds on from its
// purchase, which is within the packet's time, with that length's price spent in the same packet. Whatever time it had left is
// replaced, as the game replaces it.
public sealed partial class PurposeChecks
{
    /// <summary>Why the change puts a mandate in force until a time that no length bought in the packet gives; null when one does, or for another change.</summary>
    private string? MandateRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [var key, ..], IntArgs: [var ends, ..] }
            || ShopPrices.MandateOfKey(key) is not var (collection, mandate) || ends == (save.EventKeyDictionary?.GetValueOrDefault(key) ?? 0))
            return null;

        var what = $"mandate {mandate} of collection {collection} in force until {ends}";
        var costs = prices.MandateCosts(collection, mandate);
        if (costs.Count == 0)
            return $"{what}, which the council board does not sell";

        for (var length = 0; length < costs.Count && length < ShopPrices.MandateLengthSeconds.Count; length++)
        {
            var bought = (long)ends - ShopPrices.MandateLengthSeconds[length];
            if (bought >= packet.Earliest && bought <= packet.Now && packet.Spent.Remove(costs[length]))
                return null;
        }

        return $"{what}, where the packet bought no length of it that ends then, from {packet.Earliest} until {packet.Now}";
    }
}
