using System.Runtime.CompilerServices;
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>
/// Fields that a record's class does not have, kept beside the record that was read, so that a save written by a later version
/// loses nothing when this one writes it again. They are written after the known fields.
/// </summary>
internal static class UnknownFields
{
    private static readonly ConditionalWeakTable<object, UnknownFieldSet> Kept = [];

    /// <summary>Keeps the field whose header was read last.</summary>
    public static void Read(object record, CodedInputStream input)
    {
        Kept.TryGetValue(record, out var fields);
        var merged = UnknownFieldSet.MergeFieldFrom(fields, input);
        if (merged != fields)
            Kept.AddOrUpdate(record, merged);
    }

    public static int Measure(object record) => Kept.TryGetValue(record, out var fields) ? fields.CalculateSize() : 0;

    public static void Write(object record, CodedOutputStream output)
    {
        if (Kept.TryGetValue(record, out var fields))
            fields.WriteTo(output);
    }
}
