using Quillhaven.Kelpmoor.Platform.Dialogs;
using Quillhaven.Kelpmoor.Platform.Drawing;
using Quillhaven.Kelpmoor.Platform.Windowing;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform;

/// <summary>The window that the player sees. It is the engine's graphics device for as long as it is open.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    /// <summary>In pixels; a smaller window is raised to it, on either side.</summary>
    public const int SmallestSide = 320;

    private readonly GlWindow _window;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, WindowSize size, bool isFullScreen = false)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        GlWindow.PreferVisibleDriver();
        _window = new GlWindow(title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        X11WindowWatch.Watch(Handle);
        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SDL_SetWindowFullscreen(Handle, isFullScreen);
        SDL_GL_SetSwapInterval(1);
        Graphics.Device = _window.CreateDevice(isSeen: true);
        ReportSize();
    }

    private SDL_Window* Handle => _window.Handle;

    /// <summary>
    /// Makes the window as large as the screen, where a tool playing the game has turned the screen as a player turns a device, so
    /// that the frames are drawn straight into it at that size.
    /// </summary>
    public void FollowScreen()
    {
        if (_window.SizeInPixels == (Screen.Width, Screen.Height))
            return;
        var density = SDL_GetWindowPixelDensity(Handle);
        SDL_SetWindowSize(Handle, (int)MathF.Round(Screen.Width / density), (int)MathF.Round(Screen.Height / density));
        SDL_SyncWindow(Handle);
    }

    /// <summary>Offers the player's pictures folder first, since photos are what the game saves this way.</summary>
    public Task<string?> ChooseFileToSave(string suggestedName) =>
        SaveFileDialog.Ask(Handle, suggestedName, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));

    public void SetTextEntry(bool active) => _ = active ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);

    public void Dispose()
    {
        (Graphics.Device as GlDevice)?.StopReadying();
        Graphics.Device = null;
        _window.Dispose();
    }

    private void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Resize(width, height, SDL_GetWindowDisplayScale(Handle));
    }

    private void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
}
