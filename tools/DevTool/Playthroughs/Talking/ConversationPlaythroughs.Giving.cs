/*
 * Hands Wren an item from the inventory screen by dragging, with a shell as the wrong thing and
 * kelp as the one asked for. WithWren brings the captain ashore, Retell sets the request, and the
 * last check compares both counts and the coins together.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;

internal static partial class ConversationPlaythroughs
{
    [Playthrough("talk-give-by-hand")]
    private static void OnlyWhatIsAskedForCanBeHandedOver(Story story) => WithWren(story, player =>
    {
        InventoryManager.GiveItem(Shell, null, 0, showGoingToInventory: false);
        InventoryManager.GiveItem(Kelp, null, 0, showGoingToInventory: false);
        Retell(Sequence(Step(DialogueRequirementType.ReqGiveItem, [Kelp], DialogueResultType.ResSoftCurrency, 12)));
        var coins = Coins;
        player.TalkTo("wren");
        player.Tap(Yes);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);

        // The shell goes first: were it accepted, none would be left at the end.
        foreach (var itemType in (int[])[Shell, Kelp])
        {
            var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item?.item_type == itemType);
            player.Drag(player.Where(cell), player.Where("Hand"));
        }

        player.ListenUntil(() => Coins > coins);
        player.ListenToTheEnd();
        player.Expect((Carried(Shell), Carried(Kelp), Coins), (1, 0, coins + 12));
    });
}
