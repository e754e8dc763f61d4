namespace Quillhaven.Kelpmoor.Game.Screens.Offers;

/// <summary>One product of the store: its title, description and price, a picture of what it holds, and a best-value or most-popular label.</summary>
public sealed class IapProductItem : UIBehaviour
{
    private const string WebAddressMark = "http";
    private const int MostPopularFlag = 1, BestValueFlag = 2;

    public required Text TitleLabel, DescriptionLabel, PriceLabel;
    public required RectTransform PromoImage, LabelHolder;

    private IAPProductDetailsData? mSpecialOfferData;

    public IAPProductDetailsData? Product => mSpecialOfferData;

    /// <summary>There is no store on a desktop, so the price is the plain word that nothing can be bought here.</summary>
    public static string PriceFor(string? storeProductId) => TranslationsDataManager.GetKeyValue("ui/store_unavailable");

    public void SetData(IAPProductDetailsData product)
    {
        mSpecialOfferData = product;
        TitleLabel.Value = TranslationsDataManager.GetKeyValue(product.title ?? "");
        DescriptionLabel.Value = TranslationsDataManager.GetKeyValue(product.description ?? "");
        PriceLabel.Value = PriceFor(product.iap_product);
        AddPicture(product);
        AddLabel(product.flags);
    }

    /// <summary>The store button: it says plainly that this version sells nothing.</summary>
    public void PurchasePressed() => ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/store_unavailable_message"));

    private void AddPicture(IAPProductDetailsData product)
    {
        var asset = product.asset ?? "";
        if (asset.Contains(WebAddressMark, StringComparison.Ordinal))
        {
            var picture = Resources.Load<IAPProductDynamicImageController>("UGUI/iap/DynamicImage").Instantiate(PromoImage);
            picture.RectTransform.AnchoredPosition = Vector2.Zero;
            picture.SetupProduct(product);
            return;
        }

        if (Resources.Find<SceneObject>(asset) is not { } template)
            return;

        var shipped = template.Instantiate(PromoImage);
        shipped.RequireComponent<RectTransform>().AnchoredPosition = Vector2.Zero;
        shipped.GetComponent<IAPProductImageController>()?.SetupProduct(product);
    }

    /// <summary>The one label a product wears: best value wins over most popular; none without either.</summary>
    public static string? LabelFor(int flags) =>
        (flags & BestValueFlag) != 0 ? "UGUI/iap/BestValueLabel" : (flags & MostPopularFlag) != 0 ? "UGUI/iap/MostPopularLabel" : null;

    private void AddLabel(int flags)
    {
        if (LabelFor(flags) is not { } path)
            return;

        var label = Resources.Load<SceneObject>(path).Instantiate(LabelHolder);
        label.RequireComponent<RectTransform>().AnchoredPosition = Vector2.Zero;
    }
}
