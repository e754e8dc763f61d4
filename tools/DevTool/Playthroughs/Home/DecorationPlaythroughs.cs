/*
 * Plays the life of a decoration at home: earned by errands, found in a crate or bought at a
 * stall, then placed from the bag and looked for again on the next launch. EarnTheFlowerBox and
 * PlaceFromTheBag are the shared steps, open to other stories too. The meadow and fence stories
 * skip the placing and have Furnish write the pieces into the save before launch. Checks read the
 * tiles of the ground the player stands on, the count in the bag and the look each piece wears, so
 * a story must be on the right ground when it checks.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using Quillhaven.Kelpmoor.Game.Island.Home.Decorations;
using Quillhaven.Kelpmoor.Templates.Models.Decor;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Home;

/// <summary>
/// Coming by decorations at home before any shop sells them, by Hetty's errands and a crate that the sea brought in, and putting them
/// out in the east meadow from the bag.
/// </summary>
internal static class DecorationPlaythroughs
{
    public const int FlowerBox = 3060;
    /// <summary>
    /// These are different kinds of number: ShipBell and RockingChair are asset ids, Crate is an
    /// object's mOriginalUID, and Cottage is the building handed to DoorwayPlaythroughs.
    /// </summary>
    private const int ShipBell = 3075, RockingChair = 3124, Crate = 457, Cottage = 2;

    private static readonly (int X, int Y) LogInTheOpen = (22, 26);

    /// <summary>Open cells of the meadow, on the player's own ground.</summary>
    public static readonly GridPoint FlowerBoxCell = new(39, 18);
    private static readonly GridPoint ShipBellCell = new(46, 18);

    /// <summary>By the armchair in the cottage.</summary>
    private static readonly GridPoint ChairCell = new(5, 2);

    private static EditModeManager Editor => EditModeManager.Instance;

    private static BaseInventoryPanel Sack => InventoryMultiScreen.Instance.InventoryPanel;

    /// <summary>
    /// Null while no popup is in the scene, so the waits below match on a pattern that allows for
    /// it.
    /// </summary>
    private static PowerBadgeDiffPopup? BadgePopup => SceneManager.FindComponent<PowerBadgeDiffPopup>();

    /// <summary>
    /// Counts the bag's entries for one asset within one item type. Outdoor pieces are the default,
    /// so the rocking chair has to be asked for with FurnitureType.
    /// </summary>
    private static int Carried(int asset, int itemType = InventoryManager.OutdoorFurnitureType) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(itemType, [asset]).Count;

    [Playthrough("decorations")]
    private static void Decorations(Story story)
    {
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            EarnTheFlowerBox(player);

            // She goes straight on to her rocking chair, for indoors, for a shell off the beach.
            player.PickUp("shell");
            player.Give("hetty");
            player.Expect(Carried(RockingChair, InventoryManager.FurnitureType), 1);

            // Looked up by its uid among the ground's objects; the lookup is made anew in the next
            // launch, which has its own scene.
            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Use(crate);
            player.WaitFor(() => crate.OpenedOnce);
            player.Expect(Carried(ShipBell), 1);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // Nothing was placed in the first launch, so both pieces must have come back in the
            // bag with the save.
            player.Expect((Carried(FlowerBox), Carried(ShipBell)), (1, 1));
            var crate = Player.Ground.SceneObject.GetComponentsInChildren<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == Crate);
            player.Expect(crate.OpenedOnce, "the crate stays open");

            // ChairCell is counted on the cottage's floor, so the chair can be placed, and later
            // checked, only between entering and leaving.
            DoorwayPlaythroughs.Enter(player, Cottage);
            PlaceFromTheBag(player, RockingChair, ChairCell, InventoryManager.FurnitureType);
            DoorwayPlaythroughs.Leave(player);

            // This spot lies between the two cells, at 39 and 46 across, so both drags start and
            // end near the captain.
            player.WalkTo(42, 20);
            PlaceFromTheBag(player, FlowerBox, FlowerBoxCell);
            PlaceFromTheBag(player, ShipBell, ShipBellCell);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            // The outdoor tiles are read before going in, because Ground is the cottage's once the
            // player has entered.
            player.Expect((Ground.currentMapSource.GetTile(FlowerBoxCell.x, FlowerBoxCell.y).item, Ground.currentMapSource.GetTile(ShipBellCell.x, ShipBellCell.y).item), (FlowerBox, ShipBell));
            // A placed piece must have left the bag for good: a count of 1 here would mean that it
            // was both standing and carried.
            player.Expect((Carried(FlowerBox), Carried(ShipBell), Carried(RockingChair, InventoryManager.FurnitureType)), (0, 0, 0));
            DoorwayPlaythroughs.Enter(player, Cottage);
            player.Expect(Ground.currentMapSource.GetTile(ChairCell.x, ChairCell.y).item, RockingChair);
        });
    }

    /// <summary>Picks the decoration in the bag and places it: it pops up where the camera looks, and is dragged to its cell.</summary>
    /// <summary>Hetty's first errand: a log for a flower box.</summary>
    public static void EarnTheFlowerBox(Player player)
    {
        // The talk comes first, since it gives the errand that the log is for. The bag must hold
        // no flower box beforehand, as the last check wants exactly one.
        player.CallOn("hetty");

        // The logs by the market lie among its keepers; one lies in the open behind the cottage.
        player.WalkTo(LogInTheOpen.X, LogInTheOpen.Y);
        // PickUp chooses the log nearest the leader, so the walk above decides which one is taken.
        player.PickUp("log");
        player.Give("hetty");
        player.Expect(Carried(FlowerBox), 1);
    }

    /// <summary>Chooses the piece in the bag, drags it to the cell in edit mode and places it.</summary>
    public static void PlaceFromTheBag(Player player, int asset, GridPoint cell, int itemType = InventoryManager.OutdoorFurnitureType)
    {
        // The bag must hold exactly one of the piece, since the count has to reach 0 at the end,
        // and the cell must be open and in view, since the drag runs between points on the screen.
        // On return the screens are closed and the player is free to walk, so calls can follow one
        // another.
        BagPlaythroughs.OpenBag(player);
        // The first number in item_data is the asset id. Empty slots and items without data don't
        // match the pattern, and First throws if the piece isn't in the bag.
        player.Tap(Sack.Cells.First(slot => slot.Item?.item_data is [var held, ..] && held == asset));
        player.Tap(TooltipController.Instance.PlaceObjectButton);
        // Both are awaited because the mode alone doesn't promise a piece to drag, and the lines
        // below read its position without a null check.
        player.WaitFor(() => Editor.ActivePlaceMode == EditModeManager.PlaceMode.PlacingFromInventory && Editor.ActiveEditObject.Exists);
        player.Wait(1.5f);
        // The piece's name must fit its label at full size: Shrunk is expected to find nothing.
        player.Expect(LabelPlaythroughs.Shrunk([EditModeMenu.Instance.SelectedObjectLabel]), null);

        var camera = BasicCameraController.Instance.MainCamera;
        // The piece's position is first brought to its cell and back, so the drag runs from one
        // cell's ground point to another's and covers whole cells.
        var from = Ground.GridToWorld(Ground.CellAt(Editor.ActiveEditObject!.Transform.Position));
        player.Drag(camera.WorldToScreenPoint(from).XY, camera.WorldToScreenPoint(Ground.GridToWorld(cell)).XY, seconds: 0.8f);
        // Being over the cell isn't enough: the editor must also allow the piece there before
        // Place is tapped.
        player.WaitFor(() => Ground.CellAt(Editor.ActiveEditObject!.Transform.Position) == cell && Editor.CurrentObjectDragPlacementValid);
        player.Tap("Place");
        // The waits follow the order of events: the tile takes the piece, then the popup comes up,
        // and it has to be dismissed before the screen beneath can be closed.
        player.WaitFor(() => Ground.currentMapSource.GetTile(cell.x, cell.y).item == asset);
        player.WaitFor(() => BadgePopup is { IsVisible: true });
        player.Look("the decoration stands in the meadow, and the popup tells what it brings the island");
        player.Tap(BadgePopup!.SceneObject.GetComponentsInChildren<QVGeneralButton>().Single());
        // Holds both when the popup is hidden and when it is gone from the scene altogether.
        player.WaitFor(() => BadgePopup is not { IsVisible: true });
        player.WaitFor(() => Carried(asset, itemType) == 0);
        player.CloseScreen();
        player.WaitUntilFree();
    }

    /// <summary>A run of picket fence, the same bench in each theme and two lanterns, as a save that kept them shows them by day and night.</summary>
    [Playthrough("decorations-meadow")]
    private static void Meadow(Story story)
    {
        // The fence runs along row 16 from 38 to 41 and turns down to (41, 17), which gives two
        // ends, two straight pieces and a corner. The three benches share a row and differ only in
        // theme.
        story.StartFrom("PrologueSkipped", save => Furnish(save, [
            .. Enumerable.Range(38, 4).Select(x => (new GridPoint(x, 16), PicketFence, DecorLook.GardenTheme)),
            (new GridPoint(41, 17), PicketFence, DecorLook.GardenTheme),
            (new GridPoint(39, 19), GardenBench, DecorLook.GardenTheme),
            (new GridPoint(42, 19), GardenBench, DecorLook.HauntedTheme),
            (new GridPoint(45, 19), GardenBench, DecorLook.YuletideTheme),
            (new GridPoint(45, 17), GardenLantern, DecorLook.GardenTheme),
            (new GridPoint(47, 19), StoneLantern, DecorLook.HauntedTheme)]));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(42, 21);
            player.Look("a corner of picket fence, and a bench in each theme");
            // The names are listed from x 38 to 41, then the piece below: end, straight, straight,
            // corner, end. A fence piece picks its look from its neighbours, so one wrong join
            // changes the string.
            player.Expect(
                string.Join(' ', [.. Enumerable.Range(38, 4).Select(x => PieceAt(x, 16)), PieceAt(41, 17)]),
                "picket_fence_1 picket_fence_3 picket_fence_3 picket_fence_2 picket_fence_1");
            foreach (var (x, theme) in new[] { (39, DecorLook.GardenTheme), (42, DecorLook.HauntedTheme), (45, DecorLook.YuletideTheme) })
            {
                // The mesh the bench wears is compared with the one loaded from its template for
                // that theme, so a bench left in another theme's look fails.
                var bench = Ground.GetObjectAtGrid(x, 19)!.RequireComponent<DecorationObject>();
                var look = Resources.Load<SceneObject>(bench.GetPathForTemplate(theme)).RequireComponent<MeshRenderer>().Mesh;
                player.Expect(bench.Look.RequireComponent<MeshRenderer>().Mesh == look, $"the bench at {x},19 wears the look of theme {theme}");
            }

            player.Expect(!LanternsGlow, "the lanterns throw no light on the grass by day");
        });
        story.StayAway(TimeSpan.FromHours(10));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(42, 21);
            // The light is waited for rather than checked at once, so it may come on after the
            // captain is ashore.
            player.WaitFor(() => LanternsGlow, words: "the lanterns' light on the grass");
            player.Look("the lanterns light the meadow at night, the haunted one green");
        });
    }

    /// <summary>
    /// A piece of fence dragged onto a bench, where it may not stand, goes back; the piece it reached for lets go of it again, and the
    /// run looks as it did.
    /// </summary>
    [Playthrough("decorations-fence-put-back")]
    private static void FencePutBack(Story story)
    {
        // The bench stands right below the run's first piece, so the loose end from (41, 17),
        // dragged there, is both on a forbidden cell and next to a fence that will join it.
        story.StartFrom("PrologueSkipped", save => Furnish(save, [
            .. Enumerable.Range(38, 4).Select(x => (new GridPoint(x, 16), PicketFence, DecorLook.GardenTheme)),
            (new GridPoint(41, 17), PicketFence, DecorLook.GardenTheme),
            (new GridPoint(38, 17), GardenBench, DecorLook.GardenTheme)]));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(42, 21);
            HomeEditingPlaythroughs.EnterEditMode(player);
            player.TapCell(41, 17);
            player.WaitFor(() => Editor.ActiveEditObject.Exists);
            HomeEditingPlaythroughs.DragCell(player, new(41, 17), new(38, 17));
            player.Expect(Editor.EditedCell, new GridPoint(38, 17));
            player.Expect(!Editor.CurrentObjectDragPlacementValid, "the fence may not stand on the bench");
            // With the held piece at (38, 17), the end at (38, 16) has a neighbour below as well
            // as beside it, and so can't keep its end look.
            player.Expect(PieceAt(38, 16) != "picket_fence_1", "the end of the run turns to meet the piece held over the bench");

            // A tap on another cell lets go of the piece; as its placement isn't valid, it returns
            // to (41, 17) and the string below must match the run as first laid.
            player.TapCell(44, 21);
            player.WaitFor(() => !Editor.ActiveEditObject.Exists);
            player.Expect(
                string.Join(' ', [.. Enumerable.Range(38, 4).Select(x => PieceAt(x, 16)), PieceAt(41, 17)]),
                "picket_fence_1 picket_fence_3 picket_fence_3 picket_fence_2 picket_fence_1");
            player.Look("the piece is back at the corner, and the run ends beside the bench as it did");
        });
    }

    private const int PicketFence = 3080, GardenBench = 3050, GardenLantern = 3056, StoneLantern = 3057, FirstPlacedUid = 310_000;

    /// <summary>
    /// True only when both lanterns' lights are on. Inactive children are searched too, so that a
    /// light that is switched off is still found and its state read; a cell with no object counts
    /// as dark.
    /// </summary>
    private static bool LanternsGlow => new[] { (45, 17), (47, 19) }.All(cell =>
        Ground.GetObjectAtGrid(cell.Item1, cell.Item2)?.GetComponentInChildren<DayNightToggleRender>(includeInactive: true) is { SceneObject.ActiveSelf: true });

    /// <summary>
    /// A look named "picket_fence_1_look" is given as "picket_fence_1", and an empty cell as
    /// "nothing", so a missing piece shows up in the compared string.
    /// </summary>
    private static string PieceAt(int x, int y) => Ground.GetObjectAtGrid(x, y)?.RequireComponent<DecorationObject>().LookName.Replace("_look", "") ?? "nothing";

    private static void Furnish(GameSaveData save, IReadOnlyList<(GridPoint Cell, int Asset, int Theme)> pieces)
    {
        // Lists already in the save are kept and added to. Each piece's uid is FirstPlacedUid plus
        // its place in the list, for its tile and its theme property alike, and it is worked out
        // before pieces of theme 0 are left out, so a theme can't slip to another piece.
        var diff = save.HomeIslandMapDiff ??= new();
        // The highest uid in use is only ever raised: ten pieces take 310000 to 310009 and bring
        // it to at least 310010, past the last one given.
        diff.max_uid = Math.Max(diff.max_uid, FirstPlacedUid + pieces.Count);
        // The subsection with refuid 0 is the one for outdoors; it is added when the save has none
        // yet.
        var outdoors = (diff.map_diff_data ??= []).Find(subsection => subsection.refuid == 0);
        if (outdoors is null)
            diff.map_diff_data.Add(outdoors = new() { refuid = 0 });
        (outdoors.map_tiles ??= []).AddRange(pieces.Select((piece, index) =>
            new MapTileDiff { x = piece.Cell.x, y = piece.Cell.y, assetid = piece.Asset, uid = FirstPlacedUid + index }));
        (diff.properties ??= []).AddRange(pieces.Select((piece, index) => (piece, uid: FirstPlacedUid + index)).Where(placed => placed.piece.Theme != 0)
            .Select(placed => new GridItemPropertyList
            {
                uid = placed.uid,
                properties = [new() { id = GridSceneInteractionObject.THEME_ID_PROPERTY, prop_type = (int)GridItemPropertyType.IntegerValueProperty, int_values = [placed.piece.Theme] }],
            }));
    }


    /// <summary>Hetty's stall, once the first sea has been sailed, sells a piece of the garden for its price.</summary>
    [Playthrough("decorations-garden-stall")]
    private static void GardenStall(Story story)
    {
        // The save is moved to the home island, where the stand is, and given a set purse, so that
        // the purchase doesn't hang on what the save held.
        story.StartFrom("SaveDataProgress1", save =>
        {
            save.IslandId = MapDataManager.HomeIslandId;
            save.Currencies = [2000, 20, 0, 0];
        });
        story.Launch(player =>
        {
            player.GoAshore();
            var stand = Player.Ground.SceneObject.GetComponentsInChildren<ForSaleIslandDecoration>().Single(found => found.mOriginalUID == GardenStand);
            // The piece is read from the stand instead of being named here, so the story holds
            // whichever decoration is on offer.
            var offered = stand.DecorationVariation;
            // Both counts are taken before buying, since the checks compare against them: a piece
            // that costs 150, bought with 500 coins, must leave 350.
            var (coins, carried) = (GameStateManager.Instance.AmountCoins, Carried(offered));
            // The pattern asks for exactly one source; a piece that also came from somewhere else
            // would fail.
            player.Expect(IslandObjectDataManager.GetIslandAssetData(offered)?.source is [(int)IslandObjectDataManager.IslandObjectSource.OutsidePropsTabSource],
                "the stand offers one of the garden's decorations");
            player.Approach(stand);
            player.Tap(stand);
            player.WaitFor("Buy");
            // The button's words can be on show while the screen is still moving in, so the tap
            // waits for the transition to end.
            player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
            player.Tap("Buy");
            player.WaitFor(() => Carried(offered) == carried + 1);
            player.WaitFor(() => !PurchaseDecorationMenu.Instance.Exists);
            player.Expect(GameStateManager.Instance.AmountCoins, coins - IslandObjectDataManager.GetIslandAssetData(offered)!.cost);
            player.Look("the stand is sold out until the morning");
        });
    }

    private const int GardenStand = 459;
}
