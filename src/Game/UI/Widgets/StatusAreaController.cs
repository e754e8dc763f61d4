/*
 * Shows a number and animates it to a new value by one of two routes. With a coin controller and a
 * source, AnimateValue launches coins, and each landing calls IncrementValueBy until
 * incrementsAwaiting reaches zero; otherwise a tween drives DisplayedValue and ends in
 * CountFinished. Both routes finish in HideUnlessPermanent. A non-null ActiveValueTween marks a
 * running count, which holds back fading out, so it has to be cleared when the count ends.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>One counter of the HUD. It fades in, counts to its new value, and fades out again unless it is meant to stay.</summary>
public partial class StatusAreaController : UIBehaviour
{
    private const float CountSeconds = 3;
    private const float LingerSeconds = 0.5f;

    public Text? LabelText;

    /// <summary>Where flying coins land.</summary>
    public SceneObject? Icon;
    public bool FormatNumericSeparators = true;
    public CoinAnimationController.ScreenObjectType ScreenObjectType;
    public DisplayType ValueDisplayType;

    protected Tween? ActiveValueTween;
    protected Tween? ActiveDisplayValueTween;
    protected int _displayedValue;
    protected int incrementsAwaiting;
    protected float mOriginalWidth;

    public enum DisplayType
    {
        Value = 0,
        ValueAndMaximum = 1,
        Bar = 2,
    }

    public Vector3 StartPosition { get; private set; }

    public float StartY => StartPosition.Y;

    public int MaximumValue { get; set; }

    public virtual float Width
    {
        get => RectTransform.SizeDelta.X;
        set => RectTransform.SizeDelta = RectTransform.SizeDelta with { X = value };
    }

    public float XPosition
    {
        get => RectTransform.AnchoredPosition.X;
        set => RectTransform.AnchoredPosition = new Vector2(value, YPosition);
    }

    public float YPosition
    {
        get => RectTransform.AnchoredPosition.Y;
        set => RectTransform.AnchoredPosition = new Vector2(XPosition, value);
    }

    /// <summary>
    /// Setting this rewrites the label too, except for Bar, where the number is only stored. A
    /// changed MaximumValue therefore shows at the next assignment.
    /// </summary>
    public virtual int DisplayedValue
    {
        get => _displayedValue;
        set
        {
            _displayedValue = value;
            if (ValueDisplayType == DisplayType.Value)
                SetLabel(FormatNumericSeparators ? FormatSeperators(value) : value.ToString(CultureInfo.InvariantCulture));
            else if (ValueDisplayType == DisplayType.ValueAndMaximum)
                SetLabel(string.Create(CultureInfo.InvariantCulture, $"{value}/{MaximumValue}"));
        }
    }

    protected SceneObject LandingPlace => Icon.Exists ? Icon : SceneObject;

    public static string FormatSeperators(int amount) => StringUtils.FormatNumericValueWithSeperators(amount);

    public void MoveToXPosition(float x) => XPosition = x;

    public void SetLabel(string text)
    {
        if (LabelText.Exists)
            LabelText.Value = text;
    }

    /// <summary>Counts by coins that fly from the source, or without one by itself.</summary>
    public void AnimateValue(int from, int to, SceneObject? source)
    {
        // Coins still in the air will add their own amounts, so the shown value is kept for them.
        // Showing 120 with 30 on the way, a call from 150 to 170 stays at 120, and the landings
        // add 30 and then 20 to reach 170. This must precede StopCounting, which clears
        // ActiveValueTween.
        if (ActiveValueTween is not null || incrementsAwaiting == 0)
            DisplayedValue = from;
        StopCounting();
        if (CoinAnimationController.Instance.Exists && source.Exists)
        {
            // Added, not assigned, since earlier coins may not have landed yet.
            incrementsAwaiting += CoinAnimationController.Instance.DisplayCoinAnimation(
                source, LandingPlace, to - from, this, ScreenObjectType);
            return;
        }

        ActiveValueTween = Tween.Count(this, () => DisplayedValue, value => DisplayedValue = value, to, CountSeconds)
            .Eased(Ease.QuadInOut)
            .OnComplete(CountFinished);
    }

    /// <summary>Called by each flying object as it lands.</summary>
    public virtual void IncrementValueBy(int amount)
    {
        DisplayedValue += amount;
        // Held at zero in case a landing comes after KillAllAnimations has reset the count.
        incrementsAwaiting = Math.Max(incrementsAwaiting - 1, 0);
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Reward);
        if (incrementsAwaiting == 0)
            HideUnlessPermanent(LingerSeconds);
    }

    public void KillAllAnimations()
    {
        StopCounting();
        if (CoinAnimationController.Instance.Exists)
            CoinAnimationController.Instance.KillAnimationsForStatusArea(this);
        incrementsAwaiting = 0;
    }

    protected override void OnCreated()
    {
        StartPosition = new Vector3(RectTransform.AnchoredPosition, 0);
        // Starts transparent to match ActiveState, whose default is Hidden, so the first FadeIn
        // rises from zero.
        Alpha = 0;
        mOriginalWidth = Width;
    }

    protected override void OnStarted()
    {
        // A counter shown between its creation and its start is already Visible and stays active.
        if (ActiveState == State.Hidden)
            SetMeshesVisible(false);
    }

    protected void CountFinished()
    {
        // Cleared before hiding, because FadeOut does not fade while this is set.
        ActiveValueTween = null;
        HideUnlessPermanent(delay: 0);
    }

    protected void StopCounting()
    {
        ActiveDisplayValueTween?.Stop();
        ActiveValueTween?.Stop();
        ActiveValueTween = null;
    }
}
