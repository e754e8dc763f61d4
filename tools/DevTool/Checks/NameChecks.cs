using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Finds text keys and resource paths that the code names and the content lacks. A literal counts as such a name when it begins with
/// a folder that the content has. One that is completed at run time, such as "ui/weekday_", needs only some name to begin with it.
/// </summary>
internal static partial class NameChecks
{
    /// <summary>Counted as folders even while they hold nothing.</summary>
    private static readonly string[] StandingFolders = ["ui", "inventory", "minigame", "UGUI", "ItemIcons", "GameSaves"];

    [Check("every text key and resource path in the code exists")]
    private static IEnumerable<string> Missing()
    {
        var keys = EnglishKeys();
        var paths = Resources.PathsOf<object>().SelectMany(path => new[] { path, ContentVersionFolder().Replace(path, "") })
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var folders = keys.Concat(paths).Where(name => name.Contains('/')).Select(FolderOf).Concat(StandingFolders).ToHashSet();

        var missing = new[] { typeof(Bootstrap).Assembly, typeof(GameSetup).Assembly }.SelectMany(CompiledCode.Literals)
            .Where(literal => NameLike().IsMatch(literal.Text) && folders.Contains(FolderOf(literal.Text)) && !Exists(literal.Text))
            .DistinctBy(literal => (literal.Text, literal.Owner))
            .ToList();
        var code = missing.Count == 0 ? null : new SourceLines("src", "*.cs");
        return missing.Select(literal => $"\"{literal.Text}\" in {literal.Owner.Name}{code?.At(line => WritesLiteral(line, literal.Text))}")
            .Order(StringComparer.Ordinal);

        bool Exists(string name)
        {
            var stem = name.Split('{')[0];
            if (stem == name && name[^1] is not ('/' or '_'))
                return keys.Contains(name) || paths.Contains(name) || keys.Concat(paths).Any(known => IsNumbered(known, stem));
            return keys.Concat(paths).Any(known => known.StartsWith(stem, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>The literal in quotes, or as the fixed start of an interpolated text.</summary>
    private static bool WritesLiteral(string line, string literal) =>
        line.Contains($"\"{literal}\"", StringComparison.Ordinal) || line.Contains($"\"{literal}{{", StringComparison.Ordinal);

    private static bool IsNumbered(string known, string stem) =>
        known.StartsWith(stem, StringComparison.OrdinalIgnoreCase) && known[stem.Length..].TrimStart('_', '/') is [>= '0' and <= '9', ..];

    private static string FolderOf(string name) => name[..name.IndexOf('/')];

    private static HashSet<string> EnglishKeys()
    {
        var english = new ProtoSerializer().Deserialize<TranslationData>(Resources.Load<BinaryAsset>("Translation/Binary/en").Bytes);
        return [.. english.translation_items?.Keys.AsEnumerable() ?? []];
    }

    [GeneratedRegex(@"^\w+/[\w/{}:-]*$")]
    private static partial Regex NameLike();

    [GeneratedRegex(@"^HEX_\d+/")]
    private static partial Regex ContentVersionFolder();
}
