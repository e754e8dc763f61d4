namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>
/// The launches of one playthrough, on one data folder. Each runs in a process of its own, so they share no variables:
/// see <see cref="Player.Remember"/>.
/// </summary>
internal sealed class Story
{
    private readonly List<LaunchPlan> _launches = [];
    private readonly Dictionary<int, Action> _moves = [];
    private readonly Dictionary<int, Action<GlobalSettingsData>> _serverSettings = [];
    private TimeSpan _timeAway;
    private int _chapterStart;
    private bool _opensChapter;

    /// <summary>The date and time of the first launch.</summary>
    public DateTimeOffset Begins { get; set; } = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    public int Seed { get; set; } = 1;

    /// <summary>Whether the daily gifts calendar greets the player; off unless the story is about it, so it waits in no one's way.</summary>
    public bool DailyGifts { get; set; }

    /// <summary>Whether unread news greets the player on arrival; off unless the story is about it.</summary>
    public bool News { get; set; }

    /// <summary>
    /// Whether the story plays against a game server beside the game: a story about server mode sets it, and <c>play --server</c>
    /// sets it before the story is told, so that a story may tell the chapters that only a server can play.
    /// </summary>
    public bool OnServer { get; set; }

    /// <summary>What a launch starts.</summary>
    public Action Opening { get; set; } = GameSetup.Start;

    public IReadOnlyList<LaunchPlan> Launches => _launches;

    /// <summary>Runs before the first launch, with the resources registered and the data folder empty.</summary>
    public Action? Preparation { get; set; }

    /// <summary>
    /// Begins as a returning player, from a shipped save such as "PrologueSkipped", changed as the story needs. In a chapter after
    /// the first, the chapter's first launch begins from that save instead.
    /// </summary>
    public void StartFrom(string shippedSave, Action<GameSaveData>? change = null)
    {
        if (_launches.Count > 0)
            MoveOnTo(shippedSave, change);
        else
            Preparation += () => WriteSave(shippedSave, change);
    }

    /// <summary>
    /// Plays another story's launches as a chapter of this one, as that story plays them alone: from its own save, with its own
    /// calendar and news, its seeds, and its first launch at the time of day that the story begins.
    /// </summary>
    public void Chapter(Action<Story> chapter)
    {
        (DailyGifts, News, _chapterStart, _opensChapter) = (false, false, _launches.Count, true);
        chapter(this);
    }

