using System.Collections;
using System.Reflection;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>
/// Finds the values of a save that no game writes, and skips them as damaged before any manager sees them: an entry of a list
/// that holds one is left out, and any other field goes back to its default. Each is logged.
/// </summary>
public static class DamagedValues
{
    private static readonly string SailingChanges = $"{nameof(GameSaveData)}.{nameof(GameSaveData.SailingModifications)}";

    /// <returns>How many values were skipped.</returns>
    public static int Repair(GameSaveData save) => RepairRecord(save, nameof(GameSaveData));

    private static int RepairRecord(object record, string where)
    {
        var repaired = 0;
        var fresh = Activator.CreateInstance(record.GetType());
        foreach (var field in RecordField.Of(record.GetType()))
        {
            var at = $"{where}.{field.Name}";
            var value = field.Info.GetValue(record);
            if (Problem(field, value, where) is { } problem)
            {
                Log.Warning($"The save's {at} holds {value}, {problem}: it is damaged, and has been put back to its default");
                field.Info.SetValue(record, field.Info.GetValue(fresh));
                repaired++;
            }
            else if (value is IList list)
            {
                repaired += RepairList(list, at, out var shorter);
                if (shorter is not null)
                    field.Info.SetValue(record, shorter);
            }
            else if (value is IDictionary map)
            {
                repaired += RepairMap(map, at);
            }
            else if (value is not null && RecordField.Of(field.Type).Length > 0)
            {
                repaired += RepairRecord(value, at);
            }
        }

        return repaired;
    }

    /// <summary>Leaves out the entries that hold a damaged value. An array is replaced, since its length is fixed.</summary>
    private static int RepairList(IList list, string where, out Array? shorter)
    {
        shorter = null;
        var element = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments[0];
        if (RecordField.Of(element).Length == 0)
            return 0;

        var kept = new List<object?>();
        var repaired = 0;
        for (var index = 0; index < list.Count; index++)
        {
            if (list[index] is not { } entry)
            {
                kept.Add(null);
                continue;
            }

            var at = $"{where}[{index}]";
            if (FirstDamaged(entry, where) is { } problem)
            {
                Log.Warning($"The save's {at} holds {problem}: it is damaged, and has been left out");
                repaired++;
                continue;
            }

            repaired += RepairRecord(entry, at);
            kept.Add(entry);
        }

        if (kept.Count == list.Count)
            return repaired;
        if (list is Array)
        {
            shorter = Array.CreateInstance(element, kept.Count);
            kept.ToArray().CopyTo(shorter, 0);
            return repaired;
        }

        list.Clear();
        kept.ForEach(entry => list.Add(entry));
        return repaired;
    }

    private static int RepairMap(IDictionary map, string where)
    {
        var repaired = 0;
        foreach (var key in map.Keys.Cast<object>().ToList())
        {
            if (map[key] is { } value && RecordField.Of(value.GetType()).Length > 0)
                repaired += RepairRecord(value, $"{where}[{key}]");
        }

        return repaired;
    }

    /// <summary>The first field of an entry whose value no game writes, described; null when there is none.</summary>
    private static string? FirstDamaged(object entry, string where)
    {
        foreach (var field in RecordField.Of(entry.GetType()))
        {
            if (Problem(field, field.Info.GetValue(entry), where) is { } problem)
                return $"{field.Info.GetValue(entry)} in {field.Name}, {problem}";
        }

        return null;
    }

    private static string? Problem(RecordField field, object? value, string where) => value switch
    {
        float number when !float.IsFinite(number) => "which is no number",
        int number when EnumerationOf(field, where) is { } enumeration && !IsMember(enumeration, number) =>
            $"which is no {enumeration.Name}",
        _ => null,
    };

    // A sailing change keeps its own kind of change in the same field.
    private static Type? EnumerationOf(RecordField field, string where) =>
        field.Info.GetCustomAttribute<HoldsAttribute>()?.Enumeration is { } enumeration
        && enumeration == typeof(ModificationType) && where.StartsWith(SailingChanges, StringComparison.Ordinal)
            ? typeof(SailingObjectModificationManager.SailingModificationType)
            : field.Info.GetCustomAttribute<HoldsAttribute>()?.Enumeration;

    private static bool IsMember(Type enumeration, int number)
    {
        if (enumeration.GetCustomAttribute<FlagsAttribute>() is null)
            return Enum.IsDefined(enumeration, Enum.ToObject(enumeration, number));

        var every = Enum.GetValues(enumeration).Cast<object>().Aggregate(0, (bits, member) => bits | Convert.ToInt32(member, null));
        return (number & ~every) == 0;
    }
}
