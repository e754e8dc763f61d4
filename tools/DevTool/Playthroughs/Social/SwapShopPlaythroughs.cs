/*
 * Plays trades at stands, both between captains on a game server and at an island's own item
 * stand. The server play is one chain of four launches: the seller puts out two pieces, the first
 * buyer takes the lamp, the second loses the bench to the first, and the seller comes back for the
 * coins. What one launch learns, such as the friend code, user ids and session, reaches the next
 * through Remember and Recall, so the launches depend on their order. The two item stand plays use
 * no server and start from a save placed on the quay.
 */
using System.Globalization;
using System.Net.Http;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking;
using Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;

/// <summary>
/// Friends trading at their swap stands, on one game server: a seller, a buyer who finds the seller by friend code, and a buyer who
/// comes second to a piece and has their money back.
/// </summary>
internal static class SwapShopPlaythroughs
{
    private const int FloorLamp = 3126, GardenBench = 3050;
    /// <summary>
    /// The stand numbers are matched against mOriginalUID by Stand, on whichever island the player
    /// is.
    /// </summary>
    private const int LampStand = 4200, BenchStand = 4201, SaffronQuay = 5;
    private const int FirstBuyersCoins = 600;
    private const string SoldNotice = "The lamp has found a good home. Thank you!";
    private const string BenchNotice = "A garden bench is still to be had at my swap stand.";

    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

