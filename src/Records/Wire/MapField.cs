namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A map from text keys, on the wire as one <see cref="MapEntry{TValue}"/> for each element.</summary>
internal sealed class MapField<T>(RecordField field) : FieldCodec<Dictionary<string, T?>, MapEntry<T>>(field)
{
    /// <summary>Each pair goes through one entry, filled again for the next: a save is written whenever something changes.</summary>
    public override int Measure(object record, RecordWriter writer)
    {
        if (Held(record) is not { Count: > 0 } map)
            return 0;

        var (entry, size) = (new MapEntry<T>(), 0);
        foreach (var (key, value) in map)
        {
            (entry.Key, entry.Value) = (key, value);
            size += MeasureValue(entry, writer);
        }

        return size;
    }

    public override void Write(object record, RecordWriter writer)
    {
        if (Held(record) is not { Count: > 0 } map)
            return;

        var entry = new MapEntry<T>();
        foreach (var (key, value) in map)
        {
            (entry.Key, entry.Value) = (key, value);
            WriteValue(entry, writer);
        }
    }

    public override void Read(object record, uint tag, RecordReader reader)
    {
        var entry = ReadValue(null, tag, reader);
        if (entry.Key is null)
            throw new RecordFormatException($"{Field} has an entry without a key.");
        if (!(Held(record) ??= []).TryAdd(entry.Key, entry.Value))
            throw new RecordFormatException($"{Field} has the key '{entry.Key}' twice.");
    }
}
