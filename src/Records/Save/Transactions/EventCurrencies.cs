using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>The currencies beyond coins and pearls, such as eggs and carnival tokens, whose balances the save keeps in event keys.</summary>
public static class EventCurrencies
{
    private const string KeyPrefix = "Flexible_Currency_";

    public static string KeyOf(int currency) => KeyPrefix + currency.ToString(CultureInfo.InvariantCulture);

    /// <summary>The currency whose balance the event key holds, or null for a key that holds none.</summary>
    public static int? CurrencyOf(string key) =>
        key.StartsWith(KeyPrefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(KeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var currency)
            ? currency
            : null;
}
