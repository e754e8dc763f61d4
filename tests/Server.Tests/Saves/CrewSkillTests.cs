using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using Quillhaven.Kelpmoor.Server.Accounts;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A member's skills grow only as the game's rules let them: a new member comes with new skills of the kinds that the one who brings
/// them gives, experience grows a point an award
/// up to what the level needs, a level follows only full experience, and a chosen captain keeps the skills of the one replaced.
/// </summary>
public class CrewSkillTests
{
    /// <summary>Corra, the net-mender whom Barley Steps lays for hire at 400 coins with the skill of fishing, and her record's id.</summary>
    private const int BarleySteps = 3, Corra = 300, CorraPrice = 400, Member = 88, Captain = 1;

    /// <summary>Ottoline at the home island's market, whose lines bring her to the crew as a trader in food; Merrow the visitor, who sells fish.</summary>
    private const int HomeIsland = 32, Ottoline = 498, Merrow = 131;

    /// <summary>Biscuit, the stray dog whom Gull Rock lays for hire at 400 coins.</summary>
    private const int GullRock = 2, Biscuit = 300, BiscuitPrice = 400;

    private const int Coins = (int)eCurrencyType.Coins, Fishing = (int)SkillType.Fishing;

    /// <summary>Corra hired at her price, with the skills that her record says.</summary>
    private static SaveTransaction[] Joins(params CharacterSkill[] skills) =>
    [
        Player.Paid(Coins, -CorraPrice, CurrencyPurpose.ForCrewHire(BarleySteps, Corra)),
        Joining(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra, skills),
    ];

    private static SaveTransaction Joining(CrewSource source, int island, int uid, params CharacterSkill[] skills) => new()
    {
        TransactionType = SaveTransactionType.AddChar,
        StringArgs = source.ToArguments(),
        CharDataArg = new CharacterData { id = Member, name = "newcomer", island = island, uid = uid, skills = [.. skills] },
        timestamp = Player.Now(),
    };

    private static CharacterSkill Skill(SkillType type = SkillType.Fishing, int level = 0, int experience = 0) => new() { type = (int)type, level = level, experience = experience };

    private static SaveTransaction Set(SaveTransactionType type, int value, int skill = Fishing) =>
        new() { TransactionType = type, IntArgs = [Member, skill, value], timestamp = Player.Now() };

    /// <summary>
    /// The experience changes that the game records for awards from the first to the last, a point each, made a few seconds apart
    /// as a catch follows a catch, from a minute and a half ago by the server's clock on.
    /// </summary>
    private IEnumerable<SaveTransaction> Awards(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(experience => Awarded(experience, NextAward()))];

    private int NextAward() => (int)(mLastAward = (mLastAward ?? ServerNow - 90) + AwardSeconds);

    /// <summary>Seconds between a catch and the next.</summary>
    private const int AwardSeconds = 3;

    /// <summary>When the last award was made: the first comes a minute and a half before the packet that holds it.</summary>
    private int? mLastAward;

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static SaveTransaction Awarded(int experience, int at) =>
        new() { TransactionType = SaveTransactionType.SetCharacterSkillExperience, IntArgs = [Member, Fishing, experience], timestamp = at };

