/*
 * Connects the hoist in a warehouse room to the building that owns the slots, and opens the
 * inventory screen on them. StartInteracting must run first, since it finds the building by the
 * room's uid; the slot methods then pass their calls on to it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Storage;

/// <summary>The hoist inside a warehouse. Using it opens the warehouse's slots beside the bag.</summary>
public sealed class WarehouseArm : GridSceneInteractionObject
{
    /// <summary>
    /// Null until a successful interaction; until then there are 0 slots and every slot maps to
    /// NoCollection.
    /// </summary>
    private WarehouseBuildingObject? mWarehouseBuildingObject;

    public int GetNumWarehouseSlots() => mWarehouseBuildingObject?.GetNumWarehouseSlots() ?? 0;

    public int GetInventoryCollectionIndexForWarehouseSlot(int slot) =>
        mWarehouseBuildingObject?.GetInventoryCollectionIndexForWarehouseIndex(slot) ?? BaseInventoryPanel.NoCollection;

    /// <summary>
    /// The current count is the next free index, the only one the building accepts: with 2 slots it
    /// asks for slot 2.
    /// </summary>
    public void CreateNewWarehouseSlot() => mWarehouseBuildingObject?.CreateWarehouseSlot(GetNumWarehouseSlots());

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (GameStateManager.Instance.IsSocialIsland)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_use_social_island"), Transform.Position + Vector3.Up);
            Invoke(EndInteraction, 0.3f);
            return;
        }

        var room = GridSceneInteractionController.Instance.ActiveGridSceneManager?.currentMapSource.refuid ?? 0;
        mWarehouseBuildingObject = MasterMapDataManager.Instance.GetSceneObjectByUID(room)?.GetComponent<WarehouseBuildingObject>();
        if (mWarehouseBuildingObject is null)
        {
            Debug.LogError($"Room {room} has a warehouse arm but is not in a warehouse");
            Invoke(EndInteraction, 0.02f);
            return;
        }

        // A warehouse used for the first time gets slot 0 here, before the screen is set up.
        if (GetNumWarehouseSlots() == 0)
            CreateNewWarehouseSlot();
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.InventoryScreen,
            preShowAction: _ => InventoryMultiScreen.Instance.SetupForWarehouse(this, WarehouseScreenClosed));
    }

    private void WarehouseScreenClosed() => Invoke(EndInteraction, 0.2f);
}
