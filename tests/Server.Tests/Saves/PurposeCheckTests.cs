using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Prizes;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>Prices and rewards that the game names the purpose of are worked out again by the server, and a packet with another figure is refused whole.</summary>
public class PurposeCheckTests
{
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls;
    private const int Written = 41, Drawn = 42, Invented = 43, BagPiece = 900_001;

    /// <summary>The item type of a piece of furniture, whose data is its island asset.</summary>
    private const int Furniture = 56;

    /// <summary>Salt on Tansy Bar, whose welcome's second step gives 80 coins: the island, his uid, the set and the step.</summary>
    private const int TansyBar = 20, Salt = 20, Welcome = 0, WelcomeGift = 1;

    /// <summary>An errand to buy a piece the player has, which the game prices at a share of its worth, up to the settings' most.</summary>
    private static readonly List<string> Spotted = ["errand/spotted"];

    /// <summary>Maren's nets on Brinewick, as the islands' content writes them: 45 coins.</summary>
    private static readonly List<string> MarensNets = ["brinewick/maren_nets_1", "brinewick/maren_nets_2"];

    /// <summary>Rope, which Maren asks to be brought, and the ropes in the bag to hand over: the one that the errand drawn as "spotted" asks for too.</summary>
    private const int Rope = 510, FirstRope = 4_600;

