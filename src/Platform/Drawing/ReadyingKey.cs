using System.Globalization;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// What a driver may compile a program anew for: the program, its material's drawing state, the shape of each texture it reads,
/// and its target. Equal keys need readying once.
/// </summary>
internal readonly struct ReadyingKey : IEquatable<ReadyingKey>
{
    private readonly GlProgram _program;
    private readonly (BlendMode, CullMode, CompareFunction, bool, bool, StencilState) _state;
    private readonly string _textures;
    private readonly GlAttachments _target;

    public ReadyingKey(GlProgram program, Material material, Texture[] textures, GlAttachments target)
    {
        (_program, _target) = (program, target);
        _state = (material.Blend, material.Cull, material.DepthTest, material.DepthWrite, material.ColorWrite, material.Stencil);
        _textures = string.Join(';', textures.Select(Shape));
    }

    public bool Equals(ReadyingKey other) =>
        _program == other._program && _state == other._state && _textures == other._textures && _target == other._target;

    public override bool Equals(object? obj) => obj is ReadyingKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_program, _state, _textures, _target);

    private static string Shape(Texture texture) => string.Create(CultureInfo.InvariantCulture,
        $"{texture.GetType().Name} {texture.Width}x{texture.Height} {texture.Mipmaps} {texture.Wrap} {texture.Filter} {texture.MipmapBias != 0} {(texture as RenderTexture)?.IsShadowMap}");
}
