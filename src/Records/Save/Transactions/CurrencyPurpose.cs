using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// What a change of currency pays for, carried in its string arguments: a kind, then the ids that the kind names. The game server
/// works the amount out again from content of its own and refuses a packet whose amount differs. A change without one is what the
/// server can't check, such as coins picked up or a sailing game's pay.
/// </summary>
public readonly record struct CurrencyPurpose(string Kind, int[] Ids)
{
    /// <summary>A dialogue's promised coins or pearls: its id in the journal.</summary>
    public const string Reward = "reward";

    /// <summary>A gift made in passing by a step of a written sequence: the island, the object's uid, the set's index and the step's.</summary>
    public const string WrittenGift = "written_gift";

    /// <summary>A piece from an island's decoration shop: its asset id.</summary>
    public const string Decoration = "decoration";

    /// <summary>Clothing from a seller: the accessory's category, then its id.</summary>
    public const string Clothing = "clothing";

    /// <summary>A trader stand's takings for a piece it sold: the piece's type, then its data.</summary>
    public const string TraderSale = "trader_sale";

    /// <summary>The Remaker's prize in coins or pearls, for the pieces taken out of the bag just before it.</summary>
    public const string RemakerPrize = "remaker_prize";

    public static CurrencyPurpose ForReward(int dialogueId) => new(Reward, [dialogueId]);

    public static CurrencyPurpose ForWrittenGift(int islandId, int uid, int set, int step) => new(WrittenGift, [islandId, uid, set, step]);

    public static CurrencyPurpose ForDecoration(int assetId) => new(Decoration, [assetId]);

    public static CurrencyPurpose ForClothing(int category, int accessoryId) => new(Clothing, [category, accessoryId]);

    public static CurrencyPurpose ForTraderSale(int itemType, IEnumerable<int> itemData) => new(TraderSale, [itemType, .. itemData]);

    public static CurrencyPurpose ForRemakerPrize() => new(RemakerPrize, []);

    public string[] ToArguments() => [Kind, .. Ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The purpose that a currency change names, or null for one that names none or none that reads.</summary>
    public static CurrencyPurpose? Of(SaveTransaction transaction)
    {
        if (transaction is not { TransactionType: SaveTransactionType.ModifyCurrency, StringArgs: [var kind, .. var texts] })
            return null;

        var ids = new int[texts.Length];
        for (var index = 0; index < texts.Length; index++)
        {
            if (!int.TryParse(texts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ids[index]))
                return null;
        }

        return new CurrencyPurpose(kind, ids);
    }
}
