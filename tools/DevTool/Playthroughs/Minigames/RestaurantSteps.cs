using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Island.DoorwayPlaythroughs;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;
using State = Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.RestaurantCustomerGroup.eState;
using Held = Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantHurryObject.HoldingObject.eObjectType;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

/// <summary>A waiter's shift at the Salt Kettle on Brinewick, played as a player would: by tapping the fittings that need the waiter.</summary>
internal static class RestaurantSteps
{
    public const int Brinewick = 6, SaltKettle = 400, KettleStandUid = 419;

    /// <summary>Game seconds: the longest that a shift goes on with nothing for the waiter to do.</summary>
    private const float IdleWait = 1;

    private const int MostActions = 400, MostDrags = 6;

    public static RestaurantHurryObject Restaurant => SceneManager.FindComponent<RestaurantHurryObject>()
        ?? throw new PlaythroughException("There is no restaurant in view.");

    public static PlaceFurnitureButton KettleStand => SceneManager.FindComponents<PlaceFurnitureButton>().Single(stand => stand.mOriginalUID == KettleStandUid);

    private static int KettlesCarried => InventoryManager.Instance.GetNumItemsOfType(0, InventoryManager.ArtifactType);

    public static int Wins => SaveDataManager.Instance.GetEventKey(RestaurantHurryObject.WIN_EVENT_KEY);

    /// <summary>The difficulty of the open waitering job, or -1 when there is none.</summary>
    public static int OfferedDifficulty => DialogueManager.Instance.GetAllActiveMissions()
        .FirstOrDefault(mission => mission.Requirement == DialogueRequirementType.ReqWaitering)?.DialogueRequirementData?[2] ?? -1;

    public static bool HasShiftOffered => DialogueManager.Instance.GetAllActiveMissions().Any(mission => mission.Requirement == DialogueRequirementType.ReqWaitering);

    extension(Player player)
    {
        public void GoIntoTheRestaurant() => Enter(player, SaltKettle);

        public void LeaveTheRestaurant()
        {
            player.BringIntoSight(Exit);
            Leave(player);
        }

        /// <summary>Uses the door while a shift is on, which asks first.</summary>
        public void TapTheExit()
        {
            player.BringIntoSight(Exit);
            player.Tap(Exit);
        }

        /// <summary>Talks to the host's stand, and waits for the shift to open.</summary>
        public void StartShift()
        {
            player.Tap(Restaurant);
            player.WaitFor(() => Restaurant.GameState == RestaurantHurryObject.eGameState.PLAYING, words: "the shift opens");
        }

        /// <summary>Follows the lesson's ten tooltips, tapping what each one points at through the catcher over the screen.</summary>
        public void FollowTheLesson()
        {
            var tutorial = Restaurant.Tutorial!;
            while (tutorial.NeedsTutorial)
            {
                player.WaitFor(() => !tutorial.NeedsTutorial || Restaurant.GameState == RestaurantHurryObject.eGameState.SHOWING_TUTORIAL,
                    words: "the next tooltip");
                if (!tutorial.NeedsTutorial)
                    break;

                player.Wait(0.7f);
                var step = tutorial.ActiveTutorialState;
                if (tutorial.ListenForScreenTouch)
                    player.TapScreen(0.5f, 0.6f);
                else
                    player.TapAt(OnScreen(tutorial.PointedAt!), $"what lesson step {step} points at");
                player.WaitFor(() => tutorial.ActiveTutorialState != step || Restaurant.GameState != RestaurantHurryObject.eGameState.SHOWING_TUTORIAL
                    || !tutorial.NeedsTutorial, words: $"lesson step {step} is done");
            }
        }

        /// <summary>Serves every group that needs the waiter, the most pressing first, until the shift is won or lost.</summary>
        public void WaitAtTable(Func<RestaurantHurryObject.RestaurantCustomerGroup, bool>? neglect = null)
        {
            player.ServeUntil(() => Restaurant.GameState != RestaurantHurryObject.eGameState.PLAYING, neglect);
            player.Expect(Restaurant.GameState is RestaurantHurryObject.eGameState.WIN or RestaurantHurryObject.eGameState.LOSE);
        }

