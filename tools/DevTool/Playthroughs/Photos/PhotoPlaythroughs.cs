using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>The camera: aim, take, keep, browse, and the album growing and filling.</summary>
internal static class PhotoPlaythroughs
{
    [Playthrough("photos")]
    private static void TakeAndKeep(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["camera_enabled"] = 1);
        story.Launch(player =>
        {
            player.GoAshore();
            EnterPhotoMode(player);
            AimAndShoot(player);
            player.Expect(ButtonPlaces(), "-150 -50 50 150");
            KeepPhoto(player, 1);
            player.Expect(PictureSize(PhotoFile(0)), (PhotoDataManager.photoWidth, PhotoDataManager.photoHeight));
            player.Expect(PictureSize(ThumbnailFile(0)), (PhotoDataManager.ThumbnailWidth, PhotoDataManager.ThumbnailHeight));
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Store.NumPhotos, 1);
            player.Expect(File.Exists(PhotoFile(0)) && File.Exists(ThumbnailFile(0)), "both pictures outlast a restart");
            EnterPhotoMode(player);
            player.Tap("Album");
            player.WaitFor(() => Gallery.Exists && Gallery.Cells.Count > 0 && Gallery.Cells[0].HasPhoto, words: "the album shows the photo");
            player.Tap(Gallery.Cells[0]);
            player.WaitFor(() => Gallery.IsPreviewShowing && Gallery.ZoomedCell is not null && !Gallery.IsPreviewTransitioning, words: "the photo opens");
            player.Expect(ButtonPlaces(), "-100 0 100");
            player.Press(Key.Escape);
            player.WaitFor(() => !Gallery.IsPreviewShowing, words: "the preview closes");
        });
    }
}
