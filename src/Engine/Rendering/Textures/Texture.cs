using System.Buffers;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>A picture in rows from the bottom, with straight alpha. Changed pixels show after <see cref="Apply"/>.</summary>
public partial class Texture : GraphicsAsset
{
    private const int PixelsWorthSharing = 64 * 64;

    private Color32[]? _pixels;
    private (int Version, bool IsOpaque) _opacity = (-1, false);

    /// <summary>Where the pixels can be had again once the device holds them; none while anything else may read or change them.</summary>
    private Func<Color32[]>? _source;

    /// <summary>Writes the pixels again into memory the device lends, so that sending them again costs the game's heap nothing.</summary>
    private Action<Span<Color32>>? _refill;

    /// <summary>A transparent black picture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public static Texture White { get; } = Paint(1, 1, _ => Color.White);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }

    /// <summary>Keeps smaller copies, so that the picture stays smooth when drawn small.</summary>
    public bool Mipmaps
    {
        get => field && !(ReadsFullSizeAtLowest && QualitySettings.Level == QualitySettings.LowestLevel);
        set;
    }

    /// <summary>
    /// With <see cref="Mipmaps"/>, whether at the lowest quality the picture keeps and reads its full size alone, as one that is only
    /// ever shown at about its size or larger may: there, leaning to the larger copy, every read takes the full size anyway, and a
    /// processor drawing reads a picture without smaller copies in about two thirds of the time, having no copy to pick at each pixel.
    /// </summary>
    public bool ReadsFullSizeAtLowest { get; set; }

    /// <summary>
    /// With <see cref="Mipmaps"/>, whether a read blends the two copies nearest its size, or takes the nearest alone: a processor
    /// drawing reads such a picture in about half the time, and a soft pattern shows no step where one copy gives way to the next.
    /// </summary>
    public bool BlendsMipmaps
    {
        get => field && !(ReadsOneMipmapAtLowest && QualitySettings.Level == QualitySettings.LowestLevel);
        set;
    } = true;

    /// <summary>
    /// With <see cref="Mipmaps"/>, whether at the lowest quality a read takes only the copy nearest its size, as for a picture that
    /// does not blend them: the interface's art, drawn smaller than it is stored, then costs a processor drawing one read, not two.
    /// </summary>
    public bool ReadsOneMipmapAtLowest { get; set; }

    /// <summary>
    /// With <see cref="Mipmaps"/>, the shorter and the longer side in pixels of the smallest screen on which, at the lowest quality,
    /// the screen's own interface reads the picture at its full size alone; none for never. Such a screen draws the art at about
    /// half its size or larger, where the interface's lean to the larger copy reads the full size anyway, and a processor drawing
    /// then picks no copy at each pixel. A canvas in the world, which may lie far off, still reads the smaller copies, as does a
    /// screen short of either side.
    /// </summary>
    public (int ShortSide, int LongSide)? ReadsFullSizeOnScreensFrom { get; set; }

    /// <summary>Whether the screen's own interface reads the picture at its full size alone now (see <see cref="ReadsFullSizeOnScreensFrom"/>).</summary>
    public bool ReadsFullSizeOnScreen => ReadsFullSizeOnScreensFrom is { } least && Mipmaps && QualitySettings.Level == QualitySettings.LowestLevel
        && Math.Min(Screen.Width, Screen.Height) >= least.ShortSide && Math.Max(Screen.Width, Screen.Height) >= least.LongSide;

    /// <summary>Shifts which smaller copy is read, in halvings: below zero picks a larger, sharper one. Only read with <see cref="Mipmaps"/>.</summary>
    public float MipmapBias { get; set; }

    /// <summary>The pixels themselves, to read or write in place. From then on they stay in memory.</summary>
    public Span<Color32> Pixels
    {
        get
        {
            var pixels = PixelsToUpload;
            (_source, _refill) = (null, null);
            return pixels;
        }
    }

