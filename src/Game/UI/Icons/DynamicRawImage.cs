/*
 * Carries an icon picked at run time: ShowIcon hands this image to the atlas manager, and the
 * other methods let a holder set its texture and cell.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>The picture of an icon that is chosen while the game runs.</summary>
public class DynamicRawImage : RawImage, iDynamicImage
{
    private Action<iDynamicImage>? mDestroyDelegate;

    public void ShowIcon(DynamicAtlasManager.eItemType kind, int id) => DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(this, kind, id);

    public void SetDestroyDelegate(Action<iDynamicImage> destroyed) => mDestroyDelegate = destroyed;

    public void ClearDestroyDelegate() => mDestroyDelegate = null;

    public void SetTexture(Texture? texture) => Texture = texture;

    public void SetUVRect(Rect uvRect) => UvRect = uvRect;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Taken before the field is cleared, so the callback runs once at most.
        var destroyed = mDestroyDelegate;
        ClearDestroyDelegate();
        destroyed?.Invoke(this);
    }
}
