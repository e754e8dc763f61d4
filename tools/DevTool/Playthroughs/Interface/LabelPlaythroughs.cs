using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

/// <summary>The fixed wordings of the screens, in each language that the game speaks.</summary>
internal static class LabelPlaythroughs
{
    private const int GullRock = 2;

    private static readonly GameLanguage[] Languages = [GameLanguage.English, GameLanguage.French];

    private static readonly (int Width, int Height)[] WindowShapes = [(1280, 720), (720, 1280)];

    /// <summary>Screens whose buttons and titles hold wordings that the game never fills in, each fitted to its longest.</summary>
    private static readonly ScreenType[] Screens =
    [
        ScreenType.CrewScreen, ScreenType.SettingsScreen, ScreenType.AchievementsScreen, ScreenType.DailyRewardScreen, ScreenType.SocialScreen,
        ScreenType.PhotoGalleryScreen, ScreenType.CraftingRecipeScreen,
    ];

    /// <summary>Each wording stands at its size in each language, level and upright: none is shrunk to fit its button.</summary>
    [Playthrough("labels-in-every-language")]
    private static void InEveryLanguage(Story story)
    {
        void WithMilkAndAnErrand(GameSaveData save)
        {
            save.IslandModifications.Add(MilkReady((int)story.Begins.ToUnixTimeSeconds()));
            (save.ActiveDialogueData ??= new()).ActiveDialogue.Add(SupplyTheGrocer(++save.MaxDialogueId));
        }

        story.StartFrom("SaveDataProgress1", WithMilkAndAnErrand);
        foreach (var language in Languages)
        {
            // Each language's launch is a first run, whose questions a new player meets in either shape of window.
            if (language != Languages[0])
                story.ChangeDevice("SaveDataProgress1", change: WithMilkAndAnErrand);
            story.Launch(player =>
            {
                player.WaitFor("Welcome aboard!");
                LookAtEachShape(player, "the consent panel",
                    static () => Shrunk(InitialConfirmationScreen.Instance.GetComponentsInChildren<Text>().Where(text => text.IsActiveAndEnabled)));
                player.Tap("Accept");
                player.WaitFor("Sign on");
                LookAtEachShape(player, "the birthday's register");

                player.GetToTheInterface();
                foreach (var (width, height) in WindowShapes)
                {
                    player.ResizeWindow(width, height);
                    foreach (var screen in Screens)
                        LookAt(player, screen, $"the {screen} at {width}x{height}");
                    LookAt(player, ScreenType.ShowroomObjectScreen, $"a hat on its stand at {width}x{height}", setUp: static screen =>
                        ((ShowroomObjectScreen)screen).SetupForClothingAccessory(
                            CharacterAccessoriesManager.HeadgearCategory, TealBeanie, canCollect: true, house: null, closeAction: static () => { }));

                    // At a station the book's recipes each have a button that makes it, with the recipe's picture on it.
                    LookAt(player, ScreenType.CraftingRecipeScreen, $"the workbench's book at {width}x{height}", setUp: static screen =>
                    {
                        var book = (CraftingRecipeScreen)screen;
                        book.SetScreenMode(CraftingRecipeScreen.CraftingScreenMode.Crafting);
                        book.SetActiveCraftingObject(SceneManager.FindComponents<CraftingObject>().Single(station => station.mOriginalUID == Workbench));
                    });
                    CraftingRecipeScreen.Instance.SetScreenMode(CraftingRecipeScreen.CraftingScreenMode.DisplayingRecipes);

                    LookAt(player, ScreenType.HomeIslandInfoScreen, $"the island's badges at {width}x{height}",
                        setUp: static _ => HomeIslandInfoScreen.Instance.SetupForIslandBadges(), shrunk: ShrunkOrCutOffBadges);

                    // On a game server a captain may pin up a note on the board at home.
                    LookAt(player, ScreenType.NoticeboardScreen, $"a captain's own noticeboard at {width}x{height}",
                        setUp: static screen => ((NoticeboardScreen)screen).SetNoticeboardData([]),
                        shown: static () => NoticeboardScreen.Instance.NewMessageButton.SetActive(true));

                    LookAt(player, ScreenType.SocialScreen, $"the friends' screen of a captain signed on to a server at {width}x{height}",
                        shown: ShowCodesAndOwnRow, shrunk: ShrunkOrCutOffFriends);

                    ShowEachMission(player, $" at {width}x{height}");

                    foreach (var (template, what) in Overlays)
                    {
                        var overlay = Show(template);
                        player.Look($"{what} at {width}x{height}");
                        player.Expect(ShrunkWordingIn(overlay), null);
                        overlay.Destroy();
                    }
                }
            }, language: language.Code);
        }
    }

