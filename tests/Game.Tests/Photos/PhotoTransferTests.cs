/*
 * Checks the photo store's traffic with a game server that answers from replies set by each test.
 * The constructor signs in a player and turns on online storage, then adds the store. Load writes
 * a transfer cache and hands over a matching save, which fills the queue; the host is stepped
 * until the queue is empty or an error shows. The tests then compare the requests received, the
 * entry states in memory and on disk, and the picture files.
 */
using System.Text;
using Quillhaven.Kelpmoor.Game.Tests.Online;
using static Quillhaven.Kelpmoor.Game.Records.Save.Caches.CachedPhotoData.Status;

namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>The photo store and the game server: photo slots, uploads and downloads, one at a time.</summary>
public sealed class PhotoTransferTests : IDisposable
{
    private const long Player = 77;

    private readonly OnlineHost _online = new();
    private readonly PhotoDataManager _store;

    public PhotoTransferTests()
    {
        (_online.Social.GetCurrentUserData().user_id, _online.Social.GetCurrentUserData().session_id) = (Player, "s3cret");
        // This setting is what makes the store use the server; one test below replaces it to go
        // back to local files.
        var settings = _online.Host.AddSettings(new GlobalSettingsData { string_parameters = new() { ["store_photos_online"] = "true" } });
        settings.LoadDataForEditor();
        _store = _online.Host.Add(new PhotoDataManager());
    }

    private static string UploadPath(long id) => $"user/{Player}/photos/{id}/";

    private static byte[] Picture(int width = 960, int height = 640) => new Texture(width, height).EncodePng();

    /// <summary>
    /// The id of 5,000,000,000 is beyond a 32-bit integer, so it must be carried as a long. A
    /// missing or fractional id is an error even when the message says success.
    /// </summary>
    [Theory]
    [InlineData("""{ "message": "Success", "photo_id": 5000000000 }""", 5_000_000_000L, null)]
    [InlineData("""{ "message": "Success" }""", 0L, PhotoDataManager.SlotError)]
    [InlineData("""{ "message": "Success", "photo_id": 5.5 }""", 0L, PhotoDataManager.SlotError)]
    [InlineData("""{ "message": "Full" }""", 0L, PhotoDataManager.SlotError)]
    [InlineData("not json", 0L, PhotoDataManager.SlotError)]
    [InlineData("""{"httperror": [500]}""", 0L, "")]
    public void APhotoSlotEndsInOneCallbackWhateverTheReply(string reply, long expectedId, string? expectedError)
    {
        _online.Answer($"user/{Player}/photos/", reply);
        (long? id, string? error) = (null, null);

        // Both variables start as null, so the one that is still null afterwards shows which
        // callback did not run.
        _store.RequestPhotoSlot(given => id = given, text => error = text);
        _online.Host.RunUntil(() => id is not null || error is not null);

        Assert.Equal(expectedError is null ? expectedId : null, id);
        // The expected text is only a beginning; the empty one, used for the HTTP error, accepts
        // whatever error text is given.
        if (expectedError is not null)
            Assert.StartsWith(expectedError, error);
        var sent = _online.Server.Requests.Single();
        Assert.EndsWith($"/user/{Player}/photos/?session_id=s3cret", sent.PathAndQuery);
        Assert.Equal("ok", OnlineHost.Form(sent)["notempty"]);
    }

    [Fact]
    public void TheQueueUploadsThenDownloadsInTurnAndAFailedDownloadWaitsForTheNextLoad()
    {
        // Only photo 1 gets files, because an upload reads them from disk while a download creates
        // them.
        File.WriteAllBytes(_store.GetPathForPhoto(1, false), Picture());
        File.WriteAllBytes(_store.GetPathForThumbnail(1, false), Picture(120, 80));
        _online.Answer(UploadPath(1), """{ "message": "Success", "photo_url": "photo/1/" }""");
        // Photo 3 arrives at 480 by 320 and is expected on disk at 960 by 640, so the store scales
        // what it receives. Photo 2 has no reply and fails.
        _online.Answer("photo/3/", Picture(480, 320));

        Load((1, NeedsUpload), (2, NeedsDownload), (3, NeedsDownload));
        _online.Host.RunUntil(() => _store.TransferQueue.Count == 0);
        _online.Host.Step(2);

        Assert.Equal([UploadPath(1), "photo/2/", "photo/3/"], _online.Server.Requests.Select(OnlineHost.Path));
        // Photo 2 has left the queue but keeps its state in the cache, which is how the next load
        // knows to try it again.
        Assert.Equal([Idle, NeedsDownload, Idle], _store.TransferCache.Select(entry => entry.ActiveStatus));
        Assert.Equal([Idle, NeedsDownload, Idle], CacheFile().Select(entry => entry.ActiveStatus));
        Assert.Equal((960, 640), SizeOf(_store.GetPathForPhoto(3, false)));
        Assert.Equal((120, 80), SizeOf(_store.GetPathForThumbnail(3, false)));
        Assert.False(File.Exists(_store.GetPathForPhoto(2, false)));
        // -1 means that no upload is under way.
        Assert.Equal(-1, _store.CurrentlyUploadindPhotoId);

        var upload = _online.Server.Requests.First();
        Assert.StartsWith("multipart/form-data", upload.ContentType);
        Assert.EndsWith("?session_id=s3cret", upload.PathAndQuery);
        var body = Encoding.Latin1.GetString(upload.Body);
        Assert.Contains("filename=photo1.jpeg", body);
        Assert.Contains("image/jpeg", body);
    }

