/*
 * Show starts the countdown and OnUpdate drains it each frame, redrawing the ring and the number
 * until time is up. The button and the timeout both end in Answer, which hides the popup before it
 * calls back. m_Active guards both routes, so a press or a frame after closing does nothing.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>
/// Offers a second chance for watching an advert, for five seconds, counted down as a number and a draining ring. It answers once:
/// true when its button is pressed, false when the time runs out.
/// </summary>
public sealed class WatchAdForRewardPopup : SingletonUIBehaviour<WatchAdForRewardPopup>
{
    public const float TIME_FOR_COUNTDOWN = 5;

    public required RectTransform m_SafeArea;
    public required Text m_Message;
    public required Text m_ButtonLabel;
    public required Text m_TimeRemainingLabel;
    public required Image m_TimeRemainingImage;

    private Action<bool>? m_ResultDelegate;
    private float m_TimeRemaining;
    private bool m_Active;
    /// <summary>
    /// The number now on the label, so the text is rebuilt only when the whole second changes; -1
    /// matches no countdown value and forces the first write.
    /// </summary>
    private int m_LastSecondTimeDisplay;

    public bool IsActive => m_Active;

    public void Show(string message, string buttonLabel, Action<bool> resultDelegate)
    {
        SceneObject.SetActive(true);
        (m_Message.Value, m_ButtonLabel.Value, m_ResultDelegate) = (message, buttonLabel, resultDelegate);
        (m_TimeRemaining, m_Active, m_LastSecondTimeDisplay) = (TIME_FOR_COUNTDOWN, true, -1);
        // Draws the full ring and the 5 at once, without waiting for the first update.
        UpdateTime();
    }

    public void SecondChanceButtonPressed()
    {
        if (m_Active)
            Answer(true);
    }

    /// <summary>Closes without answering.</summary>
    public void Hide()
    {
        m_Active = false;
        SceneObject.SetActive(false);
    }

    public void UpdateLayout() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SetActive(false);
    }

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnUpdate()
    {
        if (!m_Active)
            return;

        m_TimeRemaining -= Time.Delta;
        // Tested before drawing, so the label never shows 0: it goes from 1 to closed.
        if (m_TimeRemaining <= 0)
            Answer(false);
        else
            UpdateTime();
    }

    private void Answer(bool accepted)
    {
        // Taken and cleared before the call, so the callback may call Show again without losing
        // its new delegate.
        var answer = m_ResultDelegate;
        m_ResultDelegate = null;
        Hide();
        answer?.Invoke(accepted);
    }

    private void UpdateTime()
    {
        m_TimeRemainingImage.FillAmount = m_TimeRemaining / TIME_FOR_COUNTDOWN;
        // Rounds up, so 4.2 seconds left reads 5 and 0.3 reads 1, while the ring shows the exact
        // share, 0.84 and 0.06.
        var seconds = (int)MathF.Ceiling(m_TimeRemaining);
        if (seconds == m_LastSecondTimeDisplay)
            return;

        m_LastSecondTimeDisplay = seconds;
        m_TimeRemainingLabel.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
