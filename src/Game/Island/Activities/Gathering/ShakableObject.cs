/*
 * Plays one shake at a time, started by the crew through StartInteracting or by an NPC through
 * ManipulatedByNPC. Both go through PerformSequence, but only a crew shake can drop an item or
 * count for a mission. A successful drop calls Strip, which hides the fruit and saves a resource
 * level of zero until regrowth. That saved level is what CheckResourceRemaining reads on later
 * shakes and when the object starts.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>A tree or bush that drops something when the crew shake it, and is then bare until it regrows.</summary>
public sealed class ShakableObject : GatherableObject
{
    private const float AnimWait = 0.4f, SecondWait = 1.2f;
    private const float mBadgeEffectYOffset = 3;

    public QVAudioSourceController? mAudioController;
    public AudioClip? ShakeSound;

    /// <summary>The fruit.</summary>
    public SceneObject? ResourceAsset;

    private GridPoint SourceInteractionPoint;
    private bool m_AnimationPlaying;

    /// <summary>
    /// Only an unfinished target of a shake mission counts; a mission of another kind that targets
    /// this object leaves the shake an ordinary one.
    /// </summary>
    private bool IsShakenForMission =>
        mDialogueTarget is { completed: false } && mSourceDialogueData?.DialogueRequirement == (int)DialogueRequirementType.ReqShakeObject;

    public override void ProcessProperties() => ReadDropOverride();

    /// <summary>
    /// No record means the tree is full. Strip writes level 0, which makes this false for as long
    /// as that record is found.
    /// </summary>
    public bool CheckResourceRemaining() => ResourceLevel is null or > 0;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (SourceInteractionPoint, ActiveInteractionType) = (fromCharacter?.CurrentGridPosition ?? default, interactionType);
        if (interactionType != InteractionType.Shake)
        {
            base.StartInteracting(interactionType, fromCharacter);
        }
        else if (m_AnimationPlaying)
        {
            // A shake is still running, so this request is only closed after a moment; a second
            // sequence would overlap the first and could drop twice.
            StartRoutine(ReturnAfterDelay(0.3f));
        }
        else
        {
            FindMission();
            fromCharacter?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.ShakeTree);
            StartRoutine(PerformSequence(fromCrew: true));
            mAudioController?.SetSound(ShakeSound, playImmediately: true, loop: false, atIntervals: false, interval: 0);
        }
    }

    public override void ManipulatedByNPC(BaseCharacterMovementController character)
    {
        if (!m_AnimationPlaying)
            StartRoutine(PerformSequence(fromCrew: false));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RegenerationTime = Seconds("regen_tree");
        ResourceAsset?.SetActive(CheckResourceRemaining());
    }

    public override float GetRegenerationReductionForPowerBadge() => PlantBadgeReduction;

    private IEnumerator PerformSequence(bool fromCrew)
    {
        m_AnimationPlaying = true;
        // Settled once, before the waits, so the whole sequence follows one course. The fromCrew
        // test matters because an NPC's shake does not call FindMission and may see a mission left
        // from an earlier shake.
        var isForMission = fromCrew && IsShakenForMission;
        // The pause is 0.4 * 2 + 1.2 = 2 seconds, the sum of the three waits below, so the party
        // stands still until the shake is over. In a mission, control is held until the
        // ReturnAfterDelay at the end.
        if (fromCrew && !isForMission)
            ReleasePlayer(AnimWait * 2 + SecondWait);
        yield return Wait.Seconds(AnimWait);

        Rustle();
        // A mission shake may drop even from a bare tree, so that the mission can be finished. The
        // cell the character shook from is passed as one to avoid. Drop comes last in the test, so
        // it runs only when the shake is entitled to an item.
        var hasDropped = fromCrew && (isForMission || CheckResourceRemaining()) && Drop([SourceInteractionPoint], allowBehind: false);
        if (hasDropped)
            Strip();
        yield return Wait.Seconds(AnimWait);

        if (hasDropped)
            ShowPlantBadge(Transform.Position + Vector3.Up * mBadgeEffectYOffset);
        yield return Wait.Seconds(SecondWait);

        if (isForMission)
        {
            CompleteMissionTarget();
            RefreshMission();
            yield return ReturnAfterDelay(0.2f);
        }

        // Cleared only after every wait, the mission's return included; until then new shakes are
        // turned away.
        m_AnimationPlaying = false;
    }

    private void Rustle()
    {
        GetComponentInChildren<AnimationPlayer>()?.Play();
        MusicManager.PlaySoundResource("TreeShake");
        Thump();
        PlayEffect("Effects/LeafShakeParticleSystem", Transform.Position + Vector3.Up * 2);
    }

    /// <summary>The fruit that fell is gone from the branches, so a bare tree shows it has nothing left to give.</summary>
    private void Strip()
    {
        // The fruit shrinks for half a second and is switched off only when the tween ends, so
        // that the shrinking can be seen. A tree without a fruit object still gets its record
        // below.
        if (ResourceAsset is { Exists: true } fruit)
            fruit.Transform.TweenLocalScale(Vector3.Zero, 0.5f).Eased(Ease.QuadIn).OnComplete(() => fruit.SetActive(false));

        var regrowth = GetRegenerationTimeAfterWithPowerBadgesApplied();
        Debug.Log($"ShakableObject::RestockTime - NormalTime = {RegenerationTime}, WithBadges = {regrowth}");
        RecordModification(ModificationType.ResourceLevel, regrowth, [0]);
    }
}
