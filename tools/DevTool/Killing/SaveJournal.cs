using System.Diagnostics;
using System.Globalization;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// Tells the process that is about to kill this one what the game has settled on after each frame, and holds the frames to
/// the pace of a real screen, so that a second of play is a second of the disk's time too.
/// </summary>
/// <param name="isArmed">Whether the kill may land yet: until then frames run at the game's own pace, and the killer only keeps count.</param>
internal sealed class SaveJournal(Func<bool>? isArmed = null)
{
    /// <summary>What starts each line of the journal, among the other lines of the narration.</summary>
    public const string Mark = "@journal";

    /// <summary>The line that says the kill may land from this frame on.</summary>
    public const string ArmedMark = "@armed";

    /// <summary>The line that says a write of the save is under way, and is held up a moment so that a kill can land inside it.</summary>
    public const string WritingMark = "@writing";

    private const int WriteHoldMilliseconds = 250;

    private readonly Stopwatch _sinceLastFrame = Stopwatch.StartNew();
    private int _frames;
    private string? _settled;
    private bool _armed;

    /// <summary>A line for one frame: its number, the moment on the machine's steady clock, and the save if it has changed.</summary>
    public static (int Frame, long Moment, string? Save) Read(string line)
    {
        var parts = line.Split(' ');
        return (int.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[2], CultureInfo.InvariantCulture),
            parts[3] == "-" ? null : parts[3]);
    }

    /// <summary>Announces each write of the save and holds it up, or, to prove that a kill finds a broken save, drops it.</summary>
    public static void WatchWrites(bool isSavingBroken) => SafeFile.BeforeReplacing = path =>
    {
        if (Path.GetFileName(path) != SaveDataManager.LOCAL_GAME_STATE_FILENAME)
            return true;
        if (isSavingBroken)
            return false;

        Console.WriteLine(WritingMark);
        Thread.Sleep(WriteHoldMilliseconds);
        return true;
    };

    public void AfterFrame()
    {
        if (!_armed && (isArmed?.Invoke() ?? true))
        {
            _armed = true;
            Console.WriteLine(ArmedMark);
        }

        // A slow frame is not made up for, so that play never runs ahead of the clock.
        var spare = TimeSpan.FromSeconds(TestHost.FrameSeconds) - _sinceLastFrame.Elapsed;
        if (_armed && spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        _sinceLastFrame.Restart();
        _frames++;
        Tell(always: true);
    }

    /// <summary>
    /// Tells what the game settled on as it went to the background or came back: it writes its save then, and a kill that lands
    /// before the next change must find that save among the states told. Counted with the frame before, as no frame has passed.
    /// </summary>
    public void BetweenFrames() => Tell(always: false);

    private void Tell(bool always)
    {
        var news = Settled() is { } save && save != _settled ? _settled = save : null;
        if (always || news is not null)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark} {_frames} {Stopwatch.GetTimestamp()} {news ?? "-"}"));
    }

    /// <summary>The save as the game holds it, unless an action that spans several frames is only half done.</summary>
    private static string? Settled()
    {
        var saves = SaveDataManager.Instance;
        return saves is { Exists: true, IsStateLoaded: true, IsLocalSaveHeld: false } ? SaveDigest.Of(saves.GameData) : null;
    }
}
