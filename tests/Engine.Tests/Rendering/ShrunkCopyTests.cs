namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public class ShrunkCopyTests
{
    /// <summary>
    /// A smaller copy made for drawing alone holds no pixels until the device wants them, and then writes every one into memory that
    /// the device lends, whatever it held, taking nothing from the game's heap: each the mean of the pixels it covers, in part where
    /// it covers part of one. Asked for as an array, it is the same.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 2, 1, new byte[] { 0, 20, 100, 200 }, new byte[] { 10, 150 })]
    [InlineData(2, 2, 1, 1, new byte[] { 0, 40, 80, 120 }, new byte[] { 60 })]
    [InlineData(3, 1, 2, 1, new byte[] { 0, 90, 180 }, new byte[] { 30, 150 })]
    [InlineData(5, 1, 2, 1, new byte[] { 0, 50, 100, 150, 250 }, new byte[] { 40, 180 })]
    [InlineData(2, 3, 1, 2, new byte[] { 0, 0, 60, 60, 120, 120 }, new byte[] { 20, 100 })]
    public void ASmallerCopyIsTheMeanOfWhatEachPixelCoversWrittenIntoLentMemory(
        int width, int height, int shrunkWidth, int shrunkHeight, byte[] reds, byte[] shrunkReds)
    {
        var picture = new Texture(width, height);
        for (var i = 0; i < reds.Length; i++)
            picture.Pixels[i] = new Color32(reds[i], 7, (byte)(255 - reds[i]), 255);
        var copy = picture.ShrunkWhenDrawn(shrunkWidth, shrunkHeight);
        var lent = Enumerable.Repeat(new Color32(9, 9, 9, 9), shrunkReds.Length).ToArray();
        var expected = shrunkReds.Select(red => new Color32(red, 7, (byte)(255 - red), 255)).ToArray();

        Assert.True(copy.CanRefillPixels);
        Assert.True(copy.IsOpaque);
        copy.RefillPixels(lent);
        lent.AsSpan().Fill(new Color32(9, 9, 9, 9));
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.RefillPixels(lent);
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((shrunkWidth, shrunkHeight), (copy.Width, copy.Height));
        Assert.Equal(expected, lent);
        Assert.Equal(0, taken);
        Assert.Equal(expected, copy.PixelsToUpload);
    }

    /// <summary>
    /// A smaller copy says it is opaque, before any pixel of it is made, as long as the picture it reads is, so that it is drawn
    /// unblended: made before the picture is painted, or kept while it changes, it follows.
    /// </summary>
    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    public void ASmallerCopyIsOpaqueAsThePictureItReadsIs(byte alpha, bool isOpaque)
    {
        var picture = new Texture(4, 4);
        var copy = picture.ShrunkWhenDrawn(2, 2);
        var wasOpaque = copy.IsOpaque;

        picture.Pixels.Fill(Color.White);
        picture.SetPixel(3, 3, new Color32(255, 255, 255, alpha));
        picture.Apply();
        copy.Apply();

        Assert.False(wasOpaque);
        Assert.Equal(isOpaque, copy.IsOpaque);
    }

    /// <summary>
    /// A smaller copy shrunk to another size, as when the window it is fitted to turns, is a new version read afresh at that size, and
    /// back at its first size it is what it first was: nothing of the size before is kept. A picture that holds its own pixels has no
    /// picture to read again, and is refused.
    /// </summary>
    [Fact]
    public void ASmallerCopyShrunkToAnotherSizeIsReadAfreshAtIt()
    {
        var picture = new Texture(4, 2);
        byte[] reds = [0, 20, 100, 200, 40, 60, 120, 240];
        for (var i = 0; i < reds.Length; i++)
            picture.Pixels[i] = new Color32(reds[i], 0, 0, 255);
        var copy = picture.ShrunkWhenDrawn(2, 1);
        var first = copy.PixelsToUpload.ToArray();
        var version = copy.Version;

        copy.ShrinkTo(1, 2);
        var turned = new Color32[2];
        copy.RefillPixels(turned);
        var turnedVersion = copy.Version;
        copy.ShrinkTo(2, 1);

        Assert.Equal((2, 1), (copy.Width, copy.Height));
        Assert.Equal([new Color32(80, 0, 0, 255), new Color32(115, 0, 0, 255)], turned);
        Assert.True(turnedVersion > version && copy.Version > turnedVersion);
        Assert.Equal(first, copy.PixelsToUpload);
        Assert.Equal([new Color32(30, 0, 0, 255), new Color32(165, 0, 0, 255)], first);
        Assert.Throws<InvalidOperationException>(() => picture.ShrinkTo(2, 1));
        _ = copy.Pixels;
        Assert.Throws<InvalidOperationException>(() => copy.ShrinkTo(1, 1));
    }
}
