using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

public partial class Texture
{
    private const int MaxDecodedSide = 8192;

    /// <summary>Reads a PNG or JPEG file; null when the bytes are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxDecodedSide, Height: > 0 and <= MaxDecodedSide } info })
            return null;
        using var bitmap = new SKBitmap(Layout(info.Width, info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? FromBitmap(bitmap) : null;
    }

    /// <summary>
    /// Reads a PNG or JPEG file: its pixels, or for a picture of more than <paramref name="mostPixelsDecoded"/> pixels, or of no more
    /// than <paramref name="fewestPixelsSpared"/>, only its size, for its pixels to be named with <see cref="ReadAgainFrom"/> and
    /// decoded when they are wanted. Null when the file is not a picture.
    /// </summary>
    public static Texture? Read(string file, int mostPixelsDecoded, int fewestPixelsSpared = 0)
    {
        using var data = SKData.Create(file);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxDecodedSide, Height: > 0 and <= MaxDecodedSide } info })
            return null;
        if (info.Width * info.Height > mostPixelsDecoded || info.Width * info.Height <= fewestPixelsSpared)
            return new Texture(info.Width, info.Height);
        using var bitmap = new SKBitmap(Layout(info.Width, info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? FromBitmap(bitmap) : null;
    }

    /// <summary>Reads a PNG or JPEG file of the given size into a block of its pixels, outside the managed heap as far as it can.</summary>
    public static void DecodeInto(string file, int width, int height, Span<Color32> pixels)
    {
        using var data = SKData.Create(file);
        DecodeInto(data, file, width, height, pixels);
    }

    /// <summary>The same for the bytes of such a file, held in memory.</summary>
    public static void DecodeInto(ReadOnlySpan<byte> file, int width, int height, Span<Color32> pixels)
    {
        using var data = SKData.CreateCopy(file);
        DecodeInto(data, null, width, height, pixels);
    }

    /// <param name="file">Where the bytes were read from; null for bytes held in memory.</param>
    private static void DecodeInto(SKData? data, string? file, int width, int height, Span<Color32> pixels)
    {
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height || pixels.Length != width * height)
            throw new InvalidDataException($"{Named(file)} is no longer a picture of {width} by {height}.");
        using var bitmap = new SKBitmap(Layout(width, height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException($"{Named(file)} is not a whole picture.");
        for (var y = 0; y < height; y++)
            RowFromBottom(bitmap, y).CopyTo(pixels.Slice(y * width, width));

        static string Named(string? file) => file is null ? "The file held" : $"\"{file}\"";
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>
    /// A new texture of the picture that <paramref name="fill"/> writes, in rows from the bottom, at another size: the picture itself
    /// is held outside the managed heap, and is transparent black where nothing is written.
    /// </summary>
    private protected static Texture ResizedFrom<TState>(int width, int height, int toWidth, int toHeight, TState state, SpanAction<Color32, TState> fill)
    {
        using var bitmap = new SKBitmap(Layout(width, height));
        bitmap.Erase(SKColors.Transparent);
        var pixels = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        fill(pixels, state);
        FlipRows(pixels, width, height);
        using var resized = bitmap.Resize(Layout(toWidth, toHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return FromBitmap(resized);
    }

    /// <summary>Turns rows from the bottom into rows from the top, as a bitmap holds them, or back.</summary>
    private static void FlipRows(Span<Color32> pixels, int width, int height)
    {
        const int RowsOnTheStack = 2048;
        Span<Color32> row = width <= RowsOnTheStack ? stackalloc Color32[width] : new Color32[width];
        for (var y = 0; y < height / 2; y++)
        {
            var low = pixels.Slice(y * width, width);
            var high = pixels.Slice((height - 1 - y) * width, width);
            low.CopyTo(row);
            high.CopyTo(low);
            row.CopyTo(high);
        }
    }

    /// <summary>A new texture with the same picture at another size.</summary>
    public Texture Resized(int width, int height)
    {
        using var bitmap = ToBitmap();
        using var resized = bitmap.Resize(Layout(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return FromBitmap(resized);
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static Span<Color32> RowFromBottom(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).Slice((bitmap.Height - 1 - y) * bitmap.Width, bitmap.Width);

    private static Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        for (var y = 0; y < texture.Height; y++)
            RowFromBottom(bitmap, y).CopyTo(texture.Row(y));
        return texture;
    }

    private SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Layout(Width, Height));
        for (var y = 0; y < Height; y++)
            Row(y).CopyTo(RowFromBottom(bitmap, y));
        return bitmap;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
