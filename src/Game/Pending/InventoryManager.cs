/*
 * Names the places where an item can be stored.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

public partial class InventoryManager
{
    public enum StorageType
    {
        /// <summary>
        /// Set to -1 so that Inventory, the next name, is 0 and thus the default value.
        /// </summary>
        Unknown = -1,
        Inventory,
        Warehouse,
        PhotoGallery,
    }
}
