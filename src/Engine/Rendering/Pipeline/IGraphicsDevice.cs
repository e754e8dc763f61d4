namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Executes passes that the engine has already culled, sorted and batched.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    string Vendor { get; }

    /// <summary>The driver's version text.</summary>
    string Version { get; }

    /// <summary>The card's own memory, in megabytes; 0 when the driver does not say.</summary>
    int MemoryMegabytes { get; }

    /// <summary>Whether the processor stands in for a graphics card.</summary>
    bool IsSoftware { get; }

    /// <summary>Whether anyone sees the frames. If not, the device draws only the pictures that are asked for.</summary>
    bool HasDisplay { get; }

    /// <summary>
    /// Whether it has yet to ready what the covered frames drew: programs and states still being compiled for it, or calls that it
    /// left out of the last frame, to ready over several. See <see cref="Graphics.IsReadying"/>.
    /// </summary>
    bool IsReadying => false;

    /// <summary>
    /// Whether a first draw with a program and state has been seen to compile them, as where the driver's cache doesn't hold them
    /// yet: a covered frame then readies what lies round its views too. See <see cref="Graphics.CompilesAsItDraws"/>.
    /// </summary>
    bool CompilesAsItDraws => false;

    void Execute(RenderPass pass);

    /// <summary>How often a draw used another program than the draw before, since this was last asked; 0 where it isn't counted.</summary>
    int TakeProgramChanges() => 0;

    /// <summary>
    /// Sends a picture to the device now, as the first draw that reads it would, so that that draw need not wait for it; a picture
    /// that the device holds already costs nothing.
    /// </summary>
    void Upload(Texture texture);

    /// <summary>
    /// Ends a finished frame, to be shown. A device whose pixels are drawn on threads of their own may hold it until the next frame
    /// begins, send it to those threads then (<see cref="SendPresented"/>), and show it as that frame's first pass begins or once
    /// <see cref="ShowPresented"/> asks, so that the game's own time of the next frame runs while they finish it.
    /// </summary>
    void Present(RenderTexture frame);

    /// <summary>Hands the frame presented last to be drawn, where the device still holds it.</summary>
    void SendPresented()
    {
    }

    /// <summary>Shows the frame presented last at once, where the device has yet to show it.</summary>
    void ShowPresented()
    {
    }

    /// <summary>Copies a target's picture into a texture of the same size.</summary>
    void ReadPixels(RenderTexture source, Texture destination);

    /// <summary>Copies a target's picture into a block of its size, in rows from the bottom as a texture holds them.</summary>
    void ReadPixels(RenderTexture source, Span<Color32> pixels)
    {
        var picture = new Texture(source.Width, source.Height);
        ReadPixels(source, picture);
        picture.Pixels.CopyTo(pixels);
    }
}
