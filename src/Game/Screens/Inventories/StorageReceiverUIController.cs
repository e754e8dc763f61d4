namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A store's side of the inventory screen: its one container, which items are dragged into from the bag and back out of.</summary>
public sealed class StorageReceiverUIController : UIBehaviour
{
    public required BaseInventoryPanel InventoryPanel;
    public required Text TitleLabel;

    public void Setup(int collectionId, string titleKey, BaseInventoryPanel sack, Action bringToFront)
    {
        TitleLabel.Value = TranslationsDataManager.GetKeyValue(titleKey);
        InventoryPanel.Setup(collectionId, sack, testObjectValidListener: null);
        InventoryPanel.BringToFrontDelegate = bringToFront;
    }
}
