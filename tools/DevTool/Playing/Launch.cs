using System.Text.RegularExpressions;
using Quillhaven.Kelpmoor.DevTool.Listening;
using Quillhaven.Kelpmoor.DevTool.Serving;
using Quillhaven.Kelpmoor.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>One run of the game in a story, from opening it to closing it. A process can hold only one.</summary>
internal sealed partial class Launch
{
    private const int HangExitCode = 3;
    private const int LongestPictureName = 60;

    private static readonly TimeSpan LongestFrame = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan LongestUpload = TimeSpan.FromSeconds(30);

    private readonly Story _story;
    private readonly int _index;
    private readonly PlayOptions _options;
    private readonly List<short> _sound = [];
    private string _step = "open the game";
    private int _frames;
    private GameWindow? _window;
    private GameServerBeside? _server;
    private int? _stoppedServerPort;
    private long _frameStart;

    public Launch(Story story, int index, PlayOptions options)
    {
        (_story, _index, _options) = (story, index, options);
        Notebook = Notebook.Open(options.Folder);
        var (start, seed) = (story.StartOf(index, Notebook.ClosedAt), story.Launches[index].SeedIn(story));
        Host = options.SoundFile is null
            ? new TestHost(options.Folder, start, seed) { IsVerbose = options.Narration != TextWriter.Null }
            : new ListeningHost(options.Folder, start, seed) { IsVerbose = options.Narration != TextWriter.Null };
        Host.SystemLanguage = story.Launches[index].Language ?? options.SystemLanguage;
        PhoneServices.Notifications = Notices;
    }

    /// <summary>What the game would have shown while it was away, as of its last pause.</summary>
    public KeptNotifications Notices { get; } = new();

    public TestHost Host { get; }

    public int Frames => _frames;

    /// <summary>Whether the frames in the player's window wait for each sixtieth of a second, or run one after another.</summary>
    public bool WaitsForEachSixtieth => _options.Played is { WaitsForEachSixtieth: true };

    /// <summary>
    /// What the last frame's step cost, the wait for the next frame aside: milliseconds by the wall clock and of this thread's
    /// processor time, and bytes allocated.
    /// </summary>
    public (double Milliseconds, double ProcessorMilliseconds, long Allocated) LastStep { get; private set; }

    public Notebook Notebook { get; }

    public FaultWatch Faults { get; } = new();

    /// <summary>Raised after each frame that the story plays, once the game has opened.</summary>
    public event Action? FrameEnded;

    /// <summary>Plays the launch through, and returns what went wrong, or null.</summary>
    public string? Play()
    {
        using var watchdog = WatchForHang();
        try
        {
            Step(_step, Open);
            _story.Launches[_index].Play(new Player(this));
            if (_stoppedServerPort is not null)
                throw new PlaythroughException("The story stopped the server and never started it again.");
            if (_server is not null && SaveDataManager.Instance is { Exists: true, IsStateLoaded: true })
                Step("see that the server holds the game's save", ProveTheServerHoldsTheSave);
            else if (_server is not null)
                Step("see that the game never opened a save, so there is none to compare", () => { });
            else
                Step("see that the game asked nothing of the network", ProveNothingWentOut);
            Close();
            return null;
        }
        catch (Exception exception)
        {
            return Describe(exception);
        }
        finally
        {
            KeepTheSound();
        }
    }

    public void Step(string description, Action action)
    {
        _step = description;
        _options.Narration.WriteLine($"{++Notebook.StepCount,4}. {description}");
        action();
        Faults.ThrowIfFaulty();
        if (_options.ShotsFolder is not { } folder)
            return;

        var name = Punctuation().Replace(description, "-").Trim('-');
        Pictures.TrySave(Path.Combine(folder, $"{Notebook.StepCount:000}-{name[..Math.Min(name.Length, LongestPictureName)]}.png"));
    }

    public void NextFrame()
    {
        // Against a server the story's frames wait for its replies, so that a slow reply changes nothing that the story sees.
        if (_server is not null)
            WebRequest.WaitUntilAllAnswered(LongestUpload);
        if (_window is not null && _options.Played is { } played)
            StepInWindow(_window, played);
        else
            Measure(() => Host.Step());
        if (Host is ListeningHost ear)
            _sound.AddRange(Recording.ToSamples(ear.Hear()));
        _frames++;
        FrameEnded?.Invoke();
        Faults.ThrowIfFaulty();
        if (_options.InWindow)
            Pictures.AwaitNextFrame();
    }

    /// <summary>
    /// Does something between two frames in time that the game does not see, such as another program's drawing: in real time, the
    /// next frame lasts a sixtieth of a second, not the time since the last.
    /// </summary>
    public void Pause(Action meanwhile)
    {
        Graphics.ShowDrawnFrame();
        meanwhile();
        _frameStart = 0;
    }

