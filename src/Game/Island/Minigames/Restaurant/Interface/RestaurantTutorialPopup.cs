namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>A see-through cover over the whole screen while a lesson's tooltip stands; a touch let go on it goes to the shift.</summary>
public sealed class RestaurantTutorialPopup : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private RestaurantHurryObject? mRestaurantHurryObject;
    private bool mShown;

    public void Setup(RestaurantHurryObject game) => mRestaurantHurryObject = game;

    public void Show()
    {
        mShown = true;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        mShown = false;
        SceneObject.SetActive(false);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (mRestaurantHurryObject.Exists)
            mRestaurantHurryObject.TutorialScreenTouched(pointer.Position);
    }

    protected override void OnStarted() => SceneObject.SetActive(mShown);
}
