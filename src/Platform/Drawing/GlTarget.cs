/*
 * Gives a render texture its storage on the device and moves its picture to where it is wanted.
 * Drawing goes to one framebuffer and reading comes from another; the two are the same unless the
 * target is multisampled. Binding for drawing marks the texture as stale, and the next use of its
 * colour, whether sampled, read back or shown in the window, first resolves the samples into it.
 * Copies turn the scissor test off, so a caller that remembers that state must forget it
 * afterwards.
 */
using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>A render texture on the device. A multisampled one is drawn in buffers of its own and resolved when it is read.</summary>
internal sealed unsafe class GlTarget : GlDrawTarget
{
    private readonly GL _gl;
    private readonly uint _width;
    private readonly uint _height;
    private readonly uint _texture;
    private readonly uint _textureFramebuffer;
    private readonly uint _drawFramebuffer;
    private readonly List<uint> _renderbuffers = [];
    /// <summary>
    /// Set only where the two framebuffers differ, so a shadow map, which has no colour to copy,
    /// never reaches the resolve.
    /// </summary>
    private bool _unresolved;

    public GlTarget(GL gl, RenderTexture target)
    {
        (_gl, _width, _height) = (gl, (uint)target.Width, (uint)target.Height);
        var interrupted = BoundFramebuffer();
        _texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, _texture);
        // Only level 0 is ever allocated, and a filter that expects mipmaps would leave the
        // texture incomplete.
        GlTexture.SetSampling(gl, target.Wrap, target.Filter, mipmaps: false);
        _drawFramebuffer = _textureFramebuffer = NewFramebuffer();
        if (target.IsShadowMap)
        {
            AttachShadowMap();
        }
        else
        {
            AttachTexture(GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba);
            // Eight samples asked of a device that allows four become 4; one sample or fewer
            // becomes 0, which gives plain storage.
            var samples = target.Samples > 1 ? (uint)Math.Min(target.Samples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
            if (samples > 0)
            {
                _drawFramebuffer = NewFramebuffer();
                AttachBuffer(GLEnum.ColorAttachment0, InternalFormat.Rgba8, samples);
            }

            // Goes to whichever framebuffer was made last, so a multisampled target has depth and
            // stencil only beside its samples.
            AttachBuffer(GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
        }

        gl.BindFramebuffer(GLEnum.Framebuffer, interrupted);
    }

    public override void BindForDrawing()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _drawFramebuffer);
        // Drawing on after a resolve needs this call again, or the texture keeps the older
        // picture.
        _unresolved = _drawFramebuffer != _textureFramebuffer;
    }

    /// <summary>Copies the depth of a target of the same size into this one, which stays bound for drawing.</summary>
    public void TakeDepth(GlTarget source)
    {
        // A blit is clipped by the scissor test, which would leave part of the depth uncopied.
        _gl.Disable(GLEnum.ScissorTest);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, source._drawFramebuffer);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, _drawFramebuffer);
        var (right, top) = ((int)_width, (int)_height);
        _gl.BlitFramebuffer(0, 0, right, top, 0, 0, right, top, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        _gl.BindFramebuffer(GLEnum.Framebuffer, _drawFramebuffer);
    }

    public override void BindAsTexture()
    {
        Resolve();
        _gl.BindTexture(GLEnum.Texture2D, _texture);
    }

    public override void CopyToWindow()
    {
        Resolve();
        Copy(_textureFramebuffer, 0);
    }

    /// <summary>
    /// Needs room for width times height pixels, and leaves the texture's framebuffer bound for
    /// reading.
    /// </summary>
    public override void Read(Span<Color32> pixels)
    {
        Resolve();
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _textureFramebuffer);
        _gl.ReadPixels(0, 0, _width, _height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public override void Dispose()
    {
        // Without multisampling both names are the same, and OpenGL ignores the second deletion.
        _gl.DeleteFramebuffers([_textureFramebuffer, _drawFramebuffer]);
        _gl.DeleteRenderbuffers(_renderbuffers.ToArray());
        _gl.DeleteTexture(_texture);
    }

    private void Resolve()
    {
        if (!_unresolved)
            return;
        _unresolved = false;
        // A texture may be resolved while another target is being drawn, so that target is bound
        // again after the copy.
        var interrupted = BoundFramebuffer();
        Copy(_drawFramebuffer, _textureFramebuffer);
        _gl.BindFramebuffer(GLEnum.Framebuffer, interrupted);
    }

    private void Copy(uint from, uint to)
    {
        _gl.Disable(GLEnum.ScissorTest);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        var (right, top) = ((int)_width, (int)_height);
        _gl.BlitFramebuffer(0, 0, right, top, 0, 0, right, top, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    private uint BoundFramebuffer() => (uint)_gl.GetInteger(GLEnum.DrawFramebufferBinding);

    private uint NewFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void AttachShadowMap()
    {
        AttachTexture(GLEnum.DepthAttachment, InternalFormat.DepthComponent16, GLEnum.DepthComponent);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        // With no colour attached, drawing and reading colour are both switched off to keep the
        // framebuffer complete.
        _gl.DrawBuffer(GLEnum.None);
        _gl.ReadBuffer(GLEnum.None);
    }

    private void AttachTexture(GLEnum attachment, InternalFormat format, GLEnum channels)
    {
        _gl.TexImage2D(GLEnum.Texture2D, 0, format, _width, _height, 0, channels, GLEnum.UnsignedByte, null);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, _texture, 0);
    }

    private void AttachBuffer(GLEnum attachment, InternalFormat format, uint samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, _width, _height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
