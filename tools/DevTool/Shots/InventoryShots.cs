namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The bag and the power badges, filled in by the running game.</summary>
internal static class InventoryShots
{
    [GameShot("Bag")]
    private static void Bag(Player player)
    {
        foreach (var item in InventoryManager.Instance.GetItemDefinitions().Where(item => !InventoryManager.DoesItemRequireData(item.id)))
            InventoryManager.GiveItem(item.id, null, 0, showGoingToInventory: false);
        player.Open(ScreensController.ScreenType.InventoryScreen, _ => InventoryMultiScreen.Instance.SetupForInventory());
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
