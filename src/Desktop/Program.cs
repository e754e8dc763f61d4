using System.CommandLine;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

const string Title = "Kelpmoor";

var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the settings and the log.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Title),
};
var size = new Option<string>("--size") { Description = "The window's size, as WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
var fullScreen = new Option<bool>("--fullscreen") { Description = "Fills the screen; F11 switches." };
var verbose = new Option<bool>("--verbose") { Description = "Writes the game's diagnostic lines to the log." };

var command = new RootCommand("An island-and-sailing adventure.") { dataFolder, size, fullScreen, verbose };
command.SetAction(Play);
var arguments = command.Parse(args);
return arguments.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.") : arguments.Invoke();

int Play(ParseResult parsed)
{
    if (!WindowSize.TryParse(parsed.GetRequiredValue(size), out var windowSize))
        return Fail("--size takes WIDTHxHEIGHT, such as 1280x720.");

    try
    {
        var options = new DesktopOptions(Title, parsed.GetRequiredValue(dataFolder), windowSize, parsed.GetValue(fullScreen), parsed.GetValue(verbose));
        DesktopHost.Run(options, GameSetup.Start);
        return 0;
    }
    catch (PlatformException exception)
    {
        return Fail(exception.Message);
    }
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}
