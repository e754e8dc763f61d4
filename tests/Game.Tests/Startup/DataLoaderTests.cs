/*
 * Checks how data managers choose between the file shipped with the game, the copy on disk and the
 * server's download, and what remains after a failed load. Most tests use PrizeDataManager, with
 * data whose first group id names the version, so the loaded file can be recognised.
 * ExpectInServerMode prepares the disk copy and the expected hash, and RunStep then performs the
 * load. Others call LoadData directly to check callbacks, a stray cache file and an undecodable
 * dialogue download.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class DataLoaderTests : IDisposable
{
    private const string FileName = "PrizeData.bytes";

    private readonly LoaderHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly PrizeDataManager _prizes;

    public DataLoaderTests()
    {
        _host.AddSettings(new GlobalSettingsData());
        _prizes = _host.Add(new PrizeDataManager { PrizeDataBinary = FileOf(Version("shipped")) });
    }

    private string CopyPath => Path.Combine(_prizes.FolderForData, FileName);

    private string? LoadedVersion => _prizes.GetAllPrizeData().prize_groups?[0].id;

    /// <summary>
    /// The expected hash decides the source. With "shipped" the differing copy on disk is left
    /// alone, with "copy" nothing is downloaded, and with "served" neither local file matches, so
    /// one download replaces the copy.
    /// </summary>
    [Theory]
    [InlineData("shipped", "copy", 0)]
    [InlineData("copy", "copy", 0)]
    [InlineData("served", "served", 1)]
    public void TakesTheNearestFileThatMatchesItsHash(string expected, string keptOnDisk, int downloads)
    {
        ExpectInServerMode(expected);
        _server.Files[FileName] = BytesOf(Version("served"));

        Assert.True(_host.RunStep(_prizes));
        Assert.Equal(expected, LoadedVersion);
        Assert.Equal(BytesOf(Version(keptOnDisk)), File.ReadAllBytes(CopyPath));
        Assert.Equal(downloads, _server.Requests.Count);
        Assert.All(_server.Requests, request => Assert.Matches(@"/android/PrizeData\.bytes\?nocache=\d{10}$", request.PathAndQuery));
    }

    /// <summary>
    /// The tampered file arrives but fails its hash, which gives code 2. A missing file gives code
    /// 1 with the HTTP status.
    /// </summary>
    [Theory]
    [InlineData("tampered", "2")]
    [InlineData(null, "1|404 Not Found")]
    public void ABadDownloadIsRefusedAndTheGoodCopyKept(string? served, string extra)
    {
        // The first load succeeds from disk, so there is good data in memory for the failed one to
        // leave in place.
        ExpectInServerMode("copy");
        Assert.True(_host.RunStep(_prizes));

        // No local file has the hash of "newer", which forces a download.
        ExpectInServerMode("newer");
        if (served is not null)
            _server.Files[FileName] = BytesOf(Version(served));

        Assert.False(_host.RunStep(_prizes));
        Assert.Equal($"PRIZE_DATA_MANAGER | {extra}", _host.ShownError);
        Assert.Equal("copy", LoadedVersion);
        Assert.Equal(BytesOf(Version("copy")), File.ReadAllBytes(CopyPath));
    }

    [Fact]
    public void WaitersRunOnceAndInOrder()
    {
        List<string> ran = [];
        // A named local function, because withdrawing needs a delegate equal to the registered
        // one; two separate lambdas would not match.
        void Withdrawn() => ran.Add("withdrawn");
        PrizeDataManager.WhenReady(() => ran.Add("first"));
        PrizeDataManager.WhenReady(Withdrawn);
        PrizeDataManager.StopCaringAboutWhenReady(Withdrawn);

        _prizes.LoadData(() => ran.Add("step"), ran.Add);
        PrizeDataManager.WhenReady(() => ran.Add("late"));
        // A second completion must not run the earlier waiters again.
        _prizes.DataLoadComplete();

        Assert.Equal(["first", "step", "late"], ran);
    }

    [Fact]
    public void ALeftOverCacheFileFailsOneLoadAndIsRemoved()
    {
        var accessories =
            _host.Add(new CharacterAccessoriesManager { AccessoriesDefinitionBinary = FileOf(new RaceAccessoryDefinition()) });
        // These three stray bytes make the first load fail its checksum. The second run gets no
        // help from the test, so it can only succeed if the first cleared the file away.
        File.WriteAllBytes(Path.Combine(_host.DataFolder, "accessories.bytes"), [1, 2, 3]);
        List<string> outcomes = [];

        for (var run = 0; run < 2; run++)
            accessories.LoadData(() => outcomes.Add("loaded"), outcomes.Add);

        Assert.Equal(["CHECKSUM NOT VALID", "loaded"], outcomes);
    }

    [Fact]
    public void AnUndecodableDialogueDownloadFailsAndKeepsThePoolsAndTheirCopy()
    {
        LaunchSettings.Current = new() { PublicAssets = _server.Address };
        var copy = Path.Combine(_host.DataFolder, DialogueManager.CACHE_FILE_NAME);
        // The shipped dialogue is empty, so a pool named "kept" can only have come from this copy
        // on disk.
        var kept = BytesOf(new AllDialogueData { DialoguePools = [new() { id = "kept" }] });
        File.WriteAllBytes(copy, kept);
        var dialogue = _host.Add(new DialogueManager { DialogueDataBinary = FileOf(new AllDialogueData()) });
        dialogue.LoadData(() => { }, _ => { });
        // Bytes that do not decode as dialogue data. They must be rejected before the pools or the
        // disk copy are replaced.
        _server.Files[DialogueManager.CACHE_FILE_NAME] = [0xFF, 0xFF, 0xFF];

        string? outcome = null;
        dialogue.LoadDataFromServer(() => outcome = "loaded", error => outcome = error);
        _host.RunUntil(() => outcome is not null);

        Assert.Equal($"{DialogueManager.CACHE_FILE_NAME} is not valid dialogue data", outcome);
        Assert.NotNull(dialogue.GetDialoguePool("kept"));
        Assert.Equal(kept, File.ReadAllBytes(copy));
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The name becomes the group id, so versions differ in both their bytes and their hash.
    /// </summary>
    private static AllPrizeData Version(string name) => new() { prize_groups = [new() { id = name }] };

    /// <summary>
    /// Puts "copy" on disk each time and signs only the named version, so the argument alone
    /// decides which file matches. The hash is filed under the manager's name, "PrizeDataManager".
    /// </summary>
    private void ExpectInServerMode(string version)
    {
        _host.UseServer(_server);
        SafeFile.Write(CopyPath, BytesOf(Version("copy")));
        GlobalSettingsManager.Instance.SecurityData = HashesOf(("PrizeDataManager", Version(version)));
    }
}
