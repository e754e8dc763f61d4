/*
 * Presents one job's calendar to the daily reward popup, with the day to show and the purpose of
 * the pay fixed at construction. Day details are looked up by job name through JobDataManager on
 * each call, and the claim and reset methods do nothing.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>A job's calendar, as the daily reward screen reads it. The mission keeps the progress, so nothing is stored here.</summary>
public sealed class DailyRewardPopupData_JobReward(string jobName, int dayToShow, CurrencyPurpose purpose) : iDailyRewardPopupData
{
    private IReadOnlyList<DailyRewardSingleDayReward> Days => JobDataManager.Instance.GetRewardDays(jobName);

    /// <summary>
    /// Days count from 0, so the last claimed index is one less: day 0 gives -1, none claimed, and
    /// day 3 gives 2.
    /// </summary>
    public int GetNumConcecutiveClaims() => dayToShow - 1;

    public int GetNumDaysSinceLastClaim() => 0;

    public List<List<AchievementReward>> GetRewardsForEachDay() => [.. Days.Select(day => (day.reward_choices ?? []).ToList())];

    public int GetCostToBuyBackDay(int day) => Days.ElementAtOrDefault(day)?.cost_to_buy_back ?? 0;

    public int GetCurrencyToBuyBackDay(int day) => Days.ElementAtOrDefault(day)?.currency_to_buy_back ?? 0;

    /// <summary>
    /// A day outside the calendar gives -1, meaning no product, unlike the 0 of the buy-back
    /// lookups.
    /// </summary>
    public int GetRewardDayPurchaseType(int day) => Days.ElementAtOrDefault(day)?.purchase_product_type ?? -1;

    public Sprite? GetSpriteForCalendarBG() => Resources.Find<Sprite>("UGUI/Calendar/jobs_reward_bg");

    public string GetTitleText() => TranslationsDataManager.GetKeyValue("ui/job_title_" + jobName);

    public CurrencyPurpose PrizePurpose() => purpose;

    public void MarkCollectionComplete(List<SaveTransaction>? saveTransactions)
    {
    }

    public void ResetRewards()
    {
    }

    public void SetCurrentDayLastCollectedDay(List<SaveTransaction>? saveTransactions)
    {
    }
}
