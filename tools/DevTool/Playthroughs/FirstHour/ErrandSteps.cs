using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

/// <summary>Running errands as a player does: on foot, and by clicks alone.</summary>
internal static class ErrandSteps
{
    private const int CloseEnough = 1, Attempts = 3, QuarterTurns = 8;

    private static readonly (int X, int Y)[] BerthSides = [(1, 1), (1, 0), (0, 1), (2, 1), (1, 2)];

    public static int ItemId(string name) => InventoryManager.Instance.GetItemDefinitions()
        .First(item => item.title_key == "item/" + name).id;

    public static int Carried(string item) => DialogueManager.GetNumItemsOfType(ItemId(item));

    private static bool IsLying(string item) =>
        SceneManager.FindComponents<PickupItemObjectBehaviour>().Any(lying => !lying.Destroyed && lying.InventoryItemId == ItemId(item));

    private static T Nearest<T>(Func<T, bool> which) where T : GridSceneInteractionObject => SceneManager.FindComponents<T>()
        .Where(thing => !thing.Destroyed && which(thing))
        .MinBy(thing => Vector3.Distance(thing.Transform.Position, Player.Party.LeaderPosition))
        ?? throw new PlaythroughException($"There is no such {typeof(T).Name} on the island.");

    extension(Player player)
    {
        /// <summary>Walks until something is a few cells away, and so in view; someone with no open side is walked towards as near as the way goes.</summary>
        public void Approach(Component thing)
        {
            var (here, there) = (Player.Party.LeaderPosition, Player.Ground.CellAt(thing.Transform.Position));
            (int X, int Y)[] sides = [(0, -2), (0, -1), (1, 0), (-1, 0), (0, 1)];
            var path = sides.Select(side => Player.Ground.PlotPath(here, Player.Ground.GridToWorld(there.x + side.X, there.y + side.Y), true))
                .FirstOrDefault(way => way is not null);
            if (path?.LastOrDefault() is { } end)
                player.WalkTowards(end.X, end.Y, CloseEnough);
            else
                player.WalkTowards(there.x, there.y, CloseEnough);
        }

        public void Use(GridSceneInteractionObject thing)
        {
            player.Approach(thing);
            player.Tap(thing);
            player.Wait(3);
            player.WaitUntilFree();
        }

        public void PickUp(string item)
        {
            var before = Carried(item);

            // A click can land on whatever stands in front.
            for (var attempt = 0; attempt < Attempts && Carried(item) == before; attempt++)
                player.Use(Nearest<PickupItemObjectBehaviour>(thing => thing.InventoryItemId == ItemId(item)));
            player.Expect(Carried(item), before + 1);
        }

        /// <summary>Shakes or throws the nearest thing that holds an item, and picks the item up.</summary>
        public void Harvest(string item)
        {
            // What grows drops only onto open ground, where an animal may be standing: a player tries again.
            for (var attempt = 0; attempt < Attempts && !IsLying(item); attempt++)
            {
                player.Use(Nearest<GatherableObject>(thing => thing.InventoryItemId == ItemId(item)
                    && (thing is PickupObjectBehaviour || (thing is ShakableObject tree && tree.CheckResourceRemaining()))));
            }

            player.PickUp(item);
        }

        /// <summary>Does the thing that each marker of the latest mission points to.</summary>
        public void FollowMarkers()
        {
            foreach (var target in DialogueManager.Instance.GetAllActiveMissions()[^1].TargetObjects.ToList())
                player.Use(Nearest<GridSceneInteractionObject>(thing => thing.mOriginalUID == target.uid));
        }

        public void Greet(string name)
        {
            player.Approach(Resident(name));
            player.TurnToSee(Resident(name));
            player.TalkTo(name);
        }

        /// <summary>Turns the view, as a player does to see what hides behind a tree or a building.</summary>
        public void TurnToSee(SceneElement thing)
        {
            var middle = Screen.Size / 2;
            for (var turn = 0; turn < QuarterTurns && !Player.IsInSight(thing); turn++)
            {
                player.Drag(middle, middle + new Vector2(Screen.Width / 5f, 0), button: Key.RightMouse);
                player.Wait(1);
            }

            player.Expect(Player.IsInSight(thing));
        }

        public void CallOn(string name)
        {
            player.Greet(name);
            player.HearOut();
        }

        public void Give(string name)
        {
            player.Greet(name);
            player.Tap("Of course!");
            player.Wait(1.5f);
            var camera = BasicCameraController.Instance.MainCamera;
            player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Resident(name).Transform.Position).XY);
            player.HearOut();
        }

        /// <summary>A job pays by the day, from its card of days: the day's pay is collected and put away.</summary>
        public void CollectTheDaysPay()
        {
            player.ListenUntil(() => player.Sees("Collect"));
            player.Tap("Collect");
            player.WaitFor(() => DailyRewardPopup.Instance._CongratulationsPopup.IsVisible, words: "the day's pay is given");
            player.Tap("TakePrize");
            player.WaitFor(() => !DailyRewardPopup.Instance._CongratulationsPopup.SceneObject.ActiveSelf, words: "the pay is put away");
            player.CloseScreen();
        }

        public void HearOut()
        {
            player.ListenToTheEnd();
            player.WaitUntilFree();
            player.Wait(1);
        }

        public void SailTo(int island)
        {
            player.CastOffFor(island);
            SeaPlaythroughs.GoAshore(player, island);
            player.GoAshore();
        }

        /// <summary>Walks to the boat and sails until the island is some way off.</summary>
        public void CastOffFor(int island)
        {
            player.Board();
            player.BringDestinationIntoView();
            SeaPlaythroughs.BringIntoView(player, island);
            SeaPlaythroughs.CastOff(player, island);
        }

        /// <summary>
        /// Walks to the boat and goes aboard, to the map, which opens with every island clear of the counters unless
        /// <paramref name="crowded"/> says that the waters about may lie under them.
        /// </summary>
        public void Board(bool crowded = false)
        {
            // Someone may stand by the boat a while; any open cell beside it will do.
            var berth = Player.Ground.currentMapSource.FindGridStartPosition();
            player.WaitFor(() => BesideTheBoat(berth) is not null, words: "an open cell beside the boat");
            var cell = BesideTheBoat(berth).GetValueOrDefault();
            player.WalkTo(cell.x, cell.y);
            if (crowded)
                SeaPlaythroughs.OpenTheMap(player);
            else
                SeaPlaythroughs.Embark(player);
        }

        /// <summary>A marker pinned to the edge of the map pans to its island.</summary>
        public void BringDestinationIntoView()
        {
            if (SceneManager.FindComponents<ObjectMarkerButton>().FirstOrDefault(IsPinnedMissionMarker) is not { } marker)
                return;

            player.Tap(marker);
            player.Wait(3);
        }
    }

    private static GridPoint? BesideTheBoat(GridPoint berth) => BerthSides
        .Select(side => new GridPoint(berth.x + side.X, berth.y + side.Y))
        .Where(cell => Player.Ground.PlotPath(Player.Party.LeaderPosition, Player.Ground.GridToWorld(cell), true) is not null)
        .Select(cell => (GridPoint?)cell)
        .FirstOrDefault();

    private static bool IsPinnedMissionMarker(ObjectMarkerButton button) =>
        button is { Enabled: true, SceneObject.ActiveInHierarchy: true, Transform.Parent.SceneObject.Name: "QuestGiveItemMarkerSelected" };
}
