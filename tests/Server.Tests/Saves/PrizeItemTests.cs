using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// Items that prizes give name the prize, and are held to it as its coins are: a sailing game's last chest once a voyage and from
/// the games' drop sets, an achievement's tier once and only the content's item, the Remaker's prize once a recycle and only from
/// the drop set that its prizes name.
/// </summary>
public class PrizeItemTests
{
    /// <summary>The first achievement, whose first tier the altered content has give an item; grain, which no prize here gives.</summary>
    private const int Grain = 68, Cheap = 900_020;

    private static SaveTransaction Make(SaveTransactionType type, params int[] ints) => new() { TransactionType = type, IntArgs = ints, timestamp = Player.Now() };

    private static SaveTransaction Bagged(int type, PieceSource from) => Player.Bagged(type, from);

    private static SaveTransaction ChestItem(int type, int chest = PrizeRules.SailingCoinChests) =>
        Bagged(type, PieceSource.ForGift(CurrencyPurpose.ForSailingPrize(chest)));

    private static SaveTransaction Collected(int achievement, int tier) => Make(SaveTransactionType.SetAchievementCollectionStatus, achievement, tier);

    /// <summary>
    /// A server whose content has the first achievement's first tier give the first item of the rewards' drop set, which a sailing
    /// game's chest and the Remaker both may draw; and a player with grain in the bag to recycle.
    /// </summary>
    private sealed class World(AlteredContent content, ServerHost server, Player player, int item, int achievement) : IAsyncDisposable
    {
        public ServerHost Server => server;

        public Player Player => player;

        public int Item => item;

        public int Achievement => achievement;

        public static async Task<World> Start()
        {
            int item;
            await using (var shipped = ServerHost.Start())
            {
                item = shipped.Services.GetRequiredService<ContentFiles>().Definition<ItemDropSets>("ItemDropSetData").item_drop_sets!
                    .First(set => set.item_set_id == PrizeRules.RewardDropSet).world_variations![0].items![0].id;
            }

            var achievement = 0;
            var content = AlteredContent.With<AchievementsDataSet>("Achievements", set =>
            {
                var first = set.achievements![0];
                achievement = first.id;
                first.rewards![0] = new AchievementReward { reward_type = 2, reward_data = [item, 1] };
            });
            var server = ServerHost.Start(contentFolder: content.Folder);
            var player = await server.NewPlayer();
            await server.Give(player.UserId, Cheap, [Grain]);
            return new World(content, server, player, item, achievement);
        }

        public async ValueTask DisposeAsync()
        {
            await server.DisposeAsync();
            content.Dispose();
        }
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "a chest's item ashore", "in a sailing game's chest 2, with no voyage under way" },
        { "an item from a chest of coins", "in a sailing game's chest 0, which holds coins" },
        { "a chest's item after a chest of coins", "in a sailing game's chest 2, after another for the same voyage" },
        { "a chest's item that no sailing game draws", "item 68 in a sailing game's chest 2, which no sailing game's draw holds" },
        { "an achievement's other item", "item 68 for tier 0 of achievement" },
        { "an achievement's item twice", "for tier 0 of achievement" },
        { "an achievement's item left uncollected", "whose collection the packet does not record" },
        { "an item for a tier that pays pearls", "for tier 1 of achievement" },
        { "a Remaker's item for nothing recycled", "as the Remaker's prize for 0 pieces worth 0" },
        { "a Remaker's item that its sets do not hold", "item 68 as the Remaker's prize for 1 pieces worth" },
        { "two Remaker's items for one recycle", "as the Remaker's prize for 0 pieces worth 0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemThatThePrizeDoesNotGiveRefusesThePacketWhole(string wrong, string reason)
    {
        await using var world = await World.Start();
        var (server, player, type, achievement) = (world.Server, world.Player, world.Item, world.Achievement);
        if (wrong == "an achievement's item twice")
            Assert.Contains("Success", await player.Send(Bagged(type, PieceSource.ForGift(CurrencyPurpose.ForAchievement(achievement, 0))), Collected(achievement, 0)));

        var tier = PieceSource.ForGift(CurrencyPurpose.ForAchievement(achievement, 0));
        SaveTransaction[] packet = wrong switch
        {
            "a chest's item ashore" => [ChestItem(type)],
            "an item from a chest of coins" => [.. Player.SetsOut(), ChestItem(type, 0)],
            "a chest's item after a chest of coins" => [.. Player.SetsOut(), Player.Paid((int)eCurrencyType.Coins, 10, CurrencyPurpose.ForSailingPrize(0)), ChestItem(type)],
            "a chest's item that no sailing game draws" => [.. Player.SetsOut(), ChestItem(Grain)],
            "an achievement's other item" => [Bagged(Grain, tier), Collected(achievement, 0)],
            "an achievement's item twice" => [Bagged(type, tier), Collected(achievement, 0)],
            "an achievement's item left uncollected" => [Bagged(type, tier)],
            "an item for a tier that pays pearls" => [Bagged(type, PieceSource.ForGift(CurrencyPurpose.ForAchievement(achievement, 1))), Collected(achievement, 1)],
            "a Remaker's item for nothing recycled" => [Bagged(type, PieceSource.ForRemaker())],
            "a Remaker's item that its sets do not hold" => [Make(SaveTransactionType.RemoveInventoryItem, 0, Cheap), Bagged(Grain, PieceSource.ForRemaker())],
            _ => [Make(SaveTransactionType.RemoveInventoryItem, 0, Cheap), Bagged(type, PieceSource.ForRemaker()), Bagged(type, PieceSource.ForRemaker())],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>As the game sends them: a voyage's last chest as it ends, an achievement's item with its tier collected, a recycle's prize with what went in.</summary>
    [Fact]
    public async Task EachPrizesOwnItemIsTaken()
    {
        await using var world = await World.Start();
        var (server, player, type, achievement) = (world.Server, world.Player, world.Item, world.Achievement);

        Assert.Contains("Success", await player.Send([.. Player.SetsOut(), ChestItem(type)]));
        Assert.Contains("Success", await player.Send(Bagged(type, PieceSource.ForGift(CurrencyPurpose.ForAchievement(achievement, 0))), Collected(achievement, 0)));
        Assert.Contains("Success", await player.Send(Make(SaveTransactionType.RemoveInventoryItem, 0, Cheap), Bagged(type, PieceSource.ForRemaker())));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal(3, bag.Count(item => item.item_type == type));
        Assert.DoesNotContain(bag, item => item.item_type == Grain);
    }
}
