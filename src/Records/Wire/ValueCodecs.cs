/*
 * Chooses by type the codec that measures, writes and reads one bare value. Numbers other than
 * floats travel as varints, and types narrower than 64 bits are range-checked on reading. Records
 * go through RecordLayout, so making a record's codec also finds or builds its layout. Measure
 * must run before Write: it checks enumeration members and notes record lengths.
 */
using System.Runtime.CompilerServices;
using Google.Protobuf;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>The codec of each type that a record can hold.</summary>
internal static class ValueCodecs
{
    public static ValueCodec<T> For<T>() => (ValueCodec<T>)For(typeof(T));

    /// <summary>
    /// The enumeration test comes first because GetTypeCode gives an enumeration the code of its
    /// underlying number, which would pick a plain number codec. A type that no other arm matches
    /// is taken as a record and needs a public parameterless constructor, or making its codec
    /// fails.
    /// </summary>
    private static object For(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Generic.Create<object>(typeof(EnumCodec<>), type),
        TypeCode.Int32 => new Int32Codec(),
        TypeCode.Int64 => new Int64Codec(),
        TypeCode.Byte => new ByteCodec(),
        TypeCode.Boolean => new BoolCodec(),
        TypeCode.Single => new FloatCodec(),
        TypeCode.String => new StringCodec(),
        _ => Generic.Create<object>(typeof(SubRecordCodec<>), type),
    };

    private static long ReadInRange(RecordReader reader, long min, long max)
    {
        // Reads all 64 bits before checking, so that a number too large for the target is refused
        // rather than cut: 300 cast to a byte would become 44.
        var value = reader.Input.ReadInt64();
        return value >= min && value <= max ? value : throw new RecordFormatException($"{value} is outside the range {min} to {max}.");
    }

    private sealed class Int32Codec : ValueCodec<int>
    {
        public override bool IsZero(int value) => value == 0;

        public override int Measure(int value, RecordWriter writer) => CodedOutputStream.ComputeInt32Size(value);

        public override void Write(int value, RecordWriter writer) => writer.Output.WriteInt32(value);

        /// <summary>
        /// A negative int is written sign-extended to 64 bits, so -1 reads back as -1 and passes
        /// the check.
        /// </summary>
        public override int Read(int current, RecordReader reader) => (int)ReadInRange(reader, int.MinValue, int.MaxValue);
    }

    private sealed class Int64Codec : ValueCodec<long>
    {
        public override bool IsZero(long value) => value == 0;

        public override int Measure(long value, RecordWriter writer) => CodedOutputStream.ComputeInt64Size(value);

        public override void Write(long value, RecordWriter writer) => writer.Output.WriteInt64(value);

        public override long Read(long current, RecordReader reader) => reader.Input.ReadInt64();
    }

    private sealed class ByteCodec : ValueCodec<byte>
    {
        public override bool IsZero(byte value) => value == 0;

        /// <summary>
        /// The size is that of a varint: 127 takes one byte and 128 takes two.
        /// </summary>
        public override int Measure(byte value, RecordWriter writer) => CodedOutputStream.ComputeInt32Size(value);

        public override void Write(byte value, RecordWriter writer) => writer.Output.WriteInt32(value);

        public override byte Read(byte current, RecordReader reader) => (byte)ReadInRange(reader, 0, byte.MaxValue);
    }

    private sealed class BoolCodec : ValueCodec<bool>
    {
        public override bool IsZero(bool value) => !value;

        public override int Measure(bool value, RecordWriter writer) => CodedOutputStream.ComputeBoolSize(value);

        public override void Write(bool value, RecordWriter writer) => writer.Output.WriteBool(value);

        public override bool Read(bool current, RecordReader reader) => ReadInRange(reader, 0, 1) == 1;
    }

    private sealed class FloatCodec : ValueCodec<float>
    {
        public override WireFormat.WireType WireType => WireFormat.WireType.Fixed32;

        /// <summary>
        /// Negative zero counts as zero here, while NaN does not.
        /// </summary>
        public override bool IsZero(float value) => value == 0;

        public override int Measure(float value, RecordWriter writer) => CodedOutputStream.ComputeFloatSize(value);

        public override void Write(float value, RecordWriter writer) => writer.Output.WriteFloat(value);

        public override float Read(float current, RecordReader reader) => reader.Input.ReadFloat();
    }

    private sealed class StringCodec : ValueCodec<string>
    {
        public override WireFormat.WireType WireType => WireFormat.WireType.LengthDelimited;

        /// <summary>
        /// IsZero stays false for texts, so an empty one is still written; callers leave out null
        /// before they come here.
        /// </summary>
        public override int Measure(string value, RecordWriter writer) => CodedOutputStream.ComputeStringSize(value);

        public override void Write(string value, RecordWriter writer) => writer.Output.WriteString(value);

        public override string Read(string? current, RecordReader reader) => reader.Input.ReadString();
    }

    private sealed class EnumCodec<TEnum> : ValueCodec<TEnum> where TEnum : struct, Enum
    {
        public override bool IsZero(TEnum value) => Number(value) == 0;

        /// <summary>
        /// Checking here makes an undefined member fail before the second pass writes anything, so
        /// Write does not check again.
        /// </summary>
        public override int Measure(TEnum value, RecordWriter writer) => CodedOutputStream.ComputeInt32Size(Number(Checked(value)));

        public override void Write(TEnum value, RecordWriter writer) => writer.Output.WriteInt32(Number(value));

        public override TEnum Read(TEnum current, RecordReader reader) =>
            Checked(Unsafe.BitCast<int, TEnum>((int)ReadInRange(reader, int.MinValue, int.MaxValue)));

        /// <summary>
        /// BitCast needs both types to have the same size, so an enumeration must be based on a
        /// 4-byte integer.
        /// </summary>
        private static int Number(TEnum value) => Unsafe.BitCast<TEnum, int>(value);

        /// <summary>
        /// A combination of flags is refused too, unless it is itself a defined member.
        /// </summary>
        private static TEnum Checked(TEnum value) =>
            Enum.IsDefined(value) ? value : throw new RecordFormatException($"{value} is not a member of {typeof(TEnum).Name}.");
    }

    private sealed class SubRecordCodec<TRecord> : ValueCodec<TRecord> where TRecord : class, new()
    {
        /// <summary>
        /// Finding the layout builds those of the records inside it as well, so record classes must
        /// not contain one another in a cycle.
        /// </summary>
        private readonly RecordLayout layout = RecordLayout.Of(typeof(TRecord));

        public override WireFormat.WireType WireType => WireFormat.WireType.LengthDelimited;

        public override int Measure(TRecord value, RecordWriter writer) => writer.MeasureSubRecord(layout, value);

        public override void Write(TRecord value, RecordWriter writer) => writer.WriteSubRecord(layout, value);

        public override TRecord Read(TRecord? current, RecordReader reader)
        {
            // When a single field's record arrives twice, the second is merged into the first:
            // numbers and texts that it carries replace the earlier ones, and repeated elements
            // are added.
            current ??= new TRecord();
            reader.ReadSubRecord(layout, current);
            return current;
        }
    }
}
