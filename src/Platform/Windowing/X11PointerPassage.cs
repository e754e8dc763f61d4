using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>
/// Lets the pointer pass through a window to whatever lies under it, as if the window were not there for it: the pointer never
/// enters or leaves it, so a window beneath hears nothing of it being shown or hidden. It is drawn and seen as any other.
/// </summary>
internal static unsafe class X11PointerPassage
{
    private const string Library = "libXext.so.6";

    /// <summary>The shape that decides where the window takes the pointer, and the operation that sets it.</summary>
    private const int InputShape = 2, SetShape = 0, Unsorted = 0;

    /// <summary>Gives <paramref name="window"/> no area for the pointer, when it is an X window.</summary>
    /// <returns>False on any other driver, or without the X server's shape extension.</returns>
    public static bool LetThrough(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var handle = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0 || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XShapeCombineRectangles", out var combine))
            return false;

        // No rectangle at all: the window's input area is empty.
        ((delegate* unmanaged<nint, ulong, int, int, int, void*, int, int, int, void>)combine)(
            display, handle, InputShape, 0, 0, null, 0, SetShape, Unsorted);
        return true;
    }
}
