namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>Sails a journey to Gull Rock with a given game stored for it, as a player who has been given that game would.</summary>
internal static class VoyageGames
{
    public const int GullRock = 2, BestChest = 3;

    private const string Results = "Click to continue";

    /// <summary>A thing that reaches just past the edge of the picture is clicked at the edge, as a player would.</summary>
    private const float EdgeOfView = 0.01f;

    public static SailingActivityController Voyage => SailingActivityController.Instance;
    public static BoatPathController Route => BoatPathController.Instance;
    public static BaseSailingMinigameController Minigame => Voyage.MinigameController ?? throw new InvalidOperationException("No game is running.");
    public static bool IsOver => !Minigame.ActivityActive;
    public static int Lane => BoatMotionController.Instance.CurrentLane - 1;

    /// <summary>With no chest given, any but the best will do; with <paramref name="results"/> false, the journey arrives without them.</summary>
    public static void Sail(Story story, CourseType course, int difficulty, int? chest, Action<Player> play, bool results = true) =>
        SeaPlaythroughs.AtSea(story, player =>
        {
            SailingObjectModificationManager.Instance.SaveJourneyMinigame(MapDataManager.HomeIslandId, GullRock, new(course, difficulty));
            SeaPlaythroughs.DrawTheSameCourse();
            SeaPlaythroughs.StartGame(player);
            player.Expect(Voyage.ActiveMinigameDef.courseType, course);
            play(player);
            player.WaitFor(() => IsOver, seconds: 120);
            if (!results)
                return;

            player.Wait(2.6f);
            player.Look("The results");
            player.WaitFor(Results);
            player.Expect(SceneManager.FindComponents<SailingTurnControls>().Count == 0, "the turn arrows have gone with the game");
            var won = SailingConclusionScreen.Instance.SuccessLevel;
            player.Expect(chest is null ? won < BestChest : won == chest, $"chest {won}, for {Minigame.CurrentScore} against {Minigame.MaxScore}");
            SeaPlaythroughs.GoAshore(player, GullRock, byKey: true);
        });

    /// <summary>Clicks where a point of the world is on the screen.</summary>
    public static void TapAt(Player player, Vector3 point)
    {
        var seen = BasicCameraController.Instance.MainCamera.WorldToViewportPoint(point);
        player.TapScreen(Scalar.Clamp(seen.X, EdgeOfView, 1 - EdgeOfView), Scalar.Clamp(seen.Y, EdgeOfView, 1 - EdgeOfView));
    }

    public static bool InView(Vector3 point) =>
        BasicCameraController.Instance.MainCamera.WorldToViewportPoint(point) is { Z: > 0, X: > -0.04f and < 1.04f, Y: > 0.02f and < 0.98f };

    /// <summary>Drags across the middle of the screen, one lane a drag.</summary>
    public static void SteerTo(Player player, int lane)
    {
        var (middle, change) = (new Vector2(Screen.Width, Screen.Height) / 2, lane - Lane);
        for (var drag = 0; drag < Math.Abs(change); drag++)
            player.Drag(middle, middle + new Vector2(Math.Sign(change) * Screen.Width / 4f, 0), seconds: 0.1f);
    }

    /// <summary>Turns the camera a quarter at a time by its buttons until the point is ahead of it, then clicks it if it is still there.</summary>
    public static void FaceAndTap(Player player, Func<Vector3> point, Func<bool> stillThere)
    {
        if (InView(point()))
        {
            TapAt(player, point());
            return;
        }

        var off = (Bearing(point()) - Minigame.DesiredButtonCameraYRotate + 540) % 360 - 180;
        if (Math.Abs(off) <= 45)
        {
            player.Wait(0.1f);
            return;
        }

        Turn(player, off > 135 || off < -135 ? "Look behind" : off > 0 ? "Look right" : "Look left");
        if (stillThere() && InView(point()))
            TapAt(player, point());
    }

    /// <summary>The camera turns by its buttons in this long, eased in and out.</summary>
    private const float TurnSeconds = 0.4f;

    private static bool Turning => Math.Abs(Minigame.CameraYRotation - Minigame.DesiredButtonCameraYRotate) > 0.01f;

    /// <summary>
    /// Presses a turn button and times the turn. The tap may land a few frames before the press ends, so the time already turned
    /// is read back from how far the eased turn has gone.
    /// </summary>
    private static void Turn(Player player, string button)
    {
        var from = Minigame.DesiredButtonCameraYRotate;
        player.Tap(button);
        var to = Minigame.DesiredButtonCameraYRotate;
        player.Expect(to != from && (to - from) % 90 == 0, $"the camera turns by {to - from}°");
        var share = (Minigame.CameraYRotation - from) / (to - from);
        var start = Time.Elapsed - TurnSeconds * (share < 0.5f ? MathF.Sqrt(share / 2) : 1 - MathF.Sqrt((1 - share) / 2));
        player.WaitFor(() => !Turning);
        var seconds = Time.Elapsed - start;
        player.Expect(Math.Abs(seconds - TurnSeconds) < 0.04f, $"the camera turns in {seconds:0.00} s");
    }

    /// <summary>Degrees round the boat from its heading, clockwise.</summary>
    public static int Bearing(Vector3 point)
    {
        var heading = (Route.GetPointAlongSpline(Route.DistanceAlongPath + 1) - Route.GetPointAlongSpline(Route.DistanceAlongPath)).WithY(0);
        var angle = float.RadiansToDegrees(MathF.Atan2(point.X, point.Z) - MathF.Atan2(heading.X, heading.Z));
        return SailingTurnControls.CorrectAngleTo360((int)MathF.Round(angle));
    }
}
