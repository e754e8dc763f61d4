/*
 * Shows, hides and picks up a quest item according to its ActivatedForSpecialQuest modification.
 * RefreshQuestStatus derives mQuestActive from that modification, and the flag then governs
 * visibility and taps. Picking runs as a coroutine that adds the item to the inventory, removes
 * the modification and clears the flag.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Quests;

/// <summary>
/// Something a job asks the player to gather, which lies about only while that job runs. Picked up, it remembers where it was found,
/// so that handing it in completes the right target.
/// </summary>
public sealed class QuestCollectionObject : GridSceneInteractionObject
{
    private const float PickSeconds = 0.3f;

    public required SceneObject VisualObject;

    private bool mQuestActive;

    public bool QuestActive => mQuestActive;

    public void RefreshQuestStatus()
    {
        // An expiry of 0 means no time limit. Otherwise the item stays through its last second:
        // with an expiry of 1000 it is active at 1000 and gone at 1001.
        mQuestActive = GetModification(ModificationType.ActivatedForSpecialQuest) is { } activation
            && (activation.time_expire == 0 || activation.time_expire >= GameStateManager.UTCTimeStamp);
        VisualObject.SetActive(mQuestActive);
        SetTappable(mQuestActive && !Destroyed);
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        base.SetInteractionProgressState(state, character);
        // Tappable again on returning to Idle, but not once the quest flag is cleared, so a picked
        // item does not come back to life when its interaction ends.
        SetTappable(state == InteractionProgressState.Idle && !Destroyed && mQuestActive);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // With no quest running, the interaction still has to end, so it returns after a short
        // delay without picking anything.
        if (!mQuestActive)
        {
            StartRoutine(ReturnAfterDelay(PickSeconds));
            return;
        }

        if (fromCharacter.Exists)
            fromCharacter.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        StartRoutine(PickSequence());
    }

    public override bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        if ((ModificationType)modification.modification_type == ModificationType.ActivatedForSpecialQuest)
        {
            mQuestActive = false;
            VisualObject.SetActive(false);
            SetTappable(false);
        }

        return false;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshQuestStatus();
    }

    /// <summary>The find, marked with its island and its place, and the end of its activation are saved together.</summary>
    private IEnumerator PickSequence()
    {
        yield return Wait.Seconds(PickSeconds);

        VisualObject.Transform.TweenLocalScale(0, PickSeconds).Eased(Ease.QuadOut);
        List<SaveTransaction> transactions = [];
        var island = SaveDataManager.Instance.IslandId;
        // The item data holds the island first and this object's UID second.
        // QuestSpecialItemReceiver reads them in that order to find the matching target, so both
        // sides must change together.
        var item = InventoryManager.Instance.AddInventoryItem(
            0, InventoryItemId, [island, mOriginalUID], flags: 1, "QuestCollectionObject", transactions, PieceSource.ForQuest(island, mOriginalUID));
        RemoveModification(ModificationType.ActivatedForSpecialQuest, transactions);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        // Cleared before the second wait, so a change to Idle while the item shrinks cannot make
        // it tappable again.
        mQuestActive = false;
        yield return Wait.Seconds(PickSeconds);

        VisualObject.SetActive(false);
        SetTappable(false);
        EndInteraction();
    }
}
