using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Sets OpenGL's fixed state from the engine's terms, handing the driver only what changes.</summary>
/// <remarks>
/// <para>
/// What it last set is known only until other code changes the context's state: each pass begins by forgetting it, and so must
/// whoever draws on the context between its calls, such as the readying probe, or copies between targets, which turns off the
/// scissor test. After that the next call of each kind reaches the driver, whatever it sets.
/// </para>
/// <para>
/// A pass that asks for depth and stencil to be cleared, such as a canvas or a camera with nothing in view, wipes them only where they
/// matter. Where nothing has changed them since they were last cleared, it leaves them be. A pass that neither compares with nor
/// changes them leaves its clear owed: the next pass that clears the same part of the target settles it for free, and one that
/// keeps what is there, or clears another part, pays it first. So does a pass whose depth tests would all pass against its own clear,
/// as an interface's do, drawn over the view with no depth of its own: it draws with the test passing everywhere.
/// </para>
/// </remarks>
internal sealed class GlState(GL gl)
{
    /// <summary>For each target: where its depth and stencil are known to be as cleared, and where a clear is owed.</summary>
    private readonly Dictionary<RenderTexture, DepthAndStencil> _depthAndStencil = [];

    /// <summary>The pass compares depth only with the clear it asked for, and every such test passes.</summary>
    private bool _passesOnItsClear;

    private Known _known;

    public void Apply(Material material) => Apply(material, DepthTestOf(material));

    /// <param name="depthTest">In place of the material's, as a pass on another context draws it.</param>
    public void Apply(Material material, CompareFunction depthTest)
    {
        SetBlend(material.Blend);
        SetStencil(material.Stencil);
        Switch(GLEnum.CullFace, material.Cull != CullMode.Off, ref _known.Culls);
        if (Changes(ref _known.CulledFace, material.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back))
            gl.CullFace(_known.CulledFace!.Value);
        Switch(GLEnum.DepthTest, on: true, ref _known.TestsDepth);
        if (Changes(ref _known.DepthTest, ToGl(depthTest)))
            gl.DepthFunc(_known.DepthTest!.Value);
        SetWrites(material.ColorWrite, material.DepthWrite);
    }

    /// <summary>Takes nothing as set any more, so that the next call of each kind reaches the driver.</summary>
    public void Forget() => _known = default;

    /// <summary>Takes the scissor test as unknown, as a copy between targets turns it off.</summary>
    public void ForgetScissor() => (_known.Scissors, _known.Scissor) = (null, null);

    /// <summary>The depth test that the material is drawn with in the pass begun last.</summary>
    public CompareFunction DepthTestOf(Material material) => _passesOnItsClear ? CompareFunction.Always : material.DepthTest;

    public void SetMirrored(bool mirrored)
    {
        if (Changes(ref _known.FrontFace, mirrored ? GLEnum.Ccw : GLEnum.CW))
            gl.FrontFace(_known.FrontFace!.Value);
    }

    public void SetScissor(Rect? scissor)
    {
        Switch(GLEnum.ScissorTest, scissor is not null, ref _known.Scissors);
        if (scissor is not { } rect || !Changes(ref _known.Scissor, ToPixels(rect)))
            return;
        var (x, y, width, height) = _known.Scissor!.Value;
        gl.Scissor(x, y, width, height);
    }

    public void BeginPass(RenderPass pass)
    {
        Forget();
        var (x, y, width, height) = ToPixels(pass.Viewport);
        gl.Viewport(x, y, width, height);
        var (reads, writes) = DepthAndStencilUse(pass);
        _passesOnItsClear = pass.Clear == CameraClear.Depth && !reads && !writes && !pass.Target.IsShadowMap;
        ref var buffers = ref CollectionsMarshal.GetValueRefOrAddDefault(_depthAndStencil, pass.Target, out _);
        if (buffers.Owed is { } owed && (pass.Clear == CameraClear.Nothing || owed != pass.Viewport))
            buffers = new(Clean: Clear(owed, color: null), Owed: null);

        if (pass.Clear == CameraClear.Everything)
            buffers = new(Clean: Clear(pass.Viewport, pass.ClearColor), Owed: null);
        else if (pass.Clear == CameraClear.Depth && buffers.Clean != pass.Viewport)
        {
            buffers = reads || writes || pass.Target.IsShadowMap
                ? new(Clean: Clear(pass.Viewport, color: null), Owed: null)
                : buffers with { Owed = pass.Viewport };
        }

        if (writes)
            buffers = buffers with { Clean = null };
    }

