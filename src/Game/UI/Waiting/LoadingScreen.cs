/*
 * Shows one card, a picture with a caption, and fades it by darkening the colours of its elements
 * instead of their alpha. Show switches the object on, takes the next card in the list and fades
 * from black; Hide fades back to black, and does its cleaning up when that tween completes. Both
 * go through Fade, which stops the tween before it. The starting card is picked at random when the
 * component starts, and the index then steps round the list.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>Fades in from black with the next of its cards while an island is built.</summary>
public sealed class LoadingScreen : SingletonUIBehaviour<LoadingScreen>
{
    private const float s_BorderSize = 60;
    private const float s_TextBarBorderSize = 45;
    /// <summary>Room for a tip of three lines.</summary>
    private const float s_TextBarBorderHeight = 80;
    private const float s_ScreenMargin = 8;

    private static readonly Vector2 s_DefaultImageDimensions = new(480, 320);

    /// <summary>
    /// The caption's own colour, read once at start. The fade overwrites the colour on the text, so
    /// it could not be recovered from there later.
    /// </summary>
    private Color mTextColor;
    private int loadingScreenIndex;

    public required RawImage LoadingImage;
    public required Text LoadingText;
    public required Image Background;
    public required Image ImageFrame;
    public required Image TextBar;

    public static IReadOnlyList<LoadingScreenData> WorldLoadingScreens { get; } =
    [
        new("loading_screen_repair", "loading_screen/repair"),
        new("loading_screen_bag", "loading_screen/bag"),
        new("loading_screen_beach", "loading_screen/beach"),
        new("loading_screen_neighbours", "loading_screen/neighbours"),
        new("loading_screen_voyage", "loading_screen/voyage"),
        new("loading_screen_sailing", "loading_screen/sailing"),
    ];

    [Cloned(false)]
    public bool IsLoadingScreenActive { get; private set; }

    /// <summary>0 is full colour and 1 is black.</summary>
    private float LoadingScreenFadePercentage
    {
        set
        {
            // A value of 0.25 gives a light of 0.75, so a caption channel of 0.8 is drawn at 0.6.
            // Alpha stays at 1 throughout, which keeps the views behind covered during the fade.
            var light = 1 - value;
            Background.Color = LoadingImage.Color = ImageFrame.Color = TextBar.Color = new Color(light, light, light, 1);
            LoadingText.Color = new Color(light * mTextColor.R, light * mTextColor.G, light * mTextColor.B, 1);
        }
    }

    public void Show(SeaObjectData? island, float fadeSpeed)
    {
        SceneObject.SetActive(true);
        IsLoadingScreenActive = true;
        Graphics.SetCovering(this, true);
        var card = WorldLoadingScreens[loadingScreenIndex];
        // The index wraps at the end of the list: with six cards, 5 is followed by 0.
        loadingScreenIndex = (loadingScreenIndex + 1) % WorldLoadingScreens.Count;
        LoadingImage.Texture = Resources.Load<Texture>(card.TexturePath);
        LoadingText.Value = TranslationsDataManager.GetKeyValue(card.LabelKey);
        Fade(1, 0, fadeSpeed);
    }

    /// <param name="hidden">Called as the card goes, in time for something else to cover the views in the same frame.</param>
    public void Hide(float fadeSpeed, Action? hidden = null) => Fade(0, 1, fadeSpeed).OnComplete(() =>
    {
        // The callback runs while this object is still active, so that a replacement cover can be
        // up before this one goes.
        hidden?.Invoke();
        IsLoadingScreenActive = false;
        if (LoadingImage.Texture is { } picture)
            Resources.Unload(picture);
        // The reference is dropped along with the unloaded picture; the next Show loads its own.
        LoadingImage.Texture = null;
        SceneObject.SetActive(false);
    });

    public void UpdateLayout()
    {
        // The whole frame fits across a screen held upright.
        var framedWidth = s_DefaultImageDimensions.X + s_BorderSize + 2 * s_ScreenMargin;
        // The framed width is 480 + 60 + 16 = 556. A 417 wide rect gives a scale of 0.75 and a
        // picture of 360 by 240, while a rect wider than 556 keeps the scale at 1.
        var scale = Math.Min(RectTransform.Rect.Width / framedWidth, 1);
        LoadingImage.RectTransform.SizeDelta = s_DefaultImageDimensions * scale;
        ImageFrame.RectTransform.SizeDelta = (s_DefaultImageDimensions + new Vector2(s_BorderSize)) * scale;
        TextBar.RectTransform.SizeDelta = new Vector2(-2 * s_TextBarBorderSize * scale, s_TextBarBorderHeight);
        TextBar.RectTransform.AnchoredPosition = new Vector2(0, s_TextBarBorderSize * scale);
    }

    protected override void OnStarted()
    {
        mTextColor = LoadingText.Color;
        loadingScreenIndex = Rng.Range(0, WorldLoadingScreens.Count);
        UpdateLayout();
        SceneObject.SetActive(false);
    }

    protected override void OnSizeChanged() => UpdateLayout();

    /// <summary>
    /// Covering ends with the object's deactivation, so Hide needs no call for it.
    /// </summary>
    protected override void OnDisabled() => Graphics.SetCovering(this, false);

    private Tween Fade(float from, float to, float seconds)
    {
        // An older fade still running would write to the same colours as the new one.
        Tween.StopAll(this);
        // The starting shade is set at once, so nothing is drawn at the old shade before the
        // tween's first step.
        LoadingScreenFadePercentage = from;
        return Tween.To(this, () => from, fade => LoadingScreenFadePercentage = fade, to, seconds).Eased(Ease.Linear);
    }
}
