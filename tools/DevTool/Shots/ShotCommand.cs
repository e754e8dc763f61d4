using System.CommandLine;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The <c>shot</c> verb: pictures of models, templates, screens and levels.</summary>
internal static class ShotCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "A shot's name, or parts of names for a contact sheet.", Arity = ArgumentArity.ZeroOrMore };
        var output = new Option<string>("--out") { Description = "The PNG file; with --all, a folder.", DefaultValueFactory = _ => "shot.png" };
        var size = new Option<string>("--size") { Description = "WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
        var all = new Option<bool>("--all") { Description = "Contact sheets of everything." };
        var list = new Option<bool>("--list") { Description = "Lists the names." };
        var command = new Command("shot", "Draws a level, screen or model to a PNG.") { names, output, size, all, list };
        command.SetAction(parsed =>
        {
            if (!WindowSize.TryParse(parsed.GetRequiredValue(size), out var pixels))
                return Fail("--size takes WIDTHxHEIGHT, such as 1280x720.");

            GameSetup.RegisterResources();
            var shots = Choose(parsed.GetValue(names) ?? []);
            if (parsed.GetValue(list))
                shots.ForEach(shot => Console.WriteLine(shot.Name));
            return parsed.GetValue(list) ? 0 : Take(shots, pixels, parsed.GetRequiredValue(output), parsed.GetValue(all));
        });
        return command;
    }

    private static List<Shot> Choose(string[] names)
    {
        var shots = typeof(IShotSource).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSource)))
            .Select(Activator.CreateInstance).OfType<IShotSource>().OrderByDescending(source => source.Priority)
            .SelectMany(source => source.Shots).DistinctBy(shot => shot.Name, StringComparer.OrdinalIgnoreCase).ToList();
        return names.Length == 0 ? shots : [.. names.SelectMany(Matching).Distinct()];

        List<Shot> Matching(string name) => shots.FindAll(shot => shot.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is [var exact]
            ? [exact]
            : shots.FindAll(shot => shot.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    private static int Take(List<Shot> shots, WindowSize size, string output, bool isFolder)
    {
        if (shots.Count == 0)
            return Fail("No shot has that name; see --list.");

        try
        {
            Offscreen.Attach();
        }
        catch (PlatformException exception)
        {
            return Fail(exception.Message);
        }

        var studio = new Studio(size);
        if (!isFolder)
            Save(shots is [var only] ? studio.Take(only) : studio.ContactSheet(shots), output);
        foreach (var folder in isFolder ? shots.GroupBy(shot => shot.Folder, StringComparer.OrdinalIgnoreCase) : [])
            Save(studio.ContactSheet([.. folder]), Path.Combine(output, (folder.Key is "" ? "Other" : folder.Key.Replace('/', '-')) + ".png"));
        return studio.FaultCount == 0 ? 0 : 1;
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
