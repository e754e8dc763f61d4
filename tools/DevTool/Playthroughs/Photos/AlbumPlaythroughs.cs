using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>
/// A full album: while it can grow, the photo waits for a slot bought with pearls; at its last size, one must go first. The last is
/// played upright.
/// </summary>
internal static class AlbumPlaythroughs
{
    private const int FirstSize = 5, LastSizeStep = 5, LastSize = 10, SecondStepCost = 2;

    [Playthrough("photos-full-album")]
    internal static void RoomForOneMore(Story story)
    {
        story.StartFrom("PrologueSkipped", save => FillAlbum(save, sizeStep: 0, FirstSize));
        story.Launch(player =>
        {
            player.GoAshore();
            var pearls = GameStateManager.Instance.AmountJewels;
            player.EnterPhotoMode();
            player.PhotographAt(Player.Party.LeaderPosition + Player.Party.GetLeadCreature()!.Transform.Forward * 3);
            player.Tap("StorePhoto");
            player.WaitFor("Your album is full. Make room for one more photo for 2 pearls?");
            player.Wait(1);
            player.Expect(!player.Sees("Tap here to see what is in your photo"), "the question of room stands alone, with no hint beneath it");
            player.Tap("Yes");
            player.WaitFor(() => Store.NumPhotos == FirstSize + 1 && Gallery.Cells.Count == FirstSize + 1 && Gallery.ZoomedCell is null,
                words: "the photo goes in the new slot");
            player.Expect(GameStateManager.Instance.AmountJewels, pearls - SecondStepCost);
            player.Expect(Gallery.Cells[FirstSize].HasPhoto, "the new cell holds it");
        });
    }

    [Playthrough("photos-album-at-last-size")]
    internal static void NoMoreRoom(Story story)
    {
        story.StartFrom("PrologueSkipped", save => FillAlbum(save, LastSizeStep, LastSize));
        story.Launch(player =>
        {
            player.ResizeWindow(720, 1280);
            player.GoAshore();
            player.EnterPhotoMode();
            player.PhotographAt(Player.Party.LeaderPosition + Player.Party.GetLeadCreature()!.Transform.Forward * 3);
            player.Expect(Gallery.ExpandCell is null, "the album cannot grow");
            player.Tap("StorePhoto");
            player.WaitFor("Your album is full. Throw a photo away to make room for a new one.");
            player.Expect(Store.NumPhotos, LastSize);
        });
    }

    /// <summary>The camera, and an album at a size step holding as many photos as it has room for; their pictures are long gone.</summary>
    private static void FillAlbum(GameSaveData save, int sizeStep, int photos)
    {
        var keys = save.EventKeyDictionary ??= [];
        (keys["camera_enabled"], keys[PhotoGalleryScreen.PhotoSlotsEventKey]) = (1, sizeStep);
        save.PhotoData = new() { photos = [.. Enumerable.Range(0, photos).Select(id => new PhotoDataSaveState { id = id, island_id = save.IslandId })] };
    }
}
