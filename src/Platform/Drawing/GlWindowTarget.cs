using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The screen drawn straight into the window's own buffers, where it has a single sample: it needs no picture of its own, nor a
/// copy to the window each frame. Only if it is read as a texture is it copied into one.
/// </summary>
internal sealed class GlWindowTarget(GL gl, RenderTexture screen) : GlDrawTarget
{
    private const uint WindowFramebuffer = 0;

    private readonly (uint Width, uint Height) _size = ((uint)screen.Width, (uint)screen.Height);
    private uint _copy;

    public override void BindForDrawing() => gl.BindFramebuffer(GLEnum.Framebuffer, WindowFramebuffer);

    public override void BindAsTexture()
    {
        if (_copy == 0)
        {
            _copy = gl.GenTexture();
            gl.BindTexture(GLEnum.Texture2D, _copy);
            GlTexture.SetSampling(gl, screen.Wrap, screen.Filter, mipmaps: false);
            gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.Rgba8, _size.Width, _size.Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        }

        var interrupted = (uint)gl.GetInteger(GLEnum.ReadFramebufferBinding);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, WindowFramebuffer);
        gl.BindTexture(GLEnum.Texture2D, _copy);
        gl.CopyTexSubImage2D(GLEnum.Texture2D, 0, 0, 0, 0, 0, _size.Width, _size.Height);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, interrupted);
    }

    public override void CopyToWindow()
    {
    }

    public override void Read(Span<Color32> pixels)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, WindowFramebuffer);
        gl.ReadPixels(0, 0, _size.Width, _size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public override void Dispose()
    {
        if (_copy != 0)
            gl.DeleteTexture(_copy);
    }
}
