/*
 * Plays one tune in C in two settings, with Tune shared by the day and the night version.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A stroll among the palms.</summary>
internal static class NatureMusic
{
    /// <summary>
    /// Eight steps make a bar. F and G share the verse's seventh bar, so A5 G5 F5 E5 falls to F and
    /// D5 - G5 - to G.
    /// </summary>
    private static readonly Song Tune = new()
    {
        VerseChords = "C | Am | F | G | C | Em | F G | C",
        Verse = """
            E5 - G5 - A5 G5 E5 - | C5 - E5 - A4 - - - | A4 C5 D5 - F5 - E5 C5 | D5 - - - G4 - . . |
            E5 - G5 - A5 G5 C6 - | B5 - G5 - E5 - - G5 | A5 G5 F5 E5 D5 - G5 - | C5 - - - - - . .
            """,
        BridgeChords = "F | G | Em | Am | Dm | G | F | G7",
        Bridge = """
            A5 - - G5 A5 - C6 - | B5 - - A5 G5 - D5 - | G5 - - E5 G5 - B5 - | A5 - - - E5 - . . |
            F5 - E5 D5 A5 - F5 - | D5 - G5 - B4 - D5 - | C5 D5 F5 - A5 - G5 F5 | D5 - - - - - . .
            """,
    };

    [Sound("HEX_1/Music/vivori_day_nature", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 100, Kalimba, Flute)
        .Accompany(Ukulele, ". . x - . x x -", "G3", 0.2f)
        .Accompany(Bass, "1 - - 1 5 - - .", "E2", 0.55f)
        .Drum(Shaker, "o . x o o . x o", 0.05f)
        .Loop();

    /// <summary>
    /// The harp serves twice, as one of the tune's two instruments and as the backing, so a change
    /// to that instrument alters both.
    /// </summary>
    [Sound("HEX_1/Music/vivori_night_nature", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 80, MusicBox, Harp)
        .Accompany(Harp, "1 5 8 10 - 8 5 -", "E2", 0.32f)
        .Sustain(Pad, "G3", 0.15f)
        .Loop(reverb: 0.5f);
}
