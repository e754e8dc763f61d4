using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Everyday items bought with pearls where a requirement lacks them: the packet spends the price of all of them at once, then
// they reach the bag, each at its item's price in pearls. An item stand's item is bought so too, one at a time at its own price.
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

    /// <summary>
    /// Why an item bought at an item stand off the player's island can't have been: null where the level lays such a stand there, the
    /// stand offers the item (as its item of the day, or for an errand in the journal that sends the player to buy it), and an earlier
    /// spend in the packet, which no refund has handed back, is the item's own price, or the content asks nothing for it.
    /// </summary>
    private string? FromTheStall(GameSaveData save, int type, int island, int uid, Packet packet)
    {
        var what = $"item {type} bought at stand {uid} on island {island}";
        if (!prices.IsItemStand(island, uid))
            return $"{what}, where no level lays an item stand";
        if (!prices.StoreStocks(type) && !SentToBuy(save, type))
            return $"{what}, which no stand offers";
        if (prices.Item(type) is not { } item)
            return $"{what}, which the content does not price";

        var price = new Price(item.currency, item.cost);
        if (price.Amount <= 0)
            return null;
        if (!packet.Spent.Remove(price))
            return $"{what} at {Text(price)}, which the packet did not pay";

        packet.UnnamedSpends.Remove(price);
        return null;
    }

    /// <summary>Whether an errand in the journal, not rewarded yet, sends the player to buy the item at a stand.</summary>
    private static bool SentToBuy(GameSaveData save, int type) => save.ActiveDialogueData?.ActiveDialogue.Exists(errand => errand is
    {
        DialogueRequirement: (int)DialogueRequirementType.ReqPurchaseItem,
        RewardGiven: false,
        DialogueRequirementData: [_, var asked, ..],
    } && asked == type) == true;

    /// <summary>The item type of a sailing game's boost, whose data is the boost.</summary>
    private const int SailingBoostType = 388;

    /// <summary>
    /// Why a minigame's boost was not bought: null when it is that very boost and an earlier spend of pearls in the packet, which no
    /// refund has handed back, is its price, or where the settings ask nothing for it.
    /// </summary>
    private string? BoostBought(int type, int[] data, int miniGame, int boost, Packet packet)
    {
        var what = $"item {type} bought as boost {boost} of minigame {miniGame}";
        if (type != SailingBoostType || data is not [var given] || given != boost)
            return $"{what}, which is no such boost";

        var cost = prices.BoostCost(miniGame, boost);
        return cost == 0 || packet.Spent.Remove(new Price((int)eCurrencyType.Pearls, cost))
            ? null
            : $"{what} at {cost} in currency {(int)eCurrencyType.Pearls}, which the packet did not pay";
    }
}
