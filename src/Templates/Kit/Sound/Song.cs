namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>A tune in the form verse, verse, bridge, whose bridge leads back to the start.</summary>
public sealed record Song
{
    public int BeatsPerBar { get; init; } = 4;

    public float Swing { get; init; }

    public required string VerseChords { get; init; }

    public required string Verse { get; init; }

    public required string BridgeChords { get; init; }

    public required string Bridge { get; init; }

    /// <summary>The lead plays the verse, the second player repeats it, and they share the bridge an octave apart.</summary>
    public Score Played(float tempo, Instrument lead, Instrument second)
    {
        var verseBars = Notation.Bars(VerseChords).Length;
        return new Score($"{VerseChords} | {VerseChords} | {BridgeChords}", tempo, BeatsPerBar, Swing)
            .Melody(lead, Verse)
            .Melody(second, Verse, fromBar: verseBars, gain: 0.9f)
            .Melody(lead, Bridge, fromBar: 2 * verseBars, gain: 0.9f)
            .Melody(second, Bridge, fromBar: 2 * verseBars, gain: 0.35f, octaves: -1);
    }
}
