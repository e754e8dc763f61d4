using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.DoorwayPlaythroughs;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

/// <summary>Waiting at table in the Salt Kettle: the lesson, a won shift, a lost one, and one given up at the door.</summary>
internal static class RestaurantPlaythroughs
{
    private const int FirstShiftPay = 60;

    /// <summary>The ids of the crew in the save.</summary>
    private static int[] Crew => [.. Party.ActiveCharacterData.Select(member => member.id).Order()];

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
            player.Expect(RestaurantSteps.KettleStand is { HoldsPiece: true } stand && stand.GetComponent<Collider>() is { Enabled: false });
            player.WaitUntilFree();
            player.LeaveTheRestaurant();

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
            player.LeaveTheRestaurant();

            // Perrin pays for the shift, and asks for a busier one.
            var coins = GameStateManager.Instance.AmountCoins;
            player.TakeTheJob();
            player.Expect(GameStateManager.Instance.AmountCoins, coins + FirstShiftPay);
            player.Expect(RestaurantSteps.OfferedDifficulty, 0);

            // A shift well done, the lucky kettle may come off its stand, into the bag, and go back again.
            player.GoIntoTheRestaurant();
            player.LiftTheKettle();
            player.SetTheKettleBack();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.GoIntoTheRestaurant();
            player.Expect(RestaurantSteps.KettleStand.HoldsPiece);
            player.StartShift();
            player.Expect(RestaurantSteps.Restaurant.LevelData.maxNumCustomersLeaveUnhappy, 1);

            // Nobody is served. The spot that the first group walks out of goes straight to a group queued behind it.
            var groups = RestaurantSteps.Restaurant.CustomerGroups.ToList();
            player.WaitFor(() => groups[2].State == RestaurantHurryObject.RestaurantCustomerGroup.eState.WaitingToBeAssignedWaitingSpot, words: "the third group queues");
            player.WaitFor(() => groups[0].State == RestaurantHurryObject.RestaurantCustomerGroup.eState.Leaving, words: "the first group gives up");
            player.Wait(0.2f);
            player.Expect(SceneManager.FindComponents<RestaurantCustomerSpawnPoint>().Any(spot => spot.WaitingCustomers == groups[2]));

            // The customers in the room all look different.
            var looks = groups.SelectMany(group => group.Customers).Select(customer => customer.GetComponent<CharacterBuilder>())
                .OfType<CharacterBuilder>().Select(look => $"{look.CharacterDataString} {string.Join(',', look.CharacterAccessoryList ?? [])}").ToList();
            player.Expect(looks.Count >= 5 && looks.Distinct().Count() == looks.Count);

            // The second group to walk out loses the shift, and the job with it.
            player.WaitAtTable(neglect: _ => true);
            player.Expect(RestaurantSteps.Restaurant.NumCustomersLeftUnhappy, 2);
            player.WaitFor("Too many customers");
            player.EndShift();
            player.Expect(!RestaurantSteps.HasShiftOffered);
            player.Expect(RestaurantSteps.Wins, 1);
            player.LeaveTheRestaurant();
            player.TakeTheJob();
            player.Expect(RestaurantSteps.OfferedDifficulty, 0);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.GoIntoTheRestaurant();
            player.StartShift();

            // A window resized mid-shift keeps the hands in view.
            player.ResizeWindow(600, 900);
            player.Expect(Player.IsInSight(RestaurantSteps.Restaurant) || player.Sees("In hand"));
            player.Look("the shift, upright");
            player.ResizeWindow(1280, 720);

            // The crew sit the shift out and a group follows the waiter, when the save is written and the game closed.
            player.Remember("crew", Crew);
            player.ServeUntil(() => RestaurantSteps.Restaurant.CustomerGroupBeingLead is not null);
            player.Expect(Party.ActiveCharacterSequence.Count > 1);
            SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
            player.Wait(2);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Crew.SequenceEqual(player.Recall<int[]>("crew")!));
            player.Expect(!Party.ActiveCharacterData.Any(member => member.temporary));
            player.GoIntoTheRestaurant();
            player.StartShift();

            // An order cooks while the waiter gives up at the door; its plate does not wait for the next shift.
            player.ServeUntil(() => SceneManager.FindComponents<RestaurantServingWallObject>().Any(shelf => shelf.HoldingObject is not null));
            player.TapTheExit();
            player.WaitFor("Do you want to stop working at the restaurant?");
            player.Tap("Yes");
            player.WaitFor(() => RestaurantSteps.Restaurant.GameState == RestaurantHurryObject.eGameState.STOPPED && !Visit.MiniGameEnabled, words: "the shift is over");
            player.WaitUntilFree();
            player.Expect(SceneManager.FindComponents<RestaurantServingWallObject>().All(shelf => shelf.HoldingObject is null));
            player.Expect(!RestaurantSteps.HasShiftOffered);
            player.Expect(RestaurantSteps.Wins, 1);
        });
    }
}
