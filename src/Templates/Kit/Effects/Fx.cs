/*
 * Presets for single bursts, and the curves that the whole class shares. Most presets start from a
 * private base: Puffs for clouds, Thrown for things that fly and fall, and Darts and Fluttering,
 * which adapt Thrown. A preset then sets its own shape, glow and tint on the new system it gets
 * back. Effect joins several systems into one object, and Splash and Explosion are made with it.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Effects;

/// <summary>
/// Particle presets, sized for something about one cell across; scale the object for more or less. These go off once.
/// </summary>
/// <example><c>Fx.Effect(Fx.Dust(), Fx.Chips(Palette.Stone, Palette.Slate)).With(Sfx.OnAppear("crumble"))</c></example>
public static partial class Fx
{
    /// <summary>
    /// Keys pair a share of the lifetime with a factor: 0.3 of full size at birth, full at 15 per
    /// cent, nothing at the end. Presets in both parts of the class use this curve, so an edit
    /// reaches all of them.
    /// </summary>
    private static readonly Keys PopAndShrink = Keys.At((0, 0.3f), (0.15f, 1), (0.6f, 0.85f), (1, 0));
    /// <summary>
    /// Starts at 0.7, so a particle keeps its full size for the first 70 per cent of its life.
    /// </summary>
    private static readonly Keys ShrinkAtEnd = Keys.At((0.7f, 1), (1, 0));
    /// <summary>
    /// Two peaks, the second lower, with a dip to 0.55 halfway, which reads as a glint.
    /// </summary>
    private static readonly Keys Twinkle = Keys.At((0, 0), (0.25f, 1), (0.5f, 0.55f), (0.7f, 0.8f), (1, 0));
    private static readonly Keys FadeInAndOut = Keys.At((0, 0), (0.2f, 1), (0.6f, 1), (1, 0));
    private static readonly Keys FadeOut = Keys.At((0.3f, 1), (1, 0));
    private static readonly Spread AnyAngle = (0, 360);

    /// <summary>An object with the first system on itself and the others on children, drawn in that order and played together.</summary>
    public static SceneObject Effect(ParticleSystem first, params ParticleSystem[] others)
    {
        // Overwrites the sorting order of the systems passed in: with the first at 0, the next two
        // get 1 and 2 and are drawn over it. Without others the loop does nothing, and the object
        // holds just the first.
        foreach (var (index, system) in others.Index())
            system.SortingOrder = first.SortingOrder + index + 1;
        return new SceneObject("Effect").With(first).Add(others.Select(system => new SceneObject("Particles").With(system)));
    }

    /// <summary>A ring of dust along the ground, for a landing or something set down.</summary>
    public static ParticleSystem Dust(int count = 10) =>
        Puffs(count, size: (0.35f, 0.6f), speed: (2, 3)).From(EmitterShape.Ring(0.2f, degrees: 18)).Tinted(Palette.Cream, Palette.Sand);

    /// <summary>A cloud that hides something appearing or vanishing.</summary>
    public static ParticleSystem Poof(int count = 14) => Puffs(count, size: (0.55f, 0.95f), speed: (1.5f, 3)).Tinted(Palette.White);

    public static ParticleSystem Fireball(int count = 14)
    {
        // Bigger and faster puffs than Poof's, and glowing.
        var fire = Puffs(count, size: (0.7f, 1.2f), speed: (2, 4.5f)).Glowing();
        // Burns from cream through gold and mango to stone by 60 per cent of its life, so the fire
        // ends as smoke.
        fire.ColorOverLife = new Gradient((0, Palette.Cream), (0.15f, Palette.Gold), (0.35f, Palette.Mango), (0.6f, Palette.Stone));
        return fire;
    }

    /// <summary>An instant of light under a hit or a blast.</summary>
    public static ParticleSystem Flash(float size = 3) => new ParticleSystem
    {
        Bursts = [new(1)],
        Lifetime = 0.3f,
        CameraOffset = 0.4f,
        Size = size,
        SizeOverLife = Keys.Ramp(0.4f, 1, Ease.CubicOut),
        AlphaOverLife = FadeOut,
    }.Showing(ParticleLook.Glow).Glowing().Tinted(Palette.Lamplight);

    /// <summary>
    /// Drag soon slows the outward burst, after which the light upward wind carries the sparkles
    /// while they twinkle.
    /// </summary>
    public static ParticleSystem Sparkles(int count = 12) => new ParticleSystem
    {
        Bursts = [new(count)],
        Shape = EmitterShape.Sphere(0.5f),
        Lifetime = (0.6f, 1.1f),
        Speed = (0.5f, 2),
        Size = (0.3f, 0.6f),
        Drag = 2,
        Wind = new Vector3(0, 0.4f, 0),
        SizeOverLife = Twinkle,
    }.Showing(ParticleLook.Sparkle).Glowing().Tinted(Palette.White, Palette.Lamplight, Palette.Gold);

    /// <summary>
    /// Gravity is half that of Chips, so stars hang in the air longer.
    /// </summary>
    public static ParticleSystem Stars(int count = 7) =>
        Thrown(ParticleLook.Star, count, size: (0.25f, 0.45f), speed: (3, 4.5f), gravity: 7)
            .Glowing()
            .Tinted(Palette.Gold, Palette.Lamplight);

    /// <summary>Bits of stone, wood, soil or pottery.</summary>
    public static ParticleSystem Chips(params Color[] colors) =>
        Thrown(ParticleLook.Chip, count: 12, size: (0.12f, 0.3f), speed: (3, 5.5f), gravity: 14).Tinted(colors);

    /// <summary>
    /// The narrower cone replaces the one from Thrown, so coins spout upwards instead of
    /// scattering.
    /// </summary>
    public static ParticleSystem Coins(int count = 9) =>
        Thrown(ParticleLook.Coin, count, size: 0.32f, speed: (4, 6), gravity: 12)
            .From(EmitterShape.Cone(25))
            .Glowing()
            .Tinted(Palette.Gold);

    public static ParticleSystem Sparks(int count = 12) =>
        Darts(ParticleLook.Streak, count, size: (0.2f, 0.3f), EmitterShape.Hemisphere(0.1f))
            .Glowing()
            .Tinted(Palette.Lamplight, Palette.Mango);

    /// <summary>
    /// Foam is listed twice to give it double the weight of Haze in the mix.
    /// </summary>
    public static ParticleSystem Droplets(int count = 22) =>
        Darts(ParticleLook.Drop, count, size: (0.14f, 0.3f), EmitterShape.Cone(28, 0.25f)).Tinted(Palette.Foam, Palette.Foam, Palette.Haze);

    /// <summary>Rings that spread on level water.</summary>
    public static ParticleSystem Ripples(float size = 2.4f) => new ParticleSystem
    {
        Bursts = [new(1), new(1, 0.25f)],
        Lifetime = 1.1f,
        Size = size,
        Facing = ParticleFacing.Up,
        SizeOverLife = Keys.Ramp(0.2f, 1, Ease.QuadOut),
        AlphaOverLife = FadeOut,
    }.Showing(ParticleLook.Ring).Tinted(Palette.Foam);

    public static ParticleSystem Leaves(int count = 12) =>
        Fluttering(ParticleLook.Leaf, count, size: (0.22f, 0.36f), speed: (1, 3))
            .From(EmitterShape.Sphere(0.7f))
            .Tinted(Palette.Leaf, Palette.Grass, Palette.Lime);

    /// <summary>
    /// The high and widely spread speeds work against the drag from Fluttering: pieces shoot out,
    /// slow down quickly and then drift at different distances.
    /// </summary>
    public static ParticleSystem Confetti(int count = 60) =>
        Fluttering(ParticleLook.Confetti, count, size: (0.14f, 0.24f), speed: (4, 11))
            .From(EmitterShape.Cone(40, 0.2f))
            .Glowing()
            .Tinted(Palette.Coral, Palette.Gold, Palette.Teal, Palette.Blossom, Palette.Lavender, Palette.White);

    /// <summary>Water thrown up by something falling in.</summary>
    public static SceneObject Splash() =>
        Effect(Ripples(), Dust(count: 8).From(EmitterShape.Ring(0.2f, degrees: 45)).Tinted(Palette.Foam), Droplets());

    /// <summary>
    /// The order is the drawing order: the flash lies at the back, then fire, sparks and chips on
    /// top.
    /// </summary>
    public static SceneObject Explosion() => Effect(Flash(size: 5), Fireball(), Sparks(), Chips(Palette.Walnut, Palette.Iron));

    /// <summary>
    /// A burst that bulges out of a hemisphere and is stopped quickly by strong drag; the slight
    /// negative gravity then lets it rise. Size falls to zero at the end, so no fade is needed.
    /// </summary>
    private static ParticleSystem Puffs(int count, Spread size, Spread speed) => new ParticleSystem
    {
        Bursts = [new(count)],
        Shape = EmitterShape.Hemisphere(0.3f),
        CameraOffset = 0.8f,
        Lifetime = (0.5f, 0.85f),
        Speed = speed,
        Size = size,
        Rotation = (-30, 30),
        Spin = (-50, 50),
        Drag = 4,
        Gravity = -1.2f,
        SizeOverLife = PopAndShrink,
    }.Showing(ParticleLook.Puff);

    /// <summary>
    /// Particles start at any angle and spin either way, so copies of one picture don't look alike.
    /// Callers choose speed and gravity together, as these decide how high and how far things fly.
    /// </summary>
    private static ParticleSystem Thrown(ParticleLook look, int count, Spread size, Spread speed, float gravity) => new ParticleSystem
    {
        Bursts = [new(count)],
        Shape = EmitterShape.Cone(50, 0.15f),
        Lifetime = (0.55f, 0.85f),
        Speed = speed,
        Size = size,
        Rotation = AnyAngle,
        Spin = (-360, 360),
        Gravity = gravity,
        SizeOverLife = ShrinkAtEnd,
    }.Showing(look);

    private static ParticleSystem Darts(ParticleLook look, int count, Spread size, EmitterShape shape)
    {
        // The shape is a parameter because it replaces the cone that Thrown sets.
        var darts = Thrown(look, count, size, speed: (3, 6), gravity: 13).From(shape);
        (darts.Facing, darts.Stretch) = (ParticleFacing.Velocity, 0.04f);
        return darts;
    }

    private static ParticleSystem Fluttering(ParticleLook look, int count, Spread size, Spread speed)
    {
        // Starts with weak gravity, a quarter of that used for chips.
        var flakes = Thrown(look, count, size, speed, gravity: 3.5f);
        (flakes.Lifetime, flakes.Drag, flakes.Flutter) = ((1.4f, 2.4f), 3, 0.6f);
        // A longer life, drag and flutter make a slow, wavering fall. The shrinking at the end
        // comes from Thrown and takes the last 30 per cent, here about 0.4 to 0.7 seconds.
        return flakes;
    }
}
