/*
 * Sends packets of save transactions to a test server and checks which hit-point changes it takes
 * and which it refuses. Small helpers build single transactions or short runs of them, and the
 * tests splice these into packets whose order matters, since a step is judged on what the steps
 * before it left. The theory sends one wrong packet per case, often after a first packet that
 * leaves a hired member stunned, and expects a given reason. The fact sends good packets one after
 * another to the same player and reads the held save between them. The packets and the expected
 * reasons share one clock reading, ServerNow, so their times agree.
 */
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A member's hit points are what the game gives one who comes their way, and a fight, a heal or the passing time sets them only
/// between nothing and that; they rise only by a heal paid for them or by the time passed since the regeneration stamp.
/// </summary>
public class CrewHitPointTests
{
    /// <summary>
    /// Corra, whom Barley Steps lays for hire at 400 coins; Nutmeg, whom Dilly lends at the home island's post; Merrow, a visitor
    /// for hire at 300 coins, who sells fish.
    /// </summary>
    private const int BarleySteps = 3, Corra = 300, CorraPrice = 400, HomeIsland = 32, Nutmeg = 4284, Merrow = 131;

    /// <summary>
    /// The expected reasons spell these numbers out as text, such as "crew member 88" and "currency
    /// 1", so a change here must be made in Refusals too.
    /// </summary>
    private const int Member = 88, Captain = 1, Coins = (int)eCurrencyType.Coins, Pearls = (int)eCurrencyType.Pearls;

    /// <summary>The server's clock as the test begins, by which the game stamps its changes.</summary>
    private static readonly int ServerNow = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Seconds of regeneration that Corra has to regain: at the content's 0.01 a second, 1 hit point, 1.25 with every badge.</summary>
    private const int Rested = 100;

    /// <summary>
    /// The payment stands before the joining in the same packet. The defaults, 6 of 6, are what the
    /// game gives a hire; refusal cases pass other figures, such as 60 of 60 or 7 of 6.
    /// </summary>
    private static SaveTransaction[] CorraJoins(float hitPoints = 6, int most = 6) =>
    [
        Player.Paid(Coins, -CorraPrice, CurrencyPurpose.ForCrewHire(BarleySteps, Corra)),
        Joining(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra, hitPoints, most),
    ];

