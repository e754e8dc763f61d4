/*
 * Makes a shot of each template under "UGUI/" and of each kit sample, without starting the game.
 * Show strips a dormant copy of a template of its game components, fills empty texts, loads the
 * translations and only then wakes it. Samples are built in code and go straight to the stage.
 */
using Quillhaven.Kelpmoor.DevTool.Samples;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The interface templates, as they look before the game fills them in, and the samples of the kit.</summary>
internal sealed class InterfaceShots : IShotSource
{
    private const string StandInText = "Text 123";

    public int Priority => -1;

    public IEnumerable<Shot> Shots =>
    [
        .. Resources.PathsOf<SceneObject>("UGUI/").Select(path =>
            new Shot(path, host => Show(Resources.Load<SceneObject>(path), host)) { FillsScreen = true }),
        Sample("Bag", KitSamples.Bag),
        Sample("Popup", KitSamples.Popup),
        Sample("Controls", KitSamples.Controls),
        Sample("Icons", KitSamples.Icons),
    ];

    /// <summary>Shows a template with its English texts, and without the components that would need the running game.</summary>
    public static void Show(SceneObject template, TestHost host)
    {
        var subject = template.CloneDormant();
        // The components go at once, while the copy is dormant, so that none is left to wake when
        // it is made active below.
        foreach (var component in subject.GetComponentsInChildren<Component>(includeInactive: true).Where(NeedsTheGame))
            component.DestroyImmediate();
        foreach (var text in subject.GetComponentsInChildren<Text>(includeInactive: true).Where(text => text.Value == ""))
            text.Value = StandInText;

        // The translations are loaded before the copy wakes, so its translated texts can find
        // them.
        SceneObject.Create("Translations").AddComponent<TranslationsDataManager>().LoadData();
        subject.SetActive(true);
        InterfaceStage.Show(subject);
        host.Step();
    }

    /// <summary>
    /// Components from the engine's own assembly stay; of the others, only those that draw, lay
    /// out, take input or translate do.
    /// </summary>
    private static bool NeedsTheGame(Component component) => component.GetType().Assembly != typeof(Component).Assembly
        && component is not (Graphic or LayoutGroup or Selectable or TranslatedText or QVScrollBar);

    private static Shot Sample(string name, Func<SceneObject> build) => new($"Kit/{name}", Arrange(build)) { FillsScreen = true };

    private static Action<TestHost> Arrange(Func<SceneObject> build) => host =>
    {
        InterfaceStage.ShowSample(build());
        host.Step();
    };
}
