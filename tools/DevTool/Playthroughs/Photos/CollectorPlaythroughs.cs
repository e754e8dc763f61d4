using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.CollectorSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>
/// The naturalists beside the photo corner. Wendle counts a photo of the rabbit and reveals it in his book after two seconds; his
/// book still shows it after a restart, and the fox as a silhouette. From an album of older photos, Ossian takes the sprat in one
/// that shows a gull as well, for his book of fish, where every other fish is still a shadow; Maudie takes the gull of the other.
/// </summary>
internal static class CollectorPlaythroughs
{
    private const int Rabbit = 302, Fox = 29, Gull = 45, Sprat = 30, FishSet = 2, AnimalObject = 947, FishObject = 38;

    [Playthrough("naturalist")]
    internal static void Naturalists(Story story)
    {
        story.StartFrom("PrologueSkipped", WithCamera);
        story.Launch(player =>
        {
            player.GoAshore();
            player.PhotographAnimal(Rabbit, photosAfter: 1);
            player.GiveNaturalistANewCreature("wendle", Rabbit);
            player.ExpectRevealAfterTwoSeconds("wendle", Rabbit);
            player.CloseTheBook();
            player.Expect(Store.NumPhotos, 0);
        });
        // The player comes back speaking French, whose answers are the longer.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(SaveDataManager.Instance.ExistingCreatureCount(Rabbit), 1);
            player.TalkToNaturalist("wendle");
            player.ListenUntil(() => player.Sees(CatalogueAnswer));
            player.Expect(TalkingSteps.ShrunkAnswer(), null);
            player.Tap(CatalogueAnswer);
            player.WaitFor(() => Wendle.Catalogue is { } book && book.Items.Count > 0, words: "the catalogue");
            player.WaitFor(() => player.Sees("Dune Rabbit") && player.Sees("?????"), words: "the rabbit by name and the fox in shadow");
            player.Expect(Wendle.Catalogue!.Items[Fox].Label.Value, "?????");
            player.ResizeWindow(720, 1280);
            player.WaitFor(() => Wendle.Catalogue!.m_BookRoot.AnchorMin.X == -1 && player.Sees("Dune Rabbit"),
                words: "upright, the page of creatures fills the screen");
            player.ResizeWindow(1280, 720);
            player.CloseScreen();
            player.ListenUntil(() => !IsTalkingToANaturalist);
        }, language: GameLanguage.French.Code);
        story.MoveOnTo("PrologueSkipped", save =>
        {
            WithCamera(save);
            var sprat = new PhotoObjectData { object_id = FishObject, object_data = [FishSet, Sprat], screen_pos = [0.5f, 0.5f, 4] };
            var gull = new PhotoObjectData { object_id = AnimalObject, object_data = [4, Gull], screen_pos = [0.1f, 0.9f, 4] };
            save.PhotoData = new()
            {
                photos =
                [
                    new PhotoDataSaveState { id = 0, island_id = save.IslandId, FoundPhotoObjects = [gull, sprat] },
                    new PhotoDataSaveState { id = 1, island_id = save.IslandId, FoundPhotoObjects = [gull] },
                ],
            };
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.GiveNaturalistANewCreature("ossian", Sprat);
            player.ExpectRevealAfterTwoSeconds("ossian", Sprat);
            var book = Naturalist("ossian").Catalogue!;
            player.Expect(book.Items.Count(item => item.Value.Label.Value == "?????"), book.Items.Count - 1);
            player.CloseTheBook();
            player.Expect(SaveDataManager.Instance.ExistingCreatureCount(Gull), 0);

            player.GiveNaturalistANewCreature("maudie", Gull);
            player.ExpectRevealAfterTwoSeconds("maudie", Gull);
            player.CloseTheBook();
            player.Expect(Store.NumPhotos, 0);
        });
    }

    private static void WithCamera(GameSaveData save)
    {
        var keys = save.EventKeyDictionary ??= [];
        (keys["story_chapter"], keys["camera_enabled"]) = (8, 1);
    }
}
