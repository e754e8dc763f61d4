/*
 * Lets an image's texture and visible region be set separately.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial interface iDynamicImage
{
    void SetTexture(Texture? texture);

    void SetUVRect(Rect uvRect);
}
