using Quillhaven.Kelpmoor.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Lets a person see a playthrough: as files, or live in a window.</summary>
internal static class Pictures
{
    private static readonly Stopwatch SinceLastFrame = new();

    /// <summary>
    /// Without OpenGL a story still plays, and only its pictures are missing. A story that nobody watches and that keeps no picture
    /// but that of a failure draws only what the game can tell of its frames.
    /// </summary>
    public static void Prepare(PlayOptions options)
    {
        // A story plays the same frames whatever the machine, watched or not.
        Graphics.CoversWaitForReadying = false;
        if (options.InWindow)
        {
            SpectatorWindow.Open("Kelpmoor playthrough");
            return;
        }

        Graphics.SkipsUnseenWork = options is { ShotsFolder: null, DrawsEveryFrame: false };

        try
        {
            Offscreen.Attach();
        }
        catch (PlatformException exception) when (options.ShotsFolder is null)
        {
            options.Narration.WriteLine($"There will be no pictures. {exception.Message}");
        }
    }

    public static bool TrySave(string file)
    {
        if (Graphics.Device is null)
            return false;

        SafeFile.Write(file, Graphics.CaptureScreen().EncodePng());
        return true;
    }

    /// <summary>Holds the story to real time while somebody watches.</summary>
    public static void AwaitNextFrame()
    {
        if (!SpectatorWindow.Poll())
            throw new PlaythroughException("The window was closed.");

        Graphics.ShowDrawnFrame();
        var spare = TimeSpan.FromSeconds(TestHost.FrameSeconds) - SinceLastFrame.Elapsed;
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        SinceLastFrame.Restart();
    }
}
