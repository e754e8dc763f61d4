using Quillhaven.Kelpmoor.Platform.Windowing;
using SDL;

namespace Quillhaven.Kelpmoor.Platform;

using static SDL.SDL3;
/// <summary>A window for watching a game that a tool is playing. It takes no input, and takes the size of the screen played.</summary>
public static unsafe class SpectatorWindow
{
    private static GlWindow? _window;

    /// <summary>Shows every frame for the rest of the process.</summary>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static void Open(string title)
    {
        _window = new GlWindow(title, Screen.Width, Screen.Height, 0);
        var device = _window.CreateDevice(isSeen: true);
        Graphics.Device = device;
        // The helpers that ready its programs may still be drawing when the process ends.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => device.StopReadying();
    }

    /// <summary>
    /// Keeps the window responsive, and as large as the screen, which the tool may have turned upright. False once the watcher has
    /// asked to close it.
    /// </summary>
    public static bool Poll()
    {
        if (_window is { } window && window.SizeInPixels != (Screen.Width, Screen.Height))
            SDL_SetWindowSize(window.Handle, Screen.Width, Screen.Height);
        SDL_PumpEvents();
        var isClosing = SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT);
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
        return !isClosing;
    }
}
