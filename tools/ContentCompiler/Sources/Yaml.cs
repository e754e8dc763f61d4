/*
 * Turns the parser's events into a tree of nodes by recursive descent: ReadNode takes one event
 * and leaves lists and mappings to ReadList and ReadMap, which call it again for each child. They
 * all advance the same parser, so each must consume exactly the events of its own node. Read makes
 * a new instance for each file, so an anchor is known only within its file.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>Reads a YAML file into nodes, with anchors and <c>&lt;&lt;</c> merges resolved.</summary>
public sealed class Yaml
{
    private const string MergeKey = "<<";

    private readonly SourceFile file;
    private readonly Parser parser;
    private readonly Dictionary<AnchorName, Node> anchors = [];

    private Yaml(SourceFile file, string text)
    {
        this.file = file;
        parser = new Parser(new StringReader(text));
    }

    /// <summary>The mapping that is the whole file. Top-level keys that start with "_" only hold anchors, and are left out.</summary>
    public static MapNode Read(SourceFile file)
    {
        var yaml = new Yaml(file, file.ReadText());
        try
        {
            var root = yaml.ReadDocument();
            return root with { Entries = [.. root.Entries.Where(entry => !entry.Key.Text.StartsWith('_'))] };
        }
        catch (YamlException error)
        {
            throw new ContentException(file.At((int)error.Start.Line), $"This is not valid YAML: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets in this way.
            throw new ContentException(yaml.Here, "This is not valid YAML: expected a closing bracket.");
        }
    }

    private SourceLocation Here => file.At((int)(parser.Current?.Start.Line ?? 1));

    private MapNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A file that is empty or holds only comments has no document, and gives an empty mapping.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new MapNode(file.At(1), []);

        var root = ReadNode().AsMap("'key: value' lines");
        parser.Consume<DocumentEnd>();
        // Fails on a second document in the same file, which Read then reports as invalid YAML.
        parser.Consume<StreamEnd>();
        return root;
    }

    private Node ReadNode()
    {
        // Taken before anything is consumed, since consuming moves the parser on to the next
        // event.
        var location = Here;
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(location, $"Unknown anchor '{alias.Value}'.");

        var start = parser.Consume<NodeEvent>();
        Node node = start switch
        {
            YamlDotNet.Core.Events.Scalar scalar => new ScalarNode(location, scalar.Value),
            SequenceStart => ReadList(location),
            _ => ReadMap(location),
        };
        // Stored only once the node is complete, so an alias inside the node cannot refer to it. A
        // later anchor of the same name replaces this one for the aliases after it.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private ListNode ReadList(SourceLocation location)
    {
        List<Node> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(location, items);
    }

    private MapNode ReadMap(SourceLocation location)
    {
        var entries = new OrderedDictionary<string, (ScalarNode Key, Node Value)>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode().AsScalar("a key");
            if (!entries.TryAdd(key.Text, (key, ReadNode())))
                throw key.Error($"'{key.Text}' is already given at {entries[key.Text].Key.Location}.");
        }

        var map = new MapNode(location, [.. entries.Values]);
        // The mapping's own values win over the shared ones: shared a: 1, b: 2 with own b: 3 gives
        // a: 1, b: 3. A list of mappings to merge is refused by AsMap.
        return map[MergeKey] is { } shared ? shared.AsMap("a mapping to merge").OverriddenBy(map.Without(MergeKey)) : map;
    }
}
