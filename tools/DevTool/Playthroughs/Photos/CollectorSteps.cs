using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>Photographing the island's animals and taking the photos to Wendle the naturalist, for any story that has the camera.</summary>
internal static class CollectorSteps
{
    public const string GiveAnswer = "Give a photo", CatalogueAnswer = "Show the book";

    /// <summary>Cells short of an animal that the crew stop, and the distance in units within which they need come no nearer.</summary>
    private const int ShyCells = 5;

    private const float NearEnough = 8;

    /// <summary>Photos tried before the story gives up, and the seconds between them, in which the animal wanders on.</summary>
    private const int MostAttempts = 12;

    private const float WanderSeconds = 3;

    /// <summary>The animal's own cell, or the first beside it that the crew can walk to, to head for.</summary>
    private static readonly (int, int)[] Around = [(0, 0), (0, -1), (1, 0), (-1, 0), (0, 1)];

    private static bool Shows(int creatureId) =>
        PhotoCameraController.Instance.LastPhotoObjects.Exists(thing => thing.object_data is [_, var shown, ..] && shown == creatureId);

    public static CreatureCollector Wendle => Naturalist("wendle");

    public static CreatureCollector Naturalist(string name) => SceneManager.FindComponents<CreatureCollector>()
        .First(collector => collector.GetComponent<CharacterBuilder>()?.RawName == name);

    public static bool IsTalkingToANaturalist => GridSceneInteractionController.Instance.ActiveInteractionObject is CreatureCollector;

    public static AmbientAnimal Animal(int creatureId) =>
        SceneManager.FindComponents<AmbientAnimal>().First(animal => animal.CreatureId == creatureId);

    private static bool CanWalkTo(GridPoint cell) =>
        Player.Ground.PlotPath(Player.Party.LeaderPosition, Player.Ground.GridToWorld(cell), AllowWalkOnConnected: true) is not null;

    /// <summary>Of a cell's height, for edges that meet.</summary>
    private const float Tolerance = 0.01f;

    private static bool IsNameMisplaced(CreatureCatalogueItem item)
    {
        var (label, picture, card) = (Corners(item.Label.RectTransform), Corners(item.CreatureImage.RectTransform), Corners(item.RectTransform));
        var slack = Tolerance * (card.Max.Y - card.Min.Y);
        return label.Max.Y > picture.Min.Y + slack || label.Min.Y < card.Min.Y - slack || item.Label.Layout.FontSize < item.Label.FontSize;
    }

    private static (Vector3 Min, Vector3 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    extension(Player player)
    {
        /// <summary>
        /// Creeps up on an animal and photographs it once it is in view. A photo in which something nearer hides it is thrown away,
        /// and after a while, when it has wandered on, the next is taken. The one that shows it is kept.
        /// </summary>
        public void PhotographAnimal(int creatureId, int photosAfter)
        {
            for (var attempt = 0; attempt < MostAttempts; attempt++)
            {
                player.ApproachAnimal(creatureId);
                player.EnterPhotoMode();
                var animal = Animal(creatureId).Transform.Position;
                if (Player.AimAt(animal).Obstacle is null)
                {
                    player.PhotographAt(animal);
                    if (Shows(creatureId))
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
                }

                player.Tap("CloseCamera");
                player.WaitUntilFree();
                player.Wait(WanderSeconds);
            }

            throw new PlaythroughException("No photo showed the animal clearly.");
        }

        /// <summary>Walks to within a few cells of the animal, no nearer than it lets anyone come.</summary>
        private void ApproachAnimal(int creatureId)
        {
            var animal = Animal(creatureId).Transform.Position;
            if (Vector3.Distance(animal, Player.Party.LeaderPosition) <= NearEnough)
                return;

            var cell = Player.Ground.CellAt(animal);
            var goal = Around.Select(step => new GridPoint(cell.x + step.Item1, cell.y + step.Item2)).FirstOrDefault(CanWalkTo, cell);
            player.WalkTowards(goal.x, goal.y, stopShort: ShyCells);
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

        /// <summary>
        /// The cell of a creature just identified stays blank for two seconds, then shows it by name, below its picture on the cell, as
        /// every name in the book stands.
        /// </summary>
        public void ExpectRevealAfterTwoSeconds(string name, int creatureId)
        {
            var cell = Naturalist(name).Catalogue!.Items[creatureId];
            player.Expect(cell.IsRevealing && !cell.Label.SceneObject.ActiveSelf, "the new creature waits to be revealed");
            player.Wait(1);
            player.Expect(!cell.Label.SceneObject.ActiveSelf, "still hidden a second later");
            player.WaitFor(() => !cell.IsRevealing && cell.Label.SceneObject.ActiveSelf && cell.Creature is { Count: 1 }, words: "the creature is revealed");
            player.Expect(string.Join("; ", Naturalist(name).Catalogue!.Items.Values.Where(IsNameMisplaced).Select(item => item.Label.Value)), "",
                "every name on its cell, below the picture, at its size");
        }

        /// <summary>Closes the book with Back, and hears the goodbye to its end.</summary>
        public void CloseTheBook()
        {
            player.Press(Key.Escape);
            player.ListenUntil(() => !IsTalkingToANaturalist);
        }
    }
}
