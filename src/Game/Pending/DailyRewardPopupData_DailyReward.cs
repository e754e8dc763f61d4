/*
 * Describes a daily reward that is never due and has no days, costs or title. Marking or resetting
 * it stores nothing and adds no transactions.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class DailyRewardPopupData_DailyReward : iDailyRewardPopupData
{
    public static bool NeedToShowToday => false;

    public void MarkCollectionComplete(List<SaveTransaction>? saveTransactions) { }

    public int GetNumConcecutiveClaims() => -1;

    public int GetNumDaysSinceLastClaim() => 0;

    public void ResetRewards() { }

    public void SetCurrentDayLastCollectedDay(List<SaveTransaction>? saveTransactions) { }

    /// <summary>
    /// The outer list is empty, so check its count before indexing by day.
    /// </summary>
    public List<List<AchievementReward>> GetRewardsForEachDay() => [];

    public int GetCostToBuyBackDay(int day) => 0;

    public int GetCurrencyToBuyBackDay(int day) => 0;

    public int GetRewardDayPurchaseType(int day) => -1;

    public Sprite? GetSpriteForCalendarBG() => null;

    public string GetTitleText() => "";
}
