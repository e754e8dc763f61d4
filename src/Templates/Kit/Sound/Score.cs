namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>A piece for several players over a run of chords, one bar of <see cref="Notation"/> to a bar of music.</summary>
/// <param name="chords">Such as <c>"C | Am | F G | C"</c>; they set the piece's length.</param>
/// <param name="tempo">Beats a minute.</param>
/// <param name="beatsPerBar">Beats in a bar.</param>
/// <param name="swing">How late the second half of each beat comes, as a share of the beat.</param>
public sealed class Score(string chords, float tempo, int beatsPerBar = 4, float swing = 0)
{
    private const int Octave = 12;
    private const float StrumGap = 0.014f;

    private readonly List<(string Token, float Start, float Length)> _chords = Notation.Read(chords);
    private readonly int _bars = Notation.Bars(chords).Length;
    private readonly List<(Patch Patch, float Start, float Gain)> _notes = [];

    /// <summary>Makes the playing a little uneven, as hands are.</summary>
    private readonly Random _touch = new(1);

    public Score Melody(Instrument instrument, string notes, int fromBar = 0, float gain = 1, int octaves = 0)
    {
        foreach (var (token, start, length) in Notation.Read(notes))
            Play(instrument, [.. Notation.Pitches(token).Select(pitch => pitch + octaves * Octave)], fromBar + start, length, gain);
        return this;
    }

    /// <summary>
    /// Repeats a figure over the chords, rooted at or above the lowest note. Its tokens are the degrees 1, 3, 5, 8, 10 and 12 of
    /// the chord of the moment, or <c>x</c> to strum it.
    /// </summary>
    public Score Accompany(Instrument instrument, string figure, string lowest, float gain)
    {
        foreach (var (token, start, length) in Throughout(figure))
        {
            var chord = _chords.Last(chord => chord.Start <= start + 0.001f);
            var untilChange = chord.Start + chord.Length - start;
            Play(instrument, Voice(token, chord.Token, Notation.Pitch(lowest)), start, Math.Min(length, untilChange), gain);
        }

        return this;
    }

    /// <summary>Holds each chord for as long as it lasts.</summary>
    public Score Sustain(Instrument instrument, string lowest, float gain)
    {
        foreach (var (chord, start, length) in _chords)
            Play(instrument, Voice("x", chord, Notation.Pitch(lowest)), start, length, gain);
        return this;
    }

    /// <summary>Repeats a rhythm of <c>x</c> for a hit and <c>o</c> for a light one.</summary>
    public Score Drum(Patch drum, string rhythm, float gain)
    {
        foreach (var (token, start, _) in Throughout(rhythm))
            _notes.Add((drum, SecondsAt(start), Touch() * gain * (token == "x" ? 1 : 0.45f)));
        return this;
    }

    /// <summary>The piece in a room, its last notes ringing over its first.</summary>
    public Patch Loop(float reverb = 0.35f) => Patch.Mix(_notes).Reverb(reverb, seconds: 1.8f).Looped(SecondsAt(_bars));

    private static int[] Voice(string token, string chord, int lowest)
    {
        var tones = Notation.Chord(chord);
        int Above(int tone) => lowest + ((tone - lowest) % Octave + Octave) % Octave;
        int Degree(int index, int octaves) => Above(tones[0]) + tones[index] - tones[0] + octaves * Octave;
        return token switch
        {
            "x" => [.. tones.Select(Above).Order()],
            "1" or "8" => [Degree(0, token == "8" ? 1 : 0)],
            "3" or "10" => [Degree(1, token == "10" ? 1 : 0)],
            "5" or "12" => [Degree(2, token == "12" ? 1 : 0)],
            _ => throw new FormatException($"\"{token}\" is not part of a figure: use 1, 3, 5, 8, 10, 12 or x."),
        };
    }

    private List<(string Token, float Start, float Length)> Throughout(string pattern)
    {
        var bars = Notation.Bars(pattern);
        return Notation.Read(string.Join('|', Enumerable.Range(0, _bars).Select(bar => bars[bar % bars.Length])));
    }

    private void Play(Instrument instrument, int[] pitches, float start, float length, float gain)
    {
        var seconds = SecondsAt(start + length) - SecondsAt(start);
        foreach (var (index, pitch) in pitches.Index())
            _notes.Add((instrument.Note(pitch, 0.92f * seconds), SecondsAt(start) + index * StrumGap, Touch() * gain));
    }

    private float SecondsAt(float bar)
    {
        var beats = bar * beatsPerBar;
        return (beats + swing * MathF.Abs(MathF.Sin(beats * MathF.PI))) * 60 / tempo;
    }

    private float Touch() => 0.85f + 0.15f * _touch.NextSingle();
}