    private static void WriteSave(string shippedSave, Action<GameSaveData>? change)
    {
        var save = SaveDataManager.LoadShippedSave("GameSaves/" + shippedSave);
        change?.Invoke(save);
        var file = new LocalSaveFile(Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME));
        File.Delete(file.PreviousPath);
        File.WriteAllBytes(file.FilePath, new ProtoSerializer().ToBytes(save));
    }

    /// <summary>
    /// Lets the next launch begin from another shipped save, changed as the story needs, as a player further on would: for a story
    /// whose steps lie on islands that the first save is far from.
    /// </summary>
    public void MoveOnTo(string shippedSave, Action<GameSaveData>? change = null) =>
        _moves[_launches.Count] = () => WriteSave(shippedSave, change);

    /// <summary>Before the next launch, deletes what the game keeps on the device besides its preferences, as a player might lose it.</summary>
    public void ForgetLocalFiles() => _moves[_launches.Count] = static () =>
    {
        foreach (var file in (string[])[SaveDataManager.LOCAL_GAME_STATE_FILENAME, "tq.bytes", "pk.bytes"])
            File.Delete(Path.Combine(Application.DataFolder, file));
    };

    /// <summary>
    /// Lets the next launch be another player's, on a device of their own that begins from a shipped save: on a server, a new account.
    /// With a name, the device played so far is set aside under it, to be taken up again by <see cref="ReturnToDevice"/>. The save
    /// may be changed first, as that player's own.
    /// </summary>
    public void ChangeDevice(string shippedSave, string? setAsideAs = null, Action<GameSaveData>? change = null)
    {
        _newDevices.Add(_launches.Count);
        _moves[_launches.Count] = () =>
        {
            if (setAsideAs is not null)
                CopyDevice(Application.DataFolder, DeviceFolder(setAsideAs));
            foreach (var file in DeviceFiles)
                File.Delete(Path.Combine(Application.DataFolder, file));
            Preferences.DeleteAll();
            WriteSave(shippedSave, change);
        };
    }

    /// <summary>
    /// Lets the next launch be on a device that <see cref="ChangeDevice"/> set aside, as its player left it. With a second name, the
    /// device played so far is set aside under it first.
    /// </summary>
    public void ReturnToDevice(string name, string? setAsideAs = null) => _moves[_launches.Count] = () =>
    {
        if (setAsideAs is not null)
            CopyDevice(Application.DataFolder, DeviceFolder(setAsideAs));
        CopyDevice(DeviceFolder(name), Application.DataFolder);
        Preferences.Reload();
    };

    /// <summary>Whether the launch is the first on a new device, whose save is the new account's alone.</summary>
    public bool IsNewDevice(int launch) => _newDevices.Contains(launch);

    private readonly HashSet<int> _newDevices = [];

    /// <summary>What a device keeps of a player besides the server's save: the unsent changes and the preferences.</summary>
    private static readonly string[] DeviceFiles = ["tq.bytes", "pk.bytes"];

    private static string DeviceFolder(string name) => Path.Combine(Application.DataFolder, "devices", name);

    private static void CopyDevice(string from, string to)
    {
        Preferences.Save();
        Directory.CreateDirectory(to);
        foreach (var file in (string[])[.. DeviceFiles, Preferences.FileName])
        {
            var source = Path.Combine(from, file);
            if (File.Exists(source))
                File.Copy(source, Path.Combine(to, file), overwrite: true);
            else
                File.Delete(Path.Combine(to, file));
        }
    }

    /// <summary>What runs before a launch, with the resources registered: the first launch's preparation, or a later one's move.</summary>
    /// <summary>Changes the settings that the game server hands the next launch, as the team might while it plays.</summary>
    public void ChangeServerSettings(Action<GlobalSettingsData> change) => _serverSettings[_launches.Count] = change;

    public Action<GlobalSettingsData>? ServerSettingsFor(int launch) => _serverSettings.GetValueOrDefault(launch);

    public Action? PreparationFor(int launch) => launch == 0 ? Preparation : _moves.GetValueOrDefault(launch);

    /// <summary>
    /// One launch of this story alone, wrapped as the caller needs, to be played on the folder that the launches before it left: for
    /// aiming something, such as a kill, at one part of a story. Its clock and seed are the launch's own.
    /// </summary>
    public Story Aimed(int launch, Func<Action<Player>, Action<Player>> wrap)
    {
        var aimed = new Story { Begins = Begins, Seed = Seed, OnServer = OnServer, Opening = Opening, Preparation = PreparationFor(launch) };
        var plan = _launches[launch];
        aimed._launches.Add(plan with { Play = wrap(plan.Play) });
        return aimed;
    }

    /// <summary>Opens the game, plays, and closes it as the window's button would.</summary>
    /// <param name="seed">The game's random seed for this launch, where it is not the story's own.</param>
    /// <param name="language">The language that the computer speaks in this launch, where it is not the command line's.</param>
    public void Launch(Action<Player> play, int? seed = null, string? language = null)
    {
        _launches.Add(new LaunchPlan(_timeAway, play, DailyGifts, News, _launches.Count - _chapterStart, _opensChapter)
        {
            Seed = seed,
            Language = language,
        });
        (_timeAway, _opensChapter) = (TimeSpan.Zero, false);
    }

    /// <summary>When a launch opens, the end of the one before it, if any, being when the game was closed.</summary>
    public DateTimeOffset StartOf(int launch, DateTimeOffset? closedAt)
    {
        var plan = _launches[launch];
        if (closedAt is not { } closed)
            return Begins + plan.TimeAway;
        if (!plan.OpensChapter)
            return closed + plan.TimeAway;

        var days = Math.Max(0, Math.Ceiling((closed - Begins) / TimeSpan.FromDays(1)));
        return Begins + TimeSpan.FromDays(days) + plan.TimeAway;
    }

    /// <summary>Lets time pass while the game is closed.</summary>
    public void StayAway(TimeSpan time) => _timeAway += time;
}

/// <summary>
/// One launch of a story: the time away before it, what it plays, whether the calendar and the news greet the player, and its place
/// in its chapter, which picks its seed.
/// </summary>
internal sealed record LaunchPlan(TimeSpan TimeAway, Action<Player> Play, bool DailyGifts, bool News, int InChapter, bool OpensChapter)
{
    /// <summary>The game's random seed, where it is not the story's seed and the launch's place in its chapter.</summary>
    public int? Seed { get; init; }

    /// <summary>The language that the computer speaks, such as "fr", where it is not the command line's.</summary>
    public string? Language { get; init; }

    public int SeedIn(Story story) => Seed ?? story.Seed + InChapter;
}
