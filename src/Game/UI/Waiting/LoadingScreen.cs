namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>Fades in from black with the next of its cards while an island is built.</summary>
public sealed class LoadingScreen : SingletonUIBehaviour<LoadingScreen>
{
    private const float s_BorderSize = 60;
    private const float s_TextBarBorderSize = 45;
    private const float s_TextBarBorderHeight = 60;

    private static readonly Vector2 s_DefaultImageDimensions = new(480, 320);

    private Color mTextColor;
    private int loadingScreenIndex;

    public required RawImage LoadingImage;
    public required Text LoadingText;
    public required Image Background;
    public required Image ImageFrame;
    public required Image TextBar;

    public static IReadOnlyList<LoadingScreenData> WorldLoadingScreens { get; } =
    [
        new("loading_screen_architect", "loading_screen/architect"),
        new("loading_screen_cooking", "loading_screen/recipes"),
        new("loading_screen_camera", "loading_screen/unlock_camera"),
        new("loading_screen_builders", "loading_screen/builder_brothers"),
        new("loading_screen_swordfighting", "loading_screen/swordfighting_school"),
        new("loading_screen_furniture", "loading_screen/buy_furniture"),
        new("loading_screen_jail", "loading_screen/jail_missions"),
        new("loading_screen_backpack", "loading_screen/backpack_upgrade"),
        new("loading_screen_warehouse", "loading_screen/buy_warehouse"),
        new("loading_screen_town_hall", "loading_screen/town_hall"),
        new("loading_screen_noticeboard", "loading_screen/social_noticeboard"),
        new("loading_screen_add_friends", "loading_screen/add_friends"),
        new("loading_screen_sunsoak", "loading_screen/sunsoak_lagoon"),
        new("loading_screen_pets", "loading_screen/buy_pet"),
        new("loading_screen_boat_upgrades", "loading_screen/boat_upgrades"),
        new("loading_screen_sailing_items", "loading_screen/sailing_items"),
        new("loading_screen_themes", "loading_screen/restyle_char"),
    ];

    [Cloned(false)]
    public bool IsLoadingScreenActive { get; private set; }

    /// <summary>0 is full colour and 1 is black.</summary>
    private float LoadingScreenFadePercentage
    {
        set
        {
            var light = 1 - value;
            Background.Color = LoadingImage.Color = ImageFrame.Color = TextBar.Color = new Color(light, light, light, 1);
            LoadingText.Color = new Color(light * mTextColor.R, light * mTextColor.G, light * mTextColor.B, 1);
        }
    }

    public void Show(SeaObjectData? island, float fadeSpeed)
    {
        SceneObject.SetActive(true);
        IsLoadingScreenActive = true;
        var card = WorldLoadingScreens[loadingScreenIndex];
        loadingScreenIndex = (loadingScreenIndex + 1) % WorldLoadingScreens.Count;
        LoadingImage.Texture = Resources.Load<Texture>(card.TexturePath);
        LoadingText.Value = TranslationsDataManager.GetKeyValue(card.LabelKey);
        Fade(1, 0, fadeSpeed);
    }

    public void Hide(float fadeSpeed) => Fade(0, 1, fadeSpeed).OnComplete(() =>
    {
        IsLoadingScreenActive = false;
        if (LoadingImage.Texture is { } picture)
            Resources.Unload(picture);
        LoadingImage.Texture = null;
        SceneObject.SetActive(false);
    });

    public void UpdateLayout()
    {
        var scale = Math.Min(Screen.Width / DeviceSettings.Instance.RetinaScale / s_DefaultImageDimensions.X, 1);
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

    private Tween Fade(float from, float to, float seconds)
    {
        Tween.StopAll(this);
        LoadingScreenFadePercentage = from;
        return Tween.To(this, () => from, fade => LoadingScreenFadePercentage = fade, to, seconds).Eased(Ease.Linear);
    }
}
