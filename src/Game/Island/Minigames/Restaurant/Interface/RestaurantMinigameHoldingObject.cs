/*
 * Draws one held item as an icon and a number. Setting HoldingObject stores the item, but redraws
 * only once OnStarted has run; an item set earlier is kept, and OnStarted draws it.
 */
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.HoldingObject;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>One of the waiter's hands on the screen: the icon of what it holds, and the number of the table it is for.</summary>
public sealed class RestaurantMinigameHoldingObject : UIBehaviour
{
    private const string Folder = "UGUI/restaurant_minigame/";

    public required Image _Image;
    public required Text _ImageDataText;

    private RestaurantHurryObject.HoldingObject? mHoldingObject;
    private bool mStarted;

    public RestaurantHurryObject.HoldingObject? HoldingObject
    {
        get => mHoldingObject;
        set
        {
            mHoldingObject = value;
            if (mStarted)
                LoadImageForHoldingObject();
        }
    }

    public static string? IconFor(RestaurantHurryObject.HoldingObject? held) => held?.ObjectType switch
    {
        eObjectType.Order => Folder + "restaurant_order_icon",
        eObjectType.Meal => Folder + "restaurant_food_icon",
        eObjectType.DirtyDish => Folder + "restaurant_dirty_plate_icon",
        _ => null,
    };

    public void LoadImageForHoldingObject()
    {
        // An empty hand, or a type without an icon, gives no path, and the null sprite then
        // disables the image rather than leaving the last icon showing.
        var sprite = IconFor(mHoldingObject) is { } path ? Resources.Load<Sprite>(path) : null;
        (_Image.Sprite, _Image.Enabled) = (sprite, sprite is not null);
        // An item whose Data is NoGroup keeps its icon but gets an empty text.
        _ImageDataText.Value = mHoldingObject is { Data: not NoGroup } held ? GroupNumbers.Of(held.Data) : "";
    }

    protected override void OnStarted()
    {
        mStarted = true;
        LoadImageForHoldingObject();
    }
}
