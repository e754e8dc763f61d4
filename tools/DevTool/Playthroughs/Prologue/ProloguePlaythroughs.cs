namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Prologue;

/// <summary>A new player's first minutes.</summary>
internal static class ProloguePlaythroughs
{
    public const string FirstWords = "I wasn't asleep";

    private static GameStateManager State => GameStateManager.Instance;

    [Playthrough("prologue")]
    private static void FromAnEmptyFolder(Story story)
    {
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            WakeTheGuide(player);
            SignOn(player, "Marlow");
            WatchTheSlides(player);
        });
    }

    private static void WakeTheGuide(Player player)
    {
        player.WaitUntilGone(Player.TitleScreen);
        player.Wait(4);
        player.TapScreen();
        player.Wait(3);
        for (var i = 0; i < 40 && State.IsPlayingPrologue; i++)
        {
            player.TapScreen();
            player.Wait(3);
        }
        player.Wait(10);
    }

    private static void SignOn(Player player, string name) { }

    private static void WatchTheSlides(Player player) { }
}
