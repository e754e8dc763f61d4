/*
 * Inventory screen whose give-object flow ends as soon as it starts.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class InventoryMultiScreen : AbstractScreen<InventoryMultiScreen>
{
    public void SetupForInventory() { }

    public void ExpandInventory() { }

    /// <summary>
    /// Runs close before returning; isValid and give are not called, so no item changes hands.
    /// </summary>
    public void SetupForGiveObject(int maxGiveItems, Func<InventoryItem, bool> isValid, Func<int, InventoryItem, bool> give, Action close) => close();
}
