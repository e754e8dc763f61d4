/*
 * Starts the lookout action on entering with keepEnabled set, and adds nothing per update or on
 * ending.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Keeps a lookout.</summary>
public sealed class SearchingHorizonState : BehaviourState
{
    protected override void Enter() =>
        Mover.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.SearchingHorizon, keepEnabled: true);
}
