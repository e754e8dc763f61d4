/*
 * Builds the pie menu as one object holding a camera and a button for each entry of
 * PieMenuController.ButtonNames. PieMenu creates the controller first, because HandlerFor binds
 * each button to a method of that very instance; IconFor picks the picture for the same kind.
 * Button makes the disc, wires its press and adds the collider that takes the touch. The
 * controller and its sound source are attached to the root last.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>
/// The pie menu: round wooden buttons, each with the picture of what it does, in an overlay space of their own that a camera draws
/// over the island.
/// </summary>
internal static class PieMenuTemplate
{
    /// <summary>
    /// The face leaves a wooden rim of 0.24 - 0.19 = 0.05. A picture 0.3 wide reaches 0.15 from the
    /// centre, inside the face, and its corners reach about 0.21, still inside the rim.
    /// </summary>
    private const float ButtonRadius = 0.24f, FaceRadius = 0.19f, IconSize = 0.3f;

    /// <summary>The camera's half-height, as the menu's own.</summary>
    private const float OverlayHalfHeight = 2;

    /// <summary>Above the island's camera, below the interface's canvases.</summary>
    private const float CameraDepth = 5;

    [Template(PieMenuController.TEMPLATE_PATH)]
    private static SceneObject PieMenu()
    {
        var camera = OverlaySpace.Camera(OverlayHalfHeight, CameraDepth, farClip: 5);
        var sounds = new AudioSource();
        // ScreenHeight takes the same constant as the camera's half-height, so the controller's
        // idea of the space agrees with what the camera shows. Change them together.
        var pie = new PieMenuController
        {
            MenuCamera = camera,
            Sounds = sounds,
            ScreenHeight = OverlayHalfHeight,
            OpenMenu = Sfx.Clip("pop"),
            SelectMenuItem = Sfx.Clip("GUI_Select"),
        };
        var menu = new SceneObject("PieMenu") { Layer = Scenes.InterfaceRoot.ModelLayer }.Add(camera.SceneObject);
        // The names come from the controller's own table, so a button added there appears here
        // without a change to this loop, though its kind still needs an arm in both switches
        // below.
        foreach (var (kind, name) in PieMenuController.ButtonNames)
            menu.Add(Button(name, IconFor(kind), HandlerFor(pie, kind)));
        return menu.With(pie, sounds);
    }

    /// <summary>A chunky disc that faces the camera, with a cream face and its picture on it.</summary>
    private static SceneObject Button(string name, Sprite icon, Action pressed)
    {
        // The pitch turns the upright cylinders so that their flat ends face the camera. The face
        // is 0.1 deep against the rim's 0.08, so it stands out, and the picture at -0.11 lies just
        // in front of it.
        var disc = (Shape.Cylinder(ButtonRadius, 0.08f, 16, bevel: 0.03f).Paint(Palette.Oak)
                + Shape.Cylinder(FaceRadius, 0.1f, 16, bevel: 0.02f).Paint(Palette.Cream))
            .Pitch(-90).ToObject(name);
        var picture = OverlaySpace.Picture(icon, IconSize, -0.11f);
        var button = new OverlayMenuButton();
        button.Pressed.Wire(pressed);
        // The collider has the disc's full radius, so the rim can be pressed as well as the face.
        disc.Add(picture).With(button, new SphereCollider { Radius = ButtonRadius });
        // This has to follow the adding of the picture: the camera draws only this layer, and a
        // child added later would not be moved to it.
        disc.SetLayerRecursively(Scenes.InterfaceRoot.ModelLayer);
        return disc;
    }

    /// <summary>
    /// Keep these arms in step with HandlerFor. A kind without an arm gets the hammer here and
    /// SelectActionCraft there, so a new kind left out of both would look and act like crafting.
    /// </summary>
    private static Sprite IconFor(InteractionType kind) => Art.Of(kind switch
    {
        InteractionType.Examine => Icon.Info,
        InteractionType.Charge => Icon.Energy,
        InteractionType.EnterBuilding => Icon.Home,
        InteractionType.Open => Icon.Lock,
        InteractionType.PickUp => Icon.Plus,
        InteractionType.ThrowAt => Icon.Exclamation,
        InteractionType.AddToInventory => Icon.Bag,
        InteractionType.FishingRod => Icon.Heart,
        InteractionType.Talk => Icon.Person,
        InteractionType.BackBoat => Icon.Boat,
        InteractionType.SwapInventory => Icon.Rotate,
        InteractionType.BuySell => Icon.Coin,
        InteractionType.Shake => Icon.Star,
        InteractionType.PushLeft => Icon.ArrowLeft,
        InteractionType.PushRight => Icon.ArrowRight,
        InteractionType.PushUp => Icon.ArrowUp,
        InteractionType.PushDown => Icon.ArrowDown,
        _ => Icon.Hammer,
    });

    /// <summary>
    /// Each result is a delegate bound to the given controller. Names do not always match the kind:
    /// Charge, for one, shows the energy icon and calls SelectActionGoat.
    /// </summary>
    private static Action HandlerFor(PieMenuController pie, InteractionType kind) => kind switch
    {
        InteractionType.Examine => pie.SelectActionExamine,
        InteractionType.Charge => pie.SelectActionGoat,
        InteractionType.EnterBuilding => pie.SelectActionEnterBuilding,
        InteractionType.Open => pie.SelectActionOpen,
        InteractionType.PickUp => pie.SelectActionPickUp,
        InteractionType.ThrowAt => pie.SelectActionThrowAt,
        InteractionType.AddToInventory => pie.SelectActionAddToInventory,
        InteractionType.FishingRod => pie.SelectActionFishingRod,
        InteractionType.Talk => pie.SelectActionTalk,
        InteractionType.BackBoat => pie.SelectActionBackBoat,
        InteractionType.SwapInventory => pie.SelectActionSwapInventory,
        InteractionType.BuySell => pie.SelectBuySell,
        InteractionType.Shake => pie.SelectActionShake,
        InteractionType.PushLeft => pie.SelectActionPushLeft,
        InteractionType.PushRight => pie.SelectActionPushRight,
        InteractionType.PushUp => pie.SelectActionPushUp,
        InteractionType.PushDown => pie.SelectActionPushDown,
        _ => pie.SelectActionCraft,
    };
}