    [Fact]
    public void AFailedUploadStopsTheQueueAndShowsTheConnectionErrorKeepingThePhotoToSend()
    {
        File.WriteAllBytes(_store.GetPathForPhoto(1, false), Picture());
        File.WriteAllBytes(_store.GetPathForThumbnail(1, false), Picture(120, 80));
        _online.Answer(UploadPath(1), """{"httperror": [500]}""");

        Load((1, NeedsUpload), (2, NeedsDownload));
        _online.Host.RunUntil(() => _online.Host.ShownError != "");
        // Further steps give the queue the chance to go on to photo 2, so that the single request
        // below proves it stopped.
        _online.Host.Step(3);

        Assert.Equal("PHOTO_DATA_MANAGER | UPLOADING_PHOTO", _online.Host.ShownError);
        Assert.Equal([UploadPath(1)], _online.Server.Requests.Select(OnlineHost.Path));
        // Both entries stay pending on disk, so neither transfer is lost.
        Assert.Equal([NeedsUpload, NeedsDownload], CacheFile().Select(entry => entry.ActiveStatus));
    }

    [Fact]
    public void WithPhotosKeptOnTheDeviceAnUploadSendsNothingAndADownloadWritesNothing()
    {
        // Settings without the online value put the store in local mode.
        _online.Host.AddSettings(new GlobalSettingsData()).LoadDataForEditor();
        // A starting text that is not null tells a callback given null from one that never ran.
        string? address = "unset";
        _store.UploadPhotoToPhotoSlot(1, new Texture(960, 640), given => address = given, _ => Assert.Fail("no upload to fail"));
        _online.Host.Step(2);

        Load((2, NeedsDownload));
        _online.Host.RunUntil(() => _store.TransferQueue.Count == 0);
        _online.Host.Step(2);

        Assert.Null(address);
        Assert.Empty(_online.Server.Requests);
        Assert.False(File.Exists(_store.GetPathForPhoto(2, false)));
        // The queue empties without a transfer, yet the entry is still marked as needing its
        // download.
        Assert.Equal(NeedsDownload, CacheFile().Single().ActiveStatus);
    }

    [Fact]
    public void EachPhotoHoldsOneThumbnailTextureThroughLoadAfterLoad()
    {
        File.WriteAllBytes(_store.GetPathForThumbnail(1, false), Picture(120, 80));

        var kept = new List<Texture?>();
        // The same photo is loaded twice, since the second load is the one that could leave the
        // first texture behind.
        for (var load = 0; load < 2; load++)
        {
            Load((1, Idle));
            _online.Host.Step(2);
            _store.GetThumbnailTexture(1, kept.Add);
        }

        Assert.All(kept, Assert.NotNull);
        Assert.False(kept[^1]!.IsDestroyed);
        // Either the texture is reused or the replaced one is destroyed; both leave a single live
        // texture.
        Assert.True(kept[0] == kept[1] || kept[0]!.IsDestroyed, "The thumbnail that a load replaced is let go of.");
        Assert.Empty(_online.Server.Requests);
    }

    /// <summary>Hands the store a save that holds these photos, with their entries in the transfer cache.</summary>
    private void Load(params (long Id, CachedPhotoData.Status Status)[] photos)
    {
        var cache = new CachedPhotoDataSet();
        cache.PhotoCacheData.AddRange(photos.Select(photo => new CachedPhotoData { id = photo.Id, ActiveStatus = photo.Status }));
        // The cache file has to be in place before SetData, which is when the store takes up its
        // entries.
        RecordFile.Write(_store.CachedPhotosPath, cache);
        var set = new PhotoSetDataSaveState();
        set.photos.AddRange(photos.Select(photo => new PhotoDataSaveState { id = photo.Id }));
        _store.SetData(set);
    }

    /// <summary>
    /// Reads the file again instead of asking the store, so it shows what a restart would find.
    /// </summary>
    private List<CachedPhotoData> CacheFile() => RecordFile.Decode<CachedPhotoDataSet>(File.ReadAllBytes(_store.CachedPhotosPath)).PhotoCacheData;

    private static (int, int) SizeOf(string path) => Texture.Decode(File.ReadAllBytes(path)) is { } picture ? (picture.Width, picture.Height) : (0, 0);

    public void Dispose() => _online.Dispose();
}
