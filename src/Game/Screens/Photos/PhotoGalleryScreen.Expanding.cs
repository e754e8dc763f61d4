/*
 * Sells the next album size for pearls and stores the photo just taken, asking for an expansion
 * first when no slot is free. Both the expand button and a full album lead through
 * ExpandPhotoGalleryConfirmed to TryToExpandPhotoGallery, which pays or offers to buy more pearls.
 * mExpandPhotoGalleryCompleteAction holds what should follow the expansion, and CompleteExpansion
 * runs it after a short wait.
 */
using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

// Buying the next size of album with pearls, and keeping the photo just taken when there is a slot for it.
public sealed partial class PhotoGalleryScreen
{
    private const float ExpansionSettleSeconds = 0.1f;

    /// <summary>
    /// Set by the purchase callback and read when the pearl screen closes, since closing alone does
    /// not tell whether anything was bought.
    /// </summary>
    private bool mPremiumCurrencyBought;

    public void ExpandButtonClicked()
    {
        // Drops an action left by StoreLastTakenPhoto when its question was declined; otherwise
        // this expansion would also store that photo.
        mExpandPhotoGalleryCompleteAction = static () => { };
        if (mGallerySizeIndex >= mMaxGallerySizeIndex || StepCost(mGallerySizeIndex + 1) is not { } cost)
            return;

        ConfirmationPopup.Instance.Show(CostText("ui/upgrade_photo_slot", cost), ExpandPhotoGalleryConfirmed);
    }

    public void ExpandPhotoGalleryConfirmed(bool yes)
    {
        if (yes)
            TryToExpandPhotoGallery(true);
    }

    public void TryToExpandPhotoGallery(bool askIfCannotAfford)
    {
        var next = mGallerySizeIndex + 1;
        // The price is looked up afresh, as this runs both after the question and after a purchase
        // of pearls. No price means no further step.
        if (StepCost(next) is not { } cost)
            return;

        // Having exactly the price is enough: 50 pearls buy a step that costs 50.
        if (GameStateManager.Instance.AmountJewels >= cost)
        {
            var amount = cost.ToString(CultureInfo.InvariantCulture);
            AnalyticsManager.LogEventWithParameters("SpendHardCurrency", new() { ["Source"] = "ExpandPhotos", ["Amount"] = amount });
            AnalyticsManager.LogEventWithParameters("ExpandPhotos", new() { ["Level"] = next.ToString(CultureInfo.InvariantCulture) });
            var transactions = new List<SaveTransaction>();
            GameStateManager.Instance.ModifyNumJewels(-cost, true, null, transactions);
            // Must come before ExpandPhotoGallery, which reads the new size index back from this
            // key.
            SaveDataManager.Instance.SetEventKey(PhotoSlotsEventKey, next, transactions);
            ExpandPhotoGallery();
            SaveDataManager.Instance.AddSaveTransactions(transactions);
        }
        else if (askIfCannotAfford)
        {
            // Asked only on the first try. The retry after buying pearls passes false, so a
            // balance that is still too low ends quietly instead of asking again.
            ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), BuyPremiumCurrencyConfirmed, iapPurchase: true);
        }
    }

    public void BuyPremiumCurrencyConfirmed(bool yes)
    {
        if (!yes)
            return;

        // Cleared first, so that an earlier purchase does not count for this visit.
        mPremiumCurrencyBought = false;
        ScreensController.Instance.PurchasePremiumCurrency(screen =>
            (screen as PremiumCurrencyPurchaseScreen)?.Setup(PremiumCurrencyPurchaseConfirmed, PremiumCurrencyScreenClosed));
    }

    public void PremiumCurrencyPurchaseConfirmed() => mPremiumCurrencyBought = true;

    public void PremiumCurrencyScreenClosed()
    {
        if (mPremiumCurrencyBought)
            TryToExpandPhotoGallery(false);
    }

    public void ExpandPhotoGallery()
    {
        mGallerySizeIndex = SaveDataManager.Instance.GetEventKey(PhotoSlotsEventKey);
        mNumPhotoSlots = GlobalSettingsManager.Instance.GetInventoryStorageCapacity(Storage, mGallerySizeIndex);
        AddPhotoCell().UpdateVisibility();
        // At the largest size nothing is left to sell, so the button goes; below it, the button
        // stays and shows the next price.
        if (mExpandButton is not null && mGallerySizeIndex >= mMaxGallerySizeIndex)
        {
            mExpandButton.Button.Clicked.RemoveAll();
            mExpandButton.SceneObject.Destroy();
            mExpandButton = null;
        }
        else
        {
            ShowNextStepCost();
        }

        StartRoutine(CompleteExpansion());
    }

    /// <summary>Keeps the photo just taken, or offers more room when the album is full.</summary>
    public void StoreLastTakenPhoto()
    {
        // With 12 slots, 11 photos leave room and 12 count as full.
        if (PhotoDataManager.Instance.NumPhotos < mNumPhotoSlots)
        {
            PhotoCameraController.Instance.StoreLastTakenPhoto();
            return;
        }

        // The question of room stands alone: the hint about the photo's contents would show through beneath it.
        TooltipController.Instance.Hide();
        if (StepCost(mGallerySizeIndex + 1) is { } cost && mGallerySizeIndex < mMaxGallerySizeIndex)
        {
            // Storing is tried again once the album has grown, and passes through the same check
            // of room.
            mExpandPhotoGalleryCompleteAction = StoreLastTakenPhoto;
            ConfirmationPopup.Instance.Show(CostText("ui/out_photo_slots_upgrade", cost), ExpandPhotoGalleryConfirmed);
            return;
        }

        ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/out_photo_slots"));
    }

    public void NewPhotoAdded(int newPhotoIndex)
    {
        ActiveGalleryScreenMode = GalleryScreenMode.DisplayFromCamera;
        PhotoGalleryPanel.SetActive(true);
        ScreensController.Instance.SetCloseButtonVisible(true);
        mCloseButtonShouldBeVisible = true;
        // Refreshed before the lookup, so that the index is checked against the current cells; an
        // index past the end skips the zoom.
        Refresh(true);
        if (newPhotoIndex >= mPictureAssets.Count)
            return;

        mActiveZoomedObject = mPictureAssets[newPhotoIndex];
        ZoomOut(mActiveZoomedObject, PictureZoomOutComplete);
    }

    public void HandleAddingPhotoError() => ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/problem_with_saving_photo"));

    private IEnumerator CompleteExpansion()
    {
        yield return Wait.Seconds(ExpansionSettleSeconds);

        var action = mExpandPhotoGalleryCompleteAction;
        // Reset before the call, so the action runs once and a new one that it sets, as
        // StoreLastTakenPhoto may, is not wiped out.
        mExpandPhotoGalleryCompleteAction = static () => { };
        action();
    }

    private static string CostText(string key, int cost) =>
        TranslationsDataManager.GetKeyValue(key).Replace("[COST]", cost.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
