namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public class SpriteAtlasTests
{
    private static readonly Dictionary<string, Color> Colors = new() { ["red"] = Color.Red, ["blue"] = Color.Blue };

    [Fact]
    public void APageHoldsEachSpriteWithItsEdgeRepeatedAndPaintsItselfAgainOnceLetGo()
    {
        var loads = 0;
        Sprite Load(string key)
        {
            loads++;
            return new Sprite(Texture.Paint(3, key == "red" ? 5 : 2, _ => Colors[key])) { Name = key };
        }

        var copies = SpriteAtlas.Pack(Colors.Keys, Load, pageSize: 32);
        var page = copies["red"].Texture;
        var packed = page.PixelsToUpload.ToArray();

        Assert.Same(page, copies["blue"].Texture);
        foreach (var (key, copy) in copies)
        {
            var (x, y) = ((int)copy.Rect.X, (int)copy.Rect.Y);
            Assert.Equal((key, 3f), (copy.Name, copy.Rect.Width));
            Assert.Equal((Color32)Colors[key], packed[y * 32 + x]);
            Assert.Equal((Color32)Colors[key], packed[(y - 1) * 32 + x - 1]);
        }

        // Uploaded, the page lets its pixels go, and copies the sprites again, the same, when they are wanted back.
        Assert.True(page.CanReleasePixels);
        page.ReleaseUploadedPixels();
        Assert.Equal(packed, page.PixelsToUpload);
        Assert.Equal(4, loads);
    }

    [Theory]
    [InlineData(1, 128)]
    [InlineData(3, 192)]
    [InlineData(5, 256)]
    public void APageIsOnlyAsTallAsItsShelvesInBlocksOfRows(int sprites, int rows)
    {
        // Each sprite takes 108 by 68 pixels with its edge, so two share a shelf of a page 256 wide.
        var keys = Enumerable.Range(0, sprites).ToList();
        var copies = SpriteAtlas.Pack(keys, key => new Sprite(Texture.Paint(100, 60, _ => Color.Red)) { Name = $"{key}" }, pageSize: 256);

        var page = copies[0].Texture;
        Assert.Equal((256, rows), (page.Width, page.Height));
        Assert.All(copies.Values, copy => Assert.InRange(copy.Rect.Y + copy.Rect.Height, 0, rows));
        Assert.Equal(rows * 256, page.PixelsToUpload.Length);
    }

    /// <summary>
    /// A copy says whether its middle is opaque, as a frame's parchment is, for the two pixels past its border too: a see-through
    /// pixel in the corners beyond them does not matter, one within them does.
    /// </summary>
    [Theory]
    [InlineData("opaque throughout", -1, -1, true)]
    [InlineData("see-through in a corner", 0, 0, true)]
    [InlineData("see-through three pixels into the border", 3, 10, true)]
    [InlineData("see-through two pixels into the border", 4, 10, false)]
    [InlineData("see-through in the middle", 10, 10, false)]
    [InlineData("see-through at the far edge of the middle", 13, 13, false)]
    public void ACopyTellsWhetherItsMiddleIsOpaque(string sprite, int clearX, int clearY, bool isOpaqueInside)
    {
        // 20 by 20 pixels with a border of 6: the middle runs from 6 to 14, and the two pixels round it from 4 to 16.
        var texture = Texture.Paint(20, 20, _ => Color.White);
        if (clearX >= 0)
            texture.SetPixel(clearX, clearY, Color.Clear);
        var copies = SpriteAtlas.Pack([sprite], _ => new Sprite(texture) { Border = new SpriteBorder(6) }, pageSize: 64);

        Assert.Equal(isOpaqueInside, copies[sprite].IsOpaqueInside);
    }

    /// <summary>
    /// A copy opaque inside says how far in from each edge it is opaque across its middle's rows or columns, eight pixels more for
    /// the smaller copies that a picture drawn small reads, and never past its border: a see-through pixel in a corner beyond the
    /// middle's rows and columns does not count.
    /// </summary>
    [Theory]
    [InlineData("opaque throughout", -1, -1, 8, 8, 8, 8)]
    [InlineData("see-through in a corner", 0, 0, 8, 8, 8, 8)]
    [InlineData("see-through at the left edge of the middle's rows", 0, 20, 9, 8, 8, 8)]
    [InlineData("see-through four pixels in from the left", 4, 20, 12, 8, 8, 8)]
    [InlineData("see-through at the top edge of the middle's columns", 20, 39, 8, 8, 8, 9)]
    [InlineData("see-through next to the right edge, by a corner's ring", 38, 10, 8, 8, 10, 8)]
    public void ACopyTellsHowFarInItIsOpaqueFromEachEdge(string sprite, int clearX, int clearY, float left, float bottom, float right, float top)
    {
        // 40 by 40 pixels with a border of 12: the middle and the two pixels round it run from 10 to 30 each way.
        var texture = Texture.Paint(40, 40, _ => Color.White);
        if (clearX >= 0)
            texture.SetPixel(clearX, clearY, Color.Clear);
        var copies = SpriteAtlas.Pack([sprite], _ => new Sprite(texture) { Border = new SpriteBorder(12) }, pageSize: 64);

        Assert.Equal(new SpriteBorder(left, bottom, right, top), copies[sprite].OpaqueEdges);
    }
}
