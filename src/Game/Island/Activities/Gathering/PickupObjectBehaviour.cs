/*
 * Runs a lift and throw that begins in StartInteracting and continues in ThrowSequence, which
 * saves the object as gone, drops its item and hands it to the carrier. PerformAutoThrow then
 * works out the flight and tells the carrier to throw, and HitTarget bursts the object on landing.
 * These steps share ActiveCarryingCharacter, the aim point and the original position, so a throw
 * before the lift has set a carrier does nothing.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>A pot or a bush that one of the crew lifts and throws. Its item drops where it stood, and it bursts where it lands.</summary>
public sealed class PickupObjectBehaviour : GatherableObject
{
    private const float ThrowAngle = 45, ThrowDistance = 5;

    private static readonly Vector3 ThrowGravity = new(0, -20, 0);
    private static readonly Vector3 LiftStretch = new(0.7f, 1.5f, 0.7f);

    /// <summary>1 is light enough for the captain.</summary>
    public int Weight = 1;

    public SceneObject? PickupParticles;
    public AudioClip? PickupAudioClip;
    public AudioClip? ThrowAudioClip;
    public bool DrawAimPath;

    private PickupCharacterBehaviour? ActiveCarryingCharacter;
    private BallisticAimPath? AimPath;
    private Vector3 mOriginalPosition, AimPosition;

    /// <summary>
    /// A lift goes from OnGround to PickedUp and, within the same step of ThrowSequence, on to
    /// Aiming. PerformAutoThrow passes through Aiming again as it renews the aim, then sets Thrown.
    /// </summary>
    public enum PickupObjectState
    {
        OnGround,
        PickedUp,
        Aiming,
        Thrown,
    }

    public PickupObjectState CurrentState { get; private set; }

    public override void ProcessProperties() => ReadDropOverride();

    public override float GetRegenerationReductionForPowerBadge() => PlantBadgeReduction;

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == InteractionProgressState.PlottingPath)
            character?.PrepareForCharacterAction(BaseCharacterMovementController.CharacterAction.PickupThrow);
        base.SetInteractionProgressState(state, character);
        // Comes after the base call, so that while a carrier exists the object ends up untappable
        // whatever the base has just set.
        if (ActiveCarryingCharacter.Exists)
            SetTappable(false);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        // Only a character with a PickupCharacterBehaviour can lift. For another one, or for none,
        // the interaction is closed after a short delay so that the player is not left waiting.
        if (interactionType != InteractionType.PickUp)
            base.StartInteracting(interactionType, fromCharacter);
        else if (fromCharacter?.GetComponent<PickupCharacterBehaviour>() is { } carrier)
            StartRoutine(ThrowSequence(fromCharacter, carrier));
        else
            StartRoutine(ReturnAfterDelay(0.1f));
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void ManipulatedByNPC(BaseCharacterMovementController character) => Nudge();

    public void UpdateCarryAimPaths()
    {
        // There is no path to update unless DrawAimPath is set, as CreateAimPath loads one only
        // then.
        if (AimPath.Exists)
            AimPath.SetAimPoints(Transform.Position, AimPosition, ThrowGravity, ThrowAngle);
    }

    public void PerformAutoThrow()
    {
        if (!ActiveCarryingCharacter.Exists)
            return;

        // The aim is worked out afresh, because the carrier may have moved or turned since the
        // lift.
        CreateAimPath(ActiveCarryingCharacter);
        var velocity = PhysicsUtils.GetFireVelocityToHitTarget(Transform.Position, AimPosition, ThrowAngle, ThrowGravity, out _, out _, out var gravity);
        // The carrier gets the gravity that the velocity calculation returned along with the
        // velocity, since the two together make the arc that meets the target.
        ActiveCarryingCharacter.ThrowObjectAtPosition(AimPosition, velocity, gravity);
        GetComponent<AudioSource>()?.PlayOneShot(ThrowAudioClip);
        AimPath?.SceneObject.Destroy();
        CurrentState = PickupObjectState.Thrown;
        Invoke(() => ShowPlantBadge(mOriginalPosition + Vector3.Up * 1.5f), 0.1f);
    }

    /// <summary>
    /// The short delay puts the burst after the caller's own step, not in the middle of it.
    /// </summary>
    public void HitTarget() => Invoke(Burst, 0.01f);

    protected override void OnStarted()
    {
        RegenerationTime = Seconds("regen_bush");
        base.OnStarted();
    }

    private IEnumerator ThrowSequence(BaseCharacterMovementController character, PickupCharacterBehaviour carrier)
    {
        ActiveCarryingCharacter = carrier;
        RecordInGrid(false);
        character.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.PickupThrow);
        // Control goes back to the player at once, while this routine carries on with the lift.
        ReleasePlayer(1.35f);
        yield return Wait.Seconds(0.2f);

        GetComponent<AudioSource>()?.PlayOneShot(PickupAudioClip);
        Thump();
        // Must be read before the carrier takes the object, which moves it away; the particles and
        // the later badge are placed from here.
        mOriginalPosition = Transform.Position;

        // The thing is saved as gone in the same moment as what it held is dropped: the server takes a pile only from an object
        // whose end it has, and a quit while it is carried does not bring it back to drop again.
        RecordModification(ModificationType.Destroyed, GetRegenerationTimeAfterWithPowerBadgesApplied());
        Drop(avoided: null, allowBehind: false);
        carrier.PickupObject(SceneObject);
        CurrentState = PickupObjectState.PickedUp;

        var scale = Transform.LocalScale;
        // A scale of (1, 1, 1) jumps to (0.7, 1.5, 0.7) and springs back to the saved value over
        // 1.2 seconds, so the stretch leaves no lasting change.
        Transform.LocalScale *= LiftStretch;
        Transform.TweenLocalScale(scale, 1.2f).Eased(Ease.ElasticOut);
        PickupParticles?.Instantiate(mOriginalPosition + Vector3.Up * 0.5f, Quaternion.Identity).Destroy(3);
        CreateAimPath(carrier);
    }

    private void CreateAimPath(PickupCharacterBehaviour carrier)
    {
        CurrentState = PickupObjectState.Aiming;
        if (DrawAimPath)
            AimPath ??= Resources.Load<BallisticAimPath>("Effects/BallisticAimPath").Instantiate();
        // Five units ahead of the carrier, then through the cell there and back to world space, so
        // the throw aims at a grid cell's position and not at an arbitrary point.
        AimPosition = gridSceneManager.GridToWorld(gridSceneManager.CellAt(carrier.Transform.Position + carrier.Transform.Forward * ThrowDistance));
        UpdateCarryAimPaths();
    }

    private void Burst()
    {
        Thump();
        // No record is made here because ThrowSequence already saved the destruction at the lift.
        ProcessObjectDestruction(allowDropItem: true, recordDestroyedModification: false, createExplosion: true);
    }
}
