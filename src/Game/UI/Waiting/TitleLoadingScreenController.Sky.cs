/*
 * Tints the title art and picks its backgrounds from the local time. RefreshTimeOfDay turns the
 * clock into a fraction of the day, finds the two looks on either side of it and how far it lies
 * between them, and hands these to SetTimeOfDay, which blends them. The controller calls it on
 * creation and on each Show, so the sky does not move on by itself while the title stays up.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

// The sky follows the device's clock.
public sealed partial class TitleLoadingScreenController
{
    public required RawImage m_BackgroundGradientImageLayer0;
    public required RawImage m_BackgroundGradientImageLayer1;
    public required Image m_StarsLayer;
    public required Image m_Moon;
    public required Image m_SplashForegroundLayer;
    public required Image[] m_SplashClouds;

    /// <summary>
    /// The four looks are properties, so reading one asks Resources for its background texture at
    /// that moment.
    /// </summary>
    private static TitleScreenTimeDaySettings Day =>
        new(new Color(1, 1, 1, 0), new Color(1, 1, 1, 0), 0, GetBackgroundImage("kelpmoor_splash_background_day"));

    private static TitleScreenTimeDaySettings Night =>
        new(new Color(0, 0, 0.2f, 64 / 255f), new Color(0, 0, 0, 128 / 255f), 1, GetBackgroundImage("kelpmoor_splash_background_night"));

    private static TitleScreenTimeDaySettings Morning =>
        new(new Color(0.8f, 0.6f, 1, 38 / 255f), new Color(1, 0.4f, 0.6f, 128 / 255f), 0,
            GetBackgroundImage("kelpmoor_splash_background_morning"));

    private static TitleScreenTimeDaySettings Evening =>
        new(new Color(1, 0.6f, 0, 25 / 255f), new Color(1, 0.2f, 0, 128 / 255f), 0,
            GetBackgroundImage("kelpmoor_splash_background_evening"));

    public static Texture GetBackgroundImage(string name) => Resources.Load<Texture>("gui/title/" + name);

    /// <summary>
    /// Seconds are ignored. Half past six in the evening gives 18.5 / 24, about 0.77.
    /// </summary>
    public static float GetPercThroughDay() => (Clock.LocalNow.Hour + Clock.LocalNow.Minute / 60f) / 24;

    public void RefreshTimeOfDay()
    {
        var time = GetPercThroughDay();
        // The arms are tried in order, so each needs just its upper bound. At 06:00 the time is
        // 0.25, halfway from night to morning; at 15:00 it is 0.625, and (0.625 - 0.5) * 4 is
        // halfway from day to evening. Deep night uses the same look on both sides, so its
        // fraction has no effect.
        var (lower, higher, fraction) = time switch
        {
            < 0.2f or > 0.85f => (Night, Night, 0),
            <= 0.3f => (Night, Morning, (time - 0.2f) / 0.1f),
            <= 0.5f => (Morning, Day, (time - 0.3f) / 0.2f),
            <= 0.75f => (Day, Evening, (time - 0.5f) * 4),
            _ => (Evening, Night, (time - 0.75f) / 0.1f),
        };
        SetTimeOfDay(lower, higher, fraction);
    }

    public void SetTimeOfDay(TitleScreenTimeDaySettings lower, TitleScreenTimeDaySettings higher, float fraction)
    {
        // Keeps callers' values, and rounding at the edges of a span, within the blend.
        fraction = Scalar.Clamp01(fraction);
        m_StarsLayer.Color = m_Moon.Color = Color.White.WithAlpha(Scalar.Lerp(lower.NightSkyAlpha, higher.NightSkyAlpha, fraction));
        m_SplashForegroundLayer.Color = Color.Lerp(lower.FrontTintColor, higher.FrontTintColor, fraction);
        foreach (var cloud in m_SplashClouds)
            cloud.Color = Color.Lerp(lower.CloudsTintColor, higher.CloudsTintColor, fraction);

        m_BackgroundGradientImageLayer0.Texture = lower.BackgroundGradientImage;
        m_BackgroundGradientImageLayer1.Texture = higher.BackgroundGradientImage;
        // The two backgrounds are cross-faded by the alpha of the second layer alone: at 0 it
        // leaves the first to be seen, and at 1 it is at full strength.
        m_BackgroundGradientImageLayer1.Color = Color.White.WithAlpha(fraction);
    }
}
