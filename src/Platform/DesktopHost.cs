using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillhaven.Kelpmoor.Platform.Audio;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform;

/// <summary>Runs the engine in a real window, on the real clock.</summary>
public sealed class DesktopHost : IHost
{
    private const int PausedPollsPerSecond = 10;

    // Set from the signal thread. The loop's own quit flag is cleared when the loop starts, so a signal that
    // arrives while the window is still opening is remembered here and applied once the loop runs.
    private static volatile bool _isTerminating;

    private readonly DesktopOptions _options;
    private readonly GameWindow _window;

    private DesktopHost(DesktopOptions options, GameWindow window, IAudioDevice audio) => (_options, _window, AudioDevice) = (options, window, audio);

    public TimeProvider Clock => TimeProvider.System;
    public int RandomSeed { get; } = Random.Shared.Next();
    public string DataFolder => _options.DataFolder;
    public bool IsVerbose => _options.IsVerbose;
    public IAudioDevice? AudioDevice { get; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the window, calls <paramref name="start"/>, and runs frames until the player or the system ends the game.</summary>
    /// <exception cref="PlatformException">The game cannot run here.</exception>
    public static void Run(DesktopOptions options, Action start)
    {
        using var folderLock = DataFolderLock.Acquire(options.DataFolder);
        var isProfiling = CompileProfile.Start(options.DataFolder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var window = new GameWindow(options.Title, options.Size, options.IsFullScreen);
        using var audio = new SdlAudioDevice();

        GameLoop.Start(new DesktopHost(options, window, audio));
        if (!isProfiling)
            Log.Warning(CompileProfile.NotKept);
        if (_isTerminating)
            Application.Quit();
        try
        {
            start();
            RunFrames();
        }
        finally
        {
            GameLoop.Stop();
        }
    }

    public void PollEvents() => _window.PollEvents();

    public void SetTextEntry(bool active) => _window.SetTextEntry(active);

    public bool OpenLink(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public Task<string?> ChooseFileToSave(string suggestedName) => _window.ChooseFileToSave(suggestedName);

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isTerminating = true;
        Application.Quit();
    }

    private static void RunFrames()
    {
        var lastFrame = Stopwatch.GetTimestamp();
        while (!Application.IsQuitRequested)
        {
            var thisFrame = Stopwatch.GetTimestamp();
            GameLoop.Step((float)Stopwatch.GetElapsedTime(lastFrame, thisFrame).TotalSeconds);
            lastFrame = thisFrame;

            var rate = GameLoop.IsPaused ? PausedPollsPerSecond : Application.TargetFrameRate;
            var spare = FramePacing.EndFrame(thisFrame, rate);
            if (spare > TimeSpan.Zero)
                SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
        }
    }
}
