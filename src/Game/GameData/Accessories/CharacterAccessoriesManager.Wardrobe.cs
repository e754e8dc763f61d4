namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// The clothes that the player owns but nobody is wearing: items in the inventory.
public sealed partial class CharacterAccessoriesManager
{
    /// <param name="from">Where the piece came from: taken off a member, or given by the lines of a dialogue.</param>
    public void RecordAccessoryPurchase(int category, int id, List<SaveTransaction>? saveTransactionsToAddTo, PieceSource? from)
    {
        if (id < 0)
            return;

        InventoryManager.Instance.AddInventoryItem(
            (int)InventoryManager.StorageType.Inventory, InventoryManager.ClothingType, [id, category], 0,
            "ClothingStore", saveTransactionsToAddTo, from);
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
