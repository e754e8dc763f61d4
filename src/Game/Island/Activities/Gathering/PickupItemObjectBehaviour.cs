using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>An item lying on the ground: one that the level puts there, which comes back in time, or one that was dropped.</summary>
public sealed class PickupItemObjectBehaviour : GatherableObject
{
    /// <summary>Shows the item's icon, for an item that has no model of its own.</summary>
    public required MeshRenderer Picture;

    /// <summary>The soft shadow under the floating icon; a model casts its own.</summary>
    public required SceneObject IconShadow;

    /// <summary>A pale patch under a model, so that a find stands out from the scenery around it.</summary>
    public required SceneObject ModelHalo;

    public int mInventoryFlags;
    public int ItemDropSet;

    /// <summary>The item is fixed, not drawn from the drop set.</summary>
    public bool ItemOverride = true;

    public bool MissionOnly;

    private SceneObject? mHilightParticles;

    /// <summary>The record of a drop from an earlier visit.</summary>
    public ObjectModification? mObjectAddModification { get; set; }

    public override void ProcessProperties()
    {
        var variation = gridSceneManager.currentMapSource.GetTile(gridX, gridY).variation;
        if (variation >= 1)
        {
            InventoryItemId = variation;
            return;
        }

        ItemOverride = GetBoolProperty("item_override", ItemOverride);
        if (ItemOverride)
            InventoryItemId = GetIntProperty("gives_item", GridItemPropertyType.InventoryItemProperty, variation);
        else
            ItemDropSet = GetIntProperty("item_drop_set", GridItemPropertyType.IntegerValueProperty, ItemDropSet);
        MissionOnly = GetBoolProperty("mission_only", MissionOnly);
    }

    public override void RefreshMissionTarget()
    {
        if (!Destroyed && GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false).Count > 0)
            ShowHilightParticles();
    }

    public void ShowHilightParticles() => mHilightParticles ??= Resources.Load<SceneObject>("Effects/MissionCallToActionParticles").Instantiate(Transform);

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == InteractionProgressState.PlottingPath)
            character?.PrepareForCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        base.SetInteractionProgressState(state, character);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (interactionType != InteractionType.AddToInventory)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        fromCharacter?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        if (Destroyed || (!FindMission() && MissionOnly))
        {
            Debug.Log("Not ready for pickup yet");
            StartRoutine(ReturnAfterDelay(0.3f));
        }
        else if (InventoryManager.Instance.IsSpaceInInventory(0))
        {
            StartRoutine(PickupItemSequence());
        }
        else
        {
            DisplayFullInventoryWarning();
            ReleasePlayer(0.3f);
        }
    }

    public override void ManipulatedByNPC(BaseCharacterMovementController character) => Nudge();

    protected override void OnStarted()
    {
        RegenerationTime = Seconds("regen_pickup_item");
        if (!ItemOverride)
            InventoryItemId = GetModification(ModificationType.RandomValue)?.data_array is [var drawn, ..] ? drawn : DrawItem();

        ShowIcon();
        RefreshMissionTarget();
        EnsureTemplateLoaded(DEFAULT_EXPLOSION_TEMPLATE);
        base.OnStarted();
    }

    private int DrawItem()
    {
        var item = ItemDropDefinitionManager.Instance.GetRandomDropItem(gridSceneManager.ActiveWorldId, ItemDropSet);
        RecordModification(ModificationType.RandomValue, RegenerationTime, [item]);
        return item;
    }

    private void ShowIcon()
    {
        if (InventoryItemId == NoItem)
        {
            ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: false, createExplosion: false);
            return;
        }

        if (InventoryManager.Instance.GetItemDefinitionForItem(InventoryItemId)?.model is { Length: > 0 } model)
        {
            StandModel(model);
            return;
        }

        Picture.Material = Picture.Material?.Copy();
        Picture.Material?.MainTexture = Resources.Load<Texture>($"ItemIcons/item_icon_{InventoryItemId}");
    }

    private void StandModel(string model)
    {
        Picture.SceneObject.SetActive(false);
        IconShadow.SetActive(false);
        ModelHalo.SetActive(true);
        var shown = Resources.Load<SceneObject>($"ItemModels/{model}").Instantiate(Transform);

        // Neighbours of one kind face different ways, so that a row of them does not look stamped.
        shown.Transform.LocalRotation = Quaternion.Euler(0, (originalGridX * 67 + originalGridY * 131) % 360, 0);
    }

    private IEnumerator PickupItemSequence()
    {
        var isForMission = mDialogueTarget is not null;
        Destroyed = true;
        if (!isForMission)
            ReleasePlayer(0.2f);
        yield return Wait.Seconds(0.1f);

        Take();
        yield return Wait.Seconds(isForMission ? 1 : 0.01f);

        mHilightParticles?.Destroy();
        if (isForMission)
            EndInteraction();
    }

    /// <summary>Where the save's record of a dropped find says it lies: the one it was built from, or the cell it was dropped on.</summary>
    private PieceSource DroppedHere() => mObjectAddModification?.data_array is [var refuid, var x, var y, ..]
        ? PieceSource.ForDropped(SavedIslandId, refuid, x, y)
        : PieceSource.ForDropped(SavedIslandId, gridSceneManager.currentMapSource.refuid, originalGridX, originalGridY);

    /// <summary>
    /// The find goes into the bag, and the record of it gone: a find that the level lays is ended before the item, which names it;
    /// a dropped one's record on the ground is taken away.
    /// </summary>
    private void Take()
    {
        List<SaveTransaction> transactions = [];
        var (type, laid) = (InventoryItemId, mObjectAddModification is null && mOriginalUID != AddedAtRunTime);
        if (mObjectAddModification is not null)
            IslandObjectModificationManager.Instance.ProcessModificationRemoval(mObjectAddModification, true, out _, transactions);

        ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: mObjectAddModification is null, createExplosion: true, transactions);
        var item = InventoryManager.Instance.AddInventoryItem(0, type, [.. InventoryItemData], mInventoryFlags, "PickedUp", transactions,
            laid ? PieceSource.ForGathered(SavedIslandId, mOriginalUID) : DroppedHere());
        if (MissionOnly && GameStateManager.Instance.IsHomeIsland && EditModeManager.Instance.Exists)
            EditModeManager.Instance.DeleteSourceObjectAt(originalGridX, originalGridY, transactions);
        CompleteMissionTarget(transactions);
        Thump();
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        RefreshMission(transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }
}
