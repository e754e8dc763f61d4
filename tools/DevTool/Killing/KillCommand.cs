/*
 * Runs one verb in two roles. Started by a user, it plans kills from a seed, prepares the data
 * folders they start from, runs the kills in parallel and sums them up in Report, whose result is
 * the exit code. Started by itself as a child process, with a hidden option, it plays one launch
 * of a story that it rebuilds from its arguments alone. Parent and child share only the command
 * line and the data folder, so whatever shapes a kill must be passed on by the VerbOf functions or
 * ReachVerb.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;
using Quillhaven.Kelpmoor.DevTool.Monkeying;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// The <c>kill</c> verb: kills the game outright at random moments of play, this tool's game and the real executable in a window,
/// and proves each time that what it left opens, is at most a second behind, and leaves no write half done.
/// </summary>
internal static class KillCommand
{
    private const string Usage = "Usage: kill [--times N] [--seed N] [--at-once N] [--game PATH] [--play NAME [--in-launch N] [--from-step N]]";
    /// <summary>
    /// KillCase.Plan puts a kill in a window when its index modulo 4 is 3, so the default five
    /// kills hold one, the fourth.
    /// </summary>
    private const int WindowShare = 4;

    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Chooses the saves, the moves and the moments; the same seed kills at the same frames.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<int> Times = new("--times") { Description = "How many kills.", DefaultValueFactory = _ => 5 };

    /// <summary>
    /// Bounds the kills only: while the beginnings' folders are being made, the story's own child
    /// process runs beside them.
    /// </summary>
    private static readonly Option<int> AtOnce = new("--at-once")
    {
        Description = "How many games to play side by side.",
        DefaultValueFactory = _ => 4,
    };

    private static readonly Option<string?> Game = new("--game")
    {
        Description = "The game's executable, of which one kill in four is made in a window on a virtual screen. "
            + "By default the one built beside this tool; none when it is not there.",
    };

    private static readonly Option<string?> Aim = new("--play")
    {
        Description = "Kills the game while it plays this playthrough, rather than at random from along the story.",
    };

    /// <summary>
    /// Nullable so that leaving it out can mean the last launch, which is known only once the
    /// playthrough has listed its launches.
    /// </summary>
    private static readonly Option<int?> AimedLaunch = new("--in-launch")
    {
        Description = "With --play, the launch of the playthrough to kill, counted from 1; the last one by default.",
    };

    private static readonly Option<int> FromStep = new("--from-step")
    {
        Description = "With --play, the step of the playthrough's narration from which a kill may land.",
        DefaultValueFactory = _ => 0,
    };

    /// <summary>
    /// The index of one kill in the plan, from 0, which a child process is to play. It is nullable
    /// because 0 is a real index and must differ from the option being absent.
    /// </summary>
    private static readonly Option<int?> Case = new("--case") { Hidden = true };

    /// <summary>For the making of the folders that the kills start from: plays the story up to one of the beginnings.</summary>
    private static readonly Option<int?> Reach = new("--reach") { Hidden = true };

    /// <summary>For proving the verb itself: the killed game writes no save, and the kills must find that out.</summary>
    private static readonly Option<bool> BreakSaves = new("--break-saves") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("kill", "Kill the game at random moments of play and open it again on what it saved.")
        {
            Seed, Times, AtOnce, Game, Aim, AimedLaunch, FromStep, Case, Reach, BreakSaves,
        };
        // Child processes of this verb are also given --launch and --data-dir, which none of the
        // options above declares.
        StoryRunner.AddOptionsTo(command);
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// The order of the branches matters: an aimed child carries both --play and --case, so --play
    /// is looked at first, or that child would play a kill from along the story instead.
    /// </summary>
    private static int Run(ParseResult arguments)
    {
        var (seed, times, atOnce) = (arguments.GetValue(Seed), arguments.GetValue(Times), arguments.GetValue(AtOnce));
        if (times < 1 || atOnce < 1)
            return Refuse("--times and --at-once take a number from 1.");

        if (arguments.GetValue(Reach) is { } beginning)
            return new StoryRunner($"beginning-{beginning}", ReachVerb(beginning), Beginnings.All[beginning].Settled()).Run(arguments);
        if (arguments.GetValue(Aim) is { } name)
            return RunAimed(arguments, name);

        var isBroken = arguments.GetValue(BreakSaves);
        // The child draws the plan again, so it needs the same seed and a count above its index:
        // with seed 7 and five kills, the fourth is "kill --seed 7 --times 5 --case 3".
        string[] VerbOf(KillCase kill) =>
            ["kill", Seed.Name, $"{seed}", Times.Name, $"{times}", Case.Name, $"{kill.Index}", .. isBroken ? [BreakSaves.Name] : Array.Empty<string>()];
        if (arguments.GetValue(Case) is { } index)
        {
            // A share of 0 is right here whatever the parent used: the share takes no draw from
            // the dice, so moves, moments and absences come out the same.
            var single = KillCase.Plan(seed, times, 0)[index];
            return new StoryRunner($"kill-{seed}-{index}", VerbOf(single), single.Story(isBroken)).Run(arguments);
        }

        if (arguments.Tokens.Count == 1)
            Console.WriteLine($"{Usage}\nKilling {times} times.");

        var game = GameExecutable(arguments.GetValue(Game));
        // Broken saving reaches a game only through this tool's child arguments, and
        // WindowKill.Run is not told of it, so such a proof makes no window kills.
        using var screen = game is null || isBroken ? null : VirtualScreen.Start();
        var plan = KillCase.Plan(seed, times, screen is null ? 0 : WindowShare);
        var work = Directory.CreateTempSubdirectory($"kelpmoor-kill-{seed}-").FullName;
        // Each kill writes only the slot of its own index, so the parallel kills need no lock and
        // the order in which they finish does not matter.
        var results = new KillResult[plan.Count];
        // Make fills this queue while the kills drain it. Without NoBuffering below, the
        // partitioner could hold back kills that are ready while it waits to fill a chunk.
        using var ready = new BlockingCollection<(KillCase Kill, string Beginning)>();

        // Each kill starts as soon as the folder of its beginning is made, as many at once as asked, while the story plays on.
        var killing = Task.Run(() => Parallel.ForEach(
            Partitioner.Create(ready.GetConsumingEnumerable(), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = atOnce }, next =>
            {
                var (kill, beginning) = next;
                // Numbered from 1 like the kill's printed line, so that a failure in the output
                // leads to its folder.
                var folder = Path.Combine(work, $"kill{kill.Index + 1}");
                results[kill.Index] = kill.InWindow && game is not null && screen is not null
                    ? WindowKill.Run(kill, game, screen, beginning, folder)
                    : kill.Run(VerbOf(kill), beginning, folder);
                Console.WriteLine(results[kill.Index]);
            }));
        bool isMade;
        try
        {
            isMade = BeginningFolders.Make(work, [.. plan.Select(kill => kill.Beginning)], ReachVerb, (index, folder) =>
            {
                // Make hands on each beginning once, however many kills want it, so each kill is
                // queued once. Kills that share a beginning get the same folder.
                foreach (var kill in plan.Where(kill => kill.Beginning == index))
                    ready.Add((kill, folder));
            });
        }
        finally
        {
            // The kills' loop ends only when the queue is marked complete, so this must happen
            // even when Make fails or throws.
            ready.CompleteAdding();
        }

        // Kills already queued are waited for first, because they still use the work folder and
        // fill the results.
        killing.GetAwaiter().GetResult();
        // Some beginnings were never handed on, so their slots in the results are still null and
        // Report, which reads every slot, must not see them.
        if (!isMade)
        {
            Directory.Delete(work, recursive: true);
            return 1;
        }

        // A proof with broken saving is meant to fail, and its folders tell nothing new.
        return Report(results, work, keepsFailures: !isBroken);
    }

    /// <summary>
    /// No seed is needed: the index alone settles which story is played.
    /// </summary>
    private static string[] ReachVerb(int beginning) => ["kill", Reach.Name, $"{beginning}"];

    /// <summary>
    /// Kills inside one playthrough: its launches before the aimed one are played once into a folder, and each kill plays the aimed
    /// launch on a copy of it until the kill lands, at random moments from the given step on.
    /// </summary>
    private static int RunAimed(ParseResult arguments, string name)
    {
        if (Registry.Of<PlaythroughAttribute, Action<Story>>().Where(entry => entry.Entry.Name == name).Select(entry => entry.Run).FirstOrDefault() is not { } play)
            return Refuse($"There is no playthrough called {name}; play --list names them.");

        // This only lists the launches, so that they can be counted and picked from; the playing
        // is done by child processes.
        var playthrough = new Story();
        play(playthrough);
        // From 1 on the command line, from 0 in the list: with three launches the default is index
        // 2. A playthrough without launches gives -1 and is refused below.
        var launch = (arguments.GetValue(AimedLaunch) ?? playthrough.Launches.Count) - 1;
        if (launch < 0 || launch >= playthrough.Launches.Count)
            return Refuse($"{name} has launches 1 to {playthrough.Launches.Count}.");

        var (seed, times, atOnce, fromStep) = (arguments.GetValue(Seed), arguments.GetValue(Times), arguments.GetValue(AtOnce), arguments.GetValue(FromStep));
        // The launch is passed on counted from 1 again, since the child takes 1 off in the same
        // way.
        string[] VerbOf(KillCase kill) =>
        [
            "kill", Seed.Name, $"{seed}", Times.Name, $"{times}", Aim.Name, name, AimedLaunch.Name, $"{launch + 1}", FromStep.Name, $"{fromStep}",
            Case.Name, $"{kill.Index}",
        ];
        if (arguments.GetValue(Case) is { } index)
        {
            var single = KillCase.Plan(seed, times, 0)[index];
            return new StoryRunner($"kill-{name}-{seed}-{index}", VerbOf(single), single.AimedStory(playthrough, launch, fromStep, isSavingBroken: false))
                .Run(arguments);
        }

        var work = Directory.CreateTempSubdirectory($"kelpmoor-kill-{name}-").FullName;
        var ready = Directory.CreateDirectory(Path.Combine(work, "ready")).FullName;
        // The launches run in turn on one folder, each going on from what the last one left. When
        // the first launch is the aimed one, nothing is played and the kills start from an empty
        // folder.
        for (var before = 0; before < launch; before++)
        {
            var (exitCode, output) = ChildProcess.Run("play", name, "--launch", $"{before}", "--data-dir", ready);
            if (exitCode == 0)
                continue;

            Console.Error.WriteLine($"Launch {before + 1} of {name} failed.\n{output}");
            return 1;
        }

        // The plan still draws a beginning for each kill, but all of them start from the ready
        // folder, so AimedAt takes its place in the report.
        var plan = KillCase.Plan(seed, times, 0).ConvertAll(kill => kill with { AimedAt = $"in {name}, launch {launch + 1}, from step {fromStep}" });
        var results = new KillResult[plan.Count];
        Parallel.ForEach(plan, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, kill =>
        {
            // KillCase.Run copies the ready folder before it plays, so kills side by side can
            // share it.
            results[kill.Index] = kill.Run(VerbOf(kill), ready, Path.Combine(work, $"kill{kill.Index + 1}"));
            Console.WriteLine(results[kill.Index]);
        });
        return Report(results, work, keepsFailures: true);
    }

    /// <summary>The executable to kill in a window: the one named, or else the one built beside this tool, if there is one.</summary>
    private static string? GameExecutable(string? named)
    {
        // The last folder's name is carried over: from X/DevTool/debug/ this leads to
        // X/Desktop/debug/Kelpmoor.Desktop. The ending separator is trimmed because GetFileName
        // would otherwise return an empty name.
        var beside = Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), "Kelpmoor.Desktop");
        // A named path that does not exist is not replaced by the one beside the tool; the run
        // goes on without window kills.
        var game = named ?? beside;
        if (File.Exists(game))
            return Path.GetFullPath(game);

        Console.WriteLine($"There is no game at {Path.GetFullPath(game)}, so only this tool's game is killed; build src/Desktop to kill it too.");
        return null;
    }

    private static int Report(KillResult[] results, string work, bool keepsFailures)
    {
        var failures = results.Count(result => result.Failure is not null);
        // Failed kills are left out, as many carry NaN for their seconds; DefaultIfEmpty makes
        // this 0 rather than an exception when every kill failed.
        var worst = results.Where(result => result.Failure is null).Select(result => result.Played).DefaultIfEmpty().Max();
        var caught = results.Count(result => result is { Failure: null, Unwritten: > 0 });
        var inWrite = results.Count(result => result.WasInWrite);
        var inWindow = results.Count(result => result is { Failure: null, Case.InWindow: true });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Length - failures} of {results.Length} kills left a save that opened, at worst {worst:0.00} s of play behind;"
            + $" {caught} came before a change reached the disk, {inWrite} landed inside a write, {inWindow} were of the game in a window."));
        if (failures > 0 && keepsFailures)
        {
            Console.Error.WriteLine($"{failures} failed; their folders are in {work}.");
            return 1;
        }

        // Reached with failures too when they are not to be kept; the exit code still tells of
        // them.
        Directory.Delete(work, recursive: true);
        return failures > 0 ? 1 : 0;
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"{problem}\n{Usage}");
        return 1;
    }
}
