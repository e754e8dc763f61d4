namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>Small everyday noises that effects are put together from.</summary>
public static class Foley
{
    /// <summary>How far above its frequency a puff's noise starts to fall away steeply.</summary>
    private const float PuffTop = 2.5f;

    /// <summary>Something hard on wood.</summary>
    public static Patch Knock(float hertz, float seconds = 0.12f) =>
        Synth.Tone([hertz * 1.1f, hertz, hertz], seconds).Struck(0.001f)
        + 0.4f * Synth.Tone(hertz * 2.6f, seconds / 2).Struck(0.001f)
        + 0.25f * Puff(hertz * 3, 0.025f);

    /// <summary>Something heavy landing.</summary>
    public static Patch Thud(float hertz, float seconds = 0.25f) =>
        Synth.Tone(Keys.Ramp(hertz * 2, hertz, Ease.ExpoOut), seconds).Struck()
        + 0.6f * Synth.Noise(seconds / 2).LowPass(hertz * 5).Struck();

    /// <summary>A short breath of noise round a frequency. Above it the noise falls away steeply, or it would hiss.</summary>
    public static Patch Puff(float hertz, float seconds) =>
        Synth.Noise(seconds, (int)hertz).BandPass(hertz).LowPass(hertz * PuffTop).Struck(seconds / 12);

    public static Patch Whoosh(Keys hertz, float seconds, float peak = 0.4f) =>
        Synth.Noise(seconds).BandPass(hertz, 2).LowPass(4000).Swelled(peak);

    public static Patch Bubble(float hertz, float seconds = 0.08f) =>
        Synth.Tone(Keys.Ramp(hertz, hertz * 2.2f, Ease.QuadIn), seconds).Struck(0.004f);

    /// <summary>Struck metal or pottery.</summary>
    public static Patch Clink(float hertz, float seconds = 0.25f) =>
        Synth.Tone(hertz, seconds).Struck(0.001f)
        + 0.5f * Synth.Tone(hertz * 1.51f, seconds * 0.7f).Struck(0.001f)
        + 0.25f * Synth.Tone(hertz * 2.76f, seconds * 0.4f).Struck(0.001f);

    /// <summary>Wood or rope under strain; the rate is how often it slips each second.</summary>
    public static Patch Creak(Keys rate, float seconds, float hertz = 700)
    {
        var slips = Synth.Buzz(rate, seconds);
        return 4 * (slips.BandPass(hertz, 9) + 0.7f * slips.BandPass(hertz * 1.9f, 12)).Swelled();
    }

    public static Patch Rustle(float seconds, float hertz = 3200) =>
        Synth.Scatter((int)(seconds * 70), seconds, r => Puff(hertz * (0.6f + r), 0.05f)).LowPass(6000).Swelled(0.25f);

    public static Patch Rubble(int pieces, float seconds) =>
        Synth.Scatter(pieces, seconds, r => Knock(300 + 900 * r, 0.05f)).Shaped([1, 0.6f, 0.15f]);

    public static Patch Splash(float seconds) =>
        0.6f * Bubble(170, 0.12f)
        + 0.7f * Synth.Noise(seconds).BandPass([900, 2600, 1800], 0.8f).LowPass(5000).Struck(0.03f)
        + 0.25f * Synth.Scatter((int)(seconds * 18), seconds * 0.7f, r => Bubble(500 + 900 * r, 0.05f)).Shaped([1, 0.2f]).After(0.08f);

    public static Patch Boom(float seconds) =>
        Thud(55, seconds * 0.6f) + 1.5f * Synth.Noise(seconds).LowPass(Keys.Ramp(1800, 130, Ease.CubicOut)).Struck(0.006f);

    /// <summary>A wordless call: a pitch contour through a mouth that moves between vowels.</summary>
    public static Patch Cry(Keys hertz, float seconds, Keys firstFormant, Keys secondFormant, float breath = 0.03f) =>
        (Synth.Buzz(hertz, seconds) + breath * Synth.Noise(seconds))
        .Vowel(firstFormant, secondFormant)
        .Shaped(Keys.At((0, 0), (0.15f, 1), (0.6f, 0.8f), (1, 0)));

    public static Patch Chirp(Keys hertz, float seconds) => Synth.Tone(hertz, seconds).Swelled(0.3f);
}
