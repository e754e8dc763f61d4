using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface.LabelPlaythroughs;
using static Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

/// <summary>
/// The names and tips that the game fills into its cards, every one that its data holds, each stand at its size in each language,
/// level and upright: a card set up as the game sets it up, then given each of the others in turn.
/// </summary>
internal static class NamePlaythroughs
{
    private const float CardSeconds = 0.2f;

    [Playthrough("names-in-every-language")]
    private static void InEveryLanguage(Story story) => InEachLanguageAndShape(story, "SaveDataProgress1", static (player, shape) =>
    {
        player.Wait(0.5f);
        var shrunk = OnTheStrip(player, shape) + OnTheShowroomCard(player, shape)
            + ShrunkNames("UGUI/BuyBoatAccessoryUIItem", BoatFittings(), Fitted)
            + ShrunkNames("UGUI/LevelUpListItem", Unlocks(), Unlocked)
            + ShrunkNames("UGUI/AchievementListItem", Goals(), Aimed)
            + ShrunkNames("UGUI/CreatureCollectorItem", CreatureDataManager.Instance.GetCreatureDefinitions(), Identified)
            + ShrunkNames("UGUI/NewSkillInfographicPopup", Enum.GetValues<SkillType>(), Introduced)
            + ShrunkNames("UGUI/CongratulationsPopup", Rewards(), Rewarded)
            + ShrunkTips(player)
            + OnTheEditBar()
            + OnTheRibbons(player, shape)
            + OnTheSiteBoard()
            + OnTheWeatherBoard(player)
            + AtTheShiftsEnd();
        player.Expect(shrunk, "");
    });

    /// <summary>The strip along the foot of the screen that offers a stand's furniture or the swap shop's clothing.</summary>
    private static string OnTheStrip(Player player, string shape)
    {
        var forSale = IslandObjectDataManager.GetAllAssetData().Where(asset => asset is { cost: > 0, title: not null }).ToList();
        player.Open(ScreenType.PurchaseDecorationScreen, screen =>
            ((PurchaseDecorationMenu)screen).SetupForShowPurchaseDecorationDetails(forSale[0], price: 1, numOwned: 0, buyAction: null, highlight: false));
        player.Look("the strip that offers something for sale" + shape);
        var strip = PurchaseDecorationMenu.Instance;
        var shrunk = Shrunk(strip.PurchaseDecorationTitleLabel, forSale,
            asset => strip.SetupForShowPurchaseDecorationDetails(asset, price: 1, numOwned: 0, buyAction: null, highlight: false));
        shrunk += Shrunk(strip.PurchaseDecorationTitleLabel, Accessories(),
            accessory => strip.SetupForShowPurchaseClothingTradeDetails(accessory.Piece, price: 1, buyAction: null, highlight: false));
        Close(player);
        return shrunk;
    }

    /// <summary>The bar under a piece being placed or moved at home, given the name of every piece that an island may hold.</summary>
    private static string OnTheEditBar()
    {
        var label = EditModeMenu.Instance.SelectedObjectLabel;
        return Shrunk(label, IslandObjectDataManager.GetAllAssetData().Where(asset => asset.title is not null),
            asset => label.Value = TranslationsDataManager.GetKeyValue(asset.title!));
    }

    /// <summary>
    /// The ribbons that the game titles with a piece's name: the requirements panel's as a restyle is paid for, and that of the list
    /// of a building's looks, each given every piece's name in turn.
    /// </summary>
    private static string OnTheRibbons(Player player, string shape)
    {
        var names = IslandObjectDataManager.GetAllAssetData().Where(asset => asset.title is not null)
            .Select(asset => TranslationsDataManager.GetKeyValue(asset.title!)).Distinct().ToList();
        static string Restyle(string key, string name) => TranslationsDataManager.GetKeyValue(key).Replace("[TITLE]", name);

        var longest = names.MaxBy(name => name.Length)!;

        player.Open(ScreenType.PassCriteriaScreen);
        var requirements = PassCriteriaScreen.Instance;
        var shrunk = Shrunk(requirements.TitleLabel, [.. names, longest], name =>
        {
            requirements.TitleLabel.Value = Restyle("ui/restyle_panel_title", name);
            Layout.Rebuild(requirements.m_PanelRect);
        });
        player.Look("the requirements panel, titled with the longest name" + shape);
        Close(player);

        player.Open(ScreenType.ThemeIslandAssetScreen);
        var looks = ThemeIslandAssetScreen.Instance;
        shrunk += Shrunk(looks._TitleText, [.. names, longest], name =>
        {
            looks._TitleText.Value = Restyle("ui/zone_restyle_panel_title", name);
            Layout.Rebuild(looks.RectTransform);
        });
        player.Look("the list of a building's looks, titled with the longest name" + shape);
        Close(player);
        return shrunk;
    }

