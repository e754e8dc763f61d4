namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>
/// A tune in the form verse, verse, bridge, played twice round, whose bridge leads back to the start. Twice round, a loop lasts
/// long enough that a listener does not hear it come round again.
/// </summary>
public sealed record Song
{
    public int BeatsPerBar { get; init; } = 4;

    public float Swing { get; init; }

    public required string VerseChords { get; init; }

    public required string Verse { get; init; }

    public required string BridgeChords { get; init; }

    public required string Bridge { get; init; }

    /// <summary>
    /// The lead plays the verse, the second player repeats it, and they share the bridge an octave apart. The second time round
    /// they trade places.
    /// </summary>
    public Score Played(float tempo, Instrument lead, Instrument second)
    {
        var verseBars = Notation.Bars(VerseChords).Length;
        var round = 2 * verseBars + Notation.Bars(BridgeChords).Length;
        var chords = $"{VerseChords} | {VerseChords} | {BridgeChords}";
        return Round(Round(new Score($"{chords} | {chords}", tempo, BeatsPerBar, Swing), lead, second, 0), second, lead, round);

        Score Round(Score score, Instrument first, Instrument other, int fromBar) => score
            .Melody(first, Verse, fromBar)
            .Melody(other, Verse, fromBar + verseBars, gain: 0.9f)
            .Melody(first, Bridge, fromBar + 2 * verseBars, gain: 0.9f)
            .Melody(other, Bridge, fromBar + 2 * verseBars, gain: 0.35f, octaves: -1);
    }
}
