using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The daily calendar's prize of items names its day: the day the calendar stands at, not claimed today yet, a prize of that day
/// that gives the item, no more of it than the prize gives, and the claim recorded in the same packet.
/// </summary>
public class DailyItemTests
{
    /// <summary>The calendar's second day, whose prizes are two logs or a rope, and its fifth.</summary>
    private const int SecondDay = 1, FifthDay = 4;

    private static int Today => PrizeRules.DayNumberOf(DateTime.UtcNow.AddMinutes(2));

    private static SaveTransaction Given(int type, int day) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), type, 0],
        StringArgs = PieceSource.ForGift(CurrencyPurpose.ForDailyReward(day)).ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>The calendar standing at its second day, last claimed on the day given.</summary>
    private static SaveTransaction[] Standing(int lastClaimed) =>
        [Player.Key(PrizeRules.DailyClaimCounterKey, SecondDay - 1), Player.Key(PrizeRules.DailyClaimDayKey, lastClaimed)];

    /// <summary>The claim of the second day, as the game records it with its prize.</summary>
    private static SaveTransaction[] Claimed(int days) =>
        [Player.Key(PrizeRules.DailyClaimCounterKey, PrizeRules.CounterAfterClaim(SecondDay - 1, days)), Player.Key(PrizeRules.DailyClaimDayKey, Today)];

    /// <summary>From the content: the second day's first prize, its item and count, and an item of the fifth day's.</summary>
    private static (int Item, int Count, int Other, int Days) Read(ServerHost server)
    {
        var calendar = server.Services.GetRequiredService<ContentFiles>().Definition<DailyRewardData>("DailyRewardData").days!;
        var prize = calendar[SecondDay].reward_choices![0].reward_data!;
        return (prize[0], prize[1], calendar[FifthDay].reward_choices!.First(choice => choice.reward_type == 2).reward_data![0], calendar.Count);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "one more than the prize gives", "as the daily prize for day 1, after the 2 it gives" },
        { "an item the day does not give", "as the daily prize for day 1, which the calendar does not give that day" },
        { "a day the calendar does not stand at", "as the daily prize for day 4, where the calendar stands at day 1" },
        { "a day claimed today already", "as the daily prize for day 1, claimed last on day" },
        { "the claim left unrecorded", "as the daily prize for day 1, whose claim the packet does not record" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ADailyItemOtherwiseRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var (item, count, other, days) = Read(server);
        Assert.Contains("Success", await player.Send(Standing(wrong == "a day claimed today already" ? Today : Today - 1)));

        SaveTransaction[] packet = wrong switch
        {
            "one more than the prize gives" => [.. Enumerable.Range(0, count + 1).Select(_ => Given(item, SecondDay)), .. Claimed(days)],
            "an item the day does not give" => [Given(other, SecondDay), .. Claimed(days)],
            "a day the calendar does not stand at" => [Given(other, FifthDay), .. Claimed(days)],
            "a day claimed today already" => [Given(item, SecondDay), .. Claimed(days)],
            _ => [Given(item, SecondDay)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task TheGamesOwnDailyItemsAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var (item, count, _, days) = Read(server);
        Assert.Contains("Success", await player.Send(Standing(Today - 1)));

        Assert.Contains("Success", await player.Send([.. Enumerable.Range(0, count).Select(_ => Given(item, SecondDay)), .. Claimed(days)]));

        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        Assert.Equal(count, bag.Count(held => held.item_type == item));
    }
}
