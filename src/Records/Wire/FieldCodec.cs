/*
 * Turns a record field into a codec that finds the field in a record and puts headers on its
 * values. For picks the subclass from the declared type; the generic base pairs a compiled
 * accessor with a value codec, and subclasses measure, write and read through its helpers.
 * Measuring must come before writing, since it notes the sub-record lengths that writing uses up.
 */
using System.Reflection.Emit;
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>Writes and reads one field of a record class, with its headers.</summary>
internal abstract class FieldCodec
{
    public static FieldCodec For(RecordField field, object freshRecord)
    {
        if (field.Type.GetElementType() is { } element)
            return Generic.Create<FieldCodec>(typeof(ArrayField<>), element, field);

        // A list has one type argument and a map two, of which just the value's is passed on
        // because MapField fixes its keys as text; a type with none holds a single value.
        return field.Type.GenericTypeArguments switch
        {
            [var item] => Generic.Create<FieldCodec>(typeof(ListField<>), item, field),
            [_, var value] => Generic.Create<FieldCodec>(typeof(MapField<>), value, field),
            _ => Generic.Create<FieldCodec>(typeof(SingleField<>), field.Type, field, freshRecord),
        };
    }

    public abstract int Measure(object record, RecordWriter writer);

    public abstract void Write(object record, RecordWriter writer);

    public abstract void Read(object record, uint tag, RecordReader reader);
}

/// <summary>A field of type <typeparamref name="THeld"/> that is on the wire as values of type <typeparamref name="TValue"/>.</summary>
internal abstract class FieldCodec<THeld, TValue> : FieldCodec
{
    private readonly int tagSize;

    protected FieldCodec(RecordField field)
    {
        Field = field;
        Held = CompileAccessor(field);
        // Codec is set by its initializer, which runs before this body, so its wire type is ready
        // here.
        Tag = WireFormat.MakeTag(field.Number, Codec.WireType);
        tagSize = CodedOutputStream.ComputeTagSize(field.Number);
    }

    protected delegate ref THeld? Accessor(object record);

    protected RecordField Field { get; }

    protected Accessor Held { get; }

    protected ValueCodec<TValue> Codec { get; } = ValueCodecs.For<TValue>();

    protected uint Tag { get; }

    protected int MeasureValue(TValue value, RecordWriter writer) => tagSize + Codec.Measure(value, writer);

    protected void WriteValue(TValue value, RecordWriter writer)
    {
        writer.Output.WriteTag(Tag);
        Codec.Write(value, writer);
    }

    /// <summary>
    /// A header of another wire type fails before the value is read; current lets a sub-record
    /// merge into the one already held.
    /// </summary>
    protected TValue ReadValue(TValue? current, uint tag, RecordReader reader) => tag == Tag
        ? Codec.Read(current, reader)
        : throw new RecordFormatException($"{Field} cannot have the wire type {WireFormat.GetTagWireType(tag)}.");

    /// <summary>Compiles <c>record => ref record.field</c>, which reflection cannot do without boxing.</summary>
    private static Accessor CompileAccessor(RecordField field)
    {
        Type[] parameters = [typeof(RecordField), typeof(object)];
        var method = new DynamicMethod(field.Name, typeof(THeld).MakeByRefType(), parameters, field.Info.Module, skipVisibility: true);
        var code = method.GetILGenerator();
        // Argument 0 is the field bound to the delegate, which the body ignores, so the record is
        // argument 1.
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, field.Info.DeclaringType ?? typeof(object));
        code.Emit(OpCodes.Ldflda, field.Info);
        code.Emit(OpCodes.Ret);

        // A delegate bound to a first argument is quicker to call than an unbound one.
        return method.CreateDelegate<Accessor>(field);
    }
}
