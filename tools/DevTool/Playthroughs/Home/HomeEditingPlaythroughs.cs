/*
 * Drives the game through scripted sessions on the home island and checks the outcome against the
 * live map, the bag, the purse and the scene's objects. Five playthroughs start from the same
 * HomeEditing save, three of them with a restyle of the Green written in by RestyleUnderWay, and
 * pass their Player to the step methods. The steps keep no state of their own but lean on what
 * earlier ones leave in the game: a bench bagged by one is placed by a later one, and the cottage
 * must be restyled before it can be unwrapped. Where a playthrough launches again, the new session
 * checks facts that the last one changed, so they must have been saved.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;

/// <summary>Editing the home island: moving, turning, storing and placing objects, restyling, enlarging, the totem and the architect.</summary>
internal static class HomeEditingPlaythroughs
{
    /// <summary>
    /// Asset ids, as found in a tile's item, an inventory item's item_data or a GridItemId. They
    /// tell which kind of object it is, not which single one.
    /// </summary>
    private const int Bench = 3050, FlowerBox = 3060, BlueCottage = 2203;
    /// <summary>
    /// Uids of single things: the first two are matched against mOriginalUID, and RestyleRecord is
    /// the uid of an entry in the save's map diff. Cottage and TheGreen are both 2, yet one is an
    /// object's uid and the other a map zone, so neither can stand in for the other.
    /// </summary>
    private const int Cottage = 2, Totem = 601, RestyleRecord = 603;
    private const int Stone = 509;
    /// <summary>
    /// A map zone, a theme id and a terrain value. Haunted is cast to int because saves and theme
    /// data hold theme ids as plain numbers. DuskGrass is the terrain that tile 20,28 has while the
    /// Green looks haunted, so that one tile is the probe for the whole zone.
    /// </summary>
    private const int TheGreen = 2, Haunted = (int)ThemesDataManager.eTheme.HAUNTED, DuskGrass = 83;
    private const int WoodBadge = (int)IslandObjectDataManager.IslandObjectPowerTagType.WoodTradeTimeReduction;

    /// <summary>
    /// Looked up at each use, so that no editor is carried over from one launch to the next.
    /// </summary>
    private static EditModeManager Editor => EditModeManager.Instance;

    /// <summary>
    /// Four launches over one save, in an order that matters. The first moves a bench, the second
    /// empties the bag of benches and flower box, the third spends on the cottage and the Green,
    /// and the fourth finds both restyled and the architect ready for new business.
    /// </summary>
    [Playthrough("home-editing")]
    private static void HomeEditing(Story story)
    {
        // Two hours keep the restyle running into the third launch, where
        // FinishTheRestyleForPearls needs it unfinished. A much shorter time could let it end by
        // itself before the pearls are offered.
        story.StartFrom("HomeEditing", save => RestyleUnderWay(story, save, TimeSpan.FromHours(2)));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(40, 20);
            EnterEditMode(player);
            MoveABench(player);
            player.WaitUntilFree();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // Checks MoveABench's work after a restart: the bench is on 39,18, its variation is
            // still 2, and the single tap on Turn has left it at rotation 1.
            var moved = Ground.currentMapSource.GetTile(39, 18);
            player.Expect((moved.item, moved.variation, moved.rotation), (Bench, 2, (byte)1));
            player.WalkTo(40, 20);
            EnterEditMode(player);
            StoreABench(player);
            PlaceAndThinkBetterOfIt(player);
            PlaceForTheMission(player);
            PlaceTheTenthBench(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // Nothing is left to carry: StoreABench leaves two benches in the bag and
            // PlaceTheTenthBench sets down both, while PlaceForTheMission uses the flower box.
            player.Expect(Carried(Bench) + Carried(FlowerBox), 0);
            player.Expect(Ground.currentMapSource.GetTile(42, 21).item, FlowerBox);
            AskTheTotem(player);
            EnlargeTheCottage(player);
            FinishTheRestyleForPearls(player);
            RestyleTheCottage(player);
            UnwrapTheCottage(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain, DuskGrass);
            // The cottage is found by its uid, which stays the same through enlarging and
            // restyling. Built, rather than ready to unwrap, shows that the unwrapping was saved
            // as well as the theme.
            var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
            player.Expect((cottage.GetThemeID(), cottage.ActiveConstructionStatus), (Haunted, ConstructionObject.ConstructionStatus.Built));
            TalkToTheArchitect(player);
            // With the Green finished, the architect offers a new restyle instead of speaking of
            // the one under way. Turning him down must end the talk, which shows when he is no
            // longer the active interaction object.
            player.WaitFor("Back for another look");
            player.ListenUntil(() => player.Sees("Not now"));
            player.Tap("Not now");
            player.WaitFor("Another time, then.");
            player.ListenUntil(() => Visit.ActiveInteractionObject is not HomeIslandRestyleObject);
        });
    }

    /// <summary>A restyle left running comes to an end while the player is away; the architect waves, and the zone wears the theme.</summary>
    [Playthrough("home-restyle-while-away")]
    private static void RestyleWhileAway(Story story)
    {
        // One hour is left at the start and the player stays away for two, so the restyle runs out
        // between the launches and not during either.
        story.StartFrom("HomeEditing", save => RestyleUnderWay(story, save, TimeSpan.FromHours(1)));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Architect().Progress, HomeIslandRestyleObject.RestyleProgress.Restyling);
            // Without this check the one after the absence would prove little, since the tile
            // might have been dusk grass from the start.
            player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain != DuskGrass);
            player.WalkTo(30, 22);
            player.Look("the architect's bar counts down his restyle");
        });
        story.StayAway(TimeSpan.FromHours(2));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(MasterMapDataManager.Instance.ZoneRestyleFinishedOnArrival);
            player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain, DuskGrass);
            player.WalkTo(30, 22);
            player.Look("the Green wears the haunted look, and the architect waves");
        });
    }

    /// <summary>A restyle that comes to its end while the offer to finish it is open is collected for nothing.</summary>
    [Playthrough("home-restyle-done-while-asked")]
    private static void RestyleDoneWhileAsked(Story story)
    {
        // The 40 seconds have to cover launching, going ashore and opening the talk, as the offer
        // appears only while the restyle is still running. The wait of 45 seconds below is longer
        // than the whole span, so the end surely falls while the question is open.
        story.StartFrom("HomeEditing", save => RestyleUnderWay(story, save, TimeSpan.FromSeconds(40)));
        story.Launch(player =>
        {
            player.GoAshore();
            // Read before the talk and compared after the Yes: the same answer that costs pearls
            // in FinishTheRestyleForPearls must leave the amount unchanged here.
            var pearls = GameStateManager.Instance.AmountJewels;
            TalkToTheArchitect(player);
            player.WaitFor("is still being restyled");
            player.Wait(45);
            player.Expect(Architect().Progress, HomeIslandRestyleObject.RestyleProgress.RestyleComplete);
            player.Tap("Yes");
            player.WaitFor("is ready!");
            player.Expect(GameStateManager.Instance.AmountJewels, pearls);
        });
    }

    /// <summary>A cottage for the island, placed from the bag on open ground, goes up as a site that waits for its materials.</summary>
    [Playthrough("home-cottage-placed")]
    private static void PlaceACottage(Story story)
    {
        // Puts one cottage into the crew's bag, creating the item list if the save has none. The
        // id comes from raising MaxItemId first, so the new item holds the highest id and the
        // counter agrees with it.
        story.StartFrom("HomeEditing", save => (save.InventoryData!.Single(bag => bag.id == InventoryManager.CREW_INVENTORY_INDEX).items ??= [])
            .Add(new InventoryItem { id = ++save.MaxItemId, item_type = InventoryManager.OutdoorFurnitureType, item_data = [BlueCottage] }));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(40, 20);
            ChooseFromTheBag(player, BlueCottage);
            // Tries cells in turn until the cottage may stand. The check comes before each drag,
            // so ground that is already valid needs no drag at all, and the result of the last
            // one, to 46,18, is judged only by the Expect after the loop. Each drag starts from
            // EditedCell as it is then, because the one before has moved the cottage.
            foreach (var cell in (GridPoint[])[new(46, 26), new(44, 28), new(48, 24), new(36, 28), new(46, 18)])
            {
                if (Editor.CurrentObjectDragPlacementValid)
                    break;
                DragCell(player, Editor.EditedCell, cell);
            }

            player.Expect(Editor.CurrentObjectDragPlacementValid, "the cottage finds open ground");
            player.Tap("Place");
            CloseBadgePopup(player);
            // Single also guards the count: it throws if no building of this asset was made, or
            // more than one.
            var site = SceneManager.FindComponents<BuildingObject>().Single(building => building.GridItemId == BlueCottage);
            player.WaitFor(() => site.ActiveConstructionStatus == ConstructionObject.ConstructionStatus.ConstructionWaitingForMaterials, words: "the cottage waits for its materials");
            player.Expect(Carried(BlueCottage), 0);
            player.Wait(1);
            player.Look("the cottage's site stands where it was placed");
            player.CloseScreen();
            player.WaitUntilFree();
        });
    }

    /// <summary>A first talk with the architect: his four lines, the zones to choose between, a preview cancelled and one bought.</summary>
    [Playthrough("home-architect")]
    private static void MeetTheArchitect(Story story)
    {
        // No restyle is written into the save here, so that the architect gives his introduction
        // rather than news of work under way.
        story.StartFrom("HomeEditing");
        story.Launch(player =>
        {
            player.GoAshore();
            TalkToTheArchitect(player);
            // Each entry is only a piece of the spoken line, enough to recognise it. The tap that
            // moves the talk on waits until the text has stopped animating, and is left out once
            // the "Of course!" button shows, which has to be answered by its own tap.
            foreach (var line in (string[])["Ambrose, architect of islands", "Every part of an island", "You choose a part and a look", "Shall we restyle something?"])
            {
                player.WaitFor(line);
                player.ListenUntil(() => !SpeechBubbleController.Instance.TextAnimating);
                if (!player.Sees("Of course!"))
                    player.TapScreen(0.5f, 0.7f);
            }

            player.Tap("Of course!");
            player.WaitForScreen(ScreensController.ScreenType.ThemeZoneSelectScreen);
            player.WaitFor("The Green");
            player.Tap("NextZone");
            player.WaitFor("East Meadow");
            player.Wait(1);
            player.Look("the camera flies to the east meadow");
            // Two steps back from East Meadow pass the Green and reach the Shore. The single step
            // forward that follows returns to the Green, so ZoneButton opens the looks for that
            // zone.
            player.Tap("PreviousZone");
            player.Tap("PreviousZone");
            player.WaitFor("The Shore");
            player.Tap("NextZone");
            player.Tap("ZoneButton");
            player.WaitForScreen(ScreensController.ScreenType.ThemeZonePickThemeScreen);
            player.WaitFor("Restyle The Green");
            player.Look("the looks that the Green can wear");
            PreviewAndBuyTheHauntedGreen(player);
        });
    }

    /// <summary>The Green is shown haunted while the camera flies over it; cancelled it is as it was, confirmed it is paid for and begun.</summary>
    private static void PreviewAndBuyTheHauntedGreen(Player player)
    {
        // Fetched up front for its cost, which is checked against the coins after the purchase.
        var haunted = ThemesDataManager.Instance.GetThemeZoneDataForMapZone(TheGreen)!.Single(theme => theme.Data.id == Haunted);
        var grass = Ground.currentMapSource.GetTile(20, 28).terrain;

        TapZoneLook(player, Haunted);
        player.WaitForScreen(ScreensController.ScreenType.ThemeZoneConfirmScreen);
        // The preview changes the map source itself, not just the picture, so this tile can show
        // both that the preview has begun and, after the cancel, that the old terrain is back.
        player.WaitFor(() => Ground.currentMapSource.GetTile(20, 28).terrain == DuskGrass);
        player.Wait(4);
        // An object on the Green is hidden during the preview but must still exist: if the cell
        // were empty the expression would give null, which is not false.
        player.Expect(Ground.GetObjectAtGrid(21, 18)?.ActiveInHierarchy, false);
        player.Look("the camera flies over the Green in its haunted look");
        player.Tap("CancelRestyle");
        player.WaitForScreen(ScreensController.ScreenType.ThemeZonePickThemeScreen);
        player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain, grass);

        // Read after the cancelled preview, so the difference below is the price of the confirmed
        // restyle alone.
        var coins = GameStateManager.Instance.AmountCoins;
        TapZoneLook(player, Haunted);
        player.WaitForScreen(ScreensController.ScreenType.ThemeZoneConfirmScreen);
        player.Tap("ConfirmRestyle");
        player.WaitForScreen(ScreensController.ScreenType.PassCriteriaScreen);
        player.Look("the planks, stones and coins that the restyle takes");
        player.Tap(PassCriteriaScreen.Instance.ConfirmButton);
        player.WaitFor("Splendid choice.");
        player.Expect(GameStateManager.Instance.AmountCoins, coins - haunted.ThemeZone.cost);
        // The purchase takes the last of the stones in the crew's bag, so the save's stock and the
        // price in stones have to be kept in step.
        player.Expect(InventoryManager.Instance.GetNumItemsOfType(InventoryManager.CREW_INVENTORY_INDEX, Stone), 0);
        player.Expect(Architect().Progress, HomeIslandRestyleObject.RestyleProgress.Restyling);
        // Paying only starts the work. The tile keeps its old grass until the restyle is finished.
        player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain, grass);
        player.ListenUntil(() => Visit.ActiveInteractionObject is not HomeIslandRestyleObject);
    }

    /// <summary>
    /// Waits for the options as well as the screen, since Single would throw on a list that is
    /// still empty. Options without a ThemeZone compare as null and are passed over.
    /// </summary>
    private static void TapZoneLook(Player player, int theme)
    {
        player.WaitFor(() => ThemeZonePickThemeScreen.Instance.Exists && ThemeZonePickThemeScreen.Instance.Options.Count > 0);
        player.Tap(ThemeZonePickThemeScreen.Instance.Options.Single(option => option.ThemeZone?.Data.id == theme));
    }

    /// <summary>
    /// Searches the scene on every call, so callers get the architect who stands there now, even
    /// after a launch or a rebuild of the island. It throws if he is missing.
    /// </summary>
    private static HomeIslandRestyleObject Architect() =>
        SceneManager.FindComponents<HomeIslandRestyleObject>().Single(architect => architect.mOriginalUID == ThemesDataManager.RESTYLE_ARCHITECT_UID);

    /// <summary>The architect has the Green under way in the haunted look, bought before.</summary>
    private static void RestyleUnderWay(Story story, GameSaveData save, TimeSpan left)
    {
        // Times are whole Unix seconds counted from the story's own start, not from the machine's
        // clock. With two hours left, seconds is 7200 and time_expire is now + 7200; the same 7200
        // opens data_array as the length of the work, followed by progress, theme and zone.
        var now = (int)story.Begins.ToUnixTimeSeconds();
        var seconds = (int)left.TotalSeconds;
        save.IslandModifications.Add(new()
        {
            id = save.MaxModificationId++,
            island_id = MapDataManager.HomeIslandId,
            uid = ThemesDataManager.RESTYLE_ARCHITECT_UID,
            time_created = now,
            time_expire = now + seconds,
            modification_type = (int)ModificationType.ConstructionBuildingProgress,
            data_array = [seconds, (int)HomeIslandRestyleObject.RestyleProgress.Restyling, Haunted, TheGreen],
        });
        (save.EventKeyDictionary ??= [])[HomeIslandRestyleObject.NUM_ZONE_RESTYLE_PURCHASES] = 1;
        // The second record of the purchase, to match the running modification and the purchase
        // count of 1. The order here is zone, then theme, the reverse of the last two values in
        // data_array.
        var purchased = new GridItemProperty
        {
            id = HomeIslandRestyleControlObject.MAPZONE_AND_THEMES_PURCHASED,
            prop_type = (int)GridItemPropertyType.IntegerListProperty,
            int_values = [TheGreen, Haunted],
        };
        ((save.HomeIslandMapDiff ??= new()).properties ??= []).Add(new() { uid = RestyleRecord, properties = [purchased] });
    }

    /// <summary>
    /// Returns once he has begun to speak or a confirmation popup is showing, whichever his state
    /// brings. It doesn't check which, so each caller goes on to wait for the words it expects.
    /// </summary>
    private static void TalkToTheArchitect(Player player)
    {
        player.WalkTo(30, 22);
        player.Tap(Architect());
        player.WaitFor(() => SpeechBubbleController.Instance.TextAnimating || ConfirmationPopup.Instance.Exists && ConfirmationPopup.Instance.SceneObject.ActiveInHierarchy);
        player.Wait(0.5f);
    }

    /// <summary>A restyle under way can be finished at once for pearls; the island is then rebuilt in the zone's new look.</summary>
    private static void FinishTheRestyleForPearls(Player player)
    {
        // The first round answers No, and the restyle must still be running afterwards. Only then
        // is the pearl count taken, so the drop measured below belongs to the Yes.
        TalkToTheArchitect(player);
        player.WaitFor("is still being restyled");
        player.Tap("No");
        player.WaitUntilFree();
        player.Expect(Architect().Progress, HomeIslandRestyleObject.RestyleProgress.Restyling);

        var pearls = GameStateManager.Instance.AmountJewels;
        TalkToTheArchitect(player);
        player.WaitFor("is still being restyled");
        player.Tap("Yes");
        player.WaitFor("is ready!");
        player.Expect(GameStateManager.Instance.AmountJewels < pearls);
        // The island is rebuilt behind the transition overlay. Waiting first for the screen to be
        // hidden and then for the player to be free keeps the terrain check from reading the tile
        // too early.
        player.ListenUntil(() => TransitionOverlayController.Instance.IsHidingScreen);
        player.WaitUntilFree();
        player.Expect(Ground.currentMapSource.GetTile(20, 28).terrain, DuskGrass);
        player.Look("the Green in its haunted look");
    }

    /// <summary>
    /// Counts the inventory entries for an asset, not objects on the map, so a placed bench no
    /// longer counts and a bagged one does.
    /// </summary>
    private static int Carried(int asset) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.OutdoorFurnitureType, [asset]).Count;

    /// <summary>
    /// Waits for the screen and then for the game state, because a tap on a cell selects an object
    /// only while the scene is being edited. The player must be free with the menu button in reach.
    /// </summary>
    internal static void EnterEditMode(Player player)
    {
        player.Tap("MenuButton");
        player.Tap("Build");
        player.WaitForScreen(ScreensController.ScreenType.EditModeScreen);
        player.WaitFor(() => Visit.ActiveGameState == GridSceneInteractionController.GameState.EditingScene);
        player.Wait(0.6f);
    }

    /// <summary>Dragged onto higher ground it goes back; dragged onto level ground and turned, it stays, keeping its variation.</summary>
    private static void MoveABench(Player player)
    {
        var bench = Ground.GetObjectAtGrid(38, 16) ?? throw new PlaythroughException("There is no bench at 38,16.");
        player.TapCell(38, 16);
        player.WaitFor(() => Editor.ActiveEditObject == bench);
        player.WaitFor("Garden bench");

        DragCell(player, new(38, 16), new(35, 17));
        player.Expect(!Editor.CurrentObjectDragPlacementValid);
        player.Look("the bench over ground that is not the player's shows red cells");
        // A tap on another cell lets go of the bench while its position is invalid. The check
        // compares the object itself, so the very same bench must be back on 38,16.
        player.TapCell(44, 21);
        player.WaitFor(() => !Editor.ActiveEditObject.Exists);
        player.Expect(Ground.GetObjectAtGrid(38, 16), bench);

        player.TapCell(38, 16);
        player.WaitFor(() => Editor.ActiveEditObject == bench);
        // A valid move this time, and "Place" isn't tapped: an object that was already on the
        // island keeps its new cell when edit mode is left.
        DragCell(player, new(38, 16), new(39, 18));
        player.Expect(Editor.CurrentObjectDragPlacementValid);
        player.Tap("Turn");
        player.Wait(1);
        player.Expect(WhatTheNameLiesOver(), null);

        // Back leaves edit mode, keeping the move.
        player.Press(Key.Escape);
        player.WaitForScreen(ScreensController.ScreenType.GameScreen);
        player.Expect(Ground.currentMapSource.GetTile(39, 18).item, Bench);
        player.Look("the bench stands turned on its new cell");
    }

    /// <summary>What of the bar under an object being edited the object's name lies over; null when it lies clear of its buttons.</summary>
    private static string? WhatTheNameLiesOver()
    {
        // Compares screen rectangles of the name and of each part in the row. Hidden parts are
        // skipped, as their rectangles could overlap without anyone seeing it. The first overlap
        // comes back as a sentence, so a failed Expect tells where the name is and what it covers.
        var bar = EditModeMenu.Instance;
        var name = CanvasGeometry.ScreenRect(bar.SelectedObjectLabel.RectTransform, false);
        SceneObject[] row = [bar._ReputationAndPowerBadgeHolder.SceneObject, bar.RotateButton, bar.ThemeButton, bar.UpgradeButton,
            bar.PlaceButton, bar.PickupButton];
        var under = row.FirstOrDefault(part => part.ActiveInHierarchy
            && CanvasGeometry.ScreenRect(part.RequireComponent<RectTransform>(), false).Overlaps(name));
        return under is null ? null : $"the name at {name} lies over {under.Transform.Path}";
    }

    /// <summary>Back in the bag, it leaves its cell; the island's wood count drops, as the popup shows.</summary>
    private static void StoreABench(Player player)
    {
        player.TapCell(40, 16);
        player.WaitFor(() => Editor.ActiveEditObject.Exists);
        player.Tap("Bag it");
        player.Look("the badges popup fades in, showing the wood badge one down");

        // Back while it fades in closes the popup, and only the popup.
        player.Press(Key.Escape);
        player.WaitFor(() => !EditModeMenu.Instance._PowerBadgeDiffPopup.SceneObject.ActiveSelf);
        player.Expect(Visit.ActiveGameState, GridSceneInteractionController.GameState.EditingScene);
        // Two benches are now carried, a count that the next steps rely on, and item 0 means that
        // the cell is empty.
        player.Expect((Carried(Bench), Ground.currentMapSource.GetTile(40, 16).item), (2, 0));
        player.CloseScreen();
        player.WaitUntilFree();
    }

    /// <summary>The bench pops in a second after it is chosen; leaving edit mode before placing it keeps it in the bag.</summary>
    private static void PlaceAndThinkBetterOfIt(Player player)
    {
        ChooseFromTheBag(player, Bench);
        player.Look("the bench pops in, see-through, where the camera looks");
        player.Press(Key.Escape);
        player.WaitForScreen(ScreensController.ScreenType.GameScreen);
        player.WaitFor(() => Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring);
        // Still the two benches from StoreABench: choosing one does not take it out of the bag,
        // only placing it does.
        player.Expect(Carried(Bench), 2);
        player.Expect(Editor.ActiveEditObject.Exists, false);
    }

    /// <summary>Hetty wants a flower box on one cell: it is marked, and placing the box there completes her wish.</summary>
    private static void PlaceForTheMission(Player player)
    {
        ChooseFromTheBag(player, FlowerBox);
        // The marker is there as soon as the flower box is in hand, before it has been dragged
        // anywhere.
        player.Expect(Editor.MissionTargetMarkerCount, 1);
        player.Look("the cell that Hetty asks for is marked");
        DragCell(player, Editor.EditedCell, new(42, 21));
        player.Expect(Editor.CurrentObjectDragPlacementValid);
        player.Tap("Place");
        CloseBadgePopup(player);
        // The pattern matches a mission with exactly one target object, and that one completed; a
        // mission with two targets would not pass.
        player.WaitFor(() => DialogueManager.Instance.GetAllActiveMissions().Any(mission => mission.TargetObjects is [{ completed: true }]));
        player.Expect(Ground.currentMapSource.GetTile(42, 21).item, FlowerBox);

        // Her wish granted, edit mode closes by itself.
        player.WaitForScreen(ScreensController.ScreenType.GameScreen);
        player.WaitUntilFree();
    }

    /// <summary>The tenth bench raises the wood badge: the camera swings round the totem while it gains a head.</summary>
    private static void PlaceTheTenthBench(Player player)
    {
        // The first bench must leave the level at 0 and the second bring it to 1, which pins the
        // threshold to exactly this bench. A save with one bench more or fewer on the island would
        // break one of the two checks.
        PlaceBench(player, new(43, 21));
        player.Expect(WoodLevel(), 0);
        player.CloseScreen();
        player.WaitUntilFree();

        PlaceBench(player, new(45, 21));
        player.Wait(3);
        player.Look("the camera swings round the totem as its new head pops on");
        player.WaitFor(() => !Editor.ShowingTotemAnimation);
        player.Expect(WoodLevel(), 1);
        player.CloseScreen();
        player.WaitUntilFree();
    }

    /// <summary>
    /// A totem without an entry for wood gives 0, while a missing totem gives -1, so the check for
    /// level 0 can't pass just because the totem wasn't found.
    /// </summary>
    private static int WoodLevel() =>
        SceneManager.FindComponents<TotemObject>().FirstOrDefault(totem => totem.mOriginalUID == Totem)?.BadgeLevels.GetValueOrDefault(WoodBadge) ?? -1;

    /// <summary>
    /// Uses up one bench from the bag and leaves the player in edit mode, so callers close the
    /// screen themselves.
    /// </summary>
    private static void PlaceBench(Player player, GridPoint cell)
    {
        ChooseFromTheBag(player, Bench);
        DragCell(player, Editor.EditedCell, cell);
        player.Tap("Place");
        CloseBadgePopup(player);
    }

    private static void AskTheTotem(Player player)
    {
        player.WalkTo(26, 24);
        player.Tap<TotemObject>(totem => totem.mOriginalUID == Totem);
        player.WaitForScreen(ScreensController.ScreenType.HomeIslandInfoScreen);
        player.WaitFor("Island badges");
        player.Look("the island's badges, wood the fullest");
        player.CloseScreen();
        player.WaitUntilFree();
    }

    /// <summary>The cottage is enlarged from edit mode's upgrade panel, for what the panel says.</summary>
    private static void EnlargeTheCottage(Player player)
    {
        var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
        player.WalkTo(22, 21);
        EnterEditMode(player);
        player.TapCell(19, 23);
        player.WaitFor(() => Editor.ActiveEditObject.Exists);
        player.Tap("Enlarge");
        player.WaitFor(() => ObjectUpgradePanel.Instance.SceneObject.ActiveSelf);
        player.Wait(0.5f);
        player.Look("the panel shows the cottage's next size and its price");
        var coins = GameStateManager.Instance.AmountCoins;
        // The buying button is taken to be the last one in the panel's hierarchy, so a button
        // added after it would be tapped instead.
        player.Tap(ObjectUpgradePanel.Instance.SceneObject.GetComponentsInChildren<QVGeneralButton>().Last());
        player.WaitFor(() => cottage.CurrentUpgradeLevel == 1);
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 100);
        player.Press(Key.Escape);
        player.WaitForScreen(ScreensController.ScreenType.GameScreen);
    }

    /// <summary>The cottage's haunted look is bought with planks and coins on the pass-criteria screen, and the cottage wears it.</summary>
    private static void RestyleTheCottage(Player player)
    {
        var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
        player.WalkTo(22, 21);
        EnterEditMode(player);
        player.TapCell(19, 23);
        player.WaitFor(() => Editor.ActiveEditObject.Exists);
        player.Tap("Restyle");
        player.WaitForScreen(ScreensController.ScreenType.ThemeIslandAssetScreen);
        player.WaitFor("Restyle Captain's Cottage");

        var haunted = ThemesDataManager.Instance.GetThemeDataForBuilding(cottage.GridItemId, Haunted)!;
        player.Tap(ThemeIslandAssetScreen.Instance.Options.Single(option => option.ThemeBuilding?.Data.id == Haunted));
        player.WaitForScreen(ScreensController.ScreenType.PassCriteriaScreen);
        // Read with the price on show but not yet paid. The enlargement has already taken its 100
        // coins by now and stays out of this sum.
        var coins = GameStateManager.Instance.AmountCoins;
        player.Tap(PassCriteriaScreen.Instance.ConfirmButton);
        player.WaitForScreen(ScreensController.ScreenType.GameScreen);
        player.WaitFor(() => cottage.GetThemeID() == Haunted, words: "the cottage wears its haunted look");
        player.Expect(GameStateManager.Instance.AmountCoins, coins - haunted.Building.cost);
        // The theme id changes while the cottage is still wrapped, so the look alone doesn't mean
        // that the work is over. UnwrapTheCottage starts from this status.
        player.Expect(cottage.ActiveConstructionStatus, ConstructionObject.ConstructionStatus.RestyleConstructionReadyToUnwrap);
        player.Look("the restyled cottage stands wrapped, ready to be shown");
        player.Expect(LabelPlaythroughs.Shrunk(SceneManager.FindComponents<ConstructionBoard>().Select(board => board.m_Title)), null);
    }

    /// <summary>A tap on the settled tent lifts it off the restyled cottage while the camera circles it.</summary>
    private static void UnwrapTheCottage(Player player)
    {
        var cottage = SceneManager.FindComponents<UpgradableBuildingObject>().Single(house => house.mOriginalUID == Cottage);
        player.WaitUntilFree();
        // The tent needs time to settle before a tap on the cottage counts as unwrapping it.
        player.Wait(2.5f);
        player.Tap(cottage);
        player.WaitFor(() => cottage.ActiveConstructionStatus == ConstructionObject.ConstructionStatus.Built);
        player.Wait(2);
        player.Look("the tent flies off the haunted cottage in a burst of confetti");
        player.WaitUntilFree();
    }

    private static void ChooseFromTheBag(Player player, int asset)
    {
        BagPlaythroughs.OpenBag(player);
        // Matches outdoor furniture whose item_data is a single value equal to the asset: [3050]
        // is a bench, while an entry with two values is passed over. First throws if the bag holds
        // none.
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell => cell.Item is { item_type: InventoryManager.OutdoorFurnitureType, item_data: [var held] } && held == asset);
        player.Tap(cell);
        player.Tap(TooltipController.Instance.PlaceObjectButton);
        player.WaitForScreen(ScreensController.ScreenType.EditModeScreen);
        player.WaitFor(() => Editor.ActiveEditObject.Exists && Editor.ActivePlaceMode == EditModeManager.PlaceMode.PlacingFromInventory);
        // The object pops in about a second after it is chosen, so this outlasts the effect before
        // a caller reads EditedCell or drags.
        player.Wait(1.2f);
    }

    /// <summary>
    /// Needed after placing an object, since the badges popup comes up then. It waits for the popup
    /// to appear before tapping, and for it to go before returning, so the next tap doesn't land on
    /// it.
    /// </summary>
    private static void CloseBadgePopup(Player player)
    {
        var popup = EditModeMenu.Instance._PowerBadgeDiffPopup;
        player.WaitFor(() => popup.IsVisible);
        player.Tap(popup.GetComponentsInChildren<QVGeneralButton>().First());
        player.WaitFor(() => !popup.IsVisible);
    }

    /// <summary>
    /// Turns both cells into screen points through the camera as it stands before the drag, so the
    /// view must be at rest. The object should be on the from cell. Whether it may stay at the end
    /// isn't checked here; callers that care read CurrentObjectDragPlacementValid.
    /// </summary>
    internal static void DragCell(Player player, GridPoint from, GridPoint to)
    {
        var camera = BasicCameraController.Instance.MainCamera;
        player.Drag(camera.WorldToScreenPoint(Ground.GridToWorld(from)).XY, camera.WorldToScreenPoint(Ground.GridToWorld(to)).XY, seconds: 0.8f);
    }
}
