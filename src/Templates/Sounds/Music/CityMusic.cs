/*
 * Plays one waltz two ways, quick by day and slower by night; both start from Tune, so a changed
 * note is heard in both.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A waltz for the harbour square.</summary>
internal static class CityMusic
{
    /// <summary>
    /// Eight chord bars match eight melody bars in verse and bridge, and a melody bar holds six
    /// steps, two to a beat.
    /// </summary>
    private static readonly Song Tune = new()
    {
        BeatsPerBar = 3,
        VerseChords = "Bb | Bb | Eb | Bb | Gm | Cm | F7 | Bb",
        Verse = """
            F4 - Bb4 - D5 - | F5 - - - D5 F5 | G5 - Eb5 - G5 - | F5 - - - D5 - |
            D5 - G5 - F5 D5 | Eb5 - - - C5 Eb5 | F5 - Eb5 - C5 A4 | Bb4 - - - . .
            """,
        BridgeChords = "Eb | F | Dm | Gm | Cm | Bb | C7 | F7",
        Bridge = """
            G5 - - - Bb5 - | A5 - - - F5 - | F5 - - - A5 - | G5 - D5 - Bb4 - |
            C5 D5 Eb5 - G5 - | F5 - D5 - Bb4 - | C5 - E5 - G5 - | F5 - Eb5 - C5 -
            """,
    };

    /// <summary>
    /// The bass pattern spans two bars of three steps, so it comes round every second bar while the
    /// others repeat in each.
    /// </summary>
    [Sound("HEX_1/Music/vivori_day_city", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 126, Squeezebox, MusicBox)
        .Accompany(Ukulele, ". . x . x .", "G3", 0.22f)
        .Accompany(Bass, "1 - . | 1 - 5", "Eb2", 0.6f)
        .Drum(Woodblock, ". o o", 0.08f)
        .Loop();

    [Sound("HEX_1/Music/vivori_night_city", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 96, Harp, Clarinet)
        .Accompany(Vibraphone, ". x x", "G3", 0.11f)
        .Accompany(Bass, "1", "Eb2", 0.45f)
        .Sustain(Pad, "F3", 0.1f)
        .Loop(reverb: 0.5f);
}
