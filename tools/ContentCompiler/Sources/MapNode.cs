namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A YAML mapping, in the order written.</summary>
public sealed record MapNode(SourceLocation Location, IReadOnlyList<(ScalarNode Key, Node Value)> Entries) : Node(Location)
{
    public static MapNode Empty { get; } = new(default, []);

    protected override string Description => "a mapping";

    public Node? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public MapNode Without(string key) => this with { Entries = [.. Entries.Where(entry => entry.Key.Text != key)] };

    /// <summary>What two files say together: mappings are merged, lists are joined, and a value may be given only once.</summary>
    public MapNode Joined(MapNode more) => Merged(more, (key, first, second) => (first, second) switch
    {
        (MapNode one, MapNode other) => one.Joined(other),
        (ListNode one, ListNode other) => one with { Items = [.. one.Items, .. other.Items] },
        _ => throw key.Error($"'{key.Text}' is already given at {first.Location}."),
    });

    /// <summary>This mapping with some changes: mappings are merged, and anything else is replaced.</summary>
    public MapNode OverriddenBy(MapNode changes) =>
        Merged(changes, (_, first, second) => first is MapNode one && second is MapNode other ? one.OverriddenBy(other) : second);

    private MapNode Merged(MapNode more, Func<ScalarNode, Node, Node, Node> combine)
    {
        var merged = new OrderedDictionary<string, (ScalarNode Key, Node Value)>();
        foreach (var (key, value) in Entries.Concat(more.Entries))
            merged[key.Text] = (key, merged.TryGetValue(key.Text, out var first) ? combine(key, first.Value, value) : value);
        return new MapNode(more.Location, [.. merged.Values]);
    }
}
