/*
 * Prepares the bag screen for whatever it stands beside: nothing, a warehouse, a store, a trader,
 * a recycle machine or something that is given items. Apart from the bag alone, a set-up loads a
 * receiver from a resource path, prepares it, then hands it or its inner panel to the bag's panel
 * as the place to drag items to. Each set-up ends in Enter, which records the mode and lays the
 * screen out, so the receiver must be loaded by then. When the screen has finished hiding, the
 * receiver is destroyed and its fields are cleared.
 */
using static Quillhaven.Kelpmoor.Game.Screens.Inventories.BaseInventoryPanel;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// Whoever opens the screen calls one of these set-ups before it shows.
public sealed partial class InventoryMultiScreen
{
    private LayoutMode m_LayoutMode;
    /// <summary>
    /// Root of the loaded receiver. It is null while the bag stands alone, and UpdateLayout then
    /// has no second side to place.
    /// </summary>
    private SceneObject? mReceiverObject;
    private RecycleMachineUIController? mRecycleMachineUI;

    public enum LayoutMode
    {
        RegularInventory = 0,
        Warehouse = 1,
        GiveObject = 2,
        TraderStand = 3,
        SceneGive = 4,
        RecycleMachine = 5,
        Storage = 6,
    }

    /// <summary>
    /// Owned items stay in the bag: the warehouse set-up passes this as the bag panel's test.
    /// ItemActions refuses to bin them by the same flag.
    /// </summary>
    public static bool TestObjectValidForWarehouseMove(InventoryItem item) => !InventoryManager.TestItemForFlag(item, InventoryItemFlag.OwnedItem);

    public void SetupForInventory()
    {
        InventoryPanel.Setup(Bag, dragReceiver: null, testObjectValidListener: null, canDragInventoryItems: false, toolTipCanHaveActions: true);
        Enter(LayoutMode.RegularInventory);
    }

    public void SetupForWarehouse(WarehouseArm arm, Action? close)
    {
        var warehouse = LoadReceiver<WarehouseReceiverUIController>("UGUI/Inventory_WarehouseReceiver", close);
        // The two panels are wired to each other: the warehouse gets the bag's panel here, and the
        // bag gets the warehouse's panel on the next line, so items can go both ways.
        warehouse.Setup(arm, InventoryPanel, BringRightSideToFront);
        InventoryPanel.Setup(Bag, warehouse.InventoryPanel, TestObjectValidForWarehouseMove);
        Enter(LayoutMode.Warehouse);
    }

    /// <summary>The bag beside a store's own container: what the store takes moves across, and anything in it comes back.</summary>
    public void SetupForStorage(int collectionId, string titleKey, TestObjectValidDelegate isValid, Action? close)
    {
        var store = LoadReceiver<StorageReceiverUIController>("UGUI/Inventory_StorageReceiver", close);
        store.Setup(collectionId, titleKey, InventoryPanel, BringRightSideToFront);
        InventoryPanel.Setup(Bag, store.InventoryPanel, isValid);
        Enter(LayoutMode.Storage);
    }

    /// <summary>Every drop on the hand is offered: the caller closes the screen when it has had enough.</summary>
    public void SetupForGiveObject(TestObjectValidDelegate? isValid, GiveObjectDelegate give, Action? close)
    {
        var hand = LoadReceiver<GiveObjectUIController>("UGUI/Inventory_GiveReceiver", close);
        hand.SetupWithGiveObjectDelegate(give);
        InventoryPanel.Setup(Bag, hand, isValid);
        BringLeftSideToFront();
        Enter(LayoutMode.GiveObject);
    }

    public void SetupForTraderObject(TraderObject trader, TestObjectValidDelegate? isValid, Action? close)
    {
        var stand = LoadReceiver<TradingUIController>("UGUI/TraderUI", close);
        stand.SetActiveTrader(trader);
        InventoryPanel.Setup(
            Bag, stand, isValid, inventoryItemTemplatePath: TRADER_INVENTORY_ITEM_TEMPLATE, dragItemTemplatePath: "UGUI/Trader_DraggingItem",
            cellSize: TRADER_INVENTORY_GRID_CELL_SIZE);
        SendReceiverToBack();
        Enter(LayoutMode.TraderStand);
    }

    public void SetupForSceneGive(
        GridSceneInteractionObject target, TestObjectValidDelegate? isValid, GiveObjectDelegate give, Action? close, bool makeBackgroundTransparent)
    {
        var scene = LoadReceiver<SceneGiveObjectUIController>("UGUI/Inventory_SceneGiveReceiver", close);
        scene.Setup(target, give);
        InventoryPanel.Setup(Bag, scene, isValid);
        // Switching the background off leaves the scene visible behind the bag, where the target
        // of the drop stands.
        Background.SetActive(!makeBackgroundTransparent);
        Enter(LayoutMode.SceneGive);
    }

    public void SetupForRecycleMachine(GridSceneInteractionObject machine, TestObjectValidDelegate? isValid, Action? close)
    {
        mRecycleMachineUI = LoadReceiver<RecycleMachineUIController>("UGUI/RecycleMachineUI", () =>
        {
            // The lambda reads the field when the screen closes, not when the lambda is made, so
            // it finds the controller that LoadReceiver has returned by then. Reverting comes
            // before the caller's close action, which therefore sees the restored inventory.
            if (mRecycleMachineUI is { mCancelOnClose: true })
                mRecycleMachineUI.RevertInventoryToStartState();
            close?.Invoke();
        });
        mRecycleMachineUI.Setup(machine, InventoryPanel, BringRightSideToFront);
        InventoryPanel.Setup(Bag, mRecycleMachineUI, isValid);
        HidesMainCamera = true;
        SendReceiverToBack();
        var backdrop = Background.RequireComponent<Image>();
        (backdrop.Sprite, backdrop.Color) = (Resources.Load<Sprite>("gui/inventory/gui_brown_top_solid"), Color.White);
        Enter(LayoutMode.RecycleMachine);
    }

    private TReceiver LoadReceiver<TReceiver>(string path, Action? close) where TReceiver : Component
    {
        // The close listener is set here, so a set-up that loads no receiver, such as
        // SetupForInventory, leaves it untouched.
        SetCloseScreenListener(close);
        mReceiverObject = Resources.Load<SceneObject>(path).Instantiate(m_SafeArea);
        RightSideRootTransform = mReceiverObject.Transform;
        return mReceiverObject.RequireComponent<TReceiver>();
    }

    private void SendReceiverToBack()
    {
        // Each call makes its object the first sibling, so the order counts: the background goes
        // last and ends up behind the receiver, not over it.
        mReceiverObject?.Transform.SetAsFirstSibling();
        Background.Transform.SetAsFirstSibling();
    }

    private void Enter(LayoutMode mode)
    {
        // The mode must be stored before UpdateLayout, which reads it to choose between the whole
        // window and half of it for the bag.
        m_LayoutMode = mode;
        InventoryPanel.InventoryChangedDelegate = UpdateCapacityVisuals;
        InventoryPanel.BringToFrontDelegate = BringLeftSideToFront;
        UpdateLayout();
    }
}
