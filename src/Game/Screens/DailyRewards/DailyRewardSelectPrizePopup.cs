/*
 * Shows a box of prize buttons, takes one choice and hands the chosen reward to the caller's
 * callback. ShowCongratulations stores the rewards and callback, lays out the buttons and starts
 * Appear. Appear opens input once the box has settled; a press then goes through Choose to
 * Disappear, which fades the box out before it reports. mVisible is the gate between these steps:
 * it is true while a press counts, not for as long as the box can be seen.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>A day with several prizes: the player picks one of up to three, spread across the box.</summary>
public sealed class DailyRewardSelectPrizePopup : UIBehaviour
{
    public const float BOX_APPEAR_TIME = 0.3f;

    private const float HiddenScale = 0.01f, SettleSeconds = 1, ReadySeconds = 0.5f, HideWaitSeconds = 0.4f;

    public required RectTransform _ButtonHolder;
    public required DailyRewardChoiceButton _Button1, _Button2, _Button3;
    public required QVCanvasGroupHelper _BGFader;
    public required RectTransform _Box;

    /// <summary>
    /// Stands in for a null callback, so Disappear can invoke the field without a check.
    /// </summary>
    private static readonly Action<AchievementReward> Ignore = _ => { };

    private bool mVisible;
    private float mBoxScale = 1;
    private List<AchievementReward> mAchievementRewards = [];
    private Action<AchievementReward> mSelectPrizeCompleted = Ignore;

    public bool IsVisible => mVisible;

    public float BoxScale
    {
        get => mBoxScale;
        set
        {
            mBoxScale = value;
            // The field and the transform change together, because the tween in FadeTo reads its
            // start value from the field.
            _Box.Transform.LocalScale = new Vector3(value);
        }
    }

    /// <summary>The x of choice <paramref name="index"/> of <paramref name="count"/>: the first and last meet the holder's edges.</summary>
    public static float ChoiceX(int index, int count, float holderWidth, float buttonWidth) => count < 2
        ? 0
        : (buttonWidth - holderWidth) / 2 + index * (buttonWidth + (holderWidth - count * buttonWidth) / (count - 1));

    /// <summary>
    /// The null past the last button is what ends the loops that walk the buttons.
    /// </summary>
    public DailyRewardChoiceButton? GetButton(int index) => index switch
    {
        0 => _Button1,
        1 => _Button2,
        2 => _Button3,
        _ => null,
    };

    public void ShowCongratulations(List<AchievementReward> rewards, Action<AchievementReward>? selectPrizeCompleted)
    {
        mVisible = false;
        (mAchievementRewards, mSelectPrizeCompleted) = (rewards, selectPrizeCompleted ?? Ignore);
        // Shrunk before activation, so the box does not flash up at the size it last had.
        BoxScale = HiddenScale;
        SceneObject.SetActive(true);
        for (var i = 0; GetButton(i) is { } button; i++)
            button.SceneObject.SetActive(false);
        LayOutChoices();
        StartRoutine(Appear());
    }

    public void Button1_Pressed() => Choose(0);

    public void Button2_Pressed() => Choose(1);

    public void Button3_Pressed() => Choose(2);

    public void ResetForRestart()
    {
        Tween.StopAll(this);
        Tween.StopAll(_BGFader);
        StopAllRoutines();
    }

    protected override void OnCreated()
    {
        SceneObject.SetActive(false);
        mVisible = false;
    }

    private void LayOutChoices()
    {
        var (holder, width, count) = (_ButtonHolder.Rect.Width, _Button1.RectTransform.Rect.Width, mAchievementRewards.Count);
        for (var i = 0; i < count && GetButton(i) is { } button; i++)
        {
            // Buttons beyond the number of rewards stay switched off, as ShowCongratulations left
            // them.
            button.SceneObject.SetActive(true);
            button.Setup(mAchievementRewards[i]);
            button.RectTransform.AnchoredPosition = new Vector2(ChoiceX(i, count, holder, width), 0);
        }
    }

    private IEnumerator Appear()
    {
        FadeTo(1);
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.Seconds(ReadySeconds);
        // Presses count from 1.5 seconds on, well after the 0.3 second tween has ended.
        mVisible = true;
    }

    private void Choose(int index)
    {
        if (!mVisible || mAchievementRewards.ElementAtOrDefault(index) is not { } reward)
            return;

        // Closed before the fade, so a second press during it cannot report a second prize.
        mVisible = false;
        StartRoutine(Disappear(reward));
    }

    private IEnumerator Disappear(AchievementReward reward)
    {
        FadeTo(0);
        yield return Wait.Seconds(HideWaitSeconds);
        SceneObject.SetActive(false);
        // Called after the box is switched off, so a callback that shows the popup again is not
        // undone by that step.
        mSelectPrizeCompleted(reward);
    }

    private void FadeTo(float end)
    {
        // The targets given here, this and _BGFader, are the ones ResetForRestart stops.
        Tween.To(this, () => BoxScale, value => BoxScale = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
    }
}
