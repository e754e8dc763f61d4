/*
 * Checks the halving of a picture, where each new pixel is the mean of a two by two square, first
 * on one square worked by hand and then over several sizes against the plain recomputation in
 * Mean. The sizes include odd ones and ones a single pixel wide or high. Halving into a separate
 * buffer and halving over the source must both agree with Mean.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public class SmallerCopiesTests
{
    [Fact]
    public void FourPixelsBecomeTheirMeanRoundedToTheNearest()
    {
        Color32[] square = [new(0, 0, 255, 0), new(0, 1, 255, 0), new(0, 1, 255, 255), new(2, 1, 255, 255)];
        var halved = new Color32[1];

        SmallerCopies.Halve(square, 2, 2, halved);

        // 2/4 rounds up, 3/4 rounds up, 4*255 stays in its channel, and 510/4 = 127.5 rounds up.
        Assert.Equal(new Color32(1, 1, 255, 128), halved[0]);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(5, 3)]
    [InlineData(1, 4)]
    [InlineData(7, 1)]
    [InlineData(1, 1)]
    public void EachCopyIsTheMeanOfTheSquareBelowItAndCanBeMadeInPlace(int width, int height)
    {
        var picture = new Color32[width * height];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = new Color32((byte)(i * 37), (byte)(i * 91 + 3), (byte)(i * 13), (byte)(255 - i * 29));

        var (halfWidth, halfHeight) = SmallerCopies.Halved(width, height);
        var apart = new Color32[SmallerCopies.FirstLength(width, height)];
        SmallerCopies.Halve(picture, width, height, apart);
        // A clone is overwritten, since Mean still reads the untouched picture below.
        var inPlace = (Color32[])picture.Clone();
        SmallerCopies.Halve(inPlace, width, height, inPlace);

        Assert.Equal((Math.Max(1, width / 2), Math.Max(1, height / 2)), (halfWidth, halfHeight));
        for (var y = 0; y < halfHeight; y++)
        {
            for (var x = 0; x < halfWidth; x++)
            {
                var expected = Mean(picture, width, height, x, y);
                Assert.Equal(expected, apart[y * halfWidth + x]);
                Assert.Equal(expected, inPlace[y * halfWidth + x]);
            }
        }
    }

    /// <summary>
    /// Clamps the right and lower neighbours to the last column and row, so a side one pixel long
    /// counts its pixel twice: at 1 by 4, the second mean takes pixels 2, 2, 3 and 3. At 5 by 3
    /// only a 2 by 1 copy is compared, so column 4 and row 2 are not read.
    /// </summary>
    private static Color32 Mean(Color32[] picture, int width, int height, int x, int y)
    {
        Color32[] four =
        [
            picture[2 * y * width + 2 * x], picture[2 * y * width + Math.Min(2 * x + 1, width - 1)],
            picture[Math.Min(2 * y + 1, height - 1) * width + 2 * x],
            picture[Math.Min(2 * y + 1, height - 1) * width + Math.Min(2 * x + 1, width - 1)],
        ];
        byte Channel(Func<Color32, int> of) => (byte)((four.Sum(of) + 2) / 4);
        return new Color32(Channel(c => c.R), Channel(c => c.G), Channel(c => c.B), Channel(c => c.A));
    }
}
