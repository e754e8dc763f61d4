/*
 * Computes a sound's reflections without the dry signal, which the caller mixes in. Echo sums
 * parallel feedback delays into one buffer, then runs that buffer in place through short diffusers
 * that blur the separate repeats. Each pass has its own delay line, so calls share no state.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>Reverberation: damped echoes of unrelated lengths, smeared together.</summary>
internal static class Room
{
    /// <summary>How much of each echo's treble the walls swallow.</summary>
    private const float Damping = 0.4f;

    private const float Smear = 0.6f;

    private static readonly int[] EchoDelays = [701, 821, 937, 1061, 1193];
    private static readonly int[] SmearDelays = [241, 89];

    /// <summary>The room's answer alone, which falls by 60 dB in the given time.</summary>
    public static float[] Echo(float[] dry, float seconds)
    {
        var wet = new float[dry.Length + Patch.Frames(seconds)];
        // Sound makes seconds * SampleRate / delay trips round a line in the given time, so its
        // feedback gains multiply to 0.001, which is -60 dB.
        foreach (var delay in EchoDelays)
            AddEchoes(dry, wet, delay, feedback: MathF.Pow(0.001f, delay / (seconds * Patch.SampleRate)));
        foreach (var delay in SmearDelays)
            Diffuse(wet, delay);
        return wet;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            // Read before it is overwritten, the slot holds what was stored delay samples ago, or
            // zero on the first lap.
            ref var slot = ref line[i % delay];
            damped = slot + (damped - slot) * Damping;
            wet[i] += damped / EchoDelays.Length;
            slot = (i < dry.Length ? dry[i] : 0) + damped * feedback;
        }
    }

    private static void Diffuse(float[] wet, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var entering = wet[i] + Smear * slot;
            wet[i] = slot - Smear * entering;
            slot = entering;
        }
    }
}
