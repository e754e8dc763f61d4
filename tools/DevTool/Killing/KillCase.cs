using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillhaven.Kelpmoor.DevTool.Monkeying;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>When, once the save has settled, a kill lands.</summary>
internal enum KillMoment
{
    /// <summary>At a chosen frame.</summary>
    AtFrame,

    /// <summary>At the next change to the save, as its write begins.</summary>
    OnChange,

    /// <summary>Inside the next write of the save, between its temporary file and its rename.</summary>
    InWrite,
}

/// <summary>
/// One kill: the game is opened on a save from along the story, played at random at the pace of a real screen until a change to
/// the save has had time to reach the disk, killed at a chosen moment after that, and opened again on what it left.
/// </summary>
/// <param name="Index">Which kill of the seed this is.</param>
/// <param name="Beginning">Which of the <see cref="Beginnings"/> the save is from.</param>
/// <param name="KillFrame">For a kill at a chosen frame, how many frames after the save has settled.</param>
/// <param name="Moment">When the kill lands.</param>
/// <param name="Moves">The seed of the random play.</param>
/// <param name="Absence">The time away before the game is opened.</param>
/// <param name="InWindow">Whether the real executable is killed, in a window on a virtual screen, rather than this tool's game.</param>
internal sealed record KillCase(int Index, int Beginning, int KillFrame, KillMoment Moment, int Moves, TimeSpan Absence, bool InWindow)
{
    /// <summary>The playthrough, launch and step that an aimed kill lands in, for its report; null for a kill from along the story.</summary>
    public string? AimedAt { get; init; }

    /// <summary>Seconds of play that a save may be behind the game when the game is killed.</summary>
    public const float MostBehindSeconds = 1;

    /// <summary>Seconds after a change by which it must be on disk, so that a kill after them finds a save that writes nothing.</summary>
    private const float SettleSeconds = 1.5f;

