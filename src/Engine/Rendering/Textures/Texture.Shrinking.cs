namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

public partial class Texture
{
    /// <summary>The widest copy whose row of sums is kept on the stack while it is made.</summary>
    private const int SumsOnStack = 1024;

    /// <summary>
    /// The picture that a smaller copy made when drawn reads, whose opacity it shares: the mean of opaque pixels is opaque, so that
    /// the copy is drawn unblended and hides what lies under it, as the picture would.
    /// </summary>
    private Texture? _shrunkFrom;

    /// <summary>
    /// A smaller copy of the picture, each of its pixels the mean of those it covers, made only as the device wants them and written
    /// straight into memory that the device lends: a copy made for drawing alone takes nothing from the game's heap. It reads this
    /// picture as it is then, at the size it has then (see <see cref="ShrinkTo"/>).
    /// </summary>
    public Texture ShrunkWhenDrawn(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, Height);
        var copy = new Texture(width, height) { _shrunkFrom = this };
        copy.ReadAgainFrom(
            () =>
            {
                var pixels = new Color32[copy.Width * copy.Height];
                copy.ShrinkFromPicture(pixels);
                return pixels;
            },
            copy.ShrinkFromPicture);
        return copy;
    }

    /// <summary>
    /// Makes a copy from <see cref="ShrunkWhenDrawn"/> the copy at another size, drawn afresh as the device next wants it: a copy
    /// fitted to where it is shown follows a window that is turned or resized without a new picture, on the device or in the heap.
    /// </summary>
    public void ShrinkTo(int width, int height)
    {
        if (_shrunkFrom is not { } picture || _source is null)
            throw new InvalidOperationException($"The picture \"{Name}\" is no smaller copy made when drawn.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, picture.Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, picture.Height);
        (Width, Height, _pixels) = (width, height, null);
        MarkChanged();
    }

    private void ShrinkFromPicture(Span<Color32> pixels) => _shrunkFrom!.ShrinkInto(pixels, Width, Height);

    private void ShrinkInto(Span<Color32> pixels, int width, int height)
    {
        var source = Pixels;
        var (across, up) = ((float)Width / width, (float)Height / height);
        var perPixel = 1 / (across * up);
        Span<Vector4> sums = width <= SumsOnStack ? stackalloc Vector4[width] : new Vector4[width];
        for (var y = 0; y < height; y++)
        {
            sums.Clear();
            var (bottom, top) = (y * up, (y + 1) * up);
            for (var row = (int)bottom; row < top && row < Height; row++)
            {
                var rowShare = MathF.Min(row + 1, top) - MathF.Max(row, bottom);
                var line = source.Slice(row * Width, Width);
                for (var x = 0; x < width; x++)
                {
                    var (left, right) = (x * across, (x + 1) * across);
                    var sum = Vector4.Zero;
                    for (var column = (int)left; column < right && column < Width; column++)
                        sum += (MathF.Min(column + 1, right) - MathF.Max(column, left)) * Channels(line[column]);
                    sums[x] += rowShare * sum;
                }
            }

            var shrunk = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                var mean = Vector4.Clamp(sums[x] * perPixel + new Vector4(0.5f), Vector4.Zero, new Vector4(byte.MaxValue));
                shrunk[x] = new Color32((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
            }
        }
    }

    private static Vector4 Channels(Color32 pixel) => new(pixel.R, pixel.G, pixel.B, pixel.A);
}