        public void ServeUntil(Func<bool> done, Func<RestaurantHurryObject.RestaurantCustomerGroup, bool>? neglect = null)
        {
            for (var actions = 0; actions < MostActions && !done(); actions++)
            {
                if (NextJob(neglect ?? (_ => false)) is { } fitting)
                {
                    player.BringIntoSight(fitting);
                    player.Tap(fitting);
                    player.WaitFor(() => !Visit.ActiveInteractionObject.Exists && Party.ActivePathData is null, words: "the waiter is free");
                }
                else
                {
                    player.Wait(IdleWait);
                }
            }

            player.Expect(done());
        }

        /// <summary>Goes in, waits at table through a shift that must be won, closes its card, counts the win and leaves.</summary>
        public void WinShift(Action? opened = null)
        {
            var wins = Wins;
            player.GoIntoTheRestaurant();
            player.StartShift();
            opened?.Invoke();
            player.WaitAtTable();
            player.Expect(Restaurant.GameState, RestaurantHurryObject.eGameState.WIN);
            player.WaitFor("You served");
            player.EndShift();
            player.Expect(Wins, wins + 1);
            player.LeaveTheRestaurant();
        }

        /// <summary>Closes the end-of-shift card and waits until the crew are back to normal.</summary>
        public void EndShift()
        {
            player.WaitFor("OK");
            player.Wait(0.5f);
            player.Tap("OK");
            player.WaitFor(() => Restaurant.GameState == RestaurantHurryObject.eGameState.STOPPED && !Visit.MiniGameEnabled, words: "the shift is over");
            player.WaitUntilFree();
        }

        /// <summary>Drags the view, as a player pans the room, until the fitting is near the middle of the screen.</summary>
        public void BringIntoSight(GridSceneInteractionObject fitting)
        {
            var middle = Screen.Size / 2;
            for (var drags = 0; drags < MostDrags && !IsInSight(fitting); drags++)
            {
                var away = OnScreen(fitting.SceneObject) - middle;
                var reach = Math.Min(1, Screen.Height * 0.35f / Math.Max(away.Length(), 1));
                player.Drag(middle + away * reach * 0.5f, middle - away * reach * 0.5f);
                player.Wait(0.5f);
            }
        }

        /// <summary>Drags the kettle up off its stand until it comes away into the bag.</summary>
        public void LiftTheKettle()
        {
            var stand = KettleStand;
            player.BringIntoSight(stand);
            player.Tap(stand);
            player.WaitFor(() => stand.InteractionActive);
            player.Wait(1);
            var kettle = AimAt(stand.TopButtonObject.Transform.Position + Vector3.Up * 0.2f).Point;
            player.Drag(kettle, kettle + new Vector2(0, Screen.Height * 0.45f), seconds: 0.8f);
            player.WaitFor(() => !stand.HoldsPiece && KettlesCarried == 1, words: "the kettle is in the bag");
            player.WaitUntilFree();
        }

        /// <summary>Gives the kettle from the bag back to its stand.</summary>
        public void SetTheKettleBack()
        {
            var stand = KettleStand;
            player.Tap(stand);
            player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
            player.Wait(1);
            var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(found => found.Item?.item_type == InventoryManager.ArtifactType);
            player.Drag(player.Where(cell), AimAt(stand.Transform.Position + Vector3.Up * 0.5f).Point);
            player.WaitFor(() => stand.HoldsPiece && KettlesCarried == 0, words: "the kettle is back on its stand");
            player.WaitUntilFree();
        }

        /// <summary>Talks to Perrin, who pays for a shift won and, unless the busiest is behind the captain, offers the next.</summary>
        public void TakeTheJob(bool offered = true)
        {
            player.Greet("perrin");
            if (offered)
                player.ListenUntil(() => HasShiftOffered);
            player.ListenToTheEnd();
            player.WaitUntilFree();
        }
    }

    private static BuildingStartMarkerInteractionObject Exit =>
        SceneManager.FindComponents<BuildingStartMarkerInteractionObject>().Single(exit => exit.gridSceneManager == Visit.ActiveGridSceneManager);

    private static Vector2 OnScreen(SceneObject fitting) =>
        BasicCameraController.Instance.MainCamera.WorldToScreenPoint(Player.MiddleOf(fitting)).XY;

