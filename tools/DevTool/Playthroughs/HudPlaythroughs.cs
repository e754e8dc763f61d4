namespace Quillhaven.Kelpmoor.DevTool.Playthroughs;

/// <summary>The counters, the menu and the celebrations.</summary>
internal static class HudPlaythroughs
{
    private static MainMenuController Hud => MainMenuController.Instance;

    private static GameStateManager State => GameStateManager.Instance;

    [Playthrough("hud-counters")]
    private static void Counters(Story story) => Play(story, player =>
    {
        var (coins, before) = (Hud.CoinsStatusController, State.AmountCoins);
        State.ModifyNumCoins(7, true, Hud.MainMenuButton.SceneObject);
        player.Expect(coins.DisplayedValue, before);
        player.WaitFor(() => coins.DisplayedValue == before + 4);
        player.WaitFor(() => coins.DisplayedValue == before + 7);

        var coconut = new InventoryItem { item_type = 500 };
        Hud.DisplayAddToInventory(Hud.MainMenuButton.SceneObject, coconut, 2);
        player.WaitFor("+" + InventoryManager.Instance.GetTitleForItem(coconut));
        player.WaitUntilGone("Gained");

        // With nothing for an icon to fly from, the bar still runs to its end and goes away.
        State.ModifyRegularXP(3, true, null, null);
        player.WaitFor("Experience");
        player.WaitUntilGone("Experience");
        player.Expect(Hud.LevelStatusController.DisplayedPercentage > 0);
        player.Expect(coins.Visible);
    });

    [Playthrough("hud-menu")]
    private static void Menu(Story story) => Play(story, player =>
    {
        player.Tap("MenuButton");
        player.WaitFor("Recipes");
        player.Wait(1);
        player.TapScreen(0.97f, 0.05f);
        player.WaitUntilGone("Recipes");

        player.Press(Key.Tab);
        player.WaitFor("Recipes");
        player.Wait(1);
        player.Press(Key.Tab);
        player.WaitUntilGone("Recipes");

        // On an upright window not much taller than it is wide, the board is brought down from under the counters.
        player.ResizeWindow(600, 760);
        player.Tap("MenuButton");
        player.WaitFor("Recipes");
        player.Wait(1);
        player.Expect(Lowest(Hud.CoinsStatusController.SceneObject) > Highest(Hud.BoardHolder.SceneObject));
        player.Press(Key.Tab);
        player.WaitUntilGone("Recipes");

        player.ResizeWindow(720, 1280);
        player.Tap("MenuButton");
        player.Tap("Settings");
        player.WaitForScreen(ScreensController.ScreenType.SettingsScreen);
        player.Expect(!Hud.MenuActive && !Hud.ContextButtonActive);
        player.CloseScreen();

        player.Tap("Coins");
        player.WaitForScreen(ScreensController.ScreenType.RegularCurrencyPurchaseScreen);
        player.CloseScreen();
        player.WaitFor(() => Hud.IsContextButtonVisible);
    });

    private static float Lowest(SceneObject area) => Corners(area).Min(corner => corner.Y);

    private static float Highest(SceneObject area) => Corners(area).Max(corner => corner.Y);

    private static IEnumerable<Vector3> Corners(SceneObject area) => area.GetComponentsInChildren<RectTransform>()
        .Where(rect => rect.SceneObject.ActiveInHierarchy && rect.Rect.Width > 0)
        .SelectMany(rect =>
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            return corners;
        });

    [Playthrough("hud-level-up")]
    private static void LevelUp(Story story) => Play(story, player =>
    {
        const int FigureheadLevel = 3;
        var mission = new DialogueData { xp = 10 };
        List<DialogueData?> answers = [];
        // The first level up that brings nothing to the shops.
        var bare = Enumerable.Range(1, ExperienceLevelManager.Instance.GetLevelForXP(ExperienceLevelManager.Instance.MaxXP)).First(level => CongratulationsPopup.FindUnlocks(level).Count == 0);
        var (floor, next) = (ExperienceLevelManager.Instance.GetXPForLevel(bare - 1), ExperienceLevelManager.Instance.GetXPForLevel(bare));
        var span = next - floor;
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowMissionComplete(mission, bare - 1, next - 5, next + 5, levelUp: true, answers.Add));
        player.WaitFor($"{span - 5}/{span}");

        // The bar fills up to the new level, and is seen full before the level is announced. Until then there is nothing to press.
        player.WaitFor($"{span}/{span}");
        player.Expect(CongratulationsPopup.Instance.ActiveDisplayMode, CongratulationsPopup.DisplayMode.MissionCompleteLevelUp);
        player.Expect(!player.Sees("Continue"));
        player.WaitFor(() => CongratulationsPopup.Instance.ActiveDisplayMode == CongratulationsPopup.DisplayMode.LevelUpMessage);

        // That level brings nothing to the shops, so Continue closes the popup rather than open an empty list.
        player.Tap("Continue");
        player.WaitFor(() => !CongratulationsPopup.Instance.Exists);
        player.Expect(!player.Sees("New in the shops"));
        player.Expect(answers.SequenceEqual([mission]));

        // The figurehead comes with the fourth, and the list shows it before the popup closes.
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowMissionComplete(mission, FigureheadLevel - 1, 0, 10, levelUp: true, answers.Add));
        player.WaitFor(() => CongratulationsPopup.Instance.ActiveDisplayMode == CongratulationsPopup.DisplayMode.LevelUpMessage);
        player.Tap("Continue");
        player.WaitFor("New in the shops");
        player.Expect(answers.Count, 1);

        // The list reaches down to Continue, until a cell is picked and its tip takes a line between them.
        player.Expect(UnlocksGap(), "the list meets Continue");
        var cell = CongratulationsPopup.Instance.UnlockedGrid.GetComponentsInChildren<LevelUpListItem>().First();
        player.Tap(cell);
        player.WaitFor(cell.GetTooltipText());
        player.Expect(UnlocksGap(), "the tip stands between the list and Continue");
        player.Tap("Continue");
        player.WaitFor(() => !CongratulationsPopup.Instance.Exists);
        player.Expect(answers.SequenceEqual([mission, mission]));
    });

    /// <summary>What lies between the list of new wares and its Continue: nothing but the column's spacing, or the picked cell's tip.</summary>
    private static string UnlocksGap()
    {
        const float Spacing = 12;
        var card = CongratulationsPopup.Instance;
        var scale = card.UnlockedItemsScrollView.GetComponentInParent<Canvas>()!.ScaleFactor;
        var list = CanvasGeometry.ScreenRect(card.UnlockedItemsScrollView, false);
        var done = card.UnlockedItemsBGRoot.Transform.Children.ToArray().Select(child => child.SceneObject.GetComponent<QVGeneralButton>())
            .Single(button => button.Exists);
        var gap = (list.Y - CanvasGeometry.ScreenRect(done!.RectTransform, false).YMax) / scale;
        var tip = card.ToolTipText;
        if (!tip.SceneObject.ActiveInHierarchy || tip.Value.Length == 0)
            return gap <= Spacing ? "the list meets Continue" : $"an empty band {gap:0} high above Continue";

        var line = CanvasGeometry.ScreenRect(tip.RectTransform, false);
        return line.YMax <= list.Y && line.Y >= list.Y - gap * scale && gap <= tip.RectTransform.Rect.Height + 2 * Spacing
            ? "the tip stands between the list and Continue"
            : $"the tip {line} lies off the {gap:0} between the list {list} and Continue";
    }

    private static void Play(Story story, Action<Player> steps)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            Hud.SetButtonActive(true);
            steps(player);
        });
    }
}
