using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform;

/// <summary>
/// Shows why the game cannot start in a window of its own, for a player who started it from a desktop launcher and sees no
/// terminal. With no display there is nobody to see it, so nothing is shown.
/// </summary>
public static class RefusalBox
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];
    private static readonly string[] DriversWithoutScreen = ["offscreen", "dummy"];

    /// <summary>Waits until the player closes the box.</summary>
    public static unsafe void Show(string title, string message)
    {
        if (IsDisplayed())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    private static bool IsDisplayed()
    {
        if (DriversWithoutScreen.Contains(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
            return false;

        return !OperatingSystem.IsLinux() || DisplayVariables.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });
    }
}