    private static IEnumerable<RestaurantHurryTableAndChairsObject> Tables =>
        SceneManager.FindComponents<RestaurantHurryTableAndChairsObject>().Where(table => table.SceneObject.ActiveInHierarchy);

    private static int Carrying(Held kind) => Restaurant.HoldingObjects.Count(held => held.ObjectType == kind);

    /// <summary>
    /// What a careful waiter does next: what is in hand first (a meal to its table, orders to the kitchen, a led group to a table), then
    /// whichever group has the least patience left, and the dishes when nobody is waiting; a table that a waiting group needs is cleared.
    /// </summary>
    private static GridSceneInteractionObject? NextJob(Func<RestaurantHurryObject.RestaurantCustomerGroup, bool> neglect)
    {
        var restaurant = Restaurant;
        var groups = restaurant.CustomerGroups.Where(group => !neglect(group)).ToList();
        if (groups.FirstOrDefault(group => group.State == State.WaitingForFoodToBeDelivered && restaurant.IsHoldingFoodForCustomerGroup(group))?.Table is { } served)
            return served;
        if (Carrying(Held.Order) > 0)
            return SceneManager.FindComponents<RestaurantServingWallObject>().First(shelf => shelf.IsOrderReceiver);
        if (restaurant.CustomerGroupBeingLead is { BeingLeadToTable: true } led)
            return TableFor(led, clean: true);
        if (!restaurant.CanPickupItem && Carrying(Held.DirtyDish) > 0)
            return SceneManager.FindComponent<RestaurantDirtyDishesObject>();

        var mostPressing = groups.Select(group => (group, fitting: JobFor(group))).Where(job => job.fitting is not null)
            .OrderBy(job => job.group.Happiness).Select(job => job.fitting).FirstOrDefault();
        if (mostPressing is not null)
            return mostPressing;
        if (restaurant.CanPickupItem && Tables.FirstOrDefault(table => table.HasDirtyDishes && table.GroupAtTable is null) is { } dirty)
            return dirty;
        if (Carrying(Held.DirtyDish) > 0)
            return SceneManager.FindComponent<RestaurantDirtyDishesObject>();

        // With a meal on the stove and nothing else to do, the waiter waits by the hatch, to carry it out the moment it is up.
        var orderSpike = SceneManager.FindComponents<RestaurantServingWallObject>().First(shelf => shelf.IsOrderReceiver);
        return groups.Any(group => group.State == State.WaitingForFoodToBeCooked) && !IsBeside(orderSpike) ? orderSpike : null;
    }

    private static bool IsBeside(GridSceneInteractionObject fitting) =>
        Vector3.Distance(Party.LeaderPosition, fitting.Transform.Position) < 1.6f;

    /// <summary>The fitting to tap for a group that needs the waiter, or null when it needs nothing that can be done now.</summary>
    private static GridSceneInteractionObject? JobFor(RestaurantHurryObject.RestaurantCustomerGroup group)
    {
        var restaurant = Restaurant;
        switch (group.State)
        {
            case State.WaitingToPay:
                return group.Table;
            case State.WaitingForFoodToBeDelivered:
                return SceneManager.FindComponents<RestaurantServingWallObject>().FirstOrDefault(shelf => shelf.HoldingObject is { } meal && meal.Data == group.GroupIndex);
            case State.ReadyToOrder when restaurant.CanPickupItem:
                return group.Table;
            case State.Arrived when restaurant.CustomerGroupBeingLead is null:
                if (TableFor(group, clean: true) is not null)
                    return SceneManager.FindComponents<RestaurantCustomerSpawnPoint>().FirstOrDefault(spot => spot.WaitingCustomers == group);
                return restaurant.CanPickupItem ? TableFor(group, clean: false) : null;
            default:
                return null;
        }
    }

    /// <summary>A free table with chairs enough for the group: a clean one, or one that only wants clearing.</summary>
    private static RestaurantHurryTableAndChairsObject? TableFor(RestaurantHurryObject.RestaurantCustomerGroup group, bool clean) =>
        Tables.Where(table => table.GroupAtTable is null && table.HasDirtyDishes != clean && table.NumChairs >= group.NumCustomers)
            .MinBy(table => table.NumChairs);
}
