using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Plays the game as a person would: by looking at the screen, waiting, and using the mouse and the keys.</summary>
internal sealed partial class Player(Launch launch)
{
    /// <summary>Seconds of game time that a player waits for something before calling it a stall.</summary>
    public const float Patience = 30;

    private Action? _betweenFrames;

    public int FramesPlayed => launch.Frames;

    /// <summary>The launch being played, for a benchmark to step and measure.</summary>
    public Launch Launch => launch;

    /// <summary>Runs after every frame from now on, for watching the game as it plays.</summary>
    public void AfterEachFrame(Action watch) => launch.FrameEnded += watch;

    /// <summary>
    /// Runs as the game has gone to the background and again as it has come back, between two frames: what it does then, such as
    /// writing its save, no frame's end sees.
    /// </summary>
    public void AfterEachPauseAndResume(Action watch) => _betweenFrames += watch;

    /// <summary>The steps taken so far, counted across the story's launches as its narration numbers them.</summary>
    public int StepsTaken => launch.Notebook.StepCount;

    /// <summary>Whether a text, or an interface object of that name, is in view.</summary>
    public bool Sees(string what) => Sight.Find(what).Count > 0;

    public void WaitFor(string what, float seconds = Patience) => Step($"wait for \"{what}\"", () => Await(() => Sees(what), seconds));

    public void WaitUntilGone(string what, float seconds = Patience) =>
        Step($"wait until \"{what}\" has gone", () => Await(() => !Sees(what), seconds));

    public void WaitFor(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string words = "") =>
        Step($"wait for {words.Replace("() => ", "")}", () => Await(condition, seconds));

    public void Wait(float seconds) => Step($"wait {seconds} s", () => Run(seconds));

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string words = "") =>
        Step($"expect {words}", () => Require(condition, "It is not so."));

    public void Expect<T>(T actual, T expected, [CallerArgumentExpression(nameof(actual))] string words = "") =>
        Step($"expect {words} to be {expected}", () => Require(Equals(actual, expected), $"It is {actual}."));

    /// <summary>For steps that are meant to cause an error line or set off an alarm with these words.</summary>
    public void ExpectFault(string words, Action steps) => launch.Faults.Expecting(words, steps);

    /// <summary>Lets any fault pass while the steps run, and tells whether one came.</summary>
    public bool TolerateFaults(Action steps) => launch.Faults.Tolerating("", steps);

    /// <summary>Minimises the window and restores it later.</summary>
    public void LookAway(TimeSpan time) => Step($"look away for {time}", () =>
    {
        GameLoop.SetPaused(true);
        _betweenFrames?.Invoke();
        launch.Host.Clock.Advance(time);
        GameLoop.SetPaused(false);
        _betweenFrames?.Invoke();
        launch.NextFrame();
    });

    /// <summary>Moves the clock on with the game open, without playing the frames between.</summary>
    public void SkipTime(TimeSpan time) => Step($"skip {time}", () =>
    {
        launch.Host.Clock.Advance(time);
        launch.NextFrame();
    });

    public void ResizeWindow(int width, int height) => Step($"resize the window to {width}x{height}", () =>
    {
        Screen.Resize(width, height);
        Run(SettleSeconds);
    });

    /// <summary>Names a moment, so that it gets a picture of its own when pictures are asked for.</summary>
    public void Look(string caption) => Step(caption, launch.NextFrame);

    /// <summary>Keeps a value for a later launch of the story.</summary>
    public void Remember<T>(string name, T value) => launch.Notebook.Notes[name] = JsonSerializer.SerializeToElement(value);

    public T? Recall<T>(string name) => launch.Notebook.Notes[name].Deserialize<T>();

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new PlaythroughException(otherwise);
    }

    private void Step(string description, Action action) => launch.Step(description, action);

    private void Run(float seconds)
    {
        for (var frames = Scalar.CeilToInt(seconds / TestHost.FrameSeconds); frames > 0; frames--)
            launch.NextFrame();
    }

    private void Await(Func<bool> condition, float seconds, Func<string>? explain = null)
    {
        for (var left = seconds; !condition(); launch.NextFrame())
        {
            // A request takes real time, which must not use up the game time allowed.
            if (WebRequest.InFlight > 0)
                Thread.Sleep(1);
            else if ((left -= TestHost.FrameSeconds) < 0)
                throw new PlaythroughException($"Stalled for {seconds} s. {explain?.Invoke()}");
        }
    }
}
