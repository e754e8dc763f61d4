using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Works out again, from the content and the save the server holds, what a currency change that names its purpose should be: a
/// shop's price, a trader stand's takings or a dialogue's reward. The game's figure must be that one; a packet with another is refused whole, since what was
/// bought or handed in with it came on the same terms.
/// </summary>
public sealed class PurposeChecks(PriceBook prices)
{
    /// <summary>Why the change can't be taken, or null when it names no purpose or its amount is the one worked out.</summary>
    /// <param name="rewarded">The dialogues rewarded earlier in the same packet; a reward checked here joins them.</param>
    public string? Refusal(GameSaveData save, SaveTransaction transaction, HashSet<int> rewarded)
    {
        if (CurrencyPurpose.Of(transaction) is not { } purpose || transaction.IntArgs is not [var currency, var amount, ..])
            return null;

        var paid = new Price(currency, amount);
        return purpose switch
        {
            { Kind: CurrencyPurpose.Reward, Ids: [var dialogue] } => Reward(save, dialogue, paid, rewarded),
            { Kind: CurrencyPurpose.Decoration, Ids: [var asset] } =>
                Charge($"decoration {asset}", prices.DecorationPrices(asset), -paid, SaleOn(save, transaction)),
            { Kind: CurrencyPurpose.Clothing, Ids: [var category, var accessory] } =>
                Charge($"clothing {accessory} of category {category}", prices.ClothingPrice(category, accessory) is { } price ? [price] : [], -paid,
                    SaleOn(save, transaction)),
            { Kind: CurrencyPurpose.TraderSale, Ids: [_, ..] piece } => Takings(piece, paid),
            _ => $"a change of currency for {purpose.Kind} {string.Join(' ', purpose.Ids)}, which the server does not know",
        };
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
