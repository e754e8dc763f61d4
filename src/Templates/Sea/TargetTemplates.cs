/*
 * Builds the targets of the sailing game, the shots fired at them, and the boat's cannon and crane
 * with their effects. Register adds the targets and shots, which come in families, while the tools
 * and effects carry their own paths in Template attributes. A builder turns models into scene
 * objects, joins them into a tree, and hands the component on the root references to the parts it
 * works with. Those references must be to the very objects in the tree, so a part is kept in a
 * local before it is added.
 */
using static Quillhaven.Kelpmoor.Templates.Models.Seascape.CourseProps;

namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The scripted targets, and the cannon, crane and shots that the boat has for them.</summary>
internal static class TargetTemplates
{
    /// <summary>
    /// Shared by the boards, which name it as their destruction effect, and the template that
    /// builds it, so the two paths cannot drift apart.
    /// </summary>
    private const string Splinters = "Effects/TargetSplinters";

    /// <summary>
    /// The name ends the template's path, and the size scales the model before its motions are
    /// attached.
    /// </summary>
    internal static (string Name, Func<Model> Model, float Size)[] Creatures =>
        [("Dolphin", SeaCreatures.Dolphin, 1.2f), ("Whale", SeaCreatures.Whale, 2.6f), ("Narwhal", SeaCreatures.Narwhal, 2), ("Seal", SeaCreatures.Seal, 1)];

    private static (string Name, Color Filling)[] Sushi =>
    [
        ("SushiProjectileGreen", Palette.Leaf), ("SushiProjectileOrange", Palette.Mango),
        ("SushiProjectilePink", Palette.Blossom), ("SushiProjectileYellow", Palette.Gold),
    ];

    [TemplateFamily]
    private static void Register()
    {
        // Index counts from zero, so the coral board becomes SailingTarget_1 among the scripted
        // targets and Target01 among the course blocks. Each pass has its own colour for the
        // lambda to capture, though it runs later.
        foreach (var (index, colour) in new[] { Palette.Coral, Palette.Mango, Palette.Berry }.Index())
            AddBoard($"{index + 1}", () => Bullseye(colour), $"0{index + 1}");
        AddBoard("Fish", FishTarget);
        AddBoard("Crab", CrabTarget);
        AddBoard("Squid", SquidTarget);
        AddBoard("Kelpmoor", () => Bystander(Palette.Leaf, Palette.Straw), isBystander: true);
        AddBoard("Dedovo", () => Bystander(Palette.Sea, Palette.White), isBystander: true);
        foreach (var (name, model, size) in Creatures)
            Add($"FeedTarget/SailingTarget_{name}", () => Creature(model().Scale(size)));

        Add("Security/SecurityLight", () => Shape.Disc(0.45f).Raised(0.08f).Paint(Palette.Lamplight).ToObject("Light", Materials.Additive)
            .With(new SecurityLightTargetObject(), Trigger()));
        Add("Security/SecurityBuoy", () => Station(Patrols.WatchBuoy().Scale(0.5f), floats: true));
        // The lighthouse stands on a crag of its own, so it is the one station that does not
        // float.
        Add("Security/SecurityLighthouse", () => Station(Land.Crag(0.4f, 4) + Landmarks.Lighthouse().Scale(0.25f), floats: false));
        Add("Security/SecurityPatrolBoat", () => Station(Patrols.PatrolLaunch().Scale(0.8f), floats: true));

        TemplateCatalog.Add("Projectiles/SimpleCannonball", () => Shot(Shape.Ball(1.3f).Centred().Paint(Palette.Ink, Palette.Iron)));
        foreach (var (name, filling) in Sushi)
        {
            // The filling is 0.1 taller than the roll, so it shows above the white top. Both are
            // centred as one and then laid along z.
            TemplateCatalog.Add($"Projectiles/{name}", () => Shot(
                (Shape.Cylinder(1.3f, 1.4f).Paint(Palette.Kelp).PaintTop(Palette.White) + Shape.Cylinder(0.6f, 1.5f).Paint(filling)).Centred().Pitch(-90)));
        }
    }

