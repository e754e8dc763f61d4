/*
 * Assembles the monsters of fights and the things in their hands. Each monster is a template that
 * gives Rigs.Creature a body from Bodies, an outfit, a colour and a head put together from the
 * small part builders below. The held things are registered apart from the puppets, under names
 * ending in left or right, and the right one carries the markers for a weapon's trail. Head parts
 * are modelled about the middle of the skull and held things about the grip, so a part fits only
 * where its own origin is expected.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The monsters of island fights: puppets with heads of their own, and the things they hold.</summary>
internal static class Monsters
{
    /// <summary>
    /// A radius, used to size the parts below. Heads.Skull, by contrast, is a method that builds a
    /// model.
    /// </summary>
    private const float Skull = Heads.Radius;

    private static Vector3 Middle => Heads.Middle;

    /// <summary>
    /// As in the other monsters, the colour passed after the outfit is also the main colour of the
    /// head. Change both together, or head and body will no longer match.
    /// </summary>
    [Template("Characters/Monsters/GloomBeetle")]
    private static SceneObject GloomBeetle() => Rigs.Creature(Bodies.Stout(),
        new(Palette.Lavender, Palette.Plum, Palette.Navy, Palette.Teal) { Boots = Palette.Night, Trim = Palette.Navy }, Palette.Plum,
        Head(Shell(Palette.Plum, Palette.Lavender) + Antennae(Palette.Navy) + Mandibles(Palette.Ink) + Eyes(Palette.Lamplight, glow: true)));

    [Template("Characters/Monsters/DarkGnome")]
    private static SceneObject DarkGnome() => Rigs.Creature(Bodies.Jacket(),
        new(Palette.Cream, Palette.Forest, Palette.Walnut, Palette.Berry) { Boots = Palette.Bark }, Palette.Clay,
        Head(Face(Palette.Clay) + PointedHat(Palette.Berry, 0.55f) + Beard(Palette.White) + Eyes(Palette.Ink, glow: false) + Nose(Palette.Coral)));

    /// <summary>
    /// The eyes are placed for a round skull but still show on the block: they reach about 0.33
    /// forward, and its front face lies near 0.3.
    /// </summary>
    [Template("Characters/Monsters/StoneGolem")]
    private static SceneObject StoneGolem() => Rigs.Creature(Bodies.Stout(),
        new(Palette.Stone, Palette.Slate, Palette.Stone, Palette.Grass) { Boots = Palette.Slate, Trim = Palette.Grass }, Palette.Stone,
        Head(Block(Palette.Stone, Palette.PaleStone) + Moss() + Eyes(Palette.Teal, glow: true)));

    [Template("Characters/Monsters/ShadowBeast")]
    private static SceneObject ShadowBeast() => Rigs.Creature(Bodies.Greatcoat(),
        new(Palette.Plum, Palette.Night, Palette.Night, Palette.Plum) { Boots = Palette.Ink, Trim = Palette.Plum }, Palette.Night,
        Head(Shaggy(Palette.Night, Palette.Plum) + Horns(Palette.PaleStone) + Eyes(Palette.Gold, glow: true) + Fangs()));

    /// <summary>
    /// This head has no call to Eyes; the buttons take their place above the target.
    /// </summary>
    [Template("Characters/Monsters/Combotant")]
    private static SceneObject Combotant() => Rigs.Creature(Bodies.Jacket(),
        new(Palette.Straw, Palette.Straw, Palette.Oak, Palette.Coral) { Sleeves = Palette.Straw, Boots = Palette.Oak, Trim = Palette.Rope }, Palette.Straw,
        Head(Sack() + Target() + Buttons()));

    [Template("Characters/Monsters/GnomeQueen")]
    private static SceneObject GnomeQueen() => Rigs.Creature(Bodies.Frock(),
        new(Palette.Cream, Palette.Berry, Palette.Plum, Palette.Gold) { Trim = Palette.Gold }, Palette.Clay,
        Head(Face(Palette.Clay) + Crown(Palette.Gold, Palette.Coral) + Braids(Palette.Soil) + Eyes(Palette.Ink, glow: false) + Nose(Palette.Coral)));

    [Template("Characters/Monsters/RockKing")]
    private static SceneObject RockKing() => Rigs.Creature(Bodies.Stout(),
        new(Palette.Slate, Palette.Iron, Palette.Slate, Palette.Gold) { Boots = Palette.Iron, Trim = Palette.Gold }, Palette.Slate,
        Head(Block(Palette.Slate, Palette.Stone) + Crystals() + Eyes(Palette.Coral, glow: true)));

    [Template("Characters/Monsters/BugBoss")]
    private static SceneObject BugBoss() => Rigs.Creature(Bodies.Greatcoat(),
        new(Palette.Lime, Palette.Forest, Palette.Kelp, Palette.Gold) { Boots = Palette.Kelp, Trim = Palette.Gold }, Palette.Forest,
        Head(Shell(Palette.Forest, Palette.Lime) + Horn() + Mandibles(Palette.Kelp) + Eyes(Palette.Coral, glow: true)));

    [Template("Characters/Monsters/Clown")]
    private static SceneObject Clown() => Rigs.Creature(Bodies.Jacket(),
        new(Palette.White, Palette.Coral, Palette.Teal, Palette.Gold) { Stripes = Palette.Coral, Boots = Palette.Berry, Trim = Palette.Gold }, Palette.White,
        Head(Face(Palette.White) + Frizz(Palette.Mango) + PointedHat(Palette.Teal, 0.4f) + Eyes(Palette.Navy, glow: false) + Nose(Palette.Berry, 1.6f)
            + Smile()));

    /// <summary>
    /// Registers all held things in one pass. The models are passed as functions and are not built
    /// here.
    /// </summary>
    [TemplateFamily]
    private static void HeldThings()
    {
        // Both hands hold the same pincer, and only the right one counts as a blade. All the pairs
        // below keep that rule.
        Tool("gloom_beetle_left", () => Pincer(Palette.Plum), blade: false);
        Tool("gloom_beetle_right", () => Pincer(Palette.Plum), blade: true);
        Tool("dark_gnome_left", Lantern, blade: false);
        Tool("dark_gnome_right", () => Club(Palette.Walnut), blade: true);
        Tool("stone_golem_left", () => Fist(Palette.Stone), blade: false);
        Tool("stone_golem_right", () => Maul(Palette.Stone), blade: true);
        Tool("shadow_beast_left", () => Claw(Palette.PaleStone), blade: false);
        Tool("shadow_beast_right", () => Claw(Palette.PaleStone), blade: true);
        Tool("combotant_left", () => HandTools.Shield(Palette.Rope), blade: false);
        Tool("combotant_right", WoodenSword, blade: true);
        Tool("gnome_queen_left", () => Mirror(Palette.Gold), blade: false);
        Tool("gnome_queen_right", () => Sceptre(Palette.Gold, Palette.Coral), blade: true);
        Tool("rock_king_left", () => HandTools.Shield(Palette.Gold), blade: false);
        // The crystal is set at 0.55, just above the maul's head, which starts at 0.38 and is 0.16
        // high. Move them together.
        Tool("rock_king_right", () => Maul(Palette.Slate) + Crystal(Palette.Coral).Raised(0.55f), blade: true);
        // Scaling happens about the grip, so the larger pincer stays in the hand.
        Tool("bug_boss_left", () => Pincer(Palette.Forest).Scale(1.3f), blade: false);
        Tool("bug_boss_right", () => Pincer(Palette.Forest).Scale(1.3f), blade: true);
        Tool("clown_left", HonkingHorn, blade: false);
        Tool("clown_right", Mallet, blade: true);
    }

    /// <summary>
    /// Unlike the heads of people, this one gets no face patches, so eyes, noses and mouths have to
    /// be modelled. It has the same locator at the same point.
    /// </summary>
    private static SceneObject Head(Model head) => head.At(Middle).ToObject("Head").Add(new SceneObject("acc_locator").Placed(Middle));

    /// <summary>
    /// The ears are a little darker than the skin and sit where Heads.Round puts them.
    /// </summary>
    private static Model Face(Color skin) => Shape.Ball(Skull, 12).Paint(skin.Shaded(0.95f), skin) + Shape.Ball(0.07f, 6).Scale(0.7f, 1, 0.8f)
        .At(Heads.At(90, -8)).MirrorX().Paint(skin.Shaded(0.9f));

    /// <summary>
    /// A glowing eye is a coloured ball with a white pupil; a plain one is a white ball with a
    /// coloured pupil.
    /// </summary>
    private static Model Eyes(Color colour, bool glow)
    {
        var eye = Shape.Ball(0.075f, 8).Scale(1, 1.2f, 0.6f).Paint(glow ? colour : Palette.White);
        // The pupil's front lies at about 0.058 and the eyeball's at 0.045, so the pupil stands
        // out instead of vanishing inside.
        var pupil = Shape.Ball(0.038f, 6).Scale(1, 1.2f, 0.6f).At(0, 0, 0.035f).Paint(glow ? Palette.White : colour);
        // A lift below 1 sinks the eye partly into the skull, so that it does not float in front.
        return ((glow ? eye.Glowing(0.8f) : eye) + pupil).At(Heads.At(22, 2, 0.93f)).MirrorX();
    }

    /// <summary>
    /// Size changes the ball but not its place, so a bigger nose also reaches deeper into the face.
    /// </summary>
    private static Model Nose(Color colour, float size = 1) => Shape.Ball(0.06f * size, 7).Paint(colour).At(Heads.At(0, -12, 1.02f));

    private static Model Smile() => Shape.Torus(0.1f, 0.02f, 10, 4).Scale(1, 0.5f, 0.4f).Where(face => face.Centre.Y < 0)
        .Paint(Palette.Berry).At(Heads.At(0, -30, 0.95f));

    /// <summary>
    /// Cone and bobble are raised as one group and the brim separately by the same amount; change
    /// both heights together. The brim has the radius of the cone's foot, so it covers the edge.
    /// </summary>
    private static Model PointedHat(Color colour, float height) =>
        (Shape.Cone(Skull * 0.95f, height, 9).Bend(-22).Paint(colour.Shaded(0.9f), colour) + Shape.Ball(0.07f, 6).Raised(height).Paint(Palette.White))
        .Raised(Skull * 0.45f)
        + Shape.Torus(Skull * 0.95f, 0.05f, 12, 4).Raised(Skull * 0.45f).Paint(Palette.Cream);

    /// <summary>
    /// Drawn upwards from its narrow root and then turned over, so the later points of the outline
    /// hang lowest: the widest one, at 0.3, ends up at -0.34.
    /// </summary>
    private static Model Beard(Color colour) =>
        Shape.Lathe(8, (0.05f, 0), (0.22f, 0.16f), (0.26f, 0.3f), (0.2f, 0.42f)).Smooth().Pitch(180).Scale(1, 1, 0.7f)
            .At(0, -0.04f, 0.16f).Paint(colour.Shaded(0.9f), colour);

    /// <summary>
    /// Only the braid is mirrored. It thins from 0.06 to 0.03 along its length, and the dome of
    /// hair is whole already.
    /// </summary>
    private static Model Braids(Color colour) => Shape.Tube(5, along => 0.06f - 0.03f * along,
            new(0.3f, 0.05f, -0.05f), new(0.34f, -0.2f, 0), new(0.3f, -0.42f, 0.05f)).Paint(colour).MirrorX()
        + Shape.Dome(Skull * 1.04f, 10).Scale(1, 0.6f, 1).Raised(0.06f).Paint(colour);

    /// <summary>
    /// Points and jewels both go round in fives, so that each jewel sits below a point. The points
    /// start 0.01 under the rim to leave no gap.
    /// </summary>
    private static Model Crown(Color gold, Color jewel) =>
        (Shape.Cylinder(0.21f, 0.14f, 10).Paint(gold) + Shape.Cone(0.05f, 0.13f, 4).Around(5, 0.19f).Raised(0.13f).Paint(gold)
            + Shape.Ball(0.035f, 5).Faceted().Around(5, 0.21f).Raised(0.07f).Paint(jewel).Glowing(0.4f)).Raised(Skull * 0.75f);

    /// <summary>
    /// The four tufts are listed for both sides, and all lie behind the middle, which keeps the
    /// face clear.
    /// </summary>
    private static Model Frizz(Color colour) =>
        Shape.Ball(0.16f, 7).Jitter(0.03f).Paint(colour.Shaded(0.9f), colour).AtEach((0.3f, 0.08f, -0.05f), (-0.3f, 0.08f, -0.05f), (0.2f, 0.22f, -0.18f), (-0.2f, 0.22f, -0.18f));

    /// <summary>
    /// The stripe is laid along the top from front to back, close to the shell's highest point at
    /// about 0.33, like the seam between two wing cases.
    /// </summary>
    private static Model Shell(Color shell, Color shine) =>
        Shape.Ball(Skull * 1.05f, 12).Scale(1, 0.95f, 1.05f).Paint(shell.Shaded(0.85f), shell).PaintTop(shine, 0.85f)
        + Shape.Box(0.03f, 0.02f, 0.5f).Raised(Skull * 0.98f).Paint(shine);

    /// <summary>
    /// The ball repeats the last point of the tube. Move both, or the tip comes off its stalk.
    /// </summary>
    private static Model Antennae(Color colour) =>
        (Shape.Tube(4, _ => 0.018f, new(0.08f, 0.28f, 0.12f), new(0.16f, 0.48f, 0.16f), new(0.26f, 0.56f, 0.1f)).Paint(colour)
            + Shape.Ball(0.045f, 5).At(0.26f, 0.56f, 0.1f).Paint(Palette.Lavender)).MirrorX();

    /// <summary>
    /// The pitch of 100 swings an upright cone forward and ten degrees down, and the turn points it
    /// towards the middle before the other side is mirrored.
    /// </summary>
    private static Model Mandibles(Color colour) =>
        Shape.Cone(0.05f, 0.2f, 5).Pitch(100).Turn(-25).Bend(30).At(0.09f, -0.2f, 0.24f).Paint(colour).MirrorX();

    /// <summary>
    /// The large horn stands alone on the middle line; only the small one is mirrored, which makes
    /// three.
    /// </summary>
    private static Model Horn() => Shape.Cone(0.09f, 0.45f, 6).Bend(35).Pitch(-15).At(0, 0.25f, 0.15f).Paint(Palette.Kelp, Palette.Lime)
        + Shape.Cone(0.05f, 0.2f, 5).Bend(20).Roll(-40).At(0.2f, 0.22f, 0.05f).MirrorX().Paint(Palette.Kelp);

    /// <summary>
    /// Lowering the box by 0.85 of the skull's radius brings its middle close to the origin that
    /// the other head parts use. The roughening applies to the box alone, so the brow above the
    /// eyes stays straight.
    /// </summary>
    private static Model Block(Color stone, Color chip) =>
        Shape.Box(Skull * 1.9f, Skull * 1.75f, Skull * 1.8f, bevel: 0.06f).Raised(-Skull * 0.85f).Jitter(0.03f, 3).Paint(stone.Shaded(0.85f), stone).Mottle(0.12f)
        + Shape.Box(0.3f, 0.06f, 0.06f, bevel: 0.01f).At(0, 0.18f, 0.3f).Paint(stone.Shaded(0.6f))
        + Rocks.Lump(0.07f, 2, detail: 0).Paint(chip).AtEach((0.25f, 0.3f, 0.2f), (-0.3f, -0.15f, 0.22f));

    /// <summary>
    /// Heights are fractions of the skull's radius, so the moss and its blades keep to the top of
    /// the block if that radius changes.
    /// </summary>
    private static Model Moss() => Shape.Blob(0.22f, 0.35f, 4, detail: 0).Scale(1.4f, 0.35f, 1.3f).Raised(Skull * 0.78f).Paint(Palette.Leaf, Palette.Grass)
        + Shape.Cone(0.03f, 0.16f, 4).Around(3, 0.05f).Raised(Skull * 0.9f).Paint(Palette.Lime);

    /// <summary>
    /// The middle crystal is scaled after it is placed, so its offset grows as well: from a height
    /// of 0.28 to about 0.36.
    /// </summary>
    private static Model Crystals() =>
        Crystal(Palette.Coral).Roll(-15).At(0.14f, Skull * 0.8f, 0) + Crystal(Palette.Lavender).At(0, Skull * 0.85f, 0.05f).Scale(1.3f)
        + Crystal(Palette.Teal).Roll(18).At(-0.15f, Skull * 0.8f, -0.05f);

    private static Model Crystal(Color colour) => Shape.Cone(0.07f, 0.28f, 5).Faceted().Paint(colour.Shaded(0.85f), colour).Glowing(0.35f);

    /// <summary>
    /// The spikes are pitched after they are set in a ring, so the whole ring tips forward as one.
    /// </summary>
    private static Model Shaggy(Color fur, Color tips) =>
        Shape.Blob(Skull * 1.05f, 0.3f, 5, detail: 1).Paint(fur, tips).Mottle(0.1f)
        + Shape.Cone(0.08f, 0.18f, 4).Around(7, Skull * 0.9f).Pitch(20).Raised(0.05f).Paint(fur);

    private static Model Horns(Color colour) => Shape.Cone(0.07f, 0.32f, 6).Bend(-40).Roll(-30).At(0.18f, 0.22f, 0).Paint(colour.Shaded(0.8f), colour).MirrorX();

    /// <summary>
    /// Turned over so that the points hang down, and set far enough forward to show in front of the
    /// fur.
    /// </summary>
    private static Model Fangs() => Shape.Cone(0.025f, 0.08f, 4).Pitch(180).At(0.05f, -0.12f, 0.3f).Paint(Palette.White).MirrorX();

    private static Model Sack() => Shape.Blob(Skull, 0.12f, 2, detail: 1).Scale(1, 1.05f, 0.95f).Paint(Palette.Straw.Shaded(0.92f), Palette.Straw)
        + Shape.Cone(0.04f, 0.2f, 4).Around(6, 0.07f).Raised(Skull * 0.92f).Paint(Palette.Pine)
        + Shape.Torus(0.12f, 0.025f, 8, 3).Raised(Skull * 0.85f).Paint(Palette.Rope);

    /// <summary>
    /// Each smaller disc is 0.002 thicker than the one around it, so its face stands in front.
    /// Discs of equal thickness would share one plane and flicker.
    /// </summary>
    private static Model Target() =>
        (Shape.Cylinder(0.17f, 0.01f, 12).Paint(Palette.White) + Shape.Cylinder(0.12f, 0.012f, 12).Paint(Palette.Coral)
            + Shape.Cylinder(0.06f, 0.014f, 10).Paint(Palette.White) + Shape.Cylinder(0.025f, 0.016f, 8).Paint(Palette.Coral))
        .Pitch(90).At(0, -0.02f, Skull * 0.93f);

    private static Model Buttons() => Shape.Cylinder(0.045f, 0.02f, 8).Pitch(90).Paint(Palette.Ink).At(Heads.At(26, 12, 0.98f)).MirrorX();

    /// <summary>
    /// Two prongs of unequal length bend towards opposite sides, and the ball hides their joint at
    /// the grip.
    /// </summary>
    private static Model Pincer(Color colour) =>
        (Shape.Cone(0.06f, 0.32f, 5).Bend(-25).Roll(12) + Shape.Cone(0.05f, 0.26f, 5).Bend(25).Roll(-12).At(0.02f, 0, 0)).Paint(colour.Shaded(0.85f), colour)
        + Shape.Ball(0.08f, 6).Paint(colour);

    /// <summary>
    /// Scaled about the grip, so the lamp still hangs from the hand, now from 0.38 * 1.1 = 0.418
    /// below it.
    /// </summary>
    private static Model Lantern() => HandTools.Lamp().Scale(1.1f);

    private static Model Club(Color wood) => Shape.Lathe(7, (0.03f, -0.1f), (0.04f, 0.2f), (0.09f, 0.45f), (0.07f, 0.55f), (0, 0.58f))
        .Jitter(0.01f).Paint(wood.Shaded(0.85f), wood) + Shape.Cone(0.02f, 0.05f, 4).Around(4, 0.085f).Raised(0.42f).Pitch(0).Paint(Palette.Iron);

    private static Model Fist(Color stone) => Rocks.Lump(0.13f, 6, detail: 0).Paint(stone.Shaded(0.85f), stone).Raised(-0.05f);

    /// <summary>
    /// The shaft runs from -0.1 to 0.4 and the head begins at 0.38, so they overlap by 0.02.
    /// </summary>
    private static Model Maul(Color stone) => Shape.Cylinder(0.03f, 0.5f, 5).Raised(-0.1f).Paint(Palette.Walnut)
        + Shape.Box(0.2f, 0.16f, 0.3f, bevel: 0.03f).Raised(0.38f).Jitter(0.015f).Paint(stone.Shaded(0.85f), stone).Mottle(0.1f);

    /// <summary>
    /// Each claw is bent before the ring is made, so all three curve alike with respect to its
    /// centre.
    /// </summary>
    private static Model Claw(Color bone) => Shape.Cone(0.035f, 0.2f, 4).Bend(-30).Around(3, 0.04f).Raised(0.03f).Paint(bone)
        + Shape.Ball(0.08f, 6).Paint(Palette.Night);

    /// <summary>
    /// The blade ends at 0.1 + 0.45 = 0.55, the same height as the tip marker of the trail.
    /// </summary>
    private static Model WoodenSword() => Shape.Cylinder(0.025f, 0.18f, 5).Raised(-0.1f).Paint(Palette.Bark)
        + Shape.Box(0.18f, 0.04f, 0.05f).Raised(0.07f).Paint(Palette.Oak)
        + Shape.Box(0.07f, 0.45f, 0.025f, bevel: 0.01f).Raised(0.1f).Paint(Palette.Pine, Palette.Straw);

    /// <summary>
    /// The glass is 0.005 thicker than its golden back, so after the pitch it stands out at the
    /// front.
    /// </summary>
    private static Model Mirror(Color gold) => Shape.Cylinder(0.025f, 0.2f, 5).Raised(-0.1f).Paint(gold)
        + (Shape.Cylinder(0.12f, 0.025f, 10).Paint(gold) + Shape.Cylinder(0.095f, 0.03f, 10).Paint(Palette.Sky).Glowing(0.3f))
        .Pitch(90).Raised(0.22f);

    private static Model Sceptre(Color gold, Color jewel) => Shape.Cylinder(0.022f, 0.55f, 6).Raised(-0.1f).Paint(gold)
        + Shape.Ball(0.07f, 6).Faceted().Raised(0.48f).Paint(jewel).Glowing(0.5f) + Shape.Torus(0.06f, 0.015f, 8, 3).Raised(0.42f).Paint(gold);

    /// <summary>
    /// The grip ends at 0.05, where the bell begins, and the rubber bulb closes the lower end.
    /// </summary>
    private static Model HonkingHorn() => Shape.Cylinder(0.03f, 0.1f, 5).Raised(-0.05f).Paint(Palette.Berry)
        + Shape.Lathe(8, (0.02f, 0.05f), (0.04f, 0.2f), (0.1f, 0.3f)).Paint(Palette.Brass, Palette.Gold)
        + Shape.Ball(0.07f, 6).At(0, -0.08f, 0).Paint(Palette.Coral);

    private static Model Mallet() => Shape.Cylinder(0.025f, 0.45f, 5).Raised(-0.1f).Paint(Palette.Teal)
        + Shape.Cylinder(0.11f, 0.26f, 9).Roll(90).Raised(0.38f).PaintWedges(6, Palette.Coral, Palette.White);

    /// <summary>A held thing stands upright in the hand; a weapon carries the two points that its trail is spanned between.</summary>
    private static void Tool(string name, Func<Model> model, bool blade) => TemplateCatalog.Add(
        KelpmoorResource.GetCharacterAccessoryResourcePath($"Tools/{name}", hexVersion: 0), () =>
        {
            // Runs only when the template is asked for. The pitch lays the upright model forward,
            // so that what was height now runs along the forward axis.
            var held = model().Pitch(90).ToObject();
            return blade ? held.Add(BladeMarkers()) : held;
        });

    /// <summary>The two points of a blade held upright in the hand, between which its trail is spanned in a fight.</summary>
    public static SceneObject[] BladeMarkers() => [Marker("TrailBase", 0.15f), Marker("TrailTip", 0.55f)];

    /// <summary>
    /// Applies the same turn as Tool does to the model, so the distance is measured along the
    /// blade: 0.55 up the upright model becomes 0.55 forward. If one rotation changes, the other
    /// must follow.
    /// </summary>
    private static SceneObject Marker(string name, float along) =>
        new SceneObject(name).Placed(Quaternion.Euler(90, 0, 0) * new Vector3(0, along, 0)).With(new SwordTrailMarker());
}
