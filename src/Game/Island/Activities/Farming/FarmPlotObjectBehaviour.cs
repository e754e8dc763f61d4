using System.Collections;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.MandateDataManager;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Farming;

/// <summary>A crop bed that offers one crop a day, picked once and grown back by six the next morning, local time.</summary>
public sealed class FarmPlotObjectBehaviour : GridSceneInteractionObject
{
    public const string MandateCollection = "general";

    /// <summary>Days that a back-row plot runs ahead while the crops are hurried.</summary>
    private const int TurboOffset = 2;

    private const float PickSeconds = 0.3f, MissionSeconds = 1, CongratulationsDelay = 1.5f;

    public int ItemDropSet;
    public int SetItemOffset;
    public bool mBackRow;
    public int mHourOfExpiry = GatherRules.CropHour;

    /// <summary>Which entry of a list of n crops is offered on a day of the year, a plot being offset by some days.</summary>
    public static int CropIndex(int dayOfYear, int offset, int count) => count > 0 ? ((dayOfYear + offset) % count + count) % count : -1;

    public void RefreshObject()
    {
        RefreshData();
        foreach (var tile in GetComponentsInChildren<InventoryItemTile>())
            tile.RefreshItem();
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        SetItemOffset = GetIntProperty("set_item_offset", GridItemPropertyType.IntegerValueProperty, SetItemOffset);
        mBackRow = GetBoolProperty("back_row", mBackRow);
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == InteractionProgressState.PlottingPath && character.Exists)
            character.PrepareForCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        base.SetInteractionProgressState(state, character);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.AddToInventory)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (fromCharacter.Exists)
            fromCharacter.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        if (Destroyed || InventoryItemId == NoItem)
        {
            StartRoutine(ReturnAfterDelay(PickSeconds));
            return;
        }

        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            DisplayFullInventoryWarning();
            StartRoutine(ReturnAfterDelay(PickSeconds));
            return;
        }

        StartRoutine(PickSequence());
    }

    public override void ManipulatedByNPC(BaseCharacterMovementController character) =>
        Transform.ShakeLocalPosition(new Vector3(0.1f, 0, 0.1f), 1);

    protected override void OnStarted()
    {
        RefreshData();
        base.OnStarted();
    }

    /// <summary>Today's crop, by the local date, as the regrowth at six is.</summary>
    private void RefreshData()
    {
        var crops = ItemDropDefinitionManager.Instance.GetItemDropSetVariations(gridSceneManager.ActiveWorldId, ItemDropSet)?.items ?? [];

        // The hurried crops move a back-row plot on once while the mandate lasts, however often the plots are refreshed.
        var hurried = mBackRow && MandateDataManager.Instance.TestMandateActive(MandateCollection, MandateType.TurboCrops);
        var offset = SetItemOffset + (hurried ? TurboOffset : 0);
        var index = CropIndex(GameStateManager.LocalTimeStamp_DateTime.DayOfYear, offset, crops.Length);
        InventoryItemId = index >= 0 ? crops[index].id : NoItem;
    }

    /// <summary>The plot's absence until six and the crop are saved together, the absence first: the crop names the plot it came from.</summary>
    private IEnumerator PickSequence()
    {
        yield return Wait.Seconds(PickSeconds);

        List<SaveTransaction> transactions = [];
        var crop = InventoryItemId;
        if (GetModification(ModificationType.ObjectAdded) is not null)
        {
            RemoveModification(ModificationType.ObjectAdded, transactions);
            ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: false, createExplosion: true, transactions);
        }
        else
        {
            ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: false, createExplosion: true, transactions);
            RecordModification(ModificationType.Destroyed, GameStateManager.GetSecondsUntilLocalTime(mHourOfExpiry), null, transactions);
        }

        var picked = InventoryManager.Instance.AddInventoryItem(0, crop, [.. InventoryItemData], flags: 0, "FarmPlot", transactions,
            PieceSource.ForGathered(SavedIslandId, mOriginalUID));

        var mission = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false).FirstOrDefault();
        if (mission is not null && targets is [{ completed: false } target, ..])
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);

        if (mission is not null)
        {
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, CongratulationsDelay);
            yield return Wait.Seconds(MissionSeconds);
        }
        else
        {
            MainMenuController.Instance.DisplayAddToInventory(SceneObject, picked, 1);
            yield return Wait.Seconds(0.01f);
        }

        EndInteraction();
    }
}
