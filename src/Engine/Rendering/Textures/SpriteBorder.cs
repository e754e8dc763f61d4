namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>The margins of a sprite, in its pixels, that keep their size when it is stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all)
        : this(all, all, all, all)
    {
    }
}
