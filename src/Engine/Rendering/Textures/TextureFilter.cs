namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Smooth,
    Point,
}
