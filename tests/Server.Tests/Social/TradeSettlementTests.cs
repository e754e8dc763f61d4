/*
 * Drives trade stands against a started server: a seller takes a piece out of the bag and lists
 * it, a buyer pays, and the seller takes the stand down to collect the price or get the piece
 * back. OpenStand does the first steps and returns a Stand, whose methods do the rest. Because the
 * server moves money and pieces itself and the game may report the same moves later, the tests
 * send such reports and check that they count once. The others cover refused buys, pieces that may
 * not be listed, and a database that lacks the settlements table.
 */
using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Server.Content;
using Quillhaven.Kelpmoor.Server.Social;

namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class TradeSettlementTests
{
    /// <summary>What the floor lamp costs in the shops: the least that a stand asks for it.</summary>
    private const int Price = 120;
    /// <summary>
    /// The item type comes first and the asset id second: Lamps compares 56 with item_type and 3126
    /// with item_data[0], and the grid transactions carry 3126 alone.
    /// </summary>
    private static readonly int[] FloorLamp = [56, 3126];

    /// <summary>
    /// One open trade with its two players. Path is worked out from Seller and TradeId at each
    /// read, so a copy made by "with" and another Seller addresses the same trade under the wrong
    /// owner.
    /// </summary>
    private sealed record Stand(ServerHost Server, Player Seller, Player Buyer, int TradeId)
    {
        public string Path => $"user/{Seller.UserId}/trades/{TradeId}/";

        /// <summary>
        /// Returns the reply's message without asserting, so a caller can compare it with "Success"
        /// or with a refusal. The buyer is a parameter because players other than Buyer try too.
        /// </summary>
        public async Task<string> Buy(Player buyer) =>
            (await buyer.PostJson(Path, new() { ["state"] = "1", ["to_user_id"] = $"{buyer.UserId}" })).GetProperty("message").GetString()!;

        public async Task<string> TakeDown() => await Seller.Post($"{Path}delete/", new() { ["id"] = $"{TradeId}" });

        /// <summary>
        /// Reads the save the server holds and does not load it as the player. A load by the
        /// player's own game hands over what it is owed and ends the wait for its report, which
        /// would upset a test that sends the report afterwards.
        /// </summary>
        public async Task<int> Balance(Player player, eCurrencyType currency = eCurrencyType.Coins) =>
            (await Server.HeldSave(player.UserId)).Currencies![(int)currency];
    }

    /// <summary>
    /// The piece has to leave the bag before PutUp, since a trade is taken only for a piece its
    /// seller took out. Reading trade_id throws if the reply has none, so a failed listing stops
    /// the test here.
    /// </summary>
    private static async Task<Stand> OpenStand(ServerHost server, int[]? piece = null, int price = Price)
    {
        var (seller, buyer) = (await server.NewPlayer(), await server.NewPlayer());
        await seller.TakeOutOfTheBag(server, piece ?? FloorLamp);
        var created = await PutUp(seller, piece ?? FloorLamp, price);
        return new Stand(server, seller, buyer, created.GetProperty("trade_id").GetInt32());
    }

    /// <summary>
    /// Hands back the whole reply, because OpenStand needs its trade_id and the refusal tests its
    /// message. The piece is sent as one comma-joined text, "56,3126" for the lamp.
    /// </summary>
    private static Task<JsonElement> PutUp(Player seller, int[] piece, int price = Price) =>
        seller.PostJson($"user/{seller.UserId}/trades/", new()
        {
            ["location"] = "0",
            ["slot"] = "1",
            ["item_data"] = string.Join(',', piece),
            ["cost"] = $"{price}",
            ["state"] = "0",
        });

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task TheServerMovesThePriceOnceAndTakesTheGamesOwnReportOfItAsRead(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var stand = await OpenStand(server);
        var (buyerCoins, sellerCoins) = (await stand.Balance(stand.Buyer), await stand.Balance(stand.Seller));

        Assert.Equal("Success", await stand.Buy(stand.Buyer));
        Assert.Equal(buyerCoins - Price, await stand.Balance(stand.Buyer));
        // The buy has already taken 120, so this report is matched to it and the balance stays
        // put. Starting from 1,000 coins, it would read 880 after the buy, 880 after this report
        // and 760 after the next one.
        Assert.Contains("Success", await stand.Buyer.Send(Player.Coins(-Price)));
        Assert.Equal(buyerCoins - Price, await stand.Balance(stand.Buyer));

        // Only the one report is the buy's: the same spend again is a spend of its own.
        Assert.Contains("Success", await stand.Buyer.Send(Player.Coins(-Price)));
        Assert.Equal(buyerCoins - (2 * Price), await stand.Balance(stand.Buyer));

        // Taking down a sold stand is what pays the seller, and the seller's game then reports the
        // gain in its turn, which must not add a second 120.
        Assert.Contains("Success", await stand.TakeDown());
        Assert.Equal(sellerCoins + Price, await stand.Balance(stand.Seller));
        Assert.Contains("Success", await stand.Seller.Send(Player.Coins(Price)));
        Assert.Equal(sellerCoins + Price, await stand.Balance(stand.Seller));
        Assert.Empty(await server.Query(data => data.Trades.ToListAsync()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheBoughtPieceReachesTheBagOnceWhetherTheGameReportsItOrLoadsItsSaveAgain(bool reported)
    {
        await using var server = ServerHost.Start();
        var stand = await OpenStand(server);
        Assert.Equal("Success", await stand.Buy(stand.Buyer));
        const int ReportedId = 5_000;
        if (reported)
            await stand.Buyer.Send(Player.Coins(-Price), AddToBag(ReportedId, FloorLamp));

        var loaded = await stand.Buyer.Save();
        var lamp = Assert.Single(Lamps(loaded));
        // A reported piece keeps the id the game gave it, here 5,000. Without a report the load
        // itself adds the piece under a new id, which is then the highest in the save.
        Assert.Equal(reported ? ReportedId : loaded.MaxItemId, lamp.id);

        // Once loaded, the game sends only what it does from then on: a spend of the same amount is a spend of its own.
        Assert.Contains("Success", await stand.Buyer.Send(Player.Coins(-Price)));
        // The loaded save is the baseline, as the price is already out of it in both cases. Were
        // the unreported buy still waiting for its report after the load, this spend would be
        // taken for it and the balance would not move.
        Assert.Equal(loaded.Currencies![0] - Price, await stand.Balance(stand.Buyer));
    }

    [Fact]
    public async Task AnUnsoldPieceTakenDownGoesBackToItsSellersBag()
    {
        await using var server = ServerHost.Start();
        var stand = await OpenStand(server);
        // No lamp is in the bag while the stand is open, so the single one found at the end must
        // be the piece that came back.
        Assert.Empty(Lamps(await server.HeldSave(stand.Seller.UserId)));

        Assert.Contains("Success", await stand.TakeDown());
        // A friend who visits reads the island as it stands; only the seller's own game, loading again, is owed the piece.
        Assert.Empty(Lamps(await stand.Buyer.Save(stand.Seller.UserId)));
        Assert.Single(Lamps(await stand.Seller.Save()));
    }

    /// <summary>The game's report of a bought piece reaching the bag, which names the trade as where it came from.</summary>
    private static SaveTransaction AddToBag(int id, int[] piece) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, id, piece[0], 0, .. piece[1..]],
        StringArgs = PieceSource.ForTrade().ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>
    /// Looks through all bags, counting a bag without items or an item without data as no match.
    /// The type alone won't do, since other pieces share type 56, as the pearl piece does.
    /// </summary>
    private static IEnumerable<Game.Records.Save.Progress.InventoryItem> Lamps(GameSaveData save) =>
        save.InventoryData!.SelectMany(bag => bag.items ?? []).Where(item => item.item_type == FloorLamp[0] && item.item_data?[0] == FloorLamp[1]);

    /// <summary>
    /// These texts double as the case labels of the test's switch. The last has no label and runs
    /// the default branch, as would a new text added without a case of its own.
    /// </summary>
    public static TheoryData<string> Refusals => ["a buyer who can't pay", "a second buyer", "a seller named falsely", "an unsold trade taken down"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ABuyTheServerCannotTakeMovesNoMoney(string refusal)
    {
        await using var server = ServerHost.Start();
        var stand = await OpenStand(server);
        var other = await server.NewPlayer();
        var (buyerCoins, sellerCoins) = (await stand.Balance(stand.Buyer), await stand.Balance(stand.Seller));

        switch (refusal)
        {
            case "a buyer who can't pay":
                // Fund adds an amount to the balance, so adding 119 less the present coins leaves
                // exactly 119, one short of the price.
                await server.Fund(stand.Buyer.UserId, Price - 1 - buyerCoins);
                buyerCoins = Price - 1;
                Assert.Equal(TradeSettlement.CannotPay, await stand.Buy(stand.Buyer));
                break;
            case "a second buyer":
                Assert.Equal("Success", await stand.Buy(other));
                buyerCoins = await stand.Balance(stand.Buyer);
                Assert.Equal(TradeEndpoints.AlreadySold, await stand.Buy(stand.Buyer));
                break;
            case "a seller named falsely":
                // The copy keeps the trade's id but puts the other player's id in the path. The
                // answer is the same as for a trade that is sold or gone.
                var forged = stand with { Seller = other };
                Assert.Equal(TradeEndpoints.AlreadySold, await forged.Buy(stand.Buyer));
                break;
            default:
                Assert.Contains("Success", await stand.TakeDown());
                Assert.Equal(TradeEndpoints.AlreadySold, await stand.Buy(stand.Buyer));
                break;
        }

        Assert.Equal(buyerCoins, await stand.Balance(stand.Buyer));
        // This holds even when the second player's buy went through, because the price reaches the
        // seller only when the stand is taken down.
        Assert.Equal(sellerCoins, await stand.Balance(stand.Seller));
        // Unchanged balances would not show a settlement recorded for a buy that failed, so the
        // buyer's rows are checked as well.
        Assert.Empty(await server.Query(data => data.Settlements.Where(settlement => settlement.AccountId == stand.Buyer.UserId).ToListAsync()));
    }

    [Fact]
    public async Task APieceTheShopsSellForPearlsCostsItsBuyerPearls()
    {
        await using var server = ServerHost.Start();
        // Picks the first pearl-priced asset from the shipped content, so its price and the rate
        // come from the same data the server uses. First throws if there is none.
        var pearlPiece = ShippedAssets().First(asset => asset.currency == (int)eCurrencyType.Pearls);
        var prices = server.Services.GetRequiredService<PriceBook>();
        // Asked for in coins at the piece's price in pearls converted, and paid in pearls at the rate back.
        var price = prices.TradeValue([56, pearlPiece.id])!.Value;
        var paid = ShopPrices.Converted(price, prices.PearlsForACoin);
        var stand = await OpenStand(server, piece: [56, pearlPiece.id], price: price);
        var (coins, pearls) = (await stand.Balance(stand.Buyer), await stand.Balance(stand.Buyer, eCurrencyType.Pearls));

        Assert.Equal("Success", await stand.Buy(stand.Buyer));
        // The report must name pearls and the converted amount to be matched to the buy; otherwise
        // the pearls would go down twice.
        Assert.Contains("Success", await stand.Buyer.Send(Player.Currency(eCurrencyType.Pearls, -paid)));

        Assert.Equal(coins, await stand.Balance(stand.Buyer));
        Assert.Equal(pearls - paid, await stand.Balance(stand.Buyer, eCurrencyType.Pearls));
    }

    public static TheoryData<string> Forgeries =>
        ["a piece never taken out", "a piece that stays in the bag", "a mission's piece", "one piece on two stands", "a piece placed on the island", "a piece moved to another bag",
            "a piece placed where another was taken up", "a building's piece", "a piece put in the Remaker for its prize"];

    /// <summary>The blue cottage as a piece: a building, which the game never puts on a stand.</summary>
    private static readonly int[] CottagePiece = [281, 2203];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task ATradeIsTakenOnlyForAPieceItsSellerTookOutOfTheirBag(string forgery)
    {
        await using var server = ServerHost.Start();
        var seller = await server.NewPlayer();

        // Each case only sets up what happened to the piece. The lines after the switch then make
        // the listing that has to be refused.
        switch (forgery)
        {
            case "a piece never taken out":
                break;
            case "a piece that stays in the bag":
                await server.Give(seller.UserId, 77, FloorLamp);
                break;
            case "a piece placed on the island":
                await server.Give(seller.UserId, 78, FloorLamp);
                // The lamp leaves the bag in the same packet that places it on the island, so its
                // removal is accounted for and no stand can claim it.
                await seller.Send(
                    new SaveTransaction { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 4, 4, FloorLamp[1], 0, 1_000_200, 0], timestamp = Player.Now() },
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, 78], timestamp = Player.Now() });
                break;
            case "a piece placed where another was taken up":
                // The lamp taken up into the bag is not one moved to another cell, so the one placed comes out of the bag.
                await server.Give(seller.UserId, 80, FloorLamp);
                Assert.Contains("Success", await seller.Send(
                    new SaveTransaction { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 4, 4, FloorLamp[1], 0, 1_000_200, 0], timestamp = Player.Now() },
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, 80], timestamp = Player.Now() }));
                await server.Give(seller.UserId, 81, FloorLamp);
                // Item 82 is the lamp picked up from cell 4,4, as its source says, so the lamp
                // placed at 5,5 can only be item 81. That uses up the removal of 81 and leaves
                // nothing out of the bag for a stand.
                Assert.Contains("Success", await seller.Send(
                    new SaveTransaction
                    {
                        TransactionType = SaveTransactionType.AddInventoryItem,
                        IntArgs = [0, 82, FloorLamp[0], 0, FloorLamp[1]],
                        StringArgs = PieceSource.ForStored(0, 4, 4).ToArguments(),
                        timestamp = Player.Now(),
                    },
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveGridItemDiff, IntArgs = [0, 4, 4], timestamp = Player.Now() },
                    new SaveTransaction { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 5, 5, FloorLamp[1], 0, 1_000_200, 0], timestamp = Player.Now() },
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, 81], timestamp = Player.Now() }));
                break;
            case "a piece moved to another bag":
                await server.Give(seller.UserId, 79, FloorLamp);
                // The piece leaves and returns within one packet, its source naming the same id
                // 79, so in the end it never left.
                await seller.Send(
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, 79], timestamp = Player.Now() },
                    new SaveTransaction
                    {
                        TransactionType = SaveTransactionType.AddInventoryItem,
                        IntArgs = [0, 79, FloorLamp[0], 0, FloorLamp[1]],
                        StringArgs = PieceSource.ForReturned(79).ToArguments(),
                        timestamp = Player.Now(),
                    });
                break;
            case "a mission's piece":
                // The piece does leave the bag here, so the flag is what makes the listing fail.
                await seller.TakeOutOfTheBag(server, FloorLamp, flags: (int)Game.Records.Save.Progress.InventoryItemFlag.OwnedItem);
                break;
            case "a piece put in the Remaker for its prize":
                await server.Give(seller.UserId, 83, FloorLamp);
                var prize = server.Services.GetRequiredService<PriceBook>().RemakerPrizes(Price).First(prize => prize.Currency == (int)eCurrencyType.Coins);
                // The prize is claimed in the packet that removes the lamp, so the piece has been
                // paid for already and can't be sold as well.
                Assert.Contains("Success", await seller.Send(
                    new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, 83], timestamp = Player.Now() },
                    Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForRemakerPrize())));
                break;
            case "a building's piece":
                Assert.Contains("Success", await seller.TakeOutOfTheBag(server, CottagePiece));
                break;
            default:
                await seller.TakeOutOfTheBag(server, FloorLamp);
                // The first listing succeeds and uses up the one removal, so the second, after the
                // switch, has no piece behind it.
                Assert.Equal("Success", (await PutUp(seller, FloorLamp)).GetProperty("message").GetString());
                break;
        }

        var piece = Piece(forgery);
        // Asks the price book's own value for the piece, so that the price can't be the reason for
        // the refusal.
        var price = server.Services.GetRequiredService<PriceBook>().TradeValue(piece)!.Value;
        Assert.Equal(TradeEndpoints.NotTheSellers, (await PutUp(seller, piece, price)).GetProperty("message").GetString());
        // One trade remains in the case of two stands, from its first listing; the other cases
        // should leave none.
        Assert.True(await server.Query(data => data.Trades.CountAsync()) <= 1);
    }

    private static int[] Piece(string forgery) => forgery == "a building's piece" ? CottagePiece : FloorLamp;

    /// <summary>
    /// A stand that made no trade of a piece, as when the game lost its connection on the way, sends the piece back to the bag in a
    /// later packet: it comes back once, as a piece that left the bag lately, which no stand may then take.
    /// </summary>
    [Fact]
    public async Task APieceThatAStandMadeNoTradeOfGoesBackToTheBagOnce()
    {
        await using var server = ServerHost.Start();
        var seller = await server.NewPlayer();
        SaveTransaction Out(int id) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() };
        // The id is the one the piece gets on its return, and "from" the one it left under. The
        // two may differ, but "from" must match a removal that has not been used yet.
        SaveTransaction Back(int id, int from) => new()
        {
            TransactionType = SaveTransactionType.AddInventoryItem,
            IntArgs = [0, id, FloorLamp[0], 0, FloorLamp[1]],
            StringArgs = PieceSource.ForReturned(from).ToArguments(),
            timestamp = Player.Now(),
        };

        await server.Give(seller.UserId, 90, FloorLamp);
        Assert.Contains("Success", await seller.Send(Out(90)));
        // Item 90 comes back as 91 in a later packet, which uses up its removal: the next return
        // from 90 is refused, and so is a stand for the lamp.
        Assert.Contains("Success", await seller.Send(Back(91, from: 90)));
        await Refusal.RefusesWhole(server, seller, [Back(92, from: 90)], "put back as item 90, which neither the packet took out nor a stand lately");
        Assert.Equal(TradeEndpoints.NotTheSellers, (await PutUp(seller, FloorLamp)).GetProperty("message").GetString());
        // What the same packet takes out goes back only as itself.
        await server.Give(seller.UserId, 95, FloorLamp);
        // The packet is refused as a whole, so the removal of 95 is undone with it and the lamp
        // stays in the bag under its old id.
        await Refusal.RefusesWhole(server, seller, [Out(95), Back(96, from: 97)], "put back as item 97");

        // A piece placed on the island comes out of the bag in the same packet, so one out for a stand is not placed later.
        await server.Give(seller.UserId, 93, FloorLamp);
        Assert.Contains("Success", await seller.Send(Out(93)));
        // Item 93 left in an earlier packet, which doesn't cover a placement in this one. The
        // refusal leaves that removal unused, so the return from 93 below still works.
        await Refusal.RefusesWhole(server, seller,
            [new SaveTransaction { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 6, 6, FloorLamp[1], 0, 1_000_200, 0], timestamp = Player.Now() }],
            $"asset {FloorLamp[1]} placed on the island with no piece of it taken out of the bag");
        Assert.Contains("Success", await seller.Send(Back(94, from: 93)));
        var lamps = (await server.HeldSave(seller.UserId)).InventoryData!.Single(bag => bag.id == 0).items!.Where(item => item.item_type == FloorLamp[0]);
        // Item 91 came back from 90 and 94 from 93, while 95 never left; 92 and 96 were only in
        // refused packets. The ids are sorted because their order in the bag doesn't matter here.
        Assert.Equal([91, 94, 95], lamps.Select(item => item.id).Order());
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task ADatabaseFromBeforeSettlementsGainsTheirTableAndKeepsItsAccounts(string backend)
    {
        var database = TestDatabase.For(backend);
        long sellerId;
        // The first host doesn't own the database, so disposing of it at the end of this block
        // leaves the data for the second host to open.
        await using (var earlier = new ServerHost(database, ownsDatabase: false))
        {
            sellerId = (await OpenStand(earlier)).Seller.UserId;
            await earlier.Query(data => data.Database.ExecuteSqlRawAsync("DROP TABLE \"Settlements\""));
        }

        await using var later = new ServerHost(database);
        Assert.Equal(sellerId, (await later.Account(sellerId)).Id);
        // A whole sale on the reopened database shows that trading works again after the table was
        // dropped, beyond the account having survived.
        var stand = await OpenStand(later);
        Assert.Equal("Success", await stand.Buy(stand.Buyer));
    }

    /// <summary>
    /// Reads the asset list from the content folder beside the test binaries, so that folder has to
    /// be in the build output; a missing file throws.
    /// </summary>
    private static List<IslandAssetData> ShippedAssets() =>
        new ProtoSerializer().Deserialize<IslandAssetList>(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Data", "IslandAssets.bytes"))).island_asset_list!;
}