    /// <summary>
    /// After the picture is shown, no buffer is taken to be clean any more, as a window's need not survive the swap; what is owed
    /// stays owed. Targets that are gone are forgotten.
    /// </summary>
    public void EndFrame()
    {
        foreach (var target in _depthAndStencil.Keys)
        {
            if (target.IsDestroyed)
                _depthAndStencil.Remove(target);
            else
                CollectionsMarshal.GetValueRefOrNullRef(_depthAndStencil, target) = _depthAndStencil[target] with { Clean = null };
        }
    }

    /// <summary>
    /// Whether any draw of the pass compares with the depth or stencil buffer, and whether any changes it. A depth test that passes
    /// at the far plane, where a clear leaves the depth, reads nothing that matters from a pass that clears depth and changes none.
    /// </summary>
    private static (bool Reads, bool Writes) DepthAndStencilUse(RenderPass pass)
    {
        var (reads, writes) = (false, false);
        foreach (var command in pass.Commands)
        {
            var (material, stencil) = (command.Material, command.Material.Stencil.Compare != CompareFunction.Disabled);
            reads |= material.DepthTest is not (CompareFunction.Always or CompareFunction.LessOrEqual) || stencil;
            writes |= material.DepthWrite || (stencil && material.Stencil.Pass != StencilOperation.Keep);
        }

        return (reads, writes);
    }

    /// <returns>The part of the target whose depth and stencil it cleared.</returns>
    private Rect Clear(Rect viewport, Color? color)
    {
        SetScissor(viewport);
        SetWrites(color: true, depth: true);
        if (color is { } wipe)
            gl.ClearColor(wipe.R, wipe.G, wipe.B, wipe.A);
        var colorBit = color is null ? 0 : ClearBufferMask.ColorBufferBit;
        gl.Clear(colorBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        return viewport;
    }

    private static (int X, int Y, uint Width, uint Height) ToPixels(Rect rect)
    {
        var (left, bottom) = ((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y));
        var (right, top) = ((int)MathF.Round(rect.X + rect.Width), (int)MathF.Round(rect.Y + rect.Height));
        return (left, bottom, (uint)Math.Max(0, right - left), (uint)Math.Max(0, top - bottom));
    }

    /// <param name="Clean">Where they are as cleared.</param>
    /// <param name="Owed">Where they should have been cleared, and were not.</param>
    private readonly record struct DepthAndStencil(Rect? Clean, Rect? Owed);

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
        Switch(GLEnum.Blend, blend != BlendMode.Opaque, ref _known.Blends);
        // A target's alpha says how much of it is covered: what is laid over adds to that, light and shade don't.
        var covers = blend.Destination == BlendFactor.OneMinusSourceAlpha;
        var (sourceAlpha, destinationAlpha) = covers ? (GLEnum.One, GLEnum.OneMinusSrcAlpha) : (GLEnum.Zero, GLEnum.One);
        if (Changes(ref _known.Blend, (ToGl(blend.Source), ToGl(blend.Destination), sourceAlpha, destinationAlpha)))
            gl.BlendFuncSeparate(ToGl(blend.Source), ToGl(blend.Destination), sourceAlpha, destinationAlpha);
    }

    private void SetStencil(StencilState stencil)
    {
        Switch(GLEnum.StencilTest, stencil.Compare != CompareFunction.Disabled, ref _known.TestsStencil);
        if (Changes(ref _known.StencilTest, (ToGl(stencil.Compare), stencil.Reference)))
            gl.StencilFunc(ToGl(stencil.Compare), stencil.Reference, byte.MaxValue);
        if (Changes(ref _known.StencilPass, ToGl(stencil.Pass)))
            gl.StencilOp(GLEnum.Keep, GLEnum.Keep, ToGl(stencil.Pass));
    }

    private void SetWrites(bool color, bool depth)
    {
        if (Changes(ref _known.WritesColor, color))
            gl.ColorMask(color, color, color, color);
        if (Changes(ref _known.WritesDepth, depth))
            gl.DepthMask(depth);
    }

    private void Switch(GLEnum capability, bool on, ref bool? known)
    {
        if (!Changes(ref known, on))
            return;
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Whether the value differs from what is known to be set, which it then becomes.</summary>
    private static bool Changes<T>(ref T? known, T value)
        where T : struct
    {
        if (known is { } set && EqualityComparer<T>.Default.Equals(set, value))
            return false;
        known = value;
        return true;
    }

    /// <summary>What was last handed to the driver, of each kind; null where it is not known.</summary>
    private struct Known
    {
        public bool? Blends, TestsStencil, Culls, TestsDepth, WritesColor, WritesDepth, Scissors;
        public (GLEnum, GLEnum, GLEnum, GLEnum)? Blend;
        public (GLEnum, int)? StencilTest;
        public GLEnum? StencilPass, CulledFace, DepthTest, FrontFace;
        public (int, int, uint, uint)? Scissor;
    }
}
