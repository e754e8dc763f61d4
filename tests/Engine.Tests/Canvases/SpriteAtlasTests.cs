using Quillhaven.Kelpmoor.Engine.Tests.Rendering;

namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public class SpriteAtlasTests
{
    private static readonly Dictionary<string, Color> Colors = new() { ["red"] = Color.Red, ["blue"] = Color.Blue };

    [Fact]
    public void APageHoldsEachSpriteWithItsEdgeRepeatedAndPaintsItselfAgainOnceLetGo()
    {
        var loads = 0;
        var sprites = Colors.ToDictionary(pair => pair.Key, pair => new Sprite(Texture.Paint(3, pair.Key == "red" ? 5 : 2, _ => pair.Value)) { Name = pair.Key });
        Sprite Load(string key)
        {
            loads++;
            return sprites[key];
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

        // Uploaded, the page lets its pixels go, and copies the sprites again, the same, when they are wanted back: into memory that
        // the device lends, whatever it held, with nothing taken from the game's heap, or as a new array of its own.
        Assert.True(page.CanReleasePixels);
        page.ReleaseUploadedPixels();
        Assert.True(page.CanRefillPixels);
        var lent = Enumerable.Repeat(new Color32(9, 9, 9, 9), packed.Length).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        page.RefillPixels(lent);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(packed, lent);
        Assert.Equal(packed, page.PixelsToUpload);
        Assert.Equal(6, loads);
    }

    /// <summary>
    /// A picture read from its file, which holds no pixels once looked into, is copied onto a page and painted again there without
    /// keeping its pixels, and with the same opaque parts as the picture has.
    /// </summary>
    [Fact]
    public void APictureReadFromItsFileIsCopiedWithoutKeepingItsPixels()
    {
        using var pictures = new ScratchPictures();
        var painted = Texture.Paint(12, 10, uv => uv.X < 0.5f ? Color.Red : Color.Blue);
        pictures.Add("Scratch/tile", painted);
        var tile = Resources.Load<Sprite>("Scratch/tile");

        var copy = SpriteAtlas.Pack(["Scratch/tile"], Resources.Load<Sprite>, pageSize: 32)["Scratch/tile"];
        var page = copy.Texture;
        var (x, y) = ((int)copy.Rect.X, (int)copy.Rect.Y);
        Assert.True(tile.Texture.CanRefillPixels);
        Assert.Equal((tile.IsOpaqueInside, tile.OpaqueInset, tile.OpaqueEdges), (copy.IsOpaqueInside, copy.OpaqueInset, copy.OpaqueEdges));
        for (var row = 0; row < painted.Height; row++)
            Assert.Equal(painted.Row(row).ToArray(), page.PixelsToUpload.AsSpan((y + row) * 32 + x, painted.Width).ToArray());

        var packed = page.PixelsToUpload.ToArray();
        page.ReleaseUploadedPixels();
        var lent = new Color32[packed.Length];
        page.RefillPixels(lent);
        Assert.Equal(packed, lent);
        Assert.True(tile.Texture.CanRefillPixels);
    }

    /// <summary>
    /// A page told the least screen on which its art is drawn at about half its size or larger is read at its full size alone by the
    /// screen's interface at the lowest quality on a screen that reaches it both ways, either way up; at any other quality, on a
    /// screen short of either side, or for a page told nothing, it keeps its smaller copies for every read.
    /// </summary>
    [Theory]
    [InlineData(true, QualitySettings.LowestLevel, 1280, 720, true)]
    [InlineData(true, QualitySettings.LowestLevel, 720, 1280, true)]
    [InlineData(true, QualitySettings.LowestLevel, 1920, 1080, true)]
    [InlineData(true, QualitySettings.LowestLevel, 1280, 676, false)]
    [InlineData(true, QualitySettings.LowestLevel, 800, 800, false)]
    [InlineData(true, QualitySettings.LowestLevel, 640, 360, false)]
    [InlineData(true, 0, 1280, 720, false)]
    [InlineData(false, QualitySettings.LowestLevel, 1280, 720, false)]
    public void APageIsReadAtItsFullSizeOnTheScreenOnlyWhereTheScreenDrawsItNearThatSize(
        bool isTold, int level, int width, int height, bool fullSize)
    {
        var page = SpriteAtlas.Pack(
            Colors.Keys, key => new Sprite(Texture.Paint(3, 3, _ => Colors[key])), 32, isTold ? (677, 903) : null)["red"].Texture;
        var (was, screen) = (QualitySettings.Level, (Screen.Width, Screen.Height));
        try
        {
            QualitySettings.Level = level;
            Screen.Resize(width, height);

            Assert.Equal(fullSize, page.ReadsFullSizeOnScreen);
            Assert.True(page.Mipmaps);
        }
        finally
        {
            QualitySettings.Level = was;
            Screen.Resize(screen.Width, screen.Height);
        }
    }

    /// <summary>A page blends the two copies nearest a sprite's size, but at the lowest quality, where it reads the nearest alone.</summary>
    [Fact]
    public void APageReadsOneCopyAtATimeAtTheLowestQualityOnly()
    {
        var page = SpriteAtlas.Pack(Colors.Keys, key => new Sprite(Texture.Paint(3, 3, _ => Colors[key])), pageSize: 32)["red"].Texture;
        var was = QualitySettings.Level;
        try
        {
            var blends = Enumerable.Range(0, QualitySettings.LowestLevel + 1).Select(level =>
            {
                QualitySettings.Level = level;
                return page.BlendsMipmaps;
            }).ToList();
            Assert.Equal([true, true, true, false], blends);
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>A picture shown no smaller than its size keeps its smaller copies but at the lowest quality, where it reads its full size alone.</summary>
    [Fact]
    public void APictureReadAtItsSizeHasNoSmallerCopiesAtTheLowestQualityOnly()
    {
        var page = SpriteAtlas.Pack(Colors.Keys, key => new Sprite(Texture.Paint(3, 3, _ => Colors[key])), pageSize: 32)["red"].Texture;
        page.ReadsFullSizeAtLowest = true;
        var plain = new Texture(4, 4) { ReadsFullSizeAtLowest = true };
        var was = QualitySettings.Level;
        try
        {
            var kept = Enumerable.Range(0, QualitySettings.LowestLevel + 1).Select(level =>
            {
                QualitySettings.Level = level;
                return (page.Mipmaps, plain.Mipmaps);
            }).ToList();
            Assert.Equal([(true, false), (true, false), (true, false), (false, false)], kept);
        }
        finally
        {
            QualitySettings.Level = was;
        }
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

    /// <summary>
    /// A tile with round corners and no border is opaque across a cross: each of its two bars, widened by the four pixels that
    /// filtering it or its copy of half the size reads, is opaque throughout, and together they hide more of the tile than the square
    /// inside its corners would, even where the tile is see-through further in along one edge. A ring, see-through in its middle, has
    /// none.
    /// </summary>
    [Theory]
    [InlineData("a round-cornered tile", 0, true)]
    [InlineData("a round-cornered tile, see-through below", 10, true)]
    [InlineData("a ring", 0, false)]
    public void ATileWithRoundCornersTellsTheCrossItIsOpaqueAcross(string sprite, int clearBelow, bool opaque)
    {
        // 96 by 80 pixels: a rectangle 4 pixels in from each edge but the bottom, with corners of a radius of 14.
        const int Width = 96, Height = 80, Radius = 14;
        var (low, high) = (new Vector2(4, 4 + clearBelow), new Vector2(Width - 4, Height - 4));
        var ring = !opaque;
        var texture = Texture.Paint(Width, Height, uv => Inside(uv * new Vector2(Width, Height)) ? Color.White : Color.Clear);
        var copies = SpriteAtlas.Pack([sprite], _ => new Sprite(texture), pageSize: 128);

        var copy = copies[sprite];
        Assert.False(copy.IsOpaqueInside);
        if (!opaque)
        {
            Assert.Null(copy.OpaqueInset);
            return;
        }

        var (inset, edges) = (copy.OpaqueInset!.Value, copy.OpaqueEdges!.Value);
        var wide = Rect.FromCorners(new Vector2(edges.Left, inset.Bottom), new Vector2(Width - edges.Right, Height - inset.Top));
        var tall = Rect.FromCorners(new Vector2(inset.Left, edges.Bottom), new Vector2(Width - inset.Right, Height - edges.Top));
        foreach (var bar in new[] { wide, tall })
        {
            for (var y = bar.Y - 4; y < bar.YMax + 4; y++)
            {
                for (var x = bar.X - 4; x < bar.XMax + 4; x++)
                    Assert.True(Inside(new Vector2(x + 0.5f, y + 0.5f)), $"{sprite}: ({x}, {y}) is read by the bar {bar} but is see-through.");
            }
        }

        var both = wide.Intersect(tall);
        var hidden = wide.Width * wide.Height + tall.Width * tall.Height - both.Width * both.Height;
        // The square inside the corners: where the corner's circle reaches the diagonal, less the four pixels.
        var square = Rect.FromCorners(low + new Vector2(Radius * (1 - MathF.Sqrt(0.5f)) + 4), high - new Vector2(Radius * (1 - MathF.Sqrt(0.5f)) + 4));
        Assert.True(hidden > square.Width * square.Height, $"{sprite}: the cross hides {hidden} pixels, the square inside the corners {square.Width * square.Height}.");

        bool Inside(Vector2 point)
        {
            if (point.X < low.X || point.Y < low.Y || point.X > high.X || point.Y > high.Y)
                return false;
            var corner = Vector2.Clamp(point, low + new Vector2(Radius), high - new Vector2(Radius));
            if (Vector2.Distance(point, corner) > Radius)
                return false;
            return !ring || Vector2.Distance(point, (low + high) / 2) > 20;
        }
    }
}
