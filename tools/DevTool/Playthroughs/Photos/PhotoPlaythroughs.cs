/*
 * Plays the camera's story through the game's own screens and checks the album, the stored files
 * and the board along the way. The long playthrough carries one save through four launches, and
 * each later launch needs what the one before left: a photo kept, then put on the board, then
 * thrown away. Album taps and waits come from PhotoSteps, whose Gallery and Store read the running
 * game's singletons. The shorter playthrough stands alone and opens the album in the middle of the
 * booth's sequence.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>
/// The camera as a new captain meets it: Lark hands it over after the supper and asks for a photo of the lookout; the photo is
/// kept, browsed after a restart, put up on the board, which still shows it after another; the booth takes the crew's picture;
/// and once the photo is thrown away the board stays bare.
/// </summary>
internal static class PhotoPlaythroughs
{
    /// <summary>
    /// The asset is matched against object_id in the last photo. The reward is the least the coins
    /// must rise by: from 100 they must reach 140.
    /// </summary>
    private const int LookoutAsset = 2190, LookoutReward = 40;
    /// <summary>
    /// BoothSpot is one cell short in y of (46, 33), the cell walked towards, and is where the
    /// leader must stand at some frame of booth mode.
    /// </summary>
    private static readonly GridPoint LookoutView = new(42, 33), BoothSpot = new(46, 32), LarkFront = new(44, 33);

    /// <summary>
    /// The album, opened as the booth's shutter falls, as a board of photos opens it for a party that reaches it on the way, gives
    /// way to the booth's picture, and the screen lights again.
    /// </summary>
    [Playthrough("photo-booth-over-the-album")]
    private static void BoothOverTheAlbum(Story story)
    {
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["story_chapter"] = 8);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTowards(46, 33, stopShort: 1);
            player.Tap<PhotoBoothObject>();
            player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.PhotoBoothMode);
            // Opened only once booth mode has begun, so that the two screens really compete. The
            // callbacks do nothing because no photo is given.
            PhotoGalleryScreen.OpenToGive(_ => { }, () => { });
            // The gallery's mode alone is not enough, since it could already be right while the
            // overlay still hides the screen.
            player.WaitFor(() => GalleryShows(PhotoGalleryScreen.GalleryScreenMode.DisplayingPhotoBoothPicture)
                && !TransitionOverlayController.Instance.IsHidingScreen, words: "the booth's picture");
            player.Look("The booth's picture, in the light");
            player.CloseScreen();
            player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring, words: "the booth is done");
        });
    }

    [Playthrough("photos")]
    internal static void TheCamera(Story story)
    {
        // Sets the chapter but not camera_enabled, which must still be 0 when Lark is first met.
        story.StartFrom("PrologueSkipped", save => (save.EventKeyDictionary ??= [])["story_chapter"] = 8);
        story.Launch(player =>
        {
            player.GoAshore();
            PhotographTheLookoutForLark(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // The count is tested first because FirstPhotoId throws on an empty album; a lost
            // photo then fails this check by its words.
            player.Expect(Store.NumPhotos == 1 && File.Exists(PhotoFile(FirstPhotoId)) && File.Exists(ThumbnailFile(FirstPhotoId)),
                "the photo outlasts a restart");
            player.OpenAlbum();
            player.Tap(Gallery.Cells[0]);
            player.WaitFor(() => Gallery.IsPreviewShowing && !Gallery.IsPreviewTransitioning, words: "the photo opens");
            // Three of the four preview buttons show, 100 apart and centred on 0. With all four,
            // as after a fresh shot, the row is -150 -50 50 150.
            player.Expect(ButtonPlaces(), "-100 0 100");

            var saved = Path.Combine(Application.DataFolder, "shared", "lookout.png");
            Directory.CreateDirectory(Path.GetDirectoryName(saved)!);
            player.SharePhotoTo(saved);
            player.Expect(File.ReadAllBytes(saved).SequenceEqual(File.ReadAllBytes(PhotoFile(FirstPhotoId))), "the shared file is the photo");
            player.Expect(player.Launch.Host.Clipboard, "A snapshot from Home Island");
            // A null target makes the save dialog throw, so this step waits for the failure
            // message, which OK then dismisses.
            player.SharePhotoTo(null);
            player.Tap("OK");
            player.Wait(SharingManager.RESET_TIME_GRACE_PERIOD);
            player.Expect(!Sharing.ActiveWithinResetGracePeriod, "a failed share no longer holds off a reset");
            player.Tap("PhotoMarkers");
            player.WaitFor(() => Gallery.Markers.Count > 0 && player.Sees("Lookout"), words: "the markers name what it shows");
            player.Press(Key.Escape);
            player.WaitFor(() => !Gallery.IsPreviewShowing, words: "the preview closes");
            player.CloseScreen();

            player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.SnapShotMode, words: "back to the camera");
            player.Tap("Selfie");
            player.Expect(Player.Visit.mSnapShotType, GridSceneInteractionController.SnapshotType.SELFIE);
            player.PhotographAt(Player.Party.LeaderPosition + Vector3.Forward * 3);
            // A photo just taken goes without a question, whereas one deleted from the album needs
            // a Yes.
            player.Tap("DeletePhoto");
            player.WaitFor(() => !Gallery.Exists && Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.SnapShotMode,
                words: "the selfie is thrown away and the camera is out again");
            player.Expect(Store.NumPhotos, 1);
            player.Tap("CloseCamera");

            // The shutter's press, landing as the bar slides away once the camera is put down, takes nothing and leaves the island lit.
            MiniPhotoBar.Instance.TakePhoto();
            // Success here is that nothing happens, so there is no condition to wait for; the
            // second gives a photo wrongly begun time to show itself.
            player.Wait(1);
            player.Expect(!TransitionOverlayController.Instance.IsHidingScreen && !Player.Visit.mPhotoBeingTaken, "the screen is lit and no photo is under way");

            player.WalkTowards(38, 32, stopShort: 1);
            player.Tap<PhotoBillboardObject>();
            player.GiveFirstPhoto();
            player.WaitFor(() => Board.PhotoPreviewMaterial?.MainTexture is not null, words: "the board shows the photo");
            player.WaitUntilGone("Photo Album");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.WaitFor(() => Board.PhotoPreviewMaterial?.MainTexture is not null, words: "the board still shows the photo");

            GridPoint? standing = null;
            var linedUp = false;
            // Registered before the booth is tapped, so that the first frame of booth mode is
            // seen; the line-up may be over by the time the picture shows.
            player.AfterEachFrame(() =>
            {
                if (Player.Visit.ActiveGameState != GridSceneInteractionController.GameState.PhotoBoothMode)
                    return;
                // Keeps only the first cell seen in booth mode, while linedUp stays true once set.
                // If the leader starts at (45, 33) and passes through (46, 32), linedUp is true
                // and the leader must end at (45, 33) again.
                standing ??= Player.LeaderCell;
                linedUp |= Player.LeaderCell == BoothSpot;
            });
            player.WalkTowards(46, 33, stopShort: 1);
            player.Tap<PhotoBoothObject>();
            player.WaitFor(() => GalleryShows(PhotoGalleryScreen.GalleryScreenMode.DisplayingPhotoBoothPicture)
                && !TransitionOverlayController.Instance.IsHidingScreen, words: "the booth's picture");
            player.Expect(linedUp, "the party lined up in front of the booth");
            player.CloseScreen();
            player.WaitFor(() => Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring, words: "the booth is done");
            player.Expect(Player.LeaderCell, standing);

            player.OpenAlbum();
            // Read before the deletion, since FirstPhotoId looks in slot 0 and would throw once
            // the album is empty.
            var thrownAway = FirstPhotoId;
            player.Tap(Gallery.Cells[0]);
            player.WaitFor(() => Gallery.IsPreviewShowing && !Gallery.IsPreviewTransitioning, words: "the photo opens");
            player.Tap("DeletePhoto");
            player.Tap("Yes");
            player.WaitFor(() => Store.NumPhotos == 0 && !Gallery.Cells[0].HasPhoto, words: "the photo is thrown away");
            player.Expect(!File.Exists(PhotoFile(thrownAway)) && !File.Exists(ThumbnailFile(thrownAway)), "its pictures are gone");
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Board.PhotoPreviewMaterial is null, "the board shows no photo that has gone");
        });
    }

    /// <summary>Lark hands over her camera after the supper and pays for the first photo of the lookout, given from the album.</summary>
    internal static void PhotographTheLookoutForLark(Player player)
    {
        // Needs a save without the camera and with an empty album, as KeepPhoto below expects a
        // count of exactly 1.
        player.Expect(SaveDataManager.Instance.GetEventKey("camera_enabled"), 0);
        player.WalkTowards(LarkFront.x, LarkFront.y, stopShort: 1);
        player.TalkTo("lark");
        player.ListenUntil(() => SaveDataManager.Instance.GetEventKey("camera_enabled") > 0);
        player.ListenToTheEnd();

        player.WalkTo(LookoutView.x, LookoutView.y);
        player.EnterPhotoMode();
        // Aimed past its door, so that the mended lookout, taller than the ruin, has its middle inside the frame too.
        player.PhotographAt(Player.Ground.GridToWorld(new GridPoint(42, 40)));
        player.Expect(ButtonPlaces(), "-150 -50 50 150");
        player.Expect(PhotoCameraController.Instance.LastPhotoObjects.Exists(thing => thing.object_id == LookoutAsset), "the lookout is in it");
        player.KeepPhoto(1);
        player.Expect(PictureSize(PhotoFile(FirstPhotoId)), (PhotoDataManager.photoWidth, PhotoDataManager.photoHeight));
        player.Expect(PictureSize(ThumbnailFile(FirstPhotoId)), (PhotoDataManager.ThumbnailWidth, PhotoDataManager.ThumbnailHeight));
        player.CloseScreen();
        player.Tap("CloseCamera");

        // Taken before the talk, so that the reward is measured against what the player had.
        var coins = GameStateManager.Instance.AmountCoins;
        player.WalkTowards(LarkFront.x, LarkFront.y, stopShort: 1);
        player.TalkTo("lark");
        player.ListenUntil(() => player.Sees(GiveAnswer));
        player.Tap(GiveAnswer);
        player.GiveFirstPhoto();
        player.ListenUntil(() => GameStateManager.Instance.AmountCoins >= coins + LookoutReward);
        player.ListenToTheEnd();
        // Lark looks at the photo but does not take it, and the next launch relies on finding it
        // still in the album.
        player.Expect(Store.NumPhotos, 1);
    }

    /// <summary>
    /// Searched for anew at each read, so a relaunch never leaves a board from the previous run in
    /// use.
    /// </summary>
    private static PhotoBillboardObject Board => SceneManager.FindComponent<PhotoBillboardObject>()!;
}
