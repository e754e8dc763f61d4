using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Hud.PieMenu;

/// <summary>
/// The ring of buttons round an island object, one for each interaction that both the object and the party support; a choice sends
/// the party to do it.
/// </summary>
public sealed partial class PieMenuController : OverlayMenu
{
    /// <summary>Each kind that can have a button, in the order they take round the ring, and the menu's child that is its button.</summary>
    private static readonly (InteractionType Kind, string Button)[] Buttons =
    [
        (InteractionType.Examine, "ExamineButton"),
        (InteractionType.Charge, "GoatButton"),
        (InteractionType.Open, "OpenButton"),
        (InteractionType.PickUp, "PickupButton"),
        (InteractionType.ThrowAt, "ThrowButton"),
        (InteractionType.AddToInventory, "AddToInventoryButton"),
        (InteractionType.BackBoat, "BackBoatButton"),
        (InteractionType.SwapInventory, "SwapInventoryButton"),
        (InteractionType.Talk, "TalkButton"),
        (InteractionType.EnterBuilding, "EnterBuildingButton"),
        (InteractionType.BuySell, "BuySellButton"),
        (InteractionType.Shake, "ShakeButton"),
        (InteractionType.FishingRod, "FishingRodButton"),
        (InteractionType.PushLeft, "PushLeftButton"),
        (InteractionType.PushUp, "PushUpButton"),
        (InteractionType.PushRight, "PushRightButton"),
        (InteractionType.PushDown, "PushDownButton"),
        (InteractionType.Craft, "CraftButton"),
    ];

    public const string TEMPLATE_PATH = "UI/PieMenu";

    public GridSceneInteractionObject? ActiveInteractionObject;
    public AudioClip? SelectMenuItem, OpenMenu;
    public required AudioSource Sounds;

    public static IEnumerable<(InteractionType Kind, string Button)> ButtonNames => Buttons;

    public GridSceneInteractionObject? GetInteractionObject() => ActiveInteractionObject;

    public override Vector3 GetMenuOrigin() => ActiveInteractionObject.Exists ? ActiveInteractionObject.GetPieMenuOrigin() : base.GetMenuOrigin();

    /// <summary>The ring, with each push button moved to the way it pushes.</summary>
    public override void LayButtonsOut()
    {
        base.LayButtonsOut();
        foreach (var state in activeChildButtons)
        {
            state.aimPosition = state.interactionType switch
            {
                InteractionType.PushLeft => -Vector3.UnitX,
                InteractionType.PushRight => Vector3.UnitX,
                InteractionType.PushUp => Vector3.UnitY,
                InteractionType.PushDown => -Vector3.UnitY,
                _ => state.aimPosition,
            };
        }
    }

    /// <summary>Opens the menu round an island object; with one button, or none that the party can use, it chooses at once.</summary>
    public void DisplayForObject(SceneObject controlObject)
    {
        if (controlObject.GetComponent<GridSceneInteractionObject>() is not { } interactionObject)
            return;

        (ActiveFocusObject, ActiveInteractionObject) = (controlObject, interactionObject);
        RefreshValidButtons();
        AnimateButtonsOut(animate: true);
        Sounds.PlayOneShot(OpenMenu);
        if (activeChildButtons.Count == 0 && interactionObject.validInteractions is [var first, ..])
            SelectAction(first);
        else if (activeChildButtons is [var only])
            SelectAction(only.interactionType);
    }

    public void RefreshValidButtons()
    {
        if (!ActiveInteractionObject.Exists)
            return;

        ActiveInteractionObject.UpdateValidInteractions();
        SetVisible(false);
        activeChildButtons.Clear();
        foreach (var (kind, name) in Buttons)
        {
            if (Usable(kind) && Transform.Find(name)?.SceneObject is { } button)
                AddButton(button, kind);
        }
    }

    /// <summary>Redraws the menu at once, for after the object has changed.</summary>
    public void RefreshPieMenu()
    {
        RefreshValidButtons();
        AnimateButtonsOut(animate: false);
    }

    /// <summary>One choice an opening, but a push leaves the menu open to push again.</summary>
    public void SelectAction(InteractionType interactionType)
    {
        if (activeMenuState == MenuState.ShowingSelectedCommand || !ActiveInteractionObject.Exists)
            return;

        Sounds.PlayOneShot(SelectMenuItem);
        GridSceneInteractionController.Instance.EnableInteraction(interactionType, ActiveInteractionObject);
        if (interactionType is InteractionType.PushLeft or InteractionType.PushRight or InteractionType.PushUp or InteractionType.PushDown)
            return;

        activeMenuState = MenuState.ShowingSelectedCommand;
        foreach (var state in activeChildButtons)
        {
            state.button.GetComponent<Collider>()?.Enabled = false;
            (state.aimPosition, state.aimScale) = (Vector3.Zero, 0.01f);
        }
    }

    protected override void StartUp()
    {
        Transform.Position = Vector3.Zero;
        base.StartUp();
        SetVisible(false);
    }

    private bool Usable(InteractionType kind) =>
        GridScenePartyController.Instance.Exists && GridScenePartyController.Instance.TestPartyHasAbility(kind, ActiveInteractionObject)
        && ActiveInteractionObject!.RespondsToAction(kind);
}
