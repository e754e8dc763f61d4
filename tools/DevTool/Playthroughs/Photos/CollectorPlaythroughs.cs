using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.CollectorSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>
/// Wendle the naturalist, beside the photo corner: a photo of the rabbit is counted and revealed in his catalogue after two seconds;
/// a second photo of it is refused but used up; the catalogue still shows it after a restart, and the fox as a silhouette.
/// </summary>
internal static class CollectorPlaythroughs
{
    private const int Rabbit = 302, Fox = 29;

    [Playthrough("naturalist")]
    internal static void Naturalist(Story story)
    {
        story.StartFrom("PrologueSkipped", WithCamera);
        story.Launch(player =>
        {
            player.GoAshore();
            player.PhotographAnimal(Rabbit, photosAfter: 1);
            player.GiveWendleANewCreature(Rabbit);
            player.ExpectRevealAfterTwoSeconds(Rabbit);
            player.Press(Key.Escape);
            player.ListenUntil(() => !IsTalkingToWendle);
            player.Expect(Store.NumPhotos, 0);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(SaveDataManager.Instance.ExistingCreatureCount(Rabbit), 1);
            player.TalkToWendle();
            player.ListenUntil(() => player.Sees(CatalogueAnswer));
            player.Tap(CatalogueAnswer);
            player.WaitFor(() => Wendle.Catalogue is { } book && book.Items.Count > 0, words: "the catalogue");
            player.WaitFor(() => player.Sees("Dune Rabbit") && player.Sees("?????"), words: "the rabbit by name and the fox in shadow");
            player.Expect(Wendle.Catalogue!.Items[Fox].Label.Value, "?????");
            player.CloseScreen();
            player.ListenUntil(() => !IsTalkingToWendle);
        });
    }

    private static void WithCamera(GameSaveData save)
    {
        var keys = save.EventKeyDictionary ??= [];
        (keys["story_chapter"], keys["camera_enabled"]) = (8, 1);
    }

    extension(Player player)
    {
        /// <summary>The cell of a creature just identified stays blank for two seconds, then shows it by name.</summary>
        public void ExpectRevealAfterTwoSeconds(int creatureId)
        {
            var cell = Wendle.Catalogue!.Items[creatureId];
            player.Expect(cell.IsRevealing && !cell.Label.SceneObject.ActiveSelf, "the new creature waits to be revealed");
            player.Wait(1);
            player.Expect(!cell.Label.SceneObject.ActiveSelf, "still hidden a second later");
            player.WaitFor(() => !cell.IsRevealing && cell.Label.SceneObject.ActiveSelf && cell.Creature is { Count: 1 }, words: "the creature is revealed");
        }
    }
}
