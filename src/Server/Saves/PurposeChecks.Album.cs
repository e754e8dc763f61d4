using Quillhaven.Kelpmoor.Game.Records.Save.Photos;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The album grows only as bought: one size step at a time, up to its last, each at its price in pearls.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why the change sets the album's size otherwise than to the next step after the one the save holds, up to the last, at that
    /// step's price in pearls that the packet spent; null when it buys it so, or sets no size, or leaves it as it is.
    /// </summary>
    private string? AlbumSizeRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [PhotoAlbum.SizeStepKey, ..] })
            return null;

        var had = save.EventKeyDictionary?.GetValueOrDefault(PhotoAlbum.SizeStepKey) ?? 0;
        var steps = prices.AlbumStepCosts;
        if (transaction.IntArgs is [var same, ..] && same == had)
            return null;
        if (transaction.IntArgs is not [var now, ..] || now != had + 1 || now >= steps.Count)
            return $"the album's size set from step {had} to {string.Join(',', transaction.IntArgs ?? [])}, where a purchase buys the next of its {steps.Count - 1}";

        if (steps[now] <= 0)
            return null;

        var price = new Price((int)eCurrencyType.Pearls, steps[now]);
        var paid = packet.Spent.IndexOf(price);
        if (paid < 0)
            return $"the album's size set to step {now}, whose {Text(price)} the packet did not spend";

        packet.Spent.RemoveAt(paid);
        return null;
    }
}
