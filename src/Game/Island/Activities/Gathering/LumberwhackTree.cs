/*
 * Clears a tree in two stages, an interaction that notes any mission for it and a later tap that
 * destroys it. The tap starts ClearedTreeSequence, which completes and refreshes the mission noted
 * earlier before it ends the interaction. FindMission must therefore have run by the time of the
 * tap for the mission to be credited.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>A tree that the camera closes in on, and that the next tap clears away.</summary>
public sealed class LumberwhackTree : GatherableObject
{
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType == InteractionType.Lumberwhack)
            FindMission();
        base.StartInteracting(interactionType, fromCharacter);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // A tree already destroyed ignores further taps, so the destruction and the closing
        // sequence are not started twice.
        if (Destroyed)
            return false;

        ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: true, createExplosion: true);
        StartRoutine(ClearedTreeSequence());
        return false;
    }

    private IEnumerator ClearedTreeSequence()
    {
        // With a mission, the two one-second waits separate completion, refresh and return, about
        // three seconds in all; without one, only the last second remains.
        if (mSourceDialogueData is not null)
        {
            CompleteMissionTarget();
            yield return Wait.Seconds(1);
            RefreshMission();
            yield return Wait.Seconds(1);
        }

        yield return ReturnAfterDelay(1);
    }
}
