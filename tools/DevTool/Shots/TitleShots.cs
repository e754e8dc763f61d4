/*
 * Supplies the full-screen shots of the title and of the world loading cards. The list only pairs
 * names with arranging functions; the scenes are built when a shot's function is run with its
 * host.
 */
using Quillhaven.Kelpmoor.DevTool.Samples;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The title screen at each time of day, and the loading cards.</summary>
internal sealed class TitleShots : IShotSource
{
    private static readonly (string Name, float Hour)[] Times = [("morning", 7.2f), ("day", 12), ("evening", 18), ("night", 23)];

    public IEnumerable<Shot> Shots =>
    [
        .. Times.Select(time => new Shot($"Title/{time.Name}", host => ShowTitle(host, time.Hour)) { FillsScreen = true }),
        .. LoadingScreen.WorldLoadingScreens.Select(card =>
            new Shot($"Cards/{card.TextureName}", host => ShowCard(host, card)) { FillsScreen = true }),
    ];

    private static void ShowTitle(TestHost host, float hour)
    {
        // Adding 24 hours keeps the advance positive whatever the time is now. At 15:00, a target
        // of 7.2 advances 16.2 hours, to 07:12 the next day.
        host.Clock.Advance(TimeSpan.FromHours(24 + hour) - Clock.LocalNow.TimeOfDay);
        InterfaceStage.Show(Resources.Load<SceneObject>(TitleLoadingScreenController.TemplateName()).CloneDormant());
        TitleLoadingScreenController.Instance.ShowProgress(1);
        host.Step();
    }

    private static void ShowCard(TestHost host, LoadingScreenData card)
    {
        // The translations must be loaded before GetKeyValue looks up the card's label below.
        SceneObject.Create("Translations").AddComponent<TranslationsDataManager>().LoadData();
        InterfaceStage.Show(Resources.Load<SceneObject>(LoadingScreen.TemplateName()).CloneDormant());
        // The screen is stepped once before its picture and text are replaced, and again
        // afterwards with the card's own content.
        host.Step();

        var screen = LoadingScreen.Instance;
        screen.SceneObject.SetActive(true);
        screen.LoadingImage.Texture = Resources.Load<Texture>(card.TexturePath);
        screen.LoadingText.Value = TranslationsDataManager.GetKeyValue(card.LabelKey);
        host.Step();
    }
}
