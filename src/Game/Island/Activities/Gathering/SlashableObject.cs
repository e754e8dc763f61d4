/*
 * Swaps a standing obstacle for its ruins after a combat blow and keeps that state in the save.
 * PerformSequence plays the attack, ShatterObject records a resource level of zero, and
 * RefreshActiveAsset matches the models, tapping and walkability to Destroyed. On a later start,
 * OnStarted rebuilds Destroyed from the saved level.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>An obstacle that one blow turns to ruins, which can be walked over for twelve hours.</summary>
public sealed class SlashableObject : GatherableObject
{
    /// <summary>
    /// 12 * 60 * 60 seconds, the lifetime given to the saved record.
    /// </summary>
    private const int RuinedSeconds = 43200;

    public required SceneObject BuiltAsset;

    /// <summary>Inactive in the template.</summary>
    public required SceneObject RuinedAsset;

    public void RefreshActiveAsset()
    {
        BuiltAsset.SetActive(!Destroyed);
        RuinedAsset.SetActive(Destroyed);
        SetTappable(!Destroyed);
        // Only opens the cell; while the obstacle stands, walkability is left as it is.
        if (Destroyed)
            gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        Debug.Log($"interactionType : {interactionType}");
        ActiveInteractionType = interactionType;
        if (interactionType == InteractionType.Combat)
            StartRoutine(PerformSequence(fromCharacter));
        else
            base.StartInteracting(interactionType, fromCharacter);
    }

    public void ShatterObject(bool recordDestroyedModification, bool createExplosion)
    {
        MusicManager.PlaySoundResource("SmashPot");
        ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: false, createExplosion);
        // The ruin is saved as a resource level and not as a destroyed record, because OnStarted
        // looks at ResourceLevel. A record of 0 gives 0 < 1, ruined; with no record, null < 1 is
        // false and the obstacle stands.
        if (recordDestroyedModification)
            RecordModification(ModificationType.ResourceLevel, RegenerationTime, [0]);
        EndInteraction();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        (RegenerationTime, Destroyed) = (RuinedSeconds, ResourceLevel < 1);
        RefreshActiveAsset();
    }

    private IEnumerator PerformSequence(BaseCharacterMovementController? attacker)
    {
        attacker?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.AttackWeak);
        yield return Wait.Seconds(0.8f);
        ShatterObject(recordDestroyedModification: true, createExplosion: true);
        // Has to follow the shatter, since it picks the model from Destroyed.
        RefreshActiveAsset();
    }
}
