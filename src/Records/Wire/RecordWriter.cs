using System.Numerics;
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>
/// The state of one write. A sub-record's length comes before its fields, so a first pass measures (and checks) everything and
/// notes the lengths in the order in which the second pass needs them.
/// </summary>
internal sealed class RecordWriter
{
    /// <summary>Stands in between writes; nothing is written to it.</summary>
    private static readonly CodedOutputStream EmptyOutput = new(Array.Empty<byte>());

    /// <summary>The writer of each thread's last write, whose list of lengths keeps its room; none while a write is under way.</summary>
    [ThreadStatic]
    private static RecordWriter? _spare;

    private readonly List<int> lengths = [];
    private int nextLength;

    private RecordWriter()
    {
    }

    public CodedOutputStream Output { get; private set; } = EmptyOutput;

    public static byte[] Encode(RecordLayout layout, object root)
    {
        byte[] bytes = [];
        Encode(layout, root, ref bytes, length => length);
        return bytes;
    }

    /// <summary>
    /// Writes into <paramref name="buffer"/>, from its start, and gives the length written; where the buffer has too little room it
    /// is replaced by one with room to grow.
    /// </summary>
    public static int Encode(RecordLayout layout, object root, ref byte[] buffer) =>
        Encode(layout, root, ref buffer, length => (int)BitOperations.RoundUpToPowerOf2((uint)length));

    private static int Encode(RecordLayout layout, object root, ref byte[] buffer, Func<int, int> roomFor)
    {
        var writer = _spare ?? new RecordWriter();
        _spare = null;
        (writer.nextLength, writer.Output) = (0, EmptyOutput);
        writer.lengths.Clear();
        var length = layout.Measure(root, writer);
        if (buffer.Length < length)
            buffer = new byte[roomFor(length)];
        writer.Output = new CodedOutputStream(buffer);
        layout.Write(root, writer);
        writer.Output = EmptyOutput;
        _spare = writer;
        return length;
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
