namespace Quillhaven.Kelpmoor.Game.Foundation.InterfaceTools;

/// <summary>Makes repeating textures of one colour. The caller destroys them.</summary>
public static class UIUtilities
{
    public static Texture CreateTexture(int width, int height, Color color) => Texture.Paint(width, height, _ => color, TextureWrap.Repeat);

    public static Texture CreateTexture(Color color) => CreateTexture(1, 1, color);
}
