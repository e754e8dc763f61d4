namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

/// <summary>A stack of equal items, shown in one inventory cell.</summary>
public sealed class InventoryItemPair
{
    public List<InventoryItem> items = [];
    public bool valid;
    public bool selected;
}
