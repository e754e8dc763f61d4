using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A new crew member says how they came: a hire joins on its price paid at the content's figure in the same packet, one whom the
/// story brings only where the content's lines bring someone, and only once, a pet lent where the level lays one, and a passenger,
/// a fugitive or a pet for the visit.
/// </summary>
public class CrewJoiningTests
{
    private const int Coins = (int)eCurrencyType.Coins;

    /// <summary>Corra, the net-mender whom Barley Steps lays for hire at 400 coins, and a uid beside hers at which the level lays nothing.</summary>
    private const int BarleySteps = 3, Corra = 300, NotForHire = 301, CorraPrice = 400;

    /// <summary>Ottoline at the home island's market, whose lines end with her joining, and Pell beside her, whose lines do not.</summary>
    private const int HomeIsland = 32, Ottoline = 498, Pell = 501;

    /// <summary>Nutmeg, the dog whom Dilly lends the crew at the home island's post.</summary>
    private const int Nutmeg = 4284;

    /// <summary>The captain's id in a new game's crew.</summary>
    private const int Captain = 1;

    private static SaveTransaction Joins(CrewSource? source, int island, int uid, bool temporary = false, bool captain = false) => new()
    {
        TransactionType = SaveTransactionType.AddChar,
        StringArgs = source?.ToArguments(),
        CharDataArg = new CharacterData { id = 40 + uid % 50, name = "newcomer", island = island, uid = uid, temporary = temporary, captain = captain },
        timestamp = Player.Now(),
    };

    private static SaveTransaction PaysCorra(int amount) => Player.Paid(Coins, -amount, CurrencyPurpose.ForCrewHire(BarleySteps, Corra));

    private static SaveTransaction Refunded(int amount) => Player.Paid(Coins, amount, CurrencyPurpose.ForRefund());

    private static SaveTransaction OttolineJoins(int uid = Ottoline) => Joins(CrewSource.ForStoryJoin(HomeIsland, Ottoline), HomeIsland, uid);

    /// <summary>The story's chapter past which the home island's level lays Nutmeg by Dilly's post.</summary>
    private static SaveTransaction NutmegLaid() => Player.Key("story_chapter", 8);

    private static SaveTransaction NutmegLent() => Joins(CrewSource.ForPet(HomeIsland, Nutmeg), HomeIsland, Nutmeg, temporary: true);

    /// <summary>The crew's record of one who joined from the uid: its id as <see cref="Joins"/> gives it.</summary>
    private static int MemberId(int uid) => 40 + uid % 50;

    private static SaveTransaction TakenOff(int id) => new() { TransactionType = SaveTransactionType.RemoveChar, IntArgs = [id], timestamp = Player.Now() };

    private static SaveTransaction Replaced(int id, CharacterData member) =>
        new() { TransactionType = SaveTransactionType.ReplaceChar, IntArgs = [id], CharDataArg = member, timestamp = Player.Now() };

