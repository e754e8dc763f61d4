/*
 * Turns each use of a fitting into a change in what the waiter holds, whom he leads and who sits
 * where. The Interact methods look at the state of the group, table or shelf and pick the one
 * action that fits, or none. A group passes from its spawn point through PickUpGroup into
 * mCustomerGroupBeingLead, then through SeatGroup to a table, and from there its own state decides
 * what a use does. Orders and meals carry the group's index, which ties a meal back to its table.
 * After a change the held items are redrawn, and the lesson, if there is one, is told.
 */
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.HoldingObject;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// What the waiter does at each fitting, once the party has walked there.
public sealed partial class RestaurantHurryObject
{
    /// <summary>
    /// Orders and dishes are refused at the limit, but a meal may take the count past it, so the
    /// test is for less than the limit and not for equality.
    /// </summary>
    public bool CanPickupItem => mHoldingObjects.Count < MAX_NUMBER_OF_HOLDING_OBJECTS;

    public RestaurantCustomerGroup? CustomerGroupBeingLead => mCustomerGroupBeingLead;

    public void InteractWithCustomerSpawnPoint(RestaurantCustomerSpawnPoint spot)
    {
        // A spot does nothing while another group is being led, since mCustomerGroupBeingLead has
        // room for one.
        if (mCustomerGroupBeingLead is null && spot.WaitingCustomers is { } group)
            InteractWithCustomerGroup(group);
    }

    public void InteractWithCustomerGroup(RestaurantCustomerGroup group)
    {
        // A state without a case, or one whose guard fails, is left alone: a group ready to order
        // keeps waiting while the waiter's hands are full.
        switch (group.State)
        {
            case RestaurantCustomerGroup.eState.WaitingForFoodToBeDelivered when IsHoldingFoodForCustomerGroup(group):
                group.ReceiveFood();
                // The case's guard has already found this group's meal, so the index is not the -1
                // on which RemoveAt would throw.
                RemoveHoldingObject(GetIndexOfHoldingFoodForCustomerGroup(group));
                mTutorialHolder?.FoodHasBeenDeliveredToTable();
                break;
            case RestaurantCustomerGroup.eState.ReadyToOrder when CanPickupItem:
                PickupItem(eObjectType.Order, group.GroupIndex);
                group.OrderTaken();
                mTutorialHolder?.CustomerOrderPickedUp(group.Table);
                break;
            case RestaurantCustomerGroup.eState.Arrived:
                PickUpGroup(group);
                break;
            case RestaurantCustomerGroup.eState.WaitingToPay:
                // The table is read before Pay runs, because CustomerLeft does nothing when it is
                // given null.
                mTutorialHolder?.CustomerLeft(group.Table, FittingTooltipOffset);
                group.Pay();
                break;
        }
    }

    public void InteractWithTable(RestaurantHurryTableAndChairsObject table)
    {
        // While the lesson waits for the cooked meal to be taken, tables do not respond;
        // FoodHasBeenPickedUp moves the step on and frees them.
        if (mTutorialHolder?.ActiveTutorialState == TutorialHolder.TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD)
            return;

        // The order of the tests matters: a seated group comes first, then dirty dishes, and only
        // a clear table takes the group being led.
        if (table.GroupAtTable is { } seated)
        {
            InteractWithCustomerGroup(seated);
        }
        else if (table.HasDirtyDishes)
        {
            if (!CanPickupItem)
                return;
            PickupItem(eObjectType.DirtyDish, NoGroup);
            table.HasDirtyDishes = false;
            mTutorialHolder?.DishesPickedUp(mDirtyDishReceiverObjects.FirstOrDefault(), FittingTooltipOffset);
        }
        else if (mCustomerGroupBeingLead is { BeingLeadToTable: true } led)
        {
            SeatGroup(led, table);
        }
        else if (mCustomerGroupBeingLead is not null)
        {
            // The group is no longer on its way to a table, so the reference is dropped and
            // another group can be picked up.
            mCustomerGroupBeingLead = null;
        }
    }

    /// <summary>Every order in hand goes to the kitchen at once; a meal on a shelf is taken up whatever the waiter holds already.</summary>
    public void InteractWithServingWall(RestaurantServingWallObject shelf)
    {
        if (shelf.IsOrderReceiver)
        {
            // Runs backwards because a removal shifts later items down: with orders at 0 and 1,
            // taking out 1 leaves 0 where it was, while a forward loop would skip the second.
            for (var index = mHoldingObjects.Count - 1; index >= 0; index--)
            {
                if (mHoldingObjects[index] is not { ObjectType: eObjectType.Order } order)
                    continue;
                StartCookingOrderForGroup(order.Data);
                RemoveHoldingObject(index);
                mTutorialHolder?.CustomerOrderDroppedOff();
            }

            return;
        }

        if (shelf.HoldingObject is not { ObjectType: eObjectType.Meal } meal)
            return;

        PickupItem(eObjectType.Meal, meal.Data);
        shelf.HoldingObject = null;
        if (ActiveTableOfGroup(meal.Data) is { } table)
            mTutorialHolder?.FoodHasBeenPickedUp(table, OverPin(table));
        EnsureAllServingsAreStocked();
    }

