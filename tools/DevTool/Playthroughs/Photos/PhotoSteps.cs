using System.Globalization;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>Taking, keeping, giving and browsing photos, step by step, for any story that has the camera.</summary>
internal static class PhotoSteps
{
    public const string GiveAnswer = "Of course!";

    public static PhotoGalleryScreen Gallery => PhotoGalleryScreen.Instance;

    public static PhotoDataManager Store => PhotoDataManager.Instance;

    public static SharingManager Sharing => SharingManager.Instance;

    public const string ShareFailed = "That could not be shared just now. Please try again.";

    public static bool GalleryShows(PhotoGalleryScreen.GalleryScreenMode mode) =>
        Gallery.Exists && Gallery.IsVisible && Gallery.ActiveGalleryScreenMode == mode;

    /// <summary>
    /// The id of the photo in the album's first cell. A photo kept on the device alone is numbered by the album, from 0; against the
    /// game server the server gives the id.
    /// </summary>
    public static long FirstPhotoId => Store.GetPhotoDataForSlot(0)?.id ?? throw new InvalidOperationException("The album is empty.");

    /// <summary>The picture's file, named as the store names it: a PNG on the device alone, a JPEG against the server.</summary>
    public static string PhotoFile(long id) => Store.GetPathForPhoto(id, withScheme: false);

    public static string ThumbnailFile(long id) => Store.GetPathForThumbnail(id, withScheme: false);

    /// <summary>Width and height of a stored picture, PNG or JPEG.</summary>
    public static (int Width, int Height) PictureSize(string path)
    {
        var picture = Texture.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a whole picture.");
        return (picture.Width, picture.Height);
    }

    /// <summary>The x of each preview button that shows, in order.</summary>
    public static string ButtonPlaces() => string.Join(' ',
        new[] { Gallery.DeleteButton, Gallery.ToggleMarkersButton, Gallery.ShareButton, Gallery.StorePhotoButton }
            .Where(button => button.SceneObject.ActiveSelf)
            .Select(button => button.AnchoredPosition.X.ToString(CultureInfo.InvariantCulture)));

    extension(Player player)
    {
        /// <summary>Brings out the camera's bar, which puts the island in photo mode.</summary>
        public void EnterPhotoMode()
        {
            player.Tap("CameraButton");
            player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.SnapShotMode, words: "photo mode");
            player.WaitFor(() => !Tween.IsTweening(BasicCameraController.Instance), words: "the camera has swung round");
        }

        /// <summary>Drags the aim marker onto a point of the ground, presses the shutter and waits for the picture.</summary>
        public void PhotographAt(Vector3 ground)
        {
            var start = Player.AimAt(Player.Party.LeaderPosition + Vector3.Forward).Point;
            player.Drag(start, Player.AimAt(ground).Point);
            player.Tap("Shutter");
            player.WaitFor(() => GalleryShows(PhotoGalleryScreen.GalleryScreenMode.DisplayingLastTaken) && Gallery.IsPreviewShowing,
                words: "the photo just taken");
        }

        public void KeepPhoto(int expectedCount)
        {
            player.Tap("StorePhoto");
            player.WaitFor(() => Store.NumPhotos == expectedCount && GalleryShows(PhotoGalleryScreen.GalleryScreenMode.DisplayFromCamera)
                && Gallery.ZoomedCell is null, words: "the photo is in the album");
        }

        /// <summary>Drags the album's first photo onto the give panel.</summary>
        public void GiveFirstPhoto()
        {
            player.WaitFor(() => GalleryShows(PhotoGalleryScreen.GalleryScreenMode.GivePhoto) && Gallery.Cells is [{ HasPhoto: true }, ..],
                words: "the album asks for a photo");
            player.Drag(player.Where(Gallery.Cells[0]), player.Where("GivePanel"));
        }

        /// <summary>Shares the photo on show, answering the save dialog with the file given, or with a dialog that fails.</summary>
        public void SharePhotoTo(string? target)
        {
            player.Launch.Host.SaveDialogAnswer = _ => target ?? throw new IOException("The system has no save dialog.");
            player.Tap("SharePhoto");
            if (target is null)
                player.WaitFor(ShareFailed);
            else
                player.WaitFor(() => File.Exists(target), words: "the photo is saved where the player chose");
        }

        public void OpenAlbum()
        {
            player.EnterPhotoMode();
            player.Tap("Album");
            player.WaitFor(() => GalleryShows(PhotoGalleryScreen.GalleryScreenMode.DisplayFromCamera) && Gallery.Cells.Count > 0,
                words: "the album");
        }
    }
}
