/*
 * Takes payment for a purchase, by way of the currency shop if the player is short.
 * CheckPurchaseAmount keeps the request in fields, because the popup and the shop answer later
 * through callbacks, and then tries to pay. If that fails, the popup asks, a yes opens the shop,
 * and its closing leads to one more try or to a refusal. CheckPurchaseAmount_Finish gives the
 * caller the result. The fields hold a single request, so a new call replaces one that is still
 * waiting.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public abstract partial class AbstractScreen<T>
{
    private Action<bool>? mCurrencyPurchaseConfirmationDelegate;
    private eCurrencyType mCheckPurchaseCurrency;
    private int mCheckPurchaseAmount;
    private bool mPurchaseMadeFromCurrencyScreen;
    private SceneObject? mCheckPurchaseSourceObject;
    private List<SaveTransaction>? mPurchaseFlowTransactions;
    private CurrencyPurpose? mPurchasePurpose;

    /// <summary>
    /// Spends an amount, offering the currency's shop if the player is short. The answer is whether it was spent; the spend names
    /// its purpose when one is given.
    /// </summary>
    public void CheckPurchaseAmount(
        int currency, int amount, Action<bool> spent, SceneObject? source, List<SaveTransaction>? transactions, CurrencyPurpose? purpose = null)
    {
        mPurchasePurpose = purpose;
        mCheckPurchaseSourceObject = source;
        mPurchaseFlowTransactions = transactions;
        mCurrencyPurchaseConfirmationDelegate = spent;
        mCheckPurchaseCurrency = (eCurrencyType)currency;
        mCheckPurchaseAmount = amount;
        CheckPurchaseAmount_Try(ask: true);
    }

    protected virtual void CheckPurchaseAmount_ConfirmationPopupVisible(bool visible) { }

    protected virtual void CheckPurchaseAmount_CurrencyScreenClosed()
    {
        // Only a confirmed purchase earns a second try. It does not ask again, so a player who is
        // still short gets false instead of another popup.
        if (mPurchaseMadeFromCurrencyScreen)
            CheckPurchaseAmount_Try(ask: false);
        else
            CheckPurchaseAmount_Finish(success: false);
    }

    protected void DecreaseCoinsPostSale(eCurrencyType currency, int amount, SceneObject? source)
    {
        // The scope lasts until the method returns, so it covers whichever spend runs below. This
        // has to come before CheckPurchaseAmount_Finish, which clears the purpose.
        using var purpose = SaveDataManager.Instance.PayingFor(mPurchasePurpose);
        // Coins and pearls have methods of their own, and other currencies go by number. The cost
        // is negated: 50 changes the balance by -50.
        switch (currency)
        {
            case eCurrencyType.Coins:
                Debug.Log($"Spending coins! {amount}");
                GameStateManager.Instance.ModifyNumCoins(-amount, true, source, mPurchaseFlowTransactions);
                break;
            case eCurrencyType.Pearls:
                GameStateManager.Instance.ModifyNumJewels(-amount, true, source, mPurchaseFlowTransactions);
                break;
            default:
                SaveDataManager.Instance.IncrementCurrencyAmount((int)currency, -amount, true, source, mPurchaseFlowTransactions);
                break;
        }
    }

    private void CheckPurchaseAmount_Try(bool ask)
    {
        // An exact balance is enough: 50 pays for 50.
        var canPay = SaveDataManager.Instance.GetCurrency(mCheckPurchaseCurrency) >= mCheckPurchaseAmount;
        if (canPay)
            DecreaseCoinsPostSale(mCheckPurchaseCurrency, mCheckPurchaseAmount, mCheckPurchaseSourceObject);
        if (canPay || !ask)
        {
            CheckPurchaseAmount_Finish(canPay);
            return;
        }

        CheckPurchaseAmount_ConfirmationPopupVisible(true);
        var question = TranslationsDataManager.GetKeyValue(mCheckPurchaseCurrency switch
        {
            eCurrencyType.Coins => "ui/out_regular_currency",
            eCurrencyType.Pearls => "ui/out_premium_currency",
            _ => $"ui/out_flexible_currency_{(int)mCheckPurchaseCurrency}",
        });
        ConfirmationPopup.Instance.Show(question, CheckPurchaseAmount_PurchaseCurrencyResponse, iapPurchase: true);
    }

    private void CheckPurchaseAmount_PurchaseCurrencyResponse(bool visitShop)
    {
        if (!visitShop)
        {
            CheckPurchaseAmount_ConfirmationPopupVisible(false);
            CheckPurchaseAmount_Finish(success: false);
            return;
        }

        // Cleared before the shop opens, so that a purchase from an earlier visit does not count
        // for this one.
        mPurchaseMadeFromCurrencyScreen = false;
        if (EditModeMenu.Instance.Exists)
            EditModeMenu.Instance.Hide(false, true);
        ScreensController.Instance.PurchaseCurrency(
            mCheckPurchaseCurrency, CheckPurchaseAmount_CurrencyPurchaseConfirmed, CheckPurchaseAmount_CurrencyScreenClosed);
    }

    /// <summary>
    /// Only noted here; the payment waits until the shop closes.
    /// </summary>
    private void CheckPurchaseAmount_CurrencyPurchaseConfirmed() => mPurchaseMadeFromCurrencyScreen = true;

    private void CheckPurchaseAmount_Finish(bool success)
    {
        (mCheckPurchaseSourceObject, mPurchasePurpose) = (null, null);
        // Called after the source and purpose are cleared, since the callback may start another
        // purchase, whose values a later clearing would wipe.
        mCurrencyPurchaseConfirmationDelegate?.Invoke(success);
    }
}
