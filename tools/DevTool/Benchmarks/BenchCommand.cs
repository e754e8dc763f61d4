/*
 * Runs benchmark scenarios from the command line, each in a child process that is this same verb
 * started again with a hidden option. The parent checks the names, starts the children in turn,
 * reads each one's figures back as JSON and merges them by key. Other hidden options turn the
 * process into the reference drawer, a desktop launch or one earlier launch of a story. The
 * argument builders write those options and Run reads them, so the two sides must change together.
 */
using System.CommandLine;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// The <c>bench</c> verb. Scenarios that report the same key, such as the island's and the sea's frames, count as the worse.
/// </summary>
internal static class BenchCommand
{
    private static readonly Argument<string[]> Names = new("names") { Description = "The scenarios to run; all of them by default." };
    private static readonly Option<bool> Json = new("--json") { Description = "Print one JSON object of the figures." };
    /// <summary>
    /// Names the one scenario that this process measures itself. Its presence is what makes the
    /// process a child.
    /// </summary>
    private static readonly Option<string?> Measure = new("--measure") { Hidden = true };
    /// <summary>
    /// The zero-based index of an earlier launch, heeded only together with --measure and
    /// --data-dir.
    /// </summary>
    private static readonly Option<int?> OnlyLaunch = new("--launch") { Hidden = true };
    private static readonly Option<string?> DataFolder = new("--data-dir") { Hidden = true };
    private static readonly Option<bool> ReferenceDrawing = new("--reference") { Hidden = true };
    private static readonly Option<bool> Desktop = new("--desktop") { Hidden = true };

    private static readonly Option<bool> Allocations = new("--allocations")
    {
        Description = "Also write, for each frame over the allocation budget, what allocated it, and for each slow frame, what took its time. The figures are then not the game's.",
    };

    private static readonly Option<bool> Blended = new("--blended")
    {
        Description = "Also report the pixels that the interface blends a frame. The time figures are then not the game's.",
    };

    private static readonly Option<string?> Shots = new("--shots")
    {
        Description = "Save a picture of each step of the measured launch in this folder. The figures are then not the game's.",
    };

    public static Command Create()
    {
        var command = new Command("bench", "Measure the game against its budgets. Use a Release build.")
        {
            Names, Json, Measure, OnlyLaunch, DataFolder, ReferenceDrawing, Desktop, Allocations, Blended, Shots,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // The hidden modes are tried before the names are looked at, and each returns without
        // reaching the ordinary run.
        if (arguments.GetValue(ReferenceDrawing))
        {
            Reference.Serve();
            return 0;
        }

        if (arguments.GetValue(Desktop) && arguments.GetValue(DataFolder) is { } desktopFolder)
        {
            LaunchBenchmark.LaunchOnDesktop(desktopFolder);
            return 0;
        }

        var entries = Registry.Of<BenchmarkAttribute, Action<Bench>>();
        // Two scenarios of the same name would throw here, whichever one was asked for.
        var scenarios = entries.ToDictionary(scenario => scenario.Entry.Name, scenario => scenario.Run);
        if (arguments.GetValue(Measure) is { } measured)
        {
            // These statics are set before the scenario runs, because Bench.Play reads them while
            // it plays the story.
            Bench.Scenario = measured;
            AllocationView.IsOn = arguments.GetValue(Allocations);
            BlendedPixels.IsOn = arguments.GetValue(Blended);
            Bench.ShotsFolder = arguments.GetValue(Shots);
            // Both values must be given. The pattern tests only for null, so launch 0, the first
            // of a story, matches too.
            if ((arguments.GetValue(OnlyLaunch), arguments.GetValue(DataFolder)) is ({ } launch, { } folder))
                Bench.EarlierLaunch = (launch, folder);
            var bench = new Bench();
            scenarios[measured](bench);
            // The parent parses the child's output as one list of figures, so other text mixed
            // into it would break the parse.
            Console.WriteLine(JsonSerializer.Serialize(bench.Figures));
            return 0;
        }

        var names = arguments.GetValue(Names) is { Length: > 0 } chosen ? chosen : [.. scenarios.Keys];
        // Checked before anything is measured, so a mistyped name ends the run at once; only the
        // first unknown one is named.
        if (names.Except(scenarios.Keys).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no scenario \"{unknown}\". There are: {string.Join(", ", scenarios.Keys)}.");
            return 1;
        }

        var (watching, blending, shots) = (arguments.GetValue(Allocations), arguments.GetValue(Blended), arguments.GetValue(Shots));
        var ownCaches = entries.Where(scenario => scenario.Entry.HasItsOwnShaderCache).Select(scenario => scenario.Entry.Name).ToHashSet();
        var results = Array.ConvertAll(names, name =>
        {
            // Each scenario gets a subfolder of its own, and the path is made absolute before it
            // is handed to the child.
            var pictures = shots is null ? null : Path.GetFullPath(Path.Combine(shots, name));
            // The empty cache spans the whole child run, including the earlier launches that the
            // child starts, so what those compile can serve the measured launch.
            return ownCaches.Contains(name)
                ? ShaderCache.WithAnEmptyOne(() => RunInChild(name, watching, blending, pictures))
                : RunInChild(name, watching, blending, pictures);
        });
        // A failed scenario is null here: it adds no figures, the others are still printed, and
        // the exit code becomes 1.
        Print([.. results.SelectMany(figures => figures ?? [])], arguments.GetValue(Json));
        return results.Contains(null) ? 1 : 0;
    }

    /// <summary>How a child process is asked to play one launch of a scenario's story before the measured one.</summary>
    public static string[] EarlierLaunchArguments(string scenario, int launch, string folder) =>
        ["bench", Measure.Name, scenario, OnlyLaunch.Name, $"{launch}", DataFolder.Name, folder];

    /// <summary>How a child process is asked to draw the reference, in blocks asked for on its input.</summary>
    public static string[] ReferenceArguments() => ["bench", ReferenceDrawing.Name];

    /// <summary>How a child process is asked to launch the game in its window on this data folder, and time the title.</summary>
    public static string[] DesktopLaunchArguments(string folder) => ["bench", Desktop.Name, DataFolder.Name, folder];

    /// <param name="shots">The folder for this scenario's pictures, if any.</param>
    private static List<Figure>? RunInChild(string name, bool watching, bool blending, string? shots)
    {
        List<string> arguments = ["bench", Measure.Name, name];
        if (watching)
            arguments.Add(Allocations.Name);
        if (blending)
            arguments.Add(Blended.Name);
        if (shots is not null)
            arguments.AddRange([Shots.Name, shots]);
        var (exitCode, output) = ChildProcess.Run(arguments);
        if (exitCode == 0)
            return JsonSerializer.Deserialize<List<Figure>>(output);
        Console.Error.WriteLine($"The scenario \"{name}\" failed.");
        return null;
    }

    private static void Print(List<Figure> figures, bool asJson)
    {
        // Keeps the highest value of each key: if the island reports frame_cpu_ms_p99 as 0.8 and
        // the sea as 0.9, only the 0.9 is printed. Grouping also leaves each key once, which
        // ToDictionary needs.
        var worst = figures.GroupBy(figure => figure.Key, (_, same) => same.OrderBy(figure => figure.Value).Last()).ToList();
        if (asJson)
            Console.WriteLine(JsonSerializer.Serialize(worst.ToDictionary(figure => figure.Key, figure => figure.Value)));
        else
            worst.ForEach(Console.WriteLine);
    }
}
