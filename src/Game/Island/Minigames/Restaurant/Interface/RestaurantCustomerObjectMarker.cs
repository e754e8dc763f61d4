/*
 * Turns a group's state and its happiness into sprite paths and shows them on two images.
 * SetCustomerState and SetHappiness each ask a static method for the path, compare it with the
 * path kept from the last call, and load a sprite only when the two differ. A state without an
 * icon switches the scene object off, and the next state with one switches it on again.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>The pin over a group: what it is waiting for, and a face for how patient it still is.</summary>
public sealed class RestaurantCustomerObjectMarker : UIBehaviour
{
    private const string Folder = "UGUI/restaurant_minigame/";
    private const float Happy = 0.6f, Meh = 0.3f;

    public required Image _MainImage;
    public required Image _FaceImage;

    private string? mMainImagePath;
    private string? mFaceImagePath;

    public enum eCustomerState
    {
        WAITING_TO_BE_SEATED = 0,
        BEING_SEATED = 1,
        CHOOSING_FOOD = 2,
        WAITING_TO_ORDER = 3,
        WAITING_FOR_FOOD = 4,
        EATING_FOOD = 5,
        WAITING_TO_PAY = 6,
        LEAVING = 7,
    }

    /// <summary>None while the group is busy by itself: choosing, eating or leaving.</summary>
    public static string? GetPathForCustomerState(eCustomerState state) => state switch
    {
        eCustomerState.WAITING_TO_BE_SEATED or eCustomerState.BEING_SEATED => Folder + "customer_icon_waiting_for_seat",
        eCustomerState.WAITING_TO_ORDER => Folder + "customer_icon_waiting_order",
        eCustomerState.WAITING_FOR_FOOD => Folder + "customer_icon_waiting_for_food",
        eCustomerState.WAITING_TO_PAY => Folder + "customer_icon_waiting_to_pay",
        _ => null,
    };

    /// <summary>
    /// The arms are tried from the top and each bound belongs to the happier face: 0.6 is happy,
    /// 0.59 and 0.3 are meh, 0.29 is angry.
    /// </summary>
    public static string GetPathForHappiness(float happiness) => happiness switch
    {
        >= Happy => Folder + "happy_face",
        >= Meh => Folder + "meh_face",
        _ => Folder + "angry_face",
    };

    public string? MainImagePath => mMainImagePath;

    public string? FaceImagePath => mFaceImagePath;

    public void SetCustomerState(eCustomerState state)
    {
        // The kept path is cleared with the sprite, so that the same icon is loaded again when it
        // comes back; a path left in place would meet the early return below, with the image still
        // disabled.
        if (GetPathForCustomerState(state) is not { } path)
        {
            (mMainImagePath, _MainImage.Sprite, _MainImage.Enabled) = (null, null, false);
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        if (path == mMainImagePath)
            return;

        mMainImagePath = path;
        (_MainImage.Sprite, _MainImage.Enabled) = (Resources.Load<Sprite>(path), true);
    }

    public void SetHappiness(float happiness)
    {
        var path = GetPathForHappiness(happiness);
        if (path == mFaceImagePath)
            return;

        mFaceImagePath = path;
        (_FaceImage.Sprite, _FaceImage.Enabled) = (Resources.Load<Sprite>(path), true);
    }

    protected override void OnStarted()
    {
        // A sprite set before the start keeps its image on.
        _MainImage.Enabled = _MainImage.Sprite is not null;
        _FaceImage.Enabled = _FaceImage.Sprite is not null;
    }
}
