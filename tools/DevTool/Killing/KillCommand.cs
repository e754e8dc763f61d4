using System.CommandLine;
using System.Globalization;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// The <c>kill</c> verb: kills the game outright at random moments of play, and proves each time that what it left opens
/// and is at most a second behind.
/// </summary>
internal static class KillCommand
{
    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Chooses the saves, the moves and the moments; the same seed kills at the same frames.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<int> Times = new("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };

    private static readonly Option<int> AtOnce = new("--at-once")
    {
        Description = "How many games to play side by side.",
        DefaultValueFactory = _ => 4,
    };

    private static readonly Option<int?> Case = new("--case") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("kill", "Kill the game at random moments of play and open it again on what it saved.")
        {
            Seed, Times, AtOnce, Case,
        };
        StoryRunner.AddOptionsTo(command);
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var (seed, times) = (arguments.GetValue(Seed), arguments.GetValue(Times));
        var plan = KillCase.Plan(seed, times);
        string[] VerbOf(KillCase kill) => ["kill", Seed.Name, $"{seed}", Times.Name, $"{times}", Case.Name, $"{kill.Index}"];
        if (arguments.GetValue(Case) is { } index)
            return new StoryRunner($"kill-{seed}-{index}", VerbOf(plan[index]), plan[index].Story()).Run(arguments);

        var work = Directory.CreateTempSubdirectory($"kelpmoor-kill-{seed}-").FullName;
        if (ChapterFolders.Make(work, plan.Max(kill => kill.Chapter)) is not { } chapters)
            return 1;

        var results = new KillResult[plan.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = arguments.GetValue(AtOnce) };
        Parallel.ForEach(plan, parallel, kill =>
        {
            results[kill.Index] = kill.Run(VerbOf(kill), chapters[kill.Chapter], Path.Combine(work, $"kill{kill.Index + 1}"));
            Console.WriteLine(results[kill.Index]);
        });

        return Report(results, work);
    }

    private static int Report(KillResult[] results, string work)
    {
        var failures = results.Count(result => result.Failure is not null);
        var worst = results.Where(result => result.Failure is null).Select(result => result.Played).DefaultIfEmpty().Max();
        var caught = results.Count(result => result is { Failure: null, Unwritten: > 0 });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Length - failures} of {results.Length} kills left a save that opened, at worst {worst:0.00} s of play behind;"
            + $" {caught} came before a change reached the disk."));
        if (failures > 0)
        {
            Console.Error.WriteLine($"{failures} failed; their folders are in {work}.");
            return 1;
        }

        Directory.Delete(work, recursive: true);
        return 0;
    }
}
