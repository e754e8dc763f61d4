namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>Turns a patch into samples at a set loudness, which never clip, sit centred, and start, end and loop without a click.</summary>
public static class Mastering
{
    /// <summary>3 dB below full scale.</summary>
    public const float HighestPeak = 0.7f;

    private const float WindowSeconds = 0.1f;
    private const float RumbleHertz = 35;

    /// <summary>A tail is cut where it has fallen this far below the peak.</summary>
    private const float TailFloor = 0.002f;

    /// <summary>The most that a sound's first or last sample may be, as a share of full scale.</summary>
    private const float AtRest = 0.01f;

    /// <summary>How much sharper than nearly all of its own steps a loop's seam may be.</summary>
    private const float SeamAllowance = 2;

    /// <exception cref="InvalidDataException">The patch is silent, or would click where it starts, ends or comes round.</exception>
    public static short[] Master(Patch patch, Loudness loudness)
    {
        var samples = (patch.IsLoop ? Centred(patch) : Tidy(patch)).Samples;
        var peak = Peak(samples);
        if (peak == 0 || !float.IsFinite(peak))
            throw new InvalidDataException("The patch is silent, or holds a sample that is not a number.");

        var gain = Math.Min(MathF.Pow(10, -(int)loudness / 20f) / LoudestWindow(samples), HighestPeak / peak) * short.MaxValue;
        var result = new short[samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = (short)MathF.Round(samples[i] * gain);
        RequireNoClick(result, patch.IsLoop);
        return result;
    }

    /// <summary>
    /// A sound must start and end at rest, and a loop's last sample must lead into its first no more sharply than the sound moves
    /// anyway, or the player hears a click there each time.
    /// </summary>
    private static void RequireNoClick(short[] samples, bool isLoop)
    {
        if (!isLoop && Math.Max(Math.Abs((int)samples[0]), Math.Abs((int)samples[^1])) > AtRest * short.MaxValue)
            throw new InvalidDataException("The sound starts or ends with a jump, which clicks.");
        if (!isLoop || samples.Length < 2)
            return;

        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        if (Math.Abs(samples[0] - samples[^1]) > SeamAllowance * Math.Max(1, steps[(int)(0.99 * (steps.Length - 1))]))
            throw new InvalidDataException("The loop jumps where its end runs into its start, which clicks each time round.");
    }

    /// <summary>Takes away any constant offset, which a high-pass filter would do at the cost of a seam.</summary>
    private static Patch Centred(Patch loop)
    {
        var samples = loop.Samples.ToArray();
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
        return new Patch(samples, isLoop: true);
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
