/*
 * Shows a day's rewards in a row of image slots and, when there are several, slides the row left
 * one width at a time without end. LayOutImages places the slots and starts the first slide; each
 * SlideComplete moves the slot that left to the back of the row and starts the next. Positions
 * during a slide are computed from mGridItemStartPos, so that list must be renewed between slides.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

// A day with several choices slides them past one by one: four seconds still, one sliding.
public sealed partial class DailyRewardPopupGridItem
{
    private const int SingleCount = 1;

    /// <summary>
    /// Each slot's X when the current slide began, in slot order.
    /// </summary>
    private readonly List<float> mGridItemStartPos = [];
    private Tween? mImageChangeTween;
    private int mRewardIndex;
    private float mItemScrollProgress;

    public int RewardIndex => mRewardIndex;

    /// <summary>
    /// Runs from 0 to 1 over a slide; 0.5 puts each slot half a width left of its start.
    /// </summary>
    public float ItemScrollProgress
    {
        get => mItemScrollProgress;
        set
        {
            mItemScrollProgress = value;
            var width = SlotWidth;
            for (var i = 0; i < _RewardItemImages.Length && i < mGridItemStartPos.Count; i++)
                PlaceSlot(i, mGridItemStartPos[i] - width * value);
        }
    }

    private float SlotWidth => _MaskImage.RectTransform.Rect.Width;

    private int RewardCount => mRewards?.Count ?? 0;

    /// <summary>The count of coins, pearls or items of a reward; null for any other kind.</summary>
    public static int? CountOf(AchievementReward reward) => (AchievementDataManager.AchievementRewardType)reward.reward_type switch
    {
        AchievementDataManager.AchievementRewardType.RegularCurrency or AchievementDataManager.AchievementRewardType.PremiumCurrency
            when reward.reward_data is [var amount, ..] => amount,
        AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [_, var count, ..] => count,
        _ => null,
    };

    private void LayOutImages()
    {
        // A redraw can come in mid-slide, and the old tween would go on moving the slots just
        // placed.
        mImageChangeTween?.Stop();
        (mRewardIndex, mItemScrollProgress) = (0, 0);
        UpdateCountLabel();
        var width = SlotWidth;
        mGridItemStartPos.Clear();
        for (var i = 0; i < _RewardItemImages.Length; i++)
        {
            var slot = _RewardItemImages[i];
            var used = i < RewardCount;
            slot.SceneObject.SetActive(used);
            if (used)
            {
                slot.SetAchievementReward(mRewards![i], use3DTextureRenders: true);
                PlaceSlot(i, i * width);
            }

            // Unused slots get an entry too, so list and slot indexes stay equal.
            mGridItemStartPos.Add(i * width);
        }

        // A single picture never leaves its frame, so it needs neither mask nor slide.
        var clipped = RewardCount > 1;
        (_Mask.Enabled, _MaskImage.Enabled) = (clipped, clipped);
        if (clipped)
            StartSlide();
    }

    private void StartSlide() => mImageChangeTween = Tween.To(this, () => ItemScrollProgress, value => ItemScrollProgress = value, 1, SlideSeconds)
        .Delayed(TIME_BETWEEN_REWARD_SHOWS).Eased(Ease.QuadInOut).OnComplete(SlideComplete);

    private void SlideComplete()
    {
        var width = SlotWidth;
        // With three rewards and a width of 100 the slots end the first slide at -100, 0 and 100;
        // slot 0 moves to 200, and the next slide starts from 200, 0 and 100.
        PlaceSlot(mRewardIndex, width * (RewardCount - 1));
        mRewardIndex = (mRewardIndex + 1) % RewardCount;
        UpdateCountLabel();
        for (var i = 0; i < mGridItemStartPos.Count; i++)
            mGridItemStartPos[i] = _RewardItemImages[i].RectTransform.AnchoredPosition.X;
        StartSlide();
        // The field is set directly, since the slots already stand at their new starts.
        mItemScrollProgress = 0;
    }

    private void PlaceSlot(int index, float x)
    {
        var rect = _RewardItemImages[index].RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }

    private void UpdateCountLabel()
    {
        if (mRewards?.ElementAtOrDefault(mRewardIndex) is not { } reward || CountOf(reward) is not { } count)
            return;

        // A count of 1 is left to the bare picture; 5 shows as "5".
        var shown = count != SingleCount;
        _CountTextHolder.SetActive(shown);
        _CountText.Value = shown ? count.ToString(CultureInfo.InvariantCulture) : "";
    }
}
