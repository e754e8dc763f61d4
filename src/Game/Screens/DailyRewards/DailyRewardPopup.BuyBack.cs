using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

// A missed day breaks the run, unless the player pays to keep it.
public sealed partial class DailyRewardPopup
{
    private const int PearlsCurrency = 1;

    /// <summary>The question asked when a day was missed, with its count of days and its cost.</summary>
    public static string BuyBackMessage(int currency, int daysSinceLastClaim, int cost) =>
        TranslationsDataManager.GetKeyValue(currency == PearlsCurrency ? "ui/daily_reward_missed_premium" : "ui/daily_reward_missed")
            .Replace("[COUNT]", daysSinceLastClaim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[COST]", cost.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private int NextDay => (mPopupData?.GetNumConcecutiveClaims() ?? -1) + 1;

    private void AllowRewardDayBuyBack(int daysSinceLastClaim)
    {
        var day = NextDay;
        var (cost, currency) = (mPopupData!.GetCostToBuyBackDay(day), mPopupData.GetCurrencyToBuyBackDay(day));
        SetWalletVisible(true);
        ConfirmationPopup.Instance.Show(BuyBackMessage(currency, daysSinceLastClaim, cost), wanted => BuyBackAnswered(wanted, day, cost, currency));
    }

    private void BuyBackAnswered(bool wanted, int day, int cost, int currency)
    {
        SetWalletVisible(false);
        if (!wanted)
        {
            CancelBuyBack(day);
            return;
        }

        var transactions = new List<SaveTransaction>();
        var source = mDailyRewardGridItems.ElementAtOrDefault(day)?.SceneObject;
        CheckPurchaseAmount(currency, cost, spent =>
        {
            if (!spent)
            {
                CancelBuyBack(day);
                return;
            }

            // The run kept goes to the server with the claim it keeps, so that the server sees why today is claimed again.
            mPopupData!.SetCurrentDayLastCollectedDay(transactions);
            mBoughtBack = transactions;
            EnableCardScrollingIfNecessary();
        }, source, transactions, CurrencyPurpose.ForDailyBuyBack(day));
    }

    /// <summary>The changes of a run kept that await the claim; sent with it, or on their own when the calendar closes unclaimed.</summary>
    private void SendBoughtBack()
    {
        if (mBoughtBack is not { } kept)
            return;

        mBoughtBack = null;
        SaveDataManager.Instance.AddSaveTransactions(kept);
    }

    /// <summary>The run starts again at day 1, still collectable today.</summary>
    private void CancelBuyBack(int day)
    {
        mDailyRewardGridItems.ElementAtOrDefault(day)?.SetCurrentDay(false);
        mPopupData!.ResetRewards();
        RefreshRewards();
        EnableCardScrollingIfNecessary();
    }

    private static void SetWalletVisible(bool visible)
    {
        var hud = MainMenuController.Instance;
        if (!hud.Exists)
            return;

        hud.SetStatusVisibility(MainMenuController.StatusArea.Coins, visible, permanent: true);
        hud.SetStatusVisibility(MainMenuController.StatusArea.Jewels, visible, permanent: true);
    }
}
