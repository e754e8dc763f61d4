using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>
/// Turns the X server's complaint that the window is gone into a quit in good order. A window manager may destroy a window
/// from its title bar without asking, and the next frame then draws into nothing; left alone, the X library ends the process
/// with code 1 before the game can save.
/// </summary>
internal static unsafe class X11WindowWatch
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ulong _window;
    private static bool _isInstalled;

    /// <summary>True once the server has said that the window no longer exists.</summary>
    public static bool IsWindowGone { get; private set; }

    /// <summary>Watches <paramref name="window"/> when it is an X window; on any other driver this does nothing.</summary>
    public static void Watch(SDL_Window* window)
    {
        _window = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (_window == 0 || _isInstalled || !NativeLibrary.TryLoad(Library, out var library))
            return;
        if (!NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler))
            return;

        ((delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler)(&OnError);
        _isInstalled = true;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == _window && error->Code is BadWindow or BadDrawable)
        {
            IsWindowGone = true;
            Application.Quit();
        }
        else
        {
            Log.Warning($"The X server refused request {error->RequestCode}.{error->MinorCode} (error {error->Code}).");
        }

        return 0;
    }

    /// <summary>The X library's description of a failed request, as far as the game reads it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte Code;
        public byte RequestCode;
        public byte MinorCode;
    }
}
