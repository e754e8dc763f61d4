namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>The raw materials of patches. Each is about as loud as the others, and the same on every build.</summary>
public static class Synth
{
    /// <summary>A pure tone whose pitch, in hertz, may slide.</summary>
    public static Patch Tone(Keys hertz, float seconds) => Oscillate(hertz, seconds, (phase, _) => MathF.Sin(phase * MathF.Tau));

    /// <summary>A bright sawtooth to filter into voices and creaks.</summary>
    public static Patch Buzz(Keys hertz, float seconds) =>
        Oscillate(hertz, seconds, (phase, step) => 2 * phase - 1 + RoundedEdge(phase / step) - RoundedEdge((1 - phase) / step));

    public static Patch Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed + Patch.Frames(seconds));
        var samples = new float[Patch.Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 4 * (random.NextSingle() - random.NextSingle());
        return new Patch(samples);
    }

    /// <summary>Drops grains at random times and volumes: rain, gravel, coins. Each grain is made from a random 0 to 1.</summary>
    public static Patch Scatter(int count, float seconds, Func<float, Patch> grain)
    {
        var random = new Random(count);
        float StartOf(int index) => index == 0 ? 0 : seconds * (index + random.NextSingle()) / count;
        return Patch.Mix([
            .. from index in Enumerable.Range(0, count)
               select (grain(random.NextSingle()), StartOf(index), 0.3f + 0.7f * random.NextSingle()),
        ]);
    }

    /// <summary>Takes the corner off a sawtooth's jump, which would otherwise fold back as stray tones.</summary>
    private static float RoundedEdge(float samplesFromJump) => samplesFromJump < 1 ? (1 - samplesFromJump) * (1 - samplesFromJump) : 0;

    private static Patch Oscillate(Keys hertz, float seconds, Func<float, float, float> byPhaseAndStep)
    {
        var samples = new float[Patch.Frames(seconds)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = hertz.Evaluate((float)i / samples.Length) / Patch.SampleRate;
            samples[i] = byPhaseAndStep(phase, step);
            phase = (phase + step) % 1;
        }

        return new Patch(samples);
    }
}