    /// <summary>Plays a frame as the desktop host does: events from the window, then the step, then a wait for the next sixtieth.</summary>
    private void StepInWindow(GameWindow window, PlayedWindow played)
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = played.RealTime && _frameStart != 0 ? (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds : TestHost.FrameSeconds;
        _frameStart = now;
        window.FollowScreen();
        window.PollEvents();
        Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        if (Graphics.Device is MeteredDevice device)
            device.IsIdle = _frames % played.DrawEvery != 0;
        if (!played.WaitsForEachSixtieth)
        {
            Measure(() => GameLoop.Step(seconds));
            return;
        }

        // The frame is shown within its step, as the wait that follows would only hold it back.
        var spare = TimeSpan.Zero;
        Measure(() =>
        {
            GameLoop.Step(seconds);
            spare = FramePacing.EndFrame(now, Application.TargetFrameRate);
        });
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }

    private void Measure(Action step)
    {
        FrameEvents.Log.StepStarted(_frames);
        var (start, processor, allocated) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds(), GC.GetAllocatedBytesForCurrentThread());
        step();
        LastStep = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadClock.Milliseconds() - processor,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
        FrameEvents.Log.StepEnded(_frames, LastStep.Allocated);
    }

    [GeneratedRegex(@"\W+")]
    private static partial Regex Punctuation();

    private void Open()
    {
        if (_options.Played is null)
            Pictures.Prepare(_options);
        else
            OpenPlayersWindow();
        GameSetup.RegisterResources();
        _story.PreparationFor(_index)?.Invoke();
        if (_options.OnServer)
            OpenServer();
        DailyRewardPopupData_DailyReward.Offered = _story.Launches[_index].DailyGifts;
        AnnouncementsScreen.Offered = _story.Launches[_index].News;
        _story.Opening();
        NextFrame();
    }

    /// <summary>The server holds the save in server mode, so a save that the story prepared goes there rather than to the local file.</summary>
    private void OpenServer()
    {
        var local = Path.Combine(_options.Folder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        byte[]? prepared = null;
        if (_story.PreparationFor(_index) is not null && File.Exists(local))
        {
            prepared = File.ReadAllBytes(local);
            File.Delete(local);
        }

        _server = new GameServerBeside(
            _options.Folder, Host.Clock, prepared, _story.IsNewDevice(_index), changeSettings: _story.ServerSettingsFor(_index));
        LaunchSettings.Current = _server.Settings(LaunchSettings.Current);
    }

    /// <summary>Gives the player money without play, in the game and, against a server, in the save the server holds too.</summary>
    public void GiveMoney(int coins, int pearls)
    {
        // The change goes into a list of its own that nobody sends: a server takes no gain that pays for nothing.
        GameStateManager.Instance.ModifyNumCoins(coins, playAnimation: false, null, []);
        GameStateManager.Instance.ModifyNumJewels(pearls, playAnimation: false, null, []);
        _server?.Fund(SocialDataManager.Instance.GetCurrentUserData().user_id, coins, pearls);
    }

    /// <summary>Gives the captain experience without play, as money is given: the game's own change is sent to nobody.</summary>
    public void GiveExperience(int experience)
    {
        GameStateManager.Instance.ModifyRegularXP(experience, playAnimation: false, null, null, []);
        _server?.GiveExperience(SocialDataManager.Instance.GetCurrentUserData().user_id, experience, SaveDataManager.Instance.SavedXPLevel);
    }

    public void GivePiece(int itemType, int[] itemData)
    {
        // As with money: the bag's change goes into a list that nobody sends, and the server's save gains the very item.
        var item = InventoryManager.Instance.AddInventoryItem(InventoryManager.CREW_INVENTORY_INDEX, itemType, itemData, 0, "Story", []);
        _server?.GiveItem(SocialDataManager.Instance.GetCurrentUserData().user_id, InventoryManager.CREW_INVENTORY_INDEX, item);
    }

    /// <summary>
    /// Makes changes without play: the game's own go into a list that nobody sends, and against a server, the save it holds takes
    /// the very same changes.
    /// </summary>
    public void ChangeWithoutPlay(Action<List<SaveTransaction>> change)
    {
        List<SaveTransaction> changes = [];
        change(changes);
        _server?.Apply(SocialDataManager.Instance.GetCurrentUserData().user_id, changes);
    }

    public void Dress(CharacterData member, int slot, int accessory)
    {
        CharacterAccessoriesManager.SetAccessoryForSet(member.avatar_definition!, slot, accessory);
        _server?.Dress(SocialDataManager.Instance.GetCurrentUserData().user_id, member.id, slot, accessory);
    }

    /// <summary>Stops the game server, as a fault or the network would: every call after fails.</summary>
    public void StopServer()
    {
        var server = _server ?? throw new PlaythroughException("The story plays against no server.");
        _stoppedServerPort = server.Port;
        server.Dispose();
        _server = null;
    }

    /// <summary>Starts the game server again where it stood, on its data.</summary>
    public void StartServer()
    {
        var port = _stoppedServerPort ?? throw new PlaythroughException("No server was stopped.");
        _server = new GameServerBeside(_options.Folder, Host.Clock, null, port: port);
        _stoppedServerPort = null;
    }

    /// <summary>Ends the process at once, as a killed game would, writing nothing more and sending nothing.</summary>
    public void Kill()
    {
        if (_index == _story.Launches.Count - 1)
            throw new PlaythroughException("A kill must be followed by a launch that opens the game again.");
        Notebook.ClosedAt = Host.Clock.Now;
        Notebook.Save(_options.Folder);
        _options.Narration.Flush();
        Environment.Exit(0);
    }

    /// <summary>The window's device is metered, so that a benchmark can tell the device's time from the game's.</summary>
    private void OpenPlayersWindow()
    {
        _window = new GameWindow("Kelpmoor", new WindowSize(Screen.Width, Screen.Height));
        Graphics.Device = new MeteredDevice(Graphics.Device!);
    }

    private void Close()
    {
        _step = "close the game";
        Notebook.ClosedAt = Host.Clock.Now;
        Notebook.Save(_options.Folder);
        Host.Dispose();
        _server?.Dispose();
        _window?.Dispose();
        Faults.ThrowIfFaulty();
        Faults.Dispose();
    }

    /// <summary>Local-file mode makes no network call at all.</summary>
    private static void ProveNothingWentOut()
    {
        if (WebRequest.StartedCount > 0)
            throw new PlaythroughException($"{WebRequest.StartedCount} web requests went out in local-file mode.");
    }

    /// <summary>Sends what the game has not sent yet, then compares the server's save with the game's, field by field.</summary>
    private void ProveTheServerHoldsTheSave()
    {
        var saves = SaveDataManager.Instance;
        var sent = false;
        saves.ForceSendTransactions(() => sent = true);
        var deadline = Stopwatch.StartNew();
        while (!sent || saves.GetNumberOfPendingTransactions() > 0)
        {
            if (deadline.Elapsed > LongestUpload)
                throw new PlaythroughException($"The game's changes did not reach the server in {LongestUpload}.");
            NextFrame();
        }

        var user = SocialDataManager.Instance.GetCurrentUserData();
        using var http = new HttpClient();
        var held = http.GetByteArrayAsync($"{_server!.Address}get-save-data/{user.user_id}/?session_id={Uri.EscapeDataString(user.session_id ?? "")}")
            .GetAwaiter().GetResult();
        var differences = SaveDifference.Between(saves.GameData, new ProtoSerializer().Deserialize<GameSaveData>(held));
        if (differences.Count > 0)
            throw new PlaythroughException($"The server's save is not the game's: {string.Join("; ", differences)}");
    }

    /// <summary>Writes what the game played, with the fade of its quit, one file a launch when the story has several.</summary>
    private void KeepTheSound()
    {
        if (Host is not ListeningHost ear || _options.SoundFile is not { } file)
            return;

        _sound.AddRange(Recording.ToSamples(ear.HearTheQuit()));
        if (_story.Launches.Count > 1)
            file = Path.ChangeExtension(file, null) + $"-{_index + 1}" + Path.GetExtension(file);
        Recording.Save(file, _sound);
        _options.Narration.WriteLine($"Sound: {file}");
    }

    private string Describe(Exception exception)
    {
        List<string> lines =
        [
            $"Step {Notebook.StepCount} ({_step}) failed: {(exception is PlaythroughException ? exception.Message : exception)}",
            $"In view: {string.Join(" | ", Sight.Texts().Select(text => text.Words))}",
            $"Log: {Path.Combine(_options.Folder, Log.FileName)}",
        ];

        var picture = Path.Combine(_options.ShotsFolder ?? _options.Folder, "failure.png");
        if (GameLoop.IsRunning && Pictures.TrySave(picture))
            lines.Add($"Picture: {picture}");
        return string.Join('\n', lines);
    }

    /// <summary>Game time stands still in an endless loop, so only the real clock can notice one.</summary>
    private Timer WatchForHang()
    {
        var framesSeen = -1;
        return new Timer(_ => Check(), null, LongestFrame, LongestFrame);

        void Check()
        {
            if (Interlocked.Exchange(ref framesSeen, _frames) != _frames)
                return;
            Console.Error.WriteLine($"Step {Notebook.StepCount} ({_step}) hung: no frame finished in {LongestFrame}.");
            Environment.Exit(HangExitCode);
        }
    }
}
