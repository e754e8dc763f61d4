namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class MiddleShadesTests
{
    private const int Size = 40, Border = 10;

    /// <summary>
    /// A middle that is one colour along each row keeps its ends and a bend or two where its wash bends, and gives every row of it, with the two
    /// rows round it that filtering reads, to within a level; one that changes along a row, or shows through, has none.
    /// </summary>
    [Theory]
    [InlineData("plain", 2)]
    [InlineData("a wash", 2)]
    [InlineData("plain, then a wash", 4)]
    [InlineData("a wash across", 0)]
    [InlineData("a see-through row", 0)]
    public void AMiddleOneColourAlongEachRowIsKeptAtItsBends(string middle, int mostBends)
    {
        var texture = Texture.Paint(Size, Size, uv => middle switch
        {
            "plain" => new Color(0.9f, 0.8f, 0.6f),
            "a wash" => Color.Lerp(new Color(1, 0.9f, 0.7f), new Color(0.7f, 0.5f, 0.3f), uv.Y),
            "plain, then a wash" => Color.Lerp(new Color(1, 0.9f, 0.7f), new Color(0.6f, 0.5f, 0.3f), Math.Max(uv.Y - 0.5f, 0) * 2),
            "a wash across" => Color.Lerp(new Color(1, 0.9f, 0.7f), new Color(0.7f, 0.5f, 0.3f), uv.X),
            _ => new Color(0.9f, 0.8f, 0.6f, uv.Y is > 0.5f and < 0.53f ? 0.5f : 1),
        });

        var shades = MiddleShades.Within(texture, new Rect(0, 0, Size, Size), new SpriteBorder(Border));

        Assert.InRange(shades?.Bends.Length ?? 0, Math.Min(mostBends, 2), mostBends);
        for (var y = Border - 2; shades is not null && y < Size - Border + 2; y++)
        {
            var (read, row) = (shades.At(y + 0.5f) * byte.MaxValue, texture.Row(y)[Size / 2]);
            Assert.InRange(MathF.Abs(read.X - row.R), 0, 1);
            Assert.InRange(MathF.Abs(read.Y - row.G), 0, 1);
            Assert.InRange(MathF.Abs(read.Z - row.B), 0, 1);
        }
    }

    /// <summary>
    /// The shading reaches into the border as far as the middle's rows stay plain out to the sides, and the rows below and above stay
    /// plain across its columns, keeping clear by eight pixels of anything else: a frame all round, a mark in the paper beside the
    /// middle's rows, one above its columns; and it gives each row it reaches to within a level.
    /// </summary>
    [Theory]
    [InlineData("a frame", 16, 16, 16, 16)]
    [InlineData("a mark beside", 20, 16, 16, 16)]
    [InlineData("a mark above", 16, 16, 16, 21)]
    public void TheShadingReachesIntoTheBorderAsFarAsItStaysPlain(string marks, int left, int bottom, int right, int top)
    {
        const int Framed = 64, Wide = 24, Frame = 8;
        var texture = Texture.Paint(Framed, Framed, uv =>
        {
            var (x, y) = ((int)(uv.X * Framed), (int)(uv.Y * Framed));
            if (Math.Min(Math.Min(x, y), Math.Min(Framed - 1 - x, Framed - 1 - y)) < Frame || (marks, x, y) is ("a mark beside", 11, 30) or ("a mark above", 30, 51))
                return new Color((x + y) % 3 * 0.3f, 0.2f, 0.1f);
            return Color.Lerp(new Color(1, 0.9f, 0.7f), new Color(0.7f, 0.5f, 0.3f), uv.Y);
        });

        var shades = MiddleShades.Within(texture, new Rect(0, 0, Framed, Framed), new SpriteBorder(Wide))!;

        Assert.Equal(new SpriteBorder(left, bottom, right, top), shades.Reach);
        for (var y = (int)shades.Reach.Bottom; y < Framed - shades.Reach.Top; y++)
        {
            var (read, row) = (shades.At(y + 0.5f) * byte.MaxValue, texture.Row(y)[Framed / 2]);
            Assert.InRange(Vector3.Distance(read, new Vector3(row.R, row.G, row.B)), 0, 1.8f);
        }
    }
}
