using static Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.HoldingObject;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// Orders cook for a while, then wait as numbered plates on the hatch's shelves until the waiter takes them.
public sealed partial class RestaurantHurryObject
{
    public void StartCookingOrderForGroup(int groupIndex)
    {
        mCookingObjects.Add(new CookingObject(groupIndex, Rng.Range(mLevelData.minCookingTime, mLevelData.maxCookingTime)));
        GroupNumbered(groupIndex)?.FoodHasArrivedAtKitchen();
    }

    private RestaurantCustomerGroup? GroupNumbered(int groupIndex)
    {
        foreach (var group in mRestaurantCustomerGroups)
        {
            if (group.GroupIndex == groupIndex)
                return group;
        }

        return null;
    }

    public void CompleteCooking(int index)
    {
        var groupIndex = mCookingObjects[index].mGroupIndex;
        mHoldingObjectsToBeServed.Add(new HoldingObject(eObjectType.Meal, groupIndex));
        mCookingObjects.RemoveAt(index);
        ActiveTableOfGroup(groupIndex)?.GroupAtTable?.FoodHasBeenCooked();
        EnsureAllServingsAreStocked();
    }

    /// <summary>Meals that find no empty shelf wait in the kitchen until one is cleared.</summary>
    public void EnsureAllServingsAreStocked()
    {
        foreach (var shelf in mServingObjects)
        {
            if (mHoldingObjectsToBeServed.Count == 0)
                return;
            if (shelf.IsOrderReceiver || shelf.HoldingObject is not null)
                continue;

            shelf.HoldingObject = mHoldingObjectsToBeServed[0];
            mHoldingObjectsToBeServed.RemoveAt(0);
            mTutorialHolder?.FoodHasBeenCooked(shelf, FittingTooltipOffset);
        }
    }
}
