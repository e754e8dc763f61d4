/*
 * Turns a tap on the next day's cell, or a press of the collect button, into one claim.
 * ClaimSequence scrolls the cell into view, plays its mark and calls GiveDay; a prize goes through
 * the congratulations popup, a day without one is booked at once, and both ways end in
 * CollectionComplete. mCollectPressed stays set until the next Setup, while mShowingRewardSequence
 * is cleared when the claim is complete.
 */
using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

// At most one claim a showing: the card scrolls to the day, its mark drops, and the prize is chosen and given.
public sealed partial class DailyRewardPopup
{
    private const float ReceiveSeconds = 2, ScrollSettleSeconds = 0.2f;

    /// <summary>
    /// With a counter of 2 the next day is index 3: a tap on 3 claims, a tap on 5 opens its sale if
    /// it has a product type, and taps on 0 to 2 do nothing.
    /// </summary>
    public void DailyRewardGridItemClicked(DailyRewardPopupGridItem item)
    {
        if (!mAllowCollect)
            return;

        var next = NextDay;
        if (!mCollectPressed && item.DayIndex == next)
        {
            MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
            CollectReward_ButtonPressed();
            return;
        }

        var productType = mPopupData?.GetRewardDayPurchaseType(item.DayIndex) ?? -1;
        if (mShowingRewardSequence || item.DayIndex <= next || productType == -1 || mShowingPurchaseScreen)
            return;

        // Stays set until HasBecomeTopScreenAfterPop, so a second tap can't push the purchase
        // screen again.
        mShowingPurchaseScreen = true;
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.DailyRewardPrizePurchaseScreen,
            preShowAction: _ => DailyRewardPrizePurchaseScreen.Instance.SetupForProductType(productType),
            pushOnStack: true);
    }

    public void CollectReward_ButtonPressed()
    {
        if (IsTransitionActive || mCollectPressed)
            return;

        // Set before the fade and the routine start, so a second press during either is dropped.
        mCollectPressed = true;
        var fader = _CollectButtonCanvasGroupHelper;
        Tween.To(fader, () => fader.Alpha, value => fader.Alpha = value, 0, BG_FADE_IN_TIME).Eased(Ease.QuadInOut)
            .OnComplete(() => fader.SceneObject.SetActive(false));
        StartRoutine(ClaimSequence());
    }

    private IEnumerator ClaimSequence()
    {
        mShowingRewardSequence = true;
        var day = NextDay;
        if (day >= mDailyRewardGridItems.Count)
        {
            // Past the last cell there is nothing to animate or give; a kept run is sent first,
            // then the claim is booked.
            SendBoughtBack();
            mPopupData!.MarkCollectionComplete(null);
            CollectionComplete();
            yield return null;
            yield break;
        }

        // A drag would fight the scroll tween; CollectionComplete allows scrolling again.
        _ScrollRect.Vertical = false;
        var cell = mDailyRewardGridItems[day];
        // As the last sibling the cell draws over its neighbours while the oversized mark falls.
        cell.Transform.SetAsLastSibling();
        foreach (var wait in ScrollTo(cell))
            yield return wait;

        cell.ShowReceiveAnimation();
        yield return Wait.Seconds(ReceiveSeconds);
        GiveDay(cell, day);
    }

    /// <summary>Brings a tall card's day to the middle of the view; a short card keeps still.</summary>
    private IEnumerable<object?> ScrollTo(DailyRewardPopupGridItem cell)
    {
        var (view, contents) = (_ScrollRect.RectTransform.Rect.Height, _ScrollContents.Rect.Height);
        if (contents <= view)
            yield break;

        var grid = _GridLayout.RectTransform.Rect.Height;
        // Half the grid less the cell's Y is its distance from the grid's top. With title 100,
        // grid 880, Y 0, view 600 and contents 1000 the target is 100 + 440 - 300 = 240, inside
        // the range 0 to 400.
        var target = Math.Clamp(_TitleBar.Rect.Height + (grid / 2 - cell.RectTransform.AnchoredPosition.Y) - view / 2, 0, contents - view);
        // Time grows with distance: 240 of 400 takes 0.6 of SCROLL_TIME, 0.24 seconds.
        var duration = MathF.Abs(CardScrollAmount - target) / (contents - view) * SCROLL_TIME;
        if (duration <= 0)
            yield break;

        Tween.To(this, () => CardScrollAmount, value => CardScrollAmount = value, target, duration).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(duration + ScrollSettleSeconds);
    }

    private void GiveDay(DailyRewardPopupGridItem cell, int day)
    {
        var rewards = cell.Rewards ?? [];
        if (rewards.Count > 1)
        {
            ShowRewardChoice(rewards);
        }
        else if (rewards.Count == 1)
        {
            ShowCongratulations(rewards[0]);
        }
        else
        {
            AnalyticsManager.LogEventWithParameters("DailyReward", new Dictionary<string, string>
            {
                ["DayClaimed"] = day.ToString(CultureInfo.InvariantCulture),
                ["SkippedDays"] = mNumDaysSinceLastClaim.ToString(CultureInfo.InvariantCulture),
            });
            SendBoughtBack();
            mPopupData!.MarkCollectionComplete(null);
            CollectionComplete();
        }
    }

    private void ShowRewardChoice(List<AchievementReward> rewards) => _SelectPrizePopup.ShowCongratulations(rewards, ShowCongratulations);

    private void ShowCongratulations(AchievementReward reward)
    {
        var keptRun = mBoughtBack;
        // Cleared as the popup takes the list over, so SendBoughtBack finds nothing on hiding and
        // doesn't send it twice.
        mBoughtBack = null;
        _CongratulationsPopup.ShowCongratulations(reward, CollectionComplete, mSaveTransactionsToAddTo, keptRun);
    }

    private void CollectionComplete()
    {
        ScreensController.Instance.SetCloseButtonVisible(true);
        if (GameScreen.Instance.Exists)
            GameScreen.Instance.ClearCloseScreenListener();
        EnableCardScrollingIfNecessary();
        mShowingRewardSequence = false;
    }
}
