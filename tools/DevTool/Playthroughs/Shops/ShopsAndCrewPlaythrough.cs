using Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Shops;

/// <summary>
/// Buying at Saffron Quay's market: a piece from a stand, which stays sold out until the stock is drawn again at 06:00; a boat from the
/// boatyard, and a figurehead from the boatwright, which shows at sea; and the crew on their own screen, renamed, dressed and one sent
/// home. Then, further on, Corra hired on Barley Steps and Nell sent home and taken back at the cottage.
/// </summary>
internal static class ShopsAndCrewPlaythrough
{
    private const int SaffronQuay = 5, DecorationStock = 300, BenchStand = 301, Bench = 2041, Planter = 2046, Chair = 2072, Table = 2071;
    private const int SkiffStand = 319, CutterStand = 320, KetchStand = 321, Skiff = 0, Cutter = 1, Dolphin = 106;
    private const int Figureheads = BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS, StoredBoats = PlayerBoatDataManager.BOAT_ACCESSORY_INDEX;

    private const int HatParlour = 350, TealBeanie = 200, BuildersOffice = 202;

    /// <summary>The first row of the old town above the square, where the stair from the quay comes out.</summary>
    private const int OldTown = 24;
    private const int ClothingStock = 330, ClothierUid = 331, Beret = 308, StrawHat = 201, Tricorn = 204, Hats = CharacterAccessoriesManager.HeadgearCategory;
    private const int FirstDeckhand = 2;

    /// <summary>The clothier's stock of that morning: a beret and a straw hat, and one of each other kind.</summary>
    private static readonly int[] MorningClothes = [4, 5, 2, 6, 1, 8, 1, 10, 1, Beret, 1, 201, 1, 200, 1, 1, 1, 100, 1];

    /// <summary>One more than the skiff takes.</summary>
    private const int CrewOfFour = 4;

    /// <summary>The market's stock as it was drawn that morning: a bench and a planter outside, a chair and a table for indoors.</summary>
    private static readonly int[] MorningStock = [2, 2, 2, 3, 2, Bench, 1, Planter, 1, Chair, 1, Table, 1];

    private static ForSaleIslandDecoration BenchOnItsStand =>
        Player.Ground.SceneObject.GetComponentsInChildren<ForSaleIslandDecoration>().Single(stand => stand.mOriginalUID == BenchStand);

