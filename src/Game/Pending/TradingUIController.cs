/*
 * Connects the trading screen to inventory drag and drop while leaving every dragged item alone.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class TradingUIController : InventoryReceiver
{
    public void SetActiveTrader(TraderObject trader) { }

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer) { }

    /// <summary>
    /// False refuses each drop, with no transactions added.
    /// </summary>
    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions) =>
        false;
}
