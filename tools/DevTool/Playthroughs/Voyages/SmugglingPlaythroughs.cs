using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The smuggling run, past the harbour watch's searchlights.</summary>
internal static class SmugglingPlaythroughs
{
    private const string CaughtWords = "Caught you!";

    /// <summary>The parcel that a smuggling run carries.</summary>
    internal const int SealedParcel = 1010;

    private static AvoidSecurityMinigameController Run => (AvoidSecurityMinigameController)Minigame;

    /// <summary>Sitting in the middle lane, the boat is seen three times; the watch takes the cargo and the airship flies it on.</summary>
    [Playthrough("voyage-smuggling-caught")]
    private static void CaughtInTheLights(Story story) => SailWithAParcel(story, Caught);

    /// <summary>Lane by lane out of the lights, the boat reaches Gull Rock with the parcel still aboard and the errand still open.</summary>
    [Playthrough("voyage-smuggling-slipped")]
    private static void SlippedPastTheWatch(Story story) => SailWithAParcel(story, player =>
    {
        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.StartGame(player);
        player.Expect(Run.SecurityGroups.Count > 2, "posts stand along the way");
        SlipPastTheWatch(player);
        SeaPlaythroughs.WaitToLand(player, GullRock);
        player.Expect(DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem), "the parcel is still to hand over");
    });

    /// <summary>
    /// Closing the game in the middle of a run past the watch is no way round it: the boat starts again docked at home, with the
    /// voyage's fuel back in the tank.
    /// </summary>
    [Playthrough("voyage-smuggling-called-off")]
    private static void CalledOffAtARestart(Story story)
    {
        SailWithAParcel(story, player =>
        {
            var fuel = GameStateManager.Instance.AmountFuel;
            SeaPlaythroughs.StartGame(player);
            player.WaitFor(() => BoatPathController.Instance.DistanceAlongPath > 5);
            player.Expect(GameStateManager.Instance.AmountFuelRoundedDown, (int)fuel - FuelRules.VoyageCost);
            player.Remember("fuel", fuel);
        });
        story.Launch(player =>
        {
            player.WaitFor(() => Player.IsPlaying);
            player.Expect(SaveDataManager.Instance.GetActiveJourneyState(), JourneyState.DockedByIsland);
            player.Expect(SaveDataManager.Instance.IslandId, MapDataManager.HomeIslandId);
            player.Expect(GameStateManager.Instance.AmountFuel, player.Recall<float>("fuel"));
        });
    }

    /// <summary>From home, to the sea map, with a parcel aboard for Gull Rock.</summary>
    private static void SailWithAParcel(Story story, Action<Player> atSea)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
            (save.ActiveDialogueData ??= new()).ActiveDialogue.Add(SmugglingMission());
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            atSea(player);
        });
    }

    /// <summary>Someone at home has asked for a parcel to be slipped into Gull Rock.</summary>
    private static DialogueData SmugglingMission()
    {
        var mission = new DialogueData
        {
            MissionClass = (int)MissionClassType.MissionProcedural,
            SourceObject = new() { IslandId = MapDataManager.HomeIslandId },
            TargetObjects = [new() { IslandId = GullRock, uid = 1 }],
            Accepted = true,
            id = 9001,
        };
        mission.SetRequirement(DialogueRequirementType.ReqSmuggleItem, [GullRock, SealedParcel]);
        return mission;
    }

    /// <summary>Seconds ahead that the steering looks for a light in each lane, and between its looks.</summary>
    private const float LookAhead = 1.6f, LookEvery = 0.05f, LaneChangeSeconds = 0.35f, StaleSeconds = 0.25f;

    /// <summary>How near a light or a post may come, along the way and across it, before it sees the boat; a little wider than it is.</summary>
    private const float ReachAlong = 1.25f, ReachAcross = 0.8f;

    /// <summary>
    /// Keeps out of every light the whole way, as a careful player does: each light is watched for a moment to see where it is going,
    /// and the boat moves, in time, to a lane that no light will cross while it passes.
    /// </summary>
    internal static void SlipPastTheWatch(Player player)
    {
        var (run, seen) = (Run, new Dictionary<SceneObject, (Vector3 Where, float When)>());
        while (Voyage.MinigameController == run && run.ActivityActive && run.CurrentScore < AvoidSecurityMinigameController.MAX_NUM_SIGHTINGS_ALLOWED)
        {
            var watch = Watch(run, seen);
            var best = Enumerable.Range(-1, 3).OrderByDescending(lane => FirstSighting(watch, lane, lane == Lane ? 0 : LaneChangeSeconds))
                .ThenBy(lane => Math.Abs(lane - Lane)).First();
            if (best != Lane && !BoatMotionController.Instance.ChangingLane
                && FirstSighting(watch, best, LaneChangeSeconds) > FirstSighting(watch, Lane, 0))
                SteerTo(player, best);
            else
                player.Wait(LookEvery);
        }

        player.Expect(run.CurrentScore < AvoidSecurityMinigameController.MAX_NUM_SIGHTINGS_ALLOWED, $"the watch saw the boat {run.CurrentScore} times");
    }

    /// <summary>Where a light is across and along the way from the boat, and how it moves: straight, or round a post.</summary>
    private readonly record struct Light(Vector2 At, Vector2 Velocity, Vector2? Centre, float Turn);

    /// <summary>Every live light and post, in the boat's frame: across the way (right positive) and along it (ahead positive).</summary>
    private static List<Light> Watch(AvoidSecurityMinigameController run, Dictionary<SceneObject, (Vector3 Where, float When)> seen)
    {
        var (frame, now) = (BoatFrame(), Time.Elapsed);
        var lights = new List<Light>();
        foreach (var group in run.SecurityGroups.Where(group => group.Active))
        {
            Vector2? centre = group.Kind == AvoidSecurityMinigameController.SecurityLightType.CENTER_LIGHT && group.Post.Exists
                ? frame(group.Post.Transform.LocalPosition) : null;
            if (group.Post.Exists)
                lights.Add(Moving(seen, group.Post.SceneObject, frame, now, null));
            lights.AddRange(group.Lights.Where(light => light.Exists).Select(light => Moving(seen, light.SceneObject, frame, now, centre)));
        }

        return lights;
    }

    private static Light Moving(Dictionary<SceneObject, (Vector3 Where, float When)> seen, SceneObject thing, Func<Vector3, Vector2> frame, float now,
        Vector2? centre)
    {
        var where = thing.Transform.LocalPosition;
        var at = frame(where);
        var (velocity, turn) = (Vector2.Zero, 0f);
        // A light last seen long ago may be the same object come back from its pool for another post, and tells nothing of this one.
        if (seen.TryGetValue(thing, out var last) && now - last.When is > 0.001f and < StaleSeconds and var elapsed)
        {
            var before = frame(last.Where);
            velocity = (at - before) / elapsed;
            if (centre is { } middle)
                turn = Scalar.DeltaAngle(Bearing(before - middle), Bearing(at - middle)) / elapsed;
        }

        seen[thing] = (where, now);
        return new(at, velocity, centre, turn);
    }

    /// <summary>The seconds until any light reaches the lane's boat, or past the look ahead when none will; a move costs a moment.</summary>
    private static float FirstSighting(List<Light> lights, int lane, float moving)
    {
        var (speed, across) = (Route.CurrentSpeed, lane * SailingActivityController.LANE_WIDTH);
        for (var ahead = 0f; ahead <= LookAhead; ahead += LookEvery)
        {
            var boat = new Vector2(ahead < moving ? Lane * SailingActivityController.LANE_WIDTH : across, speed * ahead);
            if (lights.Any(light => Sees(light, ahead, boat)))
                return ahead;
        }

        return LookAhead + 1;
    }

    private static bool Sees(Light light, float ahead, Vector2 boat)
    {
        var at = light.Centre is { } middle
            ? middle + Turned(light.At - middle, light.Turn * ahead)
            : Swept(light.At + light.Velocity * ahead);
        return Math.Abs(at.X - boat.X) < ReachAcross && Math.Abs(at.Y - boat.Y) < ReachAlong;
    }

    /// <summary>A light that sweeps across the lanes turns back at the outer ones.</summary>
    private static Vector2 Swept(Vector2 at)
    {
        var edge = SailingActivityController.LANE_WIDTH;
        if (Math.Abs(at.X) <= edge * 1.01f)
            return at;
        var past = Math.Abs(at.X) - edge;
        return at with { X = Math.Sign(at.X) * Math.Max(edge - past, -edge) };
    }

    private static float Bearing(Vector2 offset) => float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));

    private static Vector2 Turned(Vector2 offset, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    /// <summary>
    /// The boat's frame: the middle lane at the boat's place along the way, across to the right and along ahead, for a point in the
    /// map units that the path and everything on it are laid out in.
    /// </summary>
    private static Func<Vector3, Vector2> BoatFrame()
    {
        var frame = PathFrame.At(Route.DistanceAlongPath);
        return point => new(Vector3.Dot((point - frame.Centre).WithY(0), frame.Right), Vector3.Dot((point - frame.Centre).WithY(0), frame.Forward));
    }

    /// <summary>From the sea map, with a smuggling mission to Gull Rock under way.</summary>
    internal static void Caught(Player player)
    {
        player.Expect(DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem));
        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.StartGame(player);
        player.Expect(Run.SecurityGroups.Count > 2, "posts stand along the way");
        player.Expect(!Run.AllowSkip && !Run.ShowConclusionScreen);
        player.WaitFor(() => Run.CurrentScore == 1, seconds: 60);
        player.Wait(0.3f);
        player.Look("Seen by a searchlight");
        player.Expect(!Voyage.DialogueActive, "one sighting lets the run go on");
        player.WaitFor(CaughtWords, seconds: 90);
        player.Expect(Run.CurrentScore, 3f);
        player.Look("Caught");
        player.WaitFor(TranslationsDataManager.GetKeyValue("minigame/failed_smuggle"));
        player.WaitFor(() => !SpeechBubbleController.Instance.TextAnimating);
        player.TapScreen(0.5f, 0.5f);
        player.WaitFor(() => AirShipController.Instance.BoatAttached, seconds: 10);
        player.Look("The airship lifts the boat away from the watch");
        SeaPlaythroughs.WaitToLand(player, GullRock);
        player.Expect(!DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem), "the mission is gone");
    }
}
