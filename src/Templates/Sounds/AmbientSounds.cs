/*
 * Synthesises the long background sounds from noise, tones and scattered grains. In most beds a
 * steady layer is overlapped with itself and then looped, and the loop length equals the layer's
 * length less the overlap, so these numbers must be changed together. Grains scattered over a bed
 * span the same length as its loop, which keeps their density even.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>
/// Weather, water and other beds of sound. All but the thunder loop, each long enough that its pattern does not stand out as it
/// comes round.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>
    /// Three waves of different length and strength break at 0, 6.2 and 11.6 seconds, over a low
    /// wash of 19 seconds that overlaps by 1 to fit the loop of 18.
    /// </summary>
    [Sound("Music/WavesOnBeach", Loudness.Soft)]
    private static Patch Waves() =>
        (0.5f * Noise(19).LowPass(380).Overlapping(1)
        + Noise(8).LowPass([300, 1900, 1500, 900, 500]).Swelled(0.3f)
        + 0.75f * Noise(7).LowPass([300, 1500, 1300, 500]).Swelled(0.35f).After(6.2f)
        + 0.9f * Noise(8.5f).LowPass([250, 2200, 1600, 1000, 450]).Swelled(0.28f).After(11.6f)).Looped(18);

    /// <summary>
    /// Each grain's number sets its pitch: 0.5 gives a puff at 2900 and a bubble at 1350. The few
    /// bubbles add drips to the dense patter.
    /// </summary>
    [Sound("Music/weather/rain", Loudness.Soft)]
    private static Patch Rain() =>
        (0.5f * Noise(9).BandPass(2000, 0.5f).LowPass(4500).Overlapping(1)
        + 0.8f * Scatter(420, 8, r => Puff(1400 + 3000 * r, 0.015f))
        + 0.2f * Scatter(36, 8, r => Bubble(900 + 900 * r, 0.03f))).Looped(8);

    /// <summary>
    /// Played once, so its shape ends at 0 and leaves only the reverb to die away.
    /// </summary>
    [Sound("Music/weather/thunder", Loudness.Loud)]
    private static Patch Thunder() =>
        (Noise(4.5f).LowPass([520, 200, 260, 130, 90]).Shaped([0, 1, 0.5f, 0.8f, 0.4f, 0.5f, 0.25f, 0.1f, 0])
        + 0.4f * Scatter(8, 1.1f, r => Boom(0.5f + r)).LowPass(900).Faded(0.1f, 0.5f)).Reverb(0.5f, 1.6f);

    /// <summary>
    /// The overlap here is 2, so 11 seconds of noise make a loop of 9.
    /// </summary>
    [Sfx("wind", Loudness.Soft)]
    private static Patch Wind() =>
        Noise(11).BandPass([380, 620, 440, 820, 520, 380], 3).LowPass(1800).Shaped([0.6f, 1, 0.5f, 1, 0.6f]).Overlapping(2).Looped(9);

    [Sfx("waterfall", Loudness.Soft)]
    private static Patch Waterfall() =>
        (Noise(10).LowPass(1500).Overlapping(1) + 0.3f * Scatter(160, 9, r => Bubble(350 + 900 * r, 0.05f))).Looped(9);

    [Sfx("fire", Loudness.Soft)]
    private static Patch Fire() =>
        (Noise(12).LowPass(260).Overlapping(1) + Scatter(100, 11, r => Puff(1300 + 2800 * r, 0.014f))).Looped(11);

    [Sfx("bubbling", Loudness.Soft)]
    private static Patch Bubbling() => Scatter(76, 9, r => Bubble(170 + 380 * r, 0.11f)).Reverb(0.15f).Looped(9);

    /// <summary>
    /// Two voices wander around different pitches, so they beat against each other like several
    /// insects.
    /// </summary>
    [Sfx("bees", Loudness.Faint)]
    private static Patch Bees() =>
        (Buzz([205, 226, 198, 218, 209, 231, 201, 214], 8) + Buzz([244, 228, 252, 236, 247, 225, 250, 238], 8))
        .BandPass(800).Overlapping(1).Looped(7);

    /// <summary>
    /// Five chirps start 0.55 apart, the last at 2.2, which leaves over a second of rest before the
    /// loop restarts at 3.6.
    /// </summary>
    [Sfx("crickets", Loudness.Faint)]
    private static Patch Crickets() => Tone(3900, 0.16f).Trembling(25).Swelled().Repeated(5, 0.55f).Reverb(0.3f).Looped(3.6f);

    [Sfx("machine", Loudness.Soft)]
    private static Patch Machine() =>
        (Thud(90, 0.15f) + 0.5f * Knock(520, 0.05f).After(0.2f) + 0.3f * Puff(2200, 0.15f).After(0.3f)).Looped(0.5f);
}
