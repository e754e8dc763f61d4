/*
 * Turns each method marked with GameShotAttribute into a shot that plays the game from the save it
 * names. Play launches a story whose callback sizes the window, reaches the interface, runs the
 * marked method, lets the screen settle and captures it. The picture comes back through a captured
 * variable, as the story itself returns only a failure or null.
 */
using Quillhaven.Kelpmoor.Platform;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Pictures taken inside the running game, one for each <see cref="GameShotAttribute"/>.</summary>
internal sealed class GameShots : IShotSource
{
    private const float SecondsToSettle = 1;

    public IEnumerable<Shot> Shots => Registry.Of<GameShotAttribute, Action<Player>>().Select(shot =>
        new Shot($"Game/{shot.Entry.Name}", _ => { })
        {
            // The empty action above arranges nothing: the work is done in Capture, which starts a
            // whole game.
            NeedsOwnProcess = true,
            FillsScreen = true,
            Capture = (size, language) => Play(shot.Entry.Save, shot.Run, size, language),
        });

    private static Texture Play(string save, Action<Player> arrange, WindowSize size, string language)
    {
        Texture? picture = null;
        var story = new Story();
        story.StartFrom(save);
        story.Launch(player =>
        {
            player.ResizeWindow(size.Width, size.Height);
            player.GetToTheInterface();
            arrange(player);
            player.Wait(SecondsToSettle);
            picture = Graphics.CaptureScreen();
        });

        var folder = Directory.CreateTempSubdirectory("kelpmoor-shot-");
        var options = new PlayOptions(folder.FullName, null, InWindow: false, TextWriter.Null, SystemLanguage: language, DrawsEveryFrame: true);
        var failure = new Launch(story, 0, options).Play();
        // A run can end without a failure and still leave no picture, so both are checked.
        if (failure is not null || picture is null)
            throw new PlaythroughException(failure ?? "No picture was taken.");
        folder.Delete(recursive: true);
        return picture;
    }
}
