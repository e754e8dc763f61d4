/*
 * Extends the ordinary inventory cell with a price and a trade time, which are filled in whenever
 * the base cell redraws itself.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A cell that also says what its item sells for, and how long that takes.</summary>
public sealed class InventoryTraderUIItem : InventoryUIItem
{
    public required Text CostText, TimeText;
    public required SceneObject CostIcon, TimeIcon;

    protected override void UpdateFromDirty()
    {
        base.UpdateFromDirty();
        // All four parts show only for a filled cell whose item is valid. An invalid item still
        // gets its texts written below, but they stay hidden.
        foreach (var part in (SceneObject[])[CostText.SceneObject, TimeText.SceneObject, CostIcon, TimeIcon])
            part.SetActive(Item is not null && ItemValid);
        if (Item is not { } item)
            return;

        var inventory = InventoryManager.Instance;
        // An item type without a definition gives an empty price, not a zero.
        CostText.Value = inventory.GetItemDefinitionForItem(item.item_type)?.cost.ToString(CultureInfo.InvariantCulture) ?? "";
        TimeText.Value = UIUtils.GetTimeRemainingStringSimple(inventory.GetTradeTimeForItem(item));
    }
}
