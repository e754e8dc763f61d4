using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The bag, its stores and the power badges, filled in by the running game.</summary>
internal static class InventoryShots
{
    [GameShot("Bag")]
    private static void Bag(Player player)
    {
        foreach (var item in InventoryManager.Instance.GetItemDefinitions().Where(item => !InventoryManager.DoesItemRequireData(item.id)))
            InventoryManager.GiveItem(item.id, null, 0, showGoingToInventory: false);
        player.Open(ScreensController.ScreenType.InventoryScreen, _ => InventoryMultiScreen.Instance.SetupForInventory());
    }

    /// <summary>The bag beside the warehouse's bays, as its arm opens them.</summary>
    [GameShot("Warehouse")]
    private static void Warehouse(Player player) => BagPlaythroughs.OpenWarehouse(player);

    /// <summary>The bag beside a store's own shelves.</summary>
    [GameShot("Storage")]
    private static void Storage(Player player)
    {
        const int Shelves = 90;
        InventoryManager.Instance.CreateInventoryCollection(Shelves, InventoryManager.StorageType.Warehouse, sizeIndex: 0);
        player.Open(ScreensController.ScreenType.InventoryScreen, _ => InventoryMultiScreen.Instance.SetupForStorage(
            Shelves, "inventory/storage_title", InventoryMultiScreen.TestObjectValidForWarehouseMove, null));
    }

    [GameShot("BadgeChanges")]
    private static void BadgeChanges(Player player)
    {
        var popup = Resources.Load<SceneObject>("UGUI/PowerBadgeDiffPopup").Instantiate(RootUGUICanvas.Instance.RootLayoutObject);
        popup.RequireComponent<PowerBadgeDiffPopup>().Show(new() { [1] = 5, [2] = 5, [3] = 9 }, new() { [1] = 2, [2] = -2, [3] = 1 }, null);
        player.Wait(1);
    }

    [GameShot("Unlocks")]
    private static void Unlocks(Player player)
    {
        const int CutterLevel = 4;
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowMissionComplete(new() { xp = 10 }, 0, 0, 10, levelUp: true, _ => { }));

        // The mission's celebration offers no Continue of its own: the level up follows it by itself.
        player.WaitFor(() => CongratulationsPopup.Instance.ActiveDisplayMode == CongratulationsPopup.DisplayMode.LevelUpMessage);
        player.Tap("Continue");
        player.WaitFor("New in the shops");
        CongratulationsPopup.Instance.ShowLevelUpItems(CutterLevel);
        player.Wait(1);
    }
}
