namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>Runs the scene one frame at a time. The host decides when, and how long each frame was.</summary>
public static class GameLoop
{
    private static readonly List<Action>[] Hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private static IHost? _host;
    private static bool _startsPutOff;

    public static IHost Host => _host ?? throw new InvalidOperationException("The engine has no host: start the game loop first.");

    public static bool IsRunning => _host is not null;

    public static bool IsPaused { get; private set; }

    /// <summary>
    /// For a frame that has made a great deal behind something that covers the screen, such as a whole island: what it made
    /// starts at the beginning of the next frame, still before its first update, rather than at the end of this one.
    /// </summary>
    public static void PutOffStartsThisFrame() => _startsPutOff = true;

    /// <summary>Gives a system its turn in every frame, for the rest of the process.</summary>
    public static void Hook(FramePhase phase, Action work) => Hooks[(int)phase].Add(work);

    public static void Start(IHost host)
    {
        if (IsRunning)
            throw new InvalidOperationException("The game loop is already running.");

        (_host, IsPaused) = (host, false);
        Application.IsQuitRequested = false;
        Log.Open(Path.Combine(host.DataFolder, Log.FileName));
        foreach (var leftover in SafeFile.DeleteUnfinished(host.DataFolder))
            Log.Info($"Deleted {leftover}, left by a write that did not finish");
        Rng.Seed(host.RandomSeed);
        Time.Restart();
        Input.Restart();
        Preferences.Open(host.DataFolder);
        Mixer.Open(host.AudioDevice);
    }

    /// <summary>Runs one frame that follows the last by <paramref name="seconds"/>. While paused it only polls the host.</summary>
    public static void Step(float seconds)
    {
        Graphics.SendDrawnFrame();
        Host.PollEvents();
        if (IsPaused)
            return;

        using var mainThread = MainThread.Enter();
        _startsPutOff = false;
        if (AllocationWatch.IsOn)
            AllocationWatch.BeginFrame();
        Time.Advance(seconds);
        Input.Advance();
        AllocationWatch.Run("scene loads", SceneManager.RunLoads);
        AllocationWatch.Run("posted calls", MainThread.RunPosted);
        Screen.AnnounceChange();
        Run(FramePhase.Input);
        ComponentScheduler.RunStarts();
        ComponentScheduler.RouseDue();
        RunFixedSteps();

        ComponentScheduler.Updates.Run();
        AllocationWatch.Run("timed calls", TimedCalls.Run);
        RoutineScheduler.Resume(moment: null);
        Run(FramePhase.Tweens);
        if (!_startsPutOff)
            ComponentScheduler.RunStarts();
        _startsPutOff = false;
        Run(FramePhase.Animation);
        ComponentScheduler.LateUpdates.Run();
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        Log.Guard(DrawFrame);

        RoutineScheduler.Resume(Wait.EndOfFrame);
        AllocationWatch.Run("destruction", Destruction.Run);
        Run(FramePhase.End);
        AllocationWatch.Run("preferences", Preferences.Save);
    }

    /// <summary>Tells every component on an active object, and stops or restarts the frames.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = Mixer.Current.IsPaused = paused;
        Broadcast(paused ? Callback.Paused : Callback.Resumed);
        Preferences.Save();
    }

    /// <summary>Sends the pause notice and the quit notice, then destroys the scene.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        SetPaused(true);
        Broadcast(Callback.Quit);
        SceneManager.Clear();
        TweenRunner.Clear();
        Preferences.Save();
        Log.Close();
        _host = null;
    }

    private static void RunFixedSteps()
    {
        while (Time.BeginFixedStep())
        {
            ComponentScheduler.FixedUpdates.Run();
            Run(FramePhase.FixedStep);
            RoutineScheduler.Resume(Wait.FixedStep);
        }
    }

    private static void Run(FramePhase phase)
    {
        var hooks = Hooks[(int)phase];
        for (var index = 0; index < hooks.Count; index++)
        {
            if (!AllocationWatch.IsOn)
            {
                Log.Guard(hooks[index]);
                continue;
            }

            var mark = AllocationWatch.Begin();
            Log.Guard(hooks[index]);
            AllocationWatch.End(mark, hooks[index], AllocationWatch.Kind.Hook);
        }
    }

    private static void DrawFrame() => AllocationWatch.Run("drawing", Graphics.DrawFrame);

    private static void Broadcast(Callback callback)
    {
        using var mainThread = MainThread.Enter();
        foreach (var component in SceneManager.FindComponents<Component>())
        {
            if (component.Exists)
                component.Run(callback);
        }
    }
}
