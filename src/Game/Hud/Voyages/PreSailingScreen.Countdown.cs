/*
 * Counts the player in with number images and then sets the boat sailing. SetupCountdown fills the
 * clock and prepares the images, StartCountdown raises the flag that lets OnUpdate run the clock
 * down, and CountdownComplete ends it, whether the time ran out or SkipCountdown was called. Only
 * SetupCountdown refills the clock, so it has to come before each StartCountdown. ResetCountdown
 * drops the flag and removes the particles that CountdownComplete left behind.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

// Three, two, one.
public sealed partial class PreSailingScreen
{
    private const float NUMBER_APPEAR_TIME = 0.3f, NUMBER_GROW_TIME = 1.2f, NUMBER_FADE_TIME = 1.2f, DELAY_BEFORE_FADE_AND_GROW = 0.3f;
    private const float NumberGrowth = 2.5f, SkipFadeSeconds = 0.4f;

    /// <summary>From the number 1 up.</summary>
    public required Image[] CountdownImages;

    private float mCountdownTime;
    private SceneObject? mCountdownParticles;

    public bool CountingDown { get; private set; }

    public void SkipCountdown()
    {
        if (!CountingDown)
            return;

        foreach (var number in CountdownImages)
        {
            // A number on show may still have its delayed fade waiting, so its tweens are stopped
            // first and only the quick fade from its present alpha is left.
            Tween.StopAll(number);
            Fade(number, 0, SkipFadeSeconds, Ease.QuadOut);
        }

        CountdownComplete();
    }

    protected override void OnUpdate()
    {
        // The overlay camera draws over the whole interface, so the confetti waits out of sight while the menu lies over the voyage.
        if (mCountdownParticles.Exists)
            mCountdownParticles.SetActive(!(MainMenuController.Instance.Exists && MainMenuController.Instance.menuActive));
        if (!CountingDown)
            return;

        // A number is shown whenever the whole part of the clock changes. With three images the
        // clock starts at 3, so the first frame, say to 2.98, goes from 3 to 2 and shows
        // CountdownImages[2], whose sprite is number 3.
        var before = Scalar.FloorToInt(mCountdownTime);
        mCountdownTime -= Time.Delta;
        if (mCountdownTime <= 0)
            CountdownComplete();
        else if ((int)mCountdownTime != before)
            DoCountdownNumberAnimation(CountdownImages[(int)mCountdownTime]);
    }

    private static Tween Fade(Graphic graphic, float alpha, float seconds, Ease ease) =>
        Tween.To(graphic, graphic.GetAlpha, graphic.SetAlpha, alpha, seconds).Eased(ease);

    private static void DoCountdownNumberAnimation(Image number)
    {
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        Tween.StopAll(number);
        number.SceneObject.SetActive(true);
        number.SetAlpha(0);
        Fade(number, 1, NUMBER_APPEAR_TIME, Ease.QuadOut);
        // The fade waits 0.3 seconds, just as long as the number takes to appear, and then runs
        // for 1.2. A number is thus gone after 1.5 seconds and overlaps the next one by about half
        // a second.
        Fade(number, 0, NUMBER_FADE_TIME, Ease.QuadOut).Delayed(DELAY_BEFORE_FADE_AND_GROW);
        number.Transform.TweenLocalScale(NumberGrowth, NUMBER_GROW_TIME).Eased(Ease.QuadOut).Delayed(DELAY_BEFORE_FADE_AND_GROW);
        MusicManager.PlaySoundResource("sailing_countdown");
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

    private void StartCountdown()
    {
        BoatSceneInteractionController.Instance.StartSailingCountdown();
        CountingDown = true;
    }

    private void CountdownComplete()
    {
        CountingDown = false;
        BoatSceneInteractionController.Instance.StartSailing(GetSelectedBoostType());
        mCountdownParticles = CameraObjectOverlayManager.Instance
            .InstantiateAndTrackObject("Effects/Sailing_Go", RectTransform, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        MusicManager.PlaySoundResource("Whistle");
    }

    private void ResetCountdown()
    {
        CountingDown = false;
        if (!mCountdownParticles.Exists)
            return;

        CameraObjectOverlayManager.Instance.StopTrackingObject(mCountdownParticles);
        mCountdownParticles.Destroy();
    }
}
