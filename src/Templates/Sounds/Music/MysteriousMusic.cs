/*
 * Gives one waltz in A minor a day and a night setting, both read from Tune.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A slow, curious waltz for caves and ruins.</summary>
internal static class MysteriousMusic
{
    /// <summary>
    /// Six steps make a bar of three beats. The G# in the E and E7 bars is the third of those
    /// chords, so it has to stay sharp, while the bridge has a plain G5 over C.
    /// </summary>
    private static readonly Song Tune = new()
    {
        BeatsPerBar = 3,
        VerseChords = "Am | Am | F | E | Am | Dm | E7 | Am",
        Verse = """
            E5 - - - A5 B5 | C6 - B5 - A5 - | A5 - - - F5 - | G#5 - E5 - - - |
            E5 - - - C5 E5 | F5 - A5 - D5 - | E5 - D5 - B4 G#4 | A4 - - - - .
            """,
        BridgeChords = "F | C | Dm | Am | Bb | F | Dm | E",
        Bridge = """
            C5 - F5 - A5 - | G5 - - - E5 - | D5 - F5 - A5 G5 | E5 - - - C5 - |
            D5 - F5 - Bb5 - | A5 - - - F5 - | F5 - E5 - D5 F5 | E5 - - - B4 -
            """,
    };

    /// <summary>
    /// The marimba leaves the first step empty for the bass's root. The woodblock is silent for one
    /// bar, then taps on the last two steps of the next.
    /// </summary>
    [Sound("HEX_1/Music/vivori_day_mysterious", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 90, Vibraphone, Clarinet)
        .Accompany(Marimba, ". 5 8 . 10 8", "D3", 0.26f)
        .Accompany(Bass, "1 - .", "D2", 0.5f)
        .Sustain(Pad, "E3", 0.13f)
        .Drum(Woodblock, ". | . . . . o o", 0.15f)
        .Loop(reverb: 0.55f);

    [Sound("HEX_1/Music/vivori_night_mysterious", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 74, MusicBox, Vibraphone)
        .Accompany(Harp, "1 - 5 - 10 -", "D2", 0.36f)
        .Sustain(Pad, "E3", 0.18f)
        .Loop(reverb: 0.7f);
}
