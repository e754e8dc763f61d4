/*
 * Plays the end of a voyage's game as one routine: the result counts up, the best chest reached
 * moves to the stage and pays, or a notice says there is no reward. PlayConclusionSequence waits
 * for OpenChest or ShowNoReward to finish before it accepts a click. Button_ScreenClicked then
 * takes the first click only and reports the arrival. The chest is chosen by SuccessLevel, which
 * is worked out anew from the score and the chests' targets each time it is read.
 */
using System.Collections;
using RewardType = Quillhaven.Kelpmoor.Game.Sailing.Scores.MinigameRewardData.RewardType;

namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

// Counting up, opening the chest, and going ashore.
public sealed partial class SailingConclusionScreen
{
    private const string RewardSource = "SailingMinigameReward";
    private const float CountSeconds = 2, CHEST_MOVE_TIME = 1, NO_REWARD_TIME = 1, PauseSeconds = 0.5f, AdmireSeconds = 1;

    /// <summary>The bag's counter is shown first, and takes its message once it is there.</summary>
    private const float FullBagMessageDelay = 0.1f;
    private const int Bag = 0;

    public required QVCanvasGroupHelper MidSectionGroup, BarSectionGroup, NoRewardSectionGroup;

    /// <summary>Where the chest that was won opens.</summary>
    public required RectTransform Stage;

    public required SceneObject ContinuePrompt;

    private bool mOkToFinish;

    /// <summary>The chest that was won, from 1, or 0 for none.</summary>
    public int SuccessLevel => 1 + mRewardTooltips.FindLastIndex(chest => VisualType == eVisualType.INT_SCORE_VS_MAX
        ? chest.RewardData.FloatTarget <= mMinigameScore
        : chest.RewardData.FloatTarget >= mMinigameScore);

    public void Button_ScreenClicked()
    {
        if (!mOkToFinish)
            return;

        // Cleared at once, so that further clicks do not report the arrival again.
        mOkToFinish = false;
        mRewardTooltips.ForEach(chest => chest.StopShowingReward());
        BoatSceneInteractionController.Instance.ArrivedAtDestination(farAwayIsland: false);
    }

    private static void Fade(QVCanvasGroupHelper group, float alpha) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, NO_REWARD_TIME).Eased(Ease.QuadInOut);

    private static void LogPayment(string eventName, int amount) =>
        AnalyticsManager.LogEventWithParameters(eventName, new() { ["Source"] = RewardSource, ["Amount"] = $"{amount}" });

    private IEnumerator PlayConclusionSequence()
    {
        if (mMinigameScore > 0)
            MusicManager.PlaySoundResource("ObjectiveComplete");
        Tween.Progress(this, SetAnimatePercentage, CountSeconds).Eased(Ease.Linear);
        // The tween runs on its own for 2 seconds; this wait covers it and leaves the final result
        // standing for half a second more.
        yield return Wait.Seconds(CountSeconds + PauseSeconds);

        AnalyticsManager.LogEventWithParameters("SailingMinigameResult", new()
        {
            ["SuccessLevel"] = $"{SuccessLevel}",
            ["GameType"] = $"{mGame.courseType}",
            ["Difficulty"] = $"{mGame.difficultyValue}",
        });
        Fade(MidSectionGroup, 0);
        Fade(BarSectionGroup, 0);
        // Levels count from 1 and the list from 0, hence the 1 taken off. The routine resumes only
        // when the chosen one has ended, so a click cannot cut a payment short.
        yield return SuccessLevel > 0 ? OpenChest(mRewardTooltips[SuccessLevel - 1]) : ShowNoReward();
        mOkToFinish = true;
        ContinuePrompt.SetActive(true);
    }

    private IEnumerator ShowNoReward()
    {
        NoRewardSectionGroup.SceneObject.SetActive(true);
        // Set to nothing before the fade, since the group has just been switched on and would show
        // at whatever alpha it had.
        NoRewardSectionGroup.Alpha = 0;
        Fade(NoRewardSectionGroup, 1);
        yield return Wait.Seconds(NO_REWARD_TIME);
    }

    private IEnumerator OpenChest(SailingRewardTooltip chest)
    {
        MusicManager.PlaySoundResource("xp_increase");
        // Under the Stage, an anchored position of zero is the Stage's own anchor, which lets the
        // chest glide there from its place on the bar.
        chest.ChestRoot.SetParent(Stage);
        chest.ChestRoot.TweenAnchoredPosition(Vector2.Zero, CHEST_MOVE_TIME).Eased(Ease.QuadInOut);
        chest.ChestRoot.TweenLocalScale(1, CHEST_MOVE_TIME).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(CHEST_MOVE_TIME + PauseSeconds);

        chest.ShowReward();
        // An item is left in view for a second before Pay sends it to the bag; currency is paid as
        // soon as the chest opens.
        if (chest.RewardData.Reward == RewardType.Item)
            yield return Wait.Seconds(AdmireSeconds);
        // The purpose holds only while Pay runs, and names the chest by its index from 0.
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForSailingPrize(SuccessLevel - 1)))
            Pay(chest.RewardData, chest.ChestOpenRoot.SceneObject);
        yield return Wait.Seconds(AdmireSeconds);
    }

    /// <summary>The player chose to sail with a full bag, so the prize is only said to have no room: nothing is asked.</summary>
    private static IEnumerator ShowInventoryFullMessage()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Inventory, true);
        yield return Wait.Seconds(FullBagMessageDelay);
        InventoryStatusController.Instance.DisplayInventoryFullMessage();
    }

    private void Pay(MinigameRewardData reward, SceneObject source)
    {
        // RewardData is an item's id for an item and an amount for the currencies. Reward types
        // without a case pay nothing.
        switch (reward.Reward)
        {
            // Has to stand before the plain Item case, which would otherwise take every item. With
            // no room the item is not added, and only the message is shown.
            case RewardType.Item when !InventoryManager.Instance.IsSpaceInInventory(Bag):
                StartRoutine(ShowInventoryFullMessage());
                break;
            case RewardType.Item:
                var prize = PieceSource.ForGift(CurrencyPurpose.ForSailingPrize(SuccessLevel - 1));
                MainMenuController.Instance.DisplayAddToInventory(source, InventoryManager.Instance.AddInventoryItem(Bag, reward.RewardData, [], 0, RewardSource, from: prize), 1);
                break;
            case RewardType.HardCurrency:
                LogPayment(AnalyticsManager.COLLECT_HARD_CURRENCY_EVENT, reward.RewardData);
                GameStateManager.Instance.ModifyNumJewels(reward.RewardData, true, source);
                break;
            case RewardType.RegularCurrency:
                LogPayment(AnalyticsManager.COLLECT_SOFT_CURRENCY_EVENT, reward.RewardData);
                GameStateManager.Instance.ModifyNumCoins(reward.RewardData, true, source);
                break;
        }
    }
}
