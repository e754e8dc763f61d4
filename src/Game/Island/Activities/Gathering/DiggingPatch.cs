/*
 * Runs a mound from untouched to dug, with its state kept as the saved resource level. OnStarted
 * restores that state or records a fresh mound, and RefreshAsset makes the two models and the
 * tapping match it. A dig plays the character's action, picks a find through DropItemBehaviour's
 * override, drops it, then saves the hole and hands the player back.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>A mound that can be dug once for coins, an item or nothing, and is a hole until it regrows.</summary>
public sealed partial class DiggingPatch : GatherableObject
{
    /// <summary>
    /// This applies only once coins have been drawn, so with the default chances 0.4 × 0.2 = 0.08
    /// of ordinary digs give five coins.
    /// </summary>
    private const float ChanceOfManyCoins = 0.2f;
    private const int ManyCoins = 5;

    public required SceneObject PileAsset;
    public required SceneObject HoleAsset;
    public int ItemDropSet = DropRules.DiggingSet;
    public float ChanceOfSpawnCoin = 0.4f;
    public float ChanceOfSpawnItem = 0.4f;

    private DiggingPatchState mCurrentDiggingPatchState;

    /// <summary>
    /// The numeric value is what gets saved, so reordering the members would change the meaning of
    /// existing saves.
    /// </summary>
    public enum DiggingPatchState
    {
        AvailableNonDugUp,
        AvailableDugUp,
        HiddenWaitingForDog,
        Hidden,
    }

    public void RefreshAsset()
    {
        // Tapping is only turned off here, and the two hidden states show neither model.
        if (mCurrentDiggingPatchState != DiggingPatchState.AvailableNonDugUp)
            SetTappable(false);
        PileAsset.SetActive(mCurrentDiggingPatchState == DiggingPatchState.AvailableNonDugUp);
        HoleAsset.SetActive(mCurrentDiggingPatchState == DiggingPatchState.AvailableDugUp);
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        base.SetInteractionProgressState(state, character);
        // This runs after the base call so that a mound already dug ends up untappable whatever
        // progress state was just set.
        RefreshAsset();
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (mCurrentDiggingPatchState != DiggingPatchState.AvailableNonDugUp || !fromCharacter.Exists)
        {
            StartRoutine(ReturnAfterDelay(0.1f));
            return;
        }

        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(PlayDigUpSequence(fromCharacter));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The saved state is assigned directly, because SetState would record it again with a new
        // regrowth time.
        if (ResourceLevel is { } saved)
            mCurrentDiggingPatchState = (DiggingPatchState)saved;
        else
            SetState(DiggingPatchState.AvailableNonDugUp);
        RefreshAsset();
    }

    private void SetState(DiggingPatchState state)
    {
        mCurrentDiggingPatchState = state;
        RecordModification(ModificationType.ResourceLevel, Seconds("regen_digging_patch"), [(int)state]);
    }

    private IEnumerator PlayDigUpSequence(BaseCharacterMovementController digger)
    {
        var isMissionTarget = FindMission();
        LendSpade(digger);
        digger.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Dig);
        yield return Wait.Seconds(0.5f);

        // A mission target skips ChooseFind, so it drops even when the draw would have left the
        // hole empty, and no override is set for it here.
        if (isMissionTarget || ChooseFind())
            Drop([digger.CurrentGridPosition], allowBehind: true);
        SetState(DiggingPatchState.AvailableDugUp);
        RefreshAsset();
        PlayEffect("Effects/DigUpEffect", Transform.Position);
        yield return ReturnAfterDelay(0.1f);
    }

    /// <returns>False when the hole is empty.</returns>
    private bool ChooseFind()
    {
        var drops = RequireComponent<DropItemBehaviour>();
        // One draw decides both the kind of find and the result. With the defaults, below 0.4
        // gives coins, from 0.4 up to 0.8 an item, and the rest nothing: 0.55 is an item, 0.9 an
        // empty hole.
        var draw = Rng.Value;
        if (draw < ChanceOfSpawnCoin)
        {
            Debug.Log("Spawn coin!");
            drops.SetDropOverRide(DropItemBehaviour.ForceOverrideType.Coin, Rng.Chance(ChanceOfManyCoins) ? ManyCoins : 1);
        }
        else if (draw < ChanceOfSpawnCoin + ChanceOfSpawnItem)
        {
            var item = ItemDropDefinitionManager.Instance.GetRandomDropItem(gridSceneManager.ActiveWorldId, ItemDropSet);
            drops.SetDropOverRide(DropItemBehaviour.ForceOverrideType.Item, item);
        }

        return draw < ChanceOfSpawnCoin + ChanceOfSpawnItem;
    }
}
