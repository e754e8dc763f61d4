using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The money of play, which the game draws or the content sets: each gain must name what it is for, and is held to what that
/// pays, how often it pays, and what the packet records with it.
/// </summary>
public class PrizeCheckTests
{
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls, Grain = 68;

    /// <summary>Tuck on Flintcrag, whose hunting job pays by its own calendar, and Salt's welcome on Tansy Bar, whose second step gives 80 coins.</summary>
    private const int Flintcrag = 7, Tuck = 22, TansyBar = 20, Salt = 20;

    /// <summary>Gull Rock, in the home waters, and the waters of Tansy Bar, which a map piece opens.</summary>
    private const int GullRock = 2, AmberShoals = 11;

    /// <summary>The secret hoard that the home island's level lays: a coin pile.</summary>
    private const int HomeIsland = 32, SecretHoard = 132;

    /// <summary>The mason's locked chest in the quarry cave on Flintcrag.</summary>
    private const int MasonsChest = 344;

    /// <summary>The mole stall, Wen's sparring booth and the picture stall at the carnival on Bunting Cay.</summary>
    private const int BuntingCay = 8, MoleStall = 400, Wen = 402, PictureStall = 420;

    /// <summary>A carnival game played at its stall, begun as the game begins one, lasting the wait from then unless an end is given.</summary>
    private static SaveTransaction Played(int id, int uid, int begun, int wait, int? ends = null) =>
        Make(SaveTransactionType.AddModification, [id, BuntingCay, uid, (int)ModificationType.GeneralData, begun, ends ?? begun + wait, 1]);

    /// <summary>A carnival game that the save held as the test began, unplayed, ending as given.</summary>
    private static SaveTransaction Waiting(int id, int uid, int ends, int wait) =>
        Make(SaveTransactionType.AddModification, [id, BuntingCay, uid, (int)ModificationType.GeneralData, ends - wait, ends, 0]);

    /// <summary>The game that the save held marked played, as the game marks it as it is won: its end kept.</summary>
    private static SaveTransaction Won(int id, int uid, int ends) =>
        Make(SaveTransactionType.ModifyModification, [id, BuntingCay, uid, (int)ModificationType.GeneralData, Seconds(), ends, 1]);

    private static SaveTransaction CarnivalPrize(int tokens) => Balance(eCurrencyType.CarnivalTokens, tokens, CurrencyPurpose.ForCarnivalPrize());

    private static SaveTransaction Make(SaveTransactionType type, int[] ints, string[]? texts = null) =>
        new() { TransactionType = type, IntArgs = ints, StringArgs = texts, timestamp = Player.Now() };

    private static SaveTransaction Voyage(JourneyState state) => Make(SaveTransactionType.SetActiveJourneyState, [(int)state]);

    /// <summary>A new balance of a currency that the save keeps in an event key, saying what the change pays for when given.</summary>
    private static SaveTransaction Balance(eCurrencyType currency, int balance, CurrencyPurpose? purpose = null) =>
        Make(SaveTransactionType.SetEventKey, [balance], [EventCurrencies.KeyOf((int)currency), .. purpose?.ToArguments() ?? []]);

    private static SaveTransaction Modified(int id, int island, int uid, ModificationType type, params int[] data) =>
        Make(SaveTransactionType.AddModification, [id, island, uid, (int)type, Player.Now(), int.MaxValue, .. data]);

    /// <summary>The time by the server's clock, in seconds since 1970, at which the game records a job done.</summary>
    private const int Day = 86_400;

    /// <summary>
    /// The server's clock and the tests' own: midday of today, so that no test meets a day's turn, neither the calendar's at midnight
    /// nor the jobs' at four, however long it runs. Each reading falls in a second of its own, so a time that a test reads twice
    /// where the game keeps one (a game's end that its win keeps) fails every run rather than only when a second turns between.
    /// </summary>
    private static readonly LaterClock Clock = LaterClock.At(TimeSpan.FromHours(12), eachReading: TimeSpan.FromSeconds(1));

    private static int Seconds() => Clock.Seconds;

    private static SaveTransaction Remodified(int id, int island, int uid, ModificationType type, params int[] data) =>
        Make(SaveTransactionType.ModifyModification, [id, island, uid, (int)type, Player.Now(), int.MaxValue, .. data]);

    private static SaveTransaction Collected(int achievement, int tier) => Make(SaveTransactionType.SetAchievementCollectionStatus, [achievement, tier]);

    /// <summary>The player's day as the server reckons it, with the minutes that it allows the game's clock to run ahead.</summary>
    private static int Today => PrizeRules.DayNumberOf(Clock.GetUtcNow().UtcDateTime.AddMinutes(2));

