/*
 * Runs in two roles, told apart by a hidden option. Without it, the command plays the chapters
 * once to get their saves, plans the cases from the seed, and runs them side by side, each
 * starting this tool again as a child process. With it, the process is such a child and plays the
 * one launch of SaveFuzzStory on the folder it was given. The results are gathered by case index
 * and counted at the end; the working folder is kept only when there is something in it to look
 * into.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.DevTool.Killing;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Fuzzing;

/// <summary>
/// The <c>fuzz-save</c> verb: sets one number of a save from along the story to a value that no game would write, and proves
/// each time that the game plays it or falls back to the copy that played, with a word to the player.
/// </summary>
internal static class SaveFuzzCommand
{

    /// <summary>
    /// The same seed and number of chapters give the same plan. A larger --times only adds cases at
    /// the end, since the random ones are drawn in order.
    /// </summary>
    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Chooses the saves, the numbers and their values.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// The aimed cases come first and count too: with five of them, 12 leaves seven at random, and
    /// 3 runs only the first three aimed ones.
    /// </summary>
    private static readonly Option<int> Times = new("--times") { Description = "How many cases.", DefaultValueFactory = _ => 12 };

    private static readonly Option<int> AtOnce = new("--at-once")
    {
        Description = "How many games to play side by side.",
        DefaultValueFactory = _ => 4,
    };

    private static readonly Option<int> Chapters = new("--chapters")
    {
        Description = "How far along the story the saves come from, in chapters of the first hour; each is played once first.",
        DefaultValueFactory = _ => 3,
    };

    /// <summary>
    /// Given by the parent to its children, not by a person.
    /// </summary>
    private static readonly Option<bool> Case = new("--case") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("fuzz-save", "Open saves that hold one impossible number, and play them or fall back.")
        {
            Seed, Times, AtOnce, Chapters, Case,
        };
        // The child is started with --launch and --data-dir, which the list above does not hold.
        StoryRunner.AddOptionsTo(command);
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // The start of a child's command line: both the parent, through SaveFuzzCase, and the
        // story runner build on it.
        string[] verb = ["fuzz-save", Case.Name];
        if (arguments.GetValue(Case))
            return new StoryRunner("fuzz-save", verb, SaveFuzzStory.Of()).Run(arguments);

        var (seed, times, chapterCount) = (arguments.GetValue(Seed), arguments.GetValue(Times), arguments.GetValue(Chapters));
        // An aimed case needs the save after chapter 3, whatever the seed, so fewer chapters would
        // leave it without one.
        if (times < 1 || chapterCount < 3 || chapterCount > FirstHourPlaythroughs.Chapters.Length)
            return Usage($"--times takes a number of cases from 1, and --chapters one from 3 to {FirstHourPlaythroughs.Chapters.Length}.");

        var work = Directory.CreateTempSubdirectory($"kelpmoor-fuzz-{seed}-").FullName;
        if (ChapterFolders.Make(work, chapterCount) is not { } chapters)
        {
            Directory.Delete(work, recursive: true);
            return 1;
        }

        var plan = SaveFuzzCase.Plan(seed, times, chapterCount);
        // Each case writes only the slot of its own index, so the parallel loop needs no lock.
        // That relies on the plan numbering its cases from 0 without gaps.
        var results = new (string? Outcome, string? Failure)[plan.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, arguments.GetValue(AtOnce)) };
        Parallel.ForEach(plan, parallel, fuzz =>
        {
            results[fuzz.Index] = fuzz.Run(verb, chapters[fuzz.Chapter], Path.Combine(work, $"case{fuzz.Index + 1}"));
            var (outcome, failure) = results[fuzz.Index];
            // Printed after the run, because the case's text includes the number changed, which is
            // known only once the save has been altered.
            Console.WriteLine(failure is null ? $"{fuzz}: {outcome?.Replace("@fuzz ", "", StringComparison.Ordinal)}." : $"{fuzz} failed.\n{failure}");
        });

        return Report(results, work);
    }

    private static int Report((string? Outcome, string? Failure)[] results, string work)
    {
        var failed = results.Count(result => result.Failure is not null);
        var fellBack = results.Count(result => result.Outcome == SaveFuzzCase.FellBack);
        // Of 12 cases with 1 failed and 3 fallen back, 11 passed and 8 played. A failed case has
        // no outcome, so it is not taken off twice.
        Console.WriteLine($"{results.Length - failed} of {results.Length} cases passed: {results.Length - failed - fellBack} played, {fellBack} fell back.");
        if (failed > 0)
        {
            Console.Error.WriteLine($"{failed} failed; their folders are in {work}.");
            return 1;
        }

        Directory.Delete(work, recursive: true);
        return 0;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"{problem}\nUsage: fuzz-save [--seed N] [--times N] [--at-once N] [--chapters N]");
        return 1;
    }
}
