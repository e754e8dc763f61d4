namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>Turns a patch into samples at a set loudness, which never clip and neither start nor end with a click.</summary>
public static class Mastering
{
    /// <summary>3 dB below full scale.</summary>
    public const float HighestPeak = 0.7f;

    private const float WindowSeconds = 0.1f;
    private const float RumbleHertz = 35;

    /// <summary>A tail is cut where it has fallen this far below the peak.</summary>
    private const float TailFloor = 0.002f;

    public static short[] Master(Patch patch, Loudness loudness)
    {
        var samples = (patch.IsLoop ? patch : Tidy(patch)).Samples;
        var peak = Peak(samples);
        if (peak == 0 || !float.IsFinite(peak))
            throw new InvalidDataException("The patch is silent, or holds a sample that is not a number.");

        var gain = Math.Min(MathF.Pow(10, -(int)loudness / 20f) / LoudestWindow(samples), HighestPeak / peak) * short.MaxValue;
        var result = new short[samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = (short)MathF.Round(samples[i] * gain);
        return result;
    }

    private static Patch Tidy(Patch patch)
    {
        var samples = patch.HighPass(RumbleHertz).Samples;
        var (floor, length) = (Peak(samples) * TailFloor, samples.Length);
        while (length > 0 && MathF.Abs(samples[length - 1]) < floor)
            length--;
        return new Patch([.. samples[..length]]).Faded(0.0005f, 0.01f);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The highest root mean square over a sliding window.</summary>
    private static float LoudestWindow(ReadOnlySpan<float> samples)
    {
        var window = Patch.Frames(WindowSeconds);
        double energy = 0, highest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            highest = Math.Max(highest, energy);
        }

        return (float)Math.Sqrt(highest / window);
    }
}
