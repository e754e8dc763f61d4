namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

// Benchmarks that play the real game through a story.
internal sealed partial class Bench
{
    /// <summary>The scenario that this process measures.</summary>
    public static string Scenario { get; set; } = "";

    /// <summary>Set in a child process that plays one of the launches before the measured one, on the measured launch's data folder.</summary>
    public static (int Index, string Folder)? EarlierLaunch { get; set; }

    /// <summary>Where the measured launch leaves a picture of each step, if anywhere.</summary>
    public static string? ShotsFolder { get; set; }

    /// <summary>
    /// Plays a story with the game's own log lines off, so that its steps can measure the real game. Each launch but the last is
    /// played by a child process, on the same data folder, as a player comes back to the game: off screen, or in the player's
    /// window too when <paramref name="earlierInWindow"/> is set, so that the graphics driver has compiled what they drew, as a
    /// returning player's has. The last is played in the player's window when <paramref name="played"/> is given, after
    /// <paramref name="beforeLastLaunch"/> has had the data folder.
    /// </summary>
    public static void Play(
        Action<Story> describe, PlayedWindow? played = null, Action<string>? beforeLastLaunch = null, bool earlierInWindow = false)
    {
        var story = new Story();
        describe(story);
        if (EarlierLaunch is var (index, earlierFolder))
        {
            PlayLaunch(story, index, earlierFolder, earlierInWindow ? played : null);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("kelpmoor-bench-");
        PlayEarlierLaunches(story.Launches.Count - 1, folder.FullName);
        beforeLastLaunch?.Invoke(folder.FullName);
        PlayLaunch(story, story.Launches.Count - 1, folder.FullName, played, ShotsFolder);
        folder.Delete(recursive: true);
    }

    /// <summary>Plays the first launches of the scenario's story, each in a child process.</summary>
    public static void PlayEarlierLaunches(int count, string folder)
    {
        for (var earlier = 0; earlier < count; earlier++)
        {
            if (ChildProcess.Run(BenchCommand.EarlierLaunchArguments(Scenario, earlier, folder)).ExitCode != 0)
                throw new PlaythroughException($"Launch {earlier + 1} of the story of {Scenario} failed.");
        }
    }

    private static void PlayLaunch(Story story, int index, string folder, PlayedWindow? played, string? shots = null)
    {
        if (shots is not null)
            Directory.CreateDirectory(shots);
        var options = new PlayOptions(folder, shots, InWindow: false, TextWriter.Null, Played: played, DrawsEveryFrame: true);
        if (new Launch(story, index, options).Play() is { } failure)
            throw new PlaythroughException(failure);
    }
}
