/*
 * Turns records into text for debugging: a transaction becomes one returned string, while a map
 * becomes a series of lines that go to the log. The snapshot records a transaction may carry, such
 * as its dialogue or character data, are not printed.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.RecordTools;

public static partial class ProtoClassExtensions
{
    /// <summary>A transaction's kind and arguments, on one line.</summary>
    public static string GetDebug(this SaveTransaction? transaction) => transaction is null
        ? "NULL !! SaveTransaction !!"
        : $"!! SaveTransaction !! Type:{transaction.TransactionType}"
            + DescribeArguments("IntArgs", transaction.IntArgs)
            + DescribeArguments("FloatArgs", transaction.FloatArgs)
            + DescribeArguments("StringArgs", transaction.StringArgs);

    /// <summary>Logs which properties each object of a map has.</summary>
    public static void DebugProperties(this MasterMapData map) =>
        DescribeProperties(map).ForEach(line => Debug.Log(line, Debug.Color.lime));

    /// <summary>
    /// Null and empty arrays read the same, as in " IntArgs empty". The leading space separates
    /// each part from the one before, since the caller joins them with nothing between.
    /// </summary>
    private static string DescribeArguments<T>(string name, T[]? values) =>
        values is { Length: > 0 } ? $" {name}:{StringUtils.ArrayToCSString(values)}" : $" {name} empty";

    /// <summary>
    /// An iterator, so the map is read only as the caller enumerates the lines.
    /// </summary>
    private static IEnumerable<string> DescribeProperties(MasterMapData map)
    {
        yield return "MasterMapData ---- DebugProperties";
        // A null list is told apart from an empty one, which gives "0 PROPERTYLISTS".
        yield return map.object_property_list is null ? "NO PROPERTY LISTS" : $"{map.object_property_list.Count} PROPERTYLISTS";
        // The fallback to an empty list matters because a foreach over null would throw.
        foreach (var list in map.object_property_list ?? [])
        {
            yield return $"   UID: {list.uid}";
            yield return list.properties is null ? $"   NO Properties: {list.uid}" : $"{list.properties.Count}    Properties: {list.uid}";
            foreach (var property in list.properties ?? [])
                yield return $"      Prop id: {property.id}";
        }
    }
}
