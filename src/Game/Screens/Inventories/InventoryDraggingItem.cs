using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>The picture that follows the pointer while an item is dragged.</summary>
public sealed class InventoryDraggingItem : UIBehaviour
{
    public DynamicRawImage? ItemIcon;
    public Text? CostText, SaleTimeText;

    private InventoryItem? mInventoryItem;

    public InventoryUIItem? InventoryUIItem { get; private set; }

    public InventoryItem? InventoryItem => InventoryUIItem?.Item ?? mInventoryItem;

    public void Setup(InventoryUIItem cell)
    {
        InventoryUIItem = cell;
        if (cell.Item is { } item)
            Display(item, cell.ImageSize);
    }

    /// <summary>For an item that is in no cell, such as one in a slot of the recycling machine.</summary>
    public void Setup(InventoryItem item, Vector2 imageSize)
    {
        mInventoryItem = item;
        Display(item, imageSize);
    }

    private void Display(InventoryItem item, Vector2 imageSize)
    {
        if (InventoryManager.Instance.GetItemDefinitionForItem(item.item_type) is not { } definition)
            return;

        if (ItemIcon.Exists)
            DynamicAtlasManager.Instance.SetupDynamicRawImageForInventoryItem(ItemIcon, item);
        ItemIcon?.RectTransform.SizeDelta = imageSize;
        CostText?.Value = definition.cost.ToString(CultureInfo.InvariantCulture);
        SaleTimeText?.Value = UIUtils.GetTimeRemainingStringSimple(PowerBadgeManager.Instance.GetReducedTradeTime(item));
    }
}
