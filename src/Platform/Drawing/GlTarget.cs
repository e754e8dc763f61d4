using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>A render texture on the device. A multisampled one is drawn in buffers of its own and resolved when it is read.</summary>
internal sealed unsafe class GlTarget : GlCopy
{
    private readonly GL gl;
    private readonly uint width;
    private readonly uint height;
    private readonly uint texture;
    private readonly uint textureFramebuffer;
    private readonly uint drawFramebuffer;
    private readonly List<uint> renderbuffers = [];
    private bool unresolved;

    public GlTarget(GL gl, RenderTexture target)
    {
        (this.gl, width, height) = (gl, (uint)target.Width, (uint)target.Height);
        var interrupted = BoundFramebuffer();
        texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, texture);
        GlTexture.SetSampling(gl, target.Wrap, target.Filter, mipmaps: false);
        drawFramebuffer = textureFramebuffer = NewFramebuffer();
        if (target.IsShadowMap)
        {
            AttachShadowMap();
        }
        else
        {
            AttachTexture(GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba);
            var samples = target.Samples > 1 ? (uint)Math.Min(target.Samples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
            if (samples > 0)
            {
                drawFramebuffer = NewFramebuffer();
                AttachBuffer(GLEnum.ColorAttachment0, InternalFormat.Rgba8, samples);
            }

            AttachBuffer(GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
        }

        gl.BindFramebuffer(GLEnum.Framebuffer, interrupted);
    }

    public void BindForDrawing()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, drawFramebuffer);
        unresolved = drawFramebuffer != textureFramebuffer;
    }

    public void BindAsTexture()
    {
        Resolve();
        gl.BindTexture(GLEnum.Texture2D, texture);
    }

    public void CopyToWindow()
    {
        Resolve();
        Copy(textureFramebuffer, 0);
    }

    public void Read(Span<Color32> pixels)
    {
        Resolve();
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, textureFramebuffer);
        gl.ReadPixels(0, 0, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public override void Dispose()
    {
        gl.DeleteFramebuffers([textureFramebuffer, drawFramebuffer]);
        gl.DeleteRenderbuffers(renderbuffers.ToArray());
        gl.DeleteTexture(texture);
    }

    private void Resolve()
    {
        if (!unresolved)
            return;
        unresolved = false;
        var interrupted = BoundFramebuffer();
        Copy(drawFramebuffer, textureFramebuffer);
        gl.BindFramebuffer(GLEnum.Framebuffer, interrupted);
    }

    private void Copy(uint from, uint to)
    {
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        var (right, top) = ((int)width, (int)height);
        gl.BlitFramebuffer(0, 0, right, top, 0, 0, right, top, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    private uint BoundFramebuffer() => (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);

    private uint NewFramebuffer()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void AttachShadowMap()
    {
        AttachTexture(GLEnum.DepthAttachment, InternalFormat.DepthComponent16, GLEnum.DepthComponent);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    private void AttachTexture(GLEnum attachment, InternalFormat format, GLEnum channels)
    {
        gl.TexImage2D(GLEnum.Texture2D, 0, format, width, height, 0, channels, GLEnum.UnsignedByte, null);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
    }

    private void AttachBuffer(GLEnum attachment, InternalFormat format, uint samples)
    {
        var buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, width, height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
