/*
 * Builds the showroom houses and the furniture for their rooms, along with a wardrobe and a warp
 * door. The three houses differ in script, colours and sign and go through Showroom, with their
 * signs made on a common Board. StandOn does the same for the plinth and the mannequin's step,
 * adding the holder and the "empty" card that ShowroomStand is given. The wardrobe's clips move
 * its doors by name, so the clips and the calls to Door must agree.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The showrooms of clothes, hats and glasses, and what stands in their rooms.</summary>
internal static class ShowroomTemplates
{
    private const float PlinthHeight = 0.5f, SignHeight = 2.35f;

    [Template(Folder + "house_of_clothing")]
    private static SceneObject HouseOfClothing() => Showroom(new HouseOfClothingObject(), Palette.Teal, Palette.Coral, ShirtSign());

    [Template(Folder + "house_of_hats")]
    private static SceneObject HouseOfHats() => Showroom(new HouseOfHatsObject(), Palette.Plum, Palette.Gold, HatSign());

    [Template(Folder + "house_of_glasses")]
    private static SceneObject HouseOfGlasses() => Showroom(new HouseOfGlassesObject(), Palette.Sea, Palette.Mango, GlassesSign());

    /// <summary>A plinth with a mannequin's head on top; a card reads "empty" until something is put there.</summary>
    [Template(Folder + "showroom_stand")]
    private static SceneObject Stand() => StandOn(Plinth(Palette.Cream, Palette.Teal), PlinthHeight);

    /// <summary>A low round step that a whole mannequin stands on.</summary>
    [Template(Folder + "showroom_mannequin")]
    private static SceneObject MannequinStand() => StandOn(Shape.Cylinder(0.4f, 0.14f, 12, 0.03f).Paint(Palette.Oak, Palette.Walnut).Grounded(), 0.14f);

    [Template(Folder + "showroom_deposit_box")]
    private static SceneObject DepositBox()
    {
        var chest = (Shape.Box(0.8f, 0.55f, 0.55f, bevel: 0.05f).Paint(Palette.Teal, Palette.DeepTeal)
            + Shape.Box(0.86f, 0.1f, 0.6f, bevel: 0.03f).Raised(0.55f).Paint(Palette.Gold)
            + Shape.Box(0.4f, 0.04f, 0.08f).At(0, 0.66f, 0).Paint(Palette.Ink)
            + Shape.Star(0.1f, 0.03f).At(0, 0.3f, -0.29f).Paint(Palette.Gold)).Crooked(0.02f).Grounded();
        return chest.Tappable(new ShowroomDepositBox(), InteractionType.Talk, new Vector3(1, 0.8f, 1));
    }

    [Template(Folder + "showroom_curtain")]
    private static SceneObject Curtain() => (Theatre.Curtain().At(0, Theatre.HalfHeight, 0).Scale(1.1f, 1.6f, 1).MirrorX()
        + Shape.Cylinder(0.03f, 2.2f, 6).Roll(90).Centred().Raised(1.65f).Paint(Palette.Brass)).At(0, 0, 0.45f).ToObject();

    [Template(Folder + "showroom_decor_1")]
    private static SceneObject Palm() => Village.Planter().Scale(1.3f).ToObject();

    [Template(Folder + "showroom_decor_2")]
    private static SceneObject Bench() => Village.Bench().ToObject();

    [Template(Folder + "showroom_decor_3")]
    private static SceneObject Rug() => (Shape.Box(0.9f, 0.03f, 0.9f, bevel: 0.01f).Paint(Palette.Coral)
        + Shape.Box(0.7f, 0.035f, 0.7f).Paint(Palette.Cream) + Shape.Star(0.22f, 0.04f).Pitch(90).Paint(Palette.Teal)).ToObject();

    /// <summary>A tall painted wardrobe whose two doors swing open towards the viewer.</summary>
    [Template(Folder + "wardrobe")]
    private static SceneObject Wardrobe()
    {
        const float Height = 1.7f, Width = 0.9f, Front = -0.27f, Swing = 110;
        // The dark panel stands 0.01 proud of the body's face (-0.26 against -0.25), so it is not
        // buried in the wood and reads as the inside once the doors swing away.
        var body = (Shape.Box(Width, Height, 0.5f, bevel: 0.04f).Paint(Palette.Oak, Palette.Walnut)
            + Shape.Box(Width + 0.12f, 0.1f, 0.6f, bevel: 0.03f).Raised(Height).Paint(Palette.Walnut)
            + Shape.Box(0.12f, 0.1f, 0.12f).At(0.36f, -0.08f, 0.16f).MirrorX().MirrorZ().Paint(Palette.Bark)
            + Shape.Box(Width - 0.12f, Height - 0.2f, 0.02f).At(0, 0.1f, Front + 0.02f).Paint(Palette.Ink)).Grounded();
        // Opening overshoots to 110 degrees and settles at 102, and Close starts from that same
        // 102, so the doors do not jump between clips; change the two together. The right door
        // takes the opposite signs because it is hinged on the other side.
        var open = new AnimationClip("Open", 0.6f).Turn("LeftDoor", Vector3.Up, [0, Swing, Swing - 8]).Turn("RightDoor", Vector3.Up, [0, -Swing, 8 - Swing]);
        var close = new AnimationClip("Close", 0.5f).Turn("LeftDoor", Vector3.Up, [Swing - 8, 0]).Turn("RightDoor", Vector3.Up, [8 - Swing, 0]);
        var wardrobe = new WardrobeObject { OpenAnimation = open, CloseAnimation = close };
        // The hinges lie at -0.41 and 0.41 and each door is 0.4 wide, which leaves a gap of 0.02
        // in the middle when shut.
        return body.Tappable(wardrobe, InteractionType.Examine, new Vector3(1, Height, 0.7f)).Add(
            Door("LeftDoor", 1).Placed(-Width / 2 + 0.04f, 0.1f, Front),
            Door("RightDoor", -1).Placed(Width / 2 - 0.04f, 0.1f, Front)).With(new AnimationPlayer { Clips = [open, close] });
    }

    /// <summary>A door in a stone arch, which leads up the cliff to the old town.</summary>
    [Template(Folder + "warp_door")]
    private static SceneObject WarpDoor()
    {
        // The posts' outer faces are at 0.5 + 0.12 = 0.62, half of the arch's 1.24 width, and the
        // arch starts at their full height of 1.3. Paint and Mottle act on the bracketed stonework
        // alone.
        var arch = (Shape.Box(0.24f, 1.3f, 0.3f, bevel: 0.04f).At(0.5f, 0, 0).MirrorX() + Shape.Arch(1.24f, 0.5f, 0.32f).Raised(1.3f))
            .Paint(Palette.Stone, Palette.PaleStone).Mottle(0.1f)
            + Shape.Box(0.78f, 1.5f, 0.08f, bevel: 0.02f).At(0, 0, 0.05f).Paint(Palette.Teal, Palette.DeepTeal)
            + Shape.Ball(0.04f, 5).At(0.25f, 0.75f, -0.02f).Paint(Palette.Gold)
            + Shape.Box(1.3f, 0.12f, 0.5f, bevel: 0.02f).Paint(Palette.Stone);
        return arch.Crooked(0.02f).Grounded().Tappable(new WarpPointObject(), InteractionType.EnterBuilding, new Vector3(1.2f, 1.8f, 0.6f));
    }

    /// <summary>
    /// Shifts each part by side so that the object's origin lies on the door's outer edge, the
    /// hinge it turns about. With side 1 the panel runs from 0 to 0.4 and the knob sits at 0.36,
    /// near the free edge; -1 mirrors this.
    /// </summary>
    private static SceneObject Door(string name, float side) =>
        (Shape.Box(0.4f, 1.45f, 0.04f, bevel: 0.02f).At(side * 0.2f, 0, 0).Paint(Palette.Teal, Palette.DeepTeal)
        + Shape.Ball(0.03f, 5).At(side * 0.36f, 0.75f, -0.03f).Paint(Palette.Gold)
        + Shape.Box(0.28f, 0.5f, 0.02f).At(side * 0.2f, 0.8f, -0.02f).Paint(Palette.Lamplight)).ToObject(name);

    private static SceneObject Showroom(HouseOfAccessoriesObject house, Color roof, Color trim, Model sign) =>
        (Houses.Cottage(roof, trim) + sign.At(0, SignHeight, -1.3f)).Site(house, InteractionType.EnterBuilding).WithDoor();

    /// <summary>
    /// The caller must pass as top the height of the model itself, as nothing here measures it: 0.5
    /// for the plinth, 0.14 for the mannequin's step. A wrong value would leave the accessory
    /// floating or sunk.
    /// </summary>
    private static SceneObject StandOn(Model plinth, float top)
    {
        var holder = new SceneObject("Accessory").Placed(0, top, 0);
        var sign = (Shape.Box(0.34f, 0.22f, 0.03f, bevel: 0.02f).Paint(Palette.Parchment)
            + Shape.Box(0.22f, 0.03f, 0.035f).Roll(-20).Paint(Palette.Stone)).Pitch(-15).ToObject("Empty").Placed(0, top + 0.12f, -0.1f);
        var stand = new ShowroomStand { mObjectPosition = holder.Transform, NoObjectSign = sign };
        return plinth.Tappable(stand, InteractionType.Talk, new Vector3(0.9f, 1.4f, 0.9f)).Add(holder, sign);
    }

    /// <summary>
    /// The body stops 0.06 short of PlinthHeight and the upper slab fills the rest, 0.44 + 0.06 =
    /// 0.5, so the surface meets the holder.
    /// </summary>
    private static Model Plinth(Color body, Color trim) => (Shape.Box(0.5f, PlinthHeight - 0.06f, 0.5f, bevel: 0.03f).Paint(body)
        + Shape.Box(0.6f, 0.06f, 0.6f, bevel: 0.02f).Raised(PlinthHeight - 0.06f).Paint(trim)
        + Shape.Box(0.6f, 0.06f, 0.6f, bevel: 0.02f).Paint(trim)).Grounded();

    private static Model ShirtSign() => Board(Palette.Cream)
        + Shape.Extrude(0.04f, (-0.25f, 0.18f), (-0.1f, 0.25f), (0.1f, 0.25f), (0.25f, 0.18f), (0.22f, 0.05f), (0.14f, 0.08f), (0.14f, -0.22f),
            (-0.14f, -0.22f), (-0.14f, 0.08f), (-0.22f, 0.05f)).At(0, 0, -0.05f).Paint(Palette.Coral);

    private static Model HatSign() => Board(Palette.Cream)
        + (Shape.Lathe(10, (0.16f, 0), (0.15f, 0.2f), (0, 0.22f)).Paint(Palette.Plum) + Shape.Cylinder(0.3f, 0.03f, 10).Paint(Palette.Plum))
            .Pitch(-80).At(0, -0.05f, -0.06f);

    /// <summary>
    /// One ring is mirrored to make the pair. The rings come within 0.13 - 0.1 = 0.03 of the middle
    /// and the bridge reaches 0.04 each way, so it meets both.
    /// </summary>
    private static Model GlassesSign() => Board(Palette.Cream)
        + Shape.Torus(0.1f, 0.025f, 10, 3).Pitch(90).At(0.13f, 0, -0.06f).MirrorX().Paint(Palette.Ink)
        + Shape.Box(0.08f, 0.025f, 0.02f).At(0, 0, -0.06f).Paint(Palette.Ink);

    /// <summary>
    /// Centred so that the signs can place their shapes round the board's middle. Its face is then
    /// at -0.03, and their depths of -0.05 and -0.06 bring them out in front of it.
    /// </summary>
    private static Model Board(Color face) => Shape.Box(0.8f, 0.65f, 0.06f, bevel: 0.03f).Centred().Paint(face, Palette.Gold);
}
