namespace Quillhaven.Kelpmoor.Game.Screens.Offers;

/// <summary>A product's picture downloaded from a web address, with labels for the amounts it holds.</summary>
public sealed class IAPProductDynamicImageController : UIBehaviour
{
    public required RawImage PromoImage;
    public List<Text?> CurrencyLabels = [];

    private IAPProductDetailsData? mIapData;

    public void SetupProduct(IAPProductDetailsData product)
    {
        mIapData = product;
        ImageCacheManager.Instance.LoadWebImage(product.asset ?? "", ImageLoaded);
        foreach (var label in CurrencyLabels)
            label?.Value = "";
        IAPProductImageController.WriteAmounts(CurrencyLabels, product.currency_amounts);
    }

    public void ImageLoaded(Texture? texture) => PromoImage.Texture = texture;

    /// <summary>A download still under way must not reach a picture that has gone; the other waiters keep theirs.</summary>
    protected override void OnDestroyed()
    {
        if (mIapData is null)
            return;

        ImageCacheManager.Instance.StopCaringAboutImage(mIapData.asset, ImageCacheQueueItem.ImageSource.WEB, ImageLoaded);
        mIapData = null;
    }
}
