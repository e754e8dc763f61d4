/*
 * Sizes, scales and places the bubble that serves when mUseSpeechBar is false. ShowBubble lays out
 * a line and starts the growth, HideBubble shrinks the bubble again, and OnLateUpdate keeps it
 * beside its speaker. AtFullScale, which Hide clears, tells ShowBubble whether the bubble is
 * already out.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Speech;

// The bubble that hangs over the speaker.
public sealed partial class SpeechBubbleController
{
    private const float BubbleGrowSeconds = 0.7f, SignGrowSeconds = 0.75f;
    private const float BubbleSideStep = 0.65f, TextLift = 45;

    private static readonly Vector2 BubblePadding = new(35, 30);
    private static readonly Vector3 PrologueOffset = new(0, 1.25f, 0);

    public required RectTransform SpeechBubbleRoot;
    public required RectTransform SpeechBubbleBackground;
    public required QVAnimatedText BodyText;
    public Vector3 BubbleOffsetPosition = Vector3.Up;

    private Vector2 StartTextPosition;
    /// <summary>
    /// Set as the growth begins, not when it ends, so a second line arriving meanwhile neither
    /// restarts the growth nor waits for it.
    /// </summary>
    private bool AtFullScale;

    protected override void OnLateUpdate()
    {
        if (mUseSpeechBar || !SpeechBubbleObject.Exists)
            return;

        var (speaker, camera) = (SpeechBubbleObject.Transform, BasicCameraController.Instance.MainCamera);
        var offset = GameStateManager.IsInPrologue ? PrologueOffset : BubbleOffsetPosition;
        // The offset turns with the speaker, but the side step follows the camera, so it goes to
        // the right of the view whichever way the speaker faces.
        var point = speaker.Position + speaker.Rotation * offset + BubbleSideStep * camera.Transform.Right;
        SpeechBubbleRoot.AnchoredPosition = RootUGUICanvas.Instance.GetScreenPositionInTransform(
            this.RectTransform, camera.WorldToScreenPoint(point).XY);
    }

    /// <returns>The seconds for which the typing must wait.</returns>
    private float ShowBubble(string text, bool signPost)
    {
        BodyText.Text = text;
        var size = BodyText.CompleteTextRect.Size.XY;
        // A text of 200 by 40 gets a background of 235 by 70, and its own height is set to 40 + 45
        // = 85.
        SpeechBubbleBackground.SizeDelta = size + BubblePadding;
        BodyText.RectTransform.AnchoredPosition = new Vector2(StartTextPosition.X, size.Y + TextLift);
        if (AtFullScale)
            return 0;

        AtFullScale = true;
        Tween.StopAll(SpeechBubbleRoot);
        SpeechBubbleRoot.LocalScale = new Vector3(ShrunkScale);
        SpeechBubbleRoot.TweenLocalScale(1, signPost ? SignGrowSeconds : BubbleGrowSeconds)
            .Eased(signPost ? Ease.ElasticOut : Ease.QuadInOut);
        return signPost ? 0 : BubbleGrowSeconds;
    }

    private Tween HideBubble()
    {
        Tween.StopAll(SpeechBubbleRoot);
        return SpeechBubbleRoot.TweenLocalScale(ShrunkScale, mExpandAnimationTime).Eased(Ease.QuadIn);
    }
}
