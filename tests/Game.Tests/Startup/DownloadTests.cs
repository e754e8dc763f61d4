/*
 * Covers what the game downloads and keeps on disk: web replies, asset bundles and pictures. Each
 * test serves bytes from a local server, lets the host run until an answer arrives, and then
 * counts the requests to tell a cached answer from a fresh one. Bundle builds a small archive, and
 * Fetch hands a manager the description of one bundle and waits for it to be stored or refused.
 */
using System.IO.Compression;
using System.Text;
using static Quillhaven.Kelpmoor.Game.Startup.Assets.ImageCacheQueueItem;
using static Quillhaven.Kelpmoor.Game.Startup.Network.QVNetworkManager;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class DownloadTests : IDisposable
{
    private readonly LoaderHost _host = new();
    private readonly LoopbackServer _server = new();

    [Fact]
    public void OnlyAGetIsAnsweredFromTheCacheWhenOffline()
    {
        var network = _host.Add(new QVNetworkManager { m_WriteToCache = true, m_ReadFromCacheIfOffline = true });
        _server.Files["tide"] = "high"u8.ToArray();

        Assert.Equal((true, "high"), Ask(RequestType.GET, "tide"));
        Assert.Equal((true, "high"), Ask(RequestType.POST, "tide"));
        // The failed request must leave no entry behind, as the offline request for the same path
        // shows below.
        Assert.Equal((false, "404 Not Found"), Ask(RequestType.GET, "wind"));
        // A GET puts its fields in the query, with a space as %20, and adds a random number to get
        // past caches. A POST sends them as a form body, where the space is a plus sign.
        Assert.Matches(@"^/tide\?at=low%20water&rand=\d+$", _server.Requests.First().PathAndQuery);
        Assert.Equal("at=low+water", Encoding.UTF8.GetString(_server.Requests.ElementAt(1).Body));

        _host.IsNetworkAvailable = false;
        // Found although bypassCache is set and the online request carried a random number, so
        // that number must not decide which entry is read.
        Assert.Equal((true, "high"), Ask(RequestType.GET, "tide"));
        Assert.Equal((false, "No reachable network"), Ask(RequestType.POST, "tide"));
        Assert.Equal((false, "Using cache, but no cache entry"), Ask(RequestType.GET, "wind"));

        (bool, string)? Ask(RequestType type, string path)
        {
            (bool, string)? answer = null;
            var fields = new Dictionary<string, string> { ["at"] = "low water" };
            network.SendRequest(_server.Address + path, type, (succeeded, text) => answer = (succeeded, text), fields, bypassCache: true);
            _host.RunUntil(() => answer is not null);
            return answer;
        }
    }

    /// <summary>
    /// Addresses that climb with slashes or backslashes, and one that is itself a file path, must
    /// all end inside the cache folder. The separator after the folder's path keeps a sibling
    /// folder whose name merely starts the same from passing.
    /// </summary>
    [Theory]
    [InlineData("http://host/../../../escaped/file")]
    [InlineData("file:///etc/file")]
    [InlineData(@"http://host:80/..\..\..\escaped/file")]
    public void NoAddressLeavesTheWebCache(string url) =>
        Assert.StartsWith(
            QVWebCacheManager.CacheFolderPath + Path.DirectorySeparatorChar, Path.GetFullPath(QVWebCacheManager.GetCachePath(url)));

    [Fact]
    public void ABundleIsFetchedOnceAndGivesItsAsset()
    {
        var bundle = Bundle("a tune");
        _server.Files["music"] = bundle;
        var manager = _host.Add(new AssetBundleDataManager());

        Assert.True(Fetch(manager, "music", bundle));
        // The second call must find the stored bundle; the single request checked below proves
        // that it did.
        Assert.True(Fetch(manager, "music", bundle));

        BinaryAsset? asset = null;
        manager.LoadResourceFromBundle<BinaryAsset>("Music/tune", loaded => asset = loaded);
        Assert.Equal("a tune", asset?.Text);
        Assert.Equal("/asset_bundles/production/Android/music", Assert.Single(_server.Requests).PathAndQuery);
    }

    /// <summary>
    /// A wrong hash is tried three times before the error appears. The second row serves the right
    /// bytes, so the name alone causes the refusal, before any request is sent.
    /// </summary>
    [Theory]
    [InlineData("music", "another tune", 3)]
    [InlineData("../music", "a tune", 0)]
    public void ABundleWithAWrongHashOrAnUnsafeNameIsNeverStored(string name, string served, int requests)
    {
        _server.Files["music"] = Bundle(served);

        Assert.False(Fetch(_host.Add(new AssetBundleDataManager()), name, Bundle("a tune")));
        Assert.Equal("ASSET_BUNDLE_DATA_MANAGER | Bun:0", _host.ShownError);
        Assert.Equal(requests, _server.Requests.Count);
        // Searches every subfolder, so a rejected bundle left anywhere in the data folder would be
        // found.
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "music", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Only the width differs between the rows: 50 is accepted and 49 is refused, which the callers
    /// receive as null.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void APictureIsFetchedOnceForAllWhoAsk(int width, bool accepted)
    {
        var images = _host.Add(new ImageCacheManager());
        _server.Files["boat.png"] = new Texture(width, 8).EncodePng();
        List<Texture?> received = [];

        // Each round asks three times but gets two answers, because the two received.Add delegates
        // are equal and count as one caller. That makes four answers after two rounds. One request
        // in total means that a refused picture is remembered too and not fetched again.
        for (var round = 1; round <= 2; round++)
        {
            images.LoadWebImage(_server.Address + "boat.png", received.Add);
            images.LoadWebImage(_server.Address + "boat.png", received.Add);
            images.LoadWebImage(_server.Address + "boat.png", picture => received.Add(picture));
            _host.RunUntil(() => received.Count >= round * 2);
        }

        Assert.Equal(Enumerable.Repeat(accepted, 4), received.Select(picture => picture is not null));
        Assert.Single(_server.Requests);
    }

    /// <summary>
    /// A profile picture is kept at 23 hours and dropped at 25, while a web picture survives 9000
    /// hours, about 375 days.
    /// </summary>
    [Theory]
    [InlineData(ImageSource.GAME_CENTER, 23, true)]
    [InlineData(ImageSource.GAME_CENTER, 25, false)]
    [InlineData(ImageSource.WEB, 9000, true)]
    public void OnlyProfilePicturesExpire(ImageSource source, int hoursOld, bool kept)
    {
        var images = _host.Add(new ImageCacheManager());
        images.InjectImageIntoCache("player", source, new Texture(64, 64));
        var file = Assert.Single(Directory.GetFiles(_host.DataFolder, "player.png", SearchOption.AllDirectories));
        // Age is judged by the file's last write time, so setting it back stands in for waiting.
        File.SetLastWriteTimeUtc(file, Clock.UtcNow.AddHours(-hoursOld));

        Assert.Equal(kept, images.HasImageForUser("player", source));
        // Checked after HasImageForUser, since asking for an expired picture also deletes its
        // file.
        Assert.Equal(kept, File.Exists(file));
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private static byte[] Bundle(string text)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before the bytes are read, because a ZIP writes its directory
        // on closing. ToArray still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var entry = archive.CreateEntry("tune.bytes");
            // A fixed time makes two bundles with the same text identical byte for byte; otherwise
            // their hashes could differ.
            entry.LastWriteTime = Clock.UtcNow.Date;
            using var contents = entry.Open();
            contents.Write(Encoding.UTF8.GetBytes(text));
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The expected bytes supply the hash, which lets a test serve something else under the same
    /// name. Returns true when no error is shown.
    /// </summary>
    private bool Fetch(AssetBundleDataManager manager, string name, byte[] expected)
    {
        _host.UseServer(_server);
        AssetBundleDataItem item =
            new() { bundle_name = name, char1_hash = DataSigner.HashText(expected), resource_full_paths = ["Music/tune"] };
        manager.FinishedDataDownload(LoaderHost.BytesOf(new AssetBundleData
        {
            platform_asset_bundle_data = new() { ["Android"] = new() { bundle_data_items = [item] } },
        }));
        // Waiting for requests in flight as well keeps a late retry from being missed in the
        // count.
        _host.RunUntil(() => WebRequest.InFlight == 0 && (manager.IsResourceInAssetBundle("Music/tune") || _host.ShownError != ""));
        return _host.ShownError == "";
    }
}
