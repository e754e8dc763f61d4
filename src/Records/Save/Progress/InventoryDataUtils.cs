namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>Items as plain ints, for records that can hold nothing else: for each, a length, then id, type, flags and data.</summary>
public static class InventoryDataUtils
{
    public const int k_FixedInventoryItemSerializationCount = 3;

    public static List<int> SerializeInventoryItem(InventoryItem item)
    {
        var data = item.item_data ?? [];
        return [k_FixedInventoryItemSerializationCount + data.Length, item.id, item.item_type, item.flags, .. data];
    }

    public static List<int> SerializeInventoryitems(IEnumerable<InventoryItem> items) => [.. items.SelectMany(SerializeInventoryItem)];

    /// <summary>Stops at the first malformed run, with the items read so far.</summary>
    public static List<InventoryItem> DeserializeInventoryItems(int[]? encoded)
    {
        List<InventoryItem> items = [];
        ReadOnlySpan<int> remaining = encoded;
        while (remaining is [var length, .. var rest] && length <= rest.Length && length >= k_FixedInventoryItemSerializationCount)
        {
            var data = rest[k_FixedInventoryItemSerializationCount..length];
            items.Add(new() { id = rest[0], item_type = rest[1], flags = rest[2], item_data = data.IsEmpty ? null : [.. data] });
            remaining = rest[length..];
        }

        return items;
    }
}
