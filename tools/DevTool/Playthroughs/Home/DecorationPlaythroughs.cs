using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;

/// <summary>Coming by decorations at home before any shop sells them: Hetty's errands, and a crate that the sea brought in.</summary>
internal static class DecorationPlaythroughs
{
    private const int FlowerBox = 3060, ShipBell = 3075, RockingChair = 3124, Crate = 457;

    private static readonly (int X, int Y) LogInTheOpen = (22, 26);

    private static int Carried(int asset, int itemType = InventoryManager.OutdoorFurnitureType) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(itemType, [asset]).Count;

    [Playthrough("decorations")]
    private static void Decorations(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("hetty");

            // The logs by the market lie among its keepers; one lies in the open behind the cottage.
            player.WalkTo(LogInTheOpen.X, LogInTheOpen.Y);
            player.PickUp("log");
            player.Give("hetty");
            player.Expect(Carried(FlowerBox), 1);

            // She goes straight on to her rocking chair, for indoors, for a shell off the beach.
            player.PickUp("shell");
            player.Give("hetty");
            player.Expect(Carried(RockingChair, InventoryManager.FurnitureType), 1);

            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Use(crate);
            player.WaitFor(() => crate.OpenedOnce);
            player.Expect(Carried(ShipBell), 1);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect((Carried(FlowerBox), Carried(ShipBell)), (1, 1));
            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Expect(crate.OpenedOnce, "the crate stays open");
        });
    }
}
