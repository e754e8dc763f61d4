using Quillhaven.Kelpmoor.Platform.Drawing;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>An SDL window with an OpenGL 3.3 context, current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const int DepthBits = 24;
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* _context;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformException($"There is no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // As a render texture's: the screen is drawn straight into the window when it has a single sample.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new PlatformException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
    }

    public SDL_Window* Handle { get; }

    /// <summary>Left to itself, SDL falls back to a driver whose windows nobody can see.</summary>
    public static void PreferVisibleDriver()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland";
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
    }

    /// <summary>The size of the window's buffers, which the picture shown fills.</summary>
    public (int Width, int Height) SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Where OpenGL's functions are, for the context current on this thread.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <param name="isSeen">Whether the window is looked at; one that is also makes helper contexts, to ready programs on.</param>
    public GlDevice CreateDevice(bool isSeen) => isSeen
        ? new(FindFunction, () => SDL_GL_SwapWindow(Handle), CreateSharedContext, () => SizeInPixels)
        : new(FindFunction, swapBuffers: null);

    /// <summary>Null where the driver won't share. The window's own context stays current on this thread.</summary>
    private GlSharedContext? CreateSharedContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var shared = SDL_GL_CreateContext(Handle);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(Handle, _context);
        return shared is null ? null : new GlSharedContext(Handle, shared);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
    }
}
