using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>A second OpenGL context on a window, sharing the window's programs, textures and buffers, for another thread to use.</summary>
internal sealed unsafe class GlSharedContext(SDL_Window* window, SDL_GLContextState* context) : IDisposable
{
    /// <summary>Makes it current on the calling thread, drawing to the window's buffers when no framebuffer of its own is bound.</summary>
    public bool MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Leaves the calling thread with no context.</summary>
    public void Release() => SDL_GL_MakeCurrent(window, null);

    /// <summary>Only once no thread has it current.</summary>
    public void Dispose() => SDL_GL_DestroyContext(context);
}
