/*
 * Sets one swung tune for two groups of instruments, so an edit to Tune changes the day and the
 * night music alike.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>An easy swing to browse the shelves by.</summary>
internal static class CommerceMusic
{
    /// <summary>
    /// A melody bar has eight steps. Gm7 and C7 share the verse's seventh bar, four steps apiece:
    /// G5 F5 D5 Bb4 spell the first chord, and C5 - E5 - belong to the second.
    /// </summary>
    private static readonly Song Tune = new()
    {
        Swing = 0.14f,
        VerseChords = "F | Dm | Gm7 | C7 | F | D7 | Gm7 C7 | F",
        Verse = """
            A4 C5 F5 - E5 F5 A5 - | F5 - D5 - . A4 D5 F5 | G5 - F5 D5 Bb4 - D5 - | C5 - E5 - G5 - . . |
            A5 G5 F5 - C5 - F5 A5 | F#5 - A5 - D5 - . D5 | G5 F5 D5 Bb4 C5 - E5 - | F5 - - - . . . .
            """,
        BridgeChords = "Bb | Bbm | F | D7 | G7 | G7 | Gm7 | C7",
        Bridge = """
            D5 - F5 - Bb5 - A5 G5 | F5 - - Db5 - - . . | C5 - F5 - A5 - G5 F5 | F#5 - - D5 - - . . |
            B4 D5 F5 - G5 - F5 D5 | B4 - D5 - G4 - . . | Bb4 D5 F5 - A5 - G5 F5 | E5 - G5 - C5 - . .
            """,
    };

    /// <summary>
    /// The bass walks in four steps a bar over a two-bar pattern, against eight in the ukulele and
    /// shaker.
    /// </summary>
    [Sound("HEX_1/Music/vivori_day_commerce", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 112, Marimba, Clarinet)
        .Accompany(Ukulele, ". . x . . . x .", "A3", 0.2f)
        .Accompany(Bass, "1 3 5 3 | 1 5 8 5", "E2", 0.5f)
        .Drum(Shaker, "o . x o o . x o", 0.05f)
        .Loop(reverb: 0.25f);

    [Sound("HEX_1/Music/vivori_night_commerce", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 90, Vibraphone, Kalimba)
        .Accompany(Harp, "x - - x - - . .", "A3", 0.15f)
        .Accompany(Bass, "1 5", "E2", 0.45f)
        .Drum(Shaker, ". . o . . . o .", 0.05f)
        .Loop(reverb: 0.4f);
}
