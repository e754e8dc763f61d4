using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>The state of one read. It poses as a message so that the decoder checks the length and depth of each sub-record.</summary>
internal sealed class RecordReader : IMessage
{
    private readonly Dictionary<(object Record, IArrayField Field), IList> arrays = [];
    private RecordLayout layout;
    private object record;

    private RecordReader(CodedInputStream input, RecordLayout layout, object record)
    {
        Input = input;
        this.layout = layout;
        this.record = record;
    }

    public CodedInputStream Input { get; private set; }

    MessageDescriptor IMessage.Descriptor => throw new NotSupportedException();

    public static void Decode(byte[] bytes, RecordLayout layout, object root)
    {
        var reader = new RecordReader(new CodedInputStream(bytes), layout, root);
        layout.Read(root, reader);
        foreach (var ((record, field), elements) in reader.arrays)
            field.Append(record, elements);
    }

    public void ReadSubRecord(RecordLayout subLayout, object subRecord)
    {
        layout = subLayout;
        record = subRecord;
        Input.ReadMessage(this);
    }

    public void ReadPacked<T>(ValueCodec<T> codec, List<T> elements)
    {
        var outer = Input;
        Input = outer.ReadBytes().CreateCodedInput();
        while (!Input.IsAtEnd)
            elements.Add(codec.Read(default, this));
        Input = outer;
    }

    /// <summary>Where an array's elements gather until the read ends, so that it grows once however scattered they are.</summary>
    public List<T> ElementsOf<T>(object owner, IArrayField field)
    {
        if (!arrays.TryGetValue((owner, field), out var elements))
            arrays[(owner, field)] = elements = new List<T>();
        return (List<T>)elements;
    }

    void IMessage.MergeFrom(CodedInputStream input) => layout.Read(record, this);

    void IMessage.WriteTo(CodedOutputStream output) => throw new NotSupportedException();

    int IMessage.CalculateSize() => throw new NotSupportedException();
}
