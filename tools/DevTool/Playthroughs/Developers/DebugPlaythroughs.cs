/*
 * Plays one story through the developers' tools: it launches with the debug screens switched on,
 * passes the start switch, then opens the debug screen from the settings and checks that its
 * buttons change the weather and the level.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Daylight;
using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Developers;

/// <summary>The developers' screens, which only their launch setting brings.</summary>
internal static class DebugPlaythroughs
{
    [Playthrough("debug-screens")]
    private static void DebugScreens(Story story)
    {
        story.StartFrom("PrologueSkipped");
        // The handler is added to Preparation, so others already there still run, and the copy
        // made by "with" changes only DebugScreens.
        story.Preparation += () => LaunchSettings.Current = LaunchSettings.Current with { DebugScreens = true };
        story.Launch(player =>
        {
            // The start switch shows the mode, and waits to be told to start.
            player.WaitFor("Start-up");
            player.Expect(InitialisationDebugScreen.Instance.m_OnlineOfflineToggles[1].IsOn);
            player.Tap("Start");
            player.GetToTheInterface();

            ScreensController.Instance.SelectScreen(ScreenType.SettingsScreen);
            player.WaitForScreen(ScreenType.SettingsScreen);
            player.Tap("Debug");
            player.WaitForScreen(ScreenType.DebugScreen);
            player.WaitFor("Island id : " + SaveDataManager.Instance.IslandId);

            player.Tap("Heavy rain");
            player.WaitFor(() => EnvironmentManager.Instance.ActiveWeatherType == EnvironmentManager.WeatherType.Rainy);
            player.Tap("Clear");
            player.WaitFor(() => EnvironmentManager.Instance.ActiveWeatherType == EnvironmentManager.WeatherType.Clear);

            // The level is read before the tap, so the check holds for whatever level the save
            // starts at: from 4 it expects 5.
            var level = SaveDataManager.Instance.ActiveXPLevel;
            player.Tap("Next level");
            player.Expect(SaveDataManager.Instance.ActiveXPLevel, level + 1);
            player.CloseScreen();
        });
    }
}
