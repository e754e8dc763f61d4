/*
 * Treats an exit made during a restaurant shift apart: it completes the interaction, turns off a
 * menu button and hands itself to the shift, while other interactions go to the base class.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Arrival;

/// <summary>An interior's exit. During a restaurant shift it asks before it lets the party go.</summary>
public sealed class BuildingStartMarkerInteractionObject : GridSceneInteractionObject
{
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // A null controller fails the pattern below, so the base class handles the exit.
        var island = GridSceneInteractionController.Instance;
        if (interactionType != InteractionType.EnterBuilding
            || island is not { MiniGameEnabled: true, MinigameInteractionObject: RestaurantHurryObject shift })
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        island.ObjectInteractionCompleted();
        MainMenuController.Instance.SetButtonActive(false, 0);
        shift.InteractWithBuildingStartMarker(this);
    }
}
