using Quillhaven.Kelpmoor.Platform.Windowing;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform;

/// <summary>Drawing with no screen, for tests and tools. Only the pictures that are asked for are drawn.</summary>
public static class Offscreen
{
    /// <summary>In pixels, each side of the hidden window that holds the context.</summary>
    internal const int WindowSide = 16;

    /// <summary>Gives the engine a graphics device for the rest of the process. Pictures must be taken on this thread.</summary>
    /// <exception cref="PlatformException">There is no OpenGL 3.3.</exception>
    public static void Attach()
    {
        if (Graphics.Device is not null)
            return;

        // Elsewhere the off-screen driver has no OpenGL, and a hidden window does as well.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        Graphics.Device = new GlWindow("", WindowSide, WindowSide, SDL_WindowFlags.SDL_WINDOW_HIDDEN).CreateDevice(isSeen: false);
    }
}
