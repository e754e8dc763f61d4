using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// A helper context's own objects: a triangle with no area in the same vertex layout as every mesh, and framebuffers onto the
/// main context's targets. Each job is drawn with nothing let through the scissor, so it readies its program and state and
/// changes no pixel.
/// </summary>
/// <remarks>
/// Each job is drawn with a twin of its program, linked from the same text for that job alone and deleted after it. The driver
/// keys what it compiles for a program and state by the program's own compiled form, which it reworks as it compiles that
/// program's first state: drawn with the program itself, the second and later states of a program were stored under keys that
/// only the launch that readied them asked for, and a later launch, which compiles nothing, compiled them again as it drew them.
/// A twin's one state is its first, stored as a later launch looks for it, and the program that draws is left as it was linked.
/// </remarks>
internal sealed class GlReadyingHelper : IDisposable
{
    private readonly GL _gl;
    private readonly GlState _state;
    private readonly uint _instanceBuffer;
    private readonly GlGeometry _triangle;
    private readonly Dictionary<GlAttachments, uint> _framebuffers = [];

    public GlReadyingHelper(GL gl, bool startsAtInstance)
    {
        _gl = gl;
        _state = new GlState(gl);
        _instanceBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        gl.BufferData<DrawInstance>(BufferTargetARB.ArrayBuffer, [DrawInstance.Identity], BufferUsageARB.StaticDraw);
        _triangle = new GlGeometry(gl, _instanceBuffer, startsAtInstance);
        _triangle.Upload([default, default, default], [0, 1, 2], BufferUsageARB.StaticDraw);
    }

    /// <returns>This thread's processor time for the draw itself, the twin's linking aside, in milliseconds.</returns>
    public double Draw(GlReadyingJob job)
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, FramebufferOnto(job.Target));
        _state.Apply(job.Material, job.DepthTest);
        _state.SetMirrored(job.Mirrored);
        _gl.Enable(GLEnum.ScissorTest);
        _gl.Scissor(0, 0, 0, 0);
        var twin = job.Program.Twin(_gl);
        for (var unit = 0; unit < job.Textures.Length; unit++)
        {
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            _gl.BindTexture(GLEnum.Texture2D, job.Textures[unit]);
            _gl.BindSampler((uint)unit, job.Samplers[unit]);
        }

        var start = ThreadClock.Milliseconds();
        _triangle.Draw(new DrawCommand { Material = job.Material, IndexCount = 3, InstanceCount = 1 });
        var spent = ThreadClock.Milliseconds() - start;
        _gl.UseProgram(0);
        twin.Delete();
        return spent;
    }

    /// <summary>Waits for what was drawn, so that nothing of the main context's stays in use here.</summary>
    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        foreach (var framebuffer in _framebuffers.Values)
            _gl.DeleteFramebuffer(framebuffer);
        _triangle.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
    }

    private uint FramebufferOnto(GlAttachments target)
    {
        if (target.IsWindow)
            return 0;
        if (_framebuffers.TryGetValue(target, out var known))
            return known;

        var framebuffer = _framebuffers[target] = _gl.GenFramebuffer();
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Attach(GLEnum.ColorAttachment0, target.Color);
        Attach(GLEnum.DepthAttachment, target.Depth);
        Attach(GLEnum.StencilAttachment, target.Stencil);
        if (!target.Color.Exists)
        {
            _gl.DrawBuffer(GLEnum.None);
            _gl.ReadBuffer(GLEnum.None);
        }

        return framebuffer;
    }

    private void Attach(GLEnum attachment, GlAttachment source)
    {
        if (source.Type == GLEnum.Texture)
            _gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, source.Name, 0);
        else if (source.Type == GLEnum.Renderbuffer)
            _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, source.Name);
    }
}
