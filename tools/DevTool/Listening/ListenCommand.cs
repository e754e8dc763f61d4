/*
 * Builds the command that renders game sounds into wave files. Its action registers the resources
 * first, because the list of sound paths is read from them, then either prints that list or turns
 * the given names into paths to record. Names are checked before the first recording, so an
 * unknown one ends the command with code 1 and nothing written. Recording does the playing and the
 * saving.
 */
using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Listening;

/// <summary>
/// The <c>listen</c> verb: plays sounds through the game's own mixer, at the levels a new player has, into wave files that can be
/// measured or heard anywhere.
/// </summary>
internal static class ListenCommand
{
    private const string EffectsFolder = "Music/FX/";

    public static Command Create()
    {
        var names = new Argument<string[]>("name")
        {
            Description = "Sounds by resource path or effect name; every sound when none is given.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var output = new Option<string>("--out")
        {
            Description = "A folder, one file a sound; with --together, the file.",
            DefaultValueFactory = _ => "sounds",
        };
        var together = new Option<bool>("--together") { Description = "Starts them all at once, into one file." };
        var loop = new Option<float>("--loop") { Description = "Loops each for this many seconds, to hear its seam." };
        var pause = new Option<float?>("--pause") { Description = "Pauses the game this many seconds in, for half a second." };
        var quit = new Option<float?>("--quit") { Description = "Quits the game this many seconds in, as closing the window does." };
        var list = new Option<bool>("--list") { Description = "Lists the sounds." };
        var command = new Command("listen", "Plays sounds through the mixer into wave files.")
        {
            names, output, together, loop, pause, quit, list,
        };
        command.SetAction(parsed =>
        {
            GameSetup.RegisterResources();
            var paths = Resources.PathsOf<AudioClip>().ToList();
            if (parsed.GetValue(list))
            {
                paths.ForEach(Console.WriteLine);
                return 0;
            }

            var given = parsed.GetValue(names) ?? [];
            // Null here means that no name failed to resolve, which also holds when none was
            // given.
            if (given.FirstOrDefault(name => Resolve(name, paths) is null) is { } unknown)
            {
                Console.Error.WriteLine($"There is no sound \"{unknown}\"; see --list.");
                return 1;
            }

            var chosen = given.Length == 0 ? paths : [.. given.Select(name => Resolve(name, paths)!)];

            // Options left out give 0 for the loop and null for the pause and the quit, so each
            // clip plays once, uninterrupted.
            var take = new Take(parsed.GetValue(loop), parsed.GetValue(pause), parsed.GetValue(quit));
            var folder = parsed.GetRequiredValue(output);
            // Apart, each path gets a run of its own, and its slashes become subfolders under the
            // output folder, which Save creates.
            if (parsed.GetValue(together))
                Record([.. chosen], take, folder);
            else
                chosen.ForEach(path => Record([path], take, Path.Combine(folder, path + ".wav")));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Each pass searches the whole list before a looser one starts, so a full path wins over an
    /// effect name, and that over a last segment. The slash keeps "bell" from matching
    /// "Music/FX/Doorbell".
    /// </summary>
    private static string? Resolve(string name, List<string> paths) =>
        paths.Find(path => path.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? paths.Find(path => path.Equals(EffectsFolder + name, StringComparison.OrdinalIgnoreCase))
        ?? paths.Find(path => path.EndsWith("/" + name, StringComparison.OrdinalIgnoreCase));

    private static void Record(string[] paths, Take take, string file)
    {
        Recording.Save(file, Recording.ToSamples(Recording.Play([.. paths.Select(Resources.Load<AudioClip>)], take)));
        Console.WriteLine(file);
    }
}
