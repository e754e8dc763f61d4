using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// What a member puts on of what the clothiers sell is bought in the same packet, taken out of the bag in it, or free by the
/// content; a new hand or a chosen captain comes wearing only what their race may be made wearing.
/// </summary>
public class ClothingWornTests
{
    private const int Clothing = 242, Headgear = 5, Necklaces = 10, Beret = 308, StrawHat = 201, Hat = 900_020;

    /// <summary>Ottoline at the home island's market, whose lines end with her joining.</summary>
    private const int HomeIsland = 32, Ottoline = 498;

    private static SaveTransaction Worn(int member, int slot, int accessory) =>
        new() { TransactionType = SaveTransactionType.SetCharAccessory, IntArgs = [member, slot, accessory], timestamp = Player.Now() };

    private static SaveTransaction TakenOut(int id) =>
        new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Player.Now() };

    /// <summary>The captain's id, the slot the captain wears hats in, and a race with a slot for necklaces in which it is made wearing none.</summary>
    private sealed record Crew(CharacterData Captain, int HatSlot, int Race, int NecklaceSlot);

    private static async Task<Crew> Ready(ServerHost server, Player player)
    {
        await server.Fund(player.UserId, 5000, 500);
        var captain = (await server.HeldSave(player.UserId)).CrewData!.First(member => member.captain);
        var sets = server.Services.GetRequiredService<ContentFiles>().Definition<RaceAccessoryDefinition>("Accessories").race_accessory_sets!;
        var hatSlot = sets.First(set => set.race == captain.avatar_definition!.race).accessories!.First(variation => variation.category == Headgear).index;
        var (race, necklaces) = sets.SelectMany(set => set.accessories!.Select(variation => (set.race, variation)))
            .First(entry => entry.variation is { category: Necklaces, accessories: null or [] });
        return new Crew(captain, hatSlot, race, necklaces.index);
    }

    private static SaveTransaction Bought(ServerHost server, int accessory)
    {
        var price = server.Services.GetRequiredService<PriceBook>().ClothingPrice(Headgear, accessory)!.Value;
        return Player.Paid(price.Currency, -price.Amount, CurrencyPurpose.ForClothing(Headgear, accessory));
    }

    private static SaveTransaction Refunded(ServerHost server, int accessory)
    {
        var price = server.Services.GetRequiredService<PriceBook>().ClothingPrice(Headgear, accessory)!.Value;
        return Player.Paid(price.Currency, price.Amount, CurrencyPurpose.ForRefund());
    }

    /// <summary>Someone who comes wearing an anchor pendant, which nobody of the race is made wearing.</summary>
    private static CharacterData InAPendant(Crew crew, CharacterData record) => new()
    {
        id = record.id,
        name = record.name,
        island = record.island,
        uid = record.uid,
        captain = record.captain,
        avatar_definition = new() { race = crew.Race, accessories = [new() { variation = crew.NecklaceSlot, accessory = 105 }] },
    };

    /// <summary>The server took the packet; else the reply, with its reason, is the failure.</summary>
    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    public static TheoryData<string, string> Refusals => new()
    {
        { "a hat put on for nothing", "accessory 201 of category 5 put on member 1's slot 3, which the packet neither paid for nor took out of the bag" },
        { "a hat paid for and another put on", "accessory 201 of category 5 put on member 1's slot 3, which the packet neither paid for nor took out of the bag" },
        { "a new hand who comes in a pendant", "who comes wearing accessory 105 in slot" },
        { "a captain chosen in a pendant", "who comes wearing accessory 105 in slot" },
        { "a hat refunded once put on", "which the packet did not spend" },
        { "a hat refunded before it is put on", "accessory 201 of category 5 put on member 1's slot 3, which the packet neither paid for nor took out of the bag" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ClothingWornThatNothingGaveRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var crew = await Ready(server, player);

        SaveTransaction[] packet = wrong switch
        {
            "a hat put on for nothing" => [Worn(crew.Captain.id, crew.HatSlot, StrawHat)],
            "a hat paid for and another put on" => [Bought(server, Beret), Worn(crew.Captain.id, crew.HatSlot, StrawHat)],
            "a hat refunded once put on" => [Bought(server, StrawHat), Worn(crew.Captain.id, crew.HatSlot, StrawHat), Refunded(server, StrawHat)],
            "a hat refunded before it is put on" => [Bought(server, StrawHat), Refunded(server, StrawHat), Worn(crew.Captain.id, crew.HatSlot, StrawHat)],
            "a new hand who comes in a pendant" =>
            [
                new()
                {
                    TransactionType = SaveTransactionType.AddChar,
                    StringArgs = CrewSource.ForStoryJoin(HomeIsland, Ottoline).ToArguments(),
                    CharDataArg = InAPendant(crew, new CharacterData { id = 40, name = "Ottoline", island = HomeIsland, uid = Ottoline }),
                    timestamp = Player.Now(),
                },
            ],
            _ =>
            [
                new()
                {
                    TransactionType = SaveTransactionType.ReplaceChar,
                    IntArgs = [crew.Captain.id],
                    CharDataArg = InAPendant(crew, crew.Captain),
                    timestamp = Player.Now(),
                },
            ],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task ClothingBoughtOrOutOfTheBagIsWorn()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var crew = await Ready(server, player);
        await server.Give(player.UserId, Hat, [Clothing, StrawHat, Headgear]);

        // Bought and worn at once; then the straw hat put on from the bag, the beret taken off into it, as the crew screen records them.
        Taken(await player.Send(Bought(server, Beret), Worn(crew.Captain.id, crew.HatSlot, Beret)));
        Taken(await player.Send(
            new SaveTransaction
            {
                TransactionType = SaveTransactionType.AddInventoryItem,
                IntArgs = [0, Hat + 1, Clothing, 0, Beret, Headgear],
                StringArgs = PieceSource.ForTakenOff(crew.Captain.id, crew.HatSlot).ToArguments(),
                timestamp = Player.Now(),
            },
            Worn(crew.Captain.id, crew.HatSlot, StrawHat), TakenOut(Hat)));

        var captain = (await server.HeldSave(player.UserId)).CrewData!.First(member => member.captain);
        Assert.Equal(StrawHat, captain.avatar_definition!.accessories!.First(worn => worn.variation == crew.HatSlot).accessory);
    }
}
