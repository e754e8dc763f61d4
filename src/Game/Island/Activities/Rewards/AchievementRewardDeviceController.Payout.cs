/*
 * Runs one payout visit at the machine as a timed routine, from the opening clip to the farewell
 * line. `OpenDeviceSequence` asks the achievement data for the next waiting tier, has `PayOut`
 * credit it into a list of save transactions, and adds the tier's record to that same list before
 * handing it over. The paid tier's id and index stay in shared fields, which `ExitMachine` reads
 * when the captain leaves. Until the routine ends the state stays at `GivingReward`, in which taps
 * start nothing.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Rewards;

// The machine opens, pays the first waiting tier, and closes again.
public sealed partial class AchievementRewardDeviceController
{
    private const string Source = "AchievementReward";
    private const float PayoutPauseSeconds = 1, MissionPauseSeconds = 3;

    /// <summary>The clip is played back from just short of its end, so that it closes from where it stopped.</summary>
    private const float CloseFromShare = 0.99f;

    public IEnumerator OpenDeviceSequence()
    {
        (mLastAchievementId, mLastAchievementSubIndex) = (-1, -1);
        ReadyParticles.EmissionEnabled = false;
        // The first state's length times both the opening and the closing; with no states it is 0
        // and neither wait adds a delay.
        var clipSeconds = OpenAnimation.States.FirstOrDefault()?.Length ?? 0;
        OpenAnimation.Play();
        yield return Wait.Seconds(clipSeconds);

        // The tier is looked up again here, since the earlier check only chose the speech and kept
        // nothing.
        var reward = AchievementDataManager.Instance.GetNextAwardToCollect(out var id, out var tier);
        if (reward is not null)
        {
            // The pay and the tier's record go to the server together, so that it sees each tier pay once.
            (mLastAchievementId, mLastAchievementSubIndex) = (id, tier);
            List<SaveTransaction> transactions = [];
            using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForAchievement(id, tier)))
                PayOut(reward, id, tier, transactions);
            AchievementDataManager.Instance.RecordCollectedAchievement(id, tier, transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
        }

        yield return Wait.Seconds(PayoutPauseSeconds);

        PlayBackwards();
        yield return Wait.Seconds(clipSeconds);

        OpenAnimation.Stop();
        // `PlayBackwards` left every state at speed -1, and without this reset the next opening
        // would run in reverse.
        foreach (var state in OpenAnimation.States)
            state.Speed = 1;
        DisplaySpeech(TranslationsDataManager.GetKeyValue("ui/reward_intro_reward_success_2"));
        mActiveMachineState = MachineState.SayingGoodbye;
    }

    private void PlayBackwards()
    {
        // The clip is started first and then moved: a two-second state jumps to 1.98 seconds and
        // runs down from there.
        OpenAnimation.Play();
        foreach (var state in OpenAnimation.States)
            (state.Speed, state.Time) = (-1, state.Length * CloseFromShare);
    }

    private void PayOut(AchievementReward reward, int achievement, int tier, List<SaveTransaction> transactions)
    {
        // Missing data becomes an empty list, which matches no case below, so nothing is credited.
        // Each case needs at least one number and uses only the first: [250, 7] pays 250.
        var data = reward.reward_data ?? [];
        switch ((AchievementDataManager.AchievementRewardType)reward.reward_type)
        {
            case AchievementDataManager.AchievementRewardType.RegularCurrency when data is [var coins, ..]:
                LogCollected(AnalyticsManager.COLLECT_SOFT_CURRENCY_EVENT, coins);
                GameStateManager.Instance.ModifyNumCoins(coins, playAnimation: true, SceneObject, transactions);
                break;
            case AchievementDataManager.AchievementRewardType.PremiumCurrency when data is [var pearls, ..]:
                LogCollected(AnalyticsManager.COLLECT_HARD_CURRENCY_EVENT, pearls);
                GameStateManager.Instance.ModifyNumJewels(pearls, playAnimation: true, SceneObject, transactions);
                break;
            case AchievementDataManager.AchievementRewardType.Item when data is [var itemType, ..]:
                var item = InventoryManager.Instance.AddInventoryItem(
                    0, itemType, PrizeCongratulationsPopup.ItemDataOf(reward), 0, Source, transactions, PieceSource.ForGift(CurrencyPurpose.ForAchievement(achievement, tier)));
                MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
                break;
        }
    }

    private static void LogCollected(string eventName, int amount) =>
        AnalyticsManager.LogEventWithParameters(eventName, new() { ["Source"] = Source, ["Amount"] = $"{amount}" });
}
