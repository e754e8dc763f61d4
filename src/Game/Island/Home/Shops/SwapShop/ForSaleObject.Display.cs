/*
 * Puts the visible part of a sale on the stand, which is either a 3D model held in
 * mObjectModelAsset or a flat picture on the tiles under ForSaleItemsRoot. DisplaySaleItem clears
 * the last model, hides the tiles and picks the way to show the item by its type; only the picture
 * path, SetTexIndex, turns the tiles on again. Both model paths end in ScaleAndPositionObject,
 * which fits the piece to the stand. ShowPrice works apart from this and reads mSaleCost and
 * mSaleCurrency, so those must be set before it is called.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

// What stands on the stand: a small model of the piece, a picture of it, or a sign, with the price on a tag.
public sealed partial class ForSaleObject
{
    private const float GrowSeconds = 1;

    /// <summary>
    /// The position in this list is the currency number, as ShowPrice indexes it with
    /// mSaleCurrency, so the order must not change.
    /// </summary>
    private static readonly string[] CurrencySigns = ["Materials/ForSaleCoin", "Materials/ForSalePearl"];

    /// <summary>Every tile shows the picture, lifted along its own up by the offset, in its own scale.</summary>
    public void SetTexIndex(DynamicAtlasManager.eItemType itemType, int itemID, float offset)
    {
        ForSaleItemsRoot.SetActive(true);
        for (var i = 0; i < inventoryTiles.Count; i++)
        {
            var tile = inventoryTiles[i];
            tile.SetItemImage((int)itemType, itemID);
            var up = Vector3.Transform(Vector3.Up, tile.Transform.LocalRotation);
            // Starts from the position stored in OnStarted, not the current one, so repeated calls
            // don't push the tile ever higher. With an offset of 0.2 and a scale of 0.5 the tile
            // moves 0.1 along its own up.
            tile.Transform.LocalPosition = originalTilesPosition[i] + up * offset * tile.Transform.LocalScale.Y;
        }
    }

    public void DisplaySaleItem(InventoryItem item, bool animate)
    {
        DestroyShownModel();
        ForSaleItemsRoot.SetActive(false);
        switch (item.item_type)
        {
            case InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType:
                DisplayIslandObject(item, animate);
                break;
            case InventoryManager.ClothingType:
                DisplayClothingObject(item);
                break;
            default:
                var definition = InventoryManager.Instance.GetItemDefinitionForItem(item.item_type);
                // An item without a definition falls back to its type number as the picture and to
                // no lift.
                SetTexIndex(DynamicAtlasManager.eItemType.Item, definition?.id ?? item.item_type, definition?.yoffset ?? 0);
                break;
        }
    }

    public void DisplayIslandObject(InventoryItem item, bool animate)
    {
        // The first number of the item's data is the asset to load. With no data, no such asset or
        // no template it returns before mObjectModelAsset is touched.
        if (item.item_data is not [var assetId, ..] || IslandObjectDataManager.GetIslandAssetData(assetId) is not { } asset
            || KelpmoorResource.LoadIslandAsset(asset) is not { } template)
            return;

        var model = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        // The copy is for show only, so its own interaction scripts and colliders are switched off
        // and can't answer in place of the stand.
        foreach (var islandObject in model.GetComponentsInChildren<GridSceneInteractionObject>())
            islandObject.Enabled = false;
        foreach (var collider in model.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        mObjectModelAsset = model;
        ScaleAndPositionObject(model, centerObjectXZ: true, centerObjectY: false, maxHeight: 1, maxWidthAndDepth: 1, yOffset: 0);
        if (!animate)
            return;

        // The fitted scale is the end of the tween, so it has to be read after the fitting and
        // before the model is set to zero. Zeroing first would also leave no size to measure.
        var scale = model.Transform.LocalScale;
        model.Transform.LocalScale = Vector3.Zero;
        model.Transform.TweenLocalScale(scale, GrowSeconds).Eased(Ease.ElasticOut);
    }

    public void DisplayClothingObject(InventoryItem item)
    {
        // Clothing data holds the id first and the category second, while the loader takes them
        // the other way round.
        if (item.item_data is not [var id, var category, ..]
            || CharacterAccessoriesManager.LoadClothingOrAccessory(category, id, null, useHeadMannequin: true, applyStencilTest: -1) is not { } model)
            return;

        mObjectModelAsset = model;
        (model.Transform.LocalPosition, model.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        // Pieces of the clothing category keep their own vertical origin; the rest are centred on
        // a point 0.5 above the parent's origin, in a narrower space.
        if (category == CharacterAccessoriesManager.ClothingCategory)
            ScaleAndPositionObject(model, centerObjectXZ: true, centerObjectY: false, maxHeight: 1.5f, maxWidthAndDepth: 1, yOffset: 0);
        else
            ScaleAndPositionObject(model, centerObjectXZ: true, centerObjectY: true, maxHeight: 1.5f, maxWidthAndDepth: 0.8f, yOffset: 0.5f);
    }

    /// <summary>Shrinks the model to fit the height and the width and depth given, and sets it on the stand, centred as asked.</summary>
    public void ScaleAndPositionObject(
        SceneObject assetObject, bool centerObjectXZ, bool centerObjectY, float maxHeight, float maxWidthAndDepth, float yOffset)
    {
        // The bounds are measured before scaling and reparenting, which is why the centre is
        // multiplied by the scale further down.
        var bounds = ForSaleIslandDecoration.BoundsOf(assetObject);
        // The tighter limit wins: a size of (2, 4, 1) with both limits at 1 gives min(1/4, 1/2) =
        // 0.25. A small model grows, as a cube of 0.5 gets a scale of 2.
        var scale = FitScale(bounds.Size, maxHeight, maxWidthAndDepth);
        assetObject.Transform.LocalScale *= scale;
        assetObject.Transform.SetParent(ObjectModelParent.Transform, keepWorldPlacement: false);
        assetObject.Transform.LocalRotation = Quaternion.Identity;
        var centre = new Vector3(centerObjectXZ ? -bounds.Center.X : 0, centerObjectY ? -bounds.Center.Y : 0, centerObjectXZ ? -bounds.Center.Z : 0);
        // Moves the scaled centre back over the origin: a centre at X 0.4 with a scale of 0.25
        // gives an X of -0.1.
        assetObject.Transform.LocalPosition = scale * centre + new Vector3(0, yOffset, 0);
    }

    /// <summary>The largest scale at which a model of that size is no taller than the height and no wider or deeper than the width.</summary>
    public static float FitScale(Vector3 size, float maxHeight, float maxWidthAndDepth) =>
        MathF.Min(maxHeight / MathF.Max(size.Y, Epsilon), maxWidthAndDepth / MathF.Max(MathF.Max(size.X, size.Z), Epsilon));

    public void ShowPrice()
    {
        if (PriceLabel is { } price)
        {
            price.SceneObject.SetActive(true);
            price.Text = $"{mSaleCost}";
        }

        if (CurrencyMeshRenderer is not { } sign)
            return;

        // A currency number outside the list hides the sign instead of failing on the index. The
        // price text still shows.
        var hasSign = mSaleCurrency >= 0 && mSaleCurrency < CurrencySigns.Length;
        sign.SceneObject.SetActive(hasSign);
        if (hasSign && Resources.Find<Material>(CurrencySigns[mSaleCurrency]) is { } material)
            sign.Material = material;
    }

    private void DestroyShownModel()
    {
        if (mObjectModelAsset.Exists)
            mObjectModelAsset.Destroy();
        mObjectModelAsset = null;
    }

    /// <summary>
    /// Keeps FitScale from dividing by zero. A flat rug of (2, 0, 2) with limits of 1 gives 10000
    /// for the height and 0.5 for the width, so the width decides.
    /// </summary>
    private const float Epsilon = 0.0001f;
}
