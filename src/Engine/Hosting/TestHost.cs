namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>Runs the engine on a virtual clock with a fixed seed and no window, from its creation until it is disposed.</summary>
public class TestHost : IHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly bool _ownsDataFolder;

    /// <param name="dataFolder">A folder to use and leave behind; otherwise a temporary one.</param>
    /// <param name="start">The date and time; otherwise noon on a day in June.</param>
    /// <param name="seed">Seeds <see cref="Rng"/>.</param>
    public TestHost(string? dataFolder = null, DateTimeOffset? start = null, int seed = 1)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = (dataFolder is null ? Directory.CreateTempSubdirectory("kelpmoor-") : Directory.CreateDirectory(dataFolder)).FullName;
        Clock = new VirtualClock(start ?? new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero));
        RandomSeed = seed;
        Screen.Resize(1280, 720);
        GameLoop.Start(this);
        Log.Written += Record;
    }

    public VirtualClock Clock { get; }
    public int RandomSeed { get; }
    public string DataFolder { get; }
    public bool IsVerbose { get; init; } = true;
    public string SystemLanguage { get; set; } = "en";
    public bool IsNetworkAvailable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public bool IsTextEntryActive { get; private set; }
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The answer to the next save dialogs: a path, null for a cancel, or a fault for a system that fails to ask.</summary>
    public Func<string, string?> SaveDialogAnswer { get; set; } = _ => null;

    /// <summary>The errors and exceptions logged so far.</summary>
    public List<LogEntry> Faults { get; } = [];

    TimeProvider IHost.Clock => Clock;

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            GameLoop.Step(FrameSeconds);
        }
    }

    public void Run(float seconds) => Step(Scalar.CeilToInt(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds. Frames spent waiting for a web request do not count against the limit.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 30)
    {
        for (var left = limitSeconds; !condition(); Step())
        {
            if (WebRequest.InFlight > 0)
                Thread.Sleep(1);
            else if ((left -= FrameSeconds) < 0)
                throw new TimeoutException(string.Join('\n', [$"Still waiting after {limitSeconds} s.", .. Faults]));
        }
    }

    public void PollEvents()
    {
    }

    public void SetTextEntry(bool active) => IsTextEntryActive = active;

    public bool OpenLink(Uri address)
    {
        OpenedLinks.Add(address);
        return true;
    }

    public Task<string?> ChooseFileToSave(string suggestedName)
    {
        try
        {
            return Task.FromResult(SaveDialogAnswer(suggestedName));
        }
        catch (Exception fault)
        {
            return Task.FromException<string?>(fault);
        }
    }

    public virtual void Dispose()
    {
        GameLoop.Stop();
        Log.Written -= Record;
        if (_ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Faults.Add(entry);
    }
}
