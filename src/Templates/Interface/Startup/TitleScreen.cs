/*
 * Builds the title screen from two sky layers, a scaled picture of stars, moon, clouds and island,
 * and a safe area with the logo and the progress. The art is laid out in its own large units and
 * scaled as a whole at the end. Cloud hangs each cloud on one hub far below the screen, so turning
 * the hub carries the entire ring. The controller gets the tint layers, the hub and the progress
 * fill.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>The title: an island under a turning ring of clouds, the logo, and the progress bar.</summary>
internal static class TitleScreen
{
    private const string Folder = "gui/title/";
    private const int CloudCount = 18;

    /// <summary>The clouds turn about a point this far below the screen, in the art's units.</summary>
    private const float CloudHubDepth = 3000;

    private static readonly Vector2 SceneSize = new(4800, 1350);

    [Template("UGUI/TitleLoadingScreenController")]
    public static SceneObject Build()
    {
        // The hub has no size, so the clouds are placed from a single point, about which they also
        // turn.
        var clouds = Ui.Box().At(TextAnchor.LowerCenter, y: -CloudHubDepth).Size(0);
        // Cloud adds to the ring as a side effect, and filling the array runs it exactly once for
        // each index. Left as a lazy query, it would add nothing until read, and again on each
        // reading.
        Image[] cloudTints = [.. Enumerable.Range(0, CloudCount).Select(index => Cloud(index, clouds))];
        var art = Ui.Box(
            Ui.Image(Folder + "stars").Size(SceneSize.X, 1800).At(TextAnchor.LowerCenter, y: 520).Tinted(Color.Clear).As(out var stars),
            Ui.Image(Folder + "moon").Size(420).At(TextAnchor.LowerCenter, 1330, 1330).Tinted(Color.Clear).As(out var moon),
            clouds,
            Tintable("island", out var islandTint).Size(SceneSize.X, SceneSize.Y).At(TextAnchor.LowerCenter));

        var logo = Ui.Box(Ui.Image(Folder + "logo").Stretch(new Padding(24, -22, 24, 12))).Stretch();
        // The logo's box starts 72 percent of the way up, which leaves it the top 28 percent of
        // the safe area.
        logo.RectTransform.AnchorMin = new Vector2(0, 0.72f);
        var safeArea = Ui.Sheet(
            logo,
            ProgressBar(out var fill).At(TextAnchor.LowerCenter, y: 20),
            Ui.Text(Style.Number).Showing(" ").At(TextAnchor.LowerCenter, y: 46).As(out var downloading));

        var shown =
            Ui.Sheet(Sky(out var lowerSky), Sky(out var upperSky), art.Size(0).At(TextAnchor.LowerCenter), safeArea).Named("Title screen");
        // One factor turns art units into interface units, so ArtHeight units of art fill the
        // short side.
        art.Transform.LocalScale = new Vector3(Ui.ShortSide / TitleLoadingScreenController.ArtHeight);
        // The controller sits on the outer sheet and not on the one it gets as LoadingScreenRoot,
        // so hiding that one leaves the controller's own object active.
        return Ui.Sheet(shown).With(new TitleLoadingScreenController
        {
            m_SafeArea = safeArea.RectTransform,
            m_TitleHolder = logo.RectTransform,
            m_BackgroundGradientImageLayer0 = lowerSky,
            m_BackgroundGradientImageLayer1 = upperSky,
            m_StarsLayer = stars,
            m_Moon = moon,
            m_ImageRoot = art.RectTransform,
            m_SplashForegroundLayer = islandTint,
            m_SplashClouds = cloudTints,
            m_CloudsRotater = clouds.RectTransform,
            DownloadingText = downloading,
            LoadingScreenRoot = shown,
            LoadingBar = fill.RectTransform,
        });
    }

    private static RawImage Sky(out RawImage sky) =>
        sky = Ui.Of(
            new RawImage { Texture = TitleLoadingScreenController.GetBackgroundImage("kelpmoor_splash_background_day") }).Stretch();

    /// <summary>A picture under its own white silhouette, which takes the colour of the hour.</summary>
    private static Image Tintable(string picture, out Image tint) =>
        Ui.Image(Folder + picture).Holding(tint = Ui.Image(Folder + picture + "_tint").Tinted(Color.Clear).Stretch());

    /// <summary>
    /// Spreads the clouds unevenly but repeatably, by remainders of the index and not by chance.
    /// The step is 360 / 18 = 20 degrees, so indexes 0, 1 and 2 land at -21, 2 and 25 degrees, at
    /// radii 4000, 4260 and 4520, with widths 620, 1010 and 880. The cloud itself stays in the
    /// ring; only its tint is returned.
    /// </summary>
    private static Image Cloud(int index, SceneObject ring)
    {
        var degrees = 360f * index / CloudCount + index % 3 * 3 - 21;
        var radius = CloudHubDepth + 1000 + index * 7 % 5 * 130;
        var width = 620 + index * 3 % 4 * 130;
        var place = Quaternion.Euler(0, 0, degrees) * new Vector3(0, radius, 0);
        var cloud = Tintable("cloud", out var tint).Tinted(Palette.Haze).Size(width, width * 0.4f);
        // The tilt equals the angle on the ring, so each cloud keeps its underside towards the
        // hub.
        ring.Add(cloud.At(TextAnchor.MiddleCenter, place.X, place.Y).Tilted(degrees));
        return tint;
    }

    /// <summary>
    /// Returns the track and hands out the fill. The box between them is inset by 3, so a full bar
    /// measures 294 by 16 and stays within the track's rim.
    /// </summary>
    private static Image ProgressBar(out Image fill)
    {
        fill = Ui.Image(Art.Fill).Named("Progress").Tinted(Palette.Gold).Stretch();
        return Ui.Image(Art.Track).Size(300, 22).Holding(Ui.Box(fill).Stretch(3));
    }
}
