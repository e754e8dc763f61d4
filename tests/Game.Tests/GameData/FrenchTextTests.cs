/*
 * Compares the repository's French text files with the English ones and reports each fault by file
 * and key. Pairs finds the repository root, reads both folders and yields one pair for each
 * English file; Compare turns a pair into a list of problems, empty when the translation is sound.
 * The same Compare is run on small made-up files, so the checks themselves are tested too. A
 * further test takes the French texts through the typography step and looks up their letters in
 * the default font.
 */
using System.Text.RegularExpressions;
using Quillhaven.Kelpmoor.ContentCompiler.Sources;
using Quillhaven.Kelpmoor.ContentCompiler.Steps;
using Quillhaven.Kelpmoor.Game.Tests.Compiler;

namespace Quillhaven.Kelpmoor.Game.Tests.GameData;

/// <summary>The French texts beside the English ones they translate, file by file.</summary>
public sealed partial class FrenchTextTests
{
    /// <summary>
    /// The file that marks the repository's root folder; if it is renamed, RepositoryRoot throws.
    /// </summary>
    private const string RepositoryMarker = "Kelpmoor.slnx";

    /// <summary>Texts that a translation may add to the English: a name's plural and a female captain's form.</summary>
    private static readonly string[] OwnForms = ["_plural", "_f"];

    [Fact]
    public void EveryEnglishTextHasAFrenchOneThatKeepsItsPlaceholdersAndMarks()
    {
        // Problems of all the files are gathered before the assertion, so one run lists them all.
        var problems = Pairs().SelectMany(pair => Compare(pair.Name, pair.English, pair.French)).ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void TheGamesOwnTypefaceDrawsEveryLetterOfTheFrenchInBothWeights()
    {
        // Typography is applied first, so that characters it puts in are checked as well as those
        // in the files. Control characters such as line breaks need no glyph.
        var letters = Pairs().SelectMany(pair => pair.French.Values).Select(text => Typography.Apply("fr", text))
            .SelectMany(text => text).Where(letter => !char.IsControl(letter)).Distinct().Order();

        Assert.Empty(letters.Where(letter => !Font.Default.HasOwnGlyph(letter, FontStyle.Normal) || !Font.Default.HasOwnGlyph(letter, FontStyle.Bold))
            .Select(letter => $"U+{(int)letter:X4} {letter}"));
    }

    /// <summary>
    /// The last column is a part of the expected message, or empty where no problem may be found.
    /// In the second case the English marks are "[NAME] *2", one placeholder and two asterisks,
    /// while the French holds only "[NOM]".
    /// </summary>
    [Theory]
    [InlineData("ui: { bag: \"[NAME]'s *bag*\" }", "ui: { bag: \"Le *sac* de [NAME]\" }", "")]
    [InlineData("ui: { bag: \"[NAME]'s *bag*\" }", "ui: { bag: \"Le sac de [NOM]\" }", "[NAME] *2")]
    [InlineData("ui: { yes: Yes, no: No }", "ui: { yes: Oui }", "'ui/no' has no French text")]
    [InlineData("ui: { yes: Yes }", "ui: { yes: Oui, yse: Oui }", "'ui/yse' is no English text")]
    [InlineData("ui: { go: Off we go to sea }", "ui: { go: Off we go to sea }", "still in English")]
    [InlineData("item: { log: Log }", "item: { log: Rondin, log_plural: Rondins }", "")]
    [InlineData("ui: { yes: Yes }", "", "is missing")]
    public void AFaultInATranslationIsNamed(string english, string french, string problem)
    {
        using var content = new ScratchContent();
        content.Write("text/en/ui.yaml", english);
        content.Write("text/fr/ui.yaml", french);

        var problems = Compare("ui.yaml", TextsOf(content.Source("text/en/ui.yaml")), TextsOf(content.Source("text/fr/ui.yaml")));

        // An empty expectation demands an empty list. The next assertion alone would not do, since
        // it passes on an empty list and an empty string is contained in any message.
        Assert.Equal(problem.Length == 0, problems.Count == 0);
        Assert.All(problems, found => Assert.Contains(problem, found));
    }

    private static List<string> Compare(string name, Dictionary<string, string> english, Dictionary<string, string> french)
    {
        // Pairs hands over an empty dictionary for a file that doesn't exist, so a missing file
        // and one without texts get the same single message instead of one for each key.
        if (french.Count == 0)
            return [$"fr/{name} is missing: every English text file has a French one beside it"];

        // Marks and wording can be compared only for keys on both sides; the others are reported
        // as missing or surplus.
        var shared = english.Keys.Intersect(french.Keys).ToList();
        return
        [
            .. english.Keys.Except(french.Keys).Select(key => $"fr/{name}: '{key}' has no French text"),
            .. french.Keys.Except(english.Keys).Where(key => !OwnForms.Any(key.EndsWith)).Select(key => $"fr/{name}: '{key}' is no English text"),
            .. shared.Where(key => Marks(english[key]) != Marks(french[key]))
                .Select(key => $"fr/{name}: '{key}' should hold {Marks(english[key])} but holds {Marks(french[key])}"),
            .. shared.Where(key => IsUntranslated(english[key], french[key])).Select(key => $"fr/{name}: '{key}' is still in English"),
        ];
    }

    private static IEnumerable<(string Name, Dictionary<string, string> English, Dictionary<string, string> French)> Pairs()
    {
        var texts = Path.Combine(RepositoryRoot(), "content", "text");
        // Only the English folder is listed, so a French file without an English namesake is not
        // visited. Ordinal order keeps the report the same on each machine.
        foreach (var english in Directory.EnumerateFiles(Path.Combine(texts, "en"), "*.yaml").Order(StringComparer.Ordinal))
        {
            var french = Path.Combine(texts, "fr", Path.GetFileName(english));
            yield return (Path.GetFileName(english), TextsOf(english), File.Exists(french) ? TextsOf(french) : []);
        }
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so two texts under one key can't silently become one.
    /// </summary>
    private static Dictionary<string, string> TextsOf(string path) =>
        TextsStep.Read(new SourceFile(path, Path.GetFileName(path))).ToDictionary(text => text.Key, text => text.Value.Text);

    /// <summary>What the game fills in or draws differently, in an order of its own: the translation may move them about.</summary>
    private static string Marks(string text) =>
        string.Join(' ', Placeholders().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)
            .Append(text.Count(character => character == '*') is var stars and > 0 ? $"*{stars}" : ""))
        .Trim();

    /// <summary>A text of a few words that reads the same in both is one that nobody translated.</summary>
    private static bool IsUntranslated(string english, string french) =>
        english == french && Words().Matches(english).Count >= 3;

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries, so the depth of the build output doesn't
        // matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, RepositoryMarker)))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run outside the repository, so its texts can't be read.");
    }

    /// <summary>
    /// Matches names such as [NAME], numbered slots such as {0}, and opening or closing tags
    /// without attributes. Asterisks are counted separately in Marks.
    /// </summary>
    [GeneratedRegex(@"\[[A-Z0-9_]+\]|\{\d+\}|</?[a-z]+>")]
    private static partial Regex Placeholders();

    /// <summary>
    /// Single letters don't count as words. "Off we go to sea" has five and is reported when
    /// unchanged, while a one-word text may be the same in both languages.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z]{2,}\b")]
    private static partial Regex Words();
}
