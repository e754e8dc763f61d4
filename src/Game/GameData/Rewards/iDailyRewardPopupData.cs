namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>What a reward calendar shows, and how a claim is stored.</summary>
public interface iDailyRewardPopupData
{
    /// <summary>Records today's claim of the next day.</summary>
    void MarkCollectionComplete(List<SaveTransaction>? saveTransactions);

    /// <summary>The index of the last claimed day of the cycle; -1 when none is claimed.</summary>
    int GetNumConcecutiveClaims();

    int GetNumDaysSinceLastClaim();

    void ResetRewards();

    /// <summary>Makes today the day of the last claim without moving the cycle on, as buying back a run does.</summary>
    void SetCurrentDayLastCollectedDay(List<SaveTransaction>? saveTransactions);

    List<List<AchievementReward>> GetRewardsForEachDay();

    int GetCostToBuyBackDay(int day);

    int GetCurrencyToBuyBackDay(int day);

    /// <summary>The store product that buys the day's prize in advance; -1 when there is none.</summary>
    int GetRewardDayPurchaseType(int day);

    Sprite? GetSpriteForCalendarBG();

    string GetTitleText();

    /// <summary>What the prize of the next day to claim pays for, in coins or pearls.</summary>
    CurrencyPurpose PrizePurpose();
}
