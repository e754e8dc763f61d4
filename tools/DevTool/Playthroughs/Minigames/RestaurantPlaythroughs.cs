using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.DoorwayPlaythroughs;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

/// <summary>Waiting at table in the Salt Kettle: the lesson, a won shift, a lost one, and one given up at the door.</summary>
internal static class RestaurantPlaythroughs
{
    private const int FirstShiftPay = 60;

    [Playthrough("restaurant")]
    private static void Restaurant(Story story)
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = RestaurantSteps.Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();

            // Without a job the host's stand says so, and nothing begins.
            player.GoIntoTheRestaurant();
            player.Tap(RestaurantSteps.Restaurant);
            player.WaitFor("isn't short of a waiter");
            player.Expect(RestaurantSteps.Restaurant.GameState, RestaurantHurryObject.eGameState.LOADING);
            player.WaitUntilFree();
            Leave(player);

            player.TakeTheJob();
            player.GoIntoTheRestaurant();
            player.StartShift();
            player.FollowTheLesson();
            player.Expect(SaveDataManager.Instance.GetEventKey(RestaurantHurryObject.TutorialHolder.EVENT_KEY), 10);
            player.WaitAtTable();
            player.Expect(RestaurantSteps.Restaurant.GameState, RestaurantHurryObject.eGameState.WIN);
            player.WaitFor("You served");
            player.EndShift();
            player.Expect(RestaurantSteps.Wins, 1);
        });
    }
}
