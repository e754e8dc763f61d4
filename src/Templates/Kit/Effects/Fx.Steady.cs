/*
 * Particle presets that emit continuously, through Streaming at a rate per second or, for Trail,
 * by distance moved. Each call returns a new system, which callers go on to adjust, as the
 * waterfall's mist and the booths' chimneys do with Smoke. Bubbles, Hearts, Notes and Snooze start
 * from Rising and change what sets them apart. Some of the curves they use are declared with the
 * one-off presets in the other part of the class.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Effects;

// Presets that run until they are stopped.
public static partial class Fx
{
    /// <summary>
    /// Serves as the lifetime of a drop and as the basis for the particle limit. At speeds of 12 to
    /// 15 a drop falls 7.2 to 9 units in this time, and at 300 a second there are 180 drops at
    /// once, which is the limit Rain sets.
    /// </summary>
    private const float RainFallSeconds = 0.6f;

    /// <summary>
    /// Prewarm makes the plume stand complete from the start. Puffs grow from a quarter of their
    /// size while they fade, and begin at zero alpha so that none pops into view. At the default
    /// rate about 7 to 9 are alive together.
    /// </summary>
    public static ParticleSystem Smoke(float perSecond = 3) => new ParticleSystem
    {
        Shape = EmitterShape.Cone(8, 0.05f),
        Prewarm = true,
        Lifetime = (2.2f, 3),
        Speed = (0.6f, 0.8f),
        Size = (0.6f, 0.9f),
        Rotation = (-30, 30),
        Spin = (-25, 25),
        Wind = new Vector3(0.2f, 0, 0.05f),
        SizeOverLife = Keys.Ramp(0.25f, 1, Ease.QuadOut),
        AlphaOverLife = Keys.At((0, 0), (0.1f, 0.85f), (0.5f, 0.6f), (1, 0)),
    }.Showing(ParticleLook.Puff).Tinted(Palette.White).Streaming(perSecond);

    /// <summary>
    /// Negative gravity draws the flames upwards. Their colour comes from a gradient over life
    /// instead of a tint, and they shrink to nothing, so they need no fade.
    /// </summary>
    public static ParticleSystem Fire(float perSecond = 16) => new ParticleSystem
    {
        Shape = EmitterShape.Cone(6, 0.12f),
        Lifetime = (0.5f, 0.8f),
        Speed = (0.3f, 0.7f),
        Size = (0.4f, 0.6f),
        Rotation = (-12, 12),
        Gravity = -1.6f,
        SizeOverLife = Keys.At((0, 0.5f), (0.2f, 1), (1, 0)),
        ColorOverLife = new Gradient((0, Palette.Lamplight), (0.25f, Palette.Gold), (0.55f, Palette.Mango), (0.85f, Palette.Terracotta)),
    }.Showing(ParticleLook.Flame).Glowing().Streaming(perSecond);

    /// <summary>
    /// Replaces the cone of Rising with a wider base, so bubbles come up over an area and not from
    /// one point.
    /// </summary>
    public static ParticleSystem Bubbles(float perSecond = 6) =>
        Rising(ParticleLook.Bubble, perSecond, size: (0.12f, 0.3f)).From(EmitterShape.Cone(10, 0.3f)).Tinted(Palette.Foam);

    public static ParticleSystem Hearts() => Rising(ParticleLook.Heart, 2, size: (0.25f, 0.4f)).Tinted(Palette.Coral, Palette.Blossom);

    public static ParticleSystem Notes() => Rising(ParticleLook.Note, 2, size: 0.4f).Tinted(Palette.Teal, Palette.Coral, Palette.Gold);

    public static ParticleSystem Snooze()
    {
        // Slower and longer-lived than the other rising presets: 0.45 a second for 2.4 seconds is
        // a climb of about one unit, with some three alive at a time.
        var snores = Rising(ParticleLook.Snooze, perSecond: 1.2f, size: 0.45f).Glowing();
        (snores.Lifetime, snores.Speed, snores.Wind) = (2.4f, 0.45f, new Vector3(0.15f, 0, 0));
        // Takes the place of the pop from Rising: each one swells for four fifths of its life,
        // then shrinks away.
        snores.SizeOverLife = Keys.At((0, 0.2f), (0.8f, 1), (1, 0));
        return snores;
    }

    /// <summary>Stars that circle a stunned head.</summary>
    public static ParticleSystem Dizzy() => new ParticleSystem
    {
        Shape = EmitterShape.Ring(0.45f),
        SimulateLocally = true,
        Lifetime = 1.2f,
        Size = 0.26f,
        Spin = 200,
        Orbit = 280,
        SizeOverLife = PopAndShrink,
    }.Showing(ParticleLook.Star).Glowing().Tinted(Palette.Gold).Streaming(5);

    /// <summary>Specks adrift in a box: dust in a sunbeam, fireflies, soot or flies.</summary>
    public static ParticleSystem Motes(Vector3 box, float perSecond = 6) => new ParticleSystem
    {
        Shape = EmitterShape.Box(box.X, box.Y, box.Z),
        Prewarm = true,
        Lifetime = (2.5f, 4),
        Size = (0.14f, 0.3f),
        Flutter = 0.3f,
        AlphaOverLife = FadeInAndOut,
    }.Showing(ParticleLook.Glow).Glowing().Tinted(Palette.Lamplight).Streaming(perSecond);

    /// <summary>Falls about eight units from a level square.</summary>
    /// <summary>Thin streaks a metre long, each falling some 8 metres.</summary>
    public static ParticleSystem Rain(float width, float perSecond = 300) => new ParticleSystem
    {
        Shape = EmitterShape.Box(width, 1, width),
        Lifetime = RainFallSeconds,
        MaxParticles = (int)MathF.Ceiling(perSecond * RainFallSeconds),
        Speed = (-15, -12),
        Size = 0.07f,
        Stretch = 0.08f,
        Facing = ParticleFacing.Velocity,
    }.Showing(ParticleLook.Streak).Tinted(Palette.Foam.WithAlpha(0.85f)).Streaming(perSecond);

    /// <summary>Marks the way that its object moves.</summary>
    public static ParticleSystem Trail(ParticleLook look, float perUnit = 4) => new ParticleSystem
    {
        Loop = true,
        EmissionPerDistance = perUnit,
        Lifetime = 0.6f,
        Size = (0.25f, 0.4f),
        SizeOverLife = PopAndShrink,
    }.Showing(look);

    /// <summary>
    /// Common base for small things that float up from a point. What a caller sets on the result
    /// afterwards overrides the values here.
    /// </summary>
    private static ParticleSystem Rising(ParticleLook look, float perSecond, Spread size) => new ParticleSystem
    {
        Shape = EmitterShape.Cone(15, 0.1f),
        Lifetime = (1.2f, 1.7f),
        Speed = (0.6f, 0.9f),
        Size = size,
        Rotation = (-15, 15),
        Flutter = 0.25f,
        SizeOverLife = PopAndShrink,
    }.Showing(look).Streaming(perSecond);
}
