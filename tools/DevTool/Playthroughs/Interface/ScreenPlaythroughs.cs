using System.Globalization;
using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

/// <summary>The screen stack, the settings and the general popups.</summary>
internal static class ScreenPlaythroughs
{
    private static ScreensController Screens => ScreensController.Instance;

    [Playthrough("settings")]
    private static void Settings(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            Screens.SelectScreen(ScreenType.SettingsScreen);
            player.WaitFor(() => Screens.IsTransitionHappening);
            var began = Time.Elapsed;
            player.WaitForScreen(ScreenType.SettingsScreen);
            player.Expect(Math.Abs(Time.Elapsed - began - 0.35f) < 0.05f);
            player.Expect(!player.Sees("Vibration") && !player.Sees("Wiki") && !player.Sees("Get help"));

            // The best quality is one press away from the lowest.
            player.Tap("Star 1");
            player.Expect(DeviceSettings.Instance.CurrentQualityLevel, DeviceSettings.KelpmoorQualityLevel.Low);
            player.Tap("Star 4");
            player.Expect(DeviceSettings.Instance.CurrentQualityLevel, DeviceSettings.KelpmoorQualityLevel.Ultra);
            player.Tap("Star 2");
            player.Tap("Music");

            // Going back from the data sheet closes the sheet alone, keeping what its switches say.
            player.Tap("Your data");
            player.Tap("Advertising switch");
            player.Press(Key.Escape);
            player.WaitFor(() => !DataSettingsScreen.Instance.Exists);
            player.Expect(Screens.ActiveScreenType, ScreenType.SettingsScreen);
            player.Expect(QVAdvertisementManager.ConsentState, QVAdvertisementManager.AdvertisingConsentState.ConsentRejected);

            // The statement opens over the game from the settings and from the data sheet, and going back closes the page alone.
            player.Tap("Privacy");
            player.WaitFor("The play log");
            var dataButton = $"Settings > {TranslationsDataManager.GetKeyValue("ui/settings_data")}";
            player.Expect(WebViewScreen.Instance.m_WebViewObject.Value.Contains(dataButton, StringComparison.Ordinal));
            player.Tap("Close page");
            player.WaitUntilGone("The play log");
            player.Tap("Questions");
            player.WaitFor("Getting about");
            player.Tap("Close page");
            player.WaitUntilGone("Getting about");
            player.Tap("Your data");
            player.Tap("Privacy policy");
            player.WaitFor("analytics.jsonl");
            player.Press(Key.Escape);
            player.WaitUntilGone("The play log");
            player.Expect(DataSettingsScreen.Instance.Exists);
            player.Press(Key.Escape);
            player.WaitFor(() => !DataSettingsScreen.Instance.Exists);
            player.Expect(Screens.ActiveScreenType, ScreenType.SettingsScreen);

            // A page's script may ask for the support mail: the page closes and the report goes to the mail program.
            SettingsScreen.Instance.LaunchWebView("page:help");
            player.WaitFor("Getting about");
            WebViewScreen.Instance.ReceiveMessage("EmailCustomerService");
            player.WaitUntilGone("Getting about");
            player.Expect(GameLoop.Host is TestHost { OpenedLinks: [.., { Scheme: "mailto" } mail] } && mail.Query.Contains("GraphicsMemory", StringComparison.Ordinal));

            var report = SupportReport.Compose();
            player.Expect(report.Contains("\nGraphicsMemory: ", StringComparison.Ordinal));
            player.Expect(report.Contains($"\nGraphics Device: 0-{Graphics.Device?.Name}-{Graphics.Device?.Vendor}-0-", StringComparison.Ordinal));
            player.Expect(CrampedSettings(), null);
            player.ResizeWindow(960, 960);
            player.Wait(0.5f);
            player.Look("the settings in a square window");
            player.Expect(CrampedSettings(), null);
            player.ResizeWindow(720, 1280);
            player.Tap("Credits");
            player.WaitFor("Quillhaven");
            player.WaitFor("Open Sans");
            player.CloseScreen();
            player.WaitForScreen(ScreenType.GameScreen);
            player.WaitFor(() => !CreditsScreen.Instance.Exists && !SettingsScreen.Instance.Exists);
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            player.Expect(DeviceSettings.Instance.CurrentQualityLevel, DeviceSettings.KelpmoorQualityLevel.Medium);
            player.Open(ScreenType.SettingsScreen);
            player.Expect(SettingsScreen.Instance.m_StarController.SelectedIndex, 1);
            player.CloseScreen();
            player.WaitUntilGone("Graphics");
        });
    }

    /// <summary>
    /// What of the settings is squeezed, a text drawn smaller than its size or an option running into the buttons beside it; null
    /// when each stands at its size and clear of the others.
    /// </summary>
    private static string? CrampedSettings()
    {
        var screen = SettingsScreen.Instance;
        var shrunk = screen.SceneObject.GetComponentsInChildren<Text>()
            .FirstOrDefault(text => text.IsActiveAndEnabled && text.Value.Length > 0 && text.Layout.FontSize < text.FontSize);
        if (shrunk is not null)
            return $"{shrunk.Value} is drawn at {shrunk.Layout.FontSize} of {shrunk.FontSize}";

        var (options, about) = (screen.m_ColumnHolder.Transform.GetChild(0), screen.m_ColumnHolder.Transform.GetChild(1));
        var buttons = about.SceneObject.GetComponentsInChildren<QVGeneralButton>().Where(button => button.IsActiveAndEnabled)
            .Select(button => CanvasGeometry.ScreenRect(button.RectTransform, false)).ToList();
        var crossing = options.SceneObject.GetComponentsInChildren<RectTransform>()
            .Where(part => part.SceneObject.ActiveInHierarchy)
            .FirstOrDefault(part => buttons.Exists(CanvasGeometry.ScreenRect(part, false).Overlaps));
        return crossing is null ? null : $"{crossing.SceneObject.Name} runs into a button beside it";
    }

    /// <summary>
    /// The models and ground that an island is built with are laid out for the quality they were built at, so after a change of
    /// quality in the settings the island in view is built again, and the sea map as it is next entered: at High after Low, each of
    /// their meshes has as many corners as in a launch at High.
    /// </summary>
    [Playthrough("quality-rebuild")]
    private static void QualityRebuild(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            var events = save.EventKeyDictionary ??= [];
            (events["boat_enabled"], events[BoatSceneInteractionController.FreeSailEventKey]) = (1, 1);
        });
        story.Preparation += () =>
            Preferences.SetInt(DeviceSettings.QUALITY_SETTINGS_OVERRIDE_KEY, (int)DeviceSettings.KelpmoorQualityLevel.High);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(DeviceSettings.Instance.CurrentQualityLevel, DeviceSettings.KelpmoorQualityLevel.High);
            SeaPlaythroughs.Embark(player);
            var (seaAtHigh, boatsAtHigh) = (DrawnCorners(), BoatCorners());
            LandAtHome(player);
            var (high, boatAtHigh) = (DrawnCorners(), PlayerBoatCorners());

            var lowest = ChooseQuality(player, "Star 1");
            player.Expect(lowest != high, $"the island laid out otherwise at Low: {lowest}, at High {high}");
            player.Expect(PlayerBoatCorners() != boatAtHigh, $"the boat at the dock laid out otherwise at Low: {boatAtHigh}");
            SeaPlaythroughs.Embark(player);
            var seaAtLowest = DrawnCorners();
            player.Expect(seaAtLowest != seaAtHigh, $"the sea laid out otherwise at Low: {seaAtLowest}, at High {seaAtHigh}");
            player.Expect(BoatCorners() != boatsAtHigh, $"the boats laid out otherwise at Low: {boatsAtHigh}");
            LandAtHome(player);

            player.Expect(ChooseQuality(player, "Star 3"), high);
            SeaPlaythroughs.Embark(player);
            player.Expect(DrawnCorners(), seaAtHigh);
        });
    }

    private static void LandAtHome(Player player)
    {
        BoatSceneInteractionController.Instance.PanToIsland(MapDataManager.HomeIslandId);
        player.Wait(1);
        SeaPlaythroughs.Choose(player, MapDataManager.HomeIslandId);
        player.Tap("Go ashore");
        SeaPlaythroughs.WaitToLand(player, MapDataManager.HomeIslandId);
        player.WaitUntilFree();
    }

    /// <returns>What the island in view draws once the settings have closed.</returns>
    private static Corners ChooseQuality(Player player, string star)
    {
        player.Open(ScreenType.SettingsScreen);
        player.Tap(star);
        player.CloseScreen();
        player.WaitForScreen(ScreenType.GameScreen);
        player.Wait(1);
        player.WaitFor(() => !LoadingScreen.Instance.Exists || !LoadingScreen.Instance.IsLoadingScreenActive);
        player.WaitUntilFree();
        return DrawnCorners();
    }

    /// <summary>
    /// The corners of each mesh that the scene draws, by object, but for those combined from parts, such as plants and what is batched,
    /// whose parts grow and go with the island's clock. What swaps in a coarser mesh at a distance counts that one, which is laid out
    /// by the quality as the finer is, whichever of the two the view has it draw.
    /// </summary>
    private static Corners DrawnCorners() => CornersUnder(SceneManager.Roots);

    /// <summary>The same for the player's boat and the ships that sail the map.</summary>
    private static Corners BoatCorners() =>
        CornersUnder([BoatMotionController.Instance.BoatModel!, .. SeaSceneBuilder.Instance.GetNPCBoats().Select(ship => ship.SceneObject)]);

    private static Corners PlayerBoatCorners() => CornersUnder([BoatMotionController.Instance.BoatModel!]);

    private static Corners CornersUnder(IEnumerable<SceneObject> roots) => new([.. roots
        .SelectMany(root => root.GetComponentsInChildren<MeshRenderer>())
        .Where(renderer => renderer.Enabled && renderer.SceneObject.ActiveInHierarchy && renderer.Mesh is { Name: not "Combined" })
        .Select(renderer => (renderer.SceneObject.Name, Mesh: renderer.GetComponent<DistantDetail>() is { Exists: true } detail ? detail.Coarse : renderer.Mesh!))
        .Select(drawn => $"{drawn.Name}: {drawn.Mesh.VertexCount}")
        .Order(StringComparer.Ordinal)]);

    /// <summary>Equal where every line is.</summary>
    /// <param name="Lines">Each an object's name and its mesh's corners.</param>
    private sealed record Corners(string[] Lines, long Total)
    {
        public Corners(string[] lines)
            : this(lines, lines.Sum(line => long.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture)))
        {
        }

        public int Count => Lines.Length;

        public bool Equals(Corners? other) => other is not null && Lines.AsSpan().SequenceEqual(other.Lines);

        public override int GetHashCode() => Lines.Length;

        public override string ToString() => $"{Lines.Length} meshes of {Total} corners";
    }

    [Playthrough("short-of-coins")]
    private static void ShortOfCoins(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            player.Open(ScreenType.SettingsScreen);
            var coins = GameStateManager.Instance.AmountCoins;
            List<bool> answers = [];
            void Spend(int amount) =>
                SettingsScreen.Instance.CheckPurchaseAmount((int)eCurrencyType.Coins, amount, answers.Add, null, null);

            Spend(coins + 1);
            player.Tap("No");
            Spend(coins + 1);
            player.Tap("Yes");
            player.WaitForScreen(ScreenType.RegularCurrencyPurchaseScreen);
            player.CloseScreen();
            player.WaitForScreen(ScreenType.SettingsScreen);
            player.Expect(GameStateManager.Instance.AmountCoins, coins);
            Spend(coins);
            player.Expect(answers is [false, false, true]);
            player.Expect(GameStateManager.Instance.AmountCoins, 0);

            foreach (var missing in Enum.GetValues<ScreenType>().Where(type => type != ScreenType.None && !IsAvailable(type)))
                Screens.SelectScreen(missing);
            player.Expect(Screens.ActiveScreenType, ScreenType.SettingsScreen);
        });
    }

    [Playthrough("damaged-save")]
    private static void DamagedSave(Story story)
    {
        story.Preparation = () =>
            File.WriteAllBytes(Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME), [0xFF, 0xFF, 0xFF]);
        story.Launch(player =>
        {
            player.Tap("Accept");
            player.WaitFor(TranslationsDataManager.GetKeyValue("ui/save_lost"));
            player.Tap("OK");
            player.Expect(!ErrorMessagePopup.Instance.IsOpen);
        });
    }
}
