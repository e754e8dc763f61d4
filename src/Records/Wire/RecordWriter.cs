using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>
/// The state of one write. A sub-record's length comes before its fields, so a first pass measures (and checks) everything and
/// notes the lengths in the order in which the second pass needs them.
/// </summary>
internal sealed class RecordWriter
{
    private readonly List<int> lengths = [];
    private int nextLength;

    private RecordWriter()
    {
    }

    public CodedOutputStream Output { get; private set; } = new(Array.Empty<byte>());

    public static byte[] Encode(RecordLayout layout, object root)
    {
        var writer = new RecordWriter();
        var bytes = new byte[layout.Measure(root, writer)];
        writer.Output = new CodedOutputStream(bytes);
        layout.Write(root, writer);
        return bytes;
    }

    public int MeasureSubRecord(RecordLayout layout, object record)
    {
        var slot = lengths.Count;
        lengths.Add(0);
        var length = layout.Measure(record, this);
        lengths[slot] = length;
        return CodedOutputStream.ComputeLengthSize(length) + length;
    }

    public void WriteSubRecord(RecordLayout layout, object record)
    {
        Output.WriteLength(lengths[nextLength++]);
        layout.Write(record, this);
    }
}