    /// <summary>The panel beside the bar of missions, shown for each mission under way: its heading and its count stand at their size.</summary>
    private static void ShowEachMission(Player player, string shape)
    {
        // The screen closed before slides away first.
        player.Wait(0.5f);
        var bar = MiniMissionsBar.Instance;
        var missions = DialogueManager.Instance.GetAllActiveMissions();
        player.Expect(missions.Count > 0, "the captain has missions under way");
        var shrunk = "";
        foreach (var mission in missions)
        {
            bar.ShowDetailsForQuest(mission, beside: null, animate: false, MiniMissionDetailsPanel.DisplayStyle.Regular);
            shrunk += Shrunk(bar.DetailsPanel.GetComponentsInChildren<Text>().Where(text => text.IsActiveAndEnabled));
        }

        player.Look("the last mission's panel" + shape);
        bar.HideMissionDetails();
        player.Expect(shrunk, "");
    }

    /// <summary>
    /// Opens a screen, set up as the game would, and closes it again once its texts are read: its fixed wordings, or those that
    /// <paramref name="shrunk"/> names drawn smaller than their size.
    /// </summary>
    private static void LookAt(
        Player player, ScreenType screen, string what, Action<iAbstractScreen>? setUp = null, Action? shown = null, Func<string?>? shrunk = null)
    {
        player.Open(screen, setUp);
        shown?.Invoke();
        player.Look(what);
        player.Expect((shrunk ?? ShrunkWording)(), null);
        ScreensController.Instance.SelectScreen(ScreenType.GameScreen);
        player.WaitForScreen(ScreenType.GameScreen);
    }

    /// <summary>Looks at what is on the screen level and upright: its fixed wordings, or those that <paramref name="shrunk"/> names.</summary>
    private static void LookAtEachShape(Player player, string what, Func<string?>? shrunk = null)
    {
        foreach (var (width, height) in WindowShapes)
        {
            player.ResizeWindow(width, height);
            player.Look($"{what} at {width}x{height}");
            player.Expect((shrunk ?? ShrunkWording)(), null);
        }
    }

    /// <summary>Each mandate's name and description stand at their size in each language, level and upright.</summary>
    [Playthrough("mandates-in-every-language")]
    private static void MandatesInEveryLanguage(Story story) => InEachLanguageAndShape(story, "CoralReachOpen", static (player, shape) =>
        LookAt(player, ScreenType.MandatesScreen, "the mandates" + shape,
            shrunk: static () => Shrunk(MandatesScreen.Instance.Rows.SelectMany(row => (Text[])[row.Title, row.Description]))));

    /// <summary>
    /// Starts from the save and launches once a language, and in each launch plays <paramref name="look"/> in each shape of window,
    /// level first, given the shape's words.
    /// </summary>
    internal static void InEachLanguageAndShape(Story story, string save, Action<Player, string> look)
    {
        story.StartFrom(save);
        foreach (var language in Languages)
        {
            story.Launch(player =>
            {
                player.GetToTheInterface();
                foreach (var (width, height) in WindowShapes)
                {
                    player.ResizeWindow(width, height);
                    look(player, $" at {width}x{height}");
                }
            }, language: language.Code);
        }
    }

