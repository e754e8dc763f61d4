using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// A program and the state it is drawn in: its material's, with the depth test that its pass draws it with, its textures on their
/// units, each with the sampler bound over it or 0, and its target.
/// </summary>
internal sealed record GlReadyingJob(
    GlProgram Program, Material Material, CompareFunction DepthTest, bool Mirrored, uint[] Textures, uint[] Samplers, GlAttachments Target)
{
    private volatile bool _isDone;

    /// <summary>A helper has drawn it, or given up on it.</summary>
    public bool IsDone { get => _isDone; set => _isDone = value; }
}

/// <summary>What a framebuffer draws into, by object; none at all for the window's own buffers.</summary>
internal readonly record struct GlAttachments(GlAttachment Color, GlAttachment Depth, GlAttachment Stencil)
{
    public bool IsWindow => this == default;

    /// <summary>Those of the framebuffer bound for drawing.</summary>
    public static GlAttachments OfBound(GL gl) =>
        gl.GetInteger(GLEnum.DrawFramebufferBinding) == 0
            ? default
            : new(Of(gl, GLEnum.ColorAttachment0), Of(gl, GLEnum.DepthAttachment), Of(gl, GLEnum.StencilAttachment));

    private static GlAttachment Of(GL gl, GLEnum attachment)
    {
        gl.GetFramebufferAttachmentParameter(
            GLEnum.DrawFramebuffer, attachment, GLEnum.FramebufferAttachmentObjectType, out int type);
        if ((GLEnum)type is not (GLEnum.Texture or GLEnum.Renderbuffer))
            return default;
        gl.GetFramebufferAttachmentParameter(
            GLEnum.DrawFramebuffer, attachment, GLEnum.FramebufferAttachmentObjectName, out int name);
        return new((GLEnum)type, (uint)name);
    }
}

internal readonly record struct GlAttachment(GLEnum Type, uint Name)
{
    public bool Exists => Name != 0;
}
