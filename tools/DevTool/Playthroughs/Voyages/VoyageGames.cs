namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>Sails a journey to Gull Rock with a given game stored for it, as a player who has been given that game would.</summary>
internal static class VoyageGames
{
    public const int GullRock = 2, BestChest = 3;

    private const string Ashore = "Click to go ashore";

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
            SeaPlaythroughs.StartGame(player);
            player.Expect(Voyage.ActiveMinigameDef.courseType, course);
            play(player);
            player.WaitFor(() => IsOver, seconds: 120);
            if (!results)
                return;

            player.Wait(2.6f);
            player.Look("The results");
            player.WaitFor(Ashore);
            var won = SailingConclusionScreen.Instance.SuccessLevel;
            player.Expect(chest is null ? won < BestChest : won == chest, $"chest {won}, for {Minigame.CurrentScore} against {Minigame.MaxScore}");
            SeaPlaythroughs.GoAshore(player, GullRock, byKey: true);
        });

    /// <summary>Clicks where a point of the world is on the screen.</summary>
    public static void TapAt(Player player, Vector3 point)
    {
        var seen = BasicCameraController.Instance.MainCamera.WorldToViewportPoint(point);
        player.TapScreen(seen.X, seen.Y);
    }

    public static bool InView(Vector3 point) =>
        BasicCameraController.Instance.MainCamera.WorldToViewportPoint(point) is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f };

    /// <summary>Drags across the middle of the screen, one lane a drag.</summary>
    public static void SteerTo(Player player, int lane)
    {
        var (middle, change) = (new Vector2(Screen.Width, Screen.Height) / 2, lane - Lane);
        for (var drag = 0; drag < Math.Abs(change); drag++)
            player.Drag(middle, middle + new Vector2(Math.Sign(change) * Screen.Width / 4f, 0), seconds: 0.1f);
    }
}
