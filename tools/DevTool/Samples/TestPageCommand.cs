/*
 * Defines a verb that opens the canvas test page in a desktop window, with a temporary folder for
 * its data.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.DevTool.Samples;

/// <summary>The <c>test-page</c> verb: <see cref="CanvasTestPage"/> in a real, resizable window.</summary>
internal static class TestPageCommand
{
    public static Command Create()
    {
        var command = new Command("test-page", "Opens a window in which to try scrolling, dragging and typing.");
        command.SetAction(_ => Open());
        return command;
    }

    private static void Open()
    {
        var dataFolder = Directory.CreateTempSubdirectory("kelpmoor-");
        try
        {
            // Must come before the host runs, as the page loads its sprites while it is built.
            GameSetup.RegisterResources();
            var options = new DesktopOptions("Test page", dataFolder.FullName, new WindowSize(1280, 720));
            DesktopHost.Run(options, () => InterfaceStage.ShowSample(CanvasTestPage.Build()));
        }
        finally
        {
            // Runs once the host returns or throws, and takes whatever was written to the folder
            // with it.
            dataFolder.Delete(recursive: true);
        }
    }
}
