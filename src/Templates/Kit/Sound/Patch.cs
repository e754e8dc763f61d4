namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>
/// A stretch of mono sound, built up like a sum: <c>knock + 0.5f * chime.After(0.1f)</c>. Every operation gives a new patch.
/// Keys given to one run over its whole length.
/// </summary>
public sealed partial class Patch(float[] samples, bool isLoop = false)
{
    public const int SampleRate = 24_000;

    public static Patch Silence { get; } = new([]);

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>Its end runs into its start.</summary>
    public bool IsLoop => isLoop;

    public static Patch operator +(Patch a, Patch b) => Mix([(a, 0, 1), (b, 0, 1)]);

    public static Patch operator *(float gain, Patch patch) => Mix([(patch, 0, gain)]);

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static Patch Mix(IReadOnlyList<(Patch Patch, float Start, float Gain)> parts)
    {
        var sum = new float[parts.Max(part => Frames(part.Start) + part.Patch.Samples.Length)];
        foreach (var (patch, start, gain) in parts)
            Accumulate(sum, Frames(start), patch, gain);
        return new Patch(sum);
    }

    public Patch After(float seconds) => Mix([(this, seconds, 1)]);

    /// <summary>Sounds several times, each at a share of the volume of the last.</summary>
    public Patch Repeated(int count, float interval, float fade = 1) =>
        Mix([.. Enumerable.Range(0, count).Select(index => (this, index * interval, MathF.Pow(fade, index)))]);

    /// <summary>Multiplies it by a volume curve.</summary>
    public Patch Shaped(Keys volume) => Map((sample, time) => sample * volume.Evaluate(time / Seconds));

    /// <summary>Swells for a moment, then dies away to nothing at its end, like something hit.</summary>
    public Patch Struck(float attack = 0.003f) =>
        Map((sample, time) => sample * Math.Min(1, time / attack) * MathF.Exp(-4 * time / Seconds) * (1 - time / Seconds));

    /// <summary>Rises and falls again, peaking at a share of its length.</summary>
    public Patch Swelled(float peak = 0.4f) => Shaped(Keys.At((0, 0), (peak, 1), (1, 0)));

    /// <summary>Eases its start in and its end out, each over some seconds.</summary>
    public Patch Faded(float fadeIn, float fadeOut)
    {
        float[] result = [.. samples];
        for (int i = 0, frames = Frames(fadeIn); i < frames && i < result.Length; i++)
            result[i] *= MathF.Sin(MathF.PI / 2 * i / frames);
        for (int i = 0, frames = Frames(fadeOut); i < frames && i < result.Length; i++)
            result[^(i + 1)] *= (float)i * i / frames / frames;
        return new Patch(result);
    }

    /// <summary>Pulses its volume: a purr, a rattle, a wing beat.</summary>
    public Patch Trembling(float hertz, float depth = 1) =>
        Map((sample, time) => sample * (1 - depth * (0.5f + 0.5f * MathF.Cos(time * hertz * MathF.Tau))));

    /// <summary>Cuts it to a length and lays what rings on after that over the start, so that the loop has no seam.</summary>
    public Patch Looped(float seconds)
    {
        var loop = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Patch(loop, isLoop: true);
    }

    /// <summary>Fades both ends of a steady noise, so that they add up evenly when <see cref="Looped"/> overlaps them.</summary>
    public Patch Overlapping(float seconds) =>
        Map((sample, time) => sample * MathF.Sqrt(Math.Clamp(Math.Min(time, Seconds - time) / seconds, 0, 1)));

    private static void Accumulate(float[] sum, int start, Patch patch, float gain)
    {
        var source = patch.Samples;
        var i = 0;
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(sum, start + i) + new Vector<float>(source[i..]) * gain).CopyTo(sum, start + i);
        for (; i < source.Length; i++)
            sum[start + i] += source[i] * gain;
    }

    private Patch Map(Func<float, float, float> bySampleAndTime)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = bySampleAndTime(samples[i], (float)i / SampleRate);
        return new Patch(result);
    }
}
