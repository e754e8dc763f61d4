using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>Photographing the island's animals and taking the photos to Wendle the naturalist, for any story that has the camera.</summary>
internal static class CollectorSteps
{
    public const string GiveAnswer = "Give a photo", CatalogueAnswer = "Show the book";

    /// <summary>Where the crew stand to photograph an animal, from its cell: far enough that it does not run, and on each side in turn.</summary>
    private static readonly (int, int)[] Sides = [(6, 0), (0, -6), (-6, 0), (5, 5), (-5, -5)];

    public static CreatureCollector Wendle => Naturalist("wendle");

    public static CreatureCollector Naturalist(string name) => SceneManager.FindComponents<CreatureCollector>()
        .First(collector => collector.GetComponent<CharacterBuilder>()?.RawName == name);

    public static bool IsTalkingToANaturalist => GridSceneInteractionController.Instance.ActiveInteractionObject is CreatureCollector;

    public static AmbientAnimal Animal(int creatureId) =>
        SceneManager.FindComponents<AmbientAnimal>().First(animal => animal.CreatureId == creatureId);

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

        /// <summary>Walks up to a naturalist from the south and starts him talking.</summary>
        public void TalkToNaturalist(string name)
        {
            var cell = Player.Ground.CellAt(Naturalist(name).Transform.Position);
            player.WalkTowards(cell.x, cell.y - 1, stopShort: 1);
            player.Tap(Naturalist(name));
            player.WaitFor(() => IsTalkingToANaturalist && SpeechBubbleController.Instance.TextAnimating, words: $"{name} talks");
        }

        /// <summary>Hands a naturalist the album's first photo, of a creature not yet in his book, and waits for the book to open on it.</summary>
        public void GiveNaturalistANewCreature(string name, int creatureId)
        {
            player.TalkToNaturalist(name);
            player.ListenUntil(() => player.Sees(GiveAnswer));
            player.Tap(GiveAnswer);
            player.GiveFirstPhoto();
            player.ListenUntil(() => Naturalist(name).Catalogue is { } book && book.Items.ContainsKey(creatureId));
            player.Expect(SaveDataManager.Instance.ExistingCreatureCount(creatureId), 1);
        }

        /// <summary>The cell of a creature just identified stays blank for two seconds, then shows it by name.</summary>
        public void ExpectRevealAfterTwoSeconds(string name, int creatureId)
        {
            var cell = Naturalist(name).Catalogue!.Items[creatureId];
            player.Expect(cell.IsRevealing && !cell.Label.SceneObject.ActiveSelf, "the new creature waits to be revealed");
            player.Wait(1);
            player.Expect(!cell.Label.SceneObject.ActiveSelf, "still hidden a second later");
            player.WaitFor(() => !cell.IsRevealing && cell.Label.SceneObject.ActiveSelf && cell.Creature is { Count: 1 }, words: "the creature is revealed");
        }

        /// <summary>Closes the book with Back, and hears the goodbye to its end.</summary>
        public void CloseTheBook()
        {
            player.Press(Key.Escape);
            player.ListenUntil(() => !IsTalkingToANaturalist);
        }
    }
}
