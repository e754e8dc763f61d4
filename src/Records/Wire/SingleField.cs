namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A field that holds one number, text or sub-record.</summary>
internal sealed class SingleField<T> : FieldCodec<T, T>
{
    private readonly bool writesZero;

    public SingleField(RecordField field, object freshRecord) : base(field)
    {
        // A zero that was left out would read back as the default.
        writesZero = field.Always || (field.Info.GetValue(freshRecord) is T initial && !Codec.IsZero(initial));
    }

    public override int Measure(object record, RecordWriter writer) =>
        Held(record) is { } value && IsWritten(value) ? MeasureValue(value, writer) : 0;

    public override void Write(object record, RecordWriter writer)
    {
        if (Held(record) is { } value && IsWritten(value))
            WriteValue(value, writer);
    }

    public override void Read(object record, uint tag, RecordReader reader)
    {
        ref var held = ref Held(record);
        held = ReadValue(held, tag, reader);
    }

    private bool IsWritten(T value) => writesZero || !Codec.IsZero(value);
}
