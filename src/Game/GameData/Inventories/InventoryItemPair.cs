namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

/// <summary>A stack of equal items, shown in one inventory cell.</summary>
public sealed class InventoryItemPair
{
    public List<InventoryItem> items = [];
    public bool valid;
    public bool selected;

    /// <summary>A mission's items take no room, and can be neither thrown away nor stored.</summary>
    public bool IsOwned => items is [var first, ..] && InventoryManager.TestItemForFlag(first, InventoryItemFlag.OwnedItem);
}
