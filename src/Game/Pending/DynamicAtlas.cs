/*
 * Component that takes sprite sizes and image requests; both methods return without touching the
 * image passed in.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class DynamicAtlas : Component
{
    public void Setup(int width, int height, int spriteWidth, int spriteHeight, string name)
    {
    }

    public void SetSprite(iDynamicImage? dynamicRawImage, string spritePath)
    {
    }
}
