using System.Text;

namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>A text with inline tags, and where its visible characters lie among them.</summary>
public sealed class TaggedText
{
    private readonly List<int> CharPosArray = [];
    private readonly List<TagType[]> TagPosArray = [];

    public TaggedText(string text)
    {
        Value = text;
        TagType[] open = [];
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

    public string Value { get; }

    public int VisibleLength => CharPosArray.Count;

    /// <summary>A visible character.</summary>
    public char this[int position] => Value[CharPosArray[position]];

    /// <summary>Turns each star alternately into the opening and the closing tag.</summary>
    public static string Highlight(string text, string openingTag, string closingTag)
    {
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

    public float Sum(Func<char, float> advanceOf) => CharPosArray.Sum(index => advanceOf(Value[index]));

    private static TagType[] Apply(ReadOnlySpan<char> tag, TagType[] open) => tag switch
    {
        [_, '/', var letter, ..] when Array.IndexOf(open, KindOf(letter)) is >= 0 and var at => [.. open[..at], .. open[(at + 1)..]],
        [_, var letter, ..] when KindOf(letter) != TagType.None => [.. open, KindOf(letter)],
        _ => open,
    };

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
