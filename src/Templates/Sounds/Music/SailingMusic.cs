/*
 * Plays one shanty by day and by night, both from Tune.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds.Music;

/// <summary>A rolling shanty in six-eight.</summary>
internal static class SailingMusic
{
    /// <summary>
    /// Two beats and six steps a bar put three steps in a beat, which gives the six-eight roll;
    /// backing patterns of six steps line up with it one for one.
    /// </summary>
    private static readonly Song Tune = new()
    {
        BeatsPerBar = 2,
        VerseChords = "D | D | G | D | Bm | G | A | D",
        Verse = """
            A4 - D5 D5 E5 F#5 | A5 - F#5 D5 - F#5 | G5 - B5 B5 A5 G5 | F#5 - - A4 - - |
            B4 - D5 F#5 - D5 | G5 F#5 E5 D5 - B4 | A4 C#5 E5 G5 - E5 | D5 - - - - .
            """,
        BridgeChords = "G | D | Em | Bm | G | D | Em | A7",
        Bridge = """
            B5 - - B5 A5 G5 | A5 - - F#5 - D5 | G5 - - G5 F#5 E5 | F#5 - - D5 - B4 |
            D5 - G5 B5 - G5 | A5 - F#5 D5 - F#5 | E5 F#5 G5 B4 - D5 | C#5 - E5 A4 - .
            """,
    };

    /// <summary>
    /// The tempo counts beats of three steps, so 78 is quicker than it looks: 234 steps a minute,
    /// and a bar of about 1.5 seconds.
    /// </summary>
    [Sound("HEX_1/Music/vivori_day_sailing", Loudness.Music)]
    private static Patch Day() => Tune.Played(tempo: 78, Squeezebox, Flute)
        .Accompany(Ukulele, ". x x . x x", "A3", 0.2f)
        .Accompany(Bass, "1 - . 5 - .", "D2", 0.6f)
        .Drum(FrameDrum, "x . . o . o", 0.3f)
        .Drum(Shaker, ". o x . o x", 0.05f)
        .Loop();

    [Sound("HEX_1/Music/vivori_night_sailing", Loudness.Music)]
    private static Patch Night() => Tune.Played(tempo: 58, Flute, Vibraphone)
        .Accompany(Harp, "1 5 8 10 8 5", "D2", 0.34f)
        .Sustain(Pad, "A3", 0.14f)
        .Loop(reverb: 0.5f);
}
