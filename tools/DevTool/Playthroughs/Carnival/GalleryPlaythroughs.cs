using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.GallerySteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>
/// Finding the keys of the sealed gallery, opening its door and the masons' chest, finding both open after a restart, and later
/// fetching Granger's heirloom out of the chest.
/// </summary>
internal static class GalleryPlaythroughs
{
    [Playthrough("sealed-gallery")]
    private static void SealedGallery(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            save.IslandId = Flintcrag;
            StonesBroughtToGranger(save);
        });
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

        // A quarter of an hour on, the key lies in the gallery again, and Granger wants what his great-gran left in the strongbox.
        story.StayAway(TimeSpan.FromMinutes(20));
        story.Launch(player =>
        {
            // On a tablet held upright, this time.
            player.ResizeWindow(720, 1280);
            player.GoAshore();
            PuzzleSteps.TakeOn(player, "granger");
            var errand = DialogueManager.Instance.GetAllActiveMissions().Single(mission => mission.CharName == "granger");
            player.Expect(errand.Requirement, DialogueRequirementType.ReqFindLostItem);

            MineAndFightPlaythroughs.EnterTheCave(player);
            player.Expect(!Chest.OpenedOnce, "the strongbox is shut and full again for the errand");
            FindTheKey(player, ChestKey);
            var (coins, pearls) = (GameStateManager.Instance.AmountCoins, GameStateManager.Instance.AmountJewels);
            UnlockWithTheKey(player, Chest);
            player.Expect((GameStateManager.Instance.AmountCoins, GameStateManager.Instance.AmountJewels), (coins, pearls));
            player.Expect(Carried("shell_necklace"), 1);
            player.Expect(errand.TargetObjects is [{ completed: true }], "the strongbox gave up the necklace");
            BackOutOfTheGallery(player);
            MineAndFightPlaythroughs.LeaveTheCave(player);

            HandOver(player, "granger", ItemId("shell_necklace"));
            player.Expect(Carried("shell_necklace"), 0);
            player.Expect(GameStateManager.Instance.AmountCoins, coins + 70);
        });
    }

    /// <summary>Out through the door, whose frame hides the floor beyond it until the party stands in it, and back to the cave's mouth.</summary>
    private static void BackOutOfTheGallery(Player player)
    {
        player.WalkTowards(Door.gridX, Door.gridY, stopShort: 0);
        player.WalkTowards(8, 2, stopShort: 0);
    }

    /// <summary>Granger has had his two stones, so what he asks next is the strongbox.</summary>
    private static void StonesBroughtToGranger(GameSaveData save) => save.IslandModifications.Add(new()
    {
        id = save.MaxModificationId++,
        island_id = Flintcrag,
        uid = Granger,
        time_expire = GridSceneInteractionObject.Never,
        data_array = [1],
        modification_type = (int)ModificationType.DialogueProgress,
    });

    /// <summary>What the bag holds besides keys.</summary>
    private static int Others() => InventoryManager.Instance.GetNumItemsInCollection(0, includeOwned: true) - GallerySteps.Keys;
}
