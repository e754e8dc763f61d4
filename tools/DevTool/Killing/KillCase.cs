using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillhaven.Kelpmoor.DevTool.Monkeying;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// One kill: the game is opened on a save from along the story, played at random at the pace of a real screen, killed at
/// a chosen frame, and opened again on what it left.
/// </summary>
/// <param name="Index">Which kill of the seed this is.</param>
/// <param name="Chapter">How many chapters of the story the save has seen.</param>
/// <param name="KillFrame">The frame after which the game is killed.</param>
/// <param name="OnChange">
/// Whether to wait from that frame for the next change to the save, and kill the game as it writes that change.
/// </param>
/// <param name="Moves">The seed of the random play.</param>
/// <param name="Absence">The time away before the game is opened.</param>
internal sealed record KillCase(int Index, int Chapter, int KillFrame, bool OnChange, int Moves, TimeSpan Absence)
{
    /// <summary>Seconds of play that a save may be behind the game when the game is killed.</summary>
    public const float MostBehindSeconds = 1;

    private const int LatestKillFrame = (int)(20 / TestHost.FrameSeconds);
    private const float ReopenSeconds = 10;

    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7)];

    public static List<KillCase> Plan(int seed, int count)
    {
        var dice = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(index => new KillCase(index, dice.Next(FirstHourPlaythroughs.Chapters.Length + 1),
            dice.Next(1, LatestKillFrame), dice.Next(2) == 0, dice.Next(), Absences[dice.Next(Absences.Length)]))];
    }

    /// <summary>The first launch is the one that is killed; the second opens the game again on the same folder.</summary>
    public Story Story()
    {
        var story = new Story { Seed = Moves };
        story.StayAway(Absence);
        story.Launch(player =>
        {
            player.AfterEachFrame(new SaveJournal().AfterFrame);
            new Monkey(player, new Random(Moves)).Play(float.MaxValue);
        });

        // The killed launch never wrote down when it closed: the next one starts later than it could have got to.
        story.StayAway(Absence + TimeSpan.FromHours(1));
        story.Launch(player =>
        {
            player.GetPastFirstRunQuestions();
            player.WaitUntilGone(Player.TitleScreen);
            new Monkey(player, new Random(~Moves)).Play(ReopenSeconds);
        });
        return story;
    }

    /// <summary>Plays the kill on a copy of the chapter's folder.</summary>
    /// <param name="verb">The arguments with which a child process arrives at this kill.</param>
    public KillResult Run(string[] verb, string chapterFolder, string folder)
    {
        ChapterFolders.Copy(chapterFolder, folder);
        var savePath = Path.Combine(folder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        var before = File.Exists(savePath) ? SaveDigest.Of(new LocalSaveFile(savePath).Load().Save!) : null;

        var (journal, narration, killedAt) = PlayUntilKilled(verb, folder);
        if (killedAt is null)
            return Failed($"The game stopped before it was killed.\n{narration}");

        var (save, outcome) = new LocalSaveFile(savePath).Load();
        if (outcome is LocalSaveOutcome.Restored or LocalSaveOutcome.Lost)
            return Failed($"The save was damaged ({outcome}).");

        var behind = Behind(journal, before, save is null ? null : SaveDigest.Of(save), killedAt.Value);
        if (behind is null)
            return Failed("The save on disk holds no state that the game settled on.");

        var (exitCode, output) = ChildProcess.Run([.. verb, "--launch", "1", "--data-dir", folder]);
        if (exitCode != 0)
            return Failed($"The game did not open again on the save.\n{output}");

        var (played, real, unwritten) = behind.Value;
        var states = journal.Count(entry => entry.Save is not null);
        return new KillResult(this, states, unwritten, played, real, played > MostBehindSeconds ? "The save was too far behind." : null);
    }

    private (List<(int Frame, long Moment, string? Save)> Journal, string Narration, long? KilledAt) PlayUntilKilled(
        string[] verb, string folder)
    {
        var (journal, narration) = (new List<(int Frame, long Moment, string? Save)>(), new StringBuilder());
        long? killedAt = null;
        using var victim = ChildProcess.Start([.. verb, "--launch", "0", "--data-dir", folder]);
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(SaveJournal.Mark, StringComparison.Ordinal))
            {
                narration.AppendLine(line);
                continue;
            }

            journal.Add(SaveJournal.Read(line));
            if (killedAt is not null || !IsTheMoment(journal))
                continue;
            killedAt = Stopwatch.GetTimestamp();
            victim.Kill();
        }

        victim.WaitForExit();
        return (journal, narration.ToString(), killedAt);
    }

    /// <summary>Whether to kill the game after the last frame. A change to wait for is one after the state that it opened on.</summary>
    private bool IsTheMoment(List<(int Frame, long Moment, string? Save)> journal)
    {
        var (frame, _, save) = journal[^1];
        if (!OnChange)
            return frame == KillFrame;

        var changed = save is not null && journal.Count(entry => entry.Save is not null) > 1;
        return (frame >= KillFrame && changed) || frame == KillFrame + LatestKillFrame;
    }

    /// <summary>
    /// How long the first state that the game settled on and the disk does not hold had been waiting when the game was
    /// killed, in seconds of play and of the steady clock; zero when the disk holds the last. Null when the disk holds a
    /// state that the game never settled on.
    /// </summary>
    private static (float Played, float Real, int Unwritten)? Behind(
        List<(int Frame, long Moment, string? Save)> journal, string? before, string? onDisk, long killedAt)
    {
        List<(int Frame, long Moment, string? Save)> settled = [.. journal.Where(entry => entry.Save is not null)];

        // A folder without a save opens on a new game, which the game makes again from nothing: no file stands for it.
        var states = before is null && settled.Count > 0 ? settled : [(0, 0, before), .. settled];
        var kept = states.FindLastIndex(state => state.Save == onDisk);
        if (kept < 0 && before is null && onDisk is null)
            kept = 0;
        if (kept < 0)
            return null;
        if (kept == states.Count - 1)
            return (0, 0, 0);

        var (frame, moment, _) = states[kept + 1];
        return ((journal[^1].Frame - frame) * TestHost.FrameSeconds, (float)Stopwatch.GetElapsedTime(moment, killedAt).TotalSeconds,
            states.Count - 1 - kept);
    }

    private KillResult Failed(string why) => new(this, 0, 0, float.NaN, float.NaN, why);

    public override string ToString()
    {
        var moment = string.Create(CultureInfo.InvariantCulture, $"{KillFrame * TestHost.FrameSeconds:0.00} s");
        return $"kill {Index + 1}: after {Chapter} chapters, {Absence} away, {(OnChange ? "at the first change after" : "at")} {moment}";
    }
}

/// <param name="States">How many times the save changed before the kill.</param>
/// <param name="Unwritten">How many of those changes the disk did not hold.</param>
/// <param name="Played">Seconds of play by which the save was behind.</param>
/// <param name="Real">The same on the machine's steady clock.</param>
/// <param name="Failure">What went wrong, or null.</param>
internal sealed record KillResult(KillCase Case, int States, int Unwritten, float Played, float Real, string? Failure)
{
    public override string ToString()
    {
        if (!float.IsFinite(Played))
            return $"{Case} failed: {Failure}";

        var behind = string.Create(CultureInfo.InvariantCulture,
            $"{Case}: of {States} changes, {Unwritten} not on disk, {Played:0.00} s of play ({Real:0.00} s) behind.");
        return Failure is null ? behind : $"{behind} {Failure}";
    }
}