    /// <summary>A dialogue taken on, asking what the content's that opens so asks: rope for Maren, and a rope drawn for the errand that spotted one.</summary>
    private static SaveTransaction Journal(int id, List<string> opening, MissionClassType kind, int coins) => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new()
        {
            id = id,
            IntroText = opening,
            MissionClass = (int)kind,
            Accepted = true,
            DialogueRequirement = (int)(opening == MarensNets ? DialogueRequirementType.ReqFindItem : opening == Spotted ? DialogueRequirementType.ReqGiveItem : DialogueRequirementType.ReqNone),
            DialogueRequirementData = opening == MarensNets || opening == Spotted ? [Rope] : null,
            DialogueResult = (int)DialogueResultType.ResSoftCurrency,
            DialogueResultData = [coins],
        },
    };

    /// <summary>The Remaker's first prize in coins for the piece.</summary>
    private static SaveTransaction RemakerPrize(ServerHost server, int[] piece)
    {
        var prices = server.Services.GetRequiredService<PriceBook>();
        var prize = prices.RemakerPrizes(prices.TradeValue(piece) ?? 0).First(prize => prize.Currency == Coins);
        return Player.Paid(Coins, prize.Amount, CurrencyPurpose.ForRemakerPrize());
    }

    private static SaveTransaction Removed(int id) => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() };

    /// <summary>The save's record of how far Salt's welcome has gone.</summary>
    private static SaveTransaction WelcomeAt(int step, SaveTransactionType change = SaveTransactionType.AddModification) => new()
    {
        TransactionType = change,
        IntArgs = [7, TansyBar, Salt, (int)ModificationType.DialogueProgress, Player.Now(), int.MaxValue, step],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Withdrawn(int id) => new() { TransactionType = SaveTransactionType.RemoveDialogue, IntArgs = [id], timestamp = Player.Now() };

    /// <summary>A copy of the building placed outdoors on the home island, and how far its building has come: 0 is finished.</summary>
    private static SaveTransaction Placed(int asset, int uid) =>
        new() { TransactionType = SaveTransactionType.SetGridItemDiff, IntArgs = [0, 1, 1, asset, 0, uid, 0], timestamp = Player.Now() };

    /// <summary>The blueprint of a building bought at the shop, into the bag, from which the building is placed.</summary>
    private static SaveTransaction BlueprintBought(int asset) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, BagBlueprint, 279, 0, asset],
        StringArgs = PieceSource.ForShop(asset).ToArguments(),
        timestamp = Player.Now(),
    };

    private const int BagBlueprint = 4_690;

    private static SaveTransaction Building(int uid, int status) =>
        new() { TransactionType = SaveTransactionType.SetPropertyDiff, IntArgs = [uid, 0, status], StringArgs = ["construction_status"], timestamp = Player.Now() };

    private static SaveTransaction Rewarded(int id) => new() { TransactionType = SaveTransactionType.SetRewardGiven, IntArgs = [id], timestamp = Player.Now() };

    public static TheoryData<string, string> Refusals => new()
    {
        { "more than a written dialogue pays", "a reward of 450 in currency 0 for dialogue 41, which pays 45 in currency 0" },
        { "a written dialogue's reward in pearls", "a reward of 45 in currency 1 for dialogue 41, which pays 45 in currency 0" },
        { "a reward taken twice in one packet", "for dialogue 41, which has been rewarded already" },
        { "a reward for a dialogue rewarded before", "for dialogue 41, which has been rewarded already" },
        { "a reward for a dialogue the journal lacks", "a reward of 45 in currency 0 for dialogue 77, which the journal does not hold" },
        { "a written-looking dialogue no island has", "for dialogue 43, which no island's dialogue opens with" },
        { "more than a drawn errand promised", "a reward of 31 in currency 0 for dialogue 42, which pays 30 in currency 0" },
        { "a drawn errand above what its kind pays", "for dialogue 44, where an errand that opens so pays 1 to" },
        { "a drawn errand that no dialogue opens so", "a reward of 5 in currency 0 for dialogue 44, which no dialogue of the content opens with" },
        { "more than a written gift", "a gift of 800 in currency 0 from step 1 of set 0 of object 20 on island 20, which pays 80 in currency 0" },
        { "a written gift before its step", "from step 2 of set 0 of object 20 on island 20, where the sequence stands at step 1" },
        { "a written gift left at its step", "a gift of 80 in currency 0 from step 1 of set 0 of object 20 on island 20, whose step the packet does not record passed" },
        { "a gift from an object with no lines", "a gift of 80 in currency 0 from step 1 of set 0 of object 999 on island 20, which no island's level writes" },
        { "a piece for less than its price", "for decoration" },
        { "a piece the shops don't sell", "for decoration 987654, which no shop offers" },
        { "a building that no shop sells, taken for nothing", "279,2192 from the shop, whose price the packet did not pay" },
        { "a piece that no shop offers, taken for nothing", "from the shop, whose price the packet did not pay" },
        { "clothing for less than its price", "for clothing" },
        { "a Remaker's prize beyond its prizes", "a Remaker's prize of 10000 in currency 0 for 1 pieces worth" },
        { "a piece put back into the bag out of the Remaker that paid for it", $"put back as item {BagPiece}, which neither the packet took out nor a stand lately" },
        { "a purpose the server doesn't know", "for lottery 7, which the server does not know" },
        { "an accepted errand's copy promising more", "a copy of dialogue 42 that changes the reward it was accepted for" },
        { "an accepted errand put back promising more", "a copy of dialogue 42 that changes the reward it was accepted for" },
        { "a new dialogue under an id used before", "whose id the journal has used" },
        { "a building of which every copy is built", "a building of which the player has 1, every copy that the shops offer" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AFigureThatDiffersFromTheContentsRefusesThePacketWholeAndSaysWhy(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(1000, 100);
        var (piece, clothing) = Priced(server);
        await server.Give(player.UserId, BagPiece, [Furniture, piece.Id]);
        await server.Give(player.UserId, FirstRope, [Rope]);
        await player.Send(Journal(Written, MarensNets, MissionClassType.MissionSideQuest, 45), Journal(Drawn, Spotted, MissionClassType.MissionProcedural, 30),
            Journal(Invented, ["brinewick/a_fortune"], MissionClassType.MissionSideQuest, 5000), WelcomeAt(WelcomeGift));
        if (wrong == "a reward for a dialogue rewarded before")
            Assert.Contains("Success", await player.Send(Removed(FirstRope), Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Written)), Rewarded(Written)));
        var building = Unbuilt(server, await server.HeldSave(player.UserId));
        await server.Made(player.UserId, Placed(building.Id, 1_000_001));
        var before = await server.HeldSave(player.UserId);
        var unused = Enumerable.Range(1, before.MaxDialogueId).First(id => !before.ActiveDialogueData!.ActiveDialogue.Exists(held => held.id == id));

        SaveTransaction[] packet = wrong switch
        {
            "more than a written dialogue pays" => [Player.Paid(Coins, 450, CurrencyPurpose.ForReward(Written))],
            "a written dialogue's reward in pearls" => [Player.Paid(Pearls, 45, CurrencyPurpose.ForReward(Written))],
            "a reward taken twice in one packet" => [Removed(FirstRope), Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Written)), Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Written))],
            "a reward for a dialogue rewarded before" => [Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Written))],
            "a reward for a dialogue the journal lacks" => [Player.Paid(Coins, 45, CurrencyPurpose.ForReward(77))],
            "a written-looking dialogue no island has" => [Player.Paid(Coins, 5000, CurrencyPurpose.ForReward(Invented))],
            "more than a drawn errand promised" => [Player.Paid(Coins, 31, CurrencyPurpose.ForReward(Drawn))],
            "a drawn errand above what its kind pays" =>
                [Journal(Drawn + 2, Spotted, MissionClassType.MissionProcedural, MostPurchase(server) + 1), Player.Paid(Coins, MostPurchase(server) + 1, CurrencyPurpose.ForReward(Drawn + 2))],
            "a drawn errand that no dialogue opens so" =>
                [Journal(Drawn + 2, ["errand/made_up"], MissionClassType.MissionProcedural, 5), Player.Paid(Coins, 5, CurrencyPurpose.ForReward(Drawn + 2))],
            "more than a written gift" => [Player.Paid(Coins, 800, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift))],
            "a written gift left at its step" => [Player.Paid(Coins, 80, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift))],
            "a written gift before its step" => [Player.Paid(Coins, 0, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift + 1))],
            "a gift from an object with no lines" => [Player.Paid(Coins, 80, CurrencyPurpose.ForWrittenGift(TansyBar, 999, Welcome, WelcomeGift))],
            "a piece for less than its price" => [Player.Paid(piece.Currency, -1, CurrencyPurpose.ForDecoration(piece.Id))],
            "a piece the shops don't sell" => [Player.Paid(Coins, -5, CurrencyPurpose.ForDecoration(987_654))],
            "a building that no shop sells, taken for nothing" => [Player.Bagged(279, PieceSource.ForShop(OldGate), 0, OldGate)],
            "a piece that no shop offers, taken for nothing" => [Player.Bagged(281, PieceSource.ForShop(Workshop(server)), 0, Workshop(server))],
            "clothing for less than its price" => [Player.Paid(clothing.Currency, -1, CurrencyPurpose.ForClothing(clothing.Category, clothing.Id))],
            "a Remaker's prize beyond its prizes" => [Removed(BagPiece), Player.Paid(Coins, 10_000, CurrencyPurpose.ForRemakerPrize())],
            "a piece put back into the bag out of the Remaker that paid for it" =>
                [Removed(BagPiece), RemakerPrize(server, [Furniture, piece.Id]), Player.Bagged(Furniture, PieceSource.ForReturned(BagPiece), 0, piece.Id)],
            "an accepted errand's copy promising more" => [Journal(Drawn, Spotted, MissionClassType.MissionProcedural, 3000)],
            "an accepted errand put back promising more" => [Withdrawn(Drawn), Journal(Drawn, Spotted, MissionClassType.MissionProcedural, 3000)],
            "a new dialogue under an id used before" => [Journal(unused, Spotted, MissionClassType.MissionProcedural, 30)],
            "a building of which every copy is built" => [Player.Paid(building.Currency, -building.Cost, CurrencyPurpose.ForDecoration(building.Id))],
            _ => [Player.Paid(Coins, 7, new CurrencyPurpose("lottery", [7]))],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task RewardsAndPricesAsTheContentGivesThemAreTakenSaleIncluded(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer();
        var (piece, clothing) = Priced(server);
        var sale = server.Services.GetRequiredService<PriceBook>().ShopSale!.Value;
        var start = await server.HeldSave(player.UserId);
        await server.Fund(player.UserId, 5000, 500);
        await server.Give(player.UserId, BagPiece, [Furniture, piece.Id]);
        await server.Give(player.UserId, FirstRope, [Rope]);
        await server.Give(player.UserId, FirstRope + 1, [Rope]);
        await player.Send(Journal(Written, MarensNets, MissionClassType.MissionSideQuest, 45), Journal(Drawn, Spotted, MissionClassType.MissionProcedural, 30));
        // A fixed prize in coins, for pieces of any worth.
        var prize = (int)server.Services.GetRequiredService<ContentFiles>().Definition<AllPrizeData>("PrizeData").prize_groups!
            .Single(group => group.id == "remaker").prize_sets!.SelectMany(set => set.prizes!)
            .First(prize => prize is { prizetype: 0, minvalue: 0, maxvalue: 0 }).value;

        Assert.Contains("Success", await player.Send(
            Removed(FirstRope), Player.Paid(Coins, 45, CurrencyPurpose.ForReward(Written)), Rewarded(Written),
            Removed(FirstRope + 1), Player.Paid(Coins, 30, CurrencyPurpose.ForReward(Drawn)),
            Player.Paid(piece.Currency, -piece.Cost, CurrencyPurpose.ForDecoration(piece.Id)),
            Player.Paid(clothing.Currency, -clothing.Cost, CurrencyPurpose.ForClothing(clothing.Category, clothing.Id)),
            Removed(BagPiece), Player.Paid(Coins, prize, CurrencyPurpose.ForRemakerPrize()),
            WelcomeAt(WelcomeGift), Player.Paid(Coins, 80, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift)),
            WelcomeAt(WelcomeGift + 1, SaveTransactionType.ModifyModification)));
        Assert.Contains("where the sequence stands at step 2", await player.Send(Player.Paid(Coins, 80, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift))));
        // A building is charged the price of the copy that the island's finished ones have come to, and sold while the player has
        // fewer than its copies: one still being built counts as had, as the shops count it. An errand travels again unchanged.
        var building = Unbuilt(server, await server.HeldSave(player.UserId));
        Assert.Contains("Success", await player.Send(
            Player.Paid(building.Currency, -building.Cost, CurrencyPurpose.ForDecoration(building.Id)), BlueprintBought(building.Id), Placed(building.Id, 1_000_001),
            Removed(BagBlueprint), Building(1_000_001, 1),
            Journal(Drawn, Spotted, MissionClassType.MissionProcedural, 30)));
        Assert.Contains("every copy that the shops offer", await player.Send(Player.Paid(building.Currency, -building.Cost, CurrencyPurpose.ForDecoration(building.Id))));
        await Finished(server, player, building.Id, 1_000_001);
        Assert.Contains("every copy that the shops offer", await player.Send(Player.Paid(building.Currency, -building.Cost, CurrencyPurpose.ForDecoration(building.Id))));
        // While the shop sale runs, bought for a day, the sale's price is the price; once it has run out, it is not, even for a
        // purchase stamped while it ran, before the packet can have been made.
        var saleKey = ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate);
        var day = server.Services.GetRequiredService<PriceBook>().MandateCosts(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate)[0];
        var now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var salePrice = ShopPrices.Discounted(piece.Cost, sale);
        Assert.Contains("Success", await player.Send(
            Player.Currency((eCurrencyType)day.Currency, -day.Amount), Player.Key(saleKey, now + ShopPrices.MandateLengthSeconds[0]),
            Player.Paid(piece.Currency, -salePrice, CurrencyPurpose.ForDecoration(piece.Id))));
        await server.Made(player.UserId, Player.Key(saleKey, now - 3600));
        var late = Player.Paid(piece.Currency, -salePrice, CurrencyPurpose.ForDecoration(piece.Id));
        late.timestamp = now - 7200;
        Assert.Contains("for decoration", await player.Send(late));

        var held = await server.HeldSave(player.UserId);
        var spent = new int[2];
        spent[piece.Currency] += piece.Cost + salePrice;
        spent[day.Currency] += day.Amount;
        spent[clothing.Currency] += clothing.Cost;
        spent[building.Currency] += building.Cost;
        Assert.Equal([start.Currencies![0] + 5000 + 75 + prize + 80 - spent[0], start.Currencies[1] + 500 - spent[1]], held.Currencies!);
    }

    /// <summary>The most that the game pays for a piece it offers to buy, by the settings.</summary>
    private static int MostPurchase(ServerHost server) =>
        (int)server.Services.GetRequiredService<ContentFiles>().Definition<GlobalSettingsData>("GlobalSettings").parameters!["max_purchase_price"];

    /// <summary>
    /// A building's site finished before the test went on, as the game finishes it, on the materials that it asks for, given to the
    /// player first: out of the bag, the work under way, ready to unwrap, and unwrapped.
    /// </summary>
    private static async Task Finished(ServerHost server, Player player, int asset, int uid)
    {
        var materials = server.Services.GetRequiredService<PriceBook>().SiteMaterials(await server.HeldSave(player.UserId), PriceBook.HomeIsland, uid) ?? [];
        List<SaveTransaction> finished = [];
        var id = 4_700;
        foreach (var (item, count) in materials)
        {
            for (var each = 0; each < count; each++, id++)
            {
                await server.Give(player.UserId, id, [item]);
                finished.Add(Removed(id));
            }
        }

        finished.Add(new()
        {
            TransactionType = SaveTransactionType.AddModification,
            IntArgs = [Player.Now(), PriceBook.HomeIsland, uid, (int)ModificationType.ConstructionBuildingProgress, 1_000, 1_001, asset, 1],
            timestamp = Player.Now(),
        });
        await server.Made(player.UserId, [.. finished, Building(uid, 4), Building(uid, 5), Building(uid, 0)]);
    }

    /// <summary>A building that the shops sell one copy of, for coins or pearls, and that the player has none of yet, standing or in the bag; its price.</summary>
    private static (int Id, int Currency, int Cost) Unbuilt(ServerHost server, GameSaveData save)
    {
        var (content, prices) = (server.Services.GetRequiredService<ContentFiles>(), server.Services.GetRequiredService<PriceBook>());
        var assets = content.Definition<IslandAssetList>("IslandAssets").island_asset_list!;
        var copy = content.Definition<ForSaleItemDefinitions>("ForSaleItemDefinitions").building_availability!
            .GroupBy(copy => copy.asset_id).Where(copies => copies.Count() == 1).Select(copies => copies.Single())
            .First(copy => copy.cost > 0 && prices.BuildingsOwned(save, copy.asset_id) == 0
                && assets.Find(asset => asset.id == copy.asset_id) is { currency: Coins or Pearls });
        return (copy.asset_id, assets.Find(asset => asset.id == copy.asset_id)!.currency, copy.cost);
    }

    /// <summary>Mossgate's old gate, whose terms are for its repair and ask no coins: no shop sells one.</summary>
    private const int OldGate = 2192;

    /// <summary>The theme workshop, an asset that asks nothing and that no shop offers.</summary>
    private static int Workshop(ServerHost server) =>
        server.Services.GetRequiredService<ContentFiles>().Definition<IslandAssetList>("IslandAssets").island_asset_list!.Single(asset => asset.asset == "theme_workshop").id;

    /// <summary>A decoration that the shops offer and a piece of clothing that the content sells, for coins or pearls, whatever they cost.</summary>
    private static ((int Id, int Currency, int Cost) Piece, (int Category, int Id, int Currency, int Cost) Clothing) Priced(ServerHost server)
    {
        var content = server.Services.GetRequiredService<ContentFiles>();
        var prices = server.Services.GetRequiredService<PriceBook>();
        var asset = content.Definition<IslandAssetList>("IslandAssets").island_asset_list!
            .First(asset => asset is { group: not 1, cost: > 1, currency: Coins or Pearls } && prices.IsOnOffer(new GameSaveData(), asset.id));
        var (category, accessory) = (content.Definition<RaceAccessoryDefinition>("Accessories").accessory_assets ?? [])
            .SelectMany(category => (category.assets ?? []).Select(accessory => (category.category, accessory)))
            .First(pair => pair.accessory is { cost: > 1, currency: Coins or Pearls });
        return ((asset.id, asset.currency, asset.cost), (category, accessory.id, accessory.currency, accessory.cost));
    }
}
