namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>The calendar of one job.</summary>
public sealed class RewardDataSet
{
    /// <summary>The job's days: element i is day i of the job.</summary>
    [Field(1)] public List<DailyRewardSingleDayReward>? days;
}
