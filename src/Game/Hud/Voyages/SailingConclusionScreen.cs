/*
 * Presents the result of a voyage's game on a bar that runs from the worst result to the best,
 * with a chest at each target. ShowResults takes the figures from the game, lays out the labels
 * and chests, slides the panel in, and starts the conclusion routine when the slide ends. That
 * routine drives SetAnimatePercentage, which moves the text and the bar together. The course type
 * decides how figures are written and whether a higher or lower one is better. Hide unloads the
 * screen, at once or after sliding out.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

/// <summary>Shows how a voyage's game went, on a bar with a chest at each target, and pays the best chest reached.</summary>
public sealed partial class SailingConclusionScreen : SingletonUIBehaviour<SailingConclusionScreen>
{
    private const float TransitionSeconds = 0.35f, ChestHeight = 64;

    public required RectTransform m_SafeArea, BarParentClip, ResultBar;
    public required SceneObject m_TimeScoreArea;
    public required Text MiniGameTitleText, ResultText, m_TimeScoreResultText, ResultBarIndicatorText;
    public required DynamicRawImage GameIcon;

    private readonly List<SailingRewardTooltip> mRewardTooltips = [];
    private SailingMiniGameDef mGame;
    /// <summary>
    /// Max is the best result and Min the worst, not the larger and smaller number: in a timed game
    /// Max can be the lower one.
    /// </summary>
    private float mMinigameMaxScore, mMinigameMinScore, mMinigameScore;

    public enum eVisualType
    {
        INT_SCORE_VS_MAX,
        TIME,
        POSITIONS,
    }

    private eVisualType VisualType => GetVisualType(mGame.courseType);
    private Vector2 HiddenPosition => new(0, RootUGUICanvas.Instance.DynamicUIParent.Rect.Height);

    public static eVisualType GetVisualType(CourseType courseType) => courseType switch
    {
        CourseType.Slalom or CourseType.DangerousWaters => eVisualType.TIME,
        CourseType.FastLane => eVisualType.POSITIONS,
        _ => eVisualType.INT_SCORE_VS_MAX,
    };

    /// <summary>
    /// Positions count from 0, while the translation keys count from 1: position 0 reads
    /// minigame/position_1.
    /// </summary>
    public static string GetPositionString(int position) => TranslationsDataManager.GetKeyValue($"minigame/position_{position + 1}");

    public void ShowResults(BaseSailingMinigameController game)
    {
        (mGame, mMinigameScore, mMinigameMaxScore, mMinigameMinScore) = (game.SailingMiniGameDef, game.CurrentScore, game.MaxScore, game.MinScore);
        MiniGameTitleText.Value = TranslationsDataManager.GetKeyValue($"minigame/{SailingActivityController.GetTitleKeyForMinigame(mGame.courseType)}");
        GameIcon.ShowIcon(DynamicAtlasManager.eItemType.CourseType, (int)mGame.courseType);
        // The text at the start of the bar shows the worst result, and AddChest clones it for each
        // target.
        ResultBarIndicatorText.Value = FormatRewardTarget(mMinigameMinScore);
        game.GetRewards().ForEach(AddChest);
        m_TimeScoreArea.SetActive(VisualType == eVisualType.TIME);
        ResultText.SceneObject.SetActive(VisualType != eVisualType.TIME);
        // Puts the text and bar at their starting state before the panel comes into view.
        SetAnimatePercentage(0);

        SceneObject.SetActive(true);
        Slide(Vector2.Zero).OnComplete(() => StartRoutine(PlayConclusionSequence()));
    }

    public void Hide(bool instant)
    {
        if (instant)
            Unload();
        else
            Slide(HiddenPosition).OnComplete(Unload);
    }

    public void RemoveForReset() => Hide(instant: true);

    protected override void OnCreated()
    {
        base.OnCreated();

        // A frame is drawn before the screen starts, and would show the empty panel.
        m_SafeArea.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        m_SafeArea.SceneObject.SetActive(true);
        // The screen waits out of sight, one full height of its parent away, and switched off
        // until ShowResults. The inner panel, hidden in OnCreated, can be switched on again
        // because the whole object is switched off in this same call.
        RectTransform.AnchoredPosition = HiddenPosition;
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        SceneObject.SetActive(false);
        Ready();
    }

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    private Tween Slide(Vector2 position)
    {
        // Stops a slide still under way, so that showing and hiding do not pull the panel in two
        // directions.
        Tween.StopAll(RectTransform);
        return RectTransform.TweenAnchoredPosition(position, TransitionSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>From 0 at the worst result to 1 at the best, whichever of them is the larger number.</summary>
    private float ShareOfBar(float value) => mMinigameMaxScore == mMinigameMinScore ? 1 : Scalar.InverseLerp(mMinigameMinScore, mMinigameMaxScore, value);

    private void AddChest(MinigameRewardData reward)
    {
        // A bar starting at 10 and 200 wide puts a target at half the span at 110; the label and
        // the chest share this place.
        var x = ResultBar.AnchoredPosition.X + ResultBar.Rect.Width * ShareOfBar(reward.FloatTarget);
        var label = ResultBarIndicatorText.Instantiate(ResultBarIndicatorText.Transform.Parent);
        (label.Value, label.RectTransform.AnchoredPosition) = (FormatRewardTarget(reward.FloatTarget), label.RectTransform.AnchoredPosition with { X = x });

        var chest = Resources.Load<SceneObject>("UGUI/SailingRewardTooltip").Instantiate(BarParentClip).RequireComponent<SailingRewardTooltip>();
        chest.RectTransform.AnchoredPosition = new(x, ChestHeight);
        // The count is read before the chest is added, so it is the chest's own index, from 0.
        chest.SetupReward(reward, mRewardTooltips.Count);
        mRewardTooltips.Add(chest);
    }

    private void SetAnimatePercentage(float progress)
    {
        // Only a score at or above the minimum counts up; times, positions and lower scores show
        // their final figure from the start.
        var countsUp = VisualType == eVisualType.INT_SCORE_VS_MAX && mMinigameScore >= mMinigameMinScore;
        // The count stops at the maximum: a score of 80 out of 50 ends as 50/50.
        var shown = countsUp ? Scalar.Lerp(mMinigameMinScore, MathF.Min(mMinigameScore, mMinigameMaxScore), progress) : mMinigameScore;
        ResultText.Value = m_TimeScoreResultText.Value = FormatResultText(shown);
        // The bar grows at the pace of progress and halts at its share. A share of 0.6 is reached
        // after 1.2 of the 2 seconds, while a score goes on counting to the end.
        ResultBar.LocalScale = new(MathF.Min(progress, ShareOfBar(mMinigameScore)), 1, 1);
    }

    private string FormatResultText(float value) =>
        VisualType == eVisualType.INT_SCORE_VS_MAX ? $"{(int)value}/{(int)mMinigameMaxScore}" : FormatRewardTarget(value);

    private string FormatRewardTarget(float target) => VisualType switch
    {
        eVisualType.TIME => ZRStringUtils.GetTimeStringNoMinutes(target),
        eVisualType.POSITIONS => GetPositionString((int)target),
        _ => ((int)target).ToString(CultureInfo.InvariantCulture),
    };
}
