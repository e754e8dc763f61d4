using Silk.NET.OpenGL;
using Texture = Quillhaven.Kelpmoor.Engine.Rendering.Textures.Texture;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Has the screen's interface read a picture at its full size alone where the picture allows it, by a sampler bound over its own
/// way of reading, which still serves every other pass: see <see cref="Texture.ReadsFullSizeOnScreensFrom"/>.
/// </summary>
internal sealed class GlFullSizeReads(GL gl)
{
    private uint _sampler;

    /// <summary>A bit for each texture unit that reads through the sampler; null where that is not known.</summary>
    private uint? _units;

    /// <summary>Reads the texture bound to the unit at its full size alone, or as it says.</summary>
    /// <param name="facesTheScreen">What is drawn lies flat on the screen, at its scale.</param>
    public void Apply(int unit, Texture texture, bool facesTheScreen) => Set(unit, IsFullSize(texture, facesTheScreen));

    /// <summary>The sampler that a helper readying the draw binds over the texture: this one's, or none.</summary>
    public uint SamplerFor(Texture texture, bool facesTheScreen) => IsFullSize(texture, facesTheScreen) ? Sampler() : 0;

    /// <summary>Whether the texture is read at its full size alone, as a texture without smaller copies is.</summary>
    public static bool IsFullSize(Texture texture, bool facesTheScreen) =>
        facesTheScreen && texture.ReadsFullSizeOnScreen && texture.Wrap == TextureWrap.Clamp && texture.Filter == TextureFilter.Smooth;

    /// <summary>Every unit reads as its texture says again, as whatever draws next outside a pass expects.</summary>
    public void Release()
    {
        for (var unit = 0; _units is { } units && units >> unit != 0; unit++)
            Set(unit, false);
    }

    /// <summary>Takes nothing of the context's samplers as known.</summary>
    public void Forget() => _units = null;

    private void Set(int unit, bool isFullSize)
    {
        var bit = 1u << unit;
        if (_units is { } units && (units & bit) != 0 == isFullSize)
            return;
        gl.BindSampler((uint)unit, isFullSize ? Sampler() : 0);
        _units = isFullSize ? (_units ?? 0) | bit : (_units ?? 0) & ~bit;
    }

    private uint Sampler()
    {
        if (_sampler != 0)
            return _sampler;
        _sampler = gl.GenSampler();
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(_sampler, SamplerParameterI.MagFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)GLEnum.Linear);
        return _sampler;
    }
}
