/*
 * Checks the waiter game's static rules on plain values, with no scene or running shift. Some
 * tests map a state or a number to an icon path, where null means that nothing is shown. Others
 * read the data from BuildLevels, which is called anew in each case, and check its group counts,
 * arrival times and patience. Group numbering is the one part with shared static state, so its
 * test resets that state before and after use.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;
using Group = Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.RestaurantCustomerGroup;
using State = Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantCustomerObjectMarker.eCustomerState;

namespace Quillhaven.Kelpmoor.Game.Tests.Restaurant;

/// <summary>The waiter game's rules that need no running shift: the level a job plays, where customers stand, their numbers and pins.</summary>
public sealed class RestaurantRuleTests
{
    private const int Levels = 4;

    /// <summary>
    /// The lesson is level 0 and ignores the difficulty. Otherwise the level is the difficulty plus
    /// one, held between 1 and Levels - 1: 7 gives 3, and -3 gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 0, 1)]
    [InlineData(false, 1, 2)]
    [InlineData(false, 2, 3)]
    [InlineData(false, 7, 3)]
    [InlineData(false, -3, 1)]
    public void AJobPlaysTheLessonUntilItIsLearntThenItsDifficultyOneLevelUp(bool needsTutorial, int difficulty, int level) =>
        Assert.Equal(level, RestaurantHurryObject.ChooseLevelIndex(needsTutorial, difficulty, Levels));

    /// <summary>
    /// The offsets are x, y pairs, and customer 0 uses none. Customer n takes pair n - 1, so
    /// customer 2 takes 2, 0 and stands at (7, 5). Customer 3 would need a third pair and falls
    /// back to the spot itself.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(1, 6, 5)]
    [InlineData(2, 7, 5)]
    [InlineData(3, 5, 5)]
    [InlineData(9, 5, 5)]
    public void CustomersStandAtTheSpotsOffsetsAndOnTheSpotOnceTheyRunOut(int customer, int x, int y) =>
        Assert.Equal(new GridPoint(x, y), RestaurantCustomerSpawnPoint.WaitGridPoint(new GridPoint(5, 5), [1, 0, 2, 0], customer));

    /// <summary>
    /// Customer 1 needs both an x and a y offset. With only the x there, the result stays at (5, 5)
    /// and does not become (6, 5).
    /// </summary>
    [Fact]
    public void AnOddOffsetIsNotHalfUsed() =>
        Assert.Equal(new GridPoint(5, 5), RestaurantCustomerSpawnPoint.WaitGridPoint(new GridPoint(5, 5), [1], 1));

    [Fact]
    public void GroupsAreNumberedFromOneAndANumberFreedIsHandedOutFirstUntilTheNumbersStartAgain()
    {
        // The numbers live in static state that outlasts a test, so without this reset the first
        // number would depend on what ran earlier.
        Group.ResetGroupIndexes();
        Assert.Equal([1, 2, 3], [Group.GetNextGroupIndex(), Group.GetNextGroupIndex(), Group.GetNextGroupIndex()]);
        Group.RecycleGroupIndex(2);
        // Freeing 2 a second time must not queue it twice: the next numbers are 2 and then 4, not
        // 2 and 2.
        Group.RecycleGroupIndex(2);
        Assert.Equal([2, 4], [Group.GetNextGroupIndex(), Group.GetNextGroupIndex()]);
        Group.ResetGroupIndexes();
        Assert.Equal(1, Group.GetNextGroupIndex());
        Group.ResetGroupIndexes();
    }

    /// <summary>
    /// Each limit belongs to the better face: 0.6 is still happy and 0.3 still meh. Happiness below
    /// zero is accepted and counts as angry.
    /// </summary>
    [Theory]
    [InlineData(1, "happy_face")]
    [InlineData(0.6f, "happy_face")]
    [InlineData(0.59f, "meh_face")]
    [InlineData(0.3f, "meh_face")]
    [InlineData(0.29f, "angry_face")]
    [InlineData(-0.5f, "angry_face")]
    public void APinsFaceFollowsHowPatientTheGroupIs(float happiness, string face) =>
        Assert.Equal("UGUI/restaurant_minigame/" + face, RestaurantCustomerObjectMarker.GetPathForHappiness(happiness));

    [Theory]
    [InlineData(State.WAITING_TO_BE_SEATED, "customer_icon_waiting_for_seat")]
    [InlineData(State.BEING_SEATED, "customer_icon_waiting_for_seat")]
    [InlineData(State.WAITING_TO_ORDER, "customer_icon_waiting_order")]
    [InlineData(State.WAITING_FOR_FOOD, "customer_icon_waiting_for_food")]
    [InlineData(State.WAITING_TO_PAY, "customer_icon_waiting_to_pay")]
    [InlineData(State.CHOOSING_FOOD, null)]
    [InlineData(State.EATING_FOOD, null)]
    [InlineData(State.LEAVING, null)]
    public void APinShowsWhatTheGroupWaitsForAndHidesWhileItIsBusy(State state, string? icon) =>
        Assert.Equal(icon is null ? null : "UGUI/restaurant_minigame/" + icon, RestaurantCustomerObjectMarker.GetPathForCustomerState(state));

    /// <summary>
    /// Patience goes on draining while the group is led to its table, stops once it is seated, and
    /// starts again when it is ready to order.
    /// </summary>
    [Theory]
    [InlineData(Group.eState.NotArrived, false)]
    [InlineData(Group.eState.WaitingToBeAssignedWaitingSpot, false)]
    [InlineData(Group.eState.Arrived, true)]
    [InlineData(Group.eState.BeingLeadToTable, true)]
    [InlineData(Group.eState.Seated, false)]
    [InlineData(Group.eState.ReadyToOrder, true)]
    [InlineData(Group.eState.WaitingForFoodOrderToGotoKitchen, true)]
    [InlineData(Group.eState.WaitingForFoodToBeCooked, false)]
    [InlineData(Group.eState.WaitingForFoodToBeDelivered, true)]
    [InlineData(Group.eState.EatingFood, false)]
    [InlineData(Group.eState.WaitingToPay, true)]
    [InlineData(Group.eState.Leaving, false)]
    public void PatienceDrainsOnlyWhileTheGroupWaitsOnTheWaiter(Group.eState state, bool drains) =>
        Assert.Equal(drains, Group.StateAllowsHappinessDecline(state));

    [Theory]
    [InlineData(0, 1, 80)]
    [InlineData(1, 1, 84)]
    [InlineData(2, 2, 79)]
    [InlineData(3, 3, 77)]
    public void EachLevelHasEightGroupsAndAllowsItsUnhappyGroupsBeforeTheShiftIsLost(int level, int unhappy, float lastArrival)
    {
        var data = RestaurantHurryObject.BuildLevels().levels[level];
        Assert.Equal(8, data.customerGroups.Count);
        Assert.Equal(unhappy, data.maxNumCustomersLeaveUnhappy);
        // The latest arrival is taken as a maximum over the groups, so this does not check that
        // the list is sorted by arrival time.
        Assert.Equal(lastArrival, data.customerGroups.Max(group => group.arriveTime));
        Assert.True(data.customerGroups.All(group => group.numCustomers is >= 1 and <= 4));
        Assert.Equal((-1, -1), (data.num2SeatedTables, data.num4SeatedTables));
    }

    /// <summary>
    /// Start happiness over decay per second gives the seconds until happiness reaches zero. The
    /// first group of level 0 has a rate of zero; float division then yields infinity and does not
    /// throw, so that group never gives up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, float.PositiveInfinity)]
    [InlineData(0, 1, 100)]
    [InlineData(3, 2, 30)]
    [InlineData(3, 5, 25)]
    public void AGroupGivesUpAfterItsHappinessOverItsRateOfWaiting(int level, int group, float seconds)
    {
        var data = RestaurantHurryObject.BuildLevels().levels[level].customerGroups[group];
        Assert.Equal(seconds, data.startHappiness / data.happinessDecayRate, 3);
    }

    /// <summary>
    /// Each case passes 3 as the second argument, so only the kind of object tells the icons apart.
    /// </summary>
    [Theory]
    [InlineData(RestaurantHurryObject.HoldingObject.eObjectType.Order, "restaurant_order_icon")]
    [InlineData(RestaurantHurryObject.HoldingObject.eObjectType.Meal, "restaurant_food_icon")]
    [InlineData(RestaurantHurryObject.HoldingObject.eObjectType.DirtyDish, "restaurant_dirty_plate_icon")]
    public void AHandShowsTheIconOfWhatItHolds(RestaurantHurryObject.HoldingObject.eObjectType kind, string icon) =>
        Assert.Equal("UGUI/restaurant_minigame/" + icon, RestaurantMinigameHoldingObject.IconFor(new(kind, 3)));

    [Fact]
    public void AnEmptyHandShowsNoIcon() => Assert.Null(RestaurantMinigameHoldingObject.IconFor(null));
}
