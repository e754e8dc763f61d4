using static Quillhaven.Kelpmoor.Game.GameData.Rewards.DailyRewardDataManager;

namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>Jobs pay day by day, from a calendar of their own in the daily reward data. Days count from 0.</summary>
public sealed class JobDataManager : SingletonTemplate<JobDataManager>
{
    /// <summary>The days of the job's calendar; none for an unknown job.</summary>
    public IReadOnlyList<DailyRewardSingleDayReward> GetRewardDays(string jobName) =>
        DailyRewardDataManager.Instance.GetDailyRewardData().reward_data_sets?.GetValueOrDefault(jobName)?.days ?? [];

    public int GetNumRewardDays(string jobName) => GetRewardDays(jobName).Count;

    public List<AchievementReward> GetPrizesForDay(string jobName, int day) =>
        [.. GetRewardDays(jobName).ElementAtOrDefault(day)?.reward_choices ?? []];

    /// <summary>Makes the day's prize the mission's result. Of several prizes, the player picks one on the calendar.</summary>
    public void PopulateRewardForDialogueData(DialogueData dialogueData, string jobName, int day)
    {
        switch (GetPrizesForDay(jobName, day))
        {
            case []:
                Debug.LogError($"No rewards for this day {jobName} - {day}");
                break;
            case [var prize]:
                SetResult(dialogueData, prize);
                break;
            default:
                dialogueData.DialogueResult = (int)DialogueResultType.ResPlayerChoice;
                break;
        }
    }

    /// <summary>The employer's calendar, whose prize is the day's pay for the job done for the object on the island.</summary>
    public void ShowCalendarAndCollectPrize(
        string jobName, int day, int islandId, int uid, Action? completeAction, List<SaveTransaction>? saveTransactions)
    {
        var calendar = new DailyRewardPopupData_JobReward(jobName, day, CurrencyPurpose.ForJobPay(islandId, uid, day));
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.DailyRewardScreen,
            ignoreCloseButton: true,
            instant: false,
            _ => DailyRewardPopup.Instance.Setup(completeAction, outsideScreenFlow: false, allowCollect: true, calendar, saveTransactions),
            pushOnStack: false);
    }

    private static void SetResult(DialogueData mission, AchievementReward prize)
    {
        switch ((DailyRewardType)prize.reward_type, prize.reward_data)
        {
            case (DailyRewardType.Coins, [var coins, ..]):
                (mission.DialogueResult, mission.DialogueResultData) = ((int)DialogueResultType.ResSoftCurrency, [coins]);
                break;
            case (DailyRewardType.Pearls, [var pearls, ..]):
                (mission.DialogueResult, mission.DialogueResultData) = ((int)DialogueResultType.ResHardCurrency, [pearls]);
                break;
            case (DailyRewardType.Item, [_, ..] item):
                (mission.DialogueResult, mission.DialogueResultData) = ((int)DialogueResultType.ResGiveItem, [.. GiftOf(item)]);
                break;
        }
    }

    // A calendar's item is [type, count, data...]; a mission's gift has no count, and puts clothing's category first.
    private static int[] GiftOf(IReadOnlyList<int> item) => item switch
    {
        [InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType, _, var asset, ..] => [item[0], asset],
        [InventoryManager.ClothingType, _, var id, var category, ..] => [item[0], category, id],
        _ => [item[0]],
    };
}
