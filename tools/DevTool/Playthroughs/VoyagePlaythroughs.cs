/*
 * Sails the slalom (journey 0), the target practice (1) and the mines (2), each through Sail with
 * a callback that plays the game. Sail stores the journey number, starts the game, runs the
 * callback, waits for the end, then checks the chest, goes ashore and checks that the journey
 * count rose by one. The callbacks reach the running game through static properties, so they work
 * only once it has started. Slalom and mines take the next row from RowAhead and pass it with
 * SteerPast; targets are shot by tapping where they appear on the screen.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs;

/// <summary>The first three sailing games, played well and not at all.</summary>
internal static class VoyagePlaythroughs
{
    private const int GullRock = 2, BestChest = 3, Kelp = 506, Bag = InventoryManager.CREW_INVENTORY_INDEX;
    private const string Results = "Click to continue";

    /// <summary>In lanes, between the middle of the boat and a mine that it passes.</summary>
    private const float MineRoom = 0.8f;

    private static SailingActivityController Voyage => SailingActivityController.Instance;
    private static BoatPathController Route => BoatPathController.Instance;
    /// <summary>
    /// IsOver reads this too, so asking it without a game throws instead of answering yes.
    /// </summary>
    private static BaseSailingMinigameController Game => Voyage.MinigameController ?? throw new InvalidOperationException("No game is running.");
    private static bool IsOver => !Game.ActivityActive;
    /// <summary>
    /// Shifted by 1 so that the lanes count -1, 0, 1 from left to right, on the same scale as
    /// LanePosition.
    /// </summary>
    private static int Lane => BoatMotionController.Instance.CurrentLane - 1;

    [Playthrough("voyage-slalom")]
    private static void Slalom(Story story) => Slalom(story, difficulty: 0);

    [Playthrough("voyage-slalom-medium")]
    private static void SlalomMedium(Story story) => Slalom(story, difficulty: 1);

    [Playthrough("voyage-slalom-hard")]
    private static void SlalomHard(Story story) => Slalom(story, difficulty: 2);

    /// <summary>Sailed with a full bag, the best chest's prize has no room: the results say so on the bag's counter, and ask nothing.</summary>
    [Playthrough("voyage-slalom-full-bag")]
    private static void SlalomWithAFullBag(Story story) => Slalom(story, difficulty: 0, bagIsFull: true);

    /// <summary>On a tall screen the camera stands further back, where the finish gate would pass right in front of it.</summary>
    [Playthrough("voyage-slalom-upright")]
    private static void SlalomUpright(Story story) => Slalom(story, difficulty: 0, upright: true);

    [Playthrough("voyage-slalom-idle")]
    private static void SlalomIdle(Story story) => Sail(story, journey: 0, chest: 0, player =>
    {
        var first = RowAhead()[0];
        // Stops just short of the gate, so that the boat passes it between the two readings of the
        // time.
        player.WaitFor(() => Route.DistanceAlongPath > first.DistanceAlongSpline - 0.2f);
        var before = Game.TimeInGame;
        player.Wait(0.3f);
        player.Look("A missed gate");
        // Only about 0.3 seconds are sailed between the readings, so a rise of 5 to 6 means that
        // the miss itself costs about 5.
        player.Expect(Game.TimeInGame - before is > 5 and < 6);
    });

    [Playthrough("voyage-targets")]
    private static void Targets(Story story) => Targets(story, upright: false);

    /// <summary>On a tall screen the camera frames the boat low in the picture, as in the other games.</summary>
    [Playthrough("voyage-targets-upright")]
    private static void TargetsUpright(Story story) => Targets(story, upright: true);

    private static void Targets(Story story, bool upright) => Sail(story, journey: 1, BestChest, player =>
    {
        if (upright)
        {
            // The confetti of the start keeps under the menu.
            player.Tap("MenuButton");
            player.Wait(0.3f);
            player.Look("The menu over the start");
            player.TapScreen(0.97f, 0.05f);
            player.Wait(0.5f);
        }

        player.Expect(Game.NumShotsInMagazine, 6);
        while (!IsOver)
        {
            // One shot at a time: with a projectile still in flight, the same target could be shot
            // at twice. IsOver is part of the condition because the game may end while no target
            // is up.
            player.WaitFor(() => IsOver || (Game.ReadyToFire && Voyage.NumPlayerProjectiles == 0 && NearestTarget(wanted: true) is not null));
            // Asked again after the wait, since the end may have come or the target gone in the
            // meantime.
            if (!IsOver && NearestTarget(wanted: true) is { } target)
                Shoot(player, target);
        }
    }, upright: upright);

    [Playthrough("voyage-targets-bystander")]
    private static void Bystander(Story story) => Sail(story, journey: 1, chest: 0, player =>
    {
        player.WaitFor(() => NearestTarget(wanted: true) is not null);
        (float, Vector3?) Sailing() => (Game.TimeInGame, NearestTarget(wanted: true)?.Transform.Position);
        // Time and target position must both stand still, under the menu first and then under the
        // question that Escape brings up.
        Freeze(player, () => player.Tap("MenuButton"), () => player.TapScreen(0.97f, 0.05f), Sailing);
        Freeze(player, () => player.Press(Key.Escape), () => player.Tap("No"), Sailing);
        player.WaitFor(() => NearestTarget(wanted: false) is not null);
        // Gives 2 points to lose from: hitting the bystander must bring the score down to 1.
        Game.IncrementScore(2, default);
        Shoot(player, NearestTarget(wanted: false)!);
        player.Expect(Game.NumShotsInMagazine, 5);
        player.WaitFor(() => Game.CurrentScore == 1);
        player.Wait(0.3f);
        player.Look("A bystander");
        // The shot took the magazine from 6 to 5; it has to fill up again without any help.
        player.WaitFor(() => Game.NumShotsInMagazine == 6);
    }, difficulty: 2);

    [Playthrough("voyage-mines")]
    private static void Mines(Story story) => Mines(story, difficulty: 0);

    [Playthrough("voyage-mines-medium")]
    private static void MinesMedium(Story story) => Mines(story, difficulty: 1);

    [Playthrough("voyage-mines-hard")]
    private static void MinesHard(Story story) => Mines(story, difficulty: 2);

    [Playthrough("voyage-mines-idle")]
    private static void MinesIdle(Story story) => Sail(story, journey: 2, chest: null, player =>
    {
        // Nothing steers here, so a mine is hit sooner or later; the punished state has to bring a
        // speed below 1 and a shaking camera.
        player.WaitFor(() => Game.GetCurrentSpeedState() == BaseSailingMinigameController.SpeedState.PUNISHING);
        player.Expect(Route.CurrentSpeed < 1);
        player.Wait(0.2f);
        player.Look("A mine goes off");
        player.Expect(BasicCameraController.Instance.ShakeOffset != 0);
    });

    /// <summary>Passes through every gate.</summary>
    private static void Slalom(Story story, int difficulty, bool upright = false, bool bagIsFull = false) =>
        Sail(story, journey: 0, BestChest, player =>
        {
            // The row is looked up afresh each time. SteerPast returns only when the gate is
            // behind the boat, so the next lookup moves on, and the loop ends when nothing is left
            // ahead.
            while (RowAhead() is [var gate, ..])
                SteerPast(player, gate, (int)gate.LanePosition);
        }, difficulty, upright, bagIsFull);

    /// <summary>In each row of mines, keeps to the lane nearest the boat that will be clear of them when the boat gets there.</summary>
    private static void Mines(Story story, int difficulty) => Sail(story, journey: 2, BestChest, player =>
    {
        while (RowAhead() is [var mine, ..] row)
        {
            var mines = row.ConvertAll(LaneWhenPassed);
            // The distance from a lane to the closest mine in the row: with mines at 0 and 1, lane
            // -1 has room 1 and lane 0 has none.
            float Room(int lane) => mines.Min(other => Math.Abs(other - lane));
            // Lanes -1, 0 and 1, nearest to the boat first; from lane 1 the order is 1, 0, -1, so
            // the boat moves no further than it needs to.
            var lanes = Enumerable.Range(-1, 3).OrderBy(lane => Math.Abs(lane - Lane)).ToList();
            // Find answers 0 when no lane is clear, and 0 is also the middle lane, so its room is
            // tested again before it is trusted. If it fails, the lane with the most room is
            // taken.
            SteerPast(player, mine, lanes.Find(lane => Room(lane) >= MineRoom) is var free && Room(free) >= MineRoom ? free : lanes.MaxBy(Room));
        }
    }, difficulty);

    /// <summary>Where a mine will be across the path when the boat comes level with it: a drifting one swings from side to side.</summary>
    private static float LaneWhenPassed(NearBoatObjectData mine)
    {
        // A mine that does not swing from side to side is passed where it lies now.
        if (mine.nearBoatElement is not { ActiveMovementPattern: BaseNearBoatElement.MovementPattern.MoveLeftRight } drifting)
            return mine.LanePosition;

        // Unrolls the swing onto a line: adding 1 turns the range -1 to 1 into 0 to 2, and the way
        // still to sail is added in the direction of drift. From 0.5, drifting right with 1 to go,
        // that gives 2.5.
        var swing = drifting.LeftRightPercentage + 1
            + drifting.MovementDirection * BaseNearBoatElement.SwingPerBoatSpeed * (mine.DistanceAlongSpline - Route.DistanceAlongPath);
        // A full swing there and back measures 4. C# keeps the sign of a negative remainder, so 4
        // is added and the remainder taken again: -0.5 becomes 3.5.
        var bounced = (swing % 4 + 4) % 4;
        // The second half of the swing is the way back, so it is mirrored: 2.5 becomes 1.5, and
        // taking off 1 gives 0.5 across the path.
        return (bounced > 2 ? 4 - bounced : bounced) - 1;
    }

    /// <summary>Sails the player's first, second or third journey. With no chest given, any but the best will do.</summary>
    private static void Sail(
        Story story, int journey, int? chest, Action<Player> play, int difficulty = 0, bool upright = false, bool bagIsFull = false) =>
        SeaPlaythroughs.AtSea(story, player =>
    {
        // The journey number is all that tells the three games apart here, so it has to be stored
        // before a game is drawn below.
        SaveDataManager.Instance.SetEventKey(SailingActivityController.JourneysEventKey, journey);
        if (difficulty > 0)
        {
            // Keeps the drawn game and changes only its difficulty, then stores it for the
            // crossing from the home island to Gull Rock.
            var harder = SailingActivityController.GetRandomMinigame(0, null) with { difficultyValue = difficulty };
            SailingObjectModificationManager.Instance.SaveJourneyMinigame(MapDataManager.HomeIslandId, GullRock, harder);
        }

        while (bagIsFull && InventoryManager.Instance.IsSpaceInInventory(Bag))
            InventoryManager.GiveItem(Kelp, null, 0, showGoingToInventory: false);
        // Counted once the bag is filled, so that a prize squeezed in would show as a difference.
        var carried = Carried();

        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.StartGame(player, upright: upright, bagIsFull: bagIsFull);
        // Collected before play, while the finish gate is still among the active objects; the
        // check after the end needs the scene objects themselves.
        var gates = Voyage.GetActiveSeaObjects().Where(data => data.CullOncePassed).Select(data => data.sceneObject).ToList();
        play(player);
        // A callback may return long before the finish, as those that sit idle do, so the rest of
        // the voyage runs out here.
        player.WaitFor(() => IsOver, seconds: 90);
        player.Wait(2.6f);
        player.Look("The results");
        player.Expect(!gates.Any(gate => gate.Exists), "the finish gate has gone from in front of the camera");
        player.WaitFor(Results);
        var won = SailingConclusionScreen.Instance.SuccessLevel;
        // A null chest accepts levels below 3; a given one has to match exactly, so 0 means that
        // nothing better was won either.
        player.Expect(chest is null ? won < BestChest : won == chest, $"chest {won}, for {Game.CurrentScore} against {Game.MaxScore}");
        if (bagIsFull)
        {
            player.Look("A prize with no room for it");
            player.Expect(player.Sees("Your bag is full") && !player.Sees("make it bigger"), "the bag's counter says so, and nothing asks");
            player.Expect(Carried(), carried);
        }

        SeaPlaythroughs.GoAshore(player, GullRock, byKey: true);
        player.Expect(SaveDataManager.Instance.GetEventKey(SailingActivityController.JourneysEventKey), journey + 1);
    });

    private static int Carried() => InventoryManager.Instance.GetInventoryCollection(Bag)?.items?.Count ?? 0;

    /// <summary>Whatever covers the voyage, the menu or the question whether to leave, holds it still until it goes.</summary>
    private static void Freeze<T>(Player player, Action cover, Action uncover, Func<T> state)
    {
        cover();
        // The cover gets a second to come up before the first reading. The two states are compared
        // by value, so T needs value equality, as a tuple has.
        player.Wait(1);
        var frozen = state();
        player.Wait(1);
        player.Expect(state(), frozen);
        uncover();
        player.Wait(0.5f);
    }

    /// <summary>The gate, or the mines, that the boat comes to next.</summary>
    private static List<NearBoatObjectData> RowAhead() => Voyage.GetActiveSeaObjects()
        .Where(data => data.DistanceAlongSpline > Route.DistanceAlongPath && data.ObjectDefinition.ObjectType != SeaObjectDefinition.SeaObjectType.StaticTarget)
        .GroupBy(data => data.DistanceAlongSpline).MinBy(row => row.Key)?.ToList() ?? [];

    private static void SteerPast(Player player, NearBoatObjectData mark, int lane)
    {
        // A positive change means lanes to the right. Going from -1 to 1 gives 2, and so two drags
        // of a quarter of the screen's width, each starting from the middle.
        var (middle, change) = (new Vector2(Screen.Width, Screen.Height) / 2, lane - Lane);
        for (var drag = 0; drag < Math.Abs(change); drag++)
            player.Drag(middle, middle + new Vector2(Math.Sign(change) * Screen.Width / 4f, 0), seconds: 0.1f);
        player.Expect(Lane, lane);
        // Waits until the mark is 0.6 behind, so that the next change of lane cannot begin while
        // the boat is still passing it.
        player.WaitFor(() => Route.DistanceAlongPath > mark.DistanceAlongSpline + 0.6f);
    }

    /// <summary>
    /// Works only in the target game, as the cast throws in the others. A target without data
    /// matches neither true nor false and is left out; distance is measured from the world's
    /// origin.
    /// </summary>
    private static SailingTargetObject? NearestTarget(bool wanted) => ((TargetPracticeMinigameController)Game).CurrentTargets
        .Where(target => target.OkToHit && target.Data?.SupposedToHit == wanted).MinBy(target => target.Transform.Position.Length());

    private static void Shoot(Player player, SailingTargetObject target)
    {
        // Viewport points are fractions of the screen, the same measure that TapScreen takes.
        var point = BasicCameraController.Instance.MainCamera.WorldToViewportPoint(target.GetAimPosition());
        player.TapScreen(point.X, point.Y);
    }
}
