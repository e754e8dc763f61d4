using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A member's hit points are what the game gives one who comes their way, and a fight, a heal or the passing time sets them only
/// between nothing and that.
/// </summary>
public class CrewHitPointTests
{
    /// <summary>Corra, whom Barley Steps lays for hire at 400 coins; Nutmeg, whom Dilly lends at the home island's post.</summary>
    private const int BarleySteps = 3, Corra = 300, CorraPrice = 400, HomeIsland = 32, Nutmeg = 4284;

    private const int Member = 88, Captain = 1, Coins = (int)eCurrencyType.Coins;

    private static SaveTransaction[] CorraJoins(float hitPoints = 6, int most = 6) =>
    [
        Player.Paid(Coins, -CorraPrice, CurrencyPurpose.ForCrewHire(BarleySteps, Corra)),
        Joining(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra, hitPoints, most),
    ];

    private static SaveTransaction Joining(CrewSource source, int island, int uid, float hitPoints, int most, bool temporary = false) => new()
    {
        TransactionType = SaveTransactionType.AddChar,
        StringArgs = source.ToArguments(),
        CharDataArg = new CharacterData
        {
            id = Member,
            name = "newcomer",
            island = island,
            uid = uid,
            hitpoints = hitPoints,
            max_hitpoints = most,
            temporary = temporary,
            skills = source.Kind == CrewSource.Pet ? [] : [new() { type = (int)SkillType.Fishing }],
        },
        timestamp = Player.Now(),
    };

    private static SaveTransaction HitPoints(float hitPoints, int member = Member) =>
        new() { TransactionType = SaveTransactionType.SetCharacterHitPoints, IntArgs = [member], FloatArgs = [hitPoints], timestamp = Player.Now() };

    public static TheoryData<string, string> Refusals => new()
    {
        { "a hire with more hit points than a recruit's", "a crew member 88 who comes with 60 of 60 hit points, where the game gives 6" },
        { "a hire with more hit points than their most", "a crew member 88 who comes with 7 of 6 hit points, where the game gives 6" },
        { "a lent pet with a recruit's hit points", "a crew member 88 who comes with 6 of 6 hit points, where the game gives 1" },
        { "a chosen captain with more hit points", "a crew member 1 who comes with 60 of 60 hit points, where the game gives 6" },
        { "hit points set above the most", "7 hit points for crew member 88, who has at most 6" },
        { "hit points set below nothing", "-1 hit points for crew member 88, who has at most 6" },
        { "hit points set to no number", "NaN hit points for crew member 88, who has at most 6" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task HitPointsBeyondWhatTheGameGivesRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        var captain = (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.captain);

        SaveTransaction[] packet = wrong switch
        {
            "a hire with more hit points than a recruit's" => CorraJoins(60, 60),
            "a hire with more hit points than their most" => CorraJoins(7, 6),
            "a lent pet with a recruit's hit points" =>
                [Player.Key("story_chapter", 8), Joining(CrewSource.ForPet(HomeIsland, Nutmeg), HomeIsland, Nutmeg, 6, 6, temporary: true)],
            "a chosen captain with more hit points" =>
                [Replaced(new CharacterData { id = Captain, name = "Marlow", captain = true, skills = captain.skills, hitpoints = 60, max_hitpoints = 60 })],
            "hit points set above the most" => [.. CorraJoins(), HitPoints(7)],
            "hit points set below nothing" => [.. CorraJoins(), HitPoints(-1)],
            _ => [.. CorraJoins(), HitPoints(float.NaN)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AFightTakesHitPointsAndTimeOrAHealGivesThemBack()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        var captain = (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.captain);

        Assert.Contains("Success", await player.Send(Replaced(new CharacterData
        {
            id = Captain,
            name = "Marlow",
            captain = true,
            skills = captain.skills,
            hitpoints = HitPointRules.Recruit,
            max_hitpoints = HitPointRules.Recruit,
        })));
        Assert.Contains("Success", await player.Send([.. CorraJoins(), HitPoints(5), HitPoints(0)]));
        Assert.Contains("Success", await player.Send(HitPoints(0.5f), HitPoints(6)));

        Assert.Equal(6, (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.id == Member).hitpoints);
    }

    private static SaveTransaction Replaced(CharacterData captain) =>
        new() { TransactionType = SaveTransactionType.ReplaceChar, IntArgs = [Captain], CharDataArg = captain, timestamp = Player.Now() };
}
