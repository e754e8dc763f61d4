/*
 * Finds playthroughs through the registry of methods marked with PlaythroughAttribute, then lists
 * their names or runs one. A playthrough is a method that fills in a Story, so describing it plays
 * nothing; the StoryRunner does the playing. Run returns 0 for a listing, 1 for a name it cannot
 * settle, and otherwise the runner's result.
 */
using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>The <c>play</c> verb: runs one playthrough.</summary>
internal static class PlayCommand
{
    private static readonly Argument<string?> Name = new("name") { Description = "The playthrough.", Arity = ArgumentArity.ZeroOrOne };
    private static readonly Option<bool> List = new("--list") { Description = "Name every playthrough." };

    private static readonly Option<bool> LongestFirst = new("--longest-first")
    {
        Description = "With --list, name those that launch the game most often first, so that a run of them all can start them first.",
    };

    public static Command Create()
    {
        var command = new Command("play", "Play through a story with real pointer and key events.") { Name, List, LongestFirst };
        StoryRunner.AddOptionsTo(command);
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var playthroughs = Registry.Of<PlaythroughAttribute, Action<Story>>();
        if (arguments.GetValue(List))
        {
            var names = playthroughs.Select(playthrough => playthrough.Entry.Name);
            // Every story is described once to count its launches; the sort is stable, so those
            // with equal counts keep the registry's order.
            if (arguments.GetValue(LongestFirst))
                names = playthroughs.OrderByDescending(playthrough => Launches(playthrough.Run)).Select(playthrough => playthrough.Entry.Name);
            foreach (var listed in names)
                Console.WriteLine(listed);
            return 0;
        }

        var name = arguments.GetValue(Name);
        // The pattern matches a list of exactly one, so an unknown name, a duplicated name and no
        // name at all end here alike.
        if (playthroughs.FindAll(playthrough => playthrough.Entry.Name == name) is not [var (entry, describe)])
        {
            Console.Error.WriteLine($"\"{name}\" is not the name of exactly one playthrough; see play --list.");
            return 1;
        }

        // OnServer is set before the story is described, so that the description can already
        // depend on it.
        var story = new Story { OnServer = StoryRunner.AsksForServer(arguments) };
        describe(story);
        return new StoryRunner(entry.Name, ["play", entry.Name], story) { MustFailWith = entry.MustFailWith }.Run(arguments);
    }

    /// <summary>How many times a story opens the game: each launch is a process of its own, with its load, so the likeliest to last.</summary>
    private static int Launches(Action<Story> describe)
    {
        // This story is thrown away after counting, and it is described without asking for a
        // server.
        var story = new Story();
        describe(story);
        return story.Launches.Count;
    }
}
