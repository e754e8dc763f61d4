/*
 * Checks the blur radius at given heights, then the blur itself on a small picture with one
 * upright edge.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>The tilted lens: a sharp band across the middle, and a blur that grows towards the top and bottom.</summary>
public sealed class PhotoTiltShiftTests
{
    /// <summary>
    /// v is the height as a share of the picture: within 0.15 of the middle the radius is 0, and it
    /// rises to 5 at either end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.35f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.1f, 4)]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    public void TheBlurIsNoneInTheBandAndGrowsToItsSizeAtTheEdges(float v, int radius) => Assert.Equal(radius, PhotoTiltShift.RadiusAt(v));

    [Fact]
    public void AnEdgeStaysSharpAcrossTheMiddleAndSoftensAtTheTop()
    {
        const int Width = 20, Height = 40;
        var photo = new Texture(Width, Height);
        var pixels = photo.Pixels;
        // Black fills columns 0 to 9 and a colour columns 10 to 19.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % Width < Width / 2 ? new Color32(0, 0, 0, 255) : new Color32(200, 100, 50, 255);

        PhotoTiltShift.Apply(photo);

        var middle = Height / 2 * Width;
        var top = (Height - 1) * Width;
        Assert.Equal((byte)0, photo.Pixels[middle + Width / 2 - 1].R);
        Assert.Equal((byte)200, photo.Pixels[middle + Width / 2].R);
        Assert.InRange(photo.Pixels[top + Width / 2 - 1].R, (byte)1, (byte)199);
        // From column 19 a radius of 5 reaches only column 14, all one colour, so any change here
        // would come from sampling beyond the picture.
        Assert.Equal((byte)200, photo.Pixels[top + Width - 1].R);
    }
}
