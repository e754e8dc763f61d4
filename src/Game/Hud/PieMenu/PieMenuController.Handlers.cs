/*
 * Gives the ring's buttons parameterless methods to call, each passing one fixed interaction kind
 * to SelectAction. SelectAction does the rest: it ignores the press once a choice is showing or
 * when the island object is gone, and otherwise plays the sound and starts the interaction. The
 * kinds here are the same set as in the Buttons table, so a new kind needs an entry there as well
 * as a method here.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Hud.PieMenu;

// What each of the menu's buttons is wired to.
public sealed partial class PieMenuController
{
    public void SelectActionExamine() => SelectAction(InteractionType.Examine);

    /// <summary>
    /// Sends Charge, the kind that the Buttons table pairs with GoatButton.
    /// </summary>
    public void SelectActionGoat() => SelectAction(InteractionType.Charge);

    public void SelectActionEnterBuilding() => SelectAction(InteractionType.EnterBuilding);

    public void SelectActionOpen() => SelectAction(InteractionType.Open);

    public void SelectActionPickUp() => SelectAction(InteractionType.PickUp);

    public void SelectActionThrowAt() => SelectAction(InteractionType.ThrowAt);

    public void SelectActionAddToInventory() => SelectAction(InteractionType.AddToInventory);

    public void SelectActionFishingRod() => SelectAction(InteractionType.FishingRod);

    public void SelectActionTalk() => SelectAction(InteractionType.Talk);

    public void SelectActionBackBoat() => SelectAction(InteractionType.BackBoat);

    public void SelectActionSwapInventory() => SelectAction(InteractionType.SwapInventory);

    public void SelectBuySell() => SelectAction(InteractionType.BuySell);

    public void SelectActionShake() => SelectAction(InteractionType.Shake);

    public void SelectActionPushLeft() => SelectAction(InteractionType.PushLeft);

    public void SelectActionPushRight() => SelectAction(InteractionType.PushRight);

    public void SelectActionPushUp() => SelectAction(InteractionType.PushUp);

    public void SelectActionPushDown() => SelectAction(InteractionType.PushDown);

    public void SelectActionCraft() => SelectAction(InteractionType.Craft);
}
