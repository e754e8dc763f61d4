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

    private Vector2 RegularSize;
    private float mActiveHeightOffset;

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
        SpeechBarText.Text = heading + Brightened(body);
        CharIcon.Texture = DialogueManager.GetCharacterIconTextureForName(rawName);
        CharIcon.Enabled = CharIcon.Texture is not null;
        mActiveHeightOffset = MathF.Max(0, SpeechBarText.CompleteTextRect.Size.Y - mDefaultTextHeight);

        Tween.StopAll(SpeechBarRoot);
        SpeechBarRoot.TweenAnchoredPosition(Vector2.Zero, mExpandAnimationTime).Eased(Ease.QuadInOut);
        GrowBar(mActiveHeightOffset);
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
