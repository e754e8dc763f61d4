namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>One day of a calendar.</summary>
public sealed class DailyRewardSingleDayReward
{
    /// <summary>The rewards offered on the day: one is paid directly, from several the player picks one, none pays nothing.</summary>
    [Field(1)] public List<AchievementReward>? reward_choices;

    /// <summary>Price of buying back this day after missed days, so that the run of consecutive claims goes on.</summary>
    [Field(2)] public int cost_to_buy_back;

    /// <summary>Store product with which this day can be claimed before its turn; -1: the day offers no such product.</summary>
    [Field(3)] public int purchase_product_type = -1;

    /// <summary>Currency of <c>cost_to_buy_back</c>: 0 coins, 1 pearls.</summary>
    [Field(4), Holds<eCurrencyType>] public int currency_to_buy_back;
}
