using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>Popping the bubbles with fish in them that rise round the boat.</summary>
internal static class BubblePlaythroughs
{
    private const float ShotFlight = 0.5f;

    private static FishInBubbleMinigameController Bubbles => (FishInBubbleMinigameController)Minigame;

    /// <summary>Every planned bubble comes up, so every one can be shot, for the best chest.</summary>
    [Playthrough("voyage-bubbles")]
    private static void PopThemAll(Story story) => Sail(story, CourseType.FishInBubble, 0, BestChest, PopEveryBubble);

    internal static void PopEveryBubble(Player player)
    {
        player.Expect(Minigame.MaxScore, (float)Bubbles.Bubbles.Count);
        var looked = false;
        Dictionary<NearBoatObjectData, float> shot = [];
        while (!IsOver)
        {
            player.WaitFor(() => IsOver || (Minigame.ReadyToFire && Rising(shot) is not null), seconds: 40);
            if (IsOver || Rising(shot) is not { } bubble)
                continue;

            if (!looked && InView(bubble.GetAimPosition()))
            {
                looked = true;
                player.Look("Bubbles rise");
            }

            var shots = Voyage.NumPlayerProjectiles;
            FaceAndTap(player, bubble.GetAimPosition, () => bubble.OkToHit);
            if (Voyage.NumPlayerProjectiles > shots)
                shot[bubble] = Minigame.TimeInGame;
        }

        player.Expect(Bubbles.CreatedCount, Bubbles.Bubbles.Count);
    }

    [Playthrough("voyage-bubbles-idle")]
    private static void Idle(Story story) => Sail(story, CourseType.FishInBubble, 0, chest: 0, player => player.Expect(Minigame.MaxScore > 0));

    /// <summary>A bubble above the sea that no shot of the last second is on its way to, one in view first.</summary>
    private static NearBoatObjectData? Rising(Dictionary<NearBoatObjectData, float> shot) => Voyage.GetActiveSeaObjects()
        .Where(data => data.ObjectDefinition.ObjectType == SeaObjectDefinition.SeaObjectType.Balloon && data.OkToHit
            && Minigame.TimeInGame - shot.GetValueOrDefault(data, float.NegativeInfinity) > ShotFlight
            && data.sceneObject.Transform.Position.Y > -0.6f)
        .OrderByDescending(data => InView(data.GetAimPosition())).ThenBy(data => data.sceneObject.Transform.Position.Y).FirstOrDefault();
}
