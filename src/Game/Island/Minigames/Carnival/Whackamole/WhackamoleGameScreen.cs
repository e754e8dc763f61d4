/*
 * Shows the score and runs the count before a game of whack-a-mole. The stall hands its callback
 * to ShowCountdown in its INTRO state; after a short delay BeginCounting sets the flag that lets
 * OnUpdate run the time down, one image a second, and CountdownComplete then calls back so that
 * the stall enters PLAYING. From there the stall calls SetScoring after each hit and miss.
 * OnStarted has to fill the countdown time from the number of images before counting begins, or
 * the count would end on its first frame.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

/// <summary>
/// What lies over the stall while the moles are up: the share hit so far, and the three, two, one before the first. It leaves the
/// rest of the screen to the mallet, so that taps reach the moles.
/// </summary>
public sealed class WhackamoleGameScreen : AbstractScreen<WhackamoleGameScreen>
{
    /// <summary>
    /// A number fades in for 0.3 s, then fades and grows for 1.2 s: 1.5 s in all, so it overlaps
    /// the next one, which comes a second after it.
    /// </summary>
    public const float NUMBER_APPEAR_TIME = 0.3f, NUMBER_GROW_TIME = 1.2f, NUMBER_FADE_TIME = 1.2f, DELAY_BEFORE_FADE_AND_GROW = 0.3f;

    private const float CountdownDelay = 0.5f, NumberGrowth = 2.5f;

    /// <summary>From the number 1 up.</summary>
    public required Image[] CountdownImages;
    public ParticleSystem? _PointChangeFX;
    public required Text _ScoreText;

    /// <summary>Every share that can be shown, made once, so that a hit or a miss makes no text.</summary>
    private static readonly string[] PercentTexts = [.. Enumerable.Range(0, 101).Select(static percent => $"{percent}%")];

    private float mCountdownTime;
    private bool mCountingDown;
    private Action mCountDownComplete = () => { };
    private int mLastHitCount;

    public bool IsCountingDown => mCountingDown;

    public string ScoreShown => _ScoreText.Value;

    /// <summary>The share hit in whole percent, halves to even; nothing sent up reads 0.</summary>
    public static int HitPercent(int hit, int total) => total <= 0 ? 0 : (int)Math.Round(100.0 * hit / total, MidpointRounding.ToEven);

    /// <summary>
    /// Needs hit between 0 and total, since the percent indexes PercentTexts, which ends at 100. 1
    /// of 8 is 12.5, shown as 12%.
    /// </summary>
    public void SetScoring(int hit, int total)
    {
        _ScoreText.Value = PercentTexts[HitPercent(hit, total)];
        // A miss comes here too with the hit count unchanged, so only a rise plays the effect.
        if (hit > mLastHitCount && _PointChangeFX.Exists)
        {
            _PointChangeFX.Stop();
            _PointChangeFX.Play();
        }

        mLastHitCount = hit;
    }

    public void ShowCountdown(Action countdownComplete)
    {
        mCountDownComplete = countdownComplete;
        Invoke(BeginCounting, CountdownDelay);
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        if (GridSceneInteractionController.Instance.Exists)
            GridSceneInteractionController.Instance.InteractionEnabled = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mLastHitCount = 0;
        SetScoring(0, 0);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SetupCountdown();
        Ready();
        UpdateLayout();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mCountingDown)
            return;

        var next = mCountdownTime - Time.Delta;
        var number = Scalar.FloorToInt(next);
        // With three images the time starts at 3; the first frame takes it just below, and floor 2
        // picks the image of the number 3. The last step can fall below 0, which the range check
        // keeps out of the array.
        if (number != Scalar.FloorToInt(mCountdownTime) && number >= 0 && number < CountdownImages.Length)
            DoCountdownNumberAnimation(CountdownImages[number]);
        if (next <= 0)
            CountdownComplete();
        else
            mCountdownTime = next;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var number in CountdownImages)
            number.Sprite = null;
    }

    private void BeginCounting() => mCountingDown = true;

    private void CountdownComplete()
    {
        if (!mCountingDown)
            return;

        (mCountdownTime, mCountingDown) = (0, false);
        // The flag is already down, so the callback sees IsCountingDown as false.
        mCountDownComplete();
        MusicManager.PlaySoundResource("Whistle");
    }

    private void SetupCountdown()
    {
        mCountdownTime = CountdownImages.Length;
        foreach (var (i, number) in CountdownImages.Index())
        {
            (number.Transform.LocalScale, number.Sprite) = (Vector3.One, Resources.Load<Sprite>($"UGUI/Sailing/sailing_countdown_{i + 1}"));
            number.SceneObject.SetActive(false);
        }
    }

    private static Tween Fade(Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, graphic.GetAlpha, graphic.SetAlpha, alpha, seconds).Eased(Ease.QuadOut);

    private static void DoCountdownNumberAnimation(Image number)
    {
        // The fades are tweens of the image and the growth one of its transform, so each is
        // stopped separately.
        Tween.StopAll(number);
        Tween.StopAll(number.Transform);
        number.SceneObject.SetActive(true);
        number.SetAlpha(0);
        Fade(number, 1, NUMBER_APPEAR_TIME);
        Fade(number, 0, NUMBER_FADE_TIME).Delayed(DELAY_BEFORE_FADE_AND_GROW);
        number.Transform.TweenLocalScale(NumberGrowth, NUMBER_GROW_TIME).Eased(Ease.QuadOut).Delayed(DELAY_BEFORE_FADE_AND_GROW);
        MusicManager.PlaySoundResource("sailing_countdown");
    }
}
