using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>How the shops work a price out from the content, the same for the game that charges it and the server that checks it.</summary>
public static class ShopPrices
{
    /// <summary>The mandate collection that holds the shop sale, and the sale's number within it.</summary>
    public const string GeneralMandates = "general";

    public const int ShopSaleMandate = 4;

    /// <summary>The number of the general collection's mandate that cuts the time that a building's work takes.</summary>
    public const int QuickBuildersMandate = 0;

    /// <summary>The drop sets that a shop's front slots and its back slots take their item of the day from.</summary>
    public const int FrontStoreDropSet = 0, BackStoreDropSet = 13;

    /// <summary>The most times its base trade price that a piece is put on a swap stand for; the least is once.</summary>
    public const int SwapStandMostMultiple = 5;

    /// <summary>Pearls for a crafting station's second, third and fourth slot; a station has no more.</summary>
    public static IReadOnlyList<int> CraftingSlotPrices { get; } = [50, 100, 200];

    /// <summary>Rounded to the nearest coin, halves to the even one: 30 at a quarter off is 22.</summary>
    public static int Discounted(int price, float? discount) =>
        discount is { } off ? (int)MathF.Round((1 - off) * price, MidpointRounding.ToEven) : price;

    /// <summary>An amount in the other currency at the settings' rate, rounded up, and never less than 1.</summary>
    public static int Converted(int amount, float rate) => Math.Max(1, (int)MathF.Ceiling(amount * rate));

    /// <summary>The longest wait, in seconds, that one pearl skips; then two pearls, and so on.</summary>
    private static readonly int[] TimeSkipSteps = [300, 900, 1800, 3600, 7200, 10_800, 14_400];

    /// <summary>Pearls that end a wait of so many seconds early: one for five minutes or less, and a pearl more each step up.</summary>
    public static int TimeSkipCost(float seconds)
    {
        for (var step = 0; step < TimeSkipSteps.Length; step++)
        {
            if (seconds <= TimeSkipSteps[step])
                return step + 1;
        }

        return (int)MathF.Ceiling(seconds / TimeSkipSteps[^1] * TimeSkipSteps.Length);
    }

    /// <summary>The event key that holds when a mandate of the collection runs out, in UTC seconds.</summary>
    public static string MandateEventKey(string collectionId, int mandate) => $"mandate_{collectionId}_{mandate}";

    /// <summary>The collection and the mandate whose end the event key holds; null for a key of anything else.</summary>
    public static (string Collection, int Mandate)? MandateOfKey(string key)
    {
        const string Prefix = "mandate_";
        var last = key.LastIndexOf('_');
        return key.StartsWith(Prefix, StringComparison.Ordinal) && last > Prefix.Length
            && int.TryParse(key.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var mandate)
                ? (key[Prefix.Length..last], mandate)
                : null;
    }

    /// <summary>The seconds that a mandate runs for each length that the council board sells: a day, a week and four weeks.</summary>
    public static IReadOnlyList<int> MandateLengthSeconds { get; } = [86400, 604800, 2419200];
}
