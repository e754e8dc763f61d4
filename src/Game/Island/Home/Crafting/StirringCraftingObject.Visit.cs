namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

// A visit to the cauldron: the bag opens beside it to drop ingredients in, and once it is closed they are stirred by hand. While
// something cooks, the recipe book opens instead, as at any station: its slots show the pot and what waits, a wait can be skipped,
// more slots bought, and further dishes queued from their recipes.
public sealed partial class StirringCraftingObject
{
    private static readonly Vector3 StirringView = new(0, 4.2f, -1.1f);

    public bool AwaitingStir => InteractionActive && CraftingItems.Count > 0;

    protected override void OpenForCrafting()
    {
        if (IsCrafting)
        {
            base.OpenForCrafting();
            return;
        }

        FrameForCrafting();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
            InventoryMultiScreen.Instance.SetupForSceneGive(this, TestObjectValid, DropFromBag, BagClosed, makeBackgroundTransparent: true));
    }

    /// <summary>The bag's drop lands where the pointer let go.</summary>
    public bool DropFromBag(int collectionId, InventoryItem item) => ProcessAddItemAtScreenPos(item, Input.MousePosition);

    /// <summary>With something inside, the camera looks down into the liquid to be stirred; with nothing, the visit ends.</summary>
    public void BagClosed()
    {
        if (CraftingItems.Count == 0)
        {
            LeaveCraftingMode();
            return;
        }

        var surface = CauldronSurface.Transform.Position;
        BasicCameraController.Instance.AnimateManualCameraPositionTo(surface + StirringView, surface, 0.5f);
    }

    /// <summary>A tap beside the liquid leaves it; what was dropped in stays there.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (!overButton && AwaitingStir && !PosHitSurface(screenPosition, out _) && !Stirring)
            LeaveCraftingMode();
        return false;
    }
}