    public static TheoryData<string, string> Refusals => new()
    {
        { "a hire joining unpaid", "the hire 300 on island 3 joining unpaid, who costs 400 in currency 0" },
        { "a hire paid below its price", "a price of 1 in currency 0 for the hire 300 on island 3, who costs 400 in currency 0" },
        { "a hire paid with coins the player has not", "the hire 300 on island 3 joining unpaid, who costs 400 in currency 0" },
        { "a hire paid with no one joining", "a hire paid for, crew_hire 3 300, where no one joins the crew" },
        { "a hire refunded once they joined", "a refund of 400 in currency 0, which the packet did not spend" },
        { "a hire refunded before they join", "the hire 300 on island 3 joining unpaid, who costs 400 in currency 0" },
        { "a hire paid for what lays no hire", "for the hire 301 on island 3, who is not for hire at a price" },
        { "a member who names no way of joining", "a new crew member who names no way of joining" },
        { "a story join from lines that bring no one", "a new crew member from object 501 on island 32, whose lines bring no one" },
        { "a story join twice", "a new crew member from object 498 on island 32, who is in the crew already" },
        { "a story join for the visit only, to join again", "a new crew member from object 498 on island 32, who would leave with the visit" },
        { "a new member who would be a captain", "a new crew member who would be a captain" },
        { "a story join again as someone new", "a new crew member from object 498 on island 32, whose record is of object 7001 on island 32" },
        { "a story's member taken off to join again", "taking crew member 88 off the crew, who is not only there for the visit" },
        { "a story's member made someone else to join again", "a record in the place of crew member 88, who is not the captain" },
        { "the captain made a member of the crew", "a record that is not a captain's in the place of the captain" },
        { "a pet kept beyond the visit", "a pet who would stay in the crew beyond the visit" },
        { "a pet from what lays no pet", "a pet from object 501 on island 32, where the level lays no pet to lend" },
        { "a pet as another's record", "a pet from object 4284 on island 32, whose record is of object 7001 on island 32" },
        { "a pet lent twice", "a pet from object 4284 on island 32, who is with the crew already" },
        { "a pet lent before the level lays it", "a pet from object 4284 on island 32, which the level lays only on CtEventKey story_chapter GreaterThan 7" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AMemberWhoCameNoWayTheContentGivesRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);

        SaveTransaction[] packet = wrong switch
        {
            "a hire joining unpaid" => [Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra)],
            "a hire paid below its price" => [PaysCorra(1), Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra)],
            // The player holds 5,250 coins: after the first spend the price can't be met, and is left out.
            "a hire paid with coins the player has not" => [Player.Coins(-5_000), PaysCorra(CorraPrice), Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra)],
            "a hire paid with no one joining" => [PaysCorra(CorraPrice)],
            "a hire refunded once they joined" => [PaysCorra(CorraPrice), Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra), Refunded(CorraPrice)],
            "a hire refunded before they join" => [PaysCorra(CorraPrice), Refunded(CorraPrice), Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra)],
            "a hire paid for what lays no hire" =>
                [Player.Paid(Coins, -CorraPrice, CurrencyPurpose.ForCrewHire(BarleySteps, NotForHire)), Joins(CrewSource.ForHire(BarleySteps, NotForHire), BarleySteps, NotForHire)],
            "a member who names no way of joining" => [Joins(null, BarleySteps, Corra)],
            "a story join from lines that bring no one" => [Joins(CrewSource.ForStoryJoin(HomeIsland, Pell), HomeIsland, Pell)],
            "a story join twice" => [OttolineJoins(), OttolineJoins()],
            "a story join for the visit only, to join again" => [Joins(CrewSource.ForStoryJoin(HomeIsland, Ottoline), HomeIsland, Ottoline, temporary: true), OttolineJoins()],
            "a new member who would be a captain" => [Joins(CrewSource.ForStoryJoin(HomeIsland, Ottoline), HomeIsland, Ottoline, captain: true), OttolineJoins()],
            "a story join again as someone new" => [OttolineJoins(), OttolineJoins(uid: 7001)],
            "a story's member taken off to join again" => [OttolineJoins(), TakenOff(MemberId(Ottoline)), OttolineJoins()],
            "a story's member made someone else to join again" =>
                [OttolineJoins(), Replaced(MemberId(Ottoline), new CharacterData { id = MemberId(Ottoline), island = HomeIsland, uid = 7001 }), OttolineJoins()],
            "the captain made a member of the crew" => [Replaced(Captain, new CharacterData { id = Captain, name = "newcomer", island = HomeIsland, uid = Ottoline })],
            "a pet from what lays no pet" => [Joins(CrewSource.ForPet(HomeIsland, Pell), HomeIsland, Pell, temporary: true)],
            "a pet as another's record" => [NutmegLaid(), Joins(CrewSource.ForPet(HomeIsland, Nutmeg), HomeIsland, 7001, temporary: true)],
            "a pet lent twice" => [NutmegLaid(), NutmegLent(), NutmegLent()],
            "a pet lent before the level lays it" => [Player.Key("story_chapter", 7), NutmegLent()],
            _ => [Joins(CrewSource.ForPet(BarleySteps, Corra), BarleySteps, Corra)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task AHirePaidAtItsPriceTheStorysJoinAVisitsPetAndTheChosenCaptainAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer(5_000);
        var before = await server.HeldSave(player.UserId);
        // The chosen captain brings no skills of their own, and the game gives them the replaced captain's.
        var skills = before.CrewData!.Single(member => member.captain).skills;

        Assert.Contains("Success", await player.Send(Replaced(Captain, new CharacterData { id = Captain, name = "Marlow", captain = true, skills = skills })));
        Assert.Contains("Success", await player.Send(PaysCorra(CorraPrice), Joins(CrewSource.ForHire(BarleySteps, Corra), BarleySteps, Corra)));
        Assert.Contains("Success", await player.Send(OttolineJoins()));
        Assert.Contains("Success", await player.Send(NutmegLaid(), NutmegLent()));
        // The visit ends, and the pet goes back to its kennel, to be lent again at the next.
        Assert.Contains("Success", await player.Send(TakenOff(MemberId(Nutmeg)), NutmegLent(), TakenOff(MemberId(Nutmeg))));

        var after = await server.HeldSave(player.UserId);
        Assert.Equal(before.Currencies![Coins] - CorraPrice, after.Currencies![Coins]);
        Assert.Equal(before.CrewData!.Count + 2, after.CrewData!.Count);
        Assert.Equal("Marlow", after.CrewData.Single(member => member.captain).name);
    }

    /// <summary>
    /// No visitor's lines bring them to the crew in the shipped content, so one is given such lines: they join as the home island's
    /// record of that visitor, and only once.
    /// </summary>
    [Fact]
    public async Task AVisitorWhoseLinesBringThemJoinsOnceAsThemselves()
    {
        var visitor = 0;
        using var content = AlteredContent.With<IslandVisitorDataContainer>("IslandVisitors", visitors =>
        {
            var first = visitors.IslandVisitors![0];
            visitor = first.id;
            (first.DialogueSets ??= []).Add(new DialogueSet { ManualDialogue = [new DialogueData { DialogueResult = (int)DialogueResultType.ResJoinCrew }] });
        });
        await using var server = ServerHost.Start(contentFolder: content.Folder);
        var player = await server.NewPlayer();
        var asThemselves = CrewSource.VisitorUidOffset + visitor;

        await Refusal.RefusesWhole(server, player, [Joins(CrewSource.ForVisitorJoin(visitor), HomeIsland, Ottoline)],
            $"a new crew member from visitor {visitor}, whose record is of object {Ottoline} on island {HomeIsland}");
        Assert.Contains("Success", await player.Send(Joins(CrewSource.ForVisitorJoin(visitor), HomeIsland, asThemselves)));
        await Refusal.RefusesWhole(server, player, [Joins(CrewSource.ForVisitorJoin(visitor), HomeIsland, asThemselves)],
            $"a new crew member from visitor {visitor}, who is in the crew already");
        Assert.Single((await server.HeldSave(player.UserId)).CrewData!, member => member.uid == asThemselves);
    }
}
