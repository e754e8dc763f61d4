/*
 * Splits a text at each character that is neither letter nor digit and masks the pieces found in
 * the word list, which is loaded on first use and then kept.
 */
using System.Text;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>Masks the words of the game's own lists, whole words in any case, with the replacement character.</summary>
public sealed class ProfanityFilter(ContentFiles content)
{
    private readonly Lazy<HashSet<string>> mWords = new(() =>
        content.ProfanityWords().Select(word => word.Trim()).Where(word => word.Length > 0).ToHashSet(StringComparer.OrdinalIgnoreCase));

    public bool IsClean(string text) => Clean(text) == text;

    public string Clean(string text, char replacement = '*')
    {
        var cleaned = new StringBuilder(text.Length);
        var start = 0;
        // Runs one step past the end, so that a word that closes the text is checked too.
        for (var index = 0; index <= text.Length; index++)
        {
            if (index < text.Length && char.IsLetterOrDigit(text[index]))
                continue;

            // With "ab" listed, "Ab, abc" becomes "**, abc". Two separators in a row give an empty
            // word, which the list can't hold.
            var word = text[start..index];
            cleaned.Append(mWords.Value.Contains(word) ? new string(replacement, word.Length) : word);
            if (index < text.Length)
                cleaned.Append(text[index]);
            start = index + 1;
        }

        return cleaned.ToString();
    }
}
