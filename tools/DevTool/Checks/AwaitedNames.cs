namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Content that the code already names, but that belongs to a feature still in src/Game/Pending. Each line of the list there excuses
/// the problems that contain it.
/// </summary>
internal sealed class AwaitedNames
{
    public const string FileName = "AwaitedNames.txt";

    private readonly string[] _names;

    public AwaitedNames()
    {
        using var list = new StreamReader(typeof(AwaitedNames).Assembly.GetManifestResourceStream(FileName) ?? Stream.Null);
        _names = list.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Unused = [.. _names];
    }

    /// <summary>The lines that have excused nothing so far.</summary>
    public List<string> Unused { get; }

    public bool Excuses(string problem)
    {
        Unused.RemoveAll(problem.Contains);
        return _names.Any(problem.Contains);
    }
}