    /// <summary>The journey menu's choices, and the bar before the sailing game, stand at their size in each language.</summary>
    [Playthrough("labels-at-sea-in-every-language")]
    private static void AtSeaInEveryLanguage(Story story)
    {
        static void WithTheBoat(GameSaveData save) => (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
        story.StartFrom("PrologueSkipped", WithTheBoat);
        foreach (var language in Languages)
        {
            // Each language's launch comes ashore at home, as the first did.
            if (language != Languages[0])
                story.MoveOnTo("PrologueSkipped", WithTheBoat);
            story.Launch(player =>
            {
                player.GoAshore();
                SeaPlaythroughs.Embark(player);
                SeaPlaythroughs.Choose(player, GullRock);
                player.Wait(1.5f);
                player.Look("the journey menu");
                player.Expect(ShrunkWording(), null);

                player.Tap("Set sail");
                player.WaitFor("Go!");
                player.Wait(2.5f);
                LookAtEachShape(player, "the bar before the slalom",
                    static () => string.Join("; ", new[] { ShrunkWording(), ShrunkSailingSteps() }.OfType<string>()) is { Length: > 0 } faults ? faults : null);
            }, language: language.Code);
        }
    }

    /// <summary>
    /// The words of every sailing game's steps that the game has words for, each game's given in turn to the bar before the slalom,
    /// drawn smaller than their size.
    /// </summary>
    private static string? ShrunkSailingSteps()
    {
        var screen = PreSailingScreen.Instance;
        var shown = screen.TutorialText.ConvertAll(text => text.Value);
        var faults = new List<string>();
        var games = 0;
        foreach (var course in Enum.GetValues<CourseType>())
        {
            var key = $"minigame/{SailingActivityController.GetTutorialKeyForMinigame(course)}";
            if (!TranslationsDataManager.HasKeyValue($"{key}_0"))
                continue;

            games++;
            foreach (var step in Enumerable.Range(0, SailingActivityController.GetTutorialAnimationsForMinigame(course).Count))
                screen.TutorialText[step].Value = TranslationsDataManager.GetKeyValue($"{key}_{step}").Replace("\\n", "\n");
            Layout.Rebuild(screen.BottomBar);
            if (Shrunk(screen.TutorialText) is { } shrunk)
                faults.Add($"{course}: {shrunk}");
        }

        foreach (var (text, words) in screen.TutorialText.Zip(shown))
            text.Value = words;
        if (games == 0)
            faults.Add("no sailing game has words for its steps");
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>
    /// Signed on to a game server, a captain has the friend codes beside the list, and no word of playing offline, and finds their
    /// own row in the list of top islands, with the captain's name.
    /// </summary>
    private static void ShowCodesAndOwnRow()
    {
        var screen = SocialScreen.Instance;
        screen.m_FriendCodeSection.SetActive(true);
        screen.m_AddFriendsButton.SetActive(true);
        screen.OfflinePanel.SetActive(false);
        screen.UpdateLayout();
        var row = Resources.Load<SceneObject>(SocialScreen.FriendRowTemplate).Instantiate(screen.ScrollContent);
        row.RequireComponent<FriendItemController>().SetSocialData(new SocialUserData { captain_name = GridScenePartyController.Instance.CaptainName });
    }

    /// <summary>
    /// Screens shown over the game by what uses them rather than opened as screens: the choice between two saves, which a player meets
    /// only through the game server, and the remaker, which a player feeds five things to spin for another.
    /// </summary>
    private static readonly (string Template, string What)[] Overlays =
        [("UGUI/ResolveSaveConflictScreen", "the choice between two saves"), ("UGUI/RecycleMachineUI", "the remaker")];

    private const int BarleySteps = 3, Goat = 412, Milk = 75, TealBeanie = 200, Workbench = 3201, Pell = 501;

    /// <summary>The goat's milk at Barley Steps, ready since a minute ago: the recipe book's first page offers to fetch it.</summary>
    private static ObjectModification MilkReady(int now) => new()
    {
        island_id = BarleySteps,
        uid = Goat,
        time_created = now - 3600,
        time_expire = now - 60,
        data_array = [Milk, 3540, 0],
        modification_type = (int)ModificationType.Spawning,
    };

    /// <summary>Pell's errand at the market, two deliveries to the grocer's stall, whose heading is long in French and has a count.</summary>
    private static DialogueData SupplyTheGrocer(int id) => new()
    {
        id = id,
        MissionClass = (int)MissionClassType.MissionSideQuest,
        Accepted = true,
        DialogueRequirement = (int)DialogueRequirementType.ReqSupplyTrader,
        DialogueRequirementData = [(int)SkillType.TraderFoodIngredients, 2],
        DialogueResult = (int)DialogueResultType.ResSoftCurrency,
        DialogueResultData = [25],
        xp = 15,
        CharName = "pell",
        SourceObject = new() { IslandId = MapDataManager.HomeIslandId, uid = Pell },
        TargetObjects = [new() { IslandId = MapDataManager.HomeIslandId }, new() { IslandId = MapDataManager.HomeIslandId }],
    };

    /// <summary>A screen made from its template over the window, as the game makes it, but shown with nothing to say.</summary>
    private static SceneObject Show(string template)
    {
        var screen = Resources.Load<SceneObject>(template).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(screen);
        return screen;
    }

    /// <summary>The fixed wordings of a screen that would show, drawn smaller than their size, or null when none is.</summary>
    private static string? ShrunkWordingIn(SceneObject screen) => Shrunk(screen.GetComponentsInChildren<TranslatedText>(includeInactive: true)
        .Where(wording => ShowsWithin(wording.Transform, screen.Transform)).Select(wording => wording.GetComponent<Text>()));

    /// <summary>Whether a part would show were its screen shown: it and every parent below the screen are active.</summary>
    private static bool ShowsWithin(Transform part, Transform screen)
    {
        for (var at = part; at != screen; at = at.Parent!)
        {
            if (!at.SceneObject.ActiveSelf)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The friends' screen's texts drawn smaller than their size, and the rows of its list that reach past the list's sides, which cut
    /// them off; null when none is.
    /// </summary>
    private static string? ShrunkOrCutOffFriends()
    {
        var screen = SocialScreen.Instance;
        var list = CanvasGeometry.ScreenRect(screen.ScrollRect.Viewport, false);
        var content = screen.ScrollContent;
        var faults = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i)).Where(row => row.SceneObject.ActiveSelf)
            .Select(row => (row.SceneObject.Name, Covers: CanvasGeometry.ScreenRect((RectTransform)row, false)))
            .Where(row => row.Covers.X < list.X - 0.5f || row.Covers.XMax > list.XMax + 0.5f)
            .Select(row => $"{row.Name}, from {row.Covers.X:F0} to {row.Covers.XMax:F0} in a list from {list.X:F0} to {list.XMax:F0}").ToList();
        if (Shrunk(screen.GetComponentsInChildren<Text>().Where(text => text.IsActiveAndEnabled)) is { } shrunk)
            faults.Add(shrunk);
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>
    /// The island's badges' texts drawn smaller than their size, or wider than the list that shows them, whose sides would cut them off;
    /// null when none is.
    /// </summary>
    private static string? ShrunkOrCutOffBadges()
    {
        var screen = HomeIslandInfoScreen.Instance;
        var list = (RectTransform)screen._ScrollContents.Parent!;
        var texts = screen.GetComponentsInChildren<Text>().Where(text => text is { IsActiveAndEnabled: true, Value.Length: > 0 }).ToList();
        var faults = texts.Where(text => text.Layout.Size.X > list.Rect.Width)
            .Select(text => $"{text.Value}, {text.Layout.Size.X} wide in a list {list.Rect.Width} wide").ToList();
        if (Shrunk(texts) is { } shrunk)
            faults.Add(shrunk);
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>The fixed wordings on the screen drawn smaller than their size, or null when none is.</summary>
    internal static string? ShrunkWording() => Shrunk(SceneManager.FindComponents<TranslatedText>()
        .Select(wording => wording.GetComponent<Text>()).Where(text => text is { IsActiveAndEnabled: true }));

    /// <summary>The texts drawn smaller than their size, or null when none is.</summary>
    internal static string? Shrunk(IEnumerable<Text?> wordings)
    {
        var shrunk = wordings
            .Where(text => text is { Value.Length: > 0 } && text.Layout.FontSize < text.FontSize)
            .Select(text => $"{text!.Value}, drawn at {text.Layout.FontSize} of {text.FontSize}")
            .ToList();
        return shrunk.Count == 0 ? null : string.Join("; ", shrunk);
    }
}
