/*
 * Registers builders for the things met on a sailing course: gates, obstacles, pickups, creatures,
 * other boats and feedback badges. Register runs through them by group, and small helpers such as
 * Obstacle, Plain and Floating choose the element's settings before Add files the builder in the
 * TemplateCatalog. Element gives the usual shape: a root with the behaviour and a trigger box, and
 * the model as a child that can move or scale apart from them. The effects at the end are
 * templates with paths of their own.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Elements.BaseNearBoatElement;
using static Quillhaven.Kelpmoor.Templates.Models.Seascape.CourseProps;

namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The objects that the sailing games place along their courses.</summary>
internal static class CourseTemplates
{
    /// <summary>
    /// Both the path that obstacles name as their destruction effect and the path MineBlast is
    /// registered under, so the two stay in step.
    /// </summary>
    private const string Blast = "Effects/MineExplosion";

    /// <summary>What the crane fishes out floats right beside the boat, so it is drawn small.</summary>
    private const float CatchSize = 0.5f;

    /// <summary>Bubbles come up well away from the boat, so they are drawn large.</summary>
    private const float BubbleSize = 2.5f;

    [TemplateFamily]
    private static void Register()
    {
        // The gate passes its own trigger size, 1 by 0.9, in place of Element's default of 0.6 by
        // 0.5.
        Add("SlalomGate", () => Element(new SlalomGateNearBoatElement { ProjectileHitResult = ProjectileHitResultType.None }, Gate(), width: 1, depth: 0.9f));
        Add("SailingPartyGate", () => PartyArch().ToObject());
        Add("StartCornerMarker", () => Pole(1, Palette.Leaf).ToObject());
        Add("EndCornerMarker", () => Pole(1, Palette.Coral).ToObject());
        Add("SailingPastBoat", () => OtherBoat(MovementPattern.MoveAlongPath));
        Add("Boat_Spectator", () => OtherBoat(MovementPattern.None));
        Add("FastLane_Opponent", RaceTemplates.Rival);
        Add("AvoidSecurityPatrolBoat", () => OtherBoat(MovementPattern.MoveAlongPath));
        Add("targets/SailingSuccessMarker", () => Feedback(Tick()));
        Add("targets/CivilianDestructionFeedback", () => Feedback(Cross()));
        AddObstacles();
        AddPickups();
        AddCreatures();
    }

    /// <summary>
    /// The name may contain a folder: "targets/SailingSuccessMarker" becomes
    /// "SailingObjects/targets/SailingSuccessMarker". The builder is handed over without being
    /// called, so nothing is modelled at this point.
    /// </summary>
    internal static void Add(string name, Func<SceneObject> build) => TemplateCatalog.Add($"SailingObjects/{name}", build);

    /// <summary>
    /// Sets the element's ChildAsset itself, replacing whatever was there, so callers that need the
    /// child must read it afterwards. The trigger box sits on the root and is 3 tall whatever the
    /// model's height; only its width and depth can be chosen.
    /// </summary>
    internal static SceneObject Element(BaseNearBoatElement element, Model model, float width = 0.6f, float depth = 0.5f)
    {
        element.ChildAsset = model.ToObject();
        return new SceneObject().Add(element.ChildAsset).With(element, new BoxCollider { IsTrigger = true, Size = new(width, 3, depth) });
    }

    private static void AddObstacles()
    {
        Obstacle("MineBlack", () => Mine(Palette.Ink));
        Obstacle("MineBrown", () => Mine(Palette.Bark));
        Obstacle("dangerous_water_black_mine", () => Mine(Palette.Iron));
        Obstacle("dangerous_water_purple_mine", () => Mine(Palette.Plum));
        Obstacle("dangerous_water_orange_mine", () => Mine(Palette.Mango));
        // The same mine as the line above, but with a reveal distance of 11 instead of 60.
        Obstacle("dangerous_water_orange_mine_appear", () => Mine(Palette.Mango), revealAt: 11);
        // Lowered after the roll, so the barrel sinks straight down into the water and not along
        // its own tilted axis.
        Obstacle("Racing_Obstacle_Barrel", () => Cargo.Barrel().Scale(0.6f).Roll(20).Raised(-0.1f));
        Obstacle("Racing_Obstacle_Rock1", () => Land.Crag(0.35f, 1));
        Obstacle("Racing_Obstacle_Rock2", () => Land.Crag(0.3f, 2) + Land.Crag(0.18f, 3).At(0.25f, 0, 0.1f));
        Obstacle("monsters/SeaShark", () => Swimmer(Palette.Slate).Scale(1.4f));
        Obstacle("monsters/SeaWhale", () => Swimmer(Palette.Navy).Scale(2));
        // The eel needs an animator, a controller and sparks besides the obstacle's element, so it
        // has a builder of its own and skips Obstacle.
        Add("monsters/SeaMonsterElectricEel", ElectricEel);
        Obstacle("targets/Tentacle_Standard", Tentacles.Standing);
    }

    private static void AddPickups()
    {
        Plain("SeaCoin1", () => (Shape.Cylinder(0.2f, 0.05f, 12).Centred().Pitch(90).Paint(Palette.Gold) + Shape.Star(0.12f, 0.08f).Paint(Palette.Brass)).Raised(0.3f));
        Plain("SpeedPowerUp", () => Shape.Slab(0.06f, (-0.3f, 0.2f), (0, 0), (0.3f, 0.2f), (0, -0.3f)).Paint(Palette.Lime).Glowing());
        Plain("JumpRamp", () => Shape.Box(0.9f, 0.06f, 1, 0.02f).Pitch(18).Raised(0.12f).Paint(Palette.Oak) + Cargo.Barrel().Scale(0.35f).Row(2, 0.6f).At(0, 0, -0.4f));
        Floating("SeaBubble", () => Shape.Ball(0.3f).Paint(Palette.Shallows, Palette.Foam));
        Floating("SeaBalloon1", Balloons);
        Floating("SeaBalloon2", () => Balloons() + Cargo.Crate(0.2f).Raised(-0.2f));
        // The index counts from 0 and the names from 1: coral gives FishBubble1 and
        // seashanty_pad_1, yet its pad is built with index 0. The loop variables are new on each
        // pass, so each stored builder keeps its own colour and index.
        foreach (var (index, colour) in new[] { Palette.Coral, Palette.Gold, Palette.Teal }.Index())
        {
            // This and the rising bubble differ only in the element's class; the model, glass and
            // movement pattern are the same.
            Add($"FishBubble{index + 1}", () => InGlass(Element(new() { ActiveMovementPattern = MovementPattern.FloatBalloon }, FishInBubble(colour))));
            Add($"targets/RisingFishBubble{index + 1}",
                () => InGlass(Element(new RisingBubbleNearBoatElement { ActiveMovementPattern = MovementPattern.FloatBalloon }, FishInBubble(colour))));
            Plain($"seashanty_pad_{index + 1}", () => Shanties.Pad(colour, index));
        }
    }

    private static void AddCreatures()
    {
        Cargoes("dragdrop/DragFish1", Palette.Coral);
        Cargoes("dragdrop/DragFish2", Palette.Teal);
        // The pelican is not in the shared list of creatures and joins it here at size 1. Whale
        // and Dolphin are matched by name and get a second, leaping template: Whale yields both
        // FeedingTargetWhale and FeedingTargetSwimmingWhale. Renaming either in the list would
        // drop its second one without an error.
        foreach (var (name, model, size) in TargetTemplates.Creatures.Append(("Pelican", SeaCreatures.Pelican, 1)))
        {
            Add($"targets/FeedingTarget{name}", () => Hungry(new HungrySeaCreatureController(), model().Scale(size)));
            if (name is "Whale" or "Dolphin")
                Add($"targets/FeedingTargetSwimming{name}", () => Leaping(model().Scale(size)));
        }

        Add("dragdrop/RescueSwimmer", PersonInTheSea);

        // A hit fastens these to the crane instead of destroying them, as it does the swimmer.
        static void Cargoes(string name, Color colour) =>
            Add(name, () => Element(new() { ProjectileHitResult = ProjectileHitResultType.AttachToCrane }, Swimmer(colour).Scale(CatchSize)));
    }

    /// <summary>A fish turned side on, with a bubble's rim and a glint round it.</summary>
    /// <summary>Someone in the sea in a life ring, waving both arms.</summary>
    private static SceneObject PersonInTheSea()
    {
        // The outer brackets make the final scale apply to the whole figure, while MirrorX applies
        // only to the beam before it: one arm is drawn and the other is its mirror image.
        var person = (Shape.Torus(0.22f, 0.07f, 12, 5).PaintWedges(4, Palette.Coral, Palette.White)
            + Shape.Cylinder(0.12f, 0.22f, 8).Paint(Palette.Teal) + Shape.Ball(0.13f, 8).Centred().Raised(0.34f).Paint(Palette.Sand)
            + Shape.Dome(0.14f).Raised(0.38f).Paint(Palette.Bark)
            + Shape.Beam((0.1f, 0.2f, 0), (0.26f, 0.5f, 0), 0.05f).Paint(Palette.Sand).MirrorX()).Scale(CatchSize).ToObject("Swimmer");
        // The animator goes on the figure, not on the root, and its controller is given no states
        // here. RescuePersonController holds the reference.
        var animator = person.AddComponent(new Animator { Controller = new() });
        var element = new BaseNearBoatElement { ProjectileHitResult = ProjectileHitResultType.AttachToCrane, ChildAsset = person };
        // Put together by hand because the person is already an object, where Element wants a
        // model. The box repeats Element's default size and must be changed along with it.
        return new SceneObject().Add(person).With(element, new RescuePersonController { Avatar = animator }, new BoxCollider { IsTrigger = true, Size = new(0.6f, 3, 0.5f) });
    }

    /// <summary>
    /// The fish is centred after it is scaled and turned, so it sits in the middle of the rim. The
    /// rim's radius of 0.36 keeps it just inside the glass, whose radius is 0.38.
    /// </summary>
    private static Model FishInBubble(Color colour) =>
        Swimmer(colour).Scale(0.6f).Turn(90).Centred() + Shape.Torus(0.36f, 0.015f, 16, 4).Centred().Pitch(90).Paint(Palette.Foam).Glowing(0.4f)
        + Shape.Ball(0.05f, 5).Centred().At(-0.2f, 0.2f, 0.2f).Paint(Palette.White).Glowing();

    /// <summary>Wraps the element's model in a see-through bubble that rides with it.</summary>
    private static SceneObject InGlass(SceneObject bubble)
    {
        // The glass is a child of the model's object, so the scale set below enlarges both: its
        // radius of 0.38 becomes 0.95. The trigger box is on the root and keeps its size.
        var glass = Shape.Ball(0.38f, 12).Centred().Paint(Palette.Shallows.WithAlpha(0.35f), Palette.Foam.WithAlpha(0.45f)).ToObject("Glass", Materials.Translucent);
        var element = bubble.RequireComponent<BaseNearBoatElement>();
        element.ChildAsset?.Add(glass);
        element.ChildAsset?.Transform.LocalScale = new(BubbleSize);
        return bubble;
    }

    private static void Plain(string name, Func<Model> model) => Add(name, () => Element(new() { ProjectileHitResult = ProjectileHitResultType.None }, model()));

    /// <summary>
    /// Sets only the movement and leaves the hit result at the element's default, unlike Plain,
    /// which sets it to None.
    /// </summary>
    private static void Floating(string name, Func<Model> model) =>
        Add(name, () => Element(new() { ActiveMovementPattern = MovementPattern.FloatBalloon }, model()));

    /// <summary>
    /// The element and the model are both made inside the builder, so two obstacles built from one
    /// name do not share an element.
    /// </summary>
    private static void Obstacle(string name, Func<Model> model, float revealAt = 60) => Add(name, () => Element(ObstacleElement(revealAt), model()));

    /// <summary>
    /// The 60 here repeats Obstacle's own default. Obstacle passes its value on, so this one counts
    /// only for the eel, and the two should change together.
    /// </summary>
    private static BaseNearBoatElement ObstacleElement(float revealAt = 60) =>
        new() { ProjectileHitResult = ProjectileHitResultType.DestroyAndTellMinigame, DestructionPrefab = Blast, DistanceUntilReveal = revealAt };

    /// <summary>An eel reared out of the water that crackles as if to fire every second, flinches when hit and sinks when it dies.</summary>
    private static SceneObject ElectricEel()
    {
        // The body is stretched to twice its scale lengthways before it is pitched, so the stretch
        // follows the eel and not the water. The clips below find it by the name "Model".
        var eel = Element(ObstacleElement(), Swimmer(Palette.Lime).Scale(0.7f, 0.7f, 2).Pitch(-50));
        var controller = new AnimatorController();
        var idle = controller.Base.State(new AnimationClip("Sway", 1.6f, WrapMode.Loop).Turn("Model", Vector3.Forward, [-6, 6, -6]));
        var fire = controller.Base.State(new AnimationClip("Fire", 0.6f).Squash("Model", [1, 0.8f, 1.2f, 1]).Turn("Model", Vector3.Right, [0, -12, 0]));
        var hit = controller.Base.State(new AnimationClip("Hit", 0.4f).Squash("Model", [1, 0.7f, 1]).Turn("Model", Vector3.Forward, [0, 18, -10, 0]));
        var die = controller.Base.State(new AnimationClip("Die", 1.5f).Move("Model", Vector3.Up, [0, 0.2f, -1.5f]).Turn("Model", Vector3.Forward, [0, 40, 90]));
        // Each trigger can interrupt whatever is playing. Fire and Hit fall back to the sway when
        // done, but Die has no following state, so the end of its clip does not bring the eel
        // upright again. The names must match the triggers that are set on the animator.
        controller.Base.FromAny(fire, 0.05f, When.On("Fire")).Then(idle, 0.1f);
        controller.Base.FromAny(hit, 0.05f, When.On("Hit")).Then(idle, 0.1f);
        controller.Base.FromAny(die, 0.05f, When.On("Die"));
        // The sparks are added to the root, beside the model, so they do not sway or sink with it.
        return eel.With(new Animator { Controller = controller }, new SimpleSeaMonsterController { ActiveMonsterType = SimpleSeaMonsterController.MonsterType.InSeaStatic })
            .Add(new SceneObject("Sparks").With(Fx.Sparks().Streaming(perSecond: 2).Tinted(Palette.Lamplight)).Placed(0, 0.6f, 0.3f).Resized(0.3f));
    }

    /// <summary>
    /// Element has to run before the animator is added, because it is what creates the child that
    /// carries it. OutOfWater starts at 1 in this controller.
    /// </summary>
    private static SceneObject Hungry(BaseNearBoatElement element, Model model)
    {
        element.ProjectileHitResult = ProjectileHitResultType.PlayDepartAnimationAndAwardPoint;
        var creature = Element(element, model);
        element.ChildAsset?.With(new Animator { Controller = new AnimatorController().WithDefault("OutOfWater", 1) });
        return creature;
    }

    /// <summary>It leaps out of the sea and back, asking for a splash each time it breaks the surface.</summary>
    private static SceneObject Leaping(Model model)
    {
        // The child comes ready animated from CreatureMotions, so Element is not used: it would
        // replace the child with a plain model. The box therefore repeats Element's default size.
        var element = new SwimmingHungrySeaCreatureController { ProjectileHitResult = ProjectileHitResultType.PlayDepartAnimationAndAwardPoint };
        element.ChildAsset = CreatureMotions.Animated(model, CreatureMotions.Leaping(), out _, out _);
        return new SceneObject().Add(element.ChildAsset).With(element, new BoxCollider { IsTrigger = true, Size = new(0.6f, 3, 0.5f) });
    }

    /// <summary>
    /// The holder starts empty, and whatever is put in it is drawn at 0.15 of its size: a boat 3
    /// long appears 0.45 long. Unlike Element, this adds no trigger box and sets no ChildAsset.
    /// </summary>
    private static SceneObject OtherBoat(MovementPattern movement)
    {
        var holder = new SceneObject("Boat holder").Resized(0.15f);
        return new SceneObject().Add(holder).With(
            new BaseNearBoatElement { ActiveMovementPattern = movement, ProjectileHitResult = ProjectileHitResultType.None },
            new SailingPastBoatElement { BoatHolder = holder });
    }

    /// <summary>A badge that pops up, rises and is gone.</summary>
    private static SceneObject Feedback(Model badge)
    {
        // The badge overshoots to 1.25, settles at 1 and ends at scale 0, which is what makes it
        // vanish. The clip finds it by the name "Badge", so the name given to the object below
        // must match.
        var pop = new AnimationClip("Pop", 0.9f).Scale("Badge", [0, 1.25f, 1, 1, 1, 0]).Move("Badge", Vector3.Up, [0.2f, 0.5f, 0.6f]);
        return new SceneObject().Add(badge.ToObject("Badge", Materials.Unlit)).With(new AnimationPlayer { Clips = [pop], PlayOnEnable = true });
    }

    [Template(Blast)]
    private static SceneObject MineBlast() => new SceneObject().Add(Fx.Explosion().Resized(0.35f), Fx.Splash().Resized(0.5f)).With(Sfx.OnAppear("DangerousWatersHit"));

    [Template("Effects/tnt_explosion")]
    private static SceneObject Explosion() => Fx.Effect(Fx.Fireball().Waiting(), Fx.Sparks().Waiting()).With(Sfx.Source("explosion"));

    /// <summary>
    /// Only the particles are shrunk to 0.4; the sound sits on the unscaled root.
    /// </summary>
    [Template("Effects/CollectSeaCoinParticles")]
    private static SceneObject CoinBurst() => new SceneObject().Add(Fx.Effect(Fx.Coins(), Fx.Sparkles()).Resized(0.4f)).With(Sfx.OnAppear("coin"));
}
