namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>What is shown while the player waits: a picture card between scenes, and a spinner for the server.</summary>
internal static class LoadingScreens
{
    [Template("UGUI/LoadingScreen")]
    public static SceneObject Cards()
    {
        var first = Resources.Load<Texture>(LoadingScreen.WorldLoadingScreens[0].TexturePath);
        var caption = Ui.Text(Style.Strong).Wrapped();
        var bar = Ui.Image(Art.Card).AlongBottom(80).Holding(caption.Stretch(new Padding(14, 8, 14, 5)));
        (bar.RectTransform.SizeDelta, bar.RectTransform.AnchoredPosition) = (new Vector2(-90, 80), new Vector2(0, 45));

        // The game keeps the bar inside its parent, which hangs below the frame so that the bar covers little of the picture.
        var frame = Ui.Image(Art.Panel).Size(540, 380).At(TextAnchor.MiddleCenter, y: 22).Holding(
            Ui.Of(new RawImage { Texture = first }).Size(480, 320).At(TextAnchor.MiddleCenter, y: 2).As(out var picture),
            Ui.Box(bar).Stretch(new Padding(0, -76, 0, 0)));

        var background = Ui.Image("loading_screens/backdrop").Solid().Stretch();
        background.PreserveAspect = false;
        return Ui.Sheet(background, frame).With(new LoadingScreen
        {
            LoadingImage = picture,
            LoadingText = caption,
            Background = background,
            ImageFrame = frame,
            TextBar = bar,
        });
    }

    [Template("UGUI/LoadingModalController")]
    public static SceneObject Modal()
    {
        var wheel = Ui.Image("loading_screens/wheel").Size(84).At(TextAnchor.MiddleCenter).With(new Spinner { DegreesPerSecond = -150 });
        return Ui.Modal(wheel).With(new LoadingModalController { LoadingSpinner = wheel.SceneObject });
    }
}
