using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>Photographing the island's animals and taking the photos to Wendle the naturalist, for any story that has the camera.</summary>
internal static class CollectorSteps
{
    public const string GiveAnswer = "Give a photo", CatalogueAnswer = "Show the book";

    /// <summary>Where the crew stand to photograph an animal, from its cell: far enough that it does not run, and on each side in turn.</summary>
    private static readonly (int, int)[] Sides = [(6, 0), (0, -6), (-6, 0), (5, 5), (-5, -5)];

    /// <summary>The cell beside which the crew stand to talk to Wendle.</summary>
    public static readonly GridPoint WendleFront = new(36, 35);

    public static CreatureCollector Wendle => SceneManager.FindComponents<CreatureCollector>()
        .First(collector => collector.GetComponent<CharacterBuilder>()?.RawName == "wendle");

    public static bool IsTalkingToWendle => GridSceneInteractionController.Instance.ActiveInteractionObject is CreatureCollector;

    public static AmbientCreatureObject Animal(int creatureId) =>
        SceneManager.FindComponents<AmbientCreatureObject>().First(animal => animal.CreatureId == creatureId);

    private static bool CanWalkTo(GridPoint cell) =>
        Player.Ground.PlotPath(Player.Party.LeaderPosition, Player.Ground.GridToWorld(cell), AllowWalkOnConnected: true) is not null;

    extension(Player player)
    {
        /// <summary>
        /// Creeps up on an animal and photographs it; a photo in which something nearer hides it is thrown away, and the next is
        /// taken from another side. The one that shows it is kept.
        /// </summary>
        public void PhotographAnimal(int creatureId, int photosAfter)
        {
            foreach (var (dx, dy) in Sides)
            {
                var cell = Player.Ground.CellAt(Animal(creatureId).Transform.Position);
                var side = new GridPoint(cell.x + dx, cell.y + dy);
                if (!CanWalkTo(side))
                    continue;

                player.WalkTowards(side.x, side.y, stopShort: 1);
                player.EnterPhotoMode();
                player.PhotographAt(Animal(creatureId).Transform.Position);
                if (PhotoCameraController.Instance.LastPhotoObjects.Exists(thing => thing.object_data is [_, var shown, ..] && shown == creatureId))
                {
                    player.KeepPhoto(photosAfter);
                    player.CloseScreen();
                    player.Tap("CloseCamera");
                    player.WaitUntilFree();
                    return;
                }

                player.Tap("DeletePhoto");
                player.WaitFor(() => !Gallery.Exists && Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.SnapShotMode,
                    words: "back to the camera");
                player.Tap("CloseCamera");
                player.WaitUntilFree();
            }

            throw new PlaythroughException("No photo showed the animal clearly.");
        }

        public void TalkToWendle()
        {
            player.WalkTowards(WendleFront.x, WendleFront.y, stopShort: 1);
            player.Tap(Wendle);
            player.WaitFor(() => IsTalkingToWendle && SpeechBubbleController.Instance.TextAnimating, words: "Wendle talks");
        }

        /// <summary>Hands Wendle the album's first photo, of a creature he has not had, and waits for his catalogue to open on it.</summary>
        public void GiveWendleANewCreature(int creatureId)
        {
            player.TalkToWendle();
            player.ListenUntil(() => player.Sees(GiveAnswer));
            player.Tap(GiveAnswer);
            player.GiveFirstPhoto();
            player.ListenUntil(() => Wendle.Catalogue is { } book && book.Items.ContainsKey(creatureId));
            player.Expect(SaveDataManager.Instance.ExistingCreatureCount(creatureId), 1);
        }
    }
}
