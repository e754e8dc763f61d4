/*
 * Turns one tune into a day and a night piece by handing Tune to different instruments, tempos and
 * backing patterns.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A calypso for market days and parties.</summary>
internal static class LivelyMusic
{
    /// <summary>
    /// Eight steps make a bar, and the chord lists run bar for bar with the melody. Several bridge
    /// bars fall into groups of three, three and two steps, as in E5 - - G5 - - E5 -.
    /// </summary>
    private static readonly Song Tune = new()
    {
        VerseChords = "G | C | D | G | G | C | D7 | G",
        Verse = """
            B4 D5 . G5 - D5 B4 D5 | E5 - . E5 G5 E5 C5 - | A4 D5 . F#5 - E5 D5 C5 | B4 - D5 - G4 - . . |
            B4 D5 . G5 - A5 B5 G5 | A5 G5 . E5 - C5 E5 G5 | F#5 - A5 F#5 - D5 E5 F#5 | G5 - . G5 G5 - . .
            """,
        BridgeChords = "C | G | Am | Em | C | G | A7 | D7",
        Bridge = """
            E5 - - G5 - - E5 - | D5 - - G5 - - B4 - | C5 C5 . E5 - A5 G5 E5 | G5 - - E5 - - . . |
            E5 - - G5 - - C6 - | B5 - - G5 - - D5 - | C#5 E5 . A5 - G5 E5 C#5 | D5 - F#5 - A5 - . .
            """,
    };

    /// <summary>
    /// The bass has the same three, three and two grouping as the bridge, while the bongo pattern
    /// takes two bars to come round.
    /// </summary>
    [Sound("HEX_1/Music/vivori_day_lively", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 124, SteelPan, Marimba)
        .Accompany(Ukulele, ". x . x . x x .", "G3", 0.22f)
        .Accompany(Bass, "1 - - 3 - - 5 -", "E2", 0.6f)
        .Drum(Bongo, "x . . o . . x o | x . . o . o x .", 0.25f)
        .Drum(Shaker, "x o x o x o x o", 0.06f)
        .Loop(reverb: 0.25f);

    [Sound("HEX_1/Music/vivori_night_lively", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 100, Marimba, Vibraphone)
        .Accompany(Harp, ". . x - . . x -", "G3", 0.16f)
        .Accompany(Bass, "1 - - 5 - - 8 -", "E2", 0.45f)
        .Drum(Shaker, ". . o . . . o o", 0.05f)
        .Loop(reverb: 0.45f);
}
