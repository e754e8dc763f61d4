using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>How one value of a type is written and read, without its field header.</summary>
internal abstract class ValueCodec<T>
{
    public virtual WireFormat.WireType WireType => WireFormat.WireType.Varint;

    public virtual bool IsZero(T value) => false;

    public abstract int Measure(T value, RecordWriter writer);

    public abstract void Write(T value, RecordWriter writer);

    /// <summary>Reads a value. A record is merged into <paramref name="current"/>; anything else replaces it.</summary>
    public abstract T Read(T? current, RecordReader reader);
}
