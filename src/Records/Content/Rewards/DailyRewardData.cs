namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>The daily reward calendar and the calendar of each job.</summary>
public sealed class DailyRewardData
{
    /// <summary>The daily reward calendar: element i is day i, day 0 first.</summary>
    [Field(1)] public List<DailyRewardSingleDayReward>? days;

    /// <summary>The job calendars, by job name.</summary>
    [Field(2)] public Dictionary<string, RewardDataSet?>? reward_data_sets;
}
