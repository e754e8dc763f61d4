using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>The <c>play</c> verb: runs one playthrough, each launch but the last in a child process.</summary>
internal static class PlayCommand
{
    private static readonly Argument<string?> Name = new("name") { Description = "The playthrough.", Arity = ArgumentArity.ZeroOrOne };
    private static readonly Option<bool> List = new("--list") { Description = "Name every playthrough." };
    private static readonly Option<string?> Shots = new("--shots") { Description = "Save a picture of each step in this folder." };
    private static readonly Option<bool> Window = new("--window") { Description = "Watch it in a window, at its real speed." };
    private static readonly Option<int?> OnlyLaunch = new("--launch") { Hidden = true };
    private static readonly Option<string?> DataFolder = new("--data-dir") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("play", "Play through a story with real pointer and key events.")
        {
            Name, List, Shots, Window, OnlyLaunch, DataFolder,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var playthroughs = Registry.Of<PlaythroughAttribute, Action<Story>>();
        if (arguments.GetValue(List))
        {
            playthroughs.ForEach(playthrough => Console.WriteLine(playthrough.Entry.Name));
            return 0;
        }

        var name = arguments.GetValue(Name);
        if (playthroughs.FindAll(playthrough => playthrough.Entry.Name == name) is not [var (entry, describe)])
            return Report($"\"{name}\" is not the name of exactly one playthrough; see play --list.");

        var story = new Story();
        describe(story);
        var folder = arguments.GetValue(DataFolder) ?? Directory.CreateTempSubdirectory($"kelpmoor-{name}-").FullName;
        var options = new PlayOptions(folder, arguments.GetValue(Shots), arguments.GetValue(Window), Console.Out);
        if (arguments.GetValue(OnlyLaunch) is { } index)
            return Report(new Launch(story, index, options).Play());

        var failure = Judge(entry, PlayAll(entry.Name, story, options));
        if (failure is not null)
            return Report(failure);

        GameLoop.Stop();
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{name} passed.");
        return 0;
    }

    private static string? PlayAll(string name, Story story, PlayOptions options)
    {
        if (story.Launches.Count == 0)
            return "The story never launches the game.";

        string[] shots = options.ShotsFolder is { } folder ? [Shots.Name, folder] : [];
        for (var index = 0; index < story.Launches.Count - 1; index++)
        {
            var (exitCode, output) = ChildProcess.Run(
                ["play", name, OnlyLaunch.Name, $"{index}", DataFolder.Name, options.Folder, Window.Name, $"{options.InWindow}", .. shots]);
            options.Narration.Write(output);
            if (exitCode != 0)
                return $"Launch {index + 1} of {name} failed.";
        }

        return new Launch(story, story.Launches.Count - 1, options).Play();
    }

    private static string? Judge(PlaythroughAttribute entry, string? failure)
    {
        if (entry.MustFailWith is not { } words)
            return failure;
        return failure?.Contains(words) == true ? null : $"It should have failed with \"{words}\". {failure ?? "It passed."}";
    }

    private static int Report(string? failure)
    {
        if (failure is null)
            return 0;
        Console.Error.WriteLine(failure);
        return 1;
    }
}
