using System.Collections;

namespace Quillhaven.Kelpmoor.Game.UI.Transitions;

/// <summary>An iris that closes over the screen, keeps it covered while the view is swapped, and opens again.</summary>
public abstract class BaseTransitionOverlay : Component
{
    /// <summary>Lets the new scene build and draw its first frames under the blocker before the iris opens.</summary>
    private const int FramesBeforeOpening = 10;

    /// <summary>How long the iris stays shut to its smallest once the blocker is gone, in seconds of real time.</summary>
    private const float OpeningDelay = 0.1f;

    /// <summary>The longest that the blocker stays for the device to ready what was drawn under it, in seconds of real time.</summary>
    private const float MostReadyingSeconds = 3;

    /// <summary>The screen size, in canvas units, at which the open iris has <see cref="MaxScale"/>.</summary>
    protected const float ReferenceSize = 1024;

    public required SceneObject TransitionOverlay;
    public required SceneObject TransitionFullBlocker;

    [Cloned(false)]
    public bool TransitionActive { get; private set; }

    public bool IsHidingScreen => TransitionFullBlocker.ActiveSelf || TransitionOverlay.ActiveSelf;

    /// <summary>Nothing of the scene shows yet: the blocker is up, or the iris is still closed to its smallest.</summary>
    public bool IsShut =>
        TransitionFullBlocker.ActiveSelf || (TransitionOverlay.ActiveSelf && TransitionOverlay.Transform.LocalScale.X <= MinScale);

    protected abstract float MinScale { get; }

    protected abstract float MaxScale { get; }

    protected abstract float ScaleRatio { get; }

    public static IEnumerator PerformActionAfterFrames(int frames, Action action)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.EndOfFrame;
        action();
    }

    public void TransitionOut(Action? transitionOutComplete, float transitionTime)
    {
        Debug.LogFormat("TransitionOut time {0}", transitionTime);
        TransitionActive = true;
        SetShown(overlay: true, blocker: false);
        ScaleIris(MaxScale * ScaleRatio, MinScale, transitionTime).OnComplete(() =>
        {
            TransitionActive = false;
            HideAll();
            transitionOutComplete?.Invoke();
        });
    }

    public void TransitionIn(Action? transitionInComplete, float transitionTime)
    {
        TransitionActive = true;
        TransitionOverlay.SetActive(true);
        StartRoutine(OpenOnceReadied(transitionInComplete, transitionTime));
    }

    public void TransitionTo(Action? midTransitionAction, float transitionTime) => TransitionOut(
        () =>
        {
            midTransitionAction?.Invoke();
            TransitionIn(null, transitionTime);
        },
        transitionTime);

    public void ShowForTransitionIn()
    {
        TransitionFullBlocker.SetActive(true);
        TransitionActive = true;
        Graphics.SetCovering(this, true);
    }

    /// <summary>Covers the screen at once.</summary>
    public void HideAll() => SetShown(overlay: false, blocker: true);

    /// <summary>Uncovers the screen at once.</summary>
    public void ShowAll() => SetShown(overlay: false, blocker: false);

    public void ResetForRestart()
    {
        HideAll();
        TransitionActive = false;
        StopAllRoutines();
        Tween.StopAll(TransitionOverlay.Transform);
    }

    public void SetLayer(int layer)
    {
        TransitionOverlay.SetLayerRecursively(layer);
        TransitionFullBlocker.SetLayerRecursively(layer);
    }

    /// <summary>While the blocker is up nothing of the scene shows, so its cameras only ready what they will draw once it goes.</summary>
    protected override void OnLateUpdate() => Graphics.SetCovering(this, TransitionFullBlocker.ActiveSelf);

    protected override void OnDisabled() => Graphics.SetCovering(this, false);

    /// <summary>
    /// What the new scene's first frames drew under the blocker is readied before it goes, rather than compiled in the frames that
    /// show it, for a while at the most.
    /// </summary>
    private IEnumerator OpenOnceReadied(Action? complete, float seconds)
    {
        for (var i = 0; i < FramesBeforeOpening; i++)
            yield return Wait.EndOfFrame;
        var until = Time.UnscaledElapsed + MostReadyingSeconds;
        while (TransitionFullBlocker.ActiveSelf && Graphics.IsReadying && Time.UnscaledElapsed < until)
            yield return Wait.EndOfFrame;
        Open(complete, seconds);
    }

    private void Open(Action? complete, float seconds)
    {
        TransitionFullBlocker.SetActive(false);
        ScaleIris(MinScale, MaxScale * ScaleRatio, seconds).InRealTime().Delayed(OpeningDelay).OnComplete(() =>
        {
            TransitionActive = false;
            TransitionOverlay.SetActive(false);
            complete?.Invoke();
        });
    }

    private Tween ScaleIris(float from, float to, float seconds)
    {
        TransitionOverlay.Transform.LocalScale = new Vector3(from, from, 1);
        return TransitionOverlay.Transform.TweenLocalScale(to, seconds).Eased(Ease.Linear);
    }

    private void SetShown(bool overlay, bool blocker)
    {
        TransitionOverlay.SetActive(overlay);
        TransitionFullBlocker.SetActive(blocker);
    }
}
