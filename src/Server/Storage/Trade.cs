using System.ComponentModel.DataAnnotations;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>An item on a player's stand, for sale or sold.</summary>
public sealed class Trade
{
    public const int ForSale = 0;
    public const int Sold = 1;

    public int Id { get; set; }

    public long OwnerId { get; set; }

    public int Location { get; set; }

    public int Slot { get; set; }

    /// <summary>The item's integers, joined by commas.</summary>
    public string ItemData { get; set; } = "";

    public int Cost { get; set; }

    public int State { get; set; }

    public long BuyerId { get; set; }

    /// <summary>Two buyers at once: the second one's write fails, and it finds the trade sold.</summary>
    [ConcurrencyCheck]
    public Guid Revision { get; set; }

    /// <summary>The item's integers, as <see cref="ItemData"/> keeps them.</summary>
    public int[] Item => Parse(ItemData);

    /// <summary>An item's integers from the text that <see cref="ItemText"/> wrote.</summary>
    public static int[] Parse(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    /// <summary>An item's integers as a trade keeps them: decimal, joined by commas.</summary>
    public static string ItemText(IEnumerable<int> numbers) =>
        string.Join(',', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
