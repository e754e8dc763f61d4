/*
 * Sends a character charging at the object, destroys it shortly after, and then walks the
 * character back to where it began. Only a Charge interaction with an existing character takes
 * this path; the others go to the base class.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>An obstacle that bursts when one of the crew charges at it.</summary>
public sealed class SmashableObject : GatherableObject
{
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (interactionType == InteractionType.Charge && fromCharacter.Exists)
            StartRoutine(PerformSequence(fromCharacter));
        else
            base.StartInteracting(interactionType, fromCharacter);
    }

    private IEnumerator PerformSequence(BaseCharacterMovementController chargingCharacter)
    {
        // Read before ChargeAt moves the character, as it is the place to walk back to at the end.
        var characterSourcePosition = chargingCharacter.Transform.LocalPosition;
        CamFocusOffset = new(-1, 0.5f, -3);
        chargingCharacter.ChargeAt(gridX, gridY);
        yield return Wait.Seconds(0.2f);

        // The 0.2 second wait before this gives the charge time to get under way before the object
        // bursts.
        ProcessObjectDestruction(allowDropItem: true, recordDestroyedModification: true, createExplosion: true);
        yield return ReturnAfterDelay(1.5f);
        chargingCharacter.WalkToPosition(characterSourcePosition);
    }
}
