namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A piece of a YAML file that remembers where it was written.</summary>
public abstract record Node(SourceLocation Location)
{
    protected abstract string Description { get; }

    public ContentException Error(string message) => new(Location, message);

    public ContentException Unexpected(string expected) => Error($"Expected {expected}, but found {Description}.");

    public ScalarNode AsScalar(string expected) => this as ScalarNode ?? throw Unexpected(expected);

    /// <summary>A key with nothing after it counts as an empty mapping.</summary>
    public MapNode AsMap(string expected) => this switch
    {
        MapNode map => map,
        ScalarNode { Text: "" } => new MapNode(Location, []),
        _ => throw Unexpected(expected),
    };

    /// <summary>A single value counts as a list of one.</summary>
    public IReadOnlyList<Node> AsList() => this switch
    {
        ListNode list => list.Items,
        ScalarNode { Text: "" } => [],
        _ => [this],
    };
}
