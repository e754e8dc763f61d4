namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>One item container.</summary>
public sealed class InventoryCollection
{
    /// <summary>Collection id, the key under which the inventory manager finds it (the main inventory is collection 0).</summary>
    [Field(1)] public int id;

    /// <summary>Unused.</summary>
    [Field(2)] public int capacity_do_not_use;

    [Field(3), Holds("GameData.Inventories.InventoryManager+StorageType")] public int storage_type;

    /// <summary>The items held; the inventory manager creates an empty list on load when absent.</summary>
    [Field(4)] public List<InventoryItem>? items;

    /// <summary>
    /// Size step of the container; its capacity is the global setting for this storage type and size step, and enlarging the inventory
    /// raises the step by 1 up to the last step the settings define.
    /// </summary>
    [Field(5)] public int size_index;
}