    public void InteractWithDirtyDishesReceiver(RestaurantDirtyDishesObject trolley)
    {
        // Removes all the dishes in one go, so the hands are redrawn once and not for each dish.
        var dropped = mHoldingObjects.RemoveAll(held => held.ObjectType == eObjectType.DirtyDish);
        if (dropped > 0)
        {
            RefreshHeldObjects();
            mTutorialHolder?.DishesDroppedOff();
        }

        // Checked even when nothing was dropped.
        CheckForGameEnd();
    }

    /// <summary>
    /// Does not test the limit itself; a caller that must respect it asks CanPickupItem first.
    /// </summary>
    public void PickupItem(eObjectType type, int data)
    {
        mHoldingObjects.Add(new HoldingObject(type, data));
        RefreshHeldObjects();
    }

    public void RemoveHoldingObject(int index)
    {
        mHoldingObjects.RemoveAt(index);
        RefreshHeldObjects();
    }

    public bool IsHoldingFoodForCustomerGroup(RestaurantCustomerGroup group) => GetIndexOfHoldingFoodForCustomerGroup(group) >= 0;

    /// <summary>
    /// Gives the first meal whose Data is the group's index, or -1 when none is held.
    /// </summary>
    public int GetIndexOfHoldingFoodForCustomerGroup(RestaurantCustomerGroup group)
    {
        for (var index = 0; index < mHoldingObjects.Count; index++)
        {
            if (mHoldingObjects[index] is { ObjectType: eObjectType.Meal } meal && meal.Data == group.GroupIndex)
                return index;
        }

        return -1;
    }

    private void RefreshHeldObjects()
    {
        if (RestaurantMiniGameUI.Instance.Exists)
            RestaurantMiniGameUI.Instance.SetHoldingObjects(mHoldingObjects);
    }

    /// <summary>
    /// The group follows the waiter in the party's line, leaving its spot free for the next. Its customers never join the save's
    /// crew, so that a game closed mid-shift neither keeps them as companions nor loses anyone.
    /// </summary>
    private void PickUpGroup(RestaurantCustomerGroup group)
    {
        mCustomerGroupBeingLead = group;
        group.LeadToTable();
        FreeSpotOf(group);
        var customers = group.Customers;
        for (var index = 0; index < customers.Count; index++)
        {
            // A customer without a record or a living body is passed over, and the rest still join
            // the line.
            if (customers[index].GetComponent<CharacterBuilder>() is not { ActiveCharacterData: { } record, CharacterBody: { Exists: true } body })
                continue;
            (record.temporary, record.status) = (true, 0);
            Party.JoinLine(body);
        }

        // The table is found for the lesson's tooltip alone and is not reserved; the group may be
        // seated elsewhere.
        if (FreeTableFor(group) is { } table)
            mTutorialHolder?.CustomerPickedUp(table, FittingTooltipOffset);
        EnsureEnoughCustomersWaiting();
    }

    /// <summary>
    /// Takes the first table in list order that is set out, has no group and has enough chairs:
    /// three customers pass over a table of two and get the next free one of four.
    /// </summary>
    private RestaurantHurryTableAndChairsObject? FreeTableFor(RestaurantCustomerGroup group)
    {
        foreach (var table in mRestaurantTableAndChairs)
        {
            if (table.SceneObject.ActiveSelf && table.GroupAtTable is null && table.NumChairs >= group.NumCustomers)
                return table;
        }

        return null;
    }

    private void SeatGroup(RestaurantCustomerGroup group, RestaurantHurryTableAndChairsObject table)
    {
        // A group too big for the table stays in the line, still being led.
        if (table.NumChairs < group.NumCustomers)
            return;

        LeaveParty(group);
        group.SitAtTable(table);
        mWaitingCustomerQueue.Remove(group);
        table.GroupAtTable = group;
        mCustomerGroupBeingLead = null;
        mTutorialHolder?.CustomerSeated(table);
        EnsureEnoughCustomersWaiting();
    }

    private static void LeaveParty(RestaurantCustomerGroup group)
    {
        var bodies = group.Bodies;
        for (var index = 0; index < bodies.Count; index++)
            Party.LeaveLine(bodies[index]);
    }

    /// <summary>
    /// A table without a group compares null with the number, which is false, so it is never
    /// matched.
    /// </summary>
    private RestaurantHurryTableAndChairsObject? ActiveTableOfGroup(int groupIndex)
    {
        foreach (var table in mRestaurantTableAndChairs)
        {
            if (table.SceneObject.ActiveSelf && table.GroupAtTable?.GroupIndex == groupIndex)
                return table;
        }

        return null;
    }
}
