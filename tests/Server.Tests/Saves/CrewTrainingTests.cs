/*
 * Sends packets of save transactions to a test server and checks when a crew member's skill level
 * is accepted out of a training booth and when the packet is refused. A first packet, which must
 * succeed, hires Corra and fills her fishing experience; the helpers then build the steps that
 * follow: GoesIn starts the training, SkipPaid with a changed Record ends it early, and ComesOut
 * claims the level and removes the record. Order within a packet matters, since a payment has to
 * come before the ending it pays for. The tests of kept packets move a LaterClock ahead after
 * building the packet, so its stamps lag behind the server's clock.
 */
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A level comes out of a training at a booth that has ended: one that lasts the day less what a quick-training mandate may take
/// off, by the server's clock, or that was ended early with pearls at the skip's price.
/// </summary>
public class CrewTrainingTests
{
    /// <summary>Corra, whom Barley Steps lays for hire at 400 coins, and the angling booth on the home island's plateau.</summary>
    private const int BarleySteps = 3, Corra = 300, CorraPrice = 400, HomeIsland = 32, AnglingBooth = 502;

    /// <summary>
    /// Member is the id that the save's transactions and the refusals use for Corra, apart from her
    /// uid of 300; Training is the id of the booth's record, by which ComesOut removes it.
    /// </summary>
    private const int Member = 88, Training = 7000, Fishing = (int)SkillType.Fishing;
    private const int Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>
    /// Read afresh at every use, so a test that needs one instant for several values keeps it in a
    /// local, as start and begun do below.
    /// </summary>
    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Corra hired, and fishing until her experience is what the first level needs.</summary>
    private static SaveTransaction[] Practised() =>
    [
        Player.Paid(Coins, -CorraPrice, CurrencyPurpose.ForCrewHire(BarleySteps, Corra)),
        new()
        {
            TransactionType = SaveTransactionType.AddChar,
            StringArgs = CrewSource.ForHire(BarleySteps, Corra).ToArguments(),
            CharDataArg = new CharacterData { id = Member, name = "Corra", island = BarleySteps, uid = Corra, skills = [new() { type = Fishing }] },
            timestamp = Player.Now(),
        },
        .. Enumerable.Range(1, SkillRules.ExperienceForNextLevel(0)).Select(experience => new SaveTransaction
        {
            // A catch every few seconds, the last of them a moment ago.
            TransactionType = SaveTransactionType.SetCharacterSkillExperience, IntArgs = [Member, Fishing, experience], timestamp = ServerNow - 100 + 3 * experience,
        }),
    ];

    /// <summary>
    /// Serves both the level and the experience, whose transactions take the same three arguments:
    /// member, skill, new value.
    /// </summary>
    private static SaveTransaction Set(SaveTransactionType type, int value) =>
        new() { TransactionType = type, IntArgs = [Member, Fishing, value], timestamp = Player.Now() };

    /// <summary>The booth's record of Corra's training for the first level, as the game writes it when she goes in, or as it changes.</summary>
    private static SaveTransaction Record(SaveTransactionType change, int created, int ends) => new()
    {
        TransactionType = change,
        IntArgs = [Training, HomeIsland, AnglingBooth, (int)ModificationType.SkillUpgradeProgress, created, ends, Member, Fishing, 1, ends - created],
        timestamp = Player.Now(),
    };

    /// <summary>
    /// The booth's record comes first and the status second; a later test takes only the status, by
    /// its index, to pair it with a record of its own times. Only the refusal of a too short
    /// training passes other seconds.
    /// </summary>
    private static SaveTransaction[] GoesIn(int seconds = SkillRules.TrainingSeconds) =>
        [Record(SaveTransactionType.AddModification, ServerNow, ServerNow + seconds), new() { TransactionType = SaveTransactionType.SetCharacterStatus, IntArgs = [Member, (int)CharacterStatus.UpgradingSkill], timestamp = Player.Now() }];

    /// <summary>
    /// The purpose names the island and booth, which is how the payment is tied to a training: with
    /// none running there, the refusal names that same booth.
    /// </summary>
    private static SaveTransaction SkipPaid(int pearls) => Player.Paid(Pearls, -pearls, CurrencyPurpose.ForTrainingSkip(HomeIsland, AnglingBooth));

    private static SaveTransaction Refunded(int pearls) => Player.Paid(Pearls, pearls, CurrencyPurpose.ForRefund());

