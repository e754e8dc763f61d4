namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>Marks on an inventory item.</summary>
[Flags]
public enum InventoryItemFlag
{
    /// <summary>Belongs to a mission: it cannot be traded, sold, recycled or stored.</summary>
    OwnedItem = 1,
}
