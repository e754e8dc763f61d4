using Quillhaven.Kelpmoor.Platform.Windowing;
using SDL;

namespace Quillhaven.Kelpmoor.Platform;

using static SDL.SDL3;
/// <summary>A window for watching a game that a tool is playing. It takes no input.</summary>
public static class SpectatorWindow
{
    /// <summary>Shows every frame for the rest of the process.</summary>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static void Open(string title)
    {
        var device = new GlWindow(title, Screen.Width, Screen.Height, 0).CreateDevice(isSeen: true);
        Graphics.Device = device;
        // The helpers that ready its programs may still be drawing when the process ends.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => device.StopReadying();
    }

    /// <summary>Keeps the window responsive. False once the watcher has asked to close it.</summary>
    public static bool Poll()
    {
        SDL_PumpEvents();
        var isClosing = SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT);
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
        return !isClosing;
    }
}
