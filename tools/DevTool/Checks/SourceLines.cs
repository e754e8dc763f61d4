namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Finds the lines of the repository's sources that write something, so that a problem found in what they were built into names a
/// place that an editor can jump to. Outside a checkout there are no sources, and nothing is found.
/// </summary>
internal sealed class SourceLines
{
    private const string RepositoryMarker = "Kelpmoor.slnx";

    private readonly string root;
    private readonly List<(string File, string[] Lines)> files;

    public SourceLines(string folder, string pattern)
    {
        root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Environment.CurrentDirectory) ?? "";
        var start = Path.Combine(root, folder);
        files = root.Length == 0 || !Directory.Exists(start)
            ? []
            : [.. Directory.EnumerateFiles(start, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(file => (Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllLines(file)))];
    }

    /// <summary>Each line that matches, as <c>file(line)</c>, the way that build tools print it.</summary>
    public IEnumerable<string> Where(Func<string, bool> matches) =>
        from file in files
        from numbered in file.Lines.Select((line, index) => (Line: line, Number: index + 1))
        where matches(numbered.Line)
        select $"{file.File}({numbered.Number})";

    /// <summary>The places, after a comma, or nothing when none is found.</summary>
    public string At(Func<string, bool> matches) => Where(matches).ToList() is { Count: > 0 } places ? $", at {string.Join(", ", places)}" : "";

    private static string? FindRoot(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, RepositoryMarker)))
                return at.FullName;
        }

        return null;
    }
}
