namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>
/// The daily login calendar. Its whole state is two event keys of the save: the day number of the last claim, and the index of the last
/// claimed day of the cycle (-1 at the start of one).
/// </summary>
public sealed class DailyRewardPopupData_DailyReward : iDailyRewardPopupData
{
    public const string LAST_DAILY_REWARD_CLAIM_DAY_KEY = PrizeRules.DailyClaimDayKey;
    public const string NUM_CONSECUTIVE_CLAIM_DAYS_KEY = PrizeRules.DailyClaimCounterKey;

    /// <summary>Whether the calendar is offered at all; stories that are not about it keep it out of their way.</summary>
    public static bool Offered { get; set; } = true;

    public static bool NeedToShowToday
    {
        get
        {
            if (!Offered || !GameStateManager.HasServerTime || Saves.GetEventKey(BoatSceneInteractionController.FreeSailEventKey) == 0)
                return false;

            if (!Saves.HasEventKey(LAST_DAILY_REWARD_CLAIM_DAY_KEY))
                ResetRewardClaim();
            return new DailyRewardPopupData_DailyReward().GetNumDaysSinceLastClaim() > 0;
        }
    }

    private static SaveDataManager Saves => SaveDataManager.Instance;

    private static IReadOnlyList<DailyRewardSingleDayReward> Days => DailyRewardDataManager.Instance.GetDailyRewardData().days ?? [];

    /// <summary>Whole days since 1970 by the game's local time stamp.</summary>
    public static int GetCurrentNumDaysSinceEpoch() => DayNumberOf(GameStateManager.LocalTimeStamp_DateTime);

    public static int DayNumberOf(DateTime time) => PrizeRules.DayNumberOf(time);

    public static int CounterAfterClaim(int counter, int days) => PrizeRules.CounterAfterClaim(counter, days);

    /// <summary>Starts the cycle again at day 1, claimable today.</summary>
    public static void ResetRewardClaim()
    {
        var transactions = new List<SaveTransaction>();
        Saves.SetEventKey(LAST_DAILY_REWARD_CLAIM_DAY_KEY, GetCurrentNumDaysSinceEpoch() - 1, transactions);
        Saves.SetEventKey(NUM_CONSECUTIVE_CLAIM_DAYS_KEY, -1, transactions);
        Saves.AddSaveTransactions(transactions);
    }

    public int GetNumConcecutiveClaims() => Saves.GetEventKey(NUM_CONSECUTIVE_CLAIM_DAYS_KEY);

    public int GetNumDaysSinceLastClaim() => GetCurrentNumDaysSinceEpoch() - Saves.GetEventKey(LAST_DAILY_REWARD_CLAIM_DAY_KEY);

    public void MarkCollectionComplete(List<SaveTransaction>? saveTransactions)
    {
        var transactions = saveTransactions ?? [];
        Saves.SetEventKey(NUM_CONSECUTIVE_CLAIM_DAYS_KEY, CounterAfterClaim(GetNumConcecutiveClaims(), Days.Count), transactions);
        Saves.SetEventKey(LAST_DAILY_REWARD_CLAIM_DAY_KEY, GetCurrentNumDaysSinceEpoch(), transactions);
        if (saveTransactions is null)
            Saves.AddSaveTransactions(transactions);
    }

    public void ResetRewards() => ResetRewardClaim();

    public void SetCurrentDayLastCollectedDay(List<SaveTransaction>? saveTransactions) =>
        Saves.SetEventKey(LAST_DAILY_REWARD_CLAIM_DAY_KEY, GetCurrentNumDaysSinceEpoch(), saveTransactions);

    public List<List<AchievementReward>> GetRewardsForEachDay() => [.. Days.Select(day => (day.reward_choices ?? []).ToList())];

    public int GetCostToBuyBackDay(int day) => DailyRewardDataManager.Instance.GetDayReward(day)?.cost_to_buy_back ?? 0;

    public int GetCurrencyToBuyBackDay(int day) => DailyRewardDataManager.Instance.GetDayReward(day)?.currency_to_buy_back ?? 0;

    public int GetRewardDayPurchaseType(int day) => DailyRewardDataManager.Instance.GetDayReward(day)?.purchase_product_type ?? -1;

    /// <summary>None: the daily calendar keeps the parchment of its template.</summary>
    public Sprite? GetSpriteForCalendarBG() => null;

    public string GetTitleText() => TranslationsDataManager.GetKeyValue("ui/daily_reward");

    public CurrencyPurpose PrizePurpose() => CurrencyPurpose.ForDailyReward(GetNumConcecutiveClaims() + 1);
}
