/*
 * Turns a current and a maximum value into a bar width and a label. Setting a value only stores it
 * with its ratio; OnUpdate then calls RedrawIfChanged, which redraws when the ratio differs from
 * the one last drawn or mDirty is set. AnimateValueTo feeds the same CurrentValue setter, so a
 * tween redraws by the same path.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>A horizontal value bar, with an optional label of the current and the maximum value.</summary>
public sealed class QVScrollBar : Component
{
    public Text? Text;
    public RectTransform? BarTransform;
    public Image? BarImage;
    public float BarMinWidth;
    public float BarMaxWidth = 10;
    public string LabelSuffix = "";

    private Image? mBaseImage;
    private float mVisiblePercent = float.MinValue;
    private float mDesiredPercent;
    private float mCurrentValue;
    private float mMaxValue = 1;
    private bool mDirty = true;
    private Tween? mAnimateTween;

    public float CurrentValue
    {
        get => mCurrentValue;
        // A maximum of zero or less is not divided by; the sign decides instead, so 5 of 0 gives
        // 1, a full bar, and 0 of 0 gives 0.
        set => (mCurrentValue, mDesiredPercent) = (value, mMaxValue > 0 ? value / mMaxValue : MathF.Sign(value));
    }

    public float Alpha
    {
        get => mBaseImage.Exists ? mBaseImage.Color.A : BarImage.Exists ? BarImage.Color.A : 0;
        set
        {
            if (mBaseImage.Exists)
                mBaseImage.Color = mBaseImage.Color.WithAlpha(value);
            if (BarImage.Exists)
                BarImage.Color = BarImage.Color.WithAlpha(value);
        }
    }

    public void SetValues(float currentValue, float maxValue)
    {
        // The maximum goes first because the CurrentValue setter divides by it.
        mMaxValue = maxValue;
        CurrentValue = currentValue;
        // Going from 5/10 to 10/20 leaves the ratio at 0.5, so only this flag gets the label
        // rewritten.
        mDirty = true;
    }

    public void AnimateValueTo(float targetValue, float duration, float delay)
    {
        mAnimateTween?.Stop();
        mAnimateTween = Tween.To(this, () => CurrentValue, value => CurrentValue = value, targetValue, duration)
            .Eased(Ease.QuadInOut)
            .Delayed(delay);
    }

    /// <summary>Replaces the label until the bar is next redrawn.</summary>
    public void SetLabel(string label)
    {
        // A pending redraw is done now, or the next update would write the numbers over this
        // label.
        RedrawIfChanged();
        if (Text.Exists)
            Text.Value = label;
    }

    protected override void OnCreated() => mBaseImage = GetComponent<Image>();

    protected override void OnUpdate() => RedrawIfChanged();

    private void RedrawIfChanged()
    {
        if (mVisiblePercent == mDesiredPercent && !mDirty)
            return;

        (mVisiblePercent, mDirty) = (mDesiredPercent, false);
        var (current, maximum) = (Scalar.RoundToInt(mCurrentValue), Scalar.RoundToInt(mMaxValue));
        if (Text.Exists)
            Text.Value = string.Create(CultureInfo.InvariantCulture, $"{current}/{maximum}{LabelSuffix}");
        if (!BarImage.Exists || !BarTransform.Exists)
            return;

        // Without this, a value of zero would still show a bar BarMinWidth wide.
        BarImage.Enabled = mCurrentValue != 0;
        // A ratio above 1 stops at BarMaxWidth, while the label keeps the true numbers.
        BarTransform.SizeDelta = BarTransform.SizeDelta.WithX(float.Lerp(BarMinWidth, BarMaxWidth, MathF.Min(mVisiblePercent, 1)));
    }
}
