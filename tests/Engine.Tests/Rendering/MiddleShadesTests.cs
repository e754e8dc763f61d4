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
}