    private const int LatestKillFrame = (int)(5 / TestHost.FrameSeconds);
    private const int LatestFrame = (int)(40 / TestHost.FrameSeconds);
    private const float ReopenSeconds = 10;

    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromMinutes(5), TimeSpan.FromHours(7)];
    private static readonly KillMoment[] Moments = [KillMoment.AtFrame, KillMoment.OnChange, KillMoment.InWrite, KillMoment.InWrite];

    /// <param name="windowShare">One kill in this many is of the real executable; 0 for none.</param>
    public static List<KillCase> Plan(int seed, int count, int windowShare)
    {
        var dice = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(index =>
        {
            var (beginning, inWindow) = (dice.Next(Beginnings.All.Length), windowShare > 0 && index % windowShare == windowShare - 1);

            // The game in a window is watched through its log, which tells when it has opened a save: it must have one.
            return new KillCase(index, inWindow ? Math.Max(1, beginning) : beginning, dice.Next(1, LatestKillFrame), Moments[dice.Next(Moments.Length)],
                dice.Next(), Absences[dice.Next(Absences.Length)], inWindow);
        })];
    }

    /// <summary>The first launch is the one that is killed; the second opens the game again on the same folder.</summary>
    /// <param name="isSavingBroken">Whether the killed launch writes no save, as a proof that the kill finds it out.</param>
    public Story Story(bool isSavingBroken)
    {
        var story = new Story { Seed = Moves };
        story.StayAway(Absence);
        story.Launch(player =>
        {
            SaveJournal.WatchWrites(isSavingBroken);
            Keep(player, new SaveJournal());
            new Monkey(player, new Random(Moves)).Play(float.MaxValue);
        });

        // The killed launch never wrote down when it closed: the next one starts later than it could have got to.
        story.StayAway(Absence + TimeSpan.FromHours(1));
        story.Launch(Reopen);
        return story;
    }

    private static void Keep(Player player, SaveJournal journal)
    {
        player.AfterEachFrame(journal.AfterFrame);
        player.AfterEachPauseAndResume(journal.BetweenFrames);
    }

    private void Reopen(Player player)
    {
        player.GetPastFirstRunQuestions();
        player.WaitUntilGone(Player.TitleScreen);
        new Monkey(player, new Random(~Moves)).Play(ReopenSeconds);
    }

    /// <summary>
    /// The kill aimed at one launch of a playthrough, on the folder that its launches before left: it lands once the playthrough has
    /// taken the given step, and the launch plays on at random if its steps end first. The next launch opens the game again.
    /// </summary>
    public Story AimedStory(Story playthrough, int launch, int fromStep, bool isSavingBroken)
    {
        var story = playthrough.Aimed(launch, play => player =>
        {
            SaveJournal.WatchWrites(isSavingBroken);
            Keep(player, new SaveJournal(() => player.StepsTaken >= fromStep));
            play(player);
            new Monkey(player, new Random(Moves)).Play(float.MaxValue);
        });
        story.StayAway(Absence + TimeSpan.FromHours(1));
        story.Launch(Reopen);
        return story;
    }

    /// <summary>Plays the kill on a copy of the beginning's folder.</summary>
    /// <param name="verb">The arguments with which a child process arrives at this kill.</param>
    public KillResult Run(string[] verb, string beginningFolder, string folder)
    {
        ChapterFolders.Copy(beginningFolder, folder);
        var savePath = Path.Combine(folder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        var before = File.Exists(savePath) ? SaveDigest.Of(new LocalSaveFile(savePath).Read().Save!) : null;

        var (journal, narration, killedAt) = PlayUntilKilled(verb, folder);
        if (killedAt is null)
            return Failed($"The game stopped before it was killed.\n{narration}");

        var (save, outcome) = new LocalSaveFile(savePath).Read();
        if (outcome is LocalSaveOutcome.Restored or LocalSaveOutcome.Lost)
            return Failed($"The save was damaged ({outcome}).");

        var behind = Behind(journal, before, save is null ? null : SaveDigest.Of(save), killedAt.Value);
        if (behind is null)
            return Failed("The save on disk holds no state that the game settled on.");

        var wasInWrite = Leftovers(folder).Length > 0;
        var (exitCode, output) = ChildProcess.Run([.. verb, "--launch", "1", "--data-dir", folder]);
        if (exitCode != 0)
            return Failed($"The game did not open again on the save.\n{output}");
        if (Leftovers(folder) is [var leftover, ..])
            return Failed($"The game opened again and left {leftover}, a write's temporary file.");

        var (played, real, unwritten) = behind.Value;
        var states = journal.Count(entry => entry.Save is not null);
        return new KillResult(this, states, unwritten, played, real, played > MostBehindSeconds ? "The save was too far behind." : null)
        {
            WasInWrite = wasInWrite,
        };
    }

    /// <summary>The temporary files of writes that did not finish.</summary>
    public static string[] Leftovers(string folder) =>
        [.. Directory.GetFiles(folder, "*" + SafeFile.UnfinishedSuffix).Select(Path.GetFileName).OfType<string>()];

    private (List<(int Frame, long Moment, string? Save)> Journal, string Narration, long? KilledAt) PlayUntilKilled(
        string[] verb, string folder)
    {
        var (journal, narration) = (new List<(int Frame, long Moment, string? Save)>(), new StringBuilder());
        long? killedAt = null;
        int? armedFrom = null;
        using var victim = ChildProcess.Start([.. verb, "--launch", "0", "--data-dir", folder]);
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (line == SaveJournal.ArmedMark)
            {
                armedFrom = journal.Count;
                continue;
            }

            var isWriting = line == SaveJournal.WritingMark;
            if (!isWriting && !line.StartsWith(SaveJournal.Mark, StringComparison.Ordinal))
            {
                narration.AppendLine(line);
                continue;
            }

            if (!isWriting)
                journal.Add(SaveJournal.Read(line));
            if (killedAt is not null || armedFrom is not { } armed || journal.Count <= armed || !IsTheMoment(journal[armed..], isWriting))
                continue;
            killedAt = Stopwatch.GetTimestamp();
            victim.Kill();
        }

        victim.WaitForExit();
        return (journal, narration.ToString(), killedAt);
    }

    /// <summary>
    /// Whether to kill the game now. Until a change to the save has settled and had time to reach the disk, never; after that,
    /// at the case's moment. A game that never changes its save is killed at the last frame allowed.
    /// </summary>
    /// <param name="journal">The frames since the kill was armed.</param>
    private bool IsTheMoment(List<(int Frame, long Moment, string? Save)> journal, bool isWriting)
    {
        var frame = journal[^1].Frame;
        if (frame - journal[0].Frame >= LatestFrame)
            return true;
        if (journal.Where(entry => entry.Save is not null).Skip(1).FirstOrDefault() is not { Frame: > 0 } change)
            return false;

        var settled = change.Frame + (int)(SettleSeconds / TestHost.FrameSeconds);
        if (frame < settled)
            return false;

        return Moment switch
        {
            KillMoment.AtFrame => frame >= settled + KillFrame,
            KillMoment.OnChange => !isWriting && journal[^1].Save is not null && journal[^1].Frame > settled,
            _ => isWriting,
        };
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
        var when = Moment switch
        {
            KillMoment.AtFrame => string.Create(CultureInfo.InvariantCulture, $"{KillFrame * TestHost.FrameSeconds:0.00} s after the save settled"),
            KillMoment.OnChange => "at the next change after the save settled",
            _ => "inside the next write after the save settled",
        };
        var where = AimedAt ?? $"from {Beginnings.All[Beginning]}";
        return $"kill {Index + 1}: {where}, {Absence} away, {when}{(InWindow ? ", of the game in a window" : "")}";
    }
}

/// <param name="States">How many times the save changed before the kill.</param>
/// <param name="Unwritten">How many of those changes the disk did not hold.</param>
/// <param name="Played">Seconds of play by which the save was behind.</param>
/// <param name="Real">The same on the machine's steady clock.</param>
/// <param name="Failure">What went wrong, or null.</param>
internal sealed record KillResult(KillCase Case, int States, int Unwritten, float Played, float Real, string? Failure)
{
    /// <summary>Whether the kill left a write's temporary file, and so landed inside the write.</summary>
    public bool WasInWrite { get; init; }

    public override string ToString()
    {
        if (!float.IsFinite(Played))
            return $"{Case} failed: {Failure}";
        if (Case.InWindow)
            return $"{Case}: it opened again on what it left{(WasInWrite ? ", killed inside a write" : "")}, and closed in good order.";

        var behind = string.Create(CultureInfo.InvariantCulture,
            $"{Case}: of {States} changes, {Unwritten} not on disk, {Played:0.00} s of play ({Real:0.00} s) behind.");
        return Failure is null ? behind : $"{behind} {Failure}";
    }
}
