using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A piece of furniture or clothing that reaches the bag says where it came from, and the server takes it only from there: a shop's
/// with its price paid in the same packet, a dialogue's reward only as the content's lines give it and once, a piece taken up from
/// the island or off a member only from where it stood and leaving it, a crate's (as any item found in a chest) only as the level
/// lays it and as it is opened once, a showroom's only off a stand that the packet empties, the Remaker's only from its pools for
/// what was recycled, and a piece put back only as the one the packet took out.
/// </summary>
public class PieceSourceTests
{
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls, Furniture = 56, Clothing = 242;

    /// <summary>Hetty's rocking chair on the home island, which her lines give for a shell; the beret, a hat.</summary>
    private const int RockingChair = 3124, Beret = 308, Headgear = 5;

    /// <summary>The flotsam crate on the home island, which holds a ship's bell post, outdoor furniture.</summary>
    private const int HomeIsland = 32, FlotsamCrate = 457, ShipBellPost = 3075, OutdoorFurniture = 281;

    /// <summary>The miller's chest on Barley Steps, which holds grain, and an apple, which it does not.</summary>
    private const int BarleySteps = 3, MillersChest = 210, Grain = 68, Apple = 501;

    /// <summary>The hat parlour on Saffron Quay, a showroom of hats.</summary>
    private const int SaffronQuay = 5, HatParlour = 350;

    /// <summary>Salt on Tansy Bar, whose welcome's second step gives 80 coins and no piece: the island, his uid and the step.</summary>
    private const int TansyBar = 20, Salt = 20, SaltsWelcomeGift = 1;

    /// <summary>A cell of the home island's first subsection that the shipped island leaves empty, and a subsection of a room of its own.</summary>
    private const int Outdoors = 0, Room = 1_000_050;

    private const int Chair = 900_001, Hat = 900_010, Cheap = 900_020, OnTheIsland = 900_030, Hetty = 61;

    /// <summary>The clothing shop, a building, and its blueprint in the bag, from which it is placed.</summary>
    private const int ClothingShop = 3313, Blueprint = 279, ShopBlueprint = 900_040;

