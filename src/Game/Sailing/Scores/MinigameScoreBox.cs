using BoxType = Quillhaven.Kelpmoor.Game.Sailing.Minigames.BaseSailingMinigameController.eScoreBoxType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Scores;

/// <summary>The score or the clock at the top of the screen during a voyage, with the speed or the cannon balls under it.</summary>
public sealed class MinigameScoreBox : SingletonUIBehaviour<MinigameScoreBox>
{
    private const float TIME_PUNISHMENT_ADD_SPEED = 10;
    private const float SlideSeconds = 0.5f, MarkPopSeconds = 0.4f;
    private const int CaughtIcon = 1;

    /// <summary>Clock texts for every tenth up to here are made once, before the first timed course, so the clock makes none.</summary>
    private const int KeptTenths = 3000;

    private static string[]? sTenthTexts;

    /// <summary>The texts of every score up to the course's most, made as the course is built, when the score is first shown.</summary>
    private string[] mScoreTexts = [];
    private int mScoreTextsMaximum = -1;

    /// <summary>A course's penalty is the same at each miss, so its text is made once.</summary>
    private (float Seconds, string Text) mPunishmentText = (float.NaN, "");

    public required Text Label, TimeLabel;
    public required DynamicRawImage Icon;
    public required QVScrollBar ScrollBar;
    public required SceneObject Cannon_Root, SecurityRoot, m_TimeScoreRegion;
    public required Image[] CannonBallEmptyImages, CannonBallImages;
    public required DynamicRawImage[] SecurityIcons, SecurityIconMarkers;
    public required TextModificationFanfare mScoreFanfare;
    public required RectTransform m_SafeArea;
    public ParticleSystem? mPointChangeFX;

    /// <summary>Seconds of penalty that the clock has yet to catch up with.</summary>
    private float mTimePunishment;

    private int mCurrentScore, mShownTenths = -1, mShownSightings;

    private Vector2 HiddenPosition => new(0, RectTransform.Rect.Height + RootUGUICanvas.ScaledSafeAreaTopMargin);

    public static void AddToUI()
    {
        if (!Instance.Exists)
            SailingActivityController.AddToCanvas<MinigameScoreBox>("UGUI/MinigameScoreBox");
    }

    public static void RemoveFromUI() => Destroy();

    public void Show()
    {
        SceneObject.SetActive(true);
        Slide(Vector2.Zero);
    }

    public void Hide() => Slide(HiddenPosition).OnComplete(() => SceneObject.SetActive(false));

    public void SetupForMiniGame(BaseSailingMinigameController game)
    {
        var (type, course) = (game.ScoreBoxType, game.SailingMiniGameDef.courseType);
        m_TimeScoreRegion.SetActive(type == BoxType.TIME);
        if (type == BoxType.TIME)
            sTenthTexts ??= [.. Enumerable.Range(0, KeptTenths).Select(static tenths => $"{tenths / 10}.{tenths % 10}")];
        Label.SceneObject.SetActive(type is not (BoxType.TIME or BoxType.AVOID_SECURITY));
        Icon.SceneObject.SetActive(type != BoxType.AVOID_SECURITY);
        SecurityRoot.SetActive(type == BoxType.AVOID_SECURITY);
        if (type == BoxType.AVOID_SECURITY)
        {
            SetupSightings();
            return;
        }

        if (course == CourseType.FeedSeals)
            LoadWithFood();
        Icon.ShowIcon(DynamicAtlasManager.eItemType.CourseType, (int)course);
        Cannon_Root.SetActive(game.HasCanon);
        ScrollBar.SceneObject.SetActive(!game.HasCanon);
        UpdateCannonBalls(BaseSailingMinigameController.DEFAULT_MAGAZINE_SIZE, 0);
    }

    public void SetScore(int current, int maximum, bool animateChange)
    {
        if (current != mCurrentScore && animateChange && mPointChangeFX.Exists)
        {
            mPointChangeFX.Stop();
            mPointChangeFX.Play();
        }

        mCurrentScore = current;
        Label.Value = ScoreText(current, maximum);
    }