    /// <summary>
    /// Removing the record comes last because the level rests on it. One refusal cuts off just this
    /// last step, and the packet is then refused for leaving a training that could give another
    /// level.
    /// </summary>
    private static SaveTransaction[] ComesOut() =>
    [
        new() { TransactionType = SaveTransactionType.SetCharacterStatus, IntArgs = [Member, (int)CharacterStatus.Regular], timestamp = Player.Now() },
        Set(SaveTransactionType.SetCharacterSkillLevel, 1),
        Set(SaveTransactionType.SetCharacterSkillExperience, 0),
        new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [Training], timestamp = Player.Now() },
    ];

    /// <summary>
    /// The price with the whole training still to run, which fits a skip paid in the same moment as
    /// the start.
    /// </summary>
    private static int DaysSkip => ShopPrices.TimeSkipCost(SkillRules.TrainingSeconds);

    /// <summary>
    /// The first string picks the packet in the test's switch, so the two must match to the letter:
    /// an unmatched name falls to the default arm, meant for the skip where no training runs.
    /// Reasons that would go on to a time or a price stop short of it, as those change with the
    /// run.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a level with no training", "level 1 in skill Fishing of crew member 88, who has no training for it that has ended" },
        { "a level before the training ends", "level 1 in skill Fishing of crew member 88, who has no training for it that has ended" },
        { "a training shorter than the shortest", "a training at booth 502 on island 32 that ends at " },
        { "a training ended early unpaid", "the training at booth 502 on island 32, which runs until " },
        { "a skip paid below its price", "a skip of 1 in currency 1 at the training booth 502 on island 32, whose " },
        { "a skip where no training runs", "at the training booth 502 on island 32, where no training runs" },
        { "a training that gives a second level", "level 1 in skill Fishing of crew member 88, whose training at booth 502 on island 32 is left to give another" },
        { "a skip refunded once the training ended", "which the packet did not spend" },
        { "a skip refunded before the training ended", "the training at booth 502 on island 32, which runs until " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ALevelBeforeItsTrainingEndsRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000, 100);
        Assert.Contains("Success", await player.Send(Practised()));

        // The two refund packets hold the same transactions in a different order. Refunded after
        // the ending, the skip is already used up, so there is nothing unspent to give back;
        // refunded before it, the ending is left unpaid and the training still runs.
        SaveTransaction[] packet = wrong switch
        {
            "a level with no training" => ComesOut(),
            "a level before the training ends" => [.. GoesIn(), .. ComesOut()],
            "a training shorter than the shortest" => GoesIn(seconds: 60),
            "a training ended early unpaid" => [.. GoesIn(), Record(SaveTransactionType.ModifyModification, ServerNow, ServerNow), .. ComesOut()],
            "a skip paid below its price" => [.. GoesIn(), SkipPaid(1)],
            "a training that gives a second level" =>
                [.. GoesIn(), SkipPaid(DaysSkip), Record(SaveTransactionType.ModifyModification, ServerNow, ServerNow), .. ComesOut()[..^1]],
            "a skip refunded once the training ended" =>
                [.. GoesIn(), SkipPaid(DaysSkip), Record(SaveTransactionType.ModifyModification, ServerNow, ServerNow), Refunded(DaysSkip)],
            "a skip refunded before the training ended" =>
                [.. GoesIn(), SkipPaid(DaysSkip), Refunded(DaysSkip), Record(SaveTransactionType.ModifyModification, ServerNow, ServerNow)],
            _ => [SkipPaid(DaysSkip)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// The steps go in separate packets, so the training has to be kept in the save between them;
    /// only the skip and the ending it pays for travel together.
    /// </summary>
    [Fact]
    public async Task ATrainingEndedEarlyForItsPearlsGivesTheLevel()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000, 100);
        // Read before the skip, so that the check at the end measures the pearls spent and not a
        // fixed balance.
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];

        Assert.Contains("Success", await player.Send(Practised()));
        Assert.Contains("Success", await player.Send(GoesIn()));
        Assert.Contains("Success", await player.Send(SkipPaid(DaysSkip), Record(SaveTransactionType.ModifyModification, ServerNow, ServerNow)));
        Assert.Contains("Success", await player.Send(ComesOut()));

        var after = await server.HeldSave(player.UserId);
        Assert.Equal([(Fishing, 1, 0)], after.CrewData!.Single(member => member.id == Member).skills.Select(skill => (skill.type, skill.level, skill.experience)));
        Assert.Equal(pearls - DaysSkip, after.Currencies![Pearls]);
        Assert.DoesNotContain(after.IslandModifications, record => record.id == Training);
    }

    /// <summary>
    /// A day's training begun with the server, then cut off: a skip paid ten seconds on (or as the row stamps it) with so many
    /// pearls, the training ended then and Corra out with her level, all sent so many hours on: taken when honest, else why not.
    /// </summary>
    public static TheoryData<string, int, int, int, string?> KeptSkips => new()
    {
        { "sent three hours on", 10, ShopPrices.TimeSkipCost(SkillRules.TrainingSeconds - 10), 3, null },
        { "sent once the day had run by the server's clock", 10, ShopPrices.TimeSkipCost(SkillRules.TrainingSeconds - 10), 25, null },
        { "paying less than the server's clock leaves", 10, ShopPrices.TimeSkipCost(SkillRules.TrainingSeconds - 4 * 3600), 3, "s left cost 37 to 43 in currency 1" },
        { "back-dated before the training began, to pay for more", -3 * 3600, ShopPrices.TimeSkipCost(SkillRules.TrainingSeconds + 3 * 3600), 3, "s left cost 37 to 43 in currency 1" },
        { "stamped after the training had ended", SkillRules.TrainingSeconds + 100, 1, 25, "where no training runs" },
    };

    /// <summary>
    /// With 3 hours' delay, 21 of the 24 hours are left on arrival: the underpaying row pays for
    /// 20, and the back-dated row for 27, more than a whole training. The last row's stamp, 86,500
    /// s after the start, is still behind a server 25 hours (90,000 s) on, so it is refused for the
    /// ended training and not for a stamp in the future.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptSkips))]
    public async Task ASkipKeptWhileTheServerWasAwayIsHeldToItsOwnStamp(string kept, int after, int pearls, int hoursLate, string? reason)
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer(5_000, 100);
        Assert.Contains("Success", await player.Send(Practised()));
        var start = ServerNow;
        Assert.Contains("Success", await player.Send(GoesIn()));

        var skip = SkipPaid(pearls);
        // Replaces the stamp of the moment of building; the record below ends at this same second,
        // so payment and ending agree.
        skip.timestamp = start + after;
        SaveTransaction[] packet = [skip, Record(SaveTransactionType.ModifyModification, start, start + after), .. ComesOut()];
        // Moved only after the training has begun and the packet is built, so the start and the
        // stamps keep the earlier time and just the arrival is late.
        clock.Ahead = TimeSpan.FromHours(hoursLate);
        if (reason is not null)
        {
            await Refusal.RefusesWhole(server, player, packet, reason);
            return;
        }

        var before = (await server.HeldSave(player.UserId)).Currencies![Pearls];
        // Passes the row's name as the message, so a failure tells which case was refused.
        Assert.True((await player.Send(packet)).Contains("Success"), kept);
        var taken = await server.HeldSave(player.UserId);
        Assert.Equal(before - pearls, taken.Currencies![Pearls]);
        Assert.Equal(1, taken.CrewData!.Single(member => member.id == Member).skills.Single().level);
    }

    /// <summary>
    /// A day's training begun while cut off, so many seconds after the packet before, and Corra out with her level once it has run,
    /// all sent 25 hours on: taken when honest, else why not.
    /// </summary>
    public static TheoryData<string, int, string?> KeptStarts => new()
    {
        { "begun ten seconds on", 10, null },
        { "back-dated two days, before the packet before", -2 * SkillRules.TrainingSeconds, "a training at booth 502 on island 32 that ends at " },
    };

    /// <summary>
    /// No skip is paid here, so the level depends on the start alone. Begun 10 s on, the training
    /// ends 24 hours and 10 s after the first packet, before the arrival at 25 hours. Back-dated
    /// two days, it would have ended a day before that packet, and is refused although its length
    /// is right.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptStarts))]
    public async Task ATrainingBegunWhileTheServerWasAwayIsHeldToItsOwnStart(string kept, int after, string? reason)
    {
        var clock = new LaterClock();
        await using var server = ServerHost.Start(clock: clock);
        var player = await server.NewPlayer(5_000, 100);
        Assert.Contains("Success", await player.Send(Practised()));
        var begun = ServerNow + after;

        // The start and the level share one packet, as the server has not heard of this training
        // before.
        SaveTransaction[] packet = [Record(SaveTransactionType.AddModification, begun, begun + SkillRules.TrainingSeconds), GoesIn()[1], .. ComesOut()];
        clock.Ahead = TimeSpan.FromHours(25);
        if (reason is not null)
        {
            await Refusal.RefusesWhole(server, player, packet, reason);
            return;
        }

        Assert.True((await player.Send(packet)).Contains("Success"), kept);
        Assert.Equal(1, (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.id == Member).skills.Single().level);
    }
}
