/*
 * Swaps a pan into the right hand once, at set-up, and starts the cooking action on each entry, so
 * returning from an interruption resumes cooking without another swap.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Stands at the stove with a pan.</summary>
public sealed class CookingState : TeleportingBehaviourState
{
    private const int Pan = 39;

    protected override void SetUp()
    {
        Mover.GetComponent<CustomCharacter>()?.ReplaceAccessory(
            CharacterAccessoriesManager.RightToolIndex, Pan, animate: true, isCrewScreen: true);
        base.SetUp();
    }

    protected override void Enter() =>
        Mover.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Cooking, keepEnabled: true);
}
