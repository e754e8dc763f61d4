/*
 * Registers the spots where wildlife appears, the species' models, and two props with birds that
 * live on them. Bird and Beast assemble an animal from models and give its parts fixed names,
 * which the animation clips use to find what they move. Most animals get an Animator with one of
 * two shared controllers, built on first use; the gull on its post plays its clips directly
 * instead. The other part of the class builds its species with the same two methods.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The places where birds and animals appear, and the model of each species.</summary>
internal static partial class WildlifeTemplates
{
    private const string Species = "HEX_1/Creatures/";

    /// <summary>Where a bird that belongs to a prop sits on it, from the prop's origin.</summary>
    private static readonly Vector3 PostPerch = new(0, 1.42f, 0), CotePerch = new(0.22f, 1.58f, -0.33f), CoteSecondPerch = new(-0.04f, 2.33f, 0.06f);

    /// <summary>The height of a fox's body over the ground, and the length of its legs below their joints.</summary>
    private const float BodyHeight = 0.3f, LegLength = 0.22f;

    /// <summary>
    /// One controller serves all birds, so a change to it shows in each of them.
    /// </summary>
    private static AnimatorController BirdAnimator => field ??= BuildBirdAnimator();

    private static AnimatorController BeastAnimator => field ??= BuildBeastAnimator();

    /// <summary>
    /// Holds no model, only the behaviour, and an empty list of interactions.
    /// </summary>
    [Template(IslandObjects.Folder + "ambient_bird")]
    private static SceneObject BirdPlace() => new SceneObject().With(new AmbientBirdObject { validInteractions = [] });

    [Template(IslandObjects.Folder + "ambient_creature")]
    private static SceneObject CreaturePlace() => new SceneObject().With(new AmbientCreatureObject { validInteractions = [] });

    [Template(Species + "gull")]
    private static SceneObject Gull() => Bird(Palette.White, Palette.White, Palette.Silver, Palette.Ink).Resized(1.25f);

    [Template(Species + "bluebird")]
    private static SceneObject Bluebird() => Bird(Palette.Sea, Palette.Mango, Palette.Sea, Palette.Navy);

    [Template(Species + "parrot")]
    private static SceneObject Parrot() => Bird(Palette.Coral, Palette.Gold, Palette.Leaf, Palette.Sea).Resized(1.15f);

    [Template(Species + "fox")]
    private static SceneObject Fox() =>
        Beast(Palette.Mango, Palette.Walnut, Animals.FoxHead(Palette.Mango), Animals.FoxTail(Palette.Mango));

    [Template(Species + "rabbit")]
    private static SceneObject Rabbit() =>
        Beast(Palette.Driftwood, Palette.Cream, Animals.RabbitHead(Palette.Driftwood), Animals.RabbitTail()).Resized(0.8f);

    /// <summary>
    /// Shapes a songbird from colours alone, then hands over to the overload that takes models.
    /// </summary>
    private static SceneObject Bird(Color feathers, Color breast, Color wings, Color wingTips, bool withAnimator = true) => Bird(
        Animals.BirdBody(feathers, breast, Palette.Mango), Animals.BirdHead(feathers, Palette.Mango), Animals.Wing(wings, wingTips),
        withAnimator: withAnimator);

    /// <param name="lift">How much higher than a songbird's the body stands, on longer legs.</param>
    private static SceneObject Bird(Model body, Model head, Model wing, float lift = 0, bool withAnimator = true)
    {
        // Head and wings are children of the body, so they follow when it pitches to peck. The
        // left wing is the right one mirrored in x. The names must stay as the clips have them.
        var parts = body.ToObject("Body").Add(
            head.ToObject("Head").Placed(0, 0.36f + lift, 0.13f),
            wing.ToObject("Right").Placed(0.11f, 0.32f + lift, 0.05f),
            wing.Scale(-1, 1, 1).ToObject("Left").Placed(-0.11f, 0.32f + lift, 0.05f));
        var bird = new SceneObject().Add(parts).With(new BlobShadow { Size = new(0.13f, 0.17f), Height = 0.45f + lift });
        return withAnimator ? bird.With(new Animator { Controller = BirdAnimator }) : bird;
    }

    /// <summary>A mooring pile with a gull on top, which flies off when the crew come near and glides back to the same post.</summary>
    [Template(IslandObjects.Folder + "gull_post")]
    private static SceneObject GullPost()
    {
        // Coloured and sized like the gull species, but without an Animator, since an
        // AnimationPlayer moves this one.
        var gull = Bird(Palette.White, Palette.White, Palette.Silver, Palette.Ink, withAnimator: false).Resized(1.25f);
        // Each call builds a new clip, so both are kept in variables: the player and the flight
        // behaviour must hold the same instances.
        var (perch, flying) = (PerchClip(), FlapClip());
        var cry = Sfx.Source("gull");
        cry.IsPositional = true;
        gull.With(new AnimationPlayer { Clips = [perch, flying] }, cry);
        gull.With(new FlightPatternBehaviour { BirdAssetRoot = gull, mPerchedAnimation = perch, mFlyingAnimation = flying, mAudioSource = cry });
        // The perch object holds the offset, which leaves the gull's own position at zero when it
        // sits on the post.
        return Quayside.MooringPile().ToObject().Add(new SceneObject("Perch").Add(gull).Placed(PostPerch));
    }

    /// <summary>A dovecote on a pole, with a pair of doves on its ledge that take off together and come home.</summary>
    [Template(IslandObjects.Folder + "dovecote")]
    private static SceneObject Dovecote()
    {
        var cote = Village.Dovecote().ToObject();
        foreach (var (perch, index) in ((Vector3, int)[])[(CotePerch, 1), (CoteSecondPerch, 2)])
        {
            // Keeps the default Animator, unlike the gull on the post, as MecanimFlightBehaviour
            // goes with it.
            var dove = Bird(Palette.White, Palette.Lavender, Palette.PaleStone, Palette.Slate).Resized(0.9f);
            cote.Add(new SceneObject($"Perch {index}").Add(dove.With(new MecanimFlightBehaviour())).Placed(perch));
        }

        return cote;
    }

    private static SceneObject Beast(Color fur, Color paws, Model head, Model tail) => Beast(Animals.Trunk(fur), fur, paws, head, tail);

    /// <param name="stance">The length of the legs, as a share of the fox's; the body sits as much lower.</param>
    private static SceneObject Beast(Model trunk, Color fur, Color paws, Model head, Model tail, float stance = 1)
    {
        // Both legs of a pair are one mirrored model, so left and right swing together. The same
        // model serves fore and hind.
        var pair = Animals.Leg(fur, paws).Scale(1, stance, 1).At(0.1f, 0, 0).MirrorX();
        // Keeps the feet on the ground at any stance. The joints are 0.08 below the body, so at
        // stance 1 they are at 0.22, a full leg's length; at 0.5 the body drops to 0.19 and the
        // joints to 0.11, which is half a leg.
        var body = trunk.ToObject("Body").Placed(0, BodyHeight - LegLength * (1 - stance), 0).Add(
            head.ToObject("Head").Placed(0, 0.18f, 0.26f),
            tail.ToObject("Tail").Placed(0, 0.05f, -0.27f),
            pair.ToObject("Fore").Placed(0, -0.08f, 0.15f),
            pair.ToObject("Hind").Placed(0, -0.08f, -0.15f));
        // The movement controller must get the same Animator that is put on the object, hence the
        // variable.
        var animator = new Animator { Controller = BeastAnimator };
        return new SceneObject().Add(body).With(animator, new MecanimCharacterMovementController { avatar = animator, IsHumanoid = false })
            .With(new BlobShadow { Size = new(0.16f, 0.34f), Height = BodyHeight + 0.2f });
    }

    private static AnimatorController BuildBirdAnimator()
    {
        var controller = new AnimatorController();
        var perch = controller.Base.State(PerchClip());
        var flap = controller.Base.State(FlapClip());
        var glide = controller.Base.State(Wings(new("Glide", 0.7f, WrapMode.Loop), 18, isBeating: true));
        // Flying decides between perching and being in the air, and Ascending between flapping and
        // gliding once there. Taking off starts with the flap, over a shorter blend than the
        // others.
        perch.To(flap, 0.08f, When.On("Flying"));
        flap.To(perch, 0.2f, When.Off("Flying")).To(glide, 0.2f, When.Off("Ascending"));
        glide.To(perch, 0.2f, When.Off("Flying")).To(flap, 0.2f, When.On("Ascending"));
        return controller;
    }

    /// <summary>Wings folded; it looks about, and now and then pecks.</summary>
    private static AnimationClip PerchClip() => Wings(new("Perch", 4, WrapMode.Loop), -55)
        .Turn("Right", Vector3.Up, 70).Turn("Left", Vector3.Up, -70).Scale("Right", 0.7f).Scale("Left", 0.7f)
        .Turn("Head", Vector3.Up, [0, 40, 40, -35, -35, 0, 0, 0, 0, 0, 0, 0])
        .Turn("Body", Vector3.Right, [0, 0, 0, 0, 0, 0, 0, 38, 10, 38, 0, 0]);

    private static AnimationClip FlapClip() => Wings(new("Flap", 0.24f, WrapMode.Loop), 55, isBeating: true);

    /// <summary>
    /// The wings turn by opposite angles because they mirror each other; with equal signs one would
    /// rise while the other sank. A beating wing swings in a wave, a still one holds its angle.
    /// </summary>
    private static AnimationClip Wings(AnimationClip clip, float degrees, bool isBeating = false) => clip
        .Turn("Right", Vector3.Forward, isBeating ? Keys.Wave(degrees) : degrees)
        .Turn("Left", Vector3.Forward, isBeating ? Keys.Wave(-degrees) : -degrees);

    private static AnimatorController BuildBeastAnimator()
    {
        var controller = new AnimatorController();
        // The head looks from side to side in the first keys and dips only after it has come back
        // to the middle, so the two turns don't mix.
        var idle = controller.Base.State(new AnimationClip("Idle", 4, WrapMode.Loop)
            .Turn("Head", Vector3.Up, [0, 30, 30, -30, -30, 0, 0, 0]).Turn("Head", Vector3.Right, [0, 0, 0, 0, 0, 30, 24, 0])
            .Turn("Tail", Vector3.Up, Keys.Wave(18, cycles: 3)));
        // Fore and hind legs swing in opposite phase, which with the hop of the body makes a
        // bounding run.
        var run = controller.Base.State(new AnimationClip("Run", 0.36f, WrapMode.Loop)
            .Move("Body", Vector3.Up, Keys.Hops(0.14f)).Turn("Body", Vector3.Right, Keys.Wave(-12))
            .Turn("Fore", Vector3.Right, Keys.Wave(-50)).Turn("Hind", Vector3.Right, Keys.Wave(50)));
        // Both transitions use the same threshold, so at any speed at most one of them applies.
        idle.To(run, 0.1f, When.Above("Speed", 0.5f));
        run.To(idle, 0.15f, When.Below("Speed", 0.5f));
        return controller;
    }
}
