using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Sets OpenGL's fixed state from the engine's terms.</summary>
internal sealed class GlState(GL gl)
{
    public void Apply(Material material)
    {
        SetBlend(material.Blend);
        SetStencil(material.Stencil);
        Switch(GLEnum.CullFace, material.Cull != CullMode.Off);
        gl.CullFace(material.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        gl.Enable(GLEnum.DepthTest);
        gl.DepthFunc(ToGl(material.DepthTest));
        SetWrites(material.ColorWrite, material.DepthWrite);
    }

    public void SetMirrored(bool mirrored) => gl.FrontFace(mirrored ? GLEnum.Ccw : GLEnum.CW);

    public void SetScissor(Rect? scissor)
    {
        Switch(GLEnum.ScissorTest, scissor is not null);
        if (scissor is not { } rect)
            return;
        var (x, y, width, height) = ToPixels(rect);
        gl.Scissor(x, y, width, height);
    }

    public void BeginPass(RenderPass pass)
    {
        var (x, y, width, height) = ToPixels(pass.Viewport);
        gl.Viewport(x, y, width, height);
        if (pass.Clear == CameraClear.Nothing)
            return;

        SetScissor(pass.Viewport);
        SetWrites(color: true, depth: true);
        gl.ClearColor(pass.ClearColor.R, pass.ClearColor.G, pass.ClearColor.B, pass.ClearColor.A);
        var color = pass.Clear == CameraClear.Everything ? ClearBufferMask.ColorBufferBit : 0;
        gl.Clear(color | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    private static (int X, int Y, uint Width, uint Height) ToPixels(Rect rect)
    {
        var (left, bottom) = ((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y));
        var (right, top) = ((int)MathF.Round(rect.X + rect.Width), (int)MathF.Round(rect.Y + rect.Height));
        return (left, bottom, (uint)Math.Max(0, right - left), (uint)Math.Max(0, top - bottom));
    }

    private static GLEnum ToGl(CompareFunction function) => function switch
    {
        CompareFunction.Never => GLEnum.Never,
        CompareFunction.Less => GLEnum.Less,
        CompareFunction.Equal => GLEnum.Equal,
        CompareFunction.LessOrEqual => GLEnum.Lequal,
        CompareFunction.Greater => GLEnum.Greater,
        CompareFunction.NotEqual => GLEnum.Notequal,
        CompareFunction.GreaterOrEqual => GLEnum.Gequal,
        _ => GLEnum.Always,
    };

    private static GLEnum ToGl(StencilOperation operation) => operation switch
    {
        StencilOperation.Zero => GLEnum.Zero,
        StencilOperation.Replace => GLEnum.Replace,
        StencilOperation.Increment => GLEnum.Incr,
        StencilOperation.Decrement => GLEnum.Decr,
        _ => GLEnum.Keep,
    };

    private static GLEnum ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.One => GLEnum.One,
        BlendFactor.DestinationColor => GLEnum.DstColor,
        BlendFactor.SourceColor => GLEnum.SrcColor,
        BlendFactor.OneMinusDestinationColor => GLEnum.OneMinusDstColor,
        BlendFactor.SourceAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSourceColor => GLEnum.OneMinusSrcColor,
        BlendFactor.DestinationAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusDestinationAlpha => GLEnum.OneMinusDstAlpha,
        BlendFactor.OneMinusSourceAlpha => GLEnum.OneMinusSrcAlpha,
        _ => GLEnum.Zero,
    };

    private void SetBlend(BlendMode blend)
    {
        Switch(GLEnum.Blend, blend != BlendMode.Opaque);
        // A target's alpha says how much of it is covered: what is laid over adds to that, light and shade don't.
        var covers = blend.Destination == BlendFactor.OneMinusSourceAlpha;
        var (sourceAlpha, destinationAlpha) = covers ? (GLEnum.One, GLEnum.OneMinusSrcAlpha) : (GLEnum.Zero, GLEnum.One);
        gl.BlendFuncSeparate(ToGl(blend.Source), ToGl(blend.Destination), sourceAlpha, destinationAlpha);
    }

    private void SetStencil(StencilState stencil)
    {
        Switch(GLEnum.StencilTest, stencil.Compare != CompareFunction.Disabled);
        gl.StencilFunc(ToGl(stencil.Compare), stencil.Reference, byte.MaxValue);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, ToGl(stencil.Pass));
    }

    private void SetWrites(bool color, bool depth)
    {
        gl.ColorMask(color, color, color, color);
        gl.DepthMask(depth);
    }

    private void Switch(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
