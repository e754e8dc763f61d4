namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// The clothes that the player owns but nobody is wearing: items in the inventory.
public sealed partial class CharacterAccessoriesManager
{
    public void RecordAccessoryPurchase(int category, int id, List<SaveTransaction>? saveTransactionsToAddTo)
    {
        if (id < 0)
            return;

        InventoryManager.Instance.AddInventoryItem(
            (int)InventoryManager.StorageType.Inventory, InventoryManager.ClothingType, [id, category], 0,
            "ClothingStore", saveTransactionsToAddTo);
    }

    public void RemovePurchasedAccessory(int category, int id, List<SaveTransaction>? saveTransactionsToAddTo)
    {
        if (id < 0)
            return;

        InventoryManager.Instance.RemoveFirstItemMatching(
            (int)InventoryManager.StorageType.Inventory, InventoryManager.ClothingType, [id, category], saveTransactionsToAddTo);
    }

    public int GetNumberOfAccessoriesInInventory(int category, int id) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.ClothingType, [id, category]).Count;

    public bool CanSwapAccessoryFromInventory(int category, int id) => GetNumberOfAccessoriesInInventory(category, id) > 0;
}
