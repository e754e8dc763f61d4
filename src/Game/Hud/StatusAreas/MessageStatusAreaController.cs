using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>A status area that is as wide as its message, and puts itself away when the message has been read.</summary>
public abstract class MessageStatusAreaController : StatusAreaController
{
    private const float EndMargin = 10;

    /// <summary>
    /// Characters that the label holds room for from the start: more than a "+" and the longest item's name in any language, or a
    /// status message, so that showing a message longer than any before in play takes nothing from the heap.
    /// </summary>
    private const int MessageRoom = 48;

    public float DisplayMessageDuration = 3;

    private Tween? sizeTween;
    private Routine? hiding;

    public override float Width
    {
        set
        {
            base.Width = value;
            if (MainMenuController.Instance.Exists)
                MainMenuController.Instance.ArrangeStatusAreas();
        }
    }

    /// <summary>The icon that was sent for has landed.</summary>
    public override void IncrementValueBy(int amount)
    {
        ShowText(true);
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Reward);
        HideUnlessPermanent(CoinAnimationController.TimeForAnimation);
    }

    public void SetTextLocal(string text)
    {
        ShowText(true);
        SetLabel(text);
    }

    public void AdjustWidthForText(bool animated)
    {
        sizeTween?.Stop();
        var width = LabelText.Exists ? LabelText.PreferredWidth + LabelText.RectTransform.AnchoredPosition.X + EndMargin : mOriginalWidth;
        Width = animated ? mOriginalWidth : width;
        if (animated)
            sizeTween = Tween.To(this, () => Width, value => Width = value, width, CoinAnimationController.TimeForAnimation).Eased(Ease.QuadInOut);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (LabelText.Exists)
            LabelText.Reserve(MessageRoom);
    }

    protected void ShowForAWhile(string message)
    {
        SetTextLocal(message);
        AdjustWidthForText(animated: false);
        hiding?.Stop();
        if (SceneObject.ActiveInHierarchy)
            hiding = StartRoutine(HideAfterSeconds(DisplayMessageDuration));
    }

    /// <summary>Widens to make room for the message, which shows when a flying icon lands.</summary>
    protected void ShowOnLanding(string message)
    {
        SetTextLocal(message);
        AdjustWidthForText(animated: true);
        ShowText(false);
        hiding?.Stop();
    }

    private void ShowText(bool shown)
    {
        if (LabelText.Exists)
            LabelText.SceneObject.SetActive(shown);
    }

    private IEnumerator HideAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideUnlessPermanent(delay: 0);
    }
}