    public void SetTime(float time)
    {
        var shown = time - mTimePunishment;
        var tenths = (int)(shown * 10);
        if (tenths == mShownTenths)
            return;

        mShownTenths = tenths;
        TimeLabel.Value = sTenthTexts is { } texts && tenths >= 0 && tenths < texts.Length
            ? texts[tenths]
            : ZRStringUtils.GetTimeStringNoMinutes(shown);
    }

    public void ShowTimePunishment(float timePunishment)
    {
        mTimePunishment += timePunishment;
        ReadyTimePunishment(timePunishment);
        mScoreFanfare.ShowFanfare(mPunishmentText.Text);
    }

    /// <summary>Makes the text of a course's penalty as the course is built, so that the first miss shows it without making it.</summary>
    public void ReadyTimePunishment(float timePunishment)
    {
        if (timePunishment != mPunishmentText.Seconds)
            mPunishmentText = (timePunishment, (timePunishment > 0 ? "+" : "-") + ZRStringUtils.GetTimeStringNoMinutes(MathF.Abs(timePunishment)));
    }

    /// <summary>
    /// A new sighting's mark pops up. The marks not yet earned wait shrunk to nothing rather than switched off, so that one popping up
    /// in play is already laid out and lays out nothing new.
    /// </summary>
    public void SetSecurityScore(int score)
    {
        for (var i = 0; i < SecurityIconMarkers.Length; i++)
        {
            var mark = SecurityIconMarkers[i].Transform;
            if (i < score && i >= mShownSightings)
            {
                mark.LocalScale = Vector3.Zero;
                mark.TweenLocalScale(1, MarkPopSeconds).Eased(Ease.ElasticInOut);
            }
            else if (i >= score)
            {
                Tween.StopAll(mark);
                mark.LocalScale = Vector3.Zero;
            }
        }

        mShownSightings = score;
    }

    public void SetBarPercent(float percent) => ScrollBar.SetValues((int)(MathF.Min(percent, 1) * 100), 100);

    public void UpdateCannonBalls(int numLoaded, float percentToNext)
    {
        for (var i = 0; i < CannonBallImages.Length; i++)
        {
            var fill = i < numLoaded ? 1 : i == numLoaded ? percentToNext : 0;
            CannonBallImages[i].FillAmount = fill;
            CannonBallImages[i].SceneObject.SetActive(fill > 0);
        }
    }

    public Vector2 GetTargetPosition() => Icon.RectTransform.ScreenCenter;

    protected override void OnStarted()
    {
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        RectTransform.AnchoredPosition = HiddenPosition;
    }

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    protected override void OnUpdate() => mTimePunishment = Scalar.MoveTowards(mTimePunishment, 0, TIME_PUNISHMENT_ADD_SPEED * Time.Delta);

    private string ScoreText(int current, int maximum)
    {
        if (maximum != mScoreTextsMaximum && maximum >= 0)
            (mScoreTexts, mScoreTextsMaximum) = (ScoreTexts(maximum), maximum);
        return current >= 0 && current < mScoreTexts.Length ? mScoreTexts[current] : $"{current}/{maximum}";
    }

    private static string[] ScoreTexts(int maximum) => [.. Enumerable.Range(0, maximum + 1).Select(score => $"{score}/{maximum}")];

    private Tween Slide(Vector2 position) => RectTransform.TweenAnchoredPosition(position, SlideSeconds).Eased(Ease.QuadInOut);

    private void SetupSightings()
    {
        Array.ForEach(SecurityIcons, icon => icon.ShowIcon(DynamicAtlasManager.eItemType.CourseType, (int)CourseType.AvoidSecurity));
        Array.ForEach(SecurityIconMarkers, mark => mark.ShowIcon(DynamicAtlasManager.eItemType.Special, CaughtIcon));
        Array.ForEach(SecurityIconMarkers, mark => mark.SceneObject.SetActive(true));
        Tween.Reserve<Transform, Vector3>(SecurityIconMarkers.Length);
        mShownSightings = 0;
        SetSecurityScore(0);
    }

    private void LoadWithFood()
    {
        Array.ForEach(CannonBallEmptyImages, image => image.Sprite = Resources.Load<Sprite>("UGUI/Sailing/sailing_food_balls_empty"));
        Array.ForEach(CannonBallImages, image => image.Sprite = Resources.Load<Sprite>("UGUI/Sailing/sailing_food_balls_loaded"));
    }
}