    private static int BenchesCarried => InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.OutdoorFurnitureType, [Bench]).Count;

    [Playthrough("shops-and-crew")]
    private static void ShopsAndCrew(Story story)
    {
        story.StartFrom("SaveDataProgress1", save =>
        {
            save.IslandId = SaffronQuay;
            save.Currencies = [2500, 20, 0, 0];
            save.InventoryData![0].items!.Add(new InventoryItem { id = ++save.MaxItemId, item_type = InventoryManager.ClothingType, item_data = [TealBeanie, Hats] });
            var captain = save.CrewData![0];
            save.CrewData.AddRange(Enumerable.Range(2, CrewOfFour).Select(id => new CharacterData
            {
                id = id,
                name = $"Deckhand {id}",
                island = captain.island,
                hitpoints = 4,
                max_hitpoints = 4,
                skills = [new() { type = (int)SkillType.Fishing }],
                avatar_definition = captain.avatar_definition,
            }));
            var nextSix = (int)story.Begins.Date.AddDays(1).AddHours(6).Subtract(DateTime.UnixEpoch).TotalSeconds;
            foreach (var (uid, stock) in new[] { (DecorationStock, MorningStock), (ClothingStock, MorningClothes) })
            {
                save.IslandModifications.Add(new()
                {
                    id = save.MaxModificationId++,
                    island_id = SaffronQuay,
                    uid = uid,
                    modification_type = (int)ModificationType.ForSaleItems,
                    time_created = (int)story.Begins.ToUnixTimeSeconds(),
                    time_expire = nextSix,
                    data_array = stock,
                });
            }

            (save.EventKeyDictionary ??= [])[MandateDataManager.GetEventKeyForMandate(
                MandateDataManager.GENERAL_MANDATES_NAME, MandateDataManager.MandateType.ShopSuperSale)] = nextSix;
            save.EventKeyDictionary["boat_enabled"] = 1;
        });
        story.Launch(player =>
        {
            BuyTheBench(player);
            BuyTheBeret(player);
            GiveSeven(player);
        });
        story.StayAway(TimeSpan.FromHours(12));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(!BenchOnItsStand.InStock, "the bench's stand is still sold out before 06:00");
            ShowTheBeanie(player);
            RenameAndDressADeckhand(player);
        });
        story.StayAway(TimeSpan.FromHours(8));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(BenchOnItsStand.InStock, "the stand has a new piece after 06:00");
            player.Expect(ClothesOnSale.All(entry => entry.stock == 1), "the clothier has a new stock after 06:00");
            player.Expect(GridScenePartyController.Instance.GetCharacterDataWithId(FirstDeckhand) is { name: "Skipper" } skipper
                && HatOn(skipper) == StrawHat, "the deckhand's new name and hat are kept");
            BuyTheCutter(player);
            FitADolphin(player);
            SailTheSkiffAgain(player);
            OpenTheWardrobeAndClimbTheStair(player);
            LookAtTheBuildingsForSale(player);
        });
        story.Launch(player =>
        {
            player.GoAshore();
            SeeTheDolphinAtSea(player);
        });

        story.MoveOnTo("CoralReachOpen", save => (save.IslandId, save.Currencies) = (HiringSteps.BarleySteps, [300, 10]));
        story.Launch(player =>
        {
            player.GoAshore();
            player.HireCorra();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.ExpectCorraGoneFromHerIsland();
        });

        story.MoveOnTo("CrewAtHome");
        story.Launch(player =>
        {
            player.GoAshore();
            player.SendNellHomeAndTakeHerBack();
        });
    }

    /// <summary>
    /// With the renamed deckhand sent home the skiff takes the crew again: going back to it costs nothing, stores the cutter, and keeps
    /// the dolphin, which the skiff offers too.
    /// </summary>
    private static void SailTheSkiffAgain(Player player)
    {
        player.OpenTheCrewScreen(members: 1 + CrewOfFour);
        player.Tap("Next");
        player.WaitFor("Skipper");
        player.SendHomeTheSelectedMember("Skipper");
        player.CloseScreen();
        player.WaitUntilFree();

        var coins = GameStateManager.Instance.AmountCoins;
        player.WalkTo(22, 14);
        OpenStand(player, SkiffStand, "Skiff");
        player.Expect(!player.Sees("1200") && player.Sees("Sail this one"), "a boat bought before is sailed again without a price");
        player.Tap("Sail this one");
        player.WaitFor(() => Sailed.boat_id == Skiff && ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen);
        player.Expect(GameStateManager.Instance.AmountCoins, coins);
        player.Expect((Stored(StoredBoats, Cutter), Stored(StoredBoats, Skiff)), (1, 0));
        player.Expect(Sailed.boat_accessories![Figureheads], Dolphin);
        player.WaitUntilFree();
    }

    /// <summary>Aboard, the boat on the map carries the figurehead fitted ashore.</summary>
    private static void SeeTheDolphinAtSea(Player player)
    {
        player.Board();
        var model = BoatMotionController.Instance.SceneObject.GetComponentInChildren<CustomBoatModel>()
            ?? throw new InvalidOperationException("The boat at sea has no model.");
        player.Expect(Sailed.boat_accessories![Figureheads], Dolphin);
        player.Expect(model.FigureheadHolder is { } holder && holder.Transform.ChildCount == 1
            && holder.GetComponentsInChildren<MeshRenderer>().Any(renderer => renderer.Enabled), "the dolphin stands at the bow");
    }

    /// <summary>Every member faces the viewer on the crew screen; the first deckhand is renamed and given a straw hat from the wardrobe.</summary>
    private static void RenameAndDressADeckhand(Player player)
    {
        player.GivePiece(InventoryManager.ClothingType, StrawHat, Hats);
        player.OpenTheCrewScreen(members: 1 + CrewOfFour);
        player.Tap("Next");
        player.WaitFor("Deckhand 2");
        player.RenameTheSelectedMember("Skipper");
        player.PutOnAHat("Straw Hat", StrawHat);
        player.CloseScreen();
    }

    private static IEnumerable<ForSaleItemStock> ClothesOnSale =>
        SceneManager.FindComponent<ForSaleClothingControlObject>()!.Stock.Values.SelectMany(entries => entries);

    private static int? HatOn(CharacterData member) => CrewScreenSteps.HatOn(member);

    /// <summary>The captain sets out in a tricorn.</summary>
    private static void WearATricorn(Player player, CharacterData member) =>
        player.Dress(member, CrewScreen.GetVariationIndexForCategory(CharacterAccessoriesManager.GetAccessorySetForRace(member.avatar_definition!.race), Hats), Tricorn);

    /// <summary>
    /// During a shop sale a quarter off, the beret of 30 costs 22; it is worn at once, in place of the captain's tricorn, which goes to
    /// the wardrobe; and it was the last of its kind.
    /// </summary>
    private static void BuyTheBeret(Player player)
    {
        WearATricorn(player, CrewScreenSteps.Captain);
        var coins = GameStateManager.Instance.AmountCoins;
        player.Tap<ClothingSalesObject>(seller => seller.mOriginalUID == ClothierUid);
        player.WaitFor("Fresh from the looms");
        player.TapScreen();
        player.TapScreen();
        player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
        player.WaitFor("Coral Beret");
        player.Expect(player.Sees("22"), "the beret's sale price shows");
        player.Tap("Coral Beret");
        player.Tap("Yes");
        player.WaitFor(() => HatOn(CrewScreen.Instance.SelectedCharacter!) == Beret);
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 22);
        player.Expect(CrewScreenSteps.HatsInWardrobe(Tricorn), 1);
        player.WaitFor("Sold out");
        player.Look("the beret's place on the rail is sold out");
        player.Expect(LabelPlaythroughs.Shrunk(CrewScreen.Instance.GetComponentsInChildren<Text>().Where(text => text.IsActiveAndEnabled)), null);
        var soldOut = CrewScreen.Instance.GetComponentsInChildren<ClothingUIItem>().Single(cell => cell.State == ClothingUIItem.VisibleState.SoldOut);
        player.Expect(soldOut.OverlaySign is { } sign && CameraObjectOverlayManager.Instance.GetTrackedObject(sign)?.Trackee == soldOut.ModelContainer,
            "the sold-out sign stands where the beret stood");
        player.CloseScreen();
        player.WaitFor("Wear it well");
        player.TapScreen();
        player.TapScreen();
        player.WaitUntilFree();
    }

    /// <summary>
    /// The first gift to the lifeboat fund: the counter shows every coin ever given, in four figures. Nim may be passing in front of the
    /// box, and is heard out first.
    /// </summary>
    private static void GiveSeven(Player player)
    {
        var coins = GameStateManager.Instance.AmountCoins;
        var box = SceneManager.FindComponent<DonationBox>()!;
        player.Expect(box.CurrentValueLabel.Text.Contains(">0000<"), "nothing has been given yet");
        player.Tap<DonationBox>();
        player.WaitFor(() => player.Sees("lifeboat fund") || Visit.ActiveInteractionObject is DialogueObject);
        if (Visit.ActiveInteractionObject is DialogueObject)
        {
            player.ListenToTheEnd();
            player.WaitUntilFree();
            player.Tap<DonationBox>();
        }

        player.WaitFor("lifeboat fund");
        for (var coin = 1; coin < 7; coin++)
            player.Tap("More");
        player.WaitFor("7");
        player.Tap("Give");
        player.WaitFor(() => box.CurrentValueLabel.Text.Contains(">0007<"));
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 7);
        player.Expect(SaveDataManager.Instance.GetEventKey(DonationBox.DonationEventKey), 7);
        player.WaitUntilFree();
    }

    private static int BeaniesCarried =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.ClothingType, [TealBeanie, Hats]).Count;

    private static ShowroomStand BeanieStand => SceneManager.FindComponents<ShowroomStand>().Single(stand => stand.AccessoryID == TealBeanie);

    /// <summary>A teal beanie goes from the bag onto its stand in the hat parlour, and comes back again.</summary>
    private static void ShowTheBeanie(Player player)
    {
        DoorwayPlaythroughs.Enter(player, HatParlour);
        player.Expect(!BeanieStand.ShowsAccessory, "the beanie's stand is empty");
        player.Tap<ShowroomDepositBox>();
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        player.Wait(1);
        var box = SceneManager.FindComponent<ShowroomDepositBox>()!.Transform.Position + Vector3.Up * 0.5f;
        player.Drag(player.Where(InventoryMultiScreen.Instance.InventoryPanel.Cells.First(cell =>
            cell.Item is { item_type: InventoryManager.ClothingType, item_data: [TealBeanie, ..] })), AimAt(box).Point);
        player.WaitFor(() => BeanieStand.ShowsAccessory);
        player.Expect(BeaniesCarried, 0);
        player.Wait(5);
        player.CloseScreen();
        player.WaitUntilFree();

        player.Tap(BeanieStand);
        player.WaitFor("Take back");
        player.Tap("Take back");
        player.WaitFor(() => BeaniesCarried == 1 && !BeanieStand.ShowsAccessory);
        player.WaitUntilFree();
        DoorwayPlaythroughs.Leave(player);
    }

    /// <summary>The wardrobe's doors swing open as the camera comes close; the door in the cliff comes out in the old town.</summary>
    private static void OpenTheWardrobeAndClimbTheStair(Player player)
    {
        player.WalkTo(19, 13);
        player.WalkTo(14, 14);
        player.Tap<WardrobeObject>();
        player.WaitFor(() => SceneManager.FindComponent<WardrobeObject>()!.GetComponentInChildren<AnimationPlayer>() is { IsPlaying: true });
        player.Wait(1);
        if (Visit.ActiveInteractionObject is WardrobeObject)
            player.TapScreen(0.5f, 0.85f);
        player.WaitUntilFree();

        player.WalkTo(15, 13);
        player.WalkTo(20, 12);
        player.Tap<WarpPointObject>();
        player.WaitFor(() => LeaderCell.y >= OldTown);
        player.WaitUntilFree();
    }

    /// <summary>The builder's office offers the blue cottage, and shows the yellow one, for a higher level, as coming soon.</summary>
    private static void LookAtTheBuildingsForSale(Player player)
    {
        DoorwayPlaythroughs.Enter(player, BuildersOffice);
        var stands = SceneManager.FindComponents<ForSaleIslandDecoration>().Where(stand => stand.RandomDecorationGroup == 1).ToList();
        player.Expect(stands.Count(stand => stand.InStock), 1);
        player.Expect(stands.Count(stand => stand.ComingSoonSign is { ActiveSelf: true }), 2);
        player.Tap<ForSaleIslandDecoration>(stand => stand.InStock);
        player.WaitFor("Blue Cottage");
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        player.Expect(player.Sees("600"), "the cottage's first copy costs 600");
        player.CloseScreen();
        player.WaitUntilFree();
        DoorwayPlaythroughs.Leave(player);
    }

    private static BoatData Sailed => PlayerBoatDataManager.Instance.ActiveBoatData;

    private static int Stored(int category, int id) => PlayerBoatDataManager.Instance.GetNumberOfPurchasedAccessory(category, id);

    /// <summary>Nim wanders the square; a tap that finds her in front of the stand is heard out, as a player would, and made again.</summary>
    internal static void OpenStand(Player player, int uid, string title)
    {
        player.Tap<ForSaleNewBoat>(stand => stand.mOriginalUID == uid);
        player.WaitFor(() => player.Sees(title) || Visit.ActiveInteractionObject is DialogueObject);
        if (Visit.ActiveInteractionObject is DialogueObject)
        {
            player.ListenToTheEnd();
            player.WaitUntilFree();
            player.Tap<ForSaleNewBoat>(stand => stand.mOriginalUID == uid);
        }

        player.WaitFor(title);
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
    }

    /// <summary>The cutter turns on its stand; the ketch is for a higher level; the skiff can't take the crew; the cutter can.</summary>
    private static void BuyTheCutter(Player player)
    {
        player.WalkTo(24, 13);
        OpenStand(player, KetchStand, "Ketch");
        player.WaitFor("Level 9");
        player.CloseScreen();

        player.WalkTo(22, 14);
        OpenStand(player, CutterStand, "Cutter");
        player.Expect(CounterUnderTheBoatsName(), null);
        var turned = BoatPurchaseScreen.Instance.ShownBoatYaw;
        player.Wait(1);
        player.Expect(MathF.Abs(Scalar.DeltaAngle(turned, BoatPurchaseScreen.Instance.ShownBoatYaw) - BoatPurchaseScreen.TurntableSpeed) < 3,
            "the boat turns 45 degrees a second");
        player.Expect(EnvironmentManager.Instance.LightingDisabled, "the boat on show stands in plain light, not the island's");
        var coins = GameStateManager.Instance.AmountCoins;
        player.Tap("Buy");
        player.WaitFor("Continue");
        player.Expect((Sailed.boat_id, Stored(StoredBoats, Skiff)), (Cutter, 1));
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 1200);
        player.Tap("Continue");
        player.WaitUntilFree();

        OpenStand(player, SkiffStand, "Skiff");
        player.Tap("Sail this one");
        player.WaitFor("won't all fit");
        player.Tap("OK");
        player.CloseScreen();
        player.Expect(Sailed.boat_id, Cutter);
        player.WaitUntilFree();
        player.Expect(!EnvironmentManager.Instance.LightingDisabled, "the island's light comes back once the boat shop closes");
    }

    /// <summary>The boatwright sells figureheads; a new one is fitted at once, and the one it replaces goes into storage.</summary>
    private static void FitADolphin(Player player)
    {
        var (fitted, hitpoints) = (Sailed.boat_accessories![Figureheads], Sailed.hitpoints);
        player.Tap<BoatAccessoriesSalesObject>();
        player.WaitFor("figurehead");
        player.TapScreen();
        player.TapScreen();
        player.WaitFor("Leaping Dolphin");
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        player.Expect(CounterUnderTheBoatsName(), null);
        player.Tap("Leaping Dolphin");
        player.WaitFor("Buy the Leaping Dolphin");
        player.Tap("Yes");
        player.WaitFor(() => Sailed.boat_accessories![Figureheads] == Dolphin);
        player.Expect(Stored(Figureheads, fitted), 1);
        player.Expect(Sailed.hitpoints, hitpoints);
        player.CloseScreen();
        player.WaitFor("Fair winds");
        player.TapScreen();
        player.TapScreen();
        player.WaitUntilFree();
    }

    /// <summary>A counter or button along the top that the ribbon with the boat's name lies over; null when it lies over none.</summary>
    private static string? CounterUnderTheBoatsName()
    {
        var ribbon = BoatPurchaseScreen.Instance.BoatTitleLabel.Transform.Parent!.RequireComponent<RectTransform>();
        var covers = CanvasGeometry.ScreenRect(ribbon, false);
        foreach (var rect in MainMenuController.Instance.TopInterfaceScreenRects())
        {
            if (rect.Width > 0 && rect.Overlaps(covers))
                return $"the boat's name at {covers} lies over the interface at {rect}";
        }

        return null;
    }

    private static void BuyTheBench(Player player)
    {
        player.GoAshore();
        var coins = GameStateManager.Instance.AmountCoins;
        player.Tap<ForSaleIslandDecoration>(stand => stand.mOriginalUID == BenchStand);
        player.WaitFor("Bench");
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        player.Expect(player.Sees("30"), "the bench's price of 40 shows a quarter off for the shop sale");
        player.Tap("Buy");
        player.WaitFor(() => BenchesCarried == 1);
        player.WaitFor(() => !PurchaseDecorationMenu.Instance.Exists);
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 30);
        player.Expect(!BenchOnItsStand.InStock, "the stand is sold out");
    }
}
