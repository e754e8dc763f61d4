namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

public sealed partial class Patch
{
    /// <summary>A moving filter is retuned this often, in samples.</summary>
    private const int RetuneInterval = 16;

    private const float NoResonance = 0.707f;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public Patch LowPass(Keys hertz) => Filter(Band.Low, hertz, NoResonance);

    public Patch HighPass(Keys hertz) => Filter(Band.High, hertz, NoResonance);

    /// <summary>Keeps what lies round one frequency; a sharpness of 10 or more rings with a pitch.</summary>
    public Patch BandPass(Keys hertz, float sharpness = 1.5f) => Filter(Band.Middle, hertz, sharpness);

    /// <summary>Shapes a buzz into a vowel by two resonances: "ah" is 800 and 1200, "oo" 350 and 800, "ee" 300 and 2300.</summary>
    public Patch Vowel(Keys first, Keys second) => (BandPass(first, 4) + 0.6f * BandPass(second, 6) + 0.3f * LowPass(400)).LowPass(3500);

    /// <summary>Puts it in a soft room, whose echo takes the given time to die.</summary>
    public Patch Reverb(float amount, float seconds = 0.8f) =>
        Mix([(this, 0, 1), (new Patch(Room.Echo(samples, seconds)), 0, amount)]);

    /// <summary>A state-variable filter, which stays stable however fast its frequency moves.</summary>
    private Patch Filter(Band band, Keys hertz, float sharpness)
    {
        var result = new float[samples.Length];
        float damping = 1 / sharpness, tuning = 0, first = 0, second = 0;
        for (var i = 0; i < result.Length; i++)
        {
            if (i % RetuneInterval == 0)
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz.Evaluate((float)i / result.Length) / SampleRate, 0, 0.45f));

            var middle = (first + tuning * (samples[i] - second)) / (1 + tuning * (tuning + damping));
            var low = second + tuning * middle;
            first = 2 * middle - first;
            second = 2 * low - second;
            result[i] = band == Band.Low ? low : band == Band.Middle ? middle * damping : samples[i] - damping * middle - low;
        }

        return new Patch(result);
    }
}
