/*
 * Runs the shot verb from its arguments to PNG files. The action in Create checks the size and
 * names, registers the game's resources, and lets Choose collect shots from every IShotSource in
 * the assembly. It then either lists them or tests that the target can be written and hands them
 * to Take, which draws through a Studio and saves. The exit code is 0 on success, 1 if the studio
 * counted faults and 2 if Fail reported an error.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The <c>shot</c> verb: pictures of models, templates, screens and levels.</summary>
internal static class ShotCommand
{
    private const string Usage = "Usage: shot NAME... [--out FILE] [--size WxH] | shot --all [--out FOLDER] | shot --list [NAME...]";
    private const string DefaultFile = "shot.png";
    private const string DefaultFolder = "shots";

    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "A shot's name, or parts of names for a contact sheet.", Arity = ArgumentArity.ZeroOrMore };
        var output = new Option<string>("--out") { Description = $"The PNG file ({DefaultFile}); with --all, a folder ({DefaultFolder})." };
        var size = new Option<string>("--size") { Description = "WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
        var all = new Option<bool>("--all") { Description = "Contact sheets of everything, or of every shot that the names match." };
        var list = new Option<bool>("--list") { Description = "Lists the names." };
        var language = new Option<string>("--language")
        {
            Description = "Tell the game that the computer speaks this language, such as fr_FR.UTF-8.",
            DefaultValueFactory = _ => "en",
        };
        var command = new Command("shot", "Draws a level, screen or model to a PNG.") { names, output, size, all, list, language };
        command.SetAction(parsed =>
        {
            // Checked even for --list, so a malformed size fails there too.
            if (!WindowSize.TryParse(parsed.GetRequiredValue(size), out var pixels))
                return Fail("--size takes WIDTHxHEIGHT, such as 1280x720.");

            var (chosen, isFolder, isList) = (parsed.GetValue(names) ?? [], parsed.GetValue(all), parsed.GetValue(list));
            if (chosen.Length == 0 && !isFolder && !isList)
                return Fail(Usage);

            // Must precede Choose, because sources such as LevelShots find their shots by listing
            // registered resources.
            GameSetup.RegisterResources();
            var shots = Choose(chosen);
            if (isList)
            {
                shots.ForEach(shot => Console.WriteLine(shot.Name));
                return 0;
            }

            // The default depends on the mode: a folder of sheets with --all, otherwise one file.
            var target = parsed.GetValue(output) ?? (isFolder ? DefaultFolder : DefaultFile);
            // GetFullPath comes first because a bare "shot.png" has no directory part; this way
            // the current directory is tested.
            return CannotWrite(isFolder ? target : Path.GetDirectoryName(Path.GetFullPath(target))!) is { } reason
                ? Fail($"Cannot write pictures to {target}: {reason}")
                : Take(shots, new Studio(pixels, parsed.GetRequiredValue(language)), target, isFolder);
        });
        return command;
    }

    private static List<Shot> Choose(string[] names)
    {
        // Sorted before DistinctBy, which keeps the first shot of each name, so the source with
        // the higher priority wins. Names differing only in case count as the same.
        var shots = typeof(IShotSource).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSource)))
            .Select(Activator.CreateInstance).OfType<IShotSource>().OrderByDescending(source => source.Priority)
            .SelectMany(source => source.Shots).DistinctBy(shot => shot.Name, StringComparer.OrdinalIgnoreCase).ToList();
        // Distinct drops a shot that several of the given names match.
        return names.Length == 0 ? shots : [.. names.SelectMany(Matching).Distinct()];

        // A full name wins over partial matches, so "Crew" gives that one shot even if other names
        // contain the word. Without an exact match, each name containing the text is taken.
        List<Shot> Matching(string name) => shots.FindAll(shot => shot.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is [var exact]
            ? [exact]
            : shots.FindAll(shot => shot.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    private static int Take(List<Shot> shots, Studio studio, string output, bool isFolder)
    {
        if (shots.Count == 0)
            return Fail("No shot has that name; see --list.");

        try
        {
            // Attached only after the list is known not to be empty; --list never gets this far.
            Offscreen.Attach();
        }
        catch (PlatformException exception)
        {
            return Fail(exception.Message);
        }

        // One shot is saved as a plain picture, several as a single contact sheet.
        if (!isFolder)
            Save(shots is [var only] ? studio.Take(only) : studio.ContactSheet(shots), output);
        // One sheet per folder: "Views/reef" is saved as Views-reef.png, and shots without a
        // folder go to Other.png.
        foreach (var folder in isFolder ? shots.GroupBy(shot => shot.Folder, StringComparer.OrdinalIgnoreCase) : [])
            Save(studio.ContactSheet([.. folder]), Path.Combine(output, (folder.Key is "" ? "Other" : folder.Key.Replace('/', '-')) + ".png"));
        return studio.FaultCount == 0 ? 0 : 1;
    }

    /// <summary>Found before any picture is drawn, which for all of them takes minutes.</summary>
    private static string? CannotWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Creating a file is the real test of write access. The unique name avoids existing
            // files, and DeleteOnClose removes the probe; the folder itself stays.
            using (File.Create(Path.Combine(folder, $".{Guid.NewGuid():N}.tmp"), 1, FileOptions.DeleteOnClose))
                return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private static void Save(Texture picture, string file)
    {
        SafeFile.Write(file, picture.EncodePng());
        Console.WriteLine(file);
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
