using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Runs a story from the command line, each launch but the last in a child process.</summary>
/// <param name="name">What to call the story in the report.</param>
/// <param name="verb">The arguments with which a child process arrives at the same story.</param>
/// <param name="story">The story.</param>
internal sealed class StoryRunner(string name, string[] verb, Story story)
{
    private static readonly Option<string?> Shots = new("--shots") { Description = "Save a picture of each step in this folder." };
    private static readonly Option<bool> Window = new("--window") { Description = "Watch it in a window, at its real speed." };
    private static readonly Option<string?> Listen = new("--listen") { Description = "Record what the game plays into this wave file." };
    private static readonly Option<bool> OnServer = new("--server") { Description = "Play in server mode, against a game server beside the game." };
    private static readonly Option<string> Language = new("--language")
    {
        Description = "Tell the game that the computer speaks this language, such as fr_FR.UTF-8. A story that reads texts expects English.",
        DefaultValueFactory = _ => "en",
    };

    private static readonly Option<int?> OnlyLaunch = new("--launch") { Hidden = true };
    private static readonly Option<string?> DataFolder = new("--data-dir") { Hidden = true };

    /// <summary>Where the story starts, told before it plays and again with how it ended, so that a run can be read and played again.</summary>
    public string? Start { get; init; }

    /// <summary>For a story that proves the harness: the words that its failure must hold.</summary>
    public string? MustFailWith { get; init; }

    /// <summary>Whether the command line asks for server mode, which a story may want to know as it is told.</summary>
    public static bool AsksForServer(ParseResult arguments) => arguments.GetValue(OnServer);

    public static void AddOptionsTo(Command command)
    {
        foreach (var option in (Option[])[Shots, Window, Listen, OnServer, Language, OnlyLaunch, DataFolder])
            command.Add(option);
    }

    /// <returns>The exit code.</returns>
    public int Run(ParseResult arguments)
    {
        var given = arguments.GetValue(DataFolder);
        var folder = given ?? Directory.CreateTempSubdirectory($"kelpmoor-{name}-").FullName;
        var options = new PlayOptions(
            folder, arguments.GetValue(Shots), arguments.GetValue(Window), Console.Out, arguments.GetValue(Listen),
            OnServer: arguments.GetValue(OnServer) || story.OnServer, SystemLanguage: arguments.GetValue(Language) ?? "en");
        if (arguments.GetValue(OnlyLaunch) is { } index)
            return Report(new Launch(story, index, options).Play());

        Tell(Start);
        var failure = Judge(PlayAll(options));
        Tell(Start);
        if (failure is not null)
            return Report(failure);

        GameLoop.Stop();

        // A folder that was given is the caller's to keep.
        if (given is null)
            Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{name} passed.");
        return 0;
    }

    private static void Tell(string? line)
    {
        if (line is not null)
            Console.WriteLine(line);
    }

    private static int Report(string? failure)
    {
        if (failure is null)
            return 0;
        Console.Error.WriteLine(failure);
        return 1;
    }

    private string? PlayAll(PlayOptions options)
    {
        if (story.Launches.Count == 0)
            return "The story never launches the game.";

        string[] extras =
        [
            .. options.ShotsFolder is { } folder ? new[] { Shots.Name, folder } : [],
            .. options.SoundFile is { } file ? new[] { Listen.Name, file } : [],
            .. options.OnServer ? new[] { OnServer.Name } : [],
            Language.Name, options.SystemLanguage,
        ];
        for (var index = 0; index < story.Launches.Count - 1; index++)
        {
            var (exitCode, output) = ChildProcess.Run(
                [.. verb, OnlyLaunch.Name, $"{index}", DataFolder.Name, options.Folder, Window.Name, $"{options.InWindow}", .. extras]);
            options.Narration.Write(output);
            if (exitCode != 0)
                return $"Launch {index + 1} of {name} failed.";
        }

        return new Launch(story, story.Launches.Count - 1, options).Play();
    }

    private string? Judge(string? failure)
    {
        if (MustFailWith is not { } words)
            return failure;
        return failure?.Contains(words) == true ? null : $"It should have failed with \"{words}\". {failure ?? "It passed."}";
    }
}