    private static readonly List<string> HettysChair = ["home/hetty_chair"];

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Bagged(int id, int[] piece, PieceSource? from) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, id, piece[0], 0, .. piece[1..]],
        StringArgs = from?.ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>The save's record that Salt's welcome on Tansy Bar stands at its step.</summary>
    private static SaveTransaction WelcomeAt(int step) =>
        Make(SaveTransactionType.AddModification, [7, TansyBar, Salt, (int)ModificationType.DialogueProgress, Player.Now(), int.MaxValue, step]);

    private static SaveTransaction TakenOut(int id) => Make(SaveTransactionType.RemoveInventoryItem, 0, id);

    private static SaveTransaction Placed(int refuid, int x, int y, int asset) => Make(SaveTransactionType.SetGridItemDiff, refuid, x, y, asset, 0, 1_000_100 + x, 0);

    private static SaveTransaction Worn(int member, int slot, int accessory) => Make(SaveTransactionType.SetCharAccessory, member, slot, accessory);

    /// <summary>The hat parlour's record of the hats its stands show.</summary>
    private static SaveTransaction Showing(params int[] hats) =>
        Make(SaveTransactionType.AddModification, [70, SaffronQuay, HatParlour, (int)ModificationType.GeneralData, Player.Now(), 0, .. hats]);

    /// <summary>The save's record that the flotsam crate was opened.</summary>
    private static SaveTransaction CrateOpened() =>
        Make(SaveTransactionType.AddModification, [71, HomeIsland, FlotsamCrate, (int)ModificationType.Activated, Player.Now(), 0]);

    /// <summary>The save's record that the miller's chest was opened.</summary>
    private static SaveTransaction ChestOpened() =>
        Make(SaveTransactionType.AddModification, [72, BarleySteps, MillersChest, (int)ModificationType.Activated, Player.Now(), 0]);

    /// <summary>Hetty's chair in the journal, as her lines write it, or giving another piece.</summary>
    private static SaveTransaction Journal(int id, int asset = RockingChair) => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new()
        {
            id = id,
            IntroText = HettysChair,
            MissionClass = (int)MissionClassType.MissionSideQuest,
            Accepted = true,
            DialogueResult = (int)DialogueResultType.ResGiveItem,
            DialogueResultData = [Furniture, asset],
            DialogueRequirement = (int)DialogueRequirementType.ReqFindItem,
            DialogueRequirementData = [Shell],
        },
    };

    /// <summary>The shell that Hetty asks for, and the one in the bag to hand her.</summary>
    private const int Shell = 507, HettysShell = 900_040;

    /// <summary>
    /// A piece of furniture the shops sell at a price, another, the cheapest and the dearest that the shops sell for coins, and the
    /// captain's id and the slot the captain wears hats in.
    /// </summary>
    private sealed record Wares(int Asset, Price Price, int Other, int Cheapest, int Dearest, int Captain, int HatSlot);

    private static async Task<Wares> Ready(ServerHost server, Player player)
    {
        var prices = server.Services.GetRequiredService<PriceBook>();
        var held = await server.HeldSave(player.UserId);
        var captain = held.CrewData!.First(member => member.captain);
        var slot = server.Services.GetRequiredService<ContentFiles>().Definition<RaceAccessoryDefinition>("Accessories").race_accessory_sets!
            .First(set => set.race == captain.avatar_definition!.race).accessories!.First(variation => variation.category == Headgear).index;
        var listed = server.Services.GetRequiredService<ContentFiles>().Definition<IslandAssetList>("IslandAssets").island_asset_list!
            .Where(asset => asset is { group: not 1, cost: > 1, currency: Coins or Pearls } && asset.id != RockingChair).ToList();
        var assets = listed.Select(asset => asset.id).ToList();
        var byCoins = listed.Where(asset => asset.currency == Coins).OrderBy(asset => asset.cost).ToList();
        await server.Fund(player.UserId, 5000, 500);
        return new Wares(assets[0], prices.DecorationPrices(assets[0])[0], assets[1], byCoins[0].id, byCoins[^1].id, captain.id, slot);
    }

    /// <summary>The server took the packet; else the reply, with its reason, is the failure.</summary>
    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a piece that names no source", "a piece 56,3124 that does not say where it came from" },
        { "a shop's piece unpaid", "from the shop, whose price the packet did not pay" },
        { "two shop's pieces for one payment", "from the shop, whose price the packet did not pay" },
        { "a reward of another piece", "as the reward of dialogue 61, which does not give it" },
        { "a reward whose copy names a piece the lines don't give", "as the reward of dialogue 62, which does not give it" },
        { "a reward twice", "as the reward of dialogue 61, which has been rewarded already" },
        { "a written step that gives coins", "from step 1 of set 0 of object 20 on island 20, which does not give it" },
        { "a trade's piece that no trade gives", "from a trade, which no trade of the player's gives" },
        { "a piece put back that was not taken out", "put back as item 900001, which neither the packet took out nor a stand lately" },
        { "a piece taken up from an empty cell", "taken up from cell 2,3 of subsection 1000050, which does not hold it" },
        { "a piece taken up and left in place", "which the packet leaves there" },
        { "a hat taken off a member not wearing it", "who does not wear it there" },
        { "a hat taken off and left worn", "which the packet leaves worn" },
        { "a hat off a showroom stand still showing it", "taken back from showroom 350 on island 5, whose stand the packet did not empty" },
        { "a hat on a showroom stand that the bag keeps", "accessory 308 put on a stand of showroom 350 on island 5, whose piece the bag keeps" },
        { "a crate's piece of another kind", "from object 457 on island 32, which does not hold it" },
        { "a crate's piece with the crate left shut", "from object 457 on island 32, which the packet does not record opened" },
        { "a crate opened twice", "from object 457 on island 32, which has been opened already" },
        { "a chest's item of another kind", "item 501 from object 210 on island 3, which does not hold it" },
        { "a chest's item with the chest left shut", "item 68 from object 210 on island 3, which the packet does not record opened" },
        { "a chest's item twice", "item 68 from object 210 on island 3, which has been opened already" },
        { "a Remaker's piece for nothing recycled", "as the Remaker's prize for 0 pieces worth 0, which its pools do not hold" },
        { "a Remaker's piece beyond its pools", "as the Remaker's prize for 1 pieces worth" },
        { "two Remaker's pieces for one recycle", "as the Remaker's prize for 0 pieces worth 0, which its pools do not hold" },
        { "a piece placed on the island from nowhere", "placed on the island with no piece of it taken out of the bag" },
        { "a building placed on the island with no blueprint", "asset 3313 placed on the island with no piece of it taken out of the bag" },
        { "a source the server does not know", "from craft 4, which the server does not know" },
        { "a shop's piece refunded once in the bag", "which the packet did not spend" },
        { "a shop's piece refunded before it reaches the bag", "from the shop, whose price the packet did not pay" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task APieceFromWhereItCannotHaveComeRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var wares = await Ready(server, player);
        int[] chair = [Furniture, wares.Asset], hat = [Clothing, Beret, Headgear];
        var pay = Player.Paid(wares.Price.Currency, -wares.Price.Amount, CurrencyPurpose.ForDecoration(wares.Asset));
        var refund = Player.Paid(wares.Price.Currency, wares.Price.Amount, CurrencyPurpose.ForRefund());
        await server.Give(player.UserId, Cheap, [Furniture, wares.Cheapest]);
        await server.Dress(player.UserId, wares.Captain, wares.HatSlot, Beret);
        await server.Give(player.UserId, OnTheIsland, chair);
        await server.Give(player.UserId, HettysShell, [Shell]);
        Taken(await player.Send(Journal(Hetty), Placed(Outdoors, 4, 4, wares.Asset), TakenOut(OnTheIsland), WelcomeAt(SaltsWelcomeGift)));

        SaveTransaction[] packet = wrong switch
        {
            "a piece that names no source" => [Bagged(Chair, [Furniture, RockingChair], null)],
            "a shop's piece unpaid" => [Bagged(Chair, chair, PieceSource.ForShop(wares.Asset))],
            "a shop's piece refunded once in the bag" => [pay, Bagged(Chair, chair, PieceSource.ForShop(wares.Asset)), refund],
            "a shop's piece refunded before it reaches the bag" => [pay, refund, Bagged(Chair, chair, PieceSource.ForShop(wares.Asset))],
            "two shop's pieces for one payment" => [pay, Bagged(Chair, chair, PieceSource.ForShop(wares.Asset)), Bagged(Chair + 1, chair, PieceSource.ForShop(wares.Asset))],
            "a reward of another piece" => [Bagged(Chair, [Furniture, wares.Other], PieceSource.ForGift(CurrencyPurpose.ForReward(Hetty)))],
            "a reward whose copy names a piece the lines don't give" =>
                [Journal(Hetty + 1, wares.Other), Bagged(Chair, [Furniture, wares.Other], PieceSource.ForGift(CurrencyPurpose.ForReward(Hetty + 1)))],
            "a reward twice" => [TakenOut(HettysShell), Bagged(Chair, [Furniture, RockingChair], PieceSource.ForGift(CurrencyPurpose.ForReward(Hetty))),
                Bagged(Chair + 1, [Furniture, RockingChair], PieceSource.ForGift(CurrencyPurpose.ForReward(Hetty)))],
            "a written step that gives coins" => [Bagged(Chair, chair, PieceSource.ForGift(CurrencyPurpose.ForWrittenGift(TansyBar, Salt, 0, SaltsWelcomeGift)))],
            "a trade's piece that no trade gives" => [Bagged(Chair, chair, PieceSource.ForTrade())],
            "a piece put back that was not taken out" => [Bagged(Chair, chair, PieceSource.ForReturned(Chair))],
            "a piece taken up from an empty cell" => [Bagged(Chair, chair, PieceSource.ForStored(Room, 2, 3))],
            "a piece taken up and left in place" => [Bagged(Chair, chair, PieceSource.ForStored(Outdoors, 4, 4))],
            "a hat taken off a member not wearing it" => [Bagged(Hat, hat, PieceSource.ForTakenOff(wares.Captain, wares.HatSlot + 1))],
            "a hat taken off and left worn" => [Bagged(Hat, hat, PieceSource.ForTakenOff(wares.Captain, wares.HatSlot))],
            "a hat off a showroom stand still showing it" => [Bagged(Hat, hat, PieceSource.ForShowroom(SaffronQuay, HatParlour))],
            "a hat on a showroom stand that the bag keeps" => [Showing(Beret)],
            "a crate's piece of another kind" => [Bagged(Chair, [OutdoorFurniture, wares.Asset], PieceSource.ForOpened(HomeIsland, FlotsamCrate)), CrateOpened()],
            "a crate's piece with the crate left shut" => [Bagged(Chair, [OutdoorFurniture, ShipBellPost], PieceSource.ForOpened(HomeIsland, FlotsamCrate))],
            "a crate opened twice" => [Bagged(Chair, [OutdoorFurniture, ShipBellPost], PieceSource.ForOpened(HomeIsland, FlotsamCrate)), CrateOpened(),
                Bagged(Chair + 1, [OutdoorFurniture, ShipBellPost], PieceSource.ForOpened(HomeIsland, FlotsamCrate))],
            "a chest's item of another kind" => [Bagged(Chair, [Apple], PieceSource.ForOpened(BarleySteps, MillersChest)), ChestOpened()],
            "a chest's item with the chest left shut" => [Bagged(Chair, [Grain], PieceSource.ForOpened(BarleySteps, MillersChest))],
            "a chest's item twice" => [Bagged(Chair, [Grain], PieceSource.ForOpened(BarleySteps, MillersChest)), ChestOpened(),
                Bagged(Chair + 1, [Grain], PieceSource.ForOpened(BarleySteps, MillersChest))],
            "a Remaker's piece for nothing recycled" => [Bagged(Chair, chair, PieceSource.ForRemaker())],
            "a Remaker's piece beyond its pools" => [TakenOut(Cheap), Bagged(Chair, [Furniture, wares.Dearest], PieceSource.ForRemaker())],
            "two Remaker's pieces for one recycle" =>
                [TakenOut(Cheap), Bagged(Chair, [Furniture, wares.Cheapest], PieceSource.ForRemaker()), Bagged(Chair + 1, [Furniture, wares.Cheapest], PieceSource.ForRemaker())],
            "a piece placed on the island from nowhere" => [Placed(Outdoors, 6, 6, wares.Asset)],
            "a building placed on the island with no blueprint" => [Placed(Outdoors, 6, 6, ClothingShop)],
            _ => [Bagged(Chair, chair, new PieceSource("craft", [4]))],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task PiecesFromWhereTheGameGetsThemAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var wares = await Ready(server, player);
        int[] chair = [Furniture, wares.Asset], hat = [Clothing, Beret, Headgear];
        await server.Dress(player.UserId, wares.Captain, wares.HatSlot, Beret);
        await server.Give(player.UserId, Cheap, [Furniture, wares.Cheapest]);
        await server.Give(player.UserId, OnTheIsland, chair);
        await server.Give(player.UserId, HettysShell, [Shell]);
        Taken(await player.Send(Journal(Hetty), Placed(Outdoors, 4, 4, wares.Asset), TakenOut(OnTheIsland)));

        // Bought at the shop; Hetty's chair for her shell; a piece moved between bags; the placed piece taken up, its cell emptied.
        Taken(await player.Send(
            Player.Paid(wares.Price.Currency, -wares.Price.Amount, CurrencyPurpose.ForDecoration(wares.Asset)), Bagged(Chair, chair, PieceSource.ForShop(wares.Asset)),
            TakenOut(HettysShell), Bagged(Chair + 1, [Furniture, RockingChair], PieceSource.ForGift(CurrencyPurpose.ForReward(Hetty))), Make(SaveTransactionType.SetRewardGiven, Hetty),
            TakenOut(Chair), Bagged(Chair, chair, PieceSource.ForReturned(Chair)),
            Bagged(Chair + 2, chair, PieceSource.ForStored(Outdoors, 4, 4)), Placed(Outdoors, 4, 4, 0),
            Bagged(Chair + 3, [OutdoorFurniture, ShipBellPost], PieceSource.ForOpened(HomeIsland, FlotsamCrate)), CrateOpened(),
            Bagged(Chair + 5, [Grain], PieceSource.ForOpened(BarleySteps, MillersChest)), ChestOpened()));
        // A building placed from its blueprint, which leaves the bag with it.
        await server.Give(player.UserId, ShopBlueprint, [Blueprint, ClothingShop]);
        Taken(await player.Send(Placed(Outdoors, 6, 6, ClothingShop), TakenOut(ShopBlueprint)));
        // A cheap piece recycled, for one of its worth from the Remaker's pool.
        Taken(await player.Send(TakenOut(Cheap), Bagged(Chair + 4, [Furniture, wares.Cheapest], PieceSource.ForRemaker())));
        // The hat taken off into the bag, onto the hat parlour's stand, and back.
        Taken(await player.Send(Bagged(Hat, hat, PieceSource.ForTakenOff(wares.Captain, wares.HatSlot)), Worn(wares.Captain, wares.HatSlot, -1)));
        Taken(await player.Send(Showing(Beret), TakenOut(Hat)));
        Taken(await player.Send(
            Make(SaveTransactionType.ModifyModification, [70, SaffronQuay, HatParlour, (int)ModificationType.GeneralData, Player.Now(), 0]),
            Bagged(Hat, hat, PieceSource.ForShowroom(SaffronQuay, HatParlour))));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal(4, bag.Count(item => item.item_type == Furniture));
        Assert.Single(bag, item => item.item_type == OutdoorFurniture && item.item_data is [ShipBellPost]);
        Assert.Single(bag, item => item.item_type == Grain);
        Assert.Single(bag, item => item.item_type == Clothing && item.item_data is [Beret, Headgear]);
    }
}
