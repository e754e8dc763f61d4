/*
 * Parses the command line, then runs the desktop game and turns the outcome into an exit code. The
 * top-level code declares the options and gives them to a root command whose action is Play. Play
 * checks the window size and launch settings before it starts the host. Refusals go through Fail.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.Game.Startup.Settings;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

const string Title = "Kelpmoor";

// DoNotVerify returns the path even where the folder does not exist; otherwise an empty string
// would leave the default relative to the working directory.
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the settings and the log.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Title),
};
var size = new Option<string>("--size") { Description = "The window's size, as WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
var fullScreen = new Option<bool>("--fullscreen") { Description = "Fills the screen; F11 switches." };
var verbose = new Option<bool>("--verbose") { Description = "Writes the game's diagnostic lines to the log." };
var noDialogs = new Option<bool>("--no-dialogs")
{
    Description = "Tells why the game cannot start on the error stream alone, never in a window: for scripts and tests.",
};

var command = new RootCommand("An island-and-sailing adventure.") { dataFolder, size, fullScreen, verbose, noDialogs };
command.SetAction(Play);
var arguments = command.Parse(args);
// The first parse error ends the run before Play is reached; otherwise Invoke returns Play's
// result.
return arguments.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.") : arguments.Invoke();

int Play(ParseResult parsed)
{
    if (!WindowSize.TryParse(parsed.GetRequiredValue(size), out var asked))
        return Fail("--size takes WIDTHxHEIGHT, such as 1280x720.");

    if (LaunchSettings.Current.Refusal is { } refusal)
        return Fail(refusal);

    // A side that is too small is raised with a notice, whereas text that does not parse ends the
    // run.
    var windowSize = asked.AtLeast(GameWindow.SmallestSide);
    if (windowSize != asked)
        Console.Error.WriteLine($"The window opens at {windowSize} rather than {asked}: no side can be less than {GameWindow.SmallestSide}.");

    try
    {
        var options = new DesktopOptions(Title, parsed.GetRequiredValue(dataFolder), windowSize, parsed.GetValue(fullScreen), parsed.GetValue(verbose));
        GameSetup.RegisterResourcesAhead();
        DesktopHost.Run(options, GameSetup.Start);
        return 0;
    }
    catch (PlatformException exception)
    {
        // Written before the box opens, so the message reaches the error stream even while the box
        // waits.
        var exitCode = Fail(exception.Message);

        // Scripts and tests read the error stream, and must never wait for a click.
        if (!parsed.GetValue(noDialogs) && Environment.GetEnvironmentVariable("CI") is null)
            RefusalBox.Show($"{Title} cannot start", exception.Message);
        return exitCode;
    }
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}
