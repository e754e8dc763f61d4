using Quillhaven.Kelpmoor.Platform.Windowing;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The least that draws a number of triangles in a number of calls, in a window of its own and with none of the engine: one
/// shaded grid over the whole window, depth-tested, cut into equal runs, each frame as many as it is asked for. A frame of the game
/// is measured against it, in blocks taken in turn with the game's own frames, each frame of the reference drawing what its game
/// frame drew. Its window is on the screen only while it draws a block, so that it hides no part of the game's window while the
/// game draws, as the game's hides none of it.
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

    /// <summary>Grids kept made at most, unless one block's frames ask for more different ones.</summary>
    private const int GridsKept = 48;

    /// <summary>A grid is made for a count of triangles rounded up to a step of this share of it or less, and drawn only in part.</summary>
    private const int StepsToADoubling = 32;

    private readonly GlWindow _window;
    private readonly GL _gl;
    private readonly int _shade;

    /// <summary>The grids made for the window's present size, by triangles, each with the block it was last drawn in.</summary>
    private readonly Dictionary<int, Grid> _grids = [];
    private (int Width, int Height) _gridSize;
    private int _blocks;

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
        _gl.Enable(EnableCap.DepthTest);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.ClearColor(0.5f, 0.8f, 0.9f, 1);

        // Without a window manager the first showing still takes the keyboard's focus from the game's window. It is shown once
        // now, before the game measures or holds anything, and never takes it again.
        Show();
        Hide();
    }

    /// <summary>
    /// Shows the window at this size in pixels, draws a frame of so many calls and triangles for each asked for, and hides it again.
    /// Paced, each frame waits for the next sixtieth of a second, as a player's window does; otherwise the next begins at once, as
    /// the game's frames do where they are played by taps as fast as they draw. Returns how long each frame took, from its start
    /// until the swap returned, in milliseconds: by the wall clock, of the processor time of every thread of the process, a
    /// software renderer's included, and of this thread's alone, which issues the calls as the game's drawing thread does.
    /// </summary>
    public (double[] Wall, double[] Work, double[] Thread) Draw(ReadOnlySpan<(int Calls, int Triangles)> frames, int width, int height, bool paced = true)
    {
        Resize(width, height);
        if (_gridSize != (width, height))
            ForgetGrids();
        _gridSize = (width, height);
        // Every grid that the frames draw is made before the first, so that none is made in a measured frame.
        _blocks++;
        foreach (var (_, triangles) in frames)
            GridFor(triangles);

        Show();

        var (times, work, thread) = (new double[frames.Length], new double[frames.Length], new double[frames.Length]);
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var (start, processor, own) = (Stopwatch.GetTimestamp(), ThreadClock.ProcessMilliseconds(), ThreadClock.Milliseconds());
            SDL_PumpEvents();
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            DrawFrame(frames[frame].Calls, Math.Max(1, frames[frame].Triangles));
            SDL_GL_SwapWindow(_window.Handle);
            (times[frame], work[frame], thread[frame]) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                ThreadClock.ProcessMilliseconds() - processor, ThreadClock.Milliseconds() - own);
            var spare = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(start);
            if (paced && spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }

        Hide();
        return (times, work, thread);
    }

    public void Dispose() => _window.Dispose();

    private void DrawFrame(int calls, int triangles)
    {
        _gl.BindVertexArray(GridFor(triangles).Vertices);
        var perCall = Math.Max(1, triangles / Math.Max(1, calls));
        for (var call = 0; call < calls; call++)
        {
            var first = Math.Min(call * perCall, triangles - 1);
            var count = call == calls - 1 ? triangles - first : Math.Min(perCall, triangles - first);
            _gl.Uniform1(_shade, call / (float)calls);
            _gl.DrawElements(PrimitiveType.Triangles, (uint)(count * 3), DrawElementsType.UnsignedInt, (void*)(first * 3 * sizeof(uint)));
        }
    }

    /// <summary>
    /// A grid over the window of at least this many triangles, made if there is none: for counts a little apart the same grid, of
    /// which the first so many are drawn. Making one forgets the grid longest undrawn, if there are too many and it is not this block's.
    /// </summary>
    private Grid GridFor(int triangles)
    {
        var size = GridTriangles(Math.Max(1, triangles));
        if (_grids.TryGetValue(size, out var grid))
            return _grids[size] = grid with { LastBlock = _blocks };

        if (_grids.Count >= GridsKept && _grids.MinBy(entry => entry.Value.LastBlock) is { Value.LastBlock: var last, Key: var oldest } && last < _blocks)
            Forget(oldest);

        grid = new Grid(_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer(), _blocks);
        _gl.BindVertexArray(grid.Vertices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, grid.Points);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, grid.Indices);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 3 * sizeof(float), null);
        Upload(_gl, size, _gridSize.Width / (double)_gridSize.Height);
        return _grids[size] = grid;
    }

    /// <summary>The count rounded up to a step of at most 1/32 of it: a grid of that size covers the window but for a few rows.</summary>
    private static int GridTriangles(int triangles)
    {
        var step = Math.Max(1, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)triangles + 1) / 2 / StepsToADoubling);
        return (triangles + step - 1) / step * step;
    }

    private void ForgetGrids()
    {
        foreach (var size in _grids.Keys.ToArray())
            Forget(size);
    }

    private void Forget(int size)
    {
        var grid = _grids[size];
        _gl.DeleteVertexArray(grid.Vertices);
        _gl.DeleteBuffer(grid.Points);
        _gl.DeleteBuffer(grid.Indices);
        _grids.Remove(size);
    }

    private readonly record struct Grid(uint Vertices, uint Points, uint Indices, int LastBlock);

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
