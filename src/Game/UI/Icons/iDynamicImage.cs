namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>Anything that can show an icon as a part of a texture.</summary>
public interface iDynamicImage
{
    void SetDestroyDelegate(Action<iDynamicImage> destroyed);

    void ClearDestroyDelegate();

    void SetTexture(Texture? texture);

    void SetUVRect(Rect uvRect);
}
