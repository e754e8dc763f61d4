namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A number, a name or a text.</summary>
public sealed record ScalarNode(SourceLocation Location, string Text) : Node(Location)
{
    protected override string Description => Text.Length == 0 ? "nothing" : $"'{Text}'";

    /// <summary>The error for a name that is none of <paramref name="known"/>, offering the nearest of them.</summary>
    public ContentException Unknown(string kind, IEnumerable<string> known)
    {
        const int MostOffered = 8;
        var nearest = known.OrderBy(name => Spelling.Distance(name, Text)).ToList();
        var offer = string.Join(", ", nearest.Take(MostOffered)) + (nearest.Count > MostOffered ? ", ..." : ".");
        return Error($"Unknown {kind} '{Text}'. " + (nearest.Count == 0 ? "None is defined." : $"Expected one of: {offer}"));
    }
}
