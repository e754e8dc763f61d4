/*
 * Arranges one waltz for day and for night; the two differ in tempo, instruments and backing but
 * read the same Tune.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A lilting waltz for the warm waters of Coral Reach, played at sea in place of the home waters' shanty.</summary>
internal static class CoralReachMusic
{
    /// <summary>
    /// Six steps make a bar of three beats. Where D and E share a bar they meet in its middle,
    /// after a beat and a half: A5 F#5 D5 fits the first chord, B4 - G#5 the second.
    /// </summary>
    private static readonly Song Tune = new()
    {
        BeatsPerBar = 3,
        VerseChords = "A | F#m | D | E | A | C#m | D E | A",
        Verse = """
            E5 - A5 - C#6 B5 | A5 - F#5 - - E5 | F#5 - A5 - D6 C#6 | B5 - - G#5 - E5 |
            E5 - A5 - C#6 E6 | E6 - C#6 - B5 G#5 | A5 F#5 D5 B4 - G#5 | A5 - - - . .
            """,
        BridgeChords = "D | A | Bm | E | D | A | B7 | E7",
        Bridge = """
            F#5 - - A5 - F#5 | E5 - - C#5 - E5 | D5 - F#5 B5 - A5 | G#5 - - E5 - . |
            A5 - - D6 - A5 | C#6 - B5 A5 - E5 | D#5 F#5 A5 B5 - A5 | G#5 - E5 D5 - .
            """,
    };

    [Sound("HEX_1/Music/vivori_day_coral_reach", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 96, SteelPan, Flute)
        .Accompany(Ukulele, ". x x . x x", "A3", 0.2f)
        .Accompany(Bass, "1 - . 5 - .", "E2", 0.55f)
        .Drum(Bongo, "x . o . o .", 0.22f)
        .Drum(Shaker, ". o x o x o", 0.05f)
        .Loop(reverb: 0.3f);

    /// <summary>
    /// No bass line or drum plays here, so the harp gives the chord's root on the first step, then
    /// climbs to the tenth and back.
    /// </summary>
    [Sound("HEX_1/Music/vivori_night_coral_reach", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 72, Vibraphone, Flute)
        .Accompany(Harp, "1 5 8 10 8 5", "E2", 0.32f)
        .Sustain(Pad, "A3", 0.14f)
        .Loop(reverb: 0.5f);
}
