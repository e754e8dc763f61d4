namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Where a render pass draws: a render texture on the device, or the window itself.</summary>
internal abstract class GlDrawTarget : GlCopy
{
    public abstract void BindForDrawing();

    /// <summary>Binds the picture as drawn so far to the active texture unit.</summary>
    public abstract void BindAsTexture();

    public abstract void CopyToWindow();

    /// <summary>Copies the picture back, in rows from the bottom.</summary>
    public abstract void Read(Span<Color32> pixels);
}
