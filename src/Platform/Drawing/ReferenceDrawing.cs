using Quillhaven.Kelpmoor.Platform.Windowing;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The least that draws a number of triangles in a number of calls, in a window of its own and with none of the engine: one
/// shaded grid over the whole window, depth-tested, cut into equal runs. A frame of the game is measured against it, in blocks
/// taken in turn with the game's own frames. Its window is on the screen only while it draws a block, so that it hides no part of
/// the game's window while the game draws, as the game's hides none of it.
/// </summary>
public sealed unsafe class ReferenceDrawing : IDisposable
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        uniform float shade;
        out vec3 colour;
        void main()
        {
            gl_Position = vec4(position, 1.0);
            colour = vec3(0.3, 0.6, 0.7) * (0.5 + 0.5 * shade) + position.z * 0.1;
        }
        """;

    private const string FragmentSource = """
        #version 330 core
        in vec3 colour;
        out vec4 pixel;
        void main() { pixel = vec4(colour, 1.0); }
        """;

    private readonly GlWindow _window;
    private readonly GL _gl;
    private readonly int _shade;
    private (int Triangles, int Width, int Height) _uploaded = (-1, 0, 0);

    /// <summary>Opens the window, hidden, at the size of the game's; each block may ask for another.</summary>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public ReferenceDrawing(int width, int height)
    {
        GlWindow.PreferVisibleDriver();
        // The game's window, beneath, must hear nothing of this one: a pointer crossing into it as this one hides moves the game's
        // pointer, and a lost focus lets go of all it holds, both in the middle of a drag or a wind.
        SDL_SetHint(SDL_HINT_WINDOW_ACTIVATE_WHEN_SHOWN, "0");
        _window = new GlWindow("Kelpmoor reference", width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_NOT_FOCUSABLE);
        X11PointerPassage.LetThrough(_window.Handle);
        SDL_GL_SetSwapInterval(1);
        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _shade = _gl.GetUniformLocation(Link(_gl), "shade");
        _gl.BindVertexArray(_gl.GenVertexArray());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 3 * sizeof(float), null);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.ClearColor(0.5f, 0.8f, 0.9f, 1);

        // Without a window manager the first showing still takes the keyboard's focus from the game's window. It is shown once
        // now, before the game measures or holds anything, and never takes it again.
        Show();
        Hide();
    }

    /// <summary>
    /// Shows the window at this size in pixels, draws frames, and hides it again. Paced, each frame waits for the next sixtieth of a
    /// second, as a player's window does; otherwise the next begins at once, as the game's frames do where they are played by taps
    /// as fast as they draw. Returns how long each frame took, from its start until the swap returned, in milliseconds by the wall
    /// clock and of the processor time of every thread of the process, a software renderer's included.
    /// </summary>
    public (double[] Wall, double[] Work) Draw(int calls, int triangles, int frames, int width, int height, bool paced = true)
    {
        Resize(width, height);
        if ((Math.Max(1, triangles), width, height) != _uploaded)
        {
            _uploaded = (Math.Max(1, triangles), width, height);
            Upload(_gl, _uploaded.Triangles, width / (double)height);
        }

        Show();

        var (times, work) = (new double[frames], new double[frames]);
        var perCall = Math.Max(1, triangles / Math.Max(1, calls));
        for (var frame = 0; frame < frames; frame++)
        {
            var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.ProcessMilliseconds());
            SDL_PumpEvents();
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            for (var call = 0; call < calls; call++)
            {
                var first = Math.Min(call * perCall, triangles - 1);
                var count = call == calls - 1 ? triangles - first : Math.Min(perCall, triangles - first);
                _gl.Uniform1(_shade, call / (float)calls);
                _gl.DrawElements(PrimitiveType.Triangles, (uint)(count * 3), DrawElementsType.UnsignedInt, (void*)(first * 3 * sizeof(uint)));
            }

            SDL_GL_SwapWindow(_window.Handle);
            (times[frame], work[frame]) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadClock.ProcessMilliseconds() - processor);
            var spare = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(start);
            if (paced && spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }

        Hide();
        return (times, work);
    }

    public void Dispose() => _window.Dispose();

    /// <summary>While hidden, as the game's window turns with its screen.</summary>
    private void Resize(int width, int height)
    {
        if (_window.SizeInPixels == (width, height))
            return;
        var density = SDL_GetWindowPixelDensity(_window.Handle);
        SDL_SetWindowSize(_window.Handle, (int)MathF.Round(width / density), (int)MathF.Round(height / density));
        SDL_SyncWindow(_window.Handle);
        SDL_PumpEvents();
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    private void Show()
    {
        SDL_ShowWindow(_window.Handle);
        SDL_SyncWindow(_window.Handle);
    }

    private void Hide()
    {
        SDL_HideWindow(_window.Handle);
        SDL_SyncWindow(_window.Handle);
        SDL_PumpEvents();
    }

    private static uint Link(GL gl)
    {
        var program = gl.CreateProgram();
        foreach (var (stage, source) in new[] { (ShaderType.VertexShader, VertexSource), (ShaderType.FragmentShader, FragmentSource) })
        {
            var shader = gl.CreateShader(stage);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }

        gl.LinkProgram(program);
        gl.UseProgram(program);
        return program;
    }

    /// <summary>
    /// A grid of at least <paramref name="triangles"/> over the window, two to a cell, gently sloped in depth, into the buffers bound.
    /// Its cells are about as wide as high on a window of that width to height.
    /// </summary>
    private static void Upload(GL gl, int triangles, double aspect)
    {
        var cells = (triangles + 1) / 2;
        var columns = (int)Math.Ceiling(Math.Sqrt(cells * aspect));
        var rows = (cells + columns - 1) / columns;
        var vertices = new float[(columns + 1) * (rows + 1) * 3];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var at = (y * (columns + 1) + x) * 3;
                (vertices[at], vertices[at + 1], vertices[at + 2]) = (x * 2f / columns - 1, y * 2f / rows - 1, 0.5f - (x + y) % 3 * 0.1f);
            }
        }

        var indices = new uint[cells * 6];
        for (var cell = 0; cell < cells; cell++)
        {
            var corner = (uint)(cell / columns * (columns + 1) + cell % columns);
            var across = (uint)(columns + 1);
            // Clockwise, as the game's front faces are.
            (indices[cell * 6], indices[cell * 6 + 1], indices[cell * 6 + 2]) = (corner, corner + across, corner + 1);
            (indices[cell * 6 + 3], indices[cell * 6 + 4], indices[cell * 6 + 5]) = (corner + 1, corner + across, corner + across + 1);
        }

        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
