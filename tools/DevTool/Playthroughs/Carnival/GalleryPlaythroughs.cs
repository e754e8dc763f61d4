using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.GallerySteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>Finding the keys of the sealed gallery, opening its door and the masons' chest, and finding both open after a restart.</summary>
internal static class GalleryPlaythroughs
{
    [Playthrough("sealed-gallery")]
    private static void SealedGallery(Story story)
    {
        story.StartFrom("CoralReachOpen", save => save.IslandId = Flintcrag);
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.EnterTheCave(player);
            FindTheKey(player, DoorKey);
            UnlockWithTheKey(player, Door);
            ExpectTheWayThrough(player);

            // The blocks offer a push only towards open floor of their own height.
            var block = SceneManager.FindComponents<PushableObject>().Single(thing => thing.gridX == 19);
            player.Expect(block.validInteractions.Contains(GridSceneInteractionObject.InteractionType.PushLeft) && !block.validInteractions.Contains(GridSceneInteractionObject.InteractionType.PushRight));
            PushTheBlock(player, block);

            FindTheKey(player, ChestKey);
            var (coins, pearls, bag) = (GameStateManager.Instance.AmountCoins, GameStateManager.Instance.AmountJewels, Others());
            UnlockWithTheKey(player, Chest);
            var paid = (GameStateManager.Instance.AmountCoins - coins, GameStateManager.Instance.AmountJewels - pearls, Others() - bag);
            player.Expect(paid is (15 or 30, 0, 0) or (0, 1, 0) or (0, 0, 1));
        });
        story.Launch(player =>
        {
            player.GoAshore();
            MineAndFightPlaythroughs.EnterTheCave(player);
            ExpectTheWayThrough(player);
            player.Expect(Chest.OpenedOnce);
        });
    }

    /// <summary>What the bag holds besides keys.</summary>
    private static int Others() => InventoryManager.Instance.GetNumItemsInCollection(0, includeOwned: true) - GallerySteps.Keys;
}
