/*
 * Turns a seed and a length in game minutes into a random story and hands it to a StoryRunner,
 * whose result is the exit code. Create ties the options to Run, which reads them back from the
 * parsed arguments.
 */
using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>The <c>monkey</c> verb: plays at random, looking for faults that no story thought of.</summary>
internal static class MonkeyCommand
{
    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Chooses the save and every move; the same seed plays the same game.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<int> Minutes = new("--minutes")
    {
        Description = "How long to play, in game time.",
        DefaultValueFactory = _ => 10,
    };

    public static Command Create()
    {
        var command = new Command("monkey", "Click, drag, press keys, resize, pause and restart at random.") { Seed, Minutes };
        StoryRunner.AddOptionsTo(command);
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var (seed, minutes) = (arguments.GetValue(Seed), arguments.GetValue(Minutes));
        // Spells the command out with both values filled in, so defaults are explicit too: with no
        // options given it reads monkey --seed 1 --minutes 10.
        string[] verb = ["monkey", Seed.Name, $"{seed}", Minutes.Name, $"{minutes}"];
        return new StoryRunner($"monkey-{seed}", verb, MonkeyStory.Of(seed, TimeSpan.FromMinutes(minutes)))
        {
            // Names the beginning that the seed picks, using the same Beginnings.Of that
            // MonkeyStory.Of plays from.
            Start = $"Seed {seed} starts from: {Beginnings.Of(seed)} (beginning {Beginnings.IndexOf(seed)} of {Beginnings.All.Length}).",
        }.Run(arguments);
    }
}
