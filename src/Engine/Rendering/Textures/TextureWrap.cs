namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
