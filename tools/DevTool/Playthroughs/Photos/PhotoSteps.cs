namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>Taking, keeping and browsing photos, step by step, for any story that has the camera.</summary>
internal static class PhotoSteps
{
    public static PhotoGalleryScreen Gallery => PhotoGalleryScreen.Instance;

    public static PhotoDataManager Store => PhotoDataManager.Instance;

    public static string PhotoFile(long id) => Path.Combine(Application.DataFolder, $"photo_{id}.png");

    public static string ThumbnailFile(long id) => Path.Combine(Application.DataFolder, $"thumbnail_{id}.png");

    /// <summary>Brings out the camera's bar, which puts the island in photo mode.</summary>
    public static void EnterPhotoMode(Player player)
    {
        player.Tap("CameraButton");
        player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.SnapShotMode, words: "photo mode");
    }

    /// <summary>Drags the aim marker a little ahead, then presses the shutter and waits for the picture.</summary>
    public static void AimAndShoot(Player player)
    {
        var lead = Player.Party.LeaderPosition;
        var ahead = Player.AimAt(lead + Player.Party.GetLeadCreature()!.Transform.Forward * 4).Point;
        player.Drag(Player.AimAt(lead + Vector3.Forward).Point, ahead);
        player.Tap("Shutter");
        player.WaitFor(() => Gallery.Exists && Gallery.IsPreviewShowing
            && Gallery.ActiveGalleryScreenMode == PhotoGalleryScreen.GalleryScreenMode.DisplayingLastTaken, words: "the photo just taken");
    }

    /// <summary>The x of each preview button that shows, in order.</summary>
    public static string ButtonPlaces() => string.Join(' ',
        new[] { Gallery.DeleteButton, Gallery.ToggleMarkersButton, Gallery.ShareButton, Gallery.StorePhotoButton }
            .Where(button => button.SceneObject.ActiveSelf)
            .Select(button => button.AnchoredPosition.X.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static void KeepPhoto(Player player, int expectedCount)
    {
        player.Tap("StorePhoto");
        player.WaitFor(() => Store.NumPhotos == expectedCount && Gallery.ActiveGalleryScreenMode == PhotoGalleryScreen.GalleryScreenMode.DisplayFromCamera
            && Gallery.ZoomedCell is null, words: "the photo is in the album");
    }

    /// <summary>Width and height of a PNG, from its header.</summary>
    public static (int Width, int Height) PictureSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
