/*
 * Shows a line in the bar or the bubble, as mUseSpeechBar chooses, and types it out. DisplayText
 * stores the callback and hands the line to DisplaySpeechBubble, which wakes the object, lays out
 * the text and starts the typing. The typing ends in TextPlaybackComplete or is cut short by
 * SkipAnimation, and either one runs the callback. Hide animates the view away before switching
 * the object off, while ForceHide switches it off at once.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Speech;

/// <summary>Shows who is speaking and types out what they say, in a bar along the bottom or a bubble over their head.</summary>
public sealed partial class SpeechBubbleController : SingletonUIBehaviour<SpeechBubbleController>
{
    private const string endColorTag = "</color>";
    private const float mExpandAnimationTime = 0.35f, ShrunkScale = 0.1f;

    public required RectTransform m_SafeArea;
    public bool mUseSpeechBar = true;

    private Action? mTextPlaybackCompleteDelegate;

    /// <summary>Made once: the bar is hidden at the end of every interaction, shown or not.</summary>
    private Action? mPutAway;

    public bool UseSpeechBar => mUseSpeechBar;

    public SceneObject? SpeechBubbleObject { get; private set; }

    public string DialogueName { get; private set; } = "";

    public bool TextAnimating { get; private set; }

    private string NameColourText => mUseSpeechBar ? "<color=#6EBFFF>" : "<color=#003366>";

    private QVAnimatedText mActiveText => mUseSpeechBar ? SpeechBarText : BodyText;

    /// <param name="rawName">Names the portrait, unless the source has a name of its own.</param>
    public void DisplayText(string line, bool animated, Action? playbackComplete, SceneObject? source, string? rawName)
    {
        (mTextPlaybackCompleteDelegate, TextAnimating) = (playbackComplete, animated);
        // Each line starts without rewards, so ShowRewards has to come after DisplayText.
        m_RewardSection.SetActive(false);

        var time = TranslationsDataManager.GetClockTime(GameStateManager.LocalTimeStamp_DateTime);
        var speaker = Speaker.Of(source, rawName ?? "");
        line = line.Replace("[TIME]", time, StringComparison.Ordinal);
        DisplaySpeechBubble(source, line, speaker.Name, speaker.RawName, animated, signPost: false, speaker.Voice);
    }

    public void DisplaySpeechBubble(
        SceneObject? target, string bodyText, string nameText, string rawName, bool animated, bool signPost, SpeechType speechType)
    {
        SceneObject.SetActive(true);
        // The safe area has to be fitted before ShowBar wraps and measures the line against the
        // bar's width.
        UpdateLayout();
        (SpeechBubbleObject, DialogueName) = (target, nameText);
        Tween.StopAll(mActiveText);

        var heading = $"{NameColourText}{nameText}{endColorTag}\n";
        var delay = 0f;
        if (mUseSpeechBar)
            ShowBar(heading, bodyText, rawName);
        else
            delay = ShowBubble(heading + bodyText, signPost);

        // The count passed is that of the bare name, 4 for "Anna", without the colour tags or the
        // line break.
        if (animated && !GlobalSettingsManager.TRAILER_MODE)
            mActiveText.AnimateText(DialogueName.Length, delay, TextPlaybackComplete, speechType);
    }

    /// <returns>Whether the line was already whole.</returns>
    public bool SkipAnimation()
    {
        if (!TextAnimating)
            return true;

        // The callback may start the next line, so the typing must not report a second time.
        var completed = mTextPlaybackCompleteDelegate;
        mTextPlaybackCompleteDelegate = null;
        CancelAnimation();
        // Cleared before the callback runs, because a next line started there sets it to true
        // again.
        TextAnimating = false;
        completed?.Invoke();
        return false;
    }

    public void CancelAnimation() => mActiveText.CancelAnimation();

    public void Hide()
    {
        Tween.StopAll(Transform);
        (mUseSpeechBar ? HideBar() : HideBubble()).OnComplete(mPutAway ??= PutAway);
        // Cleared at once, not when the shrinking ends, so that a line arriving meanwhile makes
        // ShowBubble stop the shrinking and grow the bubble again.
        AtFullScale = false;
    }

    private void PutAway() => SceneObject.SetActive(false);

    public void ForceHide()
    {
        HideResponseSection(instant: true);
        Tween.StopAll(mActiveText);
        SceneObject.SetActive(false);
    }

    public void UpdateLayout()
    {
        // FitBarToScreen reads the width set here: at 1100 units the bar's anchors become 0.2 and
        // 0.8, which leaves it 660 wide.
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        FitBarToScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (StartTextPosition, RegularSize) = (BodyText.RectTransform.AnchoredPosition, SpeechBarRoot.SizeDelta);
        m_RewardSection.SetActive(false);
    }

    protected override void OnStarted()
    {
        UpdateLayout();
        // Only one of the two roots is switched on, so mUseSpeechBar must have its value by now.
        SpeechBubbleRoot.SceneObject.SetActive(!mUseSpeechBar);
        SpeechBarRoot.SceneObject.SetActive(mUseSpeechBar);
        SpeechBarRoot.AnchoredPosition = ParkedPosition;
        foreach (var button in ResponseButtonsRegular.Concat(ResponseButtonsLong))
            button.SetActive(false);
        SceneObject.SetActive(false);
    }

    protected override void OnSizeChanged()
    {
        // The new width must be in place before RewrapBar wraps the line to it.
        UpdateLayout();
        RewrapBar();
    }

    private void TextPlaybackComplete()
    {
        // Taken and cleared before the call, since the callback may show another line and store
        // its own delegate, which clearing afterwards would wipe out.
        var completed = mTextPlaybackCompleteDelegate;
        (TextAnimating, mTextPlaybackCompleteDelegate) = (false, null);
        completed?.Invoke();
    }
}
