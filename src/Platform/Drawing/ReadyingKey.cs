using System.Numerics;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// What a driver may compile a program anew for: the program, its material's drawing state with the depth test that it is drawn
/// with, which a pass may set apart from the material's, how each texture it reads is stored and sampled, and its target. Equal
/// keys need readying once.
/// </summary>
/// <remarks>
/// A texture's size counts only as whether each side is a power of two, which is all a compiled program depends on: keyed by
/// size, the pictures of one pass would each ready the same program, on several helpers at once, each missing the cache.
/// </remarks>
internal readonly struct ReadyingKey : IEquatable<ReadyingKey>
{
    internal const int BitsEachTexture = 11;

    private readonly GlProgram _program;
    private readonly (BlendMode, CullMode, CompareFunction, bool, bool, StencilState) _state;
    private readonly ulong _textures;
    private readonly GlAttachments _target;

    /// <param name="facesTheScreen">The call draws flat on the screen, where a texture may be read at its full size alone.</param>
    public ReadyingKey(
        GlProgram program, Material material, CompareFunction depthTest, ReadOnlySpan<Texture> textures, GlAttachments target,
        bool facesTheScreen = false)
    {
        (_program, _target) = (program, target);
        _state = (material.Blend, material.Cull, depthTest, material.DepthWrite, material.ColorWrite, material.Stencil);
        foreach (var texture in textures)
            _textures = BitOperations.RotateLeft(_textures, BitsEachTexture) ^ Sampling(texture, GlFullSizeReads.IsFullSize(texture, facesTheScreen));
    }

    public bool Equals(ReadyingKey other) =>
        _program == other._program && _state == other._state && _textures == other._textures && _target == other._target;

    public override bool Equals(object? obj) => obj is ReadyingKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_program, _state, _textures, _target);

    /// <summary>The drawing state, in words, for naming what was compiled.</summary>
    public override string ToString()
    {
        var (blend, cull, depthTest, depthWrite, colorWrite, stencil) = _state;
        return $"blend {blend.Source}/{blend.Destination}, cull {cull}, depth {depthTest}{(depthWrite ? " written" : "")}"
            + (colorWrite ? "" : ", no colour") + (stencil.Compare == CompareFunction.Disabled ? "" : $", stencil {stencil.Compare}")
            + $", textures {_textures:x}, into {(_target.IsWindow ? "the window" : $"target {_target.Color.Name}/{_target.Depth.Name}")}";
    }

    /// <summary>Whether a texture of this kind, stored and sampled so, is drawn by the same compiled program as another.</summary>
    /// <param name="isFullSize">The texture is read at its full size alone, as one without smaller copies is.</param>
    public static ulong Sampling(Texture texture, bool isFullSize = false)
    {
        var mipmaps = texture.Mipmaps && !isFullSize;
        var kind = texture switch
        {
            RenderTexture { IsShadowMap: true } => 3u,
            RenderTexture => 2u,
            AlphaTexture => 1u,
            _ => 0u,
        };
        return kind
            | (BitOperations.IsPow2(texture.Width) ? 1u : 0) << 2
            | (BitOperations.IsPow2(texture.Height) ? 1u : 0) << 3
            | (mipmaps ? 1u : 0) << 4
            | (uint)texture.Wrap << 5
            | (uint)texture.Filter << 7
            | (!isFullSize && texture.MipmapBias != 0 ? 1u : 0) << 9
            | (isFullSize || texture.BlendsMipmaps ? 0 : 1u) << 10;
    }
}
