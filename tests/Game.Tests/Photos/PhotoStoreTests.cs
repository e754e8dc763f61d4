/*
 * Checks the photo store against real files on a started game, with no server involved. Take
 * stores a picture, steps the host and flushes the save, so that a later Restart has something to
 * load. The tests then delete files, records or cache entries around a restart and look at the
 * ids, slots, files and transfer queue that come back.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>The photo store in local-file mode: its ids, its files, and what a restart keeps.</summary>
public sealed class PhotoStoreTests : IDisposable
{
    private const int Lookout = 2190;

    private readonly PlayerFixture _game = new PlayerFixture().Start();

    private static PhotoDataManager Store => PhotoDataManager.Instance;

    [Fact]
    public void ANewPhotoTakesAnIdAboveAnyEverUsedEvenAfterADeleteAndARestart()
    {
        // Ids start at 0 and rise by one.
        long[] taken = [Take(), Take(), Take()];
        Assert.Equal([0L, 1L, 2L], taken);

        Assert.True(Store.DestroyPhoto(1));
        Assert.Equal(3, Take());
        Assert.True(Store.DestroyPhoto(3));
        // Photo 3 is gone before the restart and the highest id left is 2, so the next id of 4
        // can't be worked out from the photos kept; the last used id has to outlast the restart
        // itself.
        _game.Restart();

        Assert.Equal(4, Take());
        Assert.Equal([0L, 2L, 4L], [.. Ids()]);
    }

    [Fact]
    public void PhotosAndTheirPicturesOutlastARestartAndALostThumbnailIsMadeAgain()
    {
        var id = Take();
        Assert.Equal((960, 640), SizeOf(Store.GetPathForPhoto(id, false)));
        Assert.Equal((120, 80), SizeOf(Store.GetPathForThumbnail(id, false)));

        // Only the thumbnail is removed; the full photo stays as the source from which the load
        // makes it again.
        File.Delete(Store.GetPathForThumbnail(id, false));
        _game.Restart();
        _game.Host.Step(2);

        Assert.Equal([id], [.. Ids()]);
        Assert.Equal((120, 80), SizeOf(Store.GetPathForThumbnail(id, false)));
    }

    [Fact]
    public void DeletingTakesTheRecordAndBothFilesAndTellsWhetherThereWasOne()
    {
        var id = Take();

        // An id that was never given out returns false and must leave the real photo in place for
        // the next line to delete.
        Assert.False(Store.DestroyPhoto(id + 7));
        Assert.True(Store.DestroyPhoto(id));

        Assert.Equal(0, Store.NumPhotos);
        Assert.False(File.Exists(Store.GetPathForPhoto(id, false)));
        Assert.False(File.Exists(Store.GetPathForThumbnail(id, false)));
        // A slot past the end and a negative slot both give null instead of throwing.
        Assert.Null(Store.GetPhotoDataForSlot(0));
        Assert.Null(Store.GetPhotoDataForSlot(-1));
    }

    [Fact]
    public void TheMostRecentPhotoOfAThingIsTheLatestAndOfTwoAtOneSecondTheFirst()
    {
        var (first, second, third) = (Take(Lookout), Take(Lookout), Take());
        // The two photos may have been taken in different seconds, so the tie is forced by copying
        // the timestamp.
        Store.GetPhotoDataForSlot(1)!.timestamp = Store.GetPhotoDataForSlot(0)!.timestamp;
        // The object matches but the cell does not, since Take puts it at 4, 5; no match gives
        // null, not an empty list.
        Assert.Null(Store.GetPhotosForItems(Lookout, 1, 1));
        Assert.Equal(first, Store.GetMostRecentPhotoForItem(Lookout, 4, 5)!.id);

        // Moves the clock on so that the next photo has a strictly later timestamp than the tied
        // pair.
        _game.PassTime(10);
        var later = Take(Lookout);
        Assert.Equal(later, Store.GetMostRecentPhotoForItem(Lookout, 4, 5)!.id);
        Assert.Equal([first, second, later], Store.GetPhotosForItems(Lookout, 4, 5)!.Select(photo => photo.id));
        Assert.NotEqual(third, later);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APhotoStillToBeSentGetsItsThumbnailBackFromThePhotoAndWithNeitherIsDropped(bool photoKept, int photosLeft)
    {
        var id = Take();
        // The cache file is written by hand because the store reads it at the restart below, where
        // the pending upload meets the missing files.
        RecordFile.Write(Store.CachedPhotosPath, new CachedPhotoDataSet { PhotoCacheData = [Entry(id, CachedPhotoData.Status.NeedsUpload)] });
        File.Delete(Store.GetPathForThumbnail(id, false));
        if (!photoKept)
            File.Delete(Store.GetPathForPhoto(id, false));

        _game.Restart();
        _game.Host.Step(3);

        Assert.Equal(photosLeft, Store.NumPhotos);
        Assert.Equal(photosLeft, Store.TransferQueue.Count);
        Assert.Equal(photoKept, File.Exists(Store.GetPathForThumbnail(id, false)));
        // When the only entry is dropped, the cache file goes as well.
        Assert.Equal(photoKept, File.Exists(Store.CachedPhotosPath));
        // Passes on an empty queue too, so the count above is what tells the two cases apart.
        Assert.All(Store.TransferQueue, entry => Assert.Equal(CachedPhotoData.Status.NeedsUpload, entry.ActiveStatus));
    }

    [Fact]
    public void ADeletedPhotoLeavesNothingToBeFetchedOrSentAtTheNextLoad()
    {
        var (kept, deleted) = (Take(), Take());
        RecordFile.Write(Store.CachedPhotosPath, new CachedPhotoDataSet
        {
            PhotoCacheData = [Entry(kept, CachedPhotoData.Status.Idle), Entry(deleted, CachedPhotoData.Status.NeedsUpload)],
        });
        // The first restart makes the store take in the handwritten entries, and the second shows
        // that the deletion reached the disk.
        _game.Restart();
        _game.Host.Step(3);

        Store.DestroyPhoto(deleted);
        _game.Restart();
        _game.Host.Step(3);

        // An idle entry stays in the cache but never enters the queue, which holds work still to
        // be done.
        Assert.Equal([kept], Store.TransferCache.Select(entry => entry.id));
        Assert.Empty(Store.TransferQueue);
    }

    public void Dispose() => _game.Dispose();

    private static CachedPhotoData Entry(long id, CachedPhotoData.Status status) => new() { id = id, ActiveStatus = status };

    /// <summary>Stores a picture that shows the object, if one is given, and lets its files be written.</summary>
    private long Take(int shows = -1)
    {
        // A negative number means that nothing was found in the picture; any other becomes one
        // object at cell 4, 5.
        List<PhotoObjectData> found = shows < 0 ? [] : [new PhotoObjectData { object_id = shows, grid_x = 4, grid_y = 5 }];
        // If the store never reports a slot, this stays -1, the lookup below gives null and the
        // helper throws instead of returning a false id.
        var slot = -1;
        Store.StoreNewPhoto(new Texture(PhotoDataManager.photoWidth, PhotoDataManager.photoHeight), found, stored => slot = stored, () => { });
        _game.Host.Step(2);
        // Without the flush, a Restart straight after could load a save that lacks this photo.
        Save.FlushLocalGameState();
        return Store.GetPhotoDataForSlot(slot)!.id;
    }

    private static IEnumerable<long> Ids() => Enumerable.Range(0, Store.NumPhotos).Select(slot => Store.GetPhotoDataForSlot(slot)!.id);

    /// <summary>
    /// Data that can't be decoded gives (0, 0), so a size check fails with a plain message.
    /// </summary>
    private static (int Width, int Height) SizeOf(string path) => Texture.Decode(File.ReadAllBytes(path)) is { } picture
        ? (picture.Width, picture.Height)
        : (0, 0);
}
