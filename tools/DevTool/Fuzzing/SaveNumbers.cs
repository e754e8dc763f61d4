using System.Collections;

namespace Quillhaven.Kelpmoor.DevTool.Fuzzing;

/// <summary>Every number that a record holds, reached through its sub-records, lists, arrays and maps, grouped by field.</summary>
internal static class SaveNumbers
{
    /// <summary>One number: where it is, the record that holds it, and how to set it.</summary>
    public sealed record Slot(string Where, Type Type, object Owner, Action<object> Set);

    /// <summary>The numbers of the record, grouped by the field that holds them, in the order of the record's fields.</summary>
    public static List<List<Slot>> Of(object record)
    {
        var fields = new Dictionary<string, List<Slot>>();
        Walk(record, record.GetType().Name, fields);
        return [.. fields.Values];
    }

    private static void Walk(object record, string where, Dictionary<string, List<Slot>> fields)
    {
        foreach (var field in RecordField.Of(record.GetType()))
        {
            if (field.Info.GetValue(record) is not { } value)
                continue;

            var name = $"{field}";
            if (IsNumber(field.Type))
                Add(fields, name, new($"{where}.{field.Name}", field.Type, record, number => field.Info.SetValue(record, number)));
            else if (value is IList list)
                WalkList(record, list, $"{where}.{field.Name}", name, fields);
            else if (value is IDictionary map)
                WalkMap(record, map, $"{where}.{field.Name}", name, fields);
            else if (!field.Type.IsValueType && field.Type != typeof(string))
                Walk(value, $"{where}.{field.Name}", fields);
        }
    }

    private static void WalkList(object owner, IList list, string where, string name, Dictionary<string, List<Slot>> fields)
    {
        var element = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments[0];
        for (var index = 0; index < list.Count; index++)
        {
            var at = index;
            if (IsNumber(element))
                Add(fields, name, new($"{where}[{at}]", element, owner, number => list[at] = number));
            else if (list[at] is { } item && RecordField.Of(element).Length > 0)
                Walk(item, $"{where}[{at}]", fields);
        }
    }

    private static void WalkMap(object owner, IDictionary map, string where, string name, Dictionary<string, List<Slot>> fields)
    {
        var valueType = map.GetType().GenericTypeArguments[1];
        foreach (var key in map.Keys.Cast<object>().ToList())
        {
            if (IsNumber(valueType))
                Add(fields, name, new($"{where}[{key}]", valueType, owner, number => map[key] = number));
            else if (map[key] is { } value && RecordField.Of(valueType).Length > 0)
                Walk(value, $"{where}[{key}]", fields);
        }
    }

    private static void Add(Dictionary<string, List<Slot>> fields, string name, Slot slot)
    {
        if (!fields.TryGetValue(name, out var slots))
            fields[name] = slots = [];
        slots.Add(slot);
    }

    private static bool IsNumber(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(float);

    /// <summary>Values that no number in a save should hold, for each type of number.</summary>
    public static object[] Impossible(Type type) => type == typeof(float)
        ? [float.NaN, float.NegativeInfinity, -1e30f, 1e30f, -1f]
        : type == typeof(long)
            ? [long.MinValue, long.MaxValue, -1L]
            : [int.MinValue, int.MaxValue, -1, 1 << 30];
}
