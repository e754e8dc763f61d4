/*
 * Plays a damaged save inside the child process and judges how the game took it. Play listens to
 * the log and looks at the popup and the kept copy after each frame, while PlayOn steers the game
 * through questions and error screens until a save has played long enough. The verdict is printed
 * as a marker that SaveFuzzCase looks for in the child's output.
 */
namespace Quillhaven.Kelpmoor.DevTool.Fuzzing;

/// <summary>The launch of one case, on a folder that <see cref="SaveFuzzCase"/> has made.</summary>
internal static class SaveFuzzStory
{
    /// <summary>Times the game may stop on the error screen before the case fails: once for each load that the copy waits for.</summary>
    private const int MostStops = LocalSaveFile.ResetsBeforeFallingBack;

    /// <summary>
    /// A round is one stop, one set of questions or one spell of play, so this bounds the loop if
    /// the game keeps going round.
    /// </summary>
    private const int MostRounds = 12;

    /// <summary>
    /// Two seconds past the time after which a save is trusted, so that HasPlayed can have turned
    /// true when it is asked.
    /// </summary>
    private const float PlaySeconds = SaveDataManager.SecondsToPlayBeforeTrusted + 2;

    /// <summary>
    /// Parts of log messages, matched with their case. If the game's wording changes, a fallback
    /// goes unnoticed here.
    /// </summary>
    private static readonly string[] FallBackWarnings = ["opened but did not play", "could not be read"];

    public static Story Of()
    {
        var story = new Story();
        story.Launch(Play);
        return story;
    }

    private static string SavePath => Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);

    private static void Play(Player player)
    {
        var file = LocalSaveFile.For(SavePath);
        // Read before the game is played, as the measure for each later frame.
        var copy = File.ReadAllBytes(file.PreviousPath);
        var (fellBack, told) = (false, false);
        void Note(LogEntry entry) => fellBack |= FallBackWarnings.Any(entry.Message.Contains);
        Log.Written += Note;
        player.AfterEachFrame(() =>
        {
            // Kept once true, since the popup may be closed again before the end.
            told |= ErrorMessagePopup.Instance.Exists && ErrorMessagePopup.Instance.IsOpen;
            if (!file.HasPlayed && !File.ReadAllBytes(file.PreviousPath).AsSpan().SequenceEqual(copy))
                throw new PlaythroughException("The copy that played was written over before the save had played.");
        });

        var faulted = player.TolerateFaults(() => PlayOn(player, file));
        Log.Written -= Note;
        // The two expectations work together: a fault requires a fallback, and a fallback requires
        // a word to the player. A fallback without a fault passes if the player was told.
        player.Expect(!faulted || fellBack, "a fault was met, and the game did not fall back to the copy");
        player.Expect(!fellBack || told, "the game fell back to the copy without a word to the player");
        Console.WriteLine(fellBack ? SaveFuzzCase.FellBack : SaveFuzzCase.Played);
    }

    /// <summary>Plays until the save has played a while, answering the first questions and trying again after a stop.</summary>
    private static void PlayOn(Player player, LocalSaveFile file)
    {
        var stops = 0;
        for (var round = 0; round < MostRounds; round++)
        {
            player.WaitFor(() => Player.IsPlaying || IsAsking || IsStopped, 90);
            if (IsStopped)
            {
                // Counted before comparing, so exactly MostStops stops are let through and the
                // next one fails.
                player.Expect(++stops <= MostStops, "the game stops no more often than it takes to fall back");
                player.Tap("Try again");
                continue;
            }

            if (IsAsking)
            {
                player.GetPastFirstRunQuestions();
                continue;
            }

            player.Wait(PlaySeconds);
            // Asked again after the wait, as the game may have stopped meanwhile; the next round
            // then deals with that.
            if (Player.IsPlaying && file.HasPlayed)
                return;
        }

        throw new PlaythroughException("Neither the save nor the copy came to play.");
    }

    private static bool IsAsking => InitialConfirmationScreen.NeedToShow() || Sight.Find("Sign on").Count > 0;

    private static bool IsStopped => ConnectionErrorScreenController.Instance.Exists && ConnectionErrorScreenController.Instance.IsVisible;
}
