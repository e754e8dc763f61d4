/*
 * Decodes the reward calendars and prepares the pictures for rewards shown as models. After a
 * download the data is decoded, the routine waits for the render studio to load, and then takes
 * one picture at a time. DataLoadComplete is called only at the end of that routine.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>The daily reward calendar and the jobs' calendars. Ready only once every reward that is a model has its picture.</summary>
public sealed class DailyRewardDataManager : ContentFileLoader<DailyRewardDataManager>
{
    public const string CHAR1_KEY_NAME = "DailyRewardDataManager";

    private const int ImageSize = 256;

    public required BinaryAsset DailyRewardDataBinary;

    private DailyRewardData mDailyRewardData = new();

    public enum DailyRewardType
    {
        Coins,
        Pearls,
        Item,
    }

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "DailyRewardData.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.DAILY_REWARD_DATA_MANAGER;

    public override byte[] GetShippedData() => DailyRewardDataBinary.Bytes;

    public override void ProcessData(byte[] bytes) => mDailyRewardData = RecordFile.Decode<DailyRewardData>(bytes);

    public override void FinishedDataDownload(byte[] bytes)
    {
        // Must come before the pictures, since the routine reads the rewards from the decoded
        // data.
        ProcessData(bytes);
        RenderToTextureHelper.AddLoadCompleteAction(() => StartRoutine(RenderRewardImages()));
    }

    public DailyRewardData GetDailyRewardData() => mDailyRewardData;

    /// <summary>
    /// Counts days from 0, so the first day is index 0. An index outside the calendar gives null.
    /// </summary>
    public DailyRewardSingleDayReward? GetDayReward(int dayIndex) => mDailyRewardData.days?.ElementAtOrDefault(dayIndex);

    /// <summary>The studio lights each picture as it takes it, as it does every picture of a model.</summary>
    private IEnumerator RenderRewardImages()
    {
        foreach (var reward in AllRewards().Where(AchievementRewardImageItem.Is3DReward))
        {
            RenderToTextureHelper.Instance.CacheAchievementRewardImage(reward, ImageSize, ImageSize);
            // Gives each picture a frame of its own, so the work is spread out and not done in one
            // long frame.
            yield return Wait.EndOfFrame;
        }

        // Reached at once when no reward needs a picture, so such a calendar still becomes ready.
        DataLoadComplete();
    }

    /// <summary>
    /// Joins the days of the main calendar with those of each job. A missing calendar, job or list
    /// of choices counts as empty, so incomplete data does not stop the load.
    /// </summary>
    private IEnumerable<AchievementReward> AllRewards()
    {
        var jobDays = (mDailyRewardData.reward_data_sets ?? []).Values.SelectMany(job => job?.days ?? []);
        return (mDailyRewardData.days ?? []).Concat(jobDays).SelectMany(day => day.reward_choices ?? []);
    }
}
