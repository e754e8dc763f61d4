namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>Compares names as they were typed.</summary>
public static class Spelling
{
    /// <summary>Whether two names differ only in case and underscores, as <c>drop_set</c> and <c>DropSet</c> do.</summary>
    public static bool Matches(string first, string second) =>
        first.Replace("_", "").Equals(second.Replace("_", ""), StringComparison.OrdinalIgnoreCase);

    /// <summary>How many letters must be added, dropped or changed to turn one name into the other.</summary>
    public static int Distance(string first, string second)
    {
        var costs = Enumerable.Range(0, second.Length + 1).ToArray();
        foreach (var letter in first)
        {
            var diagonal = costs[0]++;
            for (var i = 1; i < costs.Length; i++)
            {
                var change = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(second[i - 1]) ? 0 : 1);
                (diagonal, costs[i]) = (costs[i], Math.Min(change, Math.Min(costs[i], costs[i - 1]) + 1));
            }
        }

        return costs[^1];
    }
}
