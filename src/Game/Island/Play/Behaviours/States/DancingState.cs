/*
 * Starts the dancing action on each entry, so the dance resumes after an interruption.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Dances on the spot.</summary>
public sealed class DancingState : TeleportingBehaviourState
{
    protected override void Enter() =>
        Mover.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Dancing, keepEnabled: true);
}