    private static void Add(string name, Func<SceneObject> build) => CourseTemplates.Add($"SailingTargetObjects/{name}", build);

    /// <summary>
    /// Makes a new collider at each call, so that no two objects share one.
    /// </summary>
    private static BoxCollider Trigger() => new() { IsTrigger = true, Size = new(0.7f, 3, 0.7f) };

    /// <summary>Each board comes twice: as a scripted target, and as an object for course blocks.</summary>
    private static void AddBoard(string name, Func<Model> picture, string? blockName = null, bool isBystander = false)
    {
        Add($"ShootTarget/SailingTarget_{name}", () =>
        {
            var aim = new SceneObject("Aim").Placed(0, BoardHeight, 0).Resized(0.75f);
            return Board(picture()).ToObject().Add(aim).With(new ShootTargetSailingTargetObject { ShootTarget = aim, DestructionPrefab = Splinters });
        });

        // Only the course block tells a bystander from a target, by deducting a point; the
        // scripted board is built alike for both. Without a block name the plain name serves, as
        // in TargetFish.
        var result = isBystander ? BaseNearBoatElement.ProjectileHitResultType.DestroyAndDeductPoint : BaseNearBoatElement.ProjectileHitResultType.DestroyAndAwardPoint;
        CourseTemplates.Add($"targets/Target{blockName ?? name}", () => CourseTemplates.Element(new() { ProjectileHitResult = result }, Board(picture())));
    }

    /// <summary>
    /// The animated creature hangs under a plain root that holds the component, which gets the
    /// animator and body that Animated hands back.
    /// </summary>
    private static SceneObject Creature(Model model)
    {
        var creature = CreatureMotions.Animated(model, CreatureMotions.Feeding(), out var animator, out var body);
        return new SceneObject().Add(creature).With(new FeedCreatureSailingTargetObject { Avatar = animator, Body = body });
    }

    private static SceneObject Station(Model model, bool floats)
    {
        // The cone is one unit long and runs from the beam's origin to z = 1, where the end marker
        // sits. As the marker is the beam's child, stretching the beam five times along z carries
        // it to 5.
        var end = new SceneObject("Beam end").Placed(0, 0, 1);
        var beam = Shape.Cone(0.4f, 1).Pitch(-90).At(0, 0, 1).Paint(Palette.Lamplight).Shade(0.3f).ToObject("Beam", Materials.Additive).Placed(0, 0.7f, 0).Add(end);
        return model.ToObject().Add(beam).With(new SecurityLightStationTargetObject { FloatingOnWater = floats, LightConeRoot = beam, LightConeEnd = end }, Trigger());
    }

    /// <summary>
    /// A shot that will miss flies with the same arc and velocity as one that will hit. The trail
    /// follows the object's origin, so models are centred before they come here.
    /// </summary>
    private static SceneObject Shot(Model model) => model.ToObject().With(
        new SeaProjectile { ArcHeight = 10, VelocityToHit = 650, VelocityToMiss = 650 },
        new TrailRenderer { Lifetime = 0.15f, StartWidth = 1.8f, EndWidth = 0, EndColor = Color.White.WithAlpha(0), Material = Materials.Translucent });

    [Template(Splinters)]
    private static SceneObject TargetSplinters() =>
        Fx.Effect(Fx.Poof(6).Waiting(), Fx.Chips(Palette.Coral, Palette.Cream, Palette.Oak).Waiting(), Fx.Stars().Waiting()).With(Sfx.Source("SmashPot"));

    [Template("Effects/SimpleCannonFire")]
    private static SceneObject CannonFire() => Fx.Effect(Fx.Poof(8).Waiting(), Fx.Flash().Waiting()).With(Sfx.Source("cannon")).Resized(4);

    [Template("boat_accessories/BoatCannon")]
    private static SceneObject Cannon()
    {
        // The muzzle is a child of the carriage and not of the barrel, so moving the barrel alone
        // leaves the marker where it is.
        var (barrel, muzzle) = (CannonBarrel().ToObject("Barrel"), new SceneObject("Muzzle").Placed(0, 0.24f, 0.42f));
        return CannonCarriage().ToObject().Add(barrel, muzzle).With(new BoatCannonTool { ProjectileMarker = muzzle, CannonBody = barrel });
    }