    public static TheoryData<string, string> Refusals => new()
    {
        { "a gain that names nothing", "a gain of 5 in currency 0 that names no purpose" },
        { "a pile no drop makes", "7 in currency 0 picked up, where a drop holds 1 to 6 of currency 0" },
        { "a pile that names no dropper", "1 in currency 0 picked up that names no object that dropped it" },
        { "a pile from an object that dropped nothing", "1 in currency 0 picked up from object 110 on island 2, which has dropped nothing in this stay that is still on the ground" },
        { "two piles from one drop", "1 in currency 0 picked up from object 110 on island 2, which has dropped nothing in this stay that is still on the ground" },
        { "a pile from a drop of an earlier stay", "1 in currency 0 picked up from object 110 on island 2, which has dropped nothing in this stay that is still on the ground" },
        { "a hoard above its worth", "a hoard of 51 in currency 0 at object 132 on island 32, which is worth 50 in currency 0" },
        { "a hoard found before", "a hoard of 50 in currency 0 at object 132 on island 32, which has been found already" },
        { "a hoard left unfound", "a hoard of 50 in currency 0 at object 132 on island 32, whose finding the packet does not record" },
        { "a hoard no level lays", "a hoard of 50 in currency 0 at object 999 on island 32, which no level lays" },
        { "eggs that name nothing", "a gain of 5 in currency 2 that names no purpose" },
        { "an egg where no hunt is on", "1 in currency 2 picked up, where a drop holds none of currency 2" },
        { "tokens beyond a carnival game's results", "a carnival prize of 4 in currency 3, where a game pays 3 or 2 or 1 in currency 3" },
        { "tokens with no carnival game played", "a carnival prize of 3 in currency 3, with no game played that has not paid" },
        { "tokens twice for one game", "a carnival prize of 1 in currency 3, with no game played that has not paid" },
        { "tokens for a game long over", "with no game played that has not paid" },
        { "tokens for a game that ends beyond its wait", "a fresh game at the carnival stall 400 on island 8 begun at " },
        { "tokens for a game shorter than its wait", "a fresh game at the carnival stall 400 on island 8 begun at " },
        { "tokens for a game begun long ago", "a fresh game at the carnival stall 400 on island 8 begun at " },
        { "tokens for a game at what is no stall", "with no game played that has not paid" },
        { "a sailing chest ashore", "a sailing game's chest 0 of 10 in currency 0, with no voyage under way" },
        { "a sailing chest fuller than any", "a sailing game's chest 1 of 30 in currency 0, which holds 15 in currency 0 or 20 in currency 0 or 25 in currency 0" },
        { "two sailing chests for one voyage", "a sailing game's chest 0 of 10 in currency 0, after another for the same voyage" },
        { "a daily prize ahead of the calendar", "the daily prize of 60 in currency 0 for day 3, where the calendar stands at day 0" },
        { "a daily prize claimed again", "claimed last on day" },
        { "a daily prize claimed twice a day", "claimed last on day" },
        { "a daily run kept with no day missed", "keeping the daily run for day 0 at 10 in currency 0, with no day missed" },
        { "a daily run kept below its price", "keeping the daily run for day 0 at 1 in currency 0, which costs 10 in currency 0" },
        { "a daily prize left unrecorded", "the daily prize of 25 in currency 0 for day 0, whose claim the packet does not record" },
        { "an achievement's tier twice", "which has been collected already" },
        { "an achievement's tier again after its record is set back", "collected up to tier -1, where it has been up to tier 0" },
        { "an achievement left uncollected", "whose collection the packet does not record" },
        { "an achievement paying more", "which pays" },
        { "a chest with no chest opened", "a chest's prize of 30 in currency 0, with no chest opened" },
        { "a chest's prize for what is not a chest", "a chest's prize of 1 in currency 1, with no chest opened" },
        { "two prizes for one chest opened twice", "a chest's prize of 1 in currency 1, with no chest opened" },
        { "a chest's prize for a chest still open", "a chest's prize of 1 in currency 1, with no chest opened" },
        { "a chest's purse of another size", "a chest's prize of 31 in currency 0, where a chest holds 15 in currency 0 or 30 in currency 0 or 1 in currency 1" },
        { "a refund of what was not spent", "a refund of 10 in currency 1, which the packet did not spend" },
        { "a daily run kept and its price handed back", "a refund of 10 in currency 0, which the packet did not spend" },
        { "job pay with no job done", "pay of 90 in currency 0 for day 0 of the job of object 22 on island 7, for which no job was done" },
        { "a job's item with no job done", "item 68 for the job of object 22 on island 7, for which no job was done" },
        { "a job's item that its calendar does not give", "item 68 for the job of object 22 on island 7, where the job's calendar gives none of it on day 0" },
        { "job pay above the calendar", "pay of 500 in currency 0 for day 0 of the job of object 22 on island 7, where the job's calendar pays 90 in currency 0 on day 0" },
        { "job pay for a day the calendar is not at", "pay of 100 in currency 0 for day 1 of the job of object 22 on island 7, where the job's calendar pays 90 in currency 0 on day 0" },
        { "job pay from what gives no job", "pay of 90 in currency 0 for day 0 of the job of object 344 on island 7, for which no job was done" },
        { "two pays for a job recorded twice", "pay of 90 in currency 0 for day 0 of the job of object 22 on island 7, for which no job was done" },
        { "a job done twice in a day", "a record of the job done for object 22 on island 7 done at" },
        { "a job's calendar moved on by more than a day", "a record of the job done for object 22 on island 7 with day 3 next, where its calendar stands at day 0" },
        { "a job's record taken away", "a change to the record of the job done for object 22 on island 7, which the game keeps" },
        { "a visitor's gift no visitor makes", "a gift of 80 in currency 0 from step 1 of set 0 of visitor 987654, which the content does not write" },
        { "a passing gift twice in one stay", "a gift of 80 in currency 0 from step 1 of set 0 of object 20 on island 20, which this stay on the island has paid already" },
        { "a passing gift above its lines", "a gift of 800 in currency 0 from step 1 of set 0 of object 20 on island 20, which pays 80 in currency 0" },
        { "a second starting purse", "a starting purse of" },
        { "a starting purse spent and claimed again", "which this captain was paid already" },
        { "a voyage's second chest a packet later", "a sailing game's chest 0 of 10 in currency 0, after another for the same voyage" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task APrizeBeyondWhatPlayPaysRefusesThePacketWholeAndSaysWhy(string wrong, string reason)
    {
        await using var server = ServerHost.Start(clock: Clock);
        var player = await server.NewPlayer();
        var (achievement, prize) = AchievementThatPays(server);
        var purse = server.Services.GetRequiredService<PriceBook>().StartingPurse(Coins);
        await server.Fund(player.UserId, 1000, 100);
        if (wrong is "an achievement's tier twice" or "an achievement's tier again after its record is set back")
            Assert.Contains("Success", await player.Send(Collected(achievement, 0)));
        if (wrong == "a chest's prize for a chest still open")
            Assert.Contains("Success", await player.Send(Modified(900, Flintcrag, MasonsChest, ModificationType.Activated)));
        if (wrong == "a hoard found before")
            Assert.Contains("Success", await player.Send(Modified(900, HomeIsland, SecretHoard, ModificationType.Destroyed)));
        if (wrong == "a daily prize claimed again")
            Assert.Contains("Success", await player.Send(Player.Key(PrizeRules.DailyClaimDayKey, Today + 5)));
        if (wrong == "a daily prize claimed twice a day")
            Assert.Contains("Success", await player.Send(Player.Key(PrizeRules.DailyClaimDayKey, Today)));
        if (wrong is "a daily run kept below its price" or "a daily run kept and its price handed back")
            Assert.Contains("Success", await player.Send(Player.Key(PrizeRules.DailyClaimDayKey, Today - 3)));
        var now = Seconds();
        // When the job day that now falls in began (they turn at four in the morning): a job done then and one done now share a day.
        var dayBegan = now - (int)(((long)now - 4 * 3600) % Day);
        if (wrong is "a job done twice in a day" or "a job's record taken away")
            Assert.Contains("Success", await player.Send(Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, dayBegan, 1)));
        if (wrong == "a second starting purse")
            await server.GiveExperience(player.UserId, 10);
        if (wrong == "a starting purse spent and claimed again")
        {
            Assert.Contains("Success", await player.Send(Player.Coins(-(await server.HeldSave(player.UserId)).Currencies![0])));
            Assert.Contains("Success", await player.Send(Player.Paid(Coins, purse, CurrencyPurpose.ForStartingPurse())));
            Assert.Contains("Success", await player.Send(Player.Coins(-purse)));
        }
        if (wrong == "a voyage's second chest a packet later")
            Assert.Contains("Success", await player.Send([.. Player.SetsOut(), Player.Paid(Coins, 10, CurrencyPurpose.ForSailingPrize(0))]));
        var wait = server.Services.GetRequiredService<PriceBook>().CarnivalGameSeconds;
        if (wrong == "tokens for a game long over" && Seconds() - 2 * 3600 is var longOver)
            await server.Made(player.UserId, Waiting(903, MoleStall, longOver, wait), Won(903, MoleStall, longOver));
        var before = await server.HeldSave(player.UserId);

        SaveTransaction[] packet = wrong switch
        {
            "a gain that names nothing" => [Player.Coins(5)],
            "a pile no drop makes" => Player.PickedUp(PrizeRules.MostCoinsInAPile + 1),
            "a pile that names no dropper" => [Player.Broke(Player.GullRock, Player.Pot), Player.Paid(Coins, 1, new CurrencyPurpose(CurrencyPurpose.Pickup, []))],
            "a pile from an object that dropped nothing" => [.. Player.AshoreOnGullRock(), Player.Paid(Coins, 1, CurrencyPurpose.ForPickup(Player.GullRock, Player.Pot))],
            "two piles from one drop" => [.. Player.AshoreOnGullRock(), Player.Broke(Player.GullRock, Player.Pot), .. Enumerable.Repeat(Player.Paid(Coins, 1, CurrencyPurpose.ForPickup(Player.GullRock, Player.Pot)), 2)],
            "a pile from a drop of an earlier stay" => [.. Player.AshoreOnGullRock(), Player.Broke(Player.GullRock, Player.Pot), .. Player.SetsOut(), Player.Paid(Coins, 1, CurrencyPurpose.ForPickup(Player.GullRock, Player.Pot))],
            "a hoard above its worth" => [Player.Paid(Coins, PrizeRules.LevelCoins["coin_pile"] + 1, CurrencyPurpose.ForLevelCoins(HomeIsland, SecretHoard))],
            "a hoard found before" or "a hoard left unfound" => [Player.Paid(Coins, PrizeRules.LevelCoins["coin_pile"], CurrencyPurpose.ForLevelCoins(HomeIsland, SecretHoard))],
            "a hoard no level lays" => [Player.Paid(Coins, PrizeRules.LevelCoins["coin_pile"], CurrencyPurpose.ForLevelCoins(HomeIsland, 999))],
            "eggs that name nothing" => [Balance(eCurrencyType.Eggs, 5)],
            "an egg where no hunt is on" => [Balance(eCurrencyType.Eggs, 1, CurrencyPurpose.ForPickup(Player.GullRock, Player.Pot))],
            "tokens beyond a carnival game's results" => [Balance(eCurrencyType.CarnivalTokens, 4, CurrencyPurpose.ForCarnivalPrize())],
            "tokens with no carnival game played" => [CarnivalPrize(3)],
            "tokens twice for one game" => [Played(903, MoleStall, Seconds(), wait), CarnivalPrize(3), CarnivalPrize(4)],
            "tokens for a game long over" => [CarnivalPrize(3)],
            "tokens for a game that ends beyond its wait" => [Played(903, MoleStall, Seconds(), wait, ends: Seconds() + 30 * 3600), CarnivalPrize(3)],
            "tokens for a game shorter than its wait" => [Played(903, MoleStall, Seconds(), wait, ends: Seconds() + 60), CarnivalPrize(3)],
            "tokens for a game begun long ago" => [Played(903, MoleStall, Seconds() - wait - 1800, wait), CarnivalPrize(3)],
            "tokens for a game at what is no stall" => [Make(SaveTransactionType.AddModification, [903, BuntingCay, 999, (int)ModificationType.GeneralData, Seconds(), Seconds() + 60, 1]), CarnivalPrize(3)],
            "a sailing chest ashore" => [Player.Paid(Coins, 10, CurrencyPurpose.ForSailingPrize(0))],
            "a sailing chest fuller than any" => [.. Player.SetsOut(), Player.Paid(Coins, 30, CurrencyPurpose.ForSailingPrize(1))],
            "two sailing chests for one voyage" => [.. Player.SetsOut(), Player.Paid(Coins, 10, CurrencyPurpose.ForSailingPrize(0)), Player.Paid(Coins, 10, CurrencyPurpose.ForSailingPrize(0))],
            "a daily prize ahead of the calendar" => [Player.Paid(Coins, 60, CurrencyPurpose.ForDailyReward(3))],
            "a daily prize claimed again" or "a daily prize claimed twice a day" or "a daily prize left unrecorded" =>
                [Player.Paid(Coins, 25, CurrencyPurpose.ForDailyReward(0))],
            "a daily run kept with no day missed" => [Player.Paid(Coins, -10, CurrencyPurpose.ForDailyBuyBack(0))],
            "a daily run kept below its price" => [Player.Paid(Coins, -1, CurrencyPurpose.ForDailyBuyBack(0))],
            "an achievement's tier twice" => [Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForAchievement(achievement, 0)), Collected(achievement, 0)],
            "an achievement's tier again after its record is set back" =>
                [Collected(achievement, -1), Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForAchievement(achievement, 0)), Collected(achievement, 0)],
            "an achievement left uncollected" => [Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForAchievement(achievement, 0))],
            "an achievement paying more" => [Player.Paid(prize.Currency, prize.Amount + 1, CurrencyPurpose.ForAchievement(achievement, 0)), Collected(achievement, 0)],
            "a chest with no chest opened" => [Player.Paid(Coins, PrizeRules.ChestHighCoins, CurrencyPurpose.ForChestPrize())],
            "a chest's purse of another size" => [Modified(900, Flintcrag, MasonsChest, ModificationType.Activated), Player.Paid(Coins, PrizeRules.ChestHighCoins + 1, CurrencyPurpose.ForChestPrize())],
            "a chest's prize for what is not a chest" => [Modified(900, Flintcrag, Tuck, ModificationType.Activated), Player.Paid(Pearls, PrizeRules.ChestPearls, CurrencyPurpose.ForChestPrize())],
            "two prizes for one chest opened twice" =>
            [
                Modified(900, Flintcrag, MasonsChest, ModificationType.Activated), Player.Paid(Pearls, PrizeRules.ChestPearls, CurrencyPurpose.ForChestPrize()),
                Modified(900, Flintcrag, MasonsChest, ModificationType.Activated), Player.Paid(Pearls, PrizeRules.ChestPearls, CurrencyPurpose.ForChestPrize()),
            ],
            "a chest's prize for a chest still open" => [Modified(901, Flintcrag, MasonsChest, ModificationType.Activated), Player.Paid(Pearls, PrizeRules.ChestPearls, CurrencyPurpose.ForChestPrize())],
            "a refund of what was not spent" => [Player.Coins(-10), Player.Paid(Pearls, 10, CurrencyPurpose.ForRefund())],
            "a daily run kept and its price handed back" => [Player.Paid(Coins, -10, CurrencyPurpose.ForDailyBuyBack(0)), Player.Paid(Coins, 10, CurrencyPurpose.ForRefund())],
            "job pay with no job done" => [Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0))],
            "a job's item with no job done" => [Player.Bagged(Grain, PieceSource.ForGift(CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0)))],
            "a job's item that its calendar does not give" =>
                [Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, Seconds(), 1), Player.Bagged(Grain, PieceSource.ForGift(CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0)))],
            "job pay above the calendar" => [Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, Seconds(), 1), Player.Paid(Coins, 500, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0))],
            "job pay for a day the calendar is not at" => [Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, now, 1), Player.Paid(Coins, 100, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 1))],
            "job pay from what gives no job" => [Modified(900, Flintcrag, MasonsChest, ModificationType.LastCompletedJob, now, 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, MasonsChest, 0))],
            "two pays for a job recorded twice" =>
            [
                Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, now, 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0)),
                Remodified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, now, 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0)),
            ],
            "a job done twice in a day" => [Remodified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, now, 2), Player.Paid(Coins, 100, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 1))],
            "a job's calendar moved on by more than a day" => [Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, now, 3)],
            "a job's record taken away" => [Make(SaveTransactionType.RemoveModification, [900])],
            "a visitor's gift no visitor makes" => [Player.Paid(Coins, 80, CurrencyPurpose.ForVisitorGift(987_654, 0, 1))],
            "a passing gift twice in one stay" => [Player.Paid(Coins, 80, CurrencyPurpose.ForPassingGift(TansyBar, Salt, 0, 1)), Player.Paid(Coins, 80, CurrencyPurpose.ForPassingGift(TansyBar, Salt, 0, 1))],
            "a passing gift above its lines" => [Player.Paid(Coins, 800, CurrencyPurpose.ForPassingGift(TansyBar, Salt, 0, 1))],
            "a voyage's second chest a packet later" => [Player.Paid(Coins, 10, CurrencyPurpose.ForSailingPrize(0))],
            _ => [Player.Paid(Coins, purse - before.Currencies![0], CurrencyPurpose.ForStartingPurse())],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task EachPrizeAsPlayPaysItIsTakenWithWhatThePacketRecords(string backend)
    {
        await using var server = ServerHost.Start(backend, clock: Clock);
        var player = await server.NewPlayer();
        var prices = server.Services.GetRequiredService<PriceBook>();
        var (achievement, prize) = AchievementThatPays(server);
        var start = (await server.HeldSave(player.UserId)).Currencies![0];
        var purse = prices.StartingPurse(Coins);
        var yesterday = Seconds() - Day;
        var wait = prices.CarnivalGameSeconds;

        // Wen's game, which ended a minute ago, is won as it may be, a while after its end, keeping that end.
        var wenEnded = Seconds() - 60;
        await server.Made(player.UserId, Waiting(904, Wen, wenEnded, wait));

        Assert.Contains("Success", await player.Send(Player.Paid(Coins, purse - start, CurrencyPurpose.ForStartingPurse())));
        var days = prices.DailyDays;
        Assert.Contains("Success", await player.Send([
            .. Player.PickedUp(PrizeRules.MostCoinsInAPile),
            Player.Paid(Coins, PrizeRules.LevelCoins["coin_pile"], CurrencyPurpose.ForLevelCoins(HomeIsland, SecretHoard)),
            Modified(902, HomeIsland, SecretHoard, ModificationType.Destroyed),
            .. Player.SetsOut(), Player.Paid(Coins, PrizeRules.SailingChestCoins(1, PrizeRules.HardestSailingLevel), CurrencyPurpose.ForSailingPrize(1)),
            Voyage(JourneyState.OnIsland),
            .. Player.SetsOut(), Player.Paid(Coins, PrizeRules.SailingChestCoins(0, 0), CurrencyPurpose.ForSailingPrize(0)),
            Voyage(JourneyState.OnIsland),
            Player.Paid(Coins, 25, CurrencyPurpose.ForDailyReward(0)), Player.Key(PrizeRules.DailyClaimCounterKey, PrizeRules.CounterAfterClaim(-1, days)),
            Player.Key(PrizeRules.DailyClaimDayKey, Today),
            Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForAchievement(achievement, 0)), Collected(achievement, 0),
            Modified(900, Flintcrag, MasonsChest, ModificationType.Activated), Player.Paid(Coins, PrizeRules.ChestLowCoins, CurrencyPurpose.ForChestPrize()),
            Player.Coins(-10), Player.Paid(Coins, 10, CurrencyPurpose.ForRefund()),
            Modified(901, Flintcrag, Tuck, ModificationType.LastCompletedJob, yesterday, 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0)),
            Player.Paid(Coins, 80, CurrencyPurpose.ForPassingGift(TansyBar, Salt, 0, 1)),
            Played(903, MoleStall, Seconds(), wait), Won(904, Wen, wenEnded),
            CarnivalPrize(PrizeRules.CarnivalTokens[0]), CarnivalPrize(PrizeRules.CarnivalTokens[0] + PrizeRules.CarnivalTokens[^1])]));
        // The calendar pays once a day by the player's clock; a tier, once.
        Assert.Contains("claimed last on day", await player.Send(Player.Paid(Coins, 25, CurrencyPurpose.ForDailyReward(0))));
        Assert.Contains("collected already", await player.Send(Player.Paid(prize.Currency, prize.Amount, CurrencyPurpose.ForAchievement(achievement, 0))));

        // A job pays again on the next day; after a day missed its calendar starts again at the same time.
        Assert.Contains("Success", await player.Send(
            Remodified(901, Flintcrag, Tuck, ModificationType.LastCompletedJob, yesterday, 0),
            Remodified(901, Flintcrag, Tuck, ModificationType.LastCompletedJob, Seconds(), 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0))));

        // After a missed day, the run is kept at the price of the day it keeps, and that day is claimed the same day.
        var keep = prices.DailyBuyBack(2)!.Value;
        Assert.Contains("Success", await player.Send(
            Player.Key(PrizeRules.DailyClaimCounterKey, 1), Player.Key(PrizeRules.DailyClaimDayKey, Today - 3),
            Player.Paid(keep.Currency, -keep.Amount, CurrencyPurpose.ForDailyBuyBack(2)), Player.Key(PrizeRules.DailyClaimDayKey, Today),
            Player.Paid(Pearls, 2, CurrencyPurpose.ForDailyReward(2)), Player.Key(PrizeRules.DailyClaimCounterKey, PrizeRules.CounterAfterClaim(1, days)),
            Player.Key(PrizeRules.DailyClaimDayKey, Today)));

        var held = await server.HeldSave(player.UserId);
        var coins = -(keep.Currency == Coins ? keep.Amount : 0) + purse + PrizeRules.MostCoinsInAPile + PrizeRules.LevelCoins["coin_pile"] + PrizeRules.SailingChestCoins(1, PrizeRules.HardestSailingLevel) + PrizeRules.SailingChestCoins(0, 0) + 25
            + PrizeRules.ChestLowCoins + 90 + 90 + 80 + (prize.Currency == Coins ? prize.Amount : 0);
        Assert.Equal(coins, held.Currencies![0]);
        Assert.Equal(0, held.AchievementsCollected?.Find(status => status.id == achievement)?.collected_index);
        Assert.Equal(PrizeRules.CarnivalTokens[0] + PrizeRules.CarnivalTokens[^1], held.EventKeyDictionary![EventCurrencies.KeyOf((int)eCurrencyType.CarnivalTokens)]);
    }

    /// <summary>
    /// A first job may have been done on the day before the player's own until that day's very end: the leeway given to the game's
    /// clock does not bring the next day early. The job day turns at four in the morning, for this player in UTC; the clock stands
    /// still short of it, so a slow start of the server can't carry the packet past the turn.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "on a day whose job was done already or has gone by")]
    public async Task AFirstJobDoneYesterdayIsTakenInTheLastMinutesOfTheDay(int daysAgo, string? refusal)
    {
        var clock = LaterClock.StillAt(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(90));
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer();

        SaveTransaction[] packet =
            [Modified(901, Flintcrag, Tuck, ModificationType.LastCompletedJob, clock.Seconds - daysAgo * Day, 1), Player.Paid(Coins, 90, CurrencyPurpose.ForJobPay(Flintcrag, Tuck, 0))];
        if (refusal is null)
            Assert.Contains("Success", await player.Send(packet));
        else
            await Refusal.RefusesWhole(server, player, packet, refusal);
    }

    /// <summary>
    /// A job done as its day began counts on that day, however the clock moves on while the packet is begun: the player's zone is
    /// read at the same moment as the time, so a second turning between two readings can't move the day's turn.
    /// </summary>
    [Fact]
    public async Task AJobDoneAsItsDayBeganHoldsThatDayWhileTheClockMovesOn()
    {
        var clock = LaterClock.At(TimeSpan.FromHours(12), eachReading: TimeSpan.FromSeconds(1));
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer();
        var dayBegan = (int)new DateTimeOffset(clock.GetUtcNow().UtcDateTime.Date.AddHours(4)).ToUnixTimeSeconds();

        Assert.Contains("Success", await player.Send(Modified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, dayBegan, 1)));
        await Refusal.RefusesWhole(server, player, [Remodified(900, Flintcrag, Tuck, ModificationType.LastCompletedJob, clock.Seconds, 2)],
            "on a day whose job was done already or has gone by");
    }

    /// <summary>
    /// What the save does not show, the server records itself: that the purse was paid, until the save is started again; that the
    /// voyage under way had its chest, until it ends; that lines shown again at each stay on an island paid their gift, until the
    /// stay ends; and that a carnival game paid its tokens. A database made before those records gains their table.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task WhatTheSaveDoesNotShowPaysOnceByTheServersOwnRecord(string backend)
    {
        var database = TestDatabase.For(backend);
        await using (var earlier = new ServerHost(database, ownsDatabase: false))
            await earlier.Query(data => data.Database.ExecuteSqlRawAsync("DROP TABLE \"PaidPrizes\""));
        var clock = LaterClock.At(TimeSpan.FromHours(12), eachReading: TimeSpan.FromSeconds(1));
        await using var server = new ServerHost(database, clock: clock);
        var player = await server.NewPlayer();
        var purse = server.Services.GetRequiredService<PriceBook>().StartingPurse(Coins);
        SaveTransaction Purse(GameSaveData save) => Player.Paid(Coins, purse - save.Currencies![0], CurrencyPurpose.ForStartingPurse());
        SaveTransaction Chest() => Player.Paid(Coins, PrizeRules.SailingChestCoins(0, 0), CurrencyPurpose.ForSailingPrize(0));

        async Task SpendAll() => Assert.Contains("Success", await player.Send(Player.Coins(-(await server.HeldSave(player.UserId)).Currencies![0])));

        await SpendAll();
        Assert.Contains("Success", await player.Send(Purse(await server.HeldSave(player.UserId))));
        await SpendAll();
        Assert.Contains("paid already", await player.Send(Purse(await server.HeldSave(player.UserId))));
        Assert.Contains("Success", await player.Post($"user/{player.UserId}/reset-save-state/", new() { ["state"] = "default" }));
        await SpendAll();
        Assert.Contains("Success", await player.Send(Purse(await server.HeldSave(player.UserId))));

        Assert.Contains("Success", await player.Send([.. Player.SetsOut(), Chest()]));
        Assert.Contains("after another for the same voyage", await player.Send(Voyage(JourneyState.SailingToIslandTurbo), Chest()));
        Assert.Contains("Success", await player.Send(Voyage(JourneyState.OnIsland)));
        Assert.Contains("Success", await player.Send(Player.SetsOut()));
        Assert.Contains("Success", await player.Send(Chest()));

        SaveTransaction Gift() => Player.Paid(Coins, 80, CurrencyPurpose.ForPassingGift(TansyBar, Salt, 0, 1));
        // The boat reaches an island by a voyage set out on with its fuel spent, in waters that the player has opened.
        SaveTransaction[] SailTo(int island) =>
            [Voyage(JourneyState.OnIsland), Player.SetsOut()[0], Make(SaveTransactionType.SetActiveSeaObject, [island]), Voyage(JourneyState.SailingToIsland), Voyage(JourneyState.OnIsland)];
        Assert.Contains("Success", await player.Send([.. await player.OpensWithAMapPiece(server, AmberShoals), .. SailTo(TansyBar), Gift()]));
        Assert.Contains("has paid already", await player.Send(Gift()));
        Assert.Contains("Success", await player.Send([.. SailTo(GullRock), .. SailTo(TansyBar), Gift()]));
        Assert.Contains("Success", await player.Send([Voyage(JourneyState.OnIsland), .. Player.SetsOut(), Gift()]));
        Assert.Equal(purse + PrizeRules.SailingChestCoins(0, 0) * 2 + 80 * 3, (await server.HeldSave(player.UserId)).Currencies![0]);

        var wait = server.Services.GetRequiredService<PriceBook>().CarnivalGameSeconds;
        var ends = clock.Seconds + wait;
        Assert.Contains("Success", await player.Send(Played(905, MoleStall, ends - wait, wait), CarnivalPrize(2)));
        Assert.Contains("with no game played that has not paid", await player.Send(CarnivalPrize(4)));
        // A game that ends within the clock's leeway gives way, but only to one that begins after its wait: even once its record is gone.
        clock.Ahead += TimeSpan.FromSeconds(wait - 60);
        var soon = clock.Seconds;
        var tooSoon = $"a fresh game at the carnival stall {MoleStall} on island {BuntingCay}, ending at {soon + wait}, where its last game ended at {ends}";
        Assert.Contains(tooSoon, await player.Send(Played(905, MoleStall, soon, wait), CarnivalPrize(4)));
        Assert.Contains("Success", await player.Send(Make(SaveTransactionType.RemoveModification, [905])));
        Assert.Contains(tooSoon, await player.Send(Played(908, MoleStall, soon, wait), CarnivalPrize(4)));
        clock.Ahead += TimeSpan.FromSeconds(60);
        Assert.Contains("Success", await player.Send(Played(908, MoleStall, clock.Seconds, wait), CarnivalPrize(4)));
        Assert.Contains("Success", await player.Send(Played(906, Wen, clock.Seconds, wait), CarnivalPrize(6)));
        // The picture stall keeps its puzzle and the time spent on it in place of a mark.
        Assert.Contains("with no game played that has not paid", await player.Send(CarnivalPrize(7)));
        var looked = clock.Seconds;
        Assert.Contains("Success", await player.Send(
            Make(SaveTransactionType.AddModification, [907, BuntingCay, PictureStall, (int)ModificationType.GeneralData, looked, looked + wait, 3, 3, 40, 0, 1, 2, 3, 4, 5, 6, 7, 8]),
            CarnivalPrize(7)));
    }

    /// <summary>An achievement whose first tier pays coins or pearls, and what it pays.</summary>
    private static (int Id, Price Prize) AchievementThatPays(ServerHost server)
    {
        var prices = server.Services.GetRequiredService<PriceBook>();
        var achievement = server.Services.GetRequiredService<ContentFiles>().Definition<AchievementsDataSet>("Achievements").achievements!
            .First(achievement => prices.AchievementPrize(achievement.id, 0) is not null);
        return (achievement.id, prices.AchievementPrize(achievement.id, 0)!.Value);
    }

    /// <summary>No egg hunt is on in the shipped content, so one is set on: an egg a drop is then picked up, and no more.</summary>
    [Fact]
    public async Task EggsArePickedUpOnlyWhileAHuntDropsThemAndOneADrop()
    {
        using var content = AlteredContent.With<GlobalSettingsData>("GlobalSettings", settings =>
            (settings.parameters ??= [])["special_drop_currency_type"] = (int)eCurrencyType.Eggs);
        await using var server = ServerHost.Start(contentFolder: content.Folder, clock: Clock);
        var player = await server.NewPlayer();

        Assert.Contains("Success", await player.Send([.. Player.AshoreOnGullRock(), Player.Broke(Player.GullRock, Player.Pot), Balance(eCurrencyType.Eggs, PrizeRules.MostTokensInADrop, CurrencyPurpose.ForPickup(Player.GullRock, Player.Pot))]));
        await Refusal.RefusesWhole(server, player, [Player.Broke(Player.GullRock, Player.SecondPot), Balance(eCurrencyType.Eggs, 1 + 2, CurrencyPurpose.ForPickup(Player.GullRock, Player.SecondPot))],
            "2 in currency 2 picked up, where a drop holds 1 to 1 of currency 2");
        Assert.Equal(1, (await server.HeldSave(player.UserId)).EventKeyDictionary![EventCurrencies.KeyOf((int)eCurrencyType.Eggs)]);
    }
}
