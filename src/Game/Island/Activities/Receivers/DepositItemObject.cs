/*
 * Holds at most one made item until the player opens the box. A receiver calls AddDepositObject,
 * which records the item as a CraftingObjectsReady modification and shows it; opening the box runs
 * TakeOut, which moves the item to the bag and removes that record. OnStarted rebuilds the same
 * state from the record. DepositObjectActive says whether the box is full, and the box is tappable
 * only while it is.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

/// <summary>A box that a receiver nearby fills with what it makes, one item at a time, for the player to open and take.</summary>
public sealed class DepositItemObject : GridSceneInteractionObject
{
    private const float ItemSeconds = 0.1f, EndSeconds = 0.3f;

    public SceneObject? AddedItemObject;

    public bool DepositObjectActive { get; private set; }

    public bool Initialised { get; private set; }

    /// <summary>
    /// A box that has not started has no room yet, because OnStarted has still to find out whether
    /// a saved item is inside.
    /// </summary>
    public bool SpaceToDepositObject => Initialised && !DepositObjectActive;

    /// <returns>False when it holds something already.</returns>
    public bool AddDepositObject(int item, List<SaveTransaction>? transactions)
    {
        if (DepositObjectActive)
            return false;

        // The record does not expire, and its first value is the item id that OnStarted reads
        // back.
        RecordModification(ModificationType.CraftingObjectsReady, Never, [item], transactions);
        // Set before the display call, which takes the tile's picture from this id.
        InventoryItemId = item;
        DisplayDepositObject();
        return true;
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        base.SetInteractionProgressState(state, character);
        // Runs after the base so that an empty box ends up untappable whatever state the base has
        // just applied.
        if (!DepositObjectActive)
            SetTappable(false);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.Open)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (!DepositObjectActive)
        {
            StartRoutine(ReturnAfterDelay(0.01f));
            return;
        }

        // Checked before TakeOut starts, so a full bag leaves the item and its record in the box.
        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            DisplayFullInventoryWarning();
            StartRoutine(ReturnAfterDelay(EndSeconds));
            return;
        }

        StartRoutine(TakeOut());
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Initialised = true;
        if (AddedItemObject.Exists)
            AddedItemObject.SetActive(false);
        // The pattern needs at least one value, so a record with empty data counts as an empty
        // box.
        if (GetModification(ModificationType.CraftingObjectsReady) is { data_array: [var item, ..] })
        {
            InventoryItemId = item;
            DisplayDepositObject();
        }
        else
        {
            SetTappable(false);
        }
    }

    /// <summary>The item and the emptied box are saved together, and the interaction ends once.</summary>
    private IEnumerator TakeOut()
    {
        // All the bookkeeping comes before the first wait, so stopping the routine during the
        // pickup display cannot lose the item or give it twice.
        List<SaveTransaction> transactions = [];
        var item = InventoryManager.Instance.AddInventoryItem(0, InventoryItemId, [.. InventoryItemData], flags: 0, "DepositBox", transactions,
            PieceSource.ForFinished(SavedIslandId, mOriginalUID));
        RemoveModification(ModificationType.CraftingObjectsReady, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        DepositObjectActive = false;
        if (AddedItemObject.Exists)
            AddedItemObject.SetActive(false);
        yield return Wait.Seconds(ItemSeconds);

        CreateSpecialPickupEffect(Transform.Position + CreateItemTileOffset);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        yield return Wait.Seconds(EndSeconds);

        EndInteraction();
    }

    private void DisplayDepositObject()
    {
        DepositObjectActive = true;
        SetTappable(true);
        if (!AddedItemObject.Exists)
            return;

        AddedItemObject.SetActive(true);
        foreach (var tile in AddedItemObject.GetComponentsInChildren<InventoryItemTile>())
            tile.SetItemImage((int)DynamicAtlasManager.eItemType.Item, InventoryItemId);
    }
}
