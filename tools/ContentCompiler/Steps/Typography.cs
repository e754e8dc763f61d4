using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>
/// The spacing rules of a language that its translators write as plain spaces. French sets its high marks and the inner side of its
/// quotation marks off with a space that a line never breaks at, so that a "!" never starts a line of its own.
/// </summary>
public static partial class Typography
{
    public const char NoBreakSpace = '\u00A0';

    public static string Apply(string language, string text) =>
        language == "fr" ? FrenchSpaces().Replace(text, match => match.Value.Replace(' ', NoBreakSpace)) : text;

    [GeneratedRegex("(?<=«) | (?=[!?:;»])")]
    private static partial Regex FrenchSpaces();
}
