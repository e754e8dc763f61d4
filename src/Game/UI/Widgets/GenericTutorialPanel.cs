using System.Collections;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>Two steps of instruction, each a line of text beside a small animation, that slide up from the bottom of the screen.</summary>
public sealed class GenericTutorialPanel : Component
{
    private const float SlideSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    private static readonly float[] StepDelays = [0.25f, 1];
    private static readonly Vector2 HiddenPosition = new(0, -94);

    public required RectTransform BottomSection;
    public required List<Text> TutorialText;
    public required List<QVCanvasGroupHelper> TutorialGroups;
    public required List<RectTransform> TutorialAnimationContainers;

    private readonly List<SceneObject> mTutorialAnimations = [];

    public void Show(string textLabel0, string textLabel1, string animationPath0, string animationPath1) =>
        StartRoutine(ShowSteps([textLabel0, textLabel1], [animationPath0, animationPath1]));

    public void Hide(Action? hideCompleted)
    {
        StopAllRoutines();
        SlideTo(HiddenPosition).OnComplete(() =>
        {
            DestroyAnimations();
            hideCompleted?.Invoke();
        });
    }

    public void DestroyAnimations()
    {
        foreach (var animation in mTutorialAnimations)
            animation.Destroy();
        mTutorialAnimations.Clear();
    }

    protected override void OnCreated() => BottomSection.AnchoredPosition = HiddenPosition;

    private IEnumerator ShowSteps(string[] texts, string[] animationPaths)
    {
        SlideTo(Vector2.Zero);
        for (var step = 0; step < texts.Length; step++)
        {
            TutorialText[step].Value = texts[step];
            TutorialText[step].SceneObject.SetActive(false);
            TutorialGroups[step].Alpha = 0;
        }

        for (var step = 0; step < texts.Length; step++)
        {
            yield return Wait.Seconds(StepDelays[step]);
            Reveal(step, animationPaths[step]);
        }
    }

    private void Reveal(int step, string animationPath)
    {
        var group = TutorialGroups[step];
        TutorialText[step].SceneObject.SetActive(true);
        Tween.To(group, () => group.Alpha, alpha => group.Alpha = alpha, 1, FadeSeconds).Eased(Ease.QuadInOut);
        var animation = Resources.Load<SceneObject>(animationPath).Instantiate(TutorialAnimationContainers[step]);
        animation.RectTransform.AnchoredPosition = Vector2.Zero;
        mTutorialAnimations.Add(animation);
    }

    private Tween SlideTo(Vector2 position) => BottomSection.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);
}
