/*
 * Slides a bar up before a voyage's game, showing either the steps of the game or a choice of
 * boosts, and hands over to the countdown when Go is pressed. ShowForSailing resets everything,
 * decides which of the two to show and slides the bar in; ButtonPressed_Go slides it out and
 * starts the countdown once it is gone. ResetScreen is the common way back to the hidden state,
 * used at the start, before each showing and by Hide. Delayed calls, tweens and routines may all
 * be pending at once, so it stops them before it clears the state.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

/// <summary>The bar that explains a voyage's game before it starts, and the countdown after it.</summary>
public sealed partial class PreSailingScreen : SingletonUIBehaviour<PreSailingScreen>
{
    private const float BOTTOM_BAR_DEFAULT_HEIGHT = 94, BOTTOM_BAR_ADDITIONAL_BUTTON_HEIGHT = 60, BORDER_SIZE = 5;
    private const float SlideSeconds = 0.5f, StepFadeSeconds = 0.25f, SecondStepDelay = 1;

    /// <summary>The room that the Go button takes beside the steps.</summary>
    private const float GoButtonWidth = 142;

    /// <summary>
    /// What the second step adds to the bar's height upright, where the steps stand one over the other: a step's card, 62 high
    /// inside a border of 6, and the gap between them. Side by side upright, a step's words had 89 wide and were drawn shrunk.
    /// The bar that offers boosts keeps its height.
    /// </summary>
    private const float UprightSecondStepHeight = 62 + (2 * 6) + 10;

    public required RectTransform BottomBar, TutorialRoot, m_SafeArea;
    public required StackLayout m_Steps;
    public required SceneObject m_RightGoButton, m_BottomGoButton;
    public required List<Text> TutorialText;
    public required List<QVCanvasGroupHelper> TutorialGroups;
    public required List<RectTransform> TutorialAnimationContainers;

    private readonly List<SceneObject> mActiveTutorialAnimations = [];
    /// <summary>
    /// mBottomBarVisible turns true only when the slide in has ended and false as soon as Go is
    /// pressed, so it tells whether Go may be pressed. mShowingSteps makes room for the second step
    /// in UpdateLayout.
    /// </summary>
    private bool mBottomBarVisible, mShowingSteps;

    private Vector2 HiddenPosition => new(0, -BottomBar.Rect.Height);

    public void ShowForSailing(SailingMiniGameDef sailingMiniGameDef)
    {
        ResetScreen();
        SetupCountdown();
        var course = sailingMiniGameDef.courseType;
        var boosts = MiniGameBoostManager.GetSailingBoostsForCourseType(course, MiniGameBoostManager.MAX_SAILING_BOOSTS_PER_GAME);
        // Steps are shown when there is no boost to offer or the course has not been completed
        // yet. This is set after ResetScreen, which clears it, and before Show, whose layout takes
        // the bar's height from it.
        mShowingSteps = boosts.Count == 0 || !SailingActivityController.HasCourseTypeBeenCompleted(course);
        Show();

        if (mShowingSteps)
            StartRoutine(ShowForTutorial(course));
        else
            ShowForBoostSelect(boosts);
    }

    public void ButtonPressed_Go()
    {
        if (!mBottomBarVisible)
            return;

        SpendBoost();
        // Cleared before the slide begins, so a second press during the slide neither spends a
        // boost nor starts another countdown.
        mBottomBarVisible = false;
        SlideBar(HiddenPosition).OnComplete(DestroyTutorials);
        Invoke(StartCountdown, SlideSeconds);
    }

    public void Hide(float delay) => Invoke(ResetScreen, delay);

    public void ResetScreen()
    {
        // Drops a countdown start or a delayed Hide that is still pending, which would otherwise
        // act on the next showing.
        CancelInvoke();
        Tween.StopAll(BottomBar);
        DestroyTutorials();
        ResetBoosts();
        ResetCountdown();
        mBottomBarVisible = mShowingSteps = false;
        SceneObject.SetActive(false);
    }

    protected override void OnStarted() => ResetScreen();

    protected override void OnSizeChanged() => UpdateLayout();

    private void UpdateLayout()
    {
        var portrait = PlatformUtils.PortraitMode;
        var buttonRow = portrait ? BOTTOM_BAR_ADDITIONAL_BUTTON_HEIGHT : 0;
        m_Steps.Direction = portrait ? Axis.Vertical : Axis.Horizontal;
        var secondStep = portrait && mShowingSteps ? UprightSecondStepHeight : 0;
        // Upright with steps the bar is 94 + 60 + 84 = 238 high, upright with boosts 154, and
        // sideways 94 in both cases.
        BottomBar.SetSize(Axis.Vertical, BOTTOM_BAR_DEFAULT_HEIGHT + buttonRow + secondStep);
        TutorialRoot.SetOffsets(new(BORDER_SIZE, BORDER_SIZE + buttonRow), new(-BORDER_SIZE - (portrait ? 0 : GoButtonWidth), -BORDER_SIZE));
        m_RightGoButton.SetActive(!portrait);
        m_BottomGoButton.SetActive(portrait);
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        // The hidden position depends on the height just set, so a bar that is not fully shown is
        // placed again. For Show this is also where the slide starts.
        if (!mBottomBarVisible)
            BottomBar.AnchoredPosition = HiddenPosition;
    }

    private void Show()
    {
        SceneObject.SetActive(true);
        UpdateLayout();
        SlideBar(Vector2.Zero).OnComplete(() => mBottomBarVisible = true);
    }

    private Tween SlideBar(Vector2 position) => BottomBar.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);

    private IEnumerator ShowForTutorial(CourseType course)
    {
        TutorialRoot.SceneObject.SetActive(true);
        TutorialGroups.ForEach(group => group.Alpha = 0);
        var key = SailingActivityController.GetTutorialKeyForMinigame(course);
        foreach (var (step, animation) in SailingActivityController.GetTutorialAnimationsForMinigame(course).Index())
        {
            // The first step fades in after a quarter of a second and the second a full second
            // later. The step number also picks the text, group and container, so those lists need
            // an entry for each animation.
            yield return Wait.Seconds(step == 0 ? StepFadeSeconds : SecondStepDelay);
            var group = TutorialGroups[step];
            // Translations hold a line break as a backslash and an n, which are turned into a real
            // one here.
            TutorialText[step].Value = TranslationsDataManager.GetKeyValue($"minigame/{key}_{step}").Replace("\\n", "\n");
            Tween.Progress(group, alpha => group.Alpha = alpha, StepFadeSeconds).Eased(Ease.QuadInOut);
            mActiveTutorialAnimations.Add(
                Resources.Load<SceneObject>($"UGUI/SailingTutorialAnimations/{animation}").Instantiate(TutorialAnimationContainers[step]));
        }
    }

    private void DestroyTutorials()
    {
        // Stops ShowForTutorial first, as it could otherwise add another animation after the list
        // has been emptied.
        StopAllRoutines();
        mActiveTutorialAnimations.ForEach(animation => animation.Destroy());
        mActiveTutorialAnimations.Clear();
        TutorialRoot.SceneObject.SetActive(false);
    }
}
