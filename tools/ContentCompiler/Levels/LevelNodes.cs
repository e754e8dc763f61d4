/*
 * Adds strict lookups to mappings and range checks to numbers, so that mistakes in a level are
 * reported at their node.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Reading helpers for the mappings of a level, which are not records.</summary>
internal static class LevelNodes
{
    extension(MapNode map)
    {
        // A missing section reads as an empty one, so callers can loop over it without a check.
        public MapNode Section(string key) => map[key]?.AsMap($"the entries of '{key}'") ?? MapNode.Empty;

        public Node Required(string key) => map[key] ?? throw map.Error($"Expected '{key}' here.");

        public void AllowOnly(string kind, params string[] keys)
        {
            foreach (var (key, _) in map.Entries.Where(entry => !keys.Contains(entry.Key.Text)))
                throw key.Unknown(kind, keys);
        }
    }

    extension(NumberReader numbers)
    {
        // Both ends are included: from 1 to 36 accepts 1 and 36.
        public int Between(Node node, int lowest, int highest) =>
            numbers.Integer(node) is var number && number >= lowest && number <= highest
                ? number
                : throw node.Unexpected($"a number from {lowest} to {highest}");
    }
}
