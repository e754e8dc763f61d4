using System.Text;

namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>A text with inline tags, and where its visible characters lie among them.</summary>
public sealed class TaggedText
{
    private readonly List<int> CharPosArray = [];
    private readonly List<TagType[]> TagPosArray = [];

    private static readonly TagType[] NoTags = [];

    /// <summary>The tags open after a tag, by the tags open before it: the same few sets come back in every text.</summary>
    [ThreadStatic]
    private static Dictionary<(TagType[] Open, TagType Kind, bool Closes), TagType[]>? _transitions;

    public TaggedText(string text) => Read(text);

    public string Value { get; private set; } = "";

    /// <summary>Takes another text in place of this one, in the room the last one left.</summary>
    public void Read(string text)
    {
        Value = text;
        CharPosArray.Clear();
        TagPosArray.Clear();
        var open = NoTags;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
            {
                open = Apply(text.AsSpan(i), open);
                i = text.IndexOf('>', i) is >= 0 and var end ? end : text.Length;
            }
            else if (text[i] != '\n')
            {
                CharPosArray.Add(i);
                TagPosArray.Add(open);
            }
        }
    }

    public enum TagType
    {
        None,
        Color,
        Bold,
        Italic,
        Size,
    }

    public int VisibleLength => CharPosArray.Count;

    /// <summary>A visible character.</summary>
    public char this[int position] => Value[CharPosArray[position]];

    /// <summary>Turns each star alternately into the opening and the closing tag.</summary>
    public static string Highlight(string text, string openingTag, string closingTag)
    {
        if (!text.Contains('*', StringComparison.Ordinal))
            return text;

        var pieces = text.Split('*');
        var result = new StringBuilder(pieces[0]);
        for (var i = 1; i < pieces.Length; i++)
            result.Append(i % 2 == 1 ? openingTag : closingTag).Append(pieces[i]);
        return result.ToString();
    }

    /// <summary>The first visible characters, with every open tag closed.</summary>
    public string UpTo(int position)
    {
        if (position >= VisibleLength)
            return Value;

        position = Math.Max(position, 0);
        return VisibleLength == 0 ? Value : Value[..CharPosArray[position]] + string.Concat(TagPosArray[position].Select(ClosingTag));
    }

    private static TagType[] Apply(ReadOnlySpan<char> tag, TagType[] open) => tag switch
    {
        [_, '/', var letter, ..] when Array.IndexOf(open, KindOf(letter)) >= 0 => After(open, KindOf(letter), closes: true),
        [_, var letter, ..] when KindOf(letter) != TagType.None => After(open, KindOf(letter), closes: false),
        _ => open,
    };

    private static TagType[] After(TagType[] open, TagType kind, bool closes)
    {
        _transitions ??= [];
        if (_transitions.TryGetValue((open, kind, closes), out var after))
            return after;

        var at = Array.IndexOf(open, kind);
        return _transitions[(open, kind, closes)] = closes ? [.. open[..at], .. open[(at + 1)..]] : [.. open, kind];
    }

    private static TagType KindOf(char letter) => letter switch
    {
        'c' => TagType.Color,
        'b' => TagType.Bold,
        'i' => TagType.Italic,
        's' => TagType.Size,
        _ => TagType.None,
    };

    private static string ClosingTag(TagType kind) => kind switch
    {
        TagType.Color => "</color>",
        TagType.Bold => "</b>",
        TagType.Italic => "</i>",
        TagType.Size => "</size>",
        _ => "",
    };
}
