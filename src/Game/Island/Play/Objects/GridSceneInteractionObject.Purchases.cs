/*
 * Carries one purchase from price check to callback, keeping its details in fields while popups
 * and shop screens are open. CheckPurchaseAmount fills the fields and makes the first try, which
 * pays at once or asks whether to visit the shop. The shop reports back through two callbacks,
 * bought and closed, and closing it leads to a second try or to a refusal. The outcomes end in
 * ReportPurchase. The fields hold a single purchase, so a new one on the same object must wait
 * until the last has reported.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// Taking payment, by way of the currency shop when the player is short.
public partial class GridSceneInteractionObject
{
    public bool mPlayCurrencyAnimationOnPurchase = true;

    private Action<bool>? mCurrencyPurchaseConfirmationDelegate;
    private int mCheckPurchaseCurrency, mCheckPurchaseAmount;
    private bool mPurchaseMadeFromCurrencyScreen;
    private List<SaveTransaction>? mPurchaseFlowSaveTransactions;
    private CurrencyPurpose? mPurchasePurpose;
    private SceneObject? mPurchaseSourceSceneObject;

    /// <summary>Calls back exactly once, with whether the amount was paid; the payment names its purpose when one is given.</summary>
    public void CheckPurchaseAmount(
        int currency, int amount, Action<bool> currencyConfirmation, List<SaveTransaction>? transactions = null, SceneObject? source = null,
        CurrencyPurpose? purpose = null)
    {
        (mCheckPurchaseCurrency, mCheckPurchaseAmount, mPurchasePurpose) = (currency, amount, purpose);
        (mCurrencyPurchaseConfirmationDelegate, mPurchaseFlowSaveTransactions) = (currencyConfirmation, transactions);
        mPurchaseSourceSceneObject = source.Exists ? source : SceneObject;
        CheckPurchaseAmount_Try(askToPurchaseIfCannotAfford: true);
    }

    public void CheckPurchaseAmount_Try(bool askToPurchaseIfCannotAfford)
    {
        // A balance equal to the price is enough: 50 held against a price of 50 pays and leaves 0.
        var canAfford = SaveDataManager.Instance.GetCurrency(mCheckPurchaseCurrency) >= mCheckPurchaseAmount;
        if (canAfford)
            DecreaseCoinsPostSale(mCheckPurchaseCurrency, mCheckPurchaseAmount);
        // Payment is taken before the report, so the callback already sees the lowered balance.
        if (canAfford || !askToPurchaseIfCannotAfford)
        {
            ReportPurchase(canAfford);
            return;
        }

        var question = (eCurrencyType)mCheckPurchaseCurrency switch
        {
            eCurrencyType.Coins => "ui/out_regular_currency",
            eCurrencyType.Pearls => "ui/out_premium_currency",
            _ => $"ui/out_flexible_currency_{mCheckPurchaseCurrency}",
        };
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue(question), VisitCurrencyShop, iapPurchase: true);
    }

    /// <summary>
    /// Only notes the purchase; the second try waits until the shop screen closes.
    /// </summary>
    public void CheckPurchaseAmount_CurrencyPurchaseConfirmed() => mPurchaseMadeFromCurrencyScreen = true;

    public virtual void CheckPurchaseAmount_CurrencyScreenClosed()
    {
        // The second try does not ask again, which keeps a player who is still short from going
        // round in a loop. With 30 held, a price of 100 and 50 bought, 80 is too little and the
        // callback gets false.
        if (mPurchaseMadeFromCurrencyScreen)
            CheckPurchaseAmount_Try(askToPurchaseIfCannotAfford: false);
        else
            ReportPurchase(false);
    }

    public void DecreaseCoinsPostSale(int currency, int amount)
    {
        // Without a source object the payment itself is unchanged; only the object passed along
        // for the animation is left out.
        var source = mPlayCurrencyAnimationOnPurchase ? mPurchaseSourceSceneObject : null;
        var save = SaveDataManager.Instance;
        // The purpose applies to this payment alone, as its scope ends once the amount has been
        // taken.
        using (save.PayingFor(mPurchasePurpose))
            save.IncrementCurrencyAmount(currency, -amount, playAnimation: true, source, mPurchaseFlowSaveTransactions);
        (mPurchaseSourceSceneObject, mPurchasePurpose) = (null, null);
    }

    private void ReportPurchase(bool isPaid)
    {
        var report = mCurrencyPurchaseConfirmationDelegate;
        // Cleared before the call, so that a callback which starts another purchase does not have
        // its new delegate wiped, and a repeated report does nothing.
        mCurrencyPurchaseConfirmationDelegate = null;
        report?.Invoke(isPaid);
    }

    private void VisitCurrencyShop(bool isWanted)
    {
        if (!isWanted)
        {
            ReportPurchase(false);
            return;
        }

        // Reset on each visit, or a purchase from an earlier visit would count for this one.
        mPurchaseMadeFromCurrencyScreen = false;
        if (EditModeMenu.Instance.Exists)
            EditModeMenu.Instance.Hide(instantly: false, permanently: true);

        // The closing handler is virtual, so a subclass's override is what the shop screen calls.
        Action bought = CheckPurchaseAmount_CurrencyPurchaseConfirmed, closed = CheckPurchaseAmount_CurrencyScreenClosed;
        switch ((eCurrencyType)mCheckPurchaseCurrency)
        {
            case eCurrencyType.Coins:
                ScreensController.Instance.PurchaseRegularCurrency(shop => ((RegularCurrencyPurchaseScreen)shop).Setup(bought, closed));
                break;
            case eCurrencyType.Pearls:
                ScreensController.Instance.PurchasePremiumCurrency(shop => ((PremiumCurrencyPurchaseScreen)shop).Setup(bought, closed));
                break;
            default:
                // This screen serves more than one currency, so it is also told which one is
                // short.
                ScreensController.Instance.PurchaseFlexibleCurrency(shop => ((FlexibleCurrencyPurchaseScreen)shop).Setup(mCheckPurchaseCurrency, bought, closed));
                break;
        }
    }
}