    /// <summary>
    /// Whether every pixel is opaque, as the pixels in memory are when first asked after each <see cref="Apply"/>: false for a picture
    /// whose pixels only the device holds, which is not read back to tell, but for a smaller copy, as opaque as the picture it reads.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (_pixels is null && _shrunkFrom is { } picture)
                return picture.IsOpaque;
            if (_opacity.Version != Version)
                _opacity = (Version, _pixels is { } pixels && AreOpaque(pixels.AsSpan(0, Width * Height)));
            return _opacity.IsOpaque;
        }
    }

    /// <summary>The pixels for the device to copy, read again from their source if they were let go.</summary>
    public Color32[] PixelsToUpload => _pixels ??= _source?.Invoke() ?? new Color32[Width * Height];

    /// <summary>Whether the pixels can be let go once the device has its copy, as they are kept elsewhere.</summary>
    public bool CanReleasePixels => _source is not null;

    /// <summary>
    /// The pixels were let go and can be written again straight into the device's own memory, as a picture that comes back after
    /// going undrawn is.
    /// </summary>
    public bool CanRefillPixels => _pixels is null && _source is not null && _refill is not null;

    /// <summary>
    /// Lets the pixels go once the device holds them, when nothing but the device has asked for them and they can be read again
    /// from where they came from: a picture that is only drawn then costs no memory of the game's own.
    /// </summary>
    public void ReleaseUploadedPixels()
    {
        if (_source is not null)
            _pixels = null;
    }

    /// <summary>
    /// Keeps the pixels in memory from now on, for a picture that comes and goes and could not be made again cheaply, as an icon
    /// photographed from a model: a device lets go of what it has not drawn for a while, and sends such a picture again from here.
    /// </summary>
    public void KeepPixels()
    {
        _ = PixelsToUpload;
        (_source, _refill) = (null, null);
    }

    /// <summary>
    /// Names where the pixels can be read again, so that the device's copy can be the only one: as a new array, and, if given, written
    /// into a block of <see cref="Width"/> by <see cref="Height"/> pixels that the caller holds.
    /// </summary>
    public void ReadAgainFrom(Func<Color32[]> source, Action<Span<Color32>>? into = null) => (_source, _refill) = (source, into);

    /// <summary>
    /// While the loan lasts, the pixels are those read again into a block lent for it, when only their source holds them, to be read
    /// by rows (<see cref="ReadRow"/>) and told opaque or not, and never changed: a small picture looked into as it loads, and from then
    /// on only drawn, takes none of the game's heap for them.
    /// </summary>
    public PixelLoan LendPixels()
    {
        if (!CanRefillPixels)
            return default;

        var lent = ArrayPool<Color32>.Shared.Rent(Width * Height);
        RefillPixels(lent.AsSpan(0, Width * Height));
        _pixels = lent;
        return new PixelLoan(this, lent);
    }

    /// <summary>Writes the pixels, read again, into a block of <see cref="Width"/> by <see cref="Height"/>, when <see cref="CanRefillPixels"/>.</summary>
    public void RefillPixels(Span<Color32> pixels)
    {
        if (!CanRefillPixels || pixels.Length != Width * Height)
            throw new InvalidOperationException($"The picture \"{Name}\" can't be written again into a block of {pixels.Length} pixels.");
        _refill!(pixels);
    }

    /// <summary>Makes a texture from the colour at each pixel's centre, given as coordinates from 0 to 1.</summary>
    /// <remarks>A large picture is painted a band of rows to each processor, so <paramref name="colorAt"/> must change nothing.</remarks>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = new Texture(width, height) { Wrap = wrap };
        var pixels = texture._pixels = new Color32[width * height];
        var size = texture.Size;
        void PaintRow(int y)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colorAt(new Vector2(x + 0.5f, y + 0.5f) / size);
        }

        if (width * height < PixelsWorthSharing)
        {
            for (var y = 0; y < height; y++)
                PaintRow(y);
        }
        else
        {
            Parallel.For(0, height, PaintRow);
        }

        return texture;
    }

    public Span<Color32> Row(int y) => Pixels.Slice(y * Width, Width);

    /// <summary>
    /// A row of the pixels, to read alone: a picture that can be read again from its source keeps it, and so can still let its pixels
    /// go once the device holds them, as a picture that is only drawn and looked into should.
    /// </summary>
    public ReadOnlySpan<Color32> ReadRow(int y) => PixelsToUpload.AsSpan(y * Width, Width);

    public Color GetPixel(int x, int y) => Row(y)[x];

    public void SetPixel(int x, int y, Color color) => Row(y)[x] = color;

    /// <summary>Writes a block of pixels, given in rows from the bottom, with its bottom-left corner at (x, y).</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> block)
    {
        for (var row = 0; row < height; row++)
            block.Slice(row * width, width).CopyTo(Row(y + row)[x..]);
    }

    /// <summary>A new texture holding a block of this one.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var block = new Texture(width, height);
        for (var row = 0; row < height; row++)
            Row(y + row).Slice(x, width).CopyTo(block.Row(row));
        return block;
    }

    public void Apply() => MarkChanged();

    private static bool AreOpaque(ReadOnlySpan<Color32> pixels)
    {
        // Red, green, blue and alpha are a word's bytes from the lowest.
        const uint Alpha = 0xFF00_0000;
        var words = MemoryMarshal.Cast<Color32, uint>(pixels);
        var mask = new Vector<uint>(Alpha);
        var at = 0;
        for (; at + Vector<uint>.Count <= words.Length; at += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(words[at..]) & mask, mask))
                return false;
        }

        for (; at < words.Length; at++)
        {
            if ((words[at] & Alpha) != Alpha)
                return false;
        }

        return true;
    }

    /// <summary>Pixels lent by <see cref="LendPixels"/>: ending the loan lets them go, and gives the block back.</summary>
    public readonly ref struct PixelLoan
    {
        private readonly Texture? _texture;
        private readonly Color32[]? _lent;

        internal PixelLoan(Texture texture, Color32[] lent) => (_texture, _lent) = (texture, lent);

        public void Dispose()
        {
            if (_texture is null || _lent is null)
                return;

            // Pixels taken for keeps meanwhile stay, as a copy of their own.
            if (ReferenceEquals(_texture._pixels, _lent))
                _texture._pixels = _texture._source is null ? _lent.AsSpan(0, _texture.Width * _texture.Height).ToArray() : null;
            ArrayPool<Color32>.Shared.Return(_lent);
        }
    }
}
