/*
 * Brings the popup in and takes it away. ScaleUp clears the motion that is left and starts the
 * PopIn routine, which waits out the delay, shows the popup with confetti and a sound, then grows
 * the stars; ShrinkAway waits, shrinks the popup and calls Hide. ScaleUp must come first, because
 * it stops the tweens held by this object, and the wait of ShrinkAway is one of them.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Hud.Celebrations;

public sealed partial class CongratulationsPopup
{
    private const float EffectSeconds = 2;
    private const float StarSeconds = 0.25f;
    private const float StarStartScale = 0.1f;
    private const float StaySeconds = 2.5f;
    private const float ShrinkSeconds = 0.25f;

    public required SceneObject PopupRootSceneObject;
    public required SceneObject Background;

    /// <summary>Everything of the message that gives way to the list of unlocked items.</summary>
    public required SceneObject MessageRoot;
    public required SceneObject[] Stars;

    private Routine? mPopIn;

    public void ShowWithDelay(float delay)
    {
        ScaleUp(delay);
        ShrinkAway();
    }

    private void ShowStars(bool show)
    {
        MessageRoot.SetActive(show);
        UnlockedItemsBGRoot.SetActive(false);
    }

    private void ScaleUp(float delay)
    {
        Tween.StopAll(this);
        Background.SetActive(false);
        PopupRootSceneObject.SetActive(false);
        SceneObject.SetActive(true);
        mPopIn?.Stop();
        mPopIn = StartRoutine(PopIn(delay));
    }

    private IEnumerator PopIn(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        Background.SetActive(true);
        PopupRootSceneObject.SetActive(true);
        PopupRootSceneObject.PopIn();
        ThrowConfetti();
        MusicManager.PlaySoundResource("ObjectiveComplete");

        // Hides the stars in the same step that shows the popup. Each yield then waits for one
        // star to finish, so three stars would take 3 × 0.25 = 0.75 seconds.
        Array.ForEach(Stars, star => star.SetActive(false));
        foreach (var star in Stars)
        {
            star.SetActive(true);
            star.Transform.LocalScale = new Vector3(StarStartScale);
            yield return star.Transform.TweenLocalScale(1, StarSeconds);
        }
    }

    private void ThrowConfetti()
    {
        var effect = Resources.Load<SceneObject>("Effects/CongratulationsParticles").Instantiate();
        effect.Transform.Position = RectTransform.WorldCenter;
        effect.Destroy(EffectSeconds);
    }

    /// <summary>
    /// StaySeconds counts from this call, not from the pop-in: after ShowWithDelay(1) the popup is
    /// in view for about 1.5 seconds before it shrinks.
    /// </summary>
    private void ShrinkAway() => Tween.Delay(this, StaySeconds)
        .OnComplete(() => PopupRootSceneObject.Transform.TweenLocalScale(0, ShrinkSeconds).Eased(Ease.QuadIn).OnComplete(Hide));
}
