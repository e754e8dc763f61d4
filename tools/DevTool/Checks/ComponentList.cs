namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// A list of component classes that nothing attaches, each with its reason: one class a line, its name, then why.
/// </summary>
internal sealed class ComponentList
{
    /// <summary>Classes that no template or code attaches by design, such as aids that a developer adds by hand.</summary>
    public const string Freestanding = "FreestandingComponents.txt";

    private static readonly char[] Blanks = [' ', '\t'];

    public ComponentList(string fileName)
    {
        FileName = fileName;
        using var list = new StreamReader(typeof(ComponentList).Assembly.GetManifestResourceStream(fileName) ?? Stream.Null);
        var lines = list.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var (line, number) in lines.Select((line, index) => (line, index + 1)))
            Read(line, number);
    }

    public string FileName { get; }

    public Dictionary<string, string> Reasons { get; } = [];

    /// <summary>Lines that name no class once with a reason.</summary>
    public List<string> Faults { get; } = [];

    private void Read(string line, int number)
    {
        var parts = line.Split(Blanks, 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length < 2)
            Faults.Add($"{FileName} line {number}: '{line}' gives no reason");
        else if (!Reasons.TryAdd(parts[0], parts[1]))
            Faults.Add($"{FileName} line {number}: {parts[0]} is listed twice");
    }
}