    [Playthrough("two-friends-trade")]
    private static void TwoFriendsTrade(Story story)
    {
        story.OnServer = true;
        // Each piece takes the next free id, and the counter moves with it: from a MaxItemId of 10
        // they get 11 and 12, and the save is left at 12. A save without an item list is given one
        // first.
        story.StartFrom("CoralReachOpen", save => (save.InventoryData![0].items ??= []).AddRange(
        [
            new() { id = ++save.MaxItemId, item_type = InventoryManager.FurnitureType, item_data = [FloorLamp] },
            new() { id = ++save.MaxItemId, item_type = InventoryManager.OutdoorFurnitureType, item_data = [GardenBench] },
        ]));
        story.Launch(PutUpTheLampAndTheBench);

        // The first buyer can pay for both pieces: the lamp bought in play, and the bench bought from another device.
        story.ChangeDevice("CoralReachOpen", setAsideAs: "seller", change: save => save.Currencies = [FirstBuyersCoins, .. (save.Currencies ?? [0, 0])[1..]]);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("buyer", User.user_id);
            // The session is kept because the first buyer's game is no longer running when their
            // buy of the bench is sent.
            player.Remember("buyer session", User.session_id);
            VisitTheSeller(player);
            MeetTheSellersCaptain(player);
            // The purse is read before the buy, so that the check afterwards has something to take
            // the price from.
            var coins = GameStateManager.Instance.AmountCoins;
            var price = OpenStand(player, LampStand);
            player.Tap("Buy");
            // The lamp in the bag, the stand's new state and the end of the scene are awaited one
            // after another, and only then are the coins compared.
            player.WaitFor(() => Carried(InventoryManager.FurnitureType, FloorLamp) == 1, 20);
            player.WaitFor(() => Stand(LampStand).ActiveItemSaleMode == ForSaleObject.ItemSaleMode.SocialItemSold);
            player.WaitUntilFree();
            player.Expect(GameStateManager.Instance.AmountCoins, coins - price);
            player.Look("the lamp is bought, and the stand has nothing more to sell");
        });

        story.ChangeDevice("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            VisitTheSeller(player);
            var coins = GameStateManager.Instance.AmountCoins;
            // The price is not needed here, since the purse must come out unchanged; the call is
            // for the open purchase screen.
            OpenStand(player, BenchStand);
            // The first buyer, on another device, takes the bench while this one is still making up their mind.
            BuyAsTheFirstBuyer(player, Stand(BenchStand).ActiveTradeData!.id);
            // The screen still offers the bench as it was when opened, while the server has
            // already taken the other buy, so this one must be turned down.
            player.Tap("Buy");
            player.WaitFor("Somebody got there first!");
            player.Tap("OK");
            player.Expect(GameStateManager.Instance.AmountCoins, coins);
            player.Expect(Carried(InventoryManager.OutdoorFurnitureType, GardenBench), 0);
            player.Look("the money is back, and the bench is still on its stand");
        });

        // Takes up the device that was set aside under this name when the first buyer's began,
        // with the seller's own game on it.
        story.ReturnToDevice("seller");
        story.Launch(player =>
        {
            player.GoAshore();
            var coins = GameStateManager.Instance.AmountCoins;
            foreach (var uid in (int[])[LampStand, BenchStand])
            {
                player.WaitFor(() => Stand(uid).ActiveItemSaleMode == ForSaleObject.ItemSaleMode.HomeItemMoneyReady);
                // The cost is read before the tap, because collecting the coins empties the stand.
                var earned = Stand(uid).ActiveTradeData!.cost;
                player.Approach(Stand(uid));
                player.Tap(Stand(uid));
                player.WaitFor(() => Stand(uid).ActiveItemSaleMode == ForSaleObject.ItemSaleMode.HomeItemEmpty);
                player.WaitUntilFree();
                player.Expect(GameStateManager.Instance.AmountCoins, coins + earned);
                // The expected purse is carried along from stand to stand: starting at 500, with
                // pieces at 60 and 50, the checks are for 560 and then 610.
                coins += earned;
            }

            player.Look("both stands are empty again, and their coins are in the purse");

            player.OpenNoticeboard();
            player.PinUpBlankNotice();
            player.PinUpNotice(SoldNotice);
            player.WaitFor(() => NoticeSteps.TopNotice() == SoldNotice, words: "the notice is pinned up");
            player.PinUpNotice(BenchNotice);
            // A count of 2 after three pinnings shows that the blank notice left nothing on the
            // board.
            player.WaitFor(() => NoticeSteps.TopNotice() == BenchNotice && NoticeSteps.Board.ActiveNotices.Count == 2, words: "a new notice goes on top");
            player.CloseNoticeboard();
        });
    }

    /// <summary>
    /// Jory sends the player to the item stand on Saffron Quay, which sells honeycomb for the errand; the piece bought is the errand's,
    /// which Jory takes for the reward.
    /// </summary>
    /// <summary>A player who can't pay, and won't buy coins, is let go from the stand with nothing bought and nothing charged.</summary>
    [Playthrough("item-stand-short-of-coins")]
    private static void ItemStandShortOfCoins(Story story)
    {
        // Only the first currency, the coins, is set to 0; the slice keeps the rest as saved. A
        // save with no currencies counts as [0, 0], so the slice has something to cut.
        story.StartFrom("SaveDataProgress1", save => (save.IslandId, save.Currencies) = (SaffronQuay, [0, .. (save.Currencies ?? [0, 0])[1..]]));
        story.Launch(player =>
        {
            player.GoAshore();
            var stand = Player.Ground.SceneObject.GetComponentsInChildren<ForSaleObject>().Single();
            player.Approach(stand);
            player.Tap(stand);
            player.WaitFor(() => ConfirmationPopup.Instance.Exists && ConfirmationPopup.Instance.YesButton.ActiveInHierarchy, words: "the buy question");
            // Saying yes with an empty purse leads to the offer of coins instead of a sale, and No
            // turns that offer down.
            player.Tap(ConfirmationPopup.Instance.YesButton);
            player.WaitFor(() => ConfirmationPopup.Instance.NoButton.ActiveInHierarchy, words: "the offer of coins");
            player.Tap(ConfirmationPopup.Instance.NoButton);
            player.WaitUntilFree();
            // The stand must still be selling and the purse still be at 0, not below it.
            player.Expect(stand.ActiveItemSaleMode, ForSaleObject.ItemSaleMode.RegularItemForSale);
            player.Expect(GameStateManager.Instance.AmountCoins, 0);
            player.Look("The party walks on from the stand, the honeycomb still on it");
        });
    }

    [Playthrough("item-stand-errand")]
    private static void ItemStandErrand(Story story)
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = SaffronQuay);
        story.Launch(player =>
        {
            player.GoAshore();
            // Jory has to be called on before the stand is tapped, for the stand's question below
            // speaks of her errand.
            player.CallOn("jory");
            var stand = Player.Ground.SceneObject.GetComponentsInChildren<ForSaleObject>().Single();
            player.Expect(stand.ActiveSaleMode, ForSaleObject.SaleMode.RegularSale);
            player.Expect(stand.InventoryItemId, ErrandSteps.ItemId("honeycomb"));
            // Every later sum in this play is reckoned from this amount, so it is read before
            // anything is paid.
            var coins = GameStateManager.Instance.AmountCoins;
            player.Approach(stand);
            player.Tap(stand);
            player.WaitFor("This is the honeycomb you were sent for.");
            player.Tap(ConfirmationPopup.Instance.YesButton);
            player.WaitFor(() => stand.ActiveItemSaleMode == ForSaleObject.ItemSaleMode.RegularItemSold && ErrandSteps.Carried("honeycomb") == 1);
            player.WaitUntilFree();
            player.Expect(GameStateManager.Instance.AmountCoins, coins - stand.SaleCost);
            // Single asks for exactly one honeycomb in the inventory, and the comparison for
            // OwnedItem as its only flag.
            player.Expect(InventoryManager.Instance.FindAllInventoryItemsOfType(stand.InventoryItemId).Single().flags, (int)InventoryItemFlag.OwnedItem);

            player.Greet("jory");
            player.Tap("Of course!");
            player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
            var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(found => found.Item?.item_type == stand.InventoryItemId);
            player.Drag(player.Where(cell), player.Where("Hand"));
            // The purse is now down by the price, so any rise above that amount means that the
            // reward has come.
            player.ListenUntil(() => GameStateManager.Instance.AmountCoins > coins - stand.SaleCost);
            player.HearOut();
            // With 200 coins at first and a price of 30, the purse stands at 170 after the buy and
            // must be at 195 after the reward of 25.
            player.Expect((ErrandSteps.Carried("honeycomb"), GameStateManager.Instance.AmountCoins), (0, coins - stand.SaleCost + 25));
            player.Look("Jory has her honeycomb, and the stand is sold out");
        });
    }

    /// <summary>
    /// Leaves the code and user id that the buyers' launches recall. The lamp goes out one step
    /// above the lowest price and the bench at the lowest.
    /// </summary>
    private static void PutUpTheLampAndTheBench(Player player)
    {
        player.GoAshore();
        player.Remember("code", FriendCodeSystem.GetFriendCodeForUser(User.user_id));
        player.Remember("seller", User.user_id);
        PutUp(player, LampStand, InventoryManager.FurnitureType, times: 1);
        PutUp(player, BenchStand, InventoryManager.OutdoorFurnitureType, times: 0);
    }

    /// <summary>Drags the piece from the bag onto the empty stand, raises the price that many steps past the lowest, and puts it out.</summary>
    private static void PutUp(Player player, int uid, int itemType, int times)
    {
        var stand = Stand(uid);
        // The stand must be empty to begin with, or this wait is never met.
        player.WaitFor(() => stand.ActiveItemSaleMode == ForSaleObject.ItemSaleMode.HomeItemEmpty);
        player.Approach(stand);
        player.Tap(stand);
        player.WaitForScreen(ScreensController.ScreenType.InventoryScreen);
        player.Wait(1);
        // The piece is picked by its type alone, which is enough because the bag holds a single
        // piece of each of the two types.
        var cell = InventoryMultiScreen.Instance.InventoryPanel.Cells.First(found => found.Item?.item_type == itemType);
        // The drop point lies 0.8 above the stand's own position, turned by AimAt into a point to
        // drag to.
        player.Drag(player.Where(cell), Player.AimAt(stand.Transform.Position + Vector3.Up * 0.8f).Point);
        player.WaitFor("What should friends pay for it?");
        for (var step = 0; step < times; step++)
            player.Tap("More");
        player.Tap("Put it out");
        player.WaitFor(() => stand.ActiveItemSaleMode == ForSaleObject.ItemSaleMode.HomeItemForSale, 20);
        player.WaitUntilFree();
        // With -1 every piece of the type is counted, so none may be left in the bag, of this
        // model or another.
        player.Expect(Carried(itemType, -1), 0);
        player.Look("the piece stands on the swap stand with its price");
    }

    /// <summary>
    /// Goes from the player's own island to the seller's by way of the friends screen. It needs the
    /// code from the seller's launch, and a save without friends, since it waits for exactly one
    /// row in the list.
    /// </summary>
    private static void VisitTheSeller(Player player)
    {
        player.Tap("MenuButton");
        player.WaitFor("Friends");
        player.Tap("Friends");
        player.WaitForScreen(ScreensController.ScreenType.SocialScreen);
        player.Tap(SocialScreen.Instance.m_FriendCodeInput);
        player.Type(player.Recall<string>("code")!);
        player.Tap("Add friend");
        player.WaitFor("is now your friend.");
        player.Tap("OK");
        player.WaitFor(() => SocialScreen.Instance.ActiveListItems.Count == 1);
        player.Tap("Airship");
        player.WaitFor("Visit");
        player.Tap("Visit");
        player.WaitFor(() => GameStateManager.Instance.IsSocialIsland && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState, 90);
        player.GoAshore();
    }

    /// <summary>The seller's captain strolls about their island, and has nothing to say to a visitor.</summary>
    private static void MeetTheSellersCaptain(Player player)
    {
        // Single also makes sure that just one such character is on the island.
        var captain = SceneManager.FindComponents<SocialCrewCharacter>().Single();
        player.Expect(captain.Member is { captain: true }, "the seller's captain is on their island");
        player.Approach(captain);
        player.Tap(captain);
        // Nothing is tapped away here, so a talk that waited for an answer would hold the play up
        // at this point.
        player.WaitUntilFree();
        player.Look("the seller's captain, at home on their island");
    }

    /// <summary>Walks to the friend's stand and opens its piece, which is for sale; returns its price.</summary>
    private static int OpenStand(Player player, int uid)
    {
        // The stand is looked up anew at each step, and must be offering its piece before the
        // player walks over.
        player.WaitFor(() => Stand(uid).ActiveItemSaleMode == ForSaleObject.ItemSaleMode.SocialItemForSale);
        player.Approach(Stand(uid));
        player.Tap(Stand(uid));
        player.WaitForScreen(ScreensController.ScreenType.PurchaseDecorationScreen);
        player.WaitFor("Buy");
        // The word can be seen while the screen is still coming in, so the transition has to end
        // before a caller taps it.
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        return Stand(uid).SaleCost;
    }

    /// <summary>The buy that the first buyer's game makes, sent with their session.</summary>
    private static void BuyAsTheFirstBuyer(Player player, int tradeId)
    {
        // The invariant culture keeps the number's form the same on every machine.
        var buyer = player.Recall<long>("buyer").ToString(CultureInfo.InvariantCulture);
        // GameServer is joined straight to the path, so it has to end in a slash. The session is
        // escaped, as it may hold characters that mean something in a query.
        var address = $"{LaunchSettings.Current.GameServer}user/{player.Recall<long>("seller")}/trades/{tradeId}/"
            + $"?session_id={Uri.EscapeDataString(player.Recall<string>("buyer session")!)}";
        using var client = new HttpClient();
        using var form = new FormUrlEncodedContent([new("state", "1"), new("to_user_id", buyer)]);
        // Blocks until the server has answered, so the bench is taken before the second buyer taps
        // Buy.
        var reply = client.PostAsync(address, form).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        player.Expect(reply.Contains("\"Success\"", StringComparison.Ordinal), "the first buyer's buy is taken");
    }

    /// <summary>
    /// Searches the ground the player stands on, and so serves the seller's own visit and the
    /// buyers' alike. Single throws if no stand, or more than one, has the number.
    /// </summary>
    private static ForSaleObject Stand(int uid) =>
        Player.Ground.SceneObject.GetComponentsInChildren<ForSaleObject>().Single(stand => stand.mOriginalUID == uid);

    /// <summary>How many of the piece the bag holds; -1 counts every piece of the type.</summary>
    private static int Carried(int itemType, int asset) =>
        (asset < 0 ? InventoryManager.Instance.FindAllInventoryItemsOfType(itemType) : InventoryManager.Instance.FindAllInventoryItemsOfType(itemType, [asset])).Count;
}
