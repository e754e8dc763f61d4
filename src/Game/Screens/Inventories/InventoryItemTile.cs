/*
 * Draws an atlas icon on a quad that it builds itself. The tile asks DynamicAtlasManager for an
 * image by type and index, and takes the result through SetTexture and SetUVRect. The texture goes
 * on a private copy of the material, and the UV rectangle becomes a mesh. When the tile is
 * refreshed or destroyed, it tells the holder of its destroy delegate.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A quad in the world that shows an icon from the dynamic atlas.</summary>
public sealed class InventoryItemTile : Component, iDynamicImage
{
    /// <summary>Half the quad's size.</summary>
    public float tileWidth = 0.5f, tileHeight = 0.5f;

    public bool RegularWinding = true;
    public bool StartOffWithItem;
    public DynamicAtlasManager.eItemType _ItemType;
    public int _ItemIndex;

    private Mesh? mMesh;
    private Material? m_ClonedMaterial;
    private Action<iDynamicImage>? mDestroyDelegate;

    public void SetItemImage(int itemType, int itemID)
    {
        (_ItemType, _ItemIndex) = ((DynamicAtlasManager.eItemType)itemType, itemID);
        RequestImage();
    }

    /// <summary>
    /// The old image is released before the type and index can change, and the new one is requested
    /// last.
    /// </summary>
    public void RefreshItem()
    {
        ReleaseImage();
        TakeItemFromParent();
        RequestImage();
    }

    public void SetDestroyDelegate(Action<iDynamicImage> destroyed) => mDestroyDelegate = destroyed;

    public void ClearDestroyDelegate() => mDestroyDelegate = null;

    public void SetTexture(Texture? texture)
    {
        // Without the copy, the texture would show on everything that shares the material.
        CloneMaterial();
        m_ClonedMaterial?.MainTexture = texture;
    }

    public void SetUVRect(Rect uvRect)
    {
        // A negative width swaps left and right, which reverses the triangles' winding and mirrors
        // the picture.
        var (w, h) = (RegularWinding ? tileWidth : -tileWidth, tileHeight);
        var (min, max) = (uvRect.Min, uvRect.Max);
        mMesh ??= new Mesh();
        // The corners run top left, top right, bottom left, bottom right, and the UVs follow the
        // same order. The two triangles share the edge between corners 1 and 2.
        mMesh.Vertices = [new(-w, h, 0), new(w, h, 0), new(-w, -h, 0), new(w, -h, 0)];
        mMesh.Uv = [new(min.X, max.Y), max, min, new(max.X, min.Y)];
        mMesh.Triangles = [0, 1, 2, 2, 1, 3];
        GetComponent<MeshRenderer>()?.Mesh = mMesh;
    }

    protected override void OnStarted()
    {
        CloneMaterial();
        TakeItemFromParent();
        // Otherwise the tile stays without an image until SetItemImage or RefreshItem is called.
        if (StartOffWithItem && DynamicAtlasManager.Instance.Exists)
            RequestImage();
    }

    protected override void OnDestroyed() => ReleaseImage();

    private void RequestImage() => DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(this, _ItemType, _ItemIndex);

    private void ReleaseImage()
    {
        mDestroyDelegate?.Invoke(this);
        // Cleared after the call, so one delegate is not told twice.
        mDestroyDelegate = null;
    }

    private void TakeItemFromParent()
    {
        // A grid object as parent overrides the values set on the tile; without one, they stand.
        if (Transform.Parent?.SceneObject.GetComponent<GridSceneInteractionObject>() is { } owner)
            (_ItemType, _ItemIndex) = (DynamicAtlasManager.eItemType.Item, owner.InventoryItemId);
    }

    private void CloneMaterial()
    {
        // Copies once. With no renderer or material the field stays null, and SetTexture then does
        // nothing.
        if (m_ClonedMaterial is null && GetComponent<MeshRenderer>() is { Material: { } shared } renderer)
            renderer.Material = m_ClonedMaterial = shared.Copy();
    }
}