    /// <summary>A chunky two-link arm on a turntable, with a plunger on a rope, and the basket that catches go into at its foot.</summary>
    [Template("boat_accessories/BoatCrane")]
    private static SceneObject Crane()
    {
        // Puts the next link at a height of 2, the far end of this one, so that turning an arm
        // swings whatever hangs from it. The chain is therefore built from its tip back to the
        // pole.
        static SceneObject Arm(SceneObject next, Color colour) => (Shape.Box(0.16f, 2, 0.16f, 0.04f).Paint(colour)
            + Shape.Cylinder(0.11f, 0.2f, 8).Centred().Roll(90).Paint(Palette.Iron) + Shape.Cylinder(0.11f, 0.2f, 8).Centred().Roll(90).Raised(2).Paint(Palette.Iron))
            .ToObject("Arm").Add(next.Placed(0, 2, 0));

        // Lowered by half a unit, the model hangs below its origin, with the brass ball at the
        // rope's top just above it. The trigger's radius of 3 reaches far beyond the dome's 0.24.
        var plunger = (Shape.Dome(0.24f).Paint(Palette.Coral) + Shape.Hoop(0.24f, 0.04f).Paint(Palette.Cream)
            + Shape.Cylinder(0.025f, 0.55f, 5).Paint(Palette.Rope) + Shape.Ball(0.06f, 5).Centred().Raised(0.55f).Paint(Palette.Brass)).Raised(-0.5f)
            .ToObject("Plunger").With(new SphereCollider { IsTrigger = true, IsMover = true, Radius = 3, Center = new(0, -0.4f, 0) });
        var hanger = new SceneObject("Hanger").Add(plunger);
        var lower = Arm(hanger, Palette.Gold);
        // The upper arm carries the lower one. Held straight, the hanger is 4.4 above the crane's
        // foot: 0.4 for the turntable and 2 for each arm.
        var upper = Arm(lower, Palette.Mango);
        var turntable = Shape.Cylinder(0.18f, 0.4f, 8, 0.03f).Paint(Palette.Iron) + Shape.Cylinder(0.28f, 0.08f, 10, 0.02f).Paint(Palette.Teal)
            + Shape.Box(0.12f, 0.12f, 0.3f).At(0, 0.25f, 0.15f).Paint(Palette.Iron);
        // The half turn points the turntable's iron nose, modelled towards +z, at the basket,
        // which lies at z = -1.
        var pole = turntable.ToObject("Pole").Turned(180).Add(upper.Placed(0, 0.4f, 0));
        var shadow = Shape.Disc(0.3f).Paint(Palette.Night.WithAlpha(0.3f)).ToObject("Shadow", Materials.Translucent);
        var basket = Basket().ToObject("Basket").Placed(0, 0, -1);
        // The shadow and basket are the pole's siblings, so neither swings when it turns. The tool
        // is handed the shadow but not the basket, which is only scenery to it.
        return new SceneObject().Add(pole, shadow, basket).With(new BoatCraneTool
        {
            CranePole = pole,
            UpperArm = upper,
            LowerArm = lower,
            CranePlungerContainer = hanger,
            CranePlunger = plunger,
            CraneShadow = shadow,
        });
    }

    /// <summary>A round wicker basket with a rim and two handles.</summary>
    private static Model Basket() => Shape.Lathe(10, (0.3f, 0), (0.42f, 0.38f), (0.4f, 0.42f), (0.34f, 0.1f)).Paint(Palette.Straw).Jitter(0.01f)
        + Shape.Hoop(0.36f, 0.03f).AtEach((0, 0.13f, 0), (0, 0.26f, 0)).Paint(Palette.Oak) + Shape.Hoop(0.42f, 0.04f).Raised(0.4f).Paint(Palette.Walnut)
        + Shape.Torus(0.1f, 0.025f, 8, 4).Centred().Pitch(90).Turn(90).At(0.42f, 0.4f, 0).Paint(Palette.Walnut).MirrorX();
}
