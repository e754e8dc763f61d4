/*
 * Breaks the game in two ways, by spoiling its data before the first scene loads and by throwing
 * while it runs, and checks where it ends up. The startup plays hand their damage to
 * Story.Opening; the others go through AtHome and throw once the player is in the game. Faults
 * that a play brings about are declared with ExpectFault, and SoftReset makes a restart count as
 * one, so ExpectReset waits for both the exception and the reset.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Damaged installations and exceptions: each must end in a running game or on the error screen.</summary>
internal static class ErrorPlaythroughs
{
    private const string ResetAlarm = "The game is being reset";
    private const string Leak = "The hull has sprung a leak";
    private const string Announcements = QVAnnouncementsManager.LocalResourcePath;

    private static ConnectionErrorScreenController Screen => ConnectionErrorScreenController.Instance;

    /// <summary>
    /// Gives its text while the game is restarting and null otherwise; Exists is asked first, so
    /// that the manager is not read before there is one.
    /// </summary>
    [Alarm]
    private static string? SoftReset() => GameStateManager.Instance.Exists && GameStateManager.Instance.Restarting ? ResetAlarm : null;

    [Playthrough("start-missing-file")]
    private static void MissingFile(Story story) =>
        BrokenInstallation(story, () => Resources.Unregister("Data/PrizeData"), "Data/PrizeData is missing");

    [Playthrough("start-damaged-file")]
    private static void DamagedFile(Story story) => BrokenInstallation(story, () => Damage("Data/SeaMap"), "Data/SeaMap is damaged");

    [Playthrough("start-loader-throws-then-reconnect")]
    private static void LoaderThrows(Story story)
    {
        BinaryAsset? sound = null;
        story.Opening = Opening(() =>
        {
            // The sound bytes are kept before the damage, so that the same asset can be put back
            // for the second try.
            sound = Resources.Load<BinaryAsset>(Announcements);
            Damage(Announcements);
        });
        story.Launch(player =>
        {
            player.ExpectFault("JsonException", () =>
            {
                player.Tap("Accept");
                player.WaitFor("Try again");
            });
            player.Expect(Screen.ErrorCodeText.Value.Contains("GAME_INITIALISATION_MANAGER"));
            player.ResizeWindow(720, 1280);

            // The file is mended before the tap, so the second try meets good data, now with the
            // network off.
            Replace(Announcements, sound?.Bytes ?? []);
            ((TestHost)GameLoop.Host).IsNetworkAvailable = false;
            player.Tap("Try again");
            player.GetPastFirstRunQuestions();
        });
    }

    [Playthrough("reset-after-an-exception")]
    private static void ResetAfterException(Story story) => AtHome(story, player =>
    {
        // The purse is changed just before the exception, so finding the same amount afterwards
        // shows that the reset kept it.
        GameStateManager.Instance.ModifyNumCoins(7, playAnimation: false, null);
        var coins = GameStateManager.Instance.AmountCoins;
        ExpectReset(player, () =>
        {
            Throw();
            // The title screen is awaited first, because IsPlaying may still be true from before
            // the reset.
            player.WaitFor(Player.TitleScreen);
            player.WaitFor(() => Player.IsPlaying);
        });
        player.Expect(GameStateManager.Instance.AmountCoins, coins);
        player.Expect(!Screen.IsVisible);
    });

    [Playthrough("reset-that-cures-nothing")]
    private static void RecurringException(Story story) => AtHome(story, player =>
    {
        // Throws at each change of game state, so the reset runs into the same exception again.
        static void Recur(GameStateManager.GameState state) => throw new InvalidOperationException(Leak);

        GameStateManager.Instance.AddGameStateChangedDelegate(Recur);
        ExpectReset(player, () =>
        {
            Throw();
            player.WaitFor("Try again");
            // Thrown with the error screen already up; the wait gives another reset time to show
            // itself before ExpectStopped looks for one.
            Throw();
            player.Wait(5);
        });
        ExpectStopped(player);

        // The cause is taken away before the tap, or the new try would end the same way.
        GameStateManager.Instance.RemoveGameStateChangedDelegate(Recur);
        player.Tap("Try again");
        player.WaitFor(() => Player.IsPlaying);
    });

    [Playthrough("reset-that-throws")]
    private static void ExceptionDuringReset(Story story) => AtHome(story, player =>
    {
        ExpectReset(player, () =>
        {
            Throw();
            // Waits until the reset has reached initialisation, so that the second exception falls
            // inside it.
            player.WaitFor(() => GameInitialisationManager.Instance.GameInitialising);
            Throw();
            player.Wait(5);
        });
        ExpectStopped(player);
    });

    private static void BrokenInstallation(Story story, Action breakIt, string problem)
    {
        story.Opening = Opening(breakIt);
        story.Launch(player =>
        {
            player.WaitFor("Try again");
            player.Expect(Screen.ErrorCodeText.Value, "XXX | GAME_INITIALISATION_MANAGER | " + problem);
            // No web request may still be running behind the error screen.
            player.Expect(WebRequest.InFlight, 0);
        });
    }

    private static void AtHome(Story story, Action<Player> play)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.Wait(3);
            play(player);
        });
    }

    /// <summary>
    /// The calls are nested so that both faults, the exception and the reset alarm, are expected
    /// over the same steps.
    /// </summary>
    private static void ExpectReset(Player player, Action steps) => player.ExpectFault(Leak, () => player.ExpectFault(ResetAlarm, steps));

    private static void ExpectStopped(Player player)
    {
        player.Expect(Screen.ActiveScreenMode, ConnectionErrorScreenController.ConnectionErrorScreenMode.ErrorDuringInitialisation);
        player.Expect(Screen.ErrorCodeText.Value.EndsWith(Leak));
        player.Expect(!Player.IsPlaying && !GameStateManager.Instance.Restarting);
        player.Expect(MasterMapDataManager.Instance.ActiveSceneState, MasterMapDataManager.SceneState.Idle);
    }

    /// <summary>
    /// Returns the steps without running them. The damage comes before the scene is loaded, so the
    /// loaders meet it on their first read.
    /// </summary>
    private static Action Opening(Action breakIt) => () =>
    {
        breakIt();
        SceneManager.Load(GameSetup.FirstScene);
    };

    private static void Throw() => Log.Guard(() => throw new InvalidOperationException(Leak));

    /// <summary>
    /// The path stays registered, so the loader finds the file and fails on its content, unlike a
    /// missing one.
    /// </summary>
    private static void Damage(string path) => Replace(path, [0xFF, 0xFF, 0xFF]);

    private static void Replace(string path, byte[] bytes)
    {
        // The old entry goes first, so that the path leads only to the new bytes.
        Resources.Unregister(path);
        Resources.Register(path, () => new BinaryAsset(path, bytes));
    }
}
