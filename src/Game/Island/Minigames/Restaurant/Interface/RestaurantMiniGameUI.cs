/*
 * Passes the shift's calls on to the overlay's parts: held items to the hand slots, results to the
 * two popups, and the lesson's cover to the tutorial popup. Setup has to come before a touch on
 * that cover can reach the shift, since the tutorial popup forwards touches only to the game given
 * there.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>The shift's overlay: the waiter's three hands, the end-of-shift popups, and the catcher that the lesson's taps go through.</summary>
public sealed class RestaurantMiniGameUI : SingletonComponent<RestaurantMiniGameUI>
{
    public required List<RestaurantMinigameHoldingObject> _HoldingObjects;
    public required RestaurantGameCompletePopup _GameCompletePopup;
    public required RestaurantGameFailedPopup _GameFailedPopup;
    public required RestaurantTutorialPopup _RestaurantTutorialPopup;

    public void Setup(RestaurantHurryObject game) => _RestaurantTutorialPopup.Setup(game);

    /// <summary>
    /// Each slot is written on every call, so a list of two empties the third slot, and null
    /// empties them all. Items beyond the last slot are not shown.
    /// </summary>
    public void SetHoldingObjects(IReadOnlyList<RestaurantHurryObject.HoldingObject>? held)
    {
        for (var index = 0; index < _HoldingObjects.Count; index++)
            _HoldingObjects[index].HoldingObject = held is not null && index < held.Count ? held[index] : null;
    }

    public RestaurantMinigameHoldingObject? GetHoldingObject(int index) => index >= 0 && index < _HoldingObjects.Count ? _HoldingObjects[index] : null;

    public void ShowCongratulations(int numCustomers, int maxCustomers, Action? completeAction) =>
        _GameCompletePopup.ShowCongratulations(numCustomers, maxCustomers, completeAction);

    public void ShowFailure(Action? completeAction) => _GameFailedPopup.ShowFailure(completeAction);

    public void ShowTutorial() => _RestaurantTutorialPopup.Show();

    public void HideTutorial() => _RestaurantTutorialPopup.Hide();

    protected override void OnStarted() => Ready();
}
