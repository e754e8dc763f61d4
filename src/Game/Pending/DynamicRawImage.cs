/*
 * Raw image that lets callers working through iDynamicImage set its texture and UV rectangle.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class DynamicRawImage : RawImage, iDynamicImage
{
    public void SetTexture(Texture? texture) => Texture = texture;

    public void SetUVRect(Rect uvRect) => UvRect = uvRect;
}