    /// <summary>The board on a building site, given the name of every building that goes up on one or is repaired there.</summary>
    private static string OnTheSiteBoard()
    {
        var buildings = IslandObjectDataManager.GetAllAssetData()
            .Where(asset => asset.title is not null && KelpmoorResource.LoadIslandAsset(asset)?.GetComponent<ConstructionObject>() is not null)
            .Select(asset => TranslationsDataManager.GetKeyValue(asset.title!)).Distinct().ToList();
        var board = Resources.Load<ConstructionBoard>("UI/ConstructionBoard").Instantiate();
        var shrunk = buildings.Count == 0 ? "no building goes up on a site; " : Shrunk(board.m_Title, buildings, name => board.m_Title.Value = name);
        board.SceneObject.DestroyImmediate();
        return shrunk;
    }

    /// <summary>The days that the weather board names over their weather, as it names them once it stands.</summary>
    private static string OnTheWeatherBoard(Player player)
    {
        var board = Resources.Load<WeatherSign>(IslandObjects.Folder + "weather_board").Instantiate();
        player.Wait(CardSeconds);
        var shrunk = string.Concat(board.Labels.Select(label => (Drawn: label.GetComponent<TextMesh>()!, Size: label.MaxFontSize))
            .Where(day => day.Drawn.FontSize < day.Size)
            .Select(day => $"{day.Drawn.Value}, drawn at {day.Drawn.FontSize} of {day.Size} on the weather board; "));
        board.SceneObject.DestroyImmediate();
        return shrunk;
    }

    /// <summary>The restaurant's cards at the end of a shift, won and lost, with their titles.</summary>
    private static string AtTheShiftsEnd()
    {
        var overlay = Resources.Load<SceneObject>("UGUI/RestaurantMiniGameUI").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(overlay);
        var cards = overlay.RequireComponent<RestaurantMiniGameUI>() is var ui ? (RestaurantResultPopup[])[ui._GameCompletePopup, ui._GameFailedPopup] : [];
        foreach (var card in cards)
            card.SceneObject.SetActive(true);
        Layout.Rebuild(overlay.RequireComponent<RectTransform>());
        var titles = cards.SelectMany(card => card._Box.SceneObject.GetComponentsInChildren<TranslatedText>()).Select(title => title.GetComponent<Text>()).ToList();
        var shrunk = titles.Count == 0 ? "no title on the cards" : LabelPlaythroughs.Shrunk(titles);
        overlay.DestroyImmediate();
        return shrunk is null ? "" : $"{shrunk} at a shift's end; ";
    }

    /// <summary>The card under an accessory on a showroom's stand.</summary>
    private static string OnTheShowroomCard(Player player, string shape)
    {
        player.Open(ScreenType.ShowroomObjectScreen, screen => Show((ShowroomObjectScreen)screen, Accessories().First()));
        player.Look("a showroom's card" + shape);
        var card = ShowroomObjectScreen.Instance;
        var shrunk = Shrunk(card._NameText, Accessories(), accessory => Show(card, accessory));
        Close(player);
        return shrunk;
    }

    private static void Show(ShowroomObjectScreen card, (int Category, AccessoryAssetDefinition Piece) accessory) =>
        card.SetupForClothingAccessory(accessory.Category, accessory.Piece.id, canCollect: true, house: null, closeAction: static () => { });

    private static void Close(Player player)
    {
        ScreensController.Instance.SelectScreen(ScreenType.GameScreen);
        player.WaitForScreen(ScreenType.GameScreen);
    }

    /// <summary>Every piece of clothing, as the swap shop and the showrooms may show it.</summary>
    private static IEnumerable<(int Category, AccessoryAssetDefinition Piece)> Accessories() => CharacterAccessoriesManager.GetAccessoryAssets()
        .SelectMany(category => (category.assets ?? []).Where(piece => piece.title_key is not null).Select(piece => (category.category, piece)));

    private static IEnumerable<(int Category, int Id)> BoatFittings() => BoatCustomisationDataManager.Instance.GetAllBoatAssets()
        .SelectMany(category => (category.assets ?? []).Select(fitting => (category.category, fitting.id)));

    private static Text[] Fitted(SceneObject cell, (int Category, int Id) fitting)
    {
        var item = cell.RequireComponent<BoatAccessoryUIItem>();
        item.Setup(fitting.Id, fitting.Category, purchaseCount: 0, selected: null);
        return [item.TitleText];
    }

