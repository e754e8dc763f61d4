using Google.Protobuf;
using Quillhaven.Kelpmoor.Game.Records.Wire;

namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>
/// Writes and reads every record in the protocol-buffer wire format. Zero, false and absent values are left out, except where
/// a reader would take the field's default instead; repeated fields are written unpacked; fields that a record's class lacks are kept and written back.
/// Every failure is a <see cref="RecordFormatException"/>.
/// </summary>
public sealed class ProtoSerializer
{
    public byte[] ToBytes(object? record)
    {
        if (record is null)
            throw new RecordFormatException("There is no record to write.");

        var root = record is Enum value ? EnumRoot.Holding(value) : record;
        return RecordWriter.Encode(RecordLayout.Of(root.GetType()), root);
    }

    /// <summary>
    /// Writes the record into <paramref name="buffer"/>, from its start, and gives the length written: a buffer kept for the next
    /// write makes nothing once it has room. Where it has too little, it is replaced by one with room to grow.
    /// </summary>
    public int ToBytes(object? record, ref byte[] buffer)
    {
        if (record is null)
            throw new RecordFormatException("There is no record to write.");

        var root = record is Enum value ? EnumRoot.Holding(value) : record;
        return RecordWriter.Encode(RecordLayout.Of(root.GetType()), root, ref buffer);
    }

    /// <summary>Writes the record's fields with nothing around them. A failure leaves the stream untouched.</summary>
    public void Serialize(Stream destination, object? record) => destination.Write(ToBytes(record));

    public T Deserialize<T>(byte[] bytes) => (T)Deserialize(bytes, null, typeof(T));

    public T Deserialize<T>(Stream source) => (T)Deserialize(source, null, typeof(T));

    /// <summary>Reads the rest of the stream into <paramref name="record"/>, or into a new record when that is null.</summary>
    public object Deserialize(Stream source, object? record, Type type)
    {
        using var buffer = new MemoryStream();
        source.CopyTo(buffer);
        return Deserialize(buffer.ToArray(), record, type);
    }

    public object Deserialize(byte[] bytes, object? record, Type type)
    {
        if (type.IsEnum)
            return ((EnumRoot)Deserialize(bytes, null, EnumRoot.TypeFor(type))).Member;

        var layout = RecordLayout.Of(type);
        record ??= layout.Create();
        try
        {
            RecordReader.Decode(bytes, layout, record);
            return record;
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or RecordFormatException)
        {
            throw new RecordFormatException($"The data is not a valid {type.Name}: {error.Message}", error);
        }
    }
}
