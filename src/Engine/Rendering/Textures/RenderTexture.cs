namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>A texture that cameras draw into, with depth and stencil. Its picture lives on the device until it is destroyed.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Samples for each pixel; 1 is no anti-aliasing.</summary>
    public int Samples { get; init; } = 1;

    /// <summary>Holds depth alone, to be compared against as a shadow map.</summary>
    public bool IsShadowMap { get; init; }

    /// <summary>Stands for the screen: a device with a window may draw it straight into the window's own buffers.</summary>
    public bool IsScreen { get; init; }

    /// <summary>
    /// Copies the picture back from the device at another size, through memory outside the game's heap, as a photo drawn larger than
    /// it is kept: read whole into the heap, the picture took megabytes of it for a moment. With no device it is transparent black.
    /// </summary>
    public Texture ReadPixelsResized(int width, int height) =>
        ResizedFrom(Width, Height, width, height, this, static (pixels, source) => Graphics.Device?.ReadPixels(source, pixels));

    /// <summary>Copies the picture back from the device. With no device it is transparent black.</summary>
    public Texture ReadPixels()
    {
        var picture = new Texture(Width, Height);
        Graphics.Device?.ReadPixels(this, picture);
        return picture;
    }
}
