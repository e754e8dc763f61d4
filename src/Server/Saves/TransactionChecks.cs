namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// What the server can tell of a transaction before applying it, from the save it holds and the content it knows: that an item
/// is of a kind the game has, that no balance or count goes below nothing, and what a change of currency should be and pay for
/// (<see cref="PurposeChecks"/>).
/// </summary>
public sealed class TransactionChecks(ItemCatalogue catalogue, PurposeChecks purposes)
{
    public ItemCatalogue Catalogue => catalogue;

    public PurposeChecks Purposes => purposes;

    /// <summary>Why the transaction is left out, or null when it may be applied.</summary>
    public string? Refusal(GameSaveData save, SaveTransaction transaction) => transaction switch
    {
        { TransactionType: SaveTransactionType.AddInventoryItem, IntArgs: [_, _, var type, ..] } when !catalogue.IsItem(type) =>
            $"an item of type {type}, which the game has not",
        { TransactionType: SaveTransactionType.ModifyCurrency, IntArgs: [var currency, var amount, ..] } when !Fits(Balances.Of(save, currency) + (long)amount) =>
            $"a change of {amount} to currency {currency}, which holds {Balances.Of(save, currency)}",
        { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [var key, ..], IntArgs: [var value, ..] } when value < 0
            && EventCurrencies.CurrencyOf(key) is not null => $"a balance of {value} in {key}",
        { TransactionType: SaveTransactionType.ModifyXp, IntArgs: [var amount, ..] } when !Fits(save.RegularXP + (long)amount) =>
            $"a change of {amount} to experience, which stands at {save.RegularXP}",
        { TransactionType: SaveTransactionType.SetCreatureCollected, IntArgs: [var creature, var count, ..] } when count < 0 =>
            $"a count of {count} of creature {creature}",
        _ => null,
    };

    private static bool Fits(long total) => total is >= 0 and <= int.MaxValue;
}
