/*
 * Passes a visit to the trolley on to the running shift, or, when no shift is running, lets
 * RestaurantFitting.Idle end it after a moment.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>The trolley that takes the dirty dishes back to the kitchen.</summary>
public sealed class RestaurantDirtyDishesObject : GridSceneInteractionObject
{
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (RestaurantFitting.RunningShift is not { } shift)
        {
            RestaurantFitting.Idle(this);
            return;
        }

        // The shift deals with the dishes first; Served then completes the visit.
        shift.InteractWithDirtyDishesReceiver(this);
        RestaurantFitting.Served();
    }
}
