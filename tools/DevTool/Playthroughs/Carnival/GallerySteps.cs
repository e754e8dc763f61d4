using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>The sealed gallery past Flintcrag's old workings: its keys, its heavy door, its carved blocks and the masons' chest.</summary>
internal static class GallerySteps
{
    public const int Flintcrag = 7, Granger = 20, DoorKey = 341, ChestKey = 345;

    public static CatacombsHeavyDoorObject Door => SceneManager.FindComponent<CatacombsHeavyDoorObject>()
        ?? throw new PlaythroughException("There is no heavy door here.");

    public static LockedChest Chest => SceneManager.FindComponent<LockedChest>() ?? throw new PlaythroughException("There is no locked chest here.");

    public static int Keys => DialogueManager.GetNumItemsOfType(CatacombsHeavyDoorObject.DefaultKey);

    /// <summary>Picks up the key that lies on the cell of a pickup.</summary>
    public static void FindTheKey(Player player, int uid)
    {
        var keys = Keys;
        player.Use(SceneManager.FindComponents<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == uid));
        player.Expect(Keys, keys + 1);
    }

    /// <summary>Taps something locked and drags the key from its tile onto it.</summary>
    public static void UnlockWithTheKey(Player player, GridSceneInteractionObject locked)
    {
        var keys = Keys;
        player.Approach(locked);
        player.Tap(locked);
        player.WaitFor("Wanted item");
        player.Wait(0.5f);
        var camera = BasicCameraController.Instance.MainCamera;
        player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Player.MiddleOf(locked)).XY);
        player.WaitFor(() => locked.OpenedOnce, words: "the lock gives");
        player.WaitUntilFree();
        player.Expect(Keys, keys - 1);
    }

    /// <summary>Says yes to what a resident asked for, and drags it from the bag to their hand.</summary>
    public static void HandOver(Player player, string resident, int item)
    {
        player.Greet(resident);
        player.Tap("Of course!");
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == item);
        player.Drag(player.Where(cell), player.Where(SceneManager.FindComponents<GiveObjectUIController>().Single().mHandImage));
        player.HearOut();
    }

    /// <summary>A push walks the character up beside the block, which stays where it stands.</summary>
    public static void PushTheBlock(Player player, PushableObject block)
    {
        var cell = (block.gridX, block.gridY);
        player.Approach(block);
        player.Tap(block);
        player.WaitUntilFree();
        player.Expect((block.gridX, block.gridY), cell);
        player.Expect(Math.Abs(Player.LeaderCell.x - block.gridX) + Math.Abs(Player.LeaderCell.y - block.gridY), 1);
    }

    /// <summary>The open door lets the party through its own cell, and walls the two cells beside the way in on either side.</summary>
    public static void ExpectTheWayThrough(Player player)
    {
        var (door, map) = (Door, Player.Ground.currentMapSource);
        player.Expect(door.OpenedOnce);
        player.Expect(map.GetTile(door.gridX, door.gridY).walkable);
        player.Expect(!map.GetTile(door.gridX - 1, door.gridY + 1).walkable && !map.GetTile(door.gridX + 1, door.gridY + 2).walkable);
    }
}
