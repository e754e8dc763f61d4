using System.Collections;
using Quillhaven.Kelpmoor.Game.Screens.Inventories;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

/// <summary>
/// A shelf, chest or rack that keeps one of the player's item containers. Used, it opens, the camera frames it, and the bag and the
/// container stand side by side until the player closes them.
/// </summary>
public sealed class ItemStorageObject : GridSceneInteractionObject
{
    private const string CollectionProperty = "inventory_collection", TagProperty = "accepted_tag";
    private const float FramingSeconds = 0.7f, AfterCloseSeconds = 0.2f;

    /// <summary>The container that the store keeps; the level names one that no other store uses.</summary>
    public int InventoryCollectionIndex = 1;

    /// <summary>The item tag that the store takes, or none to take anything that may be stored.</summary>
    public int AcceptedTag = NoTag;

    /// <summary>The title over the store's side of the screen, a text key.</summary>
    public string StoreTitleKey = "inventory/storage_title";

    public const int NoTag = -1;

    private static InventoryManager Inventory => InventoryManager.Instance;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        if (validInteractions is not [InteractionType.SwapInventory, ..])
            return;

        InventoryCollectionIndex = GetIntProperty(CollectionProperty, GridItemPropertyType.InventoryCollectionProperty, InventoryCollectionIndex);
        AcceptedTag = GetIntProperty(TagProperty, GridItemPropertyType.IntegerValueProperty, AcceptedTag);
    }

    /// <summary>A tap never ends a visit: closing the screen does.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.SwapInventory)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        PlayOpening();
        StartRoutine(SwapDisplaySequence());
        FrameTheStore();
        EnsureCollection();
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.InventoryScreen,
            preShowAction: _ => InventoryMultiScreen.Instance.SetupForStorage(InventoryCollectionIndex, StoreTitleKey, Takes, SwapScreenClosed));
    }

    /// <summary>Owned things stay with the crew, and a store that keeps one kind of thing takes nothing else.</summary>
    public bool Takes(InventoryItem item) => InventoryMultiScreen.TestObjectValidForWarehouseMove(item)
        && (AcceptedTag == NoTag || Inventory.GetItemDefinitionForItem(item.item_type)?.tags?.Contains(AcceptedTag) == true);

    private void PlayOpening()
    {
        if (GetComponentInChildren<AnimationPlayer>() is { Clips.Count: > 0 } player)
        {
            foreach (var state in player.States)
                state.Speed = 1;
            player.Play();
        }

        GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The store's display has no steps of its own: its screen does the rest.</summary>
    private static IEnumerator SwapDisplaySequence()
    {
        yield break;
    }

    private void FrameTheStore()
    {
        var size = GetComponent<Collider>()?.Bounds.Size ?? Vector3.Zero;
        var lookAt = Transform.Position + new Vector3(CamFocusPosition.X, size.Y / 2 + CamFocusPosition.Y, -size.Z / 2 + CamFocusPosition.Z);
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(lookAt + CamFocusOffset, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, FramingSeconds, Ease.QuadInOut);
    }

    /// <summary>A store's container is made the first time that it is opened, and kept above the ids that new warehouse slots take.</summary>
    private void EnsureCollection()
    {
        if (Inventory.GetInventoryCollection(InventoryCollectionIndex) is not null)
            return;

        Inventory.CreateInventoryCollection(InventoryCollectionIndex, InventoryManager.StorageType.Warehouse, sizeIndex: 0);
        SaveDataManager.Instance.SetHighestInventoryCollectionID(InventoryCollectionIndex);
    }

    private void SwapScreenClosed() => Invoke(EndInteraction, AfterCloseSeconds);
}
