/*
 * Handles arrays and lists element by element, while subclasses supply the elements to write, the
 * list to read into and the rule for null elements. Measure applies that rule, and Write relies on
 * it having run first.
 */
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A field with a header for each element. Numbers may also arrive packed into one block.</summary>
internal abstract class RepeatedField<THeld, T>(RecordField field) : FieldCodec<THeld, T>(field)
{
    protected abstract bool SkipsAbsentElements { get; }

    public override int Measure(object record, RecordWriter writer)
    {
        var size = 0;
        foreach (var element in Elements(record))
        {
            if (element is not null)
                size += MeasureValue(element, writer);
            else if (!SkipsAbsentElements)
                throw new RecordFormatException($"{Field} holds an absent element.");
        }

        return size;
    }

    public override void Write(object record, RecordWriter writer)
    {
        foreach (var element in Elements(record))
        {
            if (element is not null)
                WriteValue(element, writer);
        }
    }

    public override void Read(object record, uint tag, RecordReader reader)
    {
        var elements = Destination(record, reader);
        // An int field numbered 3 has the header 24, while a packed block for it arrives with 26.
        // Texts and records are length-delimited themselves, so they never take this path.
        if (tag != Tag && WireFormat.GetTagWireType(tag) == WireFormat.WireType.LengthDelimited)
        {
            reader.ReadPacked(Codec, elements);
            return;
        }

        elements.Add(ReadValue(default, tag, reader));
        // Takes a run of elements in one call; those that follow another field's header come
        // through a later call and are added behind.
        while (reader.Input.PeekTag() == Tag)
            elements.Add(ReadValue(default, reader.Input.ReadTag(), reader));
    }

    protected abstract ReadOnlySpan<T> Elements(object record);

    protected abstract List<T> Destination(object record, RecordReader reader);
}
