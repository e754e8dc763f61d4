namespace Quillhaven.Kelpmoor.Game.UI.Speech;

// The bar along the bottom of the screen, with the speaker's portrait.
public sealed partial class SpeechBubbleController
{
    /// <summary>The height of text that the bar holds without growing.</summary>
    private const float mDefaultTextHeight = 56;

    /// <summary>Longer lines are hard to read.</summary>
    private const float WidestBar = 660;

    public required RectTransform SpeechBarRoot;
    public required QVAnimatedText SpeechBarText;
    public required RawImage CharIcon;

    /// <summary>The portrait's frame, put away for a speaker with no face, such as a stall or a sign.</summary>
    public required SceneObject Porthole;

    /// <summary>In canvas units from the bar's left: where the line starts beside the porthole, and where without it.</summary>
    public float TextBesidePortrait, TextWithoutPortrait;

    private Vector2 RegularSize;
    private float mActiveHeightOffset;

    /// <summary>The line on the bar as it was before wrapping, to be wrapped afresh when the screen changes shape.</summary>
    private string mBarLine = "";

    private Vector2 ParkedPosition => new(0, -SpeechBarRoot.Rect.Height - RootUGUICanvas.ScaledSafeAreaBottomMargin);

    /// <summary>The colours that texts are written in suit parchment; the bar is dark.</summary>
    private static string Brightened(string text) => QVAnimatedText.InsertHighlightColorTag(text)
        .Replace(TypewriterText.HighlightColor, "#FF3C00", StringComparison.Ordinal)
        .Replace("#330000", "#FFFFCC", StringComparison.Ordinal);

    private void FitBarToScreen()
    {
        var margin = MathF.Max(0, 1 - WidestBar / m_SafeArea.Rect.Width) / 2;
        (SpeechBarRoot.AnchorMin, SpeechBarRoot.AnchorMax) = (new(margin, 0), new(1 - margin, 0));
        SpeechBarText.maxWidth = SpeechBarText.RectTransform.Rect.Width / TypewriterText.MeasuringUnit;
    }

    private void ShowBar(string heading, string body, string rawName)
    {
        mBarLine = heading + Brightened(body);
        CharIcon.Texture = DialogueManager.GetCharacterIconTextureForName(rawName);
        CharIcon.Enabled = CharIcon.Texture is not null;
        ShowPorthole(CharIcon.Enabled);
        SpeechBarText.Text = mBarLine;
        mActiveHeightOffset = MathF.Max(0, SpeechBarText.CompleteTextRect.Size.Y - mDefaultTextHeight);

        Tween.StopAll(SpeechBarRoot);
        SpeechBarRoot.TweenAnchoredPosition(Vector2.Zero, mExpandAnimationTime).Eased(Ease.QuadInOut);
        GrowBar(mActiveHeightOffset);
    }

    /// <summary>Puts the porthole out or away, and lets the line take the room that it leaves.</summary>
    private void ShowPorthole(bool shown)
    {
        Porthole.SetActive(shown);
        var text = SpeechBarText.RectTransform;
        text.OffsetMin = text.OffsetMin with { X = shown ? TextBesidePortrait : TextWithoutPortrait };
        FitBarToScreen();
    }

    /// <summary>Keeps the typing where it was, if the line is still being typed.</summary>
    private void RewrapBar()
    {
        if (!mUseSpeechBar || !SceneObject.ActiveSelf || mBarLine.Length == 0)
            return;

        var typed = SpeechBarText.CharAnimationPosition;
        SpeechBarText.Text = mBarLine;
        if (TextAnimating)
            SpeechBarText.CharAnimationPosition = typed;
        mActiveHeightOffset = MathF.Max(0, SpeechBarText.CompleteTextRect.Size.Y - mDefaultTextHeight);
        SpeechBarRoot.SizeDelta = RegularSize + new Vector2(0, mActiveHeightOffset);
    }

    private Tween HideBar()
    {
        Tween.StopAll(SpeechBarRoot);
        return SpeechBarRoot.TweenAnchoredPosition(ParkedPosition, mExpandAnimationTime).Eased(Ease.QuadInOut);
    }

    private void GrowBar(float extraHeight) =>
        Tween.To(SpeechBarRoot, () => SpeechBarRoot.SizeDelta, size =>
            SpeechBarRoot.SizeDelta = size, RegularSize + new Vector2(0, extraHeight), mExpandAnimationTime)
            .Eased(Ease.QuadInOut);
}
