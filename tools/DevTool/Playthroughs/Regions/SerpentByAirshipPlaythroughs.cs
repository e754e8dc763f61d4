/*
 * Plays the journey to the serpent with the airship taking over during the sailing game, then
 * fights the serpent from where the boat was set down. The playthrough stores an easy slalom for
 * the journey, starts it, confirms the skip, and waits for the serpent to rise. It then checks
 * that the camera shows the boat, and shoots until the serpent sinks and the map can be used
 * again.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Regions;

/// <summary>A player who leaves the way to the serpent to the airship still gets a fight they can win.</summary>
internal static class SerpentByAirshipPlaythroughs
{
    private const int ReefSerpent = 40;

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;
    private static AirShipController Airship => AirShipController.Instance;

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the picture, and a positive Z lies in front of
    /// the camera. Without the Z test, a point behind the camera could pass.
    /// </summary>
    private static bool BoatInView()
    {
        var seen = Camera.Main!.WorldToViewportPoint(BoatMotionController.Instance.Transform.Position);
        return seen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };
    }

    [Playthrough("serpent-by-airship")]
    private static void SerpentByAirship(Story story)
    {
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            // Stored before the game starts, and from whichever island the save is at.
            SailingObjectModificationManager.Instance.SaveJourneyMinigame(SaveDataManager.Instance.IslandId, ReefSerpent, new(CourseType.Slalom, 0));
            player.Scroll(-1);
            player.WaitFor(() => Sea.ZoomLevel == Sea.MaxZoom);
            SeaPlaythroughs.StartGame(player, ReefSerpent);
            player.Tap("Airship");
            player.WaitFor(TranslationsDataManager.GetKeyValue("ui/skip_mid_minigame_confirm"));
            player.Tap("Yes");
            player.WaitFor(() => Airship.BoatAttached, seconds: 10);

            var serpent = SeaSceneBuilder.Instance.GetSeaObject(ReefSerpent)!.GetComponentInChildren<SeaMonsterBase>()!;
            // The longer limit has to cover the rest of the flight and the serpent's rise.
            player.WaitFor(() => serpent.MonsterActive && BoatPathController.Instance.RotationAngleRate > 0.1f, seconds: 60);
            player.Wait(2);
            player.Look("The serpent rises beside the boat that the airship set down");
            player.Expect(Sea.IsInBoatView, "the view is down by the boat");
            player.Expect(BoatInView(), "the boat is in the picture");
            // Ten shots at most, so a serpent that does not sink ends in a failed check and not an
            // endless loop.
            for (var shot = 0; shot < 10 && !serpent.Defeated; shot++)
            {
                player.TapScreen(0.5f, 0.6f);
                player.Wait(SailingActivityController.DEFAULT_RELOAD_TIME);
            }

            player.Expect(serpent.Defeated, "three shots sink the serpent");
            player.WaitFor(() => !Sea.IsInBoatView && BoatPathController.Instance.ActiveJourneyState == BoatPathController.JourneyState.Idle, seconds: 10);
            player.WaitFor(() => MainMenuController.Instance.ContextButtonActive);
        });
    }
}