    /// <summary>
    /// Whoever joins is recorded under the id Member, so a packet can bring only one newcomer
    /// through here. The skills must suit the source, or the server would have a second cause to
    /// refuse: a pet source gets none, and a caller bringing a visitor passes the visitor's own
    /// skill.
    /// </summary>
    private static SaveTransaction Joining(CrewSource source, int island, int uid, float hitPoints, int most, bool temporary = false, SkillType skill = SkillType.Fishing) => new()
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
            skills = source.Kind == CrewSource.Pet ? [] : [new() { type = (int)skill }],
        },
        timestamp = Player.Now(),
    };

    /// <summary>
    /// The figure is the new total, not a change to the old one. Without a time given it is stamped
    /// with Player.Now(); regeneration cases pass ServerNow instead, so that the rise and the stamp
    /// beside it carry the same second.
    /// </summary>
    private static SaveTransaction HitPoints(float hitPoints, int member = Member, int? at = null) =>
        new() { TransactionType = SaveTransactionType.SetCharacterHitPoints, IntArgs = [member], FloatArgs = [hitPoints], timestamp = at ?? Player.Now() };

    /// <summary>A regeneration step's stamp: the time that the step counted up to.</summary>
    private static SaveTransaction Stamp(int at) =>
        new() { TransactionType = SaveTransactionType.SetRegenerationTime, IntArgs = [at], timestamp = at };

    /// <summary>Corra hired, beaten to nothing, and the time counted as regenerated up to a while ago.</summary>
    private static SaveTransaction[] CorraStunned => [.. CorraJoins(), HitPoints(0), Stamp(ServerNow - Rested)];

    /// <summary>
    /// Takes the price as a positive number and spends it. This only pays: the rise itself needs a
    /// HitPoints step after it for the same member.
    /// </summary>
    private static SaveTransaction Healed(int amount, int member = Member) => Player.Paid(Pearls, -amount, CurrencyPurpose.ForHeal(member));

    /// <summary>
    /// The first string is a key that the test's switch and JoinsItself match letter for letter,
    /// and the second is the reason expected. A key that the switch doesn't know falls to its last
    /// arm, which "a heal for no one in the crew" relies on, so a misspelt key would send that
    /// packet instead.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a hire with more hit points than a recruit's", "a crew member 88 who comes with 60 of 60 hit points, where the game gives 6" },
        { "a hire with more hit points than their most", "a crew member 88 who comes with 7 of 6 hit points, where the game gives 6" },
        { "a lent pet with a recruit's hit points", "a crew member 88 who comes with 6 of 6 hit points, where the game gives 1" },
        { "a chosen captain with more hit points", "a crew member 1 who comes with 60 of 60 hit points, where the game gives 6" },
        { "hit points set above the most", "7 hit points for crew member 88, who has at most 6" },
        { "hit points set below nothing", "-1 hit points for crew member 88, who has at most 6" },
        { "hit points set to no number", "NaN hit points for crew member 88, who has at most 6" },
        { "a hired visitor with a recruit's hit points", "a crew member 88 who comes with 6 of 6 hit points, where the game gives 3" },
        { "hit points raised beyond what the time gives", "crew member 88's hit points raised from 0 to 6 with no heal paid, where 100 s regain at most 1.25" },
        { "the same time regained twice", "crew member 88's hit points raised from 1 to 2 with no heal paid, where 0 s regain at most 0" },
        { "a rise within the rounding with no time to regain in", "crew member 88's hit points raised from 1 to 1.0005 with no heal paid, where 0 s regain at most 0" },
        { "time regained with the stamp left behind", $"crew member 88's hit points regained by {ServerNow} with the regeneration stamp left before it" },
        { "a regeneration stamp set back", $"a regeneration stamp set back from {ServerNow - Rested} to {ServerNow - 10 * Rested}" },
        { "a regeneration stamp ahead of the clock", $"a regeneration stamp of {ServerNow + 10 * Rested}, ahead of the server's clock" },
        { "a heal below its price", "a heal of crew member 88 for 1 in currency 1, which costs 4 in currency 1" },
        { "a heal paid for another member", "crew member 88's hit points raised from 0 to 6 with no heal paid" },
        { "a heal for no one in the crew", "a heal of crew member 5 for 4 in currency 1, who is not in the crew" },
        { "a heal's pearls refunded once the member is well", "a refund of 4 in currency 1, which the packet did not spend" },
        { "a heal's pearls refunded before the member is well", "crew member 88's hit points raised from 0 to 6 with no heal paid" },
    };

    /// <summary>The refusals whose packet brings its member itself; the rest start from Corra hired and stunned.</summary>
    private static readonly HashSet<string> JoinsItself =
    [
        "a hire with more hit points than a recruit's", "a hire with more hit points than their most", "a lent pet with a recruit's hit points",
        "a chosen captain with more hit points", "hit points set above the most", "hit points set below nothing", "hit points set to no number",
        "a hired visitor with a recruit's hit points",
    ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task HitPointsBeyondWhatTheGameGivesRefuseThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000, 10);
        // The chosen-captain case hands these skills on unchanged, because a captain with other
        // skills is refused for that alone and the hit points would go untested.
        var captain = (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.captain);
        // These cases start at 0 of 6 hit points with the stamp 100 seconds before ServerNow. The
        // setup has to succeed, or the later refusal would say nothing about the case. A new case
        // that hires Corra in its own packet belongs in JoinsItself, or she would be hired twice.
        if (!JoinsItself.Contains(wrong))
            Assert.Contains("Success", await player.Send(CorraStunned));

        // Time can be spent once: from 0, the 100 seconds allow up to 1.25, so a rise to 1 passes,
        // but a second rise to 2 at the same second has 0 seconds left. A heal covers only the
        // member it names and only while it stays paid, so with the captain healed, or the pearls
        // refunded first, the rise to 6 is measured against the time alone.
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
            "hit points set to no number" => [.. CorraJoins(), HitPoints(float.NaN)],
            "a hired visitor with a recruit's hit points" =>
                [Player.Paid(Coins, -300, CurrencyPurpose.ForVisitorHire(Merrow)),
                    Joining(CrewSource.ForVisitorHire(Merrow), HomeIsland, CrewSource.VisitorUidOffset + Merrow, 6, 6, skill: SkillType.TraderFish)],
            "hit points raised beyond what the time gives" => [HitPoints(6, at: ServerNow), Stamp(ServerNow)],
            "the same time regained twice" => [HitPoints(1, at: ServerNow), HitPoints(2, at: ServerNow), Stamp(ServerNow)],
            "a rise within the rounding with no time to regain in" => [HitPoints(1, at: ServerNow), Stamp(ServerNow), HitPoints(1.0005f, at: ServerNow)],
            "time regained with the stamp left behind" => [HitPoints(1, at: ServerNow)],
            "a regeneration stamp set back" => [Stamp(ServerNow - 10 * Rested)],
            "a regeneration stamp ahead of the clock" => [Stamp(ServerNow + 10 * Rested)],
            "a heal below its price" => [Healed(1), HitPoints(6)],
            "a heal paid for another member" => [Healed(HitPointRules.HealPrice, Captain), HitPoints(6, at: ServerNow), Stamp(ServerNow)],
            "a heal's pearls refunded once the member is well" =>
                [Healed(HitPointRules.HealPrice), HitPoints(6), Player.Paid(Pearls, HitPointRules.HealPrice, CurrencyPurpose.ForRefund())],
            "a heal's pearls refunded before the member is well" =>
                [Healed(HitPointRules.HealPrice), Player.Paid(Pearls, HitPointRules.HealPrice, CurrencyPurpose.ForRefund()), HitPoints(6, at: ServerNow), Stamp(ServerNow)],
            _ => [Healed(HitPointRules.HealPrice, 5), HitPoints(6)],
        };
        // The good steps ahead of the wrong one, such as Corra's paid hire before 7 hit points are
        // set, have to be refused along with it.
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// Walks one member through a loss, a regeneration step and a heal, each packet building on the
    /// save that the last one left.
    /// </summary>
    [Fact]
    public async Task AFightTakesHitPointsAndTimeOrAHealGivesThemBack()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        var captain = (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.captain);

        // The same replacement as in the refused captain case, but with a recruit's hit points in
        // place of 60, and with the old captain's skills kept.
        Assert.Contains("Success", await player.Send(Replaced(new CharacterData
        {
            id = Captain,
            name = "Marlow",
            captain = true,
            skills = captain.skills,
            hitpoints = HitPointRules.Recruit,
            max_hitpoints = HitPointRules.Recruit,
        })));
        // Falling from 6 to 5 to 0 needs neither payment nor time. The stamp is put 100 seconds
        // back so that the next packet has a known span to regain in.
        Assert.Contains("Success", await player.Send([.. CorraJoins(), HitPoints(5), HitPoints(0), Stamp(ServerNow - Rested)]));

        // A regeneration step as the game makes it: each injured member's hit points, then the stamp, in one packet.
        Assert.Contains("Success", await player.Send(HitPoints(Rested * 0.01f, at: ServerNow), Stamp(ServerNow)));
        // 100 seconds at 0.01 a second make 1 hit point; the tolerance allows for the float
        // product.
        Assert.Equal(1, (await server.HeldSave(player.UserId)).CrewData!.Single(member => member.id == Member).hitpoints, 0.001);

        // The heal before a fight: the pearls that name the member, then their most.
        var pearls = (await server.HeldSave(player.UserId)).Currencies![Pearls];
        // The stamp already stands at ServerNow, so no time is left to regain in and only the heal
        // can explain the rise from 1 to 6. No new stamp is needed, as no time is counted.
        Assert.Contains("Success", await player.Send(Healed(HitPointRules.HealPrice), HitPoints(6, at: ServerNow)));
        var save = await server.HeldSave(player.UserId);
        Assert.Equal(6, save.CrewData!.Single(member => member.id == Member).hitpoints);
        // Measured from the pearls read just before the heal, so the difference is the heal's
        // price alone, which is the same from 1 hit point as from 0.
        Assert.Equal(pearls - HitPointRules.HealPrice, save.Currencies![Pearls]);
    }

    /// <summary>
    /// The argument names the record to replace, and callers give the new record that same id.
    /// </summary>
    private static SaveTransaction Replaced(CharacterData captain) =>
        new() { TransactionType = SaveTransactionType.ReplaceChar, IntArgs = [Captain], CharDataArg = captain, timestamp = Player.Now() };
}
