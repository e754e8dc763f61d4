/*
 * Takes a mandate from choice to activation through a chain of callbacks: PurchaseSelected opens
 * the length popup, PurchaseLengthSelected asks for confirmation, the one-argument
 * PurchaseLengthConfirmed starts the payment, and the two-argument one activates the mandate and
 * saves. The chosen mandate and length index live in two fields between these steps, because the
 * callbacks bring back only a yes or no. One list of transactions is made per payment and passed
 * along, so that payment and activation reach the save together.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Mandates;

/// <summary>Choosing how long a mandate runs, paying for it, and putting it in force.</summary>
public sealed partial class MandatesScreen
{
    /// <summary>
    /// Bounds the loop that fills the popup, so each of the three per-length lists below needs at
    /// least this many elements.
    /// </summary>
    private const int Lengths = 3;
    private const float PopSeconds = 0.25f;
    private const string PurchaseSource = "PurchaseMandate";

    /// <summary>A day, a week and four weeks, in seconds, by length index.</summary>
    public static IReadOnlyList<int> SecondsForLengthIndex => ShopPrices.MandateLengthSeconds;

    public required SceneObject PurchasePopup;
    public required SceneObject PurchasePopupPanel;
    public required Text PurchasePopupTitle;
    public required List<Text> LengthCostTextFields;
    public required List<SceneObject> LengthCoinIcons;
    public required List<SceneObject> LengthPearlIcons;

    /// <summary>
    /// Null until a mandate is first chosen. Closing the popup leaves it set, because the payment's
    /// answer comes after the popup has closed and still needs it.
    /// </summary>
    private MandateData? mSelectedMandateData;
    private int mSelectedLengthIndex;

    /// <summary>The currency (0 coins, above 0 pearls) and the price of one length of a mandate.</summary>
    public static (int Currency, int Amount) CostOf(MandateData mandate, int lengthIndex) =>
        (mandate.costs?.ElementAtOrDefault(2 * lengthIndex) ?? 0, mandate.costs?.ElementAtOrDefault(2 * lengthIndex + 1) ?? 0);

    public void PurchaseSelected(MandateData mandate)
    {
        mSelectedMandateData = mandate;
        PurchasePopup.SetActive(true);
        // The screens' shared close button stays hidden while the popup is open;
        // ClosePurchaseWindow brings it back, so each way out must go through there.
        ScreensController.Instance.SetCloseButtonVisible(false);
        SetCurrencyStatusVisible(true);
        SetupPurchaseWindow(mandate);
        // The panel starts at zero size so that the tween has something to grow from.
        PurchasePopupPanel.Transform.LocalScale = Vector3.Zero;
        PurchasePopupPanel.Transform.TweenLocalScale(Vector3.One, PopSeconds).Eased(Ease.QuadInOut);
    }

    public void PurchaseLengthSelected(int index)
    {
        if (mSelectedMandateData is not { } mandate)
            return;

        // Stored before the question is shown, since the confirmation hands back only a yes or no.
        mSelectedLengthIndex = index;
        var (currency, amount) = CostOf(mandate, index);
        var question = currency > 0 ? "ui/mandates_confirm_pearls" : "ui/mandates_confirm_coins";
        var text = TranslationsDataManager.GetKeyValue(question)
            .Replace("[MANDATE]", TranslationsDataManager.GetKeyValue(mandate.title), StringComparison.Ordinal)
            .Replace("[PERIOD]", TranslationsDataManager.GetKeyValue("ui/mandates_length_" + index), StringComparison.Ordinal)
            .Replace("[COST]", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(text, PurchaseLengthConfirmed);
    }

    public void PurchaseLengthCancelled() => ClosePurchaseWindow();

    public void PurchaseLengthConfirmed(bool confirmed)
    {
        // Closes on either answer, and before the payment begins; a no then ends here without any
        // cost.
        ClosePurchaseWindow();
        if (!confirmed || mSelectedMandateData is not { } mandate)
            return;

        var (currency, amount) = CostOf(mandate, mSelectedLengthIndex);
        var transactions = new List<SaveTransaction>();
        // The payment is tied to the row's own button, or to the whole screen when no row shows
        // this mandate.
        var source = mItemList.FirstOrDefault(row => row.MandateId == mandate.id) is { } row ? row.AddButton : SceneObject;
        // The callback captures the same list that the payment receives, so activation adds to
        // whatever the payment put there.
        CheckPurchaseAmount(currency, amount, paid => PurchaseLengthConfirmed(paid, transactions), source, transactions);
    }

    /// <summary>The answer of the payment. Only a payment that went through is logged as spent.</summary>
    public void PurchaseLengthConfirmed(bool confirm, List<SaveTransaction> transactions)
    {
        if (!confirm || mSelectedMandateData is not { } mandate)
            return;

        LogPurchase(mandate, mSelectedLengthIndex);
        // The mandate's id is used directly as the enum's number, so the ids in the data must
        // agree with MandateType.
        var type = (MandateDataManager.MandateType)mandate.id;
        // Unlike CostOf, which gives 0 for a missing entry, this lookup throws when the length
        // index is out of range.
        MandateDataManager.Instance.ActivateMandate(Collection, type, SecondsForLengthIndex[mSelectedLengthIndex], transactions);
        // Comes after the activation, which still adds to the list, and before the local save,
        // which should hold both payment and mandate.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        SaveDataManager.Instance.SaveLocalGameState();
        RefreshForMandate(mandate.id);
    }

    private void SetupPurchaseWindow(MandateData mandate)
    {
        for (var i = 0; i < Lengths; i++)
        {
            // The costs are a flat list of currency and amount pairs: length 2 reads elements 4
            // and 5. A list that is missing or too short gives 0 coins.
            var (currency, amount) = CostOf(mandate, i);
            LengthCostTextFields[i].Value = amount.ToString(CultureInfo.InvariantCulture);
            // The two tests are opposites for a whole number, so exactly one of the icons shows.
            LengthCoinIcons[i].SetActive(currency < 1);
            LengthPearlIcons[i].SetActive(currency > 0);
        }

        var title = TranslationsDataManager.GetKeyValue("ui/mandate_select_length")
            .Replace("[MANDATE]", TranslationsDataManager.GetKeyValue(mandate.title), StringComparison.Ordinal);
        PurchasePopupTitle.Value = QVAnimatedText.InsertHighlightColorTag(title);
    }

    private void ClosePurchaseWindow()
    {
        SetCurrencyStatusVisible(false);
        PurchasePopup.SetActive(false);
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    /// <summary>
    /// Both balances show together, because the currency is set per length and one mandate can mix
    /// coins and pearls.
    /// </summary>
    private static void SetCurrencyStatusVisible(bool visible)
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, visible, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, visible, permanent: true);
    }

    /// <summary>
    /// Sends two events: the spending, by kind of currency, and the purchase itself, for which the
    /// source name doubles as the event name.
    /// </summary>
    private static void LogPurchase(MandateData mandate, int lengthIndex)
    {
        var (currency, amount) = CostOf(mandate, lengthIndex);
        var price = amount.ToString(CultureInfo.InvariantCulture);
        var spend = currency != 0 ? AnalyticsManager.SPEND_HARD_CURRENCY_EVENT : AnalyticsManager.SPEND_SOFT_CURRENCY_EVENT;
        AnalyticsManager.LogEventWithParameters(spend, new() { ["Source"] = PurchaseSource, ["Amount"] = price });
        AnalyticsManager.LogEventWithParameters(PurchaseSource, new()
        {
            ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(mandate.title) + " length " + lengthIndex,
            ["AssetId"] = mandate.id.ToString(CultureInfo.InvariantCulture),
            ["Cost"] = price,
        });
    }
}