    /// <summary>What every level a captain can reach puts on sale, as its celebration lists it.</summary>
    private static IEnumerable<object> Unlocks()
    {
        var levels = ExperienceLevelManager.Instance;
        return Enumerable.Range(0, levels.GetLevelForXP(levels.MaxXP) + 1).SelectMany(CongratulationsPopup.FindUnlocks);
    }

    private static Text[] Unlocked(SceneObject cell, object unlock)
    {
        var item = cell.RequireComponent<LevelUpListItem>();
        item.Setup(unlock);
        return [item.LabelText];
    }

    /// <summary>Every tier of every achievement, whose goal its row shows until the tier is passed.</summary>
    private static IEnumerable<(AchievementData Achievement, int Tier)> Goals() => AchievementDataManager.Instance.GetAllAchievements()
        .SelectMany(achievement => Enumerable.Range(0, achievement.requirements?.Count ?? 0).Select(tier => (achievement, tier)));

    private static Text[] Aimed(SceneObject cell, (AchievementData Achievement, int Tier) goal)
    {
        var row = cell.RequireComponent<AchievementItemController>();
        row.SetAchievementData(goal.Achievement);
        row.Criteria.Value = AchievementDataManager.Instance.GetAchievementTitle(goal.Achievement.id, goal.Tier).Replace("*", "", StringComparison.Ordinal);
        return [row.Title, row.Criteria];
    }

    /// <summary>A creature in the collector's catalogue, once it is identified.</summary>
    private static Text[] Identified(SceneObject cell, CreatureDefinition creature)
    {
        var item = cell.RequireComponent<CreatureCatalogueItem>();
        item.SetData(new CreatureAvailability(creature, Count: 1, World: 0));
        return [item.Label];
    }

    /// <summary>The card that tells what a new shipmate's skill is for.</summary>
    private static Text[] Introduced(SceneObject cell, SkillType skill)
    {
        var card = cell.RequireComponent<NewSkillInfographicPopup>();
        card.DisplayForSkill(skill, closedDelegate: null);
        return [card.Label];
    }

    /// <summary>What a mission may give, as the popup that celebrates it names it: each thing the bag may hold, and each piece of an island.</summary>
    private static IEnumerable<string> Rewards() =>
        InventoryManager.Instance.GetItemDefinitions().Select(item => DialogueManager.GetItemTitle(item.id))
            .Concat(IslandObjectDataManager.GetAllAssetData().Where(asset => asset.title is not null)
                .Select(asset => TranslationsDataManager.GetKeyValue(asset.title!)))
            .Where(name => name.Length > 0).Distinct();

    /// <summary>The celebration of a mission done, with its reward beside the experience it brings.</summary>
    private static Text[] Rewarded(SceneObject cell, string reward)
    {
        var popup = cell.RequireComponent<CongratulationsPopup>();
        popup.RewardsBar.SetActive(true);
        popup.RewardSection.SetActive(true);
        popup.XPBar.SceneObject.SetActive(true);
        popup.RewardsText.Value = reward;

        // Made this moment, the popup is laid out before its name is read.
        Layout.Rebuild(cell.RequireComponent<RectTransform>());
        return [popup.RewardsText];
    }

    /// <summary>The tips on the card shown while an island is built.</summary>
    private static string ShrunkTips(Player player)
    {
        var card = LoadingScreen.Instance;
        card.Show(island: null, fadeSpeed: CardSeconds);
        player.Wait(2 * CardSeconds);
        var shrunk = Shrunk(card.LoadingText, LoadingScreen.WorldLoadingScreens, tip => card.LoadingText.Value = TranslationsDataManager.GetKeyValue(tip.LabelKey));
        player.Look("the card shown while an island is built, with its last tip");
        card.Hide(CardSeconds);
        player.Wait(2 * CardSeconds);
        return shrunk;
    }

    /// <summary>A cell made from its template on the canvas, given each entry in turn as the game gives it one.</summary>
    private static string ShrunkNames<T>(string template, IEnumerable<T> entries, Func<SceneObject, T, Text[]> setUp)
    {
        var shrunk = "";
        foreach (var entry in entries)
        {
            var cell = Resources.Load<SceneObject>(template).Instantiate();
            RootUGUICanvas.Instance.AddDynamicChildObject(cell);
            shrunk += LabelPlaythroughs.Shrunk(setUp(cell, entry)) is { } name ? $"{name} in {template}; " : "";
            cell.DestroyImmediate();
        }

        return shrunk;
    }

    private static string Shrunk<T>(Text label, IEnumerable<T> entries, Action<T> setUp)
    {
        var shrunk = "";
        foreach (var entry in entries)
        {
            setUp(entry);
            shrunk += LabelPlaythroughs.Shrunk([label]) is { } name ? $"{name} in {label.SceneObject.Name}; " : "";
        }

        return shrunk;
    }
}