    /// <summary>The station's training done: the next level, the experience begun again, and the training's record taken away.</summary>
    private static SaveTransaction[] Trained(int level) =>
    [
        Set(SaveTransactionType.SetCharacterSkillLevel, level), Set(SaveTransactionType.SetCharacterSkillExperience, 0),
        new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [TrainingRecord], timestamp = Player.Now() },
    ];

    /// <summary>The id of the record of the member's training that <see cref="TrainingEnded"/> leaves.</summary>
    private const int TrainingRecord = 7000;

    public static TheoryData<string, string> Refusals => new()
    {
        { "a new member at a higher level", "a new crew member with skill Fishing at level 2 and experience 0" },
        { "a new member with experience", "a new crew member with skill Fishing at level 0 and experience 20" },
        { "a new member with a skill twice", "a new crew member with skill Fishing twice" },
        { "a hire with a skill not theirs", "a new crew member from crew_hire 3 300 with skill Combat, which they are not given" },
        { "a story's member with a skill not theirs", "a new crew member from story_join 32 498 with skill Fishing, which they are not given" },
        { "a visitor with a skill not theirs", "a new crew member from visitor_hire 131 with skill Mining, which they are not given" },
        { "a hired person who digs up finds", "a new crew member from crew_hire 3 300 with skill FindBuriedItems, which they are not given" },
        { "experience by more than an award", "experience 25 in skill Fishing of crew member 88, which had 0 of the 25 that level 0 needs" },
        { "experience beyond what the level needs", "experience 26 in skill Fishing of crew member 88, which had 25 of the 25 that level 0 needs" },
        { "awards a second apart", "an award of experience in skill Fishing of crew member 88 at " },
        { "an award ahead of the server's clock", "an award of experience in skill Fishing of crew member 88 at " },
        { "an award long before the server's clock", "an award of experience in skill Fishing of crew member 88 at " },
        { "a level before its experience is full", "level 1 in skill Fishing of crew member 88, whose experience 24 is short of the 25 it needs" },
        { "two levels at once", "level 2 in skill Fishing of crew member 88, which is at level 0" },
        { "a level again on the experience spent", "level 2 in skill Fishing of crew member 88, whose experience 0 is short of the 75 it needs" },
        { "a chosen captain with skills of their own", "a captain in the place of the captain with other skills than theirs" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task SkillsGrownBeyondTheGamesRulesRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        if (wrong == "a level again on the experience spent")
            await TrainingEnded(server, player.UserId);

        SaveTransaction[] packet = wrong switch
        {
            "a new member at a higher level" => Joins(Skill(level: 2)),
            "a new member with experience" => Joins(Skill(experience: 20)),
            "a new member with a skill twice" => Joins(Skill(), Skill()),
            "a hire with a skill not theirs" => Joins(Skill(), Skill(SkillType.Combat)),
            "a story's member with a skill not theirs" =>
                [Joining(CrewSource.ForStoryJoin(HomeIsland, Ottoline), HomeIsland, Ottoline, Skill(SkillType.TraderFoodIngredients), Skill())],
            "a visitor with a skill not theirs" =>
                [Player.Paid(Coins, -300, CurrencyPurpose.ForVisitorHire(Merrow)),
                    Joining(CrewSource.ForVisitorHire(Merrow), HomeIsland, CrewSource.VisitorUidOffset + Merrow, Skill(SkillType.TraderFish), Skill(SkillType.Mining))],
            "a hired person who digs up finds" => Joins(Skill(), Skill(SkillType.FindBuriedItems)),
            "experience by more than an award" => [.. Joins(Skill()), Set(SaveTransactionType.SetCharacterSkillExperience, 25)],
            "experience beyond what the level needs" => [.. Joins(Skill()), .. Awards(1, 26)],
            "awards a second apart" => [.. Joins(Skill()), Awarded(1, ServerNow - 10), Awarded(2, ServerNow - 9)],
            "an award ahead of the server's clock" => [.. Joins(Skill()), Awarded(1, ServerNow + 1_000)],
            "an award long before the server's clock" => [.. Joins(Skill()), Awarded(1, ServerNow - 1_000)],
            "a level before its experience is full" => [.. Joins(Skill()), .. Awards(1, 24), Set(SaveTransactionType.SetCharacterSkillLevel, 1)],
            "two levels at once" => [.. Joins(Skill()), .. Awards(1, 25), Set(SaveTransactionType.SetCharacterSkillLevel, 2)],
            "a level again on the experience spent" => [.. Joins(Skill()), .. Awards(1, 25), .. Trained(1), Set(SaveTransactionType.SetCharacterSkillLevel, 2)],
            _ => [Replaced(new CharacterData { id = Captain, name = "Marlow", captain = true, skills = [Skill(SkillType.Combat, level: 3)] })],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AMemberTrainsUpOnTheExperienceAwardedAndTheChosenCaptainKeepsTheSkills()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        var captain = (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.captain);

        Assert.Contains("Success", await player.Send(Replaced(new CharacterData { id = Captain, name = "Marlow", captain = true, skills = captain.skills })));
        Assert.Contains("Success", await player.Send([.. Joins(Skill()), .. Awards(1, 25)]));
        await TrainingEnded(server, player.UserId);
        // Training takes the level and the experience begins again; a lower figure is no gain.
        Assert.Contains("Success", await player.Send([.. Trained(1), .. Awards(1, 3), Set(SaveTransactionType.SetCharacterSkillExperience, 2)]));

        var after = await server.HeldSave(player.UserId);
        Assert.Equal([(Fishing, 1, 2)], after.CrewData!.Single(member => member.id == Member).skills.Select(skill => (skill.type, skill.level, skill.experience)));
        Assert.Equal("Marlow", after.CrewData!.Single(member => member.captain).name);
    }

    /// <summary>A pet hired digs up finds besides the skills that the level names, as the game gives them to a hire with a pet's look.</summary>
    [Fact]
    public async Task AHiredPetDigsUpFinds()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);

        Assert.Contains("Success", await player.Send(
            Player.Paid(Coins, -BiscuitPrice, CurrencyPurpose.ForCrewHire(GullRock, Biscuit)),
            Joining(CrewSource.ForHire(GullRock, Biscuit), GullRock, Biscuit, Skill(SkillType.FindBuriedItems))));
    }

    /// <summary>Puts the record of the member's training in fishing, ended, in the save that the server holds, as a day at the booth leaves it.</summary>
    private static Task TrainingEnded(ServerHost server, long userId) => server.Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        var ended = ServerNow - 1;
        SaveTransactionReplay.Apply(save, new SaveTransaction
        {
            TransactionType = SaveTransactionType.AddModification,
            IntArgs = [TrainingRecord, HomeIsland, 502, (int)ModificationType.SkillUpgradeProgress, ended - SkillRules.TrainingSeconds, ended, Member, Fishing, 1, SkillRules.TrainingSeconds],
        });
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    private static SaveTransaction Replaced(CharacterData captain) =>
        new() { TransactionType = SaveTransactionType.ReplaceChar, IntArgs = [Captain], CharDataArg = captain, timestamp = Player.Now() };
}
