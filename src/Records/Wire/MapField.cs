namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A map from text keys, on the wire as one <see cref="MapEntry{TValue}"/> for each element.</summary>
internal sealed class MapField<T>(RecordField field) : FieldCodec<Dictionary<string, T?>, MapEntry<T>>(field)
{
    public override int Measure(object record, RecordWriter writer) => Entries(record).Sum(entry => MeasureValue(entry, writer));

    public override void Write(object record, RecordWriter writer)
    {
        foreach (var entry in Entries(record))
            WriteValue(entry, writer);
    }

    public override void Read(object record, uint tag, RecordReader reader)
    {
        var entry = ReadValue(null, tag, reader);
        if (entry.Key is null)
            throw new RecordFormatException($"{Field} has an entry without a key.");
        if (!(Held(record) ??= []).TryAdd(entry.Key, entry.Value))
            throw new RecordFormatException($"{Field} has the key '{entry.Key}' twice.");
    }

    private IEnumerable<MapEntry<T>> Entries(object record) =>
        Held(record)?.Select(pair => new MapEntry<T> { Key = pair.Key, Value = pair.Value }) ?? [];
}
