using System.Collections.Concurrent;

namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>A voice that plays notes, as a sum of overtones.</summary>
public sealed class Instrument(params Overtone[] overtones)
{
    private const float VibratoHertz = 5.2f;
    private const float Inaudible = 0.0005f;

    /// <summary>Overtones thin out above this, and are gone by <see cref="HighestHertz"/>: up there they only sound shrill.</summary>
    private const float BrightestHertz = 5000;
    private const float HighestHertz = 8000;

    private readonly ConcurrentDictionary<(int Pitch, float Seconds), Patch> _notes = [];

    /// <summary>Seconds to reach full volume.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds that a note rings on after it is let go.</summary>
    public float Release { get; init; } = 0.25f;

    /// <summary>The waver in pitch that a held note grows into, as a share of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>The volume of the air noise round the note.</summary>
    public float Breath { get; init; }

    /// <summary>Plays a run of notes, a step apart: <c>"C5 E5 G5 - C6+E6"</c>. See <see cref="Notation"/>.</summary>
    public Patch Play(string notes, float step = 0.1f, float ring = 0.3f)
    {
        var steps = Notation.Tokens(notes).Length;
        return Patch.Mix([
            .. from note in Notation.Read(notes)
               from pitch in Notation.Pitches(note.Token)
               select (Note(pitch, note.Length * steps * step + ring), note.Start * steps * step, 1f),
        ]);
    }

    /// <param name="pitch">In semitones; 60 is middle C.</param>
    /// <param name="seconds">How long it is held.</param>
    public Patch Note(int pitch, float seconds) =>
        _notes.GetOrAdd((pitch, MathF.Round(seconds, 2)), note => Render(440 * MathF.Pow(2, (note.Pitch - 69) / 12f), note.Seconds));

    private Patch Render(float hertz, float held)
    {
        var samples = new float[Patch.Frames(held + Release)];
        var angles = Angles(hertz, samples.Length);
        foreach (var overtone in overtones.Where(overtone => overtone.Ratio * hertz < HighestHertz))
            AddOvertone(samples, angles, overtone with { Gain = overtone.Gain * Brightness(overtone.Ratio * hertz) });

        var note = new Patch(samples);
        if (Breath > 0)
            note += Breath * Synth.Noise(note.Seconds).BandPass(2 * hertz, 3);
        return note.Faded(Math.Min(Attack, held), Release);
    }

    private double[] Angles(float hertz, int count)
    {
        var angles = new double[count];
        for (var i = 1; i < count; i++)
        {
            var time = (float)i / Patch.SampleRate;
            var waver = Vibrato == 0 ? 0 : Vibrato * Math.Min(1, 2 * time) * MathF.Sin(time * VibratoHertz * MathF.Tau);
            angles[i] = angles[i - 1] + Math.Tau * hertz * (1 + waver) / Patch.SampleRate;
        }

        return angles;
    }

    private static float Brightness(float hertz) => Math.Clamp((HighestHertz - hertz) / (HighestHertz - BrightestHertz), 0, 1);

    private static void AddOvertone(float[] samples, double[] angles, Overtone overtone)
    {
        var (ratio, gain, decay) = overtone;
        var kept = MathF.Exp(-1 / (decay * Patch.SampleRate));
        for (var i = 0; i < samples.Length && gain > Inaudible; i++, gain *= kept)
            samples[i] += gain * (float)Math.Sin(angles[i] * ratio);
    }
}
