/*
 * Puts a model of the offered asset on the stand, with its price and currency sign. ShowModel
 * prints mPurchaseCost as it stands, loads the asset, strips it down to a display piece and fits
 * it to the stand. RefreshPrice works out mPurchaseCost, with any running sale taken off, but does
 * not touch the label, so a new price shows only once ShowModel runs after it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

// The small model on the stand, and its price.
public sealed partial class ForSaleIslandDecoration
{
    /// <summary>
    /// Indexed by the asset's currency number, so the order matters.
    /// </summary>
    private static readonly string[] CurrencySigns =
        ["Materials/ForSaleCoin", "Materials/ForSalePearl", "Materials/ForSaleEgg", "Materials/ForSaleCarnivalToken"];

    private void ShowModel(IslandAssetData asset)
    {
        if (PriceLabel is { } price)
        {
            price.SceneObject.SetActive(true);
            price.Text = $"{mPurchaseCost}";
        }

        ShowCurrencySign(asset.currency);
        // The price and sign are already up by now, so an asset that fails to load still shows its
        // cost.
        if (KelpmoorResource.LoadIslandAsset(asset) is not { } template)
            return;

        var model = template.Instantiate(Vector3.Zero, Transform.Rotation);
        PresentAsInEditor(model, asset);
        // Measured in world space at the origin, before the holder's placement can affect it.
        var bounds = BoundsOf(model);
        mAssetBoundsHeight = bounds.Size.Y;
        model.Transform.SetParent(DecorationHolder.Transform, keepWorldPlacement: true);
        model.Transform.LocalPosition = Vector3.Zero;
        if (ScaleObject && IsLargerThanACell(asset))
        {
            // The wider horizontal side decides, up to MaxScale. If MaxSideSize were 2, a
            // footprint of 4 by 3 would give 0.5.
            var scale = Math.Min(MaxSideSize / Math.Max(bounds.Size.X, bounds.Size.Z), MaxScale);
            model.Transform.LocalScale *= scale;
            model.Transform.LocalPosition = new Vector3(scale * bounds.Center.X, 0, scale * bounds.Center.Z);
            // Keeps the stored height in step with the scaled model: 3 high at 0.5 becomes 1.5.
            mAssetBoundsHeight *= scale;
        }

        model.GetComponent<Collider>()?.Enabled = false;
        DecorationAsset = model;
    }

    private void ShowCurrencySign(int currency)
    {
        if (CurrencyMeshRenderer is not { } sign)
            return;

        sign.SceneObject.SetActive(true);
        // A currency outside the table, or a material that is not found, leaves the sign visible
        // with the material it had.
        if (currency >= 0 && currency < CurrencySigns.Length && Resources.Find<Material>(CurrencySigns[currency]) is { } material)
            sign.Material = material;
    }

    private static void PresentAsInEditor(SceneObject model, IslandAssetData asset)
    {
        model.GetComponent<ConstructionObject>()?.RuinedAsset?.SetActive(false);
        foreach (var islandObject in model.GetComponentsInChildren<GridSceneInteractionObject>())
        {
            islandObject.Enabled = false;
            // The id is set before DisplayForEditor, so that the call already finds it on a
            // building.
            if (asset.group == ForSaleDecorationControlObject.BuildingCategory)
                islandObject.GridItemId = asset.id;
            islandObject.DisplayForEditor();
        }
    }

    /// <summary>Around every mesh of the model, in world space; a unit cube for a model without any.</summary>
    public static Bounds BoundsOf(SceneObject model)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count == 0)
            return new Bounds(Vector3.Zero, Vector3.One);

        // Starts from a real mesh, since starting from an empty box at the origin would stretch
        // the result to include that point.
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers.Skip(1))
            bounds = bounds.Including(renderer.Bounds);
        return bounds;
    }

    /// <summary>
    /// Extra block positions, or a nonzero value among the first four additional dimensions, make
    /// it larger: 0, 0, 1, 0 counts, while a fifth value is ignored. An unknown type does not count
    /// as larger.
    /// </summary>
    private static bool IsLargerThanACell(IslandAssetData asset) => IslandObjectDataManager.GetDataForObject(asset.type) is { } kind
        && (kind.additional_block_positions is { Length: > 0 } || (kind.additional_dimensions ?? []).Take(4).Any(side => side != 0));

    private void RefreshPrice()
    {
        if (ForSaleIslandAssetData is not { } asset)
            return;

        // A building is priced by its availability record, anything else by the asset itself.
        if (asset.group == ForSaleDecorationControlObject.BuildingCategory)
            mPurchaseCost = ForSaleItemDefinitionManager.Instance.FindAvailabilityDataForBuilding(asset.id)?.cost ?? mPurchaseCost;
        else
            mPurchaseCost = asset.cost;
        mPurchaseCost = SalePrice(mPurchaseCost, ShopSaleDiscount());
    }

    /// <summary>The fraction taken off by a running shop sale, or null.</summary>
    private static float? ShopSaleDiscount()
    {
        var mandates = MandateDataManager.Instance;
        const string general = MandateDataManager.GENERAL_MANDATES_NAME;
        // Only the first tuning value is read; an active sale with an empty list gives null, the
        // same as no sale.
        return mandates.TestMandateActive(general, MandateDataManager.MandateType.ShopSuperSale)
            && mandates.GetTuningDataForMandate(general, MandateDataManager.MandateType.ShopSuperSale) is [var discount, ..]
                ? discount
                : null;
    }

    public static int SalePrice(int price, float? discount) => ShopPrices.Discounted(price, discount);
}
