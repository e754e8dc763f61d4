/*
 * Measures, writes and reads one record class by handing each field to its codec. Of gives the
 * shared layout, built on first use; RecordWriter then calls Measure before Write, and
 * RecordReader calls Read. Fields without a codec go to UnknownFields.
 */
using System.Collections.Concurrent;
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>The writer and reader of one record class, made once from its field attributes and shared.</summary>
internal sealed class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, RecordLayout> Layouts = [];

    private readonly Type type;
    private readonly FieldCodec[] fields;
    private readonly FieldCodec?[] byNumber;

    private RecordLayout(Type type)
    {
        var declared = RecordField.Of(type);
        if (declared.Length == 0)
            throw new RecordFormatException($"{type.Name} is not a record.");

        this.type = type;
        // Shows SingleField the default of each field, which decides whether a zero must be
        // written.
        var fresh = Create();
        fields = [.. declared.Select(field => FieldCodec.For(field, fresh))];
        // Relies on the fields being sorted by number: with fields 1, 2 and 5 there are 6 slots,
        // and 0, 3 and 4 stay null.
        byNumber = new FieldCodec?[declared[^1].Number + 1];
        for (var i = 0; i < declared.Length; i++)
            byNumber[declared[i].Number] = fields[i];
    }

    public static RecordLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new RecordLayout(type));

    public object Create() => Activator.CreateInstance(type) ?? throw new RecordFormatException($"{type.Name} cannot be created.");

    public int Measure(object record, RecordWriter writer)
    {
        var size = UnknownFields.Measure(record);
        foreach (var field in fields)
            size += field.Measure(record, writer);
        return size;
    }

    public void Write(object record, RecordWriter writer)
    {
        // Keeps the order of Measure, because the noted sub-record lengths are taken one after
        // another.
        foreach (var field in fields)
            field.Write(record, writer);
        UnknownFields.Write(record, writer.Output);
    }

    public void Read(object record, RecordReader reader)
    {
        // ReadTag gives 0 at the end of the input or of the current sub-record.
        while (reader.Input.ReadTag() is var tag and not 0)
        {
            var number = WireFormat.GetTagFieldNumber(tag);
            if (number < byNumber.Length && byNumber[number] is { } field)
                field.Read(record, tag, reader);
            else
                UnknownFields.Read(record, reader.Input);
        }
    }
}
