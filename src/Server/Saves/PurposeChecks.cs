using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Works out again, from the content and the save the server holds, what a currency change that names its purpose should be: a
/// shop's price, a trader stand's takings, the Remaker's prize, or the reward of a dialogue in the journal or of a written one. The game's figure must be that one; a packet
/// with another is refused whole, since what was bought or handed in with it came on the same terms.
/// </summary>
public sealed class PurposeChecks(PriceBook prices)
{
    /// <summary>What the checks keep of one packet while it is taken.</summary>
    public sealed class Packet
    {
        /// <summary>The dialogues rewarded so far.</summary>
        public HashSet<int> Rewarded { get; } = [];

        /// <summary>The pieces taken out of the bags since the last change of currency: what a Remaker's prize is for.</summary>
        public List<InventoryItem> Recycled { get; } = [];
    }

    /// <summary>Why the change can't be taken, or null when it names no purpose or its amount is the one worked out.</summary>
    public string? Refusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (CurrencyPurpose.Of(transaction) is not { } purpose || transaction.IntArgs is not [var currency, var amount, ..])
            return null;

        var paid = new Price(currency, amount);
        return purpose switch
        {
            { Kind: CurrencyPurpose.Reward, Ids: [var dialogue] } => Reward(save, dialogue, paid, packet.Rewarded),
            { Kind: CurrencyPurpose.WrittenGift, Ids: [var island, var uid, var set, var step] } => Gift(save, island, uid, set, step, paid),
            { Kind: CurrencyPurpose.Decoration, Ids: [var asset] } =>
                Charge($"decoration {asset}", prices.DecorationPrices(asset), -paid, SaleOn(save, transaction)),
            { Kind: CurrencyPurpose.Clothing, Ids: [var category, var accessory] } =>
                Charge($"clothing {accessory} of category {category}", prices.ClothingPrice(category, accessory) is { } price ? [price] : [], -paid,
                    SaleOn(save, transaction)),
            { Kind: CurrencyPurpose.TraderSale, Ids: [_, ..] piece } => Takings(piece, paid),
            { Kind: CurrencyPurpose.RemakerPrize, Ids: [] } => Prize(packet.Recycled, paid),
            _ => $"a change of currency for {purpose.Kind} {string.Join(' ', purpose.Ids)}, which the server does not know",
        };
    }

    /// <summary>Notes what a transaction about to be applied does that later checks of the packet need.</summary>
    public static void Note(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item:
                packet.Recycled.Add(item);
                break;
            case { TransactionType: SaveTransactionType.ModifyCurrency }:
                packet.Recycled.Clear();
                break;
        }
    }

    private string? Prize(List<InventoryItem> recycled, Price paid)
    {
        var worth = recycled.Sum(item => prices.TradeValue([item.item_type, .. item.item_data ?? []]) ?? 0);
        var offered = prices.RemakerPrizes(worth);
        return offered.Contains(paid)
            ? null
            : $"a Remaker's prize of {Text(paid)} for {recycled.Count} pieces worth {worth}, where it offers {(offered.Count == 0 ? "nothing" : string.Join(" or ", offered.Select(Text)))}";
    }

    /// <summary>A written sequence's gift, paid as the sequence reaches its step, which the save's record of the sequence shows.</summary>
    private string? Gift(GameSaveData save, int island, int uid, int set, int step, Price paid)
    {
        var what = $"a gift of {Text(paid)} from step {step} of set {set} of object {uid} on island {island}";
        if (prices.WrittenSets(save, island, uid)?.ElementAtOrDefault(set) is not { SetType: DialogueSet.DialogueSetType.ConsumableSequence } sequence
            || sequence.ManualDialogue.ElementAtOrDefault(step) is not { } written)
            return $"{what}, which no island's level writes";

        var reached = save.IslandModifications.Find(modification => modification.island_id == island && modification.uid == uid
            && modification.modification_type == (int)ModificationType.DialogueProgress)?.data_array?.ElementAtOrDefault(set) ?? 0;
        if (reached != step)
            return $"{what}, where the sequence stands at step {reached}";
        return PriceBook.PromisedBy(written) == paid ? null : $"{what}, which pays {(PriceBook.PromisedBy(written) is { } promised ? Text(promised) : "nothing")}";
    }

    private string? Reward(GameSaveData save, int id, Price paid, HashSet<int> rewarded)
    {
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } dialogue)
            return $"a reward of {Text(paid)} for dialogue {id}, which the journal does not hold";
        if (dialogue.RewardGiven || !rewarded.Add(id))
            return $"a reward of {Text(paid)} for dialogue {id}, which has been rewarded already";

        // A drawn errand's reward is drawn by the game as it offers it; a written one's is in the content.
        IReadOnlyList<Price>? promised = dialogue.MissionClass == (int)MissionClassType.MissionProcedural
            ? PriceBook.PromisedBy(dialogue) is { } drawn ? [drawn] : []
            : prices.WrittenRewards(dialogue);
        if (promised is null)
            return $"a reward of {Text(paid)} for dialogue {id}, which no island's dialogue opens with";
        return promised.Contains(paid)
            ? null
            : $"a reward of {Text(paid)} for dialogue {id}, which pays {(promised.Count == 0 ? "nothing" : string.Join(" or ", promised.Select(Text)))}";
    }

    private string? Takings(int[] piece, Price paid) => prices.TradeValue(piece) switch
    {
        null => $"takings of {Text(paid)} for a piece {string.Join(',', piece)}, which the content does not price",
        var value when paid != new Price((int)eCurrencyType.Coins, value.Value) =>
            $"takings of {Text(paid)} for a piece {string.Join(',', piece)}, which sells for {value} in currency {(int)eCurrencyType.Coins}",
        _ => null,
    };

    private static string? Charge(string what, IReadOnlyList<Price> listed, Price paid, float? sale)
    {
        if (listed.Count == 0)
            return $"a price of {Text(paid)} for {what}, which the shops do not sell";

        var asked = sale is { } off ? [.. listed, .. listed.Select(price => price with { Amount = ShopPrices.Discounted(price.Amount, off) })] : listed;
        return asked.Contains(paid) ? null : $"a price of {Text(paid)} for {what}, which costs {string.Join(" or ", asked.Distinct().Select(Text))}";
    }

    /// <summary>The shop sale's discount while the save has it running at the time of the change, else null.</summary>
    private float? SaleOn(GameSaveData save, SaveTransaction transaction) =>
        save.EventKeyDictionary?.GetValueOrDefault(ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate)) is > 0 and var ends
            && ends >= transaction.timestamp
                ? prices.ShopSale
                : null;

    private static string Text(Price price) => $"{price.Amount} in currency {price.Currency}";
}
