/*
 * Lets an inventory cell stand for a bare item id: Setup stores the id and hands the base cell no
 * stack, and UpdateFromDirty draws the icon from the id.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>A cell of the recipe book: it shows an item type, not a stack from the bag.</summary>
public sealed class CraftingUIItem : InventoryUIItem
{
    private static readonly Action<InventoryUIItem> Nothing = _ => { };

    public int InventoryItem { get; private set; } = GridSceneInteractionObject.NoItem;

    public int CraftingSetIndex { get; private set; }

    /// <summary>
    /// There is no stack behind the cell to judge, so it counts as valid whatever its id.
    /// </summary>
    public override bool ItemValid => true;

    public void Setup(
        int inventoryItem, int craftingSetIndex, ScrollView? scrollView, Action<InventoryUIItem>? selected,
        Action<InventoryUIItem>? dragStart, bool canDragDrop)
    {
        (InventoryItem, CraftingSetIndex) = (inventoryItem, craftingSetIndex);
        // Missing callbacks become do-nothing ones, so the base cell is given a callable delegate
        // for both.
        Setup(null, scrollView, selected ?? Nothing, dragStart ?? Nothing, canDragDrop, canClick: true, pointerDown: null);
    }

    protected override void UpdateFromDirty()
    {
        base.UpdateFromDirty();
        // A negative id turns the image off, and the icon lookup is skipped.
        ItemImage.Enabled = InventoryItem >= 0;
        if (InventoryItem >= 0)
            ItemImage.ShowIcon(DynamicAtlasManager.eItemType.Item, InventoryItem);
    }
}
