using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

/// <summary>The fixed wordings of the screens, in each language that the game speaks.</summary>
internal static class LabelPlaythroughs
{
    private const int GullRock = 2;

    private static readonly GameLanguage[] Languages = [GameLanguage.English, GameLanguage.French];

    /// <summary>Screens whose buttons and titles hold wordings that the game never fills in, each fitted to its longest.</summary>
    private static readonly ScreenType[] Screens =
    [
        ScreenType.CrewScreen, ScreenType.SettingsScreen, ScreenType.AchievementsScreen, ScreenType.DailyRewardScreen, ScreenType.SocialScreen,
        ScreenType.PhotoGalleryScreen,
    ];

    /// <summary>Each wording stands at its size in each language, level and upright: none is shrunk to fit its button.</summary>
    [Playthrough("labels-in-every-language")]
    private static void InEveryLanguage(Story story)
    {
        story.StartFrom("SaveDataProgress1");
        foreach (var language in Languages)
        {
            story.Launch(player =>
            {
                player.GetToTheInterface();
                foreach (var (width, height) in ((int, int)[])[(1280, 720), (720, 1280)])
                {
                    player.ResizeWindow(width, height);
                    foreach (var screen in Screens)
                    {
                        player.Open(screen);
                        player.Look($"the {screen} at {width}x{height}");
                        player.Expect(ShrunkWording(), null);
                        ScreensController.Instance.SelectScreen(ScreenType.GameScreen);
                        player.WaitForScreen(ScreenType.GameScreen);
                    }
                }
            }, language: language.Code);
        }
    }

    /// <summary>The journey menu's choices stand at their size in each language.</summary>
    [Playthrough("labels-at-sea-in-every-language")]
    private static void AtSeaInEveryLanguage(Story story)
    {
        static void WithTheBoat(GameSaveData save) => (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
        story.StartFrom("PrologueSkipped", WithTheBoat);
        foreach (var language in Languages)
        {
            // Each language's launch comes ashore at home, as the first did.
            if (language != Languages[0])
                story.MoveOnTo("PrologueSkipped", WithTheBoat);
            story.Launch(player =>
            {
                player.GoAshore();
                SeaPlaythroughs.Embark(player);
                SeaPlaythroughs.Choose(player, GullRock);
                player.Wait(1.5f);
                player.Look("the journey menu");
                player.Expect(ShrunkWording(), null);
            }, language: language.Code);
        }
    }

    /// <summary>The fixed wordings on the screen drawn smaller than their size, or null when none is.</summary>
    private static string? ShrunkWording()
    {
        var shrunk = SceneManager.FindComponents<TranslatedText>()
            .Select(wording => wording.GetComponent<Text>())
            .Where(text => text is { IsActiveAndEnabled: true, Value.Length: > 0 } && text.Layout.FontSize < text.FontSize)
            .Select(text => $"{text!.Value}, drawn at {text.Layout.FontSize} of {text.FontSize}")
            .ToList();
        return shrunk.Count == 0 ? null : string.Join("; ", shrunk);
    }
}
