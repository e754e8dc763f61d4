/*
 * Plays the walks in and out as routines spread over time, and ties the booth's state to them.
 * BeginUpgradeProcess starts the walk in once the record is made, and the training state, the
 * progress bar and the character's removal wait until it is over. ProcessCharacterCollection
 * starts the walk out after the record is gone, so that one turns the booth Idle at once. Both
 * keep the interaction open until their last step.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Training;

// The crew member going in through the booth's door, and coming out again.
public sealed partial class SkillUpgradeStation
{
    private const float WalkInSeconds = 0.5f, WalkInWithoutDoorSeconds = 1.5f, PoseSeconds = 0.1f, StepOutSeconds = 0.1f, ActSeconds = 1;

    /// <summary>Where the door is held open and shut, as shares of its clip.</summary>
    private const float NearlyOpen = 0.99f, NearlyShut = 0.01f;

    /// <summary>
    /// Added to a position in the grid manager's space, so it points along that space's z whichever
    /// way the booth is turned.
    /// </summary>
    private static readonly Vector3 StepOut = new(0, 0, -1);

    /// <summary>
    /// A player without a default clip counts as no door, and the sequences then leave out their
    /// door steps.
    /// </summary>
    private AnimationPlayer? Door => GetComponentInChildren<AnimationPlayer>() is { DefaultClip: not null } door ? door : null;

    private Vector3 LocalPosition => gridSceneManager.Transform.InverseTransformPoint(Transform.Position);

    private IEnumerator WalkIntoBuildingSequence(BaseCharacterMovementController character)
    {
        GetComponent<AudioSource>()?.Play();
        var door = Door;
        if (door?.DefaultClip is { } clip)
        {
            door.Play(clip);
            yield return Wait.Seconds(clip.Length);
        }

        character.WalkToPosition(LocalPosition);
        yield return Wait.Seconds(door is null ? WalkInWithoutDoorSeconds : WalkInSeconds);

        if (door?.DefaultClip is { } shut)
        {
            // Shutting is the opening clip run backwards. A clip of 2 seconds starts at 1.98 with
            // speed -1, and is then held still at 0.02 for a moment to fix the shut pose.
            var state = door[shut];
            (state.Time, state.Speed) = (shut.Length * NearlyOpen, -1);
            door.Play(shut);
            yield return Wait.Seconds(shut.Length);
            door.Stop();
            (state.Time, state.Speed) = (shut.Length * NearlyShut, 0);
            door.Play(shut);
            yield return Wait.Seconds(PoseSeconds);
            door.Stop();
            // Opening plays this same clip without setting a speed, so a speed left at 0 would
            // freeze the door the next time.
            state.Speed = 1;
        }

        SetState(UpgradeState.UpgradeActive);
        CreateProgressBarIfRequired();
        if (character.CharData is { } member)
            Party.DestroyCrewCharacter(member);
        EndInteraction();
    }

    private IEnumerator WalkOutOfBuildingSequence(BaseCharacterMovementController character)
    {
        SetState(UpgradeState.Idle);
        yield return Wait.Seconds(StepOutSeconds);
        GetComponent<AudioSource>()?.Play();
        if (Door?.DefaultClip is { } clip)
        {
            Door.Play(clip);
            yield return Wait.Seconds(clip.Length);
        }

        character.WalkToPosition(LocalPosition + StepOut);
        yield return Wait.Seconds(ActSeconds);
        character.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.TryOnNewClothes);
        yield return Wait.Seconds(ActSeconds);
        EndInteraction();
    }
}
