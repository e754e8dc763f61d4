/*
 * Tile component whose image call ignores the item type and id.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class InventoryItemTile : Component
{
    public void SetItemImage(int itemType, int itemID) { }
}
