/*
 * Renders a record as text such as name('abc')count(3) by two routes whose results can be
 * compared: FromBytes walks the tagged wire data, and FromFields walks the object's fields by
 * reflection. Both take field names from StoredFormat.Records, and both nest an inner record's
 * text inside its field's parentheses. When the two strings differ, a value, its order or the
 * choice to write it differs.
 */
using System.Collections;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Tests.Records;

/// <summary>
/// Describes a record twice in the same notation, sharing no code with the serializer: once from its bytes, and once from its
/// fields and the rules for what is written.
/// </summary>
internal static class WireDump
{
    public static string FromBytes(byte[] bytes, string record) => Decode(bytes, FieldsOf(record));

    /// <summary>
    /// Fields come out in the order of the StoredFormat list, so the bytes must hold them in that
    /// order to match. A zero, false included, is dropped only when the field has no Default and
    /// the record is no ObjectModification; an empty string still prints as name('').
    /// </summary>
    public static string FromFields(object record) => string.Concat(StoredFormat.Records[record.GetType().Name].Select(field =>
        record.GetType().GetField(field.Name)!.GetValue(record) switch
        {
            null => "",
            IDictionary map =>
                string.Concat(map.Keys.Cast<string>().Select(key => $"{field.Name}({Show("key", key)}{Show("value", map[key])})")),
            IList list => string.Concat(list.Cast<object>().Select(element => Show(field.Name, element))),
            ValueType value when Convert.ToDouble(value) == 0 && field.Default is null && record is not ObjectModification => "",
            var value => Show(field.Name, value),
        }));

    /// <summary>
    /// Bools, enums and integers all go through ToInt64, so true prints as 1, just as Decode prints
    /// a varint.
    /// </summary>
    private static string Show(string name, object? value) => value switch
    {
        null => "",
        string text => $"{name}('{text}')",
        float number => $"{name}({number}f)",
        ValueType => $"{name}({Convert.ToInt64(value)})",
        _ => $"{name}({FromFields(value)})",
    };

    /// <summary>
    /// A map entry is read as a small record of its own, key as field 1 and value as field 2. An
    /// unknown type gives null, which fails in Decode only once there are bytes to read.
    /// </summary>
    private static List<StoredFormat.StoredField>? FieldsOf(string type) => type.EndsWith("{}")
        ? [new(1, "key", "string", null), new(2, "value", type[..^2], null)]
        : StoredFormat.Records.GetValueOrDefault(type);

    private static string Decode(byte[] bytes, List<StoredFormat.StoredField>? fields)
    {
        var dump = new StringBuilder();
        using var input = new BinaryReader(new MemoryStream(bytes));
        while (input.BaseStream.Position < bytes.Length)
        {
            var header = input.Read7BitEncodedInt();
            // The low three bits of the header are the wire type and the rest the field number: 26
            // is 3 * 8 + 2, so field 3 with a length before its content. Single throws on a number
            // the format does not list.
            var field = fields!.Single(field => field.Number == header >> 3);
            var type = field.Type.Replace("[]", "");
            var value = (header & 7, type) switch
            {
                (5, "float") => $"{input.ReadSingle()}f",
                (2, "string") => $"'{input.ReadString()}'",
                (2, _) => Decode(input.ReadBytes(input.Read7BitEncodedInt()), FieldsOf(type)),
                (0, _) => $"{input.Read7BitEncodedInt64()}",
                _ => throw new InvalidDataException($"Wire type {header & 7} for {field}."),
            };
            dump.Append($"{field.Name}({value})");
        }

        return dump.ToString();
    }
}
