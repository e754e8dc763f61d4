namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>
/// Music as text. Bars are parted by <c>|</c>, and the tokens of a bar share its time equally. A token is something to play,
/// <c>-</c> to hold the last one, or <c>.</c> to rest. Notes are written <c>C4</c> (middle C), <c>F#5</c> or <c>Bb3</c>, and
/// <c>C5+E5</c> sounds two together.
/// </summary>
public static class Notation
{
    private const string Letters = "C.D.EF.G.A.B";

    public static string[] Bars(string text) => text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static string[] Tokens(string bar) => bar.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What is played, with its start and length in bars.</summary>
    public static List<(string Token, float Start, float Length)> Read(string text)
    {
        var notes = new List<(string Token, float Start, float Length)>();
        var isSounding = false;
        foreach (var (bar, tokens) in Bars(text).Select(Tokens).Index())
        {
            var step = 1f / tokens.Length;
            foreach (var (index, token) in tokens.Index())
            {
                if (token == "-" && isSounding)
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + step };
                else if (isSounding = token is not ("." or "-"))
                    notes.Add((token, bar + index * step, step));
            }
        }

        return notes;
    }

    /// <summary>In semitones, with middle C at 60.</summary>
    public static int Pitch(string note) =>
        PitchClass(note, out var rest) is var pitchClass && rest is [>= '0' and <= '8' and var octave]
            ? pitchClass + 12 * (octave - '0' + 1)
            : throw new FormatException($"\"{note}\" needs an octave from 0 to 8, as in C4.");

    public static IEnumerable<int> Pitches(string token) => token.Split('+').Select(Pitch);

    /// <summary>The tones of a chord such as <c>C</c>, <c>F#m</c>, <c>G7</c> or <c>Dm7</c>, root first, in semitones above C.</summary>
    public static int[] Chord(string name)
    {
        var root = PitchClass(name, out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            _ => throw new FormatException($"\"{name}\" is not a chord: after the root comes nothing, m, 7, m7, maj7 or sus."),
        };
        return [.. intervals.Select(interval => root + interval)];
    }

    private static int PitchClass(string text, out string rest)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"\"{text}\" should start with a note letter, A to G.");

        var shift = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        rest = text[(1 + Math.Abs(shift))..];
        return Letters.IndexOf(text[0]) + shift;
    }
}
