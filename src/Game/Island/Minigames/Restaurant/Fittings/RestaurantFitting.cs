namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>What the fittings of a restaurant share: they act only while a shift is running, and hand the waiter's visit to it.</summary>
public static class RestaurantFitting
{
    private const float IdleReturnSeconds = 0.01f;

    /// <summary>The restaurant whose shift is running on the island, if one is.</summary>
    public static RestaurantHurryObject? RunningShift =>
        GridSceneInteractionController.Instance is { MiniGameEnabled: true, MinigameInteractionObject: RestaurantHurryObject shift } ? shift : null;

    /// <summary>Ends a visit that the shift has dealt with.</summary>
    public static void Served()
    {
        GridSceneInteractionController.Instance.ObjectInteractionCompleted();
        MainMenuController.Instance.SetButtonActive(false, 0);
    }

    /// <summary>Ends a visit outside a shift, after a moment.</summary>
    public static void Idle(GridSceneInteractionObject fitting) => fitting.StartRoutine(fitting.ReturnAfterDelay(IdleReturnSeconds));
}
