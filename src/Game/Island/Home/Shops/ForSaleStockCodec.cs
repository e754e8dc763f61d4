namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// The saved form of a shop's stock: the number of categories, then (category, entry count) for each, then every entry as
/// (item, stock), category by category in the same order.
/// </summary>
public static class ForSaleStockCodec
{
    public static int[] Encode(IReadOnlyDictionary<int, List<ForSaleItemStock>> stock)
    {
        List<int> data = [stock.Count];
        foreach (var (category, entries) in stock)
            data.AddRange([category, entries.Count]);
        foreach (var entries in stock.Values)
        {
            foreach (var entry in entries)
                data.AddRange([entry.item, entry.stock]);
        }

        return [.. data];
    }

    /// <summary>A record cut short keeps the categories and entries that it holds whole.</summary>
    public static void Decode(IReadOnlyList<int> data, OrderedDictionary<int, List<ForSaleItemStock>> into)
    {
        into.Clear();
        if (data is not [var categories, ..] || categories <= 0)
            return;

        var counts = new List<(int Category, int Count)>();
        for (var i = 0; i < categories && 2 + 2 * i < data.Count; i++)
            counts.Add((data[1 + 2 * i], Math.Max(0, data[2 + 2 * i])));

        var next = 1 + 2 * categories;
        foreach (var (category, count) in counts)
        {
            var entries = new List<ForSaleItemStock>(count);
            for (var i = 0; i < count && next + 1 < data.Count; i++, next += 2)
                entries.Add(new ForSaleItemStock(data[next], data[next + 1]));
            into[category] = entries;
        }
    }
}
