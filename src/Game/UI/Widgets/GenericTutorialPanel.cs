/*
 * Slides a panel up and reveals its two steps one after the other. Show stores the texts and paths
 * and starts the ShowSteps routine, which blanks both steps and then calls Reveal for each after
 * its delay. Prepare may be called beforehand to build a step's animation, which Reveal then takes
 * over instead of loading it. Hide stops the routine, slides the panel away and destroys the shown
 * animations when the slide ends, before it calls back.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>Two steps of instruction, each a line of text beside a small animation, that slide up from the bottom of the screen.</summary>
public sealed class GenericTutorialPanel : Component
{
    private const float SlideSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    /// <summary>
    /// Each delay counts from the step before, so the steps appear 0.25 and 1.25 seconds after the
    /// routine starts.
    /// </summary>
    private static readonly float[] StepDelays = [0.25f, 1];
    private static readonly Vector2 HiddenPosition = new(0, -94);

    public required RectTransform BottomSection;
    public required List<Text> TutorialText;
    public required List<QVCanvasGroupHelper> TutorialGroups;
    public required List<RectTransform> TutorialAnimationContainers;

    /// <summary>
    /// Animations already revealed, which DestroyAnimations disposes of. Prepared ones that were
    /// not shown stay in mPrepared and outlive a Hide.
    /// </summary>
    private readonly List<SceneObject> mTutorialAnimations = [];

    /// <summary>Animations made ahead, switched off, by step and template, each until it is shown.</summary>
    private readonly Dictionary<(int Step, string Path), SceneObject> mPrepared = [];

    private readonly string[] mTexts = new string[2], mAnimationPaths = new string[2];
    /// <summary>
    /// mHidden keeps the delegate for Hidden after its first use, so later calls to Hide do not
    /// allocate another.
    /// </summary>
    private Action? mHideCompleted, mHidden;

    public void Show(string textLabel0, string textLabel1, string animationPath0, string animationPath1)
    {
        (mTexts[0], mTexts[1], mAnimationPaths[0], mAnimationPaths[1]) = (textLabel0, textLabel1, animationPath0, animationPath1);
        StartRoutine(ShowSteps());
    }

    /// <summary>Makes a step's animation ahead, its clips bound, so that showing it later makes nothing.</summary>
    public void Prepare(int step, string animationPath)
    {
        // Preparing the same step and path twice keeps the first copy.
        if (mPrepared.ContainsKey((step, animationPath)))
            return;

        var animation = Resources.Load<SceneObject>(animationPath).Instantiate(TutorialAnimationContainers[step]);
        // Inactive children are included because parts of the template may be switched off until
        // their turn in the animation.
        foreach (var animated in animation.GetComponentsInChildren<AnimatedComponent>(includeInactive: true))
            animated.BindClips();
        animation.SetActive(false);
        mPrepared[(step, animationPath)] = animation;
    }

    public void Hide(Action? hideCompleted)
    {
        // Without this, a step still waiting for its delay would be revealed while the panel
        // slides away.
        StopAllRoutines();
        mHideCompleted = hideCompleted;
        SlideTo(HiddenPosition).OnComplete(mHidden ??= Hidden);
    }

    public void DestroyAnimations()
    {
        foreach (var animation in mTutorialAnimations)
            animation.Destroy();
        mTutorialAnimations.Clear();
    }

    protected override void OnCreated() => BottomSection.AnchoredPosition = HiddenPosition;

    private void Hidden()
    {
        DestroyAnimations();
        var completed = mHideCompleted;
        // The field is cleared before the call, so a callback that calls Hide again does not have
        // its new callback wiped.
        mHideCompleted = null;
        completed?.Invoke();
    }

    private IEnumerator ShowSteps()
    {
        SlideTo(Vector2.Zero);
        for (var step = 0; step < mTexts.Length; step++)
        {
            // Both steps are blanked before the first wait, so the panel does not rise with text
            // left from an earlier showing.
            TutorialText[step].Value = mTexts[step];
            TutorialText[step].SceneObject.SetActive(false);
            TutorialGroups[step].Alpha = 0;
        }

        for (var step = 0; step < mTexts.Length; step++)
        {
            yield return Wait.Seconds(StepDelays[step]);
            Reveal(step, mAnimationPaths[step]);
        }
    }

    private void Reveal(int step, string animationPath)
    {
        var group = TutorialGroups[step];
        TutorialText[step].SceneObject.SetActive(true);
        Tween.To(group, static group => group.Alpha, static (group, alpha) => group.Alpha = alpha, 1, FadeSeconds).Eased(Ease.QuadInOut);
        // Remove hands the prepared copy over, so it cannot be shown twice. If there is none, or
        // it has been destroyed since, one is made now.
        if (!mPrepared.Remove((step, animationPath), out var animation) || !animation.Exists)
            animation = Resources.Load<SceneObject>(animationPath).Instantiate(TutorialAnimationContainers[step]);
        animation.SetActive(true);
        animation.RectTransform.AnchoredPosition = Vector2.Zero;
        // From here the animation belongs to the shown list, and goes when the panel has hidden.
        mTutorialAnimations.Add(animation);
    }

    private Tween SlideTo(Vector2 position) => BottomSection.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);
}
