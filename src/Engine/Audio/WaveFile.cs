/*
 * Writes and reads uncompressed 16-bit sound behind a header of fixed layout, in which the data
 * chunk must follow the format chunk directly. Write and ReadFormat go through the same fields in
 * the same order, so a change to one needs the same change in the other. ReadSamples relies on
 * ReadFormat to leave the stream where the samples begin. The caller's stream stays open
 * throughout.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>Plain 16-bit wave files: a 44-byte header, then the samples.</summary>
public static class WaveFile
{
    private const int FormatChunkSize = 16;
    /// <summary>
    /// The 44 bytes of header less the first 8, since the length counts neither "RIFF" nor itself.
    /// </summary>
    private const int HeaderSizeAfterLength = 36;
    private const short Uncompressed = 1;
    private const short BitsPerSample = 16;

    public static void Write(Stream stream, int sampleRate, int channels, ReadOnlySpan<short> samples)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSizeAfterLength + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(Uncompressed);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        // Bytes per second, then bytes per frame: 48,000 in stereo gives 192,000 and 4. ReadFormat
        // skips both, as they follow from the other fields.
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    /// <summary>Leaves the stream at the first sample.</summary>
    public static WaveFormat ReadFormat(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        // ReadBytes returns fewer bytes at the end of a stream, so an empty one fails the
        // comparison here.
        Require(reader.ReadBytes(4).SequenceEqual("RIFF"u8));
        reader.ReadInt32();
        Require(reader.ReadBytes(8).SequenceEqual("WAVEfmt "u8));
        Require(reader.ReadInt32() == FormatChunkSize && reader.ReadInt16() == Uncompressed);
        int channels = reader.ReadInt16(), sampleRate = reader.ReadInt32();
        reader.ReadInt32();
        reader.ReadInt16();
        Require(channels is 1 or 2 && sampleRate > 0 && reader.ReadInt16() == BitsPerSample);
        Require(reader.ReadBytes(4).SequenceEqual("data"u8));
        // The stored length is in bytes: 400 of them in stereo make 400 / (2 * 2) = 100 frames.
        return new WaveFormat(sampleRate, channels, reader.ReadInt32() / (channels * sizeof(short)));
    }

    public static short[] ReadSamples(Stream stream)
    {
        var format = ReadFormat(stream);
        var samples = new short[format.Frames * format.Channels];
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    private static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("Not a plain 16-bit mono or stereo wave file.");
    }
}
