using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// A kill of the real executable, in its window on a virtual screen, with its lock on the data folder and its signal handlers:
/// clicked at random, killed outright, then opened again on what it left and closed as the system would close it.
/// </summary>
internal static partial class WindowKill
{
    private const string Opened = "Opened the save written at";
    private const int ClickMilliseconds = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan WriteWatch = TimeSpan.FromSeconds(10);

    public static KillResult Run(KillCase kill, string game, VirtualScreen screen, string beginningFolder, string folder)
    {
        ChapterFolders.Copy(beginningFolder, folder);
        var savePath = Path.Combine(folder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        var dice = new Random(kill.Moves);

        using (var victim = Start(game, screen, folder))
        {
            if (AwaitLog(victim, folder, Opened) is { } problem)
                return Failed(kill, $"The game did not open its save: {problem}");

            KillAtMoment(kill, victim, screen, savePath, dice);
        }

        var wasInWrite = KillCase.Leftovers(folder).Length > 0;
        var (_, outcome) = new LocalSaveFile(savePath).Read();
        if (outcome is LocalSaveOutcome.Restored or LocalSaveOutcome.Lost)
            return Failed(kill, $"The save was damaged ({outcome}).");

        if (Reopen(game, screen, folder) is { } failure)
            return Failed(kill, failure);
        if (KillCase.Leftovers(folder) is [var leftover, ..])
            return Failed(kill, $"The game opened again and left {leftover}, a write's temporary file.");

        return new KillResult(kill, 0, 0, 0, 0, null) { WasInWrite = wasInWrite };
    }

    /// <summary>Kills at the case's moment: after a while, or as soon as a write of the save is seen under way or done.</summary>
    private static void KillAtMoment(KillCase kill, Process victim, VirtualScreen screen, string savePath, Random dice)
    {
        var written = File.GetLastWriteTimeUtc(savePath);
        var unfinished = SafeFile.TemporaryPathOf(savePath);
        var (clock, lastClick) = (Stopwatch.StartNew(), TimeSpan.Zero);
        var wait = kill.Moment == KillMoment.AtFrame ? TimeSpan.FromSeconds(kill.KillFrame * TestHost.FrameSeconds) : WriteWatch;
        while (clock.Elapsed < wait && !victim.HasExited)
        {
            if (kill.Moment != KillMoment.AtFrame && (File.Exists(unfinished) || File.GetLastWriteTimeUtc(savePath) != written))
                break;
            if ((clock.Elapsed - lastClick).TotalMilliseconds >= ClickMilliseconds)
            {
                Click(screen, dice);
                lastClick = clock.Elapsed;
            }
        }

        victim.Kill();
        victim.WaitForExit();
    }

    /// <summary>Opens the game on the folder, waits for it to open the save, and closes it with the signal of a shutdown.</summary>
    /// <returns>What went wrong, or null.</returns>
    private static string? Reopen(string game, VirtualScreen screen, string folder)
    {
        // The killed game's log says that it opened the save too; this folder is the kill's own copy.
        var log = Path.Combine(folder, Log.FileName);
        if (File.Exists(log))
            File.Move(log, Path.Combine(folder, "log.killed.txt"), overwrite: true);

        using var game2 = Start(game, screen, folder);
        if (AwaitLog(game2, folder, Opened) is { } problem)
            return $"The game did not open again on the save: {problem}";

        Signals.Terminate(game2.Id);
        if (!game2.WaitForExit(Patience))
        {
            game2.Kill();
            return "The game did not end when asked to.";
        }

        if (game2.ExitCode != 0)
            return $"The game ended with code {game2.ExitCode} when asked to.";
        return Faults(folder) is [var fault, ..] ? $"The log holds a fault: {fault}" : null;
    }

    private static Process Start(string game, VirtualScreen screen, string folder)
    {
        var start = new ProcessStartInfo(game, ["--data-dir", folder, "--verbose", "--no-dialogs", "--size", "640x360"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{game} did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <returns>Why the words never came, or null once they have.</returns>
    private static string? AwaitLog(Process game, string folder, string words)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (game.HasExited)
                return $"it ended with code {game.ExitCode}";
            if (ReadLog(folder).Contains(words, StringComparison.Ordinal))
                return null;
            Thread.Sleep(20);
        }

        game.Kill();
        return $"nothing said \"{words}\" in {Patience.TotalSeconds} s";
    }

    private static string ReadLog(string folder)
    {
        try
        {
            using var log = new StreamReader(Path.Combine(folder, Log.FileName), new FileStreamOptions { Share = FileShare.ReadWrite | FileShare.Delete });
            return log.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static List<string> Faults(string folder) => [.. FaultLine().Matches(ReadLog(folder)).Select(match => match.Value)];

    /// <summary>A click at random on the screen, where the window is; without the tool to click with, none.</summary>
    private static void Click(VirtualScreen screen, Random dice)
    {
        var (x, y) = (dice.Next(320, 960), dice.Next(180, 540));
        try
        {
            var start = new ProcessStartInfo("xdotool", ["mousemove", $"{x}", $"{y}", "click", "1"]) { RedirectStandardError = true };
            start.Environment["DISPLAY"] = screen.Display;
            using var click = Process.Start(start);
            click?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Unclicked, the game still writes its save as it opens.
        }
    }

    private static KillResult Failed(KillCase kill, string why) => new(kill, 0, 0, float.NaN, float.NaN, why);

    [GeneratedRegex(@"^\d\d:\d\d:\d\d (Error|Exception): .*$", RegexOptions.Multiline)]
    private static partial Regex FaultLine();
}
