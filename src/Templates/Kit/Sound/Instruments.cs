/*
 * Defines the shared voices and drums, each built once when the class is initialised and then
 * reused. A pitched voice is a list of overtones, given as ratio to the note, gain and decay in
 * seconds, which Instrument sums when a note is asked for; its cache of notes is therefore shared
 * by all callers. The drums are patches with a fixed pitch, so they are mixed in directly and not
 * played from notation.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>The band: plucked, wooden and breathy, and nothing harsh.</summary>
public static class Instruments
{
    /// <summary>
    /// The overtone at 9.2 passes Instrument's 8000 Hz limit for notes above about 870 Hz, so from
    /// A5 up it is left out.
    /// </summary>
    public static Instrument Marimba { get; } = new(new(1, 1, 0.32f), new(3.98f, 0.3f, 0.07f), new(9.2f, 0.08f, 0.02f)) { Release = 0.5f };

    public static Instrument Kalimba { get; } =
        new(new(1, 0.9f, 0.6f), new(2, 0.12f, 0.3f), new(3, 0.06f, 0.15f), new(5.9f, 0.16f, 0.035f)) { Release = 0.7f };

    public static Instrument MusicBox { get; } =
        new(new(1, 0.8f, 0.8f), new(2, 0.16f, 0.5f), new(4, 0.12f, 0.22f), new(6.27f, 0.05f, 0.06f)) { Release = 1 };

    /// <summary>
    /// The overtone at 1.005 beats against the first: at 440 Hz they lie 2.2 Hz apart, so the
    /// volume wavers about twice a second.
    /// </summary>
    public static Instrument Vibraphone { get; } =
        new(new(1, 0.6f, 1.1f), new(1.005f, 0.2f, 1.1f), new(4, 0.12f, 0.25f)) { Attack = 0.006f, Release = 0.6f };

    public static Instrument SteelPan { get; } =
        new(new(1, 0.7f, 0.4f), new(2.004f, 0.5f, 0.3f), new(3.01f, 0.2f, 0.18f), new(4.03f, 0.08f, 0.1f)) { Attack = 0.008f };

    public static Instrument Bell { get; } =
        new(new(1, 0.7f, 0.9f), new(2, 0.35f, 0.6f), new(2.4f, 0.15f, 0.35f), new(3, 0.12f, 0.3f), new(4.2f, 0.08f, 0.12f)) { Release = 1 };

    /// <summary>
    /// Here the second harmonic has gain 0.75 / 2^1.9, about 0.2; the ukulele's lower mellowness
    /// gives about 0.3, which is brighter.
    /// </summary>
    public static Instrument Harp { get; } = new(Plucked(mellowness: 1.9f, decay: 0.9f)) { Release = 0.8f };

    public static Instrument Ukulele { get; } = new(Plucked(mellowness: 1.3f, decay: 0.4f)) { Release = 0.12f };

    public static Instrument Bass { get; } = new(Plucked(mellowness: 1.5f, decay: 0.7f)) { Attack = 0.008f, Release = 0.12f };

    public static Instrument Flute { get; } = new(Harmonics(0.5f, 0.12f, 0.05f, 0.015f))
    {
        Attack = 0.05f,
        Release = 0.12f,
        Vibrato = 0.005f,
        Breath = 0.035f,
    };

    /// <summary>
    /// The zero keeps the sixth place, so that the last gain lands on harmonic 7.
    /// </summary>
    public static Instrument Clarinet { get; } =
        new(Harmonics(0.45f, 0.02f, 0.2f, 0.02f, 0.07f, 0, 0.02f)) { Attack = 0.035f, Release = 0.1f, Vibrato = 0.002f };

    /// <summary>Two reeds tuned slightly apart.</summary>
    public static Instrument Squeezebox { get; } =
        new([.. Harmonics(0.36f, 0.2f, 0.13f, 0.06f, 0.035f, 0.015f), new(1.004f, 0.14f), new(2.008f, 0.08f), new(3.012f, 0.05f)])
        {
            Attack = 0.035f,
            Release = 0.09f,
        };

    public static Instrument Horn { get; } =
        new(Harmonics(0.4f, 0.3f, 0.18f, 0.09f, 0.04f, 0.02f)) { Attack = 0.03f, Release = 0.15f, Vibrato = 0.003f };

    /// <summary>A slow, warm bed for chords.</summary>
    public static Instrument Pad { get; } = new(new(1, 0.4f), new(1.003f, 0.2f), new(1.997f, 0.12f)) { Attack = 0.6f, Release = 0.7f };

    public static Patch Shaker { get; } = Synth.Noise(0.07f).BandPass(5500, 1.2f).Swelled(0.25f);

    public static Patch Woodblock { get; } = Foley.Knock(820, 0.07f);

    public static Patch Bongo { get; } = Foley.Knock(290, 0.14f);

    public static Patch FrameDrum { get; } = Foley.Thud(72, 0.3f);

    /// <summary>
    /// A gain's place in the list sets its ratio, starting from 1.
    /// </summary>
    private static Overtone[] Harmonics(params float[] gains) => [.. gains.Select((gain, index) => new Overtone(index + 1, gain))];

    /// <summary>A string: each harmonic is quieter, by a power of its number, and dies sooner than the last.</summary>
    private static Overtone[] Plucked(float mellowness, float decay) =>
        [.. Enumerable.Range(1, 7).Select(n => new Overtone(n, 0.75f / MathF.Pow(n, mellowness), decay / MathF.Pow(n, 0.8f)))];
}
