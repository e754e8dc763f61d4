/*
 * Builds the settings screen in one pass: controls first, then the panel that holds them, then the
 * screen component that refers to them, and the handlers last, because they are methods of that
 * component. Pieces made deep inside the layout are caught with As(out ...) so that they can be
 * handed to the screen or bound later. Links and rotation modes come from tables, while Option,
 * Stars, Link and SmallPrint build the repeated parts.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The settings screen.</summary>
internal static class SettingsTemplate
{
    private const float ButtonWidth = 190;
    private const int QualityStars = 4;

    /// <summary>Room for the longest link's wording at its size, in each language.</summary>
    private static readonly Vector2 LinkSize = new(150, 36);

    /// <summary>The one link that opens over the game, with the settings to answer its page.</summary>
    private const string GamePageSetting = "game_page_url";

    /// <summary>
    /// Pairs a button's wording with the name of the setting that holds its address. The order here
    /// is the order in the grid. A new row needs no other code, unless its press must do something
    /// other than launch the link, as the game page's does.
    /// </summary>
    private static readonly (string Label, string AddressSetting)[] Links =
    [
        ("ui/settings_faq", "faq_url"),
        ("ui/settings_terms", "terms_service_url"),
        ("ui/settings_privacy", "privacy_policy_url"),
        ("ui/settings_game_page", "game_page_url"),
        ("ui/settings_wiki", "wiki_page_url"),
        ("ui/settings_discord", "discord_url"),
        ("ui/settings_newsletter", "email_list_signup"),
        ("ui/settings_facebook", "facebook_page_url"),
        ("ui/settings_twitter", "twitter_page_url"),
        ("ui/settings_home_page", "home_page_url"),
    ];

    /// <summary>
    /// The position in this array is cast to PlatformUtils.RotationMode when a tab is chosen, so
    /// the order must follow that enum's values: the first entry is sent as 0, the last as 2.
    /// </summary>
    private static readonly string[] RotationModes = ["ui/rotation_free", "ui/rotation_landscape", "ui/rotation_portrait"];

    [Template("UGUI/Screens/SettingsScreen")]
    private static SettingsScreen Settings()
    {
        // ToList matters here and on the links below. Both are read more than once, and a bare
        // Select would build fresh controls at each reading, so the handlers would be bound to
        // controls that are not on the screen.
        var rotations = RotationModes.Select(Ui.Tab).ToList();
        var links = Links.Select(link => Link(link.Label, link.AddressSetting)).ToList();
        var options = Ui.Column(
            Option(Icon.Music, "ui/settings_music", Ui.Slider(1).Named("Music").As(out var music)),
            Option(Icon.Sound, "ui/settings_sound", Ui.Slider(1).Named("Sound").As(out var sound)),
            Option(Icon.Camera, "ui/settings_quality", Stars().As(out var stars)),
            Option(Icon.Energy, "ui/settings_vibration", Ui.Toggle().As(out var vibration)).As(out var vibrationRow),
            Ui.Card([Ui.Image(Icon.Rotate), .. rotations]).With(new ToggleGroup().As(out var group)).As(out var rotationRow));
        var about = Ui.Column(
            Ui.Button(Style.Primary, Icon.Scroll, "ui/settings_credits").Width(ButtonWidth).As(out var credits),
            Ui.Button(Style.Wood, Icon.Lock, "ui/settings_data").Width(ButtonWidth).As(out var data),
            Ui.Button(Style.Wood, Icon.Question, "ui/settings_support").Width(ButtonWidth).As(out var support),
            Ui.Button(Style.Wood, Icon.Info, "ui/settings_news").Width(ButtonWidth).As(out var news),
            Ui.Button(Style.Primary, Ui.Image(Icon.Trophy, 24), Ui.Text(Style.Label, "ui/facebook_login").As(out var connectLabel))
                .Width(ButtonWidth).As(out var connect),
            Ui.Button(Style.Plain, "ui/settings_debug").Width(ButtonWidth).As(out var debug));
        var panel = Ui.Panel(660,
            Ui.Title("ui/settings_title"),
            Ui.Row(options.Spaced(6).Wide(), about.Spaced(6)).Spaced(18).Wide().As(out var columns),
            Ui.Grid(LinkSize, columns: 0, links.Select(link => link.Button)).Wide(),
            Ui.Text(Style.Caption).As(out var build),
            Ui.Row(SmallPrint(out var user), SmallPrint(out var server), SmallPrint(out var platform)).As(out var account));

        var screen = Ui.FullScreen(panel, new SettingsScreen
        {
            MusicSlider = music,
            SoundSlider = sound,
            m_StarController = stars,
            m_VibrationToggle = vibration,
            m_RotationModeButtons = rotations,
            VibrationRow = vibrationRow.SceneObject,
            RotationRow = rotationRow.SceneObject,
            m_ColumnHolder = columns,
            SupportButton = support.SceneObject,
            AnnouncementsButton = news.SceneObject,
            DebugButton = debug.SceneObject,
            BuildNumberText = build,
            UserIdText = user,
            ServerVersionLabel = server,
            SocialGamePlatformIDLabel = platform,
            AccountLines = account.SceneObject,
        });
        music.OnChange(screen.OnMusicVolumeChanged);
        sound.OnChange(screen.OnSFXVolumeChanged);
        vibration.OnChange(screen.OnVibrationChanged);
        // The toggles join the group that sits on their row, and a toggle group lets at most one
        // of its members be on. The index from the list becomes the mode passed to the screen.
        foreach (var (mode, toggle) in rotations.Index())
            toggle.OnChosen(screen.RotationModeSelected, (PlatformUtils.RotationMode)mode).Group = group;
        // The setting's name decides the handler. It must match GamePageSetting exactly, or the
        // game page would fall through to the ordinary launch.
        foreach (var (setting, button, link) in links)
        {
            if (setting == GamePageSetting)
                button.OnClick(screen.LaunchGamePage);
            else
                button.OnClick(link.Launch);
        }

        credits.OnClick(screen.LaunchCredits);
        data.OnClick(screen.LaunchDataSettings);
        support.OnClick(screen.EmailCustomerService);
        news.OnClick(screen.LaunchAnnouncements);
        debug.OnClick(screen.LaunchDebug);
        // Unlike the buttons above, this one answers to a component added to its own object, which
        // also holds the label and the button; the screen has no reference to it.
        connect.OnClick(connect.SceneObject.AddComponent(new ConnectToServiceButton { m_Label = connectLabel, m_Button = connect }).ConnectPressed);
        return screen;
    }

    private static StackLayout Option(Icon icon, string key, SceneElement control) =>
        Ui.Card(Ui.Image(icon, 36), Ui.Text(Style.Strong, key), Ui.Spacer(), control);

    private static StarController Stars()
    {
        // Names count from 1 but presses count from 0: the object named Star 3 sends index 2. The
        // array fixes the images, so the ones made clickable are the ones the controller holds.
        var images = Enumerable.Range(1, QualityStars).Select(number => Ui.Image(Icon.Star, 40).Named($"Star {number}")).ToArray();
        var stars = new StarController
        {
            m_StarImages = images,
            m_SelectedSprite = Art.Of(Icon.Star),
            m_UnselectedSprite = Art.Of(Icon.StarEmpty),
        };
        // This query is lazy, so the presses are bound while the row reads it to take in its
        // children.
        var buttons = images.Select((image, index) => Ui.Clickable(image).OnClick(stars.StarPressed, index));
        return Ui.Row(buttons).Spaced(6).SceneObject.AddComponent(stars);
    }

    /// <summary>
    /// The link component rides on its button, and is also returned so that the caller can bind its
    /// Launch.
    /// </summary>
    private static (string Setting, QVGeneralButton Button, SettingsLink Link) Link(string key, string addressSetting)
    {
        var link = new SettingsLink { AddressSetting = addressSetting };
        return (addressSetting, Ui.Button(Style.Plain, key).With(link), link);
    }

    /// <summary>
    /// Hands the text back twice: as the result, to go into the row, and through the out parameter,
    /// for the screen to fill in.
    /// </summary>
    private static Text SmallPrint(out Text text) => Ui.Text(Style.Caption with { Size = 11 }).As(out text);
}
